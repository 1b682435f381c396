using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The pinball's model: the chain of quests that the lightning won on the table fills, the lightning
/// not yet spent on them, and the advert gift with its cooldown. Its one instance, under the events
/// hub, carries the cooldown's timer; the balls themselves are the player's counter.
/// </summary>
public sealed class PinBallHelper : Component
{
    public const string FeatureKey = "spacetrip";
    public const string KEY_PREF_NEXT_FREE_REWARD = "pinball_next_free_reward";
    public const string KEY_PREF_PROGRESS = "progress_pin_ball";
    public const string KEY_PREF_LIGHTNING = "pin_ball_lightning";
    public const string KEY_PREF_GUIDE = "pinball_guide";

    /// <summary>The configuration document; a newly fetched one takes effect at the next launch.</summary>
    public static Dictionary<string, object?>? ConfigPinBall;

    public static int QuestID = 1;
    public static int Lightning;

    /// <summary>The advert gift may be taken now.</summary>
    public static bool HaveGiftAds;

    public static PinBallHelper? instance;

    /// <summary>Each second of the advert gift's cooldown, with the seconds left.</summary>
    public static event Action<int>? OnTimeRun;

    /// <summary>The cooldown has run out.</summary>
    public static event Action? OnTimeEnd;

    public TimerController? timerController;

    public static TimerController? TimerController => instance?.timerController is { IsDestroyed: false } timer ? timer : null;

    public static int TIME_CD_GIFT_ADS => ConfigPinBall.GetInt("time_cd_ads");

    public static List<object?>? ListGiftAds => ConfigPinBall.GetList("gift_ads");

    public static int LevelLoop => ConfigPinBall.GetInt("loop_lv");

    /// <summary>Loads the quest and the lightning, refreshes home's badge, and picks up the cooldown where it stands.</summary>
    public static void InitData()
    {
        QuestID = GameUtils.GetIntPref(KEY_PREF_PROGRESS, 1);
        Lightning = GameUtils.GetIntPref(KEY_PREF_LIGHTNING);
        ShowNotify();
        if (instance is not { IsDestroyed: false } && GameEventManager.Instance is { } hub)
            instance = new Node(nameof(PinBallHelper), hub.Node).Add<PinBallHelper>();
        InitTimeFree();
    }

    /// <summary>The advert gift is available once the stored second has come; until then the timer counts the rest down.</summary>
    public static void InitTimeFree()
    {
        var left = GameUtils.GetIntPref(KEY_PREF_NEXT_FREE_REWARD) - GameUtils.GetUTCNow();
        if (left > 0)
        {
            HaveGiftAds = false;
            InitTimer(left, callbackNotify);
        }
        else HaveGiftAds = true;
    }

    public static void InitTimer(int time, Action callbackWhenTimeUp)
    {
        OnTimeRun?.Invoke(time);
        if (instance is not { IsDestroyed: false } owner) return;
        var timer = owner.timerController is { IsDestroyed: false } live ? live : owner.timerController = GameUtils.CreateTimer(owner);
        timer.InitTimer(time, left => OnTimeRun?.Invoke(left), () =>
        {
            timer.DestroyTimer();
            if (owner.timerController == timer) owner.timerController = null;
            callbackWhenTimeUp();
            OnTimeEnd?.Invoke();
        });
    }

    public static void callbackNotify() => HaveGiftAds = true;

    /// <summary>Home's pinball badge shows the balls held, and only while there are some.</summary>
    public static void ShowNotify()
    {
        if (HomeController.Current?.BtnSpaceTrip is not { } icon) return;
        var badge = icon.TransformNotify;
        badge.SetActive(UserInfo.SpaceTripBall > 0);
        if (badge.Find<Text_ML>(includeInactive: true) is { } count) count.Text = UserInfo.SpaceTripBall.ToString(CultureInfo.InvariantCulture);
    }

    public static void AddLightning(int value)
    {
        Lightning += value;
        GameUtils.SaveDataPref(KEY_PREF_LIGHTNING, Lightning);
    }

    public static void RemoveLightning(int value)
    {
        Lightning -= value;
        GameUtils.SaveDataPref(KEY_PREF_LIGHTNING, Lightning);
    }

    public static Dictionary<string, object?>? GetDataQuestById(int id) =>
        ConfigPinBall.GetListWithDictionary("data")?.FirstOrDefault(quest => quest != null && quest.GetInt("id") == id);

    public static Dictionary<string, object?>? GetCurrentDataQuest() => GetDataQuestById(QuestID);

    /// <summary>Lightning a quest takes: a quest that asks for less than one still takes one.</summary>
    public static int Required(Dictionary<string, object?>? quest) => Math.Max(1, quest.GetInt("required"));

    /// <summary>Moves on to the next quest, or after the last to the loop quest; the caller stores the id.</summary>
    public static Dictionary<string, object?>? UpdateQuestID()
    {
        var next = GetDataQuestById(QuestID + 1);
        var id = next != null ? QuestID + 1 : LevelLoop;
        QuestID = id;
        return next ?? GetDataQuestById(id);
    }

    /// <summary>
    /// Whether the current quest can be claimed. A quest id without an entry has nothing to pay and is
    /// never claimable, so a chain that has run past its end stops rather than taking lightning for nothing.
    /// </summary>
    public static bool IsHaveGift() => GetCurrentDataQuest() is { } quest && Lightning >= Required(quest);
}
