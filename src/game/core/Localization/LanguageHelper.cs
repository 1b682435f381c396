using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Texts by key in the player's language. The table maps each key to its texts by language code;
/// a key with no text of the language falls back to English, and a key with no usable text at all
/// shows the key itself, as an unknown key does.
/// </summary>
public static class LanguageHelper
{
    public static string LanguageSetting = "en";

    /// <summary>Key to language code to text; null until loaded, and when the game data is missing.</summary>
    public static Dictionary<string, object?>? dataLanguage;

    public static readonly List<string> LIST_LANGUAGE = ["en", "vi", "id", "ru", "de", "ja", "zh-tw", "pt", "fr", "ko", "es", "it", "in"];

    public static readonly Dictionary<string, string> LANGUAGE_NAME = new()
    {
        ["en"] = "English",
        ["fr"] = "Français",
        // The first letter is a Latin P, the rest Cyrillic, as the name has always been shown.
        ["ru"] = "P\u0443\u0441\u0441\u043A\u0438\u0439",
        ["pt"] = "Português",
        ["de"] = "Deutsch",
        ["it"] = "Italiano",
        ["es"] = "Español",
        ["ja"] = "日本語",
        ["ko"] = "한국어",
        ["id"] = "Indonesian",
        ["zh-tw"] = "繁體漢字",
        ["vi"] = "Tiếng Việt",
        ["in"] = "Hindi",
    };

    static readonly HashSet<string> missingKeys = [];

    /// <summary>Keys asked for that the loaded table has no usable text for; each is logged as an error once.</summary>
    public static IReadOnlyCollection<string> MissingKeys => missingKeys;

    /// <summary>Reads the stored language (English when there is none) and the text table.</summary>
    public static void InitLanguage()
    {
        LanguageSetting = GameUtils.GetStringPref(PrefConstant.LANGUAGE, "");
        if (string.IsNullOrEmpty(LanguageSetting))
            LanguageSetting = GameUtils.Get2LetterISOCodeFromSystemLanguage();
        if (GameDataSO.Instance is { } data)
            dataLanguage = data.TextLanguage.ToDictionary();
    }

    public static void SetData(Dictionary<string, object?>? table) => dataLanguage = table;

    public static string GetTextByKey(string key, Enums.FormatLocalized format = Enums.FormatLocalized.None)
    {
        if (dataLanguage == null || !dataLanguage.TryGetValue(key, out var value)) return Missing(key);
        var entry = value as Dictionary<string, object?>;
        var text = entry.GetString(LanguageSetting);
        if (string.IsNullOrEmpty(text)) text = entry.GetString("en");
        if (string.IsNullOrEmpty(text)) return Missing(key);
        return format switch
        {
            Enums.FormatLocalized.UpperFirst => text.FirstCharToUpper(),
            Enums.FormatLocalized.UpperWord => text.UpperCaseEachWord(LanguageSetting),
            Enums.FormatLocalized.UpperAll => text.ToUpper(CultureOfLanguage()),
            _ => text,
        };
    }

    static string Missing(string key)
    {
        if (dataLanguage != null && missingKeys.Add(key))
            Log.Error($"No text for '{key}'.");
        return key;
    }

    // Upper case follows the text's language, not the system's: English "i" must not become a Turkish "İ".
    static CultureInfo CultureOfLanguage()
    {
        try
        {
            return CultureInfo.GetCultureInfo(LanguageSetting == "in" ? "hi" : LanguageSetting, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>Switches the language, refreshes every localized element and stores the choice at once.</summary>
    public static void UpdateLanguage(string code)
    {
        // The manager first: one made on demand reads the stored language, which must not undo this change.
        var manager = LocalizedManager.Instance;
        LanguageSetting = code;
        manager?.ChangeAllText();
        GameUtils.SaveDataPref(PrefConstant.LANGUAGE, code, forceSave: true);
    }
}
