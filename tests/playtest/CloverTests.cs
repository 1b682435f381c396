using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>The week's clover quests played through the real game: a level's clovers paying several quests, and the Monday that starts the week again.</summary>
public sealed class CloverTests
{
    /// <summary>Three small quests and a large one; quest N gives 10·N gold.</summary>
    const string Quests = """{"data":[{"id":1,"required":2,"gift":[{"item":"gold","q":10}]},{"id":2,"required":2,"gift":[{"item":"gold","q":20}]},{"id":3,"required":2,"gift":[{"item":"gold","q":30}]},{"id":4,"required":500,"gift":[{"item":"gold","q":40}]}]}""";

    /// <summary>The end of the week the default start falls in: Monday 2027-01-11 00:00 UTC.</summary>
    const int Monday = 1799625600;

    static string[] Play(string script, DateTimeOffset? now = null)
    {
        var output = new StringWriter();
        var options = now is { } at ? new GameOptions { Now = at } : new GameOptions();
        var runner = new ScriptRunner(options, output);
        try { runner.Run(Script.Parse(script)); }
        finally { runner.Session?.Dispose(); }
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    static int[] Numbers(string[] printed) => [.. printed.Select(v => int.Parse(v, CultureInfo.InvariantCulture))];

    [Fact]
    public void TheCloversOfOneWinPayEveryQuestTheyReachOneAfterAnother()
    {
        var printed = Numbers(Play($"""
            pref level 12
            pref config_collect_clover {Quests}
            pref collect_box_time_end_event {Monday}
            pref user_resource {"{"}"clover":1{"}"}
            start
            settle
            # One clover is not enough for the first quest: the launch pays nothing.
            expect CollectBoxHelper.QuestID 1
            expect CollectBoxController.txtProgress.Text 1/2
            tap HomeController.btnPlay
            solve
            see WinGame.btnClaim
            until WinGame.CanContinue True
            print GameManager.countBoxInGame
            print GameManager.goldBonusFromBox
            tap WinGame.btnClaim
            until GameStatic.AllowClickNextPlay False
            until GameStatic.AllowClickNextPlay True
            print CollectBoxHelper.QuestID
            print UserInfo.Clover
            print UserInfo.Gold
            print pref.collect_box_id_v2
            print events.res_burn
            """));
        var (boxes, boxGold) = (printed[0], printed[1]);
        Assert.True(boxes >= 5, $"level 12 has {boxes} trucks");
        // The first three quests, two clovers each, paid in turn; the fourth wants far more.
        Assert.Equal([4, 1 + boxes - 6, 20 + boxGold + 10 + 20 + 30, 4, 3], printed[2..]);
    }

    /// <summary>
    /// The week runs out on Sunday night while the player is at home: at Monday 00:00 the quests start
    /// again from the first and the clovers left are taken; the next win counts for the new week, and
    /// a launch after it carries the new week on.
    /// </summary>
    [Fact]
    public void AtMondayMidnightTheQuestsStartAgainWhileTheGameRuns()
    {
        const string Large = """{"data":[{"id":1,"required":50,"gift":[{"item":"gold","q":10}]},{"id":2,"required":60,"gift":[{"item":"gold","q":20}]},{"id":3,"required":70,"gift":[{"item":"gold","q":30}]}]}""";
        var printed = Play($"""
            # Offline, so that no fetched chain of quests takes this one's place at the next launch.
            network off
            pref level 15
            pref config_collect_clover {Large}
            pref collect_box_time_end_event {Monday}
            pref collect_box_id_v2 3
            pref user_resource {"{"}"clover":7{"}"}
            start
            settle
            expect CollectBoxHelper.QuestID 3
            expect CollectBoxController.txtProgress.Text 7/70
            print CollectBoxController.txtTimeRemain.Text
            until pref.collect_box_id_v2 1
            expect UserInfo.Clover 0
            expect CollectBoxHelper.QuestID 1
            print pref.collect_box_time_end_event
            wait 1.5
            print CollectBoxController.txtProgress.Text
            print CollectBoxController.txtTimeRemain.Text
            tap HomeController.btnPlay
            solve
            see WinGame.btnClaim
            until WinGame.CanContinue True
            print GameManager.countBoxInGame
            tap WinGame.btnClaim
            until GameStatic.AllowClickNextPlay False
            until GameStatic.AllowClickNextPlay True
            print UserInfo.Clover
            quit
            start
            settle
            print CollectBoxHelper.QuestID
            print UserInfo.Clover
            print CollectBoxController.txtProgress.Text
            """, DateTimeOffset.Parse("2027-01-10T23:59:20Z", CultureInfo.InvariantCulture));
        var boxes = int.Parse(printed[4], CultureInfo.InvariantCulture);
        Assert.Equal(["00:00:", (Monday + 7 * 86400).ToString(CultureInfo.InvariantCulture), "0/50", "6d23h"],
            [printed[0][..6], printed[1], printed[2], printed[3]]);
        Assert.Equal(boxes.ToString(CultureInfo.InvariantCulture), printed[5]);
        Assert.Equal(["1", printed[5], $"{boxes}/50"], printed[6..]);
    }
}
