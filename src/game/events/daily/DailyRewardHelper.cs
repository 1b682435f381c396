using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The daily reward's model: a free gift that comes back a fixed time after each claim, up to four
/// gifts a UTC day for watching an advert, and a bar of milestone chests that each advert gift moves
/// on by one, up to <see cref="MILE_BONUS_MAX"/>. Its one instance, under the events hub, runs a timer
/// that counts the free gift down and, after a day of running, starts the model again.
/// </summary>
public sealed class DailyRewardHelper : Component
{
    public const string FeatureKey = "daily_reward";
    public const int MILE_BONUS_MAX = 12;

    /// <summary>Advert gifts a day.</summary>
    public const int MaxAdsReward = 4;

    const int DaySeconds = 86_400;

    public const string KEY_PREF_NEXT_FREE_REWARD = "daily_reward_next_free_reward";
    public const string KEY_PREF_PROGRESS = "daily_reward_progress";
    public const string KEY_PREF_PROGRESS_LAST_TIME = "daily_reward_progress_last_time";
    public const string KEY_PREF_PROGRESS_COUNT = "daily_reward_progress_count";

    /// <summary>The configuration document; a newly fetched one takes effect at the next launch.</summary>
    public static Dictionary<string, object?>? DataEvent;

    public static bool IsActive;
    public static bool HaveFreeReward;
    static int nextFreeRewardRemain = -1;

    /// <summary>Advert gifts taken today, 0 to 4.</summary>
    public static int ProgressAdsReward;

    /// <summary>Advert gifts on the milestone bar.</summary>
    public static int ProgressCountAds;

    /// <summary>This is the first start of home on a new UTC day; the popup clears it when it shows.</summary>
    public static bool FirstTimeOfTheDay;

    /// <summary>Each second of the timer while the free gift still counts down, with the timer's seconds left.</summary>
    public static event Action<int>? OnTimeRun;

    /// <summary>The timer has run its day out; the model starts again a second later.</summary>
    public static event Action? OnTimeEnd;

    public static DailyRewardHelper? instance;

    public TimerController? timerControllerEndDay;

    /// <summary>Seconds until the free gift comes back; −1 while it can be claimed.</summary>
    public static int NextFreeRewardRemain => nextFreeRewardRemain;

    public static void SetData(Dictionary<string, object?>? data) => DataEvent = data;

    /// <summary>Loads the state from the stored preferences, turns the day over on a new UTC date and starts a day's timer.</summary>
    public static void InitData()
    {
        IsActive = DataEvent.GetInt("is_active") == 1;
        var now = GameUtils.GetUTCNow();
        var next = GameUtils.GetIntPref(KEY_PREF_NEXT_FREE_REWARD);
        HaveFreeReward = next < now;
        nextFreeRewardRemain = HaveFreeReward ? -1 : next - now;
        FirstTimeOfTheDay = false;
        ProgressCountAds = GameUtils.GetIntPref(KEY_PREF_PROGRESS_COUNT);
        ProgressAdsReward = GameUtils.GetIntPref(KEY_PREF_PROGRESS);
        if (!SameUtcDate(GameUtils.GetIntPref(KEY_PREF_PROGRESS_LAST_TIME), now))
        {
            FirstTimeOfTheDay = true;
            ProgressAdsReward = 0;
            GameUtils.SaveDataPref(KEY_PREF_PROGRESS, 0);
            GameUtils.SaveDataPref(KEY_PREF_PROGRESS_LAST_TIME, now);
        }
        if (instance is not { IsDestroyed: false } && GameEventManager.Instance is { } hub)
            instance = new Node(nameof(DailyRewardHelper), hub.Node).Add<DailyRewardHelper>();
        if (instance == null) return;
        // A day from now, not from midnight: a game left running keeps its day's adverts until then.
        instance.InitTimer(DaySeconds, callbackEndDay);
        instance.WaitEndOfFrame(CheckNotify);
    }

    public void InitTimer(int time, Action callbackWhenTimeUp)
    {
        timerControllerEndDay ??= GameUtils.CreateTimer(this);
        var timer = timerControllerEndDay;
        timer.InitTimer(time, left =>
        {
            checkTimeFree();
            if (nextFreeRewardRemain >= 0) OnTimeRun?.Invoke(left);
        }, () =>
        {
            timer.DestroyTimer();
            if (timerControllerEndDay == timer) timerControllerEndDay = null;
            callbackWhenTimeUp();
            // The model's reload is asked for first, so that a screen reloading on the notice a second
            // later reads the new day, not the old one.
            MainGameController.LongWaits.Wait(1, InitData);
            OnTimeEnd?.Invoke();
        });
    }

    static void callbackEndDay() { }

    /// <summary>The seconds left on the day's timer.</summary>
    public static int CurrentTime() => instance?.timerControllerEndDay?.CurrentTime ?? 0;

    /// <summary>One second of the free gift's countdown: once it has reached 0, the next second makes the gift available.</summary>
    public static void checkTimeFree()
    {
        if (HaveFreeReward) return;
        if (nextFreeRewardRemain <= 0)
        {
            HaveFreeReward = true;
            nextFreeRewardRemain = -1;
        }
        else nextFreeRewardRemain--;
    }

    public static void ReceiveGiftFree()
    {
        var wait = DataEvent.GetInt("time_free");
        nextFreeRewardRemain = wait;
        HaveFreeReward = false;
        GameUtils.SaveDataPref(KEY_PREF_NEXT_FREE_REWARD, GameUtils.GetUTCNow() + wait);
    }

    public static void ReceiveGiftAds()
    {
        ProgressAdsReward++;
        GameUtils.SaveDataPref(KEY_PREF_PROGRESS, ProgressAdsReward);
        GameUtils.SaveDataPref(KEY_PREF_PROGRESS_LAST_TIME, GameUtils.GetUTCNow());
        ProgressCountAds++;
        GameUtils.SaveDataPref(KEY_PREF_PROGRESS_COUNT, ProgressCountAds);
    }

    /// <summary>After a paid chest: past the bar's end the bar starts again. Without a chest at the end it stays full.</summary>
    public static void UpdateAfterGiftMile()
    {
        if (ProgressCountAds <= MILE_BONUS_MAX - 1) return;
        ProgressCountAds = 0;
        GameUtils.SaveDataPref(KEY_PREF_PROGRESS_COUNT, 0);
    }

    /// <summary>The advert gift of that id, or null.</summary>
    public static Dictionary<string, object?>? GetDataAdsRewardById(int id) =>
        DataEvent.GetListWithDictionary("ads_reward")?.FirstOrDefault(entry => entry != null && entry.GetInt("id") == id);

    /// <summary>The gifts of the chest that the bar has reached now, or null.</summary>
    public static List<object?>? GetGiftBonusCanReceive() => BonusAtCount()?.GetList("gift");

    public static bool IsHaveGiftBonus() => BonusAtCount() != null;

    static Dictionary<string, object?>? BonusAtCount() =>
        DataEvent.GetListWithDictionary("bonus_reward")?.FirstOrDefault(entry => entry != null && entry.GetInt("require") == ProgressCountAds);

    public static bool IsHaveGift() => ProgressAdsReward < MaxAdsReward || HaveFreeReward;

    /// <summary>The gifts that can be taken now.</summary>
    public static int NumGift() => MaxAdsReward - ProgressAdsReward + (HaveFreeReward ? 1 : 0);

    /// <summary>
    /// The daily gift's notice on home: shown while a gift waits; its red mark while only advert gifts
    /// wait, its gold one when the free gift does. A locked icon keeps its notice hidden.
    /// </summary>
    public static void CheckNotify()
    {
        if (HomeController.Current?.BtnDailyGift is not { } icon) return;
        var notice = icon.TransformNotify;
        notice.SetActive(IsHaveGift() && !icon.IsLocking());
        notice.Child("notify")?.SetActive(!HaveFreeReward);
        notice.Child("notify_gold")?.SetActive(HaveFreeReward);
    }

    static bool SameUtcDate(int a, int b) =>
        GameUtils.UnixTimeStampToDateTime(a).Date == GameUtils.UnixTimeStampToDateTime(b).Date;
}
