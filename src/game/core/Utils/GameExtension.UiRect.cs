using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Sizes and edges of UI rectangles. An edge is measured as an offset from the node's anchor point:
/// with the anchor at the parent's top (0.5, 1), a top of -300 puts the node's top edge 300 units
/// below the parent's. Setting one edge keeps the opposite one where it is.
/// </summary>
public static partial class GameExtension
{
    public static void SetWidth(this Node node, float width) => node.Size = node.Size with { X = width };

    public static void SetHeight(this Node node, float height) => node.Size = node.Size with { Y = height };

    public static void SetSize(this Node node, Vector2 size) => node.Size = size;

    public static Vector3 GetSize(this Node node) => new(node.Size, 0);

    /// <summary>The y of the top edge's offset, taken as given (a top inset of 300 is passed as -300).</summary>
    public static void SetTop(this Node node, float value)
    {
        var bottom = OffsetMin(node).Y;
        SetVertical(node, bottom, value);
    }

    public static void SetBot(this Node node, float value)
    {
        var top = OffsetMax(node).Y;
        SetVertical(node, value, top);
    }

    public static void SetLeft(this Node node, float value)
    {
        var right = OffsetMax(node).X;
        SetHorizontal(node, value, right);
    }

    /// <summary>The x of the right edge's offset, negated: a right inset of 20 is passed as 20.</summary>
    public static void SetRight(this Node node, float value)
    {
        var left = OffsetMin(node).X;
        SetHorizontal(node, left, -value);
    }

    static Vector2 OffsetMin(Node node) => node.Position - node.Pivot * node.Size;

    static Vector2 OffsetMax(Node node) => node.Position + (Vector2.One - node.Pivot) * node.Size;

    static void SetVertical(Node node, float bottom, float top)
    {
        var height = top - bottom;
        node.Height = height;
        node.Y = bottom + node.Pivot.Y * height;
    }

    static void SetHorizontal(Node node, float left, float right)
    {
        var width = right - left;
        node.Width = width;
        node.X = left + node.Pivot.X * width;
    }

    /// <summary>Every descendant, depth first: each child followed by its own descendants.</summary>
    public static List<Node> GetChildTransforms(this Node node)
    {
        var list = new List<Node>();
        Collect(node, list);
        return list;
    }

    static void Collect(Node node, List<Node> list)
    {
        foreach (var child in node.Children)
        {
            list.Add(child);
            Collect(child, list);
        }
    }
}
