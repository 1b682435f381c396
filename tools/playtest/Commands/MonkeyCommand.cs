/*
 * Checks the arguments, turns the level and preferences into opening script steps, then plays one
 * RandomPlayer per seed in parallel. Workers share the results and played arrays, indexed by the
 * seed's offset from the first, and touch them and the console only under one lock. Once all have
 * returned, the totals are summed without it, and the exit code says whether every seed held. A
 * failed seed's script is written by Keep as soon as that seed ends.
 */
using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Monkey;

namespace Quorvandel.Playtest.Commands;

/// <summary>
/// Random play for M minutes of game time, on one seed or on a range of them at once (every core);
/// a line a seed and a summary. A failure leaves the script that repeats it and a screenshot.
/// </summary>
static class MonkeyCommand
{
    public static int Execute(GameOptions options, double minutes, int? level, string? seeds, string[] prefs)
    {
        if (minutes <= 0)
        {
            Console.Error.WriteLine($"--minutes must be above 0, not {minutes.ToString(CultureInfo.InvariantCulture)}");
            return Program.BadUsage;
        }
        // Without a seeds argument both ends become the seed of the options, so a plain run is a
        // range of one.
        if (!TrySeeds(seeds, options.Seed, out var first, out var last))
        {
            Console.Error.WriteLine($"--seeds is FROM-TO, such as 1-10, not '{seeds}'");
            return Program.BadUsage;
        }
        var steps = new List<string>();
        if (level is { } l)
        {
            if (l < 1)
            {
                Console.Error.WriteLine($"--level must be 1 or above, not {l}");
                return Program.BadUsage;
            }
            steps.Add(string.Create(CultureInfo.InvariantCulture, $"level {l}"));
        }
        foreach (var pref in prefs)
        {
            // Only the first equals sign splits, so a=b=c becomes the step "a b=c". An index of 0
            // means an empty key and is refused like a missing sign; an empty value passes.
            var eq = pref.IndexOf('=');
            if (eq <= 0)
            {
                Console.Error.WriteLine($"--pref is KEY=VALUE, not '{pref}'");
                return Program.BadUsage;
            }
            steps.Add($"{pref[..eq]} {pref[(eq + 1)..]}");
        }

        // Both ends count: 1-10 gives 10 seeds.
        var count = last - first + 1;
        var played = new double[count];
        var results = new MonkeyResult[count];
        var gate = new object();
        var terminal = !Console.IsErrorRedirected;
        var watch = new System.Diagnostics.Stopwatch();
        watch.Start();
        // Call it only with the lock held, since it reads both arrays while other workers fill
        // them. A null result marks a seed still playing.
        void Progress()
        {
            if (!terminal) return;
            var done = results.Count(r => r != null);
            Console.Error.Write(string.Create(CultureInfo.InvariantCulture,
                $"\rmonkey: {done}/{count} seeds done, {played.Sum():0} of {minutes * count:0} minutes played "));
        }
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var seed = first + i;
            // Seeds played at once never share a data folder.
            var data = options.DataFolder != null && count > 1 ? Path.Combine(options.DataFolder, $"seed-{seed}") : options.DataFolder;
            if (data != null) Directory.CreateDirectory(data);
            // The callback replaces this seed's minutes with the latest figure rather than adding
            // to it, so the sum over seeds stays right.
            var monkey = new RandomPlayer(options with { Seed = seed, DataFolder = data }, minutes, steps, m =>
            {
                lock (gate)
                {
                    played[i] = m;
                    Progress();
                }
            });
            var result = monkey.Run();
            lock (gate)
            {
                results[i] = result;
                played[i] = result.GameMinutes;
                // Wipes the progress line so that the result starts on a clean one; Progress draws
                // it again below.
                if (terminal) Console.Error.Write("\r\u001b[K");
                Console.WriteLine(Line(result));
                if (!result.Held) Console.WriteLine($"  {Keep(result, options)}");
                Progress();
            }
        });
        if (terminal) Console.Error.Write("\r\u001b[K");
        // Parallel.For returns only when every seed has finished, and throws if one threw, so no
        // slot is null from here on.
        var failed = results.Count(r => !r.Held);
        var inputs = results.Sum(r => r.Inputs);
        var gameMinutes = results.Sum(r => r.GameMinutes);
        // The tiny floor under the minutes keeps the rate from dividing by zero.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {count - failed} of {count} seeds held; {gameMinutes:0.#} min of play, {inputs} inputs ({inputs / Math.Max(gameMinutes, 1e-9):0} a minute), {results.Sum(r => r.Wins)} won, {results.Sum(r => r.Losses)} lost, {results.Sum(r => r.Kills)} kills, in {watch.Elapsed.TotalSeconds:0.0} s"));
        if (failed == 0) return Program.Held;
        // The lowest failing seed, not the first to fail in time: if 7 fails before 3 does, 3 is
        // named.
        var worst = results.First(r => !r.Held);
        Console.Out.Flush();
        if (worst.Screenshot != null) Console.Error.WriteLine($"screenshot: {worst.Screenshot}");
        Console.Error.WriteLine($"FAILED seed {worst.Seed} at step {worst.Script.Count}: {worst.Fault}");
        return Program.Failed;
    }

    static string Line(MonkeyResult r) => string.Create(CultureInfo.InvariantCulture,
        $"seed {r.Seed}: {(r.Held ? "held" : "FAILED")} after {r.GameMinutes:0.0} min of play, {r.Script.Count} steps, {r.Inputs} inputs, {r.Wins} won, {r.Losses} lost, {r.Kills} kills, {r.InLevelShare:0%} in levels, {r.WallSeconds:0.0} s")
        + (r.Held ? "" : $": {r.Fault}");

    /// <summary>Writes the script that repeats the failure; says where it is and how to play it.</summary>
    static string Keep(MonkeyResult r, GameOptions options)
    {
        // The name depends on the seed alone, so a later failure of the same seed in the same
        // working folder overwrites it.
        var file = Path.GetFullPath($"monkey-seed-{r.Seed}.txt");
        // The clock is written in UTC to the whole second; content folder, dev mode and backend
        // appear only when set.
        var replay = string.Create(CultureInfo.InvariantCulture,
                $"run {file} --seed {r.Seed} --size {options.Width}x{options.Height} --now {options.Now.UtcDateTime:yyyy-MM-ddTHH:mm:ssZ}")
            + (options.ContentFolder != null ? $" --content {Path.GetFullPath(options.ContentFolder)}" : "")
            + (options.Dev ? " --dev" : "") + (options.BackendUrl != null ? $" --backend {options.BackendUrl}" : "");
        var header = new[]
        {
            $"# monkey, seed {r.Seed}: failed at step {r.Script.Count}, line {r.Script.Count + 3} of this file",
            $"# {r.Fault}",
            $"# repeat with: {replay}",
        };
        File.WriteAllLines(file, header.Concat(r.Script));
        return $"script: {file} ({replay}){(r.Screenshot != null ? $"; screenshot: {r.Screenshot}" : "")}";
    }

    /// <summary>
    /// Accepts a single seed or FROM-TO with FROM no greater than TO: "7" gives 7 and 7.
    /// NumberStyles.None refuses signs and spaces, and "-5" splits into an empty part and 5, so it
    /// fails too.
    /// </summary>
    static bool TrySeeds(string? seeds, int seed, out int first, out int last)
    {
        first = last = seed;
        if (seeds == null) return true;
        var parts = seeds.Split('-');
        if (parts.Length == 1) return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first) && (last = first) >= 0;
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && last >= first;
    }
}
