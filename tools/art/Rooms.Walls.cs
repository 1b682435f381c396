using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The shell every room is built in: a wall down to the floor line, a skirting board, and a floor whose
/// lines run toward a point above the room's middle so that it reads as going back.
/// </summary>
public static partial class Rooms
{
    /// <summary>Where the floor's lines meet, far above the wall: a low, calm perspective.</summary>
    const double VanishY = FloorY - 1100;

    /// <summary>A room's picture with its wall painted; everything drawn on it is clipped to the picture until <see cref="Finish"/>.</summary>
    static Svg Backdrop(string wallTop, string wallBottom)
    {
        var s = new Svg(W, H);
        s.Add($"<g clip-path=\"{s.Clip($"<rect width=\"{F(W)}\" height=\"{F(H)}\"/>")}\">");
        s.Add(Rect(0, 0, W, FloorY, 0, s.Vertical(new Stop(0, wallTop), new Stop(1, wallBottom))));
        return s;
    }

    /// <summary>The x at height y of a floor line that meets the picture's foot at x.</summary>
    static double Fan(double footX, double y) => W / 2 + (footX - W / 2) * (y - VanishY) / (H - VanishY);

    /// <summary>Row lines of the floor, closer together toward the back.</summary>
    static double Row(int k, int rows) => FloorY + (H - FloorY) * Math.Pow((double)k / rows, 1.3);

    static string Quad(double fx0, double fx1, double y0, double y1) =>
        PolyD([(Fan(fx0, y0), y0), (Fan(fx1, y0), y0), (Fan(fx1, y1), y1), (Fan(fx0, y1), y1)]);

    /// <summary>Boards running back, each a shade of its own, with staggered joints.</summary>
    static void Planks(Svg s, string light, string dark, double width = 150, int seed = 1)
    {
        var rng = new Random(seed);
        s.Add(Rect(0, FloorY, W, H - FloorY, 0, s.Vertical(new Stop(0, dark), new Stop(0.4, light), new Stop(1, Mix(light, dark, 0.5)))));
        var line = Dark(dark, 0.35);
        for (var x = W / 2 - width * 9.5; x < W * 1.5 + width * 9; x += width)
        {
            s.Add(Path(Quad(x, x + width, FloorY, H), White, opacity: 0.04 + rng.NextDouble() * 0.08));
            s.Add(Path($"M{F(Fan(x, FloorY))} {F(FloorY)}L{F(x)} {F(H)}", null, line, 4, 0.55));
            for (var k = rng.Next(1, 3); k < 9; k += 3)
            {
                var y = Row(k, 9);
                s.Add(Path($"M{F(Fan(x, y))} {F(y)}L{F(Fan(x + width, y))} {F(y)}", null, line, 3.5, 0.45));
            }
        }
    }

    /// <summary>Square tiles laid in a grid that runs back, coloured by the caller.</summary>
    static void Tiles(Svg s, Func<int, int, string> colour, string grout, double width, int rows)
    {
        s.Add(Rect(0, FloorY, W, H - FloorY, 0, grout));
        var cols = (int)Math.Ceiling(W * 1.6 / width / 2) + 1;
        for (var j = 0; j < rows; j++)
            for (var i = -cols; i < cols; i++)
            {
                var (x0, x1) = (W / 2 + i * width, W / 2 + (i + 1) * width);
                var (y0, y1) = (Row(j, rows), Row(j + 1, rows));
                s.Add(Path(Quad(x0, x1, y0, y1), colour(i, j), grout, 5));
            }
        s.Add(Rect(0, FloorY, W, H - FloorY, 0, s.Vertical(new Stop(0, Shadow, 0.25), new Stop(0.35, Shadow, 0), new Stop(1, White, 0.06))));
    }

    /// <summary>Stripes down the wall, white over its colour.</summary>
    static void Stripes(Svg s, double width, double opacity, double bottom = FloorY)
    {
        for (var x = width / 2; x < W; x += width * 2) s.Add(Rect(x, 0, width, bottom, 0, White, opacity: opacity));
    }

    /// <summary>A small motif scattered over the wall in a staggered grid.</summary>
    static void Sprinkle(Svg s, double step, double bottom, Func<double, double, string> motif)
    {
        for (var (y, row) = (step / 2, 0); y < bottom - step / 3; y += step * 0.8, row++)
            for (var x = (row % 2) * step / 2 + step / 4; x < W; x += step) s.Add(motif(x, y));
    }

    /// <summary>A painted lower wall with framed panels and a rail along its top.</summary>
    static void Wainscot(Svg s, double top, Tone t, int panels = 5)
    {
        s.Add(Rect(0, top, W, FloorY - top, 0, s.Vertical(new Stop(0, t.Top), new Stop(1, t.Base))));
        var pw = W / panels;
        for (var i = 0; i < panels; i++)
        {
            var x = i * pw + 26;
            s.Add(Rect(x + 3, top + 44, pw - 52, FloorY - top - 88, 10, null, White, 5, 0.6));
            s.Add(Rect(x, top + 40, pw - 52, FloorY - top - 88, 10, null, t.Lip, 5, 0.8));
        }
        s.Add(Rect(-10, top - 14, W + 20, 24, 6, s.Vertical(new Stop(0, White), new Stop(1, t.Top)), t.Line, 4));
        s.Add(Rect(-10, top + 10, W + 20, 6, 0, t.Lip, opacity: 0.6));
    }

    /// <summary>The moulding along the ceiling and the board along the floor, in one tone.</summary>
    static void Trim(Svg s, Tone t)
    {
        s.Add(Rect(-10, -10, W + 20, 64, 0, s.Vertical(new Stop(0, t.Top), new Stop(1, t.Base)), t.Line, 4));
        s.Add(Rect(-10, 54, W + 20, 10, 0, Shadow, opacity: 0.12));
        s.Add(Rect(-10, FloorY - 34, W + 20, 40, 4, s.Vertical(new Stop(0, t.Top), new Stop(1, t.Base)), t.Line, 4));
        s.Add(Rect(0, FloorY - 28, W, 6, 0, White, opacity: 0.5));
    }

    /// <summary>Shade in the room's corners and along the wall's foot, and a pool of light where it is lit: the last layer.</summary>
    static Svg Finish(Svg s, double cx, double cy, double r, string glow, double strength = 0.45)
    {
        s.Add(Rect(0, 0, W, H, 0, s.Radial(cx, cy, r, [new Stop(0, glow, strength), new Stop(0.6, glow, strength * 0.25), new Stop(1, glow, 0)])));
        s.Add(Rect(0, FloorY + 6, W, 60, 0, s.Vertical(new Stop(0, Shadow, 0.22), new Stop(1, Shadow, 0))));
        s.Add(Rect(0, 0, W, H, 0, s.Linear(0, 0, 1, 0, new Stop(0, Shadow, 0.22), new Stop(0.16, Shadow, 0), new Stop(0.84, Shadow, 0), new Stop(1, Shadow, 0.22))));
        s.Add(Rect(0, H - 300, W, 300, 0, s.Vertical(new Stop(0, Shadow, 0), new Stop(1, Shadow, 0.2))));
        return s.Add("</g>");
    }
}
