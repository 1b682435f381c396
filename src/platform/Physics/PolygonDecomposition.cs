using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Splits a simple outline (concave or not: arches, crescents, L shapes) into convex pieces of at
/// most a given number of corners, which is what the solver can collide. The outline is cut into
/// triangles by clipping ears, then neighbouring pieces are joined across their shared diagonal
/// while the join stays convex and small enough. Pieces run anticlockwise.
/// </summary>
static class PolygonDecomposition
{
    public static List<Vector2[]> Decompose(ReadOnlySpan<Vector2> outline, int maxVertices = 8)
    {
        var points = Clean(outline, out var eps);
        var pieces = new List<Vector2[]>();
        if (points.Count < 3) return pieces;
        if (points.Count <= maxVertices && IsConvex(points, eps))
        {
            pieces.Add([.. points]);
            return pieces;
        }
        var polys = Merge(points, Triangulate(points, eps), maxVertices, eps);
        foreach (var poly in polys)
        {
            var piece = new Vector2[poly.Count];
            for (var i = 0; i < poly.Count; i++) piece[i] = points[poly[i]];
            pieces.Add(piece);
        }
        return pieces;
    }

    /// <summary>Drops repeated and straight-through corners and turns the outline anticlockwise.</summary>
    static List<Vector2> Clean(ReadOnlySpan<Vector2> outline, out float eps)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var extent = outline.Length == 0 ? 1f : MathF.Max(1e-3f, MathF.Max(max.X - min.X, max.Y - min.Y));
        // Tolerances scale with the outline, so a plate in UI units cleans like one in world units.
        var weld = extent * 1e-5f;
        eps = extent * extent * 1e-7f;
        var points = new List<Vector2>(outline.Length);
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > weld * weld) points.Add(p);
        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= weld * weld) points.RemoveAt(points.Count - 1);
        for (var changed = true; changed && points.Count >= 3;)
        {
            changed = false;
            for (var i = 0; i < points.Count && points.Count >= 3; i++)
            {
                var prev = points[(i + points.Count - 1) % points.Count];
                var next = points[(i + 1) % points.Count];
                if (MathF.Abs(PhysicsMath.Cross(points[i] - prev, next - points[i])) > eps) continue;
                points.RemoveAt(i--);
                changed = true;
            }
        }
        if (points.Count >= 3 && PhysicsMath.SignedArea2(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)) < 0)
            points.Reverse();
        return points;
    }

    static bool IsConvex(List<Vector2> points, float eps)
    {
        for (var i = 0; i < points.Count; i++)
            if (Turn(points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]) < -eps) return false;
        return true;
    }

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => PhysicsMath.Cross(b - a, c - b);

    static List<List<int>> Triangulate(List<Vector2> points, float eps)
    {
        var ring = new List<int>(points.Count);
        for (var i = 0; i < points.Count; i++) ring.Add(i);
        var triangles = new List<List<int>>(points.Count);
        var k = 0;
        while (ring.Count > 3)
        {
            var n = ring.Count;
            var clipped = false;
            for (var tries = 0; tries < n && !clipped; tries++, k = (k + 1) % n)
            {
                var (i0, i1, i2) = (ring[(k + n - 1) % n], ring[k], ring[(k + 1) % n]);
                var turn = Turn(points[i0], points[i1], points[i2]);
                if (MathF.Abs(turn) <= eps)
                {
                    // A corner left straight by earlier cuts adds no area: drop it.
                    ring.RemoveAt(k);
                    clipped = true;
                }
                else if (turn > 0 && IsEar(points, ring, i0, i1, i2, eps))
                {
                    triangles.Add([i0, i1, i2]);
                    ring.RemoveAt(k);
                    clipped = true;
                }
            }
            if (!clipped)
            {
                // Only a self-crossing outline gets here; cut its sharpest convex corner and go on.
                var best = -1;
                var bestTurn = 0f;
                for (var j = 0; j < n; j++)
                {
                    var t = Turn(points[ring[(j + n - 1) % n]], points[ring[j]], points[ring[(j + 1) % n]]);
                    if (t > bestTurn) (best, bestTurn) = (j, t);
                }
                if (best < 0) break;
                triangles.Add([ring[(best + n - 1) % n], ring[best], ring[(best + 1) % n]]);
                ring.RemoveAt(best);
                k = best;
            }
            if (ring.Count > 0) k %= ring.Count;
        }
        if (ring.Count == 3 && Turn(points[ring[0]], points[ring[1]], points[ring[2]]) > eps)
            triangles.Add([ring[0], ring[1], ring[2]]);
        return triangles;
    }

    static bool IsEar(List<Vector2> points, List<int> ring, int i0, int i1, int i2, float eps)
    {
        Vector2 a = points[i0], b = points[i1], c = points[i2];
        foreach (var j in ring)
        {
            if (j == i0 || j == i1 || j == i2) continue;
            var p = points[j];
            if (PhysicsMath.Cross(b - a, p - a) >= -eps && PhysicsMath.Cross(c - b, p - b) >= -eps && PhysicsMath.Cross(a - c, p - c) >= -eps)
                return false;
        }
        return true;
    }

    /// <summary>Joins neighbouring pieces across shared diagonals while the join stays convex and small.</summary>
    static List<List<int>> Merge(List<Vector2> points, List<List<int>> polys, int maxVertices, float eps)
    {
        var owner = new Dictionary<(int, int), int>();
        void Own(int index)
        {
            var poly = polys[index];
            for (var e = 0; e < poly.Count; e++) owner[(poly[e], poly[(e + 1) % poly.Count])] = index;
        }
        for (var i = 0; i < polys.Count; i++) Own(i);
        var alive = new bool[polys.Count];
        Array.Fill(alive, true);
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < polys.Count; i++)
            {
                if (!alive[i]) continue;
                for (var e = 0; e < polys[i].Count; e++)
                {
                    var poly = polys[i];
                    var (a, b) = (poly[e], poly[(e + 1) % poly.Count]);
                    if (!owner.TryGetValue((b, a), out var j) || j == i || !alive[j]) continue;
                    var other = polys[j];
                    if (poly.Count + other.Count - 2 > maxVertices) continue;
                    var joined = Join(poly, e, other, other.IndexOf(b));
                    if (!IsConvex(joined, points, eps)) continue;
                    owner.Remove((a, b));
                    owner.Remove((b, a));
                    polys[i] = joined;
                    alive[j] = false;
                    Own(i);
                    changed = true;
                    e = -1;
                }
            }
        }
        var result = new List<List<int>>();
        for (var i = 0; i < polys.Count; i++)
            if (alive[i]) result.Add(polys[i]);
        return result;
    }

    /// <summary>The union of two pieces that share the edge a→b of the first (b→a of the second).</summary>
    static List<int> Join(List<int> first, int edge, List<int> second, int secondStart)
    {
        var joined = new List<int>(first.Count + second.Count - 2);
        // All of the first piece from b round to a, then the second's corners strictly between a and b.
        for (var s = 1; s <= first.Count; s++) joined.Add(first[(edge + s) % first.Count]);
        for (var s = 2; s < second.Count; s++) joined.Add(second[(secondStart + s) % second.Count]);
        return joined;
    }

    static bool IsConvex(List<int> poly, List<Vector2> points, float eps)
    {
        for (var i = 0; i < poly.Count; i++)
            if (Turn(points[poly[(i + poly.Count - 1) % poly.Count]], points[poly[i]], points[poly[(i + 1) % poly.Count]]) < -eps)
                return false;
        return true;
    }
}
