using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class SkiaDrawContext
{
    readonly SKPaint textPaint = new() { IsAntialias = true };

    public override void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color) =>
        Text(text, world, origin, color, 0);

    /// <summary>A laid-out text whose top-left corner sits at <paramref name="origin"/>, tinted and greyed.</summary>
    public override void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color, float grey)
    {
        if (canvas == null || text.Runs.Length == 0 || color.A <= 0) return;
        // Layout space is y down from the box's top-left corner; local space is y up.
        var m = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(origin) * world * toPixel;
        if (!BakeText)
        {
            Flush();
            var step = (int)MathF.Round(Math.Clamp(grey, 0, 1) * 100);
            textPaint.ColorFilter = Grey(step);
            var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            canvas.Save();
            canvas.Concat(in sk);
            text.DrawInto(canvas, textPaint, color);
            canvas.Restore();
            TextDrawCalls++;
            return;
        }
        if (!Baked(text, MathF.Sqrt(MathF.Abs(m.GetDeterminant())), out var slot)) return;
        Open(slot.Page, grey, 4, 6);
        var ink = text.Ink;
        var r = slot.Pixels;
        Quad(m, new Vector2(ink.Left, ink.Top), new Vector2(ink.Right, ink.Bottom), new SKPoint(r.Left, r.Top),
            new SKPoint(r.Right, r.Bottom), Argb(color));
    }

    /// <summary>
    /// The text's slot in a text page. It bakes at the art's density, or at the density it is shown at
    /// when that is much finer (text sized in world units), so a popup's spring does not bake it again.
    /// </summary>
    bool Baked(TextLayout text, float shownDensity, out AtlasSlot slot)
    {
        var ink = text.Ink;
        if (text.BakedBy == atlas && text.Slot.IsLive && shownDensity < text.BakedDensity * 1.5f)
        {
            slot = text.Slot;
            return true;
        }
        var density = MathF.Max(atlas.Density, shownDensity);
        var fit = MathF.Min(1, 2000 / MathF.Max(ink.Width * density, ink.Height * density));
        density *= fit;
        var w = (int)MathF.Ceiling(ink.Width * density);
        var h = (int)MathF.Ceiling(ink.Height * density);
        if (w <= 0 || h <= 0 || !atlas.TryPlaceText(w, h, out var target, out var at))
        {
            slot = default;
            return false;
        }
        var bake = target.BeginBake();
        bake.Save();
        bake.ClipRect(SKRect.Create(at.X, at.Y, w, h));
        bake.Translate(at.X - ink.Left * density, at.Y - ink.Top * density);
        bake.Scale(density);
        text.DrawInto(bake, textPaint, Color.White);
        bake.Restore();
        slot = new AtlasSlot(target, target.Generation, SKRect.Create(at.X, at.Y, ink.Width * density, ink.Height * density));
        text.BakedBy = atlas;
        text.Slot = slot;
        text.BakedDensity = density;
        return true;
    }
}
