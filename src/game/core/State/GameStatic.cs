namespace Quorvandel.Game;

/// <summary>
/// The game's tuning values, the run's shared flags and the configuration documents that belong to no
/// one feature. Every default is set when the class is first touched; nothing here is saved, so each
/// run starts from these defaults again.
/// </summary>
public static partial class GameStatic
{
    // Tuning values.
    public static int MAX_LEVEL = 200;
    public static int LEVEL_PLAY_CONTINUOUS = 10;
    public static int LEVEL_PLAY_CAN_X_GIFT = 6;
    public static int LEVEL_REVIVE = 5;
    public static int LEVEL_UPDATE_WIN_GAME = 0;
    public static int ForceVerion = 0;
    public static int TIME_MORE = 60;
    public static int ADS_TIME_MORE = 60;
    public static int TIME_APPEAR_BOOSTER_AND_ALERT = 30;
    public static int MAX_FREE_ADS_HOLE = 1;
    public static int TIME_POPUP_IAP = 3600;
    public static float TIME_SCREW_LINKED_ROPE = 0.2f;

    // Continue prices, by how often the level has been lost.
    public static List<int> COST_OUT_OF_SPACE = [250, 450, 650, 850];
    public static List<int> COST_BOMB_END_GAME = [100, 200, 400];
    public static List<int> COST_TIMEUP_END_GAME = [300, 400];
    public static List<int> COST_TOGGLE_END_GAME = [300];
    public static List<int> COST_ICE_END_GAME = [400];

    // Run flags.
    public static bool POPUP_CONSENT_COMPLETE = false;
    public static bool StartFromInitScene = false;
    public static bool IsRemoveAds = false;
    public static bool AllowVirate = false;
    public static bool AllowClickNextPlay = true;
    public static bool AllowIAR = true;
    public static Enums.GameState GameState = Enums.GameState.Home;

    // Documents, null until loaded.
    public static Dictionary<string, object?>? DataLinks;
    public static Dictionary<string, object?>? ConfigLevel;
    public static Dictionary<string, object?>? DataGamePlay;
    public static Dictionary<string, object?>? DataAdjustEventGame;

    /// <summary>The hard levels, built from <see cref="ConfigLevel"/> on first use and kept.</summary>
    public static List<int> LIST_LEVEL_HARD = [];

    /// <summary>Names for the racing event's opponents.</summary>
    public static List<object?>? ListPlayerName;

    /// <summary>Preference keys written since the last flush, with the text of their last value.</summary>
    public static Dictionary<string, string> CachePref = [];

    /// <summary>Reads the opponents' names from the game data, when there is any.</summary>
    public static void InitFakeName()
    {
        if (GameDataSO.Instance is { } data)
            ListPlayerName = data.DataNamePlayers.ToList();
    }
}
