using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Clover quests as home meets them: paid at launch, flown into by a level's clovers, and listed on the meadow.</summary>
public sealed class CloverQuestTests
{
    /// <summary>
    /// Clovers held at launch pay every quest they reach, one reward popup after another, and the
    /// greeting goes on once; after the last quest nothing more is placed or paid, whatever is held.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 10, 10, 50 }, 3, 5, false)]
    [InlineData(9, new[] { 10, 10, 50 }, 1, 9, false)]
    [InlineData(10, new[] { 1, 0, 1 }, 4, 8, true)]
    public void ALaunchPaysTheQuestsTheCloversReach(int clovers, int[] required, int quest, int left, bool allDone) =>
        FreshGame.Run(static (int clovers, int[] required, int quest, int left, bool allDone) =>
        {
            var greetings = 0;
            ActionQueueStartHome.OnAllComplete += () => greetings++;
            using var run = CloverGame.Launch(required, clovers);
            run.RunUntil(() => greetings > 0, 30);
            run.Game.Run(1);
            var paid = quest - 1;
            Assert.Equal((quest, left, 1), (CollectBoxHelper.QuestID, UserInfo.Clover, greetings));
            Assert.Equal(Enumerable.Range(1, paid).Sum(id => id * 10), UserInfo.Gold);
            Assert.Equal(paid, TrackingHelper.SentCount("res_burn"));
            Assert.Equal(quest, GameUtils.GetIntPref(CollectBoxHelper.PREF_COLLECT_BOX_ID));
            Assert.Null(CollectBoxController.OnComplete);
            Assert.Equal(!allDone, CollectBoxHelper.InEvent());
            Assert.False(CollectBoxHelper.IsHaveGift());
            var widget = CloverGame.Widget;
            Assert.Equal(allDone, widget.transComplete.ActiveSelf);
            Assert.Equal(!allDone, widget.txtTimeRemain.Node.Parent!.ActiveSelf);
            Assert.Equal(allDone ? "" : $"{left}/{required[quest - 1]}", widget.txtProgress.Text);
        }, clovers, required, quest, left, allDone);

    /// <summary>
    /// A flight of the clovers a level gave: at most eight fly, and each arrival counts the bar up by
    /// an even share from what was held before; the last shows the true count at once (20 in eight
    /// shares of 2 would reach only 21).
    /// </summary>
    [Theory]
    [InlineData(5, 20, new[] { 7, 9, 11, 13, 15, 17, 19, 25 })]
    [InlineData(0, 3, new[] { 1, 2, 3 })]
    public void FlyingCloversCountTheBarUp(int held, int won, int[] shown) => FreshGame.Run(static (int held, int won, int[] shown) =>
    {
        using var run = CloverGame.Launch([100, 100], held);
        run.Game.Run(1);
        var widget = CloverGame.Widget;
        var completed = 0;
        CollectBoxController.OnComplete += () => completed++;
        UserInfo.AddClover(won, "test", "test", GameEnums.IdSource.Passive);
        CollectBoxController.OnStartEffProgress!(won);
        var seen = new List<string>();
        var flying = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            run.Game.Frame();
            flying = Math.Max(flying, widget.canvasEff.Children.Count);
            if (seen.LastOrDefault() != widget.txtProgress.Text) seen.Add(widget.txtProgress.Text);
        }
        Assert.Equal(Math.Min(won, 8), flying);
        Assert.Equal([$"{held}/100", .. shown.Select(n => $"{n}/100")], seen);
        Assert.Equal((0, 1), (widget.canvasEff.Children.Count, completed));
        Assert.Equal(held + won, UserInfo.Clover);
    }, held, won, shown);

    /// <summary>
    /// The meadow at quest 3: claimed stones show only their tick, the current one breathes, later
    /// ones carry a lock and their rewards, two at the most; the list opens with the current quest
    /// under the two above it, or at the top when the current quest is one of the last two.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 0)]
    public void TheMeadowListsTheQuestsFromTheLast(int quest, int topRow) => FreshGame.Run(static (int quest, int topRow) =>
    {
        using var run = CloverGame.Launch([100, 100, 100, 100, 100, 100, 100], quest: quest, threeGifts: 4);
        run.Game.Run(1);
        run.Tap(CloverGame.Widget.btnExpand.Node);
        var popup = GameEventManager.Instance!.collectBoxLayout!;
        run.Game.Run(1);
        Assert.True(popup.Node.ActiveInHierarchy);
        Assert.Equal(1f, popup.cgMain.Alpha);
        var list = popup.enhanceScroller.Scroller;
        Assert.Equal(topRow, list.LiveIndices.Min());
        CollectBoxItem Row(int id)
        {
            list.ScrollToIndex(7 - id);
            run.Game.Frame();
            return list.CellAt(7 - id)!.Get<CollectBoxItem>()!;
        }
        static int Slots(CollectBoxItem row) => row.goReward.Count(r => r.Image.Node.Parent!.ActiveSelf);
        // Quest 4 has three gifts: ahead, it shows the first two.
        var fourth = Row(4);
        var ahead = quest < 4;
        Assert.Equal((ahead, !ahead), (fourth.transLock.ActiveSelf, fourth.transChecked.ActiveSelf));
        Assert.Equal((ahead ? 2 : 0, ahead ? "clover/node0002" : "clover/node0001"), (Slots(fourth), fourth.imgNode.Picture!.Name));
        if (ahead) Assert.Equal([("icon/gold", "40"), ("icon/hammer", "x1")], fourth.goReward.Select(r => (r.Image.Picture!.Name, r.Text.Text)));
        var claimed = Row(2);
        Assert.True(claimed.transChecked.ActiveSelf && !claimed.transLock.ActiveSelf);
        Assert.Equal((0, "clover/node0001"), (Slots(claimed), claimed.imgNode.Picture!.Name));
        Assert.False(Row(1).imgLine.Node.ActiveSelf);
        Assert.True(claimed.imgLine.Node.ActiveSelf);
        var current = Row(quest);
        Assert.Equal(("clover/node0004", 1), (current.imgNode.Picture!.Name, Slots(current)));
        Assert.Equal(($"0/100", $"{quest * 10}"), (popup.txtProgress.Text, popup.txtQuantity.Text));

        run.Tap(popup.btnClose.Node);
        Assert.False(popup.Node.ActiveSelf);
    }, quest, topRow);

    /// <summary>Past every guided piece, the win's teaser shows the clover quest: the clovers held before this win against its need, and its reward.</summary>
    [Fact]
    public void TheWinTeasesTheCloverQuestOnceEveryPieceIsKnown() => FreshGame.Run(static () =>
    {
        using var run = CloverGame.Launch([30, 40], clovers: 12, level: 70);
        run.Game.Run(1);
        run.Tap(HomeController.Current!.btnPlay.Node);
        run.RunUntil(() => run.Level is { allowAction: true, listScrew.Count: > 0 }, 20);
        UserInfo.AddClover(5, "test", "test", GameEnums.IdSource.Passive);
        var end = run.Level!.Node.Get<GameViewUI>()!.endGame;
        end.Node.SetActive(true);
        end.HideAll();
        end.ShowWinGame(new EndGameData { CloverInGame = 5 }, null, null, null);
        var popup = end.WinGame;
        Assert.True(popup.transformBoxReward.ActiveSelf && !popup.transformFeature.ActiveSelf);
        Assert.Equal("12/30", popup.imageProgressBoxReward.Label.Text);
        Assert.Equal(0.4f, popup.imageProgressBoxReward.Value, 3);
        Assert.Equal("icon/gold", popup.transformGiftBox.Children[0].Get<Image>()!.Picture!.Name);
    });
}
