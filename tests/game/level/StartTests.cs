namespace Quorvandel.Game.Tests;

/// <summary>What the start of a level records: its analytics, its play count, the life it costs and whether it is hard.</summary>
public sealed class StartTests
{
    /// <param name="level">The player's level; 201 replays the stored map of level 90.</param>
    [Theory]
    [InlineData(11, false, 4, true)]
    [InlineData(10, false, 5, false)]
    [InlineData(11, true, 5, true)] // infinite lives cost nothing
    [InlineData(201, false, 4, true)] // beyond the last level, the replayed level is the hard one
    [InlineData(12, false, 4, false)]
    public void ALevelPastTheFreeOnesCostsALifeAndIsFlaggedHardFromTheConfiguration(int level, bool infinite, int lives, bool hard) =>
        FreshGame.Run(static (int level, bool infinite, int lives, bool hard) =>
        {
            DataLevelMap.DataConfigMap = new() { ["10"] = 2L, ["11"] = 2L, ["12"] = 2L };
            GameStatic.ConfigLevel = new() { ["list_hard"] = new List<object?> { 11L, 90L } };
            using var start = new LevelFixture(level);
            GameUtils.SaveDataPref("last_random_map", 2);
            GameUtils.SaveDataPref("last_random_level", 90);
            if (infinite) UserInfo.InfinityLifeTime = 3600;
            start.Ready();

            Assert.Equal((lives, hard), (UserInfo.Life, start.Manager.isLevelHard));
            Assert.Equal((level, level > GameStatic.MAX_LEVEL), (start.Manager.currentLevel, start.Manager.IsUnlimited));
            Assert.Equal(Enums.GameState.GamePlay, GameStatic.GameState);
        }, level, infinite, lives, hard);

    [Fact]
    public void EachStartSendsItsEventsInOrderAndCountsThePlays() => FreshGame.Run(static () =>
    {
        DataLevelMap.DataConfigMap = new() { ["11"] = 2L };
        using var start = new LevelFixture(11);
        var sent = Recorder.Attach(start.Game.Engine);
        GameUtils.SaveDataPref("level_played", 3);
        UserInfo.Gold = 7;
        UserInfo.ListItem = [Item("time", 3), Item("add_hole", 2), Item("magnet", 1)];
        start.Ready();
        UserInfo.ListItem = null;
        start.Manager.PlayGame_Editor();
        start.Ready();

        // The highest level played (3) is raised to the level entered before anything is sent.
        Assert.Equal(["level_start", "gameplay_start", "level_start", "gameplay_start"], sent.Events.Select(e => e.Name));
        Assert.Equal([[("level", 11L), ("current_gold", 7L)], [("level", 11L), ("current_gold", 7L)]], sent.Of("level_start"));
        Assert.Equal(
            [[("id_level", "11"), ("booster_count", "2-0-1-0-3"), ("play_count", "1")],
             [("id_level", "11"), ("booster_count", "0-0-0-0-0"), ("play_count", "2")]],
            sent.Of("gameplay_start"));
        Assert.Equal((2, 2, 2), (TrackingHelper.SentCount("level_start"), TrackingHelper.SentCount("gameplay_start"), GameUtils.GetIntPref("play_level_count_11")));
        // A replay costs its life too.
        Assert.Equal(3, UserInfo.Life);
    });

    static Dictionary<string, object?> Item(string key, int quantity) => new() { ["item"] = key, ["q"] = quantity };
}
