namespace Quorvandel.Platform;

public enum LoopType
{
    /// <summary>Each pass starts again from the beginning.</summary>
    Restart,

    /// <summary>Every other pass runs backwards.</summary>
    Yoyo,

    /// <summary>Each pass starts where the last one ended and goes as far again.</summary>
    Incremental,
}

/// <summary>
/// A running animation of a value over time. Yielding one in a routine waits until it ends.
/// A tween plays from the frame after it is made, runs on the engine's tween phase, and is not
/// owned by any screen: it outlives the one that started it, and dies, without completing, when
/// the node or component it targets is destroyed. Configure it with the fluent setters
/// (<c>.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(...)</c>).
/// </summary>
public abstract partial class Tween : Wait
{
    internal Action? StartHandlers, UpdateHandlers, CompleteHandlers, KillHandlers;
    bool active = true;
    bool paused;
    bool started;

    // Seconds since the tween began, its start delay included, up to FullDuration.
    double time;

    internal TweenRunner? Runner;
    internal int Slot;
    internal long AddedFrame;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0, duration);
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        Tweens.For(engine).Add(this);
    }

    /// <summary>Seconds of one pass, without the start delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first pass.</summary>
    public float StartDelay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>When set, shapes the motion in place of <see cref="Ease"/>.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>A free key for finding tweens again: <see cref="Tweens.KillById"/>, <see cref="Tweens.PlayingById"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>What the tween animates; a node or component target ends the tween when destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>Runs on real time, so a time scale of 0 does not hold it.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>The sequence that runs this tween, or null for a tween that runs by itself.</summary>
    public Sequence? Parent { get; internal set; }

    internal Tween Root => Parent == null ? this : Parent.Root;

    /// <summary>True until the tween (or the sequence that holds it) completes or is killed.</summary>
    public bool IsActive => Root.active;

    public bool IsPlaying => Root.active && !Root.paused;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete { get; private set; }

    internal bool Started => started;
    internal bool Paused => paused;
    internal double Time => time;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : StartDelay + (double)Duration * Loops;

    protected internal override bool IsOver(WaitPhase phase) => !IsActive || IsComplete;

    /// <summary>Reads the start value, once, when the first pass begins.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at an eased progress of the given pass.</summary>
    private protected abstract void Apply(float eased, int loop);

    /// <summary>Called when a pass starts again from the beginning, so nested motion can rewind.</summary>
    private protected virtual void Rewind() { }

    internal void AssignTarget(object? target)
    {
        var runner = Root.Runner;
        runner?.Watch(Target, -1);
        Target = target;
        runner?.Watch(target, +1);
    }

    public Tween Play()
    {
        Root.paused = false;
        return this;
    }

    public Tween Pause()
    {
        Root.paused = true;
        return this;
    }

    /// <summary>Ends the tween where it stands, or first jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (Parent != null) { Root.Kill(complete); return; }
        if (!active) return;
        if (complete)
        {
            if (Loops < 0)
            {
                // An endless tween completes at the end of the pass it is in.
                Render(Math.Max(time, StartDelay));
                if (active) Show(LoopOf(time - StartDelay), Duration);
            }
            else Render(FullDuration);
            if (!active) return;
            IsComplete = true;
            CompleteHandlers?.Invoke();
        }
        Terminate();
    }

    public void Complete() => Kill(complete: true);

    /// <summary>Back to the start (delay included) and playing, even after the tween has ended.</summary>
    public void Restart()
    {
        if (Parent != null) { Root.Restart(); return; }
        if (started)
        {
            Render(0);
            Rewind();
        }
        time = 0;
        IsComplete = false;
        paused = false;
        if (!active)
        {
            active = true;
            Tweens.For(Engine.Current ?? throw new InvalidOperationException("No engine is running.")).Add(this);
        }
        else if (Runner != null) AddedFrame = Runner.Frame;
    }

    /// <summary>Jumps to a time after the start delay (loops counted) and pauses there, or plays on.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (Parent != null) { Root.Goto(seconds, andPlay); return; }
        if (!active) return;
        paused = !andPlay;
        Advance(StartDelay + Math.Max(0, seconds) - time);
    }

    /// <summary>Seconds played since the start delay ended: all passes, or the current pass alone.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        var played = Math.Max(0, time - StartDelay);
        if (includeLoops || Duration <= 0) return (float)played;
        var loop = LoopOf(played);
        return (float)Math.Min(Duration, played - loop * (double)Duration);
    }

    /// <summary>The share played, 0 to 1: of all passes, or of the current pass. Endless loops report the current pass.</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (Duration <= 0) return started ? 1 : 0;
        if (includeLoops && Loops > 0) return (float)Math.Min(1, Elapsed() / ((double)Duration * Loops));
        return Elapsed(includeLoops: false) / Duration;
    }

    /// <summary>Moves a free-running tween on by a frame's seconds, completing it at its end.</summary>
    internal void Advance(double seconds)
    {
        Render(time + seconds);
        if (active && time >= FullDuration - 1e-9) Finish();
    }

    void Finish()
    {
        IsComplete = true;
        CompleteHandlers?.Invoke();
        Terminate();
    }

    void Terminate()
    {
        if (!active) return;
        active = false;
        Runner?.Remove(this);
        KillHandlers?.Invoke();
    }

    int LoopOf(double played)
    {
        if (Duration <= 0) return Math.Max(0, Loops - 1);
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(played / Duration));
        return Loops > 0 ? Math.Min(loop, Loops - 1) : loop;
    }
}
