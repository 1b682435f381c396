/*
 * Brings the pinball table to a set of named moments, each reached by its own short script of
 * steps. Scripts mostly go through PinBallOpen, which gets from home to a table with a chosen ball
 * count, or PinBallLaunch, which opens it that way and then drags and releases the pull. They then
 * run for a fraction of a second so the wanted moment is showing. PinBallPrefs supplies the stored
 * values for a state's start.
 */
using System.Numerics;
using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string PinBallPrefix = "pinball_";

    /// <summary>The pinball table in each of its states, opened from home by a player past its level.</summary>
    static (string name, Action<GameAgent> reach)[] PinBallStates =>
    [
        ("pinball_home_icon", a =>
        {
            a.HomeSettled();
            UserInfo.AddSpaceTripBall(7, null, "gallery", GameEnums.IdSource.Passive);
            a.Run(0.5);
        }),
        ("pinball_opening", a =>
        {
            // Not waiting for readiness leaves the table a quarter of a second into its opening.
            a.PinBallOpen(balls: 5, wait: false);
            a.Run(0.25);
        }),
        ("pinball_guide", a => a.PinBallOpen(balls: 0)),
        ("pinball_ready", a => a.PinBallOpen(balls: 12)),
        ("pinball_no_balls", a => a.PinBallOpen(balls: 0)),
        ("pinball_pulling", a =>
        {
            var table = a.PinBallOpen(balls: 12);
            var at = table.TransPull.WorldPosition;
            a.Game.Pointer.Press(at);
            a.Run(0.1);
            a.Game.Pointer.Move(at - new Vector2(0, 0.5f));
            a.Run(0.1);
            a.Game.Pointer.Move(at - new Vector2(0, 0.9f));
            a.Run(0.2);
        }),
        ("pinball_flight", a =>
        {
            var table = a.PinBallLaunch(0.5f);
            // The second condition ends the wait if play stops before the score reaches 5.
            a.RunUntil(() => table.score >= 5 || !table.IsPlaying);
            a.Run(0.05);
        }),
        ("pinball_x10", a =>
        {
            var table = a.PinBallLaunch(0.5f);
            a.RunUntil(() => table.lightning >= 4 || !table.IsPlaying);
            // Called directly, so the outcome doesn't depend on where the ball would have landed.
            table.ballMoveComplete(3);
            a.Run(0.6);
        }),
        ("pinball_paying", a =>
        {
            var table = a.PinBallLaunch(0.5f);
            a.RunUntil(() => table.lightning >= 6 || !table.IsPlaying);
            table.ballMoveComplete(2);
            a.Run(0.45);
        }),
        ("pinball_claiming", a =>
        {
            a.HomeSettled();
            PinBallHelper.AddLightning(25);
            // The wait here is for the busy gift popup, not for a table ready to pull, so
            // PinBallOpen returns early.
            a.PinBallOpen(balls: 4, wait: false);
            a.RunUntil(() => a.Game.Scenes.Persistent.Root.Find<PopupReceiveGift>() is { IsBusy: true });
            a.Run(1);
        }),
        ("pinball_gift_cooldown", a =>
        {
            a.HomeSettled();
            // The next free gift is put 1234 seconds ahead, 20 minutes 34 seconds, before the
            // timer is set up and the table opens.
            GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_NEXT_FREE_REWARD, GameUtils.GetUTCNow() + 1234);
            PinBallHelper.InitTimeFree();
            a.PinBallOpen(balls: 6);
        }),
        ("pinball_doubling", a =>
        {
            var table = a.PinBallOpen(balls: 6);
            table.handleAdsMulti();
            a.Run(0.3);
        }),
        ("pinball_x5", a =>
        {
            var table = a.PinBallOpen(balls: 9);
            table.setMultiBall(5);
            a.Run(0.3);
        }),
    ];

    static (string key, string value)[] PinBallPrefs(string state) =>
        state == "pinball_guide" ? [("level", "15")] : [("level", "15"), (PinBallHelper.KEY_PREF_GUIDE, "1")];

    /// <summary>The table opened from home's icon with that many balls, and, unless told otherwise, ready for a pull.</summary>
    PinBallController PinBallOpen(int balls, bool wait = true)
    {
        if (HomeController.Current is not { btnPlay.Node.ActiveInHierarchy: true }) HomeSettled();
        // Adds the difference, so a player holding 7 who should have 4 gets -3.
        UserInfo.AddSpaceTripBall(balls - UserInfo.SpaceTripBall, null, "gallery", GameEnums.IdSource.Passive);
        // As the icon's tap does: home's buttons step aside, then the table opens.
        HomeController.Current!.BtnSpaceTrip.onClickAction!.Invoke();
        RunUntil(() => MainGameController.Instance!.pinBall != null);
        var table = MainGameController.Instance!.pinBall!;
        if (!wait) return table;
        // Ready means one of three things once play is allowed: the guide is showing, no ball is
        // out because none is held, or a ball rests where it can launch.
        RunUntil(() => table.CanPlay && (table.transGuide.ActiveSelf || !table.ballRigidbody.Node.ActiveSelf && UserInfo.SpaceTripBall == 0
            || table.ballRigidbody.Node.ActiveSelf && table.CheckLockTrigger.IsReadyToLaunch));
        Run(0.6);
        return table;
    }

    /// <summary>A ball launched with the given pull, as the mouse would pull it.</summary>
    PinBallController PinBallLaunch(float pull)
    {
        var table = PinBallOpen(balls: 10);
        var at = table.TransPull.WorldPosition;
        Game.Pointer.Press(at);
        Run(0.05);
        // The pull is a downward distance in world units; the short runs around the move give
        // press, drag and release separate frames.
        Game.Pointer.Move(at - new Vector2(0, pull));
        Run(0.05);
        Game.Pointer.Release(at - new Vector2(0, pull));
        RunUntil(() => table.IsPlaying);
        return table;
    }
}
