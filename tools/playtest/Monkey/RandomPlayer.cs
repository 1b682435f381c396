using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Monkey;

/// <summary>How one run of the monkey went.</summary>
public sealed record MonkeyResult(int Seed, bool Held, string? Fault, IReadOnlyList<string> Script, double GameMinutes,
    int Inputs, int Wins, int Losses, int Kills, double WallSeconds, string? Screenshot, double InLevelShare, string? Final);

/// <summary>
/// A random player, drawn from the seed: taps on what a player can reach (buttons, screws, plates,
/// the empty board), double taps, drags and holds anywhere at a player's rhythm, and now and then an
/// advert's outcome, the network going or coming back, the wall clock jumping, a kill or a restart.
/// Every input is a step of the script language and is played through the script runner, with the
/// game's rules checked after every step and every few frames, so the steps taken so far are a
/// script that repeats any failure.
/// </summary>
public sealed class RandomPlayer
{
    readonly GameOptions options;
    readonly double minutes;
    readonly IReadOnlyList<string> prefs;
    readonly Random random;
    readonly ScriptRunner runner;
    readonly List<string> script = [];
    readonly Action<double>? progress;
    long framesBefore;
    long playedFrames;
    GameSession? counted;
    int inputs, wins, losses, kills;
    string lastWhere = "";
    bool networkOn = true;
    long levelFrames;

    /// <param name="prefs">Steps of "KEY VALUE" stored before the first start (the level, stocked boosters).</param>
    /// <param name="progress">Told the game minutes played so far, about once a game minute.</param>
    public RandomPlayer(GameOptions options, double minutes, IReadOnlyList<string> prefs, Action<double>? progress = null)
    {
        this.options = options;
        this.minutes = minutes;
        this.prefs = prefs;
        this.progress = progress;
        // The monkey's own draws come from the seed too, apart from the game's.
        random = new Random(unchecked(options.Seed * 7919 + 17));
        runner = new ScriptRunner(options, TextWriter.Null);
    }

    public MonkeyResult Run()
    {
        var watch = new System.Diagnostics.Stopwatch();
        watch.Start();
        string? fault = null;
        string? shot = null;
        string? final = null;
        try
        {
            Do("check on");
            foreach (var pref in prefs) Do($"pref {pref}");
            Do("start");
            var limit = (long)(minutes * 60 * GameSession.FramesPerSecond);
            var nextReport = 60L * GameSession.FramesPerSecond;
            while (playedFrames < limit)
            {
                Act();
                if (playedFrames >= nextReport)
                {
                    progress?.Invoke(playedFrames / 3600.0);
                    nextReport += 60L * GameSession.FramesPerSecond;
                }
            }
            WayBack();
            final = Fingerprint(Game);
        }
        catch (ScriptError e)
        {
            fault = e.Message;
            shot = Screenshot();
        }
        catch (PlaytestFailure e)
        {
            // Looking around between steps failed: the last step is where.
            fault = $"after line {script.Count}: {e.Message}";
            shot = Screenshot();
        }
        finally
        {
            runner.Session?.Dispose();
        }
        return new MonkeyResult(options.Seed, fault == null, fault, script, playedFrames / 3600.0, inputs, wins, losses, kills,
            watch.Elapsed.TotalSeconds, shot, playedFrames == 0 ? 0 : levelFrames / (double)playedFrames, final);
    }

    /// <summary>Taps that a player who wants to play again may spend on getting back to it from wherever the run stopped.</summary>
    public const int WayBackTaps = 100;

    /// <summary>
    /// From wherever the run stopped, a player gets back to playing by taps alone: a button that a
    /// press reaches (mostly a close), or where there is none (a veil that a tap dismisses) anywhere, with a look
    /// between, until a level takes taps or home's play button works. An advert is waited for, and so
    /// is a level on its way in unless it asks first (a new booster's gift to claim).
    /// </summary>
    void WayBack()
    {
        for (var taps = 0; !ScriptRunner.Playing(Game); taps++)
        {
            if (taps == WayBackTaps)
                throw new PlaytestFailure($"way back: {WayBackTaps} taps on what a player can reach led neither to a level that takes taps nor to home's play button");
            var where = Game.Whereabouts();
            var buttons = where == "advert" ? [] : Game.Reachable().Where(t => t.kind == "button").ToList();
            if (where == "advert" || (where == "building" && buttons.Count == 0)) Do("wait 1");
            else
            {
                // Mostly the close of what covers the way, when there is one: a player who wants to play shuts popups.
                var closes = buttons.Where(t => t.name.Contains("close", StringComparison.OrdinalIgnoreCase)).ToList();
                Tap(closes.Count > 0 && random.NextDouble() < 0.7 ? Pick(closes) : buttons.Count > 0 ? Pick(buttons) : Anywhere());
                Do("wait 1");
            }
        }
    }

    /// <summary>Where a game stands, in a line: for telling that a script played the same game again.</summary>
    public static string Fingerprint(GameSession game) => string.Join(' ',
        game.Frames, game.Whereabouts(), game.Read("UserInfo.Level"), game.Read("UserInfo.Gold"), game.Read("UserInfo.Clover"),
        game.Read("UserInfo.ScrewShape"), game.Read("pref.level"));

    GameSession Game => runner.Session!;

    /// <summary>One input of a player, chosen for where the game is, then a pause of a player's rhythm.</summary>
    void Act()
    {
        var where = Game.Whereabouts();
        var before = playedFrames;
        try { Act(where); }
        finally
        {
            if (where is "level" or "ended" or "building") levelFrames += playedFrames - before;
        }
    }

    void Act(string where)
    {
        if (where == "ended" && lastWhere != "ended")
        {
            if (Game.LevelResult() == "Win") wins++;
            else losses++;
        }
        lastWhere = where;
        var roll = random.NextDouble();
        if (roll < 0.06 && Rare()) return;
        var things = where is "advert" ? [] : Game.Reachable().ToList();
        var screws = things.Where(t => t.kind is "screw" or "boxscrew").ToList();
        var boxScrews = things.Where(t => t.kind == "boxscrew").ToList();
        var buttons = things.Where(t => t.kind == "button").ToList();
        var plates = things.Where(t => t.kind == "plate").ToList();
        roll = random.NextDouble();
        if (where is "advert" or "building")
        {
            // A level on its way in may ask first (a booster's gift to claim): a player answers it.
            if (roll < 0.5 && buttons.Count > 0) Tap(Pick(buttons));
            else if (roll < 0.3) TapAnywhere();
            else Do($"wait {Seconds(0.3, 2)}");
            return;
        }
        if (where == "level")
        {
            // Half the time a player who looks ahead: a screw that goes into its box.
            if (roll < 0.55 && screws.Count > 0) Tap(Pick(boxScrews.Count > 0 && random.NextDouble() < 0.5 ? boxScrews : screws));
            else if (roll < 0.62 && screws.Count > 0) DoubleTap(Pick(screws));
            else if (roll < 0.67 && screws.Count > 1) QuickRun(screws);
            else if (roll < 0.70 && plates.Count > 0) Tap(Pick(plates));
            else if (roll < 0.76 && buttons.Count > 0) Tap(Pick(buttons));
            else if (roll < 0.82) TapAnywhere();
            else if (roll < 0.88) Swipe();
            else if (roll < 0.93) Hold(screws.Count > 0 && random.NextDouble() < 0.5 ? Pick(screws) : Anywhere());
            else Do($"wait {Seconds(1, 6)}");
        }
        else
        {
            if (roll < 0.70 && buttons.Count > 0) Tap(Pick(buttons));
            else if (roll < 0.78 && buttons.Count > 0) DoubleTap(Pick(buttons));
            else if (roll < 0.86) TapAnywhere();
            else if (roll < 0.91) Swipe();
            else if (roll < 0.95) Hold(buttons.Count > 0 && random.NextDouble() < 0.5 ? Pick(buttons) : Anywhere());
            else Do($"wait {Seconds(1, 6)}");
        }
        Pause();
    }

    /// <summary>The rare turns of a player's day: adverts, network, clock, kills and restarts. False when none was drawn.</summary>
    bool Rare()
    {
        var roll = random.NextDouble();
        if (roll < 0.30) Do($"advert {Script.AdvertOutcomes[random.Next(Script.AdvertOutcomes.Length)]}");
        else if (roll < 0.50)
        {
            networkOn = !networkOn;
            Do($"network {(networkOn ? "on" : "off")}");
        }
        else if (roll < 0.75)
        {
            // A few minutes to a day, either way, spread evenly over the orders of magnitude.
            var seconds = Math.Round(Math.Exp(random.NextDouble() * Math.Log(86400.0 / 120)) * 120);
            Do(string.Create(CultureInfo.InvariantCulture, $"clock {(random.NextDouble() < 0.5 ? -seconds : seconds)}"));
        }
        else if (roll < 0.88)
        {
            Do("kill");
            kills++;
            Do("start");
        }
        else if (roll < 0.96)
        {
            Do("quit");
            Do("start");
        }
        else return false;
        lastWhere = "";
        return true;
    }

    (string kind, float x, float y, string name) Pick(List<(string kind, float x, float y, string name)> things) =>
        things[random.Next(things.Count)];

    (string kind, float x, float y, string name) Anywhere() =>
        ("anywhere", random.Next(options.Width), random.Next(options.Height), "");

    void Tap((string kind, float x, float y, string name) thing) => Do(Press(thing, ""));

    void DoubleTap((string kind, float x, float y, string name) thing)
    {
        Do(Press(thing, ""));
        Do($"wait {Seconds(0.05, 0.2)}");
        Do(Press(thing, ""));
    }

    /// <summary>Two to four screws tapped in a quick run, as a player sure of the next moves.</summary>
    void QuickRun(List<(string kind, float x, float y, string name)> screws)
    {
        var taps = random.Next(2, 5);
        for (var i = 0; i < taps; i++)
        {
            if (i > 0) Do($"wait {Seconds(0.03, 0.15)}");
            Tap(Pick(screws));
        }
    }

    void Hold((string kind, float x, float y, string name) thing) => Do(Press(thing, " " + Seconds(0.4, 2.5)));

    void TapAnywhere() => Tap(Anywhere());

    void Swipe()
    {
        var (from, to) = (Anywhere(), Anywhere());
        Do(string.Create(CultureInfo.InvariantCulture, $"swipe {from.x} {from.y} {to.x} {to.y} {Seconds(0.1, 0.8)}"));
    }

    static string Press((string kind, float x, float y, string name) thing, string hold) =>
        string.Create(CultureInfo.InvariantCulture, $"press {thing.x} {thing.y}{hold}") + (thing.name.Length > 0 ? $"  # {thing.name}" : "");

    /// <summary>A player's rhythm between inputs: mostly a quick look, now and then a longer one.</summary>
    void Pause() => Do($"wait {(random.NextDouble() < 0.85 ? Seconds(0.15, 1.2) : Seconds(1.2, 4))}");

    string Seconds(double low, double high) =>
        Math.Round(low + random.NextDouble() * (high - low), 2).ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays one step and keeps it in the script; the game time it took is added to the run's.</summary>
    void Do(string line)
    {
        script.Add(line);
        var step = Script.Parse(line)[0] with { Line = script.Count };
        if (step.Verb is "press" or "swipe") inputs++;
        try { runner.Run([step]); }
        finally { Count(); }
    }

    void Count()
    {
        if (runner.Session is not { } session) return;
        if (session != counted)
        {
            counted = session;
            framesBefore = 0;
        }
        playedFrames += session.Frames - framesBefore;
        framesBefore = session.Frames;
    }

    string? Screenshot()
    {
        var file = Path.GetFullPath($"monkey-seed-{options.Seed}.png");
        try
        {
            if (runner.Session is not { Started: true } session) return null;
            session.Screenshot(file);
            return file;
        }
        catch (PlaytestFailure) { return null; }
    }
}
