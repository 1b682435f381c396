using Quorvandel.Platform;

namespace Quorvandel.Services;

public sealed partial class DesktopAdverts
{
    readonly Dictionary<string, AdvertBanner> banners = [];

    /// <summary>
    /// Makes a unit's strip, hidden, and loads it on the next frame. The strip draws its own backdrop,
    /// so <paramref name="background"/> shows nowhere.
    /// </summary>
    public void CreateBanner(string unitId, BannerPosition position, Color background, string placement)
    {
        if (banners.Remove(unitId, out var old)) old.Node.Destroy();
        var info = Info(AdFormat.Banner, unitId, placement);
        var banner = cards.Count > 0 ? AdvertBanner.Create(engine, cards, position, nextCard) : null;
        if (banner != null)
        {
            banners[unitId] = banner;
            banner.Tapped += () => Post(() => Clicked?.Invoke(AdFormat.Banner, info));
            banner.CardShown += () => Post(() => RevenuePaid?.Invoke(AdFormat.Banner, info));
        }
        Post(() =>
        {
            if (banner is { IsDestroyed: true }) return;
            if (banner == null || !HasFill)
            {
                LoadFailed?.Invoke(AdFormat.Banner, unitId, new AdError(NoFill));
                return;
            }
            Loaded?.Invoke(AdFormat.Banner, info with { Placement = "" });
            banner.IsLoaded = true;
        });
    }

    /// <summary>Shows the unit's strip; one asked for before its load completes appears once it has.</summary>
    public void ShowBanner(string unitId)
    {
        if (banners.TryGetValue(unitId, out var banner)) banner.Wanted = true;
    }

    public void HideBanner(string unitId)
    {
        if (banners.TryGetValue(unitId, out var banner)) banner.Wanted = false;
    }

    /// <summary>The unit's strip, for the gallery and tests; null before it is made.</summary>
    public AdvertBanner? Banner(string unitId) => banners.GetValueOrDefault(unitId);
}
