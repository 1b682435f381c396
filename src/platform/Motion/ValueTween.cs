using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>A value read at the start and moved to an end through a setter.</summary>
sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T>? get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> lerp;
    readonly T to;
    T from;

    public ValueTween(Func<T>? get, Action<T> set, T from, T to, float duration, Func<T, T, float, T> lerp, object? target)
        : base(duration)
    {
        this.get = get;
        this.set = set;
        this.from = from;
        this.to = to;
        this.lerp = lerp;
        AssignTarget(target);
    }

    private protected override void Startup()
    {
        if (get != null) from = get();
    }

    private protected override void Apply(float eased, int loop) => set(lerp(from, to, Progress(eased, loop)));
}

/// <summary>Waits out its duration and does nothing else: the body of a delayed call.</summary>
sealed class IdleTween(float duration) : Tween(duration)
{
    private protected override void Startup() { }

    private protected override void Apply(float eased, int loop) { }
}

public abstract partial class Tween
{
    static readonly Func<float, float, float, float> lerpFloat = static (a, b, t) => a + (b - a) * t;

    /// <summary>Moves whatever the getter reads to <paramref name="end"/>, through the setter.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        new ValueTween<float>(get, set, default, end, duration, lerpFloat, target);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null) =>
        new ValueTween<Vector2>(get, set, default, end, duration, Vector2.Lerp, target);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null) =>
        new ValueTween<Color>(get, set, default, end, duration, Color.Lerp, target);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> each frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate, object? target = null) =>
        new ValueTween<float>(null, onUpdate, from, to, duration, lerpFloat, target);

    /// <summary>Runs an action after some seconds; with a target, it is dropped if the target is destroyed first.</summary>
    public static Tween Delay(float seconds, Action action, object? target = null)
    {
        var tween = new IdleTween(seconds).OnComplete(action);
        tween.AssignTarget(target);
        return tween;
    }
}
