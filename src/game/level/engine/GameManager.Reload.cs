using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Plays the level again on the same level screen (a try again, a replay, the next early level or
    /// event node): the screws go, the level's state is cleared, and its scene loads afresh.
    /// </summary>
    public void PlayGame_Editor()
    {
        foreach (var screw in listScrew) screw.Node.Destroy();
        listScrew.Clear();
        resetData();
        gameViewUI.CloseResults();
        if (LevelScene is { } old) Engine.Current!.Scenes.Unload(old.Name);
        LevelScene = null;
        StartRoutine(LoadLevel());
    }

    /// <summary>Everything a level leaves behind on the level screen, back to how a new level finds it.</summary>
    void resetData()
    {
        StopAllRoutines();
        gameViewUI.ShowHelpGuide(null, null);
        gameViewUI.HideHandGuide();
        gameViewUI.ClearDisFocusScrewEffect();
        resetOffers();
        resetBoosters();
        isMultiBox = isTimeUp = false;
        countCollectShape = countScrewInGame = countBoxInGame = countClover = 0;
        dicCheckCountEndGame.Clear();
        gameData = null;
        isEndGame = isEndGameEarly = forceEndGameBySpecial = null;
        TypeEndGame = GameEnums.TypeEndGame.None;
        stuckType = GameEnums.StuckType.None;
        allowCheckEndGame = false;
        earlyEndScrew = null;
        resetPieces();
        iEnumeratorCheckEndGame = null;
        enumeratorResetSoundTouch = null;
        for (var i = 0; i < targetHoleCheck.Count; i++) targetHoleCheck[i] = null;
        isLogicChecking = isBoxReadyToGo = isBoxMoving = isShowingMotion = false;
        isResultShown = false;
        Result = LevelResult.None;
        loosePlates.Clear();
        lastBounds.Clear();
        foreach (var hole in targetHoles) Glow(hole).Alpha = 0;
        glowingHoles.Clear();
    }
}
