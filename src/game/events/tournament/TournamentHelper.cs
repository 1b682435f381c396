using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// The daily tournament's model: its configuration, the group the player has joined, the season
/// window and the win streak whose value every win report carries.
/// </summary>
public sealed partial class TournamentHelper : Platform.Component
{
    const string FeatureKey = "tournament";

    public static Dictionary<string, object?>? Config;

    public static Enums.StateEvent _StateEvent;

    public static string CurrentGroup = "";
    public static int CurrentTier;
    public static int CurrentStartTime;
    public static int CurrentSeasonStartTime;
    public static int CurrentSeasonEndTime;

    /// <summary>The value sent with the last win report: the cups that fly to the tournament button.</summary>
    public static int LastEarnCup;

    public static bool IsActive() => Config.GetInt("active") != 0;

    /// <summary>The player has a group of the season that runs now.</summary>
    public static bool IsRunning() => CurrentStartTime == CurrentSeasonStartTime && !string.IsNullOrEmpty(CurrentGroup);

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

    static bool ReachesUnlockLevel() => GameUtils.CheckLevel(GameUtils.GetRequireLevelFeature(FeatureKey));

    static string WinStreakKey() => string.Format(CultureInfo.InvariantCulture, "win_streak_{0}", CurrentSeasonStartTime);
}
