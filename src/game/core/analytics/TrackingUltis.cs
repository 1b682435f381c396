namespace Quorvandel.Game;

/// <summary>Counters kept in preferences under the event's own name; none of them forces a save.</summary>
public static class TrackingUltis
{
    /// <summary>Counts the event and sends it with the player's level and the new count.</summary>
    public static void TrackingCount(string eventName)
    {
        var count = GameUtils.GetIntPref(eventName) + 1;
        GameUtils.SaveDataPref(eventName, count);
        TrackingHelper.LogEvent(eventName,
            new TrackingHelper.EventParam("level", UserInfo.LevelPlayed),
            new TrackingHelper.EventParam("count", count));
    }

    /// <summary>Counts without sending anything: how often the offer popups have been seen.</summary>
    public static void CountLifeTime(string counterName) => GameUtils.SaveDataPref(counterName, GetCountLifeTime(counterName) + 1);

    public static int GetCountLifeTime(string counterName) => GameUtils.GetIntPref(counterName);
}
