namespace Quorvandel.Game;

public sealed partial class TournamentHelper
{
    /// <summary>Home's greeting: an ended season's result waits, and the tournament's icon is open.</summary>
    public static void QueueStartHome()
    {
        if (HaveRewarded() && HomeController.Current is { } home && !home.BtnTournament.IsLocking())
            ActionQueueStartHome.Add(stepReward);
    }

    static readonly Action stepReward = () =>
    {
        LoadingController.Instance?.ShowWaiting(false);
        TournamentController.OnStart += MainGameController.HideInfoUser;
        TournamentController.OnComplete += HideWaiting;
        TournamentController.OnClose += MainGameController.ShowInfoUser;
        TournamentController.OnClose += afterRewardBoard;
        ShowLayoutTop(false);
    };

    /// <summary>
    /// The greeting goes on once the claim's reward popup has closed. A board closed without a claim
    /// (its list could not be had, or nobody was in it) has nothing more to show: it goes on at once.
    /// </summary>
    static void afterRewardBoard()
    {
        if (GameEventManager.Instance?.tournamentController is { Claimed: true, finalRank: > 0 }) PopupReceiveGift.OnClose += ActionQueueStartHome.RunAction;
        else ActionQueueStartHome.RunAction();
    }

    public static void HideWaiting() => LoadingController.Instance?.HideWaiting();
}
