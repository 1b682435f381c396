using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    const float PlayWidth = 340;
    const float PlayHeight = 140;
    const float SideButton = 144;
    const float SideX = PlayWidth / 2 + 18 + SideButton / 2;
    const float ColumnTop = -250;
    const float BoardTopMargin = 24;
    const float BoardBottomMargin = 30;

    /// <summary>Where the Top tab's leaderboard stands.</summary>
    Node transLeaderBoard = null!;

    /// <summary>
    /// The screen's template. The three tab panels stand side by side on a strip that slides; in front
    /// of it the four groups of home buttons (the top bar with the avatar and settings, the two icon
    /// columns, the play bar with the decoration and shop buttons beside play) and the tab bar.
    /// </summary>
    void Layout(Node root)
    {
        mainCanvas = new Node("MainCanvas", root) { new Canvas { SortingLayer = BoardLayers.Screen, SortingOrder = -100 } };
        var canvas = mainCanvas.Get<Canvas>()!;
        var strip = new Node("Main", mainCanvas).Add(new ParentSized()).Node;
        var top = Panel("TabTop", strip);
        var home = Panel("TabHome", strip);
        var guild = Panel("TabGuild", strip);
        roomController = RoomController.Build(home);
        Backdrop(top);
        // The leaderboard comes with the tab's first visit, clear of the tab bar (and of the chosen tab's
        // raised highlight) and off the screen's edge.
        transLeaderBoard = new Node("LeaderBoard", top).Stretched(new Thickness(0, TabMenuController.BarHeight + BoardBottomMargin, 0, BoardTopMargin));
        Backdrop(guild);
        ComingSoonPanel().SetParent(guild);
        top.SetActive(false);
        guild.SetActive(false);

        var topBar = Group("UITop", mainCanvas);
        var left = Group("UILeft", mainCanvas);
        var right = Group("UIRight", mainCanvas);
        var pop = new Node("Bottom", mainCanvas).Anchored(0.5f, 0).Pivoted(0.5f, 0).Sized(800, 490);
        var bottom = new Node("UIBot", pop).Anchored(0.5f, 0).At(0, 245).Sized(800, 200);
        var bottomGroup = bottom.Add(new CanvasGroup());
        LayoutTopBar(topBar.Node);
        LayoutCollectBox(topBar.Node);
        LayoutColumns(left.Node, right.Node);
        LayoutPlayBar(bottom);
        var tabs = TabMenuController.Build(mainCanvas);

        homeAnimation = root.Add(new HomeAnimation
        {
            transformMain = strip,
            tabTop = top,
            tabHome = home,
            tabGuild = guild,
            MainCanvas = canvas,
            transUILeft = left,
            transUIRight = right,
            cgUITop = topBar,
            cgUIBot = bottomGroup,
            roomController = roomController,
            tabMenuController = tabs,
            tabItems = tabs.tabItems,
        });
    }

    /// <summary>The wallpaper behind a tab without a room, stretched over the whole screen whatever its shape.</summary>
    static void Backdrop(Node panel)
    {
        var backdrop = Theme.Picture("home/backdrop", 0, 0, 800, 1600);
        backdrop.PreserveAspect = false;
        backdrop.Node.Stretched().SetParent(panel);
    }

    static Node Panel(string name, Node strip) => new Node(name, strip).Add(new ParentSized()).Node;

    static CanvasGroup Group(string name, Node parent) => new Node(name, parent).Add(new ParentSized()).Node.Add(new CanvasGroup());

    /// <summary>The avatar under the gold counter at the left, settings at the right, and the tester's level controls in the middle under the clover widget.</summary>
    void LayoutTopBar(Node bar)
    {
        btnSetting = Theme.RoundButton(Tone.Blue, "icon/gear");
        btnSetting.Node.SetParent(bar);
        btnSetting.Node.Anchored(1, 1).At(-60, -56);

        var avatar = new Node("UserAvatar", bar).Anchored(0, 1).At(66, -168).Sized(112, 112);
        avatar.Add(new Image());
        btnAvatar = avatar.Add(new ButtonScale());
        userAvatar = UserAvatar.Build(avatar, 112);

        var debug = new Node("DebugLevel", bar).Anchored(0.5f, 1).At(0, -300).Sized(276, 80);
        btnDecreaseLevel = DebugButton("-", -100);
        var field = new Node("Level", debug).Sized(110, 64);
        Theme.Picture("ui/pill", 0, 0, 110, 64, sliced: true, parent: field);
        inputFieldCheatLevel = field.Add(new TextField { FontSize = 30, Alignment = Align.Center, CharacterLimit = 4, Color = Palette.Ink });
        btnIncreaseLevel = DebugButton("+", 100);
        debug.Holding(btnDecreaseLevel, btnIncreaseLevel);
    }

    static ThemeButton DebugButton(string sign, float x) =>
        Theme.Button(Tone.Blue, 0, Theme.Text(null, 0, 0, 40, 44, 40, Palette.White, outlined: true).Showing(sign), x: x, width: 84, height: 80);

    /// <summary>The feature icons: the daily gift and the offer packs down the left, the ad-free offer down the right; a hidden icon leaves no gap.</summary>
    void LayoutColumns(Node left, Node right)
    {
        btnStarterPack = IconInHome.Build("btnStarterPack", "home/offer_starter", "home_starter_pack");
        btnGreatBundle = IconInHome.Build("btnGreatBundle", "home/offer_great", "home_great_bundle");
        btnEpicBundle = IconInHome.Build("btnEpicBundle", "home/offer_epic", "home_epic_bundle");
        btnRemoveAds = IconInHome.Build("btnRemoveAds", "home/offer_no_ads", "home_no_ads");
        Column(left, 0, DailyGiftIcon(), WheelIcon(), SpaceTripIcon(), btnStarterPack, btnGreatBundle, btnEpicBundle);
        btnTournament = BuildTournamentIcon();
        Column(right, 1, btnTournament, BuildRacingIcon(), SweetJourneyIcon(), btnRemoveAds);
        // The packs show only while one is on offer.
        foreach (var pack in new[] { btnStarterPack, btnGreatBundle, btnEpicBundle }) pack.Node.SetActive(false);
    }

    static void Column(Node side, float anchorX, params Node[] icons)
    {
        var column = new Node("Column", side).Anchored(anchorX, 1).Pivoted(anchorX, 1)
            .At(anchorX == 0 ? 8 : -8, ColumnTop).Sized(IconInHome.Width, 900);
        column.Add(new RowLayout { Vertical = true, Spacing = 14, ChildAlignment = Align.Top });
        column.Holding(icons);
    }

    /// <summary>Play in the middle, in the hard level's red when it is one; decoration at its left, the shop at its right.</summary>
    void LayoutPlayBar(Node bar)
    {
        txtLevel = Theme.Title(null, 0, 0, PlayWidth - 50, 56);
        txtLevelHard = Theme.Title(null, 0, 0, PlayWidth - 50, 56);
        btnPlay = Theme.Button(Tone.Go, 0, new Node("Level").Holding(new Node("Normal").Holding(txtLevel.Node), txtLevelHard.Node)
            .Sized(PlayWidth - 50, 80), width: PlayWidth, height: PlayHeight);
        imgLevelHard = new Node("HardLevel").Holding(
            Theme.Picture("level/badge_hard", 0, 0, 260, 70, sliced: true).Node,
            Theme.Text("hard_level", 0, 3, 224, 52, 32, Palette.White, outlined: true).Node).At(0, PlayHeight / 2 + 30).Sized(260, 70);
        var play = new Node("Play", bar).Holding(btnPlay.Node, imgLevelHard).Sized(PlayWidth, PlayHeight);
        play.Add(new PlayPulse { Button = btnPlay.Node });

        btnScrew = SideButtonOf("btnScrew", "home/decor", -SideX);
        var count = new Node("Count", btnScrew.Icon!.Node.Parent).At(0, -36).Sized(SideButton - 36, 44);
        Theme.Icon("icon/screw_token", -34, 0, 44, count);
        txtShapeQuantity = Theme.Text(null, 14, 1, 64, 40, 30, Palette.White, outlined: true);
        txtShapeQuantity.Node.SetParent(count);
        transNotifyDecor = Notice(btnScrew);

        btnShop = SideButtonOf("btnShop", "home/shop", SideX);
        Theme.Text("shop", 0, -36, SideButton - 30, 40, 30, Palette.White, outlined: true).Node.SetParent(btnShop.Icon!.Node.Parent);
        transNotifyShop = Notice(btnShop);
        bar.Holding(btnScrew, btnShop);
    }

    static ThemeButton SideButtonOf(string name, string icon, float x)
    {
        var button = Theme.RoundButton(Tone.Gold, icon, x, 0, SideButton);
        button.Node.Name = name;
        button.Icon!.Node.Position = new Vector2(0, 14);
        button.Icon.Node.Size = new Vector2(80, 80);
        return button;
    }

    static Node Notice(ThemeButton button)
    {
        var notice = Theme.Picture("home/notice", SideButton / 2 - 14, SideButton / 2 - 12, 52, 52, parent: button.Node).Node;
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The play button springs in whenever home shows.</summary>
    void PlayEntrance()
    {
        var button = btnPlay.Node;
        Tweens.Kill(button);
        button.UniformScale = 0.6f;
        button.ScaleTo(1.08f, 0.22f, Ease.OutBack).Then().ScaleTo(1, 0.12f);
    }

    /// <summary>Between presses the play button breathes, to draw the eye.</summary>
    sealed class PlayPulse : Component
    {
        public Node Button { get; init; } = null!;

        protected override void Start()
        {
            var scale = Button.Get<ButtonScale>()!;
            scale.EffIdle = true;
            scale.SetTypeIdle(ButtonScale.TypeIdle.ScaleSometime);
            scale.timeSpace = 2.5f;
            scale.RunIdleScale();
        }
    }
}
