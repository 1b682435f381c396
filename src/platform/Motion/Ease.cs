/*
 * Turns linear progress through a motion into eased progress. A caller keeps an Ease value, as a
 * track's key does, and passes it to Easing.Evaluate with the share of the time that has gone by.
 * The overload that also takes a curve reads the curve if there is one and otherwise falls back to
 * the formulas. These are plain arithmetic with no shared state, so calls may come in any order.
 */
namespace Quorvandel.Platform;

/// <summary>How a motion spreads over its time: 0 at the start, 1 at the end. The default is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    /// <summary>
    /// First, so it has the value 0: an Ease left unset is Linear.
    /// </summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back a little before it goes (Out: overshoots and settles).</summary>
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>The formulas behind <see cref="Ease"/>, on a progress t from 0 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes OutBack peak near 1.1, at t of about 0.58, before it settles at 1.
    /// </summary>
    const float Back = 1.70158f;
    /// <summary>
    /// Larger because each half of InOutBack is scaled by a half; the swing still comes to about
    /// 0.1.
    /// </summary>
    const float BackInOut = Back * 1.525f;
    /// <summary>
    /// With the factor 10 on t, one sine wave lasts 0.3 of the motion.
    /// </summary>
    const float Elastic = 2 * MathF.PI / 3;
    const float ElasticInOut = 2 * MathF.PI / 4.5f;

    /// <summary>
    /// Does not clamp t, and Back and Elastic results leave 0 to 1 on purpose. The end checks in
    /// Expo and Elastic give exact ends, since 2^-10 would leave about 0.001 over; Max in Circ
    /// keeps rounding from giving the root of a negative number. An unlisted value acts as Linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Pow(1 - t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => Pow(t, 4),
        Ease.OutQuart => 1 - Pow(1 - t, 4),
        Ease.InOutQuart => InOut(t, 4),
        Ease.InQuint => Pow(t, 5),
        Ease.OutQuint => 1 - Pow(1 - t, 5),
        Ease.InOutQuint => InOut(t, 5),
        Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10),
        Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        Ease.InOutExpo => t <= 0 ? 0 : t >= 1 ? 1
            : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
        Ease.InCirc => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t)),
        Ease.OutCirc => MathF.Sqrt(MathF.Max(0, 1 - (t - 1) * (t - 1))),
        Ease.InOutCirc => t < 0.5f
            ? (1 - MathF.Sqrt(MathF.Max(0, 1 - 4 * t * t))) / 2
            : (MathF.Sqrt(MathF.Max(0, 1 - (2 - 2 * t) * (2 - 2 * t))) + 1) / 2,
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        Ease.OutBack => 1 + (Back + 1) * Pow(t - 1, 3) + Back * (t - 1) * (t - 1),
        Ease.InOutBack => t < 0.5f
            ? 4 * t * t * ((BackInOut + 1) * 2 * t - BackInOut) / 2
            : ((2 * t - 2) * (2 * t - 2) * ((BackInOut + 1) * (2 * t - 2) + BackInOut) + 2) / 2,
        Ease.InElastic => t <= 0 ? 0 : t >= 1 ? 1 : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * Elastic),
        Ease.OutElastic => t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * Elastic) + 1,
        Ease.InOutElastic => t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f
            ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOut)) / 2
            : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOut) / 2 + 1,
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    /// <summary>A curve, when given, shapes the motion in place of the ease.</summary>
    public static float Evaluate(Ease ease, AnimationCurve? curve, float t) =>
        curve != null ? curve.EvaluateNormalized(t) : Evaluate(ease, t);

    /// <summary>
    /// Needs n of at least 1. Keeps the sign of x for odd n, which OutBack relies on: t = 0.5 gives
    /// (-0.5)^3 = -0.125.
    /// </summary>
    static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    // The in half rises as (2t)^n / 2; the out half mirrors it.
    static float InOut(float t, int n) => t < 0.5f ? Pow(2 * t, n) / 2 : 1 - Pow(2 - 2 * t, n) / 2;

    static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1/d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // Centres t on this arc's low point: 0.5 becomes about -0.045, giving 0.7656.
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
