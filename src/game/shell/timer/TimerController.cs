using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The game's countdown: whole seconds of real time (a time scale of 0 does not stop it), a tick each
/// second and an end when the count reaches 0. While its object is inactive it stands still, and
/// on re-activation it makes up the wall-clock time it missed.
/// </summary>
public sealed class TimerController : Component
{
    enum State { None, Prepared, Counting, Paused, Ended }

    int timer;
    int maxTime;
    Action<int>? handleTimetick;
    Action? handleEnd;
    Routine? enumerator;
    State state;
    bool initialised;
    DateTimeOffset timePause;

    // Each count is stamped, so a count that a callback replaced never steps again.
    int generation;

    // One wait serves every step of this timer.
    readonly Wait waitReal1Second = Wait.Realtime(1);

    /// <summary>Seconds left; may fall to 0 or below.</summary>
    public int CurrentTime => timer;

    static DateTimeOffset Now => Time.UtcNow;

    /// <summary>(Re)starts the count: ticks the start value at once, then once a second.</summary>
    public void InitTimer(int remainTime, Action<int>? timeTick, Action? end, bool isActive = true)
    {
        maxTime = timer = remainTime;
        handleTimetick = timeTick;
        handleEnd = end;
        initialised = true;
        Drop();
        var stamp = generation;
        handleTimetick?.Invoke(Math.Max(0, remainTime));
        if (stamp != generation) return; // the tick started something else
        state = State.Prepared;
        if (isActive && IsActiveAndEnabled) StartCount();
        else timePause = Now;
    }

    /// <summary>Stops the count; paused time is not counted.</summary>
    public void PauseTimer()
    {
        if (state != State.Counting) return;
        StopRoutine(enumerator);
        state = State.Paused;
    }

    /// <summary>
    /// Goes on after a pause with one step at once, as a count stopped in its wait would; starts a
    /// prepared timer. A timer that is counting already is left alone.
    /// </summary>
    public void ResumeTimer()
    {
        if (!IsActiveAndEnabled) return;
        if (state == State.Prepared) StartCount();
        else if (state == State.Paused) StepThenCount();
    }

    public void ResetTime() => timer = maxTime;

    public void DestroyTimer()
    {
        Drop();
        Node.Destroy();
    }

    protected override void OnEnable()
    {
        if (!initialised) return;
        // The clock moved back counts as no time at all: the timer goes on where it stood.
        var elapsed = Math.Max(0, (Now - timePause).TotalSeconds);
        timePause = Now;
        timer -= (int)elapsed;
        handleTimetick?.Invoke(Math.Max(0, timer));
        Drop();
        StartCount();
    }

    protected override void OnDisable() => timePause = Now;

    void Drop()
    {
        generation++;
        StopRoutine(enumerator);
        enumerator = null;
        state = State.None;
    }

    void StartCount()
    {
        if (!IsActiveAndEnabled) return;
        state = State.Counting;
        enumerator = StartRoutine(Count(++generation));
    }

    void StepThenCount()
    {
        var stamp = ++generation;
        state = State.Counting;
        if (Step() || stamp != generation) return;
        if (IsActiveAndEnabled) enumerator = StartRoutine(Count(stamp));
    }

    IEnumerable<Wait?> Count(int stamp)
    {
        while (true)
        {
            yield return waitReal1Second;
            if (Step() || stamp != generation) yield break;
        }
    }

    /// <summary>One second down; true when the count has ended.</summary>
    bool Step()
    {
        timer--;
        if (timer > 0)
        {
            handleTimetick?.Invoke(timer);
            return false;
        }
        state = State.Ended;
        handleTimetick?.Invoke(0);
        handleEnd?.Invoke();
        return true;
    }
}
