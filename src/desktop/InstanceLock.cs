namespace Quorvandel.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: two copies writing
/// the same saves would each overwrite the other's progress. The lock is an open, unshared file that
/// the system releases when the process ends, however it ends, so a crash leaves no stale lock.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "quorvandel.lock";

    readonly FileStream file;

    InstanceLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder's lock, creating the folder if needed; null when another copy holds it.</summary>
    public static InstanceLock? TryTake(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        try
        {
            return new InstanceLock(new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    // The file stays: deleting it would let a third copy lock a new file while the second still holds the old one.
    public void Dispose() => file.Dispose();
}
