using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The sweet journey's land of sweets: a sky of candy floss over hills of frosting, lollipops and candy
/// canes along the edges, the candy road between the nodes, the peppermint nodes, the prize cards with
/// their chests, the claimed badge and the home icon's lollipop.
/// </summary>
public static class SweetJourney
{
    const double W = 800, H = 1600;

    static readonly Tone Pink = Tone.Of("#FF6FA8", 0.42);
    static readonly Tone Mint = Tone.Of("#3FD6A6", 0.42);
    static readonly Tone Lilac = Tone.Of("#B58CFF", 0.4);
    static readonly Tone Lemon = Tone.Of("#FFD23F", 0.45);
    static readonly Tone Locked = Tone.Of("#B7B0D6", 0.32, 0.55);
    static readonly Tone Berry = Tone.Of("#E8407A", 0.35);
    static readonly string[] Sprinkles = ["#FF5A8A", "#FFD23F", "#3FD6A6", "#5AB8FF", "#B58CFF", "#FFFFFF"];

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("journey/map_bg", Backdrop());
        yield return ("journey/path", Road());
        yield return ("journey/node_open", Node(Pink, open: true));
        yield return ("journey/node_locked", Node(Locked, open: false));
        yield return ("journey/node_glow", Glow());
        yield return ("journey/prize_card", Card());
        yield return ("journey/box_gold", Chest());
        yield return ("journey/box_gift", GiftBox());
        yield return ("journey/claimed", Claimed());
        yield return ("journey/icon", Lollipop());
    }

    /// <summary>
    /// Candy-floss sky fading to mint, three rows of frosted hills with drips, lollipops and canes at
    /// both edges and a scatter of sprinkles; the middle stays calm for the road and the prize cards.
    /// </summary>
    static Svg Backdrop()
    {
        var s = new Svg(W, H);
        s.Add(Rect(0, 0, W, H, 0, s.Vertical(new Stop(0, "#FFB8D8"), new Stop(0.45, "#FFE3EF"), new Stop(1, "#C9F5E4"))));
        foreach (var (x, y, r) in new[] { (120.0, 210.0, 70.0), (640, 150, 90), (420, 330, 60), (90, 640, 55), (720, 560, 65) })
            Cloud(s, x, y, r);
        Hill(s, 980, 120, "#FFC2DD", "#F08DBA", 0);
        Hill(s, 1170, 150, "#C5B2FF", "#9A7FE8", 1.7);
        Hill(s, 1370, 170, "#A8EED3", "#55C9A0", 3.1);
        foreach (var (x, y, scale, tone, flip) in new[]
                 {
                     (70.0, 900.0, 1.0, Pink, false), (730, 820, 0.9, Mint, true), (60, 1250, 1.15, Lilac, false),
                     (745, 1190, 1.05, Lemon, true), (110, 460, 0.75, Lemon, false), (700, 380, 0.8, Lilac, true),
                 })
            Lolly(s, x, y, scale, tone, flip);
        Cane(s, 165, 1490, -12);
        Cane(s, 640, 1470, 14);
        Cane(s, 690, 1010, 8);
        Gumdrops(s);
        SprinkleField(s);
        s.Add(Rect(0, 0, W, H, 0, s.Radial(400, 800, 1000, [new Stop(0.6, Shadow, 0), new Stop(1, Shadow, 0.22)])));
        return s;
    }

    static void Cloud(Svg s, double x, double y, double r)
    {
        var puffs = new[] { (-0.9, 0.25, 0.6), (-0.35, -0.2, 0.8), (0.35, -0.05, 0.75), (0.95, 0.3, 0.55), (0.0, 0.35, 0.7) };
        var shadow = puffs.Select(p => Circle(x + p.Item1 * r, y + p.Item2 * r + 8, p.Item3 * r, "#F28DBE", opacity: 0.35));
        s.Add(Group("", shadow));
        s.Add(Group("", puffs.Select(p => Circle(x + p.Item1 * r, y + p.Item2 * r, p.Item3 * r, White, opacity: 0.92))));
        s.Add(Ellipse(x - r * 0.3, y - r * 0.35, r * 0.45, r * 0.18, White));
    }

    /// <summary>A row of frosted hills from <paramref name="top"/> down, its frosting dripping over the hill below.</summary>
    static void Hill(Svg s, double top, double amp, string light, string deep, double phase)
    {
        string Edge(double dy)
        {
            var d = $"M-20 {F(top + dy)}";
            for (var x = -20.0; x <= W + 20; x += 20)
                d += $"L{F(x)} {F(top + dy - amp * 0.5 * (1 + Math.Sin(x / 130 + phase)) + 30 * Math.Sin(x / 47 + phase * 2))}";
            return d;
        }
        s.Add(Path(Edge(14) + $"L{F(W + 20)} {F(H + 20)}L-20 {F(H + 20)}Z", Shadow, opacity: 0.16));
        s.Add(Path(Edge(0) + $"L{F(W + 20)} {F(H + 20)}L-20 {F(H + 20)}Z",
            s.LinearAt(0, top - amp, 0, top + 300, new Stop(0, light), new Stop(1, deep)), Dark(deep, 0.45), 5));
        // Frosting along the crest, with drips hanging from it.
        s.Add(Path(Edge(0), null, White, 18, 0.9));
        var drips = new List<string>();
        for (var x = 30.0 + phase * 40; x < W; x += 96)
        {
            var y = top - amp * 0.5 * (1 + Math.Sin(x / 130 + phase)) + 30 * Math.Sin(x / 47 + phase * 2);
            var len = 22 + 16 * Math.Abs(Math.Sin(x * 0.7 + phase));
            drips.Add(Path($"M{F(x - 9)} {F(y)}V{F(y + len)}A9 9 0 0 0 {F(x + 9)} {F(y + len)}V{F(y)}Z", White, opacity: 0.92));
        }
        s.Add(Group("", drips));
        s.Add(Path(Edge(-5), null, White, 4, 0.9));
    }

    /// <summary>A swirl lollipop on a striped stick, its head outlined and glossy.</summary>
    static void Lolly(Svg s, double x, double y, double scale, Tone tone, bool flip)
    {
        var r = 52 * scale;
        var stick = 150 * scale;
        var lean = (flip ? -1 : 1) * 10 * scale;
        s.Add(Path($"M{F(x)} {F(y)}L{F(x + lean)} {F(y + stick)}", null, Ink, 16 * scale + 8));
        s.Add(Path($"M{F(x)} {F(y)}L{F(x + lean)} {F(y + stick)}", null, Cream, 16 * scale));
        s.Add(Group("", Dashes([(x, y), (x + lean, y + stick)], 10 * scale, 12 * scale).Select(d => Flat(d, "#FF6FA8", 16 * scale))));
        Disc(s, x, y, r, tone, lip: 6 * scale, sw: 4);
        Swirl(s, x, y, r * 0.86, White, 9 * scale, 0.85);
        Spark(s, x, y, r);
    }

    /// <summary>A stroke with square-cut ends, for the stripes of a sweet.</summary>
    static string Flat(string d, string colour, double width) => $"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{F(width)}\"/>";

    /// <summary>A polyline cut into dashes <paramref name="on"/> long with gaps <paramref name="off"/> long, each as path data.</summary>
    static IEnumerable<string> Dashes(IList<(double X, double Y)> pts, double on, double off)
    {
        var dash = new List<(double X, double Y)>();
        var pos = 0.0;
        var drawing = true;
        for (var i = 1; i < pts.Count; i++)
        {
            var (a, b) = (pts[i - 1], pts[i]);
            var len = Math.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
            var done = 0.0;
            while (done < len)
            {
                var left = (drawing ? on : off) - pos;
                var step = Math.Min(left, len - done);
                var t0 = done / len;
                done += step;
                pos += step;
                var t1 = done / len;
                if (drawing)
                {
                    if (dash.Count == 0) dash.Add((a.X + (b.X - a.X) * t0, a.Y + (b.Y - a.Y) * t0));
                    dash.Add((a.X + (b.X - a.X) * t1, a.Y + (b.Y - a.Y) * t1));
                }
                if (pos < (drawing ? on : off)) continue;
                if (drawing && dash.Count > 1) yield return "M" + string.Join("L", dash.Select(p => $"{F(p.X)} {F(p.Y)}"));
                dash.Clear();
                pos = 0;
                drawing = !drawing;
            }
        }
        if (drawing && dash.Count > 1) yield return "M" + string.Join("L", dash.Select(p => $"{F(p.X)} {F(p.Y)}"));
    }

    /// <summary>A spiral from the centre out to <paramref name="r"/>.</summary>
    static void Swirl(Svg s, double cx, double cy, double r, string colour, double width, double opacity)
    {
        var d = $"M{F(cx)} {F(cy)}";
        for (var a = 0.0; a <= Math.PI * 5; a += 0.25)
        {
            var rr = r * a / (Math.PI * 5);
            d += $"L{F(cx + rr * Math.Cos(a))} {F(cy + rr * Math.Sin(a))}";
        }
        s.Add(Path(d, null, colour, width, opacity));
    }

    static void Cane(Svg s, double x, double y, double degrees)
    {
        const string D = "M0 0V-170A36 36 0 0 1 72 -170V-150";
        var hook = new List<(double X, double Y)> { (0, 0), (0, -170) };
        for (var a = Math.PI; a >= 0; a -= Math.PI / 12) hook.Add((36 + 36 * Math.Cos(a), -170 - 36 * Math.Sin(a)));
        hook.Add((72, -150));
        var placed = Group($"translate({F(x)} {F(y)}) rotate({F(degrees)})",
            [Path(D, null, Ink, 34), Path(D, null, White, 26), .. Dashes(hook, 14, 14).Select(d => Flat(d, "#FF4D6A", 26)),
             Path("M-7 -10V-165", null, White, 5, 0.6)]);
        s.Add(Move(3, 8, Group($"translate({F(x)} {F(y)}) rotate({F(degrees)})", Path(D, null, Shadow, 34, 0.2))));
        s.Add(placed);
    }

    static void Gumdrops(Svg s)
    {
        foreach (var (x, y, r, tone) in new[] { (250.0, 1540.0, 34.0, Mint), (310, 1560, 26, Lemon), (520, 1550, 30, Pink), (580, 1570, 22, Lilac), (40, 1080, 26, Mint), (770, 1390, 28, Pink) })
        {
            var d = $"M{F(x - r)} {F(y)}C{F(x - r)} {F(y - r * 1.5)} {F(x + r)} {F(y - r * 1.5)} {F(x + r)} {F(y)}Z";
            Puff(s, d, tone, lip: 4, sw: 3.5);
            var dots = new List<string>();
            for (var i = 0; i < 5; i++)
                dots.Add(Circle(x - r * 0.6 + i * r * 0.3, y - r * (0.3 + 0.35 * Math.Sin(i * 1.7) * Math.Sin(i * 1.7)), 2.5, White, opacity: 0.9));
            s.Add(Group("", dots));
        }
    }

    static void SprinkleField(Svg s)
    {
        var parts = new List<string>();
        var seed = 7u;
        double Next()
        {
            seed = seed * 1664525 + 1013904223;
            return (seed >> 8) / (double)(1 << 24);
        }
        for (var i = 0; i < 90; i++)
        {
            var x = Next() * W;
            var y = 80 + Next() * (H - 160);
            // Thin in the middle, where the road runs.
            if (Math.Abs(x - W / 2) < 230 && Next() < 0.75) continue;
            var a = Next() * 180;
            parts.Add(Group($"translate({F(x)} {F(y)}) rotate({F(a)})", Rect(-8, -3, 16, 6, 3, Sprinkles[i % Sprinkles.Length], opacity: 0.85)));
        }
        s.Add(Group("", parts));
    }

    /// <summary>
    /// The candy road from one node down to the next, the other side: a cream band with pink stripes
    /// and an ink edge, an S between the two nodes' middles, stopping short of both so the nodes sit on it.
    /// </summary>
    static Svg Road()
    {
        var s = new Svg(420, 253);
        var pts = new List<(double X, double Y)>();
        for (var t = 0.2; t <= 0.801; t += 0.02)
        {
            double B(double a, double b, double c, double d) => Math.Pow(1 - t, 3) * a + 3 * Math.Pow(1 - t, 2) * t * b + 3 * (1 - t) * t * t * c + t * t * t * d;
            pts.Add((B(20, 20, 400, 400), B(0, 170, 83, 253)));
        }
        var d = "M" + string.Join("L", pts.Select(p => $"{F(p.X)} {F(p.Y)}"));
        s.Add(Move(0, 7, Path(d, null, Shadow, 50, 0.2)));
        s.Add(Move(0, 5, Path(d, null, Dark("#FF9AC4", 0.3), 46)));
        s.Add(Path(d, null, Ink, 46));
        s.Add(Path(d, null, Cream, 38));
        s.Add(Group("", Dashes(pts, 16, 18).Select(dash => Flat(dash, "#FF8AB8", 38))));
        s.Add(Path(d, null, White, 8, 0.55, "transform=\"translate(-4 -6)\""));
        return s;
    }

    /// <summary>A peppermint sweet: a glossy disc with a swirl of stripes; a locked one is lilac-grey and plain.</summary>
    static Svg Node(Tone tone, bool open)
    {
        var s = new Svg(156, 156);
        const double C = 78, Cy = 74, R = 62;
        Disc(s, C, Cy, R, tone, lip: 8, sw: 5);
        var clip = s.Clip($"<path d=\"{CircleD(C, Cy, R - 3)}\"/>");
        var stripes = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            var a0 = i * Math.PI / 4;
            var a1 = a0 + Math.PI / 8;
            stripes.Add(Path($"M{F(C)} {F(Cy)}L{F(C + 90 * Math.Cos(a0))} {F(Cy + 90 * Math.Sin(a0))}Q{F(C + 70 * Math.Cos(a1 + 0.3))} {F(Cy + 70 * Math.Sin(a1 + 0.3))} {F(C + 90 * Math.Cos(a1))} {F(Cy + 90 * Math.Sin(a1))}Z",
                open ? White : Light(tone.Base, 0.45), opacity: open ? 0.75 : 0.5));
        }
        s.Add(Group("", stripes, clip: clip));
        // The middle, where the node's number stands, stays one calm colour.
        s.Add(Circle(C, Cy, R * 0.52, s.Radial(C - 10, Cy - 14, R * 0.7, [new Stop(0, tone.Top), new Stop(1, tone.Base)]), tone.Line, 3.5));
        Spark(s, C, Cy, R);
        return s;
    }

    static Svg Glow()
    {
        var s = new Svg(240, 240);
        s.Add(Circle(120, 120, 118, s.Radial(120, 120, 118, [new Stop(0.35, "#FFF3A0", 0.95), new Stop(0.7, "#FFD23F", 0.45), new Stop(1, "#FFD23F", 0)])));
        s.Add(Path(RaysD(120, 120, 118, 12, 0.5), s.Radial(120, 120, 118, [new Stop(0.3, White, 0.8), new Stop(1, White, 0)])));
        return s;
    }

    /// <summary>A cream card frosted in pink across its top, drips hanging from the frosting and a few sprinkles on it.</summary>
    static Svg Card()
    {
        var s = new Svg(330, 206);
        s.Add(Rect(6, 12, 318, 188, 30, Shadow, opacity: 0.22));
        Slab(s, 6, 6, 318, 186, 30, Tone.CreamTone, lip: 7, sw: 4, gloss: 0);
        var clip = s.Clip($"<path d=\"{RoundRectD(8, 8, 314, 182, 28)}\"/>");
        var frosting = "M0 0H330V34";
        for (var x = 318.0; x >= 12; x -= 38)
        {
            var len = 14 + 12 * Math.Abs(Math.Sin(x));
            frosting += $"L{F(x)} 34V{F(34 + len)}A8 8 0 0 1 {F(x - 16)} {F(34 + len)}V34";
        }
        frosting += "L0 34Z";
        s.Add(Group("", [Path(frosting, s.Vertical(new Stop(0, "#FFB3D1"), new Stop(1, "#FF8AB8")), Dark("#FF8AB8", 0.5), 3)], clip: clip));
        s.Add(Path(RoundRectD(6, 6, 318, 186, 30), null, Ink, 4));
        s.Add(Rect(30, 14, 120, 8, 4, White, opacity: 0.6));
        var dots = new List<string>();
        for (var i = 0; i < 7; i++)
            dots.Add(Group($"translate({F(40 + i * 42)} {F(22 + (i % 2) * 6)}) rotate({F(i * 47)})", Rect(-6, -2.5, 12, 5, 2.5, Sprinkles[(i + 1) % Sprinkles.Length])));
        s.Add(Group("", dots));
        return s;
    }

    /// <summary>A little chest brimming with gold coins.</summary>
    static Svg Chest()
    {
        var s = new Svg(104, 104);
        Slab(s, 14, 50, 76, 44, 10, Berry, lip: 5, sw: 3.5, gloss: 0.3);
        foreach (var (x, y) in new[] { (30.0, 46.0), (52, 40), (74, 46), (41, 34), (63, 32) })
            Disc(s, x, y, 13, Icons.Coin, lip: 3, sw: 3, shadow: false);
        Slab(s, 10, 50, 84, 16, 6, Lemon, lip: 3, sw: 3.5, gloss: 0.4);
        Puff(s, RoundRectD(44, 60, 16, 20, 4), Lemon, lip: 2, sw: 3);
        s.Add(Circle(52, 69, 3, Ink));
        return s;
    }

    /// <summary>A gift box wrapped in pink with a mint ribbon and bow.</summary>
    static Svg GiftBox()
    {
        var s = new Svg(104, 104);
        Slab(s, 16, 46, 72, 50, 10, Pink, lip: 5, sw: 3.5, gloss: 0.3);
        Slab(s, 10, 34, 84, 20, 7, Pink, lip: 3, sw: 3.5, gloss: 0.45);
        Puff(s, RoundRectD(45, 34, 14, 62, 3), Mint, lip: 2, sw: 3);
        var bow = new Glyph()
            .Fill("M52 34C38 14 22 22 30 32C34 37 44 36 52 34Z")
            .Fill("M52 34C66 14 82 22 74 32C70 37 60 36 52 34Z")
            .Shine("M34 28Q38 22 44 26", 3, 0.7);
        bow.Draw(s, Mint, 14, 40, lip: 3, sw: 3.5);
        s.Add(Circle(52, 33, 7, Mint.Base, Mint.Line, 3));
        return s;
    }

    /// <summary>A green candy badge with a white tick: the node's prize is taken.</summary>
    static Svg Claimed()
    {
        var s = new Svg(112, 112);
        Disc(s, 56, 52, 44, Tone.Green, lip: 6, sw: 4);
        new Glyph().Line("M34 54L50 70L80 36", 14).Draw(s, Tone.CreamTone, 30, 74, lip: 3, sw: 4);
        return s;
    }

    /// <summary>The home icon: a big swirl lollipop with a ribbon on its stick.</summary>
    static Svg Lollipop()
    {
        var s = new Svg(120, 120);
        const string Stick = "M60 62L60 114";
        s.Add(Path(Stick, null, Ink, 20));
        s.Add(Path(Stick, null, Cream, 12));
        Disc(s, 60, 50, 42, Pink, lip: 6, sw: 4);
        Swirl(s, 60, 50, 37, White, 8, 0.9);
        Swirl(s, 60, 50, 37, "#FFD23F", 3, 0.8);
        Spark(s, 60, 50, 42);
        var ribbon = new Glyph()
            .Fill("M60 92C46 82 38 92 44 100C48 104 56 98 60 94Z")
            .Fill("M60 92C74 82 82 92 76 100C72 104 64 98 60 94Z");
        ribbon.Draw(s, Mint, 82, 102, lip: 3, sw: 3);
        return s;
    }
}
