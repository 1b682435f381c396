using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>The race's record: a race drawn for the player's level, the level wins, the round checks and the places.</summary>
public sealed class RacingModelTests
{
    static readonly int Now = (int)GameHarness.Start.ToUnixTimeSeconds();

    static Dictionary<string, object?> Config(int round = 5) => new()
    {
        ["active"] = 1,
        ["start_level"] = 20,
        ["round"] = round,
        ["min_second_of_round"] = 60,
        ["total_random"] = 2,
        ["configs"] = new List<object?>
        {
            new Dictionary<string, object?> { ["min_level"] = 0, ["max_level"] = 0, ["r"] = 0, ["rank"] = 9, ["min_time"] = 4000, ["max_time"] = 5000 },
            new Dictionary<string, object?> { ["min_level"] = 20, ["max_level"] = 39, ["r"] = 10, ["rank"] = 3, ["min_time"] = 1500, ["max_time"] = 2000 },
            new Dictionary<string, object?> { ["min_level"] = 40, ["max_level"] = 99, ["r"] = 10, ["rank"] = 2, ["min_time"] = 1000, ["max_time"] = 1200 },
        },
        ["config_gift"] = new List<object?> { new Dictionary<string, object?> { ["lv"] = 99, ["gift"] = Gold(300), ["gift_2"] = Gold(100) } },
    };

    static List<object?> Gold(int q) => [new Dictionary<string, object?> { ["item"] = "gold", ["q"] = q }];

    static Dictionary<string, object?> Rider(int line, params int[] roundsFromNow) => new()
    {
        ["line"] = line,
        ["car"] = line,
        ["win"] = 0,
        ["name"] = "R" + line,
        ["rounds"] = roundsFromNow.Select(t => (object?)(Now + t)).ToList(),
    };

    static Dictionary<string, object?> Me(params int[] winsFromNow)
    {
        var me = Rider(3, winsFromNow);
        me["me"] = 1;
        me["win"] = winsFromNow.Length;
        if (winsFromNow.Length == 0) me.Remove("rounds");
        return me;
    }

    /// <summary>A stored race loaded as at a launch, the riders in the order given.</summary>
    static GameHarness Stored(Dictionary<string, object?> config, params Dictionary<string, object?>[] rides)
    {
        var game = new GameHarness();
        GameUtils.SaveDataPref("data_racing", new Dictionary<string, object?> { ["rides"] = rides.Cast<object?>().ToList(), ["start_level"] = 20, ["gift"] = new Dictionary<string, object?> { ["gift"] = Gold(300) } }.ToJson());
        RacingHelper.InitConfig(config);
        return game;
    }

    static List<Dictionary<string, object?>> Heard(GameHarness game)
    {
        var heard = new List<Dictionary<string, object?>>();
        RacingHelper.OnRiderComplete = r => heard.Add(new Dictionary<string, object?>(r));
        return heard;
    }

    [Fact]
    public void ASimulatedFifthRoundJustPassedWinsAndEveryLaneStopsAtTheFinish() => FreshGame.Run(static () =>
    {
        // Rider 1 passes its fifth round now; rider 2 would pass its fifth later still, rider 4 its third before the finish and its fourth after it.
        using var game = Stored(Config(), Rider(1, -500, -400, -300, -200, 0), Rider(2, -450, -350, -250, 100, 200),
            Rider(4, -300, -100, -10, 5, 900), Me(-600, -20));
        var heard = Heard(game);
        game.Wall.Advance(TimeSpan.FromSeconds(10));
        var (changed, winner) = RacingHelper.CheckCompleteRound(-1);
        Assert.Equal((true, 1), (changed, winner));
        Assert.False(RacingHelper.Racing);
        Assert.Equal(1, RacingHelper.DataUser.GetDictionary("finish_racing").GetInt("line"));
        // Nothing reaches the screen until a second has passed, then one a tenth apart, in time order; rider 4's fourth
        // round, after the finish, does not count.
        Assert.Empty(heard);
        game.Run(1.5);
        Assert.Equal([(2, 3, 0), (3, 2, 0), (4, 3, 0), (1, 5, 1)],
            heard.Select(r => (r.GetInt("line"), r.GetInt("next_win"), r.GetInt("is_winner"))).ToArray());

        // Decided, the race takes no more wins and no more checks until it is looked at again.
        RacingHelper.WinGame();
        Assert.Equal(2, RacingHelper.Rides[^1].GetInt("win"));
        Assert.Equal((false, 0), RacingHelper.CheckCompleteRound(-1));
        RacingHelper.Resume();
        Assert.Equal(1, RacingHelper.CheckCompleteRound(-1).WinnerLine);
    });

    [Theory]
    [InlineData(5, 2)] // two fifth rounds in the same second: the rider earlier in the race wins
    [InlineData(7, 2)] // seven rounds configured: the fifth still wins
    public void TheFirstToFiveRoundsWinsByTimeThenByOrder(int round, int expected) => FreshGame.Run(static (int round, int expected) =>
    {
        using var game = Stored(Config(round), Rider(2, -90, -80, -70, -60, -5, -4, -3), Rider(1, -95, -85, -75, -65, -5, -1, 0), Me());
        Assert.Equal(expected, RacingHelper.CheckCompleteRound(-1).WinnerLine);
        Assert.Equal(5, RacingHelper.Rides[0].GetInt("win"));
    }, round, expected);

    [Fact]
    public void ThePlayersFifthWinBeforeAnyRiderFinishesWinsTheNextCheck() => FreshGame.Run(static () =>
    {
        using var game = Stored(Config(), Rider(1, 100, 200, 300, 400, 500), Me(-40, -30, -20, -10));
        RacingHelper.WinGame();
        var me = RacingHelper.Rides[^1];
        Assert.Equal((5, 4, true, 5), (me.GetInt("win"), me.GetInt("last_win"), me.GetBool("new_update"), me.GetList("rounds")!.Count));
        Assert.True(RacingHelper.IsHaveResultRacing());
        Assert.Equal((true, 3), RacingHelper.CheckCompleteRound(-1));
        Assert.False(me.GetBool("new_update"));
        // Stored as it is: a restart reads the same record.
        Assert.Equal(5, GameUtils.GetStringPref("data_racing").ToDictionary().GetListWithDictionary("rides")![^1].GetInt("win"));
    });

    [Fact]
    public void AWinWithoutARaceChangesNothing() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        RacingHelper.InitConfig(Config());
        RacingHelper.WinGame();
        Assert.Equal((0, "", RacingHelper.RacingStatus.Close), (RacingHelper.DataUser.Count, GameUtils.GetStringPref("data_racing"), RacingHelper.Status()));
    });

    [Fact]
    public void ThePlayersPlaceCountsRoundsFirstThenWhoReachedTheirLastRoundEarlier() => FreshGame.Run(static () =>
    {
        var winner = Rider(1, 1, 2, 3, 4, 5);
        winner["win"] = 5;
        var early = Rider(2, 1, 2, 3, 10);
        early["win"] = 4;
        var late = Rider(4, 1, 2, 3, 20);
        late["win"] = 4;
        var idle = Rider(5);
        idle["rounds"] = new List<object?>();
        using var game = Stored(Config(), winner, late, early, idle, Me(11, 12, 13, 15));
        var screen = new RacingController();
        // Four rounds each, the player's last at 15: after the rider who reached four at 10, before the one at 20.
        Assert.Equal(3, screen.checkUserRank());
        Assert.True(RacingController.Score(winner) > RacingController.Score(early) && RacingController.Score(early) > RacingController.Score(late));
        Assert.Equal(0, RacingController.Score(idle));
    });
}
