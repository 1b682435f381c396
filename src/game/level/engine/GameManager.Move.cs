using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>The tap sound to play next: "Touch_1" to "Touch_3", climbing through a quick run of taps.</summary>
    public int indexSoundTouch { get; private set; } = 1;
    Routine? enumeratorResetSoundTouch;

    /// <summary>The pulse that the first level puts on the screw to tap, until the first tap.</summary>
    GuideFocusScrew? guideFocusFirst;

    /// <summary>The screw whose tap flagged a full-hole end ahead, while that screw has not been placed.</summary>
    ScrewItem? earlyEndScrew;

    bool TapsRefused => isEndGame == true || isEndGameEarly == true || forceEndGameBySpecial == true;

    /// <summary>A screw reports a tap: by the player, or by the game moving it.</summary>
    void onHandleClickScrew(ScrewItem screwItem, bool userInteractive)
    {
        if (boostManager.IsHandGuiding() || TapsRefused || (userInteractive && !allowAction)) return;
        if (checkScrewCanClick(screwItem) == GameEnums.TypeHole.None) return;
        screwItem.OnScrewClicked();
        gameViewUI.HideEffectFocusScrew(screwItem);
        resetCheckAFK();
        resetCheckScrewIntoBox();
        if (!AnyScrewLeft()) gameViewUI.PauseTime();
        GameUtils.DeviceVibrate();
        hideAllGuide();
        var flagged = isEndGameEarly == true;
        checkEndGameEarly(screwItem);
        if (!flagged && isEndGameEarly == true) earlyEndScrew = screwItem;
        PlaySound($"Touch_{indexSoundTouch}");
        indexSoundTouch = indexSoundTouch >= 3 ? 1 : indexSoundTouch + 1;
        StopRoutine(enumeratorResetSoundTouch);
        enumeratorResetSoundTouch = this.Wait(2f, () => indexSoundTouch = 1);
        countScrewInGame++;
        changeLogicChecking(true);
        activeScrewWithKey(screwItem);
        var activeLink = activeScrewWithLinked(screwItem, userInteractive);
        activeScrewWithChain(screwItem);
        gameViewUI.ShowFxScrewColor(screwItem);
        screwItem.ChangeAndMove(() => afterLift(screwItem, activeLink), kind => onPickUp(screwItem, kind));
    }

    /// <summary>The lift is over: the screw leaves its plate, which hangs or falls, and looks for its hole.</summary>
    void afterLift(ScrewItem screw, bool activeLink)
    {
        screw.OnMoving?.Invoke(screw, isEndGameEarly);
        var remain = screw.CheckLogicAndPhysicShape();
        if (remain == 0) countCollectShape++;
        findTargetHole(screw, remain, activeLink);
    }

    /// <summary>The first level's guides go at its first tap, whichever screw that takes.</summary>
    void hideAllGuide()
    {
        if (guideFocusFirst is { IsDestroyed: false } guide) guide.Remove();
        guideFocusFirst = null;
        gameViewUI.HideHandGuide();
    }

    void changeLogicChecking(bool value) => isLogicChecking = value;

    /// <summary>The current boxes: the front one, and the second while the double box runs.</summary>
    int CurrentBoxCount => isMultiBox ? 2 : 1;

    bool BoxTakes(BoxItem box, ScrewItem screw) =>
        box.CheckColor(screw.ColorId) && !isBoxMoving && !isBoxReadyToGo && box.CheckHoles.Length > 0 && box.JustCheckCanFill(screw.Id);

    /// <summary>Where the screw could go now: a current box of its colour, else a free spare hole, else nowhere.</summary>
    public GameEnums.TypeHole checkScrewCanClick(ScrewItem screwItem)
    {
        var free = targetHoleCheck.Contains(null);
        if (listBoxItem.Count >= CurrentBoxCount)
            for (var i = 0; i < CurrentBoxCount; i++)
                if (BoxTakes(listBoxItem[i], screwItem)) return GameEnums.TypeHole.Box;
        return free ? GameEnums.TypeHole.TargetTemp : GameEnums.TypeHole.None;
    }

    /// <summary>
    /// Sends a lifted screw to a hole of a current box, else to the first free spare hole, and takes the
    /// move's turn at once; with no room anywhere it waits until the boxes are still and looks again.
    /// </summary>
    void findTargetHole(ScrewItem screw, int remain, bool activeLink)
    {
        if (listBoxItem.Count < CurrentBoxCount) return;
        for (var i = 0; i < CurrentBoxCount; i++)
        {
            var box = listBoxItem[i];
            if (!BoxTakes(box, screw)) continue;
            var result = box.CompleteHole(screw.Id);
            if (result.Index < 0) continue;
            ClearEarlyEndOf(screw);
            screw.Node.SetParent(box.Node, keepWorldPosition: true);
            var hole = box.TransformsHoles[result.Index];
            StartRoutine(fillToHoleLocal(screw, hole.Position, result, resetCheckScrewIntoBox, null));
            if (!activeLink) logicTurn(false, remain, screw.AllowLogicTurn);
            return;
        }
        var slot = checkFreeHoles(screw);
        if (slot.Index < 0)
        {
            StartRoutine(WaitForRoom(screw, remain, activeLink));
            return;
        }
        if (earlyEndScrew == screw) earlyEndScrew = null;
        screw.SetLayerName(BoardLayers.GameUI);
        var target = listTargetHoles[slot.Index];
        StartRoutine(fillToHole(screw, target.WorldPosition, slot, () => landed(screw, slot), null));
        var available = checkFreeHoleAvailable();
        logicTurn(!available && slot.Last, remain, screw.AllowLogicTurn);
    }

    /// <summary>No room anywhere: the screw hovers, and looks again each frame the boxes stand still.</summary>
    IEnumerable<Wait?> WaitForRoom(ScrewItem screw, int remain, bool activeLink)
    {
        yield return null;
        yield return Wait.Until(() => !isBoxMoving && !isBoxReadyToGo);
        findTargetHole(screw, remain, activeLink);
    }

    /// <summary>
    /// A screw whose tap foresaw the last spare hole went to a box after all (one drove in meanwhile):
    /// the full-hole end it flagged will never come, so taps are taken again.
    /// </summary>
    void ClearEarlyEndOf(ScrewItem screw)
    {
        if (earlyEndScrew != screw) return;
        earlyEndScrew = null;
        if (isEndGameEarly != true || TypeEndGame != GameEnums.TypeEndGame.FullHole || isEndGame == true) return;
        isEndGameEarly = null;
        TypeEndGame = GameEnums.TypeEndGame.None;
    }

    /// <summary>
    /// The screw has settled in its spare hole: the level is over unless room is in sight. The end is
    /// the full hole even where the tap did not foresee it: a box the tap counted on was filled by a
    /// screw before it, or a continue called the end off while this screw waited for room.
    /// </summary>
    void landed(ScrewItem screw, BoxItem.FillResult slot)
    {
        var available = checkFreeHoleAvailable();
        isEndGame = available ? null : true;
        if (isEndGame == true && slot.Last)
        {
            if (TypeEndGame == GameEnums.TypeEndGame.None) TypeEndGame = GameEnums.TypeEndGame.FullHole;
            StopRoutine(iEnumeratorCheckEndGame);
            iEnumeratorCheckEndGame = StartRoutine(waitCheckEndGame());
        }
        this.Wait(0.5f, () =>
        {
            if (screw.IsDestroyed || screw.Node.Parent != transformContainerScrew) return;
            screw.SetLayerName(BoardLayers.Game);
            screw.SetDrawOrder(BoardLayers.TopOrder + 20);
            screw.TrailOff();
        }, stopIfInactive: true);
    }
}
