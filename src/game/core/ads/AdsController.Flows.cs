/*
 * Takes adverts from request through display to close and reports the steps to analytics.
 * InitMediation calls BindCallbacks before it initialises the service, and from then on the
 * service's events drive the handlers here. The show methods keep the caller's continuations in
 * fields; onHidden or onDisplayFailed later takes them out, runs the right one and requests the
 * next advert. Failed interstitial and rewarded loads are retried after a growing delay. Closing
 * an interstitial or starting a video clears canShowIS, and the end of a timer made by Restart
 * sets it again.
 */
using Quorvandel.Platform;
using static Quorvandel.Game.TrackingHelper;

namespace Quorvandel.Game;

public sealed partial class AdsController
{
    /// <summary>
    /// Reached from ProcessShowISAds once its timer, level and ad-free checks pass. With an advert
    /// ready, the callback waits for onHidden or onDisplayFailed; with none ready, it runs before
    /// this method returns.
    /// </summary>
    void showInterstitial(Action? callback, string placement)
    {
        LogEvent("fullads_show_called", new EventParam("placement", placement));
        actionCloseIS = callback;
        if (Sdk is { } sdk && sdk.IsInterstitialReady(InterId))
        {
            LogEvent("fullads_show_ready", new EventParam("placement", placement));
            sdk.ShowInterstitial(InterId, placement);
            return;
        }
        RunCloseIS();
        LogEvent("fullads_show_notready", new EventParam("placement", placement));
    }

    void showVideoReward(Action? onEarned, Action? onNone, string feature)
    {
        actionEarnReward = null;
        actionNoneReward = null;
        // A flag left over from an earlier video would make this one count as earned when it
        // closes.
        haveVideoReward = false;
        LoadingController.Instance?.ShowWaiting(false);
        LogEvent("videoads_show_ready", new EventParam("reward", feature));
        actionEarnReward = onEarned;
        actionNoneReward = onNone;
        canShowIS = false;
        // The old timer stays only if it exists, is not destroyed and its CurrentTime is above
        // IntervalRW_IS. With the default of 45, a timer at 45 or 20 is replaced by a new one of
        // 45 seconds, while one at 50 is kept.
        if (timerIntervalRW_IS is not { IsDestroyed: false } running || running.CurrentTime <= IntervalRW_IS)
            timerIntervalRW_IS = Restart(timerIntervalRW_IS, "Timer RW IS", IntervalRW_IS);
        Sdk?.ShowRewarded(RewardId, feature);
    }

    /// <summary>
    /// Only asks for an advert; the outcome arrives through onLoaded or onLoadFailed. Runs when the
    /// service starts, after a close or a failed display, and from Retry.
    /// </summary>
    void LoadInterstitial()
    {
        LogEvent("fullads_request");
        Sdk?.LoadInterstitial(InterId);
        LogEvent("track_ad_request", RequestRecord(MAX_IS_UNIT, "INTERSTITIAL"));
    }

    void LoadRewardedAd()
    {
        LogEvent("videoreward_request");
        Sdk?.LoadRewarded(RewardId);
        LogEvent("track_ad_request", RequestRecord(MAX_REWARDED_UNIT, "REWARDED"));
    }

    /// <summary>The continuation of the interstitial, run once.</summary>
    void RunCloseIS()
    {
        // The field is emptied before the call, so a continuation that starts another interstitial
        // keeps its own callback there, and a repeated call finds nothing to run.
        var close = actionCloseIS;
        actionCloseIS = null;
        close?.Invoke();
    }

    /// <summary>
    /// The end of a rewarded video: exactly one of its continuations runs, once, and the overlay
    /// that held input goes. A video that could not show ends as one closed early, so that the
    /// feature that offered it goes on.
    /// </summary>
    void EndRewarded(bool earned, string network)
    {
        // Both fields are emptied before either continuation runs, so one that starts a new video
        // does not lose the actions it has just stored.
        var onEarned = actionEarnReward;
        var onNone = actionNoneReward;
        actionEarnReward = null;
        actionNoneReward = null;
        if (earned)
        {
            var count = GameUtils.IncreaseCountReward();
            LogEvent("ads_reward_complete", new EventParam("ads_network", network), new EventParam("accumulated", (long)count));
            onEarned?.Invoke();
            LoadingController.Instance?.HideWaiting();
            return;
        }
        LogEvent("ads_reward_not_complete", new EventParam("ads_network", network));
        onNone?.Invoke();
        LoadingController.Instance?.HideWaiting();
        MainGameController.Instance?.ShowBubbleAlert(LanguageHelper.GetTextByKey("ads_rewarded_not_complete"));
    }

    void BindCallbacks(IAdvertising sdk)
    {
        // A second subscription would run the handlers twice for one event, doubling reports and
        // load requests.
        if (callbacksBound) return;
        callbacksBound = true;
        sdk.Started += onSdkStarted;
        sdk.Loaded += onLoaded;
        sdk.LoadFailed += onLoadFailed;
        sdk.Displayed += onDisplayed;
        sdk.DisplayFailed += onDisplayFailed;
        sdk.Clicked += onClicked;
        sdk.Hidden += onHidden;
        // Only sets the flag; the choice between the continuations waits for onHidden, so the
        // reward has to arrive before the close to count.
        sdk.RewardReceived += _ => haveVideoReward = true;
        sdk.RevenuePaid += onRevenuePaid;
    }

    protected override void OnDestroy()
    {
        // The base marks this kind of manager as destroyed, after which Instance no longer creates
        // a new one.
        base.OnDestroy();
        if (!callbacksBound || Sdk is not { } sdk) return;
        sdk.Started -= onSdkStarted;
        sdk.Loaded -= onLoaded;
        sdk.LoadFailed -= onLoadFailed;
        sdk.Displayed -= onDisplayed;
        sdk.DisplayFailed -= onDisplayFailed;
        sdk.Clicked -= onClicked;
        sdk.Hidden -= onHidden;
        sdk.RevenuePaid -= onRevenuePaid;
    }

    void onSdkStarted()
    {
        if (Sdk is not { } sdk) return;
        // The ad-free option skips the banner alone. The interstitial is still requested, since
        // ProcessShowISAds checks the option before showing; the first rewarded video comes from
        // InitializeRewardedAds.
        if (!GameStatic.IsRemoveAds)
        {
            sdk.CreateBanner(BannerId, BannerPosition.BottomCenter, new Color(0, 0, 0, 0), BannerPlacement);
            LogEvent("track_ad_request", RequestRecord(MAX_BANNER_UNIT, "BANNER"));
        }
        LoadInterstitial();
    }

    /// <summary>
    /// A load resets the failure count of its own format, so after three failures and a success the
    /// next failure waits 2 seconds, not 16.
    /// </summary>
    void onLoaded(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                retryAttempt = 0;
                LogEvent("track_ad_matched_request", AdRecord(MAX_IS_UNIT, info));
                LogEvent("ad_inter_load_success", new EventParam("ads_network", info.NetworkName));
                break;
            case AdFormat.Rewarded:
                retryAttemptReward = 0;
                LogEvent("track_ad_matched_request", AdRecord(MAX_REWARDED_UNIT, info));
                LogEvent("ads_reward_loaded", new EventParam("ads_network", info.NetworkName));
                break;
            case AdFormat.Banner:
                retryAttemptBanner = 0;
                LogEvent("track_ad_matched_request", AdRecord(MAX_BANNER_UNIT, info));
                LogEvent("banner_show", new EventParam("ads_network", info.NetworkName));
                break;
        }
    }

    void onLoadFailed(AdFormat format, string unitId, AdError error)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                LogEvent("ad_inter_load_fail", new EventParam("ads_network", error.Message));
                // The count rises before it is passed on: the first failure waits 2 seconds, the
                // third 8, the sixth and later ones 64.
                Retry(++retryAttempt, LoadInterstitial);
                break;
            case AdFormat.Rewarded:
                LogEvent("ads_reward_load_fail", new EventParam("error", error.Message));
                Retry(++retryAttemptReward, LoadRewardedAd);
                break;
            case AdFormat.Banner:
                // The banner is not retried here: the mediation loads it again on its own.
                retryAttemptBanner++;
                LogEvent("ad_banner_load_fail", new EventParam("ads_network", error.Message));
                break;
        }
    }

    /// <summary>
    /// Banners are passed over here; their banner_show event is sent from onLoaded.
    /// </summary>
    void onDisplayed(AdFormat format, AdInfo info)
    {
        if (format == AdFormat.Interstitial) LogEvent("fullads_show", new EventParam("ads_network", info.NetworkName));
        else if (format == AdFormat.Rewarded) LogEvent("ads_reward_show_success", new EventParam("ads_network", info.NetworkName));
    }

    /// <summary>
    /// Ends the flow in place of a close, so the caller's continuation still runs. A failed
    /// interstitial leaves canShowIS and the timers untouched, so the next occasion may try again
    /// without a wait.
    /// </summary>
    void onDisplayFailed(AdFormat format, AdInfo info, AdError error)
    {
        if (format == AdFormat.Interstitial)
        {
            LogEvent("ads_reward_show_fail", new EventParam("ads_network", info.NetworkName), new EventParam("error", error.Message));
            RunCloseIS();
            LoadInterstitial();
        }
        else if (format == AdFormat.Rewarded)
        {
            LogEvent("ads_reward_show_fail", new EventParam("ads_network", info.NetworkName));
            haveVideoReward = false;
            EndRewarded(earned: false, info.NetworkName);
            LoadRewardedAd();
        }
    }

    void onClicked(AdFormat format, AdInfo info)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                LogEvent("ads_inter_click");
                // The constant is a fixed name sent as ad_unit_id; the identifier given by the
                // service goes into ad_source_unit_id.
                LogEvent("track_ad_click", AdRecord(MAX_IS_UNIT, info));
                break;
            case AdFormat.Rewarded:
                LogEvent("ads_reward_click", new EventParam("ads_network", info.NetworkName), new EventParam("placement", info.Placement));
                LogEvent("track_ad_click", AdRecord(MAX_REWARDED_UNIT, info));
                break;
            case AdFormat.Banner:
                LogEvent("ads_banner_click");
                LogEvent("track_ad_click", AdRecord(MAX_BANNER_UNIT, info));
                break;
        }
    }

    void onHidden(AdFormat format, AdInfo info)
    {
        if (format == AdFormat.Interstitial)
        {
            RunCloseIS();
            // An interstitial that was really shown, unlike one that failed, holds back the next
            // until the new timer ends.
            canShowIS = false;
            timerIntervalIS_IS = Restart(timerIntervalIS_IS, "Timer ISIS", IntervalIS_IS);
            LoadInterstitial();
        }
        else if (format == AdFormat.Rewarded)
        {
            // Read and cleared before the continuations run, so a video started by one of them
            // does not inherit this reward.
            var earned = haveVideoReward;
            haveVideoReward = false;
            EndRewarded(earned, info.NetworkName);
            LoadRewardedAd();
        }
    }

    void onRevenuePaid(AdFormat format, AdInfo info)
    {
        var impression = new AdImpression(info.NetworkName, info.AdUnitIdentifier, info.AdFormat, info.Revenue, info.Placement);
        LogAdRevenue.SendEventFirebase(impression);
        LogAdRevenue.SendEventAdjust(impression);
        // Any format other than interstitial and rewarded is reported under the banner unit.
        var unit = format switch
        {
            AdFormat.Interstitial => MAX_IS_UNIT,
            AdFormat.Rewarded => MAX_REWARDED_UNIT,
            _ => MAX_BANNER_UNIT,
        };
        var record = AdRecord(unit, info);
        LogEvent("track_ad_impression", record);
        // LogEvent builds its own parameter list, so this addition reaches only the second event:
        // seven parameters first, then eight.
        record.Add(new EventParam("id_level", (long)UserInfo.LevelPlayed));
        LogEvent("paid_ad_impression_value", record);
    }
}
