using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The ad-free offer: the ad-free bundle (record 3). Buying it ends banners and interstitials for
/// good; once the option is owned the popup closes as soon as it opens.
/// </summary>
public sealed partial class RemoveAdsController : Component
{
    public ShopItemAds? shopItemPackProMax;
    public ThemeButton? btnIAP;
    public ButtonScale? btnClose;
    public Dictionary<string, string> sprites { get; } = new() { ["gold"] = "shop/gold/goldIcon0004" };
    public Image? imgGold;
    public int PACK_ID = 3;
    public string nameSource = "remove_ads";

    Routine? waitCatalogue;

    /// <summary>Raised once when the popup has opened, then cleared.</summary>
    public static event Action? OnComplete;

    /// <summary>Raised once when the popup closes, then cleared.</summary>
    public static event Action? OnClose;

    protected override void OnEnable()
    {
        shopItemPackProMax?.Node.SetActive(true);
        OneShot.Raise(ref OnComplete);
        btnIAP?.Node.SetActive(false);
        showPack();
        if (Node.ActiveInHierarchy)
        {
            waitCatalogue = StartRoutine(WhenCatalogueReady());
            ShopItem.OnBuyComplete += onBuyComplete;
            ShopItem.ActionBuy += onActionBuy;
        }
        ShopHelper.ReportView(nameSource);
    }

    protected override void OnDisable()
    {
        ShopItem.OnBuyComplete -= onBuyComplete;
        ShopItem.ActionBuy -= onActionBuy;
        StopRoutine(waitCatalogue);
    }

    public void OnClose_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        Close();
    }

    void Close()
    {
        Node.SetActive(false);
        OneShot.Raise(ref OnClose);
    }

    void showPack()
    {
        if (ShopHelper.GetDataByID(PACK_ID, checkDay: false) is { } record && shopItemPackProMax != null)
        {
            shopItemPackProMax.InitData(record, nameSource);
            if (imgGold != null)
            {
                imgGold.Picture = Pictures.Get(sprites["gold"]);
                imgGold.SetNativeSize();
            }
        }
        checkRemoveAds();
    }

    /// <summary>Owned already, or nothing left to sell: the popup goes, and so does home's ad-free icon.</summary>
    void checkRemoveAds()
    {
        if (!GameStatic.IsRemoveAds && shopItemPackProMax is { Node.ActiveSelf: true }) return;
        Close();
        HomeController.Current?.BtnRemoveAds.Node.SetActive(false);
    }

    IEnumerable<Wait?> WhenCatalogueReady()
    {
        yield return Wait.Until(() => ShopHelper.InitComplete);
        showPack();
    }

    /// <summary>Only an ad-free record makes the player ad-free: gold bought in the shop over this popup does not.</summary>
    static void onActionBuy(ShopItem item, TypeBuy kind)
    {
        if (item.ID is 2 or 3) ShopHelper.SetRemoveAds();
    }

    void onBuyComplete(int id) => checkRemoveAds();

    /// <summary>
    /// The after-level queue's ad-free offer: on the win that reaches the option's unlock level, for a
    /// player who does not own it, the popup opens behind the waiting overlay and the queue goes on when it closes.
    /// </summary>
    public static void QueueAfterLevel(bool isWin)
    {
        if (!isWin || GameStatic.IsRemoveAds || GameUtils.GetRequireLevelFeature(FeatureName) != UserInfo.Level) return;
        ActionQueueAfterGame.Add(() =>
        {
            LoadingController.Instance?.ShowWaiting(false);
            OnComplete += HideWaiting;
            OnClose += ActionQueueAfterGame.RunAction;
            MainGameController.Instance?.ShowRemoveAds();
        });
    }

    public const string FeatureName = "remove_ads";

    static void HideWaiting() => LoadingController.Instance?.HideWaiting();
}
