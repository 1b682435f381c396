using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Tests;

/// <summary>The performance figures: every row is printed, with a value that was measured.</summary>
public sealed class BenchTests
{
    [Fact]
    public void TheBenchPrintsEveryFigureOfTheGameAndOfTheBenchBoard()
    {
        using var game = new GameSession(new GameOptions { Width = 270, Height = 540 });
        var rows = game.Bench().ToList();
        Assert.Equal(
            ["first_frame_ms", "idle_alloc_bytes", "frame_ms_median", "frame_ms_p99", "frame_draw_calls", "frame_alloc_bytes",
                "frame_on_gpu", "step_ms_median", "step_growth_4x", "level_load_ms", "top_level_ms_p99", "win_reports_per_s"],
            rows.Select(r => r.name));
        Assert.All(rows, r => Assert.True(double.IsFinite(r.value) && r.value >= 0, $"{r.name} {r.value}"));
        var figure = rows.ToDictionary(r => r.name, r => r.value);
        Assert.True(figure["frame_ms_p99"] >= figure["frame_ms_median"]);
        Assert.True(figure["frame_draw_calls"] > 0);
        Assert.Equal(0, figure["frame_on_gpu"]);
        Assert.True(figure["step_ms_median"] > 0 && figure["step_growth_4x"] > 0 && figure["level_load_ms"] > 0);
        Assert.True(figure["top_level_ms_p99"] > 0 && figure["win_reports_per_s"] > 0);
    }
}
