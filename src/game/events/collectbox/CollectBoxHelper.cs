using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The week's chain of clover quests: the document, the quest the player is on and the week's
/// countdown to Monday 00:00 UTC. Clovers held count towards the current quest; claiming it spends
/// them and moves on. A new week starts the chain again and takes the clovers left over.
/// </summary>
public sealed partial class CollectBoxHelper : Component
{
    const string FeatureKey = "collect_clover";
    public const string Module = "collect_quest";
    public const string PREF_COLLECT_BOX_ID = "collect_box_id_v2";
    public const string KEY_PREF_TIME_END_EVENT = "collect_box_time_end_event";

    public static Dictionary<string, object?>? ConfigCollectBox;

    /// <summary>The current quest's id; one past the last once every quest is claimed.</summary>
    public static int QuestID = 1;

    /// <summary>How many quests the chain has; 1 until the week has started.</summary>
    public static int MAX_LEVEL = 1;

    /// <summary>Seconds left in the week, when the countdown starts and every second after.</summary>
    public static event Action<int>? OnTimeRun;

    /// <summary>The week is over: by then the next one has begun.</summary>
    public static event Action? OnTimeEnd;

    public static CollectBoxHelper? instance;

    public TimerController? timerControllerEndDay;

    // The quest list is kept from the last quest to the first. The list turned last is remembered, so
    // that starting the week again never turns it back.
    static List<object?>? orderedData;

    /// <summary>Starts the week: rolls it over when it has ended, loads the quest and starts the countdown.</summary>
    public static void InitEvent()
    {
        var data = ConfigCollectBox.GetList("data") ?? [];
        MAX_LEVEL = data.Count;
        if (!ReferenceEquals(orderedData, data))
        {
            data.Reverse();
            orderedData = data;
        }
        var now = GameUtils.GetUTCNow();
        var end = GameUtils.GetIntPref(KEY_PREF_TIME_END_EVENT);
        if (end <= now) end = StartWeek(now);
        else QuestID = GameUtils.GetIntPref(PREF_COLLECT_BOX_ID, 1);
        if (instance is not { IsDestroyed: false } && GameEventManager.Instance is { } hub)
            instance = new Node(nameof(CollectBoxHelper), hub.Node).Add<CollectBoxHelper>();
        instance?.InitTimer(end - now);
    }

    /// <summary>A new week: the first quest, no clovers, and its end on the coming Monday. Returns that end.</summary>
    static int StartWeek(int now)
    {
        QuestID = 1;
        if (UserInfo.Clover > 0) UserInfo.RemoveClover(UserInfo.Clover, "end_event", Module);
        var end = GameUtils.GetUnixTimeUTC(WeekEnd(GameUtils.UnixTimeStampToDateTime(now)));
        GameUtils.SaveDataPref(KEY_PREF_TIME_END_EVENT, end);
        GameUtils.SaveDataPref(PREF_COLLECT_BOX_ID, 1);
        Log.Info($"clover week starts; it ends at {end}");
        return end;
    }

    /// <summary>The Monday 00:00 UTC after the day of <paramref name="utc"/>: a Monday's week ends a week later, a Sunday's the next day.</summary>
    public static DateTime WeekEnd(DateTime utc)
    {
        var days = (8 - (int)utc.DayOfWeek) % 7;
        return DateTime.SpecifyKind(utc.Date, DateTimeKind.Utc).AddDays(days == 0 ? 7 : days);
    }

    /// <summary>Counts the week down from <paramref name="time"/> seconds.</summary>
    public void InitTimer(int time)
    {
        timerControllerEndDay ??= GameUtils.CreateTimer(this);
        var timer = timerControllerEndDay;
        timer.InitTimer(time, left => OnTimeRun?.Invoke(left), () =>
        {
            timer.DestroyTimer();
            if (timerControllerEndDay == timer) timerControllerEndDay = null;
            EndOfWeek();
        });
    }

    /// <summary>
    /// The countdown has run out while the game runs: the next week begins now, not at the next
    /// start of home, so the clovers placed and the quests claimed from here count for the new week.
    /// </summary>
    static void EndOfWeek()
    {
        var now = GameUtils.GetUTCNow();
        var end = GameUtils.GetIntPref(KEY_PREF_TIME_END_EVENT);
        if (end <= now) end = StartWeek(now);
        instance?.InitTimer(end - now);
        OnTimeEnd?.Invoke();
    }

    /// <summary>Seconds left in the week; 0 once it has ended or before it has started.</summary>
    public static int CurrentTime() => Math.Max(0, instance?.timerControllerEndDay?.CurrentTime ?? 0);

    /// <summary>Whether the week's countdown runs, so there is a time to show.</summary>
    public static bool HasCountdown => instance?.timerControllerEndDay is { IsDestroyed: false };

    public static void InitData(Dictionary<string, object?>? data) => ConfigCollectBox = data;

    public static Dictionary<string, object?>? GetDataQuestById(int id) =>
        ConfigCollectBox.GetList("data")?.OfType<Dictionary<string, object?>>().FirstOrDefault(q => q.GetInt("id") == id);

    public static Dictionary<string, object?>? GetCurrentDataQuest() => GetDataQuestById(QuestID);

    public static bool IsCompleteAllQuest() => QuestID > MAX_LEVEL;

    /// <summary>The quests run for a player who has reached their level, until the last is claimed.</summary>
    public static bool InEvent() => GameUtils.CheckLevel(GameUtils.GetRequireLevelFeature(FeatureKey)) && !IsCompleteAllQuest();

    /// <summary>The clovers held reach the current quest's need; at least one clover is always needed.</summary>
    public static bool IsHaveGift() => !IsCompleteAllQuest() && GetCurrentDataQuest() is { } quest && UserInfo.Clover >= Required(quest);

    /// <summary>A quest's need as the bar and the claim count it: never below one.</summary>
    public static int Required(Dictionary<string, object?>? quest) => Math.Max(1, quest.GetInt("required"));

    /// <summary>Moves on to the next quest and returns it (none after the last).</summary>
    public static Dictionary<string, object?>? UpdateQuestID()
    {
        QuestID++;
        return GetCurrentDataQuest();
    }

    /// <summary>
    /// Pays the current quest: spends its clovers, grants its gift and moves on, keeping the new
    /// quest for the next launch. Returns the gift, to show.
    /// </summary>
    public static List<object?> Claim(Dictionary<string, object?> quest)
    {
        var id = quest.GetInt("id");
        var source = string.Format(CultureInfo.InvariantCulture, "collect_quest_id_{0}", id);
        var gift = quest.GetList("gift") ?? [];
        UserInfo.RemoveClover(quest.GetInt("required"), source, Module);
        UserInfo.AddGift(gift, source, Module, GameEnums.IdSource.Passive);
        UpdateQuestID();
        GameUtils.SaveDataPref(PREF_COLLECT_BOX_ID, QuestID);
        Log.Info($"clover quest {id} claimed; quest {QuestID} is next");
        return gift;
    }
}
