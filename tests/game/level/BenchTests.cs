/*
 * Checks that a generated board passes the level rules and that LevelBench yields figures, then
 * holds a running level to zero allocated bytes between moves.
 */
namespace Quorvandel.Game.Tests;

public sealed class BenchTests
{
    [Fact]
    public void TheGeneratedBoardIsAValidLevelAndTheBenchMeasuresIt()
    {
        var level = LevelBench.Generate(120, 8);
        Assert.Empty(LevelValidation.Check(level, LevelScenes.FindShape));
        Assert.Equal(120, level.Holes().Count());
        Assert.Equal(8, level.Plates.Select(p => p.Layer).Distinct().Count());

        // A small run is enough, as only the sign of each figure is checked, not its size.
        var figures = LevelBench.Run(screws: 30, layers: 3, frames: 60);
        Assert.True(figures.StepMsMedian > 0);
        Assert.True(figures.LevelLoadMs > 0);
        Assert.True(figures.StepGrowth4x > 0);
    }

    /// <summary>Between moves, with a box's gold light running and the stuck watch armed, a frame makes no garbage.</summary>
    [Fact]
    public void SteadyPlayAllocatesNothing()
    {
        using var level = new LevelFixture(2).Ready();
        level.Tap(4);
        level.Run(0.3);
        level.Tap(5);
        // Screws 4 and 5 fill the first box; the wait ends when the second is current and at rest.
        level.RunUntil(() => level.Manager.currentBoxItem == level.Manager.gameData!.BoxItems[1] && !level.Manager.isShowingMotion, 5);
        level.Run(1);
        Assert.True(level.Manager.currentBoxItem!.IsGold);
        // Read after the box's arrival has settled, so garbage made by the move is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
