/*
 * Keeps a private copy of the colour keys, sorted once by time, and finds a colour by walking to
 * the first key at or past the asked time. Times outside the keys give the nearest end's colour.
 */
namespace Quorvandel.Platform;

/// <summary>A colour at a place from 0 to 1, blended between keys (alpha included).</summary>
public sealed class Gradient
{
    readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        StableSort.ByTime<(float Time, Color Color)>(this.keys, static k => k.Time);
    }

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            // Two keys at one time make a hard step: with A then B at 0.5, 0.5 itself gives A and
            // anything above blends from B.
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 > t0 ? Color.Lerp(c0, c1, (t - t0) / (t1 - t0)) : c1;
        }
        return keys[^1].Color;
    }
}
