using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Offered when a level past the free ones would start without a life: half an hour of unlimited
/// lives for gold, or two lives for an advert. What the player wanted to do goes on from the success
/// callback; the callbacks belong to one showing only.
/// </summary>
public sealed partial class PopupBuyLife : Component
{
    public const int costGold = 200;
    public const int TIME_INFINITY = 1800;
    public const int ADD_LIFE_ADS = 2;

    public Text_ML txtCostGold = null!;
    public Text_ML txtBonusLifeAds = null!;
    public ThemeButton BtnBuy = null!;
    public ThemeButton BtnAds = null!;

    public Action? OnGetLifeSuccess;
    public Action? OnCancel;

    // One grant a showing: a tap that lands while the popup closes must not pay or grant again.
    bool granted;

    public void OnShow(Action? onSuccess, Action? onCancel)
    {
        Node.SetActive(true);
        granted = false;
        OnGetLifeSuccess = onSuccess;
        OnCancel = onCancel;
        txtCostGold.Text = costGold.ToString(CultureInfo.InvariantCulture);
        txtBonusLifeAds.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", ADD_LIFE_ADS);
    }

    public void OnHide() => Node.SetActive(false);

    public void OnClickClose_Editor()
    {
        if (granted) return;
        OnCancel?.Invoke();
        OnHide();
    }

    /// <summary>The gold button answers with the tap's sound only when it buys.</summary>
    public void OnClickBuy_Editor()
    {
        if (granted) return;
        if (UserInfo.Gold < costGold)
        {
            // The shop takes its place; the player comes back here for what they wanted.
            MainGameController.Instance?.ShowPopupShop(MainGameController.ShopOrderShort);
            OnHide();
            return;
        }
        granted = true;
        Tap();
        // The gold and the time it buys change in the same frame, so a kill keeps both or neither.
        UserInfo.RemoveGold(costGold, "buy_life", "buy_life");
        MainGameController.ShowGold();
        AddInfinityLife();
        Succeed();
    }

    public void OnClickAds_Editor()
    {
        if (granted) return;
        if (GameManager.Existing<AdsController>() is { } ads) ads.ProcessShowRewardVideo(onAdsEarn, onAdsCancel, "buy_life");
    }

    void onAdsEarn()
    {
        if (granted) return;
        granted = true;
        AddLife(ADD_LIFE_ADS);
        Succeed();
    }

    static void onAdsCancel() { }

    /// <summary>Half an hour more of unlimited lives, on top of what is left of them.</summary>
    public static void AddInfinityLife()
    {
        UserInfo.InfinityLifeTime += TIME_INFINITY;
        MainGameController.UpdateLife();
    }

    public static void AddLife(int numlife)
    {
        UserInfo.AddLife(numlife);
        MainGameController.UpdateLife();
    }

    void Succeed()
    {
        var success = OnGetLifeSuccess;
        OnHide();
        success?.Invoke();
    }

    static void Tap()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
    }

    protected override void OnDisable()
    {
        OnGetLifeSuccess = null;
        OnCancel = null;
    }
}
