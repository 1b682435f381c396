using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class TournamentHelper
{
    /// <summary>A season starts at 01:00 UTC and ends ten minutes before the next day's 01:00.</summary>
    static readonly TimeSpan SeasonStart = TimeSpan.FromHours(1);
    static readonly TimeSpan SeasonLength = TimeSpan.FromDays(1) - TimeSpan.FromMinutes(10);
    const int MaxDaysAhead = 500;

    /// <summary>The weekdays with a season: every one.</summary>
    static readonly DayOfWeek[] weekdays = Enum.GetValues<DayOfWeek>();

    public static TournamentHelper? instance;

    /// <summary>Raised as a countdown starts and after each second, with the seconds left.</summary>
    public static event Action<Enums.TimeRun, int>? OnTimeRun;

    /// <summary>Raised when a countdown reaches its end.</summary>
    public static event Action<Enums.TimeRun>? OnTimeEnd;

    public TimerController? timerController;

    // The kind of the countdown that runs, for a screen that opens halfway through it.
    static Enums.TimeRun runningKind;

    /// <summary>The countdown that runs now and its seconds left; null when none runs.</summary>
    public static (Enums.TimeRun Kind, int Seconds)? RunningCount() =>
        instance is { IsDestroyed: false, timerController: { IsDestroyed: false } timer } ? (runningKind, Math.Max(0, timer.CurrentTime)) : null;

    /// <summary>
    /// Works out the season from the clock and counts down to its end, or to its start between two
    /// seasons, and makes the win reports' replies reach <see cref="handleDataEndGame"/>. Runs as home
    /// is made and again a second after each countdown's end.
    /// </summary>
    public static void InitEvent()
    {
        getLocalData();
        // Removed first, so that it is the one listener however often this runs.
        ServerRequest.RemoveEvent(ServerRequest.UPDATE_LEVEL);
        ServerRequest.RegisterEvent(ServerRequest.UPDATE_LEVEL, handleDataEndGame);
        var now = GameUtils.GetUTCNow();
        var (inEvent, start, end) = SeasonWindow(now);
        if (instance is not { IsDestroyed: false } && GameEventManager.Instance is { } hub)
            instance = new Node(nameof(TournamentHelper), hub.Node).Add<TournamentHelper>();
        ResetTimer(inEvent, start, now, end);
    }

    /// <summary>
    /// The season that runs at <paramref name="now"/>, or the next one: today's from 01:00, moved a
    /// day on while its weekday has none or it is over. From 00:00 to 01:00 the next one is today's.
    /// </summary>
    public static (bool InEvent, int Start, int End) SeasonWindow(int now)
    {
        var at = DateTimeOffset.FromUnixTimeSeconds(now);
        var start = new DateTimeOffset(at.UtcDateTime.Date + SeasonStart, TimeSpan.Zero);
        var end = start + SeasonLength;
        for (var moves = 0; moves < MaxDaysAhead && (!weekdays.Contains(start.DayOfWeek) || at >= end); moves++)
        {
            start = start.AddDays(1);
            end = end.AddDays(1);
        }
        var inEvent = weekdays.Contains(at.DayOfWeek) && start <= at && at < end;
        return (inEvent, (int)start.ToUnixTimeSeconds(), (int)end.ToUnixTimeSeconds());
    }

    /// <summary>Keeps the season's times and counts to its end, or to its start and then its end.</summary>
    public static void ResetTimer(bool inEvent, int startTimeInSecond, int nowTime, int endTimeInSecond)
    {
        CurrentSeasonStartTime = startTimeInSecond;
        CurrentSeasonEndTime = endTimeInSecond;
        if (instance is not { IsDestroyed: false } helper) return;
        if (inEvent) helper.InitTimer(true, Enums.TimeRun.ToEnd, endTimeInSecond - nowTime, null);
        else
            helper.InitTimer(false, Enums.TimeRun.ToStart, startTimeInSecond - nowTime,
                () => helper.InitTimer(true, Enums.TimeRun.ToEnd, endTimeInSecond - startTimeInSecond, null));
    }

    /// <summary>
    /// One countdown. At its end the season's state flips, the time-up action runs, and a second
    /// later the window is worked out afresh.
    /// </summary>
    public void InitTimer(bool inEvent, Enums.TimeRun timeRun, int time, Action? callbackWhenTimeUp)
    {
        _StateEvent = inEvent ? Enums.StateEvent.InEvent : Enums.StateEvent.OutEvent;
        runningKind = timeRun;
        OnTimeRun?.Invoke(timeRun, Math.Max(0, time));
        if (timerController is not { IsDestroyed: false }) timerController = GameUtils.CreateTimer(this);
        var timer = timerController;
        timer.InitTimer(time, left => OnTimeRun?.Invoke(timeRun, Math.Max(0, left)), () =>
        {
            timer.DestroyTimer();
            if (timerController == timer) timerController = null;
            _StateEvent = timeRun == Enums.TimeRun.ToEnd ? Enums.StateEvent.OutEvent : Enums.StateEvent.InEvent;
            callbackWhenTimeUp?.Invoke();
            OnTimeEnd?.Invoke(timeRun);
            MainGameController.LongWaits.Wait(1, InitEvent);
        });
    }
}
