namespace Quorvandel.Game.Tests;

/// <summary>Lives on the wall clock: one back after more than 30 minutes each, five at most.</summary>
public sealed class LivesTests
{
    const string Count = "user_life_last_time";
    const string Clock = "life_last_time";

    /// <param name="ago">Seconds since the stored clock; null for a clock never set; negative for one ahead of now.</param>
    /// <param name="shift">How far the stored clock moves; null when nothing is written.</param>
    [Theory]
    [InlineData(2, 3700, 4, 1700, 3600)]
    [InlineData(0, 72000, 5, -1, 10800)] // six lives at most in one reading
    [InlineData(3, 1800, 3, 0, null)] // exactly 30 minutes is not yet a life
    [InlineData(4, 1801, 5, -1, 1800)]
    [InlineData(-1, 1801, 0, 1799, 1800)]
    [InlineData(1, null, 5, -1, null)]
    [InlineData(1, -3600, 1, 1800, -3600)] // a clock put back counts from now
    public void RegenerationFollowsTheStoredClock(int stored, int? ago, int lives, int time, int? shift) =>
        FreshGame.Run(static (int stored, int? ago, int lives, int time, int? shift) =>
        {
            using var game = new GameHarness();
            var now = GameUtils.GetUTCNow();
            var t0 = ago is { } a ? now - a : 0;
            GameUtils.SaveDataPref(Count, stored);
            if (ago != null) GameUtils.SaveDataPref(Clock, t0);
            GameStatic.CachePref.Clear();

            var data = UserInfo.GetDataLife();
            Assert.Equal((lives, time), (data.GetInt("user_life"), data.GetInt("time")));
            if (shift is { } s)
                Assert.Equal((t0 + s, lives), (GameUtils.GetIntPref(Clock), GameUtils.GetIntPref(Count)));
            else
                Assert.Empty(GameStatic.CachePref);
        }, stored, ago, lives, time, shift);

    [Fact]
    public void TakingAndGivingLivesAndInfiniteLivesRunOnTheWallClock() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var start = GameUtils.GetUTCNow();
        UserInfo.RemoveLife(1);
        Assert.Equal((4, 1800, start), (UserInfo.Life, UserInfo.GetDataLife().GetInt("time"), GameUtils.GetIntPref(Clock)));
        UserInfo.RemoveLife(1);
        // The clock keeps running from the first life taken.
        Assert.Equal((3, start), (UserInfo.Life, GameUtils.GetIntPref(Clock)));
        game.Wall.Advance(TimeSpan.FromSeconds(1801));
        Assert.Equal((4, 1799), (UserInfo.Life, UserInfo.GetDataLife().GetInt("time")));
        UserInfo.AddLife(3);
        Assert.Equal((5, -1), (UserInfo.Life, UserInfo.GetDataLife().GetInt("time")));
        Assert.False(game.Store.SaveRequested);

        UserInfo.AddItem("life_infinity", 1800, null, "gift", GameEnums.IdSource.Passive);
        game.Wall.Advance(TimeSpan.FromSeconds(600));
        UserInfo.AddItem("life_infinity", 1800, null, "gift", GameEnums.IdSource.Passive);
        Assert.Equal((3000, true), (UserInfo.InfinityLifeTime, UserInfo.IsInfinityLife));
        game.Wall.Advance(TimeSpan.FromSeconds(3000));
        Assert.Equal((0, false), (UserInfo.InfinityLifeTime, UserInfo.IsInfinityLife));
        Assert.Empty(TrackingHelper.SentCounts);
    });
}
