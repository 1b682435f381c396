using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The analytics and attribution that a game sent, in order, as the host's services would receive them.</summary>
sealed class Recorder : IAnalytics, IAttribution
{
    public readonly List<(string Name, (string, object)[] Parameters)> Events = [];
    public readonly List<object> Attribution = [];

    public static Recorder Attach(Engine engine)
    {
        var recorder = new Recorder();
        var services = OutsideServices.For(engine);
        services.Analytics = recorder;
        services.Attribution = recorder;
        return recorder;
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, [.. parameters.Select(p => (p.Name, p.Value))]));

    public void SetUserId(string userId) => Events.Add(("user_id", [("user_id", userId)]));

    public void Start(AttributionSettings settings) => Attribution.Add(settings);

    public void TrackEvent(string token) => Attribution.Add(token);

    public void TrackAdRevenue(AdRevenue revenue) => Attribution.Add(revenue);

    /// <summary>The events of one name, each as its parameters.</summary>
    public List<(string, object)[]> Of(string name) => [.. Events.Where(e => e.Name == name).Select(e => e.Parameters)];
}
