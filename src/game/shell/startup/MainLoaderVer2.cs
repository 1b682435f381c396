using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The splash's close: the title lifts away, the bar drops, and at the clip's end
/// <see cref="AnimCloseComplete"/> runs the stored callback (kept after it runs).
/// </summary>
public sealed class MainLoaderVer2 : Component
{
    const string CloseState = "MainLoader_Close";

    Animator animator = null!;

    public Action? OnComplete { get; private set; }

    protected override void Awake()
    {
        animator = Node.Add<Animator>();
        animator.Add(new AnimationClip(CloseState)
        {
            Tracks =
            [
                AnimationTrack.Scale("Title", Key.At(0, new Vector2(1, 1)), Key.At(0.12f, new Vector2(1.08f, 1.08f), Ease.OutQuad), Key.At(0.4f, new Vector2(0.2f, 0.2f), Ease.InBack)),
                AnimationTrack.Alpha("Title", Key.At(0.2f, 1f), Key.At(0.4f, 0f)),
                AnimationTrack.Alpha("Title/Name", Key.At(0.2f, 1f), Key.At(0.4f, 0f)),
                AnimationTrack.Position("Bar", Key.At(0, new Vector2(0, -660)), Key.At(0.35f, new Vector2(0, -960), Ease.InBack)),
                AnimationTrack.Alpha("Progress", Key.At(0, 1f), Key.At(0.2f, 0f)),
                AnimationTrack.Alpha("Background", Key.At(0.2f, 1f), Key.At(0.45f, 0f)),
            ],
            Events = [new AnimationEvent(0.45f, nameof(AnimCloseComplete))],
        });
    }

    public void RunClose(Action? callback)
    {
        OnComplete = callback;
        animator.Play(CloseState);
    }

    /// <summary>Called by the close clip's last event.</summary>
    public void AnimCloseComplete() => OnComplete?.Invoke();
}
