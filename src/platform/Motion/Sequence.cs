using System.Runtime.InteropServices;

namespace Quorvandel.Platform;

/// <summary>
/// Tweens and callbacks laid out on one timeline and run as one tween. Build it before its first
/// frame: once it has started its layout is fixed. A tween added to a sequence stops running by
/// itself; controlling it (kill, pause) controls the whole sequence. Callbacks fire when the
/// timeline passes them going forward, so again on every restarted loop. A sequence's own ease
/// defaults to linear: its children keep their own eases.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> entries = [];
    double length;
    double padEnd;
    double lastAt;
    double cursor;
    bool atStart = true;

    readonly record struct Entry(double At, Tween? Tween, Action? Call);

    public Sequence() : base(0) => Ease = Ease.Linear;

    /// <summary>Made by <c>Then()</c>: later steps of the chain join it.</summary>
    internal bool IsChain { get; init; }

    internal int ChildCount => entries.Count;

    internal Tween? ChildAt(int index) => entries[index].Tween;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Place(length, tween);

    /// <summary>Adds a tween at the same time as the last thing added.</summary>
    public Sequence Join(Tween tween) => Place(lastAt, tween);

    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0, atTime), tween);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        var shift = tween.FullDuration;
        for (var i = 0; i < entries.Count; i++)
            entries[i] = entries[i] with { At = entries[i].At + shift };
        padEnd += shift;
        entries.Insert(0, new Entry(0, tween, null));
        lastAt = 0;
        Measure();
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        padEnd = length + Math.Max(0, seconds);
        Measure();
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCall(length, callback);

    public Sequence InsertCallback(float atTime, Action callback) => PlaceCall(Math.Max(0, atTime), callback);

    Sequence Place(double at, Tween tween)
    {
        Adopt(tween);
        entries.Add(new Entry(at, tween, null));
        lastAt = at;
        Measure();
        return this;
    }

    Sequence PlaceCall(double at, Action callback)
    {
        CheckOpen();
        entries.Add(new Entry(at, null, callback));
        lastAt = at;
        Measure();
        return this;
    }

    void CheckOpen()
    {
        if (Started || Time > 0) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (!IsActive) throw new InvalidOperationException("This sequence has already ended.");
    }

    void Adopt(Tween tween)
    {
        CheckOpen();
        if (tween == this || Root == tween) throw new InvalidOperationException("A sequence cannot hold itself.");
        if (tween.Parent != null) throw new InvalidOperationException("That tween already belongs to a sequence.");
        if (!tween.IsActive || tween.Started || tween.Time > 0)
            throw new InvalidOperationException("Only a tween that has not started can join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween inside a sequence needs a finite number of loops.");
        tween.Runner?.Remove(tween);
        tween.Parent = this;
        Root.Runner?.WatchTree(tween, +1);
    }

    void Measure()
    {
        length = padEnd;
        foreach (var e in entries)
            length = Math.Max(length, e.At + (e.Tween?.FullDuration ?? 0));
        Duration = (float)length;
    }

    private protected override void Startup()
    {
        // Things placed at the same time run in the order they were added.
        StableSort.ByTime(CollectionsMarshal.AsSpan(entries), static e => e.At);
        Measure();
    }

    private protected override void Apply(float eased, int loop)
    {
        var s = eased >= 1 ? length : Math.Max(0, eased) * length;
        if (s >= cursor) Forward(s);
        else Backward(s);
    }

    private protected override void Rewind()
    {
        Backward(0);
        atStart = true;
    }

    void Forward(double s)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.At > s) break;
            if (e.Call != null)
            {
                if (e.At > cursor || (atStart && e.At >= cursor)) e.Call();
            }
            else
            {
                var child = e.Tween!;
                var local = Math.Min(s - e.At, child.FullDuration);
                if (child.Started && child.Time >= local) continue;
                child.Render(local);
            }
            if (!IsActive) return;
        }
        cursor = s;
        atStart = false;
    }

    void Backward(double s)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var child = entries[i].Tween;
            if (child == null) continue;
            var local = Math.Clamp(s - entries[i].At, 0, child.FullDuration);
            if (child.Time <= local) continue;
            child.Render(local);
            if (!IsActive) return;
        }
        cursor = s;
        atStart = false;
    }
}
