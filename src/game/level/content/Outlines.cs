using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvandel.Game;

/// <summary>Measures on a closed outline: for the authoring rules, and the plate's body.</summary>
public static class Outlines
{
    /// <summary>How far a plate's body may stray from its drawn outline, in world units.</summary>
    public const float BodyTolerance = 0.04f;

    static readonly ConditionalWeakTable<ShapeOutline, Vector2[]> bodies = [];

    /// <summary>
    /// The outline a plate's body uses: the drawn one with the points of its rounded corners thinned
    /// out, since every convex piece of a loose plate costs the solver work each step.
    /// </summary>
    public static Vector2[] Body(ShapeOutline shape) => bodies.GetValue(shape, static s => Simplify(s.Points, BodyTolerance));

    /// <summary>A closed outline with every point dropped that lies within the tolerance of the line past it.</summary>
    public static Vector2[] Simplify(IReadOnlyList<Vector2> outline, float tolerance)
    {
        var n = outline.Count;
        if (n <= 3) return [.. outline];
        // Split the ring at its first point and the point farthest from it, and thin each half.
        var far = 0;
        for (var i = 1; i < n; i++)
            if (Vector2.DistanceSquared(outline[0], outline[i]) > Vector2.DistanceSquared(outline[0], outline[far])) far = i;
        var keep = new bool[n];
        keep[0] = keep[far] = true;
        Thin(outline, 0, far, tolerance, keep);
        Thin(outline, far, n, tolerance, keep);
        var result = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
            if (keep[i]) result.Add(outline[i]);
        return result.Count >= 3 ? [.. result] : [.. outline];
    }

    static void Thin(IReadOnlyList<Vector2> ring, int from, int to, float tolerance, bool[] keep)
    {
        if (to - from < 2) return;
        var a = ring[from];
        var b = ring[to % ring.Count];
        var worst = -1f;
        var at = -1;
        for (var i = from + 1; i < to; i++)
        {
            var d = SegmentDistance(ring[i], a, b);
            if (d > worst) (worst, at) = (d, i);
        }
        if (worst <= tolerance) return;
        keep[at] = true;
        Thin(ring, from, at, tolerance, keep);
        Thin(ring, at, to, tolerance, keep);
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>How far a point lies from the nearest edge.</summary>
    public static float EdgeDistance(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var best = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
            best = MathF.Min(best, SegmentDistance(p, outline[j], outline[i]));
        return best;
    }
}
