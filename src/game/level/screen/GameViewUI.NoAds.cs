using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    const float NoAdsSize = 100;

    /// <summary>The ad-free offer, at the tray's left end while the player still sees adverts.</summary>
    public ThemeButton btnTopUpNoAds { get; private set; } = null!;

    void BuildNoAdsButton(float trayY)
    {
        btnTopUpNoAds = Theme.RoundButton(Tone.Red, "home/offer_no_ads", size: NoAdsSize);
        btnTopUpNoAds.Node.Name = nameof(btnTopUpNoAds);
        btnTopUpNoAds.Node.SetParent(canvas);
        btnTopUpNoAds.Node.Anchored(0, 0.5f).At(AdsBoosterInset, trayY);
        var tag = Theme.Text("home_no_ads", 0, -NoAdsSize * 0.62f, 130, 40, 26, Palette.White, outlined: true);
        tag.Node.SetParent(btnTopUpNoAds.Node);
        btnTopUpNoAds.OnClick = onTopUpNoAds;
        ShowNoAdsButton();
    }

    /// <summary>
    /// Shown while the player has not bought the ad-free option. The extra-time offer stands in the same
    /// place and takes it while offered.
    /// </summary>
    void ShowNoAdsButton() =>
        btnTopUpNoAds.Node.SetActive(!GameStatic.IsRemoveAds && GetAdsBooster(ItemKeyConstant.TIME) is not { Node.ActiveSelf: true });

    void onTopUpNoAds()
    {
        RemoveAdsController.OnClose += updateGUIBooster;
        MainGameController.Instance?.ShowRemoveAds();
    }
}
