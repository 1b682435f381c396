namespace Quorvandel.Game;

public sealed partial class GameEventManager
{
    public TournamentController? tournamentController;

    /// <summary>Opens the tournament's screen, made on first use: the join popup, or the board with a list (none while it loads).</summary>
    public void ShowTournament(Dictionary<string, object?>? data, bool showPopup)
    {
        if (tournamentController is not { IsDestroyed: false }) tournamentController = TournamentController.Build(Node);
        else tournamentController.Node.SetActive(true);
        tournamentController.InitData(data, showPopup);
    }

    /// <summary>Closes the screen; its close hook runs whether or not it was ever made.</summary>
    public void HideTournament()
    {
        tournamentController?.Node.SetActive(false);
        TournamentController.RaiseClose();
    }
}
