using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the level bench measured.</summary>
/// <param name="StepMsMedian">The median frame of play: logic and physics, no drawing.</param>
/// <param name="StepGrowth4x">The median frame on a board of four times the screws, over this one's.</param>
/// <param name="LevelLoadMs">Reading and checking the level's text, building its scene and setting its board up.</param>
public readonly record struct LevelBenchResult(int Screws, int Layers, double StepMsMedian, double StepGrowth4x, double LevelLoadMs);

/// <summary>
/// Times the real level engine on a generated board: plates of three screws on every layer, each layer
/// shifted so that it covers part of the one behind, and a player tapping a playable screw four times
/// a second. Runs on a thread and an engine of its own, so the caller's engine stays current.
/// </summary>
public static class LevelBench
{
    // Untimed pairs of plays until the compiler has little left to do, with a pause after each so that
    // its background thread can finish what the pair queued; a few pairs suffice.
    const int MaxWarmPairs = 8;
    const int SettledCompiles = 50;
    const int WarmPauseMilliseconds = 200;

    /// <summary>
    /// Both boards are timed the same way: they are played untimed until the code of play runs at the
    /// tier the compiler settles on, then they take turns, each turn on a fresh engine that starts from
    /// a collected heap. The frames of all turns of a board give its median.
    /// </summary>
    public static LevelBenchResult Run(int screws = 120, int layers = 8, int frames = 600, int turns = 3, int seed = 7)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(screws, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(layers, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layers, BoardLayers.Max);
        ArgumentOutOfRangeException.ThrowIfLessThan(turns, 1);
        LevelBenchResult result = default;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                // The sounds render once per process, on every core: not while the clock runs.
                AudioClips.PreloadAll().Wait();
                for (var pair = 0; pair < MaxWarmPairs; pair++)
                {
                    var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
                    Play(screws, layers, frames, seed);
                    Play(screws * 4, layers, frames, seed);
                    Thread.Sleep(WarmPauseMilliseconds);
                    if (System.Runtime.JitInfo.GetCompiledMethodCount() - compiled < SettledCompiles) break;
                }
                var small = new List<double>();
                var big = new List<double>();
                var loads = new List<double>();
                for (var turn = 0; turn < turns; turn++)
                {
                    var (load, steps) = Play(screws, layers, frames, seed);
                    loads.Add(load);
                    small.AddRange(steps);
                    big.AddRange(Play(screws * 4, layers, frames, seed).StepMs);
                }
                var step = Median(small);
                result = new LevelBenchResult(screws, layers, step, Median(big) / step, Median(loads));
            }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("The level bench failed.", failure);
        return result;
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    static (double LoadMs, double[] StepMs) Play(int screws, int layers, int frames, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-bench-" + Path.GetRandomFileName());
        // What the last board left behind is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), seed);
        using var store = new PreferenceStore(folder);
        store.Attach(engine);
        try
        {
            var board = LevelBenchBoard.Open(engine, screws, layers);
            while (!board.Manager.allowAction) engine.Frame();
            var times = new double[frames];
            for (var f = 0; f < frames; f++)
            {
                board.Play();
                var start = Perf.Timestamp;
                engine.Frame();
                times[f] = Perf.MillisecondsSince(start);
            }
            return (board.LoadMs, times);
        }
        finally
        {
            store.Dispose();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// A board of bars in a grid on every layer; the solution takes the layers front to back and the
    /// boxes follow it, three screws of one colour to a box.
    /// </summary>
    public static LevelFile Generate(int screws, int layers)
    {
        var plates = (screws + 2) / 3;
        var perLayer = (plates + layers - 1) / layers;
        var cols = perLayer <= 5 ? 1 : (int)MathF.Ceiling(MathF.Sqrt(perLayer / 3f));
        var rows = (perLayer + cols - 1) / cols;
        var cell = new Vector2(7.2f / cols, 8.2f / rows);
        var scale = MathF.Min(1, MathF.Min(cell.X / 4.6f, cell.Y / 1.2f));
        var list = new List<LevelPlate>();
        for (var i = 0; i < plates; i++)
        {
            var layer = i % layers + 1;
            var slot = i / layers;
            var shift = new Vector2((layer % 2 == 0 ? -0.22f : 0.22f) * cell.X, (layer % 3 - 1) * 0.3f * cell.Y);
            list.Add(new LevelPlate
            {
                Shape = "plate_5002",
                X = -3.6f + cell.X * (slot % cols + 0.5f) + shift.X * 0.5f,
                Y = 3f - cell.Y * (slot / cols + 0.5f) + shift.Y * 0.5f,
                Rotation = layer % 2 == 0 ? 8 : -8,
                Scale = scale,
                Layer = layer,
                Color = "#C8B8FF",
                Holes = [new LevelHole { X = -1.6f }, new LevelHole { X = 0 }, new LevelHole { X = 1.6f }],
            });
        }
        // Front layers first; each box of three gets the next three screws of that order.
        var numbered = list.SelectMany((p, i) => p.Holes.Select((h, j) => (Plate: i, Hole: j))).ToList();
        var solution = Enumerable.Range(0, numbered.Count).OrderByDescending(n => list[numbered[n].Plate].Layer).ThenBy(n => n).ToList();
        var colored = list.Select(p => p with { Holes = [.. p.Holes] }).ToList();
        var boxes = new List<LevelBox>();
        for (var k = 0; k < solution.Count; k += 3)
        {
            var color = k / 3 % LevelValidation.Colours + 1;
            boxes.Add(new LevelBox { Color = color, Holes = Math.Min(3, solution.Count - k) });
            for (var j = k; j < k + 3 && j < solution.Count; j++)
            {
                var (plate, hole) = numbered[solution[j]];
                colored[plate].Holes[hole] = colored[plate].Holes[hole] with { Screw = color };
            }
        }
        return new LevelFile { Boxes = boxes, Plates = colored, Solution = solution };
    }
}
