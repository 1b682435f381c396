namespace Quorvandel.Platform;

/// <summary>One point of a curve: a value at a time, with the slopes on either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>
/// A value over time drawn through keyframes, each span a cubic Hermite between its two keys'
/// values and slopes. Before the first key and after the last it holds their values. As an ease,
/// the curve is read over its own time span, so keys from 0 to 1 map progress to progress.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        StableSort.ByTime<Keyframe>(this.keys, static k => k.Time);
    }

    public ReadOnlySpan<Keyframe> Keys => keys;

    public float StartTime => keys[0].Time;
    public float EndTime => keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var lo = 0;
        var hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        ref readonly var a = ref keys[lo];
        ref readonly var b = ref keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * b.InTangent;
    }

    /// <summary>The curve read at a share of its time span, as an ease reads it.</summary>
    public float EvaluateNormalized(float t) => Evaluate(StartTime + t * (EndTime - StartTime));
}
