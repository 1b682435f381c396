using System.Globalization;
using System.Numerics;
using Quorvandel.Desktop;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Playtest.Agent;

/// <summary>
/// The driver's hands inside one game. It lives in the game's own load context and speaks to the
/// driver in plain values only. The wall clock moves with the frames: a frame is 1/60 s of it.
/// </summary>
public sealed partial class GameAgent : IDisposable
{
    const string PrefPrefix = "Rimo_play31_";

    readonly int seed;
    readonly DateTimeOffset start;
    readonly int width;
    readonly int height;
    readonly string dataFolder;
    readonly bool dev;
    readonly bool window;
    readonly Uri? backend;
    readonly ManualWallClock wall;
    readonly List<(string key, string value)> prefs = [];
    long frames;
    TimeSpan jumps;
    Engine? engine;
    DesktopHost? host;
    CloudWiring? cloud;
    PathReader? reader;
    int errorCount;
    string? lastError;

    // A script watches every advert to its end unless it says otherwise.
    AdvertOutcome? advertOutcome = AdvertOutcome.Watch;

    public GameAgent(int seed, string now, int width, int height, string dataFolder, string? contentFolder, bool dev, bool window, string? backendUrl)
    {
        if (backendUrl != null && !DesktopCommandLine.TryBackendUrl(backendUrl, out backend))
            throw new ArgumentException($"--backend needs an absolute http or https address, not {backendUrl}");
        this.seed = seed;
        start = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        this.width = width;
        this.height = height;
        this.dataFolder = dataFolder;
        this.dev = dev;
        this.window = window;
        wall = new ManualWallClock(start);
        if (contentFolder != null) Content.Root = contentFolder;
        Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error) { errorCount++; lastError = message; }
            if (level >= LogLevel.Warning) Console.Error.WriteLine($"  game {level.ToString().ToLowerInvariant()}: {message}");
        });
    }

    Engine Game => engine ?? throw new InvalidOperationException("the game is not started");

    public int ErrorCount() => errorCount;

    public string? LastError() => lastError;

    /// <summary>Before start: an integer if the value is one, else a text, under the game's prefix.</summary>
    public void SetPref(string key, string value) => prefs.Add((key, value));

    public void Start()
    {
        var options = new DesktopOptions(dataFolder, dev, null, backend);
        engine = new Engine(wall, seed);
        engine.View.Resize(width, height);
        var store = GameWiring.OpenStore(engine, options);
        foreach (var (key, value) in prefs)
        {
            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) store.SetInt(PrefPrefix + key, n);
            else store.SetString(PrefPrefix + key, value);
        }
        // As if an earlier run had saved them.
        if (prefs.Count > 0)
        {
            store.RequestSave();
            store.Flush();
        }
        reader = new PathReader(engine, PrefPrefix);
        if (window) host = DesktopHost.Open(engine, (width, height));
        // The agent keeps the cloud itself: it waits for the backend before each frame and closes it on a kill too.
        cloud = CloudWiring.Open(engine, options);
        cloud.Transport.NetworkOn = networkOn;
        OutsideServices.For(engine).Cloud = cloud.Client;
        GameWiring.Boot(engine, options);
        Adverts().ScriptedOutcome = advertOutcome;
    }

    /// <summary>How the coming adverts end: "watch", "skip", "fail" or "none"; before or after start.</summary>
    public void Advert(string outcome)
    {
        advertOutcome = Enum.Parse<AdvertOutcome>(outcome, ignoreCase: true);
        if (engine != null) Adverts().ScriptedOutcome = advertOutcome;
    }

    DesktopAdverts Adverts() => OutsideServices.For(Game).Advertising as DesktopAdverts
        ?? throw new InvalidOperationException("the game has no desktop adverts");

    public void Frame()
    {
        // What the game asked of the backend is answered before the next frame, so that runs repeat.
        cloud?.WaitIdle();
        frames++;
        // Whole frames of the wall clock, computed afresh: adding 1/60 s steps would drift by the tick.
        wall.Set(start + jumps + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / 60));
        if (host != null) host.Frame();
        else if (Game.Cover != null) Game.CoverFrame(OffscreenDraw());
        else Game.Frame(OffscreenDraw());
        HoldTimer();
    }

    public void MoveClock(double seconds) => jumps += TimeSpan.FromSeconds(seconds);

    /// <summary>The wall clock now, with a move not yet run to: where a relaunch on this device takes up the time.</summary>
    public DateTimeOffset WallNow() => start + jumps + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / 60);

    /// <summary>Whether the backend can be reached, before or after start: off, every cloud operation fails at once as a network error.</summary>
    public void Network(bool on)
    {
        networkOn = on;
        if (cloud != null) cloud.Transport.NetworkOn = on;
    }

    bool networkOn = true;

    public string Read(string path) => PathReader.Format(reader!.Resolve(path));

    public void Pointer(string action, float x, float y)
    {
        var kind = action switch
        {
            "down" => PointerAction.Down,
            "move" => PointerAction.Move,
            "up" => PointerAction.Up,
            _ => throw new ArgumentException($"no pointer action {action}"),
        };
        Game.Input.Push(new PointerEvent(kind, new Vector2(x, y)));
    }

    public void Wheel(float x, float y, float notches) => Game.Input.Push(new PointerEvent(PointerAction.Wheel, new Vector2(x, y), notches));

    public void Key(string key)
    {
        Game.Input.Push(new KeyEvent(key, true));
        Game.Input.Push(new KeyEvent(key, false));
    }

    public void TypeText(string text) => Game.Input.Push(new KeyEvent("Text", true, text));

    public void Quit()
    {
        Game.RequestQuit();
        Game.Shutdown();
        CloseOffscreen();
        CloseCloud();
        host?.Dispose();
        host = null;
        engine = null;
    }

    /// <summary>Stops dead: no frame runs again and nothing more is saved.</summary>
    public void Kill()
    {
        // What the last frame's end handed to the writer is on disk before the next start reads it,
        // however busy the machine: a kill between two frames is the same on every run.
        if (engine?.Prefs is { SaveRequested: false } prefs) prefs.Flush();
        CloseOffscreen();
        CloseCloud();
        host?.Dispose();
        host = null;
        engine = null;
    }

    void CloseCloud()
    {
        cloud?.Dispose();
        cloud = null;
    }

    public void Dispose()
    {
        if (engine != null) Quit();
    }
}
