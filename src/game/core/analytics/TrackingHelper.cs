using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Every analytics event of the game goes through <see cref="LogEvent"/>, which hands it to the
/// host's analytics service (when the host gave one) and counts it by name for the run.
/// </summary>
public static partial class TrackingHelper
{
    static readonly Dictionary<string, int> sentCounts = [];

    /// <summary>How often each analytics event was sent in this run, by name; the playtest scripts read it.</summary>
    public static IReadOnlyDictionary<string, int> SentCounts => sentCounts;

    public static int SentCount(string eventName) => sentCounts.GetValueOrDefault(eventName);

    /// <summary>
    /// Sends the event with its parameters in order: each as a text when it has one, else as an
    /// integer, else as a real. A parameter with no value of any kind is left out.
    /// </summary>
    public static void LogEvent(string eventName, params IReadOnlyList<EventParam> parameters)
    {
        sentCounts[eventName] = sentCounts.GetValueOrDefault(eventName) + 1;
        var built = new List<AnalyticsParameter>(parameters.Count);
        foreach (var p in parameters)
        {
            if (p.StringValue != null) built.Add(new AnalyticsParameter(p.ParamName, p.StringValue));
            else if (p.LongValue != EventParam.NoLong) built.Add(new AnalyticsParameter(p.ParamName, p.LongValue));
            else if (p.DoubleValue != EventParam.NoDouble) built.Add(new AnalyticsParameter(p.ParamName, p.DoubleValue));
        }
        if (Log.MinimumLevel <= LogLevel.Debug)
            Log.Debug($"event {eventName}: {string.Join(", ", parameters.Select(p => p.ParamName + "=" + p.GetAFValue()))}");
        OutsideServices.Current?.Analytics?.LogEvent(eventName, built);
    }

    public static void LogButtonClick(string buttonName, string sceneName) =>
        LogEvent("button_click", new EventParam("button_name", buttonName), new EventParam("scene", sceneName));

    /// <summary>Sends the attribution event of a won level, when the configuration has a token for it.</summary>
    public static void SendEventAdjustWinLevel(int level)
    {
        var token = GameStatic.DataAdjustEventGame.GetString(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level_{0}", level));
        if (string.IsNullOrEmpty(token)) return;
        OutsideServices.Current?.Attribution?.TrackEvent(token);
    }
}
