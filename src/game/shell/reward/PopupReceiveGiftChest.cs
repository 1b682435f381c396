using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>One row of the chest's spread: where each item lands for a reward of so many items.</summary>
public sealed record Vector3Row(Vector2[] Vector);

/// <summary>
/// The reward popup with a chest: the chest opens first, and the items spring out of it to their
/// places before they are collected. Neither a tap nor the advert acts until the chest has opened.
/// </summary>
public sealed partial class PopupReceiveGiftChest : GiftPopup
{
    /// <summary>One-shot: runs after the caller's callback when the popup closes, then is cleared.</summary>
    public static Action? OnClose;

    public SpriteSheetHelper sshChestAnim = null!;
    public Vector3Row[] PosItems = [];
    bool isAppear;

    protected override void RaiseOnClose()
    {
        var hook = OnClose;
        OnClose = null;
        hook?.Invoke();
    }

    protected override bool CanCollect => !isAppear && !isReceiving;

    protected override bool CanOfferAdvert => !isAppear && !isReceiving;

    /// <summary>The chest opens; the items come out when it has.</summary>
    protected override void OnShowing(bool collectNow)
    {
        isAppear = true;
        var chest = sshChestAnim;
        chest.ShowFirstImage();
        chest.HandleEnd = onChestOpened;
        chest.Node.SetActive(true);
        chest.StartAnim();
    }

    void onChestOpened()
    {
        sshChestAnim.StopAnim(false);
        sshChestAnim.HandleEnd = null;
        sshChestAnim.Node.SetActive(true);
        sshChestAnim.image?.Node.SetActive(true);
        runAnimListItems();
    }

    public void runAnimListItems()
    {
        showListGift(listDataItem, true);
        this.Wait(1, () =>
        {
            isAppear = false;
            if (adsMulti <= 1) OnClickReceiveGiftOne_Editor();
        });
    }

    /// <summary>Each item springs from the chest to its place in the row for a reward of that size.</summary>
    protected override void ArrangeItems(Node[] slots, int shown, bool isAnim)
    {
        if (shown == 0 || shown > PosItems.Length) return;
        var row = PosItems[shown - 1].Vector;
        for (var i = 0; i < shown && i < row.Length; i++)
        {
            var slot = slots[i];
            if (!isAnim)
            {
                slot.Position = row[i];
                continue;
            }
            Tweens.Kill(slot);
            slot.Position = Vector2.Zero;
            slot.UniformScale = 0;
            slot.ScaleTo(1, 0.25f);
            slot.MoveTo(row[i], 0.25f);
        }
    }

    protected override void OnLastLanding() => sshChestAnim.Node.SetActive(false);
}
