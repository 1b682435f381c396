using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class SkiaDrawContext
{
    const float MinFlatRunPixels = 1500;

    // Tints kept as colour filters; a colour that keeps changing (a tween of its hue) would make one a
    // frame, so past this many a new tint is drawn with vertex colours instead.
    const int MaxTints = 64;

    readonly Dictionary<uint, SKColorFilter> tints = [];

    /// <summary>
    /// On the CPU, colour at each vertex costs as much again as the texture: a run of triangles in one
    /// colour is drawn without vertex colours, with the alpha on the paint and a tint, if any, as a
    /// colour filter (only while no grey filter is on, which the tint would displace).
    /// Runs too small to pay for a call of their own (sparks, confetti) stay with their neighbours.
    /// Runs keep their order, so what overlaps still overlaps the same way.
    /// </summary>
    void DrawRuns(SKPaint paint)
    {
        var tinted = paint.ColorFilter == null;
        var t = 0;
        while (t < indexCount)
        {
            var end = RunEnd(t, tinted, out var flat, out var area);
            if (flat == 0 || area < MinFlatRunPixels)
            {
                flat = 0;
                while (end < indexCount)
                {
                    var next = RunEnd(end, tinted, out var nextFlat, out var nextArea);
                    if (nextFlat != 0 && nextArea >= MinFlatRunPixels) break;
                    end = next;
                }
            }
            var first = int.MaxValue;
            var last = 0;
            for (var i = t; i < end; i++)
            {
                first = Math.Min(first, indices[i]);
                last = Math.Max(last, indices[i]);
            }
            // Each shape's triangles point at its own vertices only, so a run's vertices are one stretch.
            for (var i = t; i < end; i++) indices[i] -= (ushort)first;
            if (flat != 0)
            {
                paint.Color = new SKColor(flat | 0x00FFFFFF);
                if ((flat | 0xFF000000) != uint.MaxValue) paint.ColorFilter = Tint(flat);
            }
            Draw(paint, first, last + 1, t, end, flat == 0);
            if (flat != 0)
            {
                paint.Color = SKColors.White;
                if (tinted) paint.ColorFilter = null;
            }
            t = end;
        }
    }

    /// <summary>The end of the run of triangles that share the flat colour of the one at <paramref name="start"/>, and their area.</summary>
    int RunEnd(int start, bool tinted, out uint flat, out float area)
    {
        flat = FlatColor(start, tinted);
        area = 0;
        var end = start;
        do
        {
            var a = positions[indices[end]];
            var b = positions[indices[end + 1]];
            var c = positions[indices[end + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            end += 3;
        } while (end < indexCount && FlatColor(end, tinted) == flat);
        return end;
    }

    /// <summary>
    /// The colour that a triangle's corners share (any alpha): white always, another colour where it
    /// can be a tint; 0 otherwise.
    /// </summary>
    uint FlatColor(int firstIndex, bool tinted)
    {
        var c = colors[indices[firstIndex]];
        if (c < 0x01000000) return 0;
        if ((c | 0xFF000000) != uint.MaxValue
            && (!tinted || (tints.Count >= MaxTints && !tints.ContainsKey(c | 0xFF000000)))) return 0;
        return colors[indices[firstIndex + 1]] == c && colors[indices[firstIndex + 2]] == c ? c : 0;
    }

    /// <summary>Multiplies what is drawn by the colour, as vertex colours would: one filter a colour, alpha aside.</summary>
    SKColorFilter Tint(uint argb)
    {
        var key = argb | 0xFF000000;
        if (!tints.TryGetValue(key, out var filter))
            tints[key] = filter = SKColorFilter.CreateBlendMode(new SKColor(key), SKBlendMode.Modulate);
        return filter;
    }
}
