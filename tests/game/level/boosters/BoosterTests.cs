using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>
/// The boosters used from the bar through the real level screen. Level 2: a green box of two, an
/// orange box of three (one star hole), a blue and a violet box of three. Screws: 0 blue, 1 orange,
/// 2 blue, 3 orange, 4 green on the rect; 5 green, 6 orange star on the bar; 7 blue; 8 to 10 violet.
/// </summary>
public sealed class BoosterTests
{
    /// <summary>
    /// A level with three of every booster in stock, its map a level file of the tests' own when one is
    /// named; a fixture has no unlock levels, so every booster is open.
    /// </summary>
    internal static LevelFixture Stocked(int level, int each = 3, string? fixture = null) => new LevelFixture(level, _ =>
    {
        foreach (var key in ItemKeyConstant.LIST_TRACKING_LOG_ITEM)
            if (each > 0) UserInfo.AddItem(key, each, null, null, GameEnums.IdSource.Passive);
    }, fixture).Ready();

    internal static BoostManager Bar(LevelFixture level) => level.Manager.boostManager;

    internal static BoostItem Button(LevelFixture level, string key) => Bar(level).GetBoostItemByKey(key)!;

    /// <summary>A press and release on a screen control or a board point, as the window delivers them.</summary>
    internal static void Press(LevelFixture level, Vector2 world)
    {
        level.Game.Engine.Pointer.Press(world);
        level.Game.Engine.Pointer.Release(world);
        level.Game.Frame();
    }

    internal static void Press(LevelFixture level, Node node) => Press(level, node.LocalToWorld(node.LocalRect.Center));

    internal static void Use(LevelFixture level, string key) => Press(level, Button(level, key).Node);

    static void TapAll(LevelFixture level, params int[] screws)
    {
        foreach (var s in screws)
        {
            level.Tap(s);
            level.Run(0.3);
        }
    }

    [Fact]
    public void ExtraHolesGoRightThenLeftAndTheScrewsWaitingKeepTheirHoles() => FreshGame.Run(static () =>
    {
        using var level = Stocked(2);
        TapAll(level, 0);
        var waiting = level.Screws[0];
        level.Run(0.5);
        var seat = waiting.Node.WorldPosition;
        var tray = level.Manager.targetHoles[0].Parent!;
        for (var i = 0; i < 3; i++)
        {
            Use(level, ItemKeyConstant.ADD_HOLE);
            level.Run(0.2);
        }
        var added = level.Manager.listMoreTarget.Select(h => h.Position.X).ToArray();
        Assert.Equal([2.25f, -2.25f, 3f], added);
        Assert.All(level.Manager.listMoreTarget, h => Assert.Equal(tray, h.Parent));
        Assert.Equal(8, level.Manager.targetHoleCheck.Count);
        Assert.Equal(waiting, level.Manager.targetHoleCheck[1]);
        Assert.Equal(seat, waiting.Node.WorldPosition);
        Assert.Equal((0, 0), (Button(level, ItemKeyConstant.ADD_HOLE).Quantity, UserInfo.GetItemByKey(ItemKeyConstant.ADD_HOLE)));
    });

    /// <summary>
    /// A use the level cannot act on spends nothing and leaves the bar as it was; one the level took
    /// is reported even when its booster found nothing to do.
    /// </summary>
    [Theory]
    [InlineData("magnet, the front box full", ItemKeyConstant.MAGNET, 1)]
    [InlineData("double box, one box left", ItemKeyConstant.DOUBLE_BOX, 1)]
    [InlineData("hammer, the level ending", ItemKeyConstant.HAMMER, 0)]
    [InlineData("extra hole, the hand at another", ItemKeyConstant.ADD_HOLE, 0)]
    public void AUseTheLevelCannotActOnSpendsNothing(string why, string key, int reported) => FreshGame.Run(static (string why, string key, int reported) =>
    {
        using var level = Stocked(2);
        switch (why)
        {
            case "magnet, the front box full":
                // Both green screws are in: the box closes, and nothing is left for it to pull.
                TapAll(level, 4, 5);
                Assert.True(level.Manager.listBoxItem[0].CheckBoxAllFilled());
                break;
            case "double box, one box left":
                level.Manager.listBoxItem.RemoveRange(1, level.Manager.listBoxItem.Count - 1);
                break;
            case "hammer, the level ending":
                // Blue, orange, blue, blue, orange: the last spare hole goes with no room in sight.
                TapAll(level, 0, 2, 7, 1);
                level.Tap(3);
                Assert.True(level.Manager.isEndGameEarly);
                break;
            case "extra hole, the hand at another":
                Bar(level).ShowHandGuideBooster(ItemKeyConstant.HAMMER);
                break;
        }
        var holes = level.Manager.listTargetHoles.Count;
        var sent = TrackingHelper.SentCount("gameplay_booster");
        Use(level, key);
        level.Run(2);
        Assert.Equal((3, 3), (Button(level, key).Quantity, UserInfo.GetItemByKey(key)));
        Assert.False(Bar(level).animBoostHammer.IsActive);
        Assert.False(level.Manager.isHammerOnHand);
        Assert.False(level.Manager.isMultiBox);
        Assert.Equal(holes, level.Manager.listTargetHoles.Count);
        Assert.True(level.Manager.allowAction, why);
        Assert.Equal(reported, TrackingHelper.SentCount("gameplay_booster") - sent);
    }, why, key, reported);

    [Fact]
    public void TheHammerIsSpentAtTheTapAndTakesAHangingPlateOffLeavingItsScrew() => FreshGame.Run(static () =>
    {
        using var level = Stocked(2);
        // The bar loses its green screw and swings on its orange star.
        TapAll(level, 5);
        var plate = level.Screws[6].HoleItem!.ShapeParent!;
        Assert.True(plate.IsHanging);
        Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.3);
        Assert.True(level.Manager.isHammerOnHand);
        Assert.True(Bar(level).animBoostHammer.IsActive);
        Assert.True(Bar(level).animBoostHammer.btnClose.Node.ActiveInHierarchy);
        Assert.Equal(3, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));

        // Off the plate's screws, on its swinging body.
        var at = plate.Node.LocalToWorld(new Vector2(0.9f, 0));
        Assert.Equal(plate, level.Manager.PickShape(at));
        Press(level, at);
        Assert.Equal((2, 2), (UserInfo.GetItemByKey(ItemKeyConstant.HAMMER), Button(level, ItemKeyConstant.HAMMER).Quantity));
        Assert.False(level.Manager.isHammerOnHand);
        Assert.True(plate.Node.ActiveSelf);
        var screw = level.Screws[6].Node.WorldPosition;
        level.Run(HammerActive.ImpactSeconds + 0.05);
        Assert.False(plate.Node.ActiveSelf);
        Assert.Equal(1, level.Manager.gameViewUI.currentHammerActive!.Strikes);
        level.Run(1);
        Assert.False(Bar(level).animBoostHammer.IsActive);
        Assert.False(level.Screws[6].IsClicked);
        Assert.Equal(screw, level.Screws[6].Node.WorldPosition);
        // The screw left in the air is still played as any other.
        level.Tap(6);
        level.Run(0.5);
        Assert.True(level.Screws[6].IsClicked);
    });

    [Fact]
    public void AHammerPutBackIsNotSpentAndAPressOnThePlateThenTapsTheScrewUnderIt() => FreshGame.Run(static () =>
    {
        using var level = Stocked(2);
        Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.3);
        Press(level, Bar(level).animBoostHammer.btnClose.Node);
        level.Run(0.5);
        Assert.False(level.Manager.isHammerOnHand);
        Assert.False(Bar(level).animBoostHammer.IsActive);
        Assert.Equal(3, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));
        Assert.True(Button(level, ItemKeyConstant.HAMMER).txtQuan.Node.Parent!.ActiveSelf);
        level.Tap(4);
        Assert.True(level.Screws[4].IsClicked);
    });

    // rope_pair: 0 yellow tied to 5, 1 red, 2 red; 3 red, 4 yellow, 5 yellow.
    [Fact]
    public void TheMagnetPullsBothEndsOfARopeEachIntoItsOwnHoleAndTheRopeDrops() => FreshGame.Run(static () =>
    {
        using var level = Stocked(21, fixture: "rope_pair");
        var rope = Assert.Single(level.Manager.LevelScene!.FindAll<RopeController>());
        var (a, b) = (level.Screws[0], level.Screws[5]);
        Assert.Same(b, a.linkedScrew);
        var box = level.Manager.listBoxItem[0];
        Use(level, ItemKeyConstant.MAGNET);
        Assert.False(level.Manager.allowAction);
        Assert.Equal((2, 2), (UserInfo.GetItemByKey(ItemKeyConstant.MAGNET), Button(level, ItemKeyConstant.MAGNET).Quantity));
        level.RunUntil(() => level.Manager.allowAction, 3);
        Assert.Equal([0, 4, 5], level.Screws.Select((s, i) => (s, i)).Where(p => p.s.IsClicked).Select(p => p.i));
        Assert.All(new[] { a, b }, s => Assert.True(s.linkedScrew == null && !s.AllowLogicTurn));
        // Each of the three sits in a hole of its own.
        level.Run(0.6);
        Assert.True(box.CheckBoxAllFilled());
        Assert.Equal(3, new[] { a, level.Screws[4], b }.Select(s => s.Node.Position).Distinct().Count());
        Assert.All(new[] { a, level.Screws[4], b }, s => Assert.Equal(box.Node, s.Node.Parent));
        Assert.True(rope.IsDropped);
        level.RunUntil(() => rope.IsDestroyed, 5);
        Assert.Equal(2, UserInfo.GetItemByKey(ItemKeyConstant.MAGNET));
        level.RunUntil(() => level.Manager.listBoxItem.Count == 1 && !level.Manager.isBoxMoving, 5);
        TapAll(level, 1, 2, 3);
        level.RunUntil(() => level.Manager.Result == LevelResult.Win, 8);
    });

    /// <summary>The level played again while the magnet is still coming down: the magnet goes, and pulls nothing from the board that went.</summary>
    [Fact]
    public void ALevelPlayedAgainUnderTheMagnetStartsClean() => FreshGame.Run(static () =>
    {
        using var level = Stocked(2);
        Use(level, ItemKeyConstant.MAGNET);
        level.Run(MagnetAnimation.FxAt);
        level.Manager.PlayGame_Editor();
        level.Ready();
        level.Run(MagnetAnimation.CompleteAt);
        Assert.False(level.Manager.gameViewUI.magnetAnimation.Node.ActiveSelf);
        Assert.True(level.Manager.allowAction);
        Assert.All(level.Screws, s => Assert.False(s.IsClicked));
        TapAll(level, [.. level.Manager.gameData!.Solution]);
        // A tap that found every spare hole taken is simply not taken: the player taps again.
        level.Run(3);
        TapAll(level, [.. level.Manager.gameData.Solution.Where(n => !level.Screws[n].IsClicked)]);
        level.RunUntil(() => level.Manager.Result == LevelResult.Win, 10);
    });

    // hanging: 0 and 1 yellow on a pill in front, 2 and 3 red on the slab behind it.
    [Fact]
    public void TheHammerOnASwingingPlateOverAnotherTakesTheFrontOneAndLeavesItsScrew() => FreshGame.Run(static () =>
    {
        using var level = Stocked(21, fixture: "hanging");
        TapAll(level, 0);
        var (pill, slab) = (level.Screws[1].HoleItem!.ShapeParent!, level.Screws[2].HoleItem!.ShapeParent!);
        Assert.True(pill.IsHanging);
        Use(level, ItemKeyConstant.HAMMER);
        level.Run(0.3);
        // On the pill where it swings over the slab, between its screw and its middle.
        var at = pill.Node.LocalToWorld(new Vector2(0.5f, 0));
        Press(level, at);
        Assert.Equal((2, 2), (UserInfo.GetItemByKey(ItemKeyConstant.HAMMER), Button(level, ItemKeyConstant.HAMMER).Quantity));
        var screw = level.Screws[1].Node.WorldPosition;
        level.Run(HammerActive.ImpactSeconds + 0.05);
        Assert.False(pill.Node.ActiveSelf);
        Assert.True(slab.Node.ActiveSelf);
        Assert.Equal(slab, level.Manager.PickShape(at));
        level.Run(1);
        Assert.False(level.Screws[1].IsClicked);
        Assert.Equal(screw, level.Screws[1].Node.WorldPosition);
        Assert.Equal(2, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER));
        TapAll(level, 1, 2, 3);
        level.RunUntil(() => level.Manager.Result == LevelResult.Win, 8);
    });

    [Fact]
    public void TheMagnetTakesForEachHoleAScrewUnderAPlateFirstAndIgnoresAStarHoleWithNoStarLeft() => FreshGame.Run(static () =>
    {
        // Level 6 opens with a violet box of three; of its violet screws, 0 and 8 lie under a plate, 5, 12, 18 and 20 do not.
        using var level = Stocked(6);
        level.Run(0.2);
        var box = level.Manager.listBoxItem[0];
        Assert.Equal([0, 8, 5], level.Manager.MagnetChoice(box).Select(s => level.Screws.IndexOf(s)));
        Assert.True(level.Screws[0].IndexSortByOverlap > 0);
        Use(level, ItemKeyConstant.MAGNET);
        level.RunUntil(() => level.Manager.allowAction, 3);
        Assert.Equal([0, 5, 8], level.Screws.Select((s, i) => (s, i)).Where(p => p.s.IsClicked).Select(p => p.i));
        level.Run(1);
        Assert.True(box.CheckBoxAllFilled());

        // Level 2's orange box has a star hole: with the star screw gone, it takes nothing for it.
        using var second = Stocked(2);
        second.Manager.listScrew[6].OnScrewClicked();
        Assert.Equal([1, 3], second.Manager.MagnetChoice(second.Manager.listBoxItem[1]).Select(s => second.Screws.IndexOf(s)));
    });

    [Fact]
    public void TheDoubleBoxTakesTheWaitingScrewsAndTheSecondBoxCanFillFirst() => FreshGame.Run(static () =>
    {
        using var level = Stocked(2);
        // An orange screw waits in a spare hole.
        TapAll(level, 1);
        Assert.Equal(level.Screws[1], level.Manager.targetHoleCheck[0]);
        Use(level, ItemKeyConstant.DOUBLE_BOX);
        Assert.True(level.Manager.isMultiBox);
        Assert.Equal(2, UserInfo.GetItemByKey(ItemKeyConstant.DOUBLE_BOX));
        level.Run(0.6);
        var (green, orange) = (level.Manager.listBoxItem[0], level.Manager.listBoxItem[1]);
        Assert.Equal(level.Manager.currentMultiBox, orange);
        Assert.Null(level.Manager.targetHoleCheck[0]);
        Assert.Equal(orange.Node, level.Screws[1].Node.Parent);
        Assert.Equal(0.75f, green.Node.WorldPosition.X - green.SizeX / 2 - (orange.Node.WorldPosition.X + orange.SizeX / 2), 0.01f);
        // Refused while it runs.
        Use(level, ItemKeyConstant.DOUBLE_BOX);
        Assert.Equal(2, UserInfo.GetItemByKey(ItemKeyConstant.DOUBLE_BOX));

        // The second box fills before the first: it leaves, the first stays in front, the double box ends.
        TapAll(level, 3, 6);
        level.RunUntil(() => level.Manager.listBoxItem.Count == 3 && !level.Manager.isBoxMoving, 5);
        Assert.False(level.Manager.isMultiBox);
        Assert.Equal(green, level.Manager.listBoxItem[0]);
        Assert.Equal(0, green.Node.Position.X, 0.01f);
        foreach (var (screws, boxesLeft) in new[] { (new[] { 4, 5 }, 2), (new[] { 0, 2, 7 }, 1), (new[] { 8, 9, 10 }, 0) })
        {
            TapAll(level, screws);
            level.RunUntil(() => level.Manager.listBoxItem.Count == boxesLeft && !level.Manager.isBoxMoving, 5);
        }
        level.RunUntil(() => level.Manager.Result == LevelResult.Win, 5);
    });

    [Fact]
    public void TheSecondBoxIsGoldForAsLongAsTheFrontOne() => FreshGame.Run(static () =>
    {
        using var level = Stocked(2);
        TapAll(level, 4, 5);
        // The orange box has come to the front with its light running.
        level.RunUntil(() => level.Manager.listBoxItem.Count == 3 && !level.Manager.isBoxMoving, 5);
        var front = level.Manager.listBoxItem[0];
        Assert.True(front.IsGold);
        Use(level, ItemKeyConstant.DOUBLE_BOX);
        var second = level.Manager.listBoxItem[1];
        Assert.True(second.IsGold);
        Assert.Equal(front.GetValueOutlineTimer(), second.GetValueOutlineTimer(), 0.05f);
        level.RunUntil(() => !front.IsGold, 60);
        level.Run(0.1);
        Assert.False(second.IsGold);
    });

    /// <summary>Exactly the price buys the pack; one gold short, the shop opens and the popup waits.</summary>
    [Theory]
    [InlineData(200, 0, 3, false)]
    [InlineData(199, 199, 0, true)]
    public void ABoosterRunOutIsBoughtForItsPrice(int gold, int goldAfter, int count, bool popupStays) =>
        FreshGame.Run(static (int gold, int goldAfter, int count, bool popupStays) =>
    {
        var (game, _) = LoseTests.Playing(11, map: 2, gold: gold);
        using var _ = game;
        var bar = game.Level!.boostManager;
        var hammer = bar.GetBoostItemByKey(ItemKeyConstant.HAMMER)!;
        Assert.True(hammer.btnPlus.Node.ActiveSelf);
        game.Tap(hammer.Node);
        game.Game.Run(0.3);
        var buy = bar.BuyBoost;
        Assert.True(buy.Node.ActiveSelf);
        Assert.False(game.Level.isHammerOnHand);
        Assert.Equal(("Hammer", "x3", "200"), (buy.txtNameBoost.Text, buy.txtQuantity.Text, buy.txtCost.txtFont!.Text));
        game.Tap(buy.btnBuy.Node);
        game.Game.Run(0.5);
        Assert.Equal((goldAfter, count, count), (UserInfo.Gold, UserInfo.GetItemByKey(ItemKeyConstant.HAMMER), hammer.Quantity));
        Assert.Equal(popupStays, buy.Node.ActiveSelf);
        Assert.Equal(count > 0, hammer.txtQuan.Node.Parent!.ActiveSelf);
        // Short of gold the shop opens over everything, the buy popup waiting under it.
        var shop = game.Hub.Node.Find<PopupShop>();
        Assert.Equal(popupStays, shop is { canvas.SortingOrder: MainGameController.ShopOrderShort + 1 });
    }, gold, goldAfter, count, popupStays);

    [Fact]
    public void TheTimeBoosterComesWithThirtySecondsLeftAndAddsAMinute() => FreshGame.Run(static () =>
    {
        // From level 41 on a level keeps its timer: level 41 plays map 3, of 90 seconds.
        DataLevelMap.DataConfigMap = new() { ["41"] = 3L };
        using var level = Stocked(41);
        var time = Button(level, ItemKeyConstant.TIME);
        var view = level.Manager.gameViewUI;
        level.Run(55);
        Assert.False(time.Node.ActiveSelf);
        level.RunUntil(() => view.GetCurrentTime() == 30, 10);
        level.Run(0.5);
        Assert.True(time.Node.ActiveInHierarchy);
        // It joins the row below the board, which makes room for five.
        var row = Bar(level).boostItems.Select(b => b.Node.Position).ToArray();
        Assert.All(row, p => Assert.Equal(0, p.Y));
        Assert.Equal(5, row.Select(p => p.X).Distinct().Count());
        Assert.All(row, p => Assert.InRange(p.X, -330f, 330f));
        Use(level, ItemKeyConstant.TIME);
        Assert.Equal((90, 2), (view.GetCurrentTime(), UserInfo.GetItemByKey(ItemKeyConstant.TIME)));
        Assert.Equal(150, view.MaxTime);
        // Out of the last half minute, the booster steps aside at the next second.
        level.Run(1.1);
        Assert.False(time.Node.ActiveSelf);
        Assert.Equal(270, Button(level, ItemKeyConstant.DOUBLE_BOX).Node.Position.X);
    });

    [Fact]
    public void ABoosterLocksBelowItsLevelAndExtraTimeNever() => FreshGame.Run(static () =>
    {
        using var level = new LevelFixture(2, _ => GameStatic.ConfigLevel = new()
        {
            ["level_unlock"] = new Dictionary<string, object?>
            {
                ["booster"] = new Dictionary<string, object?> { ["magnet"] = 3L, ["double_box"] = 2L, ["time"] = 50L },
            },
        });
        // The double box opens at this level: its popup waits before play.
        level.RunUntil(level.Manager.gameViewUI.BoosterUnlockActive, 10);
        var magnet = Button(level, ItemKeyConstant.MAGNET);
        Assert.True(magnet.IsLock);
        Assert.Equal("Lvl 3", magnet.txtLockLevel.Text);
        Assert.False(magnet.mainImage.Node.ActiveSelf);
        Assert.False(Button(level, ItemKeyConstant.DOUBLE_BOX).IsLock);
        Assert.False(Button(level, ItemKeyConstant.TIME).IsLock);
    });
}
