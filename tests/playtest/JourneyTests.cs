using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>A new player's first ten levels, played and claimed through the real game, then a restart.</summary>
public sealed class JourneyTests
{
    const int Levels = 10;
    const int GoldPerLevel = 20;

    [Fact]
    public void ANewPlayerWinsTheFirstTenLevelsArrivesHomeAtElevenAndKeepsWhatTheyEarned()
    {
        var script = new StringBuilder("start\n");
        for (var level = 1; level <= Levels; level++)
            script.Append("""
                settle
                solve
                see WinGame.btnClaim
                until WinGame.CanContinue True
                print GameManager.EndGameData.GoldFromBox
                print GameManager.countScrewInGame
                print GameManager.countBoxInGame
                tap WinGame.btnClaim

                """);
        const string Purse = """
            print UserInfo.Level
            print UserInfo.Gold
            print UserInfo.ScrewShape
            print UserInfo.Clover
            print pref.star_chest
            print pref.user_resource
            print CollectBoxHelper.QuestID

            """;
        // Home's play button waits until the clovers have flown in and paid the quests they complete.
        script.Append("until UserInfo.Level 11\nuntil GameStatic.AllowClickNextPlay False\nuntil GameStatic.AllowClickNextPlay True\nsee HomeController.btnPlay\n")
            .Append(Purse).Append("quit\nstart\nsee HomeController.btnPlay\n").Append(Purse);

        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try { runner.Run(Script.Parse(script.ToString())); }
        finally { runner.Session?.Dispose(); }

        // The star chest's progress and the boosters owned are read from their records, as the next launch reads them.
        var values = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(v => v.StartsWith('{') ? Figure(JsonNode.Parse(v)!) : int.Parse(v, CultureInfo.InvariantCulture))
            .ToArray();
        var perLevel = values[..(Levels * 3)].Chunk(3).ToArray();
        // Each win pays its level's gold and the coins of its gold boxes, a screw shape for every tap
        // and a clover for every box; the star chest counts one star a win.
        // Levels 4 and 7 give three extra holes and three hammers, and the hand has each used once:
        // two of each are left, read as a number of the extra holes' count and the hammers' count.
        // At home the clovers pay the quests they reach, which spend them and give their gifts.
        var paid = Quests().Take(values[Levels * 3 + 6] - 1).ToArray();
        Assert.NotEmpty(paid);
        int Gift(string item) => paid.Sum(q => q.Gifts.Where(g => g.Item == item).Sum(g => g.Q));
        int[] expected =
        [
            Levels + 1,
            perLevel.Sum(l => GoldPerLevel + l[0]) + Gift("gold"),
            perLevel.Sum(l => l[1]) + Gift("screw_shape"),
            perLevel.Sum(l => l[2]) - paid.Sum(q => q.Required),
            Levels,
            22 + Gift("add_hole") * 10 + Gift("hammer"),
            paid.Length + 1,
        ];
        Assert.Equal(expected, values[(Levels * 3)..(Levels * 3 + 7)]);
        Assert.Equal(expected, values[(Levels * 3 + 7)..]);
    }

    /// <summary>
    /// From a fresh install to level 30 by pointer alone, over three days with quits and kills: every
    /// screen met on the way is visited, each way of spending and earning in a level taken, no error is
    /// logged and nothing is missing, and the gold, the boosters and the balls held at the end are what
    /// the analytics' earnings less spendings say.
    /// </summary>
    [Fact]
    public void AFreshInstallPlayedToLevelThirtyVisitsEveryScreenOnTheWayAndItsHoldingsAddUp()
    {
        var report = new StringWriter();
        using var journey = new Journey(new GameOptions(), report);
        var result = journey.Run(30);

        Assert.Equal(30, report.ToString().Split('\n').Count(l => l.StartsWith("level ", StringComparison.Ordinal) && !l.Contains("stuck", StringComparison.Ordinal)));
        Assert.True(result.Days >= 3 && result.Restarts >= 3 && result.Kills >= 2, $"{result.Days} days, {result.Restarts} restarts, {result.Kills} kills");
        Assert.Empty(new SortedSet<string>(
        [
            "consent", "level", "win popup", "star chest", "home", "decoration", "daily gifts", "offer pack", "ad-free offer",
            "shop", "profile", "rating request", "leaderboard", "guild tab", "settings", "fortune wheel", "space trip",
            "clover quests", "race", "sweet journey", "event level", "tournament", "tournament chest", "booster used",
            "booster bought", "win multiplier", "spare-hole offer", "lose popup", "revive pack",
        ]).Except(result.Visited));
        Assert.Empty(result.Mismatches());
        Assert.True(result.Held["gold"] > 0 && result.Sums.ContainsKey("spacetrip_ball"), string.Join(", ", result.Sums));
    }

    /// <summary>The week's clover quests, first to last, as the game's configuration lists them.</summary>
    static IEnumerable<(int Required, (string Item, int Q)[] Gifts)> Quests() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Quorvandel.Tests.FixtureContent.RealContent, "config", "config_collect_clover.json")))!["data"]!
            .AsArray().Select(q => ((int)q!["required"]!, q["gift"]!.AsArray().Select(g => ((string)g!["item"]!, (int)g["q"]!)).ToArray()));

    /// <summary>The star chest's stars so far, or the player's extra holes and hammers as two digits.</summary>
    static int Figure(JsonNode record)
    {
        if (record["current"] is { } stars) return stars.GetValue<int>();
        var owned = (record["boost_item"] as JsonArray ?? []).ToDictionary(e => (string)e!["item"]!, e => (int)e!["q"]!);
        return owned.GetValueOrDefault("add_hole") * 10 + owned.GetValueOrDefault("hammer");
    }

    const string WinAndClaim = """
        wait 1
        settle
        solve
        see WinGame.btnClaim
        until WinGame.CanContinue True
        tap WinGame.btnClaim

        """;

    /// <summary>
    /// From level ten, with the screws the first nine levels give: the decoration lesson furnishes the
    /// first item and pays its reward, the player names themselves in Vietnamese and picks an avatar at
    /// level twelve, and at fifteen finds their name under the leaderboard, scrolled by drag and wheel.
    /// </summary>
    [Fact]
    public void FromLevelTenTheLessonFurnishesAnItemTheNameIsTypedAndTheBoardShowsIt()
    {
        var script = new StringBuilder("""
            pref level 10
            pref level_played 9
            pref new_user 1
            pref user_resource {"gold":180,"screw_shape":146}
            start
            settle

            """).Append(WinAndClaim).Append("""
            # Home for the first time: the panel opens with the hand on its spend button, which is held.
            see TutorialController.stepButtonUpgrade.TransformHand
            hold RoomController.btnHoldUpgrade 2.5
            expect TutorialController.stepButtonUpgrade.TransformHand.Node.ActiveInHierarchy False
            see PopupReceiveGift.transTabClose
            wait 1
            tap PopupReceiveGift.transTabClose
            until PopupReceiveGift.IsBusy False
            print RoomHelper.Room_Decor_ID
            print UserInfo.ScrewShape
            # The lesson's end greets with the day's gifts, then the starter pack.
            tap DailyRewardController.btnClose
            tap StartedPackController.btnClose
            tap RoomController.btnBackUpgrade
            settle
            tap HomeController.btnPlay

            """).Append(WinAndClaim).Append("""
            see RenameController.inputName
            tap RenameController.inputName
            type Nguyễn Thị Ánh
            tap RenameController.btnSubmit
            tap EditAvatar.listAvatarSelectors.2
            tap EditAvatar.btnClose
            print UserInfo.UserName
            print UserInfo.AvatarId
            print HomeController.userAvatar.imageAvatar.Picture.Name

            """);
        for (var level = 12; level <= 14; level++) script.Append("settle\ntap HomeController.btnPlay\n").Append(WinAndClaim);
        script.Append("""
            settle
            tap TabMenuController.tabItems.0
            until LeaderBoardController.transLoading.ActiveSelf False
            expect LeaderBoardController.transTryLater.ActiveSelf False
            print LeaderBoardController.itemUserMe.txtUserName.Text
            print LeaderBoardScrollEnhance.Scroller.ScrollView.NormalizedPosition.Y
            drag LeaderBoardScrollEnhance 0 500
            wait 1
            print LeaderBoardScrollEnhance.Scroller.ScrollView.NormalizedPosition.Y
            wheel LeaderBoardScrollEnhance -8
            wait 1
            print LeaderBoardScrollEnhance.Scroller.ScrollView.NormalizedPosition.Y
            print LeaderBoardController.itemUserMe.txtUserName.Text

            """);

        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try { runner.Run(Script.Parse(script.ToString())); }
        finally { runner.Session?.Dispose(); }

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The rug took 120 of the 178 screws, and the sofa is next.
        Assert.Equal(["2", "58"], lines[..2]);
        Assert.Equal(["Nguyễn Thị Ánh", "3"], lines[2..4]);
        // Home's own avatar changed with the choice.
        Assert.EndsWith("0003", lines[4], StringComparison.Ordinal);
        Assert.Equal("Nguyễn Thị Ánh", lines[5]);
        var scrolled = lines[6..9].Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        // The list starts at its top (1) and each scroll takes it further down.
        Assert.True(scrolled[0] > scrolled[1] && scrolled[1] > scrolled[2], string.Join(" ", scrolled));
        Assert.Equal("Nguyễn Thị Ánh", lines[9]);
    }
}
