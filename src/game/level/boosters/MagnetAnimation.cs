/*
 * Plays the magnet booster's show over the box row and tells its caller, through two callbacks,
 * when to pull and when it is over. Build makes the nodes hidden; OnShow stores the callbacks,
 * sets the magnet's x and starts play, which runs the timeline and calls ShowFX, OnActive and
 * OnComplete in that order. The outer node is switched on and off while the inner container
 * carries the motion, so picture and sparks travel together.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The magnet over the box row: it drops in beside the box, hums with sparks while it pulls the
/// box's screws, and lifts away. The level pulls when it says so, and goes on when it has gone.
/// </summary>
public sealed class MagnetAnimation : Component
{
    /// <summary>The moments of the magnet's motion, from its showing.</summary>
    public const float FxAt = 0.25f;
    public const float ActiveAt = 0.4f;
    /// <summary>
    /// Includes the 0.3 s lift: the magnet starts to leave at 1.1 s and is gone at 1.4 s.
    /// </summary>
    public const float CompleteAt = 1.4f;

    public Node container { get; private set; } = null!;
    public Node transformFX { get; private set; } = null!;
    public SpriteRenderer magnet { get; private set; } = null!;

    /// <summary>
    /// Both callbacks wait here until fired or cancelled; null means there is nothing to call.
    /// </summary>
    Action? callbackActive;
    Action? callbackComplete;

    public static MagnetAnimation Build(Node parent, float y)
    {
        var node = new Node("MagnetAnimation", parent);
        var container = new Node("Container", node) { Position = new Vector2(0, y) };
        var magnet = new Node("Magnet", container).Add(new SpriteRenderer
        {
            Picture = Pictures.Get("booster/magnet_board"),
            DrawSize = new Vector2(1.5f),
            SortingLayer = BoardLayers.GameUI,
            Order = 880,
        });
        var fx = new Node("FX", container) { Position = new Vector2(-0.35f, -0.2f) };
        fx.Add(new ParticleSystem
        {
            Picture = Pictures.Get("booster/spark"),
            PlayOnEnable = true,
            Duration = 0.9f,
            RateOverTime = 30,
            Shape = EmitterShape.Circle,
            Radius = 0.5f,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(0.6f, 1.4f),
            StartSize = new FloatRange(0.12f, 0.26f),
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-360, 360),
            StartColor = ColorRange.Between(Color.Hex("#FFE27A"), Color.Hex("#8CD2FF")),
            Space = SimulationSpace.World,
            SortingLayer = BoardLayers.GameUI,
            Order = 881,
        });
        // Off until ShowFX: with PlayOnEnable set, switching the node on is what starts the
        // sparks.
        fx.SetActive(false);
        var animation = node.Add(new MagnetAnimation { container = container, transformFX = fx, magnet = magnet });
        node.SetActive(false);
        return animation;
    }

    public void OnShow(float posX, Action? active, Action? onComplete)
    {
        callbackActive = active;
        callbackComplete = onComplete;
        container.WorldPosition = new Vector2(posX, container.WorldPosition.Y);
        Node.SetActive(true);
        StartRoutine(play());
    }

    IEnumerable<Wait?> play()
    {
        var rest = container.Position;
        Tweens.Kill(container);
        container.Position = rest + new Vector2(0, 1.2f);
        container.UniformScale = 0.6f;
        container.Rotation = 0;
        magnet.Alpha = 0;
        // The fade runs on the sprite but is filed under the container, so Tweens.Kill(container)
        // stops it along with the moves.
        magnet.FadeTo(1, 0.15f).SetTarget(container);
        container.ScaleTo(1, 0.25f, Ease.OutBack);
        container.MoveTo(rest, 0.25f, Ease.OutBack);
        yield return Wait.Seconds(FxAt);
        ShowFX();
        yield return Wait.Seconds(ActiveAt - FxAt);
        OnActive();
        var hum = new Sequence();
        hum.Append(container.RotateTo(8, 0.08f, Ease.InOutQuad));
        hum.Append(container.RotateTo(-8, 0.08f, Ease.InOutQuad));
        // Four passes of 0.16 s take 0.64 s, so the shaking ends inside the 0.7 s wait that
        // follows.
        hum.SetLoops(4).SetTarget(container);
        yield return Wait.Seconds(CompleteAt - ActiveAt - 0.3f);
        container.RotateTo(0, 0.1f);
        container.MoveTo(rest + new Vector2(0, 1.2f), 0.3f, Ease.InBack);
        yield return magnet.FadeTo(0, 0.3f).SetTarget(container);
        // Put back while still fully faded, because the next play reads its rest from the
        // container's position.
        container.Position = rest;
        OnComplete();
    }

    public void ShowFX()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("MagnetActive");
        transformFX.SetActive(true);
    }

    public void OnActive()
    {
        // Cleared before the call, so the pull is triggered once per showing.
        var active = callbackActive;
        callbackActive = null;
        active?.Invoke();
    }

    /// <summary>Gone at once, pulling nothing and saying nothing: the board it pulled from is going.</summary>
    public void Cancel()
    {
        callbackActive = callbackComplete = null;
        transformFX.SetActive(false);
        Node.SetActive(false);
    }

    public void OnComplete()
    {
        // Hiding and clearing come before the call, so a callback that shows the magnet again
        // keeps its new callbacks and a visible node.
        transformFX.SetActive(false);
        Node.SetActive(false);
        var complete = callbackComplete;
        callbackComplete = null;
        complete?.Invoke();
    }
}
