using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The sweet journey: a timed map of nodes, each an event level, played in order once the player's
/// level reaches the node's own; every node won can be claimed once, for free or multiplied by an
/// advert where the node allows it. It keeps the nodes from the configuration, the progress in the
/// running event (nodes won, nodes claimed, stamped with the event's start) and the end countdown.
/// </summary>
public sealed partial class SweetJourneyHelper : Component
{
    public const string KEY_PREF_REWARD_STATUS = "sweet_journey_reward_status";
    public const string KEY_PREF_LEVEL = "sweet_journey_level";
    public const string KEY_PREF_TIME_START_EVENT = "sweet_journey_time_start_event";

    /// <summary>The event id of the journey's levels, as the level files name it.</summary>
    public const string EventId = "0001";

    /// <summary>The nodes, last first: the map runs from the final node at its top down to the first.</summary>
    public static List<object?>? DataEvent;

    public static event Action<int>? OnTimeRun;
    public static event Action? OnTimeEnd;

    public static SweetJourneyHelper? instance;
    public static bool InEvent;

    /// <summary>Nodes won in this event: node k is reached once it is k or more, and the next to play is one past it.</summary>
    public static int EventLevel;

    public static int MAX_LEVEL = 1;
    public static string EventName = "";
    public static Dictionary<string, object?>? DicSttGift;

    TimerController? timerControllerEndDay;

    /// <summary>Keeps the configured nodes, turned round so that the last comes first.</summary>
    public static void SetDataEvent(List<object?>? listData)
    {
        DataEvent = listData;
        DataEvent?.Reverse();
    }

    /// <summary>Starts the running event, or goes on with it: progress stored for another start is dropped.</summary>
    public static void InitData(EventData dataEvent)
    {
        MAX_LEVEL = DataEvent?.Count ?? 0;
        EventName = LanguageHelper.GetTextByKey(dataEvent.Key_Name);
        if (StoredStart() != dataEvent.StartDate)
        {
            GameUtils.DeleteDataPref(KEY_PREF_REWARD_STATUS);
            GameUtils.DeleteDataPref(KEY_PREF_LEVEL);
            DicSttGift = [];
            EventLevel = 0;
            GameUtils.SaveDataPref(KEY_PREF_TIME_START_EVENT, EventData.FormatDate(dataEvent.StartDate));
        }
        else
        {
            DicSttGift = GameUtils.GetStringPref(KEY_PREF_REWARD_STATUS, "{}").ToDictionary() ?? [];
            EventLevel = GameUtils.GetIntPref(KEY_PREF_LEVEL);
        }
        InEvent = true;
        if (instance == null || instance.Node.IsDestroyed)
        {
            var owner = new Node(nameof(SweetJourneyHelper), GameEventManager.Instance!.Node);
            instance = owner.Add(new SweetJourneyHelper());
        }
        var left = (int)Math.Floor((dataEvent.EndDate - GameUtils.UnixTimeStampToDateTime(GameUtils.GetUTCNow())).TotalSeconds);
        instance.InitTimer(left);
        HomeController.Current?.ShowSweetJourneyIcon();
    }

    /// <summary>Seconds left on the end countdown; 0 before it has started.</summary>
    public static int CurrentTime() => instance?.timerControllerEndDay?.CurrentTime ?? 0;

    public void InitTimer(int time)
    {
        timerControllerEndDay ??= GameUtils.CreateTimer(this);
        timerControllerEndDay.InitTimer(time, left => OnTimeRun?.Invoke(left), onEndEvent);
    }

    void onEndEvent()
    {
        InEvent = false;
        HomeController.Current?.HideSweetJourneyIcon();
        GameEventManager.Instance?.HideSweetJourney();
        timerControllerEndDay?.DestroyTimer();
        timerControllerEndDay = null;
        OnTimeEnd?.Invoke();
    }

    /// <summary>One more node won.</summary>
    public static void IncreaseLevel()
    {
        EventLevel++;
        GameUtils.SaveDataPref(KEY_PREF_LEVEL, EventLevel);
    }

    public static Dictionary<string, object?>? GetDataItemById(int id) =>
        DataEvent?.OfType<Dictionary<string, object?>>().FirstOrDefault(node => node.GetInt("id") == id);

    /// <summary>The player level that the next node asks for; 0 when every node is won.</summary>
    public static int RequiredNextNode() => GetDataItemById(EventLevel + 1).GetInt("required_lv");

    public static List<object?>? GetListRewardMaxLevel() => GetDataItemById(DataEvent?.Count ?? 0).GetList("gift");

    public static Dictionary<string, object?>? GetFinalReward() => GetListRewardMaxLevel()?.FirstOrDefault() as Dictionary<string, object?>;

    public static bool IsReceivedGift(int id) => DicSttGift.GetInt(Key(id)) == 1;

    public static void ReceiveGift(int id)
    {
        DicSttGift ??= [];
        DicSttGift[Key(id)] = 1;
        GameUtils.SaveDataPref(KEY_PREF_REWARD_STATUS, DicSttGift.ToJson());
    }

    /// <summary>Home's notice: a node won and not yet claimed, from the second node won on.</summary>
    public static bool IsHaveGift()
    {
        if (EventLevel < 2) return false;
        if (DicSttGift is not { Count: > 0 }) return true;
        for (var id = 1; id <= EventLevel; id++)
            if (!IsReceivedGift(id)) return true;
        return false;
    }

    static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The start of the event that the stored progress belongs to; none reads as the earliest date.</summary>
    static DateTime StoredStart()
    {
        try { return EventData.ParseDate(GameUtils.GetStringPref(KEY_PREF_TIME_START_EVENT)); }
        catch (FormatException) { return DateTime.MinValue; }
    }
}
