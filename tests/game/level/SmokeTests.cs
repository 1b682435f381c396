/*
 * Plays level 1 by tapping its stored solution in order, a second apart, and expects a win.
 */
namespace Quorvandel.Game.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void TheFirstLevelIsWonByItsSolution()
    {
        using var level = new LevelFixture(1).Ready();
        foreach (var s in level.Manager.gameData!.Solution)
        {
            level.Tap(s);
            level.Run(1);
        }
        // The result may still be None after the last tap's second.
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 10);
        Assert.Equal(LevelResult.Win, level.Manager.Result);
    }
}
