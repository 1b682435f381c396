using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The first level's tap guide on a screw: the screw swells and settles, again and again, until it
/// is tapped or the guides are hidden; then it goes back to its own size.
/// </summary>
public sealed class GuideFocusScrew : Component
{
    const float Half = 0.4f;

    /// <summary>Pulses left.</summary>
    public int loopTime { get; private set; } = 999;
    public float defaultScale { get; private set; }
    public bool isDestroyed { get; private set; }

    Tween? pulse;
    Node target = null!;

    public void SetLoopTime(int loops) => loopTime = loops;

    // The screw's drawing swells, not its seat: a seat that changed size every frame would have the
    // board look again, every frame, for what covers the screw.
    protected override void Start()
    {
        target = Node.Get<ScrewItem>()?.transformContainer ?? Node;
        defaultScale = target.Scale.X;
        Pulse();
    }

    // The pulse is measured from the screw's own size: a screw scaled down by its plate must not end up larger.
    void Pulse()
    {
        if (isDestroyed) return;
        var sequence = new Sequence();
        sequence.Append(target.ScaleTo(1.2f * defaultScale, Half, Ease.Linear));
        sequence.Append(target.ScaleTo(defaultScale, Half, Ease.Linear));
        sequence.SetTarget(this).OnComplete(() =>
        {
            loopTime--;
            if (loopTime > 0) Pulse();
        });
        pulse = sequence;
    }

    /// <summary>Stops the pulse and brings the screw back to its size.</summary>
    public void Remove()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        pulse?.Kill();
        if (defaultScale > 0) target.ScaleTo(new Vector2(defaultScale), 0.1f);
        Destroy();
    }
}
