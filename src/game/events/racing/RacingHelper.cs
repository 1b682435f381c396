namespace Quorvandel.Game;

/// <summary>
/// The race against four simulated riders. A race is one stored record: the riders drawn when it
/// starts, each with the wall-clock times at which it passes its rounds, and the player, who passes a
/// round with every main level won. The first to five rounds wins; only first place is paid. Nothing
/// goes to a server.
/// </summary>
public static partial class RacingHelper
{
    public enum RacingStatus { Close = 0, Open = 1, Racing = 2 }

    /// <summary>One passed round, as the round check gathers them: the rider's lane and its rounds by then.</summary>
    public readonly record struct DataRacing(int Line, int Win);

    const string DataKey = "data_racing";

    /// <summary>Rounds that win a race, whatever the configuration gives the simulated riders.</summary>
    public const int WinRounds = 5;

    public static Dictionary<string, object?>? Config;
    static int round;
    static int minSecondOfRound;
    static Dictionary<string, object?> dataUser = [];
    static bool isRacing;
    static readonly Dictionary<int, int> dicSortFinishRound = [];

    /// <summary>Filled by the race screen: each rider's newly established progress.</summary>
    public static Action<Dictionary<string, object?>>? OnRiderComplete;

    public static Dictionary<string, object?> DataUser => dataUser;
    public static int Round => round;
    public static bool Racing => isRacing;

    /// <summary>The rider records in their fixed order: the four simulated riders, then the player.</summary>
    public static List<Dictionary<string, object?>> Rides =>
        dataUser.GetList("rides")?.OfType<Dictionary<string, object?>>().ToList() ?? [];

    /// <summary>Takes the racing document and loads the stored race.</summary>
    public static void InitConfig(Dictionary<string, object?>? config)
    {
        Config = config;
        InitData();
    }

    static void InitData()
    {
        dataUser = GameUtils.GetStringPref(DataKey, "{}").ToDictionary() ?? [];
        round = Config.GetInt("round");
        minSecondOfRound = Config.GetInt("min_second_of_round");
        // A race decided before the game closed is examined again: its check finds the same winner.
        isRacing = dataUser.Count > 0;
    }

    /// <summary>A race may be started now.</summary>
    public static bool IsValid() => Config != null && GameUtils.HaveInternet() && UserInfo.Level >= Config.GetInt("start_level");

    /// <summary>Home shows the racing icon.</summary>
    public static bool IsAvailableIcon() => Config != null && Config.GetInt("active") > 0 && GameUtils.HaveInternet();

    public static RacingStatus Status()
    {
        if (Config == null || Config.GetInt("active") == 0) return RacingStatus.Close;
        if (dataUser.Count > 0) return RacingStatus.Racing;
        return IsValid() ? RacingStatus.Open : RacingStatus.Close;
    }

    /// <summary>A race has reached its end, as stored or as last shown on the win screen: the race screen has a result to show.</summary>
    public static bool IsHaveResultRacing() =>
        Status() == RacingStatus.Racing && Rides.Any(r => r.GetInt("result_show_win") > WinRounds - 1 || r.GetInt("win") >= WinRounds);

    /// <summary>The race screen when a race runs or one is to start, else the banner that invites to one.</summary>
    public static void CheckLogicOpen(bool forceStart)
    {
        var hub = GameEventManager.Instance;
        if (Status() == RacingStatus.Racing || forceStart) hub?.ShowRacing();
        else hub?.ShowRacingBanner();
    }

    /// <summary>The reward of a place in the race's reward table: "gift" for first, "gift_N" for the others.</summary>
    public static List<object?>? GetGift(int rank) =>
        dataUser.GetDictionary("gift").GetList(rank == 1 ? "gift" : "gift_" + rank);

    public static void Save() => GameUtils.SaveDataPref(DataKey, dataUser.ToJson(), forceSave: true);

    /// <summary>Ends the race: the record is emptied, and stored so.</summary>
    public static void Reset()
    {
        isRacing = false;
        dataUser = [];
        Save();
    }

    public static void StopRacing() => isRacing = false;

    /// <summary>What first place pays: the running race's prize, or the one a race started now would have.</summary>
    public static List<object?>? FirstPrize() => dataUser.Count > 0 ? GetGift(1)
        : Config.GetListWithDictionary("config_gift")?.FirstOrDefault(g => g.GetInt("lv") >= UserInfo.Level).GetList("gift");

    /// <summary>
    /// Examines a stored race again, as a restart would. A race whose result the screen never got
    /// to show (closed in the moment between the winner's arrival and the result) is decided anew.
    /// </summary>
    public static void Resume() => isRacing = dataUser.Count > 0;
}
