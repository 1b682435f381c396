using System.Diagnostics;
using Quorvandel.Playtest.Commands;
using Quorvandel.Playtest.Driver;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Tests;

/// <summary>The stored levels played as the level playtest plays them: maps, event nodes, countdowns and child processes.</summary>
public sealed class LevelsCommandTests
{
    // The fixture's countdown is 40 s over three screws.
    [Theory]
    // As the level itself: its full countdown, which a tap every 25 s outlasts, unless countdowns stand still.
    [InlineData(42, null, false, 25, false, "level 42: timeup after")]
    [InlineData(42, null, true, 25, true, "of its 40 s left (held)")]
    // As level 350, which the game has drawn the map for: the countdown is halved.
    [InlineData(80, 350, false, 1, true, "map 80 at level 350: won after")]
    public void AMapIsPlayedUnderTheCountdownOfThePlayersLevel(int map, int? timerLevel, bool noTimers, double pace, bool won, string says)
    {
        var content = FixtureContent.Assemble((map, "timed"));
        try
        {
            var result = LevelsCommand.Play(new GameOptions { ContentFolder = content }, new LevelsCommand.Level(map),
                new LevelsCommand.Way(pace, timerLevel, noTimers), new LevelsCommand.Store(content));
            Assert.Equal(won, result.Won);
            Assert.Contains(says, result.Line);
            if (timerLevel != null) Assert.EndsWith("of its 20 s left", result.Line);
        }
        finally { FixtureContent.Delete(content); }
    }

    // Where a booster opens the hand insists on its use first, and the level is still won; the time
    // booster only shows its button.
    [Theory]
    [InlineData(7, "level 7: won after", "with the hammer booster the hand insisted on")]
    [InlineData(41, "level 41: won after", "the time booster opened")]
    public void AtTheLevelWhereABoosterOpensTheHandInsistsOnItsUseAndTheLevelIsStillWon(int level, string start, string says)
    {
        var content = FixtureContent.Assemble((level, "timed"));
        try
        {
            var result = LevelsCommand.Play(new GameOptions { ContentFolder = content }, new LevelsCommand.Level(level),
                new LevelsCommand.Way(0.35, null, false), new LevelsCommand.Store(content));
            Assert.True(result.Won, result.Line);
            Assert.StartsWith(start, result.Line);
            Assert.Contains(says, result.Line);
        }
        finally { FixtureContent.Delete(content); }
    }

    [Fact]
    public async Task EveryMapAndEventNodeIsPlayedInChildProcessesAndALevelThatFailsIsNamedLast()
    {
        // Two maps, an event's node, and a map whose file the game refuses.
        var content = FixtureContent.Assemble((3, "timed"));
        File.Delete(Path.Combine(content, "levels", "event_0001_00001.json"));
        File.CreateSymbolicLink(Path.Combine(content, "levels", "event_0001_00001.json"), Path.Combine(FixtureContent.LevelsFolder, "timed.json"));
        File.Delete(Path.Combine(content, "levels", "level_00002.json"));
        File.WriteAllText(Path.Combine(content, "levels", "level_00002.json"), "{ \"boxes\": [] }");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", typeof(LevelsCommand).Assembly.Location, "levels", "1-3", "event:1-1", "--jobs", "2", "--pace", "0.35", "--content", content },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = content,
        };
        try
        {
            var cancel = TestContext.Current.CancellationToken;
            using var run = Process.Start(start)!;
            var error = run.StandardError.ReadToEndAsync(cancel);
            var lines = (await run.StandardOutput.ReadToEndAsync(cancel)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            await run.WaitForExitAsync(cancel);
            Assert.Equal(1, run.ExitCode);
            Assert.Equal(5, lines.Length);
            Assert.StartsWith("level 1: won after", lines[0]);
            Assert.StartsWith("level 2: failed:", lines[1]);
            Assert.StartsWith("level 3: won after", lines[2]);
            Assert.StartsWith("event 0001 node 1: won after", lines[3]);
            Assert.StartsWith("levels: won 3 of 4 in ", lines[4]);
            Assert.EndsWith(", 2 at a time", lines[4]);
            Assert.EndsWith("FAILED 1 of 4 levels were not won: level 2", (await error).TrimEnd());
        }
        finally { FixtureContent.Delete(content); }
    }
}
