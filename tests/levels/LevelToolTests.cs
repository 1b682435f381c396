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

    /// <summary>
    /// Two rows of three screws, 0-2 above and 3-5 below, all of one colour with room in one box; with
    /// `cover`, a small plate in front over screw 0 holding screw 6. A sketch gives pieces: "0:ice 2",
    /// "0:toggle 0", "0:bomb 2", "1:lock", "4:key", "3>1" a chain from 3 holding 1, "2-0" a rope.
    /// </summary>
    static LevelFile Rows(string sketch)
    {
        var parts = sketch.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var cover = parts.Contains("cover");
        var count = cover ? 7 : 6;
        LevelHole Hole(int screw, float x)
        {
            var hole = new LevelHole { X = x, Screw = 1 };
            foreach (var part in parts.Where(p => p.StartsWith($"{screw}:", StringComparison.Ordinal)))
            {
                var words = part[(part.IndexOf(':') + 1)..].Split(' ');
                hole = words[0] switch
                {
                    "ice" => hole with { Ice = int.Parse(words[1]) },
                    "toggle" => hole with { Toggle = int.Parse(words[1]) },
                    "bomb" => hole with { Bomb = int.Parse(words[1]) },
                    _ => hole with { Lock = words[0] },
                };
            }
            return hole;
        }
        List<LevelPlate> plates =
        [
            new() { Shape = "plate_5004", Y = 1.6f, Layer = 1, Holes = [Hole(0, -1.35f), Hole(1, 0), Hole(2, 1.35f)] },
            new() { Shape = "plate_5004", Y = -1.2f, Layer = 1, Holes = [Hole(3, -1.35f), Hole(4, 0), Hole(5, 1.35f)] },
        ];
        if (cover) plates.Add(new() { Shape = "plate_5007", X = -1.35f, Y = 1.6f, Layer = 2, Holes = [new() { Screw = 1 }] });
        int[] Pair(string p, char by) => [.. p.Split(by).Select(int.Parse)];
        return new LevelFile
        {
            Boxes = [new LevelBox { Color = 1, Holes = count }],
            Plates = plates,
            Chains = [.. parts.Where(p => p.Contains('>')).Select(p => Pair(p, '>')).Select(c => new LevelChain { Start = c[0], Attach = c[1] })],
            Ropes = [.. parts.Where(p => p.Contains('-') && !p.Contains(':')).Select(p => Pair(p, '-'))],
            Solution = [.. Enumerable.Range(0, count)],
        };
    }

    [Theory]
    // Ice counts the moves made while nothing covers it; its screw is free at 0.
    [InlineData("0:ice 2", new[] { 3 }, "held 0")]
    [InlineData("0:ice 2", new[] { 3, 4 }, "free 0")]
    [InlineData("0:ice 1;cover", new[] { 3, 6 }, "held 0")]
    [InlineData("0:ice 1;cover", new[] { 3, 6, 4 }, "free 0")]
    // A shutter opens or closes with every move, covered or not.
    [InlineData("0:toggle 0", new int[0], "held 0")]
    [InlineData("0:toggle 0", new[] { 3 }, "free 0")]
    [InlineData("0:toggle 0", new[] { 3, 4 }, "held 0")]
    [InlineData("0:toggle 1;cover", new[] { 6 }, "held 0")]
    // A bomb in sight goes off when its count runs out, unless its screw is taken first.
    [InlineData("0:bomb 2", new[] { 3 }, "on")]
    [InlineData("0:bomb 2", new[] { 3, 4 }, "lost")]
    [InlineData("0:bomb 2", new[] { 3, 0, 4, 5 }, "on")]
    [InlineData("0:bomb 1;cover", new[] { 3, 4, 5 }, "on")]
    // A key opens the lock that the fewest plates cover, the first of equals.
    [InlineData("1:lock;4:key", new int[0], "held 1")]
    [InlineData("1:lock;4:key", new[] { 4 }, "free 1")]
    [InlineData("0:lock;1:lock;4:key;cover", new[] { 4, 6 }, "held 0")]
    [InlineData("0:lock;1:lock;4:key;cover", new[] { 4, 6 }, "free 1")]
    [InlineData("0:lock;1:lock;4:key", new[] { 4 }, "held 1")]
    // A held screw is free once every chain's free end on it is gone.
    [InlineData("3>1;5>1", new[] { 3 }, "held 1")]
    [InlineData("3>1;5>1", new[] { 3, 5 }, "free 1")]
    // A rope's screw goes only with its partner, which follows it out.
    [InlineData("2-0;cover", new int[0], "held 2")]
    [InlineData("2-4", new[] { 2 }, "taken 4")]
    public void TheRulesPlayThePiecesAsTheGameDoes(string sketch, int[] taps, string expected)
    {
        var play = new Board.Play(new Board(Rows(sketch), LevelScenes.FindShape), SpareHoles);
        foreach (var tap in taps)
        {
            Assert.True(play.Free(tap), $"screw {tap} is not free");
            play.Take(tap);
        }
        var words = expected.Split(' ');
        var screw = words.Length > 1 ? int.Parse(words[1]) : -1;
        switch (words[0])
        {
            case "free": Assert.True(play.Free(screw)); break;
            case "held": Assert.False(play.Free(screw)); break;
            case "taken": Assert.True(play.Taken(screw)); break;
            case "lost": Assert.True(play.Lost && play.Blown); break;
            default: Assert.False(play.Lost); break;
        }
    }

    [Fact]
    public void APlateLeftOnOneScrewSwingsDownOverTheScrewsBelowIt()
    {
        // A bar in front with a screw at each end; a screw behind, below the bar's left end.
        var level = new LevelFile
        {
            Boxes = [new LevelBox { Color = 1, Holes = 3 }],
            Plates =
            [
                new LevelPlate { Shape = "plate_5007", X = -1.6f, Y = -1.5f, Layer = 1, Holes = [new() { Screw = 1 }] },
                new LevelPlate { Shape = "plate_5002", Layer = 2, Holes = [new() { X = -1.6f, Screw = 1 }, new() { X = 1.6f, Screw = 1 }] },
            ],
            Solution = [2, 1, 0],
        };
        var play = new Board.Play(new Board(level, LevelScenes.FindShape), SpareHoles);
        Assert.True(play.Free(0));
        play.Take(2);
        Assert.False(play.Free(0));
        play.Take(1);
        Assert.True(play.Free(0));
    }

    [Fact]
    public void TheLaidPiecesKeepTheirOrderAndTheSolutionWinsOnTheRules()
    {
        var motif = Motifs.First(m => m.Name == "owl");
        foreach (var map in new[] { 35, 51, 61, 150 })
        {
            var plan = Plan.For(map);
            var level = Enumerable.Range(0, 5).Select(i => Author.Make(motif, plan, 2, new GameRandom(map + i))).FirstOrDefault(l => l != null);
            Assert.NotNull(level);
            var holes = level.Holes().Select(h => h.Hole).ToList();
            Assert.True(holes.Any(h => h.Ice != null || h.Toggle != null || h.Bomb != null || h.Lock != null) || level.Ropes.Count + level.Chains.Count > 0, $"map {map} has no piece");
            Assert.Equal(holes.Count(h => h.Lock == "lock"), holes.Count(h => h.Lock == "key"));
            if (plan.Teaches != null)
                foreach (var (plate, hole) in level.Holes().Where(h => h.Hole.Ice != null || h.Hole.Toggle != null || h.Hole.Bomb != null || h.Hole.Lock != null))
                    Assert.True(Board.ToWorld(plate, new(hole.X, hole.Y)).Y >= Levels.Author.TeachingScrew);
            var play = new Board.Play(new Board(level, LevelScenes.FindShape), SpareHoles);
            foreach (var screw in level.Solution.Where(s => !play.Taken(s)))
            {
                Assert.True(play.Free(screw), $"map {map}: screw {screw} of the solution is not free");
                play.Take(screw);
            }
            Assert.True(play.Won, $"map {map}: the solution does not win");
        }
    }

    [Fact]
    public void EveryMotifLiesOnTheBoard()
    {
        var motifs = Motifs;
        var sweets = Motif.LoadAll(Path.Combine(MotifFolder, Motif.SweetsFolder));
        Assert.True(motifs.Count >= 10, "fewer motifs than maps between two showings of one");
        Assert.True(sweets.Count >= 10, "fewer sweet-shop motifs than event nodes between two showings of one");
        foreach (var motif in motifs.Concat(sweets))
        {
            var plates = Author.Lay(motif);
            Assert.NotEmpty(plates);
            // Every screw can be read and tapped at the narrowest window.
            Assert.All(plates, p => Assert.True(p.Holes.Count > 0 && p.Scale >= Author.SmallestScrewPlate, $"{motif.Name}: a plate of scale {p.Scale} with {p.Holes.Count} screws"));
        }
        foreach (var (plate, refusal) in new[] { (new MotifPlate { Shape = "leaf", Scale = 0.3f }, "too small for screws"), (new MotifPlate { Shape = "leaf", Spots = [] }, "would fall") })
            Assert.Contains(refusal, Assert.Throws<InvalidDataException>(() => Author.Lay(new Motif { Name = "bad", Plates = [plate] })).Message);
        Assert.Equal(motifs.Count + sweets.Count, motifs.Concat(sweets).Select(m => m.Name).Distinct().Count());
    }

    /// <summary>
    /// Dropping spots at random first and the ones whose heads meet afterwards left boards up to a
    /// third smaller than planned: a motif with room gives a board of exactly the size asked for.
    /// </summary>
    [Theory]
    [InlineData("cactus", 50)]
    [InlineData("elephant", 60)]
    [InlineData("kaleidoscope", 100)]
    public void AMotifWithRoomIsThinnedToExactlyTheSizeAskedFor(string name, int screws)
    {
        var author = Author;
        var plates = author.Lay(Motifs.First(m => m.Name == name));
        var room = author.Thin(plates, int.MaxValue, new GameRandom(1)).Sum(p => p.Holes.Count);
        Assert.True(room >= screws, $"{name} has room for {room}");
        for (var seed = 1; seed <= 5; seed++)
        {
            var thinned = author.Thin(plates, screws, new GameRandom(seed));
            Assert.Equal(screws, thinned.Sum(p => p.Holes.Count));
            // Thinning again finds nothing more to drop: no two heads meet.
            Assert.Equal(screws, author.Thin(thinned, int.MaxValue, new GameRandom(seed)).Sum(p => p.Holes.Count));
            Assert.All(thinned, p => Assert.NotEmpty(p.Holes));
        }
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

    [Fact]
    public void TheRealPlayRunsTheCountdownOfThePlayersLevelAndTheTimerLeavesTheStrongestEnough()
    {
        var level = LevelBench.Generate(24, 2);
        var untimed = RealPlay.Solution(level, 1, 1);
        Assert.Equal(LevelResult.Win, untimed.Result);
        // The board takes seconds to play once a second, box changes waited out: a tight timer is
        // enough where it runs whole, but not at a level that halves it.
        var tight = level with { Time = 5 * (int)Math.Ceiling((untimed.Seconds + 3) / 5) };
        Assert.Equal(LevelResult.Win, RealPlay.Solution(tight, 1, 1, 199).Result);
        Assert.Equal(LevelResult.TimeUp, RealPlay.Solution(tight, 1, 1, RealPlay.HalvedTimer).Result);
        var timed = level with { Time = Maker.Timer(untimed.Seconds) };
        Assert.Equal(LevelResult.Win, RealPlay.Solution(timed, 1, 1, RealPlay.HalvedTimer).Result);
    }

    [Theory]
    // Which screws keep which (a plate's screws over it, a chain's free end, a key), the free ones,
    // and what a player who wants screw 1 digs for: the nearest free ones, no deeper than three.
    [InlineData("1:2 2:3,4", "3,4", "3,4")]
    [InlineData("1:2,5 2:3 5:6", "5,3", "5")]
    [InlineData("1:2 2:3 3:4 4:5", "5", "")]
    [InlineData("1:2 2:1", "", "")]
    public void TheCasualPlayerDigsForAWantedScrewAtTheNearestFreeScrewsThatKeepIt(string keeps, string free, string dug)
    {
        var held = keeps.Split(' ').Select(e => e.Split(':')).ToDictionary(e => int.Parse(e[0]), e => e[1].Split(',').Select(int.Parse).ToArray());
        var loose = free.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        var digs = Author.Dig([1], s => held.GetValueOrDefault(s, []), loose.Contains);
        Assert.Equal(dug.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Order(), digs.Order());
    }
}
