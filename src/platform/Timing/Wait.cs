namespace Quorvandel.Platform;

/// <summary>
/// What a routine waits for before its next step. <c>yield return null</c> waits one frame.
/// Tweens and routines are waits too: yielding one waits until it ends.
/// </summary>
public abstract class Wait
{
    /// <summary>Asked in the frame's wait phase (or its end-of-frame phase for <see cref="EndOfFrame"/>).</summary>
    protected internal abstract bool IsOver(WaitPhase phase);

    /// <summary>Called once when a routine starts waiting on this.</summary>
    protected internal virtual void Begin() { }

    public static readonly Wait NextFrame = new FrameWait();
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Scaled game seconds: stands still while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static Wait Realtime(double seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new UntilWait(condition, expected: false);

    sealed class FrameWait : Wait
    {
        protected internal override bool IsOver(WaitPhase phase) => phase == WaitPhase.Update;
    }

    sealed class EndOfFrameWait : Wait
    {
        protected internal override bool IsOver(WaitPhase phase) => phase == WaitPhase.EndOfFrame;
    }

    sealed class SecondsWait(double seconds, bool scaled) : Wait
    {
        double elapsed;
        long startFrame;

        protected internal override void Begin()
        {
            elapsed = 0;
            startFrame = Engine.Current?.Clock.FrameCount ?? 0;
        }

        protected internal override bool IsOver(WaitPhase phase)
        {
            if (phase != WaitPhase.Update) return false;
            var clock = Engine.Current!.Clock;
            if (clock.FrameCount == startFrame) return false; // never before the next frame
            elapsed += scaled ? clock.DeltaTime : clock.UnscaledDeltaTime;
            return elapsed >= seconds - 1e-6;
        }
    }

    sealed class UntilWait(Func<bool> condition, bool expected) : Wait
    {
        protected internal override bool IsOver(WaitPhase phase) => phase == WaitPhase.Update && condition() == expected;
    }
}

public enum WaitPhase
{
    Update,
    EndOfFrame,
}
