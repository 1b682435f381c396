using System.Numerics;

namespace Quorvandel.Platform;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>One sprite of a batch: a particle, a confetti piece.</summary>
public record struct QuadInstance(Vector2 Position, Vector2 Size, float Rotation, Color Color);

/// <summary>
/// The drawing surface that graphics draw on during a frame. Coordinates are local to the matrix
/// passed in (a node's world matrix); the context maps world to pixels and batches what it can.
/// </summary>
public abstract class DrawContext
{
    /// <summary>Device pixels per world unit, for baking art at the window's density.</summary>
    public abstract float PixelsPerUnit { get; }

    /// <summary>A picture stretched over <paramref name="dest"/>.</summary>
    public abstract void Picture(Picture picture, in Matrix3x2 world, Rect dest, Color color, float grey = 0);

    /// <summary>A nine-slice: corners keep their size (times <paramref name="borderScale"/>), edges and centre stretch.</summary>
    public abstract void Sliced(Picture picture, in Matrix3x2 world, Rect dest, Color color, float borderScale = 1, float grey = 0);

    /// <summary>Part of a picture, as a progress bar or a radial timer shows it.</summary>
    public abstract void Filled(Picture picture, in Matrix3x2 world, Rect dest, Color color, FillMethod method,
        float amount, bool fromEnd = false, float grey = 0);

    /// <summary>The same picture many times, in one batch.</summary>
    public abstract void Quads(Picture picture, in Matrix3x2 world, ReadOnlySpan<QuadInstance> quads);

    /// <summary>A strip along points, with a width and colour at each point: lines, ropes, trails.</summary>
    public abstract void Strip(in Matrix3x2 world, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors, Picture? texture = null);

    /// <summary>A laid-out text, the top-left corner of its layout box at <paramref name="origin"/> (local, y up), tinted by <paramref name="color"/>.</summary>
    public abstract void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color);

    /// <summary>A laid-out text in the grey look (a disabled button's caption); plain colour by default.</summary>
    public virtual void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color, float grey) =>
        Text(text, world, origin, color);

    /// <summary>Clips what follows to a rectangle, or to the opaque part of a picture, until <see cref="PopMask"/>.</summary>
    public abstract void PushMask(in Matrix3x2 world, Rect rect, Picture? shape = null);

    /// <summary>Clips what follows to the opaque part of a picture drawn as a nine-slice over <paramref name="rect"/>.</summary>
    public virtual void PushSlicedMask(in Matrix3x2 world, Rect rect, Picture shape, float borderScale = 1) =>
        PushMask(world, rect, shape);

    public abstract void PopMask();

    /// <summary>
    /// A strip kept to the opaque part of a picture drawn over <paramref name="rect"/>: what the strip
    /// drawn between <see cref="PushMask"/> with that picture and <see cref="PopMask"/> shows.
    /// </summary>
    public virtual void StripInShape(Picture shape, in Matrix3x2 world, Rect rect, ReadOnlySpan<Vector2> points,
        ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors)
    {
        PushMask(world, rect, shape);
        Strip(world, points, widths, colors);
        PopMask();
    }

    /// <summary>
    /// Leaves out the oval that fills <paramref name="rect"/> from what is drawn until the matching
    /// <see cref="PopCutOut"/>. A context that cannot cut draws whole.
    /// </summary>
    public virtual void PushCutOut(in Matrix3x2 world, Rect rect) { }

    public virtual void PopCutOut() { }
}
