using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Keeps a node as big as its parent and leaves its place alone, so it can slide while it covers the screen.</summary>
public sealed class ParentSized : Component
{
    Node? parent;

    protected override void OnEnable()
    {
        parent = Node.Parent;
        if (parent != null) parent.SizeChanged += Fit;
        Fit();
    }

    protected override void OnDisable()
    {
        if (parent != null) parent.SizeChanged -= Fit;
        parent = null;
    }

    void Fit()
    {
        if (parent != null) Node.Size = parent.Size;
    }
}
