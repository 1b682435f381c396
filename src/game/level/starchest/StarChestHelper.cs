using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The star chest: every won level adds a star to the current chest, and the win screen shows the
/// stars gathered against the stars the chest asks for. The chests and their gifts come from the
/// configuration; the progress is one stored record. Nothing opens the chest yet: it only counts.
/// </summary>
public static class StarChestHelper
{
    const string PrefKey = "star_chest";

    // Once past the last chest the progress goes on from the third, not from the first.
    const int WrapIndex = 2;

    static bool inited;

    public static int Current;
    public static int CurrentIndex;
    public static int Next;
    public static List<object?>? CurrentGift;

    /// <summary>The chests, from the configuration's offline load.</summary>
    public static Dictionary<string, object?>? Config;

    static readonly Dictionary<string, object?> saveData = [];

    /// <summary>Reads the stored progress once a run; a player with none starts on the first chest.</summary>
    public static void Init()
    {
        if (inited) return;
        var stored = GameUtils.GetStringPref(PrefKey, "{}").ToDictionary() ?? [];
        Dictionary<string, object?>? source;
        if (stored.Count == 0)
        {
            Current = 0;
            CurrentIndex = 0;
            source = Chest(0);
            // Without chests to fill the stars still count, against a chest that asks for none.
            Next = source.GetInt("required");
        }
        else
        {
            Current = stored.GetInt("current");
            Next = stored.GetInt("next");
            CurrentIndex = stored.GetInt("index");
            source = stored;
        }
        CurrentGift = source.GetList("gift");
        inited = true;
    }

    /// <summary>Adds stars and saves at once; a chest may hold more than it asks for.</summary>
    public static void AddStar(int star)
    {
        Init();
        Current += star;
        SaveData();
    }

    public static void SaveData()
    {
        saveData.Clear();
        saveData["current"] = Current;
        saveData["next"] = Next;
        saveData["index"] = CurrentIndex;
        saveData["gift"] = CurrentGift;
        GameUtils.SaveDataPref(PrefKey, saveData.ToJson(), forceSave: true);
    }

    /// <summary>Moves on to the next chest with no stars.</summary>
    public static void NextReward()
    {
        Init();
        Current = 0;
        CurrentIndex++;
        var count = Chests?.Count ?? 0;
        if (CurrentIndex >= count) CurrentIndex = WrapIndex;
        // A configuration of fewer chests than that keeps to its last one.
        if (CurrentIndex >= count) CurrentIndex = Math.Max(0, count - 1);
        var chest = Chest(CurrentIndex);
        CurrentGift = chest.GetList("gift");
        Next = chest.GetInt("required");
        SaveData();
    }

    static List<object?>? Chests => Config.GetList("data");

    static Dictionary<string, object?>? Chest(int index) =>
        Chests is { } chests && index < chests.Count ? chests[index] as Dictionary<string, object?> : null;
}
