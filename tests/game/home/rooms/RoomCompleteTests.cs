using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The finished room's celebration: when it may be claimed, what the gold bar shows, and that it closes once.</summary>
public sealed class RoomCompleteTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClaimWaitsForTheFireworksClosesOnceAndTheBarCatchesUp(bool fadeCutShort) => FreshGame.Run(static (bool fadeCutShort) =>
    {
        using var home = new RoomsAtHome(0, gold: 50);
        var screen = home.Screen.roomDecorComplete;
        var gold = MainGameController.GoldCounter!.TextQuan;
        var closed = 0;
        screen.ShowRoomDecorComplete(200, () => closed++);
        var opened = home.Game.Seconds;
        Assert.Equal((250, "50", "200"), (UserInfo.Gold, gold.Text, screen.txtResultGold.Text));
        // Six fireworks: the claim is refused until 0.2 + 3 × 0.2 + 0.5 s after the title, itself 0.2 s after opening.
        home.Home.RunUntil(() => screen.btnRoomComplete.Node.ActiveInHierarchy && screen.btnRoomComplete.AllowPointer, 1);
        home.Tap(screen.btnRoomComplete.Node);
        Assert.True(screen.btnRoomComplete.AllowPointer);
        home.Home.RunUntil(() => screen.canCloseEffRoomComplete, 2);
        Assert.InRange(home.Game.Seconds - opened, 1.48, 1.54);
        home.Tap(screen.btnRoomComplete.Node);
        var claimed = home.Game.Seconds;
        home.Tap(screen.btnRoomComplete.Node);
        home.Home.RunUntil(() => home.Game.Seconds - claimed >= 0.38, 1);
        Assert.Equal("50", gold.Text);
        home.Game.Run(0.05);
        Assert.Equal("250", gold.Text);
        // The veil's closing fade has begun; cut short, it never ends, and the screen still closes.
        home.Game.Run(0.05);
        if (fadeCutShort) Assert.True(Tweens.Kill(screen.imgMask) > 0);
        home.Home.RunUntil(() => !screen.Node.ActiveSelf, 1.2);
        Assert.InRange(home.Game.Seconds - claimed, fadeCutShort ? 0.95 : 0.6, fadeCutShort ? 1.05 : 0.72);
        home.Game.Run(1);
        Assert.Equal((1, 250), (closed, UserInfo.Gold));
    }, fadeCutShort);
}
