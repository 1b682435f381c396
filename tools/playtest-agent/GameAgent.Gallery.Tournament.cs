using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string TournamentPrefix = "tournament_";
    const string OwnId = "gallery-player";

    /// <summary>The tournament's screens, at home as a player past its level, and the streak where a level ends.</summary>
    static (string name, Action<GameAgent> reach)[] TournamentStates =>
    [
        ("tournament_icon", a =>
        {
            a.AtHome();
            a.Run(1.5);
        }),
        ("tournament_join", a => a.Tournament(g => g.ShowTournament(null, true), 0.8)),
        ("tournament_loading", a => a.Tournament(g => g.ShowTournament(null, false), 0.6)),
        ("tournament_board", a => a.Tournament(g => g.ShowTournament(Standings(ownPlace: 6, ended: false), false), 1.4)),
        ("tournament_board_entering", a => a.Tournament(g => g.ShowTournament(Standings(ownPlace: 6, ended: false), false), 0.25)),
        ("tournament_guide", a =>
        {
            a.SetTournamentGuideSeen(false);
            a.Tournament(g => g.ShowTournament(Standings(ownPlace: 3, ended: false), false), 2);
        }),
        ("tournament_tooltip", a =>
        {
            a.Tournament(g => g.ShowTournament(Standings(ownPlace: 6, ended: false), false), 1.4);
            var board = GameEventManager.Instance!.tournamentController!;
            var row = board.scrollView.Scroller.CellAt(1)!.Get<TournamentTop>()!;
            board.OnHandleClickGift(row.rank, row.imageGift.Node);
            a.Run(0.5);
        }),
        ("tournament_ended", a => a.Tournament(g => g.ShowTournament(Standings(ownPlace: 7, ended: true), false), 1.4)),
        ("tournament_ended_first", a => a.Tournament(g => g.ShowTournament(Standings(ownPlace: 1, ended: true), false), 1.4)),
        ("tournament_ended_unplaced", a => a.Tournament(g => g.ShowTournament(Standings(ownPlace: 0, ended: true), false), 1.4)),
        ("tournament_claim", a =>
        {
            a.Tournament(g => g.ShowTournament(Standings(ownPlace: 2, ended: true), false), 1.4);
            GameEventManager.Instance!.tournamentController!.btnContinue.Scale.HandleClick!();
            a.Run(1.2);
        }),
        ("tournament_lose_streak", a =>
        {
            a.InTournamentOnAStreak(2);
            a.View().ShowEndGame(false, new EndGameData { TypeEndGame = GameEnums.TypeEndGame.TimeUp, CountLose = 1 });
            a.Run(0.8);
        }),
        ("tournament_confirm_streak", a =>
        {
            a.InTournamentOnAStreak(4);
            a.ShowOverLevel(end => end.ShowPopupConfirm(UserInfo.Level, null, null));
        }),
        ("tournament_win_streak", a =>
        {
            a.InTournamentOnAStreak(1);
            a.Win(level: 30, seconds: 2.2);
        }),
    ];

    // The streak's states are reached in a level, which a new player is taken into at once.
    static (string key, string value)[] TournamentPrefs(string state) =>
        state.EndsWith("_streak", StringComparison.Ordinal) ? [] : [("level", "30"), (TournamentHelper.FirstJoinKey, "1")];

    void SetTournamentGuideSeen(bool seen) => GameUtils.SaveDataPref(TournamentHelper.FirstJoinKey, seen ? 1 : 0);

    /// <summary>At home, with the player known to the backend by an id of the gallery's, then the screen opened.</summary>
    void Tournament(Action<GameEventManager> open, double seconds)
    {
        AtHome();
        Run(0.5);
        UserInfo.UserId = OwnId;
        JoinedWithStreak(2);
        // The bar hides while the screen shows, as it does when the game opens it.
        TournamentController.OnStart += MainGameController.HideInfoUser;
        open(GameEventManager.Instance!);
        Run(seconds);
    }

    /// <summary>In a level, as a player who has joined this season's group and won a few in a row.</summary>
    void InTournamentOnAStreak(int streak)
    {
        InLevelPastTheFreeOnes();
        UserInfo.Level = 30;
        JoinedWithStreak(streak);
    }

    static void JoinedWithStreak(int streak)
    {
        TournamentHelper.CurrentGroup = "gallery";
        TournamentHelper.CurrentTier = 1;
        TournamentHelper.CurrentStartTime = TournamentHelper.CurrentSeasonStartTime;
        GameUtils.SaveDataPref($"win_streak_{TournamentHelper.CurrentSeasonStartTime}", streak);
    }

    static readonly string[] rivalNames =
    [
        "Amelia", "Bao", "Chiara", "Dmitri", "Esme", "Farid", "Greta", "Hugo", "Ines", "Jonas",
        "Kiri", "Lena", "Mateo", "Nadia", "Oskar", "Priya", "Quinn", "Rosa", "Sami", "Tove",
    ];

    /// <summary>A group of twenty in rank order, the player at <paramref name="ownPlace"/> (0: not in it), in a season that runs or has ended.</summary>
    static Dictionary<string, object?> Standings(int ownPlace, bool ended)
    {
        var now = GameUtils.GetUTCNow();
        var (_, start, end) = TournamentHelper.SeasonWindow(now);
        if (ended) (start, end) = (start - 86400, end - 86400);
        var top = new List<object?>();
        for (var i = 0; i < rivalNames.Length; i++)
        {
            var own = i + 1 == ownPlace;
            top.Add(new Dictionary<string, object?>
            {
                ["uid"] = own ? OwnId : "rival-" + i,
                ["score"] = 260 - i * 12 - i * i / 2,
                ["u_name"] = own ? "You" : rivalNames[i],
            });
        }
        return new() { ["start_time"] = start, ["end_time"] = end, ["now"] = now, ["top"] = top };
    }
}
