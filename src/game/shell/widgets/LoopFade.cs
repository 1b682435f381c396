/*
 * Enabling starts a looping tween on one graphic and disabling kills it, with fadeTween holding
 * the current sequence in between.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Fades a picture up and down between two alphas, for as long as its object is active.</summary>
public sealed class LoopFade : Component
{
    public SpriteRenderer? spriteRenderer;
    public Image? image;
    public float fadeDuration = 1;
    public float minAlpha = 0.2f;
    public float maxAlpha = 1;
    public bool runInEnable = true;
    Sequence? fadeTween;

    protected override void OnEnable()
    {
        if (runInEnable) StartFade();
    }

    protected override void OnDisable() => StopFade();

    public void StartFade()
    {
        // Without this, a repeated call would lose the reference to the running loop, and StopFade
        // could no longer kill it.
        StopFade();
        // The sprite wins when both are set.
        Graphic? target = spriteRenderer != null ? spriteRenderer : image;
        if (target == null) return;
        // A full cycle lasts twice fadeDuration: 1 up plus 1 down makes 2.
        fadeTween = new Sequence()
            .Append(target.FadeTo(maxAlpha, fadeDuration))
            .Append(target.FadeTo(minAlpha, fadeDuration))
            .SetEase(Ease.Linear)
            .SetLoops(-1)
            .SetTarget(target);
    }

    public void StopFade()
    {
        fadeTween?.Kill();
        fadeTween = null;
    }
}
