using System.Globalization;
using Quorvandel.Platform;
using EventParam = Quorvandel.Game.TrackingHelper.EventParam;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>The record handed to the result screens; fields a declaration does not write keep older values.</summary>
    public EndGameData EndGameData { get; private set; }

    public bool isWin { get; private set; }
    public bool currentWin { get; private set; }

    /// <summary>Clovers the win granted: one for every box that drove off.</summary>
    public int countClover { get; private set; }

    /// <summary>Losses of each end type in this level.</summary>
    public Dictionary<GameEnums.TypeEndGame, int> dicCheckCountEndGame { get; } = [];

    /// <summary>A result is up: a level has one result at a time, never a second on top of it.</summary>
    public bool isResultShown { get; private set; }

    /// <summary>Declares the end of the level, records it and opens its result screen.</summary>
    void showEndGame(bool win)
    {
        Existing<AdsController>()?.HideBanner();
        allowCheckEndGame = false;
        if (isResultShown)
        {
            // The last box drove off while the time-up loss was up: the board is clear, so the win
            // takes the loss's place and counts as any win does. Any other second result is dropped.
            if (!win || isWin || TypeEndGame != GameEnums.TypeEndGame.TimeUp) return;
            gameViewUI.endGame.HideAll();
        }
        isEndGame = true;
        isWin = currentWin = win;
        gameViewUI.PauseTime();
        var data = EndGameData;
        if (win) data = RecordWin(data);
        else
        {
            LogEndGameLose();
            dicCheckCountEndGame[TypeEndGame] = dicCheckCountEndGame.GetValueOrDefault(TypeEndGame) + 1;
        }
        data.TypeEndGame = TypeEndGame;
        data.StuckType = stuckType;
        // A win that took the time-up loss's place counts no loss.
        data.CountLose = win ? 0 : dicCheckCountEndGame.GetValueOrDefault(TypeEndGame);
        if (win) animationEndGame();
        Declare(data, win);
        gameViewUI.ShowEndGame(win, data);
    }

    /// <summary>
    /// What a win gives, all in this one frame so that a kill finds it counted whole or not at all:
    /// the life back, the star, clovers and screws, the streak, the next level, and the claim still owed.
    /// </summary>
    EndGameData RecordWin(EndGameData data)
    {
        if (!UserInfo.IsInfinityLife && currentLevel > GameStatic.LEVEL_PLAY_CONTINUOUS) UserInfo.AddLife(1);
        if (GameMode == GameEnums.GameMode.Event)
        {
            SweetJourneyHelper.IncreaseLevel();
            return data;
        }
        StarChestHelper.AddStar(1);
        countClover = countBoxInGame;
        UserInfo.AddClover(countClover, "wingame", "gameplay", GameEnums.IdSource.Passive);
        UserInfo.AddScrewShape(countScrewInGame, "wingame", "gameplay", GameEnums.IdSource.Passive);
        if (currentLevel >= GameStatic.LEVEL_UPDATE_WIN_GAME) ServerRequest.WinGame(reply => Log.Info("response " + reply), false, true);
        TournamentHelper.CheckWinStreak(true);
        RacingHelper.WinGame();
        if (IsUnlimited) DataLevelMap.ResetLevel();
        UserInfo.IncreaseLevel();
        WinClaim.Owe(LevelGold(isLevelHard) + goldBonusFromBox);
        TrackingHelper.SendEventAdjustWinLevel(currentLevel);
        var t = SecondsPlayed();
        TrackingHelper.FCLevelLog(currentLevel, t, 0, isLevelHard, GameEnums.LevelStatus.Pass);
        TrackingHelper.LogEvent("level_complete", new EventParam("level", currentLevel), new EventParam("timeplayed", t));
        TrackingHelper.LogEvent("gameplay_win", PlayParams(t));
        data.GoldFromBox = goldBonusFromBox;
        data.ShapeInGame = countCollectShape;
        data.ScrewInGame = countScrewInGame;
        data.CloverInGame = countClover;
        data.IsLevelHard = isLevelHard;
        return data;
    }

    /// <summary>A loss of a main level, for analytics and the level's count of failures.</summary>
    public void LogEndGameLose()
    {
        if (GameMode != GameEnums.GameMode.Level) return;
        var key = string.Format(CultureInfo.InvariantCulture, PrefConstant.FAIL_COUNT, currentLevel);
        var fails = GameUtils.GetIntPref(key) + 1;
        var t = SecondsPlayed();
        TrackingHelper.FCLevelLog(currentLevel, t, 0, isLevelHard, GameEnums.LevelStatus.Fail);
        TrackingHelper.LogEvent("level_fail", new EventParam("level", currentLevel), new EventParam("failcount", fails));
        GameUtils.SaveDataPref(key, fails);
        TrackingHelper.LogEvent("gameplay_fail", PlayParams(t));
    }

    int SecondsPlayed() => (int)(Engine.Current!.Clock.RealTime - timeSincePlayed);

    EventParam[] PlayParams(int seconds)
    {
        var plays = GameUtils.GetIntPref(string.Format(CultureInfo.InvariantCulture, "play_level_count_{0}", currentLevel));
        return
        [
            new EventParam("id_level", UserInfo.LevelPlayed.ToString(CultureInfo.InvariantCulture)),
            new EventParam("level_time", seconds.ToString(CultureInfo.InvariantCulture)),
            new EventParam("level_action", countScrewInGame.ToString(CultureInfo.InvariantCulture)),
            new EventParam("play_count", plays.ToString(CultureInfo.InvariantCulture)),
        ];
    }

    /// <summary>The gold a won level pays before any multiplier: more for a hard one.</summary>
    public static int LevelGold(bool hard) => GameStatic.DataGamePlay.GetInt(hard ? "gold_level_hard" : "gold_per_level");

    /// <summary>A win: the screen's furniture and the spare holes step aside for the result.</summary>
    public void animationEndGame()
    {
        gameViewUI.AnimationEndGame();
        foreach (var hole in listTargetHoles)
            foreach (var sprite in hole.FindAll<SpriteRenderer>())
                sprite.FadeTo(0, 0.3f);
    }

    void Declare(EndGameData data, bool win)
    {
        EndGameData = data;
        isResultShown = true;
        Result = win ? LevelResult.Win : TypeEndGame switch
        {
            GameEnums.TypeEndGame.FullHole => LevelResult.FullHole,
            GameEnums.TypeEndGame.Bomb => LevelResult.Bomb,
            GameEnums.TypeEndGame.AllScrewStuck => LevelResult.AllScrewStuck,
            GameEnums.TypeEndGame.TimeUp => LevelResult.TimeUp,
            _ => LevelResult.None,
        };
        Log.Info($"level {currentLevel} ends: {Result}");
        LevelEnded?.Invoke(this, Result);
    }
}
