using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>Skia on the CPU into a picture of our own, copied to the window's surface each frame.</summary>
sealed unsafe class CpuDrawTarget(SDL_Window* window) : DrawTarget
{
    SKSurface? surface;
    SKImageInfo info;

    public override GRContext? Gpu => null;

    public override string Kind => "CPU";

    public override SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        if (surface == null || info.Width != pixelWidth || info.Height != pixelHeight)
        {
            surface?.Dispose();
            info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {pixelWidth}x{pixelHeight} picture.");
        }
        return surface.Canvas;
    }

    public override void Present()
    {
        if (surface == null) return;
        // The window's surface is remade when the window is resized: ask for it every time.
        var screen = SDL_GetWindowSurface(window);
        if (screen == null) return;
        surface.Flush();
        var pixels = surface.PeekPixels();
        // Bgra8888 in memory is XRGB8888 to SDL; the alpha is ignored, so the copy never blends.
        var picture = SDL_CreateSurfaceFrom(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(), pixels.RowBytes);
        if (picture == null) return;
        SDL_BlitSurface(picture, null, screen, null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public override void Dispose() => surface?.Dispose();
}
