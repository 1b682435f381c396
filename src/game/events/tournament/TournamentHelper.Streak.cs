namespace Quorvandel.Game;

public sealed partial class TournamentHelper
{
    /// <summary>
    /// After a main level: a win adds one to the season's streak, anything else (giving up, trying
    /// again, replaying, leaving, quitting mid-level) breaks it. Outside a season it changes nothing.
    /// </summary>
    public static void CheckWinStreak(bool isWin)
    {
        if (GameManager.GameMode != GameEnums.GameMode.Level || _StateEvent != Enums.StateEvent.InEvent || !ReachesUnlockLevel()) return;
        var key = WinStreakKey();
        GameUtils.SaveDataPref(key, isWin ? GameUtils.GetIntPref(key) + 1 : 0);
    }
}
