using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A node that follows its parent's size: fitted when it is enabled and again whenever the parent is
/// resized, until it is disabled.
/// </summary>
public abstract class ParentFit : Component
{
    Node? parent;

    protected override void OnEnable()
    {
        parent = Node.Parent;
        if (parent == null) return;
        parent.SizeChanged += Refit;
        Refit();
    }

    protected override void OnDisable()
    {
        if (parent != null) parent.SizeChanged -= Refit;
        parent = null;
    }

    void Refit() => Fit(parent!);

    protected abstract void Fit(Node parent);
}

/// <summary>Keeps a node as big as its parent and leaves its place alone, so it can slide while it covers the screen.</summary>
public sealed class ParentSized : ParentFit
{
    protected override void Fit(Node parent) => Node.Size = parent.Size;
}

/// <summary>Keeps a picture as tall as its parent and as wide as it was made.</summary>
public sealed class StretchHeight : ParentFit
{
    protected override void Fit(Node parent) => Node.Size = Node.Size with { Y = parent.Size.Y };
}

/// <summary>
/// Scales its node down when its parent is narrower than <see cref="Wide"/> or, with <see cref="Tall"/>
/// set, shorter than that; never up. A popup drawn for the tall screen keeps every part on a small one.
/// </summary>
public sealed class FitToParent : ParentFit
{
    public float Wide;

    /// <summary>0: the height does not matter.</summary>
    public float Tall;

    protected override void Fit(Node parent)
    {
        var scale = Math.Min(1, parent.Width / Wide);
        if (Tall > 0) scale = Math.Min(scale, parent.Height / Tall);
        Node.UniformScale = scale;
    }
}
