using Quorvandel.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>Skia on the window's OpenGL context, drawing straight into the default framebuffer.</summary>
sealed unsafe class GlDrawTarget : DrawTarget
{
    const uint GlRgba8 = 0x8058;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    readonly int samples;
    readonly int stencil;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlDrawTarget(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        int s, st;
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &s);
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &st);
        samples = s;
        stencil = st;
    }

    public override GRContext? Gpu => gpu;

    public override string Kind => "GL";

    /// <summary>What the window must ask of GL before it is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        // Skia fills paths through the stencil; it needs no depth.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>A GL context and Skia on it for a window made with OpenGL; null (and logged) where that fails.</summary>
    public static GlDrawTarget? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            Log.Info($"No GL context: {SDL_GetError()}");
            return null;
        }
        if (!SDL_GL_MakeCurrent(window, context))
        {
            Log.Info($"GL context not usable: {SDL_GetError()}");
            SDL_GL_DestroyContext(context);
            return null;
        }
        // Vsync paces the loop where the display has it; a machine without simply ignores it.
        if (!SDL_GL_SetSwapInterval(1)) Log.Debug($"No vsync: {SDL_GetError()}");

        // Skia asks for EGL entry points too and crashes on what a GLX loader hands back for them.
        using var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        var gpu = gl == null ? null : GRContext.CreateGl(gl);
        if (gpu == null)
        {
            Log.Info("Skia could not use this GL.");
            SDL_GL_DestroyContext(context);
            return null;
        }
        // Skia keeps textures that nothing uses any more up to its budget, 256 MB by default; on a GL
        // that draws in software they are the process's own memory (some 70 MB of it in a tall window).
        // What a frame uses stays whatever the budget: the atlas pages and the layers that masks draw through.
        gpu.SetResourceCacheLimit(ResourceBudget);
        return new GlDrawTarget(window, context, gpu);
    }

    /// <summary>Bytes of GPU resources that Skia may keep unused for later.</summary>
    const long ResourceBudget = 32L << 20;

    public override SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        if (surface == null || target!.Width != pixelWidth || target.Height != pixelHeight)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(pixelWidth, pixelHeight, samples, stencil, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"Skia made no surface on the {pixelWidth}x{pixelHeight} framebuffer.");
        }
        return surface.Canvas;
    }

    public override void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public override void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
