using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class ButtonScale
{
    // What the running loop was built for: a change of any of these rebuilds it at the end of a pass.
    (TypeIdle Type, float Pause, float Scale) idleBuilt;

    /// <summary>(Re)starts the idle loop, when it is wanted and the button is live and unlocked.</summary>
    public void RunIdleScale()
    {
        StopIdle();
        if (!WantsIdle()) return;
        idleBuilt = (typeIdle, timeSpace, oldScale);
        var s = oldScale;
        var sequence = new Sequence();
        if (typeIdle == TypeIdle.ScaleContinuous)
        {
            sequence.Append(Node.ScaleXTo(s * 1.05f, 0.5f, Ease.OutQuad)).Join(Node.ScaleYTo(s * 1.05f, 0.5f, Ease.InCubic))
                .Append(Node.ScaleXTo(s, 0.5f, Ease.OutQuad)).Join(Node.ScaleYTo(s, 0.5f, Ease.InCubic));
        }
        else
        {
            sequence.AppendInterval(timeSpace)
                .Append(Node.ScaleTo(s * 0.9f, 0.25f))
                .Append(Node.ScaleTo(s * 1.05f, 0.125f))
                .Append(Node.ScaleTo(s, 0.2f));
        }
        // The loop repeats on its own timeline, so a pass starts exactly where the last one ended;
        // at each pass's end it checks that it is still wanted as it was built.
        sequenceIdle = sequence.AppendCallback(EndOfIdlePass).SetLoops(-1).SetTarget(Node);
    }

    void EndOfIdlePass()
    {
        if (!WantsIdle() || idleBuilt != (typeIdle, timeSpace, oldScale)) RunIdleScale();
    }

    bool WantsIdle() => AllowPointer && EffIdle && IsActiveAndEnabled && !Node.IsDestroyed;

    void StopIdle()
    {
        sequenceIdle?.Kill();
        sequenceIdle = null;
    }
}
