using System.Numerics;

namespace Quorvandel.Game.Tests;

/// <summary>
/// Hammers struck one on the other's heels, a plate's glint that goes with it, and the spare-hole
/// slot offered again while it fades.
/// </summary>
public sealed class HammerStrikeTests
{
    /// <summary>Takes up the hammer, strikes the plate and waits until the blow has landed.</summary>
    static void Strike(LevelFixture level, ShapeItem plate)
    {
        BoosterTests.Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.05);
        BoosterTests.Press(level, plate.Node.WorldPosition);
        level.Run(HammerActive.ImpactSeconds + 0.1);
    }

    /// <summary>A second hammer taken up while the first is still swinging back gets its own: both plates go, two are spent.</summary>
    [Fact]
    public void TwoQuickStrikesEachTakeTheirPlate() => FreshGame.Run(static () =>
    {
        using var level = BoosterTests.Stocked(2);
        // Level 2: the rect holds screws 0 to 4, the bar screws 5 and 6.
        var rect = level.Screws[0].HoleItem!.ShapeParent!;
        var bar = level.Screws[5].HoleItem!.ShapeParent!;
        Strike(level, rect);
        // The first has struck, and is still on its way out.
        Assert.False(rect.Node.ActiveSelf);
        BoosterTests.Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.05);
        Assert.True(level.Manager.isHammerOnHand);
        BoosterTests.Press(level, bar.Node.WorldPosition);
        Assert.True(bar.Node.ActiveSelf);
        level.Run(HammerActive.ImpactSeconds + 0.3);
        Assert.False(bar.Node.ActiveSelf);
        Assert.Equal(1, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));
    });

    /// <summary>
    /// Each plate's glint waits, hidden, until the plate has faded in; then every plate catches the
    /// light in its turn, and the hammer takes the glint with its plate.
    /// </summary>
    [Fact]
    public void EachPlatesGlintShowsOnceItIsInAndGoesWithTheHammer() => FreshGame.Run(static () =>
    {
        using var level = BoosterTests.Stocked(2);
        level.Manager.PlayGame_Editor();
        level.RunUntil(() => level.Manager.listScrew.Count > 0);
        var plates = level.Manager.gameData!.ShapeItems;
        Assert.All(plates, p => Assert.False(p.shapeMaskShinny!.IsShown));
        Assert.All(plates, p => Assert.InRange(p.shapeMaskShinny!.Offset.Length(), 0, ShapeMaskShinny.Spread * MathF.Sqrt(2)));
        level.Ready();
        Assert.All(plates, p => Assert.True(p.shapeMaskShinny!.IsShown));
        var swept = new HashSet<ShapeItem>();
        for (var frame = 0; frame < (ShapeMaskShinny.Period + 0.5f) * 60; frame++)
        {
            level.Game.Frame();
            foreach (var p in plates)
                if (p.spriteRendererColor.Node.Get<Platform.Shine>() is { Location: > 0 and < 1 }) swept.Add(p);
        }
        Assert.Equal(plates.Length, swept.Count);
        var rect = level.Screws[0].HoleItem!.ShapeParent!;
        Strike(level, rect);
        Assert.False(rect.Node.ActiveSelf);
        Assert.False(rect.shapeMaskShinny!.IsShown);
    });

    /// <summary>The slot, faded out by a level's end, shows whole when it is offered again before the fade is over.</summary>
    [Fact]
    public void TheSpareHoleSlotOfferedDuringItsFadeShowsWhole() => FreshGame.Run(static () =>
    {
        using var level = BoosterTests.Stocked(2);
        var view = level.Manager.gameViewUI;
        view.ShowAdsHoleTarget(() => { }, 2.25f);
        view.AnimationEndGame();
        level.Run(0.1);
        view.ShowAdsHoleTarget(() => { }, 2.25f);
        level.Run(0.5);
        Assert.All(view.adsHoleTarget.Node.FindAll<Platform.SpriteRenderer>(), s => Assert.Equal(1, s.Alpha));
    });
}
