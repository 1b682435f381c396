using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The find icon and the screw hint, which nothing in a level calls yet, and the burst of every tapped screw.</summary>
public sealed class FindAndBurstTests
{
    [Fact]
    public void TheFindIconPointsOnceAtACoveredScrewForTheBoxAndRingsItForAnAdvert() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(5, "offers");
        var icon = level.View.FindIcon;
        var yellows = level.Level.listScrew.Take(3).ToList();
        level.Level.checkFindIcon(false);
        Assert.Same(yellows[0], icon.ScrewItemFocus);
        Assert.Equal(0, icon.Node.Scale.X, 3);
        level.Run(0.25);
        Assert.Equal(1, icon.Node.Scale.X, 3);
        var box = level.Level.listBoxItem[0];
        Assert.True(icon.Node.WorldPosition.X > box.Node.WorldPosition.X + box.SizeX / 2);
        // Once a level; a second show of the icon only moves it.
        level.Level.checkFindIcon(false);
        icon.Show(yellows[1], icon.Node.WorldPosition + new Vector2(0, -0.5f));
        Assert.Equal((1, 1f), (level.Level.countFindScrew, icon.Node.Scale.X));

        level.Ads.Next = FakeAdverts.Outcome.Skip;
        level.Press(icon.Node);
        level.Run(0.5);
        Assert.Equal((true, 0), (icon.Node.ActiveSelf, icon.listEffect.Count));
        level.Ads.Next = FakeAdverts.Outcome.Watch;
        level.Press(icon.Node);
        level.Run(0.5);
        Assert.False(icon.Node.ActiveSelf);
        var ring = Assert.Single(icon.listEffect);
        Assert.Equal(yellows[1].Node.WorldPosition, ring.WorldPosition);
        icon.HideFind();
        Assert.False(icon.Node.ActiveSelf);
        // The yellow truck fills and drives off; a red one follows, so the yellow's ring has had its day.
        // The skipped advert's notice has gone by the time the player plays on.
        level.Run(2.5);
        level.Tap(3);
        level.RunUntil(() => yellows.All(y => y.CanPlay()), 4);
        foreach (var yellow in yellows) level.Tap(level.Level.listScrew.IndexOf(yellow), after: 0.3);
        Assert.False(ring.IsDestroyed);
        level.RunUntil(() => ring.IsDestroyed, 3);
        Assert.Empty(icon.listEffect);

        // A new level pops the icon in afresh.
        level.View.ResetData();
        icon.Show(yellows[2], icon.Node.WorldPosition);
        Assert.Equal(0, icon.Node.Scale.X, 3);
    });

    [Fact]
    public void WithEveryScrewForTheBoxCoveredTheHintPicksTheLeastCoveredAndRingsItUntilTapped() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(5, "offers");
        level.Level.hintScrew();
        var hinted = level.Level.listScrew[0];
        Assert.NotNull(hinted.Node.Get<GuideFocusScrew>());
        Assert.True(level.View.dicFocusScrewEffect.ContainsKey(hinted));
        var first = level.View.dicFocusScrewEffect[hinted];
        level.Run(3.1);
        Assert.True(first.IsDestroyed);
        Assert.False(level.View.dicFocusScrewEffect[hinted].IsDestroyed);
    });

    [Fact]
    public void ATappedScrewBurstsInItsColourAndAColourWithoutAnEntryInWhite() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(5, "offers");
        var red = level.Level.listScrew[4];
        var head = red.GetTransformCenter.WorldPosition;
        level.Tap(4, after: 0);
        var pool = PoolManager.Instance!.PoolOfEffectScrew.Node;
        var burst = Assert.Single(pool.FindAll<EffectScrewColor>(), b => b.Node.ActiveSelf);
        Assert.Equal(head, burst.Node.WorldPosition);
        Assert.Equal(GamePlay.ColorScrews.First(c => c.Id == 4).Color, burst.LastColor);
        Assert.True(burst.particleSystems.All(p => p.IsAlive));
        level.Run(1.05);
        Assert.False(burst.Node.ActiveSelf);

        GamePlay.ColorScrews.RemoveAll(c => c.Id == 5);
        level.Tap(6, after: 0);
        Assert.Same(burst, Assert.Single(pool.FindAll<EffectScrewColor>(), b => b.Node.ActiveSelf));
        Assert.Equal(Color.White, burst.LastColor);
    });
}
