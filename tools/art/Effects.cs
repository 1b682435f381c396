/*
 * Draws a sparkle burst as two runs of still frames, opening then closing. All turns each frame
 * index into a progress t, and Burst works out radius, glow, ring and sparkles from t and the
 * direction, so no frame depends on another.
 */
using System.Globalization;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>Frame-by-frame effects: each family is one drawing stepped through time.</summary>
public static class Effects
{
    const int Size = 400;
    const int AppearFrames = 12;
    const int DisappearFrames = 8;

    public static IEnumerable<(string, Svg)> All()
    {
        // The caption loader's burst: a gold ring of sparkles opens out, then folds back in.
        for (var i = 0; i < AppearFrames; i++)
            yield return (Frame("fx/caption_appear", i), Burst((i + 1) / (double)AppearFrames, opening: true));
        // Starts at t = 7/8, since the opening run already ended on 1, and finishes at 0.
        for (var i = 0; i < DisappearFrames; i++)
            yield return (Frame("fx/caption_disappear", i), Burst(1 - (i + 1) / (double)DisappearFrames, opening: false));
    }

    static string Frame(string family, int i) => family + "/frame_" + (i + 1).ToString("00", CultureInfo.InvariantCulture);

    static Svg Burst(double t, bool opening)
    {
        var s = new Svg(Size, Size);
        const double c = Size / 2.0;
        // Ease out: fast at first, settling at the rim.
        var e = 1 - Math.Pow(1 - t, 3);
        // Grows from 30 to 170; the glow, 26 wider, peaks at 196, just inside the 200 half-size.
        var radius = 30 + 140 * e;
        var glow = opening ? 0.55 * (1 - t * 0.6) : 0.5 * t;
        s.Add(Circle(c, c, radius + 26, s.Radial(c, c, radius + 26, [new Stop(0, "#FFE8A0", glow), new Stop(0.75, "#FFB81F", glow * 0.5), new Stop(1, "#FFB81F", 0)])));
        s.Add(Circle(c, c, radius, null, "#FFD75E", 4 + 10 * (1 - e), 0.35 + 0.55 * (1 - t * 0.5)));
        for (var k = 0; k < 10; k++)
        {
            var a = k * Math.PI * 2 / 10 + t * 0.6;
            // Swells from 9 to 18 near t = 0.36, then holds 9 from about 0.71; without Min the
            // sine would turn negative and shrink the stars.
            var r = 9 + 9 * Math.Sin(Math.PI * Math.Min(1, t * 1.4));
            Star(s, c + radius * Math.Cos(a), c + radius * Math.Sin(a), r);
        }
        return s;
    }

    /// <summary>
    /// Using the centre as each curve's control point pulls the sides inward between four tips.
    /// </summary>
    static void Star(Svg s, double x, double y, double r) =>
        s.Add(Path($"M{F(x)} {F(y - r)}Q{F(x)} {F(y)} {F(x + r)} {F(y)}Q{F(x)} {F(y)} {F(x)} {F(y + r)}Q{F(x)} {F(y)} {F(x - r)} {F(y)}Q{F(x)} {F(y)} {F(x)} {F(y - r)}Z",
            "#FFFFFF", "#FFB81F", 2, 0.95));
}
