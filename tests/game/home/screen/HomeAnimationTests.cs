/*
 * Samples Home's animations at chosen moments of the virtual clock, just before and just after
 * each is due to end. HomeAnimation is driven either directly, with a callback that marks the end,
 * or through taps on the tab bar. Positions, alphas and the Interactable flags are then compared
 * with the resting layout. Several tests finish by tapping play and waiting for a level, which
 * proves that the controls work again and do not merely look right. Settled must come first, since
 * Home's own opening moves the same nodes.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Home's buttons stepping aside and back, its tabs sliding, and its opening, on the virtual clock.</summary>
public sealed class HomeAnimationTests
{
    /// <summary>
    /// Lets the opening that runs at launch play out, so that a test's own animation starts from
    /// the resting layout.
    /// </summary>
    static HomeAnimation Settled(RunningGame run)
    {
        run.Game.Run(1.5);
        return HomeController.Current!.HomeAnimation;
    }

    [Fact]
    public void TheButtonsSlideOffTheEdgesAndTakeTapsOnlyOnceBack() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var anim = Settled(run);
        var hidden = false;
        anim.HideButtonWithTween(() => hidden = true, null);
        // After 0.1 s the left group must be strictly between 0 and -200, that is, still moving;
        // the end callback comes by 0.25 s.
        run.Game.Run(0.1);
        Assert.False(hidden);
        Assert.InRange(anim.transUILeft.Node.X, -199, -1);
        run.Game.Run(0.15);
        Assert.True(hidden);
        // The bottom bar rests at 245 and leaves to 185, a drop of 60, while the side groups
        // travel 200 outwards and the top 30 up.
        Assert.Equal((-200f, 200f, 30f, 185f), (anim.transUILeft.Node.X, anim.transUIRight.Node.X, anim.cgUITop.Node.Y, anim.cgUIBot.Node.Y));
        Assert.False(anim.cgUIBot.Node.ActiveSelf || anim.transUILeft.Interactable);

        var shown = false;
        anim.ShowButtonWithTween(() => shown = true, null);
        // The bar is active from the start of its return so that it can be seen moving, but it
        // takes taps only at the end, between 0.25 and 0.35 s.
        Assert.True(anim.cgUIBot.Node.ActiveSelf);
        run.Game.Run(0.25);
        Assert.False(shown || anim.cgUIBot.Interactable);
        run.Game.Run(0.1);
        Assert.True(shown && anim.cgUIBot.Interactable && anim.transUIRight.Interactable);
        Assert.Equal((0f, 0f, 0f, 245f), (anim.transUILeft.Node.X, anim.transUIRight.Node.X, anim.cgUITop.Node.Y, anim.cgUIBot.Node.Y));
        run.Tap(HomeController.Current!.btnPlay);
        run.RunUntil(() => run.Level != null);
    });

    [Fact]
    public void ATabSlidesInAndATapDuringTheSlideIsIgnored() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var anim = Settled(run);
        var tabs = anim.tabItems.ToDictionary(t => t.Key);
        // Counted relative to this point, because events may already have been sent before the
        // test's first tap.
        var clicks = TrackingHelper.SentCount("button_click");
        run.Tap(tabs[Enums.TabMenu.Top].Node);
        Assert.True(HomeAnimation.IsChanging);
        // The tap is counted, as every tap on another tab is, and changes nothing.
        run.Tap(tabs[Enums.TabMenu.Guild].Node);
        run.Game.Run(0.4);
        Assert.Equal(Enums.TabMenu.Top, anim.currentTab);
        Assert.Equal(clicks + 2, TrackingHelper.SentCount("button_click"));
        Assert.True(tabs[Enums.TabMenu.Top].IsFocus && !tabs[Enums.TabMenu.Guild].IsFocus);
        Assert.True(anim.TabLeaderBoard.ActiveSelf && !anim.tabHome.ActiveSelf && !anim.TabGuild.ActiveSelf);
        // The main container is shifted by 1200 times the screen's scale factor, compared to one
        // decimal place.
        Assert.Equal(anim.factorScale * 1200, anim.transformMain.X, 1);
        Assert.False(anim.cgUIBot.Node.ActiveSelf);

        // Tapping the focused tab again changes nothing.
        run.Tap(tabs[Enums.TabMenu.Top].Node);
        // The slide is over by now, so this tap is refused because the tab has focus and not
        // because a change is running. Unlike the tap during the slide, it is not counted either.
        Assert.False(HomeAnimation.IsChanging);
        Assert.Equal(clicks + 2, TrackingHelper.SentCount("button_click"));

        run.Tap(tabs[Enums.TabMenu.Home].Node);
        run.Game.Run(0.6);
        Assert.Equal(0, anim.transformMain.X, 1);
        run.Tap(HomeController.Current!.btnPlay);
        run.RunUntil(() => run.Level != null);
    });

    [Fact]
    public void BackOnHomeWithoutTheFadeThePlayBarStandsAtOnce() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var anim = Settled(run);
        anim.ChangeTab(Enums.TabMenu.Guild, true);
        run.Game.Run(0.5);
        Assert.False(anim.cgUIBot.Node.ActiveSelf);
        // Kept from the Guild tab to show that a return without the fade leaves the side group's
        // alpha alone, while the play bar is set to full alpha and takes taps.
        var leftAlpha = anim.transUILeft.Alpha;
        anim.ChangeTab(Enums.TabMenu.Home, false);
        run.Game.Run(0.35);
        Assert.True(anim.cgUIBot.Node.ActiveSelf && anim.cgUIBot.Interactable);
        Assert.Equal((1f, leftAlpha), (anim.cgUIBot.Alpha, anim.transUILeft.Alpha));
        run.Tap(HomeController.Current!.btnPlay);
        run.RunUntil(() => run.Level != null);
    });

    [Fact]
    public void TheOpeningPopsThePlayBarAfterTheRestAndThenTakesTaps() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        var anim = Settled(run);
        // The pop is played on the bar's parent, so that node's active state and scale are watched
        // rather than the bar's own.
        var pop = anim.cgUIBot.Node.Parent!;
        var done = false;
        anim.HomeAnimStart(() => done = true);
        Assert.Equal(0, anim.transUILeft.Alpha);
        // Sampled at 0.15, 0.25, 0.37 and 0.47 s in all: the bar appears between the first two and
        // the opening ends between the last two.
        run.Game.Run(0.15);
        Assert.False(pop.ActiveSelf);
        run.Game.Run(0.1);
        Assert.True(pop.ActiveSelf);
        Assert.Equal(1, anim.cgUITop.Alpha);
        run.Game.Run(0.12);
        Assert.False(done);
        run.Game.Run(0.1);
        Assert.True(done && anim.cgUIBot.Interactable);
        Assert.Equal(1, pop.UniformScale);
    });
}
