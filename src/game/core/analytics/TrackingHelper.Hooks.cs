using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Report hooks that the game calls at its moments (a level's end, an advert's request, a screen's
/// close) and that send nothing: no report is wanted there.
/// </summary>
public static partial class TrackingHelper
{
    public static void FCSessionLog(int sessionDuration, GameEnums.GameMode gameMode) { }

    public static void FCResourceLog(GameEnums.FlowType flow, string itemType, string itemId, string currency, int amount) { }

    public static void FCAdvertisementLog(GameEnums.AdType adType, string occasion) { }

    public static void FCLevelLog(int level, int duration, int wave, bool isHard, GameEnums.LevelStatus status) { }

    public static void FCFunnelLog(string funnelName, string action, int priority, int currentLevel) =>
        Log.Debug($"funnel {funnelName}: {action} ({priority}) at level {currentLevel}");

    public static void LogStartGame() { }

    public static void AFLogEvent(string eventName, Dictionary<string, string>? values) =>
        Log.Debug($"af event {eventName}: {string.Join(", ", (values ?? []).Select(v => v.Key + "=" + v.Value))}");

    /// <summary>The text in that colour, as rich text for a log line.</summary>
    public static string LogColor(Color color, string text) => text.ToColor(color);
}
