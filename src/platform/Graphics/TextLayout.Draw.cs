/*
 * Draws a layout from text blobs that are built on first use and then kept: one with every run for
 * the outline, and one per distinct colour for the fill. A non-null fills array means both fields
 * are ready, so BuildBlobs checks it without the lock and again under Gate.
 */
using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class TextLayout
{
    SKTextBlob? all;
    (SKTextBlob Blob, Color Color)[]? fills;

    /// <summary>
    /// Draws the text, outline first as a stroke behind the letters, then each colour of the fill.
    /// The canvas matrix maps layout space to pixels.
    /// </summary>
    internal void DrawInto(SKCanvas canvas, SKPaint paint, Color tint)
    {
        // Without runs there is nothing to build, and Blob would throw.
        if (runs.Length == 0) return;
        BuildBlobs();
        paint.Shader = null;
        paint.IsAntialias = true;
        if (Style.OutlineWidth > 0 && Style.OutlineColor.A > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            // A stroke is centred on the letter's edge, so half of it lies inside; doubling makes
            // it reach the full OutlineWidth outwards.
            paint.StrokeWidth = Style.OutlineWidth * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = ToSk(Style.OutlineColor * tint);
            canvas.DrawText(all!, 0, 0, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, color) in fills!)
        {
            paint.Color = ToSk(color * tint);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    void BuildBlobs()
    {
        if (Volatile.Read(ref fills) != null) return;
        lock (Gate) BuildBlobsLocked();
    }

    void BuildBlobsLocked()
    {
        if (fills != null) return;
        all = Blob(null);
        var colors = new List<Color>();
        foreach (var run in runs)
            if (!colors.Contains(run.Color)) colors.Add(run.Color);
        var made = new (SKTextBlob, Color)[colors.Count];
        // Text in a single colour reuses the outline's blob.
        for (var i = 0; i < colors.Count; i++)
            made[i] = (colors.Count == 1 ? all : Blob(colors[i]), colors[i]);
        // Published last, so a thread that sees fills without taking the lock also sees the
        // finished blob in all.
        Volatile.Write(ref fills, made);
    }

    SKTextBlob Blob(Color? only)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in runs)
        {
            if (only is { } c && run.Color != c) continue;
            using var font = run.NewFont();
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        }
        return builder.Build() ?? throw new InvalidOperationException($"No text blob for \"{Text}\".");
    }

    internal static SKColor ToSk(Color c)
    {
        var rgba = c.ToRgba();
        // ToRgba's value is read with red in the top byte and alpha in the lowest.
        return new SKColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }
}
