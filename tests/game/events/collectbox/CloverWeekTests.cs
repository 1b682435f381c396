using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>The clover week: when it ends, how a launch starts it, and how it turns over while the game runs.</summary>
public sealed class CloverWeekTests
{
    /// <summary>The end is the Monday 00:00 UTC after the day: a Monday's week ends a week later, a Sunday's the next day.</summary>
    [Theory]
    [InlineData("2027-01-06T12:00:00Z", "2027-01-11")]
    [InlineData("2027-01-11T10:00:00Z", "2027-01-18")]
    [InlineData("2027-01-11T00:00:00Z", "2027-01-18")]
    [InlineData("2027-01-10T23:00:00Z", "2027-01-11")]
    [InlineData("2027-01-09T05:30:00Z", "2027-01-11")]
    [InlineData("2027-12-31T08:00:00Z", "2028-01-03")]
    public void TheWeekEndsOnTheNextMonday(string now, string end)
    {
        var at = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture).UtcDateTime;
        var result = CollectBoxHelper.WeekEnd(at);
        Assert.Equal((DateTime.Parse(end, CultureInfo.InvariantCulture), DateTimeKind.Utc), (result, result.Kind));
    }

    /// <summary>
    /// A launch: the first ever starts a week at quest 1; one after the week's end starts the next,
    /// taking the clovers left; one within the week keeps its quest and clovers. The countdown runs to the end.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06T12:00:00Z", 0, 4, 30, "2027-01-11T00:00:00Z", 1, 0)]
    [InlineData("2027-01-11T10:00:00Z", "2027-01-11T00:00:00Z", 4, 30, "2027-01-18T00:00:00Z", 1, 0)]
    [InlineData("2027-01-10T23:00:00Z", "2027-01-04T00:00:00Z", 4, 30, "2027-01-11T00:00:00Z", 1, 0)]
    [InlineData("2027-01-08T09:00:00Z", "2027-01-11T00:00:00Z", 4, 30, "2027-01-11T00:00:00Z", 4, 30)]
    public void ALaunchStartsTheWeekOrCarriesItOn(string now, object storedEnd, int storedQuest, int clovers, string end, int quest, int cloversAfter) =>
        FreshGame.Run(static (string now, object storedEnd, int storedQuest, int clovers, string end, int quest, int cloversAfter) =>
        {
            var stored = storedEnd is string text ? CloverGame.Unix(text) : 0;
            using var run = CloverGame.Launch([100, 100, 100, 100, 100], clovers, stored, storedQuest, DateTimeOffset.Parse(now, CultureInfo.InvariantCulture));
            var endAt = CloverGame.Unix(end);
            Assert.Equal((quest, cloversAfter), (CollectBoxHelper.QuestID, UserInfo.Clover));
            Assert.Equal((endAt, quest), (GameUtils.GetIntPref(CollectBoxHelper.KEY_PREF_TIME_END_EVENT), GameUtils.GetIntPref(CollectBoxHelper.PREF_COLLECT_BOX_ID)));
            Assert.InRange(CollectBoxHelper.CurrentTime(), endAt - GameUtils.GetUTCNow() - 2, endAt - GameUtils.GetUTCNow());
            Assert.Equal(GameUtils.ConvertSecond(CollectBoxHelper.CurrentTime()), CloverGame.Widget.txtTimeRemain.Text);
            // The popup lists the quests from the last to the first.
            Assert.Equal([5, 4, 3, 2, 1], CloverGame.Order());
        }, now, storedEnd, storedQuest, clovers, end, quest, cloversAfter);

    /// <summary>
    /// The week ends while the game runs, with the popup open: the next week starts there and then,
    /// the widget and the popup show its first quest a second later, and the list keeps its order.
    /// </summary>
    [Fact]
    public void TheWeekTurnsOverWhenItsCountdownEnds() => FreshGame.Run(static () =>
    {
        var monday = CloverGame.Unix("2027-01-11T00:00:00Z");
        using var run = CloverGame.Launch([10, 20, 30], clovers: 7, weekEnd: monday, quest: 3,
            now: DateTimeOffset.Parse("2027-01-10T23:59:30Z", CultureInfo.InvariantCulture));
        var widget = CloverGame.Widget;
        Assert.Equal(("7/30", 3), (widget.txtProgress.Text, CollectBoxHelper.QuestID));
        GameEventManager.Instance!.ShowCollectBox();
        var popup = GameEventManager.Instance.collectBoxLayout!;
        run.RunUntil(() => CollectBoxHelper.QuestID == 1, 40);
        Assert.True(GameUtils.GetUTCNow() >= monday);
        Assert.Equal((0, 1, monday + 7 * 86400), (UserInfo.Clover, GameUtils.GetIntPref(CollectBoxHelper.PREF_COLLECT_BOX_ID),
            GameUtils.GetIntPref(CollectBoxHelper.KEY_PREF_TIME_END_EVENT)));
        run.Game.Run(1.2);
        Assert.Equal(("0/10", "0/10", "6d23h"), (widget.txtProgress.Text, popup.txtProgress.Text, widget.txtTimeRemain.Text));
        Assert.False(LoadingController.Instance!.IsWaiting);
        Assert.Equal([3, 2, 1], CloverGame.Order());
        var stone = popup.enhanceScroller.Scroller.CellAt(2)!.Get<CollectBoxItem>()!;
        Assert.Equal((1, "clover/node0004"), (stone.ID, stone.imgNode.Picture!.Name));
        // A home made again starts its events again, and turns nothing round a second time.
        GameEventManager.InitEvent();
        Assert.Equal([3, 2, 1], CloverGame.Order());
    });
}
