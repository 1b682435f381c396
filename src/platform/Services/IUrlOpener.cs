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
    /// Hands the address to the host's opener when it is an absolute http or https address, or the
    /// path of a page shipped in the content folder (relative to it, inside it, and there). Anything
    /// else (another file, a script, another program's scheme) is refused with a warning: the
    /// addresses come from downloaded configuration, and the system would open any of them.
    /// </summary>
    /// <returns>Whether the address went to an opener.</returns>
    public static bool Open(string? address)
    {
        if (Resolve(address) is not { } uri)
        {
            Log.Warning($"links: refused to open '{address}': only web addresses and the game's own pages are opened");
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

    static Uri? Resolve(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri : null;
        try
        {
            var root = Path.GetFullPath(Content.Root) + Path.DirectorySeparatorChar;
            var page = Path.GetFullPath(Path.Combine(root, address));
            return page.StartsWith(root, StringComparison.Ordinal) && File.Exists(page) ? new Uri(page) : null;
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
