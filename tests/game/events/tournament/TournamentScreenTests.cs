namespace Quorvandel.Game.Tests;

/// <summary>The tournament's board and result as home opens them, and home's greeting with a result waiting.</summary>
public sealed class TournamentScreenTests
{
    static readonly int Yesterday = TournamentGame.At("2027-01-05T01:00:00Z");
    static readonly int Today = TournamentGame.At("2027-01-06T01:00:00Z");

    /// <summary>
    /// From home's button the board opens at once, loading, with no close; with the running season's
    /// list it can be closed. Medals and chests follow the places, the player's row stands out, and
    /// the guide opens on the first list only.
    /// </summary>
    [Fact]
    public void TheBoardLoadsThenShowsTheGroupByPlace() => FreshGame.Run(static () =>
    {
        using var t = new TournamentGame(stored: TournamentGame.Group("g1", Today), before: () => GameUtils.SaveDataPref(TournamentHelper.FirstJoinKey, 0));
        var now = GameUtils.GetUTCNow();
        t.Pending = new();
        t.Game.Tap(HomeController.Current!.BtnTournament.Node);
        t.Game.Game.Run(0.6);
        var screen = t.Screen!;
        Assert.True(screen.transformLoading.ActiveInHierarchy);
        Assert.False(screen.btnCloseMain.Node.ActiveSelf);
        t.Pending.SetResult(TournamentGame.Top(12, 11, Today, Today + 85800, now));
        t.Game.Game.Run(0.5);
        Assert.True(screen.btnCloseMain.Node.ActiveSelf);
        Assert.False(screen.transformLoading.ActiveSelf || screen.transformResult.ActiveSelf);
        Assert.True(screen.tournamentGuildHelp.Node.ActiveSelf);
        Assert.Equal(1, GameUtils.GetIntPref(TournamentHelper.FirstJoinKey));
        Assert.False(UserInfoShown());

        var rows = new List<(string rank, string medal, string chest, string background)>();
        var list = screen.scrollView.Scroller;
        for (var i = 0; i < 12; i++)
        {
            list.ScrollView.ScrollTo(list.CellAt(i) ?? list.ScrollView.Content!.Children[^1]);
            t.Game.Game.Run(0.3);
            var row = list.CellAt(i)!.Get<TournamentTop>()!;
            rows.Add((row.txtRank.Text, row.imageRank.Picture!.Name, row.imageGift.Picture!.Name, row.imageBG.Picture!.Name));
        }
        Assert.Equal(("", "tournament/rank_0001", "tournament/chest_0001", "tournament/bg"), rows[0]);
        Assert.Equal(("", "tournament/rank_0003", "tournament/chest_0003", "tournament/bg"), rows[2]);
        Assert.Equal(("4", "tournament/rank_n", "tournament/chest_0004", "tournament/bg"), rows[3]);
        Assert.Equal(("11", "tournament/rank_n", "tournament/chest_0005", "tournament/bg_2"), rows[10]);

        // Closed, the guide first: home's buttons and the bar come back.
        t.Game.Game.Run(2);
        screen.HideGuideHelp_Editor();
        t.Game.Tap(screen.btnCloseMain.Node);
        t.Game.Game.Run(0.6);
        Assert.False(screen.Node.ActiveSelf);
        Assert.True(UserInfoShown());
        screen.Node.SetActive(true);
        screen.InitData(TournamentGame.Top(3, 1, Today, Today + 85800, now).ToDictionary().GetData(), false);
        Assert.False(screen.tournamentGuildHelp.Node.ActiveSelf);
    });

    static bool UserInfoShown() => MainGameController.Instance!.UserInfoUI.UserGold.Node.ActiveInHierarchy;

    /// <summary>
    /// A launch with yesterday's group opens its ended result at once: the place, its chest, and a
    /// claim that pays the place's rewards once and lets the group go; the greeting goes on when the
    /// reward popup closes.
    /// </summary>
    [Fact]
    public void AnEndedSeasonGreetsWithItsPlaceAndPaysItsChestOnce() => FreshGame.Run(static () =>
    {
        var greeted = 0;
        var now = TournamentGame.At("2027-01-06T12:00:00Z");
        using var t = new TournamentGame(stored: TournamentGame.Group("old", Yesterday),
            tops: new() { ["old"] = TournamentGame.Top(20, 7, Yesterday, Yesterday + 85800, now) },
            before: () => ActionQueueStartHome.OnAllComplete += () => greeted++);
        var screen = t.Screen!;
        Assert.True(screen.transformResult.ActiveInHierarchy);
        Assert.False(screen.btnCloseMain.Node.ActiveSelf);
        Assert.Equal(("Your rank: 7", "tournament/big_chest_0004"), (screen.txtRank.Text, screen.imageChest.Picture!.Name));
        var (gold, holes) = (UserInfo.Gold, UserInfo.GetItemByKey(ItemKeyConstant.ADD_HOLE));
        t.Game.Game.Run(0.4);
        t.Game.Tap(screen.btnContinue.Node);
        screen.onEarnGift();
        Assert.Equal((gold + 100, holes + 1), (UserInfo.Gold, UserInfo.GetItemByKey(ItemKeyConstant.ADD_HOLE)));
        Assert.Equal("{}", GameUtils.GetStringPref(TournamentHelper.LastDataKey));
        Assert.False(screen.Node.ActiveSelf || TournamentHelper.HaveRewarded());
        Assert.Equal(0, greeted);
        // The reward popup collects a single reward by itself; the greeting goes on as it closes.
        var popup = t.Game.Game.Root.Find<PopupReceiveGift>()!;
        Assert.True(popup.IsBusy);
        t.Game.RunUntil(() => !popup.IsBusy);
        Assert.Equal(1, greeted);
    });

    /// <summary>
    /// A result that cannot be shown or pays nothing never holds home's greeting: a list that fails to
    /// load keeps the group for the next launch; an empty list, or one without the player, lets it go
    /// unpaid.
    /// </summary>
    [Theory]
    [InlineData("failed", true)]
    [InlineData("empty", false)]
    [InlineData("unplaced", false)]
    public void AResultThatPaysNothingLetsTheGreetingGoOnAtOnce(string result, bool kept) => FreshGame.Run(static (string result, bool kept) =>
    {
        var greeted = 0;
        var now = TournamentGame.At("2027-01-06T12:00:00Z");
        var tops = new Dictionary<string, string>();
        if (result != "failed") tops["old"] = TournamentGame.Top(result == "empty" ? 0 : 20, 0, Yesterday, Yesterday + 85800, now);
        using var t = new TournamentGame(stored: TournamentGame.Group("old", Yesterday), tops: tops,
            before: () => ActionQueueStartHome.OnAllComplete += () => greeted++);
        var gold = UserInfo.Gold;
        if (result == "unplaced")
        {
            Assert.Equal(("No place this time", "tournament/big_chest_0000"), (t.Screen!.txtRank.Text, t.Screen.imageChest.Picture!.Name));
            Assert.Equal(0, greeted);
            t.Game.Tap(t.Screen.btnContinue.Node);
        }
        Assert.Equal(1, greeted);
        Assert.False(LoadingController.Instance!.IsWaiting);
        Assert.False(t.Screen?.Node.ActiveSelf ?? false);
        Assert.Equal(gold, UserInfo.Gold);
        Assert.Equal(kept, TournamentHelper.HaveRewarded());
    }, result, kept);
}
