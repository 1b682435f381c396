namespace Quorvandel.Platform;

/// <summary>
/// The fluent setters of every tween; each returns the tween itself, keeping its type.
/// Set a tween's timing before it joins a sequence: the sequence lays it out as it is then.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Shapes the motion by a curve read over its own time span.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.StartDelay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Passes to play; -1 repeats forever (not allowed inside a sequence).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops < 0 && tween.Parent != null)
            throw new InvalidOperationException("A tween inside a sequence needs a finite number of loops.");
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    /// <summary>Real time instead of scaled time (set on the outermost tween; a sequence carries its children).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Runs when the first pass begins, after the start delay.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.StartHandlers += action;
        return tween;
    }

    /// <summary>Runs each time the tween shows a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.UpdateHandlers += action;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (not when it is killed or its target destroyed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteHandlers += action;
        return tween;
    }

    /// <summary>Runs once when the tween stops for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.KillHandlers += action;
        return tween;
    }
}
