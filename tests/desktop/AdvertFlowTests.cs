using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Desktop.Tests;

/// <summary>The game's advertising service over the desktop's own cards, as the window runs them.</summary>
[Collection("wired game")]
public sealed class AdvertFlowTests
{
    /// <summary>How a rewarded card ends, and which of the feature's two continuations runs.</summary>
    [Theory]
    [InlineData(AdvertOutcome.Watch, "earned")]
    [InlineData(AdvertOutcome.Skip, "none")]
    [InlineData(AdvertOutcome.Fail, "none")]
    [InlineData(AdvertOutcome.None, "none")]
    public void ARewardedAdvertEndsInOneCallbackAndTheLevelTimerLosesNoTimeToIt(AdvertOutcome outcome, string heard)
    {
        using var game = new WiredGame();
        var adverts = (DesktopAdverts)OutsideServices.For(game.Engine).Advertising!;
        game.Run(6);
        adverts.ScriptedOutcome = outcome;
        AdsController.Instance!.InitializeRewardedAds();
        game.Run(0.5);
        var timer = GameUtils.CreateTimer(MainGameController.Instance!);
        timer.InitTimer(60, null, null);
        game.Run(2);
        var before = (timer.CurrentTime, game.Wall.GetUtcNow());
        var calls = new List<string>();
        AdsController.Instance.ProcessShowRewardVideo(() => calls.Add("earned"), () => calls.Add("none"), "ads_more_time");
        game.Run(8);

        Assert.Equal([heard], calls);
        Assert.Null(game.Engine.Cover);
        Assert.False(LoadingController.Instance!.IsWaiting);
        // Eight seconds of the wall clock went by; the timer counted only the frames that ran.
        var shown = outcome is AdvertOutcome.Watch ? 5 : outcome is AdvertOutcome.Skip ? 1 : 0;
        Assert.Equal(8, (game.Wall.GetUtcNow() - before.Item2).TotalSeconds, 1);
        Assert.InRange(before.CurrentTime - timer.CurrentTime, 8 - shown - 1, 8 - shown + 1);
    }
}
