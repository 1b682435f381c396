namespace Quorvandel.Game.Tests;

/// <summary>
/// The spare hole offered for an advert, on the offers fixture: the yellows that the first box wants
/// lie under a slab held by screw 3, so moves 4, 5 and 6 (red, red, blue) go to the spare holes, and
/// move 3 then takes the fourth of five.
/// </summary>
public sealed class HoleOfferTests
{
    static Action<Dictionary<string, object?>> Gameplay(int lastLevel, int moves, int turns) => config =>
    {
        config["ads_hole_level"] = (long)lastLevel;
        config["ads_hole_count_screw"] = (long)moves;
        config["ads_hole_remain_turn"] = (long)turns;
    };

    static bool Shown(OfferLevel level) => level.View.adsHoleTarget.Node.ActiveSelf;

    static int Glowing(OfferLevel level) => level.Level.listTargetHoles.Count(h => h.Child("Circle/Glow")!.Get<Platform.SpriteRenderer>()!.Alpha > 0.5f);

    /// <summary>Four moves that leave one spare hole free while the first box's screws are all covered.</summary>
    static void DownToTheLastHole(OfferLevel level)
    {
        foreach (var screw in new[] { 4, 5, 6 }) level.Tap(screw);
        level.Run(0.4);
        Assert.Equal((2, false, 0), (level.FreeHoles, Shown(level), Glowing(level)));
        level.Tap(3);
        level.Run(0.4);
    }

    [Theory]
    [InlineData(5, 20, 4, true)]
    [InlineData(5, 5, 4, true)]
    [InlineData(6, 5, 4, false)]
    [InlineData(5, 20, 5, false)]
    public void OneSpareHoleLeftAndNothingUncoveredForTheBoxBringsTheOffer(int levelNumber, int lastLevel, int moves, bool offered) =>
        FreshGame.Run(static (int levelNumber, int lastLevel, int moves, bool offered) =>
        {
            using var level = new OfferLevel(levelNumber, "offers", Gameplay(lastLevel, moves, 3));
            DownToTheLastHole(level);
            Assert.Equal((1, 1), (level.FreeHoles, Glowing(level)));
            Assert.Equal(offered, Shown(level));
            if (!offered) return;
            // Where the sixth hole would appear: the tray grows to the right when it holds an odd number.
            Assert.Equal(0.75f * 3, level.View.adsHoleTarget.Node.X, 3);
            Assert.Equal(3, level.Level.turnRemainAdsHole);
        }, levelNumber, lastLevel, moves, offered);

    [Fact]
    public void TheOfferLastsItsMovesAndNeverComesBackInTheLevel() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(5, "offers", Gameplay(20, 4, 2));
        DownToTheLastHole(level);
        Assert.True(Shown(level));
        // The slab has fallen: the yellows go into their box, each a move of the offer's.
        level.RunUntil(() => level.Level.listScrew[0].CanPlay(), 4);
        level.Tap(0);
        Assert.Equal((true, 1), (Shown(level), level.Level.turnRemainAdsHole));
        level.Tap(1);
        Assert.Equal((false, 0), (Shown(level), level.Level.turnRemainAdsHole));
        level.Tap(2);
        level.RunUntil(() => level.Level.listBoxItem.Count == 1, 6);
        level.Tap(7);
        level.RunUntil(() => level.Level.Result == LevelResult.Win, 6);
        Assert.Equal((0, 0), (level.Level.turnRemainAdsHole, level.Level.countFreeAdsHole));
    });

    [Fact]
    public void OnlyAWatchedAdvertAddsTheHoleAndEndsTheOffer() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(5, "offers", Gameplay(20, 4, 3));
        DownToTheLastHole(level);
        var slot = level.View.adsHoleTarget.Node;
        foreach (var outcome in new[] { FakeAdverts.Outcome.Skip, FakeAdverts.Outcome.Fail, FakeAdverts.Outcome.None })
        {
            level.Ads.Next = outcome;
            level.Press(slot.WorldPosition);
            level.Run(0.5);
            Assert.Equal((true, 5, 0), (Shown(level), level.Level.listTargetHoles.Count, level.Level.countFreeAdsHole));
        }
        level.Ads.Next = FakeAdverts.Outcome.Watch;
        level.Press(slot.WorldPosition);
        level.Run(0.5);
        Assert.Equal((false, 6, 2), (Shown(level), level.Level.listTargetHoles.Count, level.FreeHoles));
        Assert.Equal((1, 0), (level.Level.countFreeAdsHole, level.Level.turnRemainAdsHole));
        // The new hole stands where the offer stood.
        Assert.Equal(0.75f * 3, level.Level.listTargetHoles[^1].X, 3);
        Assert.Contains("show Rewarded", level.Ads.Calls);
    });
}
