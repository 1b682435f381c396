/*
 * Turns the command line into one run of the playtest tool, with a subcommand each for running a
 * script, playing levels, random play, a journey, pictures and performance figures. Main declares
 * the options that all subcommands share, then each subcommand with its own arguments and an
 * action. Parsing comes first, and its errors end the run before any action starts. Otherwise the
 * chosen action has the local function Options check the shared values and build a GameOptions,
 * then passes that with its own values to its command class. The number that class returns goes
 * back through Invoke and out of Main as the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Quorvandel.Playtest.Commands;
using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest;

/// <summary>
/// Plays the real game, from its real start-up, through its real pointer input, on a virtual clock.
/// Exit 0: all held; 1: something failed (the last line says what and where, and a screenshot is
/// left); 2: bad usage.
/// </summary>
static class Program
{
    public const int Held = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    static int Main(string[] args)
    {
        Platform.NativeHeap.UseFewArenas();
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness", DefaultValueFactory = _ => 1 };
        var now = new Option<string>("--now") { Description = "Wall-clock time at start (ISO 8601)", DefaultValueFactory = _ => "2027-01-06T12:00:00Z" };
        var size = new Option<string>("--size") { Description = "Window size in pixels, WxH", DefaultValueFactory = _ => "540x1080" };
        var data = new Option<string?>("--data") { Description = "Data folder (default: a fresh temporary folder)" };
        var content = new Option<string?>("--content") { Description = "Content folder" };
        var backend = new Option<string?>("--backend") { Description = "The online backend's address (default: one inside the game)" };
        var dev = new Option<bool>("--dev") { Description = "Start a Dev build" };
        var window = new Option<bool>("--window") { Description = "Play in a real window on the real clock's pace" };
        Option[] common = [seed, now, size, data, content, backend, dev, window];

        // Runs only when an action is invoked, since it reads values from the parse result. The
        // first bad value is reported on standard error and gives null, which each action turns
        // into BadUsage, so no command class starts with unchecked options.
        GameOptions? Options(ParseResult r)
        {
            if (!GameOptions.TryParseSize(r.GetValue(size)!, out var w, out var h))
            {
                Console.Error.WriteLine($"--size must be WxH, such as 540x1080, not '{r.GetValue(size)}'");
                return null;
            }
            // The invariant culture makes the same text mean the same moment on every machine.
            // AssumeUniversal matters only for a time written without an offset:
            // 2027-01-06T12:00:00 is taken as noon UTC, not noon in the local zone.
            if (!DateTimeOffset.TryParse(r.GetValue(now), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start))
            {
                Console.Error.WriteLine($"--now must be an ISO time, such as 2027-01-06T12:00:00Z, not '{r.GetValue(now)}'");
                return null;
            }
            // Leaving the option out gives null, which skips the check and reaches BackendUrl as
            // null. The scheme needs its own test because being absolute is not enough:
            // localhost:5170 parses as an absolute URI whose scheme is "localhost", and is turned
            // down here.
            if (r.GetValue(backend) is { } url
                && !(Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)))
            {
                Console.Error.WriteLine($"--backend must be an absolute http or https address, such as http://127.0.0.1:5170, not '{url}'");
                return null;
            }
            return new GameOptions
            {
                Seed = r.GetValue(seed),
                Now = start,
                Width = w,
                Height = h,
                DataFolder = r.GetValue(data),
                ContentFolder = r.GetValue(content),
                BackendUrl = r.GetValue(backend),
                Dev = r.GetValue(dev),
                Window = r.GetValue(window),
            };
        }

        var root = new RootCommand("Plays Quorvandel through its real start-up and pointer input.");
        foreach (var o in common)
        {
            // Recursive lets a shared option follow the subcommand, as in "run --seed 7 FILE";
            // without it the option would be accepted only before the subcommand's name.
            o.Recursive = true;
            root.Options.Add(o);
        }

        var file = new Argument<string>("FILE") { Description = "The script; - reads standard input" };
        var run = new Command("run", "Plays a script") { file };
        // FILE takes exactly one value, so leaving it out is already a parse error and this action
        // is not reached.
        run.SetAction(r => Options(r) is { } o ? RunCommand.Execute(o, r.GetValue(file)!) : BadUsage);
        root.Subcommands.Add(run);

        var ranges = new Argument<string[]>("RANGE")
        {
            Description = "Levels FROM-TO and event nodes event:FROM-TO (default: every map and every event node)",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var pace = new Option<double>("--pace") { Description = "Seconds between taps", DefaultValueFactory = _ => Scripts.ScriptRunner.DefaultPace };
        var jobs = new Option<int>("--jobs") { Description = "Levels played at once, each game in a process of its own", DefaultValueFactory = _ => Environment.ProcessorCount };
        // Nullable, so that leaving the option out stays distinct from naming a level; the same
        // holds for --level of monkey.
        var timerLevel = new Option<int?>("--timer-level") { Description = "Play each map as a level L beyond the last map, for which the game has drawn that map, under L's countdown" };
        var noTimers = new Option<bool>("--no-timers") { Description = "Every countdown stands still" };
        // Hidden keeps an option out of the help text only; it is still parsed when given.
        var worker = new Option<bool>("--worker") { Description = "Play the levels named on standard input, one a line", Hidden = true };
        var levels = new Command("levels", "Plays each map's and event node's stored solution; a line a level, then a summary; fails unless all are won") { ranges, pace, jobs, timerLevel, noTimers, worker };
        levels.SetAction(r => Options(r) is { } o
            ? LevelsCommand.Execute(o, r.GetValue(ranges) ?? [], new LevelsCommand.Way(r.GetValue(pace), r.GetValue(timerLevel), r.GetValue(noTimers)), r.GetValue(jobs), r.GetValue(worker))
            : BadUsage);
        root.Subcommands.Add(levels);

        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time for each seed", DefaultValueFactory = _ => 10 };
        var level = new Option<int?>("--level") { Description = "The level to begin at" };
        var seeds = new Option<string?>("--seeds") { Description = "Seeds FROM-TO, played at once on every core (default: --seed alone)" };
        // One value for each use of the option: "--pref A=1 --pref B=2" stores two pairs, while
        // "--pref A=1 B=2" leaves B=2 unmatched and is a parse error.
        var prefs = new Option<string[]>("--pref") { Description = "KEY=VALUE stored before the first start, as the step pref does (repeatable)", AllowMultipleArgumentsPerToken = false, DefaultValueFactory = _ => [] };
        var monkey = new Command("monkey", "Random taps, double taps, drags, holds, advert outcomes, network loss, clock jumps and kills; prints a script that repeats any failure")
        {
            minutes, level, seeds, prefs,
        };
        monkey.SetAction(r => Options(r) is { } o
            ? MonkeyCommand.Execute(o, r.GetValue(minutes), r.GetValue(level), r.GetValue(seeds), r.GetValue(prefs) ?? [])
            : BadUsage);
        root.Subcommands.Add(monkey);

        // The default goes five levels past the last map, 200, so that a plain run also covers
        // levels 201 to 205, which replay earlier maps under a countdown, and the kill planned in
        // level 203.
        var to = new Option<int>("--to") { Description = "The last level to win", DefaultValueFactory = _ => 205 };
        // Shares its name with the option of levels but is a separate one with its own default,
        // Journey.Pace; each belongs to its own command, so the names do not clash.
        var journeyPace = new Option<double>("--pace") { Description = "Seconds between taps on the board", DefaultValueFactory = _ => Scripts.Journey.Pace };
        var journey = new Command("journey", "A new player's journey from a fresh install by pointer alone, through every screen; a line a level, then a summary with the resource sums") { to, journeyPace };
        journey.SetAction(r => Options(r) is { } o ? JourneyCommand.Execute(o, r.GetValue(to), r.GetValue(journeyPace)) : BadUsage);
        root.Subcommands.Add(journey);

        var dir = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var only = new Option<string?>("--only") { Description = "Only the states whose names start with this" };
        var lang = new Option<string?>("--lang") { Description = "The language to show, by its code in the text table (en, de, ru, ...)" };
        var gallery = new Command("gallery", "A PNG of every screen and popup in each of its states, and contact sheets") { dir, only, lang };
        gallery.SetAction(r => Options(r) is { } o ? GalleryCommand.Execute(o, r.GetValue(dir)!, r.GetValue(only), r.GetValue(lang)) : BadUsage);
        root.Subcommands.Add(gallery);

        var part = new Option<string?>("--part") { Description = "Measure one part of the figures in this process", Hidden = true };
        var heapLevels = new Option<string>("--heap-levels")
        {
            Description = "The levels won in one game for the heap's growth, FROM-TO",
            Hidden = true,
            DefaultValueFactory = _ => $"{GameBench.HeapFrom}-{GameBench.HeapTo}",
        };
        var bench = new Command("bench", "Prints the performance figures, one 'name value unit' a line") { part, heapLevels };
        bench.SetAction(r => Options(r) is { } o ? BenchCommand.Execute(o, r.GetValue(part), r.GetValue(heapLevels)!) : BadUsage);
        root.Subcommands.Add(bench);

        var parsed = root.Parse(args);
        // Handled here rather than left to Invoke, which answers a parse error with exit code 1;
        // that is the value of Failed, and a mistyped option would look like a failed playtest.
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) Console.Error.WriteLine(e.Message);
            return BadUsage;
        }
        return parsed.Invoke();
    }
}
