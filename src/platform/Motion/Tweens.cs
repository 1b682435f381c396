using System.Runtime.CompilerServices;

namespace Quorvandel.Platform;

/// <summary>The running engine's tweens: find, test and kill them by target or id.</summary>
public static class Tweens
{
    static readonly ConditionalWeakTable<Engine, TweenRunner> runners = new();
    static TweenRunner? last;

    /// <summary>The runner of an engine, made and hooked into its tween phase on first use.</summary>
    public static TweenRunner For(Engine engine)
    {
        var cached = last;
        if (cached != null && cached.Engine == engine) return cached;
        return last = runners.GetValue(engine, static e => new TweenRunner(e));
    }

    static TweenRunner Current => For(Engine.Current ?? throw new InvalidOperationException("No engine is running."));

    /// <summary>Kills the tweens of a target, and the sequences that hold one; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Current.Kill(target, complete);

    public static int KillById(object id, bool complete = false) => Current.KillById(id, complete);

    public static bool IsTweening(object targetOrId) => Current.IsTweening(targetOrId);

    public static List<Tween> PlayingById(object id) => Current.PlayingById(id);

    /// <summary>Tweens running by themselves right now.</summary>
    public static int Count => Current.Count;
}
