using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Lines its active children up in a row, left to right, or, when <see cref="Vertical"/>, in a column,
/// top to bottom (<see cref="Reverse"/> turns either round). Along the row a controlled child is
/// stretched to share out the free space when <see cref="ExpandMain"/> is set and squeezed when the row
/// is too short; an uncontrolled one keeps its size and, with expand, sits in a widened slot. Across the
/// row a controlled child fills the row with expand, or is only kept from sticking out without it.
/// </summary>
public sealed class RowLayout : LayoutGroup
{
    bool vertical;
    bool reverse;
    float spacing;
    bool controlMain;
    bool controlCross;
    bool expandMain;
    bool expandCross;

    public bool Vertical { get => vertical; set => Set(ref vertical, value); }

    public bool Reverse { get => reverse; set => Set(ref reverse, value); }

    /// <summary>The gap between neighbours, in the node's units.</summary>
    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    /// <summary>The layout sets the children's size along the row.</summary>
    public bool ControlMain { get => controlMain; set => Set(ref controlMain, value); }

    /// <summary>The layout sets the children's size across the row.</summary>
    public bool ControlCross { get => controlCross; set => Set(ref controlCross, value); }

    /// <summary>The children share out the free space along the row.</summary>
    public bool ExpandMain { get => expandMain; set => Set(ref expandMain, value); }

    /// <summary>Controlled children fill the row across.</summary>
    public bool ExpandCross { get => expandCross; set => Set(ref expandCross, value); }

    protected override void Arrange(List<Node> children)
    {
        if (reverse) children.Reverse();
        var n = children.Count;
        var m = vertical ? 1 : 0; // the axis along the row
        var x = 1 - m;
        var gaps = spacing * Math.Max(0, n - 1);
        var sizes = new Vector2[n];
        float sum = 0, widest = 0;
        for (var i = 0; i < n; i++)
        {
            sizes[i] = children[i].Size;
            sum += sizes[i][m];
            widest = Math.Max(widest, sizes[i][x]);
        }
        var content = new Vector2();
        content[m] = sum + gaps;
        content[x] = widest;
        FitSize(content);

        var inner = Inner;
        var innerSize = new Vector2(inner.Width, inner.Height);
        var free = innerSize[m] - sum - gaps;
        var share = n > 0 && free > 0 && expandMain ? free / n : 0;
        var slots = new float[n];
        for (var i = 0; i < n; i++)
        {
            if (controlMain)
            {
                if (share > 0) sizes[i][m] += share;
                else if (free < 0 && sum > 0) sizes[i][m] *= Math.Max(0, innerSize[m] - gaps) / sum;
                slots[i] = sizes[i][m];
            }
            else slots[i] = sizes[i][m] + share;
            if (controlCross)
                sizes[i][x] = expandCross ? innerSize[x] : Math.Min(sizes[i][x], innerSize[x]);
        }

        var along = ChildAlignment.Fraction();
        var total = gaps;
        foreach (var s in slots) total += s;
        // Measured from the row's start: the left edge, or the top edge of a column.
        var startFraction = vertical ? 1 - along.Y : along.X;
        var cursor = (innerSize[m] - total) * startFraction;
        for (var i = 0; i < n; i++)
        {
            var size = sizes[i];
            var inSlot = cursor + (slots[i] - size[m]) * startFraction;
            Rect rect;
            if (vertical)
            {
                var left = inner.X + (innerSize.X - size.X) * along.X;
                rect = new Rect(left, inner.Top - inSlot - size.Y, size.X, size.Y);
            }
            else
            {
                var bottom = inner.Y + (innerSize.Y - size.Y) * along.Y;
                rect = new Rect(inner.X + inSlot, bottom, size.X, size.Y);
            }
            UiRect.Place(children[i], rect);
            cursor += slots[i] + spacing;
        }
    }
}
