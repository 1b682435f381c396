using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A bumper of the pinball table. Any body that strikes it makes it swell and flash and tells the
/// table; its face, one of ten, shows how far the ball's run of hits has gone.
/// </summary>
public sealed class PinBallBounce : Component, ICollisionHandler
{
    public Action? ActionTrigger;
    public SpriteRenderer sprRenderer = null!;

    /// <summary>The flash drawn over the face at a hit.</summary>
    public SpriteRenderer sprRendererChild = null!;

    public Text_ML? txtNumber;

    /// <summary>The ten faces, "bounce0001" to "bounce0010".</summary>
    public List<Picture?> sprites = [];

    public void OnCollisionEnter(Collision2D collision)
    {
        if (collision.OtherRigidbody == null) return;
        Tweens.Kill(Node);
        Tweens.Kill(sprRendererChild);
        Node.UniformScale = 1;
        Node.ScaleTo(1.1f, 0.05f).SetLoops(2, LoopType.Yoyo);
        ActionTrigger?.Invoke();
        sprRendererChild.Alpha = 0;
        sprRendererChild.FadeTo(0.8f, 0.05f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The face of a run of <paramref name="value"/> hits; the number reads what each hit is worth in lightning.</summary>
    public void SetValue(int value, int multiBall)
    {
        var name = "bounce" + value.ToString("0000", CultureInfo.InvariantCulture);
        var face = sprites.FirstOrDefault(sprite => sprite != null && (sprite.Name == name || sprite.Name.EndsWith("/" + name, StringComparison.Ordinal)));
        sprRenderer.Picture = face;
        sprRendererChild.Picture = face;
        if (txtNumber != null) txtNumber.Text = (multiBall * value).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The launch lane: a ball inside it may be launched; one leaving it closes the barrier behind it.</summary>
public sealed class PinBallCheckLockTrigger : Component, ITriggerHandler
{
    public bool IsReadyToLaunch;
    public Action? ActionBallExit;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.AttachedRigidbody != null) IsReadyToLaunch = true;
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.AttachedRigidbody == null) return;
        IsReadyToLaunch = false;
        ActionBallExit?.Invoke();
    }
}

/// <summary>A hole at the foot of the table. A ball dropping in ends its run there, with a burst of sparks.</summary>
public sealed class PinBallDestination : Component, ITriggerHandler
{
    public int Index;

    /// <summary>The burst, whose children "eff_drop_1" to "eff_drop_10" are its variants.</summary>
    public Node tranEff = null!;

    /// <summary>A ball has dropped into the hole of that index.</summary>
    public static event Action<int>? BallRunEnd;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.AttachedRigidbody == null) return;
        BallRunEnd?.Invoke(Index);
        tranEff.SetActive(true);
        SoundController.Instance?.PlaySoundEffectOneShot("Ball_End");
        var variant = tranEff.Child(string.Format(CultureInfo.InvariantCulture, "eff_drop_{0}", GameUtils.RandomRange(1, 10)));
        variant?.SetActive(true);
        this.Wait(1, () =>
        {
            variant?.SetActive(false);
            tranEff.SetActive(false);
        });
    }

    public void OnTriggerExit(Collider2D other) { }
}

/// <summary>Keeps the ball below its top speed, every step and at every contact.</summary>
public sealed class PinBallSpeedLimiter : Component, ICollisionHandler
{
    public Rigidbody2D ballRigidbody = null!;
    public float maxSpeed = 10;

    protected override void FixedUpdate() => Limit();

    public void OnCollisionEnter(Collision2D collision) => Limit();

    void Limit()
    {
        var velocity = ballRigidbody.LinearVelocity;
        var speed = velocity.Length();
        if (speed > maxSpeed) ballRigidbody.LinearVelocity = velocity / speed * maxSpeed;
    }
}

/// <summary>Marks a scoring area of the table; it does nothing of itself.</summary>
public sealed class PinBallScoreTrigger : Component;
