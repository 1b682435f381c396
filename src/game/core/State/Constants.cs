/*
 * Fixed names and numbers shared across the game: life rules, reward item keys, preference keys,
 * scene names and configuration document names. The preference keys address saved data, so
 * changing a value leaves what players stored under the old one unread. Configuration names also
 * locate content: GameDataSO.FromContent adds ".json" to most of them to find the offline copies,
 * so a renamed document needs its content file renamed too.
 */
namespace Quorvandel.Game;

public static class GameConstant
{
    /// <summary>
    /// At one life per LIFE_TIME_REGEN, going from none to full takes 5 × 1800 = 9000 seconds.
    /// </summary>
    public const int MAX_LIFE = 5;

    /// <summary>Seconds to win back one life.</summary>
    public const int LIFE_TIME_REGEN = 1800;

    public const int DEFAULT_AVATAR = 1;
}

/// <summary>The item keys of reward entries {"item", "q"}.</summary>
public static class ItemKeyConstant
{
    public const string GOLD = "gold";
    public const string ADD_HOLE = "add_hole";
    public const string HAMMER = "hammer";
    /// <summary>
    /// Declared ahead of the time and magnet keys but numbered 3 in LIST_TRACKING_LOG_ITEM; the
    /// position in that list counts, not the declaration order.
    /// </summary>
    public const string DOUBLE_BOX = "double_box";
    public const string TIME = "time";
    public const string MAGNET = "magnet";
    public const string LIFE_INFINITY = "life_infinity";
    public const string SPACETRIP_BALL = "spacetrip_ball";

    /// <summary>The boosters in the order analytics number them (0 for the extra hole to 4 for time).</summary>
    public static readonly List<string> LIST_TRACKING_LOG_ITEM = [ADD_HOLE, HAMMER, MAGNET, DOUBLE_BOX, TIME];
}

/// <summary>Preference keys, stored under the game's prefix.</summary>
public static class PrefConstant
{
    /// <summary>
    /// When nothing is stored here, LanguageHelper.InitLanguage takes the system's language
    /// instead.
    /// </summary>
    public const string LANGUAGE = "language";
    public const string LEVEL = "level";
    public const string USER_RESOURCE = "user_resource";
    public const string ALLOW_VIBRATION = "allow_vibration";
    public const string ROOM_ID = "room_id";

    // Stored saves already use this name, so it stays.
    public const string ROOM_DECOR_ID = "room_decor_open";
    public const string SHAPE_IN_DECOR = "shape_in_decor";
    public const string REMOVE_ADS = "remove_ads";
    public const string DECOR_REQUIRED = "decor_required";
    /// <summary>
    /// A format pattern, not a finished key: filled with 12 it gives "pinball_open_level_12".
    /// </summary>
    public const string PIN_BALL_OPEN_LEVEL = "pinball_open_level_{0}";
    public const string USER_NAME = "user_name";
    public const string RENAME_TURN = "rename_turn";
    public const string CHANGED_NAME = "changed_name";
    public const string LAST_FINISH_RACING = "last_finish_racing";
    /// <summary>
    /// The spelling is part of the stored key, so correcting it would lose the saved value.
    /// </summary>
    public const string EVENT_RUNING = "event_runing";
    public const string FAIL_COUNT = "fail_count_{0}";
}

public static class SceneConstant
{
    public const string SCENE_INIT = "InitScene";
    public const string SCENE_HOME = "HomeScene";
    public const string SCENE_EMPTY = "EmptyScene";
    public const string SCENE_GAME = "GameScene";
}

/// <summary>Names of the remote configuration documents, also their cache keys.</summary>
public static class FirebaseConstant
{
    /// <summary>
    /// The version suffix belongs to the name, so the offline copy is config_level_v4.json.
    /// </summary>
    public const string CONFIG_LEVEL = "config_level_v4";
    public const string CONFIG_TOURNAMENT = "config_tournament";
    public const string CONFIG_RACING = "config_racing";
    public const string CONFIG_MAP_LEVEL = "config_map_level_v4";
    public const string CONFIG_DATA_GAMEPLAY = "config_data_gameplay";
    public const string DATA_LINKS = "data_links";
    public const string CONFIG_INTERVAL_ADS = "config_interval_ads";
    public const string CONFIG_SHOP = "config_shop_v3";
    public const string CONFIG_DAILY_REWARD = "config_daily_reward";
    /// <summary>
    /// GameDataSO exposes this document's offline copy as ConfigPinBall.
    /// </summary>
    public const string CONFIG_SPACETRIP = "config_spacetrip";
    public const string CONFIG_SWEET_JOURNEY = "config_sweet_journey";
    public const string CONFIG_EVENT = "config_event";
    /// <summary>
    /// GameDataSO exposes this document's offline copy as ConfigCollectBox.
    /// </summary>
    public const string CONFIG_COLLECT_CLOVER = "config_collect_clover";
    public const string CONFIG_STAR_CHEST = "config_star_chest";
    public const string CONFIG_FORTUNE_WHEEL = "config_fortune_wheel";
}
