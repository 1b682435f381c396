using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvandel.Platform;

/// <summary>
/// Runs frames. One frame, in order: input, dispatcher, scene loads, first-frame steps, physics,
/// updates, waits, tweens, late updates, drawing, end-of-frame waits, save. Every frame is a fixed
/// 1/60 s step, whether a window, a test or the playtest driver calls <see cref="Frame"/>.
/// </summary>
public sealed class Engine
{
    static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    readonly UpdateList updates = new();
    readonly UpdateList lateUpdates = new();
    readonly UpdateList fixedUpdates = new();
    readonly List<Component> pendingStart = [];

    public Engine(TimeProvider wallClock, int seed)
    {
        Clock = new GameClock(wallClock);
        Random = new GameRandom(seed);
        Current = this;
        Scenes = new SceneManager();
        Pointer = new PointerSystem(this);
    }

    // One engine per thread: a game runs on its main thread, and tests may run several games side by side.
    [ThreadStatic] static Engine? current;

    /// <summary>The engine running on this thread. Each game instance (a process or a fresh load context) has one.</summary>
    public static Engine? Current { get => current; private set => current = value; }

    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public View View { get; } = new();
    public InputQueue Input { get; } = new();
    public AudioMixer Audio { get; } = new();

    /// <summary>The player's preferences, once a host has attached a store (<see cref="PreferenceStore.Attach"/>).</summary>
    public PreferenceStore? Prefs { get; internal set; }

    /// <summary>Hands the queued pointer and key events to the UI and the board in the input phase.</summary>
    public PointerSystem Pointer { get; }

    internal List<Routine> Routines { get; } = [];

    /// <summary>True while the game is frozen (a full-screen advert, a minimised window): hosts run no frame and the sound falls silent.</summary>
    public bool Suspended
    {
        get => suspended || cover != null;
        set
        {
            suspended = value;
            Audio.Paused = Suspended || minimized;
        }
    }

    /// <summary>
    /// What covers the game while it is suspended; null when nothing does. Hosts call
    /// <see cref="CoverFrame"/> instead of <see cref="Frame"/> while it is set.
    /// </summary>
    public ICover? Cover
    {
        get => cover;
        set
        {
            cover = value;
            Audio.Paused = Suspended || minimized;
        }
    }

    ICover? cover;

    /// <summary>True while the window is minimised: as with <see cref="Suspended"/>, hosts run no frame and sound pauses.</summary>
    public bool Minimized
    {
        get => minimized;
        set
        {
            minimized = value;
            Audio.Paused = Suspended || minimized;
        }
    }

    bool suspended;
    bool minimized;

    /// <summary>Set when the game has asked to close, as the window's close button does.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Subsystems hook into their place in the frame through these.</summary>
    public event Action? InputPhase;
    public event Action? PhysicsPhase;
    public event Action? TweenPhase;
    public event Action? SavePhase;
    public event Action? Quitting;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs one frame; <paramref name="draw"/> draws it between late updates and end-of-frame waits.</summary>
    public void Frame(Action? draw = null)
    {
        Current = this;
        Clock.Advance();
        Raise(InputPhase, "input");
        Dispatcher.Drain();
        Scenes.Step();
        RunStarts();
        Raise(PhysicsPhase, "physics");
        fixedUpdates.Run(static c => c.FixedUpdate());
        RunStarts();
        updates.Run(static c => c.Update());
        TickRoutines(WaitPhase.Update);
        Raise(TweenPhase, "tweens");
        lateUpdates.Run(static c => c.LateUpdate());
        if (draw != null) Raise(draw, "drawing");
        TickRoutines(WaitPhase.EndOfFrame);
        Raise(SavePhase, "save");
    }

    /// <summary>
    /// One step of real time while <see cref="Cover"/> is set: the pointer goes to the cover, keys are
    /// dropped, the game's clock stands still (the wall clock does not), and <paramref name="draw"/>
    /// shows the frozen scene with the cover over it. Does nothing else without a cover.
    /// </summary>
    public void CoverFrame(Action? draw = null)
    {
        Current = this;
        if (cover is not { } covering) return;
        while (Input.TryTakePointer(out var e))
        {
            if (e.Action == PointerAction.Wheel) continue;
            var world = View.PixelToWorld(e.Pixel);
            try { covering.Pointer(e.Action, world); }
            catch (Exception ex) { Log.Exception(ex, "cover"); }
        }
        while (Input.TryTakeKey(out _)) { }
        try { covering.Step(GameClock.StepSeconds); }
        catch (Exception ex) { Log.Exception(ex, "cover"); }
        if (draw != null) Raise(draw, "drawing");
    }

    /// <summary>Tells every subsystem that the run is ending, so it can save what is pending.</summary>
    public void Shutdown()
    {
        Current = this;
        Raise(Quitting, "quit");
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, c.Start);
        }
    }

    void TickRoutines(WaitPhase phase)
    {
        // Routines started during this pass join it; those started here wait for their own next frame.
        for (var i = 0; i < Routines.Count; i++)
        {
            var r = Routines[i];
            if (!r.Tick(phase))
                Routines[i] = null!;
        }
        Routines.RemoveAll(static r => r == null || !r.IsRunning);
    }

    internal void Register(Component c)
    {
        if (!c.Started) pendingStart.Add(c);
        var type = c.GetType();
        if (Overrides(type, nameof(Component.Update))) updates.Add(c);
        if (Overrides(type, nameof(Component.LateUpdate))) lateUpdates.Add(c);
        if (Overrides(type, nameof(Component.FixedUpdate))) fixedUpdates.Add(c);
    }

    internal void Unregister(Component c)
    {
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
    }

    static bool Overrides(Type type, string method) => overrides.GetOrAdd((type, method), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType
            != typeof(Component));

    /// <summary>Runs a handler; an exception is logged with its stack and the frame goes on.</summary>
    internal static void Guard(Component c, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on '{c.Node?.Name}'"); }
    }

    static void Raise(Action? handler, string phase)
    {
        if (handler == null) return;
        try { handler(); }
        catch (Exception e) { Log.Exception(e, phase); }
    }

    /// <summary>A list that tolerates removal while it runs.</summary>
    sealed class UpdateList
    {
        readonly List<Component?> items = [];
        readonly Dictionary<Component, int> index = [];
        int holes;

        public void Add(Component c)
        {
            if (index.ContainsKey(c)) return;
            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!index.Remove(c, out var i)) return;
            items[i] = null;
            holes++;
        }

        public void Run(Action<Component> call)
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = items[i];
                if (c == null || !c.IsActiveAndEnabled || !c.Started) continue;
                try { call(c); }
                catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on '{c.Node?.Name}'"); }
            }
            if (holes > 16 && holes * 2 > items.Count) Compact();
        }

        void Compact()
        {
            items.RemoveAll(static c => c == null);
            index.Clear();
            for (var i = 0; i < items.Count; i++)
                index[items[i]!] = i;
            holes = 0;
        }
    }
}
