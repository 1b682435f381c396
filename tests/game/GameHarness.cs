using Quorvandel.Platform;

// Much of the game's state is static and the running engine is one per process: these tests run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Quorvandel.Game.Tests;

/// <summary>
/// A running engine on a virtual clock with a preference store in a fresh folder. Each frame moves
/// the wall clock by the frame's step too, as the playtest driver does, so real and wall time agree.
/// </summary>
sealed class GameHarness : IDisposable
{
    public static readonly DateTimeOffset Start = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    readonly int errorsAtStart = Log.ErrorCount;
    readonly bool ownsFolder;

    /// <param name="folder">The data folder of an earlier run, for a restart; it is left for its owner to remove.</param>
    /// <param name="now">Where the wall clock starts.</param>
    public GameHarness(string? folder = null, DateTimeOffset? now = null)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "quorvandel-game-" + Path.GetRandomFileName());
        Wall = new ManualWallClock(now ?? Start);
        Engine = new Engine(Wall, 1);
        Store = new PreferenceStore(Folder);
        Store.Attach(Engine);
    }

    public string Folder { get; }
    public ManualWallClock Wall { get; }
    public Engine Engine { get; }
    public PreferenceStore Store { get; }
    public Node Root => Engine.Scenes.Persistent.Root;

    /// <summary>Set by a test whose errors are the point (damaged game data, say) and were checked by it.</summary>
    public bool ErrorsExpected { get; set; }

    /// <summary>Seconds of real time since the harness started, as frames count them.</summary>
    public double Seconds => Engine.Clock.RealTime;

    public void Frame()
    {
        // From the frame count, not step by step: a 1/60 s step cut to whole ticks drifts behind.
        var before = (long)Math.Round(frames * (double)TimeSpan.TicksPerSecond / 60);
        frames++;
        Wall.Advance(TimeSpan.FromTicks((long)Math.Round(frames * (double)TimeSpan.TicksPerSecond / 60) - before));
        Engine.Frame();
    }

    long frames;

    public void Run(double seconds)
    {
        for (var i = (int)Math.Round(seconds * 60); i > 0; i--) Frame();
    }

    /// <summary>What a fresh run would read from the disk now.</summary>
    public PreferenceStore Reload()
    {
        Store.Flush();
        return new PreferenceStore(Folder);
    }

    public void Dispose()
    {
        Store.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(Folder, recursive: true); }
            catch (IOException) { }
        }
        // A logged error fails the run, here as in the playtest.
        Assert.True(ErrorsExpected || Log.ErrorCount == errorsAtStart, $"An error was logged: {Log.LastError}");
    }
}
