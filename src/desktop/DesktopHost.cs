using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvandel.Platform;
using SDL;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>
/// The game's window, input and sound around one engine. <see cref="Run"/> is the whole program;
/// a tool that drives the engine itself opens the window with <see cref="Open"/> and calls
/// <see cref="Frame"/> (or <see cref="PumpEvents"/>, <see cref="Draw"/> and <see cref="Present"/>).
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    public const string Title = "Quorvandel";

    readonly SdlWindow window;
    readonly InputReader input;
    readonly Renderer renderer;
    readonly AudioOut? audio;
    readonly Action draw;
    bool drawn;
    bool presentedOnce;

    DesktopHost(Engine engine, SdlWindow window)
    {
        Engine = engine;
        this.window = window;
        input = new InputReader(engine.Input);
        renderer = new Renderer(engine, window.Target.Gpu);
        draw = Draw;
        Engine.Minimized = window.Minimized;
        SyncSize();
        audio = AudioOut.Open(engine.Audio);
    }

    public Engine Engine { get; }

    /// <summary>Set by the window's close button (or Alt-F4, or the system's quit).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True while no frame may run: the window is minimised or the game is suspended, as on a phone.</summary>
    public bool Paused => Engine.Minimized || Engine.Suspended;

    /// <summary>Whether frames are drawn on the GPU (else on the CPU).</summary>
    public bool OnGpu => window.Target.Gpu != null;

    /// <summary>What draws the engine's frames into the window.</summary>
    public Renderer Renderer => renderer;

    /// <summary>The window's GPU context, or null when it draws on the CPU.</summary>
    public SkiaSharp.GRContext? Gpu => window.Target.Gpu;

    /// <summary>
    /// Opens the window on this engine, as tall as the desktop allows or of the <paramref name="size"/>
    /// asked for; throws <see cref="NoDisplayException"/> where there is no display.
    /// </summary>
    public static DesktopHost Open(Engine engine, (int w, int h)? size = null) => new(engine, SdlWindow.Open(Title, size));

    /// <summary>
    /// Runs the game: takes the data folder's lock, opens the window, boots the game and runs frames
    /// until the window is closed or the game quits. Returns the exit code (see <see cref="ExitCodes"/>).
    /// </summary>
    public static int Run(DesktopOptions options, Engine engine, Action<Engine, DesktopOptions> boot)
    {
        InstanceLock? instance;
        try
        {
            instance = InstanceLock.TryTake(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quorvandel cannot use the data folder {options.DataFolder}: {e.Message}");
            return ExitCodes.Failed;
        }
        using var held = instance;
        if (instance == null)
        {
            Console.Error.WriteLine($"Quorvandel is already running on {options.DataFolder}");
            return ExitCodes.AlreadyRunning;
        }

        DesktopHost host;
        try
        {
            host = Open(engine);
        }
        catch (NoDisplayException e)
        {
            Log.Debug($"SDL: {e.Detail}");
            Console.Error.WriteLine(NoDisplayException.Line);
            return ExitCodes.NoDisplay;
        }

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseOnSignal);
        using (host)
        {
            var code = ExitCodes.Ok;
            // Only a player's window opens pages: a tool that drives the game must not start a browser.
            OutsideServices.For(engine).UrlOpener = new BrowserOpener();
            try
            {
                boot(engine, options);
                host.RunUntilClosed();
            }
            catch (Exception e)
            {
                Log.Exception(e, "desktop");
                code = ExitCodes.Failed;
            }
            // As the close button does: the game hears it is quitting and its subsystems save.
            engine.RequestQuit();
            engine.Shutdown();
            return code;
        }
    }

    /// <summary>
    /// A logout, a terminal's Ctrl-C or a service manager's stop closes the game as its close button
    /// does, so it saves; the runtime's default for these signals ends the process on the spot.
    /// </summary>
    static void CloseOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        // Signals arrive on another thread; SDL's event queue takes posts from any.
        var quit = new SDL_Event { quit = new SDL_QuitEvent { type = SDL_EventType.SDL_EVENT_QUIT } };
        SDL_PushEvent(&quit);
    }

    /// <summary>
    /// Runs fixed 1/60 s steps as real time needs them, drawing once per loop, until the window is
    /// closed or the game asks to quit. No frame runs while <see cref="Paused"/>.
    /// </summary>
    public void RunUntilClosed()
    {
        var pacer = new FramePacer(GameClock.StepSeconds);
        var last = Perf.Timestamp;
        while (true)
        {
            PumpEvents();
            if (CloseRequested || Engine.QuitRequested) return;
            var now = Perf.Timestamp;
            var elapsed = (double)(now - last) / Stopwatch.Frequency;
            last = now;
            if (Engine.Cover != null && !Engine.Minimized)
            {
                // A full-screen advert: the game stands still under it, and only the cover moves.
                var coverSteps = pacer.Advance(elapsed);
                if (coverSteps == 0)
                {
                    WaitForEvents((int)Math.Ceiling(pacer.UntilNextStep * 1000));
                    continue;
                }
                for (var i = 0; i < coverSteps && Engine.Cover != null; i++)
                    Engine.CoverFrame(i == coverSteps - 1 ? draw : null);
                Present();
                continue;
            }
            if (Paused)
            {
                // Suspended time is not caught up on return.
                pacer.Reset();
                WaitForEvents(100);
                continue;
            }
            var steps = pacer.Advance(elapsed);
            if (steps == 0)
            {
                WaitForEvents((int)Math.Ceiling(pacer.UntilNextStep * 1000));
                continue;
            }
            for (var i = 0; i < steps && !Engine.Suspended; i++)
                Engine.Frame(i == steps - 1 ? draw : null);
            Present();
        }
    }

    /// <summary>One frame (or one step of the cover over a suspended game), drawn and shown, with the input that arrived since the last.</summary>
    public void Frame()
    {
        PumpEvents();
        if (Engine.Cover != null) Engine.CoverFrame(draw);
        else Engine.Frame(draw);
        Present();
    }

    /// <summary>Moves what the window received into the engine: input, size changes, minimising, closing.</summary>
    public void PumpEvents()
    {
        // A cover takes the pointer itself; otherwise a suspended game hears no new press.
        input.Suspended = Engine.Suspended && Engine.Cover == null;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    if (!CloseRequested) Log.Info("Window closed");
                    CloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    SyncSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    Engine.Minimized = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    Engine.Minimized = window.Minimized;
                    break;
                default:
                    input.Read(e);
                    break;
            }
        }
    }

    /// <summary>Draws the engine's scene onto the window's back buffer; the draw step of <see cref="Platform.Engine.Frame"/>.</summary>
    public void Draw()
    {
        var (w, h) = window.PixelSize;
        var canvas = window.Target.Begin(w, h);
        var saved = canvas.Save();
        renderer.Draw(canvas);
        canvas.RestoreToCount(saved);
        drawn = true;
    }

    /// <summary>Shows the frame drawn last, if any (with vsync this waits for the display).</summary>
    public void Present()
    {
        if (!drawn) return;
        window.Target.Present();
        drawn = false;
        if (presentedOnce) return;
        presentedOnce = true;
        using var self = Process.GetCurrentProcess();
        var ms = (Perf.SystemClock.GetLocalNow().DateTime - self.StartTime).TotalMilliseconds;
        Log.Info($"first frame drawn {ms:0} ms after start");
    }

    void SyncSize()
    {
        var (pw, ph) = window.PixelSize;
        var (w, h) = window.Size;
        input.PixelSize = new(pw, ph);
        input.PixelScale = new((float)pw / Math.Max(1, w), (float)ph / Math.Max(1, h));
        Engine.View.Resize(pw, ph);
    }

    static void WaitForEvents(int milliseconds) => SDL_WaitEventTimeout(null, Math.Max(1, milliseconds));

    public void Dispose()
    {
        // Sound first: the device's thread reads the game's mixer until it is stopped.
        audio?.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
