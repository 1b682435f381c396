using SDL;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>The game's plain key names: "Space", "Escape", "Backspace", "Return", "A".."Z", "0".."9", "Left", "Right".</summary>
static class KeyNames
{
    /// <summary>The name of a key by what it types on this layout; null for a key with no name.</summary>
    public static string? Of(SDL_Keycode key)
    {
        var code = (uint)key;
        if (code is >= 'a' and <= 'z') return ((char)(code - 'a' + 'A')).ToString();
        if (code is >= '0' and <= '9') return ((char)code).ToString();
        return key switch
        {
            SDL_Keycode.SDLK_UNKNOWN => null,
            SDL_Keycode.SDLK_SPACE => "Space",
            SDL_Keycode.SDLK_ESCAPE => "Escape",
            SDL_Keycode.SDLK_BACKSPACE => "Backspace",
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => "Return",
            SDL_Keycode.SDLK_LEFT => "Left",
            SDL_Keycode.SDLK_RIGHT => "Right",
            _ => SDL_GetKeyName(key) is { Length: > 0 } name ? name : null,
        };
    }

    /// <summary>Keys that repeat while held: the ones that edit text. Others act once per press.</summary>
    public static bool Repeats(string name) => name is "Backspace" or "Left" or "Right";
}
