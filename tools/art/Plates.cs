using System.Globalization;
using System.Text;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The plates' pictures, drawn from the same outlines that content/levels/shapes.json holds, so the two
/// can never disagree. A plate is drawn in white and greys only: the game multiplies it by the plate's
/// colour, so one picture serves every colour of a level.
/// </summary>
public static class Plates
{
    /// <summary>Room round the outline for the edge line and the lip, in UI units.</summary>
    public const double Pad = 8;

    const double Scale = 100;
    const double Lip = 4;

    public static IEnumerable<(string, Svg)> All()
    {
        foreach (var plate in PlateCatalogue.All())
            yield return ($"plates/{plate.Name}", Picture(plate));
    }

    /// <summary>Where local point v falls in the picture: the origin at the middle, y turned down.</summary>
    public static (double X, double Y) ToPicture(Svg s, V v) => (s.W / 2 + v.X * Scale, s.H / 2 - v.Y * Scale);

    public static Svg Frame(PlateShape p)
    {
        var hw = p.Outline.Max(v => Math.Abs(v.X));
        var hh = p.Outline.Max(v => Math.Abs(v.Y));
        return new Svg(Math.Round(2 * hw * Scale + 2 * Pad, 2), Math.Round(2 * hh * Scale + 2 * Pad, 2));
    }

    /// <summary>
    /// A see-through body lighter at the top, a thin darker edge, a bright rim just inside it, a bevel of
    /// light along the upper edges, a soft highlight band across the top and a faint lip below.
    /// </summary>
    static Svg Picture(PlateShape p)
    {
        var s = Frame(p);
        string D(IEnumerable<V> pts) => PolyD(pts.Select(v => ToPicture(s, v)));
        string Shifted(double dy) => D(p.Outline.Select(v => v + new V(0, -dy / Scale)));
        var face = D(p.Outline);
        var top = s.H / 2 - p.Outline.Max(v => v.Y) * Scale;
        var bottom = s.H / 2 - p.Outline.Min(v => v.Y) * Scale;
        const string EvenOdd = "fill-rule=\"evenodd\"";

        var outside = s.Clip($"<path d=\"M0 0H{F(s.W)}V{F(s.H)}H0Z{face}\" clip-rule=\"evenodd\"/>");
        s.Add(Group("", [Move(0, Lip, Path(face, "#8C8C8C", opacity: 0.5))], clip: outside));

        // Light from above: the upper part nearly solid, so even a pale colour reads clean over the
        // board's blue; the lower part clearer, where a covered screw shows best.
        s.Add(Path(face, s.LinearAt(0, top, 0, bottom, new Stop(0, White, 0.88), new Stop(0.45, White, 0.72), new Stop(1, "#F2F2F2", 0.64))));

        var inside = s.Clip($"<path d=\"{face}\"/>");
        s.Add(Group("", [
            // A frosted band round the edge gives the plate its clean colour at a glance.
            Path(face, null, White, 22, 0.5),
            Path(face + Shifted(7), White, opacity: 0.5, extra: EvenOdd),
            Path(face + Shifted(-5), "#A8A8A8", opacity: 0.3, extra: EvenOdd),
        ], clip: inside));

        var inner = s.Clip($"<path d=\"{D(Polygon.Inset(p.Outline, 0.1))}\"/>");
        var band = Math.Min((bottom - top) * 0.45, 80);
        s.Add(Group("", [Rect(0, top, s.W, band, 0, s.LinearAt(0, top, 0, top + band, new Stop(0, White, 0.45), new Stop(1, White, 0)))], clip: inner));

        s.Add(Path(D(Polygon.Inset(p.Outline, 0.06)), null, White, 3, 0.9));
        s.Add(Path(face, null, "#9A9A9A", 2.5, 0.9));
        return s;
    }

    /// <summary>What is wrong with a plate, if anything: the same rules the game's content test holds.</summary>
    public static IEnumerable<string> Problems(PlateShape p)
    {
        var o = p.Outline;
        if (o.Count > OutlineBuilder.MaxPoints) yield return $"{o.Count} points";
        if (Polygon.Area(o) < 0.5) yield return $"area {Polygon.Area(o):0.###} (clockwise or too small)";
        for (var i = 0; i < o.Count; i++)
            for (var j = i + 2; j < o.Count; j++)
                if ((i != 0 || j != o.Count - 1) && Crosses(o[i], o[(i + 1) % o.Count], o[j], o[(j + 1) % o.Count]))
                    yield return $"edges {i} and {j} cross";
        foreach (var h in p.Holes)
        {
            var clear = Polygon.EdgeDistance(o, h);
            if (!Polygon.Contains(o, h) || clear < 0.45) yield return $"hole ({h.X}, {h.Y}) clears the edge by {clear:0.###}";
        }
        for (var i = 0; i < p.Holes.Count; i++)
            for (var j = i + 1; j < p.Holes.Count; j++)
                if ((p.Holes[i] - p.Holes[j]).Length < 0.9) yield return $"holes {i} and {j} are {(p.Holes[i] - p.Holes[j]).Length:0.###} apart";
    }

    static bool Crosses(V a, V b, V c, V d)
    {
        double Side(V p, V q, V r) => V.Cross(q - p, r - p);
        return Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
    }

    /// <summary>The catalogue as the game reads it: one shape a block, points as [x, y] in world units.</summary>
    public static string Json(IReadOnlyList<PlateShape> plates)
    {
        static string N(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        static string Points(IEnumerable<V> pts) => "[" + string.Join(", ", pts.Select(v => $"[{N(v.X)}, {N(v.Y)}]")) + "]";
        var sb = new StringBuilder("{\n  \"shapes\": [\n");
        for (var i = 0; i < plates.Count; i++)
        {
            var p = plates[i];
            sb.Append($"    {{\n      \"id\": {p.Id},\n      \"name\": \"{p.Name}\",\n      \"kind\": \"{p.Kind}\",\n");
            sb.Append($"      \"outline\": {Points(p.Outline)},\n");
            sb.Append($"      \"holes\": {Points(p.Holes)}\n    }}{(i + 1 < plates.Count ? "," : "")}\n");
        }
        return sb.Append("  ]\n}\n").ToString();
    }
}
