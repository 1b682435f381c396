using System.Globalization;
using System.Text.Json.Nodes;
using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Scripts;

/// <summary>
/// A new player's journey from a fresh install, by pointer alone: every level in turn, and around
/// them each of the game's screens and events as a player comes upon them, over several days with
/// quits and kills. It writes a line a level; what it found is in <see cref="JourneyResult"/>.
/// </summary>
public sealed partial class Journey(GameOptions options, TextWriter report, double pace = Journey.Pace) : IDisposable
{
    /// <summary>Seconds between two taps on the board: the brisk pace at which every stored solution is proven to win.</summary>
    public const double Pace = 0.35;

    /// <summary>The last level with a map of its own.</summary>
    const int LastMap = 200;

    readonly StringWriter printed = new();
    readonly SortedSet<string> visited = new(StringComparer.Ordinal);
    ScriptRunner? runner;
    int day;
    int restarts;
    int kills;
    int stuck;

    ScriptRunner Runner => runner ??= new ScriptRunner(options, printed, pace);

    GameSession Game => Runner.Session ?? throw new PlaytestFailure("the game is not started");

    /// <summary>Plays from a fresh install until level <paramref name="toLevel"/> is won, then quits.</summary>
    public JourneyResult Run(int toLevel)
    {
        var watch = new System.Diagnostics.Stopwatch();
        watch.Start();
        Do("start");
        Consent();
        while (Level <= toLevel)
        {
            var level = Level;
            Between(level);
            PlayLevel(level);
            report.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level,3}  day {day + 1}  gold {Game.Read("UserInfo.Gold"),5}  lives {Game.Read("UserInfo.Life")}  visited {visited.Count}"));
        }
        Do("settle");
        var held = Holdings();
        Do("quit");
        var sums = Sums(Game.DataFolder);
        return new JourneyResult(toLevel, day + 1, restarts, kills, stuck, [.. visited], held, sums, watch.Elapsed);
    }

    /// <summary>The game being played, for a screenshot of a failure.</summary>
    public GameSession? Session => runner?.Session;

    public void Dispose() => runner?.Session?.Dispose();

    int Level => int.Parse(Game.Read("UserInfo.Level"), CultureInfo.InvariantCulture);

    void Do(string steps) => Runner.Run(Script.Parse(steps));

    /// <summary>Plays the steps of a screen and counts the screen as visited.</summary>
    void Visiting(string feature, string steps)
    {
        Do(steps);
        Visit(feature);
    }

    bool Visible(string thing) => Game.IsVisible(thing);

    bool Reachable(string thing) => Game.Locate(thing).reachable;

    /// <summary>A tap on a thing that breathes to draw the eye, and so is never at rest: where it stands once a press would reach it.</summary>
    void Press(string thing)
    {
        (bool reachable, bool atRest, float x, float y) spot = default;
        Game.RunUntil(() => (spot = Game.Locate(thing)).reachable, $"{thing} to be reachable");
        Do(string.Create(CultureInfo.InvariantCulture, $"press {spot.x} {spot.y}"));
    }

    void Visit(string feature) => visited.Add(feature);

    /// <summary>The start-up's consent step lets the game on before anything else.</summary>
    void Consent()
    {
        Do("until GameStatic.POPUP_CONSENT_COMPLETE True");
        Visit("consent");
    }

    /// <summary>Plays the level from wherever the game stands (home or the level itself) and claims the win.</summary>
    void PlayLevel(int level)
    {
        Do("settle");
        if (!Game.TakesTaps() && Game.GuidedBooster() == "") Do("tap HomeController.btnPlay\nsettle");
        Visit("level");
        // Beyond the last map the game replays one drawn at random, always under a countdown.
        if (level > LastMap)
        {
            if (Game.Countdown().limit == 0) throw new PlaytestFailure($"level {level} replays a map with no countdown");
            Visit("replayed map");
        }
        InLevel(level);
        try { Do("solve"); }
        catch (ScriptError e) when (e.Message.Contains("was refused", StringComparison.Ordinal))
        {
            report.WriteLine($"level {level,3}  the stored solution stuck ({e.Message}); played again after a restart");
            stuck++;
            Do("quit\nstart");
            restarts++;
            Greet();
            Do("tap HomeController.btnPlay\nsettle\nsolve");
        }
        Win(level);
    }

    /// <summary>The win popup: claimed as it is, or now and then multiplied for an advert, from its own button or from the bar.</summary>
    void Win(int level)
    {
        Do("see WinGame.btnClaim\nuntil WinGame.CanContinue True");
        Visit("win popup");
        if (Game.Read("WinGame.transformStarChest.ActiveInHierarchy") == "True") Visit("star chest");
        var claim = level switch { 21 => "WinGame.btnAdsX4", 25 => "WinGame.btnAds", _ => "WinGame.btnClaim" };
        var gold = int.Parse(Game.Read("UserInfo.Gold"), CultureInfo.InvariantCulture);
        var won = int.Parse(Game.Read("WinGame.CurrentGold"), CultureInfo.InvariantCulture);
        Do($"tap {claim}");
        Do($"until UserInfo.Level {level + 1}");
        if (claim == "WinGame.btnClaim") return;
        // The advert, watched to its end, pays; every zone of the bar, and the button's own figure, at least doubles the level's gold.
        var paid = 0;
        Game.RunUntil(() => (paid = int.Parse(Game.Read("UserInfo.Gold"), CultureInfo.InvariantCulture) - gold) > 0, $"level {level}'s win to pay for its advert");
        if (paid < 2 * won) throw new PlaytestFailure($"level {level}'s win paid {paid} gold for an advert on {won}");
        Visit("win multiplier");
    }

    /// <summary>What the player holds now, from the stored record as the next launch reads it.</summary>
    Dictionary<string, int> Holdings()
    {
        var record = JsonNode.Parse(Game.Read("pref.user_resource"))!;
        var held = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["gold"] = (int)record["gold"]!,
            ["spacetrip_ball"] = (int?)record["spacetrip_ball"] ?? 0,
        };
        foreach (var item in record["boost_item"] as JsonArray ?? [])
            held[(string)item!["item"]!] = held.GetValueOrDefault((string)item["item"]!) + (int)item["q"]!;
        return held;
    }

    /// <summary>What the analytics file says was earned less what was spent, by resource, over every run in the folder.</summary>
    public static Dictionary<string, int> Sums(string dataFolder)
    {
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var name in (string[])["analytics.1.jsonl", "analytics.jsonl"])
        {
            var path = Path.Combine(dataFolder, name);
            if (!File.Exists(path)) continue;
            foreach (var line in File.ReadLines(path))
            {
                if (line.Length == 0) continue;
                var e = JsonNode.Parse(line)!;
                var sign = (string?)e["name"] switch { "res_earn" => 1, "res_burn" => -1, _ => 0 };
                if (sign == 0) continue;
                var p = e["params"]!;
                var amount = p["amount"]!.GetValueKind() == System.Text.Json.JsonValueKind.String
                    ? int.Parse((string)p["amount"]!, CultureInfo.InvariantCulture)
                    : (int)p["amount"]!;
                var resource = (string)p["id_res"]!;
                sums[resource] = sums.GetValueOrDefault(resource) + sign * amount;
            }
        }
        return sums;
    }
}

/// <summary>
/// What a journey came to: how far, over how many days, restarts and kills, how many levels were
/// played again after their solution stuck, what it visited, what the
/// player holds at the end and what the analytics' earnings less spendings add up to.
/// </summary>
public sealed record JourneyResult(int Levels, int Days, int Restarts, int Kills, int Replayed, string[] Visited,
    Dictionary<string, int> Held, Dictionary<string, int> Sums, TimeSpan WallTime)
{
    /// <summary>Resources that the record does not hold as a count (the decoration screws' spending is not reported).</summary>
    public static readonly string[] Unheld = ["clover", "screw_shape", "life_infinity"];

    /// <summary>The resources whose holding differs from their sum (a new player starts with none), as "name held/sum".</summary>
    public string[] Mismatches() =>
        [.. Held.Keys.Union(Sums.Keys).Where(k => !Unheld.Contains(k))
            .Where(k => Held.GetValueOrDefault(k) != Sums.GetValueOrDefault(k))
            .Order(StringComparer.Ordinal)
            .Select(k => string.Create(CultureInfo.InvariantCulture, $"{k} {Held.GetValueOrDefault(k)}/{Sums.GetValueOrDefault(k)}"))];
}
