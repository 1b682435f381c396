/*
 * Runs the level tool's commands: Run picks one by the first argument and returns the process's
 * exit code. Make and Grade treat a single number as the real work, done in this process, and a
 * range as a job to share out, starting this same executable once per number. Parent and child are
 * tied by that command line, by the exit code and, for grading, by the one line of text that the
 * child prints. Making writes level files into the content folder, which grade and sheet read
 * back. The motif check writes no levels and only reports, or draws, what an Author lays out.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Levels;
using Quorvandel.Platform;

// The level tool: authors maps from the motifs and a seed, grades them by the casual bot on the real
// game, and draws contact sheets of the boards.
return Tool.Run(args);

static class Tool
{
    const int DefaultSeed = 6;
    /// <summary>
    /// With 20 plays one win moves a map's share by 0.05, so a smaller number makes the band check
    /// coarser.
    /// </summary>
    const int GradePlays = 20;

    /// <summary>
    /// Returns 0 for success, 1 for bad input or a command that fell short, and 2 for a call that
    /// names no known command. Make relies on these codes when it runs the tool as a child.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length == 0) return Usage();
        var options = Options(args.Skip(1));
        try
        {
            // For make-event the prefix is put before the range, so "make-event 3" runs exactly as
            // "make event:3" does.
            return args[0] switch
            {
                "make" => Make(Positional(args) ?? "11-200", Int(options, "seed", DefaultSeed), Int(options, "jobs", Environment.ProcessorCount)),
                "make-event" => Make(Event + (Positional(args) ?? "1-20"), Int(options, "seed", DefaultSeed), Int(options, "jobs", Environment.ProcessorCount)),
                "grade" => Grade(Range(Positional(args), 1, LastMap()), Int(options, "seed", 1), Int(options, "plays", GradePlays), options.GetValueOrDefault("curve", "levels-curve.png"), Int(options, "jobs", Environment.ProcessorCount)),
                "sheet" => Sheet(Positional(args) ?? "sheets"),
                "motifs" => CheckMotifs(options.GetValueOrDefault("sheet")),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Lays every motif out and says what keeps one from the board: for writing new ones. With a
    /// folder, draws each one there with every spot that a board can use, in turns of nine colours.
    /// </summary>
    static int CheckMotifs(string? sheet)
    {
        // A refused motif is printed and counted while the loop goes on, so one run shows what is
        // wrong with the whole set; the count decides the exit code at the end.
        var author = new Author(LevelScenes.FindShape, ShapeCatalogue.FromContent().Shapes, 0);
        var bad = 0;
        var drawn = new List<(string, LevelFile)>();
        // The event levels' sweet-shop motifs lie in a folder of their own, out of the maps' turn.
        foreach (var motif in Motif.LoadAll(MotifFolder).Concat(Motif.LoadAll(Path.Combine(MotifFolder, Motif.SweetsFolder))))
        {
            try
            {
                var plates = author.Lay(motif);
                // These counts are taken before thinning, so the drawn sheet can show fewer spots
                // than the line says.
                Console.WriteLine($"{motif.Name}: {plates.Count} plates, {plates.Sum(p => p.Holes.Count)} spots, {plates.Select(p => p.Layer).Distinct().Count()} layers");
                var usable = author.Thin(plates, int.MaxValue, new GameRandom(1));
                // Runs on across the motif's plates, so colours don't restart on each one.
                // Stepping by 4 modulo 9 meets all nine colours before repeating, with neighbours
                // well apart: 1, 5, 9, 4, 8, 3, 7, 2, 6, then 1 again.
                var n = 0;
                drawn.Add((motif.Name, new LevelFile { Plates = [.. usable.Select(p => p with { Holes = [.. p.Holes.Select(h => h with { Screw = n++ * 4 % 9 + 1 })] })] }));
            }
            catch (InvalidDataException e)
            {
                Console.WriteLine(e.Message);
                bad++;
            }
        }
        if (sheet != null)
            foreach (var path in LevelPictures.Sheets(drawn, LevelScenes.FindShape, sheet).Concat(LevelPictures.Boards(drawn, LevelScenes.FindShape, sheet)))
                Console.WriteLine(path);
        return bad == 0 ? 0 : 1;
    }

    static string MotifFolder => Path.Combine(Repo, "tools", "levels", "motifs");

    static int Usage()
    {
        Console.Error.WriteLine("levels make [FROM-TO | event:FROM-TO] [--seed N] [--jobs J] | levels make-event [FROM-TO] [--seed N] [--jobs J] | levels grade [FROM-TO] [--seed N] [--plays P] [--curve FILE] [--jobs J] | levels sheet DIR | levels motifs [--sheet DIR]");
        return 2;
    }

    /// <summary>
    /// The first argument after the command that is neither an option nor an option's value: "grade
    /// --plays 40 55" gives 55, since 40 follows "--plays". Null lets the caller use its default
    /// range.
    /// </summary>
    static string? Positional(string[] args) => args.Skip(1).FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal) && !IsValue(args, a));

    static bool IsValue(string[] args, string a)
    {
        var i = Array.IndexOf(args, a);
        return i > 0 && args[i - 1].StartsWith("--", StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs each "--name" with the argument after it, stored without the dashes; a repeated option
    /// keeps its last value. The loop stops one short so that a next argument always exists, which
    /// means an option in last place is left out and its fallback applies.
    /// </summary>
    static Dictionary<string, string> Options(IEnumerable<string> args)
    {
        var list = args.ToList();
        var result = new Dictionary<string, string>();
        for (var i = 0; i < list.Count - 1; i++)
            if (list[i].StartsWith("--", StringComparison.Ordinal)) result[list[i][2..]] = list[i + 1];
        return result;
    }

    /// <summary>
    /// A missing option gives the fallback; one that is not a number throws FormatException, which
    /// Run turns into a message and exit code 1.
    /// </summary>
    static int Int(Dictionary<string, string> options, string name, int fallback) =>
        options.TryGetValue(name, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// "11-200" gives (11, 200), "181" gives (181, 181) and null gives the defaults. Callers take
    /// equal ends as the sign to work in this process.
    /// </summary>
    static (int First, int Last) Range(string? text, int first, int last)
    {
        if (text == null) return (first, last);
        var parts = text.Split('-');
        var a = int.Parse(parts[0], CultureInfo.InvariantCulture);
        return (a, parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : a);
    }

    static string Repo => Path.GetFullPath(Path.Combine(Content.Root, ".."));

    /// <summary>
    /// The five-digit padding, as in level_00057.json, makes name order the same as number order,
    /// which Sheet's ordinal sort depends on.
    /// </summary>
    static string LevelPath(int map) => Content.PathOf("levels", $"level_{map:00000}.json");

    /// <summary>
    /// Counts up from 1 until the next file is missing, so a gap in the numbering ends the range
    /// that grade takes by default.
    /// </summary>
    static int LastMap()
    {
        var map = 1;
        while (File.Exists(LevelPath(map + 1))) map++;
        return map;
    }

    /// <summary>
    /// Throws InvalidDataException with the loader's refusal, so one unreadable level ends the
    /// command through Run's handler.
    /// </summary>
    static LevelFile Read(string path)
    {
        if (!LevelLoader.TryParse(Path.GetFileName(path), File.ReadAllText(path), LevelScenes.FindShape, out var level, out var refusal))
            throw new InvalidDataException(refusal.ToString());
        return level;
    }

    /// <summary>
    /// Marks event nodes on the command line, in the arguments given to child processes and in the
    /// keys looked up by Variant, so these must change together.
    /// </summary>
    const string Event = "event:";

    /// <summary>The event whose nodes the tool authors.</summary>
    const string EventId = "0001";

    static string EventPath(int node) => Content.PathOf("levels", $"event_{EventId}_{node:00000}.json");

    static string SweetFolder => Path.Combine(MotifFolder, Motif.SweetsFolder);

    /// <summary>One map or node in this process; a range in parallel processes, one a map, since the game's state is static.</summary>
    static int Make(string what, int seed, int jobs)
    {
        var events = what.StartsWith(Event, StringComparison.Ordinal);
        var range = Range(events ? what[Event.Length..] : what, 0, 0);
        // The children are given a single number, so they end here and start no processes of their
        // own.
        if (range.First == range.Last) return MakeOne(events, range.First, seed);
        var self = Environment.ProcessPath!;
        var failed = 0;
        var began = Perf.Timestamp;
        // The biggest maps take longest: they start first.
        var order = Enumerable.Range(range.First, range.Last - range.First + 1).OrderByDescending(m => m).ToList();
        // Without buffering, workers take one map at a time in the order given. Handing them out
        // in chunks would let one worker hold several of the biggest maps while others run dry.
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, map =>
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "make", (events ? Event : "") + map.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
            using var child = Process.Start(start)!;
            var output = child.StandardOutput.ReadToEnd() + child.StandardError.ReadToEnd();
            child.WaitForExit();
            // Keeps one child's report in one piece when several finish together; the path string
            // merely serves as the shared lock object.
            lock (self) Console.Write(output);
            // Children finish on several threads, so a plain increment could lose counts. A
            // non-zero code covers both a crash and a map that was written but missed its band.
            if (child.ExitCode != 0) Interlocked.Increment(ref failed);
        });
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"made {order.Count} in {Perf.MillisecondsSince(began) / 60_000:0.0} min, {failed} out of band or failed"));
        return failed == 0 ? 0 : 1;
    }

    static int MakeOne(bool events, int number, int seed)
    {
        var author = new Author(LevelScenes.FindShape, ShapeCatalogue.FromContent().Shapes, 0);
        // The spots that stay once no two heads meet.
        int Spots(Motif m) => author.Thin(author.Lay(m), int.MaxValue, new GameRandom(1)).Sum(p => p.Holes.Count);
        var plan = events ? Plan.ForEvent(number) : Plan.For(number);
        // The schedule spans the full run of maps or nodes even though one is made here. Child
        // processes share no memory, so each builds it again from the same plans and seed, then
        // takes its own entry. Event plans carry 1000 plus the node as their Map, so node 3 looks
        // up 1003.
        var schedule = events
            ? Maker.Schedule(Motif.LoadAll(SweetFolder), Enumerable.Range(1, EventNodes).Select(Plan.ForEvent), Spots, seed)
            : Maker.Schedule(Motif.LoadAll(MotifFolder), Enumerable.Range(FirstAuthored, LastAuthored - FirstAuthored + 1).Select(Plan.For), Spots, seed);
        var maker = new Maker(RealPlay.SpareHoles());
        var made = maker.Make(plan, schedule[plan.Map], seed, Variant(events ? Event + number : number.ToString(CultureInfo.InvariantCulture)));
        // The file is written whether or not the map landed in its band; the exit code alone tells
        // the parent.
        File.WriteAllText(events ? EventPath(number) : LevelPath(number), LevelText.Write(made.Level, made.Note));
        Console.WriteLine(made.Report);
        return made.InBand ? 0 : 1;
    }

    /// <summary>
    /// The variant a map is made as, from tools/levels/variants.json ("181": 1, "event:3": 1): 0 for
    /// a map not listed. A map whose board repeats another's is listed there.
    /// </summary>
    static int Variant(string map)
    {
        // The `is var` pattern always matches and just names the number found, so the 0 here is
        // the answer for a missing file.
        var file = Path.Combine(Repo, "tools", "levels", "variants.json");
        return File.Exists(file) && File.ReadAllText(file).ToDictionary().GetInt(map) is var variant ? variant : 0;
    }

    /// <summary>The maps the tool authors: the first ten are made by hand.</summary>
    const int FirstAuthored = 11, LastAuthored = 200, EventNodes = 20;

    /// <summary>Grades one map in this process, a range in parallel processes; then draws the curve.</summary>
    static int Grade((int First, int Last) range, int seed, int plays, string curve, int jobs)
    {
        var shares = new List<(int Map, double Share)>();
        if (range.First == range.Last)
        {
            var level = Read(LevelPath(range.First));
            // Gives each grading seed its own block of play seeds: seed 1 with 20 plays uses 7919
            // to 7938, and seed 2 starts at 15838. The plays run one after another because the
            // game's state is static.
            var wins = Enumerable.Range(0, plays).Count(i => RealPlay.Casual(level, seed * 7919 + i) == LevelResult.Win);
            shares.Add((range.First, wins / (double)plays));
        }
        else
        {
            var self = Environment.ProcessPath!;
            var maps = Enumerable.Range(range.First, range.Last - range.First + 1).OrderByDescending(m => m).ToList();
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(maps, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, map =>
            {
                var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in new[] { "grade", map.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--plays", plays.ToString(CultureInfo.InvariantCulture), "--curve", "" })
                    start.ArgumentList.Add(a);
                using var child = Process.Start(start)!;
                var output = child.StandardOutput.ReadToEnd();
                child.StandardError.ReadToEnd();
                child.WaitForExit();
                // Expects exactly the "map share" line printed at the end of this method, such as
                // "57 0.65". Any further output from a child's grading would break the count of
                // two words. The share arrives rounded to two decimals.
                var words = output.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (child.ExitCode != 0 || words.Length != 2) throw new InvalidDataException($"map {map} could not be graded: {output}");
                // The list is shared by the parallel workers and is not made for concurrent adds.
                lock (shares) shares.Add((map, double.Parse(words[1], CultureInfo.InvariantCulture)));
            });
        }
        // Sorted because children finish in no fixed order. With a single map this is the line
        // that the parent process parses, so its format must match the parsing above.
        foreach (var (map, share) in shares.OrderBy(s => s.Map))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{map} {share:0.00}"));
        if (curve.Length == 0 || range.First == range.Last) return 0;
        LevelPictures.Curve(shares, curve);
        // A share is judged by its own map's band: 0.30 holds on hard map 50 (0.10 to 0.35) but
        // not on map 45 (0.65 to 0.95). The count is a report and leaves the exit code at 0.
        var held = shares.Count(s => Plan.For(s.Map).Holds(s.Share));
        Console.Error.WriteLine($"{held} of {shares.Count} in band, {shares.Count(s => s.Share == 0)} at 0%; curve: {curve}");
        return 0;
    }

    static int Sheet(string folder)
    {
        // The pattern takes in both level_ and event_ files; ordinal order puts the event nodes
        // first.
        var files = Directory.EnumerateFiles(Content.PathOf("levels"), "*_*.json").Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileNameWithoutExtension(f), Read(f))).ToList();
        foreach (var path in LevelPictures.Sheets(files, LevelScenes.FindShape, folder)) Console.WriteLine(path);
        return 0;
    }
}
