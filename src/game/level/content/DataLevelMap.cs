using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// Which map a level plays. Up to the last map each level has its own (the configured one, else its
/// own number); beyond it the player replays maps of levels 75 to the last, drawn at random, one per
/// level until it is won, never one of the last three drawn.
/// </summary>
public static class DataLevelMap
{
    const string LastMapKey = "last_random_map";
    const string LastLevelKey = "last_random_level";
    const string RecentKey = "list_recent_map";
    const int FirstRandomLevel = 75;
    const int MaxRedraws = 500;

    /// <summary>The parsed map document: level number as text to map number; null when none was loaded.</summary>
    public static Dictionary<string, object?>? DataConfigMap { get; set; }

    /// <summary>The help-guide table, level number as text to its guide: those levels are never drawn.</summary>
    public static string ConfigHelpGuide { get; set; } = "{}";

    /// <summary>The level whose map is replayed beyond the last map; 0 while none is chosen in this run.</summary>
    public static int TrueLevelOfUnlimited { get; private set; }

    public static int GetMapByLevel(int level)
    {
        if (level > GameStatic.MAX_LEVEL) return ProcessRandomMap();
        ResetLevel();
        return Lookup(level, level);
    }

    public static int mapFromLevel(int level)
    {
        try { return Lookup(level, level); }
        catch (Exception e) when (e is InvalidCastException or FormatException) { return level; }
    }

    static int Lookup(int level, int fallback)
    {
        var key = level.ToString(CultureInfo.InvariantCulture);
        if (DataConfigMap == null || !DataConfigMap.ContainsKey(key)) return fallback;
        return DataConfigMap.GetInt(key);
    }

    public static void ResetLevel()
    {
        TrueLevelOfUnlimited = 0;
        GameUtils.SaveDataPref(LastMapKey, 0);
    }

    public static int GetRandomLevel()
    {
        if (TrueLevelOfUnlimited != 0) return TrueLevelOfUnlimited;
        ProcessRandomMap();
        return TrueLevelOfUnlimited;
    }

    public static int ProcessRandomMap()
    {
        var stored = GameUtils.GetIntPref(LastMapKey);
        if (stored != 0)
        {
            TrueLevelOfUnlimited = GameUtils.GetIntPref(LastLevelKey);
            return stored;
        }
        var level = GameUtils.RandomRange(FirstRandomLevel, GameStatic.MAX_LEVEL);
        var map = mapFromLevel(level);
        var recent = GameUtils.GetStringPref(RecentKey, "[]").ToList() ?? [];
        var guides = ConfigHelpGuide.ToDictionary() ?? [];
        for (var c = 1; guides.ContainsKey(level.ToString(CultureInfo.InvariantCulture)) || (c <= MaxRedraws && checkMap(recent, map)); c++)
        {
            level = GameUtils.RandomRange(FirstRandomLevel, GameStatic.MAX_LEVEL);
            map = mapFromLevel(level);
        }
        TrueLevelOfUnlimited = level;
        recent.Add((long)map);
        while (recent.Count > 3) recent.RemoveAt(0);
        GameUtils.SaveDataPref(LastLevelKey, level);
        GameUtils.SaveDataPref(LastMapKey, map);
        GameUtils.SaveDataPref(RecentKey, recent.ToJson(), forceSave: true);
        return map;
    }

    public static bool checkMap(List<object?> recentList, int map) => recentList.Exists(m => m.ToInt() == map);
}
