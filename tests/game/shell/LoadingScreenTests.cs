/*
 * Checks the loading screen: its progress marker, the level caption, the waiting overlay and how
 * it shields the home screen from presses. The smaller tests build a lone LoadingController under
 * a harness root and step the game by hand. The last one boots the whole game and taps the play
 * button's place on frame after frame while the first level loads.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class LoadingScreenTests
{
    static LoadingController Make(GameHarness game)
    {
        // The getter is called for its effect alone, so the localization singleton is reached
        // before the controller is added.
        _ = LocalizedManager.Instance;
        var loading = new Node("Loading").Add<LoadingController>();
        loading.Node.SetParent(game.Root);
        return loading;
    }

    /// <summary>
    /// From 50 to 100 percent the marker moves 260 units, or 5.2 per percent. Carried on down to 0
    /// that would give -2.7, so the expected 25 is the lower bound at work.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(50, 257.3f)]
    [InlineData(100, 517.3f)]
    public void TheMarkerFollowsTheBarWithinItsBounds(int percent, float x)
    {
        using var game = new GameHarness();
        var loading = Make(game);
        loading.UpdateProgress(percent);
        var marker = loading.Node.Child("LoadingCanvas/MainLoader/Bar/ScrewLoading")!;
        Assert.Equal(x, marker.X, 2);
        // The rotation is not wrapped to one turn: 100 percent gives -900 degrees.
        Assert.Equal(-9f * percent, marker.Child("Rotate")!.Rotation);
    }

    [Fact]
    public void TheCaptionPopsInOneSecondAfterItIsShown()
    {
        using var game = new GameHarness();
        var loader = Make(game).GameLoader;
        loader.Node.SetActive(true);
        loader.ShowAppear(true, false, 12);
        Assert.Equal("LEVEL 12", loader.txtLevel.Text);
        // The two checks, at 0.95 s and 1.05 s, bracket the one-second pop without depending on
        // the exact frame.
        game.Run(0.95);
        Assert.False(loader.appearComplete);
        game.Run(0.1);
        Assert.True(loader.appearComplete);

        var closed = false;
        loader.Disappear(() => closed = true);
        game.Run(1);
        Assert.True(closed);
    }

    [Fact]
    public void TheWaitingOverlayFollowsTheLastCall()
    {
        using var game = new GameHarness();
        var loading = Make(game);
        loading.ShowWaiting(true);
        loading.ShowWaiting(false);
        // Passing false hides only the spinner. The overlay still counts as waiting until
        // HideWaiting is called.
        Assert.True(loading.IsWaiting);
        Assert.False(loading.Node.Child("LoadingCanvas/Waiting/Spinner")!.ActiveSelf);
        loading.HideWaiting();
        Assert.False(loading.IsWaiting);
    }

    /// <summary>
    /// A new player goes straight into the first level while home is made beneath the splash, and
    /// home's greeting takes the waiting overlay down on its first frame: the splash itself keeps
    /// presses off home, or a tap on it loads a second level over the first.
    /// </summary>
    [Fact]
    public void PressesOnTheSplashReachNothingBeneathItWhileTheFirstLevelLoads() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        GameUtils.SaveDataPref(PrefConstant.LEVEL, 7);
        GameBoot.Start(game.Engine, production: false);
        var reached = 0;
        for (var i = 0; i < 240; i++)
        {
            game.Frame();
            // Frames on which home does not exist yet, or its play button is not active, are
            // skipped.
            if (HomeController.Current?.btnPlay.Node is not { ActiveInHierarchy: true } play) continue;
            // WouldReach asks the pointer without pressing. The real press and release below would
            // also show a leak, as an extra level in the list of loaded scenes.
            if (game.Engine.Pointer.WouldReach(play, out _)) reached++;
            var at = play.LocalToWorld(play.LocalRect.Center);
            game.Engine.Pointer.Press(at);
            game.Engine.Pointer.Release(at);
        }
        Assert.Equal(0, reached);
        Assert.Equal(["HomeScene", "GameScene", "Level_00007"], game.Engine.Scenes.Loaded.Select(s => s.Name));
    });
}
