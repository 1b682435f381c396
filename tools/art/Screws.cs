using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The twelve screw colours. Each has its own recess symbol, repeated in the holes of its box, so that
/// colour is never the only clue. Light symbols are inlaid paint; dark ones are cut into the head.
/// </summary>
public static class Screws
{
    public sealed record Kind(string Name, string Top, string Base, string Lip, string Line, string Mark, bool LightMark);

    public static readonly Kind[] Kinds =
    [
        new("yellow", "#FFE680", "#F2C200", "#A88412", "#7A5E14", "#6B5224", false),
        new("lime", "#D2EE78", "#98CC00", "#6E8C12", "#536A1C", "#465424", false),
        new("orange", "#FFA577", "#F85A0C", "#AE4018", "#86301E", "#6A2624", false),
        new("red", "#FF7474", "#F01020", "#B00A1C", "#860A20", "#6A0A26", false),
        new("cyan", "#7FEAFF", "#12CBF5", "#0C90BE", "#0C6E9C", "#0E5686", false),
        // Dark blue is lifted well above the board's own blue; its light rim does the rest.
        new("blue", "#8A90FF", "#2A34F0", "#1418B4", "#0E0C87", "#E4E6FF", true),
        new("purple", "#C893FF", "#9138F8", "#6A22C0", "#501A98", "#F2E6FF", true),
        new("pink", "#F58AC0", "#E3208A", "#A0126C", "#7C105C", "#5E0E52", false),
        new("grey", "#AEB5C8", "#5E6C8C", "#434A70", "#343760", "#EEF0F6", true),
        new("teal", "#86F0CF", "#1DCF9E", "#199480", "#187270", "#185A62", false),
        new("white", "#FFFFFF", "#D9D9F0", "#9894BA", "#6E6992", "#5A537E", false),
        new("lilac", "#E8D2FF", "#C592FF", "#8E66C2", "#6E4E9E", "#57408A", false),
    ];

    public static string Rim(Kind k) => Mix(k.Top, "#FFFFFF", 0.55);

    /// <summary>The recess symbol of colour n (1-based), drawn about the origin at a head radius of 27.</summary>
    public static IEnumerable<string> Symbol(int n, string color)
    {
        switch (n)
        {
            case 1: yield return Path("M-11 0H11M0 -11V11", null, color, 6.5); break;
            case 2: yield return Path("M0 -12L10.4 6L-10.4 6Z", color, color, 3.5); break;
            case 3: yield return Path("M-12 0H12", null, color, 6.5); break;
            case 4: yield return Path("M0 11C-20 -2 -8 -16 0 -5C8 -16 20 -2 0 11Z", color, color, 3); break;
            case 5: yield return Path("M0 -13C14 3 8 11 0 11C-8 11 -14 3 0 -13Z", color, color, 3); break;
            case 6: yield return Path("M-8 -8H8V8H-8Z", color, color, 3.5); break;
            case 7: yield return Path("M0 0V12M0 0L-10 -7M0 0L10 -7", null, color, 6.5); break;
            case 8: yield return Circle(0, 0, 9.5, null, color, 5.5); break;
            case 9: yield return Path(PolyD(RegularPoints(0, 0, 11, 6)), color, color, 3); break;
            case 10: yield return Path("M-6 -9V9M6 -9V9", null, color, 6.5); break;
            case 11:
                yield return Circle(-8, 0, 5, color);
                yield return Circle(8, 0, 5, color);
                break;
            case 12: yield return Path("M0 -13L9 0L0 13L-9 0Z", color, color, 3); break;
        }
    }

    /// <summary>
    /// A seated screw head at (cx, cy) with face radius r. A star screw has a five-pointed head instead
    /// of a round one; everything else, the recess above all, stays the same.
    /// </summary>
    public static void Head(Svg s, int n, double cx, double cy, double r, bool star = false)
    {
        var k = Kinds[n - 1];
        var lip = r * 0.12;
        string Shape(double x, double y, double grow) => star
            ? RoundPolyD(StarPoints(x, y, (r + grow) * 1.16, (r + grow) * 0.78), r * 0.2)
            : CircleD(x, y, r + grow);
        var sw = r * 0.1;
        s.Add(Ellipse(cx + r * 0.05, cy + r * 0.34, r * 1.18, r * 1.06, s.Radial(cx + r * 0.05, cy + r * 0.34, r * 1.18,
            [new Stop(0, Shadow, 0.5), new Stop(0.75, Shadow, 0.25), new Stop(1, Shadow, 0)])));
        // The light rim keeps every colour, the dark blue above all, off the dark board.
        var rim = Rim(k);
        s.Add(Path(Shape(cx, cy + lip, sw * 1.9), rim));
        s.Add(Path(Shape(cx, cy, sw * 1.9), rim));
        s.Add(Path(Shape(cx, cy + lip, sw * 0.5), k.Line));
        s.Add(Path(Shape(cx, cy, sw * 0.5), k.Line));
        s.Add(Path(Shape(cx, cy + lip, -sw * 0.5), k.Lip));
        var face = Shape(cx, cy, -sw * 0.5);
        s.Add(Path(face, s.Radial(cx - r * 0.32, cy - r * 0.42, r * 1.5,
            [new Stop(0, k.Top), new Stop(0.5, k.Base), new Stop(1, Dark(k.Base, 0.12))])));
        var clip = s.Clip($"<path d=\"{face}\"/>");
        s.Add(Group("", [
            Move(0, r * 0.14, Path(face, null, White, r * 0.12, 0.4)),
            Move(0, -r * 0.12, Path(face, null, k.Lip, r * 0.14, 0.45)),
        ], clip: clip));
        // The recess: cut symbols catch light on their lower edge, inlaid ones cast a thin shadow.
        var scale = r / 27;
        var offset = k.LightMark ? Dark(k.Base, 0.55) : White;
        s.Add(Group($"translate({F(cx)} {F(cy + r * 0.06)}) scale({F(scale)})", Symbol(n, offset), k.LightMark ? 0.55 : 0.4));
        s.Add(Group($"translate({F(cx)} {F(cy)}) scale({F(scale)})", Symbol(n, k.Mark)));
        var a0 = Math.PI * 1.1;
        var a1 = Math.PI * 1.4;
        var rr = r * 0.74;
        s.Add(Path($"M{F(cx + rr * Math.Cos(a0))} {F(cy + rr * Math.Sin(a0))}A{F(rr)} {F(rr)} 0 0 1 {F(cx + rr * Math.Cos(a1))} {F(cy + rr * Math.Sin(a1))}",
            null, White, r * 0.15, 0.85));
        s.Add(Circle(cx - r * 0.12, cy - r * 0.74, r * 0.07, White, opacity: 0.8));
    }

    /// <summary>The socket of a box's hole: sunken, darker than any screw, with only a faint symbol.</summary>
    public static void Socket(Svg s, int n, double cx, double cy, double r)
    {
        var k = Kinds[n - 1];
        var deep = Dark(k.Base, n == 11 ? 0.5 : 0.62);
        s.Add(Circle(cx, cy, r + r * 0.16, s.Vertical(new Stop(0, Dark(k.Base, 0.45)), new Stop(1, Light(k.Top, 0.5)))));
        s.Add(Circle(cx, cy, r, s.Vertical(new Stop(0, Dark(deep, 0.45)), new Stop(0.6, deep), new Stop(1, Dark(k.Base, 0.4))), Dark(k.Line, 0.3), r * 0.09));
        var clip = s.Clip($"<circle cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\"/>");
        s.Add(Group("", [
            Move(0, r * 0.22, Circle(cx, cy, r, null, Shadow, r * 0.3, 0.5)),
            Move(0, -r * 0.16, Circle(cx, cy, r, null, Light(k.Base, 0.3), r * 0.1, 0.35)),
        ], clip: clip));
        s.Add(Group($"translate({F(cx)} {F(cy + r * 0.04)}) scale({F(r / 27 * 0.9)})", Symbol(n, Light(k.Top, 0.25)), 0.5));
    }
}
