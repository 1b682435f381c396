using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class CollectBoxController
{
    /// <summary>Clovers in one flight at most, whatever the count.</summary>
    public const int MaxBoxes = 8;

    const float Gather = 0.6f;
    const float Spacing = 0.05f;
    const float Leg = 0.3f;

    /// <summary>
    /// Clovers, already added, burst out in the middle of the screen and fly into the widget's clover,
    /// which counts the bar up by an even share at each arrival. After the last the bar shows the true
    /// count, and the quests it completes are paid.
    /// </summary>
    public void StartEffProgress(int quantity)
    {
        if (quantity <= 0) return;
        var boxes = Math.Min(quantity, MaxBoxes);
        var shown = UserInfo.Clover - quantity;
        var step = quantity / boxes;
        var arrived = 0;
        var owner = MainGameController.LongWaits;
        for (var i = 0; i < boxes; i++)
        {
            var delay = Gather + i * Spacing;
            owner.Wait(i * Spacing, () =>
            {
                var box = FlyingClover();
                box.WorldPosition = Vector2.Zero;
                box.WorldMoveTo(new Vector2(GameUtils.RandomRange(-0.6f, 0.6f), GameUtils.RandomRange(-0.4f, 0.4f)), Leg);
                var end = transBoxTarget.WorldPosition;
                box.WorldMoveXTo(end.X, Leg, Ease.OutQuad).SetDelay(delay);
                box.WorldMoveYTo(end.Y, Leg, Ease.InQuad).SetDelay(delay).OnComplete(() =>
                {
                    transBoxTarget.SquishItem(0.5f);
                    box.Destroy();
                    if (arrived++ == 0) SoundController.Instance?.PlaySoundEffectOneShot("BoxCollect");
                    shown += step;
                    UpdateProgressAnimation(shown);
                    if (arrived == boxes) Landed();
                });
            });
        }
    }

    /// <summary>A copy of the widget's clover, as large on screen, in the layer above home.</summary>
    Node FlyingClover()
    {
        var size = transBoxTarget.Size * cgMain.Node.UniformScale;
        return Theme.Icon(CloverPicture, 0, 0, size.X, canvasEff).Node;
    }

    void Landed()
    {
        UpdateProgress();
        if (CollectBoxHelper.IsHaveGift()) onReceiveReward();
        else OneShot.Raise(ref OnComplete);
        if (CollectBoxHelper.IsCompleteAllQuest()) txtProgress.Text = "";
    }

    /// <summary>Pays the quest the clovers complete, and every one after it; then the opener goes on.</summary>
    public void OnReceiveReward()
    {
        if (CollectBoxHelper.IsHaveGift()) onReceiveReward();
    }

    /// <summary>One claim: the clovers spent, the gift granted and shown; the next claim follows the popup.</summary>
    public void onReceiveReward()
    {
        // The quest that the clovers pay is the model's current one, whatever the widget last showed.
        curData = CollectBoxHelper.GetCurrentDataQuest();
        if (curData == null)
        {
            OneShot.Raise(ref OnComplete);
            return;
        }
        var gift = CollectBoxHelper.Claim(curData);
        LoadingController.Instance?.HideWaiting();
        curData = CollectBoxHelper.GetCurrentDataQuest();
        MainGameController.Instance?.ShowReceiveGift(gift, () =>
        {
            if (IsDestroyed)
            {
                OneShot.Raise(ref OnComplete);
                return;
            }
            OnShow(false);
            CheckUnLock();
            if (CollectBoxHelper.IsHaveGift()) MainGameController.LongWaits.WaitEndFrame(onReceiveReward);
            else OneShot.Raise(ref OnComplete);
        }, 1, CollectBoxHelper.Module);
    }
}
