using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The end-of-move turn, taken when the screw's target is chosen, while it is still in the air:
    /// the board's feedback, the checks after a change, and the watch for a board where nothing can move.
    /// </summary>
    void logicTurn(bool isEndGameThisTurn, int remainScrewInShape, bool allowLogicTurn)
    {
        reducePieceTurns(isEndGameThisTurn, allowLogicTurn);
        offersTurn();
        showChangeLogicTurn(isEndGameThisTurn);
        checkHintNotifyBooster();
        checkAllLogicAfterChange(false);
        if (remainScrewInShape < 2) resetCheckEndGame();
        else if (checkEndGameByAllScrew()) this.Wait(1f, delayedStuckVerdict);
    }

    /// <summary>The pieces show their step; a bomb that went off in this turn ends the level a second later.</summary>
    void showChangeLogicTurn(bool isEndGameThisTurn)
    {
        showPieceTurns(isEndGameThisTurn);
        if (TypeEndGame != GameEnums.TypeEndGame.Bomb) return;
        forceEndGameBySpecial = true;
        isEndGameEarly = true;
        this.Wait(1f, () => showEndGame(false));
    }

    /// <summary>After every change of the board: the spare-hole offer, and the glow of the last free spare hole.</summary>
    void checkAllLogicAfterChange(bool isBoxRun)
    {
        offersAfterChange();
        UpdateFreeHoleGlow();
    }
}
