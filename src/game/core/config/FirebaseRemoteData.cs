using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Applies the fetched remote configuration. Some documents take effect at once; the others are
/// cached for the next launch's offline load. A fetched document that is missing or does not parse
/// is dropped: the one in use and its cached copy both stay as they were.
/// </summary>
public sealed class FirebaseRemoteData
{
    enum Shape { Object, List }

    readonly Func<string, string> value;

    /// <param name="value">The active remote value of a key, the empty text when it has none.</param>
    public FirebaseRemoteData(Func<string, string> value) => this.value = value;

    public void ParseData()
    {
        Apply("config_adjust_event_game", static doc => GameStatic.DataAdjustEventGame = doc, cache: false);
        Apply(FirebaseConstant.DATA_LINKS, static doc => GameStatic.DataLinks = doc);
        Apply(FirebaseConstant.CONFIG_LEVEL, static doc => GameStatic.ConfigLevel = doc);
        Cache(FirebaseConstant.CONFIG_TOURNAMENT, Shape.Object);
        Cache(FirebaseConstant.CONFIG_RACING, Shape.Object);
        Apply(FirebaseConstant.CONFIG_MAP_LEVEL, static doc => DataLevelMap.DataConfigMap = doc);
        Apply(FirebaseConstant.CONFIG_DATA_GAMEPLAY, static doc => GameStatic.DataGamePlay = doc);
        Cache(FirebaseConstant.CONFIG_SHOP, Shape.List);
        Cache(FirebaseConstant.CONFIG_DAILY_REWARD, Shape.Object);
        Cache(FirebaseConstant.CONFIG_SWEET_JOURNEY, Shape.List);
        Cache(FirebaseConstant.CONFIG_SPACETRIP, Shape.Object);
        Cache(FirebaseConstant.CONFIG_EVENT, Shape.Object);
        Cache(FirebaseConstant.CONFIG_COLLECT_CLOVER, Shape.Object);
        Guard(FirebaseConstant.CONFIG_INTERVAL_ADS, ApplyIntervals);
        Number("allow_iar", static n => GameStatic.AllowIAR = n > 0);
        Number("force_version", static n => GameStatic.ForceVerion = n);
        Number("level_update_win_game", static n => GameStatic.LEVEL_UPDATE_WIN_GAME = n);
        GameUtils.ForceSavePref();
    }

    /// <summary>Hands a document to its owner now, and keeps it for the next launch unless told not to.</summary>
    void Apply(string key, Action<Dictionary<string, object?>> handOver, bool cache = true) => Guard(key, () =>
    {
        var text = value(key);
        if (text.ToDictionary() is not { } doc)
        {
            Refused(key, text);
            return;
        }
        handOver(doc);
        if (cache) GameUtils.SaveDataPref(key, text);
    });

    /// <summary>Keeps a document for the next launch, as received, once it reads as the right kind of JSON.</summary>
    void Cache(string key, Shape shape) => Guard(key, () =>
    {
        var text = value(key);
        var parsed = JsonText.Parse(text);
        if (shape == Shape.Object ? parsed is not Dictionary<string, object?> : parsed is not List<object?>)
        {
            Refused(key, text);
            return;
        }
        GameUtils.SaveDataPref(key, text);
    });

    // The advert intervals follow the document as it comes: a missing key, or no document, is 0.
    void ApplyIntervals()
    {
        var doc = value(FirebaseConstant.CONFIG_INTERVAL_ADS).ToDictionary();
        AdsController.SessionTimeIS = doc.GetInt("start_session");
        AdsController.IntervalRW_IS = doc.GetInt("rw_is");
        AdsController.IntervalIS_IS = doc.GetInt("is_is");
    }

    void Number(string key, Action<int> apply) => Guard(key, () =>
    {
        if (int.TryParse(value(key).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) apply(n);
    });

    static void Refused(string key, string text) =>
        Log.Info(text.Length == 0
            ? $"configuration: the fetch has no '{key}'; the one in use stays"
            : $"configuration: the fetched '{key}' does not read as its kind of JSON; the one in use stays");

    static void Guard(string key, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Debug($"configuration '{key}': {e.Message}"); }
    }
}
