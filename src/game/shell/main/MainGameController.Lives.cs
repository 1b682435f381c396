namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    PopupBuyLife? buyLife;

    /// <summary>The buy-life offer, made on first use; <paramref name="onSuccess"/> goes on with what the player wanted.</summary>
    public void ShowBuyLife(Action? onSuccess, Action? onCancel)
    {
        buyLife ??= PopupBuyLife.Make(Node);
        buyLife.OnShow(onSuccess, onCancel);
    }

    public void HideBuyLife() => buyLife?.OnHide();
}
