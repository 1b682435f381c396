using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A gold pack's view: its heap of coins, which grows with the pack, and the amount.</summary>
public sealed class ShopItemSmall : ShopItem
{
    public const float Width = 196;
    public const float Height = 270;

    public Text_ML? txtGold;
    public Image? imgGold;
    public IReadOnlyList<Picture?> sprites = [];

    protected override void InitGuiPackage()
    {
        if (dataItem?.GiftConfig is not { Count: > 0 } gifts) return;
        var first = gifts[0] as Dictionary<string, object?>;
        if (first.GetString("item") == ItemKeyConstant.GOLD && txtGold != null)
            txtGold.Text = first.GetInt("q").ToString(CultureInfo.InvariantCulture);
        // The first gold pack (id 7) shows the first heap.
        var heap = SpriteAtlasHelper.GetSpriteByName(sprites, string.Format(CultureInfo.InvariantCulture, "shop/gold/goldIcon{0:D4}", ID - 6));
        if (imgGold != null && heap != null) imgGold.Picture = heap;
    }

    /// <summary>A card of the gold grid: the heap on a glow, the amount, the purchase button.</summary>
    public static ShopItemSmall Build(Node parent, int id)
    {
        var card = Card("ShopItemSmall_" + id, Width, Height);
        var view = new ShopItemSmall { sprites = Pictures.Under("shop/gold") };
        Theme.Picture("shop/card_gold", 0, 0, Width, Height, sliced: true, parent: card);
        view.imgGold = Theme.Picture("shop/gold/goldIcon0001", 0, 58, 168, 120, parent: card);
        view.txtGold = Theme.Text(null, 0, -32, Width - 24, 50, 40, Palette.Gold, outlined: true);
        view.txtGold.Node.SetParent(card);
        view.PurchaseButton(card, 0, -92, Width - 26, 84);
        return Attach(view, card, parent, id);
    }
}
