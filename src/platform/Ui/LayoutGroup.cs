using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Places its node's active children. It lays out again in the late update when a child comes, goes,
/// is switched on or off or changes size, or when its own size or settings change, and at once on
/// <see cref="LayoutNow"/>. Between those it leaves the children alone, so a child can be animated.
/// Children are placed by their unscaled size, so a button that shrinks while pressed moves nothing.
/// </summary>
public abstract class LayoutGroup : Component
{
    readonly List<ChildState> seen = [];
    Vector2 seenSize;
    bool dirty = true;
    Thickness padding;
    Align childAlignment;
    FitToContent fit;

    public Thickness Padding { get => padding; set => Set(ref padding, value); }

    public Align ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    /// <summary>Sides of the node that grow or shrink to hold the children and the padding.</summary>
    public FitToContent Fit { get => fit; set => Set(ref fit, value); }

    /// <summary>Asks for a new layout in this frame's late update.</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>Lays out now, children's own layouts first, for a screen that measures right after building.</summary>
    public void LayoutNow()
    {
        foreach (var child in Node.Children)
            foreach (var layout in Layouts(child))
                layout.LayoutNow();
        Arrange(ActiveChildren());
        Remember();
    }

    protected internal override void OnEnable() => dirty = true;

    protected internal override void LateUpdate() => Refresh();

    void Refresh()
    {
        // A child's own layout may change the child's size: settle it first, so this one sees it in the same frame.
        foreach (var child in Node.Children)
            foreach (var layout in Layouts(child))
                layout.Refresh();
        if (!dirty && !Changed()) return;
        Arrange(ActiveChildren());
        Remember();
    }

    protected abstract void Arrange(List<Node> children);

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }

    /// <summary>Sets the node's size on the fitted sides to the content plus padding.</summary>
    protected void FitSize(Vector2 content)
    {
        var size = Node.Size;
        if (fit.HasFlag(FitToContent.Width)) size.X = content.X + padding.Left + padding.Right;
        if (fit.HasFlag(FitToContent.Height)) size.Y = content.Y + padding.Bottom + padding.Top;
        Node.Size = size;
    }

    /// <summary>The node's rectangle less the padding.</summary>
    protected Rect Inner => Node.LocalRect.Inset(padding.Left, padding.Bottom, padding.Right, padding.Top);

    List<Node> ActiveChildren()
    {
        var list = new List<Node>(Node.Children.Count);
        foreach (var c in Node.Children)
            if (c.ActiveSelf && !c.IsDestroyed) list.Add(c);
        return list;
    }

    static IEnumerable<LayoutGroup> Layouts(Node node)
    {
        if (!node.ActiveSelf) yield break;
        foreach (var c in node.Components)
            if (c is LayoutGroup { IsActiveAndEnabled: true } layout) yield return layout;
    }

    bool Changed()
    {
        if (Node.Size != seenSize || Node.Children.Count != seen.Count) return true;
        for (var i = 0; i < seen.Count; i++)
            if (seen[i] != new ChildState(Node.Children[i])) return true;
        return false;
    }

    void Remember()
    {
        dirty = false;
        seenSize = Node.Size;
        seen.Clear();
        foreach (var c in Node.Children)
            seen.Add(new ChildState(c));
    }

    readonly record struct ChildState(Node Node, bool Active, Vector2 Size, Vector2 Pivot, Vector2 Anchor)
    {
        public ChildState(Node node) : this(node, node.ActiveSelf, node.Size, node.Pivot, node.Anchor) { }
    }
}
