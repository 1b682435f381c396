using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The application's central manager, made when the home scene loads and kept for the run. It
/// finishes start-up, enters levels, shows home again when a level's scene goes, and is the hub that
/// makes the shared popups on first use and reuses them.
/// </summary>
public sealed partial class MainGameController : Singleton<MainGameController>
{
    const string HomeMusic = "HOME_MELODRIFT";

    // The hub's popups draw above every screen; the shop and the tutorial raise theirs further.
    public const int HubSortingOrder = 10000;

    public TimerController? mainTimer;

    protected override void Awake()
    {
        base.Awake();
        Node.Add(new Canvas { SortingLayer = ScreenLayers.Overlay, SortingOrder = HubSortingOrder });
        // The device's vibration service: on the desktop vibration is only logged.
        Log.Debug("vibration ready");
        ResolutionChangeListener.Instance?.Initialize();
        Engine.Current!.Quitting += onApplicationQuit;
        Engine.Current.Scenes.SceneUnloaded += onSceneUnloaded;
        if (!GameStatic.StartFromInitScene) return;
        UserInfo.InitResource();
        // A win whose claim a kill took away is paid now.
        WinClaim.MakeWhole();
        GameStatic.IsRemoveAds = GameUtils.GetIntPref(PrefConstant.REMOVE_ADS, 0) == 1;
        GameStatic.AllowVirate = GameUtils.GetIntPref(PrefConstant.ALLOW_VIBRATION, 1) == 1;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Engine.Current is not { } engine) return;
        engine.Quitting -= onApplicationQuit;
        engine.Scenes.SceneUnloaded -= onSceneUnloaded;
    }

    protected override void Start()
    {
        GameStatic.GameState = Enums.GameState.Home;
        mainTimer = GameUtils.CreateTimer(this);
        mainTimer.Node.Name = "Main Timer";
        mainTimer.InitTimer(int.MaxValue, onMainTick, null, true);
        SoundController.Instance?.PlaySoundMusic(HomeMusic, true, null, 1f);
        var ads = AdsController.Instance;
        ads?.StartTimeSession();
        ads?.InitMediation();
        var loading = LoadingController.Instance!;
        if (UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            this.Wait(5, () => AdsController.Instance?.InitializeRewardedAds());
            loading.MainLoader.RunClose(() =>
            {
                loading.HideMainSlash(true);
                HomeController.Current?.HomeAnimation.HomeAnimStart(null);
            });
        }
        else
        {
            // A new player goes straight into play; the splash stays until the level is built.
            OnPlayGame();
            loading.MainLoader.RunClose(null);
        }
    }

    // Pending preferences reach the disk every tenth tick: 7 s after start, then every 10 s.
    static void onMainTick(int remaining)
    {
        if (remaining % 10 == 0) GameUtils.ForceSavePref();
    }

    static void onApplicationQuit() => GameUtils.ForceSavePref();
}
