using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// The daily tournament's model: its configuration, the group the player has joined, the season
/// window and the win streak whose value every win report carries.
/// </summary>
public sealed partial class TournamentHelper : Platform.Component
{
    const string FeatureKey = "tournament";

    /// <summary>The backend's tournament object of the joined group, as received; "{}" for none.</summary>
    public const string LastDataKey = "last_data_tournament";

    /// <summary>1 once the board has shown a list, and with it the guide.</summary>
    public const string FirstJoinKey = "tournament_first_join";

    public static Dictionary<string, object?>? Config;

    public static Enums.StateEvent _StateEvent;

    public static string CurrentGroup = "";
    public static int CurrentTier;
    public static int CurrentStartTime;
    public static int CurrentSeasonStartTime;
    public static int CurrentSeasonEndTime;

    /// <summary>The value sent with the last win report: the cups that fly to the tournament button.</summary>
    public static int LastEarnCup;

    /// <summary>A group was just joined: the after-level queue opens its board with <see cref="FirstData"/>.</summary>
    public static bool OpenUI;

    /// <summary>The top list of the group just joined, fetched at once.</summary>
    public static Dictionary<string, object?>? FirstData;

    public static bool IsActive() => Config.GetInt("active") != 0;

    /// <summary>The player has a group of the season that runs now.</summary>
    public static bool IsRunning() => CurrentStartTime == CurrentSeasonStartTime && !string.IsNullOrEmpty(CurrentGroup);

    /// <summary>Home shows the tournament's button while the backend can be reached and the tournament is on.</summary>
    public static bool IsAvailableIcon() => GameUtils.HaveInternet() && IsActive();

    /// <summary>A group of an earlier season is held: its result waits to be claimed.</summary>
    public static bool HaveRewarded() =>
        GameUtils.HaveInternet() && IsActive() && CurrentStartTime != 0 && CurrentStartTime < CurrentSeasonStartTime;

    /// <summary>Wins in a row in this season; −1 while the player takes no part in one.</summary>
    public static int GetWinStreak()
    {
        if (!IsActive() || _StateEvent != Enums.StateEvent.InEvent || !ReachesUnlockLevel() || !IsRunning()) return -1;
        return GameUtils.GetIntPref(WinStreakKey());
    }

    /// <summary>What a win is worth at a streak: nothing outside a season's group, then 1, 2, 4, 6 and 10.</summary>
    public static int GetValueByWinStreak(int winStreak) => winStreak switch
    {
        < 0 => 0,
        0 => 1,
        1 => 2,
        2 => 4,
        3 => 6,
        _ => 10,
    };

    /// <summary>What a rank pays: each of the first three its own list, then one list for 4 to 10 and one for the rest.</summary>
    public static List<object?>? GetGift(int rank) =>
        Config.GetDictionary("config_gift").GetList(rank > 10 ? "rank_11" : rank >= 4 ? "rank_4" : string.Format(CultureInfo.InvariantCulture, "rank_{0}", rank));

    /// <summary>The chest a rank is shown with: its own for 1 to 3, one for 4 to 10, one above; 0 for no rank.</summary>
    public static int ChestIndex(int rank) => rank switch
    {
        <= 0 => 0,
        <= 3 => rank,
        <= 10 => 4,
        _ => 5,
    };

    static bool ReachesUnlockLevel() => GameUtils.CheckLevel(GameUtils.GetRequireLevelFeature(FeatureKey));

    static string WinStreakKey() => string.Format(CultureInfo.InvariantCulture, "win_streak_{0}", CurrentSeasonStartTime);
}
