using System.Text;
using System.Text.RegularExpressions;

namespace Quorvandel.Game;

/// <summary>
/// The characters a player's name may hold: ASCII letters and digits, the Vietnamese letters as single
/// precomposed characters, white space and a few marks. The backend takes the same set.
/// </summary>
public static partial class NameFilter
{
    const string Allowed = @"a-zA-Z0-9aAàÀảẢãÃáÁạẠăĂằẰẳẲẵẴắẮặẶâÂầẦẩẨẫẪấẤậẬbBcCdDđĐeEèÈẻẺẽẼéÉẹẸêÊềỀểỂễỄếẾệỆfFgGhHiIìÌỉỈĩĨíÍịỊjJkKlLmMnNoOòÒỏỎõÕóÓọỌôÔồỒổỔỗỖốỐộỘơƠờỜởỞỡỠớỚợỢpPqQrRsStTuUùÙủỦũŨúÚụỤưƯừỪửỬữỮứỨựỰvVwWxXyYỳỲỷỶỹỸýÝỵỴzZ\s~`\\=%\-_&+\(\)/'`:;,!?.,";

    [GeneratedRegex("^([" + Allowed + "])+$")]
    private static partial Regex Whole();

    [GeneratedRegex("[^" + Allowed + "]")]
    private static partial Regex Outside();

    /// <summary>
    /// The text as the field keeps it after one change: two spaces in a row become one, then any
    /// character outside the set is taken out, which <paramref name="refused"/> reports. A keyboard
    /// that sends a letter and its accents apart is read as the one letter they make.
    /// </summary>
    public static string Apply(string text, out bool refused)
    {
        refused = false;
        if (text.Length == 0) return text;
        text = text.Normalize(NormalizationForm.FormC);
        // The field filters its own replacement again, until the text stands as it is.
        while (true)
        {
            while (text.Contains("  ", StringComparison.Ordinal)) text = text.Replace("  ", " ", StringComparison.Ordinal);
            if (text.Length == 0 || Whole().IsMatch(text)) return text;
            refused = true;
            text = Outside().Replace(text, "");
        }
    }
}
