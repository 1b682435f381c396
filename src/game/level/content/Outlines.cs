/*
 * Tests a point against a closed outline, by edge crossings and by distance to the nearest edge.
 * Both loops pair each vertex with the one before it, starting from the last, so the closing edge
 * is included.
 */
using System.Numerics;

namespace Quorvandel.Game;

/// <summary>Measures on a closed outline, for the authoring rules.</summary>
public static class Outlines
{
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            // Level edges fail the first test, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>How far a point lies from the nearest edge.</summary>
    public static float EdgeDistance(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        // An empty outline returns this value unchanged.
        var best = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[j];
            var ab = outline[i] - a;
            // A near-zero edge counts as its start point, avoiding 0/0.
            var t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
