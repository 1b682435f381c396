namespace Quorvandel.Game;

public static partial class ActionQueueAfterGame
{
    /// <summary>After a win in the tournament, the cups it earned fly to home's tournament button.</summary>
    static void QueueCupFlight(bool isWin)
    {
        if (!isWin || !TournamentHelper.IsRunning() || HomeController.Current?.BtnTournament is not { Node.ActiveInHierarchy: true } button) return;
        var cups = TournamentHelper.LastEarnCup;
        ScheduleFlight(landed => CupEffectHelper.StartEff(button.Node, cups, PosStartGold, null, landed));
    }

    /// <summary>
    /// A group joined by the level just won opens its board with its list, and the queue goes on when
    /// it closes; otherwise the queue goes straight on.
    /// </summary>
    public static void checkAutoTournament()
    {
        if (!TournamentHelper.OpenUI || TournamentHelper.FirstData is not { Count: > 0 } data)
        {
            RunAction();
            return;
        }
        LoadingController.Instance?.ShowWaiting(false);
        TournamentHelper.OpenUI = false;
        TournamentController.OnStart += MainGameController.HideInfoUser;
        TournamentController.OnComplete += TournamentHelper.HideWaiting;
        TournamentController.OnClose += RunAction;
        TournamentController.OnClose += MainGameController.ShowInfoUser;
        GameEventManager.Instance?.ShowTournament(data, false);
    }
}
