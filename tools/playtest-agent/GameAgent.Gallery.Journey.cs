using System.Globalization;
using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string JourneyPrefix = "journey_";

    /// <summary>The journey's map as a player finds it along the week, and the win popup of its levels.</summary>
    static (string name, Action<GameAgent> reach)[] JourneyStates =>
    [
        ("journey_home", a => a.HomeSettled()),
        ("journey_fresh", a => a.JourneyMap()),
        ("journey_midway", a => a.JourneyMap()),
        ("journey_claimable", a => a.JourneyMap()),
        ("journey_waiting_level", a => a.JourneyMap()),
        ("journey_all_claimed", a => a.JourneyMap()),
        ("journey_claiming", a =>
        {
            a.JourneyMap();
            var map = GameEventManager.Instance!.SweetJourney!;
            a.Press(map.enhanceScroller.Scroller.CellAt(SweetJourneyHelper.MAX_LEVEL - 10)!.Get<SweetJourneyItem>()!.btnClaimFree.Node);
            a.Run(0.6);
        }),
        ("journey_ended", a =>
        {
            a.JourneyMap();
            // The week's last seconds, on the map's countdown.
            SweetJourneyHelper.instance!.InitTimer(3);
            a.Run(1.2);
        }),
        ("journey_win", a => a.JourneyWin()),
        ("journey_win_waiting_level", a => a.JourneyWin()),
        ("journey_win_last", a => a.JourneyWin()),
    ];

    /// <summary>The player's level and the nodes won and claimed, stored for the week the gallery's clock stands in.</summary>
    static (string key, string value)[] JourneyPrefs(string state)
    {
        var (level, won, claimed) = state switch
        {
            "journey_home" => (15, 4, 2),
            "journey_fresh" => (15, 0, 0),
            "journey_midway" => (30, 9, 9),
            "journey_claimable" or "journey_claiming" => (30, 10, 8),
            "journey_waiting_level" => (21, 10, 10),
            "journey_all_claimed" => (45, 20, 20),
            "journey_win_waiting_level" => (21, 9, 9),
            "journey_win_last" => (45, 19, 19),
            _ => (30, 6, 5),
        };
        var claims = "{" + string.Join(",", Enumerable.Range(1, claimed).Select(i => $"\"{i}\":1")) + "}";
        return
        [
            ("level", level.ToString(CultureInfo.InvariantCulture)),
            (SweetJourneyHelper.KEY_PREF_TIME_START_EVENT, "2027-01-04T00:00:00"),
            (SweetJourneyHelper.KEY_PREF_LEVEL, won.ToString(CultureInfo.InvariantCulture)),
            (SweetJourneyHelper.KEY_PREF_REWARD_STATUS, claims),
        ];
    }

    /// <summary>The map opened from home's icon, once it has faded in.</summary>
    void JourneyMap()
    {
        HomeSettled();
        Press(HomeController.Current!.BtnSweetJourney.Node);
        RunUntil(() => GameEventManager.Instance?.SweetJourney is { cgMain.Alpha: >= 1 });
        Run(0.5);
    }

    /// <summary>The win popup of a node, won from the map's play button: the event's face with its way on.</summary>
    void JourneyWin()
    {
        JourneyMap();
        Press(GameEventManager.Instance!.SweetJourney!.btnPlay.Node);
        RunUntil(TakesTaps);
        Level!.OnAutoWin();
        RunUntil(() => Level?.gameViewUI.endGame.WinGame is { CanContinue: true });
        Run(0.5);
    }
}
