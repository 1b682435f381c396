/*
 * Checks the plate outlines that levels are built from, their pictures, their collider pieces and
 * the catalogue's parser. The catalogue is loaded once and shared; Ids turns it into one test case
 * per shape, and each case finds its shape again by id. The geometry is worked out by the helpers
 * at the end of the class, independently of the game's own code, with Cross as the base for area,
 * turning direction and edge crossing. The parser tests need no stored file, as they pass their
 * text in directly.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The plate catalogue read through the game's loader, every outline held to the rules a level relies on.</summary>
public sealed class ShapeCatalogueTests
{
    /// <summary>A screw's centre keeps this far from every edge of its plate; its head is 0.8 across.</summary>
    const float Clearance = 0.45f;

    /// <summary>
    /// Loaded on first use, which is when Ids lists the test cases, and then reused. The tests only
    /// read it, so they can share it.
    /// </summary>
    static readonly Lazy<ShapeCatalogue> catalogue = new(ShapeCatalogue.FromContent);

    public static TheoryData<int> Ids() => [.. catalogue.Value.Shapes.Select(s => s.Id)];

    [Theory]
    [MemberData(nameof(Ids))]
    public void EachOutlineIsASimpleCounterClockwisePlateWithRoomForItsScrews(int id)
    {
        var shape = catalogue.Value.Find(id)!;
        var p = shape.Points;
        Assert.InRange(p.Count, 3, 63);
        // The signed area checks two rules at once: a clockwise outline is negative and a sliver
        // is too small, so both fail.
        Assert.True(Area(p) > 0.5f, $"{shape.Name}: area {Area(p)} (a clockwise outline has a negative one)");
        for (var i = 0; i < p.Count; i++)
            for (var j = i + 1; j < p.Count; j++)
                Assert.False(EdgesMeet(p, i, j), $"{shape.Name}: edges {i} and {j} meet");
        foreach (var hole in shape.Holes)
        {
            Assert.True(Inside(p, hole), $"{shape.Name}: hole {hole} lies outside");
            // The small allowance keeps a hole placed at exactly 0.45 from failing on float
            // rounding.
            Assert.True(EdgeDistance(p, hole) >= Clearance - 1e-4f, $"{shape.Name}: hole {hole} is {EdgeDistance(p, hole)} from an edge");
        }
        // Two heads of width 0.8 just touch when their centres are 0.8 apart, so a smaller
        // distance would overlap.
        for (var i = 0; i < shape.Holes.Count; i++)
            for (var j = i + 1; j < shape.Holes.Count; j++)
                Assert.True(Vector2.Distance(shape.Holes[i], shape.Holes[j]) >= 0.8f, $"{shape.Name}: holes {i} and {j} would hold overlapping screws");
        Assert.NotEmpty(shape.Holes);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void EachPictureIsTheOutlineWithItsOriginInTheMiddle(int id)
    {
        var shape = catalogue.Value.Find(id)!;
        // Taken before the picture is loaded, so that a load that logs an error fails even if it
        // returns a picture.
        var errors = Log.ErrorCount;
        var picture = Pictures.Get(shape.PictureName);
        Assert.NotNull(picture);
        Assert.Equal(errors, Log.ErrorCount);
        // 100 UI units a world unit and 8 of room on each side, the local origin at the picture's middle.
        var half = new Vector2(shape.Points.Max(v => MathF.Abs(v.X)), shape.Points.Max(v => MathF.Abs(v.Y)));
        // The size follows the farthest point from the origin, not the outline's width: x from -1
        // to 2 gives a half of 2 and a picture 416 wide, where the width of 3 would give 316.
        Assert.Equal(half.X * 200 + 16, picture.Size.X, 0.02f);
        Assert.Equal(half.Y * 200 + 16, picture.Size.Y, 0.02f);
        var text = File.ReadAllText(Content.PathOf("art", shape.PictureName + ".svg"));
        // A plain substring search, so a match within a longer word such as xlink:href also fails.
        foreach (var banned in new[] { "<text", "href", "<image", "<filter", "<style" })
            Assert.DoesNotContain(banned, text, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void EachOutlineSplitsIntoSmallConvexPiecesThatAddUpToIt(int id)
    {
        var shape = catalogue.Value.Find(id)!;
        // The same collider a level gives its plate.
        var pieces = new PolygonCollider2D { Points = shape.Points }.Pieces;
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            Assert.InRange(piece.Length, 3, 8);
            // Consecutive edges must turn left or run straight on; the tolerance lets nearly
            // collinear corners pass.
            for (var i = 0; i < piece.Length; i++)
                Assert.True(Cross(piece[(i + 1) % piece.Length] - piece[i], piece[(i + 2) % piece.Length] - piece[(i + 1) % piece.Length]) >= -1e-5f,
                    $"{shape.Name}: a piece is not convex");
        }
        var area = Area(shape.Points);
        // Gaps would make the sum too small and overlaps too large. The tolerance grows with the
        // plate: an area of 5 may differ by 0.0005.
        Assert.Equal(area, pieces.Sum(Area), area * 1e-4f);
    }

    [Fact]
    public void TheCatalogueIsLargeAndVariedAndStartsWithTheLongBar()
    {
        var shapes = catalogue.Value.Shapes;
        Assert.True(shapes.Count >= 36, $"{shapes.Count} outlines");
        Assert.Equal(shapes.Count, shapes.Select(s => s.Id).Distinct().Count());
        Assert.All(shapes, s => Assert.Equal($"plate_{s.Id}", s.Name));
        Assert.True(shapes.Count(s => IsConcave(s.Points)) >= 10, "too few concave outlines");
        Assert.All(shapes, s =>
        {
            var size = Size(s.Points);
            Assert.InRange(MathF.Max(size.X, size.Y), 1f, 6.5f);
        });
        // The plate that swings from the start when a level pins it with one screw is a long bar.
        var bar = catalogue.Value.Find(5001)!;
        var barSize = Size(bar.Points);
        Assert.True(barSize.X >= 4 * barSize.Y, $"plate_5001 is {barSize.X} by {barSize.Y}");
        // Looking up by id and by name must give the same object, not an equal copy.
        Assert.Same(bar, catalogue.Value.Find("plate_5001"));
    }

    /// <summary>
    /// Each case breaks one thing and expects a part of the message that points to it. "hole" for
    /// "holes" shows that an unknown property is refused. In the last case plate_08 also reads as
    /// id 8, so it agrees with its own id and fails only as a duplicate.
    /// </summary>
    [Theory]
    [InlineData("not json", "shapes.json:")]
    [InlineData("""{"shapes": []}""", "no shapes")]
    [InlineData("""{"shapes": [{"id": 7, "name": "plate_8", "outline": [[0,0],[1,0],[0,1]], "holes": []}]}""", "shapes[0] (plate_8): id 7")]
    [InlineData("""{"shapes": [{"id": 8, "name": "plate_8", "outline": [[0,0],[1,0]], "holes": []}]}""", "three points")]
    [InlineData("""{"shapes": [{"id": 8, "name": "plate_8", "outline": [[0,0],[1,0,2],[0,1]], "holes": []}]}""", "outline[1]: not an [x, y] pair")]
    [InlineData("""{"shapes": [{"id": 8, "name": "plate_8", "outline": [[0,0],[1,0],[0,1]], "hole": []}]}""", "shapes.json:")]
    [InlineData("""{"shapes": [{"id": 8, "name": "plate_8", "outline": [[0,0],[1,0],[0,1]]}, {"id": 8, "name": "plate_08", "outline": [[0,0],[1,0],[0,1]]}]}""", "shapes[1] (plate_08): a second shape")]
    public void ABrokenCatalogueNamesTheFileAndTheEntry(string text, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => ShapeCatalogue.Parse(text));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Leading zeros drop out, and a name with no digits or with a number too large for an int
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("plate_5001", 5001)]
    [InlineData("shape_0012_a", 12)]
    [InlineData("plate", 0)]
    [InlineData("plate_99999999999", 0)]
    public void APlatesIdIsTheFirstRunOfDigitsInItsName(string name, int id) => Assert.Equal(id, ShapeCatalogue.IdFromName(name));

    /// <summary>
    /// Half the sum of the cross products of neighbouring corners, positive for a counter-clockwise
    /// outline. The unit square from (0,0) gives 0 + 1 + 1 + 0, halved to 1.
    /// </summary>
    static float Area(IReadOnlyList<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++) sum += Cross(p[i], p[(i + 1) % p.Count]);
        return sum / 2;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 Size(IReadOnlyList<Vector2> p) =>
        new(p.Max(v => v.X) - p.Min(v => v.X), p.Max(v => v.Y) - p.Min(v => v.Y));

    /// <summary>
    /// On a counter-clockwise outline a right turn, a negative cross product, marks a dent. This
    /// relies on the orientation the area check enforces.
    /// </summary>
    static bool IsConcave(IReadOnlyList<Vector2> p) =>
        Enumerable.Range(0, p.Count).Any(i => Cross(p[(i + 1) % p.Count] - p[i], p[(i + 2) % p.Count] - p[(i + 1) % p.Count]) < -1e-6f);

    /// <summary>Whether edges i and j touch anywhere but at the corner that neighbours share.</summary>
    static bool EdgesMeet(IReadOnlyList<Vector2> p, int i, int j)
    {
        var n = p.Count;
        var (a, b, c, d) = (p[i], p[(i + 1) % n], p[j], p[(j + 1) % n]);
        var neighbours = j == i + 1 || (i == 0 && j == n - 1);
        if (neighbours)
        {
            // Edges that share a corner meet elsewhere only when they fold back along each other.
            var (shared, u, v) = j == i + 1 ? (b, a, d) : (a, b, c);
            var (du, dv) = (u - shared, v - shared);
            // Parallel and pointing the same way from the shared corner means folded back: ends at
            // (2,0) and (1,0) seen from (0,0) meet. Ends at (2,0) and (-1,0) have a negative dot
            // product and form a straight line, which is allowed.
            return MathF.Abs(Cross(du, dv)) < 1e-6f * du.Length() * dv.Length() && Vector2.Dot(du, dv) > 0;
        }
        float Side(Vector2 o, Vector2 q, Vector2 r) => Cross(q - o, r - o);
        var (d1, d2, d3, d4) = (Side(a, b, c), Side(a, b, d), Side(c, d, a), Side(c, d, b));
        if (d1 * d2 < 0 && d3 * d4 < 0) return true;
        // The sign test misses edges that only touch, where a product is 0, so each end is also
        // measured against the other edge.
        return SegmentDistance(c, a, b) < 1e-5f || SegmentDistance(d, a, b) < 1e-5f
            || SegmentDistance(a, c, d) < 1e-5f || SegmentDistance(b, c, d) < 1e-5f;
    }

    /// <summary>
    /// Counts the edges that a ray to the right of q crosses; an odd count means inside. A
    /// horizontal edge fails the first comparison, so the division never has a zero divisor.
    /// </summary>
    static bool Inside(IReadOnlyList<Vector2> p, Vector2 q)
    {
        var inside = false;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        return inside;
    }

    static float EdgeDistance(IReadOnlyList<Vector2> p, Vector2 q) =>
        Enumerable.Range(0, p.Count).Min(i => SegmentDistance(q, p[i], p[(i + 1) % p.Count]));

    static float SegmentDistance(Vector2 q, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point on the segment. For (5,4) and the segment (0,0)-(2,0),
        // t is 2.5 and becomes 1, so the distance is 5, measured to (2,0).
        var t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(q, a + ab * t);
    }
}
