using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The schedule of the timed events: one-off main events and a rotation of loop events, each a window
/// from its start for its length. It picks the event running now, rolls finished loop events forward
/// in memory, and remembers the event chosen, so that it runs to its own end even when the schedule changes.
/// </summary>
public static class EventManager
{
    public const string KEY_PREF_EVENT_RUNING = "event_runing";

    // A pass rolls at most this many loop events, so that windows of no length cannot hold the game.
    const int MaxRollSteps = 9999;

    public static List<EventData> mainEvents = [];
    public static Queue<EventData> loopEvents = new();
    public static bool IsInit;

    /// <summary>Loads the schedule from its document.</summary>
    /// <exception cref="InvalidDataException">The document lacks one of its two lists.</exception>
    /// <exception cref="FormatException">An event's start is not a date.</exception>
    public static void ParseEventList(Dictionary<string, object?>? config)
    {
        Log.Debug("event schedule " + config.ToJson());
        var main = config.GetList("main_events") ?? throw new InvalidDataException("The event schedule has no list 'main_events'.");
        var loop = config.GetList("loop_events") ?? throw new InvalidDataException("The event schedule has no list 'loop_events'.");
        var mains = main.Select(e => new EventData().ParseData(e as Dictionary<string, object?>, false)).ToList();
        var loops = new Queue<EventData>(loop.Select(e => new EventData().ParseData(e as Dictionary<string, object?>, true)));
        mainEvents = mains;
        loopEvents = loops;
        IsInit = true;
    }

    /// <summary>
    /// The event running now, or null. The one chosen before keeps running until its own end, whatever
    /// the schedule says now; only then is the next one chosen, and stored.
    /// </summary>
    public static EventData? GetEventRuning()
    {
        var now = Now();
        if (Stored() is { } stored && stored.IsRunning(now)) return stored;
        var active = GetEventActive();
        GameUtils.SaveDataPref(KEY_PREF_EVENT_RUNING, active == null ? "{}" : active.GetJson().ToJson(), forceSave: true);
        return active;
    }

    /// <summary>After rolling the loop events on: the first main event running now, else the first loop event running now.</summary>
    public static EventData? GetEventActive()
    {
        CheckAndRearrangeLoopEvents();
        var now = Now();
        return mainEvents.FirstOrDefault(e => e.IsRunning(now)) ?? loopEvents.FirstOrDefault(e => e.IsRunning(now));
    }

    /// <summary>
    /// Each loop event whose window has passed goes to the back of the rotation, to start where the one
    /// rolled before it now ends (the first, at its own old end), until the head's window is still to end.
    /// A main event in a rolled window's way either pushes the loop event past itself (when they start
    /// together) or is itself pushed to the window's old end.
    /// </summary>
    public static void CheckAndRearrangeLoopEvents()
    {
        if (loopEvents is not { Count: > 0 }) return;
        var now = Now();
        var counter = 0;
        var previous = loopEvents.Peek();
        while (loopEvents.Count > 0 && loopEvents.Peek().EndDate <= now && counter <= MaxRollSteps)
        {
            var e = loopEvents.Dequeue();
            var (oldStart, oldEnd) = (e.StartDate, e.EndDate);
            var main = GetMainEventInRange(oldStart, oldEnd);
            var start = previous.EndDate;
            if (main != null && main.StartDate == oldStart) start = main.EndDate;
            else main?.MoveTo(oldEnd);
            e.MoveTo(start);
            loopEvents.Enqueue(e);
            counter++;
            previous = e;
        }
        var head = loopEvents.Peek();
        foreach (var main in mainEvents)
            if (main.StartDate > head.StartDate && main.StartDate < head.EndDate) main.MoveTo(head.EndDate);
        if (counter > MaxRollSteps) Log.Error("Exceeded loop limit in CheckAndRearrangeLoopEvents.");
    }

    /// <summary>The first main event that starts within [start, end).</summary>
    public static EventData? GetMainEventInRange(DateTime start, DateTime end) =>
        mainEvents.FirstOrDefault(e => e.StartDate >= start && e.StartDate < end);

    static EventData? Stored()
    {
        var stored = GameUtils.GetStringPref(KEY_PREF_EVENT_RUNING, "{}").ToDictionary();
        if (stored is not { Count: > 0 }) return null;
        try { return new EventData().ParseData(stored, stored.GetInt("is_loop") == 1); }
        catch (FormatException) { return null; }
    }

    static DateTime Now() => GameUtils.UnixTimeStampToDateTime(GameUtils.GetUTCNow());
}
