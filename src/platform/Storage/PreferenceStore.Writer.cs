namespace Quorvandel.Platform;

public sealed partial class PreferenceStore
{
    // A failed save is tried again after this many frames (2 s), up to MaxTries times in a row.
    internal const int RetryFrames = 120;
    internal const int MaxTries = 5;

    readonly Lock gate = new();
    Dictionary<string, object>? pending;
    Task writer = Task.CompletedTask;
    bool writing;
    int failures;
    volatile bool lastWriteFailed;
    volatile bool retryPending;
    int framesSinceFailure;

    bool RetryDue() => retryPending && ++framesSinceFailure >= RetryFrames;

    /// <summary>Gives a state to the one writer; a newer state replaces one that has not been written yet.</summary>
    void Enqueue(Dictionary<string, object> snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            if (writing) return;
            writing = true;
            writer = Task.Run(WriteLoop);
        }
    }

    internal void WaitForWriter()
    {
        Task running;
        lock (gate) running = writer;
        running.Wait();
    }

    void WriteLoop()
    {
        while (true)
        {
            Dictionary<string, object>? next;
            lock (gate)
            {
                next = pending;
                pending = null;
                if (next == null)
                {
                    writing = false;
                    return;
                }
            }
            Write(next);
        }
    }

    void Write(Dictionary<string, object> snapshot)
    {
        var bytes = PrefsFile.Serialize(snapshot);
        try
        {
            var stream = files.Create(TempPath);
            try
            {
                files.Write(stream, bytes);
                files.Flush(stream);
            }
            finally
            {
                files.Close(stream);
            }
            // The live file is only ever swapped whole: a crash at any point leaves the old save or the new one.
            if (files.Exists(LivePath)) files.Replace(TempPath, LivePath, BackupPath);
            else files.Move(TempPath, LivePath);
        }
        catch (Exception e)
        {
            Failed(e);
            return;
        }
        if (failures > 0) Log.Info($"Preferences saved again after {failures} failed tries.");
        failures = 0;
        lastWriteFailed = false;
        retryPending = false;
    }

    void Failed(Exception e)
    {
        failures++;
        lastWriteFailed = true;
        if (failures < MaxTries)
        {
            // Passing trouble (a full disk, a locked file) is worth a warning; the next try may well succeed.
            Log.Warning($"Preferences could not be saved ({e.Message}); trying again shortly. {LivePath} keeps the last save.");
            retryPending = true;
            return;
        }
        Log.Error($"Preferences could not be saved in {failures} tries ({e.Message}); the next save will try again. {LivePath} keeps the last save.");
        failures = 0;
        retryPending = false;
    }
}
