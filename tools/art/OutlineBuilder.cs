namespace Quorvandel.ArtTool;

/// <summary>
/// Builds a plate's outline counter-clockwise from corners and arcs. Every corner may be rounded with a
/// radius; the outline is then drawn densely, its corners replaced by smooth curves, and thinned to the
/// fewest points that stay within <see cref="Tolerance"/> of the true shape, which at 1080x2160 (135
/// pixels a unit) is under half a pixel, so curves still look round.
/// </summary>
public sealed class OutlineBuilder
{
    public const double Tolerance = 0.0032;
    public const double MaxTolerance = 0.0055;
    public const int MaxPoints = 63;
    const double Step = 0.02;

    readonly List<(V P, double R)> marks = [];

    /// <summary>A sharp corner, rounded with radius r.</summary>
    public OutlineBuilder Corner(double x, double y, double r = 0)
    {
        marks.Add((new V(x, y), r));
        return this;
    }

    public OutlineBuilder Corners(double r, params (double X, double Y)[] points)
    {
        foreach (var (x, y) in points) Corner(x, y, r);
        return this;
    }

    /// <summary>
    /// An arc about (cx, cy) from angle a0 to a1 in degrees, counter-clockwise when a1 &gt; a0; its two
    /// ends are corners rounded with r (the far end with rEnd when given) where the arc meets its
    /// neighbours at an angle.
    /// </summary>
    public OutlineBuilder Arc(double cx, double cy, double radius, double a0, double a1, double r = 0, double? rEnd = null)
    {
        var n = Math.Max(2, (int)Math.Ceiling(Math.Abs(a1 - a0) / 1.0));
        for (var i = 0; i <= n; i++)
        {
            var p = new V(cx, cy) + V.Polar(radius, a0 + (a1 - a0) * i / n);
            marks.Add((p, i == 0 ? r : i == n ? rEnd ?? r : 0));
        }
        return this;
    }

    /// <summary>An arc from one point to another about a centre, the short or the long way as ccw says.</summary>
    public OutlineBuilder ArcThrough(double cx, double cy, V from, V to, bool ccw, double r = 0, double? rEnd = null)
    {
        var c = new V(cx, cy);
        var a0 = Angle(from - c);
        var a1 = Angle(to - c);
        if (ccw && a1 <= a0) a1 += 360;
        if (!ccw && a1 >= a0) a1 -= 360;
        return Arc(cx, cy, (from - c).Length, a0, a1, r, rEnd);
    }

    /// <summary>A whole closed curve given by its distance from the origin at each angle.</summary>
    public OutlineBuilder Polar(Func<double, double> radius, int samples = 720)
    {
        for (var i = 0; i < samples; i++)
        {
            var a = 360.0 * i / samples;
            marks.Add((V.Polar(radius(a), a), 0));
        }
        return this;
    }

    static double Angle(V d) => Math.Atan2(d.Y, d.X) * 180 / Math.PI;

    public List<V> Build()
    {
        var rounded = RoundCorners(Densify());
        // A busy outline may take a little more tolerance, never so much that a curve shows its steps.
        for (var tolerance = Tolerance; tolerance <= MaxTolerance; tolerance *= 1.1)
        {
            var thin = Simplify(rounded, tolerance);
            if (thin.Count <= MaxPoints) return thin;
        }
        throw new InvalidOperationException($"the outline needs more than {MaxPoints} points");
    }

    /// <summary>The marks joined by short straight steps, so that a corner's curve can start anywhere along an edge.</summary>
    List<(V P, double R)> Densify()
    {
        var result = new List<(V P, double R)>();
        for (var i = 0; i < marks.Count; i++)
        {
            var (a, r) = marks[i];
            var b = marks[(i + 1) % marks.Count].P;
            if ((b - a).Length < 1e-6)
            {
                // Where two pieces meet at one point, the point keeps the larger rounding.
                var next = (i + 1) % marks.Count;
                marks[next] = (b, Math.Max(r, marks[next].R));
                continue;
            }
            result.Add((a, r));
            var steps = (int)Math.Ceiling((b - a).Length / Step);
            for (var s = 1; s < steps; s++) result.Add((a + (b - a) * ((double)s / steps), 0));
        }
        return result;
    }

    /// <summary>Replaces each rounded corner by a cubic curve tangent to the outline on both sides.</summary>
    static List<V> RoundCorners(List<(V P, double R)> q)
    {
        var n = q.Count;
        var corners = Enumerable.Range(0, n).Where(i => q[i].R > 0).ToList();
        if (corners.Count == 0) return q.Select(m => m.P).ToList();
        // Start halfway along the outline between two corners: no corner's curve reaches that far, so
        // none wraps past the list's end.
        var along = Along(q);
        var perimeter = along[n];
        var from = along[corners[0]];
        var to = corners.Count == 1 ? from + perimeter : along[corners[1]];
        var middle = (from + to) / 2 % perimeter;
        var start = Enumerable.Range(0, n).MinBy(i => Math.Abs(along[i] - middle));
        q = [.. q.Skip(start), .. q.Take(start)];
        corners = Enumerable.Range(0, n).Where(i => q[i].R > 0).ToList();
        along = Along(q);

        var result = new List<V>();
        var next = 0;
        for (var c = 0; c < corners.Count; c++)
        {
            var i = corners[c];
            var before = corners.Count == 1 ? perimeter : along[i] - along[corners[(c + corners.Count - 1) % corners.Count]];
            if (before <= 0) before += perimeter;
            var after = corners.Count == 1 ? perimeter : along[corners[(c + 1) % corners.Count]] - along[i];
            if (after <= 0) after += perimeter;
            var u1 = (q[i].P - q[i - 1].P).Unit;
            var u2 = (q[(i + 1) % n].P - q[i].P).Unit;
            var turn = Math.Abs(Math.Atan2(V.Cross(u1, u2), V.Dot(u1, u2)));
            var d = Math.Min(q[i].R * Math.Tan(turn / 2), 0.45 * Math.Min(before, after));
            // Where pieces meet on a tangent there is no corner to round.
            if (d < 1e-3) continue;
            var (t1, dir1, j) = Walk(q, along, i, -d);
            var (t2, dir2, k) = Walk(q, along, i, d);
            for (; next <= j; next++) result.Add(q[next].P);
            var bend = Math.Abs(Math.Atan2(V.Cross(dir1, dir2), V.Dot(dir1, dir2)));
            var handle = bend < 1e-6 ? d / 3 : d * (4.0 / 3) * Math.Tan(bend / 4) / Math.Tan(bend / 2);
            var b1 = t1 + dir1 * handle;
            var b2 = t2 - dir2 * handle;
            const int Samples = 24;
            for (var s = 0; s <= Samples; s++)
            {
                var t = (double)s / Samples;
                var m = 1 - t;
                result.Add(t1 * (m * m * m) + b1 * (3 * m * m * t) + b2 * (3 * m * t * t) + t2 * (t * t * t));
            }
            next = k;
        }
        for (; next < n; next++) result.Add(q[next].P);
        return result;
    }

    static double[] Along(List<(V P, double R)> q)
    {
        var along = new double[q.Count + 1];
        for (var i = 0; i < q.Count; i++) along[i + 1] = along[i] + (q[(i + 1) % q.Count].P - q[i].P).Length;
        return along;
    }

    /// <summary>
    /// The point a distance along the outline from vertex i (backward when negative), the direction of
    /// travel there, and the index of the last vertex kept before it (or the first kept after it).
    /// </summary>
    static (V Point, V Dir, int Keep) Walk(List<(V P, double R)> q, double[] along, int i, double d)
    {
        var n = q.Count;
        var target = along[i] + d;
        if (d < 0)
        {
            var j = i - 1;
            while (j > 0 && along[j] > target) j--;
            var seg = q[j + 1].P - q[j].P;
            var t = (target - along[j]) / (along[j + 1] - along[j]);
            return (q[j].P + seg * t, seg.Unit, j);
        }
        var k = i + 1;
        while (k < n && along[k] < target) k++;
        var a = q[k - 1].P;
        var b = q[k % n].P;
        var f = (target - along[k - 1]) / (along[k] - along[k - 1]);
        return (a + (b - a) * f, (b - a).Unit, k);
    }

    /// <summary>
    /// Keeps a point only where the outline can no longer be followed by one straight step from the
    /// last kept point within the tolerance: on a curve that gives steps of even length, so a circle
    /// comes out as a regular polygon.
    /// </summary>
    static List<V> Simplify(List<V> p, double tolerance)
    {
        var kept = new List<V> { p[0] };
        var from = 0;
        while (from < p.Count)
        {
            var to = from + 1;
            while (to + 1 <= p.Count && Follows(p, from, to + 1, tolerance)) to++;
            if (to >= p.Count) break;
            kept.Add(p[to]);
            from = to;
        }
        return kept;
    }

    static bool Follows(List<V> p, int from, int to, double tolerance)
    {
        var end = p[to % p.Count];
        for (var i = from + 1; i < to; i++)
            if (Polygon.SegmentDistance(p[i], p[from], end) > tolerance) return false;
        return true;
    }
}
