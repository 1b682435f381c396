namespace Quorvandel.Game;

public sealed partial class HomeController
{
    const string TournamentFeature = "tournament";

    public IconInHome btnTournament = null!;

    public IconInHome BtnTournament => btnTournament;

    /// <summary>The tournament's icon: a trophy with the season's countdown under it.</summary>
    IconInHome BuildTournamentIcon()
    {
        var icon = IconInHome.Build(nameof(btnTournament), "home/tournament", "tournament_title");
        icon.SetAction(GameUtils.DelegatActionWithNormalSound(onClickTournament));
        // Shown by the gate, once the tournament is known to be on.
        icon.Node.SetActive(false);
        return icon;
    }

    /// <summary>
    /// Locks the icon below the tournament's level; above it the icon follows the season's countdown.
    /// It shows while the tournament is on and the backend can be reached.
    /// </summary>
    void CheckLevelOpenTournament()
    {
        TournamentHelper.OnTimeRun -= onTimeRunTournament;
        var level = GameUtils.GetRequireLevelFeature(TournamentFeature);
        if (!GameUtils.CheckLevel(level))
        {
            btnTournament.ShowLockLevel(level);
            btnTournament.TransformNotify.SetActive(false);
        }
        else
        {
            TournamentHelper.OnTimeRun += onTimeRunTournament;
            if (TournamentHelper.RunningCount() is { } count) onTimeRunTournament(count.Kind, count.Seconds);
        }
        btnTournament.Node.SetActive(TournamentHelper.IsAvailableIcon());
    }

    void onTimeRunTournament(Enums.TimeRun timeRun, int time)
    {
        // The count outlives a home scene that has gone.
        if (IsDestroyed)
        {
            TournamentHelper.OnTimeRun -= onTimeRunTournament;
            return;
        }
        btnTournament.ShowTimer(timeRun, time);
    }

    void onClickTournament()
    {
        TournamentController.OnClose += wrapperShowHomeButtonWithTween;
        homeAnimation.HideButtonWithTween(() => TournamentHelper.CheckLogic(true), null);
        TrackingHelper.LogButtonClick(TournamentFeature, "home");
    }
}
