using System.Globalization;

namespace Quorvandel.Game;

public static partial class GameExtension
{
    /// <summary>The first character in upper case, the rest as it is.</summary>
    public static string FirstCharToUpper(this string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>Each word with a capital, in the casing rules of the text's language ("in" is Hindi).</summary>
    public static string UpperCaseEachWord(this string text, string languageCode)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var culture = CultureOf(languageCode == "in" ? "hi" : languageCode);
        return culture.TextInfo.ToTitleCase(text.ToLower(culture));
    }

    static CultureInfo CultureOf(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
    }
}
