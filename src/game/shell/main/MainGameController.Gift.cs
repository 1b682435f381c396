using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    PopupReceiveGift? receiveGift;
    PopupReceiveGiftChest? receiveGiftChest;

    // Rewards asked for while one is on screen, shown in turn, so that every caller's callback runs.
    readonly Queue<Action> pendingGifts = new();

    /// <summary>Shows a reward already granted; a multiplier above 1 offers an advert for that many times it.</summary>
    public void ShowReceiveGift(List<object?>? items, Action? complete, int adsMulti, string? module) =>
        ShowInTurn(() =>
        {
            receiveGift ??= Made(PopupReceiveGift.Make(Node));
            receiveGift.ShowEarn(items, complete, adsMulti, module);
        });

    /// <summary>The same reward shown coming out of a chest.</summary>
    public void ShowReceiveGiftChest(List<object?>? items, Action? complete, int adsMulti, string? module) =>
        ShowInTurn(() =>
        {
            receiveGiftChest ??= Made(PopupReceiveGiftChest.Make(Node));
            receiveGiftChest.ShowEarn(items, complete, adsMulti, module);
        });

    public void HideReceiveGift() => receiveGift?.Node.SetActive(false);

    public void HideReceiveGiftChest() => receiveGiftChest?.Node.SetActive(false);

    T Made<T>(T popup) where T : GiftPopup
    {
        popup.Finished += ShowNextGift;
        return popup;
    }

    bool GiftShowing => receiveGift is { IsBusy: true } || receiveGiftChest is { IsBusy: true };

    void ShowInTurn(Action show)
    {
        pendingGifts.Enqueue(show);
        ShowNextGift();
    }

    void ShowNextGift()
    {
        if (!GiftShowing && pendingGifts.TryDequeue(out var next)) next();
    }
}
