using SkiaSharp;

namespace Quorvandel.Desktop;

/// <summary>Where a frame is drawn: the window's GL framebuffer, or a CPU picture copied to the window.</summary>
abstract class DrawTarget : IDisposable
{
    /// <summary>The GPU context when drawing on GL; null on the CPU.</summary>
    public abstract GRContext? Gpu { get; }

    public abstract string Kind { get; }

    /// <summary>A canvas over the whole drawable, at its size in pixels.</summary>
    public abstract SKCanvas Begin(int pixelWidth, int pixelHeight);

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    public abstract void Present();

    public abstract void Dispose();
}
