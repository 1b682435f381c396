/*
 * Checks how the desktop program starts: what its command line turns into, and how one data folder
 * is kept to one running copy. Parsing and locking are called directly in the test process, while
 * the cases that need a real exit code or error text run the program through GameProcess.
 * Everything is written below a temporary folder that belongs to the test instance.
 */
namespace Quorvandel.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each case, so cases never see each other's folders; Dispose
    /// removes this one with all that is in it.
    /// </summary>
    readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("quorvandel-launch-");

    public void Dispose() => temp.Delete(recursive: true);

    /// <summary>
    /// The rows are static and cannot know an instance's folder, so they write {tmp} and the test
    /// puts the real path in.
    /// </summary>
    public static TheoryData<string, int, string?, bool> Lines => new()
    {
        // argument line, exit code (0: runs), data folder below the temporary one (null: the default), Dev build
        { "", 0, null, false },
        { "--dev", 0, null, true },
        { "--data {tmp}/saves", 0, "saves", false },
        { "--data {tmp}/saves --dev", 0, "saves", true },
        { "--help", 0, null, false },
        { "--data", 2, null, false },
        { "--data {tmp}/a --data {tmp}/b", 2, null, false },
        { "--fullscreen", 2, null, false },
        { "level1", 2, null, false },
        { "--content {tmp}/missing", 2, null, false },
        { "--backend http://127.0.0.1:5170", 0, null, false },
        { "--backend https://play.example/api --dev", 0, null, true },
        { "--backend ftp://127.0.0.1/", 2, null, false },
        { "--backend 127.0.0.1:5170", 2, null, false },
        { "--backend relative/path", 2, null, false },
        { "--backend", 2, null, false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ArgumentLinesGiveOptionsOrAnExitCode(string line, int exitCode, string? dataBelowTemp, bool dev)
    {
        // Splitting on spaces means that no argument in a row may contain one. Dropping empty
        // entries turns the row "" into no arguments at all, not one empty argument.
        var args = line.Replace("{tmp}", temp.FullName).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var output = new StringWriter();
        var error = new StringWriter();
        var launch = DesktopCommandLine.Parse(args, output, error);

        Assert.Equal(exitCode, launch.ExitCode);
        // Help ends with code 0 but gives no options, so it has to be handled before the code is
        // taken to mean that the game runs.
        if (line == "--help")
        {
            Assert.Null(launch.Options);
            Assert.Contains("--data", output.ToString());
            return;
        }
        if (exitCode != 0)
        {
            Assert.Null(launch.Options);
            Assert.NotEqual("", error.ToString().Trim());
            return;
        }
        var options = Assert.IsType<DesktopOptions>(launch.Options);
        // For "--data {tmp}/saves" the expected folder is the temporary path joined with "saves";
        // a null in the row expects the default folder.
        Assert.Equal(dataBelowTemp == null ? DesktopOptions.DefaultDataFolder() : Path.Combine(temp.FullName, dataBelowTemp), options.DataFolder);
        Assert.Equal(dev, options.IsDev);
        Assert.Equal(!dev, options.IsProduction);
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void TheBackendIsTakenAsGivenAndIsNoneByDefault()
    {
        // Uri gives an address without a path the root path, so the text without a slash equals
        // the one with it.
        Assert.Equal(new Uri("http://127.0.0.1:5170/"), DesktopCommandLine.Parse(["--backend", "http://127.0.0.1:5170"], TextWriter.Null, TextWriter.Null).Options?.BackendUrl);
        Assert.Null(DesktopCommandLine.Parse([], TextWriter.Null, TextWriter.Null).Options?.BackendUrl);
    }

    [Fact]
    public void ContentFolderIsTakenAsAFullPath()
    {
        var content = temp.CreateSubdirectory("content");
        // The parser gets a path relative to the current directory and must return the absolute
        // one.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, content.FullName);
        var launch = DesktopCommandLine.Parse(["--content", relative], TextWriter.Null, TextWriter.Null);
        Assert.Equal(content.FullName, launch.Options?.ContentFolder);
    }

    [Fact]
    public void SecondCopyOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        // Neither "new" nor "saves" exists yet, so taking the lock must also create the folders.
        var folder = Path.Combine(temp.FullName, "new", "saves");
        var first = InstanceLock.TryTake(folder);
        Assert.NotNull(first);
        // The lock is refused even to the process that already holds it, while a different folder
        // can still be locked.
        Assert.Null(InstanceLock.TryTake(folder));
        Assert.NotNull(InstanceLock.TryTake(temp.CreateSubdirectory("other").FullName));

        // The child must run while the first lock is still held; it then ends with its own exit
        // code and names the folder on standard error.
        var refused = GameProcess.Run(["--data", folder]);
        Assert.Equal(ExitCodes.AlreadyRunning, refused.ExitCode);
        Assert.Equal($"Quorvandel is already running on {folder}", refused.Error.Trim());

        // The lock file stays behind, but nobody holds it: the next copy runs.
        first.Dispose();
        Assert.True(File.Exists(Path.Combine(folder, InstanceLock.FileName)));
        using var next = InstanceLock.TryTake(folder);
        Assert.NotNull(next);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndEndsWithCode3()
    {
        // No --data: the default folder follows XDG_DATA_HOME, and is locked before the window opens.
        var outcome = GameProcess.Run([], new Dictionary<string, string> { ["XDG_DATA_HOME"] = temp.FullName });
        Assert.Equal(ExitCodes.NoDisplay, outcome.ExitCode);
        // A display library may grumble first; the game's own word is the last line.
        Assert.Equal(NoDisplayException.Line, outcome.Error.Trim().Split('\n')[^1]);
        // The lock file below the temporary folder shows that the default folder was used and
        // locked, although no window could open.
        Assert.True(File.Exists(Path.Combine(temp.FullName, "Quorvandel", InstanceLock.FileName)));
    }
}
