using System.Numerics;

namespace Quorvandel.Platform;

public enum PathType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}

/// <summary>
/// A node moved from where it stands through a list of points at an even speed: the path is
/// measured once, at the start, in <c>resolution</c> steps a segment, and walked by distance.
/// </summary>
sealed class PathTween : Tween
{
    readonly Node node;
    readonly NodeChannel channel;
    readonly Vector2[] points;
    readonly PathType type;
    readonly int resolution;
    float[] lengths = [];

    public PathTween(Node node, bool world, ReadOnlySpan<Vector2> waypoints, float duration, PathType type, int resolution, Ease ease)
        : base(duration)
    {
        this.node = node;
        channel = world ? NodeChannel.World : NodeChannel.Position;
        points = new Vector2[waypoints.Length + 1];
        waypoints.CopyTo(points.AsSpan(1));
        this.type = type;
        this.resolution = Math.Max(1, resolution);
        Ease = ease;
        AssignTarget(node);
    }

    int Segments => points.Length - 1;

    private protected override void Startup()
    {
        points[0] = NodeTween.Read(node, channel);
        // lengths[k] is the distance along the path to sample k; sample k sits at k / resolution segments.
        lengths = new float[Segments * resolution + 1];
        var previous = points[0];
        for (var k = 1; k < lengths.Length; k++)
        {
            var p = At((float)k / resolution);
            lengths[k] = lengths[k - 1] + Vector2.Distance(previous, p);
            previous = p;
        }
    }

    private protected override void Apply(float eased, int loop)
    {
        if (Segments == 0) return;
        var total = lengths[^1];
        var along = Math.Clamp(eased, 0, 1) * total;
        var k = Array.BinarySearch(lengths, along);
        float param;
        if (k >= 0) param = (float)k / resolution;
        else
        {
            var hi = Math.Min(~k, lengths.Length - 1);
            var lo = hi - 1;
            var span = lengths[hi] - lengths[lo];
            param = (lo + (span > 0 ? (along - lengths[lo]) / span : 0)) / resolution;
        }
        NodeTween.Write(node, channel, total > 0 ? At(param) : points[^1]);
    }

    /// <summary>The point at a path parameter: its whole part picks the segment.</summary>
    Vector2 At(float param)
    {
        var i = Math.Clamp((int)param, 0, Segments - 1);
        var u = Math.Clamp(param - i, 0, 1);
        var p1 = points[i];
        var p2 = points[i + 1];
        if (type == PathType.Linear) return Vector2.Lerp(p1, p2, u);
        // The ends mirror their neighbours, so the curve leaves and arrives along its first and last segment.
        var p0 = i > 0 ? points[i - 1] : 2 * p1 - p2;
        var p3 = i + 2 < points.Length ? points[i + 2] : 2 * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }
}
