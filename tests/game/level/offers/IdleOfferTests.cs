using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>
/// The magnet offered for an advert after three idle seconds, and the extra time offered when the
/// countdown runs low. Level 14 is past the magnet's unlock; level 42 runs the fixture's clock.
/// </summary>
public sealed class IdleOfferTests
{
    static bool MagnetShown(OfferLevel level) => level.View.GetAdsBooster(ItemKeyConstant.MAGNET)!.Node.ActiveSelf;

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void ThreeIdleSecondsWithNothingUncoveredForTheBoxOfferTheMagnetOnce(int firstTap, bool offered) =>
        FreshGame.Run(static (int firstTap, bool offered) =>
        {
            using var level = new OfferLevel(14, "offers");
            // Nothing is offered before the first move, however long the player looks.
            level.Run(5);
            Assert.False(MagnetShown(level));
            level.Tap(firstTap, after: 0);
            level.Run(2.9);
            Assert.False(MagnetShown(level));
            level.Run(0.3);
            Assert.Equal(offered, MagnetShown(level));
            if (!offered)
            {
                // Screw 3 held the slab: it has fallen, and the yellows it covered fit the box.
                level.Run(4);
                Assert.Equal(0, level.Level.countAdsBoosterMagnet);
                return;
            }
            Assert.Equal((3, 1), (level.Level.turnRemainAdsMagnet, level.Level.countAdsBoosterMagnet));
            level.Tap(5);
            level.Tap(6);
            Assert.True(MagnetShown(level));
            level.Tap(3);
            Assert.False(MagnetShown(level));
            level.Run(4);
            Assert.Equal((false, 1), (MagnetShown(level), level.Level.countAdsBoosterMagnet));
        }, firstTap, offered);

    [Fact]
    public void TheIdleWaitIsRealTimeAndTheAdvertMagnetSpendsNoBooster() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(14, "offers");
        level.Tap(4, after: 0.3);
        // The game's time stands still; the idle wait does not.
        level.Game.Game.Engine.Clock.TimeScale = 0;
        level.Run(3);
        Assert.True(MagnetShown(level));
        // The front box is asked for its hint five seconds after the last move, and every five after.
        Assert.Equal(0, level.Level.countBoxHint);
        level.Run(2.3);
        Assert.Equal(1, level.Level.countBoxHint);
        level.Game.Game.Engine.Clock.TimeScale = 1;
        var stock = UserInfo.GetItemByKey(ItemKeyConstant.MAGNET);
        var button = level.View.GetAdsBooster(ItemKeyConstant.MAGNET)!;
        var (yellows, box) = (level.Level.listScrew.Take(3).ToArray(), level.Level.listBoxItem[0]);
        level.Ads.Next = FakeAdverts.Outcome.Skip;
        level.Press(button.Node);
        level.Run(3);
        Assert.True(MagnetShown(level));
        Assert.All(yellows, s => Assert.False(s.IsClicked));
        level.Ads.Next = FakeAdverts.Outcome.Watch;
        level.Press(button.Node);
        level.Run(0.5);
        Assert.Equal((false, stock), (MagnetShown(level), UserInfo.GetItemByKey(ItemKeyConstant.MAGNET)));
        // It pulls as the booster does: the three yellows from under the slab, into the box.
        level.RunUntil(() => level.Level.allowAction && yellows.All(s => s.IsClicked), 3);
        level.RunUntil(box.CheckBoxAllFilled, 3);
        Assert.All(yellows, s => Assert.Equal(box.Node, s.Node.Parent));
        Assert.Equal(stock, UserInfo.GetItemByKey(ItemKeyConstant.MAGNET));
    });

    /// <summary>A use of a booster, and the hammer's strike after its pick-up, start the three idle seconds again.</summary>
    [Theory]
    [InlineData(ItemKeyConstant.ADD_HOLE)]
    [InlineData(ItemKeyConstant.HAMMER)]
    public void ABoosterUseOrAHammerStrikeStartsTheIdleWaitAgain(string key) => FreshGame.Run(static (string key) =>
    {
        using var level = BoosterTests.Stocked(14, fixture: "offers");
        level.Tap(4);
        level.Run(1);
        if (key == ItemKeyConstant.HAMMER)
        {
            BoosterTests.Use(level, key);
            level.Run(1);
            // Between the two screws left on the pink bar.
            var bar = level.Screws[5].HoleItem!.ShapeParent!;
            BoosterTests.Press(level, bar.Node.LocalToWorld(new System.Numerics.Vector2(0.7f, 0)));
            Assert.Equal(2, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));
        }
        else
        {
            level.Run(1);
            BoosterTests.Use(level, key);
        }
        level.Run(2.6);
        Assert.Equal(0, level.Manager.countAdsBoosterMagnet);
        level.Run(0.6);
        Assert.Equal(1, level.Manager.countAdsBoosterMagnet);
    }, key);

    [Fact]
    public void ThirtySecondsLeftBringTheExtraTimeWhichAWatchedAdvertBuysOnce() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(42, "timed");
        var view = level.View;
        var button = view.btnAdsMoreTime.Node;
        level.RunUntil(() => view.GetCurrentTime() == 31, 12);
        Assert.False(button.ActiveSelf);
        level.RunUntil(() => view.GetCurrentTime() == 30, 2);
        Assert.True(button.ActiveSelf);
        foreach (var outcome in new[] { FakeAdverts.Outcome.Skip, FakeAdverts.Outcome.Fail, FakeAdverts.Outcome.None })
        {
            level.Ads.Next = outcome;
            level.Press(button);
            level.Run(0.5);
            Assert.True(button.ActiveSelf);
        }
        Assert.InRange(view.GetCurrentTime(), 28, 30);
        level.Ads.Next = FakeAdverts.Outcome.Watch;
        level.Press(button);
        level.Run(0.5);
        Assert.False(button.ActiveSelf);
        Assert.True(level.Level.usedToAdMoreTime);
        Assert.Equal(100, view.MaxTime);
        Assert.InRange(view.GetCurrentTime(), 88, 90);
        // The clock passes thirty again: the offer was bought, so it does not return.
        level.RunUntil(() => view.GetCurrentTime() == 29, 62);
        Assert.False(button.ActiveSelf);

        // The extra time as a booster for an advert gives the same minute, and leaves the button's once alone.
        view.ShowAdsMoreTime(true);
        var booster = view.GetAdsBooster(ItemKeyConstant.TIME)!;
        level.Press(booster.Node);
        level.Run(0.5);
        Assert.False(booster.Node.ActiveSelf);
        Assert.InRange(view.GetCurrentTime(), 87, 89);
    });
}
