using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The fortune wheel's model: eight weighted sectors, and two stocks of spins, free ones and ones
/// paid by an advert, each with a cap and regaining one spin per interval from a stored stamp. Its one
/// instance, under the events hub, owns the two countdowns while a stock is regenerating.
/// </summary>
public sealed class FortuneWheelHelper : Component
{
    public const string FeatureKey = "wheel";
    public const int SectorCount = 8;

    public const string KEY_ADS_MULTI = "fortune_wheel_ads_multi";
    public const string KEY_REMAIN_SPIN = "fortune_wheel_remain_spin";
    public const string KEY_LAST_TIME = "fortune_wheel_last_time";
    public const string KEY_REMAIN_SPIN_FREE = "fortune_wheel_remain_spin_free";
    public const string KEY_LAST_TIME_FREE = "fortune_wheel_last_time_free";
    public const string KEY_TOTAL_TURN = "fortune_wheel_total_turn";

    /// <summary>Spins regained by one evaluation at most; a longer absence pays the rest at the next.</summary>
    const int MaxRegainedAtOnce = 101;

    static Dictionary<string, object?> configData = [];

    /// <summary>
    /// The configuration. A document that is not eight sectors with a total weight of at least 1 is
    /// refused, whoever hands it over, and the shipped copy stands in: the wheel must always have a
    /// sector under its pointer and something to pick.
    /// </summary>
    public static Dictionary<string, object?> ConfigData
    {
        get => configData;
        set
        {
            if (IsUsable(value))
            {
                configData = value;
                return;
            }
            if (value is { Count: > 0 }) Log.Warning("The fortune wheel's configuration needs eight sectors and some weight; the shipped copy stands in.");
            // Without the game's data there is no shipped copy, and the wheel keeps what it had.
            if (GameDataSO.Instance is not { } data) return;
            var shipped = data.ConfigFortuneWheel.ToDictionary();
            if (IsUsable(shipped)) configData = shipped!;
            else Log.Error("The shipped configuration of the fortune wheel is not eight sectors with some weight.");
        }
    }

    /// <summary>The state as last read by <see cref="GetData"/>; the same record every time.</summary>
    public static readonly Dictionary<string, object?> infoData = [];

    /// <summary>The last spin's result: {"index": the picked sector, from 0}.</summary>
    public static readonly Dictionary<string, object?> resultData = [];

    public static FortuneWheelHelper? instance;

    /// <summary>Each second of the advert spins' countdown, with the seconds left.</summary>
    public static event Action<int>? OnTimeRun;

    public static event Action? OnTimeEnd;

    /// <summary>Whether any spin, free or paid, can be taken; drives home's notice.</summary>
    public static event Action<bool>? OnNotify;

    public static event Action<int>? OnTimeRunFree;

    public static event Action? OnTimeEndFree;

    public TimerController? timerController;
    public TimerController? timerControllerFree;

    /// <summary>Whether a spin of either kind waited at the last reading of the stocks.</summary>
    public static bool HasSpin() => infoData.GetInt("turn") > 0 || infoData.GetInt("turn_free") > 0;

    public static void SetConfig(Dictionary<string, object?>? doc) => ConfigData = doc ?? [];

    public static bool IsUsable(Dictionary<string, object?>? doc) =>
        doc.GetList("items") is { Count: SectorCount } items
        && items.All(static item => item is Dictionary<string, object?>)
        && items.Sum(static item => (long)item.GetInt("r")) >= 1;

    /// <summary>Makes the model's object under the events hub once, then reads the stocks.</summary>
    public static void InitData()
    {
        if (instance is not { IsDestroyed: false } && GameEventManager.Instance is { } hub)
            instance = new Node(nameof(FortuneWheelHelper), hub.Node).Add<FortuneWheelHelper>();
        GetData();
    }

    /// <summary>Regains the spins due on both stocks, stores what moved, and starts the countdowns still needed.</summary>
    public static Dictionary<string, object?> GetData()
    {
        infoData.Clear();
        var cap = ConfigData.GetInt("turn");
        var (turn, time) = Regenerate(cap, ConfigData.GetInt("time_regen"), KEY_REMAIN_SPIN, KEY_LAST_TIME, 0);
        var capFree = ConfigData.GetInt("turn_free");
        var (turnFree, timeFree) = Regenerate(capFree, ConfigData.GetInt("time_regen_free"), KEY_REMAIN_SPIN_FREE, KEY_LAST_TIME_FREE,
            GameUtils.GetUTCNow());
        infoData["turn"] = turn;
        infoData["time"] = time;
        infoData["turn_free"] = turnFree;
        infoData["time_free"] = timeFree;
        infoData["items"] = ConfigData.GetList("items").ToJson().ToList();
        infoData["ads_multi"] = GameUtils.GetIntPref(KEY_ADS_MULTI, 1);
        OnNotify?.Invoke(turnFree > 0 || turn > 0);
        if (time > 0) instance?.InitTimer(time);
        if (timeFree > 0) instance?.InitTimerFree(timeFree);
        return infoData;
    }

    /// <summary>
    /// One stock: the whole intervals passed since its stamp are spins regained, up to the cap. A stamp
    /// of 0 never moves, and the stock reads as full. Returns the spins and the seconds to the next, −1 when full.
    /// </summary>
    static (int Available, int Next) Regenerate(int cap, int interval, string countKey, string stampKey, int defaultStamp)
    {
        var stored = GameUtils.GetIntPref(countKey, cap);
        var stamp = GameUtils.GetIntPref(stampKey, defaultStamp);
        var elapsed = (long)(GameUtils.GetUTCNow() - (long)stamp);
        var regained = 0;
        long moved = stamp;
        while (elapsed > interval && regained < MaxRegainedAtOnce)
        {
            regained++;
            if (moved > 0) moved += interval;
            elapsed -= interval;
        }
        var available = Math.Clamp(stored + regained, 0, Math.Max(0, cap));
        var next = available < cap ? (int)(interval - elapsed) : -1;
        if (moved != stamp)
        {
            GameUtils.SaveDataPref(stampKey, (int)moved);
            GameUtils.SaveDataPref(countKey, available);
        }
        return (available, next);
    }

    /// <summary>
    /// Picks a sector by weight and takes one spin from the stock: from a full stock its regeneration
    /// starts now. Whether a spin is there to take is the screen's to check. The spin is saved at once,
    /// with the gift the screen grants in the same frame.
    /// </summary>
    public static Dictionary<string, object?> Spin(bool isFree)
    {
        resultData.Clear();
        var items = ConfigData.GetList("items") ?? [];
        var sum = items.Sum(static item => item.GetInt("r"));
        var x = GameUtils.RandomRange(1, sum);
        GameUtils.SaveDataPref(KEY_ADS_MULTI, 1);
        var index = -1;
        var running = 0;
        for (var i = 0; i < items.Count && index < 0; i++)
        {
            running += items[i].GetInt("r");
            if (running >= x) index = i;
        }
        var now = GameUtils.GetUTCNow();
        if (isFree)
        {
            var cap = ConfigData.GetInt("turn_free");
            var n = GameUtils.GetIntPref(KEY_REMAIN_SPIN_FREE, cap);
            if (n >= cap) GameUtils.SaveDataPref(KEY_LAST_TIME_FREE, now);
            GameUtils.SaveDataPref(KEY_REMAIN_SPIN_FREE, n - 1, forceSave: true);
        }
        else
        {
            var cap = ConfigData.GetInt("turn");
            var n = GameUtils.GetIntPref(KEY_REMAIN_SPIN, cap);
            if (n >= cap)
            {
                GameUtils.SaveDataPref(KEY_LAST_TIME, now);
                OnNotify?.Invoke(false);
            }
            GameUtils.SaveDataPref(KEY_REMAIN_SPIN, n - 1, forceSave: true);
        }
        resultData["index"] = index;
        return resultData;
    }

    public static void UpdateAdsMulti(int adsMulti) => GameUtils.SaveDataPref(KEY_ADS_MULTI, adsMulti);

    /// <summary>One more advert spin, never above the cap.</summary>
    public static void UpdateTurn()
    {
        var cap = ConfigData.GetInt("turn");
        GameUtils.SaveDataPref(KEY_REMAIN_SPIN, Math.Min(GameUtils.GetIntPref(KEY_REMAIN_SPIN, cap) + 1, cap));
    }

    /// <summary>Seconds left until the next advert spin; −1 while no countdown runs.</summary>
    public static int CurrentTime() => instance?.timerController is { IsDestroyed: false } timer ? timer.CurrentTime : -1;

    public static int CurrentTimeFree() => instance?.timerControllerFree is { IsDestroyed: false } timer ? timer.CurrentTime : -1;

    public void InitTimer(int time)
    {
        if (timerController is not { IsDestroyed: false }) timerController = GameUtils.CreateTimer(this);
        var timer = timerController;
        timer.InitTimer(time, static left => OnTimeRun?.Invoke(left), () =>
        {
            timer.DestroyTimer();
            if (timerController == timer) timerController = null;
            callbackEndTime();
            OnTimeEnd?.Invoke();
            MainGameController.LongWaits.Wait(1, InitData);
        });
    }

    public void InitTimerFree(int time)
    {
        if (timerControllerFree is { IsDestroyed: false }) return;
        var timer = timerControllerFree = GameUtils.CreateTimer(this);
        timer.InitTimer(time, static left => OnTimeRunFree?.Invoke(left), () =>
        {
            timer.DestroyTimer();
            if (timerControllerFree == timer) timerControllerFree = null;
            OnTimeEndFree?.Invoke();
            MainGameController.LongWaits.Wait(1, InitData);
        });
    }

    public static void callbackEndTime() => OnNotify?.Invoke(true);

    /// <summary>The wheel's gifts are paid as they stand.</summary>
    public static int GetValueMultipleValue(List<object?>? listGift) => 1;
}
