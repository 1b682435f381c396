using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The pinball's model as the game meets it: its quests claimed on the table, the ball badge and the advert gift's cooldown.</summary>
public sealed class PinBallModelTests
{
    /// <summary>A first run starts at quest 1 with no lightning and the advert gift free; the badge follows every grant and spend of balls.</summary>
    [Fact]
    public void AFirstRunStartsAtQuestOneAndTheBadgeFollowsTheBalls() => FreshGame.Run(static () =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        Assert.Equal((1, 0, true, null), (PinBallHelper.QuestID, PinBallHelper.Lightning, PinBallHelper.HaveGiftAds, PinBallHelper.TimerController));
        var badge = HomeController.Current!.BtnSpaceTrip.TransformNotify;
        Assert.False(badge.ActiveSelf);
        UserInfo.AddGift([new Dictionary<string, object?> { ["item"] = ItemKeyConstant.SPACETRIP_BALL, ["q"] = 3 }], null, "test", GameEnums.IdSource.Passive);
        Assert.Equal((true, "3"), (badge.ActiveSelf, badge.Find<Text_ML>(includeInactive: true)!.Text));
        var screen = PinBallTable.Open(game);
        PinBallTable.Pull(game, 0.6f);
        game.RunUntil(() => screen.IsPlaying, 1);
        Assert.Equal("2", badge.Find<Text_ML>(includeInactive: true)!.Text);
        UserInfo.RemoveSpaceTripBall(2, null, null);
        PinBallHelper.ShowNotify();
        Assert.False(badge.ActiveSelf);
    });

    /// <summary>
    /// Lightning that covers quests when the table opens claims them one popup after another, each
    /// paid for with at least one lightning, and the chain goes on at the loop quest after the last.
    /// A chain that reaches a quest with no entry stops there rather than paying nothing forever.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "5+7", 1, 0)]
    [InlineData(9, 10, "5+7", 9, 6)]
    [InlineData(2, 13, "5+7+7+7+7", 2, 0)]
    public void QuestsAreClaimedInTurnAndEachTakesAtLeastOneLightning(int loop, int lightning, string paid, int questAfter, int lightningAfter) =>
        FreshGame.Run(static (int loop, int lightning, string paid, int questAfter, int lightningAfter) =>
        {
            var (game, _) = PinBallTable.Home();
            using var _g = game;
            PinBallHelper.ConfigPinBall = $$"""
                {"loop_lv": {{loop}}, "data": [
                  {"id": 1, "required": 0, "gift": [{"item": "gold", "q": 5}]},
                  {"id": 2, "required": 3, "gift": [{"item": "gold", "q": 7}]}]}
                """.ToDictionary();
            PinBallHelper.AddLightning(lightning);
            UserInfo.AddSpaceTripBall(1, null, null, GameEnums.IdSource.Passive);
            var gold = UserInfo.Gold;
            var popups = 0;
            GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_GUIDE, 1);
            game.Tap(HomeController.Current!.BtnSpaceTrip.Node);
            // Each reward popup stands a little over two seconds; the claims follow one another.
            var wasShowing = false;
            for (var frame = 0; frame < 60 * 15; frame++)
            {
                game.Game.Frame();
                var showing = game.Hub.Node.Find<PopupReceiveGift>() is { IsBusy: true };
                if (showing && !wasShowing) popups++;
                wasShowing = showing;
            }
            Assert.False(wasShowing);
            Assert.True(PinBallTable.Screen is { CanPlay: true, CheckLockTrigger.IsReadyToLaunch: true });
            var amounts = paid.Split('+').Select(int.Parse).ToArray();
            Assert.Equal((amounts.Length, gold + amounts.Sum()), (popups, UserInfo.Gold));
            Assert.Equal((questAfter, lightningAfter), (PinBallHelper.QuestID, PinBallHelper.Lightning));
            Assert.Equal((questAfter, lightningAfter), (GameUtils.GetIntPref(PinBallHelper.KEY_PREF_PROGRESS), GameUtils.GetIntPref(PinBallHelper.KEY_PREF_LIGHTNING)));
            Assert.False(PinBallHelper.IsHaveGift());
        }, loop, lightning, paid, questAfter, lightningAfter);

    /// <summary>
    /// The advert gift pays its balls and then cools down for the configured time, across a restart:
    /// a game closed during the cooldown finds the gift free at the first home after it. A cooldown
    /// of 0 leaves the gift free at once.
    /// </summary>
    [Theory]
    [InlineData(1800)]
    [InlineData(0)]
    public void TheAdvertGiftCoolsDownAcrossARestart(int cooldown)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-pinball-" + Path.GetRandomFileName());
        try
        {
            FreshGame.Run(static (string folder, int cooldown) =>
            {
                var (game, ads) = PinBallTable.Home(folder);
                using var _g = game;
                PinBallHelper.ConfigPinBall!["time_cd_ads"] = cooldown;
                UserInfo.AddSpaceTripBall(1, null, null, GameEnums.IdSource.Passive);
                var screen = PinBallTable.Open(game);
                game.Game.Run(6);
                var balls = UserInfo.SpaceTripBall;
                game.Tap(screen.btnGiftAds.Node);
                game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is { IsBusy: true }, 5);
                Assert.Equal(balls + 3, UserInfo.SpaceTripBall);
                game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is not { IsBusy: true }, 5);
                PinBallTable.WaitReady(game);
                Assert.Equal((cooldown == 0, cooldown > 0, cooldown == 0), (screen.btnGiftAds.Node.ActiveSelf,
                    screen.txtTimeCDAds.Node.Parent!.ActiveSelf, PinBallHelper.HaveGiftAds));
                Assert.Equal(cooldown > 0, PinBallHelper.TimerController != null);
                if (cooldown > 0) Assert.InRange(PinBallHelper.TimerController!.CurrentTime, cooldown - 15, cooldown);
                game.Game.Run(11);
            }, folder, cooldown);
            FreshGame.Run(static (string folder) =>
            {
                var (game, _) = PinBallTable.Home(folder, now: GameHarness.Start.AddMinutes(31));
                using var _g = game;
                Assert.Equal((true, null), (PinBallHelper.HaveGiftAds, PinBallHelper.TimerController));
            }, folder);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
