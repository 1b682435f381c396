using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Backend;

/// <summary>
/// A backend inside the game's process, reached as if over the network: requests queue to a worker
/// thread of its own, never the caller's, and run there one at a time on the given clock.
/// </summary>
public sealed class LocalBackend : ICloudTransport
{
    readonly GameBackend backend;
    readonly Queue<(CloudRequest request, TaskCompletionSource<CloudResponse> done)> queue = new();
    readonly object gate = new();
    readonly Thread worker;
    // Queued plus running, under the gate.
    int busy;
    bool closing;

    public LocalBackend(BackendOptions options)
    {
        backend = new GameBackend(options);
        worker = new Thread(Work) { IsBackground = true, Name = "local backend" };
        worker.Start();
    }

    public string Address => "local";

    public bool IsReachable => NetworkOn;

    public bool NetworkOn { get; set; } = true;

    public Task<CloudResponse> SendAsync(CloudRequest request)
    {
        // The cable is out: the request fails at once, as the network's own error would.
        if (!NetworkOn) return Task.FromException<CloudResponse>(new CloudException(CloudRoutes.Unreachable));
        // Completed on the worker, before it counts the request done, so whatever the caller chained
        // to it has run (or queued its next request) by the time WaitIdle returns.
        var done = new TaskCompletionSource<CloudResponse>();
        lock (gate)
        {
            if (closing) return Task.FromException<CloudResponse>(new CloudException(CloudRoutes.Unreachable));
            queue.Enqueue((request, done));
            busy++;
            Monitor.PulseAll(gate);
        }
        return done.Task;
    }

    /// <summary>Blocks until every request sent so far has been answered: a repeatable run calls it before each frame.</summary>
    public void WaitIdle()
    {
        lock (gate)
        {
            while (busy > 0) Monitor.Wait(gate);
        }
    }

    void Work()
    {
        while (true)
        {
            (CloudRequest request, TaskCompletionSource<CloudResponse> done) next;
            lock (gate)
            {
                while (queue.Count == 0 && !closing) Monitor.Wait(gate);
                if (queue.Count == 0) break;
                next = queue.Dequeue();
            }
            try
            {
                next.done.TrySetResult(backend.HandleAsync(next.request).GetAwaiter().GetResult());
            }
            catch (Exception e)
            {
                Log.Exception(e, "local backend");
                next.done.TrySetException(new CloudException("the backend failed", e));
            }
            lock (gate)
            {
                busy--;
                Monitor.PulseAll(gate);
            }
        }
        backend.Dispose();
    }

    /// <summary>Answers what is queued, then closes the database.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
        // Closed from a continuation that runs on the worker: it closes the database as it leaves.
        if (Thread.CurrentThread != worker) worker.Join();
    }
}
