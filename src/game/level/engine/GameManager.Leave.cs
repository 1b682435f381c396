using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>The gold that flies into the counter at home after a claimed win.</summary>
    public int goldBonusInGame { get; private set; }

    /// <summary>The win was claimed with the advert's multiplier.</summary>
    public bool isGoldAds { get; private set; }

    static AdsController? Ads => Existing<AdsController>();

    /// <summary>Shows an interstitial for the occasion when one may show, then goes on; with no advertising service, at once.</summary>
    static void AfterInterstitial(string occasion, Action next)
    {
        if (Ads is { } ads) ads.ProcessShowISAds(next, occasion);
        else next();
    }

    /// <summary>Gives the level up from the lose screen: an interstitial, then home, with nothing to claim.</summary>
    public void OnGiveUp()
    {
        Log.Info("OnGiveUp");
        AfterInterstitial("go_home", () =>
        {
            var scenes = SceneController.Instance!;
            scenes.UnloadSceneLevel();
            scenes.UnloadScene(SceneConstant.SCENE_GAME, () =>
            {
                // Home is home however the level was left: the resource bar reads it for its shop button.
                GameStatic.GameState = Enums.GameState.Home;
                LoadingController.Instance?.HideWaiting();
            });
        });
    }

    /// <summary>The same level once more; the lose screen offers it only where no life is needed.</summary>
    public void OnTryAgain() => PlayGame_Editor();

    /// <summary>Plays the level again after asking for a life, which the early levels do not need.</summary>
    public void OnReplay()
    {
        if (!GameUtils.CheckLifeToPlay(OnReplay)) return;
        TournamentHelper.CheckWinStreak(false);
        MainGameController.HideInfoUser();
        PlayGame_Editor();
    }

    /// <summary>The plain claim: the early levels run straight on to the next, the later ones go home.</summary>
    public void OnClaimWin()
    {
        WinClaim.Settled();
        isGoldAds = false;
        if (currentLevel < GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            NextEarlyLevel();
            AfterInterstitial("play_game_continue", PlayGame_Editor);
            return;
        }
        goldBonusInGame = LevelGold(isLevelHard) + goldBonusFromBox;
        ForceGoHome();
    }

    /// <summary>The claim for an advert: the level's gold times the multiplier, the box gold as it was.</summary>
    public void OnClaimWinAds(float valueBonus)
    {
        WinClaim.Settled();
        isGoldAds = true;
        if (currentLevel < GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            NextEarlyLevel();
            PlayGame_Editor();
            return;
        }
        goldBonusInGame = goldBonusFromBox + (int)MathF.Round(valueBonus * LevelGold(isLevelHard), MidpointRounding.ToEven);
        ForceGoHome();
    }

    void NextEarlyLevel()
    {
        currentLevel++;
        UserInfo.LevelPlayed = currentLevel;
    }

    public void OnCloseEndGame()
    {
        WinClaim.Settled();
        ForceGoHome();
    }

    public void OnEventGoHome() => ForceGoHome();

    /// <summary>Refreshes nothing of the level itself after a visit to the shop.</summary>
    public void OnUpdateUIAfeterShopping() { }

    /// <summary>Leaves the level for home behind the splash; a won level holds home's play button until its queue has run.</summary>
    public void ForceGoHome()
    {
        LoadingController.Instance?.ShowGameSlash();
        SceneController.Instance?.UnloadSceneLevel();
        if (currentWin) GameStatic.AllowClickNextPlay = false;
        Ads?.HideBanner();
        AfterInterstitial("go_home", processGoHome);
    }

    /// <summary>Unloads the level screen; home shows, and the after-level queue plays what the level earned.</summary>
    public void processGoHome()
    {
        var won = currentWin;
        var gold = won ? goldBonusInGame : 0;
        var clovers = won ? countClover : 0;
        var advert = isGoldAds;
        var mode = GameMode;
        SceneController.Instance!.UnloadScene(SceneConstant.SCENE_GAME, () =>
        {
            GameStatic.GameState = Enums.GameState.Home;
            MainGameController.ShowInfoUser();
            if (mode == GameEnums.GameMode.Event) ActionQueueAfterGame.HandleActionAfterGameEvent();
            else
            {
                ActionQueueAfterGame.HandleActionAfterGame(gold, clovers, won, advert);
                // The counter starts short of the total, for the flying gold to count it up.
                if (won) MainGameController.ShowGoldBefore(gold);
            }
            LoadingController.Instance?.HideGameSlash();
        });
    }

    /// <summary>Quitting the game mid-level breaks the win streak, as leaving the level would.</summary>
    void onApplicationQuitInLevel() => TournamentHelper.CheckWinStreak(false);
}
