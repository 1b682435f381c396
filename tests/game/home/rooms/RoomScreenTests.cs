/*
 * Plays the home decoration panel frame by frame on a RoomsAtHome rig and checks what spending
 * screws does to the stored totals, the item and the panel. Each test picks a screw count and the
 * items' requirements so that one press lands on the edge it is after: an item nearly full, a
 * purse running empty, or an unlock. Balances in UserInfo and progress in RoomHelper are read
 * straight after the press, while the screen's own items and popups catch up only as further
 * frames run. The order of presses and waits is therefore part of what is tested.
 */
namespace Quorvandel.Game.Tests;

/// <summary>The decoration panel as a player taps and holds its spend button.</summary>
public sealed class RoomScreenTests
{
    [Fact]
    public void HoldingSpendsTwoAFrameNoMoreThanTheItemNeedsAndWaitsForTheNextItem() => FreshGame.Run(static () =>
    {
        // Item 1 needs 3 and a held frame spends up to 2, so the first held frame leaves 10 - 2 =
        // 8 and the second pays only the missing 1, leaving 7. Progress then returns to 0 and the
        // stored item becomes 2.
        using var home = new RoomsAtHome(10, RoomsAtHome.RoomsJson([[3, 5]]));
        home.Screen.ShowUpgrade();
        home.HoldUntilHeld();
        Assert.Equal((8, 2, 1), (UserInfo.ScrewShape, RoomHelper.Shape_In_Decor, RoomHelper.Room_Decor_ID));
        home.Game.Frame();
        Assert.Equal((7, 0, 2), (UserInfo.ScrewShape, RoomHelper.Shape_In_Decor, RoomHelper.Room_Decor_ID));
        // Still held: nothing more is spent while the unlocked item hands over to the next.
        home.Game.Run(1);
        Assert.Equal(7, UserInfo.ScrewShape);
        home.Release(home.SpendButton);
        home.TakeReward();
        // The screen moves on to item 2 only after the reward is taken, although RoomHelper
        // already named it at the unlock. All 5 screws are still needed, which shows that the long
        // hold paid nothing into it.
        Assert.Equal((2, 2, 5), (home.Screen.decorItem.DecorId, home.Screen.CurentDecorItem!.DecorId, home.Screen.ShapeNeedRemain));
        home.Tap(home.SpendButton);
        Assert.Equal((5, 2), (UserInfo.ScrewShape, RoomHelper.Shape_In_Decor));
    });

    [Fact]
    public void TheCountDropsAtOnceThenCountsDownToTheNewTotal() => FreshGame.Run(static () =>
    {
        using var home = new RoomsAtHome(37, RoomsAtHome.RoomsJson([[30]]));
        home.Screen.ShowUpgrade();
        home.Tap(home.SpendButton);
        Assert.Equal(35, UserInfo.ScrewShape);
        var shown = new List<string>();
        for (var i = 0; i < 15; i++)
        {
            // The text is read before the frame runs, so the first entry is what the tap itself
            // wrote. The later ones are the countdown, which starts again from the old 37.
            shown.Add(home.Count);
            home.Game.Frame();
        }
        Assert.Equal("35", shown[0]);
        Assert.Equal(["37", "36"], shown.Skip(1).Distinct().Take(2));
        // The last entry is read after 14 frames, by which time the countdown must have settled on
        // 35.
        Assert.Equal("35", shown[^1]);
    });

    [Fact]
    public void WithTheLastScrewSpentTheSpendButtonClosesThePanelOnceTheItemIsChecked() => FreshGame.Run(static () =>
    {
        using var home = new RoomsAtHome(1, RoomsAtHome.RoomsJson([[5]]));
        var screen = home.Screen;
        screen.ShowUpgrade();
        // Read before the tap, so that the later check against 0 proves the button moved there
        // when the back button went away.
        var spendAt = home.SpendButton.X;
        home.Tap(home.SpendButton);
        Assert.Equal(("0", false, true, 0f), (home.Count, screen.btnBackUpgrade.Node.ActiveSelf, screen.transUpgradeContinue.ActiveSelf,
            home.SpendButton.X));
        Assert.NotEqual(0, spendAt);
        // The screw lands after half a second; while it is being checked the panel stays.
        home.Home.RunUntil(() => !RoomController.CanClose, 2);
        home.Tap(home.SpendButton);
        Assert.True(screen.transUpgradePanel.ActiveSelf);
        // Long enough for the check of the item to finish; the same tap that was refused a moment
        // ago now closes the panel.
        home.Game.Run(0.35);
        home.Tap(home.SpendButton);
        Assert.False(screen.transUpgradePanel.ActiveSelf);
        Assert.Equal((0, 1, 1), (UserInfo.ScrewShape, RoomHelper.Shape_In_Decor, home.Screen.decorItem.shapeInDecor));
    });

    [Fact]
    public void AnUnlockedItemPaysAtOnceOffersToDoubleAndHandsOverToTheNextItem() => FreshGame.Run(static () =>
    {
        // One tap spends 2, exactly what the first item needs, so a single press unlocks it.
        using var home = new RoomsAtHome(10, RoomsAtHome.RoomsJson([[2, 4]]));
        home.Screen.ShowUpgrade();
        home.Tap(home.SpendButton);
        home.Home.RunUntil(() => UserInfo.Gold == 20, 2);
        var paidAt = home.Game.Seconds;
        Assert.False(home.Reward is { IsBusy: true });
        home.Home.RunUntil(() => home.Reward is { IsBusy: true }, 3);
        Assert.InRange(home.Game.Seconds - paidAt, 1.15, 1.3);
        Assert.True(home.Reward!.btnMulti.Node.ActiveSelf);
        // The panel cannot be left while the reward is on.
        Assert.False(RoomController.CanClose);
        home.TakeReward();
        // Gold is still 20 after the popup is closed without the advert: the item was paid at the
        // unlock and is not paid twice.
        Assert.Equal((20, 2, true), (UserInfo.Gold, home.Screen.decorItem.DecorId, RoomController.CanClose));
        Assert.Equal(DecorItem.DecorStatus.Opening, home.Screen.decorItem.Status);
    });
}
