/*
 * Exercises the home screen as a whole: the level label and play button, the tester's level
 * controls and key chord, the queue of greeting steps, the starter pack that covers home at
 * launch, and the leaderboard tab. Each test starts a RunningGame at a stored level and acts
 * through taps, pushed key events or direct calls on the controllers. State such as UserInfo,
 * Keyboard focus and ActionQueueStartHome is reached statically, so the order of steps within a
 * test matters.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The home screen's play button and level, the tester's controls and keys, and the greeting queue.</summary>
public sealed class HomeScreenTests
{
    [Fact]
    public void AHardLevelWearsRedAndTheNextNormalOneGoesBack() => FreshGame.Run(static () =>
    {
        // Starts one below a hard level: the first step up reaches 20, which is hard, and the
        // second reaches 21, which is normal again.
        using var run = new RunningGame(19);
        run.Game.Run(1);
        var home = HomeController.Current!;
        (bool, bool, Tone) look() => (home.txtLevel.Node.Parent!.ActiveSelf, home.imgLevelHard.ActiveSelf, home.btnPlay.Tone);
        Assert.Equal((true, false, Tone.Go), look());
        run.Tap(home.btnIncreaseLevel);
        Assert.Equal(("Level 20", (false, true, Tone.Red)), (home.txtLevelHard.Text, look()));
        Assert.True(home.txtLevelHard.Node.ActiveInHierarchy);
        run.Tap(home.btnIncreaseLevel);
        Assert.Equal(("Level 21", (true, false, Tone.Go)), (home.txtLevel.Text, look()));
    });

    [Fact]
    public void TheTestersLevelControlsStayAtOneAndStoreNothing() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var home = HomeController.Current!;
        Assert.True(home.btnDecreaseLevel.Node.ActiveInHierarchy);
        // The keys go to the field only while it has focus, and Return is what applies the typed
        // level.
        home.inputFieldCheatLevel.Focus();
        run.Game.Engine.Input.Push(new KeyEvent("Backspace", true));
        run.Game.Engine.Input.Push(new KeyEvent("2", true, "2"));
        run.Game.Engine.Input.Push(new KeyEvent("Return", true));
        run.Game.Run(0.1);
        Assert.Equal(2, UserInfo.Level);
        run.Tap(home.btnDecreaseLevel);
        // The first tap goes from 2 to 1; the second finds the lowest level and must leave it
        // there.
        run.Tap(home.btnDecreaseLevel);
        Assert.Equal((1, "Level 1"), (UserInfo.Level, home.txtLevel.Text));
        // The stored level is still the 15 the game started with, though the one in play has
        // changed three times or been held at its floor.
        Assert.Equal(15, GameUtils.GetIntPref(PrefConstant.LEVEL, 0));
    });

    [Fact]
    public void TheTestersKeysWaitWhileAFieldHasTheKeyboard() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var home = HomeController.Current!;
        // Presses W while 3 is held, the chord that opens the wifi alert, and reports whether the
        // alert is up. The 3 is released only after some frames have run, so that it still counts
        // as held when W is handled.
        bool alertAfterKeys()
        {
            var input = run.Game.Engine.Input;
            input.Push(new KeyEvent("3", true));
            input.Push(new KeyEvent("W", true));
            input.Push(new KeyEvent("W", false));
            run.Game.Run(0.1);
            input.Push(new KeyEvent("3", false));
            run.Game.Run(0.1);
            return run.Hub.Node.Find<PopupAlertWifi>() is { Node.ActiveInHierarchy: true };
        }
        home.inputFieldCheatLevel.Focus();
        // The refused case has to come first: the helper does not close an alert it has opened, so
        // in the other order this check would find the earlier one.
        Assert.False(alertAfterKeys());
        Keyboard.Focus(null);
        Assert.True(alertAfterKeys());
    });

    [Fact]
    public void TheGreetingQueueStartsOverAndEndsByHidingTheOverlay() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var ran = new List<string>();
        var ended = 0;
        // Counts how often the queue reports that it is empty, which tells a step that ran from a
        // queue that ended.
        void end() => ended++;
        ActionQueueStartHome.OnAllComplete += end;
        ActionQueueStartHome.Add(() => ran.Add("stale"));
        // Started over, the pending step is dropped; with no pack on offer today the offer step goes
        // on at once and the queue ends in the same call, overlay and all.
        LoadingController.Instance!.ShowWaiting(false);
        ActionQueueStartHome.HandleActionStartHome();
        // No step ran, the end was reported once and the overlay is down, all without a frame in
        // between.
        Assert.Equal((0, 1, false), (ran.Count, ended, LoadingController.Instance.IsWaiting));
        // Further steps chain through RunAction.
        ActionQueueStartHome.Add(() =>
        {
            ran.Add("first");
            ActionQueueStartHome.RunAction();
        });
        // This step does not call RunAction, so the chain stops after it and the queue does not
        // yet know that it is empty.
        ActionQueueStartHome.Add(() => ran.Add("second"));
        // Put up again so that the final check sees the queue take it down.
        LoadingController.Instance.ShowWaiting(false);
        ActionQueueStartHome.RunAction();
        Assert.Equal(["first", "second"], ran);
        // Still the one from before: the end is reported only by a RunAction that finds nothing
        // left, which is the next call.
        Assert.Equal(1, ended);
        ActionQueueStartHome.RunAction();
        Assert.Equal(2, ended);
        Assert.False(LoadingController.Instance.IsWaiting);
    });

    /// <summary>A launch at home past the free levels: the starter pack greets, shown on its icon with its hour, and play waits behind it.</summary>
    [Fact]
    public void TheFirstHomeOfALaunchGreetsWithTheStarterPackAndPlayWorksOnceItIsClosed() => FreshGame.Run(static () =>
    {
        // With offersSeen false the pack is still due, so it opens by itself during the launch.
        using var run = new RunningGame(15, offersSeen: false);
        var home = HomeController.Current!;
        run.RunUntil(() => GameEventManager.Instance?.startedPack is { Node.ActiveInHierarchy: true }, 5);
        var popup = GameEventManager.Instance!.startedPack!;
        Assert.Equal("starter_pack", popup.nameSource);
        Assert.True(home.BtnStarterPack.Node.ActiveInHierarchy);
        Assert.False(home.BtnGreatBundle.Node.ActiveSelf || home.BtnEpicBundle.Node.ActiveSelf);
        // The countdown starts at one hour and the popup may take up to 5 s to appear, so a
        // reading a few seconds below the hour is accepted too.
        Assert.Matches("^(01:00:00|00:59:5[0-9])$", home.BtnStarterPack.txtMain.Text);
        run.Game.Run(1);
        // The pack covers home: a press on play does not reach it.
        run.Tap(home.btnPlay.Node);
        Assert.Null(run.Level);
        run.Tap(popup.btnClose.Node);
        run.RunUntil(() => !popup.Node.ActiveSelf, 2);
        Assert.False(LoadingController.Instance!.IsWaiting);
        // Gives home time to come to rest after the popup has gone, so that the same press that
        // was blocked before now reaches play.
        run.Game.Run(0.5);
        run.Tap(home.btnPlay.Node);
        run.RunUntil(() => run.Level != null, 5);
    });

    /// <summary>The Top tab's board is made on the first visit, in the tab and clear of the tab bar, and starts again on every visit.</summary>
    [Fact]
    public void TheTopTabMakesItsBoardOnceAboveTheTabBarAndShowsItAfreshOnEveryVisit() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var home = HomeController.Current!;
        // Half a second covers the tab's slide, so each visit is finished before anything is
        // checked.
        void visit(Enums.TabMenu tab)
        {
            home.HomeAnimation.ChangeTab(tab, true);
            run.Game.Run(0.5);
        }
        Assert.Null(home.leaderBoardController);
        visit(Enums.TabMenu.Top);
        var board = home.leaderBoardController!;
        Assert.True(board.Node.IsDescendantOf(home.HomeAnimation.TabLeaderBoard) && board.transMainPlayer.ActiveInHierarchy);
        var own = board.transMainPlayer;
        var bar = home.homeAnimation.tabMenuController!.Node;
        // World Y grows upwards here, so the row is clear of the bar when its bottom edge is no
        // lower than the bar's top edge.
        Assert.True(own.LocalToWorld(new Vector2(0, own.LocalRect.Bottom)).Y >= bar.LocalToWorld(new Vector2(0, bar.LocalRect.Top)).Y,
            "the player's own row is under the tab bar");

        visit(Enums.TabMenu.Home);
        // Switched on by hand as a mark: the board is the same object on the second visit, so
        // finding the lock off shows that the visit reset it.
        board.transLock.SetActive(true);
        visit(Enums.TabMenu.Top);
        Assert.Same(board, home.leaderBoardController);
        Assert.False(board.transLock.ActiveSelf);
    });
}
