/*
 * Runs the two reward popups, plain and chest, over a live game with fake adverts and a recorder
 * of sent events. The tests grant the items first and then show the popup, which only plays their
 * arrival; watching the advert is what grants a further bonus. From there the tests follow the
 * flight of the items, the counters, the callbacks and the closing. PopupReceiveGift.OnClose is
 * static, so a test that needs it sets it before the show.
 */
using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The reward popups of the hub, shown over the running game as the features show their grants.</summary>
public sealed class RewardPopupTests
{
    /// <summary>
    /// Builds the loosely typed form the hub takes: a list of dictionaries with the keys "item" and
    /// "q".
    /// </summary>
    static List<object?> Items(params (string Item, int Q)[] entries) =>
        [.. entries.Select(e => (object?)new Dictionary<string, object?> { ["item"] = e.Item, ["q"] = e.Q })];

    /// <summary>
    /// Starts a game with the recorder and fake adverts attached during its construction. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    static (RunningGame Run, FakeAdverts Ads, Recorder Sent) Home()
    {
        var sent = new List<Recorder>();
        var run = new RunningGame(15, game =>
        {
            sent.Add(Recorder.Attach(game.Engine));
            FakeAdverts.Attach(game);
        });
        // The set-up callback has to run inside the constructor, or the list would still be empty
        // here.
        return (run, (FakeAdverts)OutsideServices.For(run.Game.Engine).Advertising!, sent[0]);
    }

    /// <summary>
    /// The icon's node carries the item key, and the counter sits on its parent. An unknown key
    /// throws.
    /// </summary>
    static string Counter(GiftPopup popup, string key) =>
        popup.imgUserItems.First(i => i.Node.Name == key).Node.Parent!.Get<CounterPill>()!.Value.Text;

    [Fact]
    public void WithoutAMultiplierTheItemsFlyInTurnAndThePopupClosesASecondAfterTheLast() => FreshGame.Run(static () =>
    {
        var (run, _, _) = Home();
        using var game = run;
        // The grant comes before the show, so the popup has to count back: 130 gold less the 30
        // shown gives the starting 100, and 2 magnets less 2 give 0.
        UserInfo.AddGold(130, null, null, GameEnums.IdSource.Passive);
        UserInfo.AddItem(ItemKeyConstant.MAGNET, 2, null, null, GameEnums.IdSource.Passive);
        var calls = new List<string>();
        PopupReceiveGift.OnClose = () => calls.Add("closed");
        var start = game.Game.Seconds;
        game.Hub.ShowReceiveGift(Items(("gold", 30), ("magnet", 2), ("life_infinity", 3660)), () => calls.Add("complete"), 1, "test");
        var popup = game.Hub.Node.Find<PopupReceiveGift>()!;
        Assert.False(popup.btnMulti.Node.ActiveSelf);
        Assert.Equal(("100", "0", ""), (Counter(popup, "gold"), Counter(popup, "magnet"), Counter(popup, "life_infinity")));
        // Gold shows a bare amount, other goods get an x, and infinite life shows a duration: 3660
        // s is 1H1M.
        Assert.Equal(["30", "x2", "1H1M"], popup.imageResults.Take(3).Select(i => i.Node.Parent!.Find<Text_ML>()!.Text));

        // Each item's landing is the moment its holder vanishes.
        var landed = new double?[3];
        var closedAt = 0.0;
        // The five-second limit ends the loop if the popup never closes, and the time check below
        // then fails.
        while (popup.Node.ActiveSelf && game.Game.Seconds - start < 5)
        {
            game.Game.Frame();
            for (var i = 0; i < 3; i++)
                if (landed[i] == null && popup.imageResults[i].Node.Parent!.Scale.X == 0) landed[i] = game.Game.Seconds - start;
            closedAt = game.Game.Seconds - start;
        }
        // The expected landings are 1.275, 1.35 and 1.425 s, so the popup closes at about 2.425 s.
        // The tolerance allows for times being seen only once per frame.
        for (var i = 0; i < 3; i++) Assert.Equal(0.075 * (3 + i) + 1.05, landed[i]!.Value, 0.034);
        Assert.Equal(landed[2]!.Value + 1.0, closedAt, 0.034);
        Assert.Equal(("130", "2", ""), (Counter(popup, "gold"), Counter(popup, "magnet"), Counter(popup, "life_infinity")));
        Assert.Equal(["complete", "closed"], calls);
        // The close callback serves one showing and is then cleared, so it cannot fire for a later
        // reward.
        Assert.Null(PopupReceiveGift.OnClose);
    });

    /// <summary>On the narrowest screen a reward of four items still shows every item and counter whole.</summary>
    [Fact]
    public void OnTheNarrowestScreenFourItemsAndTheirCountersStayOnIt() => FreshGame.Run(static () =>
    {
        var (run, _, _) = Home();
        using var game = run;
        var view = game.Game.Engine.View;
        view.Resize(540, 1260);
        game.Game.Run(0.2);
        game.Hub.ShowReceiveGift(Items(("gold", 1000), ("life_infinity", 1800), ("add_hole", 1), ("hammer", 1)), null, 1, "test");
        game.Game.Run(0.5);
        var popup = game.Hub.Node.Find<PopupReceiveGift>()!;
        var slots = popup.imageResults.Concat(popup.imgUserItems).Select(i => i.Node.Parent!.Parent!).Where(n => n.ActiveSelf).ToList();
        // Four reward slots and four counters.
        Assert.Equal(8, slots.Count);
        foreach (var slot in slots)
        {
            var rect = slot.LocalRect;
            // Both edges are projected to pixels, since a slot whose centre is on screen could
            // still be cut off.
            foreach (var x in new[] { rect.Left, rect.Right })
                Assert.InRange(view.WorldToPixelPoint(slot.LocalToWorld(new System.Numerics.Vector2(x, 0))).X, 0, 540);
        }
    });

    [Fact]
    public void AWatchedAdvertGrantsTheBonusAndShowsTheWholeRewardArrivingFromBeforeIt() => FreshGame.Run(static () =>
    {
        var (run, ads, sent) = Home();
        using var game = run;
        game.Game.Run(6);
        UserInfo.AddGold(20, null, null, GameEnums.IdSource.Passive);
        game.Hub.ShowReceiveGift(Items(("gold", 20)), null, 2, "decor_item");
        var popup = game.Hub.Node.Find<PopupReceiveGift>()!;
        Assert.Equal("Claim 2X", popup.txtMulti.Text);
        Assert.False(popup.transTabClose.ActiveSelf);
        game.Game.Run(0.6);
        Assert.True(popup.transTabClose.ActiveSelf);

        // A skipped advert leaves the popup as it was, with the button ready for another try and
        // no gold added.
        ads.Next = FakeAdverts.Outcome.Skip;
        game.Tap(popup.btnMulti.Node);
        game.Game.Run(0.5);
        Assert.True(popup.btnMulti.Node.ActiveSelf && popup.transTabClose.ActiveSelf);
        Assert.Equal(20, UserInfo.Gold);

        ads.Next = FakeAdverts.Outcome.Watch;
        game.Tap(popup.btnMulti.Node);
        game.Game.Run(0.1);
        // The 20 gold was granted beforehand, so a multiplier of 2 adds only the missing 20.
        Assert.Equal(40, UserInfo.Gold);
        // The popup now presents the full 40, and its counter goes back to 0, the amount before
        // either grant.
        Assert.Equal(("40", "0"), (popup.imageResults[0].Node.Parent!.Find<Text_ML>()!.Text, Counter(popup, "gold")));
        var bonus = Assert.Single(sent.Of("res_earn"), e => e.Contains(("id_source", "adreward")));
        // The event reports the bonus alone, under the source name given to the show call.
        Assert.Contains(("amount", "20"), bonus);
        Assert.Contains(("id_source_unit", "decor_item"), bonus);

        // While the reward flies the button is gone, and neither it nor the screen takes another tap.
        game.Game.Run(1);
        Assert.False(popup.btnMulti.Node.ActiveSelf);
        // The handlers are called directly, because the button can no longer be tapped.
        popup.OnClickReceiveGiftOne_Editor();
        popup.OnClickReceiveGiftMulti_Editor();
        game.Game.Run(3);
        Assert.Equal(40, UserInfo.Gold);
        // One call is the skipped advert and one the watched advert; the late clicks added none.
        Assert.Equal(2, ads.Calls.Count(c => c == "show Rewarded"));
        Assert.False(popup.Node.ActiveSelf);
    });

    [Fact]
    public void EmptyAndOverfullRewardsFinishAndAShowDuringAnotherWaitsItsTurn() => FreshGame.Run(static () =>
    {
        var (run, _, _) = Home();
        using var game = run;
        var calls = new List<string>();
        PopupReceiveGift.OnClose = () => calls.Add("empty closed");
        game.Hub.ShowReceiveGift([], () => calls.Add("empty"), 1, "test");
        // With no items both callbacks have run before the call returns, without a frame passing.
        Assert.Equal(["empty", "empty closed"], calls);

        var six = Items(("gold", 1), ("clover", 1), ("hammer", 1), ("magnet", 1), ("add_hole", 1), ("time", 1));
        game.Hub.ShowReceiveGift(six, () => calls.Add("six"), 1, "test");
        // The popup is still busy with the six items, so this reward waits.
        game.Hub.ShowReceiveGift(Items(("gold", 5)), () => calls.Add("after"), 1, "test");
        var popup = game.Hub.Node.Find<PopupReceiveGift>()!;
        // The surplus item gets no slot, yet the reward completes as usual.
        Assert.Equal(GiftPopup.Slots, popup.imageResults.Count(i => i.Node.Parent!.Parent!.ActiveSelf));
        game.Game.Run(3);
        Assert.Equal(["empty", "empty closed", "six"], calls);
        // After 3 s the first reward is done, but the popup stays up for the waiting one.
        Assert.True(popup.Node.ActiveSelf);
        game.Game.Run(3);
        Assert.Equal(["empty", "empty closed", "six", "after"], calls);
        Assert.False(popup.Node.ActiveSelf);
    });

    [Fact]
    public void TheChestOpensBeforeItsItemsSpreadAndNothingIsTakenUntilThen() => FreshGame.Run(static () =>
    {
        var (run, ads, _) = Home();
        using var game = run;
        game.Game.Run(6);
        UserInfo.AddGold(50, null, null, GameEnums.IdSource.Passive);
        var done = 0;
        game.Hub.ShowReceiveGiftChest(Items(("gold", 50), ("clover", 3), ("hammer", 1)), () => done++, 2, "chest");
        var popup = game.Hub.Node.Find<PopupReceiveGiftChest>()!;
        game.Game.Run(0.6);
        // Opening: the screen and the advert button wait, and the items have not come out.
        popup.OnClickReceiveGiftOne_Editor();
        popup.OnClickReceiveGiftMulti_Editor();
        Assert.DoesNotContain("show Rewarded", ads.Calls);
        Assert.False(popup.imageResults[0].Node.Parent!.Parent!.ActiveSelf);

        game.Game.Run(1.5);
        var slots = popup.imageResults.Take(3).Select(i => i.Node.Parent!.Parent!.Position).ToArray();
        // The layouts are indexed by item count less one, so three items use entry 2.
        Assert.Equal(popup.PosItems[2].Vector, slots);
        popup.OnClickReceiveGiftOne_Editor();
        game.Game.Run(4);
        // The plain claim runs the callback once and adds no gold, as the 50 was granted before
        // the show.
        Assert.Equal((1, 50), (done, UserInfo.Gold));
        Assert.False(popup.sshChestAnim.Node.ActiveSelf);
    });
}
