using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The screw's special piece, its rope, and how they change what the screw may do.</summary>
public sealed partial class ScrewItem
{
    /// <summary>The special piece on the screw, or none.</summary>
    public BaseItem? BaseItem { get; private set; }

    /// <summary>The rope of a rope pair, set by the rope.</summary>
    public RopeController? RopeController { get; set; }

    public bool HasLivePiece => BaseItem is { IsDestroyed: false };

    public void SetLinkScrew(ScrewItem screw) => linkedScrew = screw;

    public void UnLink() => linkedScrew = null;

    /// <summary>Makes the screw's special piece for its kind, unseen until the intro, and registers it with the level.</summary>
    public void InitSpecelScrew()
    {
        BaseItem? piece = SpecialHole switch
        {
            GameEnums.SpecialHole.Ice => new IceItem { OnIceBroken = onHandleIceBroken },
            GameEnums.SpecialHole.Toggle => new ToggleItem(),
            GameEnums.SpecialHole.Bomb => new BombItem(),
            GameEnums.SpecialHole.LockKit => new LockKitItem(),
            GameEnums.SpecialHole.Chain => new ChainItem { ChainController = HoleItem?.ChainController },
            _ => null,
        };
        if (piece == null) return;
        new Node(SpecialHole.ToString(), transformContainer).Add(piece);
        if (piece is BombItem bomb) bomb.OnBombActive = () => onHandleBombActive(bomb);
        BaseItem = piece;
        piece.ShowItem(this, Id, SpecialHoleData, listShapeOverlap);
        if (listShapeOverlap.Count > 0) piece.Dim(true);
        piece.SetAlpha(0);
        gameManager?.AddSpecialItemList(piece);
    }

    void onHandleIceBroken(IceItem ice) => gameManager?.OnHandleIceBroken(ice);

    void onHandleBombActive(BombItem bomb) => gameManager?.OnEndGameBySpecial(GameEnums.TypeEndGame.Bomb, bomb);

    /// <summary>Whether the screw's piece lets it be played now.</summary>
    public bool CanPlayBySpecialItem()
    {
        if (!HasLivePiece) return true;
        return SpecialHole switch
        {
            GameEnums.SpecialHole.Ice => BaseItem is not IceItem { IsBroken: false, Turn: >= 1 },
            GameEnums.SpecialHole.Toggle => BaseItem is not ToggleItem { State: 0 },
            GameEnums.SpecialHole.LockKit => BaseItem is not LockKitItem { IsKey: false },
            GameEnums.SpecialHole.Chain => BaseItem!.AllowClick(),
            _ => true,
        };
    }

    /// <summary>A press that the piece turns away: a locked screw answers with the fail sound and a rattle of its lock.</summary>
    bool PieceRefusesPress()
    {
        if (!HasLivePiece || SpecialHole == GameEnums.SpecialHole.None || BaseItem!.AllowClick()) return false;
        if (BaseItem is LockKitItem { IsKey: false } lockItem)
        {
            SoundController.Instance?.PlaySoundEffectOneShot("Touch_Fail");
            Tweens.Kill(lockItem.spriteRendererLock.Node);
            lockItem.spriteRendererLock.Node.Rotation = 0;
            lockItem.spriteRendererLock.Node.ShakeRotation(0.1f, 30, 5, 50, true);
        }
        return true;
    }

    /// <summary>The level has taken the tap: the screw is gone from the board, and its piece's role with it.</summary>
    public void OnScrewClicked()
    {
        IsClicked = true;
        switch (SpecialHole)
        {
            case GameEnums.SpecialHole.Toggle:
            case GameEnums.SpecialHole.Bomb:
                ResetToNormal();
                BaseItem?.Node.Destroy();
                BaseItem = null;
                break;
            case GameEnums.SpecialHole.LockKit:
                // The key stays for its flight to a lock.
                ResetToNormal();
                break;
            case GameEnums.SpecialHole.Chain:
                var chain = (BaseItem as ChainItem)?.ChainController;
                ResetToNormal();
                chain?.Falling();
                break;
        }
    }

    /// <summary>The screw is plain from now on; its piece leaves the level's list but is not destroyed.</summary>
    public void ResetToNormal()
    {
        ResetSpecial();
        if (BaseItem != null) gameManager?.RemoveSpecialItemList(BaseItem);
    }

    /// <summary>The screw's special kind and settings are cleared.</summary>
    public void ResetSpecial()
    {
        SpecialHoleData = null;
        SpecialHole = GameEnums.SpecialHole.None;
    }

    /// <summary>The piece is no longer this screw's (a key has flown, a lock has opened).</summary>
    public void DropItem() => BaseItem = null;

    public bool HaveAKey() => BaseItem is LockKitItem { IsKey: true, IsDestroyed: false };

    /// <summary>The key leaves this screw for the lock screw and flies into its lock.</summary>
    public void ChangeKeyToFree(ScrewItem screwItemLockTarget, Action onComplete)
    {
        if (BaseItem is not LockKitItem key) return;
        key.Node.SetParent(screwItemLockTarget.transformContainer, keepWorldPosition: true);
        key.ChangeAndMoveToTarget(screwItemLockTarget, onComplete);
    }

    public void SetLayerForLock(int layer) => (BaseItem as LockKitItem)?.SetLayerLock(layer);

    /// <summary>An exploded bomb leaves the screw when the player plays on.</summary>
    public void DestroyBombKeepPlaying()
    {
        ResetSpecial();
        BaseItem?.Node.Destroy();
        BaseItem = null;
    }

    /// <summary>The screw's piece and rope fade in with the board.</summary>
    public void DoFadePieces(float time)
    {
        BaseItem?.DoFade(time);
        RopeController?.DoFade(time);
    }
}
