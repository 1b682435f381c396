using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class ScrewItem
{
    /// <summary>Seconds from the start of the lift to the moment the screw leaves its plate.</summary>
    public const float LiftSeconds = 0.22f;

    /// <summary>The screw and what it carries fade in with the level's intro.</summary>
    public void DoFade(float time) => spriteB.FadeTo(1, time, Ease.Linear);

    /// <summary>
    /// The lift: the head spins out and rises; <paramref name="callback"/> once it is clear of the plate,
    /// and <paramref name="pickUp"/> with the kind of each pick-up the screw lets go of.
    /// </summary>
    public void ChangeAndMove(Action callback, Action<string>? pickUp = null)
    {
        TrailOn();
        head.Rotation = 0;
        head.RotateTo(-360, 0.2f, Ease.Linear);
        transformContainer.MoveYTo(0.46f, 0.2f);
        LiftPickups(pickUp);
        this.Wait(LiftSeconds, callback);
    }

    public void TrailOn()
    {
        trailRenderer.Enabled = true;
        trailRenderer.Clear();
        trailRenderer.Emitting = true;
    }

    /// <summary>The trail stops growing; once what it left has faded it stops costing a frame.</summary>
    public void TrailOff()
    {
        trailRenderer.Emitting = false;
        this.Wait(trailRenderer.Time, () =>
        {
            if (!trailRenderer.Emitting) trailRenderer.Enabled = false;
        });
    }

    /// <summary>The screw-in at the target: the head spins back in and settles.</summary>
    public void FitAndComplete()
    {
        head.Rotation = -360;
        head.RotateTo(0, 0.2f, Ease.Linear);
        transformContainer.MoveYTo(0, 0.2f);
    }

    /// <summary>A refused press: the fail sound and a little bounce.</summary>
    public void clickFail()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Touch_Fail");
        Tweens.Kill(Node);
        Node.UniformScale = defaultScale;
        Node.ScaleTo(defaultScale * 1.1f, 0.1f).Then().ScaleTo(defaultScale, 0.1f);
    }
}
