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

/// <summary>Draws a node smaller where its parent is narrower than <see cref="Wide"/>, and at its own size elsewhere.</summary>
public sealed class NarrowFit : ParentFit
{
    public float Wide;

    protected override void Fit(Node parent) => Node.UniformScale = Math.Min(1, parent.Width / Wide);
}
