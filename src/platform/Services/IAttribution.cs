namespace Quorvandel.Platform;

/// <summary>Attribution: started once with the build's settings, then events by token and advertising revenue.</summary>
public interface IAttribution
{
    void Start(AttributionSettings settings);

    void TrackEvent(string token);

    void TrackAdRevenue(AdRevenue revenue);
}

/// <param name="AppToken">The application's token; a deployment secret, never written out.</param>
/// <param name="Production">Production environment, else the sandbox.</param>
/// <param name="AllowSuppressLog">The service may silence its own log.</param>
/// <param name="VerboseLog">The service logs everything it does.</param>
/// <param name="PreinstallTracking">Installs that came with the device are told apart.</param>
public sealed record AttributionSettings(string AppToken, bool Production, bool AllowSuppressLog, bool VerboseLog, bool PreinstallTracking);

/// <summary>The revenue of one paid advert impression.</summary>
/// <param name="Source">Who reports it: <see cref="MediationSource"/> for the advertising mediation.</param>
public sealed record AdRevenue(string Source, double Amount, string Currency, string? Network, string? AdUnit, string? Placement)
{
    public const string MediationSource = "mediation";
}
