using Quorvandel.Platform;
using SDL;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>The game's window and what draws into it: GL where it works, else the CPU.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    SDL_Window* handle;

    SdlWindow(SDL_Window* handle, DrawTarget target)
    {
        this.handle = handle;
        Target = target;
        Id = SDL_GetWindowID(handle);
    }

    public DrawTarget Target { get; }

    public SDL_WindowID Id { get; }

    public SDL_Window* Handle => handle;

    /// <summary>
    /// Opens the window, as tall as the desktop allows or of the <paramref name="size"/> asked for (in
    /// window units); throws <see cref="NoDisplayException"/> where there is no display.
    /// </summary>
    public static SdlWindow Open(string title, (int w, int h)? size = null)
    {
        Sdl.UseVideo();
        try
        {
            var shape = Shape(size);
            GlDrawTarget.RequestAttributes();
            var window = Create(title, shape, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window != null)
            {
                if (GlDrawTarget.TryCreate(window) is { } gl) return Show(new SdlWindow(window, gl));
                SDL_DestroyWindow(window);
            }
            else
            {
                Log.Info($"No GL window: {SDL_GetError()}");
            }

            // Without GL the window surface must not itself ask for a GPU renderer.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = Create(title, shape, 0);
            if (window == null) throw new SdlException("Could not open the window");
            return Show(new SdlWindow(window, new CpuDrawTarget(window)));
        }
        catch
        {
            Sdl.ReleaseVideo();
            throw;
        }
    }

    static SDL_Window* Create(string title, (int x, int y, int w, int h) shape, SDL_WindowFlags extra)
    {
        var window = SDL_CreateWindow(title, shape.w, shape.h,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN | extra);
        if (window != null) SDL_SetWindowPosition(window, shape.x, shape.y);
        return window;
    }

    static SdlWindow Show(SdlWindow window)
    {
        SDL_ShowWindow(window.handle);
        // Typed text reaches a text field only while text input is on; on a desktop it costs nothing.
        SDL_StartTextInput(window.handle);
        Log.Info($"Window {window.Size.w}x{window.Size.h}, drawing {window.PixelSize.w}x{window.PixelSize.h} pixels on {window.Target.Kind} ({SDL_GetCurrentVideoDriver()})");
        return window;
    }

    static (int x, int y, int w, int h) Shape((int w, int h)? size)
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable))
            usable = new SDL_Rect { x = 0, y = 0, w = 540, h = 1080 + 48 };
        return size is var (w, h)
            ? WindowShape.Centre(usable.x, usable.y, usable.w, usable.h, w, h)
            : WindowShape.Fit(usable.x, usable.y, usable.w, usable.h);
    }

    /// <summary>In window units (points).</summary>
    public (int w, int h) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>In drawable pixels.</summary>
    public (int w, int h) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    public bool Minimized => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Dispose()
    {
        if (handle == null) return;
        Target.Dispose();
        SDL_StopTextInput(handle);
        SDL_DestroyWindow(handle);
        handle = null;
        Sdl.ReleaseVideo();
    }
}
