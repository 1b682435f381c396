using Quorvandel.Platform;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>Opens web pages in the player's browser, through SDL.</summary>
sealed class BrowserOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Warning($"links: the browser did not open {address.AbsoluteUri}: {SDL_GetError()}");
    }
}
