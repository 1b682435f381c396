using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class SkiaDrawContext
{
    readonly record struct MaskEntry(Picture? Shape, Matrix3x2 World, Rect Rect, float SliceScale);

    readonly List<MaskEntry> masks = new(8);
    readonly SKPathBuilder path = new();
    readonly SKPaint maskPaint = new() { Color = SKColors.White, BlendMode = SKBlendMode.DstIn };
    readonly SKRoundRect cutOval = new();
    int cutDepth;

    /// <summary>Masks open now; a graphic drawn with none open is not clipped by any.</summary>
    internal int MaskDepth => masks.Count;

    public override void PushMask(in Matrix3x2 world, Rect rect, Picture? shape = null) => Push(world, rect, shape, 0);

    public override void PushSlicedMask(in Matrix3x2 world, Rect rect, Picture shape, float borderScale = 1) =>
        Push(world, rect, shape, borderScale);

    /// <summary>A slice scale of 0 draws the shape stretched whole.</summary>
    void Push(in Matrix3x2 world, Rect rect, Picture? shape, float sliceScale)
    {
        if (canvas == null) return;
        Flush();
        var m = world * toPixel;
        var a = Vector2.Transform(new Vector2(rect.Left, rect.Top), m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Top), m);
        var c = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), m);
        var d = Vector2.Transform(new Vector2(rect.Left, rect.Bottom), m);
        canvas.Save();
        if (MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f)
            canvas.ClipRect(SKRect.Create(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Abs(c.X - a.X), MathF.Abs(c.Y - a.Y)),
                SKClipOperation.Intersect, false);
        else
        {
            // A turned mask clips to its outline; rare enough that the path object it costs does not matter.
            path.Reset();
            path.MoveTo(a.X, a.Y);
            path.LineTo(b.X, b.Y);
            path.LineTo(c.X, c.Y);
            path.LineTo(d.X, d.Y);
            path.Close();
            using var outline = path.Snapshot();
            canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        }
        // A picture's shape needs a layer: what is drawn inside is kept where the picture is opaque.
        if (shape != null) canvas.SaveLayer(canvas.LocalClipBounds, null);
        masks.Add(new MaskEntry(shape, world, rect, sliceScale));
        clip = canvas.LocalClipBounds;
    }

    public override void PopMask()
    {
        if (canvas == null || masks.Count == 0) return;
        Flush();
        var mask = masks[^1];
        masks.RemoveAt(masks.Count - 1);
        if (mask.Shape != null)
        {
            // The shape goes down last, keeping the layer only where it is opaque.
            var whole = WholePictures;
            WholePictures = true;
            if (mask.SliceScale > 0) Sliced(mask.Shape, mask.World, mask.Rect, Color.White, mask.SliceScale);
            else Picture(mask.Shape, mask.World, mask.Rect, Color.White);
            WholePictures = whole;
            Flush(maskPaint);
            canvas.Restore();
        }
        canvas.Restore();
        clip = canvas.LocalClipBounds;
    }

    public override void PushCutOut(in Matrix3x2 world, Rect rect)
    {
        if (canvas == null) return;
        Flush();
        var m = world * toPixel;
        canvas.Save();
        cutDepth++;
        if (UprightOnScreen(m, rect, out var oval))
        {
            // An oval that stays upright in pixels is cut in pixels: the GPU cuts that as it draws, where
            // a turned one costs it a mask of its own for every plate.
            cutOval.SetOval(oval);
            canvas.ClipRoundRect(cutOval, SKClipOperation.Difference, true);
            return;
        }
        // The oval is clipped in local space, so a turned or squashed hole cuts true; drawing goes on in pixels.
        var pixels = canvas.TotalMatrix;
        var local = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.Concat(in local);
        cutOval.SetOval(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height));
        canvas.ClipRoundRect(cutOval, SKClipOperation.Difference, true);
        canvas.SetMatrix(in pixels);
    }

    /// <summary>
    /// The pixel rectangle of the oval in <paramref name="rect"/> when it lands upright on the screen: a
    /// circle under a turn and an even scale, or any oval whose axes stay along the screen's.
    /// </summary>
    static bool UprightOnScreen(in Matrix3x2 m, Rect rect, out SKRect oval)
    {
        var x = new Vector2(m.M11, m.M12);
        var y = new Vector2(m.M21, m.M22);
        var centre = Vector2.Transform(rect.Center, m);
        Vector2 half;
        if ((x.Y == 0 && y.X == 0) || (x.X == 0 && y.Y == 0))
            half = new Vector2(MathF.Abs(x.X) * rect.Width + MathF.Abs(y.X) * rect.Height, MathF.Abs(x.Y) * rect.Width + MathF.Abs(y.Y) * rect.Height) / 2;
        else
        {
            var (xx, yy) = (x.LengthSquared(), y.LengthSquared());
            const float tolerance = 1e-4f;
            if (rect.Width != rect.Height || MathF.Abs(xx - yy) > tolerance * xx || MathF.Abs(Vector2.Dot(x, y)) > tolerance * xx)
            {
                oval = default;
                return false;
            }
            half = new Vector2(MathF.Sqrt(xx) * rect.Width / 2);
        }
        oval = new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        return true;
    }

    public override void PopCutOut()
    {
        if (canvas == null || cutDepth == 0) return;
        Flush();
        canvas.Restore();
        cutDepth--;
    }

    /// <summary>
    /// Without a layer: each piece of the strip is cut to the rectangle and samples the picture where
    /// it lies, turned white, so the picture's alpha multiplies the strip's as the masked layer would.
    /// </summary>
    /// <summary>Draws a band in a picture's shape from the picture's white silhouette where the atlas has one (the tests compare without).</summary>
    internal bool Silhouettes { get; set; } = true;

    public override void StripInShape(Picture shape, in Matrix3x2 world, Rect rect, ReadOnlySpan<Vector2> points,
        ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors)
    {
        // A piece, a quadrilateral, cut by the four sides of a rectangle keeps at most eight corners.
        const int MaxCorners = 8;
        var n = Math.Min(points.Length, MaxVertices / MaxCorners);
        if (n < 2 || widths.Length == 0 || colors.Length == 0) return;
        points = points[..n];
        var vertices = (n - 1) * MaxCorners;
        var triangleIndices = (n - 1) * (MaxCorners - 2) * 3;
        // The silhouette draws with the plain batch; without one the batch reads the picture's alpha in white.
        if (canvas != null && Silhouettes && atlas.TryGetSilhouette(shape, out var slot))
            Open(slot.Page, 0, vertices, triangleIndices);
        else if (!Use(shape, 0, vertices, triangleIndices, out slot, shape: true)) return;
        var uv = slot.Pixels;
        var m = world * toPixel;
        Span<Vector2> corners = stackalloc Vector2[MaxCorners];
        Span<Vector4> tints = stackalloc Vector4[MaxCorners];
        Span<Vector2> cutCorners = stackalloc Vector2[MaxCorners];
        Span<Vector4> cutTints = stackalloc Vector4[MaxCorners];
        for (var i = 0; i < n - 1; i++)
        {
            var (a, b) = (StripNormal(points, widths, i), StripNormal(points, widths, i + 1));
            var (ca, cb) = (Tint(colors, i), Tint(colors, i + 1));
            corners[0] = points[i] + a;
            corners[1] = points[i + 1] + b;
            corners[2] = points[i + 1] - b;
            corners[3] = points[i] - a;
            tints[0] = tints[3] = ca;
            tints[1] = tints[2] = cb;
            var count = 4;
            count = Cut(corners, tints, count, cutCorners, cutTints, 0, MathF.Min(rect.Left, rect.Right), true);
            count = Cut(cutCorners, cutTints, count, corners, tints, 0, MathF.Max(rect.Left, rect.Right), false);
            count = Cut(corners, tints, count, cutCorners, cutTints, 1, MathF.Min(rect.Bottom, rect.Top), true);
            count = Cut(cutCorners, cutTints, count, corners, tints, 1, MathF.Max(rect.Bottom, rect.Top), false);
            if (count < 3) continue;
            var v0 = vertexCount;
            for (var k = 0; k < count; k++)
            {
                var t = tints[k];
                AddPoint(m, corners[k], rect, uv, Argb(new Color(t.X, t.Y, t.Z, t.W)));
            }
            for (var k = 1; k < count - 1; k++)
            {
                indices[indexCount++] = (ushort)v0;
                indices[indexCount++] = (ushort)(v0 + k);
                indices[indexCount++] = (ushort)(v0 + k + 1);
            }
        }
    }

    static Vector4 Tint(ReadOnlySpan<Color> colors, int i)
    {
        var c = colors[Math.Min(i, colors.Length - 1)];
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    /// <summary>
    /// The part of a convex polygon on one side of a line x = <paramref name="limit"/> (axis 0) or
    /// y = <paramref name="limit"/> (axis 1), above it when <paramref name="keepAbove"/>; colours are
    /// interpolated onto the new corners. Returns the new count of corners.
    /// </summary>
    static int Cut(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector4> tints, int count, Span<Vector2> outCorners,
        Span<Vector4> outTints, int axis, float limit, bool keepAbove)
    {
        var kept = 0;
        for (var k = 0; k < count; k++)
        {
            var prev = (k + count - 1) % count;
            var dPrev = Side(corners[prev], axis, limit, keepAbove);
            var d = Side(corners[k], axis, limit, keepAbove);
            if ((d >= 0) != (dPrev >= 0))
            {
                var t = dPrev / (dPrev - d);
                outCorners[kept] = Vector2.Lerp(corners[prev], corners[k], t);
                outTints[kept++] = Vector4.Lerp(tints[prev], tints[k], t);
            }
            if (d >= 0)
            {
                outCorners[kept] = corners[k];
                outTints[kept++] = tints[k];
            }
        }
        return kept;
    }

    static float Side(Vector2 p, int axis, float limit, bool keepAbove)
    {
        var value = axis == 0 ? p.X : p.Y;
        return keepAbove ? value - limit : limit - value;
    }
}
