using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// The two calls of the batch path, straight to the native library: the managed DrawVertices wants
/// arrays of the exact length and wraps every call in a new object, which the frame cannot afford.
/// </summary>
static unsafe partial class SkiaNative
{
    const string Library = "libSkiaSharp";

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial IntPtr MakeVertices(SKVertexMode mode, int vertexCount, SKPoint* positions, SKPoint* texs,
        uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void UnrefVertices(IntPtr vertices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);

    /// <summary>Indexed triangles; <paramref name="texs"/> may be empty for colour-only geometry.</summary>
    public static void DrawTriangles(SKCanvas canvas, ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texs,
        ReadOnlySpan<uint> colors, ReadOnlySpan<ushort> indices, SKBlendMode mode, SKPaint paint)
    {
        if (indices.Length == 0) return;
        fixed (SKPoint* p = positions)
        fixed (SKPoint* t = texs)
        fixed (uint* c = colors)
        fixed (ushort* i = indices)
        {
            var vertices = MakeVertices(SKVertexMode.Triangles, positions.Length, p, texs.Length == 0 ? null : t, c,
                indices.Length, i);
            if (vertices == IntPtr.Zero) return;
            DrawVertices(canvas.Handle, vertices, mode, paint.Handle);
            UnrefVertices(vertices);
        }
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }
}
