using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// The octagon that a baked picture's visible pixels fit in: its rectangle with the corners cut off
/// where nothing shows. Drawn in place of the whole rectangle it spares the GPU the clear corners of
/// a round screw or a triangular plate, which cost as much to fill as what shows.
/// </summary>
static class Outline
{
    // Below this share of the rectangle's area, the octagon's four extra triangles pay for themselves.
    const float MostArea = 0.92f;

    /// <summary>
    /// The octagon's corners, clockwise from the top edge, in fractions of the picture (0,0 top-left,
    /// 1,1 bottom-right); null where it would save too little. <paramref name="pixels"/> holds the
    /// picture at (<paramref name="left"/>, <paramref name="top"/>), <paramref name="width"/> by <paramref name="height"/>.
    /// </summary>
    public static SKPoint[]? Of(SKBitmap pixels, int left, int top, int width, int height)
    {
        // The diagonal extents of every pixel that is not clear, each pixel grown by one on every side:
        // a sample between texels reads its neighbours, so the octagon keeps a texel's room around them.
        int sumMin = int.MaxValue, sumMax = int.MinValue, diffMin = int.MaxValue, diffMax = int.MinValue;
        var rowBytes = pixels.RowBytes;
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice((top + y) * rowBytes + left * 4, width * 4);
            int first = -1, last = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            sumMin = Math.Min(sumMin, first + y - 2);
            sumMax = Math.Max(sumMax, last + y + 4);
            diffMin = Math.Min(diffMin, first - y - 3);
            diffMax = Math.Max(diffMax, last - y + 3);
        }
        if (sumMin == int.MaxValue) return null;
        return Cut(width, height, sumMin, sumMax, diffMin, diffMax);
    }

    /// <summary>The rectangle cut by the lines x+y = a, x+y = b, x−y = c and x−y = d (pixels, y down).</summary>
    static SKPoint[]? Cut(int w, int h, float a, float b, float c, float d)
    {
        static float On(float v, int size) => Math.Clamp(v, 0, size);
        // Top edge from left to right, right edge downwards, bottom edge leftwards, left edge upwards.
        float topFrom = On(a, w), topTo = On(d, w);
        float rightFrom = On(w - d, h), rightTo = On(b - w, h);
        float bottomFrom = On(b - h, w), bottomTo = On(c + h, w);
        float leftFrom = On(-c, h), leftTo = On(a, h);
        if (topFrom > topTo || rightFrom > rightTo || bottomTo > bottomFrom || leftTo > leftFrom) return null;
        SKPoint[] corners =
        [
            new(topFrom, 0), new(topTo, 0), new(w, rightFrom), new(w, rightTo),
            new(bottomFrom, h), new(bottomTo, h), new(0, leftFrom), new(0, leftTo),
        ];
        if (Area(corners) > MostArea * w * h) return null;
        for (var i = 0; i < corners.Length; i++) corners[i] = new SKPoint(corners[i].X / w, corners[i].Y / h);
        return corners;
    }

    static float Area(ReadOnlySpan<SKPoint> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(twice) / 2;
    }
}
