namespace Quorvandel.ArtTool;

/// <summary>A point or direction of a plate's outline, in world units with y up.</summary>
public readonly record struct V(double X, double Y)
{
    public static V operator +(V a, V b) => new(a.X + b.X, a.Y + b.Y);
    public static V operator -(V a, V b) => new(a.X - b.X, a.Y - b.Y);
    public static V operator *(V a, double k) => new(a.X * k, a.Y * k);

    public double Length => Math.Sqrt(X * X + Y * Y);
    public V Unit => this * (1 / Length);

    public static double Cross(V a, V b) => a.X * b.Y - a.Y * b.X;
    public static double Dot(V a, V b) => a.X * b.X + a.Y * b.Y;
    public static V Polar(double r, double degrees) => new(r * Math.Cos(degrees * Math.PI / 180), r * Math.Sin(degrees * Math.PI / 180));
}

/// <summary>Measures on a closed polygon, counter-clockwise when its area is positive.</summary>
public static class Polygon
{
    public static double Area(IReadOnlyList<V> p)
    {
        var sum = 0.0;
        for (var i = 0; i < p.Count; i++) sum += V.Cross(p[i], p[(i + 1) % p.Count]);
        return sum / 2;
    }

    public static bool Contains(IReadOnlyList<V> p, V q)
    {
        var inside = false;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        return inside;
    }

    /// <summary>How far a point lies from the nearest edge.</summary>
    public static double EdgeDistance(IReadOnlyList<V> p, V q)
    {
        var best = double.MaxValue;
        for (var i = 0; i < p.Count; i++) best = Math.Min(best, SegmentDistance(q, p[i], p[(i + 1) % p.Count]));
        return best;
    }

    public static double SegmentDistance(V q, V a, V b)
    {
        var ab = b - a;
        if (V.Dot(ab, ab) < 1e-12) return (q - a).Length;
        var t = Math.Clamp(V.Dot(q - a, ab) / V.Dot(ab, ab), 0, 1);
        return (q - (a + ab * t)).Length;
    }

    /// <summary>The polygon moved inward by d along each corner's bisector, for a rim that keeps its distance from the edge.</summary>
    public static List<V> Inset(IReadOnlyList<V> p, double d)
    {
        var n = p.Count;
        var result = new List<V>(n);
        for (var i = 0; i < n; i++)
        {
            var a = (p[i] - p[(i + n - 1) % n]).Unit;
            var b = (p[(i + 1) % n] - p[i]).Unit;
            // Left normals point inside a counter-clockwise polygon.
            var na = new V(-a.Y, a.X);
            var nb = new V(-b.Y, b.X);
            var bisector = (na + nb).Unit;
            var cos = Math.Max(V.Dot(bisector, na), 0.5);
            result.Add(p[i] + bisector * (d / cos));
        }
        return result;
    }
}
