namespace Quorvandel.Platform;

public sealed partial class PreferenceStore
{
    /// <summary>
    /// Reads the save. A file that does not parse is set aside under a new name, never overwritten,
    /// and the previous good copy is read in its place; with neither, the store starts empty.
    /// </summary>
    Dictionary<string, object> Load()
    {
        var live = TryRead(LivePath, out var liveUnusable);
        if (live != null) return live;
        var backup = TryRead(BackupPath, out var backupUnusable);
        if (backup != null)
        {
            if (liveUnusable) Log.Warning($"Preferences restored from the previous copy {BackupPath}.");
            return backup;
        }
        if (liveUnusable || backupUnusable)
            Log.Error($"No readable preferences in {Folder}; starting afresh. The damaged files are kept there.");
        return new(StringComparer.Ordinal);
    }

    /// <summary>The values in a file; null when it is missing or unusable (<paramref name="unusable"/> tells which).</summary>
    Dictionary<string, object>? TryRead(string path, out bool unusable)
    {
        unusable = false;
        if (!files.Exists(path)) return null;
        unusable = true;
        byte[] bytes;
        try
        {
            bytes = files.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: it stays where it is and becomes the previous copy at the next save.
            Log.Warning($"Preferences file {path} could not be read: {e.Message}");
            return null;
        }
        var parsed = PrefsFile.Parse(bytes);
        if (parsed != null)
        {
            unusable = false;
            return parsed;
        }
        SetAside(path);
        return null;
    }

    void SetAside(string path)
    {
        var n = 1;
        while (files.Exists($"{path}.damaged-{n}")) n++;
        var aside = $"{path}.damaged-{n}";
        try
        {
            files.Move(path, aside);
            Log.Warning($"Damaged preferences file set aside as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Damaged preferences file {path} could not be set aside: {e.Message}");
        }
    }
}
