using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class StartedPackController
{
    const float Width = 640;
    const float Height = 1000;

    /// <summary>
    /// The popup's template under the events hub: a veil, the pack's coloured card with its name on a
    /// ribbon, a heap of its gold, its gifts in cells and the purchase button, and the close button.
    /// </summary>
    public static StartedPackController Build(Node parent)
    {
        var popup = new StartedPackController();
        var root = new Node(nameof(StartedPackController), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder },
        }.Stretched();
        var veil = new Node("Backdrop", root).Stretched().Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop });
        var panel = new Node("Panel", root).Sized(Width, Height);
        panel.Add(new EffectScalePopup { imgDarkBG = veil });
        popup.imgBG = Theme.Picture("shop/bg_4", 0, 0, Width, Height, sliced: true, raycast: true, parent: panel);
        Theme.Sunburst(0, 250, 760).Node.SetParent(panel);
        popup.imgGold = Theme.Picture("shop/gold/goldIcon0006", 0, 250, 0, 0, parent: panel);
        popup.shopItem = Pack(panel);
        popup.btnClose = Theme.CloseButton(Width / 2 - 40, Height / 2 - 40, popup.Close);
        popup.btnClose.Node.SetParent(panel);
        root.Add(popup);
        root.SetActive(false);
        return popup;
    }

    /// <summary>The pack's view: the ribbon with its name over the card's top, its gifts in two rows and the button.</summary>
    static ShopItemBig Pack(Node panel)
    {
        var card = ShopItem.Card("ShopItemBig", Width, Height);
        var view = new ShopItemBig();
        var ribbon = Theme.Ribbon(null, 0, Height / 2 - 10, Width + 40);
        ribbon.Node.SetParent(card);
        view.txtNameBundle = ribbon;
        view.Cells(card, 6, 3, 0, -70, 18, scale: 1.4f);
        view.PurchaseButton(card, 0, -Height / 2 + 120, 380, 124);
        return ShopItem.Attach(view, card, panel, (int)EventEnums.IAP_Popup.Starter);
    }
}
