using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RacingController
{
    public const float LaneWidth = 136;
    const float RoadWidth = LaneWidth * 5 + 56;

    public CanvasGroup[] canvasGroups = [];
    public RacingFind racingFind = null!;
    public ThemeButton btnClose = null!;
    public ThemeButton btnContinue = null!;
    public ThemeButton btnInfo = null!;
    public ThemeButton btnGift = null!;
    public Node[] transformLines = [];
    public Text_ML txtLevelRace = null!;
    public Text_ML txtLevel = null!;
    public Node transformResult = null!;
    public Node transformWin = null!;
    public Node transformWin_Title = null!;
    public Node transformLose = null!;
    public Node transformBannerFinish = null!;
    public Node[] goFireWorks = [];
    public RacingGuideHelp racingGuideHelp = null!;

    /// <summary>
    /// The screen's template: a road of five lanes over the grass, from the start line at the bottom to
    /// the chequered finish near the top; the race's levels on a ribbon, the guide and close buttons
    /// beside it; play and the prize below. Over the road: the search, the finish banner, the result
    /// and the guide.
    /// </summary>
    public static RacingController Build(Node parent)
    {
        var screen = new RacingController();
        var root = new Node(nameof(RacingController), parent) { Size = Canvas.ReferenceSize }.Stretched();
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        var content = new Node("Content", root).Stretched();
        // The screen takes every press that reaches it: nothing of home behind it can be touched.
        content.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop with { A = 0 }, RaycastTarget = true });
        screen.canvasGroups = [content.Add(new CanvasGroup())];
        Stretch(Theme.Picture("racing/grass", 0, 0, 800, 1600), content);
        var road = Theme.Picture("racing/road", 0, 0, RoadWidth, 1600);
        road.PreserveAspect = false;
        road.Node.SetParent(content);
        road.Node.Add(new StretchHeight());
        screen.Track(content, road.Node);
        screen.TopBar(content);
        screen.BottomBar(content);
        screen.racingFind = RacingFind.Build(content);
        screen.transformBannerFinish = RacingFlagFinish.Build(content, 330).Node.Inactive();
        screen.Result(root);
        screen.racingGuideHelp = RacingGuideHelp.Build(root, screen.HideGuideHelp_Editor);
        root.Add(screen);
        root.Inactive();
        return screen;
    }

    static void Stretch(Image picture, Node parent)
    {
        picture.PreserveAspect = false;
        picture.Node.Stretched().SetParent(parent);
    }

    /// <summary>The lanes hang from the start line and shrink together on a short screen, so the finish stays clear of the ribbon.</summary>
    void Track(Node content, Node road)
    {
        var lanes = new Node("Lanes", content).Anchored(0.5f, 0).Sized(RoadWidth, 10);
        var start = Theme.Picture("racing/start_line", 0, 0, RoadWidth - 40, 36, parent: content).Node;
        var finish = Theme.Picture("racing/finish_line", 0, 0, RoadWidth - 40, 64, parent: content).Node;
        var flagLeft = Theme.Picture("racing/flag", -RoadWidth / 2 - 14, 0, 96, 120, parent: content).Node;
        var flagRight = Theme.Picture("racing/flag", RoadWidth / 2 + 14, 0, 96, 120, parent: content).Node;
        flagRight.Scale = new Vector2(-1, 1);
        transformLines = [.. Enumerable.Range(1, 5).Select(n => new Node("Line_" + n, lanes).At((n - 3) * LaneWidth, 0).Sized(LaneWidth, 10))];
        content.Add(new TrackFit
        {
            lanes = lanes,
            road = road,
            lines = transformLines,
            roadWidth = RoadWidth,
            laneWidth = LaneWidth,
            startLine = start,
            finishLine = finish,
            flags = [flagLeft, flagRight],
        });
    }

    void TopBar(Node content)
    {
        var bar = new Node("Top", content).Anchored(0.5f, 1).At(0, -96).Sized(800, 150);
        var ribbon = Theme.Ribbon(null, 0, 0, 500);
        ribbon.Node.SetParent(bar);
        txtLevelRace = ribbon;
        // The two buttons keep to the screen's corners, however narrow it is.
        btnInfo = Theme.RoundButton(Tone.Blue, "racing/guide", 64, -100, 96, onShowGuideHelp);
        btnInfo.Node.Anchored(0, 1).SetParent(content);
        btnClose = Theme.RoundButton(Tone.Red, "icon/cross", -64, -100, 96, onClose);
        btnClose.Node.Anchored(1, 1).SetParent(content);
    }

    void BottomBar(Node content)
    {
        var bar = new Node("Bottom", content).Anchored(0.5f, 0).At(0, 112).Sized(800, 150);
        txtLevel = Theme.Title(null, 0, 0, 280, 52);
        btnContinue = Theme.Button(Tone.Go, 0, txtLevel.Node, width: 340, height: 130, onClick: onContinue);
        btnGift = Theme.RoundButton(Tone.Gold, "icon/trophy", 84, 112, 116, ShowGift_Editor);
        btnGift.Node.Anchored(0, 0).SetParent(content);
        bar.Holding(btnContinue);
    }

    /// <summary>The result over a veil: the cup with fireworks for first place, or the panel of a lost race.</summary>
    void Result(Node root)
    {
        transformResult = new Node("Result", root).Stretched().Inactive();
        transformResult.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });

        transformWin = new Node("Win", transformResult).Sized(700, 900).Inactive();
        Theme.Sunburst(0, 120, 900).Node.SetParent(transformWin);
        Theme.Picture("racing/podium_cup", 0, 140, 360, 360, parent: transformWin);
        var title = Theme.Ribbon("racing_first_place", 0, -120, 620);
        transformWin_Title = title.Node;
        transformWin_Title.SetParent(transformWin);
        Theme.Text("racing_first_place_des", 0, -250, 560, 100, Theme.BodySize, Palette.White, outlined: true, wrap: true).Node.SetParent(transformWin);
        goFireWorks = [.. new[] { (-230f, 330f), (240f, 300f), (-150f, 60f), (190f, 90f) }.Select((p, i) =>
        {
            var node = new Node("FireWork_" + i, transformWin).At(p.Item1, p.Item2);
            node.Add(Theme.Confetti(40, 0.7f));
            return node.Inactive();
        })];

        transformLose = Theme.Panel(600, 640,
        [
            Theme.Picture("racing/lost_car", 0, 150, 300, 210).Node,
            Theme.Title("racing_lose_title", 0, 10, 520, 54).Node,
            Theme.Body("racing_lose_des", 0, -90, 500, 110, 32).Node,
            Theme.Button(Tone.Go, -220, key: "continue", width: 320, onClick: ClickToExit_Editor).Node,
        ], framed: true);
        transformLose.SetParent(transformResult);
        transformLose.Add(new EffectScalePopup());
        transformLose.Inactive();
    }
}
