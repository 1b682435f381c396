/*
 * Drives the win popup inside a running game and checks its layout by level, its plain and advert
 * claims, its teaser, its star chest and its streak strip. Playing starts a game with a recorder
 * and fake adverts attached; Open then sets the player's level and shows the popup with callbacks
 * that write to a Hooks list, so a test sees both what was paid and what was handed on. What the
 * popup reads as it opens (gold per level, guides, stars, tournament) is set before Open. The two
 * tests of the multiplier bar need no popup: one steps a bar by a frame in a bare harness, the
 * other asks its zone lookup directly.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The win popup, opened in the level screen's result holder of the running game.</summary>
public sealed class WinScreenTests
{
    sealed class Hooks
    {
        /// <summary>
        /// Callbacks in the order they fired, as "claim", "ads 3" or "close". Comparing the whole
        /// list also proves that none fired twice and that no other one fired.
        /// </summary>
        public readonly List<string> Calls = [];
    }

    /// <summary>Opens the popup as the level does for a player now at <paramref name="playerLevel"/>, and runs its entry through.</summary>
    static (WinGame Popup, Hooks Hooks) Open(RunningGame game, int playerLevel, int goldFromBox = 4, bool wait = true)
    {
        // Set before the popup is shown, because its layout and the way its coins fly follow from
        // this level, the one after the level won.
        UserInfo.Level = playerLevel;
        var end = game.Level!.Node.Get<GameViewUI>()!.endGame;
        end.Node.SetActive(true);
        // A test may open the popup twice in one game, so whatever an earlier call left showing is
        // put away first.
        end.HideAll();
        var hooks = new Hooks();
        end.ShowWinGame(new EndGameData { ScrewInGame = 30, CloverInGame = 5, GoldFromBox = goldFromBox },
            () => hooks.Calls.Add("claim"), m => hooks.Calls.Add($"ads {m}"), () => hooks.Calls.Add("close"));
        var popup = end.WinGame;
        // CanContinue turns true once the entry has ended. With wait false the caller gets the
        // popup at its first moment, to read it or tap it too early.
        if (wait) game.RunUntil(() => popup.CanContinue, 3);
        return (popup, hooks);
    }

    /// <summary>
    /// Starts the game and returns it with its fake adverts and its recorder. The recorder is made
    /// inside the setup callback, so a list carries it out; the cast holds only because the same
    /// callback attached the fake.
    /// </summary>
    static (RunningGame Run, FakeAdverts Ads, Recorder Sent) Playing()
    {
        var sent = new List<Recorder>();
        var run = new RunningGame(0, game =>
        {
            sent.Add(Recorder.Attach(game.Engine));
            FakeAdverts.Attach(game);
        });
        return (run, (FakeAdverts)OutsideServices.For(run.Game.Engine).Advertising!, sent[0]);
    }

    /// <param name="start">Where the arrow stands before one physics step of half a unit.</param>
    [Theory]
    [InlineData(209.5f, 1, 210, -1, 2f)] // held at the end and turned
    [InlineData(-209.5f, -1, -210, 1, 2f)]
    [InlineData(10f, 1, 11, 1, 4f)] // 10.5 is drawn and read at 11
    [InlineData(-10f, -1, -10, -1, 4f)] // -10.5 at -10
    [InlineData(-44f, -1, -44, -1, 4f)] // -44.5 at -44
    [InlineData(-45f, -1, -45, -1, 3f)]
    public void TheArrowStepsTurnsAtTheEndsAndReadsItsZoneRoundedUp(float start, int direction, int x, int turned, float multiplier) =>
        FreshGame.Run(static (float start, int direction, int x, int turned, float multiplier) =>
        {
            using var game = new GameHarness();
            var heard = new List<float>();
            var arrow = new Node("Arrow", game.Root);
            var bar = new Node("Bar", game.Root).Add(new WinGameBonusGold { transformArrowContainer = arrow, speed = 0.5f });
            bar.OnRunRotate = heard.Add;
            // One frame passes before the test writes its position, so the frame after it makes
            // the single step under test: 209.5 + 0.5 reaches 210 and turns the direction to -1.
            game.Frame();
            bar.currentValue = start;
            bar.direction = direction;
            bar.running = true;
            game.Frame();
            // Rounding goes up, not away from zero: -44.5 becomes -44 and reads 4, while -45.5
            // becomes -45 and reads 3. Only the last value heard counts, since the frame before
            // may have reported too.
            Assert.Equal((x, (float)turned, multiplier), ((int)arrow.Position.X, bar.direction, heard[^1]));
        }, start, direction, x, turned, multiplier);

    [Fact]
    public void EveryWholePlaceOnTheBarLiesInOneZone()
    {
        var bar = new WinGameBonusGold();
        Assert.All(new[] { 210, 135, -135, -210 }, x => Assert.Equal(2f, bar.getValueByX(x)));
        Assert.All(new[] { 134, 45, -45, -134 }, x => Assert.Equal(3f, bar.getValueByX(x)));
        Assert.All(new[] { 44, 0, -44 }, x => Assert.Equal(4f, bar.getValueByX(x)));
        // 421 whole numbers from -210 cover both ends, so a gap between two zones, which would
        // read 0, fails here.
        Assert.All(Enumerable.Range(-210, 421), x => Assert.InRange(bar.getValueByX(x), 2, 4));
        Assert.Equal(0f, bar.getValueByX(211));
    }

    /// <param name="playerLevel">The level after the one won.</param>
    [Theory]
    [InlineData(6, false, 0f, 750f, "EndGameAppearType1")]
    [InlineData(7, true, -140f, 820f, "EndGameAppearVer2")]
    public void TheMultiplierComesFromTheSeventhLevelOn(int playerLevel, bool bonus, float claimX, float height, string state) =>
        FreshGame.Run(static (int playerLevel, bool bonus, float claimX, float height, string state) =>
        {
            var (run, _, _) = Playing();
            using var game = run;
            var (popup, _) = Open(game, playerLevel);
            Assert.Equal((bonus, bonus, claimX, height, state),
                (popup.btnAdsX4.Node.ActiveSelf, popup.transformBonusGold.ActiveSelf, popup.btnClaim.Node.X, popup.imageBG.Node.Height,
                    popup.mainAnimator.CurrentState));
            // 24 is the 20 gold of the level plus the 4 from boxes that Open passes by default.
            Assert.Equal(("24", "30", "5"), (popup.txtGold.Text, popup.itemInGameScrew.TxtQuan.Text, popup.itemInGameClover.TxtQuan.Text));
            Assert.False(popup.itemInGameBall.Node.ActiveSelf);
            Assert.True(popup.transformMain.ActiveInHierarchy);
        }, playerLevel, bonus, claimX, height, state);

    /// <param name="playerLevel">10: the coins fly on the level screen before the hook; 11: they fly at home, and the hook comes at once.</param>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void APlainClaimPaysOnceAndHandsOnAfterItsCoins(int playerLevel, bool flies) => FreshGame.Run(static (int playerLevel, bool flies) =>
    {
        var (run, _, _) = Playing();
        using var game = run;
        var (popup, hooks) = Open(game, playerLevel, wait: false);
        // The entry is still running after 0.7 seconds. The handler is then called directly, so it
        // is the popup's own guard that must refuse the claim.
        game.Game.Run(0.7);
        // Before its entry has ended the claim takes no tap.
        popup.btnClaim.Scale.HandleClick!();
        Assert.Equal(0, UserInfo.Gold);
        game.RunUntil(() => popup.CanContinue, 3);
        game.Tap(popup.btnClaim.Node);
        game.Tap(popup.btnClaim.Node);
        // The gold is credited at the tap, before any coin lands, and the second tap adds nothing.
        Assert.Equal(24, UserInfo.Gold);
        game.Game.Run(0.15);
        Assert.Equal(flies ? [] : ["claim"], hooks.Calls);
        // Counted while a flight would still be in the air; two seconds later the coins may be
        // back in the pool.
        var coins = PoolManager.Instance!.PoolOfGold.Node.Children.Count(c => c.ActiveSelf);
        game.Game.Run(2);
        Assert.Equal((flies, 24), (coins > 0, UserInfo.Gold));
        Assert.Equal(["claim"], hooks.Calls);
    }, playerLevel, flies);

    /// <param name="fromBar">The advert from the multiplier bar, or from its own button.</param>
    [Theory]
    [InlineData(true, "Watch", 20, 3f)]
    [InlineData(false, "Watch", 20, 3f)]
    [InlineData(true, "Watch", 0, 4f)] // no gold, so nothing for the advert to add
    [InlineData(true, "Skip", 20, 3f)]
    [InlineData(false, "None", 20, 3f)]
    public void AnAdvertClaimPaysTheGoldTimesTheArrowsZoneOrGoesBackToReady(bool fromBar, string end, int baseGold, float multiplier) =>
        FreshGame.Run(static (bool fromBar, string end, int baseGold, float multiplier) =>
        {
            var (run, ads, sent) = Playing();
            using var game = run;
            game.Game.Run(6);
            // With 5 from boxes this makes 25 gold; the case of 0 passes no box gold either, so
            // nothing at all is owed.
            GameStatic.DataGamePlay!["gold_per_level"] = baseGold;
            var (popup, hooks) = Open(game, 15, goldFromBox: baseGold > 0 ? 5 : 0);
            var gold = baseGold > 0 ? 25 : 0;
            // The arrow held over the zone of the multiplier.
            var bar = popup.winGameBonusGold;
            // Speed 0 keeps the arrow where it is put: 100 lies in the zone of 3 (45 to 134) and 0
            // in the zone of 4. The frame after lets the bar report that zone before the tap.
            bar.speed = 0;
            bar.currentValue = multiplier == 3 ? 100 : 0;
            game.Game.Frame();
            ads.Next = Enum.Parse<FakeAdverts.Outcome>(end);
            game.Tap(fromBar ? popup.btnAds.Node : popup.btnAdsX4.Node);
            game.Game.Run(fromBar ? 2.5 : 1.5);

            var watched = end == "Watch";
            Assert.Equal(watched ? (int)(gold * multiplier) : 0, UserInfo.Gold);
            Assert.Equal(watched ? [$"ads {multiplier}"] : [], hooks.Calls);
            // A watched advert sends two earnings, the plain gold and then what the multiplier
            // adds: 25 gold at 3 pays 75, sent as 25 and 50. With no gold only one is sent.
            var earned = sent.Of("res_earn").Where(e => e.Contains(("id_res", "gold"))).ToList();
            Assert.Equal(watched ? gold > 0 ? 2 : 1 : 0, earned.Count);
            if (watched && gold > 0) Assert.Contains(("amount", ((int)(gold * (multiplier - 1))).ToString(System.Globalization.CultureInfo.InvariantCulture)), earned[1]);
            if (watched) return;
            // Not watched: the screen is ready again, the arrow moves on and the claim works.
            Assert.True(popup.CanContinue && popup.CanClickAds && bar.running);
            Assert.True(popup.btnClaim.Node.ActiveSelf && (fromBar ? popup.btnAds.Node.ActiveSelf : popup.btnAdsX4.Node.ActiveSelf));
            game.Tap(popup.btnClaim.Node);
            Assert.Equal(25, UserInfo.Gold);
        }, fromBar, end, baseGold, multiplier);

    /// <param name="level">The player's level after the win, against guides at 5 (A), 8 (clover) and 12 (C).</param>
    [Theory]
    [InlineData(9, "9/12", "icon/gift", "New feature")]
    [InlineData(4, "4/5", "board/screw_star_1", "New feature")]
    [InlineData(6, "6/12", "icon/gift", "New feature")]
    [InlineData(12, "", "icon/gift", "More fun coming soon!")]
    public void TheTeaserShowsTheNextGuidedPieceOverClovers(int level, string progress, string picture, string title) =>
        FreshGame.Run(static (int level, string progress, string picture, string title) =>
        {
            var (run, _, _) = Playing();
            using var game = run;
            // The guide keys stand out of order, so the next piece must be found by number. Level
            // 6 passes over the clover at 8 and shows 12; level 12 has nothing ahead, as a guide
            // at the player's own level no longer counts.
            DataLevelMap.ConfigHelpGuide = """{"12":{"content":"C"},"5":{"content":"star"},"8":{"content":"clover"}}""";
            // No clover quest, so nothing stands in for what is still to come.
            CollectBoxHelper.ConfigCollectBox = null;
            var (popup, _) = Open(game, level, wait: false);
            Assert.Equal((progress, picture, title), (popup.txtProgress.Text, popup.imageNextFeature.Picture!.Name, popup.txtNewFeature.Text));
        }, level, progress, picture, title);

    [Fact]
    public void TheStarChestShowsItsStarsEvenPastWhatItAsksFor() => FreshGame.Run(static () =>
    {
        var (run, _, _) = Playing();
        using var game = run;
        StarChestHelper.Config = """{"data":[{"required":10,"gift":[]}]}""".ToDictionary();
        StarChestHelper.AddStar(11);
        var (popup, _) = Open(game, 12, wait: false);
        // The label keeps the true count of 11, while the bar stops at full instead of going to
        // 1.1.
        Assert.Equal(("11/10", 1f), (popup.txtProgressStarChest.Text, popup.imageProgressStarChest.Value));
    });

    [Fact]
    public void TheStreakComesInOnlyWhileTheTournamentRunsForThePlayer() => FreshGame.Run(static () =>
    {
        var (run, _, _) = Playing();
        using var game = run;
        var (popup, _) = Open(game, 30);
        Assert.False(popup.transformWinStreak.ActiveSelf);

        // The strip needs a running tournament that the player has joined, so the config, the
        // group and the start times are all set before the popup is opened again.
        TournamentHelper.Config = new() { ["active"] = 1 };
        TournamentHelper.CurrentGroup = "g";
        (TournamentHelper.CurrentStartTime, TournamentHelper.CurrentSeasonStartTime) = (100, 100);
        // The key ends in the start time set above, so the streak of 2 belongs to this tournament;
        // it lights the badge at index 2.
        GameUtils.SaveDataPref("win_streak_100", 2);
        (popup, _) = Open(game, 30);
        game.Game.Run(0.3);
        Assert.True(popup.transformWinStreak.ActiveInHierarchy);
        Assert.Equal(1f, popup.transformWinStreak.Get<CanvasGroup>()!.Alpha);
        Assert.Equal("ui/streak_on", popup.winStreak.images[2].Picture!.Name);
    });
}
