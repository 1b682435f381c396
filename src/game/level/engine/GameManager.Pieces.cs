using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Rope steps put off by a move that takes the last spare hole: run by the continue after that loss.</summary>
    public static Action? ActionKeepPlayingWithRope { get; set; }

    /// <summary>Every special piece of the level, in the order they were made; a removed bomb leaves its place empty.</summary>
    public List<ISpecialItem?>? listSpecialItems { get; private set; }

    public void AddSpecialItemList(ISpecialItem item) => (listSpecialItems ??= []).Add(item);

    public void RemoveSpecialItemList(ISpecialItem item) => listSpecialItems?.Remove(item);

    /// <summary>The pieces that tie screws together, then every screw's own piece, then the chains under their screws.</summary>
    void initPieces()
    {
        resetPieces();
        initConnectedScrew();
        foreach (var screw in listScrew) screw.InitSpecelScrew();
        initChainScrewRef();
    }

    /// <summary>Pairs the rope holes, one pair for each mutual link, and ties each pair with a rope; fills the chain lists.</summary>
    void initConnectedScrew()
    {
        var pairs = new List<(HoleItem, HoleItem)>();
        foreach (var shape in gameData!.ShapeItems)
            foreach (var hole in shape.holes)
            {
                if (hole.LinkScrew != null)
                {
                    if (checkExistHoleInList(pairs, hole)) continue;
                    if (findLinkedHoleInLevel(hole.LinkScrew) is { } other) pairs.Add((hole, other));
                }
                else if (hole.ChainScrews.Count > 0 && hole.CurrentScrewItem is { } screw)
                    foreach (var chained in hole.ChainScrews)
                        if (chained.CurrentScrewItem is { } other) screw.UpdateChainScrew(other);
            }
        var ropes = LevelScene!.FindAll<RopeController>(includeInactive: true);
        for (var j = 0; j < pairs.Count && j < ropes.Count; j++)
        {
            var (a, b) = (pairs[j].Item1.CurrentScrewItem, pairs[j].Item2.CurrentScrewItem);
            if (a == null || b == null) continue;
            ropes[j].Node.SetActive(true);
            a.SetLinkScrew(b);
            b.SetLinkScrew(a);
            ropes[j].InitRope(a, b);
        }
    }

    static bool checkExistHoleInList(List<(HoleItem, HoleItem)> pairs, HoleItem hole) =>
        pairs.Exists(p => p.Item1 == hole || p.Item2 == hole);

    /// <summary>The hole itself when it belongs to a plate of this level, else none.</summary>
    HoleItem? findLinkedHoleInLevel(HoleItem hole) =>
        Array.Exists(gameData!.ShapeItems, s => s == hole.ShapeParent) ? hole : null;

    /// <summary>Every chain is laid under the lower-drawn of its two screws, unseen until its piece fades in.</summary>
    void initChainScrewRef()
    {
        foreach (var chain in LevelScene!.FindAll<ChainController>())
        {
            chain.Lay();
            chain.SetDepth();
            chain.SetAlpha(0);
        }
    }

    /// <summary>The intro's fade of a screw's piece and rope.</summary>
    static void appearPieces(ScrewItem screw, float time) => screw.DoFadePieces(time);

    /// <summary>A key on the tapped screw flies to the lock least covered and opens it.</summary>
    void activeScrewWithKey(ScrewItem screw)
    {
        if (!screw.HaveAKey()) return;
        var target = getScrewLockKit_Lock();
        if (target == null) return;
        ((LockKitItem)target.BaseItem!).IsUsed = true;
        var key = screw.BaseItem!;
        screw.ChangeKeyToFree(target, () =>
        {
            var lockItem = target.BaseItem;
            screw.DropItem();
            target.DropItem();
            key.Wait(0.1f, () => key.Node.Destroy());
            lockItem?.Wait(0.1f, () => lockItem.Node.Destroy());
            gameViewUI.ShowFxCompleteLock(target.Node.WorldPosition);
        });
    }

    /// <summary>The untaken locked screw, not yet chosen by a key, that the fewest plates cover; the first of equals.</summary>
    public ScrewItem? getScrewLockKit_Lock()
    {
        ScrewItem? best = null;
        foreach (var screw in listScrew)
        {
            if (screw.IsClicked || screw.BaseItem is not LockKitItem { IsKey: false, IsUsed: false, IsDestroyed: false }) continue;
            if (best == null || screw.IndexSortByOverlap < best.IndexSortByOverlap) best = screw;
        }
        return best;
    }

    /// <summary>
    /// A tapped rope screw takes its partner out a moment later; while a full-hole end is pending the
    /// partner waits on the board for the continue. True when the screw had a partner.
    /// </summary>
    bool activeScrewWithLinked(ScrewItem screw, bool userInteractive)
    {
        var partner = screw.linkedScrew;
        if (partner == null) return false;
        if (isEndGameEarly == true)
        {
            ActionKeepPlayingWithRope += () =>
            {
                if (partner.IsDestroyed) return;
                partner.OnMoving = null;
                partner.Wait(GameStatic.TIME_SCREW_LINKED_ROPE, () =>
                {
                    partner.UnLink();
                    partner.ProcessClick(false);
                });
            };
            return true;
        }
        partner.DisallowUserClick();
        partner.OnMoving = null;
        this.Wait(GameStatic.TIME_SCREW_LINKED_ROPE, () =>
        {
            var notEndGame = !screw.ThisCompleteBox || NextBoxTakesFromSpareHoles();
            if (userInteractive)
            {
                partner.UnLink();
                partner.ProcessClick(false);
            }
            // A partner that the level could not take (it ended meanwhile) is the player's to tap again.
            if (!partner.IsClicked) partner.AllowUserClick();
            Engine.Current!.Dispatcher.Post(() =>
            {
                if (notEndGame && isEndGameEarly == true) isEndGameEarly = null;
            });
        });
        return true;
    }

    /// <summary>A second box waits and some screw in a spare hole fits an open hole of it.</summary>
    bool NextBoxTakesFromSpareHoles()
    {
        if (listBoxItem.Count < 2) return false;
        var next = listBoxItem[1];
        foreach (var waiting in targetHoleCheck)
            if (waiting != null && next.CheckColor(waiting.ColorId) && next.JustCheckCanFill(waiting.Id)) return true;
        return false;
    }

    /// <summary>The tapped screw was a chain's free end: its chains snap at the held screws, and its links drop.</summary>
    void activeScrewWithChain(ScrewItem screw)
    {
        if (screw.listChainScrew is not { Count: > 0 } chained) return;
        foreach (var held in chained.ToList())
        {
            gameViewUI.ShowFxBrokenChain(held.Node.WorldPosition);
            (held.BaseItem as ChainItem)?.RemoveChain(screw);
        }
        (screw.BaseItem as ChainItem)?.ChainController?.Falling();
    }

    /// <summary>Step 1 of the end-of-move turn: every piece takes its step.</summary>
    void reducePieceTurns(bool isEndGameThisTurn, bool allowLogicTurn)
    {
        if (listSpecialItems is not { Count: > 0 } || !allowLogicTurn) return;
        foreach (var item in listSpecialItems.ToList()) item?.ReduceTurn(isEndGameThisTurn);
    }

    /// <summary>The pieces show their step; the shutters slide, and a tenth of a second later the ice cracks, louder for more than one.</summary>
    void showPieceTurns(bool isEndGameThisTurn)
    {
        if (listSpecialItems == null) return;
        var ice = 0;
        var shutters = false;
        foreach (var item in listSpecialItems.ToList())
        {
            item?.ShowUIReduceTurn(isEndGameThisTurn);
            if (item is IceItem { IsDestroyed: false } i && i.CanActive()) ice++;
            shutters |= item is ToggleItem { isRunning: true };
        }
        if (ice > 0) this.Wait(0.1f, () => PlaySound(ice >= 2 ? "Ice_Break_x2" : "Ice_Break"));
        if (shutters) PlaySound("Toggle_Shutter");
    }

    /// <summary>A bomb went off: the level is ending, and the blast shows at the bomb.</summary>
    public void OnEndGameBySpecial(GameEnums.TypeEndGame type, BombItem bomb)
    {
        forceEndGameBySpecial = true;
        TypeEndGame = type;
        gameViewUI.ShowFxExplosionBomb(bomb);
    }

    /// <summary>An ice broke: it leaves the list, and its screw is plain.</summary>
    public void OnHandleIceBroken(IceItem ice)
    {
        RemoveSpecialItemList(ice);
        ice.DestroyIce();
    }

    /// <summary>The continue after a bomb: every bomb that went off goes, its place in the list left empty; the others count on.</summary>
    void removeExplodedBombs()
    {
        if (listSpecialItems == null) return;
        for (var i = 0; i < listSpecialItems.Count; i++)
            if (listSpecialItems[i] is BombItem bomb && bomb.DestroyBombKeepPlaying()) listSpecialItems[i] = null;
    }

    /// <summary>The continue after a stuck board: every piece of the kind that held it is taken off.</summary>
    void removeSpecialItemStuck()
    {
        if (listSpecialItems == null) return;
        for (var i = listSpecialItems.Count - 1; i >= 0; i--)
        {
            switch (listSpecialItems[i])
            {
                case ToggleItem toggle when stuckType == GameEnums.StuckType.Toggle:
                    listSpecialItems.RemoveAt(i);
                    toggle.DestroyKeepPlaying();
                    break;
                case IceItem ice when stuckType == GameEnums.StuckType.Ice:
                    listSpecialItems.RemoveAt(i);
                    ice.DestroyKeepPlaying();
                    break;
            }
        }
    }

    /// <summary>The continue after a full hole: the rope steps that waited for it run once.</summary>
    static void runKeepPlayingWithRope()
    {
        var steps = ActionKeepPlayingWithRope;
        ActionKeepPlayingWithRope = null;
        steps?.Invoke();
    }

    /// <summary>
    /// The verdict a second after a move that left nothing playable: it looks at the board as it is
    /// then, and is dropped when the level has ended meanwhile or a screw has become playable.
    /// </summary>
    void delayedStuckVerdict()
    {
        if (isEndGame == true || isEndGameEarly == true || forceEndGameBySpecial == true || Result != LevelResult.None) return;
        if (!checkEndGameByAllScrew()) return;
        detectEndGameByStuck();
    }

    /// <summary>What a level leaves of its pieces, cleared for the next.</summary>
    void resetPieces()
    {
        listSpecialItems = null;
        ActionKeepPlayingWithRope = null;
    }
}
