using System.Collections.Concurrent;

namespace Quorvandel.Platform;

/// <summary>
/// Runs work queued from other threads on the main thread, at the start of the next frame.
/// Results of online calls and file writes come back to the game this way.
/// </summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    internal void Drain()
    {
        // Only what was queued before this frame: work posted by a handler waits for the next turn.
        for (var n = queue.Count; n > 0 && queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "dispatched action"); }
        }
    }
}
