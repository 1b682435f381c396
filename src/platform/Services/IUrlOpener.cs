namespace Quorvandel.Platform;

/// <summary>The system's opener of web addresses: on the desktop, the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Called on the main thread with an absolute http or https address; must return at once.</summary>
    void Open(Uri address);
}

/// <summary>Opens web pages, such as the privacy policy, with the host's opener.</summary>
public static class WebLinks
{
    /// <summary>
    /// Hands the address to the host's opener when it is an absolute http or https address. Anything
    /// else (a local file, a script, another program's scheme) is refused with a warning: the
    /// addresses come from downloaded configuration, and the system would open any of them.
    /// </summary>
    /// <returns>Whether the address went to an opener.</returns>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"links: refused to open '{address}': only web addresses are opened");
            return false;
        }
        if (OutsideServices.Current?.UrlOpener is not { } opener)
        {
            Log.Info($"links: nothing here opens web pages; not opened: {uri.AbsoluteUri}");
            return false;
        }
        opener.Open(uri);
        return true;
    }
}
