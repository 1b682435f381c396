/*
 * Tests what a level number decides: which boosters and features are open, whether a level is
 * hard, which map is played beyond the authored levels, and whether a life is needed. Most tests
 * load the offline configuration with InitOffLineData, then change static fields or stored values
 * and ask GameUtils or DataLevelMap again. Because that state is static, each body runs in
 * FreshGame; it must be a lambda without captures, so theory values are passed in as arguments.
 */
namespace Quorvandel.Game.Tests;

/// <summary>What the player may use, from the game's own level configuration.</summary>
public sealed class LevelGatesTests
{
    /// <summary>
    /// Put before a key when a test writes to the store directly; the GameUtils helpers take the
    /// key without it.
    /// </summary>
    const string Prefix = "Rimo_play31_";

    [Fact]
    public void BoostersAndFeaturesOpenAtTheirLevels() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        GameStatic.InitOffLineData();
        Assert.Equal([4, 7, 13, 18, 41], ItemKeyConstant.LIST_TRACKING_LOG_ITEM.Select(GameUtils.GetRequireLevelBooster));
        Assert.Equal([11, 11, 12, 14, 15, 20, 22, 25, 0],
            new[] { "daily_reward", "collect_clover", "change_name", "remove_ads", "leaderboard", "racing", "rating", "tournament", "unknown" }
                .Select(GameUtils.GetRequireLevelFeature));
        UserInfo.Level = 13;
        // Level 13 reaches the magnet's requirement but not 14.
        Assert.Equal((true, false), (GameUtils.CheckLevel(GameUtils.GetRequireLevelBooster("magnet")), GameUtils.CheckLevel(14)));

        // Without the unlock table, or without any configuration, everything is open and nothing hard.
        GameStatic.ConfigLevel = new() { ["list_hard"] = new List<object?>() };
        Assert.Equal((0, 0, false), (GameUtils.GetRequireLevelBooster("hammer"), GameUtils.GetRequireLevelFeature("racing"), GameUtils.IsLevelHard(20)));
        GameStatic.ConfigLevel = null;
        Assert.Equal((0, false), (GameUtils.GetRequireLevelBooster("time"), GameUtils.IsLevelHard(30)));
    });

    [Fact]
    public void HardLevelsAreReadOnceAndTextNumbersCount() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        GameStatic.InitOffLineData();
        Assert.Equal([true, false, false, true, true], new[] { 20, 21, 19, 110, 200 }.Select(GameUtils.IsLevelHard));
        // Built once a run: a configuration parsed later leaves the list as it is.
        GameStatic.ConfigLevel = new() { ["list_hard"] = new List<object?> { 21 } };
        Assert.Equal((true, false), (GameUtils.IsLevelHard(20), GameUtils.IsLevelHard(21)));

        // Emptying the built list makes the next question read the configuration again. "12" as
        // text and 13 as a long both count, and "x" is skipped.
        GameStatic.LIST_LEVEL_HARD = [];
        GameStatic.ConfigLevel = new() { ["list_hard"] = new List<object?> { "12", 13L, "x" } };
        Assert.Equal([true, true, false, false], new[] { 12, 13, 14, 1 }.Select(GameUtils.IsLevelHard));
    });

    /// <summary>Beyond the last level the answer is that of the authored level being replayed.</summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(155, false)]
    public void BeyondTheLastLevelTheReplayedLevelDecides(int replayed, bool hard) => FreshGame.Run(static (int replayed, bool hard) =>
    {
        using var game = new GameHarness();
        game.Store.SetInt(Prefix + "last_random_map", replayed);
        game.Store.SetInt(Prefix + "last_random_level", replayed);
        GameStatic.InitOffLineData();
        // The first question far past the end must take the stored replay: 150 is hard and 155 is
        // not, whatever the number asked for.
        Assert.Equal(hard, GameUtils.IsLevelHard(GameStatic.MAX_LEVEL + 31));
        Assert.Equal((replayed, replayed), (DataLevelMap.TrueLevelOfUnlimited, DataLevelMap.GetMapByLevel(231)));
        // A level within the authored ones forgets the replay.
        Assert.Equal(37, DataLevelMap.GetMapByLevel(37));
        Assert.Equal((0, 0), (DataLevelMap.TrueLevelOfUnlimited, GameUtils.GetIntPref("last_random_map")));
    }, replayed, hard);

    [Fact]
    public void AReplayIsDrawnOnceStoredAndKeptAwayFromTheRecentMaps() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        GameStatic.InitOffLineData();
        // This question makes the draw, so it has to come before the drawn level is read.
        var hard = GameUtils.IsLevelHard(201);
        var drawn = DataLevelMap.TrueLevelOfUnlimited;
        Assert.InRange(drawn, 75, 200);
        Assert.Equal(hard, drawn % 10 == 0);
        Assert.Equal((drawn, drawn), (GameUtils.GetIntPref("last_random_level"), DataLevelMap.GetMapByLevel(201)));

        // Four maps in all: each new draw must be the one that is not among the last three.
        DataLevelMap.DataConfigMap = Enumerable.Range(75, 126).ToDictionary(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture), l => (object?)(1 + l % 4));
        DataLevelMap.ResetLevel();
        var recent = new List<int> { DataLevelMap.GetMapByLevel(202) };
        for (var i = 0; i < 3; i++)
        {
            // Without the reset the stored draw would be returned again for the next level.
            DataLevelMap.ResetLevel();
            recent.Add(DataLevelMap.GetMapByLevel(203 + i));
        }
        Assert.Equal([1, 2, 3, 4], recent.Order());
        for (var i = 0; i < 8; i++)
        {
            DataLevelMap.ResetLevel();
            var map = DataLevelMap.GetMapByLevel(206 + i);
            // With three of four maps barred, only the one played four draws ago is left: after 3,
            // 1, 4, 2 the next must be 3.
            Assert.Equal(recent[^4], map);
            recent.Add(map);
        }
        // The stored list keeps just the last three maps, oldest first, read back as longs.
        Assert.Equal(recent.TakeLast(3).Select(m => (object?)(long)m), GameUtils.GetStringPref("list_recent_map").ToList()!);
    });

    [Theory]
    [InlineData(10, 0, false, true)]
    [InlineData(11, 0, false, false)]
    [InlineData(11, 1, false, true)]
    [InlineData(11, 0, true, true)]
    public void ALevelPastTheFreeOnesNeedsALife(int level, int lives, bool infinite, bool mayPlay) =>
        FreshGame.Run(static (int level, int lives, bool infinite, bool mayPlay) =>
        {
            using var game = new GameHarness();
            UserInfo.Level = level;
            GameUtils.SaveDataPref("user_life_last_time", lives);
            // Setting the clock to now stops elapsed time from giving back a life, which would let
            // the case with 0 lives play.
            GameUtils.SaveDataPref("life_last_time", GameUtils.GetUTCNow());
            if (infinite) UserInfo.InfinityLifeTime = 60;
            Assert.Equal(mayPlay, GameUtils.CheckLifeToPlay(null));
        }, level, lives, infinite, mayPlay);
}
