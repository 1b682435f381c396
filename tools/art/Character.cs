/*
 * Adds an avatar's accessory to a caller's Svg, chosen by a string key. Later elements paint over
 * earlier ones, so Behind has to run before the head is drawn and Front after it. Front hands over
 * to one small method per accessory, and these build their shapes from Puff and Disc with the
 * tones shared below. Coordinates are absolute, so an accessory fits only a head at the expected
 * place and size.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;

namespace Quorvandel.ArtTool;

/// <summary>
/// What makes each avatar a character and not just an animal: the thing it wears or holds, drawn in
/// the face's 128-unit space (head centred at 64, 70) over the head.
/// </summary>
static class Character
{
    static readonly Tone Berry = Tone.Of("#FF4D6A", 0.35);
    static readonly Tone Sky = Tone.Of("#3D9BFF", 0.4);
    static readonly Tone Grape = Tone.Of("#7B5CF0", 0.4);
    static readonly Tone Sun = Tone.Of("#FFC21F", 0.5, 0.55);
    static readonly Tone Leaf = Tone.Of("#3FBF4A", 0.4);
    /// <summary>
    /// Only the outline is replaced by Ink; the other colours stay as Tone.Of made them.
    /// </summary>
    static readonly Tone Night = Tone.Of("#3A3550", 0.3, 0.5) with { Line = Ink };
    static readonly Tone Snow = new("#F4F0FF", "#FFFFFF", "#E2DAFA", "#B3A6E0", Ink, "#FFFFFF");

    /// <summary>What goes behind the head (the band of the headphones).</summary>
    public static void Behind(Svg s, string? who)
    {
        // The wide dark stroke goes first, so the 7-wide one on top leaves a 3-unit outline on
        // each side. Both ends, at x 24 and 104, are later covered by the cups from Headphones.
        if (who == "panda")
            s.Add(Path("M24 74C20 30 108 30 104 74", null, Ink, 13), Path("M24 74C20 30 108 30 104 74", null, Grape.Base, 7));
    }

    /// <summary>
    /// A null or unlisted key matches no case and leaves the drawing unchanged.
    /// </summary>
    public static void Front(Svg s, string? who)
    {
        switch (who)
        {
            case "stripes": Bow(s, 90, 34, Berry, 1); break;
            case "tongue": Collar(s, Berry, withTag: true); break;
            case "fox": Sprig(s, 40, 32, -30); break;
            case "bear": Beanie(s, Berry); break;
            case "panda": Headphones(s); break;
            case "teeth": Flower(s, 84, 38, Tone.Of("#FFD23F", 0.5)); break;
            case "owl": Mortarboard(s); break;
            case "pig": PartyHat(s); break;
            case "frog": Crown(s, 64, 34, 0.8); break;
            case "lion": Crown(s, 64, 32, 0.72); break;
            case "koala": Sprig(s, 30, 30, 20); Sprig(s, 98, 30, -20); break;
            case "penguin": Collar(s, Sky, withTag: false); Beanie(s, Sky); break;
            case "mouse": Cheese(s); break;
            case "tiger": Headband(s); break;
        }
    }

    /// <summary>
    /// Takes several parts in one call. The inner call binds to Svg's own Add, which wins over an
    /// extension, so this does not recurse.
    /// </summary>
    static void Add(this Svg s, params string[] parts)
    {
        foreach (var p in parts) s.Add(p);
    }

    /// <summary>
    /// The knot comes last to hide the 4-unit gap between the loops. k scales the loops and knot,
    /// but not that gap, the lips or the outlines.
    /// </summary>
    static void Bow(Svg s, double x, double y, Tone t, double k)
    {
        var left = RoundPolyD([(x - 2, y), (x - 18 * k, y - 11 * k), (x - 18 * k, y + 11 * k)], 4);
        var right = RoundPolyD([(x + 2, y), (x + 18 * k, y - 11 * k), (x + 18 * k, y + 11 * k)], 4);
        Puff(s, left, t, lip: 2, sw: 3);
        Puff(s, right, t, lip: 2, sw: 3);
        Disc(s, x, y, 6 * k, t, lip: 1.5, sw: 3, shadow: false);
    }

    /// <summary>
    /// The tag's centre at y 126 sits just below the band's lower edge, about 124.5 at the middle,
    /// so it seems to hang there.
    /// </summary>
    static void Collar(Svg s, Tone t, bool withTag)
    {
        const string Band = "M30 104C46 116 82 116 98 104L100 114C82 128 46 128 28 114Z";
        Puff(s, Band, t, lip: 2, sw: 3);
        if (withTag) Disc(s, 64, 126, 8, Sun, lip: 2, sw: 3, shadow: false);
    }

    /// <summary>
    /// The leaf path starts at 0,0, so both leaves pivot on the same stem point; a turn of -30 puts
    /// the second at -100.
    /// </summary>
    static void Sprig(Svg s, double x, double y, double turn)
    {
        var leaf = Place("M0 0C6 -8 16 -8 22 0C16 8 6 8 0 0Z", x, y, turn);
        var leaf2 = Place("M0 0C6 -8 16 -8 22 0C16 8 6 8 0 0Z", x, y, turn - 70);
        Puff(s, leaf2, Leaf, lip: 1.5, sw: 2.5, bevel: false);
        Puff(s, leaf, Leaf, lip: 1.5, sw: 2.5, bevel: false);
        s.Add(Path(Place("M2 0H18", x, y, turn), null, Dark("#3FBF4A", 0.4), 2));
    }

    static void Beanie(Svg s, Tone t)
    {
        Puff(s, "M30 52C30 16 98 16 98 52Z", t, lip: 0, sw: 3.5);
        // The ribs run down to y 50 so that the brim, which starts at 44, covers their ends.
        s.Add(Path("M46 24V50M64 20V50M82 24V50", null, t.Lip, 3, 0.6));
        Puff(s, RoundRectD(26, 44, 76, 14, 7), Snow, lip: 2, sw: 3.5);
        Disc(s, 64, 16, 9, Snow, lip: 2, sw: 3, shadow: false);
    }

    static void Headphones(Svg s)
    {
        Puff(s, RoundRectD(16, 58, 18, 30, 8), Grape, lip: 2, sw: 3.5);
        Puff(s, RoundRectD(94, 58, 18, 30, 8), Grape, lip: 2, sw: 3.5);
    }

    /// <summary>
    /// Petal centres lie 72 degrees apart, the first straight up. Neighbours are about 9.4 apart
    /// with radius 6.5, so they overlap, and the heart covers the middle.
    /// </summary>
    static void Flower(Svg s, double x, double y, Tone heart)
    {
        var petal = Tone.Of("#FFFFFF", 0.2, 0.5) with { Line = Ink, Base = "#FFF4FA", Bottom = "#FFD3E6" };
        for (var i = 0; i < 5; i++)
        {
            var a = i * 2 * Math.PI / 5 - Math.PI / 2;
            Puff(s, CircleD(x + 8 * Math.Cos(a), y + 8 * Math.Sin(a), 6.5), petal, lip: 0, sw: 2.5, shadow: false, bevel: false);
        }
        Disc(s, x, y, 5.5, heart, lip: 1, sw: 2.5, shadow: false);
    }

    static void Mortarboard(Svg s)
    {
        Puff(s, "M40 40C40 28 88 28 88 40V46H40Z", Night, lip: 0, sw: 3.5);
        Puff(s, RoundPolyD([(64, 14), (102, 28), (64, 42), (26, 28)], 3), Night, lip: 3, sw: 3.5);
        // Outline stroke, then colour; the two discs after it hide the tassel's ends.
        s.Add(Path("M64 28L92 36V52", null, Sun.Line, 5), Path("M64 28L92 36V52", null, Sun.Base, 2.5));
        Disc(s, 92, 54, 4, Sun, lip: 1, sw: 2, shadow: false);
        Disc(s, 64, 28, 3.5, Sun, lip: 0, sw: 2, shadow: false);
    }

    static void PartyHat(Svg s)
    {
        var cone = RoundPolyD([(64, 4), (80, 40), (48, 40)], 3);
        Puff(s, cone, Sky, lip: 2, sw: 3.5);
        // The stripes overshoot the cone, so they are clipped to it, and the outline is redrawn
        // where they covered it.
        var clip = s.Clip($"<path d=\"{cone}\"/>");
        s.Add(Group("", [Path("M40 26L90 10M40 38L90 22", null, Sun.Base, 5)], clip: clip));
        s.Add(Path(cone, null, Ink, 3.5));
        Disc(s, 64, 5, 6, Berry, lip: 1.5, sw: 3, shadow: false);
    }

    /// <summary>
    /// P scales offsets around (x, y): with k 0.8 at (64, 34) the middle tip lands at (64, 18).
    /// Lips, strokes and corner rounding keep their size.
    /// </summary>
    static void Crown(Svg s, double x, double y, double k)
    {
        (double, double) P(double dx, double dy) => (x + dx * k, y + dy * k);
        var d = RoundPolyD([P(-22, 8), P(-24, -14), P(-11, -3), P(0, -20), P(11, -3), P(24, -14), P(22, 8)], 2.5);
        Puff(s, d, Sun, lip: 2.5, sw: 3);
        Disc(s, x, y + 1 * k, 4 * k, Berry, lip: 0.5, sw: 2, shadow: false);
        Disc(s, x - 13 * k, y + 2 * k, 3 * k, Sky, lip: 0.5, sw: 2, shadow: false);
        Disc(s, x + 13 * k, y + 2 * k, 3 * k, Sky, lip: 0.5, sw: 2, shadow: false);
    }

    static void Cheese(Svg s)
    {
        var wedge = RoundPolyD([(80, 104), (116, 92), (116, 118), (80, 118)], 3);
        Puff(s, wedge, Sun, lip: 2.5, sw: 3);
        // Flat circles in the lip colour read as holes.
        s.Add(Circle(96, 110, 3.5, Sun.Lip), Circle(108, 104, 2.5, Sun.Lip), Circle(106, 113, 2, Sun.Lip));
    }

    static void Headband(Svg s)
    {
        Puff(s, "M33 56C46 44 82 44 95 56L94 66C82 54 46 54 34 66Z", Berry, lip: 0, sw: 3);
        // The two knot tails start at x 94, over the band's right end, so they look tied to it.
        Puff(s, RoundPolyD([(94, 58), (112, 52), (108, 68)], 3), Berry, lip: 1.5, sw: 3);
        Puff(s, RoundPolyD([(94, 62), (110, 74), (98, 78)], 3), Berry, lip: 1.5, sw: 3);
    }
}
