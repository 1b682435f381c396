/*
 * Covers what a home icon shows and whether it takes a tap as it goes from locked to open or to a
 * countdown, and how the tab bar fits different screens. Icon taps are judged by the button_click
 * events sent, since a refused tap sends none. The sizes are checked twice: ScaleFor alone on
 * given dimensions, then the laid-out bar after the view is resized.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Home's feature icons as a player presses them: locked, open, counting down; and the tab bar's sizes.</summary>
public sealed class HomeIconTests
{
    [Fact]
    public void ALockedIconTakesNoTapAndFollowsTheLanguageUntilItOpens() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        run.Game.Run(1);
        var icon = HomeController.Current!.BtnRemoveAds;
        int taps() => TrackingHelper.SentCount("button_click");

        icon.ShowLockLevel(20);
        Assert.Equal("Lvl 20", icon.txtLockLevel.Text);
        var before = taps();
        run.Tap(icon.Node);
        Assert.Equal(before, taps());

        // A language change rewrites the lock text while the icon is locked. Once it is open, the
        // switch back to English leaves the old "Màn 20" standing, as the lock text is no longer
        // followed.
        LanguageHelper.UpdateLanguage("vi");
        Assert.Equal("Màn 20", icon.txtLockLevel.Text);

        icon.ShowMain("Open");
        run.Tap(icon.Node);
        Assert.Equal(before + 1, taps());
        LanguageHelper.UpdateLanguage("en");
        Assert.Equal(("Open", "Màn 20"), (icon.txtMain.Text, icon.txtLockLevel.Text));
        Assert.False(icon.IsLocking());
    });

    /// <summary>
    /// 90061 s is 86400 + 3600 + 61, so one day and one hour are shown and the rest is dropped.
    /// Below an hour the full clock is shown: 3599 s is 59 minutes and 59 seconds.
    /// </summary>
    [Theory]
    [InlineData((int)Enums.TimeRun.ToStart, 90061, "Opens in 1d1h")]
    [InlineData((int)Enums.TimeRun.ToEnd, 59, "00:00:59")]
    [InlineData((int)Enums.TimeRun.ToEnd, 3599, "00:59:59")]
    public void ACountdownOpensTheIconWithItsTime(int kind, long seconds, string shown) => FreshGame.Run(static (int kind, long seconds, string shown) =>
    {
        using var run = new RunningGame(15);
        var icon = HomeController.Current!.BtnStarterPack;
        // Locked first, so that the countdown has a lock to remove.
        icon.ShowLockLevel(30);
        icon.ShowTimer((Enums.TimeRun)kind, seconds);
        Assert.Equal(shown, icon.txtMain.Text);
        Assert.True(icon.txtMain.Node.ActiveSelf && !icon.transformLock.ActiveSelf && !icon.IsLocking());
    }, kind, seconds, shown);

    /// <summary>
    /// The factor scales a tab drawn 266 wide and a bar drawn 800 wide: 0.9 gives 239.4 and 720. It
    /// stays at 1 where there is room, and the same 540 by 1260 screen gives 1 or 0.7619 depending
    /// on the match value.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1, 1, 266, 800)]
    [InlineData(1080, 2400, 1, 0.9, 239.4, 720)]
    [InlineData(540, 1260, 0.5, 1, 266, 800)]
    [InlineData(540, 1260, 0.9, 0.7619, 202.67, 609.52)]
    public void TabsShareThePhonesWidthUpToTheirDrawnSize(int width, int height, float match, double factor, double tab, double bar)
    {
        var scale = TabMenuController.ScaleFor(width, height, match);
        Assert.Equal(factor, scale, 3);
        Assert.Equal(tab, scale * 266, 1);
        Assert.Equal(bar, scale * 800, 1);
    }

    [Fact]
    public void TheTabBarLaysOutThreeTabsAroundTheMiddle() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        run.Game.Engine.View.Resize(540, 1260);
        run.Game.Run(0.5);
        var bar = HomeController.Current!.HomeAnimation.tabMenuController!;
        var width = bar.sizeWidth;
        // Works out as 266 * 1080 / 1260 = 228, so the tabs stand at -228, 0 and 228.
        Assert.Equal(266 * 2 * 540 / 1260f, width, 1);
        Assert.Equal([-width, 0, width], bar.tabItems.Select(t => t.Node.X));
        Assert.Equal([Enums.TabMenu.Home], bar.tabItems.Where(t => t.IsFocus).Select(t => t.Key));
    });
}
