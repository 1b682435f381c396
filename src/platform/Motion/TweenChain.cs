using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// The next step of a chain on one target, from <c>Then()</c>: each step plays after the one
/// before, and returns the sequence that holds the whole chain, so yielding it waits for all.
/// Settings given after a step (<c>.SetId</c>, <c>.SetLoops</c>) apply to the whole chain; give a
/// step its own ease as its last argument.
/// </summary>
public readonly struct TweenChain
{
    readonly Sequence sequence;
    readonly object? target;

    internal TweenChain(Sequence sequence, object? target)
    {
        this.sequence = sequence;
        this.target = target;
    }

    Node Node => target as Node ?? (target as Component)?.Node
        ?? throw new InvalidOperationException("This chain has no node to move.");

    public Sequence MoveTo(Vector2 to, float duration, Ease ease = Ease.OutQuad) => Add(Node.MoveTo(to, duration, ease));
    public Sequence MoveXTo(float x, float duration, Ease ease = Ease.OutQuad) => Add(Node.MoveXTo(x, duration, ease));
    public Sequence MoveYTo(float y, float duration, Ease ease = Ease.OutQuad) => Add(Node.MoveYTo(y, duration, ease));
    public Sequence WorldMoveTo(Vector2 to, float duration, Ease ease = Ease.OutQuad) => Add(Node.WorldMoveTo(to, duration, ease));
    public Sequence ScaleTo(float scale, float duration, Ease ease = Ease.OutQuad) => Add(Node.ScaleTo(scale, duration, ease));
    public Sequence ScaleTo(Vector2 scale, float duration, Ease ease = Ease.OutQuad) => Add(Node.ScaleTo(scale, duration, ease));
    public Sequence RotateTo(float degrees, float duration, Ease ease = Ease.OutQuad) => Add(Node.RotateTo(degrees, duration, ease));

    /// <summary>Fades the chain's graphic or canvas group.</summary>
    public Sequence FadeTo(float alpha, float duration, Ease ease = Ease.OutQuad) => Add(target switch
    {
        CanvasGroup group => group.FadeTo(alpha, duration, ease),
        Graphic graphic => graphic.FadeTo(alpha, duration, ease),
        _ => throw new InvalidOperationException("This chain has no graphic or canvas group to fade."),
    });

    /// <summary>Any tween, as the next step.</summary>
    public Sequence Add(Tween step) => sequence.Append(step);

    public Sequence Wait(float seconds) => sequence.AppendInterval(seconds);

    public Sequence Call(Action action) => sequence.AppendCallback(action);
}

public static class TweenChains
{
    /// <summary>Continues with another step on the same target once this tween has played.</summary>
    public static TweenChain Then(this Tween tween)
    {
        if (tween is Sequence { IsChain: true } chain) return new TweenChain(chain, chain.Target);
        var sequence = new Sequence { IsChain = true }
            .SetTarget(tween.Target).SetId(tween.Id).SetUnscaled(tween.Unscaled)
            .Append(tween);
        return new TweenChain(sequence, tween.Target);
    }
}
