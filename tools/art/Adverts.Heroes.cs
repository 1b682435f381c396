/*
 * Draws the six figures that the scenes place: Room uses the sofa, Fairground the wheel, Space the
 * planet, Track the car, Sweets the lollipop and Stage the trophy. Each method opens a moved and
 * scaled group with BeginAt, adds its shapes from back to front and closes the group with
 * EndGroup. Later shapes cover earlier ones, so the order of the calls is part of the picture.
 * Coordinates inside a figure are its own, with y growing downwards.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The feature objects that a scene stands in the middle of and the banner's icon shows alone. Each
/// is drawn about its own centre and placed with a scale; <c>sw</c> is the outline width before the
/// scale, so a small icon can keep a bold line.
/// </summary>
public static partial class Adverts
{
    /// <summary>
    /// Several figures also derive lighter or darker parts straight from the same hex colour, such
    /// as the sofa's cushions from #35C4B5, so a change of colour here has to be made there as
    /// well.
    /// </summary>
    static readonly Tone Teal = Tone.Of("#35C4B5", 0.42);
    static readonly Tone Candy = Tone.Of("#FF5FA2", 0.42);
    static readonly Tone Racer = Tone.Of("#FF4D5E", 0.38);
    static readonly Tone Orange = Tone.Of("#FF8A3D", 0.4);
    static readonly Tone Tyre = Tone.Of("#3A3158", 0.25, 0.5);

    /// <summary>
    /// The move is written before the scale, so x and y stay in the caller's units while everything
    /// inside shrinks, outlines included. At scale 0.8 the wheel's radius of 236 becomes 188.8 and
    /// an outline of 5 becomes 4. The caller must end the group.
    /// </summary>
    static void BeginAt(Svg s, double x, double y, double scale) => s.BeginGroup($"translate({F(x)} {F(y)}) scale({F(scale)})");

    /// <summary>A plump sofa with a gold cushion, 240 x 164 about its centre.</summary>
    public static void Sofa(Svg s, double x, double y, double scale, double sw)
    {
        BeginAt(s, x, y, scale);
        var lip = sw * 1.3;
        Puff(s, RoundRectD(-96, -80, 192, 90, 28), Teal, lip, sw);
        // The legs come before the seat and arms, which cover their upper ends. The whole sofa is
        // layered this way: back, legs, base, seat, cushions, pillow, then the arms over the
        // sides.
        Puff(s, RoundRectD(-92, 62, 16, 20, 5), Icons.Wood, 0, sw, bevel: false, shadow: false);
        Puff(s, RoundRectD(76, 62, 16, 20, 5), Icons.Wood, 0, sw, bevel: false, shadow: false);
        Puff(s, RoundRectD(-108, 34, 216, 32, 14), Tone.Of(Dark("#35C4B5", 0.18), 0.3), lip, sw);
        Puff(s, RoundRectD(-90, -4, 180, 48, 18), Teal, lip, sw, shadow: false);
        Puff(s, RoundRectD(-84, -16, 82, 36, 15), Tone.Of(Light("#35C4B5", 0.2), 0.4), lip * 0.7, sw, shadow: false);
        Puff(s, RoundRectD(2, -16, 82, 36, 15), Tone.Of(Light("#35C4B5", 0.2), 0.4), lip * 0.7, sw, shadow: false);
        var pillow = Shapes.Place("M-26 -22L26 -22C30 -22 30 -18 30 -14L30 14C30 18 26 22 22 22L-22 22C-26 22 -30 18 -30 14L-30 -14C-30 -18 -26 -22 -22 -22Z", -52, -40, -14);
        Puff(s, pillow, Tone.Of("#FFC533", 0.45), lip * 0.6, sw, shadow: false);
        Puff(s, RoundRectD(-124, -44, 52, 102, 24), Teal, lip, sw, shadow: false);
        Puff(s, RoundRectD(72, -44, 52, 102, 24), Teal, lip, sw, shadow: false);
        Gloss(s, -90, -80, 180, 50, 24, 0.4);
        s.EndGroup();
    }

    /// <summary>The fortune wheel: eight bright wedges, a rim of bulbs, a gold hub and the red pointer; radius 236.</summary>
    public static void FortuneWheel(Svg s, double x, double y, double scale, double sw)
    {
        BeginAt(s, x, y, scale);
        s.Add(Circle(4, 14, 236, Shadow, opacity: 0.28));
        s.Add(Circle(0, 10, 236, Icons.Coin.Lip, Ink, sw));
        // The rim's face lies 10 above a darker disc of the same size, which shows as a thick
        // lower edge.
        s.Add(Circle(0, 0, 236, s.Radial(-60, -90, 330, [new Stop(0, "#FFF4B8"), new Stop(0.5, "#FFC93A"), new Stop(1, "#E88A00")]), Ink, sw));
        s.Add(Circle(0, 0, 204, s.Vertical(new Stop(0, "#4A38B0"), new Stop(1, "#2B2160")), Ink, sw * 0.8));
        string[] colours = ["#FF4D6A", "#FFB81F", "#3D9BFF", "#4CC93B", "#FF8A3D", "#B065FF", "#1CD8C0", "#FFD93D"];
        const double R = 194;
        for (var i = 0; i < 8; i++)
        {
            // Each wedge spans 45 degrees, and the first runs from -112.5 to -67.5. It is
            // therefore centred on -90, straight up under the pointer, and the others follow
            // clockwise.
            var (a0, a1) = ((i * 45 - 112.5) * Math.PI / 180, (i * 45 - 67.5) * Math.PI / 180);
            s.Add(Path($"M0 0L{F(R * Math.Cos(a0))} {F(R * Math.Sin(a0))}A{R} {R} 0 0 1 {F(R * Math.Cos(a1))} {F(R * Math.Sin(a1))}Z",
                s.Radial(0, 0, R, [new Stop(0, Light(colours[i], 0.35)), new Stop(1, colours[i])]), Ink, sw * 0.6));
            var mid = (a0 + a1) / 2;
            // The spot sits 128 out along the wedge's middle line; for the first wedge that is (0,
            // -128).
            var (cx, cy) = (128 * Math.Cos(mid), 128 * Math.Sin(mid));
            s.Add(Circle(cx, cy + 3, 20, Dark(colours[i], 0.35), opacity: 0.6));
            s.Add(Circle(cx, cy, 20, s.Radial(cx - 6, cy - 8, 26, [new Stop(0, White), new Stop(1, Light(colours[i], 0.55))]), Ink, sw * 0.45));
        }
        // One sheen over all the wedges makes them read as a single disc, so it has to follow the
        // loop.
        s.Add(Circle(0, 0, R, s.Radial(-40, -80, R * 1.3, [new Stop(0, White, 0.4), new Stop(0.55, White, 0), new Stop(1, Shadow, 0.3)])));
        for (var i = 0; i < 16; i++)
        {
            var a = i * Math.PI / 8;
            // Radius 220 is halfway between the inner disc's 204 and the rim's 236. The 16 bulbs
            // stand 22.5 degrees apart, and every second one is lit with a halo.
            var (bx, by) = (220 * Math.Cos(a), 220 * Math.Sin(a));
            if (i % 2 == 0) s.Add(Circle(bx, by, 16, s.Radial(bx, by, 16, [new Stop(0, "#FFFBE0", 0.9), new Stop(1, "#FFFBE0", 0)])));
            s.Add(Circle(bx, by, 7.5, i % 2 == 0 ? "#FFFBE0" : "#FFE08A", Dark("#FFB81F", 0.5), sw * 0.35));
        }
        Disc(s, 0, 0, 40, Icons.Coin, lip: 6, sw: sw * 0.8, shadow: false);
        // The pointer's tip at -196 stops just outside the wedges, which end at 194, and its top
        // at -268 stands clear of the rim.
        new Glyph().Fill(RoundPolyD([(-34, -268), (34, -268), (0, -196)], 8)).Shine("M-18 -258L-4 -236", sw * 0.6, 0.7)
            .Draw(s, Tone.Red, -268, -196, lip: sw, sw: sw);
        s.EndGroup();
    }

    /// <summary>An orange ringed planet with a silver pinball on its way past; about 380 x 240.</summary>
    public static void Planet(Svg s, double x, double y, double scale, double sw)
    {
        BeginAt(s, x, y, scale);
        // Angles from pi to 2 pi have a negative sine, which is the upper half on screen. That
        // half is drawn before the planet and the lower half after it, so the ring seems to pass
        // round the planet.
        var back = RingPath(172, 46, -16, Math.PI, 2 * Math.PI);
        var front = RingPath(172, 46, -16, 0, Math.PI);
        RingStroke(s, back, sw);
        Disc(s, 0, 0, 100, Orange, lip: sw * 1.2, sw: sw);
        // The bands are 130 wide to either side, more than the planet's radius of 100, so they are
        // cut to its disc.
        var clip = s.Clip($"<path d=\"{CircleD(0, 0, 100)}\"/>");
        s.Add(Group("", [
            Ellipse(0, -30, 130, 20, Dark("#FF8A3D", 0.18), opacity: 0.7),
            Ellipse(0, 34, 130, 16, Light("#FF8A3D", 0.35), opacity: 0.7),
            Circle(-40, 52, 12, Dark("#FF8A3D", 0.28), opacity: 0.6),
            Circle(44, -2, 8, Dark("#FF8A3D", 0.28), opacity: 0.6),
        ], clip: clip));
        Spark(s, 0, 0, 100);
        RingStroke(s, front, sw);
        // The trail goes from clear at its far point to nearly white by the ball, which is drawn
        // next and hides the broad end.
        s.Add(Path(RoundPolyD([(214, -168), (118, -60), (104, -84)], 4), s.LinearAt(214, -168, 110, -72, new Stop(0, White, 0), new Stop(1, White, 0.85))));
        Disc(s, 120, -80, 30, Icons.Silver, lip: sw * 0.8, sw: sw);
        s.EndGroup();
    }

    /// <summary>
    /// Returns an open line of 25 points along part of an ellipse, turned by the given degrees.
    /// With 172, 46 and -16, angle 0 gives (172, 0), which turns to about (165.3, -47.4), so the
    /// right end is raised.
    /// </summary>
    static string RingPath(double rx, double ry, double turn, double from, double to)
    {
        var a = turn * Math.PI / 180;
        var pts = new List<string>();
        for (var i = 0; i <= 24; i++)
        {
            var t = from + (to - from) * i / 24;
            var (px, py) = (rx * Math.Cos(t), ry * Math.Sin(t));
            pts.Add($"{F(px * Math.Cos(a) - py * Math.Sin(a))} {F(px * Math.Sin(a) + py * Math.Cos(a))}");
        }
        return "M" + string.Join("L", pts);
    }

    static void RingStroke(Svg s, string d, double sw)
    {
        // The ink stroke is wider than the gold by sw on each side, which leaves the outline. The
        // gold's gradient runs between fixed heights, so the two halves of the ring shade alike.
        s.Add(Path(d, null, Ink, 22 + 2 * sw));
        s.Add(Path(d, null, s.LinearAt(0, -60, 0, 60, new Stop(0, "#FFF1A8"), new Stop(1, "#F5A300")), 22));
        s.Add(Path(d, null, White, 4, 0.6));
    }

    /// <summary>A red racing car facing right, 260 x 120 about its centre.</summary>
    public static void Car(Svg s, double x, double y, double scale, double sw)
    {
        BeginAt(s, x, y, scale);
        s.Add(Ellipse(0, 64, 128, 12, Shadow, opacity: 0.25));
        // The wing comes first so that the body covers the foot of its strut.
        new Glyph().Fill(RoundPolyD([(-130, -52), (-90, -52), (-92, -40), (-128, -34)], 4)).Line("M-108 -40L-104 -10", 10)
            .Draw(s, Tone.Of("#2B2160", 0.3, 0.4), -52, -10, lip: sw * 0.6, sw: sw, shadow: false);
        const string Body = "M-124 14C-124 -6 -110 -14 -84 -16L-46 -18L-22 -48C-14 -56 34 -58 46 -48L72 -20C104 -18 126 -8 128 12L128 26C128 32 124 34 118 34L-118 34C-122 34 -124 30 -124 26Z";
        Puff(s, Body, Racer, sw * 1.2, sw);
        // The stripes are 262 wide, longer than the body, and rely on this clip to end at its
        // curves.
        var clip = s.Clip($"<path d=\"{Body}\"/>");
        s.Add(Group("", [Rect(-130, 0, 262, 12, 0, White, opacity: 0.9), Rect(-130, 14, 262, 4, 0, Dark("#FF4D5E", 0.3), opacity: 0.5)], clip: clip));
        s.Add(Path("M-14 -42C-8 -49 30 -51 39 -42L58 -20H-30Z", s.Vertical(new Stop(0, "#DDF4FF"), new Stop(1, "#5FB8FF")), Ink, sw * 0.8));
        s.Add(Path("M14 -47L10 -20", null, Ink, sw * 0.6));
        s.Add(Path("M-6 -40L-14 -26", null, White, sw * 0.6, 0.8));
        s.Add(Circle(-2, 4, 19, White, Ink, sw * 0.7));
        s.Add(Path(RoundPolyD(StarPoints(-2, 5, 13, 5.5), 1.5), s.Vertical(new Stop(0, "#FFE58A"), new Stop(1, "#FFB81F")), Dark("#FFB81F", 0.55), sw * 0.4));
        s.Add(Ellipse(120, 4, 7, 9, "#FFE58A", Ink, sw * 0.5));
        // The wheels cover the body's lower edge. Their centre at 34 plus the radius of 30 puts
        // the tyres at 64, the height of the ground shadow.
        foreach (var wx in new[] { -74.0, 80 })
        {
            Disc(s, wx, 34, 30, Tyre, lip: sw * 0.6, sw: sw, shadow: false);
            Disc(s, wx, 34, 13, Icons.Silver, lip: 0, sw: sw * 0.6, shadow: false);
        }
        s.EndGroup();
    }

    /// <summary>A pink swirl lollipop with a blue bow, 200 x 270 about its centre.</summary>
    public static void Lollipop(Svg s, double x, double y, double scale, double sw)
    {
        BeginAt(s, x, y, scale);
        // The stick starts at 30, inside the sweet that reaches down to 50, so its top end is
        // hidden.
        new Glyph().Line("M0 30V130", 18).Shine("M-3 50V120", 4, 0.8).Draw(s, Icons.Snow, 30, 130, lip: 0, sw: sw, shadow: false);
        Disc(s, 0, -40, 90, Candy, lip: sw * 1.3, sw: sw);
        var swirl = new List<string>();
        for (var i = 0; i <= 60; i++)
        {
            var t = i / 60.0 * 3.2 * Math.PI;
            // The spiral makes 1.6 turns while its radius grows from 6 to 82.8, or 48 for each
            // full turn. Its stroke of 17 would reach 91.3, beyond the sweet's 90, so the line is
            // clipped at 86.
            var r = 6 + 24 * t / Math.PI;
            swirl.Add($"{F(r * Math.Cos(t))} {F(-40 + r * Math.Sin(t))}");
        }
        var clip = s.Clip($"<path d=\"{CircleD(0, -40, 86)}\"/>");
        s.Add(Group("", [Path("M" + string.Join("L", swirl), null, "#FFF0F7", 17)], clip: clip));
        s.Add(Circle(0, -40, 90, s.Radial(-30, -80, 120, [new Stop(0, White, 0.45), new Stop(0.5, White, 0), new Stop(1, Shadow, 0.2)])));
        Spark(s, 0, -40, 90);
        new Glyph().Fill(RoundPolyD([(0, 56), (-40, 36), (-40, 76)], 6)).Fill(RoundPolyD([(0, 56), (40, 36), (40, 76)], 6))
            .Fill(CircleD(0, 56, 11)).Draw(s, Tone.Blue, 36, 76, lip: sw * 0.6, sw: sw, shadow: false);
        s.EndGroup();
    }

    /// <summary>A big gold cup with a star on a violet base, 260 x 260 about its centre.</summary>
    public static void Trophy(Svg s, double x, double y, double scale, double sw)
    {
        BeginAt(s, x, y, scale);
        const string Cup = "M-80 -120H80V-50C80 10 44 40 0 40C-44 40 -80 10 -80 -50Z";
        // Handles, cup, stem and foot are one glyph, drawn as a single piece. The heights given to
        // Draw, -120 and 82, are the cup's rim and the bottom of the foot, and have to follow if
        // the shape changes.
        new Glyph().Line("M-76 -96C-132 -98 -132 -14 -62 -8M76 -96C132 -98 132 -14 62 -8", 18)
            .Fill(Cup).Fill(RoundRectD(-18, 34, 36, 36, 6)).Fill(RoundRectD(-42, 64, 84, 18, 9))
            .Shine("M-60 -104V-56C-60 -30 -50 -10 -36 4", 9, 0.8)
            .Draw(s, Icons.Coin, -120, 82, lip: sw * 1.2, sw: sw);
        Puff(s, RoundRectD(-78, 78, 156, 52, 14), Tone.Violet, sw * 1.2, sw);
        s.Add(Rect(-42, 92, 84, 22, 6, s.Vertical(new Stop(0, "#FFF1A8"), new Stop(1, "#FFB81F")), Dark("#FFB81F", 0.6), sw * 0.5));
        var star = RoundPolyD(StarPoints(0, -50, 40, 18), 4);
        // The same star 4 lower in dark gold gives the bright one its depth.
        s.Add(Move(0, 4, Path(star, "#C27400")));
        s.Add(Path(star, s.Vertical(new Stop(0, White), new Stop(1, "#FFE58A")), "#B86E00", sw * 0.6));
        s.EndGroup();
    }
}
