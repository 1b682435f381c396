using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Tests;

/// <summary>The performance figures: every row is printed, with a value that was measured.</summary>
public sealed class BenchTests
{
    [Fact]
    public void TheBenchPrintsEveryFigureOfTheGameTheBenchBoardTheScenesAndTheLongRun()
    {
        // Two levels stand for the long run: the heap's growth is read as it is over the whole range.
        using var bench = new GameBench(new GameOptions { Width = 270, Height = 540 }, heapFrom: 20, heapTo: 21);
        var rows = bench.Rows().ToList();
        Assert.Equal(
            ["first_frame_ms", "idle_alloc_bytes", "frame_ms_median", "frame_ms_p99", "frame_draw_calls", "frame_alloc_bytes",
                "frame_on_gpu", "step_ms_median", "step_growth_4x", "level_load_ms", "top_level_ms_p99", "win_reports_per_s",
                "home_frame_ms_p99", "win_frame_ms_p99", "pinball_frame_ms_p99", "rss_mb", "heap_growth_mb"],
            rows.Select(r => r.name));
        Assert.All(rows, r => Assert.True(double.IsFinite(r.value), $"{r.name} {r.value}"));
        // A heap may end smaller than it began; everything else is a time, a count or a size.
        Assert.All(rows.Where(r => r.name != "heap_growth_mb"), r => Assert.True(r.value >= 0, $"{r.name} {r.value}"));
        var figure = rows.ToDictionary(r => r.name, r => r.value);
        Assert.True(figure["frame_ms_p99"] >= figure["frame_ms_median"]);
        Assert.True(figure["frame_draw_calls"] > 0);
        Assert.Equal(0, figure["frame_on_gpu"]);
        Assert.True(figure["step_ms_median"] > 0 && figure["step_growth_4x"] > 0 && figure["level_load_ms"] > 0);
        Assert.True(figure["top_level_ms_p99"] > 0 && figure["win_reports_per_s"] > 0);
        Assert.True(figure["home_frame_ms_p99"] > 0 && figure["win_frame_ms_p99"] > 0 && figure["pinball_frame_ms_p99"] > 0);
        Assert.True(figure["rss_mb"] > 0 && figure["heap_growth_mb"] != 0);
    }
}
