namespace Quorvandel.Platform;

public abstract partial class Tween
{
    /// <summary>
    /// Shows the tween at a time since it began (delay included). A free tween moves forward by
    /// frames; a sequence moves its children either way, so everything here works in both directions.
    /// </summary>
    internal void Render(double t)
    {
        var full = FullDuration;
        t = Math.Clamp(t, 0, full);
        var before = time;
        time = t;
        if (t < StartDelay)
        {
            // Back before the first pass (a parent running backwards): show the very start.
            if (started) Show(0, 0);
            if (Parent != null) IsComplete = false;
            return;
        }
        if (!started)
        {
            started = true;
            Startup();
            StartHandlers?.Invoke();
            if (!IsActive) return;
        }
        var played = t - StartDelay;
        var loop = LoopOf(played);
        var local = Duration <= 0 ? 0 : Math.Clamp(played - loop * (double)Duration, 0, Duration);
        if (t > before && Duration > 0 && Loops != 1)
        {
            // Finish each pass crossed on the way, so sequences fire their callbacks and rewind cleanly.
            var from = LoopOf(Math.Max(0, before - StartDelay));
            for (var l = Math.Max(from, loop - 64); l < loop; l++)
            {
                Show(l, Duration);
                if (LoopType != LoopType.Yoyo) Rewind();
                if (!IsActive) return;
            }
        }
        Show(loop, local);
        if (Parent == null || !IsActive) return;
        // Inside a sequence a tween completes each time its parent carries it to its end.
        var reached = t >= full - 1e-9;
        if (reached == IsComplete) return;
        IsComplete = reached;
        if (reached) CompleteHandlers?.Invoke();
    }

    void Show(int loop, double local)
    {
        var frac = Duration > 0 ? (float)(local / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) frac = 1 - frac;
        Apply(Easing.Evaluate(Ease, EaseCurve, frac), loop);
        UpdateHandlers?.Invoke();
    }

    /// <summary>The eased progress with the passes already done added, for incremental loops.</summary>
    private protected float Progress(float eased, int loop) => LoopType == LoopType.Incremental ? eased + loop : eased;
}
