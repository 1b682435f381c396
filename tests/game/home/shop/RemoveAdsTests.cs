/*
 * Buys the ad-free option in a running game: from its offer after a win, from the shop opened over
 * a level, and from the level screen's own button. The tests step game time with Run, pay through
 * ShopTests.Buy, then read GameStatic.IsRemoveAds, the offer's node and the fake adverts. The
 * first test needs two launches on one data folder, in that order, because the second checks what
 * the purchase left behind.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The ad-free option: offered after the win that opens it, bought once, and the end of banners and interstitials for good.</summary>
public sealed class RemoveAdsTests
{
    /// <summary>
    /// Inactive nodes are searched too, so a closed offer is still found and its ActiveSelf can be
    /// read; null means the hub holds no offer at all.
    /// </summary>
    static RemoveAdsController? Offer(RunningGame game) => game.Hub.Node.Find<RemoveAdsController>(includeInactive: true);

    [Fact]
    public void TheWinThatOpensItOffersTheBundleAndAfterItIsBoughtNoBannerOrInterstitialShowsAgain() => ShopTests.Restarted(
            static (string folder) =>
            {
                var (game, _) = ShopTests.Home(folder);
                // Disposed when the lambda ends, so the first launch is over before the second
                // opens the same folder.
                using var _ = game;
                var ended = 0;
                ActionQueueAfterGame.OnAllComplete += () => ended++;
                // Past the option's level the queue has no offer for it.
                ActionQueueAfterGame.HandleActionAfterGame(0, 0, isWin: true, isGoldAds: false);
                game.Game.Run(0.3);
                Assert.Equal(1, ended);
                Assert.Null(Offer(game));

                UserInfo.Level = GameUtils.GetRequireLevelFeature(RemoveAdsController.FeatureName);
                ActionQueueAfterGame.HandleActionAfterGame(0, 0, isWin: true, isGoldAds: false);
                game.Game.Run(0.6);
                var offer = Offer(game)!;
                Assert.True(offer.Node.ActiveSelf);
                Assert.False(LoadingController.Instance!.IsWaiting);
                // Still 1: the open offer holds the queue back, and only its closing after the
                // purchase brings the count to 2.
                Assert.Equal(1, ended);
                ShopTests.Buy(game, offer.shopItemPackProMax!);
                Assert.False(offer.Node.ActiveSelf);
                Assert.Equal((2, true, 1), (ended, GameStatic.IsRemoveAds, GameUtils.GetIntPref(PrefConstant.REMOVE_ADS)));
            },
            static (string folder) =>
            {
                var (game, _) = ShopTests.Home(folder);
                using var _ = game;
                var ads = (FakeAdverts)OutsideServices.For(game.Game.Engine).Advertising!;
                Assert.True(GameStatic.IsRemoveAds);
                UserInfo.Level = 40;
                game.Game.Run(46);
                var closed = 0;
                // Nothing is shown, yet the callback must still run, or whoever asked for the
                // interstitial would be left waiting.
                AdsController.Instance!.ProcessShowISAds(() => closed++, "go_home");
                AdsController.Instance.ShowBanner();
                game.Game.Run(0.1);
                Assert.Equal((1, false), (closed, ads.BannerShown));
                Assert.DoesNotContain("show Interstitial", ads.Calls);
                Assert.DoesNotContain("banner", ads.Calls);
                // Being ad-free does not cover rewarded videos: one asked for still pays its
                // reward.
                var earned = 0;
                AdsController.Instance.InitializeRewardedAds();
                game.Game.Run(0.1);
                AdsController.Instance.ProcessShowRewardVideo(() => earned++, null, "buy_life");
                game.Game.Run(0.1);
                Assert.Equal(1, earned);

                // Owned, the offer closes as soon as it opens, and whoever waits on it goes on.
                RemoveAdsController.OnClose += () => closed++;
                game.Hub.ShowRemoveAds();
                Assert.False(Offer(game)!.Node.ActiveSelf);
                // The interstitial's callback left closed at 1, so 2 means OnClose was raised
                // once.
                Assert.Equal(2, closed);
            });

    [Fact]
    public void TheOptionBoughtOverALevelTakesItsBannerDownButGoldBoughtOverTheOfferIsNotAdFree() => FreshGame.Run(static () =>
    {
        var (game, ads) = LoseTests.Playing(20, map: 2);
        using var _ = game;
        var sent = Recorder.Attach(game.Game.Engine);
        game.Game.Run(0.5);
        // The banner has to be up first, or finding it gone after the purchase would prove
        // nothing.
        Assert.True(ads.BannerShown);

        game.Hub.ShowRemoveAds();
        game.Game.Run(0.5);
        var shop = ShopTests.OpenShop(game, MainGameController.ShopOrderShort);
        // Gold raises the same OnBuyComplete that Buy waits for, so the offer must neither close
        // nor grant on just any purchase.
        ShopTests.Buy(game, shop.getShopItemByID(7)!);
        Assert.False(GameStatic.IsRemoveAds);
        Assert.True(Offer(game)!.Node.ActiveSelf);

        ShopTests.Buy(game, shop.getShopItemByID(2)!);
        Assert.Equal((true, false), (GameStatic.IsRemoveAds, ads.BannerShown));
        Assert.False(Offer(game)!.Node.ActiveSelf);
        Assert.Equal(2, sent.Of("Remove_Ads_package").Count);
    });

    [Fact]
    public void TheLevelScreensOfferOpensTheOptionAndGoesOnceItIsBought() => FreshGame.Run(static () =>
    {
        var (game, _) = LoseTests.Playing(20, map: 2);
        using var _ = game;
        var view = game.Level!.gameViewUI;
        var button = view.btnTopUpNoAds.Node;
        Assert.True(button.ActiveInHierarchy);

        // The extra-time offer stands in its place while offered.
        view.ShowAdsMoreTime(true);
        Assert.False(button.ActiveSelf);
        view.ShowAdsMoreTime(false);
        Assert.True(button.ActiveSelf);

        game.Tap(button);
        game.Game.Run(0.6);
        var offer = Offer(game)!;
        Assert.True(offer.Node.ActiveSelf);
        ShopTests.Buy(game, offer.shopItemPackProMax!);
        game.Game.Run(0.3);
        Assert.True(GameStatic.IsRemoveAds);
        Assert.False(button.ActiveSelf);
        // The closed offer must give input back to the level.
        Assert.True(LoseTests.TakesTaps(game));
    });
}
