using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>The tournament's season, its countdown, and how the win report's replies join a group.</summary>
public sealed class TournamentModelTests
{
    /// <summary>From 00:00 to 01:00 UTC no season runs: the next starts at 01:00, and each ends at 00:50 of the next day.</summary>
    [Theory]
    [InlineData("2027-01-06T00:30:00Z", false, "2027-01-06T01:00:00Z")]
    [InlineData("2027-01-06T00:50:00Z", false, "2027-01-06T01:00:00Z")]
    [InlineData("2027-01-06T01:00:00Z", true, "2027-01-06T01:00:00Z")]
    [InlineData("2027-01-06T23:59:59Z", true, "2027-01-06T01:00:00Z")]
    [InlineData("2027-01-07T00:10:00Z", false, "2027-01-07T01:00:00Z")]
    public void TheSeasonRunsFromOneToTenToOneTheNextDay(string now, bool inEvent, string start)
    {
        var season = TournamentHelper.SeasonWindow(TournamentGame.At(now));
        var begin = TournamentGame.At(start);
        Assert.Equal((inEvent, begin, begin + 86400 - 600), season);
    }

    /// <summary>
    /// At the season's end the count stops, and a second later counts ten minutes to the next; at its
    /// start, to its end. A game that runs over midnight counts its season to 00:50 with the times
    /// the board had from the backend.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07T00:49:57Z", Enums.StateEvent.OutEvent, Enums.TimeRun.ToStart, 600)]
    [InlineData("2027-01-06T00:59:57Z", Enums.StateEvent.InEvent, Enums.TimeRun.ToEnd, 85800)]
    public void ACountdownsEndTurnsTheSeasonAndTheNextCountFollows(string now, Enums.StateEvent after, Enums.TimeRun kind, int seconds) =>
        FreshGame.Run(static (string now, Enums.StateEvent after, Enums.TimeRun kind, int seconds) =>
        {
            using var t = new TournamentGame(now: DateTimeOffset.Parse(now, CultureInfo.InvariantCulture));
            if (after == Enums.StateEvent.OutEvent)
            {
                var start = TournamentGame.At("2027-01-06T01:00:00Z");
                TournamentHelper.ResetTimer(true, start, GameUtils.GetUTCNow(), start + 85800);
            }
            Assert.NotEqual(after, TournamentHelper._StateEvent);
            var ends = new List<Enums.TimeRun>();
            TournamentHelper.OnTimeEnd += ends.Add;
            t.Game.Game.Run(3.2);
            Assert.Equal(after, TournamentHelper._StateEvent);
            Assert.Single(ends);
            t.Game.Game.Run(1.2);
            var (k, left) = TournamentHelper.RunningCount()!.Value;
            Assert.Equal(kind, k);
            Assert.InRange(left, seconds - 5, seconds);
        }, now, after, kind, seconds);

    static string Reply(string group, int start) => JsonText.Write(new Dictionary<string, object?>
    {
        ["code"] = 1,
        ["data"] = new Dictionary<string, object?>
        {
            ["lv"] = 30,
            ["tournament"] = new Dictionary<string, object?> { ["group"] = group, ["tier"] = 1, ["start_time"] = start, ["rank_hint"] = 7 },
        },
    });

    /// <summary>
    /// A reply's group is joined once the tournament is open: stored as received, its list fetched for
    /// the board; while any group is held, even an earlier season's, no reply changes it.
    /// </summary>
    [Fact]
    public void AWinsReplyJoinsAGroupOnceTheTournamentIsOpenAndNoneWhileOneIsHeld() => FreshGame.Run(static () =>
    {
        using var t = new TournamentGame(level: 24);
        var start = TournamentHelper.CurrentSeasonStartTime;
        t.Tops["g1"] = TournamentGame.Top(20, 5, start, start + 85800, GameUtils.GetUTCNow());
        ServerRequest.DispatchEvent(ServerRequest.UPDATE_LEVEL, Reply("g1", start));
        Assert.Equal(("", false), (TournamentHelper.CurrentGroup, TournamentHelper.OpenUI));

        UserInfo.Level = 25;
        ServerRequest.DispatchEvent(ServerRequest.UPDATE_LEVEL, Reply("g1", start));
        t.Game.Game.Run(0.3);
        Assert.True(TournamentHelper.IsRunning());
        Assert.True(TournamentHelper.OpenUI);
        Assert.Equal(20, TournamentHelper.FirstData.GetList("top")!.Count);
        Assert.Equal(7, GameUtils.GetStringPref(TournamentHelper.LastDataKey).ToDictionary().GetInt("rank_hint"));
        Assert.Equal(0, TournamentHelper.GetWinStreak());

        ServerRequest.DispatchEvent(ServerRequest.UPDATE_LEVEL, Reply("g2", start));
        Assert.Equal("g1", TournamentHelper.CurrentGroup);
        // Held from an earlier season: its result waits, and the new season's reply is passed over.
        TournamentHelper.CurrentStartTime = start - 86400;
        Assert.True(TournamentHelper.HaveRewarded());
        Assert.Equal(-1, TournamentHelper.GetWinStreak());
        ServerRequest.DispatchEvent(ServerRequest.UPDATE_LEVEL, Reply("g2", start));
        Assert.Equal(("g1", start - 86400), (TournamentHelper.CurrentGroup, TournamentHelper.CurrentStartTime));

        TournamentHelper.ResetData();
        Assert.Equal("{}", GameUtils.GetStringPref(TournamentHelper.LastDataKey));
        Assert.False(TournamentHelper.HaveRewarded());
    });

    /// <summary>Switched off, or offline, the tournament has no button and no result to claim, and no streak runs.</summary>
    [Fact]
    public void OffOrOfflineTheTournamentShowsNothing() => FreshGame.Run(static () =>
    {
        using var t = new TournamentGame(stored: TournamentGame.Group("old", TournamentGame.At("2027-01-05T01:00:00Z")));
        Assert.True(TournamentHelper.HaveRewarded());
        Assert.True(HomeController.Current!.BtnTournament.Node.ActiveSelf);
        t.Cloud.IsReachable = false;
        Assert.False(TournamentHelper.HaveRewarded() || TournamentHelper.IsAvailableIcon());
        t.Cloud.IsReachable = true;
        TournamentHelper.Config = new() { ["active"] = 0 };
        Assert.False(TournamentHelper.HaveRewarded() || TournamentHelper.IsAvailableIcon());
        HomeController.Current.CheckLevelOpenModule(null);
        Assert.False(HomeController.Current.BtnTournament.Node.ActiveSelf);
    });
}
