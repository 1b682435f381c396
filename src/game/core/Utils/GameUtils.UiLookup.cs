using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Pictures by name from a list the caller holds.</summary>
public static class SpriteAtlasHelper
{
    /// <summary>The first picture, in list order, whose name is exactly this (case counts); null when none.</summary>
    public static Picture? GetSpriteByName(IReadOnlyList<Picture?> sprites, string name)
    {
        foreach (var sprite in sprites)
            if (sprite != null && sprite.Name == name) return sprite;
        return null;
    }
}

/// <summary>Colours from the HTML colour texts of configuration and rich text.</summary>
public static class ColorHelper
{
    static readonly Dictionary<string, string> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#FF0000",
        ["cyan"] = "#00FFFF",
        ["aqua"] = "#00FFFF",
        ["blue"] = "#0000FF",
        ["darkblue"] = "#0000A0",
        ["lightblue"] = "#ADD8E6",
        ["purple"] = "#800080",
        ["yellow"] = "#FFFF00",
        ["lime"] = "#00FF00",
        ["fuchsia"] = "#FF00FF",
        ["magenta"] = "#FF00FF",
        ["white"] = "#FFFFFF",
        ["silver"] = "#C0C0C0",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["black"] = "#000000",
        ["orange"] = "#FFA500",
        ["brown"] = "#A52A2A",
        ["maroon"] = "#800000",
        ["green"] = "#008000",
        ["olive"] = "#808000",
        ["navy"] = "#000080",
        ["teal"] = "#008080",
    };

    /// <summary>The colour of "#RRGGBB", "#RRGGBBAA" or a colour name; null when the text is none of them.</summary>
    public static Color? Parse(string? html)
    {
        if (string.IsNullOrEmpty(html)) return null;
        if (html[0] == '#') return Color.FromHtml(html);
        return named.TryGetValue(html, out var hex) ? Color.FromHtml(hex) : null;
    }

    /// <summary>The colour, or transparent black when the text is not a colour.</summary>
    public static Color HexToColor(string? html) => Parse(html) ?? new Color(0, 0, 0, 0);
}

public static partial class GameUtils
{
    public const int AvatarCount = 14;

    /// <summary>The colour, or opaque white when the text is not a colour.</summary>
    public static Color CreateColor(string? html) => ColorHelper.Parse(html) ?? Color.White;

    /// <summary>The name of an avatar's picture, its id in four digits; ids of 0 and below count as 1.</summary>
    public static string AvatarName(int id) => "avatar/avatar_" + Math.Max(1, id).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>An avatar's picture; null when the game has no avatar of that id.</summary>
    public static Picture? GetSpriteAvatar(int id)
    {
        var name = AvatarName(id);
        return File.Exists(Content.PathOf("art", name + ".svg")) ? Pictures.Get(name) : null;
    }

    /// <summary>A random avatar id from 1 to 14; the level does not change the odds.</summary>
    public static int RandomAvatar(int level) => RandomRange(1, AvatarCount);
}
