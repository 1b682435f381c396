using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string RacingPrefix = "racing_";

    /// <summary>The race: its invitation, the first race's guide, the search, a race under way, won and lost, and the win screen's standings.</summary>
    static (string name, Action<GameAgent> reach)[] RacingStates =>
    [
        ("racing_banner", a =>
        {
            a.HomeSettled();
            GameEventManager.Instance!.ShowRacingBanner();
            a.Run(0.6);
        }),
        ("racing_guide", a => a.OpenRace(1.8)),
        ("racing_search", a => a.OpenRace(1)),
        ("racing_running", a =>
        {
            a.RaceUnderWay(minutes: 40, wins: 2);
            a.Run(3);
        }),
        ("racing_won", a =>
        {
            a.RaceUnderWay(minutes: 20, wins: 5);
            a.Run(2.7);
        }),
        ("racing_lost", a =>
        {
            a.RaceUnderWay(minutes: 180, wins: 3);
            a.Run(3);
        }),
        ("racing_win_standings", a =>
        {
            a.RunUntil(a.TakesTaps);
            UserInfo.Level = 22;
            RacingHelper.StartRacing();
            RacingHelper.WinGame();
            RacingHelper.WinGame();
            a.MoveClock(35 * 60);
            a.Run(0.1);
            a.Win(24, 3);
        }),
    ];

    /// <summary>The race screen opened on no race, from home: the guide first on a device's first race, the search after.</summary>
    void OpenRace(double seconds)
    {
        HomeSettled();
        GameEventManager.Instance!.ShowRacing();
        Run(seconds);
    }

    /// <summary>A race started, the player's wins and the riders' minutes gone by, then the screen opened on it again.</summary>
    void RaceUnderWay(int minutes, int wins)
    {
        OpenRace(8);
        GameEventManager.Instance!.racingController!.Node.SetActive(false);
        for (var i = 0; i < wins; i++) RacingHelper.WinGame();
        MoveClock(minutes * 60);
        Run(0.1);
        GameEventManager.Instance.ShowRacing();
    }

    static (string key, string value)[] RacingPrefs(string state) => state switch
    {
        "racing_guide" => [("level", "20")],
        "racing_win_standings" => [("racing_first_join", "1")],
        _ => [("level", "20"), ("racing_first_join", "1"), (PrefConstant.USER_NAME, "Ánh")],
    };
}
