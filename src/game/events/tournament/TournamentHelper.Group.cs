namespace Quorvandel.Game;

public sealed partial class TournamentHelper
{
    /// <summary>Takes the stored group when none is held.</summary>
    public static void getLocalData()
    {
        if (!string.IsNullOrEmpty(CurrentGroup)) return;
        var stored = GameUtils.GetStringPref(LastDataKey, "{}").ToDictionary();
        CurrentGroup = stored.GetString("group") ?? "";
        CurrentTier = stored.GetInt("tier");
        CurrentStartTime = stored.GetInt("start_time");
    }

    /// <summary>Hears every reply of the win report: one that names a group joins it, once the tournament is open and on.</summary>
    public static void handleDataEndGame(string json)
    {
        if (!ReachesUnlockLevel() || !IsActive()) return;
        if (json.ToDictionary().GetData().GetDictionary("tournament") is { } tournament) SetGroup(tournament);
    }

    /// <summary>
    /// Joins the group of a reply, unless one is held: a new group is taken only once the last one
    /// has been claimed or let go. A new group's list is fetched at once, for its board to open after the level.
    /// </summary>
    public static void SetGroup(Dictionary<string, object?> tournamentObj)
    {
        if (!string.IsNullOrEmpty(CurrentGroup)) return;
        var group = tournamentObj.GetString("group") ?? "";
        var tier = tournamentObj.GetInt("tier");
        var start = tournamentObj.GetInt("start_time");
        if (group != GameUtils.GetStringPref(LastDataKey, "{}").ToDictionary().GetString("group"))
        {
            OpenUI = true;
            ServerRequest.GetTopTournament(reply => FirstData = reply.ToDictionary().GetData(), group, tier, start);
        }
        CurrentGroup = group;
        CurrentTier = tier;
        CurrentStartTime = start;
        GameUtils.SaveDataPref(LastDataKey, tournamentObj.ToJson(), forceSave: true);
    }

    /// <summary>Lets the group go, so that the next win can join a new one.</summary>
    public static void ResetData()
    {
        CurrentGroup = "";
        CurrentTier = 0;
        CurrentStartTime = 0;
        GameUtils.SaveDataPref(LastDataKey, "{}", forceSave: true);
    }

    /// <summary>
    /// Opens the tournament: the board of the group held, or, with none, the popup that asks for a win.
    /// The gold and lives bar hides while it shows.
    /// </summary>
    public static void CheckLogic(bool haveLoading)
    {
        TournamentController.OnStart += MainGameController.HideInfoUser;
        TournamentController.OnClose += MainGameController.ShowInfoUser;
        if (!string.IsNullOrEmpty(CurrentGroup) && CurrentTier != 0 && CurrentStartTime != 0) ShowLayoutTop(haveLoading);
        else GameEventManager.Instance?.ShowTournament(null, true);
    }

    /// <summary>
    /// The board at once in its loading state, then again with the group's list when it comes. A
    /// list that cannot be had closes the board with a word to try again.
    /// </summary>
    public static void ShowLayoutTop(bool haveLoading)
    {
        if (!ReachesUnlockLevel()) return;
        GameEventManager.Instance?.ShowTournament(null, false);
        if (haveLoading) LoadingController.Instance?.ShowWaiting(false);
        ServerRequest.GetTopTournament(reply =>
        {
            if (haveLoading) LoadingController.Instance?.HideWaiting();
            var envelope = reply.ToDictionary();
            if (envelope.GetInt("code") == CodeResponse.SUCCESS)
            {
                GameEventManager.Instance?.ShowTournament(envelope.GetData(), false);
                return;
            }
            MainGameController.Instance?.ShowBubbleAlert(LanguageHelper.GetTextByKey("try_again"));
            GameEventManager.Instance?.HideTournament();
            LoadingController.Instance?.HideWaiting();
        }, CurrentGroup, CurrentTier, CurrentStartTime);
    }
}
