using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvandel.Platform;

/// <summary>
/// The game's typeface and, for characters it lacks (Chinese, Japanese, Korean), the system's. Skia's
/// font manager finds nothing on a desktop without fontconfig, so the font folders are scanned here,
/// once, on the first character that needs it. With no font that has a character, it shows as missing.
/// </summary>
static class Fonts
{
    public const string PrimaryFile = "Nunito_900Black.ttf";

    static readonly Dictionary<int, SKTypeface?> fallbackFor = [];
    static readonly Dictionary<SKTypeface, SKShaper> shapers = [];
    static readonly HashSet<int> reportedMissing = [];
    static SKTypeface? primary;
    static string? primaryRoot;
    static List<SKTypeface>? candidates;

    /// <summary>Folders searched for fallback fonts; tests point this elsewhere.</summary>
    public static IReadOnlyList<string> SearchFolders { get; set; } = DefaultFolders();

    public static SKTypeface Primary
    {
        get
        {
            var root = Content.Root;
            if (primary != null && ReferenceEquals(root, primaryRoot)) return primary;
            primaryRoot = root;
            var path = Content.PathOf("fonts", PrimaryFile);
            primary = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (primary == null)
            {
                Log.Error($"Missing font {path}: text falls back to the system's default typeface.");
                primary = SKTypeface.Default;
            }
            return primary;
        }
    }

    /// <summary>The typeface that draws this character: the game's own when it can, else a system font.</summary>
    public static SKTypeface For(int codepoint)
    {
        var main = Primary;
        if (codepoint < 0x20 || Has(main, codepoint)) return main;
        return Fallback(codepoint) ?? main;
    }

    public static SKTypeface? Fallback(int codepoint)
    {
        if (fallbackFor.TryGetValue(codepoint, out var known)) return known;
        SKTypeface? best = null;
        foreach (var face in candidates ??= Scan())
        {
            if (!Has(face, codepoint)) continue;
            // The heaviest face that has it sits best beside a black weight.
            if (best == null || face.FontWeight > best.FontWeight) best = face;
        }
        fallbackFor[codepoint] = best;
        if (best == null && reportedMissing.Add(codepoint) && reportedMissing.Count <= 8)
            Log.Warning($"No installed font has U+{codepoint:X4}; it shows as a missing glyph.");
        return best;
    }

    static readonly Dictionary<SKTypeface, SKFont> probes = [];

    static bool Has(SKTypeface face, int codepoint)
    {
        if (!probes.TryGetValue(face, out var font)) probes[face] = font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    public static SKShaper ShaperFor(SKTypeface face)
    {
        if (!shapers.TryGetValue(face, out var shaper)) shapers[face] = shaper = new SKShaper(face);
        return shaper;
    }

    /// <summary>Forgets what was found, so a change of <see cref="SearchFolders"/> takes effect.</summary>
    internal static void Rescan()
    {
        fallbackFor.Clear();
        reportedMissing.Clear();
        candidates = null;
    }

    static List<SKTypeface> Scan()
    {
        var files = new List<string>();
        foreach (var folder in SearchFolders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                {
                    var ext = Path.GetExtension(file).ToLowerInvariant();
                    if (ext is ".ttf" or ".otf" or ".ttc" or ".otc") files.Add(file);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Font folder {folder} could not be read: {e.Message}");
            }
        }
        files.Sort(StringComparer.Ordinal);
        var faces = new List<SKTypeface>();
        foreach (var file in files)
        {
            if (SKTypeface.FromFile(file) is { } face) faces.Add(face);
        }
        return faces;
    }

    static string[] DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".fonts"),
            Path.Combine(home, ".local", "share", "fonts")];
    }
}
