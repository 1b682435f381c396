/*
 * Plays levels 1 and 2 tap by tap and checks the screws, plates, spare holes, boxes and sounds
 * that answer. Screws are named by their index in the manager's list. A tap's effects take time,
 * so each test runs the clock for a fixed span, or until a condition holds, before it reads the
 * result. The order of taps matters: a covered screw cannot be taken, and a screw that does not
 * suit the current box goes to a spare hole.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Level 1: a bar at the back holding screws 0 (red), 1 (yellow) and 2 (red); a red square, screw 3;
/// a pill in front, screws 4 and 5 (yellow), covering screw 1. Boxes: three yellow, then three red.</summary>
public sealed class MoveTests
{
    [Fact]
    public void ACoveredScrewIsRefusedUntilItsCoverHasFallenAway()
    {
        using var level = new LevelFixture(1).Ready();
        var covered = level.Screws[3];
        Assert.Equal(1, covered.IndexSortByOverlap);
        Assert.False(covered.CanPlay());
        // The refused tap must leave no trace: the screw is not clicked and the count stays 0.
        level.Tap(3);
        level.Run(0.5);
        Assert.False(covered.IsClicked);
        Assert.Equal(0, level.Manager.countScrewInGame);

        level.Tap(0);
        level.Run(0.3);
        level.Tap(1);
        // Screws 0 and 1 hold the cover, and screw 3 becomes playable only once the falling plate
        // has cleared it, not at the tap.
        level.RunUntil(() => covered.CanPlay(), 3);
        level.Tap(3);
        level.Run(1);
        Assert.True(covered.IsClicked);
        // Taps on 0, 1 and 3 count; the refused one does not.
        Assert.Equal(3, level.Manager.countScrewInGame);
    }

    [Fact]
    public void APlateHangsOnItsLastScrewAndFallsOutOfViewWhenThatOneGoes()
    {
        using var level = new LevelFixture(1).Ready();
        var pill = level.Manager.gameData!.ShapeItems[0];
        // With screw 0 out, only screw 1 holds the pill, so its body turns dynamic and it hangs.
        level.Tap(0);
        level.Run(0.4);
        Assert.True(pill.IsHanging);
        Assert.Equal(BodyType2D.Dynamic, pill.rigidbody2D.BodyType);
        var pivot = level.Screws[1].Node.WorldPosition;
        level.Run(0.6);
        // It swings about the last screw: turned, yet that hole has not moved.
        Assert.True(MathF.Abs(pill.Node.WorldRotation) > 10, $"rotation {pill.Node.WorldRotation}");
        Assert.True(System.Numerics.Vector2.Distance(pivot, level.Screws[1].HoleItem!.Node.WorldPosition) < 0.05f);

        level.Tap(1);
        level.Run(0.4);
        Assert.True(pill.isComplete);
        Assert.False(pill.IsHanging);
        // The plate is counted as soon as it lets go, while it is still falling and its node is
        // active.
        Assert.Equal(1, level.Manager.countCollectShape);
        var y = pill.Node.WorldPosition.Y;
        level.Run(0.3);
        Assert.True(pill.Node.WorldPosition.Y < y - 0.2f);
        level.RunUntil(() => !pill.Node.ActiveSelf, 4);
    }

    [Fact]
    public void ScrewsOfTheNextBoxWaitInTheSpareHolesAndFlyInWhenItArrives()
    {
        using var level = new LevelFixture(1).Ready();
        // Screw 2 is red and the first box is yellow, so it waits in spare hole 0.
        level.Tap(2);
        level.Run(1);
        Assert.Same(level.Screws[2], level.Manager.targetHoleCheck[0]);
        // TypeEndGame reads FullHole with a single screw waiting, yet isEndGameEarly is null and
        // play goes on, so that value alone does not mean the level has ended.
        Assert.Equal(GameEnums.TypeEndGame.FullHole, level.Manager.TypeEndGame);
        Assert.Null(level.Manager.isEndGameEarly);

        foreach (var s in new[] { 0, 1 }) { level.Tap(s); level.Run(0.3); }
        level.RunUntil(() => level.Screws[3].CanPlay(), 3);
        level.Tap(3);
        var red = level.Manager.gameData!.BoxItems[1];
        // The screw becomes a child of the red box before the box counts it, hence the second wait
        // below.
        level.RunUntil(() => level.Manager.listBoxItem.Count == 1 && level.Screws[2].Node.Parent == red.Node, 5);
        Assert.All(level.Manager.targetHoleCheck, Assert.Null);
        level.RunUntil(() => red.CountScrewCompleteIntoBox == 1, 2);
        Assert.Equal(BoxItem.ScrewOrder, level.Screws[2].spriteB.Order);
    }

    [Fact]
    public void ABoxFilledWhileItsLightRunsIsGoldAndTheStreakClimbs()
    {
        using var level = new LevelFixture(2).Ready();
        var boxes = level.Manager.gameData!.BoxItems;
        Assert.False(boxes[0].IsGold);
        // The first box takes two screws and the other three take three each, which makes the 11
        // checked at the end.
        foreach (var s in new[] { 4, 5 }) { level.Tap(s); level.Run(0.2); }
        level.RunUntil(() => level.Manager.currentBoxItem == boxes[1], 4);
        // IsGold is already true on an empty box: it tells that the light, about ten seconds long,
        // is still running.
        Assert.True(boxes[1].IsGold);
        Assert.InRange(boxes[1].GetValueOutlineTimer(), 9.5f, 10f);
        var streak = level.Manager.gameViewUI.effectBoxComplete;
        Assert.Equal(0, streak.indexSprite);

        foreach (var s in new[] { 1, 3, 6 }) { level.Tap(s); level.Run(0.2); }
        level.RunUntil(() => level.Manager.currentBoxItem == boxes[2], 4);
        Assert.Equal(1, streak.indexSprite);
        Assert.Equal(1, level.Manager.goldBonusFromBox);
        // Its coin flies to the gold counter, which then shows the level's total.
        var view = level.Manager.gameViewUI;
        Assert.True(view.TransformGoldTarget.ActiveSelf);
        level.RunUntil(() => view.txtGold.Text == "1", 2);
        // The streak's praise flies up from the box; the level screen itself stays where it is.
        level.Run(0.5);
        Assert.Equal(System.Numerics.Vector2.Zero, level.Manager.Node.Position);

        // The blue box waits out its light: not gold, so the streak is broken; the violet one starts it again.
        level.Run(10.5);
        Assert.False(boxes[2].IsGold);
        foreach (var s in new[] { 0, 2, 7 }) { level.Tap(s); level.Run(0.2); }
        level.RunUntil(() => level.Manager.currentBoxItem == boxes[3], 4);
        Assert.Equal(0, streak.indexSprite);
        foreach (var s in new[] { 8, 9, 10 }) { level.Tap(s); level.Run(0.2); }
        level.RunUntil(() => level.Manager.Result == LevelResult.Win, 5);
        Assert.Equal(1, streak.indexSprite);
        // One gold each from boxes[1] and boxes[3], the two filled in time.
        Assert.Equal(2, level.Manager.EndGameData.GoldFromBox);
        Assert.Equal(11, level.Manager.EndGameData.ScrewInGame);
    }

    [Fact]
    public void QuickTapsClimbThroughTheTouchSoundsAndAPauseStartsThemAgain()
    {
        using var level = new LevelFixture(2).Ready();
        var heard = new List<int>();
        foreach (var s in new[] { 4, 5, 1, 3 })
        {
            // Read before the tap, so this is the index the tap is about to use. The gaps are all
            // equal, so the return to 1 on the fourth tap comes from running past 3.
            heard.Add(level.Manager.indexSoundTouch);
            level.Tap(s);
            level.Run(0.5);
        }
        Assert.Equal([1, 2, 3, 1], heard);
        // The fourth tap moved the index on from 1; the pause brings it back.
        level.Run(2.1);
        Assert.Equal(1, level.Manager.indexSoundTouch);
    }
}
