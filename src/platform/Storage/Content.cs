namespace Quorvandel.Platform;

/// <summary>
/// Where the game's data lives: content/art, sound, levels, config, text and fonts. Found beside the
/// program (the build copies it there) or in a parent folder of it, unless a host sets <see cref="Root"/>.
/// </summary>
public static class Content
{
    static string? root;

    public static string Root
    {
        get => root ??= Locate(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException($"No content folder beside {AppContext.BaseDirectory}.");
        set => root = Path.GetFullPath(value);
    }

    /// <summary>A path inside the content folder: <c>Content.PathOf("art", "ui", "button_go.svg")</c>.</summary>
    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    static string? Locate(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        return null;
    }
}
