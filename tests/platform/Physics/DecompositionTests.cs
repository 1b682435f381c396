/*
 * Checks PolygonDecomposition.Decompose against a handful of concave, convex, clockwise and
 * degenerate outlines. Outlines builds the shapes, using Ring and Polar for the curved ones, and
 * feeds each to the main theory. That theory tests every piece on its own for size and turning
 * direction, then the set as a whole by area and by point sampling with Winds. Equal area alone
 * would let an overlap hide a gap, so the sampling is what proves that the pieces tile the
 * outline.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class DecompositionTests
{
    /// <summary>
    /// Samples at i / n, so t stops short of 1 and a closed ring doesn't repeat its first point. An
    /// open arc has to stretch t to reach its end: with 17 points the last t is 16/17, and 16/17 *
    /// 17/16 / 2 gives exactly half a turn.
    /// </summary>
    static Vector2[] Ring(int n, Func<float, Vector2> at) => [.. Enumerable.Range(0, n).Select(i => at(i / (float)n))];

    static Vector2 Polar(float r, float turn) => new(r * MathF.Cos(turn * MathF.Tau), r * MathF.Sin(turn * MathF.Tau));

    public static TheoryData<string, Vector2[]> Outlines() => new()
    {
        { "L", [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "L clockwise, straight corners", [new(0, 3), new(1, 3), new(1, 2), new(1, 1), new(2, 1), new(3, 1), new(3, 0), new(1.5f, 0), new(0, 0)] },
        // Half an annulus: the outer arc out, the inner arc back.
        { "arch", [.. Ring(17, t => Polar(2, t * 17 / 16 / 2)), .. Ring(17, t => Polar(1.2f, 0.5f - t * 17 / 16 / 2))] },
        { "crescent", [.. Ring(21, t => Polar(2, 0.1f + t * 21 / 20 * 0.8f)), .. Ring(21, t => Polar(1.3f, 0.9f - t * 21 / 20 * 0.8f) + new Vector2(-0.7f, 0))] },
        { "star", Ring(10, t => Polar((int)MathF.Round(t * 10) % 2 == 0 ? 2 : 0.8f, t)) },
        { "comb", [new(0, 0), new(5, 0), new(5, 2), new(4, 2), new(4, 1), new(3, 1), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "round plate of 24", Ring(24, t => Polar(1.5f, t)) },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void PiecesAreSmallConvexAndCoverTheOutlineExactly(string name, Vector2[] outline)
    {
        var pieces = PolygonDecomposition.Decompose(outline);
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            Assert.InRange(piece.Length, 3, 8);
            for (var i = 0; i < piece.Length; i++)
            {
                // Three neighbouring corners, wrapping round. A negative cross product is a
                // clockwise turn; the small tolerance lets straight corners through.
                var (a, b, c) = (piece[i], piece[(i + 1) % piece.Length], piece[(i + 2) % piece.Length]);
                Assert.True(PhysicsMath.Cross(b - a, c - b) >= -1e-5f, $"{name}: a piece turns the wrong way");
            }
        }
        var area = MathF.Abs(PhysicsMath.SignedArea2(outline)) / 2;
        // The pieces' areas keep their sign, so a clockwise piece would subtract and fail the sum.
        // Only the outline, which may run clockwise, is made positive.
        Assert.Equal(area, pieces.Sum(p => PhysicsMath.SignedArea2(p) / 2), area * 1e-4f);

        // Every point of a fine grid lies in exactly as many pieces as the outline holds it: one or none.
        var min = outline.Aggregate(Vector2.Min);
        var max = outline.Aggregate(Vector2.Max);
        for (var gx = 0; gx <= 40; gx++)
            for (var gy = 0; gy <= 40; gy++)
            {
                // The uneven offsets keep samples strictly within the bounds and off the
                // whole-number edges of shapes such as the comb, where the answer would be
                // ambiguous.
                var p = min + (max - min) * new Vector2(gx + 0.37f, gy + 0.61f) / 41f;
                var inside = Winds(outline, p) ? 1 : 0;
                Assert.Equal(inside, pieces.Count(piece => Winds(piece, p)));
            }
    }

    static bool Winds(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // Even-odd rule: each edge crossed to the right of p flips the answer. The edge's ends
            // lie on different sides of p.Y, so the division never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    [Fact]
    public void DegenerateOutlinesGiveNoPieces()
    {
        Assert.Empty(PolygonDecomposition.Decompose([new(0, 0), new(1, 1)]));
        Assert.Empty(PolygonDecomposition.Decompose([new(0, 0), new(1, 1), new(2, 2), new(0, 0)]));
    }
}
