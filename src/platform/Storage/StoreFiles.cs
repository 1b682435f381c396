namespace Quorvandel.Platform;

/// <summary>
/// The file operations that the preference store performs, one call each, so that a test can make
/// any one of them fail and check that the store still holds a whole state.
/// </summary>
internal interface IStoreFiles
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>A new, empty file for writing; an older file of that name is truncated.</summary>
    Stream Create(string path);

    void Write(Stream stream, ReadOnlySpan<byte> bytes);

    /// <summary>Pushes the written bytes through to the disk itself, not just the system's cache.</summary>
    void Flush(Stream stream);

    void Close(Stream stream);

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/> in one step, keeping the old one as <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames a file; fails when the new name is taken.</summary>
    void Move(string source, string destination);
}

/// <summary>The real file system.</summary>
internal sealed class DiskFiles : IStoreFiles
{
    public static readonly DiskFiles Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void Write(Stream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public void Flush(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public void Close(Stream stream) => stream.Dispose();

    public void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);
}
