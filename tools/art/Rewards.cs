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
        yield return ("icon/ball", Ball());
        for (var i = 0; i < ChestFrames; i++)
            yield return ($"fx/chest_open/frame_{i + 1:00}", Chest(i / (double)(ChestFrames - 1)));
        yield return ("fx/confetti", Confetti());
        yield return ("ui/streak_on", StreakBadge(Tone.Of("#FF7A2E", 0.45), flame: true));
        yield return ("ui/streak_off", StreakBadge(Tone.Of("#8F86C8", 0.3, 0.6), flame: false));
    }

    const int ChestFrames = 14;

    /// <summary>The pinball ball: a polished steel sphere with a violet band.</summary>
    static Svg Ball()
    {
        var s = new Svg(96, 96);
        Body.Disc(s, 48, 46, 36, Icons.Silver, lip: 4);
        s.Add(Path("M16 52C30 62 66 62 80 52", null, "#7B5CF0", 7, 0.85));
        s.Add(Path("M16 52C30 62 66 62 80 52", null, Ink, 2, 0.6));
        Body.Spark(s, 48, 46, 36, 0.95);
        return s;
    }

    /// <summary>
    /// The chest at a moment of its opening, from shut (0) to open (1): the lid tips back on its hinge
    /// while light wells up from inside and spills out in rays.
    /// </summary>
    static Svg Chest(double t)
    {
        var s = new Svg(320, 320);
        var e = 1 - Math.Pow(1 - Math.Min(1, t * 1.15), 3);
        var wood = Tone.Of("#C0703A", 0.3);
        var band = Tone.Of("#FFB81F", 0.5, 0.55);
        if (t > 0.2)
        {
            var glow = Math.Min(1, (t - 0.2) / 0.5);
            s.Add(Path(RaysD(160, 150, 150 * glow, 10, 0.7), s.Radial(160, 150, 160, [new Stop(0, "#FFF6C8", 0.9 * glow), new Stop(1, "#FFD05A", 0)])));
        }
        // The body, its gold bands and the lock plate.
        Body.Slab(s, 56, 150, 208, 118, 18, wood, lip: 8, sw: 4, gloss: 0.16);
        foreach (var x in new[] { 80.0, 222 })
            Body.Puff(s, RoundRectD(x, 150, 18, 118, 4), band, lip: 0, sw: 3.5, bevel: false, shadow: false);
        // The inside, dark at first and bright as the lid rises.
        var mouth = RoundRectD(60, 140 - 26 * e, 200, 22 + 26 * e, 10);
        s.Add(Path(mouth, s.Vertical(new Stop(0, Palette.Mix("#2A1A10", "#FFF3B0", e)), new Stop(1, Palette.Mix("#4A2C18", "#FFC84A", e))), Ink, 3.5));
        // The lid, hinged at its back edge: it rises and tips away, showing less of its face.
        var lift = 70 * e;
        var squash = 1 - 0.55 * e;
        s.BeginGroup($"translate(160 {F(150 - lift)}) scale(1 {F(squash)}) translate(-160 -150)");
        Body.Puff(s, "M52 150V118C52 84 100 72 160 72C220 72 268 84 268 118V150Z", wood, lip: 6, sw: 4);
        foreach (var x in new[] { 80.0, 222 })
            Body.Puff(s, RoundRectD(x, 76, 18, 74, 4), band, lip: 0, sw: 3.5, bevel: false, shadow: false);
        s.EndGroup();
        Body.Puff(s, RoundRectD(142, 152 - lift * 0.1, 36, 40, 8), band, lip: 4, sw: 3.5);
        s.Add(Path($"M160 {F(164 - lift * 0.1)}A5 5 0 0 1 163 {F(173 - lift * 0.1)}L164 {F(182 - lift * 0.1)}H156L157 {F(173 - lift * 0.1)}A5 5 0 0 1 160 {F(164 - lift * 0.1)}Z", Palette.Dark("#FFB81F", 0.7)));
        return s;
    }

    /// <summary>One piece of confetti, white to be tinted: a curled strip, light on its upper face.</summary>
    static Svg Confetti()
    {
        var s = new Svg(24, 40);
        s.Add(Rect(3, 3, 18, 34, 5, s.Vertical(new Stop(0, White), new Stop(0.6, "#F2F2F2"), new Stop(1, "#C8C8C8")), "#9A9A9A", 1.5));
        s.Add(Rect(6, 6, 5, 22, 2.5, White, opacity: 0.9));
        return s;
    }

    /// <summary>A badge of the win-streak strip: lit with a flame on its corner, or dim.</summary>
    static Svg StreakBadge(Tone t, bool flame)
    {
        var s = new Svg(100, 84);
        Body.Slab(s, 6, 18, 88, 54, 18, t, lip: 6, sw: 3.5, gloss: 0.3);
        if (!flame) return s;
        var fire = "M20 4C28 12 30 18 26 24C32 22 34 18 34 14C40 20 40 30 32 36C26 40 14 40 10 32C6 24 12 18 16 16C16 12 18 8 20 4Z";
        new Glyph().Fill(fire).Draw(s, Tone.Of("#FFB81F", 0.55), 4, 40, lip: 2, sw: 3);
        return s;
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
