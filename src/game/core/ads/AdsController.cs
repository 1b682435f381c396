using Quorvandel.Platform;
using static Quorvandel.Game.TrackingHelper;

namespace Quorvandel.Game;

/// <summary>
/// The game's one advertising service: a banner during levels, interstitials at two moments of the
/// level flow when its timers and level gates allow, and rewarded videos for every feature that pays
/// with an advert. Callers use <see cref="ProcessShowRewardVideo"/> and <see cref="ProcessShowISAds"/>.
/// Every request, load, display, click and paid impression is reported to analytics.
/// </summary>
public sealed partial class AdsController : Singleton<AdsController>
{
    public const string MAX_BANNER_UNIT = "ZNT507_Quorvandel_Banner";
    public const string MAX_IS_UNIT = "ZNT507_Quorvandel_Inter";
    public const string MAX_REWARDED_UNIT = "ZNT507_Quorvandel_Rewarded";

    const string AdPlatform = "AppLovin";
    const string BannerPlacement = "default_placement";

    /// <summary>Seconds from the session's start until the first interstitial may show.</summary>
    public static int SessionTimeIS = 45;

    /// <summary>Seconds after an interstitial closes until the next may show.</summary>
    public static int IntervalIS_IS = 45;

    /// <summary>Seconds after a rewarded video starts until an interstitial may show.</summary>
    public static int IntervalRW_IS = 45;

    public Enviroment? enviroment;

    bool isInited;
    bool initRewarded;
    bool canShowIS;
    TimerController? timerStartSession;
    TimerController? timerIntervalIS_IS;
    TimerController? timerIntervalRW_IS;
    int retryAttempt;
    int retryAttemptReward;
    int retryAttemptBanner;
    Action? actionCloseIS;
    Action? actionEarnReward;
    Action? actionNoneReward;
    bool haveVideoReward;
    bool callbacksBound;

    static IAdvertising? Sdk => OutsideServices.Current?.Advertising;

    protected override void Start() => StartRoutine(start());

    // One frame after start: the build's settings, then the consent step, which asks the player nothing.
    IEnumerable<Wait?> start()
    {
        yield return null;
        enviroment = GameEnviroment.Instance?.Enviroment;
        Engine.Current!.Dispatcher.Post(() => GameStatic.POPUP_CONSENT_COMPLETE = true);
    }

    /// <summary>
    /// Offers a rewarded video for an occasion. When one is ready it shows, and exactly one of
    /// <paramref name="onEarned"/> (watched to its reward) or <paramref name="onNone"/> runs when it
    /// ends; otherwise the no-advert notice shows and <paramref name="onNone"/> runs at once.
    /// </summary>
    public void ProcessShowRewardVideo(Action? onEarned, Action? onNone, string feature)
    {
        LogEvent("videoads_offer_click", new EventParam("reward", feature));
        if (HaveRewarveVideo())
        {
            showVideoReward(onEarned, onNone, feature);
            return;
        }
        MainGameController.Instance?.ShowBubbleAlertNoAds();
        onNone?.Invoke();
    }

    /// <summary>
    /// Shows an interstitial when one may show now, the player has reached its level and has not
    /// bought the ad-free option; <paramref name="callback"/> runs when it closes, or at once otherwise.
    /// </summary>
    public void ProcessShowISAds(Action? callback, string placement)
    {
        if (canShowIS && UserInfo.Level >= getInterLevel() && !GameStatic.IsRemoveAds)
        {
            showInterstitial(callback, placement);
            return;
        }
        callback?.Invoke();
    }

    /// <summary>Starts the session's wait for the first interstitial.</summary>
    public void StartTimeSession() => timerStartSession = Restart(timerStartSession, "Timer Session", SessionTimeIS);

    /// <summary>Starts the mediation once.</summary>
    public void InitMediation()
    {
        if (isInited || Sdk is not { } sdk) return;
        BindCallbacks(sdk);
        sdk.Initialize();
        isInited = true;
    }

    /// <summary>Registers the rewarded callbacks and loads the first video, once, after the mediation has started.</summary>
    public void InitializeRewardedAds()
    {
        if (!isInited || initRewarded) return;
        initRewarded = true;
        LoadRewardedAd();
    }

    /// <summary>Shows the banner above the configured level, once the mediation has been started.</summary>
    public void ShowBanner()
    {
        if (UserInfo.Level <= getBannerLevel() || GameStatic.IsRemoveAds) return;
        this.WaitToTrue(() => Sdk?.ShowBanner(BannerId), () => isInited);
    }

    public void HideBanner() => Sdk?.HideBanner(BannerId);

    public bool HaveRewarveVideo() => Sdk?.IsRewardedReady(RewardId) ?? false;

    public static int getInterLevel() => GameStatic.ConfigLevel.GetDictionary("ads").GetInt("level_inter_ads");

    public static int getBannerLevel() => GameStatic.ConfigLevel.GetDictionary("ads").GetInt("level_banner_ads");

    string BannerId => EnviromentHelper.GetBannerId(enviroment);
    string InterId => EnviromentHelper.GetISId(enviroment);
    string RewardId => EnviromentHelper.GetRewardId(enviroment);

    /// <summary>A new countdown in place of the old one; its end lets interstitials show again.</summary>
    TimerController Restart(TimerController? old, string name, int seconds)
    {
        old?.DestroyTimer();
        var timer = GameUtils.CreateTimer(this);
        timer.Node.Name = name;
        timer.InitTimer(seconds, null, () => canShowIS = true);
        return timer;
    }

    /// <summary>Runs the action after the back-off of the n-th failure in a row: 2, 4, 8 … 64 seconds.</summary>
    void Retry(int failures, Action load) =>
        StartRoutine(retryAfter(Math.Pow(2, Math.Min(6, failures)), load));

    static IEnumerable<Wait?> retryAfter(double seconds, Action load)
    {
        yield return Wait.Realtime(seconds);
        load();
    }

    static EventParam[] RequestRecord(string unit, string format) =>
    [
        new("ad_platform", AdPlatform),
        new("ad_unit_id", unit),
        new("ad_format", format),
    ];

    static List<EventParam> AdRecord(string unit, AdInfo info) =>
    [
        new("ad_platform", AdPlatform),
        new("ad_unit_id", unit),
        new("ad_source", info.NetworkName),
        new("ad_source_unit_id", info.AdUnitIdentifier),
        new("ad_format", info.AdFormat),
        new("value", info.Revenue),
        new("currency", "USD"),
    ];
}
