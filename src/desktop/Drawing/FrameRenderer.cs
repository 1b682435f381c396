using Quorvandel.Platform;
using SkiaSharp;

namespace Quorvandel.Desktop;

/// <summary>Draws one frame of the engine onto the window's canvas.</summary>
interface IFrameRenderer
{
    void Draw(SKCanvas canvas);
}

static class FrameRenderers
{
    /// <summary>
    /// The renderer of the window. The platform's scene renderer plugs in here; until then the
    /// window shows the bar colour, which is what an empty scene looks like.
    /// </summary>
    public static IFrameRenderer Create(Engine engine, GRContext? gpu) => new BarRenderer();

    sealed class BarRenderer : IFrameRenderer
    {
        static readonly SKColor Bar = SKColor.Parse("#2B2160");

        public void Draw(SKCanvas canvas) => canvas.Clear(Bar);
    }
}
