using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The home screen of the home scene: the room with its decoration and shop buttons, the play button
/// with the player's level, the avatar and settings, the feature icons and the tab bar. It lives and
/// dies with the home scene, is shown when the level screen's scene unloads and hidden when a level
/// starts; after a won level its play button waits for the after-level queue. Other features reach
/// its widgets through its read-only properties.
/// </summary>
public sealed partial class HomeController : Singleton<HomeController>
{
    public Node mainCanvas = null!;
    public ThemeButton btnSetting = null!;
    public ThemeButton btnPlay = null!;
    public ThemeButton btnShop = null!;
    public ThemeButton btnScrew = null!;
    public ButtonScale btnAvatar = null!;
    public UserAvatar userAvatar = null!;
    public IconInHome btnStarterPack = null!;
    public IconInHome btnGreatBundle = null!;
    public IconInHome btnEpicBundle = null!;
    public IconInHome btnRemoveAds = null!;
    public HomeAnimation homeAnimation = null!;
    public RoomController roomController = null!;
    public LeaderBoardController? leaderBoardController;
    public Text_ML txtShapeQuantity = null!;
    public Node transNotifyDecor = null!;
    public Node transNotifyShop = null!;
    public Text_ML txtLevel = null!;
    public Text_ML txtLevelHard = null!;
    public Node imgLevelHard = null!;
    public ThemeButton btnIncreaseLevel = null!;
    public ThemeButton btnDecreaseLevel = null!;
    public TextField inputFieldCheatLevel = null!;
    bool started;

    /// <summary>The play button's faces for a normal and a hard level.</summary>
    public Dictionary<string, Tone> sprites { get; } = new() { ["Button_1"] = Tone.Go, ["Button_1_Red"] = Tone.Red };

    public Node MainCanvas => mainCanvas;
    public HomeAnimation HomeAnimation => homeAnimation;
    public IconInHome BtnRemoveAds => btnRemoveAds;
    public IconInHome BtnStarterPack => btnStarterPack;
    public IconInHome BtnGreatBundle => btnGreatBundle;
    public IconInHome BtnEpicBundle => btnEpicBundle;
    public Node TransNotifyDecor => transNotifyDecor;
    public Node TransNotifyShop => transNotifyShop;

    /// <summary>The home screen when there is one, without making one.</summary>
    public static HomeController? Current => GameManager.Existing<HomeController>();

    public HomeController() => isDontDestroyOnLoad = false;

    public static HomeController Build(Node parent)
    {
        var home = new HomeController();
        var root = new Node(nameof(HomeController), parent);
        home.Layout(root);
        root.Add(home);
        return home;
    }

    protected override void Awake()
    {
        inputFieldCheatLevel.OnEndEdit += onSetLevel;
        base.Awake();
        EditAvatar.OnUpdateAvatar += onHandleUpdateAvatar;
        onHandleUpdateAvatar();
        BindControls();
        homeAnimation.ActionChangeTabStart += OnChangeMenuTabStart;
        homeAnimation.ActionChangeTabComplete += OnChangeMenuTabComplete;
        ActionQueueAfterGame.OnAllComplete += onAllComplete;
        var debug = btnIncreaseLevel.Node.Parent!;
        debug.SetActive(false);
        if (!GameUtils.IsProduction()) debug.SetActive(true);
        GameEventManager.InitEvent();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EditAvatar.OnUpdateAvatar -= onHandleUpdateAvatar;
        ActionQueueAfterGame.OnAllComplete -= onAllComplete;
    }

    protected override void OnEnable()
    {
        NoteShown();
        homeAnimation.ChangeTab(Enums.TabMenu.Home, false);
        ShowHome();
    }

    /// <summary>
    /// Home's first frame: the gold and lives bar, the ad-free offer unless it is owned and, on a run
    /// from the start scene, the shop's data, the icons' locks and the greeting popups.
    /// </summary>
    protected override void Start()
    {
        started = true;
        MainGameController.ShowInfoUser();
        btnRemoveAds.Node.SetActive(!GameStatic.IsRemoveAds);
        if (!GameStatic.StartFromInitScene) return;
        collectBox?.InitData();
        ShopHelper.InitData();
        CheckLevelOpenModule(null);
        checkAutoOpenModule();
    }

    protected override void Update() => checkHotKeys();

    public void ShowHome()
    {
        mainCanvas.SetActive(true);
        showLevel();
        ScrewShapeQuantity(UserInfo.ScrewShape);
        RoomHelper.CheckNotifyDecor();
        // At launch the opening animation brings the play bar in; later, as home comes back, play springs.
        if (started) PlayEntrance();
    }

    public void HideHome() => mainCanvas.SetActive(false);

    /// <summary>
    /// Home is on screen, at launch or back from a level: the log says so with the level on the play
    /// button. Up to the last of the first levels home only stands behind the level, which goes on at once.
    /// </summary>
    public static void NoteShown()
    {
        if (UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS) Log.Info($"home shows level {UserInfo.Level}");
    }

    public void ScrewShapeQuantity(int value) =>
        txtShapeQuantity.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Opens the decoration panel as the decoration lesson does: without the tap's sound.</summary>
    public void ForceShowUpgrade() => roomController.ShowUpgrade();

    static void checkAutoOpenModule() => ActionQueueStartHome.HandleActionStartHome();

    void onHandleUpdateAvatar() => userAvatar.ShowAvatar(UserInfo.AvatarId);

    static void onAllComplete() => GameStatic.AllowClickNextPlay = true;

    /// <summary>The Top tab's board is made on the first visit and refreshed on every one.</summary>
    void OnChangeMenuTabStart(Enums.TabMenu tab)
    {
        if (tab != Enums.TabMenu.Top) return;
        leaderBoardController ??= LeaderBoardController.Build(transLeaderBoard);
        leaderBoardController.ReShow();
    }

    static void OnChangeMenuTabComplete(Enums.TabMenu tab) => Log.Debug($"home tab {tab}");
}
