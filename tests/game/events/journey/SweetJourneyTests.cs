using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The sweet journey played through the real game: from home's icon along the map's twenty nodes, their claims and the week after.</summary>
public sealed class SweetJourneyTests
{
    const int Nodes = 20;

    /// <summary>Wednesday of the event's week, which runs from Monday 2027-01-04 to Monday 2027-01-11.</summary>
    static readonly DateTimeOffset MidWeek = GameHarness.Start;

    static readonly DateTimeOffset NextWeek = new(2027, 1, 12, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void FromHomesIconThroughAllTwentyNodesEachClaimedOnceForWhatItShowsAndTheNextWeekStartsAfresh() => ShopTests.Restarted(
        static (string folder) =>
        {
            var (game, ads) = Journey.Home(folder, MidWeek, level: 40);
            using var _ = game;
            var home = HomeController.Current!;
            Assert.True(home.BtnSweetJourney.Node.ActiveInHierarchy);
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
                    game.Tap(win.btnEventNext.Node);
                    Journey.Solve(game);
                    win = Journey.WinFace(game);
                    node++;
                }
                game.Tap(node < Nodes ? win.btnHome.Node : win.btnEventNext.Node);
                map = Journey.Map(game);
                Assert.Equal(node, SweetJourneyHelper.EventLevel);
                for (var won = node % 2 == 0 ? node - 1 : node; won <= node; won++) Journey.Claim(game, map, won, ads);
            }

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
            Assert.Equal("2027-01-11T00:00:00", GameUtils.GetStringPref(SweetJourneyHelper.KEY_PREF_TIME_START_EVENT));
            Assert.False(GameUtils.HaveDataPref(SweetJourneyHelper.KEY_PREF_LEVEL));
            Assert.Equal("5d14h", HomeController.Current!.BtnSweetJourney.txtMain.Text);
            game.Tap(HomeController.Current.BtnSweetJourney.Node);
            var map = Journey.Map(game);
            Assert.True(map.btnPlay.Node.ActiveInHierarchy);
            var first = map.enhanceScroller.Scroller.CellAt(Nodes - 1)!.Get<SweetJourneyItem>()!;
            Assert.Equal((1, true, false, false), (first.ID, first.transEff.ActiveSelf, first.transChecked.ActiveSelf, first.btnClaimFree.Node.ActiveSelf));
        });
}
