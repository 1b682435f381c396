using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// A text shaped and broken into lines, ready to draw. Positions are in the style's units, y down from
/// the top-left corner of <see cref="TextStyle.Box"/>. Layouts are cached by text and style, so a label
/// that shows the same words again costs nothing.
/// </summary>
public sealed partial class TextLayout
{
    const int CacheLimit = 2048;
    static readonly Dictionary<(string, TextStyle), TextLayout> cache = [];

    /// <summary>Guards the caches of layouts, typefaces and shapers.</summary>
    internal static readonly Lock Gate = new();

    readonly GlyphRun[] runs;

    TextLayout(string text, TextStyle style, float fontSize, GlyphRun[] runs, Vector2 size, int lines, SKRect ink)
    {
        Text = text;
        Style = style;
        FontSize = fontSize;
        this.runs = runs;
        Size = size;
        LineCount = lines;
        Ink = ink;
    }

    public string Text { get; }
    public TextStyle Style { get; }

    /// <summary>The size the text was set at: the style's, or less where it shrank to fit.</summary>
    public float FontSize { get; }

    /// <summary>The widest line and the height of all lines.</summary>
    public Vector2 Size { get; }

    public int LineCount { get; }

    /// <summary>Where ink may fall, outline included, in layout space.</summary>
    internal SKRect Ink { get; }

    internal ReadOnlySpan<GlyphRun> Runs => runs;

    /// <summary>The layout of a text in a style, from the cache when it was laid out before.</summary>
    public static TextLayout Get(string text, in TextStyle style)
    {
        text ??= "";
        var key = (text, style);
        // Layouts are made on the main thread in play; the lock is for tests that draw side by side.
        lock (Gate)
        {
            if (cache.TryGetValue(key, out var layout)) return layout;
            if (cache.Count >= CacheLimit) cache.Clear();
            layout = Fit(text, style);
            cache[key] = layout;
            return layout;
        }
    }

    /// <summary>The laid-out size of a text: its widest line and the height of its lines.</summary>
    public static Vector2 Measure(string text, in TextStyle style) => Get(text, style).Size;

    /// <summary>
    /// The sum of the horizontal advances of a text's characters at a size, on one line; tags are
    /// left out when <paramref name="richText"/> is true.
    /// </summary>
    public static float MeasureAdvance(string text, float size, bool richText = true) =>
        Get(text, new TextStyle { Size = size, RichText = richText, Align = Align.TopLeft }).Size.X;

    static TextLayout Fit(string text, TextStyle style)
    {
        var full = Build(text, style, 1);
        if (style.MinSize <= 0 || style.MinSize >= style.Size || Fits(full, style.Box)) return full;
        // Shrink by halving the range of sizes: the largest that fits, never below the minimum.
        float lo = style.MinSize / style.Size, hi = 1;
        var best = Build(text, style, lo);
        if (!Fits(best, style.Box)) return best;
        for (var i = 0; i < 8 && (hi - lo) * style.Size > 0.25f; i++)
        {
            var mid = (lo + hi) / 2;
            var candidate = Build(text, style, mid);
            if (Fits(candidate, style.Box)) { best = candidate; lo = mid; }
            else hi = mid;
        }
        return best;
    }

    static bool Fits(TextLayout layout, Vector2 box) =>
        (box.X <= 0 || layout.Size.X <= box.X + 0.01f) && (box.Y <= 0 || layout.Size.Y <= box.Y + 0.01f);

    public override string ToString() => Text;
}

/// <summary>Glyphs of one typeface, size and colour, placed in layout space.</summary>
sealed class GlyphRun(SKTypeface face, float size, Color color, ushort[] glyphs, SKPoint[] positions)
{
    public SKTypeface Face { get; } = face;
    public float Size { get; } = size;
    public Color Color { get; } = color;
    public ushort[] Glyphs { get; } = glyphs;
    public SKPoint[] Positions { get; } = positions;

    public SKFont NewFont() => TextLayout.NewFont(Face, Size);
}
