using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public partial class ShopController
{
    const float PanelWidth = 660;
    const float PanelHeight = 1320;
    const float PanelY = -80;
    const float ListWidth = 620;
    const float ListHeight = 1160;
    const float ListY = -60;
    const float Gap = 16;
    const float AdsHeight = 430;
    const float BundleHeight = 360;
    const float BannerWidth = 664;

    /// <summary>The sections below the ad-free group; each shows while any of its slots does.</summary>
    readonly List<Node> sections = [];

    /// <summary>
    /// The shop's template: a dark veil, a framed cream panel whose list scrolls through the ad-free
    /// group, the bundles and the grid of gold packs, the striped banner over it with the title, and
    /// the shop's own gold counter.
    /// </summary>
    protected void Layout(Node root, Node front)
    {
        imgMaskBlack = new Node("MaskBlack", root) { new CanvasGroup() }.Stretched().Add(new Image
        {
            Picture = Pictures.Get("ui/white"),
            Color = Palette.Backdrop,
            RaycastTarget = true,
        });
        var panel = Theme.Panel(PanelWidth, PanelHeight, [], y: PanelY, framed: true);
        panel.SetParent(front);
        var viewport = new Node("Viewport", panel).At(0, ListY).Sized(ListWidth, ListHeight);
        viewport.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Color.White with { A = 0 }, RaycastTarget = true });
        transContainer = new Node("Container", viewport) { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), Width = ListWidth };
        transContainer.Add(new RowLayout { Vertical = true, Spacing = 26, Fit = FitToContent.Height, Padding = new Thickness(0, 24, 0, 40) });
        viewport.Add(new ScrollView { Content = transContainer });

        var ads = Section(AdsGroupName, "shop_section_no_ads", own: false);
        var adsRow = new Node("Row", ads).Sized(ListWidth, AdsHeight);
        adsRow.Add(new RowLayout { Spacing = Gap });
        var option = Slot(adsRow, 2, 200, AdsHeight);
        var bundle = Slot(adsRow, 3, ListWidth - 200 - Gap, AdsHeight);
        listShopItems.Add(AdsOption(option));
        listShopItems.Add(AdsBundle(bundle, ListWidth - 200 - Gap));

        var bundles = Section("Bundles", "shop_section_bundles");
        foreach (var id in new[] { 4, 5, 6 }) listShopItems.Add(Bundle(Slot(bundles, id, ListWidth, BundleHeight), id));

        var gold = Section("Gold", "shop_section_gold");
        var grid = new Node("Grid", gold) { Width = ListWidth };
        grid.Add(new GridLayout
        {
            CellSize = new Vector2(ShopItemSmall.Width, ShopItemSmall.Height),
            Spacing = new Vector2(Gap, Gap),
            Columns = 3,
            Fit = FitToContent.Height,
        });
        for (var id = 7; id <= 12; id++) listShopItems.Add(ShopItemSmall.Build(Slot(grid, id, ShopItemSmall.Width, ShopItemSmall.Height), id));

        // A slot shows once a record of the catalogue is bound to it.
        foreach (var slot in listShopItems) slot.Node.SetActive(false);

        transLoading = new Node("Loading", panel).Sized(300, 260);
        Theme.Picture("ui/spinner", 0, 40, 150, 150, parent: transLoading).Node.RotateTo(-360, 1.6f, Ease.Linear).SetLoops(-1);
        Theme.Text("loading", 0, -80, 300, 60, Theme.BodySize, Palette.InkSoft, outlined: false).Node.SetParent(transLoading);

        // The banner hangs from the top edge; it drops into its holder as the shop opens.
        // Narrow enough for the narrowest phone.
        var bannerHolder = new Node("TopBanner", front).Anchored(0.5f, 1).At(0, -190).Sized(BannerWidth, 200);
        transTopBanner = new Node("Banner", bannerHolder).Sized(BannerWidth, 200);
        Theme.Picture("shop/banner", 0, 0, BannerWidth, 200, parent: transTopBanner);
        var title = Theme.Text("shop", 0, 6, 360, 96, Theme.TitleSize + 6, Palette.White, outlined: true);
        title.Node.SetParent(transTopBanner);

        // Where the gold bar's own counter stands, which the shop covers.
        var pill = Theme.Pill("icon/gold", "0", -160, -52, 240);
        pill.Node.SetParent(new Node("Gold", front).Anchored(0.5f, 1).Sized(0, 0));
        userInfoItem = pill.Node.Add(new UserInfoItem { imageIcon = pill.Icon, txtQuan = pill.Value, canvasGroup = pill.Node.Add(new CanvasGroup()) });

        var close = Theme.CloseButton(0, 0, OnCloseButton);
        close.Node.SetParent(new Node("Close", front).Anchored(1, 1).At(-62, -66).Sized(0, 0));
    }

    /// <summary>The template's close: the popup plays the tap itself.</summary>
    protected virtual void OnCloseButton() => OnHideShop();

    /// <summary>A section of the list: its tab, then its slots in a column.</summary>
    Node Section(string name, string title, bool own = true)
    {
        var section = new Node(name, transContainer) { Width = ListWidth };
        section.Add(new RowLayout { Vertical = true, Spacing = 14, Fit = FitToContent.Height });
        var tab = new Node("Tab", section).Sized(ListWidth, 70);
        Theme.Picture("shop/tab", 0, 0, 420, 70, sliced: true, parent: tab);
        Theme.Text(title, 0, 4, 380, 56, 38, Palette.White, outlined: true).Node.SetParent(tab);
        if (own) sections.Add(section);
        return section;
    }

    static Node Slot(Node parent, int id, float width, float height) => new Node("Slot_" + id, parent).Sized(width, height);

    /// <summary>A slot is laid out only while its view shows, and a section only while one of its slots does.</summary>
    void ShowHolders()
    {
        foreach (var slot in listShopItems) slot.Node.Parent!.SetActive(slot.Node.ActiveSelf);
        foreach (var section in sections)
            section.SetActive(listShopItems.Any(s => s.Node.ActiveSelf && s.Node.IsDescendantOf(section)));
    }

    /// <summary>The ad-free option alone: the no-ads badge, its name and the purchase button.</summary>
    static ShopItemAds AdsOption(Node slot)
    {
        var card = ShopItem.Card("ShopItemAds_2", 200, AdsHeight);
        Theme.Picture("shop/bg_2", 0, 0, 200, AdsHeight, sliced: true, parent: card);
        var view = new ShopItemAds();
        Theme.Picture("shop/no_ads", 0, 88, 168, 168, parent: card);
        view.txtNameBundle = Theme.Text(null, 0, -40, 176, 56, 38, Palette.White, outlined: true);
        view.txtNameBundle.Node.SetParent(card);
        Theme.Text("no_ads_forever", 0, -90, 176, 44, 26, Palette.White, outlined: true).Node.SetParent(card);
        view.PurchaseButton(card, 0, -160, 176, 90);
        return ShopItem.Attach(view, card, slot, 2);
    }

    /// <summary>The ad-free bundle: a ribbon with its name, the badge in a corner and its gifts in cells.</summary>
    static ShopItemAds AdsBundle(Node slot, float width)
    {
        var card = ShopItem.Card("ShopItemAds_3", width, AdsHeight);
        Theme.Picture("shop/bg_3", 0, 0, width, AdsHeight, sliced: true, parent: card);
        var view = new ShopItemAds();
        view.Cells(card, 6, 3, 0, 14);
        view.txtNameBundle = NameRibbon(card, width - 20, AdsHeight / 2 - 38);
        Theme.Picture("shop/no_ads", -width / 2 + 38, AdsHeight / 2 - 44, 84, 84, parent: card);
        view.PurchaseButton(card, 0, -160, 240, 90);
        return ShopItem.Attach(view, card, slot, 3);
    }

    /// <summary>A bundle: its coloured card with the name on a ribbon, the gifts in cells, a heap of its gold and the purchase button.</summary>
    static ShopItemBig Bundle(Node slot, int id)
    {
        var card = ShopItem.Card("ShopItemBig_" + id, ListWidth, BundleHeight);
        Theme.Picture("shop/bg_" + id, 0, 0, ListWidth, BundleHeight, sliced: true, parent: card);
        var view = new ShopItemBig();
        view.Cells(card, 6, 3, -110, -26);
        view.txtNameBundle = NameRibbon(card, 440, BundleHeight / 2 - 36);
        Theme.Picture("shop/gold/goldIcon" + (id - 1).ToString("D4", System.Globalization.CultureInfo.InvariantCulture), 190, 10, 170, 120, parent: card);
        view.PurchaseButton(card, 190, -106, 190, 96);
        return ShopItem.Attach(view, card, slot, id);
    }

    static Text_ML NameRibbon(Node card, float width, float y)
    {
        var ribbon = new Node("Ribbon", card).At(0, y).Sized(width, 76);
        Theme.Picture("shop/ribbon", 0, 0, width, 76, sliced: true, parent: ribbon);
        var name = Theme.Text(null, 0, 6, width - 120, 54, 38, Palette.White, outlined: true);
        name.Node.SetParent(ribbon);
        return name;
    }
}
