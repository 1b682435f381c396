using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Races played through the real game on the virtual clock: joined from home's icon, driven by won levels.</summary>
public sealed class RacingGameTests
{
    /// <summary>A player at the race's level at home, past the first race's guide, with the rating already asked.</summary>
    /// <param name="level">The player's stored level.</param>
    static RunningGame Home(int level = 20, string? folder = null)
    {
        var game = new RunningGame(level, g =>
        {
            FakeAdverts.Attach(g);
            FakeCloud.Attach(g);
            GameUtils.SaveDataPref(RatingController.PREF_SHOW_RATING, 1);
            GameUtils.SaveDataPref("racing_first_join", 1);
        }, folder);
        game.Game.Run(0.5);
        return game;
    }

    static RacingController? Screen => GameEventManager.Instance?.racingController;

    /// <summary>A reward with nothing to multiply shows, is collected by itself, and closes.</summary>
    static void AwaitReward(RunningGame game)
    {
        game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is { IsBusy: true }, 5);
        game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>(includeInactive: true) is { IsBusy: false }, 8);
    }

    /// <summary>From home's racing icon through the banner's start gift and the search, to the race on the road.</summary>
    static void JoinRace(RunningGame game)
    {
        var home = HomeController.Current!;
        Assert.True(home.BtnSpeedRally.Node.ActiveInHierarchy);
        game.Tap(home.BtnSpeedRally);
        game.RunUntil(() => GameEventManager.Instance?.racingBanner is { Node.ActiveInHierarchy: true }, 3);
        game.Game.Run(0.5);
        game.Tap(GameEventManager.Instance!.racingBanner!.btnStart);
        AwaitReward(game);
        game.RunUntil(() => Screen is { btnClose.Node.ActiveInHierarchy: true }, 10);
        Assert.Equal(5, Screen!.listCar.Count);
    }

    /// <summary>Plays the player's level from the race screen or from home and wins it, then claims it and is home again.</summary>
    static void WinLevel(RunningGame game, bool fromRace)
    {
        if (fromRace)
        {
            game.RunUntil(() => Screen!.btnContinue.Node is { ActiveInHierarchy: true, UniformScale: 1 }, 5);
            game.Tap(Screen!.btnContinue);
        }
        else
        {
            game.RunUntil(() => GameStatic.AllowClickNextPlay && HomeController.Current!.mainCanvas.ActiveInHierarchy, 20);
            game.Tap(HomeController.Current!.btnPlay);
        }
        game.RunUntil(() => LoseTests.TakesTaps(game), 15);
        game.Level!.OnAutoWin();
        var win = game.Level.gameViewUI.endGame.WinGame;
        game.RunUntil(() => win.CanContinue, 5);
        game.Tap(win.btnClaim);
        game.RunUntil(() => GameStatic.GameState == Enums.GameState.Home && game.Level == null, 10);
    }

    static Dictionary<string, object?> Me => RacingHelper.Rides.Single(r => r.GetInt("me") == 1);

    [Fact]
    public void FiveWonLevelsWinTheRaceAndItsPrizeIsPaidOnce() => FreshGame.Run(static () =>
    {
        using var game = Home();
        JoinRace(game);
        var hammers = UserInfo.GetItemByKey(ItemKeyConstant.HAMMER);
        WinLevel(game, fromRace: true);
        for (var i = 1; i < 4; i++) WinLevel(game, fromRace: false);
        Assert.Equal(4, Me.GetInt("win"));
        Assert.Null(Screen!.Node.ActiveSelf ? Screen : null);

        // The fifth win is the race's end: back home, the queue opens the race on its result.
        WinLevel(game, fromRace: false);
        game.RunUntil(() => Screen!.transformWin.ActiveInHierarchy, 10);
        var gold = UserInfo.Gold;
        AwaitReward(game);
        game.RunUntil(() => !Screen!.Node.ActiveSelf && GameStatic.AllowClickNextPlay, 10);
        Assert.Equal((gold, hammers + 1), (UserInfo.Gold, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER)));
        Assert.Equal("{}", GameUtils.GetStringPref("data_racing"));

        // Over, the race pays nothing more: the icon invites to a new one.
        game.Tap(HomeController.Current!.BtnSpeedRally);
        game.RunUntil(() => GameEventManager.Instance!.racingBanner!.Node.ActiveInHierarchy, 3);
        Assert.False(Screen!.Node.ActiveSelf);
        Assert.Equal(gold, UserInfo.Gold);
    });

    [Fact]
    public void RidersWhoFinishWhileThePlayerIsAwayWinAndThePlayerIsPaidNothing() => FreshGame.Run(static () =>
    {
        using var game = Home();
        JoinRace(game);
        WinLevel(game, fromRace: true);
        // What the win pays at home (its gold, the clover quests its clovers complete) is in before the count.
        game.RunUntil(() => GameStatic.AllowClickNextPlay, 20);
        var gold = UserInfo.Gold;
        // Every simulated rider has finished within two hours.
        game.Game.Wall.Advance(TimeSpan.FromHours(3));
        game.RunUntil(() => GameStatic.AllowClickNextPlay, 10);
        game.Tap(HomeController.Current!.BtnSpeedRally);
        game.RunUntil(() => Screen!.transformLose.ActiveInHierarchy, 10);
        Assert.True(Screen!.transformResult.ActiveSelf);
        Assert.False(Screen.transformWin.ActiveSelf);
        var exit = Screen.transformLose.Find<ThemeButton>()!;
        game.Game.Run(0.5);
        game.Tap(exit);
        Assert.False(Screen.Node.ActiveSelf);
        Assert.False(HomeController.Current!.homeAnimation.cgUIBot.Interactable);
        Assert.Equal((gold, 0), (UserInfo.Gold, RacingHelper.DataUser.Count));
        // The icon put home's buttons away; leaving the race brings them back.
        game.RunUntil(() => HomeController.Current!.homeAnimation.cgUIBot is { Interactable: true, Node.ActiveSelf: true }, 2);
    });

    [Fact]
    public void ARaceGoesOnAfterARestartFromWhereItWas() => ShopTests.Restarted(
        static (string folder) =>
        {
            using var game = Home(20, folder);
            JoinRace(game);
            WinLevel(game, fromRace: true);
            WinLevel(game, fromRace: false);
            Assert.Equal(2, Me.GetInt("win"));
        },
        static (string folder) =>
        {
            using var game = Home(22, folder);
            Assert.Equal((true, RacingHelper.RacingStatus.Racing, 2), (RacingHelper.Racing, RacingHelper.Status(), Me.GetInt("win")));
            WinLevel(game, fromRace: false);
            game.RunUntil(() => GameStatic.AllowClickNextPlay, 10);
            game.Tap(HomeController.Current!.BtnSpeedRally);
            var car = () => Screen!.listCar.Single(c => c.Line == 3);
            game.RunUntil(() => Screen is { btnClose.Node.ActiveInHierarchy: true } && car().txtProcess.Text == "3/5", 5);
            Assert.Equal(3, Me.GetInt("complete_win"));
        });

    [Fact]
    public void ARaceDecidedButNotYetShownIsShownWhenTheScreenOpensAgain() => FreshGame.Run(static () =>
    {
        using var game = Home();
        JoinRace(game);
        // The screen closed in the moment between a winner's arrival and its result: the check found the winner and stopped.
        game.Tap(Screen!.btnClose);
        game.Game.Wall.Advance(TimeSpan.FromHours(3));
        RacingHelper.CheckCompleteRound(-1);
        game.Game.Run(1.5);
        Assert.False(RacingHelper.Racing);
        Assert.NotNull(RacingHelper.DataUser.GetDictionary("finish_racing"));

        game.Tap(HomeController.Current!.BtnSpeedRally);
        game.RunUntil(() => Screen!.transformLose.ActiveInHierarchy, 10);
        Assert.Empty(RacingHelper.DataUser);
    });

    [Fact]
    public void ARaceThatCannotStartStillLetsThePlayerLeave() => FreshGame.Run(static () =>
    {
        // Below the race's level, as the banner's forced opening could reach it: no race, an empty road, and a way out.
        using var game = Home(15);
        GameEventManager.Instance!.ShowRacing();
        game.RunUntil(() => Screen is { btnClose.Node.ActiveInHierarchy: true }, 10);
        Assert.Equal((0, 0, ""), (RacingHelper.DataUser.Count, Screen!.listCar.Count, Screen.txtLevelRace.Text));
        game.Tap(Screen.btnClose);
        Assert.False(Screen.Node.ActiveSelf);
    });
}
