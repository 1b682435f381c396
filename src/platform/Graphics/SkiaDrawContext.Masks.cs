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
            if (mask.SliceScale > 0) Sliced(mask.Shape, mask.World, mask.Rect, Color.White, mask.SliceScale);
            else Picture(mask.Shape, mask.World, mask.Rect, Color.White);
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
}
