using SDL;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>SDL failed at something the window cannot do without.</summary>
public sealed class SdlException(string what) : Exception($"{what}: {SDL_GetError()}");

/// <summary>No display to open a window on.</summary>
public sealed class NoDisplayException(string detail) : Exception(Line)
{
    public const string Line = "Quorvandel needs a display: none was found (is DISPLAY set?)";

    /// <summary>What SDL said, for the log.</summary>
    public string Detail { get; } = detail;
}

/// <summary>Our small layer over SDL's start and stop.</summary>
static class Sdl
{
    /// <summary>
    /// Starts SDL's video (and events). SDL counts its starts, so every window (even one per game in
    /// a tool that runs several) pairs this with <see cref="ReleaseVideo"/>.
    /// </summary>
    public static void UseVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, DesktopHost.Title);
        // Under a window manager XInput2 doubled instant clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Touches arrive as finger events; a mouse copy of each would press twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError() ?? "");
    }

    public static void ReleaseVideo() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
}
