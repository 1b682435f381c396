namespace Quorvandel.Platform;

/// <summary>
/// A running sequence of steps owned by a component. It starts at once and runs up to its first wait,
/// then resumes in later frames. It dies, unfinished, with its owner's activity.
/// </summary>
public sealed class Routine : Wait
{
    readonly IEnumerator<Wait?> steps;
    Wait? current;
    long yieldFrame;

    internal Routine(Component? owner, IEnumerable<Wait?> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
        if (owner != null && !owner.IsActiveAndEnabled) return;
        MoveNext();
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts a routine that belongs to no component: it lives until it ends or is stopped.</summary>
    public static Routine Run(IEnumerable<Wait?> steps)
    {
        var r = new Routine(null, steps);
        if (r.IsRunning) Engine.Current?.Routines.Add(r);
        return r;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner?.Routines?.Remove(this);
        steps.Dispose();
    }

    protected internal override bool IsOver(WaitPhase phase) => !IsRunning;

    /// <summary>Called by the engine each phase; returns false once the routine has ended.</summary>
    internal bool Tick(WaitPhase phase)
    {
        if (!IsRunning) return false;
        if (current == null || current == NextFrame)
        {
            // One frame means the next frame, even when the routine yielded during this frame's wait phase.
            if (phase != WaitPhase.Update || Engine.Current!.Clock.FrameCount == yieldFrame) return true;
        }
        else if (!current.IsOver(phase)) return true;
        MoveNext();
        return IsRunning;
    }

    void MoveNext()
    {
        try
        {
            while (true)
            {
                if (!steps.MoveNext()) { Stop(); return; }
                current = steps.Current;
                yieldFrame = Engine.Current?.Clock.FrameCount ?? 0;
                current?.Begin();
                // A finished routine or tween yielded again does not cost a frame.
                if (current is Routine { IsRunning: false } || current is Tween { IsActive: false }) continue;
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"routine of '{Owner?.Node?.Name}'");
            Stop();
        }
    }
}
