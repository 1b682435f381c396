using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>
/// Analytics and attribution kept on this machine: one JSON line per event in <see cref="FileName"/>
/// of the data folder, nothing sent anywhere. Lines are written off the main thread, in the order the
/// game sent them. When the file would grow past its cap it becomes <see cref="OldFileName"/>, and
/// the one before that is dropped, so the two together never hold much more than twice the cap.
/// </summary>
public sealed partial class AnalyticsLog : IAnalytics, IAttribution, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const long DefaultCapBytes = 4 * 1024 * 1024;

    readonly TimeProvider clock;
    readonly long capBytes;

    /// <param name="clock">The game's wall clock, which stamps each line.</param>
    public AnalyticsLog(string folder, TimeProvider clock, long capBytes = DefaultCapBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capBytes);
        this.clock = clock;
        this.capBytes = capBytes;
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        size = LiveLength();
    }

    public string Folder { get; }

    string LivePath => Path.Combine(Folder, FileName);
    string OldPath => Path.Combine(Folder, OldFileName);

    /// <summary>Makes this the engine's analytics and attribution, and finishes its writes when the run ends.</summary>
    public static AnalyticsLog Attach(Engine engine, string folder)
    {
        var log = new AnalyticsLog(folder, engine.Clock.Wall);
        var services = OutsideServices.For(engine);
        services.Analytics = log;
        services.Attribution = log;
        engine.Quitting += log.Flush;
        return log;
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Enqueue(AnalyticsLine.Format(clock.GetUtcNow(), "analytics", name, parameters.Select(p => (p.Name, (object?)p.Value))));

    public void SetUserId(string userId) =>
        Enqueue(AnalyticsLine.Format(clock.GetUtcNow(), "analytics", "user_id", [("user_id", (object?)userId)]));

    public void Start(AttributionSettings settings) =>
        // The app token is a deployment secret: it stays out of the file.
        Attribution("start",
        [
            ("environment", settings.Production ? "production" : "sandbox"),
            ("verbose_log", settings.VerboseLog),
            ("allow_suppress_log", settings.AllowSuppressLog),
            ("preinstall_tracking", settings.PreinstallTracking),
        ]);

    public void TrackEvent(string token) => Attribution("event", [("token", token)]);

    public void TrackAdRevenue(AdRevenue revenue) =>
        Attribution("ad_revenue",
        [
            ("source", revenue.Source),
            ("amount", revenue.Amount),
            ("currency", revenue.Currency),
            ("network", revenue.Network),
            ("ad_unit", revenue.AdUnit),
            ("placement", revenue.Placement),
        ]);

    void Attribution(string name, IEnumerable<(string, object?)> parameters) =>
        Enqueue(AnalyticsLine.Format(clock.GetUtcNow(), "attribution", name, parameters));

    public void Dispose() => Flush();
}
