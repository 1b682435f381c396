using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public abstract partial class GiftPopup
{
    /// <summary>
    /// Over the gold and lives bar, whose counters its own show the reward arriving in, and over the
    /// shop where it stands highest, so a purchase's reward shows over the shop it was bought in.
    /// </summary>
    public const int SortingOrder = MainGameController.ShopOrderShort + 100;

    public const int Slots = 4;
    const float SlotSpacing = 190;
    const float CounterSpacing = 200;
    const float CounterWidth = 200;
    // An item's quantity is a little wider than its picture.
    const float QuantityOverhang = 40;
    const float SideMargin = 16;
    const float ItemSize = 140;
    const float ItemsY = 80;
    const float CountersY = -150;
    const float MultiY = -330;
    // Below home's play button, which shows dimmed under the popup.
    const float TapY = -610;

    /// <summary>
    /// Builds the popup's template under the hub: the veil, the rays, the item slots, the counters at
    /// the top, the advert button and the tap-to-collect area. <paramref name="stage"/> is what the
    /// popup shows behind its items (the chest).
    /// </summary>
    protected static T Build<T>(Node parent, string name, Func<Node, Node?> stage, float itemsY = ItemsY) where T : GiftPopup, new()
    {
        var popup = new T();
        var root = new Node(name, parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = SortingOrder },
        }.Stretched();
        popup.imageMask = new Node("Mask", root).Stretched().Add(new Image
        {
            Picture = Pictures.Get("ui/white"),
            Color = Palette.Backdrop with { A = 1 },
            RaycastTarget = true,
        });
        // The whole screen collects once the area shows; the advert button, drawn later, is pressed first.
        popup.transTabClose = new Node("TabClose", root).Stretched();
        popup.transTabClose.Add(new Image { RaycastTarget = true });
        popup.transTabClose.Add(new Button()).OnClick.AddListener(popup.OnClickReceiveGiftOne_Editor);
        Theme.Caption("tap_to_continue", 0, TapY, 500, onColour: true, size: 36).Node.SetParent(popup.transTabClose);

        Theme.Sunburst(0, itemsY, 900).Node.SetParent(root);
        stage(root)?.SetParent(root);
        var items = new Node("Items", root).At(0, itemsY);
        popup.imageResults = [.. Enumerable.Range(0, Slots).Select(_ => ResultSlot(items))];

        var counters = new Node("UserItems", root).Anchored(0.5f, 1).At(0, CountersY).Sized(800, 90);
        var row = new Node("Row", counters).Sized(800, 90);
        popup.cgUserItem = row.Add(new CanvasGroup());
        popup.imgUserItems = [.. Enumerable.Range(0, Slots).Select(_ => CounterSlot(row))];

        popup.btnMulti = Theme.Button(Tone.Go, MultiY, icon: "icon/video", width: 380, onClick: null);
        popup.btnMulti.Scale.HandleClick = popup.OnClickReceiveGiftMulti_Editor;
        popup.btnMulti.Node.SetParent(root);
        popup.txtMulti = popup.btnMulti.Caption!;
        root.Add(popup);
        root.SetActive(false);
        return popup;
    }

    static Image ResultSlot(Node items)
    {
        var slot = new Node("Slot", items).Sized(ItemSize, ItemSize);
        var twinkle = new Node("Effect_TwinkleUI", slot).Sized(ItemSize * 1.6f, ItemSize * 1.6f);
        twinkle.Add(new Image { RaycastTarget = false });
        twinkle.Add(new SpriteSheetHelper { pathRes = "fx/caption_appear", typeAnim = SpriteSheetHelper.TypeAnim.PingPong, speed = 4 }).image =
            twinkle.Get<Image>();
        var holder = new Node("Holder", slot).Sized(ItemSize, ItemSize);
        var light = Theme.Picture("ui/sunburst", 0, 0, ItemSize * 2, ItemSize * 2, parent: holder);
        light.Node.Name = "Effect_light_around";
        light.Alpha = 0.8f;
        light.Node.RotateTo(360, 8, Ease.Linear).SetLoops(-1);
        var icon = Theme.Icon("icon/gift", 0, 10, ItemSize, holder);
        var quantity = Theme.Text(null, 0, -ItemSize / 2 - 10, ItemSize + 40, 70, 54, Palette.White, outlined: true);
        quantity.Node.SetParent(holder);
        return icon;
    }

    static Image CounterSlot(Node row)
    {
        var slot = new Node("Counter", row).Sized(180, 90);
        // The pill's icon stands out past its left end: the pill sits a little right of the slot's middle.
        var pill = Theme.Pill("icon/gift", "", 14, 0, 160);
        pill.Node.SetParent(slot);
        return pill.Icon;
    }

    /// <summary>One sparkle burst under <paramref name="parent"/>, gone when it has played.</summary>
    static SpriteSheetHelper Sparkle(Node parent)
    {
        var node = new Node("Sparkle", parent).Sized(220, 220).Inactive();
        var image = node.Add(new Image { RaycastTarget = false });
        var sheet = node.Add(new SpriteSheetHelper { pathRes = "fx/caption_appear", typeAnim = SpriteSheetHelper.TypeAnim.Once, speed = 2, image = image });
        sheet.HandleEnd = node.Destroy;
        node.SetActive(true);
        return sheet;
    }

    /// <summary>Centres the first <paramref name="shown"/> pieces of a row on the middle, evenly spaced.</summary>
    static void ArrangeRow(Node[] pieces, int shown, float spacing)
    {
        for (var i = 0; i < pieces.Length; i++)
            pieces[i].Position = new Vector2((i - (shown - 1) / 2f) * spacing, pieces[i].Y);
    }
}
