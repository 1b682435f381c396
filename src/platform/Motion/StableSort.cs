namespace Quorvandel.Platform;

static class StableSort
{
    /// <summary>
    /// Insertion sort by a time: stable, so things set at the same time keep the order they were
    /// given in, and quick for the handful of keys and steps that motion deals with.
    /// </summary>
    public static void ByTime<T>(Span<T> items, Func<T, double> time)
    {
        for (var i = 1; i < items.Length; i++)
            for (var j = i; j > 0 && time(items[j - 1]) > time(items[j]); j--)
                (items[j - 1], items[j]) = (items[j], items[j - 1]);
    }
}
