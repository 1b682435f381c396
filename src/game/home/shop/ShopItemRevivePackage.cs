using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The lose screen's revive pack: gold and a continue in one tap.</summary>
public sealed class ShopItemRevivePackage : ShopItem
{
    public const float Width = 600;
    public const float Height = 190;

    public Text_ML? txtGold;

    protected override void InitGuiPackage()
    {
        if (dataItem?.GiftConfig is not { Count: > 0 } gifts || txtGold == null) return;
        foreach (var gift in gifts.OfType<Dictionary<string, object?>>())
            if (gift.GetString("item") == ItemKeyConstant.GOLD) txtGold.Text = gift.GetInt("q").ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A gold-trimmed card: the coins and their amount, the free continue that comes with them, and the
    /// purchase button.
    /// </summary>
    public static ShopItemRevivePackage Build(Node parent, float y)
    {
        var card = Card(nameof(ShopItemRevivePackage), Width, Height).At(0, y);
        var view = new ShopItemRevivePackage();
        Theme.Picture("shop/bg_13", 0, 0, Width, Height, sliced: true, parent: card);
        var ribbon = new Node("Ribbon", card).At(-80, Height / 2 - 6).Sized(340, 70);
        Theme.Picture("shop/ribbon", 0, 0, 340, 70, sliced: true, parent: ribbon);
        Theme.Text("shop_bundle_name_13", 0, 5, 240, 50, 34, Palette.White, outlined: true).Node.SetParent(ribbon);
        // Left to right: the gold, a plus, the continue with its name under it, and a clear gap before the button.
        Theme.Picture("shop/gold/goldIcon0004", -212, -4, 160, 120, parent: card);
        view.txtGold = Theme.Text(null, -108, -22, 110, 60, 46, Palette.White, outlined: true);
        view.txtGold.Node.SetParent(card);
        Theme.Text(null, -42, -22, 40, 60, 46, Palette.White, outlined: true).Showing("+").Node.SetParent(card);
        Theme.Icon("icon/restart", 22, 2, 64, card);
        Theme.Text("revive_pack_continue", 22, -50, 140, 36, 24, Palette.White, outlined: true).Node.SetParent(card);
        view.PurchaseButton(card, 206, -20, 160, 104);
        return Attach(view, card, parent, PopupLoseGame.PACK_ID_SHOP);
    }
}
