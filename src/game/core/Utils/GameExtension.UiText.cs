using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Setting and fitting texts.</summary>
public static partial class GameExtension
{
    /// <summary>Sets the content with rich text on.</summary>
    public static void WrapperSetText(this Label label, string content)
    {
        label.RichText = true;
        label.Text = content;
    }

    /// <summary>
    /// Sets the content at <paramref name="fontSize"/>, then steps the size down by one until the text's
    /// length fits the label's width (read once), 501 steps at most.
    /// </summary>
    public static void SetTextWithAutoSize(this Label label, string content, int fontSize)
    {
        label.FontSize = fontSize;
        label.Text = content;
        var length = GameUtils.CaculateLengthOfText(label);
        var width = label.Node.GetSize().X;
        for (var k = 1; length > width && k <= 501; k++)
        {
            label.FontSize = fontSize - k;
            label.Text = content;
            length = GameUtils.CaculateLengthOfText(label);
        }
    }

    /// <summary>"" for no text; a text longer than the maximum keeps its first maximum - 3 characters and "...".</summary>
    public static string CutString(this string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text)) return "";
        return text.Length > maxLength ? text[..Math.Max(0, maxLength - 3)] + "..." : text;
    }

    public static bool InApprox(this float value, float from, float to) => from <= value && value <= to;
}
