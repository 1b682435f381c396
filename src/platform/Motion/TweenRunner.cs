namespace Quorvandel.Platform;

/// <summary>
/// Runs one engine's tweens in its tween phase, in the order they were made. It watches every
/// node and component that a running tween targets, so a destroyed target ends its tweens at once.
/// Each frame costs one pass over the live tweens and allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly List<Tween?> live = [];
    readonly Dictionary<object, int> watched = new(ReferenceEqualityComparer.Instance);
    readonly Action<Node> nodeDestroyed;
    readonly Action<Component> componentDestroyed;
    readonly List<object> arrivedDead = [];
    int holes;

    internal TweenRunner(Engine engine)
    {
        Engine = engine;
        nodeDestroyed = TargetDestroyed;
        componentDestroyed = TargetDestroyed;
        engine.TweenPhase += Step;
    }

    public Engine Engine { get; }

    /// <summary>Tweens running by themselves (a sequence counts once, whatever it holds).</summary>
    public int Count => live.Count - holes;

    internal long Frame => Engine.Clock.FrameCount;

    /// <summary>Makes room for this many tweens up front, so a busy screen never grows the list mid-play.</summary>
    public void Reserve(int tweens) => live.EnsureCapacity(tweens);

    internal void Add(Tween tween)
    {
        tween.Runner = this;
        tween.Slot = live.Count;
        tween.AddedFrame = Frame;
        live.Add(tween);
        WatchTree(tween, +1);
    }

    internal void Remove(Tween tween)
    {
        if (tween.Runner != this) return;
        live[tween.Slot] = null;
        holes++;
        tween.Runner = null;
        WatchTree(tween, -1);
    }

    void Step()
    {
        var frame = Frame;
        var scaled = Engine.Clock.DeltaTime;
        var real = Engine.Clock.UnscaledDeltaTime;
        if (arrivedDead.Count > 0)
        {
            foreach (var target in arrivedDead) TargetDestroyed(target);
            arrivedDead.Clear();
        }
        // Tweens made during this pass are appended past the end and first move next frame.
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = live[i];
            // A tween plays from the frame after it was made, so it lasts its full duration.
            if (tween == null || tween.AddedFrame == frame || tween.Paused) continue;
            try
            {
                tween.Advance(tween.Unscaled ? real : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"tween on '{tween.Target}'");
                tween.Kill();
            }
        }
        if (holes > 0) Compact();
    }

    void Compact()
    {
        var n = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var tween = live[i];
            if (tween == null) continue;
            tween.Slot = n;
            live[n++] = tween;
        }
        live.RemoveRange(n, live.Count - n);
        holes = 0;
    }

    /// <summary>Kills every tween that animates this target (or holds one that does); returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(target, byId: false, complete);

    public int KillById(object id, bool complete = false) => KillWhere(id, byId: true, complete);

    /// <summary>Whether a live tween animates this target or carries this id.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in live)
            if (tween != null && (Involves(tween, targetOrId) || Equals(tween.Id, targetOrId)))
                return true;
        return false;
    }

    /// <summary>The live, unpaused tweens with this id, in the order they were made.</summary>
    public List<Tween> PlayingById(object id)
    {
        var found = new List<Tween>();
        foreach (var tween in live)
            if (tween != null && !tween.Paused && Equals(tween.Id, id))
                found.Add(tween);
        return found;
    }

    int KillWhere(object key, bool byId, bool complete)
    {
        var killed = 0;
        // Completing one may start others; those are appended and left alone.
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = live[i];
            if (tween == null || !(byId ? Equals(tween.Id, key) : Involves(tween, key))) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    static bool Involves(Tween tween, object target)
    {
        if (ReferenceEquals(tween.Target, target)) return true;
        if (tween is not Sequence s) return false;
        for (var i = 0; i < s.ChildCount; i++)
            if (s.ChildAt(i) is { } child && Involves(child, target))
                return true;
        return false;
    }

    internal void WatchTree(Tween tween, int delta)
    {
        Watch(tween.Target, delta);
        if (tween is not Sequence s) return;
        for (var i = 0; i < s.ChildCount; i++)
            if (s.ChildAt(i) is { } child)
                WatchTree(child, delta);
    }

    internal void Watch(object? target, int delta)
    {
        if (target is not (Node or Component)) return;
        watched.TryGetValue(target, out var before);
        var now = before + delta;
        if (now > 0) watched[target] = now;
        else watched.Remove(target);
        if (before <= 0 && now > 0) Subscribe(target, on: true);
        else if (before > 0 && now <= 0) Subscribe(target, on: false);
    }

    void Subscribe(object target, bool on)
    {
        switch (target)
        {
            case Node { IsDestroyed: true } or Component { IsDestroyed: true } when on:
                // Its Destroyed event has passed; the tween dies at the next tween phase, not inside its own making.
                arrivedDead.Add(target);
                break;
            case Node node when on:
                node.Destroyed += nodeDestroyed;
                break;
            case Node node:
                node.Destroyed -= nodeDestroyed;
                break;
            case Component c when on:
                c.Destroyed += componentDestroyed;
                break;
            case Component c:
                c.Destroyed -= componentDestroyed;
                break;
        }
    }

    void TargetDestroyed(object target) => KillWhere(target, byId: false, complete: false);
}
