using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// Accessors over JSON documents. A value is read through its text, so 12 and "12" read alike, and
/// anything missing or unreadable gives the default. A missing document (null) reads as empty, as a
/// configuration that failed to load must.
/// </summary>
public static partial class GameExtension
{
    /// <summary>A value's text: a string itself, a number's invariant digits, a boolean's "True" or "False".</summary>
    internal static string? TextOf(object? value) => value switch
    {
        null => null,
        string s => s,
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    static object? ValueOf(Dictionary<string, object?>? dict, string key) =>
        dict != null && dict.TryGetValue(key, out var value) ? value : null;

    static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;

    public static int GetInt(this Dictionary<string, object?>? dict, string key) => ParseInt(TextOf(ValueOf(dict, key)));

    /// <summary>The same, for a value that may hold a document; 0 when it does not.</summary>
    public static int GetInt(this object? source, string key) => (source as Dictionary<string, object?>).GetInt(key);

    public static int GetInt<TKey>(this Dictionary<TKey, int>? dict, TKey key) where TKey : notnull =>
        dict != null && dict.TryGetValue(key, out var value) ? value : 0;

    public static long GetLong(this Dictionary<string, object?>? dict, string key) =>
        long.TryParse(TextOf(ValueOf(dict, key)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0;

    public static float GetFloat<TKey, TValue>(this Dictionary<TKey, TValue>? dict, TKey key) where TKey : notnull =>
        dict != null && dict.TryGetValue(key, out var value)
        && float.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0;

    public static string? GetString(this Dictionary<string, object?>? dict, string key) => TextOf(ValueOf(dict, key));

    /// <summary>"true" or "false" in any case; anything else, or nothing, is false.</summary>
    public static bool GetBool(this Dictionary<string, object?>? dict, string key) =>
        bool.TryParse(TextOf(ValueOf(dict, key)), out var b) && b;

    public static List<object?>? GetList(this Dictionary<string, object?>? dict, string key) => ValueOf(dict, key) as List<object?>;

    public static Dictionary<string, object?>? GetDictionary(this Dictionary<string, object?>? dict, string key) =>
        ValueOf(dict, key) as Dictionary<string, object?>;

    /// <summary>The payload of an online reply.</summary>
    public static Dictionary<string, object?>? GetData(this Dictionary<string, object?>? dict) => dict.GetDictionary("data");

    /// <summary>The listed documents in order, with null in place of anything that is not one.</summary>
    public static List<Dictionary<string, object?>?>? GetListWithDictionary(this Dictionary<string, object?>? dict, string key) =>
        dict.GetList(key)?.Select(e => e as Dictionary<string, object?>).ToList();

    public static TValue? Get<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key) where TKey : notnull =>
        dict.TryGetValue(key, out var value) ? value : default;

    public static void Put<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value) where TKey : notnull
    {
        dict.Remove(key);
        dict.Add(key, value);
    }

    public static string FirstKey(this Dictionary<string, object?>? dict) =>
        dict == null || dict.Count == 0 ? "" : dict.Keys.First();

    public static List<string> ListKey(this Dictionary<string, object?>? dict) => dict == null ? [] : [.. dict.Keys];

    public static void AppendListInDictionary<TKey, TValue>(this Dictionary<TKey, List<TValue>> dict, TKey key, TValue item) where TKey : notnull
    {
        if (!dict.TryGetValue(key, out var list))
            dict[key] = list = [];
        list.Add(item);
    }
}
