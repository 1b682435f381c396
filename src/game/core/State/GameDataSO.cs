using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The game's authored data that code reads as text: the table of texts and the opponents' names,
/// from content/text, and the offline copies of the configuration documents, from content/config.
/// Loaded on first use; null when the content cannot be found.
/// </summary>
public sealed class GameDataSO
{
    static GameDataSO? instance;
    static bool loaded;

    /// <summary>The text table: key to language code to text.</summary>
    public string TextLanguage { get; init; } = "";

    /// <summary>A JSON list of player names.</summary>
    public string DataNamePlayers { get; init; } = "";

    /// <summary>The help-guide levels: level number to {"content": the guide's text name}; empty when no level has one.</summary>
    public string ConfigHelpGuide { get; init; } = "";

    // The offline copies of the configuration documents, used where no fetched copy is cached.
    public string DataLinks { get; init; } = "";
    public string ConfigLevel { get; init; } = "";
    public string ConfigTournament { get; init; } = "";
    public string ConfigMapLevel { get; init; } = "";
    public string ConfigDataGamePlay { get; init; } = "";
    public string ConfigStarChest { get; init; } = "";
    public string ConfigRacing { get; init; } = "";
    public string ConfigShop { get; init; } = "";
    public string ConfigDailyReward { get; init; } = "";
    public string ConfigSweetJourney { get; init; } = "";
    public string ConfigEvent { get; init; } = "";
    public string ConfigCollectBox { get; init; } = "";
    public string ConfigFortuneWheel { get; init; } = "";
    public string ConfigPinBall { get; init; } = "";

    public static GameDataSO? Instance
    {
        get
        {
            if (!loaded)
            {
                instance = FromContent();
                loaded = true;
            }
            return instance;
        }
        set
        {
            instance = value;
            loaded = true;
        }
    }

    public static GameDataSO? FromContent()
    {
        string text, config;
        try
        {
            (text, config) = (Content.PathOf("text"), Content.PathOf("config"));
        }
        catch (DirectoryNotFoundException e)
        {
            Log.Error($"No game data: {e.Message}");
            return null;
        }
        return new GameDataSO
        {
            TextLanguage = ReadText(text, "texts.json"),
            DataNamePlayers = ReadText(text, "player_names.json"),
            ConfigHelpGuide = ReadText(config, "help_guide.json"),
            DataLinks = ReadText(config, FirebaseConstant.DATA_LINKS + ".json"),
            ConfigLevel = ReadText(config, FirebaseConstant.CONFIG_LEVEL + ".json"),
            ConfigTournament = ReadText(config, FirebaseConstant.CONFIG_TOURNAMENT + ".json"),
            ConfigMapLevel = ReadText(config, FirebaseConstant.CONFIG_MAP_LEVEL + ".json"),
            ConfigDataGamePlay = ReadText(config, FirebaseConstant.CONFIG_DATA_GAMEPLAY + ".json"),
            ConfigStarChest = ReadText(config, FirebaseConstant.CONFIG_STAR_CHEST + ".json"),
            ConfigRacing = ReadText(config, FirebaseConstant.CONFIG_RACING + ".json"),
            ConfigShop = ReadText(config, FirebaseConstant.CONFIG_SHOP + ".json"),
            ConfigDailyReward = ReadText(config, FirebaseConstant.CONFIG_DAILY_REWARD + ".json"),
            ConfigSweetJourney = ReadText(config, FirebaseConstant.CONFIG_SWEET_JOURNEY + ".json"),
            ConfigEvent = ReadText(config, FirebaseConstant.CONFIG_EVENT + ".json"),
            ConfigCollectBox = ReadText(config, FirebaseConstant.CONFIG_COLLECT_CLOVER + ".json"),
            ConfigFortuneWheel = ReadText(config, FirebaseConstant.CONFIG_FORTUNE_WHEEL + ".json"),
            ConfigPinBall = ReadText(config, FirebaseConstant.CONFIG_SPACETRIP + ".json"),
        };
    }

    static string ReadText(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game data {path} could not be read: {e.Message}");
            return "";
        }
    }
}
