namespace Quorvandel.Game;

public sealed partial class PopupLoseGame
{
    /// <summary>The revive pack's id in the shop's catalogue.</summary>
    public const int PACK_ID_SHOP = 13;

    public ShopItemRevivePackage shopItemRevivePackage = null!;

    /// <summary>
    /// Out of space in a main level, the revive pack is offered under the popup while the catalogue has
    /// it for sale: its gold, and a continue at no price once the purchase is granted.
    /// </summary>
    void ShowRevivePackage(EndGameData endGameData)
    {
        shopItemRevivePackage.Node.SetActive(false);
        ShopItem.OnBuyComplete -= handleBuyComplete;
        if (GameManager.GameMode != GameEnums.GameMode.Level || endGameData.TypeEndGame != GameEnums.TypeEndGame.FullHole) return;
        if (ShopHelper.GetDataByID(PACK_ID_SHOP, checkDay: false) is not { } pack) return;
        shopItemRevivePackage.Node.SetActive(true);
        shopItemRevivePackage.InitData(pack, "revive_package");
        ShopItem.OnBuyComplete += handleBuyComplete;
    }

    /// <summary>The revive pack was bought: play on. Gold bought in the shop over this popup buys no continue.</summary>
    public void handleBuyComplete(int idPackage)
    {
        if (idPackage != PACK_ID_SHOP || answered) return;
        answered = true;
        OnClickKeepPlaying?.Invoke(0);
    }

    protected override void OnDisable() => ShopItem.OnBuyComplete -= handleBuyComplete;
}
