using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels.Tests;

public sealed class LevelToolTests
{
    const int SpareHoles = 4;

    static Author Author => new(LevelScenes.FindShape, ShapeCatalogue.FromContent().Shapes, SpareHoles);

    static string MotifFolder => Path.Combine(Content.Root, "..", "tools", "levels", "motifs");

    static List<Motif> Motifs => Motif.LoadAll(MotifFolder);

    /// <summary>A bar of three screws at the back, a small plate in front over its middle screw.</summary>
    static LevelFile Stack(params LevelBox[] boxes) => new()
    {
        Boxes = [.. boxes],
        Plates =
        [
            new LevelPlate { Shape = "plate_5002", Layer = 1, Holes = [new() { X = -1.6f, Screw = 1 }, new() { X = 0, Screw = 1 }, new() { X = 1.6f, Screw = 2 }] },
            new LevelPlate { Shape = "plate_5007", Layer = 2, Holes = [new() { Screw = 2 }] },
        ],
        Solution = [3, 0, 1, 2],
    };

    [Fact]
    public void TheRulesSeeCoverDroppedPlatesBoxesAndSpareHoles()
    {
        var board = new Board(Stack(new LevelBox { Color = 1, Holes = 2 }, new LevelBox { Color = 2, Holes = 2 }), LevelScenes.FindShape);
        var play = new Board.Play(board, SpareHoles);
        Assert.Equal([0, 2, 3], play.FreeScrews());
        Assert.False(play.Fits(3));
        play.Take(3);
        Assert.Equal(1, play.Spare);
        // The front plate has lost its only screw and dropped: the middle screw is free.
        Assert.Equal([0, 1, 2], play.FreeScrews());
        play.Take(0);
        play.Take(1);
        // The first box is full; the second takes the screw from the spare hole at once.
        Assert.Equal((1, 0), (play.FrontBox, play.Spare));
        play.Take(2);
        Assert.True(play.Won);

        var tight = new Board.Play(board, spareHoles: 1);
        tight.Take(3);
        Assert.True(tight.Lost);
    }

    [Fact]
    public void EveryMotifLiesOnTheBoard()
    {
        var motifs = Motifs;
        var sweets = Motif.LoadAll(Path.Combine(MotifFolder, Motif.SweetsFolder));
        Assert.True(motifs.Count >= 10, "fewer motifs than maps between two showings of one");
        Assert.True(sweets.Count >= 10, "fewer sweet-shop motifs than event nodes between two showings of one");
        foreach (var motif in motifs.Concat(sweets)) Assert.NotEmpty(Author.Lay(motif));
        Assert.Equal(motifs.Count + sweets.Count, motifs.Concat(sweets).Select(m => m.Name).Distinct().Count());
    }

    [Fact]
    public void TheSameSeedMakesTheSameValidLevelAndItsSolutionWinsOnTheRules()
    {
        var motif = Motifs.First(m => m.Name == "boat");
        var plan = Plan.For(15);
        var one = Author.Make(motif, plan, 3, new GameRandom(5));
        var two = Author.Make(motif, plan, 3, new GameRandom(5));
        Assert.NotNull(one);
        Assert.Equal(LevelText.Write(one, "a"), LevelText.Write(two!, "a"));
        Assert.Empty(LevelValidation.Check(one, LevelScenes.FindShape));
        Assert.True(LevelLoader.TryParse("made", LevelText.Write(one, "made"), LevelScenes.FindShape, out _, out var refusal), $"{refusal}");

        var play = new Board.Play(new Board(one, LevelScenes.FindShape), SpareHoles);
        foreach (var screw in one.Solution)
        {
            Assert.True(play.Free(screw), $"screw {screw} of the solution is covered");
            play.Take(screw);
        }
        Assert.True(play.Won);
    }
}
