using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class GameStatic
{
    /// <summary>The journey's nodes, a list: the cached copy, else the offline one while no node is known.</summary>
    static void LoadSweetJourney(string? offline)
    {
        try
        {
            SweetJourneyHelper.SetDataEvent(GameUtils.GetStringPref(FirebaseConstant.CONFIG_SWEET_JOURNEY, "[]").ToList());
            if (SweetJourneyHelper.DataEvent is { Count: > 0 } || offline == null) return;
            if (offline.ToList() is not { } copy) Log.Error($"The offline copy of the configuration '{FirebaseConstant.CONFIG_SWEET_JOURNEY}' is not a JSON list.");
            else SweetJourneyHelper.SetDataEvent(copy);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"configuration '{FirebaseConstant.CONFIG_SWEET_JOURNEY}'");
        }
    }

    /// <summary>
    /// The event schedule: the cached copy, else, when that one does not load (there is none, or it
    /// lacks a list or a readable date), the offline one.
    /// </summary>
    static void LoadEventSchedule(string? offline)
    {
        var cached = GameUtils.GetStringPref(FirebaseConstant.CONFIG_EVENT, "{}");
        try { EventManager.ParseEventList(cached.ToDictionary()); }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            // Nothing cached yet is the usual first launch; a cached copy that fails is worth a word.
            if (cached.ToDictionary() is { Count: > 0 }) Log.Warning($"The cached configuration '{FirebaseConstant.CONFIG_EVENT}' does not load: {e.Message}");
        }
        if (EventManager.IsInit || offline == null) return;
        try { EventManager.ParseEventList(offline.ToDictionary()); }
        catch (Exception e)
        {
            Log.Exception(e, $"offline configuration '{FirebaseConstant.CONFIG_EVENT}'");
        }
    }
}
