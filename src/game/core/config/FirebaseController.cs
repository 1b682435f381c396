using Quorvandel.Platform;
using static Quorvandel.Game.TrackingHelper;

namespace Quorvandel.Game;

/// <summary>
/// The configuration service, made in the start scene and kept for the run. It loads every document
/// from its cache or offline copy, then fetches the remote configuration, applies or caches it, logs
/// the first-run and session-start events, and enforces the lowest version the configuration allows.
/// A fetch that fails is not the player's concern: the game runs on what it has.
/// </summary>
public sealed class FirebaseController : Singleton<FirebaseController>
{
    // The store's page of an application, by its identifier, where the configuration names no store link.
    const string StorePrefix = "https://quorvandel.example/download?id=";

    FirebaseRemoteData? remoteData;
    ICloud? cloud;

    protected override void Start()
    {
        var engine = Engine.Current!;
        // The queue runs on a later frame, so the offline load is done before any fetched value lands.
        engine.Dispatcher.Post(GameStatic.InitOffLineData);
        CheckForcedUpdate();
        cloud = OutsideServices.Current?.Cloud;
        remoteData = new FirebaseRemoteData(key => cloud?.GetRemoteValue(key) ?? "");
        engine.Dispatcher.Post(() =>
        {
            if (cloud == null)
            {
                // No cloud at all: the offline documents are handed over again, and nothing is fetched.
                GameStatic.InitOffLineData();
                return;
            }
            OutsideServices.Current?.Analytics?.SetUserId(GameUtils.DeviceId);
            FetchDataRemoteAsync(() => engine.Dispatcher.Post(() => CheckForcedUpdate()));
        });
    }

    /// <summary>
    /// Fetches anew and activates, then applies on the main thread and runs <paramref name="onComplete"/>.
    /// A failed or cancelled fetch ends it all quietly; a failed activation still applies.
    /// </summary>
    public void FetchDataRemoteAsync(Action? onComplete)
    {
        if (cloud == null) return;
        var dispatcher = Engine.Current!.Dispatcher;
        Task fetch;
        try { fetch = cloud.FetchRemoteConfigAsync(TimeSpan.Zero); }
        catch (Exception e) { fetch = Task.FromException(e); }
        // The steps chain where the fetch ends and only hand the result to the main thread, so a
        // backend that finishes its work before a frame has its answer in that frame.
        fetch.ContinueWith(fetched =>
        {
            if (!fetched.IsCompletedSuccessfully)
            {
                Log.Info($"configuration: not fetched: {fetched.Exception?.InnerException?.Message ?? "cancelled"}");
                return;
            }
            Task activate;
            try { activate = cloud.ActivateRemoteConfigAsync(); }
            catch (Exception e) { activate = Task.FromException(e); }
            activate.ContinueWith(_ => dispatcher.Post(() =>
            {
                onFetchData();
                onComplete?.Invoke();
            }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    void onFetchData()
    {
        if (GameUtils.GetIntPref("new_user") == 0)
        {
            LogEvent("game_start", new EventParam("user_device_id", GameUtils.DeviceId));
            GameUtils.SaveDataPref("new_user", 1);
        }
        remoteData!.ParseData();
        var count = GameUtils.IncreaseCountSessionStart();
        LogEvent("session_start", new EventParam("user_device_id", GameUtils.DeviceId), new EventParam("accumulated_count", (long)count));
    }

    /// <summary>Opens the store page of the game: the configured link, else the store's page for its identifier.</summary>
    public void openStore()
    {
        var link = GameStatic.DataLinks.GetString("store_android");
        WebLinks.Open(string.IsNullOrEmpty(link) ? StorePrefix + GameUtils.PackageId : link);
    }

    /// <summary>
    /// An installed version below the lowest allowed one is blocked for the rest of the run: the
    /// update alert shows without its close button and the game's scaled time stands still.
    /// </summary>
    void CheckForcedUpdate()
    {
        if (GameEnviroment.Instance is not { } environment || environment.CheckVersion >= GameStatic.ForceVerion) return;
        environment.ShowAlertUpdateVersion(openStore, false);
        Time.TimeScale = 0;
    }
}
