using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The decoration screen's own light: the glow along an item's filling edge, and a finished room's fireworks.</summary>
public static class RoomEffects
{
    const string White = "#FFFFFF";
    const string Warm = "#FFE9A8";
    const string Sparkle = "M0 -12C1.5 -3 3 -1.5 12 0C3 1.5 1.5 3 0 12C-1.5 3 -3 1.5 -12 0C-3 -1.5 -1.5 -3 0 -12Z";

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("room/fill_edge", FillEdge());
        yield return ("room/firework", Firework());
    }

    /// <summary>
    /// A band of warm light, brightest along its middle line, stretched across an item where its colour
    /// ends. Vertical gradients only, as it is stretched to each item's width.
    /// </summary>
    static Svg FillEdge()
    {
        var s = new Svg(200, 44);
        s.Add(Rect(0, 0, 200, 44, 22, s.Vertical(new Stop(0, Warm, 0), new Stop(0.5, Warm, 0.75), new Stop(1, Warm, 0))));
        s.Add(Rect(6, 18, 188, 8, 4, s.Vertical(new Stop(0, White, 0.5), new Stop(0.5, White, 1), new Stop(1, White, 0.5))));
        return s;
    }

    /// <summary>A white star of light with sparks at its tips, for the game to tint each firework.</summary>
    static Svg Firework()
    {
        var s = new Svg(300, 300);
        const double c = 150;
        s.Add(Circle(c, c, 150, s.Radial(c, c, 150, [new Stop(0, White, 0.85), new Stop(0.35, White, 0.35), new Stop(1, White, 0)])));
        s.Add(Path(RaysD(c, c, 138, 12, 0.28), s.Radial(c, c, 138, [new Stop(0, White, 1), new Stop(0.7, White, 0.7), new Stop(1, White, 0)])));
        for (var k = 0; k < 12; k++)
        {
            var a = (k + 0.14) * Math.PI * 2 / 12;
            var r = k % 2 == 0 ? 128 : 104;
            s.Add(Path(Place(Sparkle, c + r * Math.Cos(a), c + r * Math.Sin(a), k * 15, k % 2 == 0 ? 1.1 : 0.75), White));
        }
        s.Add(Circle(c, c, 26, White, opacity: 0.95));
        return s;
    }
}
