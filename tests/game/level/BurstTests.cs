/*
 * Taps screws faster than they can land and checks that none is lost or held twice.
 * AssertOnePlaceEach compares the spare holes, the boxes and the board's holes; the first test
 * calls it after each tap and each frame until the win, the second once the overflow has ended the
 * level.
 */
namespace Quorvandel.Game.Tests;

public sealed class BurstTests
{
    /// <summary>Every screw is in one place only: on the board, in the air, in one spare hole or in one box.</summary>
    static void AssertOnePlaceEach(GameManager manager)
    {
        var slots = manager.targetHoleCheck.Where(s => s != null).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
        foreach (var screw in manager.listScrew)
        {
            var inSlot = slots.Contains(screw);
            var inBox = screw.Node.Parent?.Get<BoxItem>() != null;
            Assert.False(inSlot && inBox, $"{screw.Node.Name} is in a spare hole and a box");
            var inHole = screw.HoleItem!.CurrentScrewItem == screw;
            // A screw in the air is in none of these places, which is allowed only once it has
            // been tapped.
            Assert.True(screw.IsClicked || inHole, $"{screw.Node.Name} left the board untapped");
            Assert.False(inHole && (inSlot || inBox), $"{screw.Node.Name} is still in its hole");
        }
        var filled = manager.gameData!.BoxItems.Sum(b => b.CheckHolesBox.Count(k => k == GameEnums.BoxHole.Filled));
        // A hole's filled mark and the screw's move under the box node must come together, so both
        // counts agree at every check.
        Assert.Equal(filled, manager.listScrew.Count(s => s.Node.Parent?.Get<BoxItem>() != null));
    }

    [Fact]
    public void TapsAFrameApartLeaveEveryScrewInOnePlaceAndTheLevelIsWon()
    {
        using var level = new LevelFixture(2).Ready();
        foreach (var s in level.Manager.gameData!.Solution)
        {
            level.Tap(s);
            AssertOnePlaceEach(level.Manager);
        }
        // Capped at 1200 frames, so a stalled level fails on its result instead of running on.
        for (var frame = 0; frame < 20 * 60 && level.Manager.Result == LevelResult.None; frame++)
        {
            level.Game.Frame();
            AssertOnePlaceEach(level.Manager);
        }
        Assert.Equal(LevelResult.Win, level.Manager.Result);
        Assert.All(level.Screws, s => Assert.NotNull(s.Node.Parent?.Get<BoxItem>()));
        Assert.All(level.Manager.gameData.BoxItems, b => Assert.Equal(b.CheckHoles.Length, b.CountScrewCompleteIntoBox));
    }

    [Fact]
    public void ABurstThatOverflowsTheSpareHolesEndsTheLevelWithTheOverflowStillInTheAir()
    {
        using var level = new LevelFixture(2).Ready();
        // Nothing here fits the green box: seven screws for five spare holes.
        foreach (var s in new[] { 0, 2, 7, 1, 3, 6, 8 })
            level.Tap(s);
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 3);
        Assert.Equal(LevelResult.FullHole, level.Manager.Result);
        AssertOnePlaceEach(level.Manager);
        // Seven tapped less five in spare holes leaves two, clicked but held nowhere.
        Assert.Equal(2, level.Screws.Count(s => s.IsClicked && !level.Manager.targetHoleCheck.Contains(s)));
    }
}
