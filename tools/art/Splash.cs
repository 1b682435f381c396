/*
 * Draws the loading screen as separate pictures, which All yields with their output names.
 * Background is the large one: it layers sky, rays, glow and discs, then calls ToyBox inside a
 * scaled group, which in turn calls Plate for the plates and Screws.Head for the screws. Elements
 * added later cover earlier ones, so the order of the calls is the depth of the scene. LogoBadge
 * and Marker stand alone, and the bar's two parts come from Ui.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The loading screen: a toy box spilling glossy plates and screws, a title emblem and the bar.</summary>
public static class Splash
{
    public static IEnumerable<(string, Svg)> All()
    {
        // Being an iterator, this builds a picture only when the caller asks for it. The bar's
        // track and fill are given the same size, so keep the two calls in step.
        yield return ("splash/background", Background());
        yield return ("splash/logo_badge", LogoBadge());
        yield return ("splash/bar_track", Ui.BarTrack(520, 56));
        yield return ("splash/bar_fill", Ui.BarFill(520, 56, Tone.Green));
        yield return ("splash/screw_marker", Marker());
    }

    /// <summary>
    /// X and Y are the plate's centre and Turn is in degrees. Screw positions are measured from
    /// that centre before the turn. A Shape that Plate doesn't know is drawn as a bar.
    /// </summary>
    sealed record PlateSpec(string Shape, double X, double Y, double W, double H, double Turn, string Color, (double X, double Y, int N, bool Star)[] Screws);

    /// <summary>
    /// 800 x 1600. The upper third holds only sky and a soft glow, where the game writes the title; the
    /// toy box and its spill fill the lower two thirds.
    /// </summary>
    static Svg Background()
    {
        var s = new Svg(800, 1600);
        s.Add(Rect(0, 0, 800, 1600, 0, s.Vertical(new Stop(0, "#2C2890"), new Stop(0.3, "#4A46CC"), new Stop(0.62, "#6A5CE6"), new Stop(1, "#3A2F9A"))));
        // Light falls from above the title.
        var rays = new List<string>();
        // Nine wedges fan out from (400, -120), above the top edge. The angle is measured from
        // straight down, so sine gives x and cosine gives y; it runs from -0.75 to 0.77 radians.
        // Each wedge is 0.09 wide in steps of 0.19, and a length of 1900 carries its end outside
        // the picture.
        for (var i = 0; i < 9; i++)
        {
            var a = -0.75 + i * 0.19;
            var (x0, x1) = (400 + 1900 * Math.Sin(a - 0.045), 400 + 1900 * Math.Sin(a + 0.045));
            var (y0, y1) = (-120 + 1900 * Math.Cos(a - 0.045), -120 + 1900 * Math.Cos(a + 0.045));
            rays.Add(Path($"M400 -120L{F(x0)} {F(y0)}L{F(x1)} {F(y1)}Z", White));
        }
        // The wedges are solid white; the opacity of the group is what makes them faint.
        s.Add(Group("", rays, 0.05));
        s.Add(Ellipse(400, 380, 480, 360, s.Radial(400, 380, 480, [new Stop(0, "#BFB6FF", 0.55), new Stop(0.5, "#8F84F5", 0.22), new Stop(1, "#8F84F5", 0)])));
        // Soft out-of-focus discs give the air depth.
        var rng = new Random(7);
        // The fixed seed gives the same discs on each run. Every disc takes three numbers in the
        // order x, y, radius, so an extra or moved draw would shift all that follow. Centres fall
        // between y 500 and 1400, radii between 14 and 60.
        for (var i = 0; i < 26; i++)
        {
            var x = rng.NextDouble() * 800;
            var y = 500 + rng.NextDouble() * 900;
            var r = 14 + rng.NextDouble() * 46;
            s.Add(Circle(x, y, r, s.Radial(x, y, r, [new Stop(0, White, 0.16), new Stop(0.7, White, 0.08), new Stop(1, White, 0)])));
        }
        foreach (var (x, y, r) in new[] { (120.0, 180.0, 9.0), (690, 240, 12), (600, 110, 7), (210, 560, 8), (650, 620, 10), (90, 760, 7), (730, 900, 9), (360, 640, 6) })
            Sparkle(s, x, y, r);
        // The floor the box stands on.
        s.Add(Rect(0, 1380, 800, 220, 0, s.Vertical(new Stop(0, "#2B2160", 0), new Stop(0.4, "#2B2160", 0.35), new Stop(1, "#2B2160", 0.55))));
        // The box stands clear of the bottom, where the loading bar goes.
        s.Add(Ellipse(400, 1420, 420, 60, s.Radial(400, 1420, 420, [new Stop(0, Shadow, 0.45), new Stop(1, Shadow, 0)])));
        // Read from the right: the point (400, 1350) of the box moves to the origin, shrinks to
        // 0.88 and lands on (400, 1250). The box's lower edge at 1540 thus ends at 1250 + 190 *
        // 0.88 = 1417, close to the middle of the shadow at 1420.
        s.BeginGroup("translate(400 1250) scale(0.88) translate(-400 -1350)");
        ToyBox(s);
        s.EndGroup();
        // Screws tumbling out above the box.
        foreach (var (n, x, y, r, star) in new[] {
            (1, 160.0, 720.0, 30.0, false), (8, 620, 690, 34, false), (5, 470, 620, 24, false), (2, 300, 600, 20, true),
            (10, 700, 860, 26, false), (6, 100, 900, 28, false), (12, 390, 770, 22, false), (4, 560, 810, 26, true),
        })
            Screws.Head(s, n, x, y, r, star);
        // These lie on the floor and are added outside the scaled group, so their positions are in
        // picture units.
        foreach (var (n, x, y, r) in new[] { (3, 70.0, 1400.0, 28.0), (7, 735, 1385, 30), (11, 680, 1440, 22), (9, 120, 1450, 20) })
            Screws.Head(s, n, x, y, r);
        return s;
    }

    static void Sparkle(Svg s, double x, double y, double r)
    {
        s.Add(Circle(x, y, r * 2.2, s.Radial(x, y, r * 2.2, [new Stop(0, White, 0.35), new Stop(1, White, 0)])));
        // Each side runs from tip to tip with the centre as its control point, which bends it
        // inwards and leaves four thin points.
        s.Add(Path($"M{F(x)} {F(y - r)}Q{F(x)} {F(y)} {F(x + r)} {F(y)}Q{F(x)} {F(y)} {F(x)} {F(y + r)}Q{F(x)} {F(y)} {F(x - r)} {F(y)}Q{F(x)} {F(y)} {F(x)} {F(y - r)}Z", White, opacity: 0.9));
    }

    /// <summary>
    /// Coordinates are those of the box before Background shrinks it, so a change here moves by
    /// only 0.88 on the picture. The work goes from back to front: inner wall, plates, front panel,
    /// rim and plaque.
    /// </summary>
    static void ToyBox(Svg s)
    {
        // The far wall inside the box, seen over its front edge.
        s.Add(Path("M150 1130L190 1040H610L650 1130Z", s.Vertical(new Stop(0, "#B8324E"), new Stop(1, "#7A1E3C")), Ink, 5));
        PlateSpec[] plates =
        [
            new("bar", 300, 980, 120, 420, -16, "#FF9FC8", [(0, -140, 7, false), (0, -40, 1, false), (0, 60, 5, false)]),
            new("circle", 540, 1000, 250, 250, 0, "#FFE08A", [(-50, -40, 3, false), (55, -30, 10, false), (0, 60, 1, true)]),
            new("tri", 420, 1070, 300, 260, 8, "#8FD0FF", [(0, -40, 4, false), (-70, 60, 8, false), (70, 60, 11, false)]),
            new("hex", 200, 1090, 200, 200, 12, "#B8F0A0", [(0, -30, 2, false), (0, 40, 12, false)]),
            new("bar", 620, 1080, 110, 300, 20, "#CDB8FF", [(0, -90, 9, false), (0, 10, 6, false)]),
        ];
        // Later plates in the list overlap earlier ones.
        foreach (var p in plates) Plate(s, p);
        var red = Tone.Of("#FF4D6A", 0.3);
        var front = "M110 1170C110 1140 130 1120 160 1120H640C670 1120 690 1140 690 1170V1480C690 1515 665 1540 630 1540H170C135 1540 110 1515 110 1480Z";
        // Added after the plates so that it hides what reaches below its top edge at 1120, which
        // makes them seem to stand in the box.
        Puff(s, front, red, lip: 14, sw: 5);
        // A gold rim along the box's mouth, and a star plaque on its face.
        Slab(s, 96, 1104, 608, 48, 24, Tone.Gold, lip: 8, sw: 5, gloss: 0.3);
        s.Add(Path(RoundRectD(170, 1200, 460, 280, 34), Dark("#FF4D6A", 0.18), Dark("#FF4D6A", 0.45), 4, 0.8));
        s.Add(Path(RoundRectD(170, 1204, 460, 280, 34), null, White, 3, 0.25));
        var star = RoundPolyD(StarPoints(400, 1345, 96, 44), 12);
        Puff(s, star, Tone.Of("#FFC21F", 0.55, 0.55), lip: 8, sw: 5);
        ClippedGloss(s, star, 392, 1290, 60, 30, 0.6);
        foreach (var (x, y) in new[] { (200.0, 1232.0), (600, 1232), (200, 1450), (600, 1450) })
            Screws.Head(s, 9, x, y, 14);
    }

    static void Plate(Svg s, PlateSpec p)
    {
        // Outlines are built about the origin so that the turn keeps the centre in place. The
        // circle and the hexagon take their radius from W alone, though H still sets the height of
        // the gloss. A bar's corner radius is half its shorter side, so 120 x 420 gets round ends
        // of 60.
        var (hw, hh) = (p.W / 2, p.H / 2);
        var d = p.Shape switch
        {
            "circle" => CircleD(0, 0, hw),
            "tri" => RoundPolyD([(0, -hh), (hw, hh), (-hw, hh)], 36),
            "hex" => RoundPolyD(RegularPoints(0, 0, hw, 6, Math.PI / 6), 22),
            _ => RoundRectD(-hw, -hh, p.W, p.H, Math.Min(hw, hh)),
        };
        var t = $"translate({F(p.X)} {F(p.Y)}) rotate({F(p.Turn)})";
        // The offset is added to the translation, outside the rotation, so the shadow falls 6
        // right and 14 down whatever the plate's turn.
        s.Add(Group($"translate({F(p.X + 6)} {F(p.Y + 14)}) rotate({F(p.Turn)})", [Path(d, Shadow, opacity: 0.28)]));
        s.Add(Group(t, [
            Path(d, s.Vertical(new Stop(0, Light(p.Color, 0.45)), new Stop(1, p.Color)), White, 6, 0.78),
            Path(d, null, Dark(p.Color, 0.35), 2, 0.6),
        ]));
        s.Add(Group(t, [Path(d, null, White, 5, 0.9)]));
        // The clip carries the plate's transform itself, because the gloss inside it is placed
        // without one and stays level on a turned plate.
        var clip = s.Clip($"<path d=\"{d}\" transform=\"{t}\"/>");
        s.Add(Group("", [Ellipse(p.X - hw * 0.3, p.Y - hh * 0.7, hw * 1.1, hh * 0.5, White, opacity: 0.25)], clip: clip));
        var a = p.Turn * Math.PI / 180;
        foreach (var (x, y, n, star) in p.Screws)
        {
            // The screw's place is turned by hand instead of through the group, so the head itself
            // isn't rotated with the plate. For the first bar, at (300, 980) and turned -16
            // degrees, the screw at (0, -140) lands near (261.4, 845.4).
            var sx = p.X + x * Math.Cos(a) - y * Math.Sin(a);
            var sy = p.Y + x * Math.Sin(a) + y * Math.Cos(a);
            Screws.Head(s, n, sx, sy, 26, star);
        }
    }

    /// <summary>
    /// A title plate, 660 x 300: a violet board with a gold rim, held by four screws. The game writes the
    /// title across its middle.
    /// </summary>
    static Svg LogoBadge()
    {
        var s = new Svg(660, 300);
        Slab(s, 6, 6, 648, 270, 70, Tone.Gold, lip: 12, sw: 5, gloss: 0);
        var inner = RoundRectD(28, 26, 604, 226, 52);
        s.Add(Path(inner, s.Vertical(new Stop(0, "#5A44D8"), new Stop(0.5, "#7B5CF0"), new Stop(1, "#9A80FF")), Dark("#FFB81F", 0.6), 4));
        var clip = s.Clip($"<path d=\"{inner}\"/>");
        // Moved down by 10, the dark outline shows inside the clip along the top, while its lower
        // edge falls outside it; this gives the board an inner shadow.
        s.Add(Group("", [
            Move(0, 10, Path(inner, null, "#1A1245", 14, 0.45)),
            Ellipse(330, 40, 300, 60, s.Vertical(new Stop(0, White, 0.35), new Stop(1, White, 0))),
        ], clip: clip));
        // Drawn again because the clipped shading covers the inner half of the first outline.
        s.Add(Path(inner, null, Dark("#FFB81F", 0.6), 4));
        s.Add(Rect(90, 11, 480, 10, 5, White, opacity: 0.6));
        foreach (var (x, y, n) in new[] { (58.0, 58.0, 1), (602, 58, 5), (58, 222, 8), (602, 222, 2) })
            Screws.Head(s, n, x, y, 17);
        return s;
    }

    /// <summary>A screw head that rolls along the bar: no lip or shadow, since the game turns it.</summary>
    static Svg Marker()
    {
        var s = new Svg(72, 72);
        const double C = 36, R = 27;
        var k = Screws.Kinds[0];
        // Discs are laid from the largest down, with radii 32, 28.5 and 25.5, so the first two
        // show as rings of 3.5 and 3. The largest reaches from 4 to 68 and stays inside the 72
        // units.
        s.Add(Circle(C, C, R + 5, Screws.Rim(k)));
        s.Add(Circle(C, C, R + 1.5, k.Line));
        s.Add(Circle(C, C, R - 1.5, s.Radial(C, C, R, [new Stop(0, k.Top), new Stop(0.7, k.Base), new Stop(1, k.Lip)])));
        s.Add(Circle(C, C, R - 5, null, White, 2, 0.4));
        s.Add(Group($"translate({C} {C}) scale(1.05)", Screws.Symbol(1, k.Mark)));
        s.Add(Path("M14 30A23 23 0 0 1 26 15", null, White, 4, 0.85));
        return s;
    }
}
