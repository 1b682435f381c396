using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    /// <summary>The results' holder: the panels at the end of a level and the confirmations of the screen's buttons.</summary>
    public EndGame endGame { get; private set; } = null!;

    /// <summary>The gold and lives bar's reveal over a lose panel, while it waits.</summary>
    Routine? delayShowUserInfo;

    /// <summary>Opens the panel of the level's result, whose buttons lead to the engine's ways on.</summary>
    public void ShowEndGame(bool isWin, EndGameData endGameData)
    {
        endGame.HideAll();
        if (isWin && GameManager.GameMode == GameEnums.GameMode.Level)
            endGame.ShowWinGame(endGameData, onClaimWin, onClaimWinAds, onCloseEndGame);
        else if (isWin)
            endGame.ShowWinGameEvent(endGameData, onNextLevel, onEventGoHome, onCloseEndGame);
        else
        {
            StopRoutine(delayShowUserInfo);
            delayShowUserInfo = StartRoutine(showUserInfoMotion(0.2f));
            endGame.ShowLoseGame(keepPlaying, revive, giveUp, tryAgain, onUpdateUIAfterShopping, endGameData);
        }
        endGame.Node.SetActive(true);
    }

    /// <summary>Closes the result for a continue: the bar goes, the lose panel pops out, and then the holder.</summary>
    public void HideEndGame(Action? callback)
    {
        MainGameController.HideInfoUser();
        StopRoutine(delayShowUserInfo);
        endGame.HidePopupOuOfSpace(() =>
        {
            endGame.Node.SetActive(false);
            callback?.Invoke();
        });
    }

    /// <summary>Takes the result panels and the confirmations off the screen, as a level loads again.</summary>
    public void CloseResults()
    {
        StopRoutine(delayShowUserInfo);
        endGame.HideAll();
        endGame.Node.SetActive(false);
    }

    /// <summary>Past the free levels the player sees the gold and lives a continue would spend.</summary>
    IEnumerable<Wait?> showUserInfoMotion(float time)
    {
        if (UserInfo.Level <= GameStatic.LEVEL_PLAY_CONTINUOUS) yield break;
        yield return Wait.Seconds(time);
        MainGameController.ShowInfoUserWithMotion();
    }

    // The win panels' ways on: the popup has paid the gold already.
    void onClaimWin() => gameManager.OnClaimWin();

    void onClaimWinAds(float valueBonus) => gameManager.OnClaimWinAds(valueBonus);

    void onCloseEndGame() => gameManager.OnCloseEndGame();

    void onEventGoHome() => gameManager.OnEventGoHome();

    /// <summary>On to the event's next node; after the event's last node, home.</summary>
    void onNextLevel()
    {
        if (SweetJourneyHelper.EventLevel >= SweetJourneyHelper.MAX_LEVEL)
        {
            onEventGoHome();
            return;
        }
        GameManager.GameEventNodeId++;
        gameManager.PlayGame_Editor();
    }

    void keepPlaying(int cost)
    {
        // The price and the continue it buys change in the same frame.
        UserInfo.RemoveGold(cost, "", "");
        gameManager.OnKeepPlaying();
    }

    void revive()
    {
        if (GameManager.Existing<AdsController>() is not { } ads)
        {
            endGame.popupLoseGame.OnReviveNotEarned();
            return;
        }
        ads.ProcessShowRewardVideo(gameManager.OnRevive, endGame.popupLoseGame.OnReviveNotEarned, "ads_revive");
    }

    /// <summary>The lose panel's close: the streak breaks, and the player is asked once more.</summary>
    void giveUp()
    {
        TournamentHelper.CheckWinStreak(false);
        var level = GameManager.GameMode == GameEnums.GameMode.Event ? GameManager.GameEventNodeId : gameManager.currentLevel;
        endGame.HidePopupOuOfSpace(() => endGame.ShowPopupConfirm(level, onTryAgain, onStillGiveUp));
    }

    /// <summary>The free levels' try-again: no life is needed there.</summary>
    void tryAgain()
    {
        TournamentHelper.CheckWinStreak(false);
        gameManager.OnTryAgain();
    }

    void onUpdateUIAfterShopping()
    {
        updateGUIBooster();
        gameManager.OnUpdateUIAfeterShopping();
    }

    /// <summary>The give-up confirmation's try-again costs a life past the free levels; without one, the player may buy one.</summary>
    void onTryAgain()
    {
        if (UserInfo.Life > 0 || UserInfo.IsInfinityLife || UserInfo.Level <= GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            MainGameController.HideInfoUser();
            StopRoutine(delayShowUserInfo);
            endGame.HidePopupConfirm(gameManager.OnTryAgain);
            return;
        }
        MainGameController.Instance?.ShowBuyLife(() =>
        {
            MainGameController.HideInfoUser();
            onTryAgain();
        }, null);
    }

    void onStillGiveUp() => gameManager.OnGiveUp();

    /// <summary>The settings, opened over the level; going home from them passes through the leave confirmation.</summary>
    void onSetting() => MainGameController.Instance?.ShowSetting(true, () =>
    {
        MainGameController.Instance.HideSetting();
        onGoHome();
    });

    /// <summary>
    /// Leaving the level asks first; it breaks the streak. Once the level is over its result has the
    /// say: a confirmation would cover it, and closing that would leave nothing to tap.
    /// </summary>
    void onGoHome()
    {
        if (gameManager.isEndGame == true) return;
        endGame.Node.SetActive(true);
        endGame.HideAll();
        endGame.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Quit,
            onConfirm: LeaveForHome,
            onCancel: CloseConfirmation,
            onGoHome: null);
    }

    /// <summary>The replay button asks first; playing again costs a life past the early levels.</summary>
    void onReplay()
    {
        if (gameManager.isEndGame == true) return;
        endGame.Node.SetActive(true);
        endGame.HideAll();
        endGame.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Replay,
            onConfirm: gameManager.OnReplay,
            onCancel: CloseConfirmation,
            onGoHome: LeaveForHome);
    }

    void LeaveForHome()
    {
        TournamentHelper.CheckWinStreak(false);
        gameManager.ForceGoHome();
    }

    void CloseConfirmation() => endGame.HidePopupConfirm(() => endGame.Node.SetActive(false));
}
