using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>A new player's first ten levels, played and claimed through the real game, then a restart.</summary>
public sealed class JourneyTests
{
    const int Levels = 10;
    const int GoldPerLevel = 20;

    [Fact]
    public void ANewPlayerWinsTheFirstTenLevelsArrivesHomeAtElevenAndKeepsWhatTheyEarned()
    {
        var script = new StringBuilder("start\n");
        for (var level = 1; level <= Levels; level++)
            script.Append("""
                settle
                solve
                see WinGame.btnClaim
                until WinGame.CanContinue True
                print GameManager.EndGameData.GoldFromBox
                print GameManager.countScrewInGame
                print GameManager.countBoxInGame
                tap WinGame.btnClaim

                """);
        const string Purse = """
            print UserInfo.Level
            print UserInfo.Gold
            print UserInfo.ScrewShape
            print UserInfo.Clover
            print pref.star_chest
            print pref.user_resource

            """;
        script.Append("until UserInfo.Level 11\nuntil GameStatic.AllowClickNextPlay True\nsee HomeController.btnPlay\n")
            .Append(Purse).Append("quit\nstart\nsee HomeController.btnPlay\n").Append(Purse);

        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try { runner.Run(Script.Parse(script.ToString())); }
        finally { runner.Session?.Dispose(); }

        // The star chest's progress and the boosters owned are read from their records, as the next launch reads them.
        var values = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(v => v.StartsWith('{') ? Figure(JsonNode.Parse(v)!) : int.Parse(v, CultureInfo.InvariantCulture))
            .ToArray();
        var perLevel = values[..(Levels * 3)].Chunk(3).ToArray();
        // Each win pays its level's gold and the coins of its gold boxes, a screw shape for every tap
        // and a clover for every box; the star chest counts one star a win.
        // Levels 4 and 7 give three extra holes and three hammers, and the hand has each used once:
        // two of each are left, read as a number of the extra holes' count and the hammers' count.
        int[] expected =
        [
            Levels + 1,
            perLevel.Sum(l => GoldPerLevel + l[0]),
            perLevel.Sum(l => l[1]),
            perLevel.Sum(l => l[2]),
            Levels,
            22,
        ];
        Assert.Equal(expected, values[(Levels * 3)..(Levels * 3 + 6)]);
        Assert.Equal(expected, values[(Levels * 3 + 6)..]);
    }

    /// <summary>The star chest's stars so far, or the player's extra holes and hammers as two digits.</summary>
    static int Figure(JsonNode record)
    {
        if (record["current"] is { } stars) return stars.GetValue<int>();
        var owned = (record["boost_item"] as JsonArray ?? []).ToDictionary(e => (string)e!["item"]!, e => (int)e!["q"]!);
        return owned.GetValueOrDefault("add_hole") * 10 + owned.GetValueOrDefault("hammer");
    }
}
