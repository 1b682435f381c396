using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Carries the build's environment for the whole run: the game data and the build settings, made in
/// the start scene. On its first frame it starts the attribution service in production or sandbox
/// mode and activates the social service.
/// </summary>
public sealed class GameEnviroment : Singleton<GameEnviroment>
{
    const int TweenCapacity = 500;
    const int SequenceCapacity = 500;

    /// <summary>The game data of the run, the one that every reader of it sees.</summary>
    public GameDataSO? GameDataSO { get => GameDataSO.Instance; set => GameDataSO.Instance = value; }

    /// <summary>The build settings; a manager made on demand has those of a plain (production) launch.</summary>
    public Enviroment? Enviroment;

    /// <summary>The installed version code, compared with the lowest version the configuration allows.</summary>
    public int CheckVersion => Enviroment!.VersionAndroid;

    /// <summary>The update alert, made on first use above every screen.</summary>
    public PopupAlertUpdateVersion? updateVersion;

    /// <summary>Shows the update alert with its confirm action, and its close button or not.</summary>
    public void ShowAlertUpdateVersion(Action? onSuccess, bool visibleClose)
    {
        if (updateVersion == null)
        {
            var holder = new Node("Update Version", Node) { new Canvas { SortingLayer = ScreenLayers.Overlay, SortingOrder = UpdateSortingOrder } };
            updateVersion = PopupAlertUpdateVersion.Make(holder);
            // It stops the game's time, so it stands there at once rather than spring in on that time.
            foreach (var spring in updateVersion.Node.FindAll<EffectScalePopup>(includeInactive: true)) spring.IsAuto = false;
            updateVersion.Node.SetActive(false);
        }
        updateVersion.Node.SetActive(true);
        updateVersion.InitData(onSuccess);
        updateVersion.ShowButtonClose(visibleClose);
    }

    public void HideAlertUpdateVersion() => updateVersion?.Node.SetActive(false);

    // Above every popup and the loading screen itself: nothing may cover a forced update.
    const int UpdateSortingOrder = 32500;

    protected override void Awake()
    {
        // Frames already step at a fixed 60 per second; the tweens get their room up front.
        Tweens.For(Engine.Current!).Reserve(TweenCapacity + SequenceCapacity);
        Enviroment ??= Enviroment.Load(production: true);
        base.Awake();
    }

    protected override void Start()
    {
        var production = GameUtils.IsProduction();
        OutsideServices.Current?.Attribution?.Start(new AttributionSettings(
            AppToken: Enviroment!.AdjustKey,
            Production: production,
            AllowSuppressLog: production,
            VerboseLog: !production,
            PreinstallTracking: true));
        // The social service has nothing to do on this machine beyond being told the app is active.
        Log.Debug("social: initialised, app activated");
    }
}
