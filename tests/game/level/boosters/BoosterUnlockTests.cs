using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>The level a booster opens at: its popup before play, the gift flown into the bar, and the hand that points at it.</summary>
public sealed class BoosterUnlockTests
{
    /// <summary>Level 2 is made the level the booster opens at; the player owns two hammers.</summary>
    static LevelFixture OpeningAt2(string key) => new(2, _ =>
    {
        GameStatic.ConfigLevel = new()
        {
            ["level_unlock"] = new Dictionary<string, object?> { ["booster"] = new Dictionary<string, object?> { [key] = 2L } },
        };
        UserInfo.AddItem(ItemKeyConstant.HAMMER, 2, null, null, GameEnums.IdSource.Passive);
    });

    static bool Given() => GameUtils.GetIntPref(string.Format(CultureInfo.InvariantCulture, GameManager.PrefBoosterGiven, 2)) == 1;

    [Fact]
    public void TheUnlockGivesItsBoostersOnceAndTheHandHoldsTheScrewsUntilTheBoosterIsUsed() => FreshGame.Run(static () =>
    {
        using var level = OpeningAt2(ItemKeyConstant.ADD_HOLE);
        var view = level.Manager.gameViewUI;
        level.RunUntil(view.BoosterUnlockActive, 10);
        level.Run(0.5);
        Assert.False(level.Manager.allowAction);
        Assert.Equal("x3", view.boosterUnlock.txtQuantity.Text);
        Assert.Equal("Extra Hole", view.boosterUnlock.txtNameBoost.Text);

        // Two quick presses claim once; nothing is given until the icon has landed.
        var claim = view.boosterUnlock.btnClaim.Node;
        BoosterTests.Press(level, claim);
        BoosterTests.Press(level, claim);
        level.Run(1.1);
        Assert.Equal(0, UserInfo.GetItemByKey(ItemKeyConstant.ADD_HOLE));
        Assert.False(Given());
        level.Run(0.3);
        Assert.False(view.BoosterUnlockActive());
        Assert.Equal(3, UserInfo.GetItemByKey(ItemKeyConstant.ADD_HOLE));
        Assert.Equal(3, BoosterTests.Button(level, ItemKeyConstant.ADD_HOLE).Quantity);
        Assert.True(Given());
        Assert.True(level.Manager.allowAction);

        // The hand points at the new booster: screws and other boosters wait.
        var bar = BoosterTests.Bar(level);
        Assert.True(bar.IsHandGuiding());
        Assert.Equal(ItemKeyConstant.ADD_HOLE, bar.currentGuideBooster);
        level.Tap(4);
        BoosterTests.Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.3);
        Assert.False(level.Screws[4].IsClicked);
        Assert.False(level.Manager.isHammerOnHand);
        BoosterTests.Use(level, ItemKeyConstant.ADD_HOLE);
        Assert.False(bar.IsHandGuiding());
        Assert.Equal(2, UserInfo.GetItemByKey(ItemKeyConstant.ADD_HOLE));
        level.Tap(4);
        Assert.True(level.Screws[4].IsClicked);

        // Played again, the level does not give it twice.
        level.Manager.PlayGame_Editor();
        level.Ready();
        level.Run(1);
        Assert.False(view.BoosterUnlockActive());
        Assert.False(bar.IsHandGuiding());
    });

    [Fact]
    public void AtTheHammersLevelTheHandGoesToTheBoardAndOnlyAPlateLetsItGo() => FreshGame.Run(static () =>
    {
        using var level = OpeningAt2(ItemKeyConstant.HAMMER);
        var view = level.Manager.gameViewUI;
        level.RunUntil(view.BoosterUnlockActive, 10);
        level.Run(0.5);
        BoosterTests.Press(level, view.boosterUnlock.btnClaim.Node);
        level.RunUntil(() => level.Manager.allowAction, 3);
        var bar = BoosterTests.Bar(level);
        Assert.Equal(5, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));
        BoosterTests.Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.5);
        // The hand waits over the board; the banner's close is hidden and cannot put the hammer back.
        Assert.True(bar.IsHandGuiding());
        Assert.Equal(System.Numerics.Vector2.Zero, bar.transformHandGuideBooster.WorldPosition);
        Assert.False(bar.animBoostHammer.btnClose.Node.ActiveInHierarchy);
        Assert.True(level.Manager.isHammerOnHand);
        var plate = level.Screws[4].HoleItem!.ShapeParent!;
        BoosterTests.Press(level, plate.Node.LocalToWorld(new System.Numerics.Vector2(0.4f, 0.2f)));
        Assert.False(bar.IsHandGuiding());
        Assert.Equal(4, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));
        level.Run(1);
        Assert.False(plate.Node.ActiveSelf);
    });

    /// <summary>A booster that could not act now is given, but the hand does not hold the player's taps for it.</summary>
    [Fact]
    public void TheHandIsNotShownForADoubleBoxThatCannotOpen() => FreshGame.Run(static () =>
    {
        using var level = OpeningAt2(ItemKeyConstant.DOUBLE_BOX);
        var view = level.Manager.gameViewUI;
        level.RunUntil(view.BoosterUnlockActive, 10);
        level.Manager.listBoxItem.RemoveRange(1, level.Manager.listBoxItem.Count - 1);
        BoosterTests.Press(level, view.boosterUnlock.btnClaim.Node);
        level.RunUntil(() => level.Manager.allowAction, 3);
        Assert.Equal(3, UserInfo.GetItemByKey(ItemKeyConstant.DOUBLE_BOX));
        Assert.False(BoosterTests.Bar(level).IsHandGuiding());
        level.Tap(4);
        Assert.True(level.Screws[4].IsClicked);
    });

    [Fact]
    public void TheTimeBoostersIconFliesToItsButtonWhichTheUnlockShows() => FreshGame.Run(static () =>
    {
        using var level = OpeningAt2(ItemKeyConstant.TIME);
        var view = level.Manager.gameViewUI;
        level.RunUntil(view.BoosterUnlockActive, 10);
        var time = BoosterTests.Button(level, ItemKeyConstant.TIME);
        Assert.True(time.Node.ActiveInHierarchy);
        BoosterTests.Press(level, view.boosterUnlock.btnClaim.Node);
        level.Run(1.0);
        Assert.True(System.Numerics.Vector2.Distance(time.Node.WorldPosition, view.boosterUnlock.imageItem.Node.WorldPosition) < 0.05f);
        level.RunUntil(() => level.Manager.allowAction, 3);
        Assert.Equal(3, time.Quantity);
        Assert.False(BoosterTests.Bar(level).IsHandGuiding());
    });
}
