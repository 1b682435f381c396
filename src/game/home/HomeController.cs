using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The home screen of the home scene: the room, the settings and the play button with the player's
/// level. It lives and dies with the home scene, is shown when the level screen's scene unloads and
/// hidden when a level starts; after a won level its play button waits for the after-level queue.
/// </summary>
public sealed partial class HomeController : Singleton<HomeController>
{
    public Node mainCanvas = null!;
    public ThemeButton btnSetting = null!;
    public ThemeButton btnPlay = null!;
    public Text_ML txtLevel = null!;
    public Text_ML txtLevelHard = null!;
    public Node imgLevelHard = null!;

    /// <summary>The play button's faces for a normal and a hard level.</summary>
    public Dictionary<string, Tone> sprites { get; } = new() { ["Button_1"] = Tone.Go, ["Button_1_Red"] = Tone.Red };

    public Node MainCanvas => mainCanvas;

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
        base.Awake();
        btnSetting.OnClick = onClickSetting;
        btnPlay.OnClick = onClickPlay;
        ActionQueueAfterGame.OnAllComplete += onAllComplete;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ActionQueueAfterGame.OnAllComplete -= onAllComplete;
    }

    protected override void OnEnable() => ShowHome();

    protected override void Start() => MainGameController.ShowInfoUser();

    public void ShowHome()
    {
        mainCanvas.SetActive(true);
        showLevel();
        PlayEntrance();
    }

    public void HideHome() => mainCanvas.SetActive(false);

    /// <summary>The level on the play button, in the hard level's colours when it is one.</summary>
    public void showLevel()
    {
        var text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("level_with_num"), UserInfo.Level);
        txtLevel.Text = txtLevelHard.Text = text;
        var hard = GameUtils.IsLevelHard(UserInfo.Level);
        txtLevel.Node.SetActive(!hard);
        txtLevelHard.Node.SetActive(hard);
        imgLevelHard.SetActive(hard);
        btnPlay.Tone = sprites[hard ? "Button_1_Red" : "Button_1"];
    }

    static void onClickSetting()
    {
        MainGameController.Instance?.ShowSetting(false, null);
        TrackingHelper.LogButtonClick("setting", "home");
    }

    /// <summary>Play works only once whatever followed the last level has run.</summary>
    static void onClickPlay()
    {
        if (!GameStatic.AllowClickNextPlay) return;
        MainGameController.Instance?.OnPlayGame();
        TrackingHelper.LogButtonClick("play", "home");
    }

    static void onAllComplete() => GameStatic.AllowClickNextPlay = true;
}
