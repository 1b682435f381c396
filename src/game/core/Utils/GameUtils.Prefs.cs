using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The game's static helpers. Preferences: every key is stored under one prefix; a write is readable
/// at once and noted in <see cref="GameStatic.CachePref"/> until the next flush asks the store to save.
/// The per-user flags are kept for callers and change nothing: there are no per-user keys.
/// </summary>
public static partial class GameUtils
{
    public const string KeyPrefix = "Rimo_play31_";

    static PreferenceStore Store => Engine.Current?.Prefs
        ?? throw new InvalidOperationException("No preference store is attached to the running engine.");

    public static string getPlayerPref(string key, bool isUser = false) => KeyPrefix + key;

    public static void SaveDataPref(string key, int value, bool isUser = false, bool forceSave = false)
    {
        Store.SetInt(getPlayerPref(key, isUser), value);
        Noted(key, value.ToString(CultureInfo.InvariantCulture), forceSave);
    }

    public static void SaveDataPref(string key, string value, bool isUser = false, bool forceSave = false)
    {
        Store.SetString(getPlayerPref(key, isUser), value);
        Noted(key, value, forceSave);
    }

    static void Noted(string key, string text, bool forceSave)
    {
        GameStatic.CachePref.Put(key, text);
        if (forceSave) ForceSavePref();
    }

    public static int GetIntPref(string key, int defaultValue = 0, bool isUser = false) =>
        Store.GetInt(getPlayerPref(key, isUser), defaultValue);

    public static string GetStringPref(string key, string defaultValue = "", bool isUser = false) =>
        Store.GetString(getPlayerPref(key, isUser), defaultValue);

    /// <summary>Saves everything at the end of this frame, when anything was written since the last save.</summary>
    public static void ForceSavePref()
    {
        if (GameStatic.CachePref.Count == 0) return;
        Store.RequestSave();
        GameStatic.CachePref.Clear();
    }

    /// <summary>Deletes a key; it reaches the disk with the next save that has a write in it.</summary>
    public static void DeleteDataPref(string key) => Store.Delete(getPlayerPref(key));

    public static bool HaveDataPref(string key) => Store.Has(getPlayerPref(key));

    /// <summary>Counts sessions for the session-start report.</summary>
    public static int IncreaseCountSessionStart() => Increase("count_session_start");

    /// <summary>Counts completed rewarded adverts for their report.</summary>
    public static int IncreaseCountReward() => Increase("count_rw_ads");

    static int Increase(string key)
    {
        var count = GetIntPref(key) + 1;
        SaveDataPref(key, count);
        return count;
    }
}
