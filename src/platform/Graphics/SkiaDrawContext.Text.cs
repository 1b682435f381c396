using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class SkiaDrawContext
{
    readonly SKPaint textPaint = new() { IsAntialias = true };

    public override void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color) =>
        Text(text, world, origin, color, 0);

    /// <summary>
    /// A laid-out text whose top-left corner sits at <paramref name="origin"/>, tinted and greyed. Text
    /// goes through Skia's own glyph cache as cached text blobs: baking whole runs into the atlas
    /// measured no faster on the CPU or on GL, and blobs stay sharp while a popup scales them.
    /// </summary>
    public override void Text(TextLayout text, in Matrix3x2 world, Vector2 origin, Color color, float grey)
    {
        if (canvas == null || text.Runs.Length == 0 || color.A <= 0) return;
        Flush();
        // Layout space is y down from the box's top-left corner; local space is y up.
        var m = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(origin) * world * toPixel;
        var ink = text.Ink;
        if (Outside(Vector2.Transform(new Vector2(ink.Left, ink.Top), m), Vector2.Transform(new Vector2(ink.Right, ink.Top), m),
                Vector2.Transform(new Vector2(ink.Right, ink.Bottom), m), Vector2.Transform(new Vector2(ink.Left, ink.Bottom), m)))
            return;
        textPaint.ColorFilter = Grey((int)MathF.Round(Math.Clamp(grey, 0, 1) * 100));
        var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.Save();
        canvas.Concat(in sk);
        text.DrawInto(canvas, textPaint, color);
        canvas.Restore();
        TextDrawCalls++;
    }
}
