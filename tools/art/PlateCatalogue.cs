namespace Quorvandel.ArtTool;

/// <summary>
/// One plate outline: its id (the digits of its picture's name), a word for the level designer, the
/// outline counter-clockwise in world units about its local origin, and spots where a screw sits well
/// inside.
/// </summary>
public sealed record PlateShape(int Id, string Kind, IReadOnlyList<V> Outline, IReadOnlyList<V> Holes)
{
    public string Name => $"plate_{Id}";
}

/// <summary>
/// The shared catalogue of plate outlines that levels name their plates from. Each recipe is drawn about
/// whatever point is handy and then centred on its bounding box, holes and all, so that the plate's
/// local origin is the middle of its picture. Id 5001 is the long bar: the game lets that one swing from
/// the start when a level pins it with a single screw.
/// </summary>
public static partial class PlateCatalogue
{
    const double Edge = 0.32;

    public static IReadOnlyList<PlateShape> All() => Recipes().Concat(Figures()).Select(r => Make(r.Id, r.Kind, r.Outline, r.Holes)).OrderBy(p => p.Id).ToList();

    static PlateShape Make(int id, string kind, OutlineBuilder outline, (double X, double Y)[] holes)
    {
        List<V> points;
        try { points = outline.Build(); }
        catch (InvalidOperationException e) { throw new InvalidOperationException($"plate_{id} ({kind}): {e.Message}", e); }
        var min = new V(points.Min(p => p.X), points.Min(p => p.Y));
        var max = new V(points.Max(p => p.X), points.Max(p => p.Y));
        var mid = (min + max) * 0.5;
        V Place(V p) => new(Math.Round(p.X - mid.X, 3), Math.Round(p.Y - mid.Y, 3));
        var placed = new List<V>();
        foreach (var p in points.Select(Place))
            if (placed.Count == 0 || (p - placed[^1]).Length > 1e-9) placed.Add(p);
        if ((placed[0] - placed[^1]).Length < 1e-9) placed.RemoveAt(placed.Count - 1);
        return new PlateShape(id, kind, placed, holes.Select(h => Place(new V(h.X, h.Y))).ToList());
    }

    // Ids are fixed here, never by position: levels name their plates by them.
    static IEnumerable<(int Id, string Kind, OutlineBuilder Outline, (double X, double Y)[] Holes)> Recipes()
    {
        yield return (5001, "bar_long", Box(6.0, 1.0, Edge), [(-2.5, 0), (-1.25, 0), (0, 0), (1.25, 0), (2.5, 0)]);
        yield return (5002, "bar", Box(4.2, 1.0, Edge), [(-1.6, 0), (0, 0), (1.6, 0)]);
        yield return (5003, "bar_short", Box(2.6, 1.0, Edge), [(-0.75, 0), (0.75, 0)]);
        yield return (5004, "pill_long", Box(3.8, 1.1, 0.55), [(-1.35, 0), (0, 0), (1.35, 0)]);
        yield return (5005, "pill", Box(2.2, 1.0, 0.5), [(-0.6, 0), (0.6, 0)]);
        yield return (5006, "square", Box(2.0, 2.0, 0.3), [(-0.5, -0.5), (0.5, -0.5), (0.5, 0.5), (-0.5, 0.5)]);
        yield return (5007, "square_small", Box(1.3, 1.3, 0.25), [(0, 0)]);
        yield return (5008, "rect", Box(3.0, 2.0, 0.45), [(-1, -0.45), (1, -0.45), (1, 0.45), (-1, 0.45), (0, 0)]);
        yield return (5009, "slab", Box(4.6, 2.4, 0.55), [(-1.7, -0.6), (1.7, -0.6), (1.7, 0.6), (-1.7, 0.6), (0, 0)]);
        yield return (5010, "circle_small", Round(0.75), [(0, 0)]);
        yield return (5011, "circle", Round(1.5), [(0, 0), (0.67, 0.67), (-0.67, 0.67), (-0.67, -0.67), (0.67, -0.67)]);
        yield return (5012, "half_disc", new OutlineBuilder().Arc(0, 0, 1.8, 0, 180, 0.2), [(0, 0.9), (-1.0, 0.5), (1.0, 0.5)]);
        yield return (5013, "triangle_right", new OutlineBuilder().Corners(0.22, (0, 0), (2.6, 0), (0, 4.2)),
            [(0.6, 0.6), (1.65, 0.55), (0.55, 2.2)]);
        yield return (5014, "triangle", new OutlineBuilder().Corners(0.22, (-1.6, 0), (1.6, 0), (0, 4.0)),
            [(-0.85, 0.55), (0.85, 0.55), (0, 1.5), (0, 2.6)]);
        yield return (5015, "hull", new OutlineBuilder().Corner(-1.9, 0, 0.45).Corner(1.9, 0, 0.45).Corner(2.7, 1.7, 0.25).Corner(-2.7, 1.7, 0.25),
            [(-1.75, 0.85), (-0.6, 0.85), (0.6, 0.85), (1.75, 0.85)]);
        yield return (5016, "parallelogram", new OutlineBuilder().Corners(0.22, (-1.6, -0.7), (1.0, -0.7), (1.6, 0.7), (-1.0, 0.7)),
            [(-0.8, 0), (0.8, 0)]);
        yield return (5017, "hexagon", Regular(6, 1.3, 0, 0.2), [(-0.6, 0), (0.6, 0)]);
        yield return (5018, "octagon", Regular(8, 1.4, 22.5, 0.2), [(-0.5, -0.5), (0.5, -0.5), (0.5, 0.5), (-0.5, 0.5)]);
        yield return (5019, "diamond", new OutlineBuilder().Corners(0.2, (0, -1.5), (1.05, 0), (0, 1.5), (-1.05, 0)), [(0, -0.5), (0, 0.5)]);
        yield return (5038, "ellipse", new OutlineBuilder().Polar(a => Ellipse(1.3, 1.7, a)), [(0, -1.0), (0, 0), (0, 1.0)]);
        yield return (5039, "quarter_disc", new OutlineBuilder().Corner(0, 0, 0.22).Arc(0, 0, 2.2, 0, 90, 0.15),
            [(0.6, 0.6), (1.55, 0.55), (0.55, 1.55)]);
        yield return (5040, "rocket", new OutlineBuilder().Corner(-0.7, -1.9, 0.3).Corner(0.7, -1.9, 0.3)
            .Arc(-1.05, 0.6, 1.75, 0, 53.13, 0.12).Arc(1.05, 0.6, 1.75, 126.87, 180, 0.12),
            [(0, -1.3), (0, -0.2), (0, 1.0)]);
    }

    static OutlineBuilder Box(double w, double h, double r) =>
        new OutlineBuilder().Corners(r, (-w / 2, -h / 2), (w / 2, -h / 2), (w / 2, h / 2), (-w / 2, h / 2));

    static OutlineBuilder Round(double r) => new OutlineBuilder().Polar(_ => r);

    static OutlineBuilder Regular(int sides, double r, double turn, double rounding)
    {
        var b = new OutlineBuilder();
        for (var i = 0; i < sides; i++)
        {
            var p = V.Polar(r, turn + 360.0 * i / sides);
            b.Corner(p.X, p.Y, rounding);
        }
        return b;
    }

    static double Ellipse(double rx, double ry, double degrees)
    {
        var a = degrees * Math.PI / 180;
        return rx * ry / Math.Sqrt(Math.Pow(ry * Math.Cos(a), 2) + Math.Pow(rx * Math.Sin(a), 2));
    }
}
