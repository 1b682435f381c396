using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Putting pieces together. A piece is a component that stands for its node, so list pieces with
/// <see cref="Holding"/> or in a builder's children: a node's own collection initialiser would take
/// a piece for a component to attach.
/// </summary>
public static class ThemeNodes
{
    /// <summary>Puts the pieces under the node, in order, and returns the node.</summary>
    public static Node Holding(this Node node, params Node[] children)
    {
        foreach (var child in children) child.SetParent(node);
        return node;
    }

    /// <summary>Sets the text that code fills (a number, a name) and returns the piece.</summary>
    public static Text_ML Showing(this Text_ML text, string content)
    {
        text.Text = content;
        return text;
    }
}
