using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The race's world: the road with its lanes, kerbs and chequered lines over the grass, the karts seen
/// from above (the rider's avatar goes in the seat), the riders' bubbles, the flags and the finish
/// banner, the search's map and magnifier, the cup, the guide's steps, the standings' cards and the
/// home icon.
/// </summary>
public static class RacingArt
{
    static readonly Tone Asphalt = Tone.Of("#56536F", 0.25, 0.5);
    static readonly Tone Tyre = Tone.Of("#2E2A48", 0.25, 0.4);
    static readonly Tone Grass = Tone.Of("#5CCB4A", 0.35);
    static readonly Tone Cream = Tone.CreamTone;

    static readonly string[] KartColours = ["#FF4D6A", "#3D9BFF", "#4CC93B", "#FFB81F", "#9B6BFF"];

    public static IEnumerable<(string, Svg)> All()
    {
        for (var i = 0; i < KartColours.Length; i++) yield return ($"racing/car_{i + 1}", Kart(Tone.Of(KartColours[i], 0.4)));
        yield return ("racing/road", Road());
        yield return ("racing/grass", GrassField());
        yield return ("racing/start_line", StartLine());
        yield return ("racing/finish_line", FinishLine());
        yield return ("racing/flag", Flag());
        yield return ("racing/finish_banner", FinishBanner());
        yield return ("racing/bubble_dialog_1", Bubble(Tone.Green));
        yield return ("racing/bubble_dialog_2", Bubble(Cream));
        yield return ("racing/search_map", SearchMap());
        yield return ("racing/magnifier", Magnifier());
        yield return ("racing/podium_cup", PodiumCup());
        yield return ("racing/lost_car", LostCar());
        yield return ("racing/guide", Guide());
        yield return ("racing/step_win", StepWin());
        yield return ("racing/step_rounds", StepRounds());
        yield return ("racing/step_first", StepFirst());
        yield return ("racing/banner_scene", BannerScene());
        yield return ("racing/standings_strip", StandingsStrip());
        yield return ("racing/frame_me", Card(Tone.Green));
        yield return ("racing/frame_user", Card(Cream));
        yield return ("racing/icon", HomeIcon());
    }

    /// <summary>A kart from above, nose up, 110 x 150: fat tyres, a wing at each end and the seat in the middle.</summary>
    static Svg Kart(Tone paint)
    {
        var s = new Svg(110, 150);
        KartAt(s, 0, 0, 1, paint);
        return s;
    }

    static void KartAt(Svg s, double x, double y, double scale, Tone paint, double degrees = 0, bool rider = false)
    {
        s.BeginGroup($"translate({F(x)} {F(y)}) rotate({F(degrees)} 55 75) scale({F(scale)})");
        s.Add(Ellipse(55, 82, 52, 66, Shadow, opacity: 0.22));
        foreach (var (wx, wy, w, h) in new[] { (6.0, 22.0, 22.0, 36.0), (82, 22, 22, 36), (2, 88, 26, 44), (82, 88, 26, 44) })
        {
            Puff(s, RoundRectD(wx, wy, w, h, 8), Tyre, lip: 3, sw: 3.5, shadow: false);
            for (var k = 1; k < 4; k++) s.Add(Path($"M{F(wx + 4)} {F(wy + h * k / 4)}H{F(wx + w - 4)}", null, Light("#2E2A48", 0.25), 2.5));
        }
        const string Body = "M55 10C66 10 74 22 78 40L86 96C92 100 94 112 92 124C90 132 84 136 76 136H34C26 136 20 132 18 124C16 112 18 100 24 96L32 40C36 22 44 10 55 10Z";
        Puff(s, Body, paint, lip: 5, sw: 4);
        ClippedGloss(s, Body, 46, 30, 16, 26, 0.6);
        // A white racing stripe down the middle, under the seat.
        var clip = s.Clip($"<path d=\"{Body}\"/>");
        s.Add(Group("", [Rect(47, 8, 16, 130, 0, White, opacity: 0.85)], clip: clip));
        s.Add(Path(Body, null, paint.Line, 4));
        Puff(s, RoundRectD(18, 4, 74, 14, 7), paint, lip: 3, sw: 3.5, shadow: false);
        Puff(s, RoundRectD(8, 130, 94, 16, 7), Tone.Of("#2B2160", 0.3, 0.35), lip: 3, sw: 3.5, shadow: false);
        s.Add(Circle(55, 87, 34, Dark("#2B2160", 0.1), paint.Line, 4));
        s.Add(Circle(55, 87, 28, "#3A3458"));
        s.Add(Path("M35 50Q55 40 75 50", null, Dark("#2B2160", 0.1), 6));
        // In a picture the seat holds a helmeted rider; on the road the game seats the rider's avatar there.
        if (rider)
        {
            Disc(s, 55, 86, 26, Tone.Of("#FFF6E3", 0.3, 0.7), lip: 3, sw: 3.5, shadow: false);
            s.Add(Path("M36 80Q55 66 74 80V88Q55 80 36 88Z", s.Vertical(new Stop(0, "#8FD3FF"), new Stop(1, "#3D9BFF")), Ink, 3));
            s.Add(Path("M55 60V112", null, paint.Base, 6, 0.9));
        }
        s.EndGroup();
    }

    /// <summary>Five lanes of asphalt between red-and-white kerbs, 728 x 1600, the lanes split by dashes.</summary>
    static Svg Road()
    {
        var s = new Svg(728, 1600);
        s.Add(Rect(0, 0, 728, 1600, 0, s.Linear(0, 0, 1, 0, new Stop(0, "#4A4766"), new Stop(0.5, "#5E5B7A"), new Stop(1, "#4A4766"))));
        var random = new Random(7);
        for (var i = 0; i < 260; i++)
            s.Add(Circle(24 + random.NextDouble() * 680, random.NextDouble() * 1600, 1.5 + random.NextDouble() * 2, i % 3 == 0 ? "#6E6B8C" : "#43405E"));
        // Each lane is worn paler where the wheels run, and carries a few skid marks.
        for (var lane = 0; lane < 5; lane++)
        {
            var mid = 96 + 136 * lane;
            foreach (var dx in new[] { -34.0, 34 })
                s.Add(Rect(mid + dx - 12, 0, 24, 1600, 0, s.Linear(0, 0, 1, 0, new Stop(0, "#8A87A8", 0), new Stop(0.5, "#8A87A8", 0.16), new Stop(1, "#8A87A8", 0))));
            var y0 = 180 + random.Next(0, 900);
            foreach (var dx in new[] { -30.0, 30 })
                s.Add(Path($"M{F(mid + dx)} {F(y0)}C{F(mid + dx + 10)} {F(y0 + 90)} {F(mid + dx - 12)} {F(y0 + 170)} {F(mid + dx + 4)} {F(y0 + 260)}", null, "#2E2B47", 9, 0.28));
        }
        // Kerbs with a body: each block lit along its top and shaded along its foot.
        for (var y = 0; y < 1600; y += 40)
        {
            var colour = y / 40 % 2 == 0 ? "#FF4D6A" : White;
            foreach (var x in new[] { 0.0, 706 })
            {
                s.Add(Rect(x, y, 22, 40, 0, colour));
                s.Add(Rect(x, y, 22, 5, 0, White, opacity: 0.45));
                s.Add(Rect(x, y + 34, 22, 6, 0, Shadow, opacity: 0.22));
            }
        }
        s.Add(Path("M22 0V1600M706 0V1600", null, Ink, 4));
        s.Add(Rect(24, 0, 14, 1600, 0, s.Linear(0, 0, 1, 0, new Stop(0, Shadow, 0.35), new Stop(1, Shadow, 0))));
        s.Add(Rect(690, 0, 14, 1600, 0, s.Linear(0, 0, 1, 0, new Stop(0, Shadow, 0), new Stop(1, Shadow, 0.35))));
        s.Add(Path("M32 0V1600M696 0V1600", null, White, 6, 0.9));
        for (var lane = 1; lane < 5; lane++)
        {
            var x = 28 + 136 * lane;
            for (var y = 20; y < 1600; y += 120)
            {
                s.Add(Rect(x - 5, y + 4, 10, 64, 5, Shadow, opacity: 0.3));
                s.Add(Rect(x - 5, y, 10, 64, 5, White, opacity: 0.85));
            }
        }
        // Arrows painted on the tarmac point the way to the finish.
        for (var lane = 0; lane < 5; lane++)
            foreach (var y in new[] { 360.0, 1180 })
                s.Add(Path(Place("M0 -38L26 -8L10 -8L10 36L-10 36L-10 -8L-26 -8Z", 96 + 136 * lane, y + lane % 2 * 60), White, opacity: 0.16));
        return s;
    }

    /// <summary>A meadow beside the road, 800 x 1600: light and shade in bands, tufts and small flowers.</summary>
    static Svg GrassField()
    {
        var s = new Svg(800, 1600);
        s.Add(Rect(0, 0, 800, 1600, 0, s.Vertical(new Stop(0, "#8EE06A"), new Stop(1, "#3FAF45"))));
        for (var y = 0; y < 1600; y += 160) s.Add(Rect(0, y, 800, 80, 0, White, opacity: 0.06));
        var random = new Random(11);
        for (var i = 0; i < 90; i++)
        {
            var x = random.NextDouble() * 800;
            var y = random.NextDouble() * 1600;
            s.Add(Path($"M{F(x - 8)} {F(y)}Q{F(x - 6)} {F(y - 14)} {F(x - 2)} {F(y - 18)}M{F(x)} {F(y)}Q{F(x + 1)} {F(y - 16)} {F(x + 6)} {F(y - 20)}M{F(x + 6)} {F(y)}Q{F(x + 9)} {F(y - 10)} {F(x + 13)} {F(y - 13)}",
                null, "#2E8A3A", 3.5, 0.7));
            if (i % 4 == 0)
            {
                var petal = i % 8 == 0 ? "#FFF6E3" : "#FFD23F";
                foreach (var a in new[] { 0.0, 72, 144, 216, 288 })
                    s.Add(Circle(x + 20 + 6 * Math.Cos(a * Math.PI / 180), y - 10 + 6 * Math.Sin(a * Math.PI / 180), 4.5, petal, Dark("#3FAF45", 0.4), 1.5));
                s.Add(Circle(x + 20, y - 10, 3.5, "#FF8A3D"));
            }
        }
        return s;
    }

    /// <summary>The start: a white line with the grid's marks, 688 x 36.</summary>
    static Svg StartLine()
    {
        var s = new Svg(688, 36);
        s.Add(Rect(2, 6, 684, 24, 6, White, Ink, 3));
        for (var lane = 0; lane < 5; lane++) s.Add(Rect(24 + lane * 136 + 34, 12, 60, 12, 4, "#FFB81F", Dark("#FFB81F", 0.5), 2));
        return s;
    }

    /// <summary>The finish: two rows of chequers across the road, 688 x 64.</summary>
    static Svg FinishLine()
    {
        var s = new Svg(688, 64);
        s.Add(Move(0, 4, Rect(2, 4, 684, 56, 6, Shadow, opacity: 0.3)));
        s.Add(Rect(2, 4, 684, 56, 6, White));
        var clip = s.Clip(RectPath(2, 4, 684, 56, 6));
        var squares = new List<string>();
        for (var col = 0; col < 25; col++)
            for (var row = 0; row < 2; row++)
                if ((col + row) % 2 == 0) squares.Add(Rect(2 + col * 28, 4 + row * 28, 28, 28, 0, Ink));
        s.Add(Group("", squares, clip: clip));
        s.Add(Rect(2, 4, 684, 56, 6, null, Ink, 4));
        s.Add(Rect(8, 8, 672, 8, 4, White, opacity: 0.35));
        return s;
    }

    static string RectPath(double x, double y, double w, double h, double r) => $"<path d=\"{RoundRectD(x, y, w, h, r)}\"/>";

    /// <summary>A chequered flag waving from a silver pole with a gold knob, 96 x 120.</summary>
    static Svg Flag()
    {
        var s = new Svg(96, 120);
        new Glyph().Line("M20 14V114", 8).Draw(s, Icons.Silver, 10, 114, lip: 0, sw: 3.5);
        Disc(s, 20, 12, 8, Icons.Coin, lip: 2, sw: 3, shadow: false);
        Chequered(s, "M24 18C44 10 62 30 90 20V68C62 78 44 58 24 66Z", 24, 10, 66, 8, 11);
        return s;
    }

    /// <summary>A waving cloth of ink and white squares with a soft sheen.</summary>
    static void Chequered(Svg s, string cloth, double x0, double y0, double width, int cols, double cell)
    {
        s.Add(Move(2, 5, Path(cloth, Shadow, opacity: 0.25)));
        s.Add(Path(cloth, White, Ink, 4));
        var clip = s.Clip($"<path d=\"{cloth}\"/>");
        var checks = new List<string>();
        for (var row = 0; row < 9; row++)
            for (var col = 0; col < cols; col++)
                if ((row + col) % 2 == 0)
                {
                    var x = x0 + col * width / cols;
                    var wave = 5 * Math.Sin((x - x0) / width * Math.PI * 2);
                    checks.Add(Rect(x, y0 + row * cell + wave, width / cols + 0.5, cell, 0, Ink));
                }
        s.Add(Group("", checks, clip: clip));
        s.Add(Group("", [Ellipse(x0 + width / 2, y0 + 10, width / 2, 12, White, opacity: 0.3)], clip: clip));
        s.Add(Path(cloth, null, Ink, 4));
    }

    /// <summary>The finish banner, 660 x 200: a red ribbon with chequered tails and a gold edge.</summary>
    static Svg FinishBanner()
    {
        var s = new Svg(660, 200);
        Chequered(s, "M10 70L120 56V156L10 170L40 120Z", 10, 50, 110, 6, 14);
        Chequered(s, "M650 70L540 56V156L650 170L620 120Z", 540, 50, 110, 6, 14);
        const string Face = "M90 40C240 20 420 20 570 40L560 160C420 142 240 142 100 160Z";
        Puff(s, Face, Tone.Red, lip: 8, sw: 5);
        s.Add(Path("M96 52C240 34 420 34 564 52", null, "#FFD23F", 6));
        s.Add(Path("M104 150C240 134 420 134 556 150", null, "#FFD23F", 6));
        ClippedGloss(s, Face, 330, 44, 230, 22, 0.5);
        return s;
    }

    /// <summary>A speech bubble over a kart, 132 x 92, its tail pointing down at the rider.</summary>
    static Svg Bubble(Tone t)
    {
        var s = new Svg(132, 92);
        const string D = "M16 4H116C124 4 128 8 128 16V62C128 70 124 74 116 74H78L66 88L54 74H16C8 74 4 70 4 62V16C4 8 8 4 16 4Z";
        Puff(s, D, t, lip: 4, sw: 3.5);
        ClippedGloss(s, D, 66, 12, 54, 10, 0.55);
        return s;
    }

    /// <summary>The search's map: a round field with a winding road and flags, in a violet ring, 260 x 260.</summary>
    static Svg SearchMap()
    {
        var s = new Svg(260, 260);
        Disc(s, 130, 126, 118, Tone.Violet, lip: 8, sw: 5);
        s.Add(Circle(130, 126, 100, s.Vertical(new Stop(0, "#9BE57A"), new Stop(1, "#46B64A")), Dark("#7B5CF0", 0.5), 4));
        const string Way = "M52 190C80 150 60 120 100 100C140 80 170 120 200 90C220 70 190 50 160 56";
        s.Add(Path(Way, null, Ink, 30));
        s.Add(Path(Way, null, "#5E5B7A", 24));
        s.Add(Path(Way, null, White, 3, 0.9, "stroke-dasharray=\"10 10\""));
        foreach (var (x, y, c) in new[] { (70.0, 90.0, "#FF4D6A"), (190, 150, "#3D9BFF"), (120, 200, "#FFB81F") })
        {
            s.Add(Path($"M{F(x)} {F(y)}V{F(y - 34)}", null, Ink, 4));
            Puff(s, $"M{F(x + 2)} {F(y - 34)}L{F(x + 26)} {F(y - 26)}L{F(x + 2)} {F(y - 18)}Z", Tone.Of(c, 0.4), lip: 2, sw: 3, shadow: false);
        }
        s.Add(Circle(130, 126, 100, s.Radial(110, 80, 120, [new Stop(0, White, 0.4), new Stop(1, White, 0)])));
        return s;
    }

    /// <summary>A magnifying glass with a gold rim and a wooden handle, 130 x 130.</summary>
    static Svg Magnifier()
    {
        var s = new Svg(130, 130);
        new Glyph().Line("M82 82L116 116", 18).Draw(s, Icons.Wood, 76, 120, lip: 4, sw: 4);
        Disc(s, 56, 54, 42, Icons.Coin, lip: 5, sw: 4);
        s.Add(Circle(56, 54, 30, s.Radial(46, 40, 40, [new Stop(0, "#E8F8FF", 0.95), new Stop(1, "#8FD3FF", 0.75)]), Dark("#FFB81F", 0.55), 3.5));
        s.Add(Path("M38 44A22 22 0 0 1 54 30", null, White, 6, 0.9));
        return s;
    }

    /// <summary>The winner's gold cup on a red podium with a chequered band, 360 x 360.</summary>
    static Svg PodiumCup()
    {
        var s = new Svg(360, 360);
        Slab(s, 70, 262, 220, 86, 16, Tone.Red, lip: 10, sw: 5, gloss: 0.2);
        var clip = s.Clip(RectPath(70, 262, 220, 86, 16));
        var checks = new List<string>();
        for (var col = 0; col < 16; col++) checks.Add(Rect(70 + col * 14, 290 + col % 2 * 12, 14, 12, 0, col % 2 == 0 ? Ink : White));
        for (var col = 0; col < 16; col++) checks.Add(Rect(70 + col * 14, 302 - col % 2 * 12, 14, 12, 0, col % 2 == 0 ? White : Ink));
        s.Add(Group("", checks, clip: clip));
        s.Add(Path(RoundRectD(70, 262, 220, 86, 16), null, Tone.Red.Line, 5));
        new Glyph().Line("M110 80C60 80 60 150 120 160", 16).Line("M250 80C300 80 300 150 240 160", 16).Draw(s, Icons.Coin, 70, 170, lip: 5, sw: 5);
        Puff(s, "M100 56H260C260 140 230 190 180 196C130 190 100 140 100 56Z", Icons.Coin, lip: 8, sw: 5);
        ClippedGloss(s, "M100 56H260C260 140 230 190 180 196C130 190 100 140 100 56Z", 150, 80, 40, 60, 0.6);
        Puff(s, RoundRectD(160, 194, 40, 36, 6), Icons.Coin, lip: 4, sw: 4, shadow: false);
        Slab(s, 126, 226, 108, 34, 10, Icons.Wood, lip: 5, sw: 4, gloss: 0.3);
        s.Add(Path(RoundPolyD(StarPoints(180, 118, 34, 15), 3), s.Vertical(new Stop(0, White), new Stop(1, "#FFF1B0")), Dark("#FFB81F", 0.6), 4));
        Spark(s, 300, 60, 18);
        Spark(s, 60, 120, 14);
        return s;
    }

    /// <summary>A kart spun off the road in a puff of smoke, 300 x 210.</summary>
    static Svg LostCar()
    {
        var s = new Svg(300, 210);
        foreach (var (x, y, r) in new[] { (70.0, 150.0, 40.0), (110, 120, 34), (230, 150, 38), (200, 175, 30), (90, 180, 28) })
            Disc(s, x, y, r, Icons.Silver, lip: 4, sw: 3.5, shadow: false);
        KartAt(s, 95, 20, 1.1, Tone.Of("#3D9BFF", 0.4), 28, rider: true);
        foreach (var (x, y) in new[] { (230.0, 40.0), (256, 70.0), (40, 50) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, 14, 6), 1.5), "#FFD23F", Dark("#FFB81F", 0.6), 3));
        return s;
    }

    /// <summary>The guide's mark for a round button: a question mark with a body, 96 x 96.</summary>
    static Svg Guide()
    {
        var s = new Svg(96, 96);
        new Glyph().Line("M30 34C30 14 66 14 66 34C66 48 48 46 48 62", 14).Shine("M36 28C38 22 44 20 50 20", 3.5, 0.8)
            .Draw(s, Icons.Snow, 14, 66, lip: 4, sw: 4);
        Disc(s, 48, 80, 9, Icons.Snow, lip: 3, sw: 4, shadow: false);
        return s;
    }

    /// <summary>A won level: a green badge with a tick, and the kart's arrow onward, 150 x 150.</summary>
    static Svg StepWin()
    {
        var s = new Svg(150, 150);
        Slab(s, 12, 30, 100, 90, 22, Tone.Green, lip: 8, sw: 4);
        new Glyph().Line("M36 76L56 94L90 56", 14).Draw(s, Icons.Snow, 50, 100, lip: 4, sw: 4);
        new Glyph().Fill("M118 108V66H104L126 36L148 66H134V108Z").Draw(s, Icons.Coin, 36, 108, lip: 4, sw: 4);
        return s;
    }

    /// <summary>A strip of road with its five round marks and a kart at the bottom, 150 x 150.</summary>
    static Svg StepRounds()
    {
        var s = new Svg(150, 150);
        Puff(s, RoundRectD(40, 4, 70, 142, 14), Asphalt, lip: 5, sw: 4);
        for (var i = 0; i < 5; i++) Disc(s, 75, 18 + i * 22, 7, i == 0 ? Tone.Of("#FF4D6A", 0.4) : Icons.Coin, lip: 2, sw: 2.5, shadow: false);
        KartAt(s, 52, 98, 0.42, Tone.Of("#4CC93B", 0.4));
        return s;
    }

    /// <summary>A gold medal with a star on a red ribbon, 150 x 150.</summary>
    static Svg StepFirst()
    {
        var s = new Svg(150, 150);
        Puff(s, "M44 4H70L88 60H62Z", Tone.Red, lip: 3, sw: 4, shadow: false);
        Puff(s, "M106 4H80L62 60H88Z", Tone.Blue, lip: 3, sw: 4, shadow: false);
        Disc(s, 75, 96, 44, Icons.Coin, lip: 6, sw: 4);
        s.Add(Path(RoundPolyD(StarPoints(75, 98, 26, 11), 2), s.Vertical(new Stop(0, White), new Stop(1, "#FFF1B0")), Dark("#FFB81F", 0.6), 3.5));
        return s;
    }

    /// <summary>The invitation's picture: a road running up to a chequered arch, karts on it, 560 x 300.</summary>
    static Svg BannerScene()
    {
        var s = new Svg(560, 300);
        const string Frame = "M24 4H536C548 4 556 12 556 24V276C556 288 548 296 536 296H24C12 296 4 288 4 276V24C4 12 12 4 24 4Z";
        var clip = s.Clip($"<path d=\"{Frame}\"/>");
        var scene = new List<string>
        {
            Rect(0, 0, 560, 300, 0, s.Vertical(new Stop(0, "#8FD8FF"), new Stop(1, "#D8F3FF"))),
            Ellipse(120, 120, 160, 50, "#7ED36A"),
            Ellipse(440, 126, 180, 56, "#6CC95A"),
            Rect(0, 120, 560, 180, 0, s.Vertical(new Stop(0, "#7FD862"), new Stop(1, "#3FAF45"))),
            Path("M250 120H310L470 300H90Z", s.Vertical(new Stop(0, "#6E6B8C"), new Stop(1, "#4A4766"))),
            Path("M250 120L90 300M310 120L470 300", null, White, 6),
            Path("M280 130V300", null, White, 5, 0.8, "stroke-dasharray=\"18 16\""),
            Ellipse(470, 40, 40, 14, White, opacity: 0.85),
            Ellipse(110, 56, 52, 16, White, opacity: 0.85),
        };
        s.Add(Group("", scene, clip: clip));
        new Glyph().Line("M226 130V62", 8).Line("M334 130V62", 8).Draw(s, Icons.Silver, 60, 130, lip: 0, sw: 3.5);
        Chequered(s, "M220 50H340V80H220Z", 220, 50, 120, 10, 10);
        KartAt(s, 170, 150, 0.82, Tone.Of("#FF4D6A", 0.4), rider: true);
        KartAt(s, 290, 170, 0.82, Tone.Of("#4CC93B", 0.4), rider: true);
        s.Add(Path(Frame, null, Ink, 6));
        return s;
    }

    /// <summary>The standings' strip: a band of road with chequered ends, 660 x 150, stretchable.</summary>
    static Svg StandingsStrip()
    {
        var s = new Svg(660, 150) { Slice = (64, 40, 64, 40) };
        Puff(s, RoundRectD(4, 8, 652, 128, 28), Asphalt, lip: 6, sw: 4);
        foreach (var x0 in new[] { 10.0, 610 })
            for (var row = 0; row < 6; row++)
                for (var col = 0; col < 2; col++)
                    if ((row + col) % 2 == 0) s.Add(Rect(x0 + col * 20, 22 + row * 18, 20, 18, 2, White, opacity: 0.9));
        return s;
    }

    /// <summary>A rider's card in the standings, 118 x 160, stretchable.</summary>
    static Svg Card(Tone t)
    {
        var s = new Svg(118, 160) { Slice = (26, 30, 26, 26) };
        Puff(s, RoundRectD(4, 4, 110, 146, 18), t, lip: 6, sw: 4);
        Gloss(s, 4, 4, 110, 146, 18, 0.12);
        return s;
    }

    /// <summary>Home's racing mark: two chequered flags crossed over a gold cup's star, 96 x 96.</summary>
    static Svg HomeIcon()
    {
        var s = new Svg(96, 96);
        new Glyph().Line("M14 90L52 10", 6).Line("M82 90L44 10", 6).Draw(s, Icons.Silver, 10, 90, lip: 0, sw: 3);
        Chequered(s, "M50 14C62 6 74 22 90 12V44C74 54 62 38 50 46Z", 50, 6, 40, 5, 9);
        Chequered(s, "M46 14C34 6 22 22 6 12V44C22 54 34 38 46 46Z", 6, 6, 40, 5, 9);
        Disc(s, 48, 70, 18, Tone.Of("#4CC93B", 0.4), lip: 4, sw: 3.5);
        s.Add(Path(RoundPolyD(StarPoints(48, 71, 11, 5), 1.5), White, Dark("#4CC93B", 0.6), 2.5));
        return s;
    }
}
