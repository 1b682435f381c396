using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the advertising mediation tells of one paid impression; revenue in US dollars.</summary>
public sealed record AdImpression(string? NetworkName, string? AdUnitIdentifier, string? AdFormat, double Revenue, string? Placement);

/// <summary>The revenue reports of each paid advert impression, sent in this order by the advertising service.</summary>
public static class LogAdRevenue
{
    const string Currency = "USD";

    public static void SendEventFirebase(AdImpression impression) =>
        TrackingHelper.LogEvent("ad_impression",
            new TrackingHelper.EventParam("ad_platform", "Applovin"),
            new TrackingHelper.EventParam("ad_source", impression.NetworkName),
            new TrackingHelper.EventParam("ad_unit_name", impression.AdUnitIdentifier),
            new TrackingHelper.EventParam("ad_format", impression.AdFormat),
            new TrackingHelper.EventParam("currency", Currency),
            new TrackingHelper.EventParam("value", impression.Revenue));

    /// <summary>This report goes nowhere.</summary>
    public static void SendEventAppsFlyer(AdImpression impression) { }

    /// <summary>The revenue event token, then the revenue itself; the token carries no amount.</summary>
    public static void SendEventAdjust(AdImpression impression)
    {
        if (OutsideServices.Current?.Attribution is not { } attribution) return;
        attribution.TrackEvent(Enviroment.AdjustEventToken);
        attribution.TrackAdRevenue(new AdRevenue(AdRevenue.MediationSource, impression.Revenue, Currency,
            impression.NetworkName, impression.AdUnitIdentifier, impression.Placement));
    }
}
