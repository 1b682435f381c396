using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>Where something sits in a box: a text in its rectangle, children in a layout's free space.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Which of a layout's sides follow its content.</summary>
[Flags]
public enum FitToContent
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

static class UiRect
{
    /// <summary>The alignment as fractions of the free space: x from the left, y from the bottom.</summary>
    public static Vector2 Fraction(this Align align)
    {
        var i = (int)align;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }

    /// <summary>Sizes and moves a child so that its rectangle is <paramref name="rect"/> in its parent's local space.</summary>
    public static void Place(Node child, Rect rect)
    {
        child.Size = new Vector2(rect.Width, rect.Height);
        var parentRect = child.Parent?.LocalRect ?? default;
        var anchor = new Vector2(parentRect.X + child.Anchor.X * parentRect.Width, parentRect.Y + child.Anchor.Y * parentRect.Height);
        var pivot = new Vector2(rect.X + child.Pivot.X * rect.Width, rect.Y + child.Pivot.Y * rect.Height);
        child.Position = pivot - anchor;
    }

    /// <summary>A child's rectangle in its parent's local space, scale and rotation included.</summary>
    public static Rect InParent(Node child)
    {
        var r = child.LocalRect;
        var m = child.LocalMatrix;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.Top), m);
        var d = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
