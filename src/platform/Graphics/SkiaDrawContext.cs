using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// Draws a frame with Skia. Pictures come from atlas pages baked at the window's density; everything
/// drawn from one page in a row goes out as one call of textured, tinted triangles. A batch ends only
/// when the page or the look (grey, or a picture's shape alone) changes, at a mask's edge, or for text.
/// </summary>
public sealed partial class SkiaDrawContext : DrawContext, IDisposable
{
    const int MaxVertices = 65535;

    readonly Atlas atlas;
    readonly SKPaint batchPaint = new() { Color = SKColors.White, IsAntialias = false };
    readonly SKColorFilter?[] greyFilters = new SKColorFilter?[101];

    // Keeps a texel's alpha and makes it white: a picture sampled through it is its own shape.
    readonly SKColorFilter whiteShape = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
    SKCanvas? canvas;
    Matrix3x2 toPixel;
    float pixelsPerUnit;
    SKRect clip;

    SKPoint[] positions = new SKPoint[4096];
    SKPoint[] texs = new SKPoint[4096];
    uint[] colors = new uint[4096];
    ushort[] indices = new ushort[6144];
    int vertexCount;
    int indexCount;
    AtlasPage? page;
    int greyStep;
    bool shapeOnly;

    public SkiaDrawContext(GRContext? gpu = null)
    {
        atlas = new Atlas(gpu);
        FlatRuns = gpu == null;
        var flushBeforeBake = new Action<AtlasPage>(BeforeBake);
        atlas.BeforeBake = flushBeforeBake;
    }

    public override float PixelsPerUnit => pixelsPerUnit;

    /// <summary>Calls of textured triangles in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Texts drawn in the last frame, each between batches.</summary>
    public int TextDrawCalls { get; private set; }

    /// <summary>Splits batches into runs of one flat colour, which the CPU fills faster; on by default without a GPU.</summary>
    public bool FlatRuns { get; set; }

    internal Atlas Atlas => atlas;

    /// <summary>Starts a frame on a canvas whose current space is window pixels.</summary>
    public void Begin(SKCanvas target, in Matrix3x2 worldToPixel, float worldPixelsPerUnit)
    {
        canvas = target;
        toPixel = worldToPixel;
        cutDepth = 0;
        pixelsPerUnit = worldPixelsPerUnit;
        clip = target.LocalClipBounds;
        atlas.SetDensity(worldPixelsPerUnit / View.UiPerWorld);
        DrawCalls = 0;
        TextDrawCalls = 0;
        page = null;
    }

    /// <summary>Draws what is still batched and closes any mask left open.</summary>
    public void End()
    {
        while (masks.Count > 0) PopMask();
        Flush();
        canvas = null;
    }

    public override void Picture(Picture picture, in Matrix3x2 world, Rect dest, Color color, float grey = 0)
    {
        if (!Use(picture, grey, 8, 18, out var slot)) return;
        var m = world * toPixel;
        var r = slot.Pixels;
        if (slot.Outline is { } outline && !WholePictures)
            Octagon(m, dest, r, outline, Argb(color));
        else
            Quad(m, new Vector2(dest.Left, dest.Top), new Vector2(dest.Right, dest.Bottom),
                new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), Argb(color));
    }

    /// <summary>Draws every picture as its whole rectangle: a mask's shape must clear what lies outside it, its clear corners too.</summary>
    internal bool WholePictures { get; set; }

    /// <summary>The picture's octagon, a fan of six triangles, where the quad would be.</summary>
    void Octagon(in Matrix3x2 m, Rect dest, SKRect r, SKPoint[] outline, uint color)
    {
        var a = Vector2.Transform(new Vector2(dest.Left, dest.Top), m);
        var b = Vector2.Transform(new Vector2(dest.Right, dest.Top), m);
        var c = Vector2.Transform(new Vector2(dest.Right, dest.Bottom), m);
        var d = Vector2.Transform(new Vector2(dest.Left, dest.Bottom), m);
        if (Outside(a, b, c, d)) return;
        // Affine: a corner at (u, v) of the picture lies at a + u (b - a) + v (d - a).
        Vector2 across = b - a, down = d - a;
        var v0 = vertexCount;
        for (var i = 0; i < outline.Length; i++)
        {
            var (u, v) = (outline[i].X, outline[i].Y);
            var p = a + u * across + v * down;
            positions[v0 + i] = new SKPoint(p.X, p.Y);
            texs[v0 + i] = new SKPoint(r.Left + u * r.Width, r.Top + v * r.Height);
            colors[v0 + i] = color;
        }
        vertexCount += outline.Length;
        var n = indexCount;
        for (var i = 1; i < outline.Length - 1; i++)
        {
            indices[n++] = (ushort)v0;
            indices[n++] = (ushort)(v0 + i);
            indices[n++] = (ushort)(v0 + i + 1);
        }
        indexCount = n;
    }

    /// <summary>Gets the picture's slot and makes room in a batch that samples its page with this grey.</summary>
    /// <remarks>With <paramref name="shape"/> the batch draws only the picture's alpha, in white.</remarks>
    bool Use(Picture picture, float grey, int vertices, int triangleIndices, out AtlasSlot slot, bool shape = false)
    {
        if (canvas == null || !atlas.TryGet(picture, out slot))
        {
            slot = default;
            return false;
        }
        Open(slot.Page, grey, vertices, triangleIndices, shape);
        return true;
    }

    void Open(AtlasPage target, float grey, int vertices, int triangleIndices, bool shape = false)
    {
        var step = (int)MathF.Round(Math.Clamp(grey, 0, 1) * 100);
        if (target != page || step != greyStep || shape != shapeOnly) Flush();
        page = target;
        greyStep = step;
        shapeOnly = shape;
        if (vertexCount + vertices > MaxVertices) Flush();
        Reserve(vertexCount + vertices, indexCount + triangleIndices);
    }

    void Reserve(int vertices, int triangleIndices)
    {
        if (vertices > positions.Length)
        {
            var size = Math.Min(MaxVertices + 1, Math.Max(vertices, positions.Length * 2));
            Array.Resize(ref positions, size);
            Array.Resize(ref texs, size);
            Array.Resize(ref colors, size);
        }
        if (triangleIndices > indices.Length)
            Array.Resize(ref indices, Math.Max(triangleIndices, indices.Length * 2));
    }

    /// <summary>An axis-aligned rectangle of local space (top-left, bottom-right) mapped onto a page rectangle.</summary>
    void Quad(in Matrix3x2 m, Vector2 topLeft, Vector2 bottomRight, SKPoint uvTopLeft, SKPoint uvBottomRight, uint color)
    {
        var a = Vector2.Transform(topLeft, m);
        var b = Vector2.Transform(new Vector2(bottomRight.X, topLeft.Y), m);
        var c = Vector2.Transform(bottomRight, m);
        var d = Vector2.Transform(new Vector2(topLeft.X, bottomRight.Y), m);
        if (Outside(a, b, c, d)) return;
        var v = vertexCount;
        positions[v] = new SKPoint(a.X, a.Y);
        positions[v + 1] = new SKPoint(b.X, b.Y);
        positions[v + 2] = new SKPoint(c.X, c.Y);
        positions[v + 3] = new SKPoint(d.X, d.Y);
        texs[v] = uvTopLeft;
        texs[v + 1] = new SKPoint(uvBottomRight.X, uvTopLeft.Y);
        texs[v + 2] = uvBottomRight;
        texs[v + 3] = new SKPoint(uvTopLeft.X, uvBottomRight.Y);
        colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
        vertexCount += 4;
        QuadIndices(v, v + 1, v + 2, v + 3);
    }

    void QuadIndices(int a, int b, int c, int d)
    {
        var i = indexCount;
        indices[i] = (ushort)a;
        indices[i + 1] = (ushort)b;
        indices[i + 2] = (ushort)c;
        indices[i + 3] = (ushort)a;
        indices[i + 4] = (ushort)c;
        indices[i + 5] = (ushort)d;
        indexCount += 6;
    }

    bool Outside(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < clip.Left
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > clip.Right
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < clip.Top
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > clip.Bottom;

    void Flush() => Flush(batchPaint);

    void Flush(SKPaint paint)
    {
        if (indexCount == 0 || page == null || canvas == null)
        {
            vertexCount = indexCount = 0;
            return;
        }
        paint.Shader = page.Shader;
        paint.ColorFilter = shapeOnly ? whiteShape : Grey(greyStep);
        if (FlatRuns) DrawRuns(paint);
        else Draw(paint, 0, vertexCount, 0, indexCount, true);
        vertexCount = indexCount = 0;
    }

    void Draw(SKPaint paint, int firstVertex, int vertexEnd, int firstIndex, int indexEnd, bool withColors)
    {
        SkiaNative.DrawTriangles(canvas!, positions.AsSpan(firstVertex, vertexEnd - firstVertex),
            texs.AsSpan(firstVertex, vertexEnd - firstVertex),
            withColors ? colors.AsSpan(firstVertex, vertexEnd - firstVertex) : default,
            indices.AsSpan(firstIndex, indexEnd - firstIndex), SKBlendMode.Modulate, paint);
        DrawCalls++;
    }

    void BeforeBake(AtlasPage baking)
    {
        if (baking == page) Flush();
        // The paints let go of the page's image, so baking into it does not copy the whole page.
        batchPaint.Shader = null;
        maskPaint.Shader = null;
    }

    /// <summary>A colour filter that blends toward luminance, one per hundredth of grey.</summary>
    SKColorFilter? Grey(int step)
    {
        if (step == 0) return null;
        if (greyFilters[step] is { } made) return made;
        var g = step / 100f;
        var k = 1 - g;
        float r = 0.299f * g, gr = 0.587f * g, b = 0.114f * g;
        ReadOnlySpan<float> matrix =
        [
            k + r, gr, b, 0, 0,
            r, k + gr, b, 0, 0,
            r, gr, k + b, 0, 0,
            0, 0, 0, 1, 0,
        ];
        return greyFilters[step] = SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <summary>A straight-alpha colour as Skia's packed ARGB.</summary>
    static uint Argb(Color c)
    {
        var rgba = c.ToRgba();
        return (rgba >> 8) | (rgba << 24);
    }

    public void Dispose()
    {
        atlas.Dispose();
        batchPaint.Dispose();
        maskPaint.Dispose();
        textPaint.Dispose();
        path.Dispose();
        cutOval.Dispose();
        foreach (var f in greyFilters) f?.Dispose();
        whiteShape.Dispose();
        foreach (var f in tints.Values) f.Dispose();
    }
}
