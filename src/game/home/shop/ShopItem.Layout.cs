using Quorvandel.Platform;

namespace Quorvandel.Game;

public partial class ShopItem
{
    public const float CellWidth = 112;
    public const float CellHeight = 108;
    const float GetTextSize = 40;

    /// <summary>
    /// A view's node, sized, with the fade group that the shop's appear animation drives. The
    /// component goes on last, so the layout's pieces are all there when it wakes.
    /// </summary>
    public static Node Card(string name, float width, float height) =>
        new Node(name) { new CanvasGroup() }.Sized(width, height);

    /// <summary>Puts the purchase button on the card: a green "Get", with no price, since a tap completes the purchase.</summary>
    public void PurchaseButton(Node card, float x, float y, float width, float height = 96)
    {
        txtPurchase = Theme.Text("get", 0, 0, width - 44, height - 40, GetTextSize, Palette.White, outlined: true);
        btnPurchase = Theme.Button(Tone.Go, y, txtPurchase.Node, x: x, width: width, height: height);
        btnPurchase.Node.SetParent(card);
    }

    /// <summary>Attaches the view to its card and the card to its parent.</summary>
    public static T Attach<T>(T view, Node card, Node? parent, int id) where T : ShopItem
    {
        view.ID = id;
        view.canvasGroup = card.Get<CanvasGroup>();
        card.Add(view);
        card.SetParent(parent);
        return view;
    }
}

/// <summary>One cell of a bundle's contents: the item's picture over its amount.</summary>
public sealed class ShopCell : Component
{
    public Image imgItem = null!;
    public Text_ML txtQuantity = null!;

    public static ShopCell Build(Node parent, float x, float y, float width = ShopItem.CellWidth, float height = ShopItem.CellHeight)
    {
        var node = new Node("Cell", parent).At(x, y).Sized(width, height);
        Theme.Picture("shop/cell", 0, 0, width, height, sliced: true, parent: node);
        var icon = Theme.Icon("icon/gift", 0, height * 0.14f, height * 0.58f, node);
        var text = Theme.Text(null, 0, -height * 0.3f, width - 14, 40, 30, Palette.White, outlined: true);
        text.Node.SetParent(node);
        return node.Add(new ShopCell { imgItem = icon, txtQuantity = text });
    }

    /// <summary>Shows an item entry: its picture, and its amount as the reward rows write it.</summary>
    public void Show(Dictionary<string, object?> entry)
    {
        Node.SetActive(true);
        imgItem.Picture = Pictures.Get(ItemIcons.Of(entry.GetString("item") ?? ""));
        txtQuantity.Text = ItemUtils.GetQuantityItem(entry, null);
    }
}
