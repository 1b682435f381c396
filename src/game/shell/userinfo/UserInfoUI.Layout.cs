using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class UserInfoUI
{
    /// <summary>Above the hub's popups, so a popup that spends or pays gold shows the counter change; under the flying coins.</summary>
    public const int SortingOrder = MainGameController.HubSortingOrder + 100;

    // The strip hangs from the top edge, above the level screen's own top bar.
    const float StripY = -52;
    const float GoldX = -160;
    const float GoldWidth = 210;
    const float LifeX = 120;
    const float LifeWidth = 220;

    /// <summary>Makes the bar, both counters hidden, under <paramref name="parent"/> (the hub).</summary>
    public static UserInfoUI Build(Node parent)
    {
        var root = new Node(nameof(UserInfoUI), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = SortingOrder },
        }.Stretched();
        var strip = new Node("Strip", root).Anchored(0.5f, 1).At(0, StripY).Sized(800, 90);
        var motion = new Node("Main", strip).Sized(800, 90);
        var bar = new UserInfoUI { cvgMain = motion.Add(new CanvasGroup()) };

        var gold = Theme.Pill("icon/gold", "0", GoldX, 0, GoldWidth, onPlus: () => { });
        gold.Node.Name = "UserGold";
        gold.Plus!.HandleClick = bar.OnOpenShop_Editor;
        bar.transformBuyGold = gold.Plus.Node;
        bar.userGold = Counter(gold, time: null, notify: null);

        var life = Theme.Pill("icon/heart", "", LifeX, 0, LifeWidth, iconText: "");
        life.Node.Name = "UserLife";
        Theme.Icon("icon/infinity", 0, 0, 50, life.Icon.Node).Node.Name = InfinityMark;
        var badge = Theme.Badge(0, 26, 26);
        badge.Node.SetParent(life.Icon.Node);
        bar.userLife = Counter(life, time: life.Value, notify: badge.Label);
        bar.userLife.txtQuan = life.IconText!;

        motion.Holding(gold, life);
        root.Add(bar);
        bar.HideAll();
        return bar;
    }

    static UserInfoItem Counter(CounterPill pill, Text_ML? time, Text_ML? notify) => pill.Node.Add(new UserInfoItem
    {
        imageIcon = pill.Icon,
        txtQuan = pill.Value,
        txtTime = time,
        txtNotify = notify,
        canvasGroup = pill.Node.Add(new CanvasGroup()),
    });
}
