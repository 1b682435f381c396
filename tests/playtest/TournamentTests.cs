using System.Globalization;
using System.Text;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>A day of the tournament played through the real game on its built-in backend, and the next day.</summary>
public sealed class TournamentTests
{
    // The script's clock starts on 2027-01-06 at 12:00 UTC: today's season began at 01:00.
    static readonly long Today = new DateTimeOffset(2027, 1, 6, 1, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    static readonly long Tomorrow = Today + 86400;

    static string Win(bool join = false) => $"""
        solve
        see WinGame.btnClaim
        until WinGame.CanContinue True
        print TournamentHelper.LastEarnCup
        tap WinGame.btnClaim
        {(join ? "see TournamentController.btnCloseMain\nprint TournamentHelper.CurrentGroup\nprint TournamentHelper.CurrentStartTime\ntap TournamentController.btnCloseMain\n" : "")}settle
        tap HomeController.btnPlay
        settle

        """;

    // Played again from the level's own button: the streak breaks.
    static string Replay() => $"""
        tap GameViewUI.btnReplay
        tap PopupAreYouSure.btnPlayAgain
        settle
        print pref.win_streak_{Today}

        """;

    const string Claim = """
        see TournamentController.btnContinue
        print TournamentController.txtRank.Text
        print UserInfo.Gold
        tap TournamentController.btnContinue
        wait 0.5
        until PopupReceiveGift.IsBusy False
        settle
        print UserInfo.Gold
        print pref.last_data_tournament

        """;

    /// <summary>
    /// A win joins a group; after a broken streak the wins send 1, 2, 4, 6 and 10; a replay breaks the
    /// streak again. Past the season's end a restart greets with the place and its chest, paid once;
    /// the next launch has nothing to claim, and a win that day joins a new group.
    /// </summary>
    [Fact]
    public void ADayOfTheTournamentFromTheJoiningWinToTheChestAndTheNextDaysGroup()
    {
        var script = new StringBuilder("""
            pref level 25
            pref level_played 24
            pref tournament_first_join 1
            start
            settle
            tap HomeController.btnPlay
            settle

            """).Append(Win(join: true)).Append(Replay());
        for (var i = 0; i < 5; i++) script.Append(Win());
        script.Append(Replay()).Append(Win())
            .Append("clock 50400\nquit\nstart\n").Append(Claim)
            .Append("quit\nstart\nsettle\nprint TournamentHelper.CurrentGroup\nprint UserInfo.Gold\ntap HomeController.btnPlay\nsettle\n")
            .Append(Win(join: true));

        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try { runner.Run(Script.Parse(script.ToString())); }
        finally { runner.Session?.Dispose(); }

        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        var at = 0;
        string Next() => lines[at++];
        int Number() => int.Parse(Next(), CultureInfo.InvariantCulture);

        // The joining win is worth nothing yet, and it counts in the streak.
        Assert.Equal(0, Number());
        var group = Next();
        Assert.NotEqual("", group);
        Assert.Equal(Today, Number());
        Assert.Equal(0, Number());
        Assert.Equal([1, 2, 4, 6, 10], [.. Enumerable.Range(0, 5).Select(_ => Number())]);
        Assert.Equal(0, Number());
        Assert.Equal(1, Number());

        // Quit in a level and back the next day: the ended season's place, its chest's gold, paid once.
        var rank = int.Parse(Next().Split(' ')[^1], CultureInfo.InvariantCulture);
        var gold = Number();
        var paid = rank switch { 1 => 500, 2 => 300, 3 => 200, <= 10 => 100, _ => 40 };
        Assert.Equal(gold + paid, Number());
        Assert.Equal("{}", Next());
        Assert.Equal("", Next());
        Assert.Equal(gold + paid, Number());
        Assert.Equal(0, Number());
        Assert.NotEqual(group, Next());
        Assert.Equal(Tomorrow, Number());
    }
}
