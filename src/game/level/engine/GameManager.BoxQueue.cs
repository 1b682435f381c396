using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Seconds a box takes to drive off, and the boxes behind it to move up.</summary>
    const float DriveSeconds = 0.45f;
    const float SlideSeconds = 0.3f;

    /// <summary>A box is full and every screw has landed: it closes, and then drives out.</summary>
    void runNextBoxVer2(BoxItem boxFinish)
    {
        isShowingMotion = true;
        gameViewUI.ShowFXBoxFinish(boxFinish);
        boxFinish.RunClosetBox(() => driveOut(boxFinish), null);
    }

    /// <summary>The box drives off to the right, the boxes behind move up, and the new front box starts its gold light.</summary>
    void driveOut(BoxItem box)
    {
        var wasFront = listBoxItem.Count > 0 && listBoxItem[0] == box;
        box.IsLeave = true;
        box.StopOutlineTimer();
        var delay = 0f;
        if (box.IsGold)
        {
            initGold(box);
            delay = 0.5f;
        }
        if (listBoxItem.Count < 2 || listBoxItem[0].Id != listBoxItem[1].Id) gameViewUI.ClearEffectFocusScrew();
        countBoxInGame++;
        PlaySound("audio_car_drive");
        box.Node.WorldMoveXTo(ViewWidth / 2 + box.SizeX, DriveSeconds).SetDelay(delay).OnComplete(() => box.Node.SetActive(false));
        isMultiBox = false;
        isBoxMoving = true;
        listBoxItemMoving = [.. listBoxItem.Where(b => b != box)];
        for (var i = listBoxItemMoving.Count - 1; i >= 0; i--)
        {
            if (!listBoxItemMoving[i].IsLeave) continue;
            finishCurrentBox(listBoxItemMoving[i]);
            listBoxItemMoving.RemoveAt(i);
        }
        if (listBoxItemMoving.Count == 0)
        {
            isLogicChecking = isBoxMoving = isBoxReadyToGo = false;
            finishCurrentBox(box);
            return;
        }
        var moving = listBoxItemMoving;
        sortAllBoxWithFirstPos(moving, 0);
        var slideDelay = wasFront ? delay : delay + 0.2f;
        for (var i = 0; i < moving.Count; i++)
        {
            var next = moving[i];
            Tweens.Kill(next.Node);
            next.StopOutlineTimer();
            next.IsGold = false;
            var first = i == 0;
            var last = i == moving.Count - 1;
            next.Node.MoveXTo(next.PosXInited, SlideSeconds, Ease.Linear)
                .SetDelay(slideDelay)
                .OnComplete(() =>
                {
                    if (first)
                    {
                        currentBoxItem = next;
                        isLogicChecking = isBoxMoving = isBoxReadyToGo = false;
                        resetCheckAFK();
                        next.StartOutlineTimer(-1);
                    }
                    if (last) finishCurrentBox(box);
                });
        }
    }

    /// <summary>After a box has gone: the win, the next full box's turn, or the next box pulls its screws from the spare holes.</summary>
    void finishCurrentBox(BoxItem boxComplete)
    {
        listBoxItem.Remove(boxComplete);
        if (listBoxItem.Count == 0)
        {
            isEndGame = true;
            this.Wait(boxComplete.IsGold ? 1.5f : 0.5f, () => showEndGame(true));
            return;
        }
        var next = listBoxItem[0];
        if (next.IsComplete())
        {
            runNextBoxVer2(next);
            return;
        }
        if (!pullFromSpareHoles(next)) this.Wait(1f, checkLogicAfterFinishBox);
    }

    /// <summary>
    /// The screws of the box's colour waiting in spare holes fly into it, each once its own flight is
    /// over; answers whether the box is full with them.
    /// </summary>
    bool pullFromSpareHoles(BoxItem box)
    {
        var found = false;
        var full = false;
        for (var i = 0; i < targetHoleCheck.Count; i++)
        {
            var screw = targetHoleCheck[i];
            if (screw == null || screw.ColorId != box.Id) continue;
            found = true;
            var result = box.CompleteHole(screw.Id);
            if (result.Last) full = true;
            if (result.Index < 0) continue;
            screw.Node.SetParent(box.Node, keepWorldPosition: true);
            targetHoleCheck[i] = null;
            var pulled = screw;
            StartRoutine(fillToHoleLocal(pulled, box.TransformsHoles[result.Index].Position, result, null, () => !pulled.IsMoving));
            if (!isTimeUp) CallOffFullHole();
        }
        if (found) PlaySound("Screw_Up");
        return full;
    }

    void checkLogicAfterFinishBox()
    {
        isShowingMotion = false;
        checkAllLogicAfterChange(false);
    }

    /// <summary>A pulled screw freed a spare hole: a full-hole end that was pending is called off, its wait with it.</summary>
    internal void CallOffFullHole()
    {
        if (TypeEndGame != GameEnums.TypeEndGame.FullHole) return;
        isEndGame = null;
        isEndGameEarly = null;
        TypeEndGame = GameEnums.TypeEndGame.None;
        earlyEndScrew = null;
        StopRoutine(iEnumeratorCheckEndGame);
        iEnumeratorCheckEndGame = null;
    }

    /// <summary>The queue's places from x = <paramref name="firstPos"/> leftwards, each box a gap from the one before.</summary>
    void sortAllBoxWithFirstPos(List<BoxItem> boxes, float firstPos)
    {
        for (var i = 0; i < boxes.Count; i++)
            boxes[i].PosXInited = i == 0 ? firstPos : getXBox(i, boxes[i].SizeX, boxes[i - 1].PosXInited, boxes[i - 1].SizeX);
    }

    float getXBox(int index, float size, float lastPos, float lastSize) =>
        index == 0 ? 0 : lastPos - lastSize / 2 - spacingBox - size / 2;
}
