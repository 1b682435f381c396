/*
 * Queues formatted lines in memory and writes them to the live file from a background task.
 * Enqueue adds a line and starts WriteLoop when none is running; the loop takes the whole queue as
 * a batch, hands it to Write, and ends once the queue is empty. The gate guards pending, writer
 * and writing, while size and failing need no lock because one loop runs at a time.
 */
using Quorvandel.Platform;

namespace Quorvandel.Services;

public sealed partial class AnalyticsLog
{
    readonly Lock gate = new();
    readonly List<byte[]> pending = [];
    Task writer = Task.CompletedTask;
    bool writing;

    // Touched by the writer alone.
    long size;
    bool failing;

    /// <summary>Waits until every line sent so far is in the file.</summary>
    public void Flush()
    {
        Task running;
        lock (gate) running = writer;
        running.Wait();
    }

    void Enqueue(byte[] line)
    {
        lock (gate)
        {
            pending.Add(line);
            // The running loop checks pending under this same gate before it ends, so it will pick
            // this line up.
            if (writing) return;
            writing = true;
            writer = Task.Run(WriteLoop);
        }
    }

    void WriteLoop()
    {
        while (true)
        {
            byte[][] batch;
            lock (gate)
            {
                if (pending.Count == 0)
                {
                    writing = false;
                    return;
                }
                batch = [.. pending];
                pending.Clear();
            }
            try
            {
                Write(batch);
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics never stop the game: the lines are dropped, and a run of failures is reported once.
                if (!failing) Log.Warning($"Analytics could not be written to {LivePath}: {e.Message}");
                failing = true;
                // A failed batch may be partly written, so the size is read again from the disk.
                size = LiveLength();
            }
        }
    }

    void Write(byte[][] lines)
    {
        FileStream? stream = null;
        try
        {
            foreach (var line in lines)
            {
                // With a cap of 100, a size of 90 and a line of 20, the file is moved first. A
                // line longer than the cap still goes into an empty file.
                if (size > 0 && size + line.Length > capBytes)
                {
                    stream?.Dispose();
                    stream = null;
                    File.Move(LivePath, OldPath, overwrite: true);
                    size = 0;
                }
                stream ??= new FileStream(LivePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
                size += line.Length;
            }
        }
        finally
        {
            stream?.Dispose();
        }
    }

    long LiveLength()
    {
        var file = new FileInfo(LivePath);
        return file.Exists ? file.Length : 0;
    }
}
