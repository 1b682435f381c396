using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class GameStatic
{
    /// <summary>
    /// Hands each configuration document to the feature that owns it: the copy cached from the last
    /// fetch, or, when that is missing, empty or unreadable, the offline copy of the game data.
    /// </summary>
    public static void InitOffLineData()
    {
        InitFakeName();
        var data = GameDataSO.Instance;
        Load(FirebaseConstant.DATA_LINKS, data?.DataLinks, static doc => DataLinks = doc);
        Load(FirebaseConstant.CONFIG_TOURNAMENT, data?.ConfigTournament, static doc => TournamentHelper.Config = doc);
        Load(FirebaseConstant.CONFIG_LEVEL, data?.ConfigLevel, static doc => ConfigLevel = doc);
        Load(FirebaseConstant.CONFIG_RACING, data?.ConfigRacing, RacingHelper.InitConfig);
        Load(FirebaseConstant.CONFIG_MAP_LEVEL, data?.ConfigMapLevel, static doc => DataLevelMap.DataConfigMap = doc);
        Load(FirebaseConstant.CONFIG_DATA_GAMEPLAY, data?.ConfigDataGamePlay, static doc => DataGamePlay = doc);
        Load(FirebaseConstant.CONFIG_COLLECT_CLOVER, data?.ConfigCollectBox, static doc => CollectBoxHelper.ConfigCollectBox = doc);
        Load(FirebaseConstant.CONFIG_STAR_CHEST, data?.ConfigStarChest, static doc => StarChestHelper.Config = doc);
        Load(FirebaseConstant.CONFIG_DAILY_REWARD, data?.ConfigDailyReward, DailyRewardHelper.SetData);
        Load(FirebaseConstant.CONFIG_FORTUNE_WHEEL, data?.ConfigFortuneWheel, FortuneWheelHelper.SetConfig);
        Load(FirebaseConstant.CONFIG_SPACETRIP, data?.ConfigPinBall, static doc => PinBallHelper.ConfigPinBall = doc);
        LoadCatalogue(data?.ConfigShop);
        LoadSweetJourney(data?.ConfigSweetJourney);
        LoadEventSchedule(data?.ConfigEvent);
    }

    /// <summary>The shop's catalogue, a list: the cached copy, else the offline one when the cached one is empty or refused.</summary>
    static void LoadCatalogue(string? offline)
    {
        try
        {
            ShopHelper.ParseDataItemPack(GameUtils.GetStringPref(FirebaseConstant.CONFIG_SHOP, "[]").ToList());
            if (ShopHelper.InitComplete || offline == null) return;
            if (offline.ToList() is not { } copy) Log.Error($"The offline copy of the configuration '{FirebaseConstant.CONFIG_SHOP}' is not a JSON list.");
            else ShopHelper.ParseDataItemPack(copy);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"configuration '{FirebaseConstant.CONFIG_SHOP}'");
        }
    }

    /// <summary>One document on its own: whatever goes wrong with it leaves the others alone.</summary>
    static void Load(string key, string? offline, Action<Dictionary<string, object?>?> handOver)
    {
        Dictionary<string, object?>? doc = null;
        try
        {
            var cached = GameUtils.GetStringPref(key, "{}");
            doc = cached.ToDictionary();
            if (doc == null) Log.Warning($"The cached configuration '{key}' does not read as a JSON object; the offline copy stands in.");
            handOver(doc);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"configuration '{key}'");
        }
        if (doc is { Count: > 0 } || offline == null) return;
        try
        {
            var copy = offline.ToDictionary();
            if (copy == null) Log.Error($"The offline copy of the configuration '{key}' (content/config/{key}.json) is not a JSON object.");
            handOver(copy);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"offline configuration '{key}'");
        }
    }
}
