using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The advertising service. At start-up it marks the consent step complete one frame after it
/// starts: no consent form is shown and no permission is asked, and the start-up screen waits for it.
/// </summary>
public sealed class AdsController : Singleton<AdsController>
{
    protected override void Start() => StartRoutine(markConsent());

    IEnumerable<Wait?> markConsent()
    {
        yield return null;
        Engine.Current!.Dispatcher.Post(() => GameStatic.POPUP_CONSENT_COMPLETE = true);
    }
}
