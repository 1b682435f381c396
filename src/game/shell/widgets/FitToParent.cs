using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Scales its node down when its parent is narrower than <see cref="Wide"/> or, with <see cref="Tall"/>
/// set, shorter than that; never up. A popup drawn for the tall screen keeps every part on a small one.
/// </summary>
public sealed class FitToParent : Component
{
    public float Wide;

    /// <summary>0: the height does not matter.</summary>
    public float Tall;

    protected override void OnEnable()
    {
        if (Node.Parent is not { } screen) return;
        screen.SizeChanged += Fit;
        Fit();
    }

    protected override void OnDisable()
    {
        if (Node.Parent is { } screen) screen.SizeChanged -= Fit;
    }

    void Fit()
    {
        var screen = Node.Parent!;
        var scale = Math.Min(1, screen.Width / Wide);
        if (Tall > 0) scale = Math.Min(scale, screen.Height / Tall);
        Node.UniformScale = scale;
    }
}
