namespace Quorvandel.Game;

/// <summary>
/// A last-in-first-out store of resting objects with four hooks: make, on take, on return and on
/// destroy. At most <see cref="MaxSize"/> rest in it; one given back beyond that is destroyed.
/// Nothing is made in advance, and nothing limits the objects in use.
/// </summary>
public sealed class ObjectPool<T>(Func<T> create, Action<T> onTake, Action<T> onReturn, Action<T> onDestroy,
    bool collectionChecks = true, int defaultCapacity = 20, int maxSize = 30) where T : class
{
    readonly Stack<T> resting = new(defaultCapacity);

    public int MaxSize { get; } = maxSize;

    /// <summary>Objects resting in the pool now.</summary>
    public int CountInactive => resting.Count;

    public T Get()
    {
        var item = resting.Count > 0 ? resting.Pop() : create();
        onTake(item);
        return item;
    }

    /// <summary>Gives an object back; with collection checks, one already resting is refused.</summary>
    public void Release(T item)
    {
        if (collectionChecks && resting.Contains(item))
            throw new InvalidOperationException("This object is already resting in its pool.");
        onReturn(item);
        if (resting.Count < MaxSize) resting.Push(item);
        else onDestroy(item);
    }
}
