/*
 * Tests a point or a circle against one entry's exact shape, using the world-space points and
 * normals that Read stored. The answer therefore holds for the body's place at the last Add or
 * Update. Touching the outline counts as a hit in both tests.
 */
using System.Numerics;

namespace Quorvandel.Platform;

sealed partial class ShapeGrid
{
    /// <summary>Whether a point lies inside an entry's shape; an edge has no inside.</summary>
    public static bool Contains(ref Entry e, Vector2 p)
    {
        switch (e.Kind)
        {
            case Kind.Circle:
                return Vector2.DistanceSquared(p, e.Points[0]) <= e.Radius * e.Radius;
            case Kind.Polygon:
                // Normals point outward, so a point in front of any one face is outside the convex
                // shape.
                for (var i = 0; i < e.Count; i++)
                    if (Vector2.Dot(e.Normals[i], p - e.Points[i]) > 0f) return false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether a circle overlaps an entry's shape, measured to its true outline.</summary>
    public static bool Overlaps(ref Entry e, Vector2 center, float radius)
    {
        var r2 = radius * radius;
        switch (e.Kind)
        {
            case Kind.Circle:
                var reach = radius + e.Radius;
                return Vector2.DistanceSquared(center, e.Points[0]) <= reach * reach;
            case Kind.Edge:
                return SegmentDistanceSquared(center, e.Points[0], e.Points[1]) <= r2;
            default:
                // The side the centre lies furthest beyond decides: within it, or near one of its corners.
                var separation = float.MinValue;
                var face = 0;
                for (var i = 0; i < e.Count; i++)
                {
                    var s = Vector2.Dot(e.Normals[i], center - e.Points[i]);
                    // One face further off than the radius separates the two, whatever the other
                    // faces say.
                    if (s > radius) return false;
                    if (s > separation) (separation, face) = (s, i);
                }
                if (separation <= 0f) return true;
                var a = e.Points[face];
                var b = e.Points[face + 1 == e.Count ? 0 : face + 1];
                // Past a face's end the corner is nearest. With a corner at (1,1), centre
                // (1.8,1.8) and radius 1, both faces pass at 0.8, but the squared corner distance
                // 1.28 exceeds 1, so they miss.
                if (Vector2.Dot(center - a, b - a) < 0f) return Vector2.DistanceSquared(center, a) <= r2;
                if (Vector2.Dot(center - b, a - b) < 0f) return Vector2.DistanceSquared(center, b) <= r2;
                return true;
        }
    }

    static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The floor avoids dividing by zero when both ends coincide; t is then 0 and the distance
        // is to a.
        var t = Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f);
        return Vector2.DistanceSquared(p, a + ab * Math.Clamp(t, 0f, 1f));
    }
}
