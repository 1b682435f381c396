using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The level's pictures: screws, holes, the box trucks and their road, the tray, the background.</summary>
public static class Board
{
    public static IEnumerable<(string, Svg)> All()
    {
        for (var n = 1; n <= 12; n++)
        {
            yield return ($"board/screw_{n}", Screw(n, false));
            yield return ($"board/screw_star_{n}", Screw(n, true));
            yield return ($"board/hole_box_{n}", HoleBox(n));
            yield return ($"board/box_{n}", Box(n));
        }
        yield return ("board/hole", Hole());
        yield return ("board/box_cab", Cab());
        yield return ("board/wheel", Wheel());
        yield return ("board/road", Road());
        yield return ("board/temp_hole", TempHole());
        yield return ("board/temp_tray", TempTray());
        yield return ("board/board_bg", Background());
        yield return ("board/plate_shine", PlateShine());
    }

    /// <summary>80 x 80, the head's centre at (40, 38) so that its lip and shadow fit below.</summary>
    static Svg Screw(int n, bool star)
    {
        var s = new Svg(80, 80);
        Screws.Head(s, n, 40, 37, star ? 26 : 29, star);
        return s;
    }

    static Svg HoleBox(int n)
    {
        var s = new Svg(80, 80);
        Screws.Socket(s, n, 40, 40, 27);
        return s;
    }

    /// <summary>An empty hole in a plate: a bevelled rim round a clear centre, so what lies behind shows.</summary>
    static Svg Hole()
    {
        var s = new Svg(80, 80);
        const double C = 40, Inner = 21, Outer = 30;
        var ring = CircleD(C, C, Outer) + CircleD(C, C, Inner);
        const string Rule = "fill-rule=\"evenodd\"";
        s.Add(Path(ring, s.Vertical(new Stop(0, "#1A1245", 0.7), new Stop(0.5, "#1A1245", 0.35), new Stop(1, White, 0.75)), extra: Rule));
        s.Add(Circle(C, C, Outer, null, White, 2.5, 0.6));
        s.Add(Circle(C, C, Inner, null, Ink, 3, 0.75));
        s.Add(Path($"M{C - Inner + 2} {C + 6}A{Inner - 2} {Inner - 2} 0 0 0 {C + Inner - 2} {C + 6}", null, White, 2, 0.35));
        return s;
    }

    /// <summary>
    /// A box truck's load bed in the screw colour, 340 x 120, stretching along its length to hold 2 to 5
    /// holes; the cab and the wheels are separate pictures.
    /// </summary>
    static Svg Box(int n)
    {
        var k = Screws.Kinds[n - 1];
        var t = new Tone(k.Base, k.Top, Dark(k.Base, 0.08), k.Lip, Dark(k.Line, 0.25), White);
        var s = new Svg(340, 120) { Slice = (44, 50, 44, 44) };
        // Chassis rail under the bed, where the wheels hang.
        s.Add(Rect(14, 88, 312, 20, 8, s.Vertical(new Stop(0, "#4A4380"), new Stop(1, "#2A2360")), Ink, 3.5));
        s.Add(Rect(8, 10, 324, 88, 26, Screws.Rim(k)));
        Slab(s, 12, 12, 316, 76, 22, t, lip: 8, sw: 4, gloss: 0.22);
        // A darker floor strip along the bottom of the bed reads as the truck's side panel.
        s.Add(Rect(24, 70, 292, 8, 4, t.Lip, opacity: 0.5));
        // Corner posts stay in the slice's corners, so they keep their place at any length.
        foreach (var x in new[] { 24.0, 308 })
            s.Add(Rect(x, 22, 8, 44, 4, t.Lip, opacity: 0.45));
        return s;
    }

    /// <summary>The truck's cab, 120 x 120, in cream so that it suits every colour of load; faces right.</summary>
    static Svg Cab()
    {
        var s = new Svg(120, 120);
        var cream = new Tone("#FFF3DA", "#FFFFFF", "#F5E2BE", "#D9BC8A", Ink, White);
        s.Add(Rect(0, 88, 100, 20, 8, s.Vertical(new Stop(0, "#4A4380"), new Stop(1, "#2A2360")), Ink, 3.5));
        const string D = "M4 24C4 18 8 14 14 14H62C68 14 72 16 75 21L92 50C94 53 97 54 100 55L106 56C111 57 114 61 114 66V82C114 87 110 90 105 90H10C6 90 4 87 4 83Z";
        Puff(s, D, cream, lip: 8, sw: 4);
        const string Window = "M18 24H60C63 24 65 25 67 28L80 50H18Z";
        s.Add(Path(Window, s.Vertical(new Stop(0, "#C9ECFF"), new Stop(1, "#5AB4FF")), Ink, 3.5));
        s.Add(Path("M28 46L40 28M40 46L50 32", null, White, 4, 0.6));
        // Door seam and handle, then the lamp and the bumper at the front.
        s.Add(Path("M62 58V84", null, "#D9BC8A", 3));
        s.Add(Rect(46, 60, 12, 5, 2.5, "#C9A472"));
        s.Add(Rect(102, 61, 10, 9, 4, s.Vertical(new Stop(0, "#FFF6B0"), new Stop(1, "#FFC21F")), Ink, 2.5));
        s.Add(Rect(92, 76, 24, 14, 6, s.Vertical(new Stop(0, "#F4F5FC"), new Stop(1, "#9CA0BE")), Ink, 3));
        return s;
    }

    /// <summary>A wheel with a light hub and a light tyre edge, so it never vanishes on the road.</summary>
    static Svg Wheel()
    {
        var s = new Svg(48, 48);
        const double C = 24;
        s.Add(Circle(C + 1, C + 3, 19, Shadow, opacity: 0.3));
        s.Add(Circle(C, C, 19.5, "#7E76C8"));
        s.Add(Circle(C, C, 17.5, s.Vertical(new Stop(0, "#4A4380"), new Stop(1, "#221B52")), Ink, 3));
        s.Add(Circle(C, C, 9.5, s.Radial(C - 3, C - 4, 12, [new Stop(0, White), new Stop(1, "#C9CCE0")]), Ink, 2.5));
        s.Add(Circle(C, C, 3, "#7D80A3"));
        s.Add(Path("M11 18A14 14 0 0 1 18 11", null, White, 2.5, 0.5));
        return s;
    }

    /// <summary>The road the trucks drive on: full screen width, stretchable, dashed down the middle.</summary>
    static Svg Road()
    {
        var s = new Svg(800, 150) { Slice = (40, 40, 40, 40) };
        s.Add(Rect(0, 0, 800, 150, 0, s.Vertical(new Stop(0, "#2A2470"), new Stop(0.5, "#241E62"), new Stop(1, "#2C2674"))));
        s.Add(Rect(0, 0, 800, 10, 0, s.Vertical(new Stop(0, "#6C62D8"), new Stop(1, "#3A3290"))));
        s.Add(Rect(0, 10, 800, 3, 0, Ink));
        s.Add(Rect(0, 137, 800, 3, 0, Ink));
        s.Add(Rect(0, 140, 800, 10, 0, s.Vertical(new Stop(0, "#3A3290"), new Stop(1, "#6C62D8"))));
        for (var x = 10; x < 800; x += 60)
            s.Add(Rect(x, 118, 34, 6, 3, "#E9E4FF", opacity: 0.55));
        return s;
    }

    static Svg TempHole()
    {
        var s = new Svg(80, 80);
        const double C = 40;
        s.Add(Circle(C, C, 30, s.Vertical(new Stop(0, "#5B52C8"), new Stop(1, "#A49CF0"))));
        s.Add(Circle(C, C, 26.5, s.Vertical(new Stop(0, "#0B0630"), new Stop(1, "#2E2676")), Ink, 3));
        var clip = s.Clip(Circle(C, C, 26.5, White));
        s.Add(Group("", [Move(0, 6, Circle(C, C, 26.5, null, "#05021A", 8, 0.55))], clip: clip));
        s.Add(Path("M17 48A24 24 0 0 0 63 48", null, "#8E84E0", 2.5, 0.6));
        return s;
    }

    static Svg TempTray()
    {
        var s = new Svg(460, 100) { Slice = (48, 48, 48, 48) };
        var d = RoundRectD(4, 4, 452, 90, 45);
        s.Add(Move(0, 3, Path(d, White, opacity: 0.12)));
        s.Add(Path(d, s.Vertical(new Stop(0, "#120B38", 0.75), new Stop(1, "#2B2160", 0.55)), Ink, 3));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Move(0, 5, Path(d, null, "#05021A", 6, 0.4))], clip: clip));
        return s;
    }

    /// <summary>The level's backdrop: violet-blue, a soft glow at the top, and a quiet lattice of studs.</summary>
    public static Svg Background()
    {
        var s = new Svg(800, 1600);
        s.Add(Rect(0, 0, 800, 1600, 0, s.Vertical(new Stop(0, "#4A48C4"), new Stop(0.45, "#3F3CB2"), new Stop(1, "#2E2888"))));
        s.Add(Ellipse(400, 700, 560, 620, s.Radial(400, 700, 600, [new Stop(0, "#6A6BE8", 0.45), new Stop(1, "#6A6BE8", 0)])));
        var studs = new List<string>();
        for (var row = 0; row < 40; row++)
            for (var col = 0; col < 21; col++)
            {
                var x = col * 40 + (row % 2) * 20;
                var y = row * 40 + 20;
                studs.Add(Circle(x, y + 1.5, 3.2, "#231D70", opacity: 0.55));
                studs.Add(Circle(x, y, 3.2, "#6F6FE0", opacity: 0.45));
            }
        s.Add(Group("", studs));
        s.Add(Rect(0, 0, 800, 1600, 0, s.Radial(400, 800, 980, [new Stop(0.55, Shadow, 0), new Stop(1, Shadow, 0.45)])));
        return s;
    }

    /// <summary>A soft highlight laid over a plate's upper part; it stretches to the plate.</summary>
    static Svg PlateShine()
    {
        var s = new Svg(200, 200);
        s.Add(Ellipse(86, 70, 80, 56, s.Radial(86, 62, 84, [new Stop(0, White, 0.55), new Stop(0.6, White, 0.18), new Stop(1, White, 0)])));
        s.Add(Path("M36 64C44 42 62 30 88 26", null, White, 7, 0.45));
        return s;
    }
}
