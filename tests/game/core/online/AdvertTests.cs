/*
 * Plays a level and asks AdsController for adverts while FakeAdverts decides how each one ends.
 * Playing starts the game with a Recorder and the fake attached; a test then calls the controller
 * and runs the clock, since the fake answers through the engine's dispatcher. The checks set the
 * feature's callbacks against the logged events and the fake's own call list.
 */
namespace Quorvandel.Game.Tests;

/// <summary>When adverts show, and how every one of them ends for the feature that asked.</summary>
public sealed class AdvertTests
{
    static (RunningGame Run, FakeAdverts Ads, Recorder Sent) Playing(int level)
    {
        // The recorder is made inside the callback, so a captured list carries it out. Reading
        // sent[0] below needs the callback to have run by the time the constructor returns.
        var sent = new List<Recorder>();
        var run = new RunningGame(level, game =>
        {
            sent.Add(Recorder.Attach(game.Engine));
            FakeAdverts.Attach(game);
        });
        var ads = (FakeAdverts)Platform.OutsideServices.For(run.Game.Engine).Advertising!;
        return (run, ads, sent[0]);
    }

    /// <summary>The end a rewarded advert comes to, and which of the feature's two continuations runs.</summary>
    [Theory]
    [InlineData("Watch", "earned")]
    [InlineData("Skip", "none")]
    [InlineData("Fail", "none")]
    [InlineData("None", "none")]
    public void ARewardedAdvertEndsInExactlyOneCallbackWithInputFreeAgain(string end, string heard) =>
        FreshGame.Run(static (string end, string heard) =>
        {
            var (run, ads, sent) = Playing(12);
            using var _ = run;
            run.Game.Run(6);
            var outcome = Enum.Parse<FakeAdverts.Outcome>(end);
            // Until here the fake stood at Watch, so a load asked for in the first six seconds was
            // answered as loaded. From now on None also makes IsRewardedReady false.
            ads.Next = outcome;
            var calls = new List<string>();
            AdsController.Instance!.ProcessShowRewardVideo(() => calls.Add("earned"), () => calls.Add("none"), "ads_more_time");
            run.Game.Run(1);

            // Comparing the whole list catches a wrong callback, a second call and a missing one
            // alike.
            Assert.Equal([heard], calls);
            Assert.False(LoadingController.Instance!.IsWaiting);
            Assert.Equal(outcome == FakeAdverts.Outcome.Watch ? 1 : 0, GameUtils.GetIntPref("count_rw_ads"));
            Assert.Single(sent.Of("videoads_offer_click"));
            // Whatever the end, the next video is asked for, and a shown one was paid for.
            Assert.Equal(outcome is FakeAdverts.Outcome.Watch or FakeAdverts.Outcome.Skip ? 1 : 0, sent.Of("paid_ad_impression_value").Count);
        }, end, heard);

    [Fact]
    public void InterstitialsWaitForTheSessionTimerAndTheirLevel() => FreshGame.Run(static () =>
    {
        var (run, ads, sent) = Playing(20);
        using var _ = run;
        var closed = 0;
        var controller = AdsController.Instance!;
        controller.ProcessShowISAds(() => closed++, "go_home");
        // No frame has run since the request, so a refused interstitial must call back at once, or
        // the feature would be held up.
        Assert.Equal(1, closed);
        Assert.DoesNotContain("show Interstitial", ads.Calls);

        run.Game.Run(46);
        controller.ProcessShowISAds(() => closed++, "go_home");
        // Still 1, because this time the advert is really shown and its Hidden event waits in the
        // dispatcher; the next 0.1 s delivers it.
        Assert.Equal(1, closed);
        run.Game.Run(0.1);
        Assert.Equal(2, closed);
        Assert.Single(sent.Of("fullads_show"));

        // Just after one closed, the next waits its interval again.
        controller.ProcessShowISAds(() => closed++, "play_game_continue");
        Assert.Equal(3, closed);
        Assert.Single(sent.Of("fullads_show"));
    });

    [Fact]
    public void AnAdFreePlayerSeesNoInterstitialAndNoBannerButRewardedStillWork() => FreshGame.Run(static () =>
    {
        var (run, ads, _) = Playing(20);
        using var _ = run;
        GameStatic.IsRemoveAds = true;
        // Runs past the session timer, so only the ad-free flag can explain the missing
        // interstitial.
        run.Game.Run(46);
        var closed = 0;
        AdsController.Instance!.ProcessShowISAds(() => closed++, "go_home");
        AdsController.Instance!.ShowBanner();
        run.Game.Run(0.1);
        Assert.Equal(1, closed);
        Assert.False(ads.BannerShown);
        Assert.DoesNotContain("show Interstitial", ads.Calls);

        var earned = 0;
        // The fake still stands at Watch, so the reward is earned, and the other callback may be
        // null on this path.
        AdsController.Instance!.ProcessShowRewardVideo(() => earned++, null, "buy_life");
        run.Game.Run(0.1);
        Assert.Equal(1, earned);
    });
}
