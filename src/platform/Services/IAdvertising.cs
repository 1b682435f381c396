namespace Quorvandel.Platform;

/// <summary>
/// The advertising mediation: banners, interstitials and rewarded videos, each addressed by a unit id.
/// Every operation returns at once. Every event is raised on the main thread between frames (through
/// the engine's dispatcher), never from inside a call to the service, so a handler may call it again.
/// </summary>
public interface IAdvertising
{
    /// <summary>Starts the mediation; <see cref="Started"/> follows once adverts can be loaded.</summary>
    void Initialize();

    event Action? Started;

    /// <summary>Makes the banner of a unit, hidden until <see cref="ShowBanner"/>; it loads on its own.</summary>
    void CreateBanner(string unitId, BannerPosition position, Color background, string placement);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    /// <summary>Shows a ready interstitial over the whole screen; the game is suspended until it is hidden.</summary>
    void ShowInterstitial(string unitId, string placement);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    /// <summary>Shows a ready rewarded video over the whole screen; the game is suspended until it is hidden.</summary>
    void ShowRewarded(string unitId, string placement);

    event Action<AdFormat, AdInfo>? Loaded;

    event Action<AdFormat, string, AdError>? LoadFailed;

    event Action<AdFormat, AdInfo>? Displayed;

    event Action<AdFormat, AdInfo, AdError>? DisplayFailed;

    event Action<AdFormat, AdInfo>? Clicked;

    /// <summary>A full-screen advert closed; the game runs again.</summary>
    event Action<AdFormat, AdInfo>? Hidden;

    /// <summary>The rewarded video was watched far enough to earn its reward; raised before its <see cref="Hidden"/>.</summary>
    event Action<AdInfo>? RewardReceived;

    /// <summary>An impression was paid for.</summary>
    event Action<AdFormat, AdInfo>? RevenuePaid;
}

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}

/// <summary>What the mediation tells of one advert.</summary>
/// <param name="AdUnitIdentifier">The unit id the advert was loaded for.</param>
/// <param name="NetworkName">The network that served it.</param>
/// <param name="AdFormat">The format's own text ("BANNER", "INTER", "REWARDED").</param>
/// <param name="Placement">The placement it was shown for; empty before it shows.</param>
/// <param name="Revenue">What the impression earned, in US dollars.</param>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, string Placement, double Revenue);

public sealed record AdError(string Message);
