using System.Text.RegularExpressions;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class GameUtils
{
    static readonly Regex tags = new("<.*?>", RegexOptions.Compiled);

    /// <summary>
    /// The sum of the horizontal advances of the label's characters at its font size, each measured
    /// alone; with <paramref name="ignoreRichText"/> the tags are left out first.
    /// </summary>
    public static float CaculateLengthOfText(Label label, bool ignoreRichText = false)
    {
        var text = ignoreRichText ? tags.Replace(label.Text, "") : label.Text;
        var total = 0f;
        foreach (var rune in text.EnumerateRunes())
            total += TextLayout.MeasureAdvance(rune.ToString(), label.FontSize, richText: false);
        return total;
    }

    /// <summary>A name longer than 7 characters becomes its first 7 and a full stop.</summary>
    public static string FormatUserNameDisplay(string name) => name.Length > 7 ? name[..7] + "." : name;
}
