using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The tournament's podium world: a stage under drapes and spotlights, the three-step podium with its
/// cups and laurels, the medals and rows of the board, and the chests that the places pay.
/// </summary>
public static class EventsTournament
{
    static readonly Tone GoldMetal = Tone.Of("#FFB81F", 0.5, 0.55);
    static readonly Tone SilverMetal = new("#C9CCE0", "#F4F5FC", "#AEB2CC", "#7D80A3", Ink, "#FFFFFF");
    static readonly Tone BronzeMetal = new("#E39A5B", "#FFD2A6", "#C9773A", "#9A5529", Ink, "#FFFFFF");
    static readonly Tone Drape = Tone.Of("#E8344F", 0.3);
    static readonly Tone Step = Tone.Of("#7B5CF0", 0.35);
    static readonly Tone Leaf = Tone.Of("#3FBF4A", 0.4);
    static readonly Tone Paper = new("#FFF3DA", "#FFFFFF", "#FBEBCB", "#E6CB9C", "#B98F5A", "#FFFFFF");
    static readonly Tone Own = new("#FFE27A", "#FFF6C8", "#FFD54A", "#E0A92A", "#B07A12", "#FFFFFF");
    static readonly Tone Plain = Tone.Of("#8F86C8", 0.3, 0.6);

    /// <summary>The chests by place: gold, silver and bronze for the podium, royal for 4 to 10, wooden above, grey for none.</summary>
    static readonly (Tone Body, Tone Trim)[] chests =
    [
        (Tone.Of("#A7A9C2", 0.3, 0.55), Tone.Of("#8F86C8", 0.3, 0.6)),
        (Tone.Of("#FF4D6A", 0.35), GoldMetal),
        (Tone.Of("#3D9BFF", 0.4), SilverMetal),
        (Tone.Of("#4CC93B", 0.35), BronzeMetal),
        (Tone.Of("#7B5CF0", 0.35), GoldMetal),
        (Tone.Of("#C98552", 0.3), Tone.Of("#B9BCD6", 0.4)),
    ];

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("tournament/backdrop", Backdrop());
        yield return ("tournament/spotlight", Spotlight());
        yield return ("tournament/podium", Podium());
        yield return ("tournament/cup", Cup());
        yield return ("tournament/tooltip", Tooltip());
        yield return ("tournament/bg", ProfileArt.Row(Paper));
        yield return ("tournament/bg_2", ProfileArt.Row(Own, 4.5));
        var medals = new[] { GoldMetal, SilverMetal, BronzeMetal };
        for (var i = 0; i < 3; i++) yield return ($"tournament/rank_{i + 1:D4}", ProfileArt.Medal(medals[i], i + 1));
        yield return ("tournament/rank_n", Badge());
        for (var i = 1; i < chests.Length; i++) yield return ($"tournament/chest_{i:D4}", Chest(120, 110, chests[i], locked: false));
        for (var i = 0; i < chests.Length; i++) yield return ($"tournament/big_chest_{i:D4}", Chest(240, 210, chests[i], locked: i == 0));
        yield return ("home/tournament", HomeIcon());
        yield return ("icon/help", Help());
    }

    /// <summary>A night stage: deep violet fading up, a glow where the podium stands, stars, and red drapes with a scalloped pelmet.</summary>
    static Svg Backdrop()
    {
        var s = new Svg(800, 1600);
        s.Add(Rect(0, 0, 800, 1600, 0, s.Vertical(new Stop(0, "#1E1456"), new Stop(0.35, "#3A2599"), new Stop(1, "#24186A"))));
        s.Add(Ellipse(400, 430, 420, 300, s.Radial(400, 430, 420, [new Stop(0, "#B38CFF", 0.55), new Stop(1, "#7B5CF0", 0)])));
        var rnd = new Random(7);
        for (var i = 0; i < 46; i++)
        {
            var x = 40 + rnd.NextDouble() * 720;
            var y = 120 + rnd.NextDouble() * 1400;
            var r = 2 + rnd.NextDouble() * 4;
            s.Add(Path(RoundPolyD(StarPoints(x, y, r * 1.8, r * 0.6, 4), 0.5), White, opacity: 0.25 + rnd.NextDouble() * 0.5));
        }
        // The stage's boards at the foot.
        s.Add(Rect(0, 1420, 800, 180, 0, s.Vertical(new Stop(0, "#6B3FA8"), new Stop(1, "#3A2170"))));
        for (var x = 0; x < 800; x += 100) s.Add(Rect(x, 1420, 4, 180, 0, "#2A1660", opacity: 0.5));
        foreach (var side in new[] { 0, 1 })
        {
            var drape = side == 0
                ? "M0 0H150C150 300 110 600 70 900C50 1040 36 1180 30 1300H0Z"
                : "M800 0H650C650 300 690 600 730 900C750 1040 764 1180 770 1300H800Z";
            Puff(s, drape, Drape, lip: 0, sw: 5, shadow: false);
            for (var k = 1; k <= 3; k++)
            {
                var x = side == 0 ? k * 34 : 800 - k * 34;
                var bend = side == 0 ? -k * 10 : k * 10;
                s.Add(Path($"M{F(x)} 40C{F(x)} 400 {F(x + bend)} 800 {F(x + bend * 2)} 1200", null, Drape.Lip, 6, 0.55));
            }
        }
        var pelmet = "M0 0H800V96";
        for (var x = 800; x > 0; x -= 80) pelmet += $"C{F(x - 10)} 140 {F(x - 70)} 140 {F(x - 80)} 96";
        Puff(s, pelmet + "Z", Drape, lip: 8, sw: 5);
        s.Add(Rect(0, 0, 800, 26, 0, s.Vertical(new Stop(0, "#FFE27A"), new Stop(1, "#FFB81F")), Dark("#FFB81F", 0.55), 4));
        return s;
    }

    /// <summary>A lamp's beam, pale gold and fading as it widens; its top is its pivot.</summary>
    static Svg Spotlight()
    {
        var s = new Svg(300, 760);
        s.Add(Path("M130 40H170L300 760H0Z", s.Vertical(new Stop(0, "#FFF6C8", 0.55), new Stop(0.6, "#FFE27A", 0.16), new Stop(1, "#FFE27A", 0))));
        Puff(s, RoundRectD(118, 0, 64, 52, 14), Tone.Of("#5A4AA8", 0.35), lip: 4, sw: 4);
        s.Add(Ellipse(150, 50, 26, 8, "#FFF6C8", Ink, 3));
        return s;
    }

    /// <summary>The podium: three glossy steps with their numbers, a cup on each and laurels round the winner's.</summary>
    static Svg Podium()
    {
        var s = new Svg(600, 330);
        s.Add(Ellipse(300, 300, 290, 26, Shadow, opacity: 0.3));
        (double X, double Top, Tone Metal, int Place)[] steps =
        [
            (30, 200, SilverMetal, 2),
            (410, 225, BronzeMetal, 3),
            (210, 165, GoldMetal, 1),
        ];
        foreach (var (x, top, metal, place) in steps)
        {
            var w = 180.0;
            Slab(s, x, top, w, 300 - top, 16, Step, lip: 8, sw: 4, gloss: 0.18);
            s.Add(Rect(x + 14, top + 10, w - 28, 14, 7, s.Vertical(new Stop(0, metal.Top), new Stop(1, metal.Base)), metal.Line, 2.5));
            // The number fills the face under the metal strip; the lowest step's is a little smaller.
            Numeral(s, place, x + w / 2, top + 24 + (300 - top - 24) / 2 + 1, place == 3 ? 0.7 : 0.9);
            SmallCup(s, x + w / 2, top - 8, place == 1 ? 1.15 : 0.85, metal);
        }
        Laurel(s, 300, 88, 1);
        foreach (var (x, y) in new[] { (120.0, 60.0), (480, 84), (300, 6), (60, 150), (540, 160) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, 14, 5, 4), 1), "#FFF6C8", Dark("#FFB81F", 0.5), 2));
        return s;
    }

    /// <summary>A place's number in heavy raised white strokes, about 60 high, centred at (x, y).</summary>
    static void Numeral(Svg s, int place, double x, double y, double scale)
    {
        var d = place switch
        {
            1 => "M-6 -10L3 -16V16",
            2 => "M-10 -8C-10 -20 10 -20 10 -9C10 0 -6 6 -10 16H11",
            _ => "M-10 -13C-4 -20 10 -18 9 -8C8 -2 2 -1 -1 -1C10 -1 13 8 8 13C2 19 -7 17 -11 13",
        };
        s.BeginGroup($"translate({F(x)} {F(y)}) scale({F(scale * 1.8)})");
        // Strokes as heavy as the game's lettering, so the numbers read as bold as the titles.
        s.Add(Move(0, 2.5, Path(d, null, Dark("#7B5CF0", 0.6), 13)));
        s.Add(Path(d, null, Ink, 13));
        s.Add(Path(d, null, White, 7.5));
        s.EndGroup();
    }

    /// <summary>A cup of a metal on its foot, its base at (x, y).</summary>
    static void SmallCup(Svg s, double x, double y, double scale, Tone metal)
    {
        s.BeginGroup($"translate({F(x)} {F(y)}) scale({F(scale)})");
        new Glyph().Line("M-30 -82C-52 -82 -52 -54 -26 -52M30 -82C52 -82 52 -54 26 -52", 7)
            .Fill("M-34 -92H34V-64C34 -44 20 -34 0 -34C-20 -34 -34 -44 -34 -64Z").Fill(RoundRectD(-7, -38, 14, 18, 3))
            .Shine("M-24 -84V-64C-24 -54 -20 -46 -14 -42", 4, 0.85)
            .Draw(s, metal, -92, -20, lip: 4, sw: 4);
        Puff(s, RoundRectD(-26, -22, 52, 22, 6), Tone.Of("#4A3A9A", 0.35), lip: 4, sw: 4);
        var star = RoundPolyD(StarPoints(0, -66, 12, 5.5), 1.5);
        s.Add(Path(star, s.Vertical(new Stop(0, White), new Stop(1, metal.Top)), metal.Line, 2));
        s.EndGroup();
    }

    /// <summary>Two laurel branches curving up round a point.</summary>
    static void Laurel(Svg s, double cx, double cy, double scale)
    {
        s.BeginGroup($"translate({F(cx)} {F(cy)}) scale({F(scale)})");
        foreach (var side in new[] { -1, 1 })
        {
            var stem = $"M{F(side * 18)} 70C{F(side * 70)} 50 {F(side * 82)} 0 {F(side * 66)} -52";
            s.Add(Path(stem, null, Dark("#3FBF4A", 0.5), 6));
            for (var k = 0; k < 5; k++)
            {
                var t = k / 5.0;
                var px = side * (22 + 58 * Math.Sin(t * 2.4));
                var py = 62 - t * 120;
                var leaf = EllipseD(0, 0, 9, 18);
                var angle = side * (40 - k * 14);
                s.BeginGroup($"translate({F(px)} {F(py)}) rotate({F(angle)})");
                Puff(s, leaf, Leaf, lip: 2, sw: 2.5, shadow: false);
                s.EndGroup();
            }
        }
        s.EndGroup();
    }

    /// <summary>The cups a player has won: a small gold cup.</summary>
    static Svg Cup()
    {
        var s = new Svg(96, 96);
        SmallCup(s, 48, 92, 0.88, GoldMetal);
        return s;
    }

    /// <summary>A dark bubble for a chest's rewards; its point, on the right, shows which chest.</summary>
    static Svg Tooltip()
    {
        var s = new Svg(200, 120) { Slice = (40, 40, 60, 40) };
        var d = "M26 8H164C176 8 182 16 182 28V48L196 60L182 72V92C182 104 176 112 164 112H26C14 112 8 104 8 92V28C8 16 14 8 26 8Z";
        Puff(s, d, Tone.Of("#3A2D8C", 0.3, 0.7), lip: 5, sw: 4);
        return s;
    }

    /// <summary>The plate that a place past the podium is written on.</summary>
    static Svg Badge()
    {
        var s = new Svg(96, 96);
        var d = RoundPolyD(RegularPoints(48, 46, 38, 6, Math.PI / 6), 8);
        Puff(s, d, Plain, lip: 5, sw: 4);
        ClippedGloss(s, d, 42, 24, 26, 12, 0.5);
        return s;
    }

    /// <summary>A closed chest of a place: its body, the metal bands and lock, a gloss; the chest of no place carries a padlock.</summary>
    static Svg Chest(double w, double h, (Tone Body, Tone Trim) tones, bool locked)
    {
        var s = new Svg(w, h);
        var k = w / 120;
        s.BeginGroup($"scale({F(k)})");
        var (body, trim) = tones;
        Puff(s, RoundRectD(12, 52, 96, 48, 9), body, lip: 6);
        Puff(s, "M12 58C12 30 24 24 60 24C96 24 108 30 108 58Z", body, lip: 3);
        foreach (var x in new[] { 26.0, 86 })
        {
            s.Add(Rect(x, 27, 9, 73, 2, s.Vertical(new Stop(0, trim.Top), new Stop(1, trim.Bottom)), trim.Line, 2.5));
        }
        s.Add(Rect(12, 52, 96, 8, 2, s.Vertical(new Stop(0, trim.Top), new Stop(1, trim.Bottom)), trim.Line, 2.5));
        Puff(s, RoundRectD(49, 50, 22, 24, 5), trim, lip: 3, sw: 3);
        s.Add(Path("M60 56A4 4 0 0 1 62 63L63 69H57L58 63A4 4 0 0 1 60 56Z", Dark(trim.Base, 0.7)));
        ClippedGloss(s, "M12 58C12 30 24 24 60 24C96 24 108 30 108 58Z", 50, 30, 40, 10, 0.6);
        if (locked)
        {
            s.Add(Path("M50 70V62C50 52 70 52 70 62V70", null, Ink, 8));
            s.Add(Path("M50 70V62C50 52 70 52 70 62V70", null, "#C9CCE0", 4));
            Puff(s, RoundRectD(44, 68, 32, 26, 6), Tone.Of("#FFB81F", 0.45), lip: 3, sw: 3);
        }
        else
            foreach (var (x, y, r) in new[] { (18.0, 20.0, 7.0), (104, 16, 6), (96, 44, 4) })
                s.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.38, 4), 0.5), "#FFF6C8", Dark("#FFB81F", 0.5), 1.5));
        s.EndGroup();
        return s;
    }

    /// <summary>Home's tournament icon: the gold cup inside a laurel.</summary>
    static Svg HomeIcon()
    {
        var s = new Svg(120, 120);
        Laurel(s, 60, 58, 0.62);
        SmallCup(s, 60, 106, 0.95, GoldMetal);
        return s;
    }

    /// <summary>A question mark, for the guide's button.</summary>
    static Svg Help()
    {
        var s = new Svg(96, 96);
        new Glyph().Line("M34 34C34 20 44 14 50 14C60 14 66 22 66 30C66 42 50 44 50 58", 13)
            .Fill(CircleD(50, 78, 8))
            .Draw(s, Icons.Snow, 10, 88, lip: 4, sw: 4);
        return s;
    }
}
