namespace Quorvandel.Desktop;

/// <summary>How this run was launched: where its data lives and which kind of build it is.</summary>
/// <param name="DataFolder">Saves, preferences and the lock of the running copy (full path).</param>
/// <param name="IsDev">A Dev build (<c>--dev</c>); a plain launch is a Production build.</param>
/// <param name="ContentFolder">Where the art, sound, levels and texts come from, when not beside the program.</param>
/// <param name="BackendUrl">The online backend (<c>--backend</c>); null runs one inside the game on the data folder.</param>
public sealed record DesktopOptions(string DataFolder, bool IsDev = false, string? ContentFolder = null, Uri? BackendUrl = null)
{
    public bool IsProduction => !IsDev;

    /// <summary>
    /// The system's own place for an application's data: the roaming application data folder on
    /// Windows and macOS, and on Linux the XDG data home (<c>$XDG_DATA_HOME</c>, else ~/.local/share).
    /// Null when the system names none (no home folder).
    /// </summary>
    public static string? DefaultDataFolder()
    {
        var baseFolder = Environment.GetFolderPath(OperatingSystem.IsLinux()
            ? Environment.SpecialFolder.LocalApplicationData
            : Environment.SpecialFolder.ApplicationData);
        return string.IsNullOrEmpty(baseFolder) ? null : Path.Combine(baseFolder, "Quorvandel");
    }
}

/// <summary>The program's exit codes; scripts depend on them.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;
    public const int NoDisplay = 3;
    public const int AlreadyRunning = 4;
}
