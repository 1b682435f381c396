using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The shop as a player meets it at home: what each record shows and grants, its limits, and its screen.</summary>
public sealed class ShopTests
{
    /// <summary>A player past the free levels at home, with the adverts and the analytics of the test.</summary>
    /// <param name="offersSeen">Whether the day's offer packs have been shown already, so that home greets with none.</param>
    internal static (RunningGame Game, Recorder Sent) Home(string? folder = null, DateTimeOffset? now = null, bool offersSeen = true)
    {
        Recorder? sent = null;
        var game = new RunningGame(15, g =>
        {
            sent = Recorder.Attach(g.Engine);
            FakeAdverts.Attach(g);
        }, folder, now, offersSeen);
        game.Game.Run(0.5);
        return (game, sent!);
    }

    /// <summary>Two launches of the game on one data folder, each with its static state new, as a restart gives.</summary>
    internal static void Restarted(Action<string> first, Action<string> second)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-restart-" + Path.GetRandomFileName());
        try
        {
            FreshGame.Run(first, folder);
            FreshGame.Run(second, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    internal static PopupShop OpenShop(RunningGame game, int order = MainGameController.ShopOrderHome)
    {
        game.Hub.ShowPopupShop(order);
        game.Game.Run(1.2);
        return game.Hub.Node.Find<PopupShop>()!;
    }

    /// <summary>Closes the shop that is open, with its close button.</summary>
    internal static void CloseShop(RunningGame game)
    {
        var shop = game.Hub.Node.Find<PopupShop>()!;
        Assert.True(shop.Node.ActiveSelf);
        game.Tap(shop.Node.Child("Popup/Close/Button_close")!);
        game.Game.Run(0.3);
        Assert.False(shop.Node.ActiveSelf);
    }

    /// <summary>Taps a view's purchase button, scrolled into sight first in the shop, and waits until its grant has been shown.</summary>
    internal static void Buy(RunningGame game, ShopItem view)
    {
        var completed = 0;
        void Count(int id) => completed++;
        ShopItem.OnBuyComplete += Count;
        for (var node = view.Node.Parent; node != null; node = node.Parent)
            node.Get<ScrollView>()?.ScrollTo(view.Node);
        game.Game.Run(0.3);
        game.Tap(view.btnPurchase!.Node);
        game.RunUntil(() => completed > 0, 15);
        ShopItem.OnBuyComplete -= Count;
        game.Game.Run(0.2);
    }

    /// <summary>What a view shows of its record: each cell's picture and amount, or a gold pack's amount.</summary>
    static List<(string Picture, string Amount)> Shown(ShopItem view) => view switch
    {
        ShopItemAds ads => [.. ads.goItems.Where(c => c.Node.ActiveSelf).Select(c => (c.imgItem.Picture!.Name, c.txtQuantity.Text))],
        ShopItemSmall small => [(ItemIcons.Of(ItemKeyConstant.GOLD), small.txtGold!.Text)],
        _ => [],
    };

    static Dictionary<string, int> Owned() => new()
    {
        ["gold"] = UserInfo.Gold,
        ["life_infinity"] = UserInfo.InfinityLifeTime,
        ["add_hole"] = UserInfo.GetItemByKey("add_hole"),
        ["hammer"] = UserInfo.GetItemByKey("hammer"),
        ["magnet"] = UserInfo.GetItemByKey("magnet"),
        ["double_box"] = UserInfo.GetItemByKey("double_box"),
        ["time"] = UserInfo.GetItemByKey("time"),
    };

    [Fact]
    public void EachRecordOfTheShopShowsWhatItGrantsAndALimitedOneSellsOnce() => FreshGame.Run(static () =>
    {
        var (game, sent) = Home();
        using var _ = game;
        var shop = OpenShop(game);
        // The ad-free option goes with the bundle's purchase: the group it shares with it hides then.
        for (var id = 3; id <= 12; id++)
        {
            var view = shop.getShopItemByID(id)!;
            var record = view.DataItem!;
            var gifts = (record.GiftConfig ?? []).OfType<Dictionary<string, object?>>().ToList();
            Assert.Equal([.. gifts.Select(g => (ItemIcons.Of(g.GetString("item")!), ItemUtils.GetQuantityItem(g, null)))], Shown(view));
            var before = Owned();
            Buy(game, view);
            var after = Owned();
            foreach (var key in before.Keys)
            {
                var granted = gifts.Where(g => g.GetString("item") == key).Sum(g => g.GetInt("q"));
                // Infinite lives run down while the reward shows.
                Assert.InRange(after[key] - before[key], granted - (key == "life_infinity" ? 15 : 0), granted);
            }
            Assert.Equal(record.Limit == 1, !view.Node.ActiveInHierarchy);
            // A purchase reported again of a record sold out grants nothing more.
            view.onPurchaseComplete("again");
            game.Game.Run(0.1);
            if (record.Limit == 1) Assert.Equal(after["gold"], UserInfo.Gold);
            else game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is not { Node.ActiveSelf: true }, 15);
        }
        // The ad-free option is the player's, and the shop's ad-free group has gone.
        Assert.True(GameStatic.IsRemoveAds);
        Assert.Equal(1, GameUtils.GetIntPref(PrefConstant.REMOVE_ADS));
        Assert.False(shop.Node.Child("Popup/Panel/Viewport/Container/ShopItemAds")!.ActiveSelf);
        Assert.Equal((2, 1, 2), (sent.Of("Remove_Ads_bundle_package").Count, sent.Of("Package_Starter_Pack").Count, sent.Of("Package_gold_1").Count));

        // Opened again, the slots sold out stay hidden.
        CloseShop(game);
        OpenShop(game);
        Assert.Equal([2, 3, 4], shop.listShopItems.Where(s => !s.Node.ActiveInHierarchy).Select(s => s.ID));
        Assert.False(shop.getShopItemByID(2)!.Node.Parent!.Parent!.Parent!.ActiveSelf);
    });

    [Fact]
    public void ABoughtPackIsSoldOutAndOffTodayAfterARestartUntilMidnight() => ShopTests.Restarted(
            static (string folder) =>
            {
                var (game, _) = Home(folder);
                using var _ = game;
                var shop = OpenShop(game);
                Buy(game, shop.getShopItemByID(4)!);
                Buy(game, shop.getShopItemByID(5)!);
            },
            static (string folder) =>
            {
                var (game, _) = Home(folder, GameHarness.Start.AddMinutes(10));
                using var _ = game;
                // The starter pack's one purchase is spent; the great bundle has no limit, but was bought today.
                Assert.Null(ShopHelper.GetDataByID(4, checkDay: false));
                Assert.Null(ShopHelper.GetDataByID(5, checkDay: true));
                Assert.NotNull(ShopHelper.GetDataByID(5, checkDay: false));
                Assert.Equal((1, false, true), (GameUtils.GetIntPref("count_buy_4"), GameUtils.HaveDataPref("count_buy_5"), GameUtils.HaveDataPref("last_buy_5")));
                var shop = OpenShop(game);
                Assert.Equal((false, true), (shop.getShopItemByID(4)!.Node.ActiveInHierarchy, shop.getShopItemByID(5)!.Node.ActiveInHierarchy));
                game.Game.Wall.Set(new DateTimeOffset(2027, 1, 7, 0, 0, 5, TimeSpan.Zero));
                Assert.NotNull(ShopHelper.GetDataByID(5, checkDay: true));
                Assert.Null(ShopHelper.GetDataByID(4, checkDay: true));
            });

    [Fact]
    public void TheShopWaitsForTheCatalogueAndCountsEachOpening() => FreshGame.Run(static () =>
    {
        var (game, sent) = Home();
        using var _ = game;
        ShopHelper.InitComplete = false;
        var (opened, closed) = (0, 0);
        ShopController.OnComplete += () => opened++;
        ShopController.OnClose += () => closed++;
        var shop = OpenShop(game);
        Assert.True(shop.transLoading.ActiveSelf);
        Assert.All(shop.listShopItems, s => Assert.False(s.Node.ActiveSelf));
        Assert.Equal(0, opened);
        ShopHelper.InitComplete = true;
        game.Game.Run(0.1);
        Assert.False(shop.transLoading.ActiveSelf);
        Assert.All(shop.listShopItems, s => Assert.True(s.Node.ActiveInHierarchy));
        CloseShop(game);
        OpenShop(game);
        CloseShop(game);
        Assert.Equal((1, 1), (opened, closed));
        Assert.Equal(["1", "2"], sent.Of("iap_view").Select(p => (string)p.Single(x => x.Item1 == "convert_number").Item2));
        Assert.Equal(2, GameUtils.GetIntPref("view_source_shop"));
    });

    /// <summary>Where gold runs short, the shop opens over everything; the buy-life offer gives way to it.</summary>
    [Fact]
    public void TheGoldBarsPlusAndAShortBuyLifeOpenTheShopOverEverything() => FreshGame.Run(static () =>
    {
        var (game, _) = Home();
        using var _ = game;
        game.Tap(game.Hub.UserInfoUI.Node.Find<CounterPill>()!.Plus!.Node);
        game.Game.Run(1);
        var shop = game.Hub.Node.Find<PopupShop>()!;
        Assert.Equal((MainGameController.ShopOrderShort + 1, MainGameController.ShopOrderShort), (shop.canvas.SortingOrder, shop.canvasSafe!.SortingOrder));
        CloseShop(game);

        var hooks = 0;
        game.Hub.ShowBuyLife(() => hooks++, () => hooks++);
        game.Game.Run(0.5);
        var buyLife = game.Hub.Node.Find<PopupBuyLife>()!;
        game.Tap(buyLife.BtnBuy.Node);
        game.Game.Run(0.5);
        Assert.True(shop.Node.ActiveSelf);
        Assert.Equal(MainGameController.ShopOrderShort + 1, shop.canvas.SortingOrder);
        Assert.False(buyLife.Node.ActiveSelf);
        Assert.Equal(0, hooks);
    });
}
