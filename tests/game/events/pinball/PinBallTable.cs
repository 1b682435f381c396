using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The pinball table opened from home, and the player's ways with it.</summary>
static class PinBallTable
{
    public static PinBallController Screen => MainGameController.Instance!.pinBall!;

    /// <summary>A player past the table's level at home, with the adverts of the test.</summary>
    public static (RunningGame Game, FakeAdverts Ads) Home(string? folder = null, int level = 15, DateTimeOffset? now = null)
    {
        FakeAdverts? ads = null;
        var game = new RunningGame(level, g => ads = FakeAdverts.Attach(g), folder, now);
        return (game, ads!);
    }

    /// <summary>
    /// Gives the player <paramref name="balls"/> more balls, takes the quests away unless
    /// <paramref name="quests"/>, taps home's icon and waits for the table to open, its guide seen
    /// already unless <paramref name="guideSeen"/> is false.
    /// </summary>
    public static PinBallController Open(RunningGame game, int balls = 0, bool quests = true, bool guideSeen = true)
    {
        if (!quests) PinBallHelper.ConfigPinBall = null;
        if (balls > 0) UserInfo.AddSpaceTripBall(balls, null, null, GameEnums.IdSource.Passive);
        if (guideSeen) GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_GUIDE, 1);
        game.Tap(HomeController.Current!.BtnSpaceTrip.Node);
        game.RunUntil(() => MainGameController.Instance!.pinBall is { Node.ActiveInHierarchy: true, CanPlay: true }, 5);
        if (guideSeen) WaitReady(game);
        return Screen;
    }

    public static void WaitReady(RunningGame game) =>
        game.RunUntil(() => Screen is { CanPlay: true, IsPlaying: false, CheckLockTrigger.IsReadyToLaunch: true } s && s.ballRigidbody.Node.ActiveInHierarchy
            && LoadingController.Instance is { IsWaiting: false }, 10);

    /// <summary>Presses on the plunger, drags down by <paramref name="pull"/> and lets go, as a mouse does.</summary>
    public static void Pull(RunningGame game, float pull)
    {
        var pointer = game.Game.Engine.Pointer;
        var at = Screen.TransPull.WorldPosition + new Vector2(0, -0.2f);
        pointer.Press(at);
        game.Game.Frame();
        for (var i = 1; i <= 6; i++)
        {
            pointer.Move(at - new Vector2(0, pull * i / 6));
            game.Game.Frame();
        }
        pointer.Release(at - new Vector2(0, pull));
        game.Game.Frame();
    }

    /// <summary>Runs until the ball has landed, or gives up after <paramref name="seconds"/>; the seconds it flew.</summary>
    public static double Fly(RunningGame game, double seconds = 30)
    {
        var start = game.Game.Seconds;
        game.RunUntil(() => Screen.IsPlaying, 1);
        while (Screen.IsPlaying && game.Game.Seconds - start < seconds) game.Game.Frame();
        return game.Game.Seconds - start;
    }
}
