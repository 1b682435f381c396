using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The level's offers and pick-ups: the spare hole sold for an advert, the advert's play mark, the
/// find icon's lens, the clover and time tokens a screw can carry with the puff of their trail, and
/// the bits of a tapped screw's burst.
/// </summary>
public static class Offers
{
    static readonly Tone Play = Tone.Of("#FF4D6A", 0.4);
    static readonly Tone Leaf = Tone.Of("#3FBF4A", 0.42);
    static readonly Tone Sky = Tone.Of("#3D9BFF", 0.42);
    static readonly Tone Lens = new("#BFE9FF", "#FFFFFF", "#8FD3FF", "#4F9BD6", Ink, White);

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("offers/ads_hole", AdsHole());
        yield return ("offers/play_badge", PlayBadge());
        yield return ("offers/find", Find());
        yield return ("pickup/clover", CloverToken());
        yield return ("pickup/time", TimeToken());
        yield return ("pickup/trail", TrailPuff());
        yield return ("fx/screw_bit", ScrewBit());
        yield return ("fx/screw_ring", ScrewRing());
    }

    /// <summary>80 x 80 like a spare hole: a dashed ring round a dim hollow, the play mark at its lower right.</summary>
    static Svg AdsHole()
    {
        var s = new Svg(80, 80);
        const double C = 38;
        s.Add(Circle(C, C, 27, s.Vertical(new Stop(0, "#1B1250", 0.8), new Stop(1, "#3A2F86", 0.65))));
        s.Add(Circle(C, C, 29, null, "#FFD75E", 4, 1, "stroke-dasharray=\"9 6\""));
        s.Add(Path("M22 46A17 17 0 0 0 54 46", null, "#8E84E0", 2.5, 0.6));
        // A plus in the hollow: this is a hole to be had.
        s.Add(Path("M38 28V48M28 38H48", null, Ink, 9, 1));
        s.Add(Path("M38 28V48M28 38H48", null, "#9FF08F", 5, 1));
        Badge(s, 60, 60, 15);
        return s;
    }

    /// <summary>The advert's play mark: a red disc with a white triangle, 64 x 64.</summary>
    static Svg PlayBadge()
    {
        var s = new Svg(64, 64);
        Badge(s, 32, 30, 24);
        return s;
    }

    static void Badge(Svg s, double cx, double cy, double r)
    {
        Disc(s, cx, cy, r, Play, lip: Math.Max(2, r * 0.14), sw: Math.Max(2.5, r * 0.12));
        var k = r / 24;
        s.Add(Path(RoundPolyD([(cx - 7 * k, cy - 10 * k), (cx + 11 * k, cy), (cx - 7 * k, cy + 10 * k)], 2.5 * k), White, Dark("#FF4D6A", 0.5), 2 * k));
    }

    /// <summary>The find icon's mark, 96 x 96: a lens over a screw head, its handle down to the right.</summary>
    static Svg Find()
    {
        var s = new Svg(96, 96);
        new Glyph().Line("M58 58L80 80", 14).Shine("M60 60L76 76", 3, 0.5).Draw(s, Tone.Of("#C98552", 0.3), 52, 86, lip: 4, sw: 4);
        Disc(s, 42, 40, 29, Lens, lip: 4);
        s.Add(Circle(42, 40, 20, s.Vertical(new Stop(0, "#FFFFFF", 0.5), new Stop(1, "#8FD3FF", 0.2)), "#4F9BD6", 2.5));
        // The screw the lens finds: a small yellow head with its cross.
        Disc(s, 42, 41, 11, Tone.Of("#EBBD04", 0.45), lip: 2, sw: 2.5, shadow: false);
        s.Add(Path("M42 35V47M36 41H48", null, Dark("#EBBD04", 0.6), 3.2, 1));
        s.Add(Path("M24 30A20 20 0 0 1 36 20", null, White, 4, 0.85));
        return s;
    }

    /// <summary>A clover token, 96 x 96: a green coin rimmed in gold, a four-leaf clover raised on its face.</summary>
    static Svg CloverToken()
    {
        var s = new Svg(96, 96);
        Disc(s, 48, 45, 40, Tone.Of("#FFB81F", 0.5, 0.55), lip: 5);
        Disc(s, 48, 45, 31, Tone.CreamTone, lip: 3, shadow: false);
        const string Leaf1 = "M0 0C-5 -5 -13 -9 -13 -16C-13 -21 -9 -23 -5 -22C-3 -21 -1 -19 0 -17C1 -19 3 -21 5 -22C9 -23 13 -21 13 -16C13 -9 5 -5 0 0Z";
        var g = new Glyph().Line("M49 49C52 56 55 61 60 66", 5);
        foreach (var a in new[] { -45.0, 45, 135, 225 }) g.Fill(Place(Leaf1, 48, 45, a, 0.92));
        g.Shine(Place("M-8 -17C-8 -20 -6 -21 -4 -21", 48, 45, -45, 0.92), 3, 0.9)
         .Shine(Place("M-8 -17C-8 -20 -6 -21 -4 -21", 48, 45, 45, 0.92), 3, 0.9)
         .Draw(s, Leaf, 24, 68, lip: 3, sw: 3, shadow: false);
        foreach (var a in new[] { -45.0, 45, 135, 225 })
            s.Add(Path(Place("M0 -3L0 -15", 48, 45, a, 0.92), null, Dark("#3FBF4A", 0.3), 2, 0.6));
        return s;
    }

    /// <summary>A time token, 96 x 96: a blue coin rimmed in gold, a clock face with a plus.</summary>
    static Svg TimeToken()
    {
        var s = new Svg(96, 96);
        Disc(s, 48, 45, 40, Tone.Of("#FFB81F", 0.5, 0.55), lip: 5);
        Disc(s, 48, 45, 31, Sky, lip: 3, shadow: false);
        s.Add(Circle(48, 47, 21, s.Vertical(new Stop(0, "#FFFFFF"), new Stop(1, "#E4EEFF")), Ink, 3));
        for (var i = 0; i < 4; i++)
        {
            var a = OnCircle(48, 47, 17, i * 90);
            var b = OnCircle(48, 47, 13, i * 90);
            s.Add(Path($"M{F(a.X)} {F(a.Y)}L{F(b.X)} {F(b.Y)}", null, Ink, 3, 0.7));
        }
        s.Add(Path("M48 47L48 35M48 47L56 52", null, Ink, 4, 1));
        s.Add(Circle(48, 47, 3.5, "#FF4D6A", Ink, 1.5));
        // The plus rides on the rim, upper right.
        Disc(s, 74, 20, 13, Tone.Green, lip: 2, sw: 2.5, shadow: false);
        s.Add(Path("M74 13V27M67 20H81", null, White, 4, 1));
        return s;
    }

    static (double X, double Y) OnCircle(double cx, double cy, double r, double deg) =>
        (cx + r * Math.Sin(deg * Math.PI / 180), cy - r * Math.Cos(deg * Math.PI / 180));

    /// <summary>A soft sparkle that a flying token leaves: a four-point star in a glow, 64 x 64.</summary>
    static Svg TrailPuff()
    {
        var s = new Svg(64, 64);
        s.Add(Circle(32, 32, 30, s.Radial(32, 32, 30, [new Stop(0, "#FFF3B0", 0.85), new Stop(0.5, "#FFD75E", 0.35), new Stop(1, "#FFB81F", 0)])));
        s.Add(Path("M32 10Q34 30 54 32Q34 34 32 54Q30 34 10 32Q30 30 32 10Z", White, "#FFB81F", 2, 0.95));
        return s;
    }

    /// <summary>One bit of a tapped screw's burst, 32 x 32, white so the game tints it: a rounded shard with its gleam.</summary>
    static Svg ScrewBit()
    {
        var s = new Svg(32, 32);
        var d = RoundPolyD([(16, 3), (28, 14), (20, 29), (6, 22), (5, 9)], 4);
        s.Add(Path(d, s.Vertical(new Stop(0, "#FFFFFF"), new Stop(1, "#D8D8E8")), "#8A86A8", 2));
        s.Add(Path("M10 10L16 7", null, White, 2.5, 0.9));
        return s;
    }

    /// <summary>The ring that opens round a tapped screw, 96 x 96, white so the game tints it.</summary>
    static Svg ScrewRing()
    {
        var s = new Svg(96, 96);
        s.Add(Circle(48, 48, 40, null, White, 7, 0.9));
        s.Add(Circle(48, 48, 34, null, White, 2, 0.45));
        return s;
    }
}
