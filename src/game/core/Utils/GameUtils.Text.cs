using System.Globalization;

namespace Quorvandel.Game;

/// <summary>Texts of durations and large numbers; whole seconds, integer division, culture-free digits.</summary>
public static partial class GameUtils
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>"1d1h" from a day on, otherwise hours, minutes and seconds.</summary>
    public static string ConvertSecond(int seconds)
    {
        var days = seconds / 86400;
        return days >= 1
            ? string.Format(Invariant, "{0}d{1}h", days, seconds % 86400 / 3600)
            : ConvertSecondToHHMMSS(seconds);
    }

    /// <summary>"01:02:05"; the hours are not capped at 23.</summary>
    public static string ConvertSecondToHHMMSS(int seconds) =>
        string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    /// <summary>"01:15"; the minutes are not capped at 59.</summary>
    public static string ConvertSecondToMMSS(int seconds) =>
        string.Format(Invariant, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    /// <summary>"1H1M1S", each part only when it is above 0.</summary>
    public static string ConvertSecondToCharHM(int seconds)
    {
        var text = "";
        if (seconds / 3600 > 0) text += string.Format(Invariant, "{0}H", seconds / 3600);
        if (seconds % 3600 / 60 > 0) text += string.Format(Invariant, "{0}M", seconds % 3600 / 60);
        if (seconds % 60 > 0) text += string.Format(Invariant, "{0}S", seconds % 60);
        return text;
    }

    /// <summary>Cuts a number to its leading digits and k, M or B, by its length in characters (a minus sign counts); no rounding.</summary>
    public static string ShortCutNumber(long value)
    {
        var text = value.ToString(Invariant);
        var length = text.Length;
        return length switch
        {
            < 5 => text,
            <= 7 => text[..(length - 3)] + "k",
            <= 10 => text[..(length - 6)] + "M",
            _ => text[..(length - 9)] + "B",
        };
    }

    /// <summary>The language a new player sees: always English, whatever the system's language.</summary>
    public static string Get2LetterISOCodeFromSystemLanguage() => "en";
}
