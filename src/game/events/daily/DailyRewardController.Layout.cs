using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class DailyRewardController
{
    const float Width = 700;
    const float Height = 1180;
    const float FreeY = 250;
    const float SlotsY = -40;
    const float SlotSpacing = 152;
    const float ProgressY = -184;
    const float ChestY = -322;
    const float BarY = -404;
    const float BarWidth = 540;
    const float AwningWidth = 780;
    const float Margin = 6;

    /// <summary>The chests on the bar, by the count that opens each, and the picture of each.</summary>
    static readonly (int Id, string Picture)[] chests = [(3, "daily/chest_1"), (6, "daily/chest_2"), (9, "daily/chest_3"), (12, "daily/chest_4")];

    /// <summary>
    /// The popup's template under the events hub: a gift stall under a striped awning with the title
    /// on its ribbon; on its shelf the free gift with its claim or countdown, then the four advert
    /// gifts over a ribbon that lights up as they are taken, and on the counter the milestone bar with
    /// its chests.
    /// </summary>
    public static DailyRewardController Build(Node parent)
    {
        var popup = new DailyRewardController();
        var root = new Node(nameof(DailyRewardController), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder },
        }.Stretched();
        var veil = new Node("Backdrop", root).Stretched().Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop });
        // The stall, awning and all, is drawn smaller on a screen narrower than it; the popup's spring scales the stall inside.
        var fit = new Node("Fit", root).Sized(Width, Height);
        fit.Add(new FitToParent { Wide = AwningWidth + 2 * Margin });
        var panel = new Node("Stall", fit).Sized(Width, Height);
        panel.Add(new EffectScalePopup { imgDarkBG = veil });
        Theme.Picture("daily/stall", 0, -50, Width, 1080, raycast: true, parent: panel);
        Theme.Sunburst(0, FreeY, 520).Node.SetParent(panel);
        Theme.Picture("daily/awning", 0, 468, AwningWidth, 250, parent: panel);
        Theme.Ribbon("daily_reward_popup_title", 0, 556, 640).Node.SetParent(panel);
        popup.btnClose = Theme.CloseButton(Width / 2 - 34, 404, popup.onClickClose);
        popup.btnClose.Node.SetParent(panel);

        popup.FreeGift(panel);
        Theme.Caption("daily_reward_ads_hint", 0, 96, 600).Node.SetParent(panel);
        Theme.Picture("daily/progress_0", 0, ProgressY, 620, 44, parent: panel);
        popup.imgProgress = Theme.Picture("daily/progress_1", 0, ProgressY, 620, 44, parent: panel);
        for (var id = 1; id <= DailyRewardHelper.MaxAdsReward; id++)
            popup.dailyRewardItems.Add(DailyRewardItem.Build(panel, id, (id - 2.5f) * SlotSpacing, SlotsY));
        popup.MileBar(panel);
        popup.transLoading = Loading(panel);

        root.Add(popup);
        root.SetActive(false);
        return popup;
    }

    /// <summary>The free gift on a card of its own: the wrapped box with its gold, and the claim or the time until the next.</summary>
    void FreeGift(Node panel)
    {
        var card = new Node("FreeGift", panel).At(0, FreeY).Sized(620, 200);
        Theme.Picture("ui/panel_cream", 0, 0, 620, 200, sliced: true, parent: card);
        Theme.Picture("daily/gift_free", -180, 24, 170, 170, parent: card);
        var gold = Theme.Pill("icon/gold", "", -180, -66, 180);
        gold.Node.SetParent(card);
        txtGoldFree = gold.Value;
        Theme.Text("daily_reward_free", 110, 58, 320, 60, 40, Palette.Red, outlined: false).Node.SetParent(card);
        btnClaimFree = Theme.Button(Tone.Go, -34, key: "claim", x: 110, width: 290, height: 104);
        btnClaimFree.Node.SetParent(card);
        var countDown = new Node("CountDown", card).At(110, -34).Sized(300, 104);
        Theme.Picture("ui/pill", 0, 0, 300, 104, sliced: true, parent: countDown);
        Theme.Icon("icon/time", -112, 2, 70, countDown);
        Theme.Text("daily_reward_next_free", 30, 22, 200, 34, 24, Palette.InkSoft, outlined: false).Node.SetParent(countDown);
        txtCountDown = Theme.Text(null, 30, -16, 210, 48, 38, Palette.Ink, outlined: false);
        txtCountDown.Node.SetParent(countDown);
    }

    /// <summary>The counter's milestone bar, with each chest over the point of the bar that opens it and its count below.</summary>
    void MileBar(Node panel)
    {
        Theme.Text("daily_reward_chests", 0, ChestY + 92, 420, 40, 30, Palette.White, outlined: true).Node.SetParent(panel);
        imgProgressBar = Theme.Bar(0, Tone.Gold, 0, BarY, BarWidth);
        imgProgressBar.Node.SetParent(panel);
        foreach (var (id, picture) in chests)
        {
            var x = -BarWidth / 2 + BarWidth * id / DailyRewardHelper.MILE_BONUS_MAX;
            var spot = new Node("Chest_" + id, panel).At(x, ChestY).Sized(120, 120);
            var bob = new Node("Bob", spot).Sized(120, 120);
            var glow = Theme.Picture("daily/chest_glow", 0, 0, 190, 190, parent: bob).Node;
            glow.RotateTo(-360, 6, Ease.Linear).SetLoops(-1);
            glow.SetActive(false);
            var mile = Theme.Text(null, x, BarY - 46, 70, 40, 30, Palette.White, outlined: true);
            mile.Node.SetParent(panel);
            mile.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            DailyRewardProgressItems.Add(new DailyRewardProgressItem
            {
                ID = id,
                ImgReward = Theme.Picture(picture, 0, 0, 120, 120, parent: bob),
                ImgReward_Opened = Theme.Picture(picture + "_open", 0, 0, 120, 120, parent: bob),
                TransEff = glow,
                TxtMile = mile,
            });
        }
    }

    /// <summary>A veil over the stall with a turning spinner, while the day's gifts are read again.</summary>
    static Node Loading(Node panel)
    {
        var loading = new Node("Loading", panel).Sized(Width, Height);
        loading.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        Theme.Picture("ui/spinner", 0, 0, 150, 150, parent: loading).Node.RotateTo(-360, 1.6f, Ease.Linear).SetLoops(-1);
        loading.SetActive(false);
        return loading;
    }
}
