using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The pictures of rewards arriving: the gold digits of the earned label and the infinite-lives mark.</summary>
public static class Rewards
{
    // Every digit is one thick stroke over a 36 x 56 skeleton (absolute M, L, C and Z only, for Place), drawn with the game's glossy body.
    const double Stroke = 13;
    const double Pad = 12;
    const double Height = 56;
    static readonly Tone Gold = new("#FFC21F", "#FFF3A6", "#FF9A0A", "#B25E00", "#5A2A00", "#FFFFFF");

    static readonly (char Char, double Width, string D)[] digits =
    [
        ('0', 36, "M18 0C5 0 0 14 0 28C0 42 5 56 18 56C31 56 36 42 36 28C36 14 31 0 18 0Z"),
        ('1', 22, "M2 10L16 0L16 56"),
        ('2', 36, "M2 12C4 4 10 0 18 0C28 0 34 6 34 15C34 27 22 34 2 56L36 56"),
        ('3', 36, "M2 6C7 2 12 0 18 0C28 0 33 6 33 14C33 22 27 27 16 27C28 27 35 33 35 42C35 51 28 56 18 56C11 56 6 54 1 50"),
        ('4', 38, "M27 56L27 0L0 38L38 38"),
        ('5', 36, "M33 0L6 0L3 25C8 22 12 21 18 21C28 21 35 28 35 38C35 49 28 56 18 56C10 56 5 53 1 49"),
        ('6', 36, "M31 3C27 1 23 0 19 0C7 0 1 14 1 30C1 46 7 56 18 56C28 56 35 49 35 39C35 29 28 23 19 23C11 23 5 28 2 34"),
        ('7', 36, "M0 0L36 0C24 16 16 34 13 56"),
        ('8', 36, "M18 26C9 26 4 21 4 13C4 6 10 0 18 0C26 0 32 6 32 13C32 21 27 26 18 26C8 26 1 32 1 41C1 50 8 56 18 56C28 56 35 50 35 41C35 32 28 26 18 26Z"),
        ('9', 36, "M5 53C9 55 13 56 17 56C29 56 35 42 35 26C35 10 29 0 18 0C8 0 1 7 1 17C1 27 8 33 17 33C25 33 31 28 34 22"),
        ('+', 36, "M18 12L18 44M2 28L34 28"),
    ];

    public static IEnumerable<(string, Svg)> All()
    {
        foreach (var (c, width, d) in digits) yield return ($"fx/gold_digits/gold_{c}", Digit(width, d));
        yield return ("icon/infinity", Infinity());
    }

    static Svg Digit(double width, string d)
    {
        var s = new Svg(width + Pad * 2, Height + Pad * 2 + 6);
        new Glyph().Line(Place(d, Pad, Pad), Stroke)
            .Draw(s, Gold, Pad - Stroke / 2, Pad + Height + Stroke / 2, lip: 5, sw: 4);
        return s;
    }

    /// <summary>The figure of eight laid on its side, in white, for the heart of infinite lives.</summary>
    static Svg Infinity()
    {
        var s = new Svg(64, 44);
        const string D = "M32 22C26 12 12 10 12 22C12 34 26 32 32 22C38 12 52 10 52 22C52 34 38 32 32 22Z";
        new Glyph().Line(D, 8).Draw(s, Icons.Snow, 10, 34, lip: 3, sw: 3.5);
        return s;
    }
}
