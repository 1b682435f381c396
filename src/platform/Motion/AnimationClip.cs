namespace Quorvandel.Platform;

/// <summary>
/// A moment of a clip that calls code: a delegate, or a public method, by name, of the components
/// on the animator's node (each component that has one is called). A named method takes no
/// argument or one, which gets <see cref="Argument"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, Action action)
    {
        Time = time;
        Action = action;
    }

    public AnimationEvent(float time, string method, object? argument = null)
    {
        Time = time;
        Method = method;
        Argument = argument;
    }

    public float Time { get; }
    public Action? Action { get; }
    public string? Method { get; }
    public object? Argument { get; }
}

/// <summary>
/// A named, keyframed animation of a node tree, built in code beside the screen that plays it:
/// <code>
/// new AnimationClip("CloverAppear")
/// {
///     Tracks = { AnimationTrack.Scale("Icon", Key.At(0, 0f), Key.At(0.2f, 1.2f, Ease.OutQuad), Key.At(0.3f, 1f)) },
///     Events = { new AnimationEvent(0.3f, "OnAppeared") },
/// }
/// </code>
/// </summary>
public sealed class AnimationClip(string name)
{
    float? length;
    AnimationEvent[] sorted = [];

    public string Name { get; } = name;

    /// <summary>Plays again from the start when it reaches its end, until another state plays.</summary>
    public bool Loop { get; init; }

    /// <summary>
    /// For a looping clip: seconds it holds its last pose before it plays again. Each pass
    /// restarts once, however many frames the hold spans.
    /// </summary>
    public float LoopHold { get; init; }

    /// <summary>Seconds of one pass; by default the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } set) return set;
            var end = 0f;
            foreach (var track in Tracks) end = Math.Max(end, track.Length);
            foreach (var e in Events) end = Math.Max(end, e.Time);
            return end;
        }
        init => length = Math.Max(0, value);
    }

    public List<AnimationTrack> Tracks { get; init; } = [];

    public List<AnimationEvent> Events { get; init; } = [];

    /// <summary>Seconds from one pass's start to the next.</summary>
    internal float Period => Length + (Loop ? Math.Max(0, LoopHold) : 0);

    /// <summary>The events in time order (same-time events as listed).</summary>
    internal ReadOnlySpan<AnimationEvent> SortedEvents()
    {
        if (sorted.Length != Events.Count)
        {
            sorted = [.. Events];
            StableSort.ByTime<AnimationEvent>(sorted, static e => e.Time);
        }
        return sorted;
    }
}
