using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>
/// A map's stored solution is tapped on the real board, plates swinging and falling as they do in
/// play: a plate that comes to rest over a screw the solution still needs shows up here, which the
/// file's own checks cannot see.
/// </summary>
public sealed class SolutionTests
{
    /// <summary>Every committed map, tapped briskly and at a slow, steady pace.</summary>
    public static TheoryData<int, double> Maps()
    {
        var maps = new TheoryData<int, double>();
        foreach (var path in Directory.GetFiles(Content.PathOf("levels"), "level_?????.json").Order(StringComparer.Ordinal))
        {
            var map = int.Parse(Path.GetFileNameWithoutExtension(path)[6..], CultureInfo.InvariantCulture);
            maps.Add(map, 0.1);
            maps.Add(map, 1.5);
        }
        return maps;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheStoredSolutionWinsTheMap(int map, double pace)
    {
        using var level = new LevelFixture(map).Ready();
        var manager = level.Manager;
        bool takesTaps() => manager.allowAction && !manager.isShowingMotion && manager.isEndGame != true;
        foreach (var screw in manager.gameData!.Solution)
        {
            // A screw still under a plate on its way down is refused: a player taps it again.
            for (var waited = 0.0; !level.Screws[screw].IsClicked; waited += pace)
            {
                Assert.True(waited < 30, $"screw {screw} of the solution was refused for 30 s");
                level.RunUntil(takesTaps, 30);
                level.Press(screw);
                level.Run(pace - LevelFixture.TapFrames / 60.0);
            }
        }
        level.RunUntil(() => manager.Result != LevelResult.None, 30);
        Assert.Equal(LevelResult.Win, manager.Result);
    }
}
