using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Commands;

/// <summary>
/// Plays each stored level's solution from a fresh game, a line a level, and fails unless all are won
/// with no booster but the one the pointing hand insists on and no advert. The levels are shared out
/// among child processes, one game at a time in each (the game's state is static), each taking the
/// next level as it finishes one; the lines come in the levels' order.
/// </summary>
static partial class LevelsCommand
{
    /// <summary>The last level with a map of its own; beyond it the game replays a map drawn for the level.</summary>
    public const int LastAuthoredLevel = 200;

    /// <summary>The player's level for an event's node: the first whose levels run their authored countdown.</summary>
    public const int EventPlayerLevel = 41;

    /// <summary>How each level is played: the seconds between taps, the player's level for a countdown, whether countdowns stand still.</summary>
    public sealed record Way(double Pace, int? TimerLevel, bool NoTimers);

    public static int Execute(GameOptions options, string[] ranges, Way way, int jobs, bool worker)
    {
        if (way.Pace <= 0)
            return Usage($"--pace must be above 0 seconds, not {way.Pace.ToString(CultureInfo.InvariantCulture)}");
        if (way.TimerLevel is <= LastAuthoredLevel)
            return Usage($"--timer-level must be above {LastAuthoredLevel}, where the game replays its maps, not {way.TimerLevel}");
        if (way.TimerLevel != null && way.NoTimers) return Usage("--timer-level plays under a countdown; --no-timers stops it");
        if (jobs < 1) return Usage($"--jobs must be 1 or more, not {jobs}");
        var store = new Store(options.ContentFolder ?? FindContent());
        if (worker) return Work(options, way, store);
        if (!store.TryItems(ranges, out var items, out var fault)) return Usage(fault);

        var watch = new Stopwatch();
        watch.Start();
        var results = new Result?[items.Count];
        var printed = 0;
        var gate = new object();
        var terminal = !Console.IsErrorRedirected;
        void Report(int index, Result result)
        {
            lock (gate)
            {
                results[index] = result;
                if (terminal) Console.Error.Write("\r\u001b[K");
                for (; printed < items.Count && results[printed] is { } r; printed++) Console.WriteLine(r.Line);
                Console.Out.Flush();
                if (terminal) Console.Error.Write($"\rlevels: {results.Count(x => x != null)}/{items.Count} played ");
            }
        }
        jobs = Math.Min(jobs, items.Count);
        if (jobs == 1)
            for (var i = 0; i < items.Count; i++) Report(i, Play(Own(options, items[i], items.Count), items[i], way, store));
        else PlayInChildren(options, items, way, jobs, Report, gate);
        if (terminal) Console.Error.Write("\r\u001b[K");

        var lost = items.Where((_, i) => results[i] is not { Won: true }).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"levels: won {items.Count - lost.Count} of {items.Count} in {watch.Elapsed.TotalSeconds:0.0} s, {jobs} at a time"));
        if (lost.Count == 0) return Program.Held;
        Console.Out.Flush();
        Console.Error.WriteLine($"FAILED {lost.Count} of {items.Count} levels were not won: {string.Join(", ", lost.Select(l => l.Name(way)))}");
        return Program.Failed;
    }

    static int Usage(string message)
    {
        Console.Error.WriteLine(message);
        return Program.BadUsage;
    }

    /// <summary>Levels played one after another never share a data folder.</summary>
    static GameOptions Own(GameOptions options, Level level, int count) =>
        options.DataFolder == null || count == 1 ? options : options with { DataFolder = Path.Combine(options.DataFolder, level.Slug) };

    /// <summary>A level's outcome and its line.</summary>
    public sealed record Result(bool Won, string Line);

    /// <summary>Plays one stored level from a fresh game; a failure leaves a screenshot.</summary>
    public static Result Play(GameOptions options, Level item, Way way, Store store)
    {
        if (options.DataFolder != null) Directory.CreateDirectory(options.DataFolder);
        using var game = new GameSession(options);
        var name = item.Name(way);
        try
        {
            if (item.EventId == null && way.TimerLevel is { } high)
            {
                // As if the game had drawn this map for the level and the player had not won it yet.
                game.SetPref("level", Invariant(high));
                game.SetPref("last_random_level", Invariant(store.SourceLevel(item.Number)));
                game.SetPref("last_random_map", Invariant(item.Number));
            }
            else game.SetPref("level", Invariant(item.EventId == null ? item.Number : way.TimerLevel ?? EventPlayerLevel));
            if (way.NoTimers) game.TimersOff(true);
            game.Start();
            var begin = game.Frames;
            if (item.EventId is { } id) ScriptRunner.EnterEvent(game, id, item.Number);
            else ScriptRunner.EnterLevel(game);
            var scene = game.Read("GameManager.LevelScene.Name");
            var wanted = item.Scene(way, store);
            if (scene != wanted) throw new PlaytestFailure($"the game loaded {scene}, not {wanted}");

            var used = ScriptRunner.Solve(game, way.Pace);
            game.RunUntil(() => game.LevelResult() != "None", "the level to end");
            var result = game.LevelResult();
            var seconds = (game.Frames - begin) / (double)GameSession.FramesPerSecond;
            var (limit, left) = game.Countdown();
            var unlock = game.UnlockBooster();
            // The hand never points at the time booster: its unlock only shows its button.
            var due = unlock == "time" ? "" : unlock;
            if (due != used)
                throw new PlaytestFailure(used == ""
                    ? $"the {due} booster opens here, but the hand did not insist on its use"
                    : $"the hand insisted on the {used} booster, which does not open here");
            var boosters = int.Parse(game.Read("events.gameplay_booster"), CultureInfo.InvariantCulture);
            if (boosters != (used == "" ? 0 : 1)) throw new PlaytestFailure($"{boosters} boosters were used");
            if (game.Read("events.videoads_offer_click") != "0") throw new PlaytestFailure("a rewarded advert was asked for");

            var line = string.Create(CultureInfo.InvariantCulture,
                $"{name}: {(result == "Win" ? "won" : result.ToLowerInvariant())} after {seconds:0.0} s")
                + (used != "" ? $", with the {used} booster the hand insisted on" : unlock != "" ? $", the {unlock} booster opened" : "")
                + (limit > 0 ? string.Create(CultureInfo.InvariantCulture, $", {left} of its {limit} s left") : "")
                + (way.NoTimers && limit > 0 ? " (held)" : "");
            return new Result(result == "Win", line);
        }
        catch (PlaytestFailure e)
        {
            var shot = Path.GetFullPath($"playtest-failure-{item.Slug}.png");
            try
            {
                if (game.Started) game.Screenshot(shot);
                else shot = "";
            }
            catch (PlaytestFailure) { shot = ""; }
            return new Result(false, $"{name}: failed: {e.Message}{(shot != "" ? $" (screenshot: {shot})" : "")}");
        }
    }

    static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A child's part: levels read from standard input, a line each, played in turn; a result line each.</summary>
    static int Work(GameOptions options, Way way, Store store)
    {
        while (Console.In.ReadLine() is { } line)
        {
            if (!Level.TryParse(line, out var item))
            {
                Console.Error.WriteLine($"not a level: '{line}'");
                return Program.BadUsage;
            }
            var result = Play(Own(options, item, 2), item, way, store);
            Console.Out.WriteLine((result.Won ? WonMark : LostMark) + result.Line);
            Console.Out.Flush();
        }
        return Program.Held;
    }

    const string WonMark = "won\t";
    const string LostMark = "not\t";

    /// <summary>Starts the children and hands each the next level as it reports the last; what they say besides goes to standard error.</summary>
    static void PlayInChildren(GameOptions options, List<Level> items, Way way, int jobs, Action<int, Result> report, object gate)
    {
        var next = 0;
        var threads = Enumerable.Range(0, jobs).Select(_ => new Thread(() =>
        {
            using var child = Process.Start(ChildStart(options, way))!;
            child.ErrorDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (gate) Console.Error.WriteLine(e.Data);
            };
            child.BeginErrorReadLine();
            while (true)
            {
                int index;
                lock (gate) index = next < items.Count ? next++ : -1;
                if (index < 0) break;
                var item = items[index];
                Result result;
                try
                {
                    child.StandardInput.WriteLine(item.Wire);
                    child.StandardInput.Flush();
                    result = Answer(child, item, way);
                }
                catch (IOException e) { result = new Result(false, $"{item.Name(way)}: failed: the player process is gone: {e.Message}"); }
                report(index, result);
                if (child.HasExited) break;
            }
            child.StandardInput.Close();
            child.WaitForExit();
        })).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        // A child that died leaves its share to the others; with none left, what remains is not played.
        for (var i = next; i < items.Count; i++) report(i, new Result(false, $"{items[i].Name(way)}: failed: no player process was left to play it"));
    }

    /// <summary>The child's result line for the level; anything else it prints is passed on.</summary>
    static Result Answer(Process child, Level item, Way way)
    {
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(WonMark, StringComparison.Ordinal)) return new Result(true, line[WonMark.Length..]);
            if (line.StartsWith(LostMark, StringComparison.Ordinal)) return new Result(false, line[LostMark.Length..]);
            Console.WriteLine(line);
        }
        child.WaitForExit();
        return new Result(false, $"{item.Name(way)}: failed: the player process ended with exit code {child.ExitCode}");
    }

    /// <summary>This same driver, as a child that takes its levels from standard input, with the same options.</summary>
    static ProcessStartInfo ChildStart(GameOptions options, Way way)
    {
        List<string> args = ["levels", "--worker", "--jobs", "1", "--pace", way.Pace.ToString("R", CultureInfo.InvariantCulture)];
        if (way.TimerLevel is { } t) args.AddRange(["--timer-level", Invariant(t)]);
        if (way.NoTimers) args.Add("--no-timers");
        var start = ChildProcess.Start(options, [.. args]);
        // Every level loads the game's code afresh and plays it for a minute or two: compiled once and
        // fully, it costs a child far less than compiled quickly first and again once it runs hot.
        if (Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") == null) start.Environment["DOTNET_TieredCompilation"] = "0";
        return start;
    }

    static string? FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "fonts"))) return Path.Combine(dir.FullName, "content");
        return null;
    }

    /// <summary>A stored level: a map of the main levels (by its level), or an event's node.</summary>
    public readonly record struct Level(int Number, string? EventId = null)
    {
        public string Name(Way way) => EventId != null ? $"event {EventId} node {Number}"
            : way.TimerLevel is { } high ? $"map {Number} at level {high}" : $"level {Number}";

        /// <summary>The scene that the game must load for it.</summary>
        public string Scene(Way way, Store store) => EventId != null
            ? $"Event_{EventId}_{Number:00000}"
            : $"Level_{(way.TimerLevel != null ? Number : store.MapOf(Number)):00000}";

        public string Slug => EventId == null ? $"level-{Number}" : $"event-{EventId}-{Number}";

        /// <summary>As a child is told it: "map N" or "event ID N".</summary>
        public string Wire => EventId == null ? $"map {Number}" : $"event {EventId} {Number}";

        public static bool TryParse(string wire, out Level level)
        {
            level = default;
            var parts = wire.Split(' ');
            if (parts is ["map", var m] && int.TryParse(m, NumberStyles.None, CultureInfo.InvariantCulture, out var map)) level = new Level(map);
            else if (parts is ["event", var id, var n] && int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var node)) level = new Level(node, id);
            else return false;
            return true;
        }
    }

    /// <summary>The stored levels of a content folder and its map table.</summary>
    public sealed partial class Store(string? content)
    {
        [GeneratedRegex(@"^event_(.+)_(\d{5,})\.json$")]
        private static partial Regex EventFile();

        [GeneratedRegex(@"^(event:)?(\d+)-(\d+)$")]
        private static partial Regex Range();

        Dictionary<int, int>? table;

        string Levels => Path.Combine(content ?? "", "levels");

        /// <summary>The last map of the unbroken run of level files from map 1 on.</summary>
        public int LastMap()
        {
            var map = 0;
            while (content != null && File.Exists(Path.Combine(Levels, $"level_{map + 1:00000}.json"))) map++;
            return map;
        }

        /// <summary>Every event's stored nodes, by event and node.</summary>
        public List<Level> EventNodes()
        {
            if (content == null || !Directory.Exists(Levels)) return [];
            return [.. Directory.EnumerateFiles(Levels, "event_*.json")
                .Select(f => EventFile().Match(Path.GetFileName(f)))
                .Where(m => m.Success)
                .Select(m => new Level(int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), m.Groups[1].Value))
                .OrderBy(l => l.EventId, StringComparer.Ordinal).ThenBy(l => l.Number)];
        }

        /// <summary>
        /// The levels that ranges name: FROM-TO for levels, event:FROM-TO for the stored nodes of events in
        /// that span; with none, every map from 1 to the last and every event node.
        /// </summary>
        public bool TryItems(string[] ranges, out List<Level> items, out string fault)
        {
            items = [];
            fault = "";
            if (ranges.Length == 0)
            {
                items.AddRange(Enumerable.Range(1, Math.Max(1, LastMap())).Select(n => new Level(n)));
                items.AddRange(EventNodes());
                return true;
            }
            foreach (var range in ranges)
            {
                var m = Range().Match(range);
                if (!m.Success
                    || !int.TryParse(m.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var first)
                    || !int.TryParse(m.Groups[3].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var last)
                    || first < 1 || last < first)
                {
                    fault = $"a range is FROM-TO or event:FROM-TO, such as 1-10 or event:1-20, not '{range}'";
                    return false;
                }
                if (!m.Groups[1].Success)
                {
                    items.AddRange(Enumerable.Range(first, last - first + 1).Select(n => new Level(n)));
                    continue;
                }
                var nodes = EventNodes().Where(l => l.Number >= first && l.Number <= last).ToList();
                if (nodes.Count == 0)
                {
                    fault = $"no event node from {first} to {last} is stored";
                    return false;
                }
                items.AddRange(nodes);
            }
            items = [.. items.Distinct()];
            return true;
        }

        /// <summary>The map that a level up to the last authored one plays, from the shipped map table.</summary>
        public int MapOf(int level) => Table().GetValueOrDefault(level, level);

        /// <summary>The first level whose map the table says is <paramref name="map"/>; the map's own number without one.</summary>
        public int SourceLevel(int map)
        {
            foreach (var (level, m) in Table().OrderBy(e => e.Key))
                if (m == map) return level;
            return map;
        }

        Dictionary<int, int> Table()
        {
            if (table != null) return table;
            table = [];
            var file = Path.Combine(content ?? "", "config", "config_map_level_v4.json");
            if (!File.Exists(file)) return table;
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (var e in doc.RootElement.EnumerateObject())
                if (int.TryParse(e.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && e.Value.TryGetInt32(out var map))
                    table[level] = map;
            return table;
        }
    }
}
