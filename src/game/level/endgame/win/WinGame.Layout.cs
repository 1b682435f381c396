/*
 * Builds the win popup's node tree once, hidden, and fills the fields that the rest of WinGame
 * works through. Build makes the confetti and then the panel, whose helpers each add one row,
 * button group or event piece. It then hooks the entry animation and the multiplier bar to the
 * popup and adds the animator. The main and event faces are built together and overlap; InitData
 * and InitDataEvent later choose which pieces show. Node names and parents matter here, because
 * the clips find nodes by path and the filling code switches some rows through a child's parent.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class WinGame
{
    const float PanelWidth = 640;
    const float PanelY = -30;
    /// <summary>
    /// Half the distance between the two claim buttons. With ButtonW at 262, centres at -140 and
    /// 140 put the inner edges at -9 and 9, a gap of 18; a wider button or a smaller offset closes
    /// it.
    /// </summary>
    const float ClaimBesideAdvert = 140;
    const float ButtonW = 262;
    const float ButtonsUp = 95;
    const float StreakY = -72;
    /// <summary>
    /// The streak strip starts this far below StreakY, at -92, and rises to -72 while it fades in.
    /// </summary>
    const float StreakRise = 20;
    const float ItemSpacing = 180;
    /// <summary>
    /// Shared by the feature teaser and the clover quest's face, so both titles stand at one
    /// height. showNextFeature also puts the title back here after the "coming soon" case has
    /// lowered it to 3.
    /// </summary>
    const float TitleAboveBar = 24;

    /// <summary>
    /// The fields marked null! stay null until Build's helpers assign them, so code that runs
    /// during the build may read only what an earlier helper has made.
    /// </summary>
    public Animator mainAnimator = null!;
    public Image imageBG = null!;
    public Node transformMain = null!;
    public Node transformFirstFirework = null!;
    /// <summary>
    /// The multiplier strip itself as a button, handled by onClickAds. btnAdsX4 is the separate
    /// button beside the plain claim, with its own handler, onClickAdsX4.
    /// </summary>
    public ButtonScale btnAds = null!;
    public ThemeButton btnAdsX4 = null!;
    public ThemeButton btnClaim = null!;
    public ThemeButton btnClaimNewbie = null!;
    public ButtonScale btnClose = null!;
    public ThemeButton btnHome = null!;
    public ThemeButton btnEventNext = null!;
    public Text_ML txtEventRequireLevel = null!;
    public LayoutGroupItem layoutGroupGoldAds = null!;
    public WinGameItemInGame itemInGameScrew = null!;
    public WinGameItemInGame itemInGameClover = null!;
    public WinGameItemInGame itemInGameBall = null!;
    public Node transformNextFeature = null!;
    public Node transformFeature = null!;
    public Node transformBoxReward = null!;
    public Node transformGiftBox = null!;
    public Image imageNextFeature = null!;
    public Text_ML txtNewFeature = null!;
    public ProgressBar imageProgress = null!;
    public Text_ML txtProgress = null!;
    public Node transformBonusGold = null!;
    public Node transformBonusGoldReceived = null!;
    public Text_ML txtGoldBonus = null!;
    public Text_ML txtGold = null!;
    public Text_ML txtGoldXvalue = null!;
    public WinGameBonusGold winGameBonusGold = null!;
    public Node transformWinStreak = null!;
    public TournamentWinStreak winStreak = null!;
    public WinGameAppearAnimation winGameAppearAnimation = null!;
    public Node transformButtonEvent = null!;
    public Node transformEventInfos = null!;
    public Node transformGiftBoxEvent = null!;
    public ProgressBar imageProgressEvent = null!;
    public Text_ML txtProgressEvent = null!;
    public Text_ML txtEventName = null!;
    public Node transformStarChest = null!;
    public Text_ML txtProgressStarChest = null!;
    public ProgressBar imageProgressStarChest = null!;

    /// <summary>Makes the popup, hidden, in the result holder.</summary>
    public static WinGame Build(Node parent)
    {
        // The popup is not on a node yet. The helpers below only set its fields and hand out its
        // methods as handlers, so it can join the root at the end.
        var popup = new WinGame();
        var root = new Node(nameof(WinGame), parent).Stretched();
        var appear = new Node("Appear", root).Stretched();
        Theme.Sunburst(0, 420, 1200).Node.SetParent(appear);
        // The confetti falls behind the panel, so it never hides what the panel says.
        popup.Fireworks(appear);
        popup.Panel(appear);
        // These hooks need both earlier calls: Fireworks assigns winGameAppearAnimation, and
        // BonusBar, called from Panel, assigns winGameBonusGold. Moved above them, the wiring
        // would meet a null field.
        popup.winGameAppearAnimation.OnEnableHandle = popup.onHandleAnimEnable;
        popup.winGameAppearAnimation.OnRunArrow = popup.onRunArrow;
        popup.winGameAppearAnimation.OnAppearExtendModule = popup.onAppearExtendModule;
        popup.winGameAppearAnimation.OnAllComplete = popup.onAllAnimComplete;
        popup.winGameBonusGold.OnRunRotate = popup.onRunRotate;
        // The clips' paths start from this node, as in "Main/BG/Gold" or "Firework". Renaming or
        // moving an animated node means changing its path in the clips too.
        popup.mainAnimator = appear.Add(Clips());
        root.Add(popup);
        // InitData and InitDataEvent switch only the Appear node beneath this root, so the root
        // must be turned on separately for the popup to show.
        root.SetActive(false);
        return popup;
    }

    /// <summary>The violet frame and its cream, which follow the height each face sets, and everything on them.</summary>
    Node Panel(Node appear)
    {
        transformMain = new Node("Main", appear).At(0, PanelY).Sized(PanelWidth, BackgroundVer2);
        // The faces change this node's height through imageBG.Node: 820 with the multiplier bar,
        // 750 without it, 600 for an event. Main keeps its own size, and the clips scale it with
        // everything inside.
        var bg = new Node("BG", transformMain).Sized(PanelWidth, BackgroundVer2);
        imageBG = bg.Add(new Image { Picture = Pictures.Get("ui/panel_frame_violet"), Type = ImageType.Sliced, RaycastTarget = true });
        // The frame is 27 units wide and the cream sits 6 units short of its bottom, as the theme's panels have it.
        new Node("Cream", bg).Stretched(new Thickness(27, 33, 27, 27)).Add(new Image
        {
            Picture = Pictures.Get("ui/panel_cream"),
            Type = ImageType.Sliced,
        });
        // The ribbon is 700 wide against a panel of 640, so it overhangs by 30 on each side.
        var ribbon = Theme.Ribbon("well_done", 0, -12, PanelWidth + 60);
        ribbon.Node.SetParent(bg);
        Top(ribbon.Node);
        // Both InitData methods hide this button, so it shows only if it is turned on after them.
        btnClose = Theme.CloseButton(PanelWidth / 2 - 36, -100, onClose);
        btnClose.Node.SetParent(bg);
        Top(btnClose.Node);

        GoldRow(bg);
        Collected(bg);
        StarChest(bg);
        NextFeature(bg);
        BonusBar(bg);
        Buttons(bg);
        EventFace(bg);
        Streak(bg);
        RaceStandings(bg);
        return transformMain;
    }

    void GoldRow(Node bg)
    {
        // ShowMainRows hides this row through txtGold.Node.Parent, so the gold text must stay its
        // direct child.
        var row = Top(new Node("Gold", bg).At(0, -165).Sized(420, 150));
        Theme.Icon("icon/gold_stack", -70, 0, 150, row);
        txtGold = Theme.Title(x: 95, y: 0, width: 200, size: 96);
        txtGold.Label.Alignment = Align.Left;
        txtGold.Node.SetParent(row);
    }

    void Collected(Node bg)
    {
        // ShowMainRows reaches this row as the screw item's parent, so the items must hang
        // directly from it. ArrangeCollected sets their X at each filling.
        var row = Top(new Node("Collected", bg).At(0, -275).Sized(540, 70));
        itemInGameScrew = Item(row, "icon/screw_token");
        itemInGameClover = Item(row, "icon/clover");
        itemInGameBall = Item(row, "icon/ball");
    }

    static WinGameItemInGame Item(Node row, string icon)
    {
        var node = new Node("Item", row).Sized(160, 70);
        Theme.Icon(icon, -40, 0, 64, node);
        var text = Theme.Text(null, 30, 0, 90, 56, 44, Palette.Ink, outlined: false, align: Align.Left);
        // With the pivot on its left edge and X at 0, the number starts at the item's middle and
        // grows rightwards. The icon spans -72 to -8, which leaves 8 units between them whatever
        // the digits.
        text.Node.Pivot = new Vector2(0, 0.5f);
        text.Node.X = 0;
        text.Node.SetParent(node);
        // The component sits on the node that holds icon and number, so hiding or moving the item
        // takes both along.
        return node.Add(new WinGameItemInGame { TxtQuan = text });
    }

    /// <summary>The collected items that show stand side by side in the middle.</summary>
    void ArrangeCollected()
    {
        // ActiveSelf reads the item's own switch. InitData calls this while Main is switched off,
        // when a test of whether the item is really visible would find none.
        var shown = new[] { itemInGameScrew, itemInGameClover, itemInGameBall }.Where(i => i.Node.ActiveSelf).ToList();
        // Centres the row on 0: three items stand at -180, 0 and 180, two at -90 and 90, one at 0.
        // InitData must set which items are active before this runs.
        for (var i = 0; i < shown.Count; i++) shown[i].Node.X = (i - (shown.Count - 1) / 2f) * ItemSpacing;
    }

    void StarChest(Node bg)
    {
        imageProgressStarChest = Theme.Bar(0, Tone.Gold, 24, -360, 400, "", "icon/star");
        transformStarChest = Top(imageProgressStarChest.Node);
        // The bar's own node serves as the row, so it takes the name that the clips' path looks
        // for.
        transformStarChest.Name = "StarChest";
        transformStarChest.SetParent(bg);
        txtProgressStarChest = imageProgressStarChest.Label;
    }

    void NextFeature(Node bg)
    {
        transformNextFeature = Top(new Node("NextFeature", bg).At(0, -465).Sized(540, 104));
        Theme.Picture("ui/row_cream", 0, 0, 540, 104, sliced: true, parent: transformNextFeature);
        // Feature and BoxReward fill the same tile and take turns: showNextFeature turns on the
        // first, and showCloverQuest swaps in the second when no feature is left to unlock.
        transformFeature = new Node("Feature", transformNextFeature).Sized(540, 104);
        var tile = Theme.Picture("ui/button_round_blue", -212, 3, 84, 84, sliced: true, parent: transformFeature);
        imageNextFeature = Theme.Icon("icon/gift", 0, 3, 62, tile.Node);
        txtNewFeature = Theme.Text(null, 40, TitleAboveBar, 380, 40, 30, Palette.Ink, outlined: false, align: Align.Left);
        txtNewFeature.Node.SetParent(transformFeature);
        imageProgress = Theme.Bar(0, Tone.Blue, 40, -18, 380);
        imageProgress.Node.SetParent(transformFeature);
        txtProgress = imageProgress.Label;
        transformBoxReward = new Node("BoxReward", transformNextFeature).Sized(540, 104).Inactive();
        CloverQuestPanel(transformBoxReward);
        // Made after CloverQuestPanel so that the gift lies over the blue tile drawn there at the
        // same spot. showCloverQuest empties this node at each filling, so nothing permanent
        // belongs in it.
        transformGiftBox = new Node("GiftBox", transformBoxReward).At(-212, 3).Sized(84, 84);
    }

    /// <summary>The multiplier bar: five zones as wide as their ranges, the arrow beneath, and the bonus that replaces them.</summary>
    void BonusBar(Node bg)
    {
        transformBonusGold = Top(new Node("BonusGold", bg).At(0, -578).Sized(560, 120));
        var strip = new Node("Strip", transformBonusGold).At(0, 18).Sized(440, 76);
        // An image without a picture, there to give the strip's button an area that takes the
        // pointer.
        strip.Add(new Image { RaycastTarget = true });
        btnAds = strip.Add(new ButtonScale());
        btnAds.HandleClick = GameUtils.DelegatActionWithNormalSound(onClickAds);
        (string Cell, int Lo, int Hi, string Text)[] zones =
        [
            ("blue", -210, -135, "x2"), ("green", -135, -45, "x3"), ("red", -45, 45, "x4"), ("green", 45, 135, "x3"), ("blue", 135, 210, "x2"),
        ];
        foreach (var (cell, lo, hi, text) in zones)
        {
            // The extra 4 units make neighbours overlap and leave no seam. The zone from -135 to
            // -45 is 94 wide and centred on -90, so it reaches 2 units past each end. The labels
            // are only painted: the multiplier that pays comes from
            // winGameBonusGold.GetResultValue.
            var width = hi - lo + 4;
            var image = Theme.Picture("ui/multiplier_cell_" + cell, (lo + hi) / 2f, 0, width, 68, sliced: true, parent: strip);
            var label = Theme.Text(null, 0, 3, width - 8, 44, 32, Palette.White, outlined: true);
            label.Text = text;
            label.Node.SetParent(image.Node);
        }
        // The strip is the advert's button too: the video mark on its corner says so.
        Theme.Icon("icon/video", 205, 34, 46, strip);
        var arrow = new Node("Arrow", transformBonusGold).At(0, -40).Sized(52, 48);
        Theme.Picture("ui/pointer_triangle", 0, 0, parent: arrow);
        // posArrow repeats the arrow node's starting position; change the two together.
        winGameBonusGold = transformBonusGold.Add(new WinGameBonusGold { transformArrowContainer = arrow, posArrow = new Vector2(0, -40) });

        // A sibling of the strip, not its child: onClickAds switches the strip off before this
        // panel pops up in its place, and a child would vanish with it.
        transformBonusGoldReceived = new Node("Received", transformBonusGold).At(0, 10).Sized(360, 100).Inactive();
        Theme.Picture("ui/button_gold", 0, 0, 340, 100, sliced: true, parent: transformBonusGoldReceived);
        layoutGroupGoldAds = Theme.Price(size: 56);
        layoutGroupGoldAds.Node.SetParent(transformBonusGoldReceived);
        layoutGroupGoldAds.Node.Y = 6;
        // Uses the Text_ML already on the price's text node and adds one only where there is none.
        txtGoldBonus = layoutGroupGoldAds.txtFont!.Node.Get<Text_ML>() ?? layoutGroupGoldAds.txtFont.Node.Add(new Text_ML());
    }

    void Buttons(Node bg)
    {
        // Both claim buttons are built in the middle with one handler. When the multiplier is
        // offered, InitData moves btnClaim to -140 to make room for the advert button; otherwise
        // it returns it to 0.
        btnClaim = Theme.Button(Tone.Blue, ButtonsUp, key: "claim", width: ButtonW, onClick: onClickClaim);
        btnClaimNewbie = Theme.Button(Tone.Blue, ButtonsUp, key: "claim", width: ButtonW, onClick: onClickClaim);
        var price = Theme.Price(advert: true);
        btnAdsX4 = Theme.Button(Tone.Go, ButtonsUp, price, x: ClaimBesideAdvert, width: ButtonW, onClick: onClickAdsX4);
        txtGoldXvalue = price.txtFont!.Node.Get<Text_ML>() ?? price.txtFont.Node.Add(new Text_ML());
        (btnClaim.Node.Name, btnClaimNewbie.Node.Name, btnAdsX4.Node.Name) = ("Claim", "ClaimNewbie", "AdsX4");
        // The names Claim and AdsX4, set just above, and a place directly under BG are what the
        // clips' paths expect.
        foreach (var button in new[] { btnClaim.Node, btnClaimNewbie.Node, btnAdsX4.Node })
        {
            button.SetParent(bg);
            Bottom(button);
        }
        btnClaimNewbie.Node.SetActive(false);
    }

    /// <summary>The event level's face: its name and progress, and the buttons on to the next node or home.</summary>
    void EventFace(Node bg)
    {
        transformEventInfos = Top(new Node("EventInfos", bg).At(0, -250).Sized(540, 300)).Inactive();
        Theme.Icon("journey/icon", 0, 82, 104, transformEventInfos);
        txtEventName = Theme.Title(y: -8, width: 520, size: 48);
        txtEventName.Label.Color = Palette.Red;
        txtEventName.Node.SetParent(transformEventInfos);
        imageProgressEvent = Theme.Bar(0, Tone.Go, -40, -84, 420);
        imageProgressEvent.Node.SetParent(transformEventInfos);
        txtProgressEvent = imageProgressEvent.Label;
        // Holds the journey's final prize. FillEventFace clears it before each filling, so a
        // lasting decoration would have to hang elsewhere.
        transformGiftBoxEvent = new Node("GiftBoxEvent", transformEventInfos).At(228, -84).Sized(90, 90);

        // Switched apart from EventInfos because it hangs from the bottom edge while the infos
        // hang from the top; InitDataEvent turns on both.
        transformButtonEvent = Bottom(new Node("ButtonEvent", bg).At(0, ButtonsUp).Sized(560, 140)).Inactive();
        btnEventNext = Theme.Button(Tone.Go, 0, key: "next_level", x: 60, width: 340, onClick: onEventNextLevel);
        btnEventNext.Node.SetParent(transformButtonEvent);
        btnHome = Theme.RoundButton(Tone.Blue, "icon/home", -190, 4, Theme.ButtonHeight, onGoHome);
        btnHome.Node.SetParent(transformButtonEvent);
        // What the next node waits for stands over its button, inside the panel.
        var requirement = new Node("Require", transformButtonEvent).At(60, 84).Sized(240, 52).Inactive();
        Theme.Picture("home/icon_label", 0, 0, 240, 52, sliced: true, parent: requirement);
        Theme.Icon("icon/lock", -88, 3, 44, requirement);
        txtEventRequireLevel = Theme.Text(null, 20, 2, 170, 44, 30, Palette.White, outlined: true);
        // FillEventFace shows or hides the whole requirement label through this text's parent, so
        // another node put between them would leave the picture and lock out of that switch.
        txtEventRequireLevel.Node.SetParent(requirement);
    }

    /// <summary>The tournament's streak strip, just under the panel.</summary>
    void Streak(Node bg)
    {
        transformWinStreak = Bottom(new Node("WinStreak", bg).At(0, StreakY).Sized(460, 90)).Inactive();
        // onAppearExtendModule fetches this group without a null check to fade the strip in, so it
        // must be present before the entry plays.
        transformWinStreak.Add(new CanvasGroup());
        winStreak = TournamentWinStreak.Build(transformWinStreak);
        winStreak.Node.UniformScale = 0.9f;
    }

    /// <summary>Confetti from both top corners and, at the clip's moment, from the middle.</summary>
    void Fireworks(Node appear)
    {
        transformFirstFirework = new Node("FirstFirework", appear).Inactive();
        // The clips switch Firework and Firework_2 off at 0 and on at 0.25 and 0.4 of clip time,
        // which at speed 2 is 0.125 and 0.2 seconds. NewFireWork has no track and is handed to the
        // animation component instead.
        var firework = Confetti(appear, "Firework", -300, 560, 40);
        var second = Confetti(appear, "Firework_2", 300, 560, 40);
        var middle = Confetti(appear, "NewFireWork", 0, 520, 70);
        // Sits on the same node as the animator, whose clip events name this component's methods.
        // Its Node is therefore Appear, which the InitData methods turn off and the Appear method
        // turns on just before playing.
        winGameAppearAnimation = appear.Add(new WinGameAppearAnimation
        {
            transformFirework = firework,
            transformFirework_2 = second,
            transformNewFireWork = middle,
        });
    }

    static Node Confetti(Node parent, string name, float x, float y, int count)
    {
        var node = new Node(name, parent).At(x, y);
        node.Add(Theme.Confetti(count));
        return node;
    }

    static Node Top(Node node)
    {
        // Y now counts from the panel's top edge: a row at -165 stays 165 below it at every height
        // a face sets.
        node.Anchor = new Vector2(0.5f, 1);
        return node;
    }

    static Node Bottom(Node node)
    {
        // Y counts from the bottom edge, so the buttons at 95 move with the height: they stand 725
        // below the top on a panel of 820 and 655 below it on one of 750. A negative Y, as the
        // streak has, lies under the panel.
        node.Anchor = new Vector2(0.5f, 0);
        return node;
    }
}
