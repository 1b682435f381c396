using System.Diagnostics;
using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;
using SkiaSharp;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const int IdleFrames = 240;
    const int BenchScrews = 120;
    const int BenchLayers = 8;
    const int BoardWarmFrames = 240;
    const int BoardFrames = 600;

    /// <summary>The performance figures, one "name value unit" a row. They are measured, never judged here.</summary>
    public string[] Bench()
    {
        var rows = new List<string>();
        var begin = Perf.Timestamp;
        Start();
        DrawnFrame();
        rows.Add(Row("first_frame_ms", Perf.MillisecondsSince(begin), "ms"));

        // Idle: the start-up has finished and the game waits; nothing should be made or thrown away.
        while (!GameStatic.POPUP_CONSENT_COMPLETE) DrawnFrame();
        for (var i = 0; i < 5 * 60; i++) DrawnFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++) DrawnFrame();
        rows.Add(Row("idle_alloc_bytes", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames, "bytes"));

        BoardFrameRows(rows);

        // The level's own step, logic and physics, on a board of 120 screws on 8 layers.
        var level = LevelBench.Run(BenchScrews, BenchLayers);
        rows.Add(Row("step_ms_median", level.StepMsMedian, "ms"));
        rows.Add(Row("step_growth_4x", level.StepGrowth4x, "ratio"));
        rows.Add(Row("level_load_ms", level.LevelLoadMs, "ms"));

        foreach (var (name, value, unit) in BackendBench.Run()) rows.Add(Row(name, value, unit));
        return [.. rows];
    }

    /// <summary>
    /// Whole frames of the game, from input to the picture shown, while the bench board is played on
    /// the level screen: the game scene as the game builds it, over the home that the game has open.
    /// </summary>
    void BoardFrameRows(List<string> rows)
    {
        // The level the game opened gives way to the bench board.
        LevelBenchBoard.CloseLevelScreens(Game);
        for (var i = 0; i < 60 && LevelBenchBoard.AnyLevelScreen(Game); i++) DrawnFrame();
        if (LevelBenchBoard.AnyLevelScreen(Game)) throw new InvalidOperationException("the game's level screen did not close");
        // Home comes back as the level screen's scene goes; a frame more lets it finish doing so
        // before the bench board puts it aside, so that no press of the board lands on home.
        DrawnFrame();
        DrawnFrame();
        var board = LevelBenchBoard.Open(Game, BenchScrews, BenchLayers);
        for (var i = 0; i < 60 * 60 && !board.Manager.allowAction; i++) DrawnFrame();
        if (!board.Manager.allowAction) throw new InvalidOperationException("the bench board never took taps");
        // The first taps bake the art of what flies and falls, and compile the code of play.
        for (var i = 0; i < BoardWarmFrames; i++)
        {
            board.Play();
            DrawnFrame();
        }
        var renderer = cpu ?? host!.Renderer;
        var times = new double[BoardFrames];
        var calls = new double[BoardFrames];
        var taps = board.Taps;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < BoardFrames; i++)
        {
            board.Play();
            times[i] = TimedFrame();
            calls[i] = renderer.Context.DrawCalls + renderer.Context.TextDrawCalls;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)BoardFrames;
        if (board.Taps == taps) throw new InvalidOperationException("the bench board was not played while it was timed");
        Array.Sort(times);
        Array.Sort(calls);
        rows.Add(Row("frame_ms_median", times[BoardFrames / 2], "ms"));
        rows.Add(Row("frame_ms_p99", times[(int)Math.Ceiling(BoardFrames * 0.99) - 1], "ms"));
        rows.Add(Row("frame_draw_calls", calls[BoardFrames / 2], "calls"));
        rows.Add(Row("frame_alloc_bytes", bytes, "bytes"));
        rows.Add(Row("frame_on_gpu", host?.OnGpu == true ? 1 : 0, "flag"));
    }

    /// <summary>One frame drawn as the player sees it, and what the GPU was given for it: its milliseconds.</summary>
    public double TimedFrame()
    {
        OpenOffscreen();
        var start = Perf.Timestamp;
        DrawnFrame();
        host?.Gpu?.Flush(true, true);
        return Perf.MillisecondsSince(start);
    }

    /// <summary>
    /// Off the window, one frame in so many is drawn on the CPU from now on (0: none), so that what the
    /// drawing keeps between frames takes part in a long run without paying for every picture.
    /// </summary>
    public void DrawEvery(int frameCount)
    {
        OpenOffscreen();
        drawEvery = frameCount;
    }

    /// <summary>The managed heap after full, compacting collections: what the game still holds, in bytes.</summary>
    public double HeapBytes()
    {
        // The start-up renders the sounds on worker threads, and keeps them: they are all in the heap
        // before it is read, so that a reading taken soon after the start does not miss them.
        AudioClips.PreloadAll().Wait();
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The resident memory of the process that runs the game, in bytes.</summary>
    public double ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    // With no window the bench draws on the CPU into a picture of the view's size, made on first use.
    // The drawing step is made once: a frame of the game should not be charged for the bench's own garbage.
    SKSurface? offscreen;
    Renderer? cpu;
    Action? offscreenDraw;
    int drawEvery;
    bool drawNext;

    void OpenOffscreen()
    {
        if (host != null || offscreen != null) return;
        var (surface, renderer) = (SKSurface.Create(new SKImageInfo(width, height)), new Renderer(Game));
        (offscreen, cpu) = (surface, renderer);
        offscreenDraw = () =>
        {
            renderer.Draw(surface.Canvas);
            surface.Flush();
        };
    }

    void CloseOffscreen()
    {
        cpu?.Dispose();
        offscreen?.Dispose();
        (cpu, offscreen, offscreenDraw, drawEvery) = (null, null, null, 0);
    }

    /// <summary>Off the window: the CPU drawing step if this frame is to be drawn, else none.</summary>
    Action? OffscreenDraw()
    {
        var drawn = drawNext || drawEvery > 0 && frames % drawEvery == 0;
        drawNext = false;
        return drawn ? offscreenDraw : null;
    }

    void DrawnFrame()
    {
        OpenOffscreen();
        drawNext = true;
        Frame();
    }

    static string Row(string name, double value, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}");
}
