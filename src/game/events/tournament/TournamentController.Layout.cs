/*
 * Builds the tournament screen's node tree in code and fits its list to the screen's height. Build
 * makes the board and the join popup, both inactive, then the tooltip and the guide, and attaches
 * the controller last. The building methods fill the controller's fields as they go, and InitData
 * later picks which face to show and writes into those fields. The list's height depends on
 * listBottom, which InitData sets through SetListBottom and Fit reads again whenever the root
 * changes size.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class TournamentController
{
    const string Art = "tournament/";
    const float Side = 24;
    const float FrameInset = 27;
    /// <summary>
    /// The title, podium, timer and streak offsets are taken from the board's top edge, so a taller
    /// screen leaves them in place and gives its extra height to the list.
    /// </summary>
    const float TitleY = -180;
    const float PodiumY = -440;
    const float TimerY = -650;
    const float StreakY = -745;
    /// <summary>
    /// Distance from the board's top edge down to the list; ListBottom is the gap below it,
    /// measured from the bottom edge.
    /// </summary>
    const float ListTop = 810;
    const float ListBottom = 36;

    /// <summary>Under an ended season's list: the place, its chest and the claim.</summary>
    const float ResultRoom = 290;

    const float PopupWidth = 640;
    const float PopupHeight = 860;

    // join popup
    public Node mainPopup = null!;
    public Text_ML txtLevel = null!;
    public Text_ML txtTimerPopup = null!;
    public Text_ML txtTimerPopupCaption = null!;
    public ThemeButton btnPlayPopup = null!;
    public ButtonScale btnClosePopup = null!;

    // board
    public Node mainTop = null!;
    public Node rectViewport = null!;
    public TournamentScrollEnhance scrollView = null!;
    public Func<TournamentTop> rowTemplate = () => TournamentTop.Build();
    public Node transformLoading = null!;
    public Node transformTimer = null!;
    public Text_ML txtTimer = null!;
    public Text_ML txtTimerCaption = null!;
    public ButtonScale btnCloseMain = null!;
    public TournamentWinStreak winStreak = null!;

    // result
    public Node transformResult = null!;
    public Node transformReward = null!;
    public Text_ML txtRank = null!;
    public Image imageChest = null!;
    public ThemeButton btnContinue = null!;
    /// <summary>
    /// InitData clears this and stops its raycasts on every opening, and restores both only when it
    /// is given data, so the claim cannot be pressed while the list is loading.
    /// </summary>
    public CanvasGroup cvgContinue = null!;

    /// <summary>
    /// The board's and the popup's groups. InitData fades them in only when it has no data yet, so
    /// filling an open board with its list does not fade it again.
    /// </summary>
    public CanvasGroup[] canvasGroups = [];
    public TournamentGuildHelp tournamentGuildHelp = null!;
    public ButtonScale btnGuideHelp = null!;
    public TournamentTooltipGift tournamentTooltipGift = null!;

    /// <summary>
    /// Kept between calls so that a resize lays the list out for the state last shown, running or
    /// ended.
    /// </summary>
    float listBottom = ListBottom;

    /// <summary>Makes the screen under the hub, hidden: the join popup and the board over the podium's stage.</summary>
    public static TournamentController Build(Node parent)
    {
        var c = new TournamentController();
        var root = new Node(nameof(TournamentController), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder },
        }.Stretched();
        // The faces come first: the canvas groups below are read from them, and Fit needs mainTop
        // and rectViewport. The controller joins the root after them because its OnEnable may
        // write the countdown at once into texts that these calls create.
        c.mainTop = c.Board(root);
        c.mainPopup = c.JoinPopup(root);
        c.tournamentTooltipGift = TournamentTooltipGift.Build(root);
        c.tournamentGuildHelp = TournamentGuildHelp.Build(root, c.HideGuideHelp_Editor);
        c.canvasGroups = [c.mainTop.Get<CanvasGroup>()!, c.mainPopup.Get<CanvasGroup>()!];
        root.Add(c);
        root.SizeChanged += c.Fit;
        return c;
    }

    /// <summary>The list fills the stage from under the streak's badges to the bottom, or to the result when there is one.</summary>
    void Fit()
    {
        // Positions count from the board's centre. At a height of 1600 with listBottom 36, top is
        // -10 and bottom -764, so the list is 754 high, centred at -387; with ResultRoom it
        // shrinks to 500, centred at -260. The width stops growing at 720, reached when the board
        // is 768 wide.
        var h = mainTop.Height;
        var w = mainTop.Width;
        var top = h / 2 - ListTop;
        var bottom = -h / 2 + listBottom;
        rectViewport.Position = new Vector2(0, (top + bottom) / 2);
        rectViewport.Size = new Vector2(Math.Min(w - Side * 2, 720), top - bottom);
    }

    void SetListBottom(float bottom)
    {
        listBottom = bottom;
        Fit();
    }

    Node Board(Node root)
    {
        var board = new Node("Top", root).Stretched();
        board.Add(new CanvasGroup());
        var backdrop = Theme.Picture(Art + "backdrop", 0, 0, 800, 1600, parent: board);
        backdrop.PreserveAspect = false;
        // The backdrop covers the whole board and takes the touches that land beside its controls.
        backdrop.RaycastTarget = true;
        backdrop.Node.Stretched();
        Spotlights(board);
        var podium = Theme.Picture(Art + "podium", 0, PodiumY, 600, 330);
        podium.Node.Anchored(0.5f, 1).SetParent(board);
        Theme.Ribbon("tournament_title", 0, TitleY, 640).Node.Anchored(0.5f, 1).SetParent(board);
        btnCloseMain = Theme.CloseButton(-62, -62, onClose);
        btnCloseMain.Node.Anchored(1, 1).SetParent(board);
        btnGuideHelp = Theme.RoundButton(Tone.Blue, "icon/help", 62, -62, 84, showGuideHelp).Scale;
        btnGuideHelp.Node.Anchored(0, 1).SetParent(board);

        transformTimer = TimerPill(out txtTimerCaption, out txtTimer, 340);
        transformTimer.Anchored(0.5f, 1).At(0, TimerY).SetParent(board);
        var streak = new Node("WinStreak", board).Anchored(0.5f, 1).At(0, StreakY).Sized(460, 90);
        winStreak = TournamentWinStreak.Build(streak);

        rectViewport = List(board);
        transformResult = Result(board);
        return board.Inactive();
    }

    /// <summary>Two beams of light that sweep slowly over the podium.</summary>
    static void Spotlights(Node board)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var beam = Theme.Picture(Art + "spotlight", side * 215, -60, 260, 660);
            // The pivot at the beam's top end makes it swing from there like a hung lamp; side
            // mirrors the pair, one between -30 and -14 degrees, the other between 30 and 14.
            beam.Node.Anchored(0.5f, 1).Pivoted(0.5f, 1).SetParent(board);
            beam.Node.Rotation = side * 30;
            beam.Node.RotateTo(side * 14, 3.2f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A countdown on a cream pill: a clock, what it counts to, and the time.</summary>
    static Node TimerPill(out Text_ML caption, out Text_ML time, float width)
    {
        var pill = new Node("Timer").Sized(width, 64);
        Theme.Picture("ui/pill", 0, 0, width, 64, sliced: true, parent: pill);
        Theme.Icon("icon/time", -width / 2 + 10, 2, 78, pill);
        // The clock takes the left 50 units and 20 stay free on the right; caption and time halve
        // the rest, each centred on its half. At width 340 the rest is 270, so the caption sits at
        // -52.5 and the time at 82.5.
        caption = Theme.Text(null, -width / 2 + 50 + (width - 70) * 0.25f, 1, (width - 70) * 0.5f - 6, 48, 26, Palette.InkSoft, outlined: false);
        caption.Node.SetParent(pill);
        time = Theme.Text(null, -width / 2 + 50 + (width - 70) * 0.75f, 1, (width - 70) * 0.5f, 48, 32, Palette.Ink, outlined: false);
        time.Node.SetParent(pill);
        return pill;
    }

    /// <summary>The violet-framed list with its loading mark.</summary>
    Node List(Node board)
    {
        // Returned as rectViewport and given its size by Fit; the frame, cream and list stretch
        // with it.
        var frame = new Node("Viewport", board);
        new Node("Frame", frame).Stretched().Add(new Image { Picture = Pictures.Get("ui/panel_frame_violet"), Type = ImageType.Sliced, RaycastTarget = true });
        new Node("Cream", frame).Stretched(new Thickness(FrameInset, FrameInset + 6, FrameInset, FrameInset))
            .Add(new Image { Picture = Pictures.Get("ui/panel_cream"), Type = ImageType.Sliced });
        var list = new Node("List", frame).Stretched(new Thickness(FrameInset + 8, FrameInset + 12, FrameInset + 8, FrameInset + 10));
        // A clear image over the whole list, so a drag between the rows still scrolls it.
        list.Add(new Image());
        list.Add(new RecyclingList { Spacing = 0 });
        scrollView = list.Add(new TournamentScrollEnhance());
        transformLoading = new Node("Loading", frame);
        var spinner = Theme.Picture("ui/spinner", 0, 30, 120, 120, parent: transformLoading);
        spinner.Node.RotateTo(-360, 1.2f, Ease.Linear).SetLoops(-1);
        Theme.Caption("loading", 0, -70, 400, size: 32).Node.SetParent(transformLoading);
        return frame;
    }

    /// <summary>The ended season's panel: the chest of the player's place beside the place and the claim.</summary>
    Node Result(Node board)
    {
        // Stands on the bottom edge, from 18 up to 278, which leaves 12 units below a list that
        // ends at ResultRoom.
        var result = new Node("Result", board).Anchored(0.5f, 0).Pivoted(0.5f, 0).At(0, 18).Sized(640, ResultRoom - 30);
        Theme.Panel(640, ResultRoom - 30, [], framed: true).SetParent(result);
        transformReward = new Node("Reward", result).Sized(640, ResultRoom - 30);
        Theme.Sunburst(-170, 0, 330).Node.SetParent(transformReward);
        // The picture here only fills the place until showGift sets the chest for the player's
        // rank.
        imageChest = Theme.Picture(Art + "big_chest_0004", -170, 10, 190, 166, parent: transformReward);
        imageChest.Node.ScaleTo(1.06f, 0.9f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        txtRank = Theme.Text(null, 110, 58, 330, 64, 40, Palette.Ink, outlined: false);
        txtRank.Node.SetParent(transformReward);
        btnContinue = Theme.Button(Tone.Go, -40, key: "claim", x: 110, width: 300, onClick: onEarnGift);
        // The button hangs on the panel and not on transformReward, which showGift switches off
        // and on by itself.
        btnContinue.Node.SetParent(result);
        cvgContinue = btnContinue.Node.Add(new CanvasGroup());
        return result.Inactive();
    }

    /// <summary>The popup for a player with no group: the podium, what a win does, the countdown and Play.</summary>
    Node JoinPopup(Node root)
    {
        // Made before the popup because it becomes the Play button's content; InitData writes the
        // player's level into it.
        txtLevel = Theme.Title(null, 0, 0, 290, 50);
        var popup = Theme.Popup("tournament_title", onClose,
        [
            Theme.Picture(Art + "podium", 0, 170, 500, 275).Node,
            Theme.Body("tournament_join_text", 0, -60, 540, 120),
            TimerPill(out txtTimerPopupCaption, out txtTimerPopup, 400).At(0, -160),
            btnPlayPopup = Theme.Button(Tone.Go, -285, txtLevel.Node.Sized(290, 70), width: 340, height: 124, onClick: onContinue),
        ], PopupWidth, PopupHeight);
        popup.SetParent(root);
        popup.Add(new CanvasGroup());
        // The close button is looked up by the node names Theme.Popup gives it; if either name
        // changes, this line throws while the screen is being built.
        btnClosePopup = popup.Child("Panel")!.Child("Button_close")!.Get<ButtonScale>()!;
        return popup.Inactive();
    }
}
