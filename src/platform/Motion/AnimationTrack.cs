using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>A value at a time; <see cref="Ease"/> (or <see cref="Curve"/>) shapes the way to the next key.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear, AnimationCurve? Curve = null);

/// <summary>Short forms for keys: <c>Key.At(0.2f, 1.1f, Ease.OutBack)</c>.</summary>
public static class Key
{
    public static Key<float> At(float time, float value, Ease ease = Ease.Linear) => new(time, value, ease);
    public static Key<Vector2> At(float time, Vector2 value, Ease ease = Ease.Linear) => new(time, value, ease);
    public static Key<Color> At(float time, Color value, Ease ease = Ease.Linear) => new(time, value, ease);
    public static Key<bool> At(float time, bool value) => new(time, value);
    public static Key<Picture?> At(float time, Picture? value) => new(time, value);

    /// <summary>A key whose way to the next one follows a curve.</summary>
    public static Key<float> At(float time, float value, AnimationCurve curve) => new(time, value, Curve: curve);
}

/// <summary>
/// One animated property of one node of a clip, found by its path from the animator's node
/// ("Panel/Title"; "" is the animator's own node). Between keys the value is eased; properties
/// that cannot blend (active, picture) hold each key's value until the next.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>The time of the last key.</summary>
    public abstract float Length { get; }

    internal abstract void Sample(Node node, float time);

    public static AnimationTrack Position(string path, params Key<Vector2>[] keys) =>
        new KeyTrack<Vector2>(path, keys, Vector2.Lerp, static (n, v) => n.Position = v);

    public static AnimationTrack Scale(string path, params Key<Vector2>[] keys) =>
        new KeyTrack<Vector2>(path, keys, Vector2.Lerp, static (n, v) => n.Scale = v);

    /// <summary>A uniform scale.</summary>
    public static AnimationTrack Scale(string path, params Key<float>[] keys) =>
        new KeyTrack<float>(path, keys, Lerp, static (n, v) => n.UniformScale = v);

    /// <summary>Degrees, counter-clockwise.</summary>
    public static AnimationTrack Rotation(string path, params Key<float>[] keys) =>
        new KeyTrack<float>(path, keys, Lerp, static (n, v) => n.Rotation = v);

    /// <summary>The colour of the node's first graphic.</summary>
    public static AnimationTrack Color(string path, params Key<Color>[] keys) =>
        new KeyTrack<Color>(path, keys, Platform.Color.Lerp, static (n, v) =>
        {
            if (n.Get<Graphic>() is { } g) g.Color = v;
        });

    /// <summary>The alpha of the node's first graphic.</summary>
    public static AnimationTrack Alpha(string path, params Key<float>[] keys) =>
        new KeyTrack<float>(path, keys, Lerp, static (n, v) =>
        {
            if (n.Get<Graphic>() is { } g) g.Alpha = v;
        });

    /// <summary>The alpha of the node's canvas group, which fades its whole subtree.</summary>
    public static AnimationTrack GroupAlpha(string path, params Key<float>[] keys) =>
        new KeyTrack<float>(path, keys, Lerp, static (n, v) =>
        {
            if (n.Get<CanvasGroup>() is { } g) g.Alpha = v;
        });

    public static AnimationTrack Active(string path, params Key<bool>[] keys) =>
        new KeyTrack<bool>(path, keys, null, static (n, v) => n.SetActive(v));

    /// <summary>Frame by frame: the picture of the node's image or sprite, one key a frame.</summary>
    public static AnimationTrack Frames(string path, params Key<Picture?>[] keys) =>
        new KeyTrack<Picture?>(path, keys, null, static (n, v) =>
        {
            if (n.Get<Image>() is { } image) image.Picture = v;
            else if (n.Get<SpriteRenderer>() is { } sprite) sprite.Picture = v;
        });

    /// <summary>Any number on a component of type T of the node, such as a shine's place.</summary>
    public static AnimationTrack Float<T>(string path, Action<T, float> set, params Key<float>[] keys) where T : class =>
        new KeyTrack<float>(path, keys, Lerp, (n, v) =>
        {
            if (n.Get<T>() is { } c) set(c, v);
        });

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

sealed class KeyTrack<T> : AnimationTrack
{
    readonly Key<T>[] keys;
    readonly Func<T, T, float, T>? lerp;
    readonly Action<Node, T> write;

    public KeyTrack(string path, Key<T>[] keys, Func<T, T, float, T>? lerp, Action<Node, T> write) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        StableSort.ByTime<Key<T>>(this.keys, static k => k.Time);
        this.lerp = lerp;
        this.write = write;
    }

    public override float Length => keys[^1].Time;

    internal override void Sample(Node node, float time)
    {
        // The last key at or before the time.
        var lo = 0;
        var hi = keys.Length;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        ref readonly var a = ref keys[lo];
        if (lerp == null || lo + 1 >= keys.Length || time <= a.Time)
        {
            write(node, a.Value);
            return;
        }
        ref readonly var b = ref keys[lo + 1];
        var f = (time - a.Time) / (b.Time - a.Time);
        write(node, lerp(a.Value, b.Value, Easing.Evaluate(a.Ease, a.Curve, f)));
    }
}
