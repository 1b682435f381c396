using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>Keeps a node the size of its parent, less a margin: full-screen layers, backdrops, panels' insides.</summary>
public sealed class Stretch : Component
{
    Node? parent;

    /// <summary>Space left free on each side, in the parent's units.</summary>
    public Thickness Margin { get; set; }

    protected internal override void OnEnable()
    {
        parent = Node.Parent;
        if (parent != null) parent.SizeChanged += Fit;
        Fit();
    }

    protected internal override void OnDisable()
    {
        if (parent != null) parent.SizeChanged -= Fit;
        parent = null;
    }

    void Fit()
    {
        if (parent == null) return;
        var m = Margin;
        Node.Anchor = new Vector2(0.5f, 0.5f);
        Node.Pivot = new Vector2(0.5f, 0.5f);
        Node.Position = new Vector2((m.Left - m.Right) / 2, (m.Bottom - m.Top) / 2);
        Node.Size = new Vector2(parent.Width - m.Left - m.Right, parent.Height - m.Bottom - m.Top);
    }
}

public static class StretchExtensions
{
    /// <summary>Makes the node follow its parent's size, and returns it.</summary>
    public static Node Stretched(this Node node, Thickness margin = default)
    {
        node.Add(new Stretch { Margin = margin });
        return node;
    }
}
