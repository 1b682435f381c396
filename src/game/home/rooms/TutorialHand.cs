using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The tutorial's hand, kept on the button it points at. Its two motions loop: a tap (in, press,
/// a ring of light, out) and a hold (in, pressed down while the ring swells and pulses, then out).
/// </summary>
public sealed class TutorialHand : Component
{
    public const string Tap = "tren";
    public const string Hold = "duoi";

    // The picture's fingertip, as a share of its size from the bottom left.
    static readonly Vector2 Fingertip = new(38f / 120, 1 - 8f / 140);

    Node finger = null!;
    Image ring = null!;
    Node? target;
    Sequence? motion;

    public string? Playing { get; private set; }

    public static TutorialHand Make(string name, Node parent)
    {
        var node = new Node(name, parent).Sized(10, 10);
        var ring = Theme.Picture("fx/screw_ring", 0, 0, 150, 150, parent: node);
        var finger = Theme.Picture("icon/hand", 0, 0, 120 * 1.3f, 140 * 1.3f, parent: node).Node;
        finger.Pivot = Fingertip;
        var hand = node.Add(new TutorialHand { finger = finger, ring = ring });
        node.SetActive(false);
        return hand;
    }

    /// <summary>Stands on the middle of <paramref name="button"/> wherever it goes.</summary>
    public void PointAt(Node button) => target = button;

    public void Play(string animation)
    {
        Playing = animation;
        motion?.Kill();
        Tweens.Kill(finger);
        Tweens.Kill(ring.Node);
        Tweens.Kill(ring);
        var hold = animation == Hold;
        // The tap comes up from below; the hold, on a button low on the screen, reaches down from its upper right.
        finger.Rotation = hold ? 140 : 0;
        var away = hold ? new Vector2(40, 36) : new Vector2(34, -40);
        finger.Position = away;
        finger.UniformScale = 1;
        ring.Alpha = 0;
        var pressed = hold ? 1.1f : 0.12f;
        motion = new Sequence()
            .Append(finger.MoveTo(Vector2.Zero, 0.28f, Ease.OutQuad))
            .Append(finger.ScaleTo(0.86f, 0.1f))
            .AppendCallback(() => Pulse(hold))
            .AppendInterval(pressed)
            .Append(finger.ScaleTo(1, 0.12f))
            .Append(finger.MoveTo(away, 0.3f, Ease.InOutQuad))
            .AppendInterval(0.25f)
            .SetTarget(finger)
            .SetLoops(-1);
    }

    /// <summary>The ring under the fingertip: a quick flash for a tap, a swelling glow for a hold.</summary>
    void Pulse(bool hold)
    {
        Tweens.Kill(ring.Node);
        Tweens.Kill(ring);
        ring.Node.UniformScale = 0.4f;
        ring.Alpha = 1;
        if (hold)
        {
            ring.Node.ScaleTo(1.15f, 0.3f, Ease.OutBack).Then().ScaleTo(1.35f, 0.2f).Then().ScaleTo(1.15f, 0.2f)
                .Then().ScaleTo(1.35f, 0.2f).Then().ScaleTo(1.6f, 0.25f);
            ring.FadeTo(0, 0.3f).SetDelay(0.95f);
        }
        else
        {
            ring.Node.ScaleTo(1.5f, 0.45f, Ease.OutCubic);
            ring.FadeTo(0, 0.45f, Ease.InQuad);
        }
    }

    protected override void LateUpdate()
    {
        if (target is { IsDestroyed: false }) Node.WorldPosition = target.LocalToWorld(target.LocalRect.Center);
    }

    protected override void OnDisable()
    {
        motion?.Kill();
        Playing = null;
    }
}
