using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The level screen's view, beside the level engine on the game scene's root. It holds the screen's
/// furniture over the board (the top bar with its buttons and the level badge, the countdown, the
/// gold and clover counters, the guides, the start-of-level popups) and does what the engine asks of
/// the screen. The board itself belongs to the engine and the level's scene.
/// </summary>
public sealed partial class GameViewUI : Component
{
    public const string StyleNormal = "Normal";
    public const string StyleHard = "Hard";

    // Where the top bar hangs from the screen's top: lower under a notch or a status bar.
    const float TopBarY = -130;
    const float TopBarYInSafeArea = -100;

    /// <summary>The pictures the view picks by name.</summary>
    public Dictionary<string, string> sprites { get; } = new()
    {
        ["bgLevel_0001"] = "level/badge_normal",
        ["bgLevel_0002"] = "level/badge_hard",
        ["topBanner0001"] = "level/top_banner",
        ["topBanner0002"] = "level/top_banner_timer",
        ["topBanner_event"] = "level/top_banner_event",
        ["MainBG"] = "board/board_bg",
        ["MainBG_Event"] = "level/board_bg_event",
    };

    public SpriteRenderer spriteRendererBG { get; private set; } = null!;
    public Animator animatorClover { get; private set; } = null!;
    public Animator animatorGold { get; private set; } = null!;
    public Text_ML txtClover { get; private set; } = null!;
    public Text_ML txtGold { get; private set; } = null!;
    public Image imageBannerTop { get; private set; } = null!;
    public SpriteRenderer spriteRendererBGCenter { get; private set; } = null!;
    public ThemeButton btnSetting { get; private set; } = null!;
    public ThemeButton btnHome { get; private set; } = null!;
    public ThemeButton btnReplay { get; private set; } = null!;
    public ThemeButton btnWin { get; private set; } = null!;
    public ThemeButton btnWin13 { get; private set; } = null!;
    public EffectBoxComplete effectBoxComplete { get; private set; } = null!;
    public Image imageBgLevel { get; private set; } = null!;
    public Text_ML txtLevel { get; private set; } = null!;
    public Text_ML txtLvl { get; private set; } = null!;
    public Image imageTime { get; private set; } = null!;
    public Node transformTimer { get; private set; } = null!;
    public Text_ML txtTimer { get; private set; } = null!;
    public Image imgProgressTime { get; private set; } = null!;
    public TimerController? timerController { get; private set; }
    public PopupStartupTimer popupStartupTimer { get; private set; } = null!;
    public PopupStartupWarningLevel popupStartupWarningLevel { get; private set; } = null!;
    public Node transHelpGuide { get; private set; } = null!;
    public Text_ML textContentHelp { get; private set; } = null!;
    public Node transformHandGuide { get; private set; } = null!;
    public GameManager gameManager { get; private set; } = null!;
    public Node? containerBox { get; private set; }

    /// <summary>The focus effect shown on each hinted screw.</summary>
    public Dictionary<ScrewItem, Node> dicFocusScrewEffect { get; } = [];

    /// <summary>The countdown's full length in seconds; the bar shows what is left of it.</summary>
    public int MaxTime { get; set; }

    /// <summary>The screen's furniture: the top bar's group and the canvas everything hangs from.</summary>
    Node canvas = null!;
    Node topBar = null!;
    CanvasGroup topBarGroup = null!;
    Node counterGold = null!;
    Node counterClover = null!;

    public Node TransformGoldTarget => animatorGold.Node;
    public Node TransformCloverTarget => animatorClover.Node;
    public Node TransformTimeTarget => imageTime.Node;

    protected override void Awake()
    {
        gameManager = Node.Get<GameManager>()!;
        BuildLayout();
        btnSetting.OnClick = onSetting;
        btnReplay.OnClick = onReplay;
        btnWin.OnClick = onAutoWin;
        btnWin13.OnClick = onAutoWinTo13;
        SetLevel("", StyleNormal);
        var test = !GameUtils.IsProduction();
        btnWin.Node.SetActive(test);
        btnWin13.Node.SetActive(test && UserInfo.Level < 13);
        onChangeResolution();
        ResolutionChangeListener.OnResolutionChange += onChangeResolution;
        GameManager.LevelRefused += onLevelRefused;
    }

    protected override void OnDestroy()
    {
        ResolutionChangeListener.OnResolutionChange -= onChangeResolution;
        GameManager.LevelRefused -= onLevelRefused;
    }

    /// <summary>The screen as a new level finds it.</summary>
    public void ShowUI()
    {
        btnWin13.Node.SetActive(!GameUtils.IsProduction() && UserInfo.Level < GameStatic.LEVEL_PLAY_CONTINUOUS);
        counterClover.SetActive(false);
        counterGold.SetActive(false);
        SetClover(0);
        SetGold(0);
        onChangeResolution();
        topBarGroup.Alpha = 1;
        topBar.Position = new Vector2(0, topBar.Position.Y);
        spriteRendererBGCenter.Alpha = 0;
        spriteRendererBGCenter.Node.SetActive(false);
        var eventMode = GameManager.GameMode == GameEnums.GameMode.Event;
        spriteRendererBG.Picture = Pictures.Get(sprites[eventMode ? "MainBG_Event" : "MainBG"]);
        containerBox = gameManager.LevelScene?.Root.Child("Boxs");
        if (containerBox != null) containerBox.Position = new Vector2(0, LevelScenes.BoxRowY);
        btnHome.Node.SetActive(false);
        boostManager.canvasGroup.Alpha = 0;
        imageBgLevel.Node.SetActive(!eventMode);
        effectBoxComplete.ResetText();
        HideOffers();
    }

    /// <summary>The level's number on its badge, in the colours of a normal or a hard level.</summary>
    public void SetLevel(string level, string typeDiff)
    {
        txtLevel.Text = level;
        var (text, effect, badge) = typeDiff switch
        {
            StyleNormal => ("#00FFFF", "#2D3C7C", "bgLevel_0001"),
            StyleHard => ("#FF9999", "#660000", "bgLevel_0002"),
            _ => ((string?)null, (string?)null, (string?)null),
        };
        if (text != null)
        {
            foreach (var label in new[] { txtLevel, txtLvl })
            {
                label.Label.Color = Color.Hex(text);
                if (label.Node.Get<Outline>() is { } outline) outline.EffectColor = Color.Hex(effect!);
                if (label.Node.Get<Shadow>() is { } shadow) shadow.Color = Color.Hex(effect!);
            }
            imageBgLevel.Picture = Pictures.Get(sprites[badge!]);
        }
        ArrangeBadge();
    }

    /// <summary>Fits the centre strip to the view and hangs the top bar below a notch when there is one.</summary>
    public void onChangeResolution()
    {
        var view = Engine.Current!.View;
        var strip = spriteRendererBGCenter.DrawSize;
        spriteRendererBGCenter.DrawSize = new Vector2(MathF.Min(view.WorldWidth - 0.5f, 7), strip.Y);
        var notched = view.SafeArea.Height < view.Viewport.Height;
        topBar.Anchor = new Vector2(0.5f, 1);
        topBar.Position = new Vector2(0, notched ? TopBarYInSafeArea : TopBarY);
        ArrangeTopBar(canvas.Width);
    }

    void onAutoWin() => gameManager.OnAutoWin();

    void onAutoWinTo13() => gameManager.OnWinToLevel13();
}
