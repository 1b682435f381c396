using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>
/// A launch with everything waiting at once: a clover quest paid for, an ended season's tournament
/// result, the day's gifts and the hour's offer pack. Home greets with them one after another, each
/// closed as a player would, and the play button starts a level after the last.
/// </summary>
public sealed class HomeGreetingTests
{
    // The script's clock starts on 2027-01-06 at 12:00 UTC.
    static readonly long Noon = new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>The end of the week the launches fall in: Monday 2027-01-11 00:00 UTC.</summary>
    const int Monday = 1799625600;

    /// <summary>A cheap first quest worth 10 gold, then one far out of reach.</summary>
    const string Quests = """{"data":[{"id":1,"required":2,"gift":[{"item":"gold","q":10}]},{"id":2,"required":500,"gift":[{"item":"gold","q":20}]}]}""";

    static readonly string[] Popups = ["PopupReceiveGift", "TournamentController", "DailyRewardController", "StartedPackController"];

    sealed class Run(ScriptRunner runner, StringWriter output, string folder) : IDisposable
    {
        public readonly List<string> Seen = [];

        public void Do(string script) => runner.Run(Script.Parse(script));

        /// <summary>Runs the script and returns what it printed.</summary>
        public string[] Print(string script)
        {
            output.GetStringBuilder().Clear();
            Do(script);
            return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }

        public int Number(string path) => int.Parse(Print($"print {path}")[0], CultureInfo.InvariantCulture);

        /// <summary>Waits for the thing to show and notes which of the greeting's popups are on screen then.</summary>
        public void Note(string thing)
        {
            Do($"see {thing}\nwait 0.5");
            Seen.Add(string.Join("+", Popups.Where(p => Session.IsVisible(p))));
        }

        public GameSession Session => runner.Session!;

        public void Dispose()
        {
            runner.Session?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryWaitingGreetingShowsInTurnAndThePlayButtonWorksAfter(bool online)
    {
        // The first day: a win joins a tournament group; the day's gifts and offers are already seen.
        var output = new StringWriter();
        var first = new ScriptRunner(new GameOptions(), output);
        string folder;
        DateTimeOffset later;
        try
        {
            first.Run(Script.Parse($"""
                pref level 25
                pref level_played 24
                pref tournament_first_join 1
                pref daily_reward_progress_last_time {Noon}
                pref last_popup_iap -1
                pref last_time_popup_iap {Noon}
                pref config_collect_clover {Quests}
                pref collect_box_time_end_event {Monday}
                start
                settle
                tap HomeController.btnPlay
                settle
                solve
                see WinGame.btnClaim
                until WinGame.CanContinue True
                tap WinGame.btnClaim
                see TournamentController.btnCloseMain
                print TournamentHelper.CurrentGroup
                tap TournamentController.btnCloseMain
                settle
                clock 50400
                """));
            Assert.NotEqual("", output.ToString().Trim());
            folder = first.Session!.DataFolder;
            later = first.Session.WallNow();
            first.Session.Quit();
        }
        finally { first.Session?.Dispose(); }

        // Fourteen hours on: a new UTC day and a new season; three clovers pay the first quest.
        using var run = new Run(new ScriptRunner(new GameOptions { DataFolder = folder, Now = later }, output), output, folder);
        run.Do($"""
            pref config_collect_clover {Quests}
            pref collect_box_id_v2 1
            pref user_resource {"{"}"gold":100,"clover":3{"}"}
            network {(online ? "on" : "off")}
            start
            """);

        // A gift without an advert to multiply it collects itself and closes.
        run.Note("PopupReceiveGift");
        Assert.Equal([110, 1, 2], [run.Number("UserInfo.Gold"), run.Number("UserInfo.Clover"), run.Number("CollectBoxHelper.QuestID")]);
        run.Do("until PopupReceiveGift.IsBusy False");

        var gold = 110;
        if (online)
        {
            run.Note("TournamentController.btnContinue");
            var rank = int.Parse(run.Print("print TournamentController.txtRank.Text")[0].Split(' ')[^1], CultureInfo.InvariantCulture);
            run.Do("tap TournamentController.btnContinue");
            run.Note("PopupReceiveGift");
            gold += rank switch { 1 => 500, 2 => 300, 3 => 200, <= 10 => 100, _ => 40 };
            Assert.Equal(gold, run.Number("UserInfo.Gold"));
            run.Do("until PopupReceiveGift.IsBusy False");
            Assert.Equal("{}", run.Print("print pref.last_data_tournament")[0]);
        }

        run.Note("DailyRewardController.btnClaimFree");
        var free = run.Number("DailyRewardController.txtGoldFree.Text");
        Assert.True(free > 0);
        run.Do("tap DailyRewardController.btnClaimFree\nuntil DailyRewardController.canClose True");
        gold += free;
        Assert.Equal(gold, run.Number("UserInfo.Gold"));
        run.Do("tap DailyRewardController.btnClose");

        run.Note("StartedPackController.btnClose");
        run.Do("tap StartedPackController.btnClose\nsettle");
        run.Seen.Add(string.Join("+", Popups.Where(p => run.Session.IsVisible(p))));

        // Nothing paid twice, nothing left waiting: the play button starts a level that takes taps.
        Assert.Equal(gold, run.Number("UserInfo.Gold"));
        run.Do("""
            tap HomeController.btnPlay
            settle
            solve
            until GameManager.Result Win
            """);

        string[] expected = online
            ? ["PopupReceiveGift", "TournamentController", "PopupReceiveGift", "DailyRewardController", "StartedPackController", ""]
            : ["PopupReceiveGift", "DailyRewardController", "StartedPackController", ""];
        Assert.Equal(expected, run.Seen);
    }
}
