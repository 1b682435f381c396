/*
 * Turns a string and a style into placed glyph runs. Build parses the text into clean characters
 * and spans, Itemize cuts each span at line feeds and typeface changes, and Shape appends
 * HarfBuzz's output to one glyph list. BreakLines then divides that list into index ranges, and
 * Place turns the ranges into runs with final coordinates. The stages share the clean text, the
 * pieces and the glyphs, linked by index, so each depends on what the earlier ones added.
 */
using System.Numerics;
using HarfBuzzSharp;
using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class TextLayout
{
    /// <summary>
    /// Cluster indexes the clean text and Piece the piece list. X keeps growing across pieces until
    /// a hard break resets it, so the width of a stretch is the difference of two X values. A
    /// hard-break entry has Piece -1 and must stay outside every line's range, or the piece lookup
    /// fails.
    /// </summary>
    struct Shaped
    {
        public ushort Glyph;
        public float X, Y, Advance;
        public int Cluster, Piece;
        public bool HardBreak;
    }

    readonly record struct Piece(SKTypeface Face, float Size, Color Color);

    readonly record struct Line(int Start, int End, float Width, float Ascent, float Descent);

    internal static SKFont NewFont(SKTypeface face, float size) => new(face, size)
    {
        // Unhinted, with fractional positions, so a text scales smoothly and measures the same at any size.
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
    };

    static TextLayout Build(string text, TextStyle style, float scale)
    {
        var spans = new List<TextSpan>();
        var clean = RichText.Parse(text, style.Size * scale, style.Color, style.RichText, spans);
        var pieces = new List<Piece>();
        var glyphs = new List<Shaped>(clean.Length);
        foreach (var span in spans)
            Itemize(clean, span, pieces, glyphs);
        // Measured at size 1, the metrics become multiples that MakeLine scales by a line's font
        // size. Skia's ascent is negative above the baseline, so its sign is flipped below.
        using var metricsFont = NewFont(Fonts.Primary, 1);
        metricsFont.GetFontMetrics(out var metrics);
        var lines = BreakLines(clean, glyphs, pieces, style, -metrics.Ascent, metrics.Descent, style.Size * scale);
        return Place(text, style, style.Size * scale, clean, glyphs, pieces, lines);
    }

    /// <summary>Splits a span where the typeface changes or a line ends, and shapes each piece.</summary>
    static void Itemize(string clean, TextSpan span, List<Piece> pieces, List<Shaped> glyphs)
    {
        var end = span.Start + span.Length;
        var i = span.Start;
        while (i < end)
        {
            if (clean[i] == '\n')
            {
                glyphs.Add(new Shaped { Cluster = i, HardBreak = true, Piece = -1 });
                i++;
                continue;
            }
            var face = Fonts.For(CodepointAt(clean, i));
            var start = i;
            while (i < end && clean[i] != '\n')
            {
                var cp = CodepointAt(clean, i);
                // A space never ends a piece, whatever typeface it would get by itself; a piece
                // that starts with a space takes the space's typeface.
                if (Fonts.For(cp) != face && !IsNeutral(cp)) break;
                i += char.IsSurrogatePair(clean, i) ? 2 : 1;
            }
            pieces.Add(new Piece(face, span.Size, span.Color));
            Shape(clean, start, i - start, pieces.Count - 1, pieces[^1], glyphs);
        }
    }

    static int CodepointAt(string s, int i) => char.IsSurrogatePair(s, i) ? char.ConvertToUtf32(s[i], s[i + 1]) : s[i];

    // Spaces stay in the run around them, so a Chinese sentence with spaces shapes as one piece.
    static bool IsNeutral(int cp) => cp == ' ';

    static void Shape(string clean, int start, int length, int pieceIndex, Piece piece, List<Shaped> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // Passing the whole string with an offset makes the clusters index the clean text rather
        // than the piece, which the line breaking relies on.
        buffer.AddUtf16(clean, start, length);
        buffer.GuessSegmentProperties();
        using var font = NewFont(piece.Face, piece.Size);
        var result = Fonts.ShaperFor(piece.Face).Shape(buffer, 0, 0, font);
        var pen = glyphs.Count > 0 ? LastPen(glyphs) : 0;
        var n = result.Codepoints.Length;
        for (var g = 0; g < n; g++)
        {
            // The advance is the gap to the next glyph, or to the total width for the last: points
            // at 0, 10 and 25 with a width of 31 give 10, 15 and 6.
            var next = g + 1 < n ? result.Points[g + 1].X : result.Width;
            glyphs.Add(new Shaped
            {
                Glyph = (ushort)result.Codepoints[g],
                X = pen + result.Points[g].X,
                Y = result.Points[g].Y,
                Advance = next - result.Points[g].X,
                Cluster = (int)result.Clusters[g],
                Piece = pieceIndex,
            });
        }
    }

    static float LastPen(List<Shaped> glyphs)
    {
        var last = glyphs[^1];
        return last.HardBreak ? 0 : last.X + last.Advance;
    }

    static List<Line> BreakLines(string clean, List<Shaped> glyphs, List<Piece> pieces, TextStyle style,
        float ascent, float descent, float baseSize)
    {
        var lines = new List<Line>();
        var wrapAt = style.Wrap && style.Box.X > 0 ? style.Box.X : float.PositiveInfinity;
        var start = 0;
        var lastBreak = -1;
        // The extra pass at Count closes the last line, so empty text still gives one line, and
        // "a\n" gives two, the second empty.
        for (var i = 0; i <= glyphs.Count; i++)
        {
            if (i == glyphs.Count || glyphs[i].HardBreak)
            {
                lines.Add(MakeLine(clean, glyphs, pieces, start, i, ascent, descent, baseSize));
                start = i + 1;
                lastBreak = -1;
                continue;
            }
            if (i > start && CanBreakBefore(clean, glyphs, i)) lastBreak = i;
            var right = glyphs[i].X + glyphs[i].Advance - glyphs[start].X;
            // A line's first glyph is accepted even when it is too wide, or the loop would never
            // advance. Spaces may hang past the edge because MakeLine leaves them out of the
            // width.
            if (right <= wrapAt || i == start || IsSpace(clean, glyphs[i])) continue;
            // A word with no break point is cut at the glyph that overflows. With glyphs 20 wide
            // and a limit of 100, "aaa bbb" overflows at index 5 (right edge 120), breaks at index
            // 4, and the scan resumes there to measure the moved glyphs against their new line.
            var at = lastBreak > start ? lastBreak : i;
            lines.Add(MakeLine(clean, glyphs, pieces, start, at, ascent, descent, baseSize));
            start = at;
            while (start < glyphs.Count && !glyphs[start].HardBreak && IsSpace(clean, glyphs[start])) start++;
            lastBreak = -1;
            i = start - 1;
        }
        return lines;
    }

    static Line MakeLine(string clean, List<Shaped> glyphs, List<Piece> pieces, int start, int end,
        float ascent, float descent, float baseSize)
    {
        // Trailing spaces stay in the range but not in the width, so they don't shift centred or
        // right-aligned lines.
        var last = end - 1;
        while (last >= start && IsSpace(clean, glyphs[last])) last--;
        var width = last >= start ? glyphs[last].X + glyphs[last].Advance - glyphs[start].X : 0;
        var size = 0f;
        // The largest piece on the line sets its height; an empty line falls back to the base
        // size.
        for (var i = start; i < end; i++) size = MathF.Max(size, pieces[glyphs[i].Piece].Size);
        if (size == 0) size = baseSize;
        return new Line(start, end, width, ascent * size, descent * size);
    }

    static bool IsSpace(string clean, in Shaped g) => g.Cluster < clean.Length && char.IsWhiteSpace(clean[g.Cluster]);

    static bool CanBreakBefore(string clean, List<Shaped> glyphs, int i)
    {
        var here = glyphs[i].Cluster;
        var before = glyphs[i - 1].Cluster;
        // Glyphs that share a cluster come from the same characters and can't be separated.
        if (here == before) return false;
        if (char.IsWhiteSpace(clean[before]) && !char.IsWhiteSpace(clean[here])) return true;
        // Chinese, Japanese and Korean text breaks between any two characters.
        return IsIdeographic(clean[here]) || IsIdeographic(clean[before]);
    }

    static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFFEF';

    static TextLayout Place(string text, TextStyle style, float fontSize, string clean, List<Shaped> glyphs,
        List<Piece> pieces, List<Line> lines)
    {
        var spacing = style.LineSpacing > 0 ? style.LineSpacing : 1;
        var height = 0f;
        var width = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            height += (line.Ascent + line.Descent) * (l == lines.Count - 1 ? 1 : spacing);
            width = MathF.Max(width, line.Width);
        }
        var box = style.Box;
        // With a zero box height, the middle row centres the text on the origin and the bottom row
        // puts it above.
        var top = style.Row switch { 0 => 0, 1 => (box.Y - height) / 2, _ => box.Y - height };
        var runs = new List<GlyphRun>();
        var ink = SKRect.Empty;
        var y = top;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var baseline = y + line.Ascent;
            var left = style.Column switch { 0 => 0, 1 => (box.X - line.Width) / 2, _ => box.X - line.Width };
            var i = line.Start;
            while (i < line.End)
            {
                var piece = glyphs[i].Piece;
                var j = i;
                while (j < line.End && glyphs[j].Piece == piece) j++;
                var ids = new ushort[j - i];
                var at = new SKPoint[j - i];
                // X still counts from the last hard break, so a wrapped line subtracts its first
                // glyph's X to begin at its left edge.
                var origin = glyphs[line.Start].X;
                for (var k = i; k < j; k++)
                {
                    ids[k - i] = glyphs[k].Glyph;
                    at[k - i] = new SKPoint(left + glyphs[k].X - origin, baseline + glyphs[k].Y);
                }
                var p = pieces[piece];
                var run = new GlyphRun(p.Face, p.Size, p.Color, ids, at);
                runs.Add(run);
                ink = Union(ink, InkOf(run));
                i = j;
            }
            y += (line.Ascent + line.Descent) * spacing;
        }
        ink.Inflate(style.OutlineWidth + fontSize * 0.02f, style.OutlineWidth + fontSize * 0.02f);
        return new TextLayout(text, style, fontSize, [.. runs], new Vector2(width, height), lines.Count, ink);
    }

    static SKRect InkOf(GlyphRun run)
    {
        using var font = run.NewFont();
        var n = run.Glyphs.Length;
        Span<float> widths = n <= 256 ? stackalloc float[n] : new float[n];
        var rects = n <= 256 ? stackalloc SKRect[n] : new SKRect[n];
        font.GetGlyphWidths(run.Glyphs, widths, rects, null);
        var ink = SKRect.Empty;
        for (var i = 0; i < n; i++)
        {
            // Glyphs without ink, such as spaces, are skipped before the offset; once moved, their
            // rectangle would no longer equal the empty one and would stretch the union.
            if (rects[i].IsEmpty) continue;
            var r = rects[i];
            r.Offset(run.Positions[i]);
            ink = Union(ink, r);
        }
        return ink;
    }

    static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);
}
