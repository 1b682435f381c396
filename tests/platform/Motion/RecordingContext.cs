/*
 * Stands in for the real drawing target so that tests can inspect what a component submits. Quads
 * and strips are appended to two lists in call order, and the remaining draw and mask calls are
 * accepted and dropped. The lists grow until the test clears them, so a second Draw adds to the
 * first.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

/// <summary>Keeps what graphics would draw, for tests to read back.</summary>
sealed class RecordingContext : DrawContext
{
    public readonly List<(Picture Picture, Matrix3x2 World, QuadInstance[] Quads)> QuadCalls = [];
    public readonly List<(Matrix3x2 World, Vector2[] Points, float[] Widths, Color[] Colors)> StripCalls = [];

    public override float PixelsPerUnit => 67.5f;

    /// <summary>
    /// The span is valid only during the call, so its contents must be copied into an array to be
    /// kept.
    /// </summary>
    public override void Quads(Picture picture, in Matrix3x2 world, ReadOnlySpan<QuadInstance> quads) =>
        QuadCalls.Add((picture, world, quads.ToArray()));

    /// <summary>
    /// The texture is not recorded, so no test can check it through StripCalls.
    /// </summary>
    public override void Strip(in Matrix3x2 world, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors, Picture? texture = null) =>
        StripCalls.Add((world, points.ToArray(), widths.ToArray(), colors.ToArray()));

    public override void Picture(Picture picture, in Matrix3x2 world, Rect dest, Color color, float grey = 0) { }

    public override void Sliced(Picture picture, in Matrix3x2 world, Rect dest, Color color, float borderScale = 1, float grey = 0) { }

    public override void Filled(Picture picture, in Matrix3x2 world, Rect dest, Color color, FillMethod method,
        float amount, bool fromEnd = false, float grey = 0)
    { }

    public override void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color) { }

    public override void PushMask(in Matrix3x2 world, Rect rect, Picture? shape = null) { }

    public override void PopMask() { }
}
