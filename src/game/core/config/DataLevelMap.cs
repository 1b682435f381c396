using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// Which authored map a level plays. Levels up to <see cref="GameStatic.MAX_LEVEL"/> play the map
/// that the configuration names, else their own. Beyond it the player replays a map of levels 75 to
/// the last, drawn at random away from the last three drawn and from levels with a help guide; the
/// draw is stored, so a lost level and a restart replay the same map until the level is won.
/// </summary>
public static class DataLevelMap
{
    const int FirstReplayLevel = 75;
    const int RecentMaps = 3;
    const int MaxRedraws = 500;
    const string LastMapKey = "last_random_map";
    const string LastLevelKey = "last_random_level";
    const string RecentKey = "list_recent_map";

    /// <summary>Level number (as text) to map number; null when no configuration was loaded.</summary>
    public static Dictionary<string, object?>? DataConfigMap;

    /// <summary>The level whose map is replayed beyond the last level; 0 while none is chosen in this run.</summary>
    public static int TrueLevelOfUnlimited;

    static string? configHelpGuide;

    /// <summary>The help-guide levels (JSON), from the game data unless set: guided levels are never replayed at random.</summary>
    public static string ConfigHelpGuide
    {
        get => configHelpGuide ?? GameDataSO.Instance?.ConfigHelpGuide ?? "";
        set => configHelpGuide = value;
    }

    public static int GetMapByLevel(int level)
    {
        if (level > GameStatic.MAX_LEVEL) return ProcessRandomMap();
        ResetLevel();
        return Configured(level);
    }

    /// <summary>The source level of the current random map, drawing one when none is chosen.</summary>
    public static int GetRandomLevel()
    {
        if (TrueLevelOfUnlimited != 0) return TrueLevelOfUnlimited;
        ProcessRandomMap();
        return TrueLevelOfUnlimited;
    }

    /// <summary>Forgets the random map, so the next level beyond the last draws anew.</summary>
    public static void ResetLevel()
    {
        TrueLevelOfUnlimited = 0;
        GameUtils.SaveDataPref(LastMapKey, 0);
    }

    public static int ProcessRandomMap()
    {
        var stored = GameUtils.GetIntPref(LastMapKey, 0);
        if (stored != 0)
        {
            TrueLevelOfUnlimited = GameUtils.GetIntPref(LastLevelKey, 0);
            return stored;
        }
        var level = GameUtils.RandomRange(FirstReplayLevel, GameStatic.MAX_LEVEL);
        var map = mapFromLevel(level);
        var recent = GameUtils.GetStringPref(RecentKey, "[]").ToList() ?? [];
        var guided = ConfigHelpGuide.ToDictionary() ?? [];
        // A level with a help guide teaches a piece and is never replayed; recent maps are avoided while redraws last.
        for (var attempt = 1; guided.ContainsKey(Key(level)) || (attempt <= MaxRedraws && checkMap(recent, map)); attempt++)
        {
            level = GameUtils.RandomRange(FirstReplayLevel, GameStatic.MAX_LEVEL);
            map = mapFromLevel(level);
        }
        TrueLevelOfUnlimited = level;
        recent.Add(map);
        while (recent.Count > RecentMaps) recent.RemoveAt(0);
        GameUtils.SaveDataPref(LastLevelKey, level);
        GameUtils.SaveDataPref(LastMapKey, map);
        GameUtils.SaveDataPref(RecentKey, recent.ToJson(), forceSave: true);
        return map;
    }

    /// <summary>The configured map of a level, else the level's own.</summary>
    public static int mapFromLevel(int level) => Configured(level);

    public static bool checkMap(List<object?> recentList, int map) => recentList.Any(m => m.ToInt() == map);

    static int Configured(int level) =>
        DataConfigMap != null && DataConfigMap.TryGetValue(Key(level), out var map) ? map.ToInt() : level;

    static string Key(int level) => level.ToString(CultureInfo.InvariantCulture);
}
