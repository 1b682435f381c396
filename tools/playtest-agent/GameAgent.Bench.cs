using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;
using SkiaSharp;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const int IdleFrames = 240;
    const int TrialFrames = 100;

    /// <summary>The performance figures, one "name value unit" a row. They are measured, never judged here.</summary>
    public string[] Bench()
    {
        var rows = new List<string>();
        var begin = Perf.Timestamp;
        Start();
        using var offscreen = host == null ? SKSurface.Create(new SKImageInfo(width, height)) : null;
        using var cpu = host == null ? new Renderer(Game) : null;
        DrawnFrame(offscreen, cpu);
        rows.Add(Row("first_frame_ms", Perf.MillisecondsSince(begin), "ms"));

        // Idle: the start-up has finished and the game waits; nothing should be made or thrown away.
        while (!GameStatic.POPUP_CONSENT_COMPLETE) DrawnFrame(offscreen, cpu);
        for (var i = 0; i < 5 * 60; i++) DrawnFrame(offscreen, cpu);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++) DrawnFrame(offscreen, cpu);
        rows.Add(Row("idle_alloc_bytes", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames, "bytes"));

        // The busy frame: see-through plates, screws, panels, labels and particles, drawn where the game draws.
        var trial = RenderBench.Run(TrialFrames, width, height, host?.Gpu);
        rows.Add(Row("frame_ms_median", trial.MedianMs, "ms"));
        rows.Add(Row("frame_draw_calls", trial.DrawCalls + trial.TextDrawCalls, "calls"));
        rows.Add(Row("frame_alloc_bytes", trial.BytesPerFrame, "bytes"));
        rows.Add(Row("frame_on_gpu", host?.OnGpu == true ? 1 : 0, "flag"));

        // The level's own step, logic and physics, on a board of 120 screws on 8 layers.
        var level = LevelBench.Run();
        rows.Add(Row("step_ms_median", level.StepMsMedian, "ms"));
        rows.Add(Row("step_growth_4x", level.StepGrowth4x, "ratio"));
        rows.Add(Row("level_load_ms", level.LevelLoadMs, "ms"));
        return [.. rows];
    }

    void DrawnFrame(SKSurface? offscreen, Renderer? cpu)
    {
        if (host != null)
        {
            Frame();
            return;
        }
        frames++;
        wall.Set(start + jumps + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / 60));
        Game.Frame(() => cpu!.Draw(offscreen!.Canvas));
    }

    static string Row(string name, double value, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}");
}
