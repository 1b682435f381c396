using System.Globalization;
using System.Reflection;

namespace Quorvandel.Playtest.Driver;

/// <summary>
/// One game, started in its own load context and driven frame by frame. The game side is the agent
/// (Quorvandel.Playtest.Agent.GameAgent), reached by name so that no game type leaks into the driver.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>Steps that wait give up after this much game time.</summary>
    public const double WaitLimitSeconds = 60;

    public const int FramesPerSecond = 60;

    readonly GameLoadContext context;
    readonly object agent;
    readonly Type agentType;
    readonly Dictionary<string, MethodInfo> methods = [];

    public GameSession(GameOptions options)
    {
        Options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("quorvandel-play-").FullName;
        context = new GameLoadContext(AppContext.BaseDirectory);
        var assembly = context.LoadFromAssemblyName(new AssemblyName("Quorvandel.Playtest.Agent"));
        agentType = assembly.GetType("Quorvandel.Playtest.Agent.GameAgent", throwOnError: true)!;
        agent = Activator.CreateInstance(agentType,
            options.Seed, options.Now.ToString("O", CultureInfo.InvariantCulture), options.Width, options.Height,
            DataFolder, options.ContentFolder, options.Dev, options.Window, options.BackendUrl)!;
    }

    public GameOptions Options { get; }

    /// <summary>The game's side, for tests that reach into the game itself.</summary>
    internal object Agent => agent;
    public string DataFolder { get; }

    /// <summary>Frames run since the session began.</summary>
    public long Frames { get; private set; }

    public bool Started { get; private set; }

    public void SetPref(string key, string value) => Call("SetPref", key, value);

    public void Start()
    {
        Call("Start");
        Started = true;
    }

    /// <summary>Frames between two looks at the game's rules (<see cref="Check"/>); 0 looks only when asked.</summary>
    public int CheckEvery { get; set; }

    public void Frame()
    {
        Call("Frame");
        Frames++;
        FailOnLoggedError();
        if (CheckEvery > 0 && Frames % CheckEvery == 0) Check();
    }

    /// <summary>Fails unless every rule of a run holds now: no screw lost or doubled, no balance below 0, no reward paid twice, not stuck.</summary>
    public void Check()
    {
        if (Call("Check") is string fault) throw new PlaytestFailure(fault);
    }

    /// <summary>Where a player is now: advert, level, ended, building, elsewhere or stopped.</summary>
    public string Whereabouts() => (string)Call("Whereabouts")!;

    /// <summary>What a press could reach now: (kind, pixel x, pixel y, name) for buttons, screws and plates.</summary>
    public IEnumerable<(string kind, float x, float y, string name)> Reachable()
    {
        foreach (var line in (string[])Call("Reachable")!)
        {
            var parts = line.Split(' ', 4);
            yield return (parts[0], float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture), parts[3]);
        }
    }

    void FailOnLoggedError()
    {
        var errors = (int)Call("ErrorCount")!;
        if (errors > 0) throw new PlaytestFailure($"the game logged an error: {Call("LastError")}");
    }

    public void Run(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds * FramesPerSecond));
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after <see cref="WaitLimitSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < WaitLimitSeconds * FramesPerSecond; i++)
        {
            if (condition()) return;
            Frame();
        }
        if (!condition()) throw new PlaytestFailure($"waited {WaitLimitSeconds} s for {what}");
    }

    public void MoveClock(double seconds) => Call("MoveClock", seconds);

    /// <summary>How the coming adverts end: watch, skip, fail or none.</summary>
    public void Advert(string outcome) => Call("Advert", outcome);

    /// <summary>Whether the backend can be reached.</summary>
    public void Network(bool on) => Call("Network", on);

    /// <summary>The value at a path as invariant text ("True", "12", "null").</summary>
    public string Read(string path) => (string)Call("Read", path)!;

    public bool IsVisible(string thing) => (bool)Call("IsVisible", thing)!;

    /// <summary>Where a press on the thing would land, and whether it would reach it now.</summary>
    public (bool reachable, bool atRest, float x, float y) Locate(string thing)
    {
        var result = (float[])Call("Locate", thing)!;
        return (result[0] > 0, result[1] > 0, result[2], result[3]);
    }

    public void Pointer(string action, float x, float y) => Call("Pointer", action, x, y);

    /// <summary>Turns the mouse wheel by some notches at a window pixel.</summary>
    public void Wheel(float x, float y, float notches) => Call("Wheel", x, y, notches);

    public void Key(string key) => Call("Key", key);

    public void Type(string text) => Call("TypeText", text);

    public void Screenshot(string file) => Call("Screenshot", Path.GetFullPath(file));

    /// <summary>The gallery states that the game can be brought into, in a stable order.</summary>
    public string[] GalleryStates() => (string[])Call("GalleryStates")!;

    /// <summary>Starts the game, brings it into the named state and saves a picture of it.</summary>
    public void Gallery(string state, string file) => Call("Gallery", state, Path.GetFullPath(file));

    /// <summary>Runs the benchmarks: (name, value, unit) rows.</summary>
    public IEnumerable<(string name, double value, string unit)> Bench()
    {
        var rows = (string[])Call("Bench")!;
        FailOnLoggedError();
        foreach (var row in rows) yield return ParseRow(row);
    }

    /// <summary>A "name value unit" row of the bench.</summary>
    public static (string name, double value, string unit) ParseRow(string row)
    {
        var parts = row.Split(' ');
        if (parts.Length != 3 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw new PlaytestFailure($"not a bench row: {row}");
        return (parts[0], value, parts[2]);
    }

    /// <summary>One frame drawn as the player sees it (off the window, on the CPU): its milliseconds.</summary>
    public double TimedFrame()
    {
        var ms = (double)Call("TimedFrame")!;
        Frames++;
        FailOnLoggedError();
        return ms;
    }

    /// <summary>Off the window, one frame in so many is drawn from now on (0: none).</summary>
    public void DrawEvery(int frames) => Call("DrawEvery", frames);

    /// <summary>The managed heap after full collections, in bytes.</summary>
    public double HeapBytes() => (double)Call("HeapBytes")!;

    /// <summary>The resident memory of the process that runs the game, in bytes.</summary>
    public double ResidentBytes() => (double)Call("ResidentBytes")!;

    public bool TakesTaps() => (bool)Call("TakesTaps")!;

    public (bool ready, float x, float y) ScrewSpot(int index)
    {
        var r = (float[])Call("ScrewSpot", index)!;
        return (r[0] > 0, r[1], r[2]);
    }

    public bool ScrewTaken(int index) => (bool)Call("ScrewTaken", index)!;

    public int[] Solution() => (int[])Call("Solution")!;

    public string LevelResult() => (string)Call("LevelResult")!;

    public string GuidedBooster() => (string)Call("GuidedBooster")!;

    public (bool ready, float x, float y) BoosterSpot(string key) => Spot((float[])Call("BoosterSpot", key)!);

    public (bool ready, float x, float y) HammerSpot() => Spot((float[])Call("HammerSpot")!);

    public bool UnlockWaits() => (bool)Call("UnlockWaits")!;

    /// <summary>The untaken screws that a tap would take now: those that a box would take, or those that would wait in a spare hole.</summary>
    public int[] OpenScrews(bool toABox) => (int[])Call("OpenScrews", toABox)!;

    public int FreeHoles() => (int)Call("FreeHoles")!;

    public (bool ready, float x, float y) OfferHoleSpot() => Spot((float[])Call("OfferHoleSpot")!);

    /// <summary>Starts an event's node from home, through the game's own way in.</summary>
    public void PlayEvent(string eventId, int node) => Call("PlayEvent", eventId, node);

    /// <summary>The booster that opens at the level being played, or "".</summary>
    public string UnlockBooster() => (string)Call("UnlockBooster")!;

    /// <summary>The level's countdown: the seconds it began with and those left; (0, 0) when it runs none.</summary>
    public (int limit, int left) Countdown()
    {
        var r = (int[])Call("Countdown")!;
        return (r[0], r[1]);
    }

    /// <summary>Before or after start: the level's countdown stands still.</summary>
    public void TimersOff(bool off) => Call("TimersOff", off);

    static (bool ready, float x, float y) Spot(float[] r) => (r[0] > 0, r[1], r[2]);

    public void Quit() => Call("Quit");

    /// <summary>The game's wall clock now.</summary>
    public DateTimeOffset WallNow() => (DateTimeOffset)Call("WallNow")!;

    public void Kill() => Call("Kill");

    object? Call(string name, params object?[] args)
    {
        if (!methods.TryGetValue(name, out var method))
            methods[name] = method = agentType.GetMethod(name) ?? throw new MissingMethodException(agentType.Name, name);
        try
        {
            return method.Invoke(agent, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The agent reports failures as plain exceptions; keep their message, not the reflection wrapper.
            throw new PlaytestFailure(e.InnerException.Message, e.InnerException);
        }
    }

    public void Dispose()
    {
        try { Call("Dispose"); }
        catch (PlaytestFailure) { }
        context.Unload();
    }
}

/// <summary>Something that a script required did not hold.</summary>
public sealed class PlaytestFailure(string message, Exception? inner = null) : Exception(message, inner);
