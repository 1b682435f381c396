namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    /// <summary>From the home shop button.</summary>
    public const int ShopOrderHome = 12000;

    /// <summary>From the gold bar's + and from every screen that runs short of gold: above everything there.</summary>
    public const int ShopOrderShort = 20000;

    PopupShop? popupShop;
    RemoveAdsController? removeAds;

    /// <summary>Opens the shop, made on first use, at the sorting order the opener asks for.</summary>
    public void ShowPopupShop(int sortingOrder)
    {
        popupShop ??= PopupShop.Build(Node);
        popupShop.Node.SetActive(true);
        popupShop.OnOpenShop(sortingOrder);
    }

    public void HidePopupShop() => popupShop?.Node.SetActive(false);

    /// <summary>Opens the ad-free offer, made on first use; its opening fills it.</summary>
    public void ShowRemoveAds()
    {
        removeAds ??= RemoveAdsController.Build(Node);
        removeAds.Node.SetActive(true);
    }
}
