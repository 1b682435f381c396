using System.Globalization;

namespace Quorvandel.ArtTool;

/// <summary>Colour arithmetic on #RRGGBB strings.</summary>
public static class Palette
{
    public static (double R, double G, double B) Rgb(string hex)
    {
        var h = hex.TrimStart('#');
        return (int.Parse(h[..2], NumberStyles.HexNumber), int.Parse(h[2..4], NumberStyles.HexNumber),
            int.Parse(h[4..6], NumberStyles.HexNumber));
    }

    public static string Hex(double r, double g, double b) =>
        $"#{Clamp(r):X2}{Clamp(g):X2}{Clamp(b):X2}";

    static int Clamp(double v) => (int)Math.Round(Math.Clamp(v, 0, 255));

    /// <summary>a at t = 0, b at t = 1.</summary>
    public static string Mix(string a, string b, double t)
    {
        var (r1, g1, b1) = Rgb(a);
        var (r2, g2, b2) = Rgb(b);
        return Hex(r1 + (r2 - r1) * t, g1 + (g2 - g1) * t, b1 + (b2 - b1) * t);
    }

    public static string Light(string c, double t) => Mix(c, "#FFFFFF", t);

    /// <summary>Darkens toward the ink, so shadows stay in the theme's violet rather than going grey.</summary>
    public static string Dark(string c, double t) => Mix(c, "#1A1245", t);
}

/// <summary>The shades a glossy body is made of, all from one base colour.</summary>
public sealed record Tone(string Base, string Top, string Bottom, string Lip, string Line, string Shine)
{
    public static Tone Of(string baseColor, double lift = 0.38, double line = 0.62) => new(
        baseColor,
        Palette.Light(baseColor, lift),
        Palette.Dark(baseColor, 0.06),
        Palette.Dark(baseColor, 0.34),
        Palette.Dark(baseColor, line),
        Palette.Light(baseColor, 0.85));

    public static readonly Tone Green = Of("#4CC93B");
    public static readonly Tone Blue = Of("#3D9BFF");
    public static readonly Tone Gold = Of("#FFB81F", 0.45);
    public static readonly Tone Red = Of("#FF4D6A");
    public static readonly Tone Violet = Of("#7B5CF0");
    public static readonly Tone Grey = Of("#A7A9C2", 0.3, 0.55);
    public static readonly Tone CreamTone = new("#FFF6E3", "#FFFFFF", "#FBE9C8", "#E8CFA6", "#2B2160", "#FFFFFF");
}
