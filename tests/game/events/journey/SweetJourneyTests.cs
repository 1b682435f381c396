/*
 * Plays the weekly journey event end to end on a simulated game: taps go to real nodes, and the
 * results are read from the interface, the SweetJourneyHelper state and the stored preferences.
 * Journey supplies the steps, which follow an order: Home launches and clears the greetings, Map
 * waits for the open map, Solve wins the level, WinFace waits for the win popup, and Claim takes a
 * node's gift. Tests needing earlier progress have Home store it before the launch, so it is
 * loaded as a returning player's would be. The notice test alone sets the helper's state directly
 * and launches no game.
 */
using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The sweet journey played through the real game: from home's icon along the map's twenty nodes, their claims and the week after.</summary>
public sealed class SweetJourneyTests
{
    /// <summary>
    /// The map lists its nodes from last to first, so node id sits at cell index Nodes - id: node
    /// 20 at 0 and node 1 at 19.
    /// </summary>
    const int Nodes = 20;

    /// <summary>Wednesday of the event's week, which runs from Monday 2027-01-04 to Monday 2027-01-11.</summary>
    static readonly DateTimeOffset MidWeek = GameHarness.Start;

    /// <summary>
    /// Tuesday 09:00 of the following week, which leaves 5 days 15 hours to its end on Monday
    /// 2027-01-18.
    /// </summary>
    static readonly DateTimeOffset NextWeek = new(2027, 1, 12, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Both launches use one data folder, so the second starts from the twenty wins and claims that
    /// the first stored and has to clear them itself.
    /// </summary>
    [Fact]
    public void FromHomesIconThroughAllTwentyNodesEachClaimedOnceForWhatItShowsAndTheNextWeekStartsAfresh() => ShopTests.Restarted(
        static (string folder) =>
        {
            var (game, ads) = Journey.Home(folder, MidWeek, level: 40);
            using var _ = game;
            var home = HomeController.Current!;
            Assert.True(home.BtnSweetJourney.Node.ActiveInHierarchy);
            // Wednesday noon is 4 days 12 hours before Monday 00:00. Home has already run the
            // clock for a few seconds, so the whole hours shown drop to 11.
            Assert.Equal("4d11h", home.BtnSweetJourney.txtMain.Text);
            Assert.False(home.BtnSweetJourney.TransformNotify.ActiveSelf);
            game.Tap(home.BtnSweetJourney.Node);
            var map = Journey.Map(game);
            Assert.Equal("Sweet Journey", map.txtTitleName.Text);
            Assert.Equal("4d11h", map.txtCountDown.Text);

            for (var node = 1; node <= Nodes; node++)
            {
                game.Tap(map.btnPlay.Node);
                Journey.Solve(game);
                var win = Journey.WinFace(game);
                Assert.Equal((string.Format(CultureInfo.InvariantCulture, "{0}/{1}", node, Nodes), node < Nodes),
                    (win.txtProgressEvent.Text, win.btnHome.Node.ActiveSelf));
                Assert.Equal(node < Nodes ? "NEXT LEVEL" : "CONTINUE", win.btnEventNext.Caption!.Text);
                // Every other node goes straight on from the win; the rest, and the last, come back to the map.
                if (node % 2 == 1 && node < Nodes)
                {
                    // Going straight on leaves the first win unclaimed, so two nodes wait at the
                    // next visit to the map. The extra increment keeps node equal to the number of
                    // nodes won.
                    game.Tap(win.btnEventNext.Node);
                    Journey.Solve(game);
                    win = Journey.WinFace(game);
                    node++;
                }
                // After node 20 there is no home button, so the continue button is the way back to
                // the map.
                game.Tap(node < Nodes ? win.btnHome.Node : win.btnEventNext.Node);
                map = Journey.Map(game);
                Assert.Equal(node, SweetJourneyHelper.EventLevel);
                // A pass that went straight on ends on an even node and claims two: at node 6 it
                // claims 5 and then 6.
                for (var won = node % 2 == 0 ? node - 1 : node; won <= node; won++) Journey.Claim(game, map, won, ads);
            }

            // With no node left to play, the map offers neither the play button nor a level to
            // wait for.
            Assert.Equal((false, false), (map.btnPlay.Node.ActiveSelf, map.txtRequired.Node.Parent!.ActiveSelf));
            Assert.False(SweetJourneyHelper.IsHaveGift());
            Assert.Equal(Nodes, SweetJourneyHelper.DicSttGift!.Count);
            Assert.Equal(Nodes, GameUtils.GetIntPref(SweetJourneyHelper.KEY_PREF_LEVEL));
            game.Tap(map.btnClose);
            game.Game.Run(0.3);
            Assert.False(map.Node.ActiveSelf);
            Assert.False(HomeController.Current!.BtnSweetJourney.TransformNotify.ActiveSelf);
        },
        static (string folder) =>
        {
            var (game, _) = Journey.Home(folder, NextWeek, level: 40);
            using var _ = game;
            Assert.Equal((0, 0), (SweetJourneyHelper.EventLevel, SweetJourneyHelper.DicSttGift!.Count));
            // The stored start is the week's Monday, not the Tuesday of the launch.
            Assert.Equal("2027-01-11T00:00:00", GameUtils.GetStringPref(SweetJourneyHelper.KEY_PREF_TIME_START_EVENT));
            // The new week removes the stored count of wins instead of writing 0.
            Assert.False(GameUtils.HaveDataPref(SweetJourneyHelper.KEY_PREF_LEVEL));
            Assert.Equal("5d14h", HomeController.Current!.BtnSweetJourney.txtMain.Text);
            game.Tap(HomeController.Current.BtnSweetJourney.Node);
            var map = Journey.Map(game);
            Assert.True(map.btnPlay.Node.ActiveInHierarchy);
            var first = map.enhanceScroller.Scroller.CellAt(Nodes - 1)!.Get<SweetJourneyItem>()!;
            Assert.Equal((1, true, false, false), (first.ID, first.transEff.ActiveSelf, first.transChecked.ActiveSelf, first.btnClaimFree.Node.ActiveSelf));
        });

    [Fact]
    public void TheMapShowsWonNodesClaimableTheNextAlightTheRestLockedAndTheLevelTheNextAsksFor() => FreshGame.Run(static () =>
    {
        // Three nodes are won and only node 2 is claimed, so 1 and 3 wait. Player level 11 is one
        // short of what node 4 asks for.
        var (game, ads) = Journey.Home(null, MidWeek, level: 11, progress: (3, """{"2":1}"""));
        using var _ = game;
        var icon = HomeController.Current!.BtnSweetJourney;
        Assert.True(icon.TransformNotify.ActiveSelf);
        game.Tap(icon.Node);
        var map = Journey.Map(game);
        // Node 4 asks for level 12: no play, but the level it waits for.
        Assert.Equal((false, true, "Level 12"), (map.btnPlay.Node.ActiveSelf, map.txtRequired.Node.Parent!.ActiveSelf, map.txtRequired.Text));

        // The cell is looked up by id at each call, because scrolling recycles cells and a kept
        // one could come to show another node.
        SweetJourneyItem Cell(int id) => map.enhanceScroller.Scroller.CellAt(Nodes - id)!.Get<SweetJourneyItem>()!;
        (bool Free, bool Advert, bool Claimed, bool Lock, bool Glow, string Node, string Box) State(int id)
        {
            var c = Cell(id);
            return (c.btnClaimFree.Node.ActiveSelf, c.btnAds.Node.ActiveSelf, c.transChecked.ActiveSelf, c.transLock.ActiveSelf,
                c.transEff.ActiveSelf, c.imgNode.Picture!.Name, c.imgBox.Picture!.Name);
        }
        Assert.Equal((true, false, false, false, false, "journey/node_open", "journey/box_gold"), State(1));
        // A claimed node shows its mark over its own box, whatever node its recycled cell showed before.
        Assert.Equal((false, false, true, false, false, "journey/node_open", "journey/box_gold"), State(2));
        // Node 3 offers both ways at once: the plain gift for free, or double for an advert.
        Assert.Equal((true, true, false, false, false, "journey/node_open", "journey/box_gift"), State(3));
        // The next node glows and carries no lock even while the player's level is too low for it;
        // the lock starts at the node after.
        Assert.Equal((false, false, false, false, true, "journey/node_open", "journey/box_gold"), State(4));
        Assert.Equal((false, false, false, true, false, "journey/node_locked", "journey/box_gift"), State(5));
        Assert.Equal(("x2", "Lvl 12", false), (Cell(3).txtBtnAds.Text, Cell(4).txtRequired.Text, Cell(2).transRequired.ActiveSelf));

        // An advert not watched changes nothing.
        var gold = UserInfo.Gold;
        ads.Next = FakeAdverts.Outcome.Skip;
        game.Tap(Cell(3).btnAds.Node);
        game.Game.Run(1);
        Assert.Equal((true, true, false, gold), (Cell(3).btnClaimFree.Node.ActiveSelf, Cell(3).btnAds.Node.ActiveSelf, SweetJourneyHelper.IsReceivedGift(3), UserInfo.Gold));
        // Claim takes the advert where there is one and waits for the reward popup, so the advert
        // must be watched from here on.
        ads.Next = FakeAdverts.Outcome.Watch;
        Journey.Claim(game, map, 3, ads);
        // Node 1 is still unclaimed, so the notice outlasts the claim of node 3.
        Assert.True(icon.TransformNotify.ActiveSelf);
        Journey.Claim(game, map, 1, ads);
        Assert.False(icon.TransformNotify.ActiveSelf);
        // The claims are stored as JSON keyed by node id, in the order made: 2 from the stored
        // progress, then 3, then 1.
        Assert.Equal("""{"2":1,"3":1,"1":1}""", GameUtils.GetStringPref(SweetJourneyHelper.KEY_PREF_REWARD_STATUS));
    });

    /// <summary>The claimed nodes and the nodes won, and whether home's icon calls the player back.</summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, "", false)] // one node won is not yet worth a call
    [InlineData(2, "", true)]
    [InlineData(4, "1,2,4", true)]
    [InlineData(4, "1,2,3,4", false)]
    public void HomesNoticeStandsWhileANodeWonWaitsToBeClaimed(int won, string claimed, bool notice) =>
        FreshGame.Run(static (int won, string claimed, bool notice) =>
        {
            SweetJourneyHelper.EventLevel = won;
            // The claims become the dictionary's keys: "1,2,4" with four nodes won leaves node 3
            // unclaimed, so the notice stands.
            SweetJourneyHelper.DicSttGift = claimed.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(id => id, _ => (object?)1);
            Assert.Equal(notice, SweetJourneyHelper.IsHaveGift());
        }, won, claimed, notice);

    [Fact]
    public void WhenTheWeekEndsWhileTheGameRunsTheMapClosesAndTheNextWeekBeginsWithNothingWon() => FreshGame.Run(static () =>
    {
        // Sunday, 30 seconds before the week ends. Opening home and the map uses some of that, and
        // the wait of 40 seconds below covers the rest.
        var (game, _) = Journey.Home(null, new DateTimeOffset(2027, 1, 10, 23, 59, 30, TimeSpan.Zero), level: 20, progress: (5, """{"1":1}"""));
        using var _ = game;
        var icon = HomeController.Current!.BtnSweetJourney;
        game.Tap(icon.Node);
        var map = Journey.Map(game);
        var closed = 0;
        SweetJourneyController.OnClose += () => closed++;
        Assert.Equal(5, SweetJourneyHelper.EventLevel);
        // The turnover has two steps: the event first stops, which closes the map and hides the
        // icon, and then starts again within two seconds. Waiting for each in turn lets both
        // states be checked.
        game.RunUntil(() => !SweetJourneyHelper.InEvent, 40);
        Assert.Equal((false, false, 1), (map.Node.ActiveSelf, icon.Node.ActiveSelf, closed));
        game.RunUntil(() => SweetJourneyHelper.InEvent, 2);
        // Just under seven days remain, hence 6d23h. The five wins and the one claim are gone.
        Assert.Equal((true, 0, 0, "6d23h"), (icon.Node.ActiveSelf, SweetJourneyHelper.EventLevel, SweetJourneyHelper.DicSttGift!.Count, icon.txtMain.Text));
        Assert.Equal("2027-01-11T00:00:00", GameUtils.GetStringPref(SweetJourneyHelper.KEY_PREF_TIME_START_EVENT));
    });

    [Fact]
    public void AWinWhoseNextNodeAsksForAHigherLevelGreysTheWayOnAndLeavesHomeAsTheOnlyWay() => FreshGame.Run(static () =>
    {
        // Nine nodes are won, so play starts at node 10, which level 21 allows; node 11 asks for
        // level 22.
        var (game, _) = Journey.Home(null, MidWeek, level: 21, progress: (9, "{}"));
        using var _ = game;
        game.Tap(HomeController.Current!.BtnSweetJourney.Node);
        var map = Journey.Map(game);
        game.Tap(map.btnPlay.Node);
        Journey.Solve(game);
        var win = Journey.WinFace(game);
        Assert.Equal((1f, true, "Lvl 22"), (win.btnEventNext.Face.Grey, win.txtEventRequireLevel.Node.Parent!.ActiveSelf, win.txtEventRequireLevel.Text));
        // The greyed button still gets a tap, and the popup staying open a second later shows that
        // it led nowhere.
        game.Tap(win.btnEventNext.Node);
        game.Game.Run(1);
        Assert.True(win.Node.ActiveInHierarchy);
        game.Tap(win.btnHome.Node);
        map = Journey.Map(game);
        // The win of node 10 counts although the way on is closed, and the map names the same
        // level as the win popup did.
        Assert.Equal((10, false, "Level 22"), (SweetJourneyHelper.EventLevel, map.btnPlay.Node.ActiveSelf, map.txtRequired.Text));
    });
}
