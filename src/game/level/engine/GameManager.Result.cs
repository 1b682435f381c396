using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>The record handed to the result screens; fields a declaration does not write keep older values.</summary>
    public EndGameData EndGameData { get; private set; }

    public bool isWin { get; private set; }
    public bool currentWin { get; private set; }

    /// <summary>Losses of each end type in this level.</summary>
    public Dictionary<GameEnums.TypeEndGame, int> dicCheckCountEndGame { get; } = [];

    /// <summary>A win that came while the time-up loss was up; it shows once that loss is continued.</summary>
    public Action? actionHanggingWinGame { get; private set; }

    /// <summary>A result is up: a level has one result at a time, never a second on top of it.</summary>
    public bool isResultShown { get; private set; }

    /// <summary>Declares the end of the level and records it for the result screens.</summary>
    void showEndGame(bool win)
    {
        allowCheckEndGame = false;
        if (isResultShown)
        {
            // A win that comes while the time-up loss is up waits for the continue; any other second result is dropped.
            if (win && isTimeUp && !isWin) actionHanggingWinGame = ShowHeldWin;
            return;
        }
        isEndGame = true;
        isWin = currentWin = win;
        gameViewUI.PauseTime();
        var data = EndGameData;
        if (win)
        {
            data.GoldFromBox = goldBonusFromBox;
            data.ShapeInGame = countCollectShape;
            data.ScrewInGame = countScrewInGame;
            data.IsLevelHard = isLevelHard;
        }
        else dicCheckCountEndGame[TypeEndGame] = dicCheckCountEndGame.GetValueOrDefault(TypeEndGame) + 1;
        data.TypeEndGame = TypeEndGame;
        data.StuckType = stuckType;
        data.CountLose = dicCheckCountEndGame.GetValueOrDefault(TypeEndGame);
        Declare(data, win);
    }

    void ShowHeldWin()
    {
        var data = EndGameData;
        data.TypeEndGame = TypeEndGame;
        data.StuckType = stuckType;
        data.CountLose = 0;
        isWin = currentWin = true;
        Declare(data, true);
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
        Existing<AdsController>()?.HideBanner();
        LevelEnded?.Invoke(this, Result);
    }
}
