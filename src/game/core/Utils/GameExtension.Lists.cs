/*
 * Helpers over arrays, lists and dictionaries: copying, counting, casting, shuffling and printing
 * for the debug log. Shuffle changes the list it is given, while the copying and counting helpers
 * build new collections. The print methods log what the matching text builders return, and those
 * format each element through TextOf, so numbers look the same under every system culture.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class GameExtension
{
    public static void ForEach<T>(this T[] array, Action<T> action)
    {
        foreach (var item in array)
            action(item);
    }

    public static List<T> ToList<T>(this T[] array) => [.. array];

    public static List<T> RemoveDuplicates<T>(this List<T> list) => [.. list.Distinct()];

    public static Dictionary<T, int> CountDuplicate<T>(this List<T> list) where T : notnull
    {
        var counts = new Dictionary<T, int>();
        // An unseen item counts from 0, so [a, b, a] gives a = 2 and b = 1.
        foreach (var item in list)
            counts[item] = counts.GetValueOrDefault(item) + 1;
        return counts;
    }

    public static HashSet<TKey> GetKeys<TKey, TValue>(this Dictionary<TKey, TValue> dict) where TKey : notnull => [.. dict.Keys];

    public static bool IsA<T>(this object? value) => value is T;

    /// <summary>
    /// A value of another type throws here, so test with IsA first when unsure.
    /// </summary>
    public static T AsA<T>(this object? value) => (T)value!;

    /// <summary>Shuffles in place so that every element leaves its place (Sattolo's method), on the run's seeded randomness.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = GameRandom.Shared;
        var n = list.Count;
        while (n > 1)
        {
            // The pick must stay below n - 1, the slot being filled, or an element could swap with
            // itself and keep its place.
            var k = random.Range(0, n - 1);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static string ArrayToString<T>(this T[] array) => string.Join(" ", array.Select(e => TextOf(e)));

    public static string Array2DToString<T>(this T[,] array)
    {
        var rows = new List<string>();
        for (var r = 0; r < array.GetLength(0); r++)
            rows.Add(string.Join(" ", Enumerable.Range(0, array.GetLength(1)).Select(c => TextOf(array[r, c]))));
        return string.Join("\n", rows);
    }

    public static void PrintArray<T>(this T[] array) => Log.Debug(array.ArrayToString());

    public static void Print2DArray<T>(this T[,] array) => Log.Debug(array.Array2DToString());
}
