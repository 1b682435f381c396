/*
 * Builds the ad-free popup's node tree in code and fills the controller's fields that showPack and
 * checkRemoveAds later read. The bundle card is made on its own, moved into the themed popup's
 * content, and only then bound to its view.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RemoveAdsController
{
    const float Width = 640;
    const float Height = 980;

    /// <summary>
    /// The popup's template under the hub: the no-ads badge beside a heap of gold, what the option
    /// ends, and the ad-free bundle's gifts in cells with its purchase button.
    /// </summary>
    public static RemoveAdsController Build(Node parent)
    {
        var popup = new RemoveAdsController();
        var view = new ShopItemAds();
        const float CardHeight = 540;
        // Centred at -176 and 540 high, the card spans 94 down to -446, just under the body text,
        // whose lower edge is 152 - 55 = 97.
        var card = ShopItem.Card("ShopItemPackProMax", Width - 60, CardHeight).At(0, -176);
        Theme.Picture("shop/bg_3", 0, 0, Width - 60, CardHeight, sliced: true, parent: card);
        view.txtNameBundle = Theme.Text(null, 0, CardHeight / 2 - 48, Width - 140, 60, 42, Palette.White, outlined: true);
        view.txtNameBundle.Node.SetParent(card);
        view.Cells(card, 6, 3, 0, 40, 14, scale: 1.15f);
        view.PurchaseButton(card, 0, -CardHeight / 2 + 84, 340, 112);
        // The gold picture starts at zero size; showPack gives it its native size once the record
        // is found.
        var root = Theme.Popup("remove_ads_title", popup.Close,
        [
            Theme.Sunburst(-120, 300, 420).Node,
            Theme.Picture("shop/no_ads", -120, 300, 210, 210).Node,
            (popup.imgGold = Theme.Picture("shop/gold/goldIcon0004", 140, 290, 0, 0)).Node,
            Theme.Body("remove_ads_content", 0, 152, 560, 110, size: 32).Node,
        ], width: Width, height: Height);
        card.SetParent(root.Find<EffectScalePopup>(includeInactive: true)!.Node.Child("Content"));
        // Attach sets the parent again, so the card's current one is passed to keep it in place.
        // Id 3 must match PACK_ID and the ids onActionBuy tests.
        popup.shopItemPackProMax = ShopItem.Attach(view, card, card.Parent, 3);
        popup.btnClose = root.FindAll<ButtonScale>(includeInactive: true).FirstOrDefault(b => b.Node.Name == "Button_close");
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        root.Add(popup);
        root.Inactive();
        root.SetParent(parent);
        return popup;
    }
}
