using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The pinball table in space: the starry sky with its planets, the glowing playfield in its neon
/// frame, the bumpers with their ten faces from a cool blue to a blazing gold, the holes as little
/// portals, the rocket plunger on its spring, the ball, the lightning bolt, and the home icon.
/// </summary>
public static class PinballArt
{
    static readonly Tone Neon = Tone.Of("#39D7FF", 0.45, 0.6);
    static readonly Tone Hull = new("#E9ECF8", "#FFFFFF", "#C5CAE6", "#8E93BD", Ink, "#FFFFFF");
    static readonly Tone RocketRed = Tone.Of("#FF4D6A", 0.35);
    static readonly Tone Bolt = Tone.Of("#FFD21F", 0.5, 0.55);
    static readonly Tone Console = Tone.Of("#3B2C8F", 0.3, 0.55);
    static readonly Tone Portal = Tone.Of("#7B5CF0", 0.4);
    static readonly Tone PortalGold = Tone.Of("#FFB81F", 0.45);

    /// <summary>The bumpers' faces, 1 to 10: blue, teal, green, lime, yellow, amber, orange, red, pink, gold.</summary>
    static readonly string[] faceColours =
        ["#3D9BFF", "#2EC4E8", "#2FD39A", "#7AD83B", "#D8D92C", "#FFC21F", "#FF9A2E", "#FF5E4D", "#FF4DA6", "#FFB81F"];

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("pinball/space", Space());
        yield return ("pinball/table", Table());
        yield return ("pinball/lane_wall", Rail(14, 380));
        yield return ("pinball/divider", Rail(10, 50));
        yield return ("pinball/hole", Hole(Portal));
        yield return ("pinball/hole_x10", Hole(PortalGold));
        for (var i = 1; i <= 3; i++) yield return ($"pinball/spark_{i}", Spark(i));
        for (var v = 1; v <= 10; v++) yield return ($"pinball/bounce{v:0000}", Bumper(v));
        yield return ("pinball/bounce_flash", Flash());
        yield return ("pinball/max_sign", MaxSign());
        yield return ("pinball/barrier", Barrier());
        yield return ("pinball/plate", Plate());
        yield return ("pinball/spring", Spring());
        yield return ("pinball/plunger", Rocket());
        yield return ("pinball/ball", Ball());
        yield return ("pinball/lightning", Lightning());
        yield return ("pinball/balls", Balls());
        yield return ("pinball/quest_panel", QuestPanel());
        yield return ("pinball/prize_slot", PrizeSlot());
        yield return ("pinball/x10", X10Badge());
        yield return ("pinball/guide", Guide());
        yield return ("pinball/icon", HomeIcon());
    }

    /// <summary>Deep space, 800 x 1600: a violet glow, scattered stars and a ringed planet.</summary>
    static Svg Space()
    {
        var s = new Svg(800, 1600);
        s.Add(Rect(0, 0, 800, 1600, 0, s.Vertical(new Stop(0, "#1B1060"), new Stop(0.5, "#2A1673"), new Stop(1, "#0E0838"))));
        s.Add(Circle(600, 420, 520, s.Radial(600, 420, 520, [new Stop(0, "#7B3CF0", 0.45), new Stop(1, "#7B3CF0", 0)])));
        s.Add(Circle(160, 1250, 460, s.Radial(160, 1250, 460, [new Stop(0, "#2E8BFF", 0.35), new Stop(1, "#2E8BFF", 0)])));
        var seed = 7u;
        for (var i = 0; i < 140; i++)
        {
            seed = seed * 1664525 + 1013904223;
            var x = seed % 800;
            seed = seed * 1664525 + 1013904223;
            var y = seed % 1600;
            seed = seed * 1664525 + 1013904223;
            var r = 1 + seed % 3 * 0.8;
            s.Add(Circle(x, y, r, White, opacity: 0.35 + seed % 5 * 0.12));
        }
        foreach (var (x, y, r) in new[] { (120.0, 140.0, 14.0), (700.0, 1480.0, 12.0), (60.0, 860.0, 10.0), (740.0, 760.0, 11.0) })
            s.Add(Path(PolyD(StarPoints(x, y, r, r * 0.3, 4)), White, opacity: 0.9));
        // A ringed planet peeping in at the top right.
        s.Add(Ellipse(700, 150, 150, 34, null, "#FFC9A0", 10, 0.8));
        Disc(s, 700, 150, 96, Tone.Of("#FF8A5C", 0.4), lip: 0, shadow: false);
        s.Add(Path($"M{F(560)} {F(170)}Q{F(700)} {F(215)} {F(840)} {F(150)}", null, "#FFC9A0", 10, 0.9));
        return s;
    }

    /// <summary>
    /// The table, 680 x 1050: a deep-space glass field inside a chunky glossy violet cabinet rim studded
    /// with lights. The field holds a nebula, a faint galaxy and a ringed planet behind the bumpers,
    /// launch arrows up the lane, arrows along the roof that lead the ball left, and a lit gutter over
    /// the holes. The field's outline, 30 units in from the sides and 55 from the top and bottom, is the
    /// physical table's; the whole is narrow enough for the narrowest phone's width.
    /// </summary>
    static Svg Table()
    {
        var s = new Svg(680, 1050);
        // Drawn on the field's own grid, 55 units in, and moved left so the sides keep 30.
        s.BeginGroup("translate(-25 0)");
        var field = RoundPolyD([(55, 135), (135, 55), (595, 55), (675, 135), (675, 995), (55, 995)], 26);
        var rim = RoundPolyD([(30, 124.6), (124.6, 30), (605.4, 30), (700, 124.6), (700, 1020), (30, 1020)], 38);
        s.Add(Move(0, 14, Path(rim, Shadow, opacity: 0.35)));
        Puff(s, rim + field, Tone.Of("#6A4BE0", 0.45, 0.7), lip: 8, sw: 4.5, evenOdd: true);
        // A chrome band on the rim's inner edge, and the top edge catching the light.
        s.Add(Path(field, null, "#1A1245", 16));
        s.Add(Path(field, null, s.Vertical(new Stop(0, "#F2F0FF"), new Stop(0.5, "#B9B3E8"), new Stop(1, "#8A82C8")), 10));
        s.Add(Path("M43 126L126 43L604 43L687 126", null, White, 4, 0.4));
        RimLights(s);

        var clip = s.Clip($"<path d=\"{field}\"/>");
        var inside = new List<string>
        {
            Path(field, s.Vertical(new Stop(0, "#2D1D8E"), new Stop(0.55, "#1E1268"), new Stop(1, "#140B4A"))),
            Circle(200, 330, 280, s.Radial(200, 330, 280, [new Stop(0, "#FF4DA6", 0.3), new Stop(1, "#FF4DA6", 0)])),
            Circle(500, 670, 300, s.Radial(500, 670, 300, [new Stop(0, "#3D9BFF", 0.3), new Stop(1, "#3D9BFF", 0)])),
            Circle(370, 150, 220, s.Radial(370, 150, 220, [new Stop(0, "#9B7CFF", 0.35), new Stop(1, "#9B7CFF", 0)])),
        };
        inside.AddRange(Galaxy(s, 310, 590, 150));
        inside.AddRange(FieldPlanet(s, 508, 550, 54));
        inside.AddRange(FieldStars());
        // The launch lane: a darker channel with arrows that light the way up.
        inside.Add(Rect(612, 590, 70, 420, 14, s.Linear(0, 0, 1, 0, new Stop(0, "#0D0733", 0.75), new Stop(1, "#1E1268", 0.4))));
        for (var i = 0; i < 4; i++)
            inside.AddRange(Chevron(643, 770 - i * 44, 0, i == 0 ? 1 : 0.8 - i * 0.15, "#FFD21F"));
        // Along the roof, arrows lead a launched ball off to the left.
        for (var i = 0; i < 5; i++)
            inside.AddRange(Chevron(490 - i * 58, 88, -90, 0.9 - i * 0.12, "#FF7AC0"));
        // The gutter over the holes: a lit sill and a row of landing lights.
        inside.Add(Rect(55, 926, 560, 80, 0, s.Vertical(new Stop(0, "#39D7FF", 0), new Stop(0.35, "#39D7FF", 0.22), new Stop(1, "#0D0733", 0.8))));
        for (var i = 0; i < 14; i++)
        {
            var x = 75 + i * 38.5;
            var colour = i % 2 == 0 ? "#8CEBFF" : "#FFE27A";
            inside.Add(Circle(x, 923, 7, colour, opacity: 0.3));
            inside.Add(Circle(x, 923, 3.2, colour, Ink, 1.2));
        }
        // Depth: the rim throws a soft shadow in over the glass, and the glass has a sheen at its upper left.
        inside.Add(Move(0, 8, Path(field, null, Shadow, 26, 0.5)));
        inside.Add(Path("M55 135L135 55L390 55L55 550Z", s.Linear(0, 0, 1, 1, new Stop(0, White, 0.14), new Stop(1, White, 0))));
        s.Add(Group("", inside, clip: clip));

        // The field's neon edge, just inside the chrome.
        s.Add(Path(field, null, Neon.Base, 8, 0.35));
        s.Add(Path(field, null, Neon.Base, 3.5));
        s.Add(Path(field, null, White, 1.2, 0.7));
        s.EndGroup();
        return s;
    }

    /// <summary>Bulbs set into the cabinet rim, gold and pink by turns, each with its glow.</summary>
    static void RimLights(Svg s)
    {
        var spots = new List<(double X, double Y)>();
        for (var y = 170.0; y <= 980; y += 54) { spots.Add((42.5, y)); spots.Add((687.5, y)); }
        for (var x = 170.0; x <= 560; x += 65) spots.Add((x, 42.5));
        spots.Add((82, 90));
        spots.Add((648, 90));
        for (var x = 95.0; x <= 640; x += 60) spots.Add((x, 1007.5));
        for (var i = 0; i < spots.Count; i++)
        {
            var (x, y) = spots[i];
            var colour = (int)((x + y) / 54) % 2 == 0 ? "#FFE27A" : "#FF8AC8";
            s.Add(Circle(x, y, 9, colour, opacity: 0.35));
            s.Add(Circle(x, y + 1.5, 5.5, Dark(colour, 0.5)));
            s.Add(Circle(x, y, 5, s.Radial(x - 1.5, y - 2, 7, [new Stop(0, White), new Stop(0.6, colour), new Stop(1, Dark(colour, 0.2))]), Ink, 1.8));
        }
    }

    /// <summary>A glowing arrow drawn on the glass, pointing up turned by <paramref name="turn"/> degrees.</summary>
    static IEnumerable<string> Chevron(double x, double y, double turn, double opacity, string colour)
    {
        var d = Place("M-17 9L0 -9L17 9", x, y, turn);
        yield return Path(d, null, colour, 13, opacity * 0.3);
        yield return Path(d, null, colour, 6, opacity);
        yield return Path(d, null, White, 2, opacity * 0.7);
    }

    /// <summary>A faint spiral galaxy: a soft core and two arms of dots.</summary>
    static IEnumerable<string> Galaxy(Svg s, double cx, double cy, double r)
    {
        yield return Ellipse(cx, cy, r, r * 0.45, s.Radial(cx, cy, r, [new Stop(0, "#FFE8F6", 0.35), new Stop(0.4, "#C8A8FF", 0.14), new Stop(1, "#C8A8FF", 0)]));
        for (var arm = 0; arm < 2; arm++)
            for (var i = 0; i < 22; i++)
            {
                var t = i / 21.0;
                var a = arm * Math.PI + t * 3.4;
                var rr = 14 + t * r * 0.9;
                yield return Circle(cx + rr * Math.Cos(a), cy + rr * Math.Sin(a) * 0.42, 3.2 - t * 1.8, White, opacity: 0.45 - t * 0.3);
            }
    }

    /// <summary>A ringed planet painted on the glass, dim so that the bumpers stay in front.</summary>
    static IEnumerable<string> FieldPlanet(Svg s, double cx, double cy, double r)
    {
        yield return Ellipse(cx, cy, r * 1.75, r * 0.42, null, "#8CEBFF", 7, 0.25);
        yield return Circle(cx, cy, r, s.Radial(cx - r * 0.35, cy - r * 0.4, r * 1.5, [new Stop(0, "#7FD8FF", 0.55), new Stop(0.6, "#3D6BFF", 0.4), new Stop(1, "#2A1673", 0.3)]));
        yield return Path($"M{F(cx - r * 1.75)} {F(cy)}A{F(r * 1.75)} {F(r * 0.42)} 0 0 0 {F(cx + r * 1.75)} {F(cy)}", null, "#BDF3FF", 7, 0.35);
        yield return Ellipse(cx - r * 0.35, cy - r * 0.45, r * 0.35, r * 0.16, White, opacity: 0.2);
    }

    /// <summary>Stars scattered over the glass, from one seed so the picture never changes.</summary>
    static IEnumerable<string> FieldStars()
    {
        var seed = 11u;
        uint Next() => seed = seed * 1664525 + 1013904223;
        for (var i = 0; i < 90; i++)
        {
            var x = 35 + Next() % 600;
            var y = 35 + Next() % 860;
            var r = 0.8 + Next() % 3 * 0.6;
            yield return Circle(x, y, r, White, opacity: 0.25 + Next() % 5 * 0.1);
        }
        foreach (var (x, y, r) in new[] { (80.0, 200.0, 9.0), (560.0, 300.0, 8.0), (140.0, 560.0, 10.0), (400.0, 540.0, 7.0), (250.0, 860.0, 8.0), (480.0, 880.0, 7.0) })
            yield return Path(PolyD(StarPoints(x, y, r, r * 0.3, 4)), White, opacity: 0.6);
    }

    /// <summary>A glowing rail, as the lane's wall and the dividers between the holes are.</summary>
    static Svg Rail(double w, double h)
    {
        var s = new Svg(w, h);
        s.Add(Rect(0, 0, w, h, w / 2, s.Linear(0, 0, 1, 0, new Stop(0, Neon.Line), new Stop(0.5, Neon.Top), new Stop(1, Neon.Line)), Neon.Line, 1.5));
        s.Add(Rect(w * 0.3, 3, w * 0.25, h - 6, w * 0.12, White, opacity: 0.7));
        return s;
    }

    /// <summary>A hole, 80 x 55: a swirling portal in its ring.</summary>
    static Svg Hole(Tone ring)
    {
        var s = new Svg(80, 55);
        s.Add(Ellipse(40, 30, 37, 22, s.Radial(40, 30, 37, [new Stop(0, "#0A0524"), new Stop(0.7, Dark(ring.Base, 0.5)), new Stop(1, ring.Base)]), ring.Line, 3));
        s.Add(Path($"M{F(18)} {F(30)}Q{F(40)} {F(14)} {F(62)} {F(30)}", null, ring.Top, 3, 0.7));
        s.Add(Path($"M{F(26)} {F(34)}Q{F(40)} {F(24)} {F(54)} {F(34)}", null, ring.Top, 2.5, 0.5));
        s.Add(Ellipse(40, 18, 28, 6, White, opacity: 0.25));
        return s;
    }

    /// <summary>The burst as a ball drops into a hole: stars of three shapes.</summary>
    static Svg Spark(int kind)
    {
        var s = new Svg(90, 90);
        s.Add(Circle(45, 45, 42, s.Radial(45, 45, 42, [new Stop(0, "#FFF6B0", 0.9), new Stop(1, "#FFD21F", 0)])));
        var tips = kind + 3;
        s.Add(Path(PolyD(StarPoints(45, 45, 40, 12, tips, kind * 10)), Bolt.Top, Bolt.Line, 2.5));
        s.Add(Path(PolyD(StarPoints(45, 45, 18, 7, tips, kind * 10)), White, opacity: 0.9));
        return s;
    }

    /// <summary>
    /// A bumper's face for a run of <paramref name="value"/> hits, 83 x 83: a glowing planet whose colour
    /// warms from blue to gold as the run goes on, ringed by ten lights of which that many are lit.
    /// </summary>
    static Svg Bumper(int value)
    {
        var s = new Svg(83, 83);
        var tone = Tone.Of(faceColours[value - 1], 0.45);
        s.Add(Circle(41.5, 41.5, 41.5, s.Radial(41.5, 41.5, 41.5, [new Stop(0.6, tone.Top, 0.9), new Stop(1, tone.Base, 0)])));
        Disc(s, 41.5, 39.5, 33, tone, lip: 4, sw: 3.5, shadow: false);
        for (var i = 0; i < 10; i++)
        {
            var a = -Math.PI / 2 + i * Math.PI / 5;
            var (x, y) = (41.5 + 26 * Math.Cos(a), 39.5 + 26 * Math.Sin(a));
            if (i < value) s.Add(Circle(x, y, 4.6, "#FFF7C2", opacity: 0.55));
            s.Add(Circle(x, y, 3.2, i < value ? "#FFF7C2" : tone.Lip, i < value ? Bolt.Line : tone.Line, 1.2));
        }
        s.Add(Circle(41.5, 39.5, 18, s.Radial(41.5, 35, 20, [new Stop(0, Dark(tone.Base, 0.25)), new Stop(1, Dark(tone.Base, 0.5))]), tone.Line, 2.5));
        s.Add(Ellipse(36, 31, 8, 4, White, opacity: 0.35));
        return s;
    }

    static Svg Flash()
    {
        var s = new Svg(94, 94);
        s.Add(Circle(47, 47, 46, s.Radial(47, 47, 46, [new Stop(0.3, White, 0.9), new Stop(0.7, "#BDF3FF", 0.6), new Stop(1, "#39D7FF", 0)])));
        return s;
    }

    /// <summary>The sign that lights at the top once a ball has made its tenth hit: a full bolt in a neon frame.</summary>
    static Svg MaxSign()
    {
        var s = new Svg(150, 50);
        Puff(s, RoundRectD(4, 4, 142, 40, 18), Tone.Of("#FF4DA6", 0.4), lip: 3, sw: 3);
        for (var i = 0; i < 5; i++) s.Add(Path(BoltD(30 + i * 22, 24, 0.32), Bolt.Top, Bolt.Line, 2));
        return s;
    }

    /// <summary>The lane's barrier, 82 x 16: a glossy neon bar with a round pivot at its left end.</summary>
    static Svg Barrier()
    {
        var s = new Svg(82, 16);
        Puff(s, RoundRectD(2, 2, 78, 11, 5.5), Tone.Of("#FF4DA6", 0.4), lip: 2, sw: 2, shadow: false);
        s.Add(Circle(8, 7.5, 5, Hull.Top, Ink, 2));
        return s;
    }

    static Svg Plate()
    {
        var s = new Svg(65, 16);
        Puff(s, RoundRectD(2, 2, 61, 10, 4), Hull, lip: 3, sw: 2, shadow: false);
        return s;
    }

    /// <summary>The plunger's spring, 40 x 160: a coil of bright wire.</summary>
    static Svg Spring()
    {
        var s = new Svg(40, 160);
        for (var i = 0; i < 10; i++)
        {
            var y = 8 + i * 15;
            s.Add(Path($"M{F(5)} {F(y + 7)}Q{F(20)} {F(y - 4)} {F(35)} {F(y + 7)}", null, "#5F6496", 6));
            s.Add(Path($"M{F(5)} {F(y + 7)}Q{F(20)} {F(y - 4)} {F(35)} {F(y + 7)}", null, "#D9DCF2", 3));
        }
        return s;
    }

    /// <summary>The plunger, 56 x 100: a little rocket nose up, fins out, the handle a flame-red band.</summary>
    static Svg Rocket()
    {
        var s = new Svg(56, 100);
        DrawRocket(s);
        return s;
    }

    static void DrawRocket(Svg s)
    {
        Puff(s, "M10 70L2 92L20 84ZM46 70L54 92L36 84Z", RocketRed, lip: 2, sw: 2.5, shadow: false);
        Puff(s, "M28 4C44 18 46 40 44 84L12 84C10 40 12 18 28 4Z", Hull, lip: 3, sw: 3, shadow: false);
        s.Add(Path("M28 4C36 11 40 19 42 28L14 28C16 19 20 11 28 4Z", RocketRed.Base, RocketRed.Line, 2.5));
        s.Add(Circle(28, 46, 8, s.Radial(26, 44, 9, [new Stop(0, "#BDF3FF"), new Stop(1, "#2E8BFF")]), Ink, 2.5));
        s.Add(Rect(12, 70, 32, 8, 3, RocketRed.Base, RocketRed.Line, 2));
        s.Add(Path("M18 84L38 84L33 98L28 92L23 98Z", "#FFB81F", "#C06A10", 2));
        s.Add(Rect(17, 20, 4, 48, 2, White, opacity: 0.6));
    }

    /// <summary>The ball, 44 x 44: polished chrome with a blue sky in it.</summary>
    static Svg Ball()
    {
        var s = new Svg(44, 44);
        s.Add(Circle(22, 22, 20, s.Radial(16, 14, 28, [new Stop(0, White), new Stop(0.45, "#C9D4F5"), new Stop(1, "#4C5697")]), Ink, 2.5));
        s.Add(Ellipse(22, 29, 14, 5, "#8FB8FF", opacity: 0.35));
        Body.Spark(s, 22, 22, 20);
        return s;
    }

    static string BoltD(double cx, double cy, double k) =>
        Place("M10 -60L-34 8L-4 8L-14 60L34 -12L4 -12Z", cx, cy, 0, k);

    /// <summary>The lightning bolt, 84 x 84: glossy yellow with an ink outline.</summary>
    static Svg Lightning()
    {
        var s = new Svg(84, 84);
        s.Add(Circle(42, 42, 40, s.Radial(42, 42, 40, [new Stop(0.4, "#FFF2A0", 0.55), new Stop(1, "#FFD21F", 0)])));
        Puff(s, BoltD(42, 41, 0.58), Bolt, lip: 3, sw: 3);
        return s;
    }

    /// <summary>Three balls together, for the x1/x5 toggle.</summary>
    static Svg Balls()
    {
        var s = new Svg(90, 90);
        foreach (var (x, y) in new[] { (30.0, 58.0), (62.0, 58.0), (46.0, 32.0) })
        {
            s.Add(Circle(x, y, 17, s.Radial(x - 5, y - 6, 22, [new Stop(0, White), new Stop(0.5, "#C9D4F5"), new Stop(1, "#4C5697")]), Ink, 2.5));
            s.Add(Circle(x - 6, y - 7, 4, White, opacity: 0.9));
        }
        return s;
    }

    /// <summary>The quest console below the table, sliced: a deep violet panel with a neon rim.</summary>
    static Svg QuestPanel()
    {
        var s = new Svg(200, 120) { Slice = (40, 40, 40, 40) };
        Puff(s, RoundRectD(4, 4, 192, 104, 30), Console, lip: 6, sw: 4);
        s.Add(Path(RoundRectD(10, 10, 180, 92, 25), null, Neon.Base, 2.5, 0.8));
        return s;
    }

    static Svg PrizeSlot()
    {
        var s = new Svg(120, 120);
        s.Add(Circle(60, 60, 58, s.Radial(60, 60, 58, [new Stop(0.5, "#FFE27A", 0.5), new Stop(1, "#FFE27A", 0)])));
        Disc(s, 60, 58, 46, Tone.Of("#5B49C9", 0.35), lip: 4, sw: 3);
        return s;
    }

    /// <summary>The x10 burst's badge, 460 x 300: a gold star with rays, for the number to sit on.</summary>
    static Svg X10Badge()
    {
        var s = new Svg(460, 300);
        s.Add(Path(RaysD(230, 150, 220, 16, 0.4), "#FFE27A", opacity: 0.5));
        Puff(s, RoundPolyD(StarPoints(230, 150, 140, 96, 12), 10), PortalGold, lip: 8, sw: 5);
        s.Add(Circle(230, 150, 86, s.Radial(230, 130, 100, [new Stop(0, "#FF7A3D"), new Stop(1, "#E8344F")]), Ink, 5));
        s.Add(Ellipse(210, 100, 50, 18, White, opacity: 0.35));
        return s;
    }

    /// <summary>The guide's picture, 420 x 380: the rocket plunger pulled down, an arrow, the ball flying up past a bumper.</summary>
    static Svg Guide()
    {
        var s = new Svg(420, 380);
        s.Add(Rect(10, 10, 400, 360, 40, s.Vertical(new Stop(0, "#2A1673"), new Stop(1, "#140A4C")), Neon.Line, 5));
        s.Add(Path(RoundRectD(18, 18, 384, 344, 34), null, Neon.Base, 3, 0.7));
        foreach (var (x, y) in new[] { (60.0, 60.0), (370.0, 90.0), (90.0, 300.0), (330.0, 320.0) })
            s.Add(Path(PolyD(StarPoints(x, y, 9, 3, 4)), White, opacity: 0.8));
        Disc(s, 160, 110, 44, Tone.Of("#FFC21F", 0.45), lip: 4, sw: 3);
        for (var i = 0; i < 10; i++)
        {
            var a = -Math.PI / 2 + i * Math.PI / 5;
            s.Add(Circle(160 + 56 * Math.Cos(a), 110 + 56 * Math.Sin(a), 6, i < 6 ? "#FFF7C2" : "#5F6496", Ink, 1.5));
        }
        s.Add(Path("M300 250Q250 150 200 120", null, White, 6, 0.5));
        s.Add(Circle(300, 110, 20, s.Radial(294, 102, 26, [new Stop(0, White), new Stop(0.5, "#C9D4F5"), new Stop(1, "#4C5697")]), Ink, 3));
        s.BeginGroup("translate(272 210) scale(1.1)");
        DrawRocket(s);
        s.EndGroup();
        Puff(s, "M360 200L392 200L392 290L410 290L376 336L342 290L360 290Z", Tone.Green, lip: 4, sw: 3);
        return s;
    }

    /// <summary>Home's pinball icon: a rocket rising past a ringed planet, a chrome ball beside it.</summary>
    static Svg HomeIcon()
    {
        var s = new Svg(140, 140);
        Disc(s, 70, 70, 60, Tone.Of("#3B2C8F", 0.35), lip: 5, sw: 4);
        foreach (var (x, y) in new[] { (38.0, 40.0), (100.0, 34.0), (108.0, 96.0) })
            s.Add(Path(PolyD(StarPoints(x, y, 6, 2, 4)), White, opacity: 0.9));
        s.Add(Ellipse(48, 92, 30, 8, null, "#FFC9A0", 4, 0.9));
        Disc(s, 48, 90, 20, Tone.Of("#FF8A5C", 0.4), lip: 0, sw: 3, shadow: false);
        s.Add(Circle(98, 98, 13, s.Radial(94, 93, 17, [new Stop(0, White), new Stop(0.5, "#C9D4F5"), new Stop(1, "#4C5697")]), Ink, 2.5));
        s.BeginGroup("translate(62 16) rotate(20 28 50) scale(0.9)");
        DrawRocket(s);
        s.EndGroup();
        return s;
    }
}
