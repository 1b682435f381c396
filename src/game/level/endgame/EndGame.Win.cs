using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class EndGame
{
    const float DarkAlpha = 0.7f;
    const float EventDarkAlpha = 0.9f;

    WinGame? winGame;

    /// <summary>The win popup, made in the holder on the first win.</summary>
    public WinGame WinGame => winGame ??= WinGame.Build(Node);

    void HideWinGame() => winGame?.Node.SetActive(false);

    /// <summary>Opens the win of a main level over a darkening backdrop; the hooks say what each claim leads to.</summary>
    public void ShowWinGame(EndGameData endGameData, Action? onClaim, Action<float>? onClaimAds, Action? onClose)
    {
        imageDark.SetAlpha(0);
        PlayWinSound();
        var popup = WinGame;
        popup.OnClickClaim = onClaim;
        popup.OnClickAds = onClaimAds;
        popup.OnClickClose = onClose;
        popup.InitData(endGameData);
        popup.Node.SetActive(true);
        imageDark.FadeTo(DarkAlpha, 1.5f).SetDelay(0.5f);
    }

    /// <summary>Opens the win of an event level, with its way on to the next node or home.</summary>
    public void ShowWinGameEvent(EndGameData endGameData, Action? onNextLevel, Action? onGoHome, Action? onClose)
    {
        imageDark.SetAlpha(0);
        imageDark.FadeTo(EventDarkAlpha, 0.3f);
        PlayWinSound();
        var popup = WinGame;
        popup.OnClickGoHome = onGoHome;
        popup.OnClickEventNextLevel = onNextLevel;
        popup.OnClickClose = onClose;
        popup.InitDataEvent();
        popup.Node.SetActive(true);
    }

    /// <summary>The music steps aside for the win's fanfare and comes back after it; the waits outlive the level screen.</summary>
    static void PlayWinSound()
    {
        if (SoundController.Instance is not { } sound) return;
        sound.FadeOutMuzik(0.3f);
        var length = sound.GetLengthSound("Win");
        var host = MainGameController.LongWaits;
        host.Wait(0.3f, () =>
        {
            sound.PlaySoundEffectOneShot("Win");
            host.Wait(length, () => sound.FadeInMuzik(0.3f));
        });
    }
}
