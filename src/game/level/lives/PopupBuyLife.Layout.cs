/*
 * Builds the node tree of the buy-life popup in code: a picture and text above two offers side by
 * side, each with its button below. Make creates the component first, so that its labels, buttons
 * and click handlers can be filled in while the tree is built, then adds it to the root and
 * parents the root last. Offer builds one column's card, and both columns share the same offsets.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupBuyLife
{
    const float Width = 660;
    const float Height = 760;
    const float OfferY = -120;
    /// <summary>
    /// Half the distance between the column centres: at -150 and 150, cards 272 wide leave a gap of
    /// 28 between them.
    /// </summary>
    const float OfferX = 150;
    const float OfferWidth = 272;

    /// <summary>Makes the popup under the hub, hidden until it is first shown.</summary>
    public static PopupBuyLife Make(Node parent)
    {
        var popup = new PopupBuyLife();
        var price = Theme.Price();
        // Reuses the Text_ML on the price's own text node, adding one only if there is none, so
        // txtCostGold refers to the label inside the buy button.
        popup.txtCostGold = price.txtFont!.Node.Get<Text_ML>() ?? price.txtFont.Node.Add(new Text_ML());
        var root = Theme.Popup("buy_life", popup.OnClickClose_Editor,
        [
            Theme.Picture("icon/life_broken", 0, 190, 280, 240).Node,
            Theme.Body("buy_life_content", 0, 30, 560, 90).Node,
            Offer(-OfferX, "icon/life_infinity", Theme.Title("life_infinity_time", 0, 0, OfferWidth - 40, 44).Node),
            Offer(OfferX, "icon/heart", (popup.txtBonusLifeAds = Theme.Title(null, 0, 0, OfferWidth - 40, 44)).Node),
            popup.BtnBuy = Theme.Button(Tone.Go, OfferY - 150, price, x: -OfferX, width: OfferWidth),
            popup.BtnAds = Theme.Button(Tone.Blue, OfferY - 150, key: "free", icon: "icon/video", x: OfferX, width: OfferWidth,
                onClick: popup.OnClickAds_Editor),
        ], width: Width, height: Height);
        // The hub's popups draw over every screen, the level's result holder included.
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        popup.BtnBuy.Scale.HandleClick = popup.OnClickBuy_Editor;
        root.Add(popup);
        root.SetParent(parent);
        return popup;
    }

    /// <summary>What one way on gives: its picture over a line that says how much.</summary>
    static Node Offer(float x, string icon, Node amount)
    {
        // Overrides the height the caller gave the line, 0 for both offers, to put it under the
        // icon.
        amount.Y = -52;
        return new Node("Offer")
        {
            Theme.Picture("ui/row_cream", 0, 0, OfferWidth, 150, sliced: true).Node,
            Theme.Icon(icon, 0, 22, 84).Node,
            amount,
        }.At(x, OfferY).Sized(OfferWidth, 150);
    }
}
