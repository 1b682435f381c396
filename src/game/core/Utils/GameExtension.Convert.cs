using System.Globalization;
using System.Text.Json;

namespace Quorvandel.Game;

public static partial class GameExtension
{
    /// <summary>The parsed object; null for null, empty or anything but a JSON object.</summary>
    public static Dictionary<string, object?>? ToDictionary(this string? json) => TryParse(json) as Dictionary<string, object?>;

    /// <summary>The parsed list; null for null, empty or anything but a JSON array.</summary>
    public static List<object?>? ToList(this string? json) => TryParse(json) as List<object?>;

    static object? TryParse(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return JsonText.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string ToJson(this Dictionary<string, object?>? dict) => dict == null ? "{}" : JsonText.Write(dict);

    public static string ToJson(this List<object?>? list) => list == null ? "[]" : JsonText.Write(list);

    public static string ToJson<TKey, TValue>(this Dictionary<TKey, TValue>? dict) where TKey : notnull =>
        dict == null ? "{}" : JsonText.Write(dict);

    /// <summary>Any value made of texts, numbers, booleans, dictionaries and lists.</summary>
    public static string ToJson(this object? value) => value == null ? "{}" : JsonText.Write(value);

    public static int ToInt(this object? value) => ParseInt(TextOf(value));

    public static int toInt(this string? text) => ParseInt(text);

    public static float ToFloat(this object? value) =>
        float.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0;

    public static float toFloat(this string? text) => ToFloat((object?)text);

    /// <summary>The member of that name, case ignored; an unknown name raises an error to the caller.</summary>
    public static T ToEnum<T>(this string name) where T : struct, Enum => Enum.Parse<T>(name, ignoreCase: true);

    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty<T>(this ICollection<T>? items) => items == null || items.Count == 0;
}
