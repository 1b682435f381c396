/*
 * Turns bordered pictures, partly filled pictures, bulk quads and ribbons into triangles appended
 * to the shared vertex and index arrays, which Flush later draws. Use or Open must run first: it
 * may flush the open batch, changes page and grey, and grows the arrays. The writes after it check
 * no capacity, so the counts passed in must cover the worst case. A base index such as v0 is read
 * only after that call, because a flush resets vertexCount to zero. Local space is y up and page
 * rectangles are y down, so heights and texture rows run opposite ways.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class SkiaDrawContext
{
    public override void Sliced(Picture picture, in Matrix3x2 world, Rect dest, Color color, float borderScale = 1,
        float grey = 0)
    {
        var border = picture.Border;
        if (border.IsZero)
        {
            Picture(picture, world, dest, color, grey);
            return;
        }
        // A grid of 4 by 4 vertices and nine quads of six indices: 16 and 54.
        if (!Use(picture, grey, 16, 54, out var slot)) return;
        var r = slot.Pixels;
        // Page pixels per unit of picture size, which turns the border into texels. borderScale
        // stays out of this, so it resizes the drawn corners without changing which texels they
        // show.
        float texX = r.Width / picture.Size.X, texY = r.Height / picture.Size.Y;
        float l = border.Left * borderScale, rt = border.Right * borderScale;
        float b = border.Bottom * borderScale, t = border.Top * borderScale;
        // A box smaller than its corners squeezes them evenly rather than overlapping them.
        var w = MathF.Abs(dest.Width);
        var h = MathF.Abs(dest.Height);
        // With left and right both 30 in a box 40 wide, s is 40 / 60, so each becomes 20 and the
        // middle column has no width.
        if (l + rt > w && l + rt > 0) { var s = w / (l + rt); l *= s; rt *= s; }
        if (b + t > h && b + t > 0) { var s = h / (b + t); b *= s; t *= s; }
        Span<float> xs = [dest.Left, dest.Left + l, dest.Right - rt, dest.Right];
        Span<float> ys = [dest.Top, dest.Top - t, dest.Bottom + b, dest.Bottom];
        Span<float> us = [r.Left, r.Left + border.Left * texX, r.Right - border.Right * texX, r.Right];
        Span<float> vs = [r.Top, r.Top + border.Top * texY, r.Bottom - border.Bottom * texY, r.Bottom];
        var m = world * toPixel;
        var v0 = vertexCount;
        var c = Argb(color);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var p = Vector2.Transform(new Vector2(xs[col], ys[row]), m);
                positions[vertexCount] = new SKPoint(p.X, p.Y);
                texs[vertexCount] = new SKPoint(us[col], vs[row]);
                colors[vertexCount++] = c;
            }
        }
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                // Rows are four vertices apart, so a + 4 is the vertex below and a + 5 the one
                // diagonally across. Row 1, column 2 gives v0 + 6, and the quad 6, 7, 11, 10 from
                // v0.
                var a = v0 + row * 4 + col;
                QuadIndices(a, a + 1, a + 5, a + 4);
            }
    }

    public override void Filled(Picture picture, in Matrix3x2 world, Rect dest, Color color, FillMethod method,
        float amount, bool fromEnd = false, float grey = 0)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0) return;
        if (method == FillMethod.Radial360)
        {
            Radial(picture, world, dest, color, amount, fromEnd, grey);
            return;
        }
        if (!Use(picture, grey, 4, 6, out var slot)) return;
        var r = slot.Pixels;
        Vector2 topLeft = new(dest.Left, dest.Top), bottomRight = new(dest.Right, dest.Bottom);
        SKPoint uvTopLeft = new(r.Left, r.Top), uvBottomRight = new(r.Right, r.Bottom);
        // Position and texture are cut by the same share, so the picture is cropped, not squeezed.
        // From the end, a quarter of a box from 0 to 100 starts at 75. Any method left over fills
        // vertically, from the bottom up unless fromEnd is set.
        if (method == FillMethod.Horizontal)
        {
            if (fromEnd) { topLeft.X = dest.Right - dest.Width * amount; uvTopLeft.X = r.Right - r.Width * amount; }
            else { bottomRight.X = dest.Left + dest.Width * amount; uvBottomRight.X = r.Left + r.Width * amount; }
        }
        else if (fromEnd) { bottomRight.Y = dest.Top - dest.Height * amount; uvBottomRight.Y = r.Top + r.Height * amount; }
        else { topLeft.Y = dest.Bottom + dest.Height * amount; uvTopLeft.Y = r.Bottom - r.Height * amount; }
        Quad(world * toPixel, topLeft, bottomRight, uvTopLeft, uvBottomRight, Argb(color));
    }

    /// <summary>A share of a full turn, from twelve o'clock, clockwise (anticlockwise from the end), as a fan.</summary>
    void Radial(Picture picture, in Matrix3x2 world, Rect dest, Color color, float amount, bool anticlockwise, float grey)
    {
        // At most the centre and six outline points (start, four corners, end), which make five
        // triangles: 7 vertices and 15 indices.
        if (!Use(picture, grey, 7, 15, out var slot)) return;
        var r = slot.Pixels;
        var centre = dest.Center;
        float hw = dest.Width / 2, hh = dest.Height / 2;
        // The fan's outline: the start, each corner the sweep passes, and the end.
        Span<float> turns = stackalloc float[6];
        var count = 0;
        turns[count++] = 0;
        Span<Vector2> corners = [new(hw, hh), new(hw, -hh), new(-hw, -hh), new(-hw, hh)];
        foreach (var corner in corners)
        {
            var turn = Turn(corner, anticlockwise);
            // A corner at or beyond the end of the sweep is left out, so the end can be appended
            // last and the list stays sorted. Sorting matters because an anticlockwise sweep meets
            // these corners in reverse.
            if (turn < amount) Insert(turns, ref count, turn);
        }
        turns[count++] = amount;
        var m = world * toPixel;
        var c = Argb(color);
        var v0 = vertexCount;
        AddPoint(m, centre, dest, r, c);
        for (var i = 0; i < count; i++)
        {
            // Twelve o'clock is a quarter turn above the x axis, and clockwise lowers the angle:
            // 0.25 clockwise gives angle 0, three o'clock.
            var angle = MathF.PI / 2 + (anticlockwise ? 1 : -1) * turns[i] * MathF.Tau;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The ray stops at whichever edge it meets first. At 45 degrees with half sizes 50 and
            // 30, the distances are about 70.7 and 42.4, so it ends on the top edge. A direction
            // almost parallel to an edge ignores that edge instead of dividing by nearly zero.
            var reach = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue,
                MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue);
            AddPoint(m, centre + dir * reach, dest, r, c);
        }
        for (var i = 1; i < count; i++)
        {
            indices[indexCount++] = (ushort)v0;
            indices[indexCount++] = (ushort)(v0 + i);
            indices[indexCount++] = (ushort)(v0 + i + 1);
        }
    }

    static float Turn(Vector2 offset, bool anticlockwise)
    {
        var degrees = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        var turn = (anticlockwise ? degrees - 90 : 90 - degrees) / 360f;
        // Taking off the floor wraps negative turns: a square's top-left corner, clockwise, goes
        // from -0.125 to 0.875.
        return turn - MathF.Floor(turn);
    }

    static void Insert(Span<float> sorted, ref int count, float value)
    {
        // Opens a slot at the end and shifts larger values up into it, so the span needs room for
        // one more than count.
        var i = count++;
        while (i > 0 && sorted[i - 1] > value) { sorted[i] = sorted[i - 1]; i--; }
        sorted[i] = value;
    }

    /// <summary>A vertex at a local point of a picture's rectangle, textured where that point falls.</summary>
    void AddPoint(in Matrix3x2 m, Vector2 local, Rect dest, SKRect uv, uint color)
    {
        var p = Vector2.Transform(local, m);
        positions[vertexCount] = new SKPoint(p.X, p.Y);
        texs[vertexCount] = new SKPoint(uv.Left + (local.X - dest.Left) / dest.Width * uv.Width,
            uv.Top + (dest.Top - local.Y) / dest.Height * uv.Height);
        colors[vertexCount++] = color;
    }

    public override void Quads(Picture picture, in Matrix3x2 world, ReadOnlySpan<QuadInstance> quads)
    {
        // Looks the slot up directly rather than through Use, since room is reserved chunk by
        // chunk below.
        if (quads.Length == 0 || !atlas.TryGet(picture, out var slot) || canvas == null) return;
        var m = world * toPixel;
        var r = slot.Pixels;
        var uv0 = new SKPoint(r.Left, r.Top);
        var uv1 = new SKPoint(r.Right, r.Bottom);
        // A full chunk needs 16384 vertices, well inside what 16-bit indices can reach. Open
        // flushes between chunks when the next might not fit.
        const int chunk = 4096;
        for (var start = 0; start < quads.Length; start += chunk)
        {
            var part = quads.Slice(start, Math.Min(chunk, quads.Length - start));
            Open(slot.Page, 0, part.Length * 4, part.Length * 6);
            foreach (ref readonly var q in part)
            {
                if (q.Color.A <= 0) continue;
                // Rotation in degrees, counter-clockwise, as nodes turn.
                var rad = q.Rotation * (MathF.PI / 180f);
                // Vectors multiply from the left, so the quad turns about its own centre before it
                // moves to its position.
                var local = Matrix3x2.CreateRotation(rad) * Matrix3x2.CreateTranslation(q.Position) * m;
                var half = q.Size / 2;
                Quad(local, new Vector2(-half.X, half.Y), new Vector2(half.X, -half.Y), uv0, uv1, Argb(q.Color));
            }
        }
    }

    public override void Strip(in Matrix3x2 world, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors, Picture? texture = null)
    {
        // Each point takes two vertices, so points past 32767 are dropped to keep the strip in one
        // batch.
        var n = Math.Min(points.Length, MaxVertices / 2);
        if (n < 2 || widths.Length == 0 || canvas == null) return;
        SKRect uv;
        if (texture != null)
        {
            if (!Use(texture, 0, n * 2, (n - 1) * 6, out var slot)) return;
            uv = slot.Pixels;
        }
        else
        {
            // Plain colour samples the page's white patch, so it joins whatever batch is open.
            Open(page ?? atlas.AnyPage(), 0, n * 2, (n - 1) * 6);
            // Open has just set page. The rectangle has no size, so every vertex samples the same
            // white point.
            uv = new SKRect(page!.White.X, page.White.Y, page.White.X, page.White.Y);
        }
        // The texture is spread by distance, not by point count: points at 0, 10 and 40 along a
        // line get 0, 0.25 and 1. If all points coincide, the total is zero and u stays at the
        // left edge.
        var total = 0f;
        for (var i = 1; i < n; i++) total += Vector2.Distance(points[i - 1], points[i]);
        var m = world * toPixel;
        var v0 = vertexCount;
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0) along += Vector2.Distance(points[i - 1], points[i]);
            var normal = StripNormal(points[..n], widths, i);
            // Without colours the strip is opaque white; with fewer colours than points, the last
            // one carries on. The parameter hides the vertex array of the same name, hence
            // this.colors below.
            var c = colors.Length == 0 ? uint.MaxValue : Argb(colors[Math.Min(i, colors.Length - 1)]);
            var u = uv.Left + (total > 0 ? along / total : 0) * uv.Width;
            var left = Vector2.Transform(points[i] + normal, m);
            var right = Vector2.Transform(points[i] - normal, m);
            positions[vertexCount] = new SKPoint(left.X, left.Y);
            texs[vertexCount] = new SKPoint(u, uv.Top);
            this.colors[vertexCount++] = c;
            positions[vertexCount] = new SKPoint(right.X, right.Y);
            texs[vertexCount] = new SKPoint(u, uv.Bottom);
            this.colors[vertexCount++] = c;
        }
        for (var i = 0; i < n - 1; i++)
        {
            var a = v0 + i * 2;
            // Even offsets are left edges and odd ones right, so this goes left, next left, next
            // right, right.
            QuadIndices(a, a + 2, a + 3, a + 1);
        }
    }

    /// <summary>Half the strip's width at point <paramref name="i"/>, across its direction there: its left edge from the point.</summary>
    static Vector2 StripNormal(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, int i)
    {
        // An inner point takes its direction from both neighbours, so the two segments share one
        // slanted edge; an end point uses its only segment.
        var tangent = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
        // Neighbours that coincide give no direction, and normalizing zero would yield NaN, so the
        // x axis stands in.
        tangent = tangent.LengthSquared() > 1e-12f ? Vector2.Normalize(tangent) : Vector2.UnitX;
        return new Vector2(-tangent.Y, tangent.X) * (widths[Math.Min(i, widths.Length - 1)] / 2);
    }
}
