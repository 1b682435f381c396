using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The pinball table as a player plays it: the plunger pulled with the mouse, the payout, the adverts and the close.</summary>
public sealed class PinBallScreenTests
{
    static int landedHole = -1;
    static int hitsAtLanding;

    static void WatchLanding(PinBallController screen)
    {
        landedHole = -1;
        PinBallDestination.BallRunEnd -= Landed;
        PinBallDestination.BallRunEnd += Landed;
    }

    static void Landed(int index)
    {
        if (landedHole >= 0) return;
        landedHole = index;
        hitsAtLanding = PinBallTable.Screen.lightning;
    }

    /// <summary>
    /// A drag on the plunger launches a ball that pays hits x balls x doubling x hole in lightning; the
    /// doubling is for that ball only and is offered again with the next one.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.9f)]
    [InlineData(5, true, 0.5f)]
    public void ADraggedPlungerLaunchesABallThatPaysHitsTimesBallsTimesDoublingTimesHole(int balls, bool doubled, float pull) => FreshGame.Run(static (int balls, bool doubled, float pull) =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        var screen = PinBallTable.Open(game, balls: 10, quests: false);
        if (balls == 5) game.Tap(screen.btnMultiBall.Node);
        Assert.Equal(balls, screen.multiBall);
        game.Game.Run(6);
        if (doubled)
        {
            game.Tap(screen.btnAdsx2.Node);
            game.RunUntil(() => screen.valueMulti == 2, 5);
            Assert.Equal(("x2", "x20", false), (screen.txtValue[0].Text, screen.txtValue[3].Text, screen.btnAdsx2.Node.ActiveSelf));
            // The x1/x5 toggle waits while the doubling stands.
            game.Tap(screen.btnMultiBall.Node);
            Assert.Equal(balls, screen.multiBall);
        }
        var before = (UserInfo.SpaceTripBall, PinBallHelper.Lightning);
        WatchLanding(screen);
        PinBallTable.Pull(game, pull);
        Assert.True(PinBallTable.Fly(game) < 30);
        Assert.InRange(landedHole, 0, 6);
        var paid = hitsAtLanding * balls * (doubled ? 2 : 1) * PinBallController.holeValue[landedHole];
        Assert.True(hitsAtLanding > 0);
        Assert.Equal((before.SpaceTripBall - balls, before.Lightning + paid), (UserInfo.SpaceTripBall, PinBallHelper.Lightning));
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.txtLightning.Text);
        PinBallTable.WaitReady(game);
        Assert.Equal((1, "x10", true, true), (screen.valueMulti, screen.txtValue[3].Text, screen.btnAdsx2.Node.ActiveSelf, screen.btnAdsx2.EffIdle));
        Assert.Equal((before.Lightning + paid).ToString(System.Globalization.CultureInfo.InvariantCulture),
            screen.txtProgress.Text.Split('/')[0]);
    }, balls, doubled, pull);

    /// <summary>A pull shorter than 0.1 springs back and spends nothing; with too few balls for x5 a press only warns, and the third goes back to x1.</summary>
    [Fact]
    public void AShortPullOrTooFewBallsLaunchNothing() => FreshGame.Run(static () =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        var screen = PinBallTable.Open(game, balls: 2);
        PinBallTable.Pull(game, 0.05f);
        game.Game.Run(1);
        Assert.Equal((false, 2), (screen.IsPlaying, UserInfo.SpaceTripBall));
        Assert.Equal(screen.plungerStartPos.Y, screen.TransPull.WorldPosition.Y, 0.25f);

        game.Tap(screen.btnMultiBall.Node);
        Assert.Equal(5, screen.multiBall);
        for (var press = 1; press <= 3; press++)
        {
            PinBallTable.Pull(game, 0.8f);
            game.Game.Run(0.5);
            Assert.Equal((false, 2, press < 3 ? 5 : 1), (screen.IsPlaying, UserInfo.SpaceTripBall, screen.multiBall));
        }
    });

    /// <summary>
    /// Closing while a ball flies abandons it and gives its balls back; home comes back with its
    /// buttons, and the table opened again prepares a new ball.
    /// </summary>
    [Fact]
    public void ClosingDuringAFlightGivesTheBallsBackAndReopeningPreparesANewBall() => FreshGame.Run(static () =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        var screen = PinBallTable.Open(game, balls: 4);
        var closed = 0;
        PinBallController.OnClose = () => closed++;
        PinBallTable.Pull(game, 0.7f);
        game.RunUntil(() => screen.IsPlaying, 1);
        Assert.Equal(3, UserInfo.SpaceTripBall);
        game.Game.Run(0.5);
        game.Tap(screen.Node.Child("UI/Top/Button_close")!);
        Assert.Equal((false, false, 4, 1), (screen.Node.ActiveSelf, screen.IsPlaying, UserInfo.SpaceTripBall, closed));
        var home = HomeController.Current!;
        game.Game.Run(1);
        Assert.True(home.MainCanvas.ActiveSelf);
        Assert.True(home.BtnSpaceTrip.Node.ActiveInHierarchy);
        Assert.Equal("4", home.BtnSpaceTrip.TransformNotify.Find<Text_ML>(includeInactive: true)!.Text);

        PinBallTable.Open(game);
        Assert.Equal(screen.startBallPos.X, screen.ballRigidbody.Position.X, 0.01f);
        Assert.True(screen.ballRigidbody.Position.Y < screen.startBallPos.Y + 0.1f);
        Assert.Equal("4", screen.txtBall.Text);
    });

    /// <summary>
    /// Closed while it still fades in, the table does not hide home once its fade would have ended:
    /// home stays with its buttons, and the table opens again as usual.
    /// </summary>
    [Fact]
    public void ClosingWhileTheTableFadesInLeavesHomeOnScreen() => FreshGame.Run(static () =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_GUIDE, 1);
        var home = HomeController.Current!;
        game.Tap(home.BtnSpaceTrip.Node);
        game.RunUntil(() => MainGameController.Instance!.pinBall is { Node.ActiveInHierarchy: true } table && table.cgUI.Alpha > 0, 2);
        var screen = PinBallTable.Screen;
        Assert.False(screen.CanPlay);
        game.Tap(screen.Node.Child("UI/Top/Button_close")!);
        game.Game.Run(1);
        Assert.False(screen.Node.ActiveSelf);
        Assert.True(home.MainCanvas.ActiveSelf);
        Assert.True(home.BtnSpaceTrip.Node.ActiveInHierarchy);

        PinBallTable.Open(game, balls: 2);
        Assert.False(home.MainCanvas.ActiveSelf);
    });

    /// <summary>The weakest launch there is leaves the lane by itself, before any nudge, and the barrier shuts behind it.</summary>
    [Fact]
    public void TheWeakestLaunchClearsTheLane() => FreshGame.Run(static () =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        var screen = PinBallTable.Open(game, balls: 2, quests: false);
        game.Game.Run(0.3);
        screen.LaunchBall(PinBallController.PullPower(0.1f, 0.1f, 1.3f));
        game.RunUntil(() => !screen.CheckLockTrigger.IsReadyToLaunch, 1.2);
        game.Game.Run(0.4);
        Assert.Equal(45, screen.transBarrier.Rotation, 0.5f);
        game.RunUntil(() => !screen.IsPlaying || screen.CheckLockTrigger.IsReadyToLaunch, 30);
        Assert.False(screen.CheckLockTrigger.IsReadyToLaunch);
    });

    /// <summary>
    /// A ball come to rest away from the holes is nudged on and lands: one too slow to leave the lane,
    /// fallen back onto the plate, and one balanced on a divider between two holes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABallAtRestIsNudgedOnAndLands(bool onDivider) => FreshGame.Run(static (bool onDivider) =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        var screen = PinBallTable.Open(game, balls: 2, quests: false);
        // The barrier has swung open.
        game.Game.Run(0.3);
        if (onDivider)
        {
            screen.LaunchBall(PinBallController.PullPower(0.5f, 0.1f, 1.3f));
            game.RunUntil(() => !screen.CheckLockTrigger.IsReadyToLaunch, 1);
            game.Game.Run(0.5);
            // On the tip of the divider between the first two holes.
            screen.ballRigidbody.Node.WorldPosition = new Vector2(-3.1f + (2.45f + 3.1f) / 7, -4.3f);
            screen.ballRigidbody.LinearVelocity = Vector2.Zero;
        }
        // Far weaker than any pull: the ball rises a little and falls back onto the plate.
        else screen.LaunchBall(0.002f);
        game.RunUntil(() => !screen.IsPlaying, 15);
    }, onDivider);

    /// <summary>The first opening ever grants three balls and shows the guide; the first ball waits for the guide to close.</summary>
    [Fact]
    public void TheFirstOpeningGrantsThreeBallsAndWaitsOnTheGuide() => FreshGame.Run(static () =>
    {
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        var screen = PinBallTable.Open(game, guideSeen: false);
        Assert.Equal((3, true, false), (UserInfo.SpaceTripBall, screen.transGuide.ActiveSelf, screen.ballRigidbody.Node.ActiveSelf));
        Assert.Equal(1, GameUtils.GetIntPref(PinBallHelper.KEY_PREF_GUIDE));
        game.Game.Run(1);
        Assert.False(screen.ballRigidbody.Node.ActiveSelf);
        game.Tap(screen.transGuide.Find<ThemeButton>()!.Node);
        PinBallTable.WaitReady(game);
        Assert.False(screen.transGuide.ActiveSelf);
    });
}
