using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;
using EventParam = Quorvandel.Game.TrackingHelper.EventParam;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Set to 1 once the boosters given at the level a booster unlocks at have been claimed.</summary>
    public const string PrefBoosterGiven = "earn_booster_free_at_level_{0}";

    /// <summary>The hammer waits for a plate.</summary>
    public bool isHammerOnHand { get; private set; }

    /// <summary>The second current box while the double box runs.</summary>
    public BoxItem? currentMultiBox { get; private set; }

    public BoostManager boostManager => gameViewUI.boostManager;

    /// <summary>Where the last press on the board landed, in the world: the hammer strikes there.</summary>
    Vector2 lastShapePress;

    // The idle timer restarts with every booster used and every strike.

    /// <summary>
    /// A booster from the bar. Answers whether the level took it: refused while play waits or the level
    /// is ending, and then nothing is spent and the hammer is not held.
    /// </summary>
    public bool OnUseBooster(string key)
    {
        if (!allowAction || TapsRefused) return false;
        var guided = boostManager.IsHandGuiding();
        boostManager.ShowHandGuideBooster(null);
        switch (key)
        {
            case ItemKeyConstant.ADD_HOLE:
                addMoreHole(1);
                boostManager.OnUseItemComplete(key);
                break;
            case ItemKeyConstant.HAMMER:
                isHammerOnHand = true;
                if (guided) boostManager.ShowHandGuideBooster(ItemKeyConstant.HAMMER);
                break;
            case ItemKeyConstant.DOUBLE_BOX:
                if (addSecondBox())
                {
                    isMultiBox = true;
                    boostManager.OnUseItemComplete(key);
                }
                break;
            case ItemKeyConstant.TIME:
                addMoreTime(GameStatic.TIME_MORE);
                boostManager.OnUseItemComplete(key);
                break;
            case ItemKeyConstant.MAGNET:
                if (useMagnet()) boostManager.OnUseItemComplete(key);
                break;
        }
        resetCheckAFK();
        if (key != ItemKeyConstant.HAMMER) logBooster(key);
        return true;
    }

    public void OnCancelBooster(string key)
    {
        if (key == ItemKeyConstant.HAMMER) isHammerOnHand = false;
    }

    /// <summary>
    /// A plate tapped with the hammer in hand: the hammer is spent at once and strikes where the
    /// finger landed; the plate leaves the board at the impact, its screws staying where they are.
    /// </summary>
    void onHandleClickShape(ShapeItem shape)
    {
        if (!isHammerOnHand) return;
        Log.Info($"hammer at {lastShapePress.X:0.00}, {lastShapePress.Y:0.00}");
        isHammerOnHand = false;
        boostManager.OnUseItemComplete(ItemKeyConstant.HAMMER);
        boostManager.ShowHandGuideBooster(null);
        gameViewUI.ShowHammerActive(shape, lastShapePress, () =>
        {
            if (shape.IsDestroyed || !shape.Node.ActiveInHierarchy) return;
            PlateMoves(shape);
            shape.BrokenByHammer();
        });
        resetCheckAFK();
        logBooster(ItemKeyConstant.HAMMER);
    }

    /// <summary>The front-most plate still on the board under a point, or none.</summary>
    public ShapeItem? PickShape(Vector2 world)
    {
        var plates = 0;
        for (var layer = 1; layer <= BoardLayers.Max; layer++) plates |= BoardLayers.PlateBit(layer);
        Physics2D.OverlapPointAll(world, pressHits, plates);
        ShapeItem? front = null;
        foreach (var hit in pressHits)
            if (hit.Node.Get<ShapeItem>() is { isComplete: false } shape && shape.Node.ActiveInHierarchy && (front == null || shape.Layer > front.Layer))
                front = shape;
        return front;
    }

    /// <summary>
    /// Opens the second box of the queue beside the first; refused with fewer than two boxes, while
    /// one already runs or while the boxes move. The waiting screws of its colour fly into it.
    /// </summary>
    public bool addSecondBox()
    {
        if (listBoxItem.Count < 2 || isMultiBox || isBoxMoving) return false;
        var first = listBoxItem[0];
        var second = listBoxItem[1];
        currentMultiBox = second;
        var (w1, w2) = (first.SizeX, second.SizeX);
        first.Node.WorldMoveXTo(w2 / 2 + 0.5f, 0.1f);
        second.Node.WorldMoveXTo(w2 / 2 - (w1 + w2 + 0.5f) / 2, 0.1f);
        Log.Info($"double box: widths {w1:0.00} and {w2:0.00}");
        // Gold as long as the first box is: with no time left on it, not gold at all.
        second.StartOutlineTimer(first.GetValueOutlineTimer());
        this.Wait(0.11f, () => pullIntoSecondBox(second));
        return true;
    }

    void pullIntoSecondBox(BoxItem box)
    {
        if (!isMultiBox || box.IsLeave) return;
        pullFromSpareHoles(box);
        UpdateFreeHoleGlow();
    }

    /// <summary>
    /// The magnet: for each empty hole of the front box, the screw of its colour and kind that plates
    /// hide the most is pulled in, lifted out from under them. With nothing to pull it is not used.
    /// </summary>
    public bool useMagnet()
    {
        if (listBoxItem.Count == 0) return false;
        var box = listBoxItem[0];
        var chosen = MagnetChoice(box);
        if (chosen.Count == 0) return false;
        allowAction = false;
        var x = box.Node.WorldPosition.X + box.SizeX / 2 + 1;
        gameViewUI.ShowMagnetAnimation(x, () =>
        {
            checkRemoveScrewLinkedInMagnet(chosen);
            foreach (var screw in chosen)
            {
                screw.AllowLogicTurn = false;
                screw.ProcessClick(false);
            }
        }, () => allowAction = true);
        return true;
    }

    /// <summary>One screw for each empty hole of the box, in hole order: the first covered one, else the first free one.</summary>
    public List<ScrewItem> MagnetChoice(BoxItem box)
    {
        var chosen = new List<ScrewItem>();
        for (var h = 0; h < box.CheckHolesBox.Length; h++)
        {
            var kind = box.CheckHolesBox[h];
            if (kind == GameEnums.BoxHole.Filled) continue;
            var candidates = listScrew
                .Where(s => s.CanPlayBySpecialItem() && s.ColorId == box.Id && !s.IsClicked && !chosen.Contains(s) && BoxItem.Fits(kind, s.Id))
                .OrderBy(s => s.IndexSortByOverlap)
                .ToList();
            var pick = candidates.FirstOrDefault(s => s.IndexSortByOverlap > 0) ?? candidates.FirstOrDefault();
            if (pick != null) chosen.Add(pick);
        }
        return chosen;
    }

    /// <summary>Rope partners pulled together go each on its own: neither drags the other along.</summary>
    public static void checkRemoveScrewLinkedInMagnet(List<ScrewItem> listResult)
    {
        for (var i = listResult.Count - 1; i >= 0; i--)
        {
            var screw = listResult[i];
            if (screw.linkedScrew != null && listResult.Contains(screw.linkedScrew)) screw.linkedScrew = null;
        }
    }

    /// <summary>
    /// Whether the hand may point at a booster now: one that could not act would hold the player's
    /// taps for nothing, so the hand is then not shown at all.
    /// </summary>
    public bool BoosterUsable(string key) => key switch
    {
        ItemKeyConstant.DOUBLE_BOX => listBoxItem.Count >= 2 && !isMultiBox,
        ItemKeyConstant.MAGNET => listBoxItem.Count > 0 && MagnetChoice(listBoxItem[0]).Count > 0,
        ItemKeyConstant.HAMMER => gameData?.ShapeItems.Any(s => s.Node.ActiveInHierarchy && !s.isComplete) == true,
        _ => true,
    };

    /// <summary>The bar fades in and rises into place as the board's intro ends.</summary>
    Tween appearBooster()
    {
        var bar = boostManager;
        bar.canvasGroup.FadeTo(1, 0.3f).SetTarget(bar.canvasGroup);
        bar.Node.Position = new Vector2(0, BoostManager.BarFrom);
        return bar.Node.MoveYTo(BoostManager.BarY, 0.3f);
    }

    /// <summary>The first booster whose unlock level is this level, or "". A booster open from the start has no level to unlock at.</summary>
    string getLevelUnlockBooster() =>
        ItemKeyConstant.LIST_TRACKING_LOG_ITEM.FirstOrDefault(k => GameUtils.GetRequireLevelBooster(k) is > 0 and var at && at == currentLevel) ?? "";

    /// <summary>Queues the booster's unlock popup on the level it opens at, until its gift has been claimed.</summary>
    void queueUnlockBooster()
    {
        if (GameMode != GameEnums.GameMode.Level || getLevelUnlockBooster() == "") return;
        if (GameUtils.GetIntPref(string.Format(CultureInfo.InvariantCulture, PrefBoosterGiven, currentLevel)) != 0) return;
        listPopupStartupGame.Add(PopupStartupGame.UnlockBooster);
    }

    /// <summary>The unlock popup; once its gift is in, play goes on and the hand points at the new booster.</summary>
    void showUnlockBooster()
    {
        var key = getLevelUnlockBooster();
        if (boostManager.GetBoostItemByKey(key) is not { } item)
        {
            runPopupStartupGame();
            return;
        }
        if (key == ItemKeyConstant.TIME) boostManager.ShowBoosterTime(true);
        gameViewUI.ShowBoosterUnlock(item, () =>
        {
            item.InitData(UserInfo.GetItemByKey(key));
            runPopupStartupGame();
            if (BoosterUsable(key)) boostManager.ShowHandGuideBooster(key);
        });
    }

    /// <summary>The countdown's tick for the bar: the time booster slides in with 30 s left, and stays while the unlock shows it.</summary>
    void showBoosterTimeOnTick(int seconds)
    {
        var limit = gameData?.GetLimitTime(currentLevel) ?? 0;
        var unlocking = currentLevel == GameUtils.GetRequireLevelBooster(ItemKeyConstant.TIME) && seconds >= limit - 3 && gameViewUI.BoosterUnlockActive();
        boostManager.ShowBoosterTime(seconds <= GameStatic.TIME_APPEAR_BOOSTER_AND_ALERT || unlocking);
        if (seconds == GameStatic.TIME_APPEAR_BOOSTER_AND_ALERT && boostManager.GetBoostItemByKey(ItemKeyConstant.TIME) is { } time)
            gameViewUI.SlideInBoosterTime(time);
    }

    /// <summary>What a level leaves of the boosters: the hand, a held hammer, the double box's second box.</summary>
    void resetBoosters()
    {
        boostManager.ShowHandGuideBooster(null);
        boostManager.CallCancelHammer();
        gameViewUI.magnetAnimation.Cancel();
        isHammerOnHand = false;
        currentMultiBox = null;
    }

    void logBooster(string key) => TrackingHelper.LogEvent("gameplay_booster",
        new EventParam("id_level", UserInfo.LevelPlayed.ToString(CultureInfo.InvariantCulture)),
        new EventParam("id_booster", ItemKeyConstant.LIST_TRACKING_LOG_ITEM.IndexOf(key).ToString(CultureInfo.InvariantCulture)),
        new EventParam("level_time", ((int)(Engine.Current!.Clock.RealTime - timeSincePlayed)).ToString(CultureInfo.InvariantCulture)),
        new EventParam("play_count", GameUtils.GetIntPref(string.Format(CultureInfo.InvariantCulture, "play_level_count_{0}", currentLevel))
            .ToString(CultureInfo.InvariantCulture)));
}
