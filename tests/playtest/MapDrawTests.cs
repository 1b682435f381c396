using System.Text;
using System.Text.Json;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Tests;

/// <summary>Which map the levels beyond the last authored one replay, played through the real game.</summary>
public sealed class MapDrawTests
{
    // Every level from 75 to 200 but these has a help guide here, so a draw has few maps to choose
    // from and one that forgot the last three maps, or drew outside 75 to 200, shows at once.
    static readonly int[] Unguided = [77, 93, 118, 154, 199];

    const string EnterFromHome = """
        settle
        tap HomeController.btnPlay
        wait 1
        settle
        print GameManager.LevelScene.Name

        """;

    [Fact]
    public void ALostLevelKeepsItsMapOverARestartAndEachWinDrawsAnUnguidedMapAwayFromTheLastThree()
    {
        const int Wins = 6;
        var script = new StringBuilder("pref level 201\nstart\n").Append(EnterFromHome)
            // Lost when its countdown runs out, given up and tried again; then the game is killed and started again.
            .Append("""
                until GameManager.Result TimeUp
                tap PopupLoseGame.btnClose
                tap PopupAreYouSure.btnTryAgain
                wait 1
                settle
                print GameManager.LevelScene.Name
                kill
                start

                """).Append(EnterFromHome);
        for (var win = 0; win < Wins; win++)
            script.Append($"""
                solve
                see WinGame.btnClaim
                until WinGame.CanContinue True
                tap WinGame.btnClaim
                until UserInfo.Level {202 + win}
                print pref.last_random_map

                """).Append(EnterFromHome);

        var content = MapsBeyondTheLast();
        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions { ContentFolder = content }, output);
        try { runner.Run(Script.Parse(script.ToString())); }
        finally
        {
            runner.Session?.Dispose();
            FixtureContent.Delete(content);
        }

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var first = lines[0];
        Assert.Equal([first, first, first], lines[..3]);
        var draws = new List<int> { Map(first) };
        for (var win = 0; win < Wins; win++)
        {
            // The win forgets the map; the next level draws anew.
            Assert.Equal("0", lines[3 + 2 * win]);
            draws.Add(Map(lines[4 + 2 * win]));
        }
        Assert.All(draws, map => Assert.Contains(map, Unguided));
        for (var i = 1; i < draws.Count; i++)
            Assert.DoesNotContain(draws[i], draws[Math.Max(0, i - 3)..i]);
    }

    static int Map(string scene) =>
        scene.StartsWith("Level_", StringComparison.Ordinal) ? int.Parse(scene["Level_".Length..], System.Globalization.CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"not a map's scene: {scene}");

    /// <summary>Maps 75 to 200 as a small level with a countdown, and a help-guide table that leaves only <see cref="Unguided"/> without a guide.</summary>
    static string MapsBeyondTheLast()
    {
        var content = FixtureContent.Assemble([.. Enumerable.Range(75, 126).Select(map => (map, "timed"))]);
        var config = Path.Combine(content, "config");
        Directory.Delete(config);
        Directory.CreateDirectory(config);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(FixtureContent.RealContent, "config")))
            if (Path.GetFileName(file) != "help_guide.json") File.CreateSymbolicLink(Path.Combine(config, Path.GetFileName(file)), file);
        var guided = Enumerable.Range(75, 126).Where(l => !Unguided.Contains(l))
            .ToDictionary(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture), _ => new { content = "tap" });
        File.WriteAllText(Path.Combine(config, "help_guide.json"), JsonSerializer.Serialize(guided));
        return content;
    }
}
