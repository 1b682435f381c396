/*
 * Builds the shop and offer states of the gallery: each pairs a name with a delegate that drives
 * the agent from start-up to the screen to be pictured. They go home first, since the popups are
 * opened through the main and event controllers, then open a popup and run the frames its
 * animation needs. OpenShop and Offer hold the shared steps, and ShopPrefsOf gives the stored
 * player that a state starts from.
 */
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>The shop, the offer packs and the ad-free offer, each at home as a player past the free levels.</summary>
    static (string name, Action<GameAgent> reach)[] ShopStates =>
    [
        ("shop_loading", a =>
        {
            a.AtHome();
            // A catalogue that has not been read yet: the shop waits with its loading mark.
            ShopHelper.InitComplete = false;
            a.OpenShop(0.6);
        }),
        ("shop", a =>
        {
            a.AtHome();
            a.OpenShop(1.2);
        }),
        ("shop_gold_packs", a =>
        {
            a.AtHome();
            a.OpenShop(1.2);
            var shop = a.Game.Scenes.Persistent.Root.Find<PopupShop>()!;
            // Item 10 is brought into view by scrolling to its node, so the item has to exist in
            // the built list.
            shop.Node.Find<ScrollView>()!.ScrollTo(shop.getShopItemByID(10)!.Node);
            a.Run(0.4);
        }),
        ("shop_ad_free", a =>
        {
            a.AtHome();
            a.OpenShop(1.2);
        }),
        ("shop_reward", a =>
        {
            a.AtHome();
            a.OpenShop(1.2);
            var shop = a.Game.Scenes.Persistent.Root.Find<PopupShop>()!;
            // Calls the button's click handler directly, so no pointer press is made and nothing
            // lying over the button matters.
            shop.getShopItemByID(4)!.btnPurchase!.Scale.HandleClick!();
            a.Run(0.8);
        }),
        ("offer_starter_pack", a => a.Offer(g => g.ShowStartedPack())),
        ("offer_great_bundle", a => a.Offer(g => g.ShowGreateBundle())),
        ("offer_epic_bundle", a => a.Offer(g => g.ShowEpicBundle())),
        ("offer_remove_ads", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowRemoveAds();
            a.Run(0.6);
        }),
    ];

    /// <summary>
    /// An entry replaces the default of ShopPrefsOf and is not merged with it, which is why the
    /// level is repeated here.
    /// </summary>
    static readonly Dictionary<string, (string key, string value)[]> shopPrefs = new()
    {
        ["shop_ad_free"] = [("level", "15"), ("remove_ads", "1")],
    };

    static (string key, string value)[] ShopPrefsOf(string state) => shopPrefs.GetValueOrDefault(state, [("level", "15")]);

    void OpenShop(double seconds)
    {
        MainGameController.ShowInfoUser();
        MainGameController.Instance!.ShowPopupShop(MainGameController.ShopOrderHome);
        Run(seconds);
    }

    void Offer(Action<GameEventManager> open)
    {
        AtHome();
        MainGameController.ShowInfoUser();
        open(GameEventManager.Instance!);
        Run(0.6);
    }
}
