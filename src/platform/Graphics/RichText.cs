using System.Globalization;
using System.Text;

namespace Quorvandel.Platform;

/// <summary>A stretch of text with one size and colour, as the rich-text tags left it.</summary>
readonly record struct TextSpan(int Start, int Length, float Size, Color Color);

/// <summary>
/// Reads the rich-text tags that the game's texts use: <c>&lt;color=#RRGGBB[AA]&gt;</c>,
/// <c>&lt;size=N&gt;</c> (UI units, or N% of the current size) and <c>&lt;b&gt;</c>, each with its
/// closing tag. Other tags are dropped from the text; a lone "&lt;" stays as it is.
/// </summary>
static class RichText
{
    public static string Parse(string text, float size, Color color, bool rich, List<TextSpan> spans)
    {
        spans.Clear();
        if (!rich || text.IndexOf('<') < 0)
        {
            spans.Add(new TextSpan(0, text.Length, size, color));
            return text;
        }
        var clean = new StringBuilder(text.Length);
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var spanStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? TagEnd(text, i) : -1;
            if (close < 0)
            {
                clean.Append(text[i++]);
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1);
            i = close + 1;
            var newSize = size;
            var newColor = color;
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                newColor = ParseColor(tag[6..].Trim('"').ToString()) ?? color;
                colors.Push(color);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                newColor = colors.Count > 0 ? colors.Pop() : color;
            else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                newSize = ParseSize(tag[5..].Trim('"'), size);
                sizes.Push(size);
            }
            else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
                newSize = sizes.Count > 0 ? sizes.Pop() : size;
            // Bold, and any tag not known here, leave the style as it is: the typeface is already black.
            if (newSize == size && newColor == color) continue;
            if (clean.Length > spanStart) spans.Add(new TextSpan(spanStart, clean.Length - spanStart, size, color));
            spanStart = clean.Length;
            size = newSize;
            color = newColor;
        }
        if (clean.Length > spanStart || spans.Count == 0)
            spans.Add(new TextSpan(spanStart, clean.Length - spanStart, size, color));
        return clean.ToString();
    }

    /// <summary>The text without its tags, for measuring and for searches.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var spans = new List<TextSpan>(2);
        return Parse(text, 1, Color.White, true, spans);
    }

    // A tag is "<" then a letter or "/", up to the next ">", with no "<" inside.
    static int TagEnd(string text, int open)
    {
        if (open + 1 >= text.Length || !(char.IsAsciiLetter(text[open + 1]) || text[open + 1] == '/')) return -1;
        for (var j = open + 1; j < text.Length; j++)
        {
            if (text[j] == '>') return j;
            if (text[j] == '<') return -1;
        }
        return -1;
    }

    static float ParseSize(ReadOnlySpan<char> value, float current)
    {
        var percent = value.EndsWith("%");
        if (percent) value = value[..^1];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0) return current;
        return percent ? current * n / 100f : n;
    }

    static readonly Dictionary<string, string> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["red"] = "#FF0000",
        ["green"] = "#00FF00",
        ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00",
        ["orange"] = "#FFA500",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["purple"] = "#800080",
        ["cyan"] = "#00FFFF",
        ["magenta"] = "#FF00FF",
    };

    static Color? ParseColor(string value) =>
        Color.FromHtml(named.TryGetValue(value, out var hex) ? hex : value);
}
