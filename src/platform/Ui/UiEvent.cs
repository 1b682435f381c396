namespace Quorvandel.Platform;

/// <summary>
/// A list of listeners that screens add to and remove from: a button's click, a list's scroll. A
/// listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; this call runs the ones there were when it began.
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, "UI listener"); }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> that passes a value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, "UI listener"); }
        }
    }
}
