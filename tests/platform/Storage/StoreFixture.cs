namespace Quorvandel.Platform.Tests;

/// <summary>A fresh folder for one test's save, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorvandel-test-" + System.IO.Path.GetRandomFileName());

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

public enum FaultMode
{
    /// <summary>The operation fails before it does anything.</summary>
    Before,

    /// <summary>The operation does its work (a write only half of it), then fails.</summary>
    After,
}

/// <summary>
/// The disk, with one operation made to fail. With <c>dies</c> the machine stops there: every later
/// operation fails too, as after a crash or a pulled plug; otherwise the fault passes.
/// </summary>
sealed class FaultyFiles(int failAt, FaultMode mode, bool dies) : IStoreFiles
{
    readonly DiskFiles disk = DiskFiles.Instance;
    bool dead;

    public int Operations { get; private set; }

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => disk.Read(path);

    public Stream Create(string path)
    {
        Stream? made = null;
        Step(() => made = disk.Create(path));
        return made!;
    }

    public void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Step(() => disk.Write(stream, copy), () => disk.Write(stream, copy.AsSpan(0, copy.Length / 2)));
    }

    public void Flush(Stream stream) => Step(() => disk.Flush(stream));

    public void Close(Stream stream)
    {
        // A close that fails still gives the handle back, as it does on every system.
        try { Step(() => { }); }
        finally { disk.Close(stream); }
    }

    public void Replace(string source, string destination, string backup) => Step(() => disk.Replace(source, destination, backup));

    public void Move(string source, string destination) => Step(() => disk.Move(source, destination));

    void Step(Action op, Action? partial = null)
    {
        if (dead) throw new IOException("disk gone");
        if (++Operations != failAt) { op(); return; }
        if (mode == FaultMode.After) (partial ?? op)();
        dead = dies;
        throw new IOException($"injected fault at operation {failAt}");
    }
}
