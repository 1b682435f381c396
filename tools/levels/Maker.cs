using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels;

public sealed record Made(LevelFile Level, string Note, string Report, bool InBand);

/// <summary>
/// Authors one map: its motif from the schedule, candidates laid out and shuffled by a measure of
/// mess, each kept only when the real game wins the solution at a brisk and a slow pace (and, on a
/// timed map, at a steady one under the shortest timer it is played with) and its casual bot lands
/// near the map's aim inside its band.
/// </summary>
public sealed class Maker(int spareHoles)
{
    const int Tries = 14, RescueTries = 10, LastTries = 6;

    /// <summary>A big board seldom comes into its band in the first round: it turns to the second sooner.</summary>
    static int FirstTries(Plan plan) => plan.Screws > 70 ? 6 : Tries;
    const int ModelPlays = 200;

    /// <summary>
    /// Past this mess more of it seldom makes a board harder: a board still too easy loses a colour
    /// instead, since with fewer colours more of the front box's screws are free at once, and the
    /// wrong ones, taken early, keep their plates on the board.
    /// </summary>
    const double MessEnough = 12;
    const int LeastColours = 3;

    /// <summary>
    /// A hard map is the other way about: its big boxes each want four or five screws of a colour,
    /// and with more colours fewer of them lie free at once, so one still too easy gains a colour.
    /// </summary>
    static int ColourStep(Plan plan) => plan.Hard ? -1 : 1;

    /// <summary>Beyond this mess only the boards that happen to be forgiving are solved: more of it leaves them no harder.</summary>
    const double MostMess = 50;
    const int FirstPlays = 12, EnoughPlays = 48, RealPlays = 120;
    const double BriskPace = 0.35, SlowPace = 2, SteadyPace = 1;
    static readonly double[] TestPaces = [0.1, 1.5];

    /// <summary>
    /// The casual bot's share over a first dozen plays, then in dozens up to the full count; it stops
    /// at four dozen when the share lies far inside the band, since more plays would not move it out,
    /// and as soon as the share lies so far from the aim that more plays would not bring it back.
    /// </summary>
    static (double Share, int Plays) Share(LevelFile level, Plan plan, int seed)
    {
        var wins = 0;
        var plays = 0;
        while (plays < RealPlays)
        {
            wins += Wins(level, seed * 31 + plays, FirstPlays);
            plays += FirstPlays;
            var share = wins / (double)plays;
            if (plays == FirstPlays && !Promising(share)) break;
            if (plays >= EnoughPlays && Far(plan, share)) break;
            if (plays > FirstPlays && Math.Abs(share - plan.Target) > 0.1 + 2 * Math.Sqrt(Math.Max(share * (1 - share), 0.01) / plays)) break;
        }
        return (wins / (double)plays, plays);

        bool Promising(double share) => plan.Holds(share) || Math.Abs(share - plan.Target) < 0.2;
    }

    static int Wins(LevelFile level, int firstSeed, int plays) =>
        Enumerable.Range(firstSeed, plays).Count(s => RealPlay.Casual(level, s) == LevelResult.Win);

    /// <summary>
    /// A candidate that its share would keep plays as many times again with plays of its own: among
    /// many candidates the one whose plays happened to land near the aim is not the one nearest it.
    /// </summary>
    const int ConfirmPlays = 48, ConfirmSeeds = 1_000_000;

    static (double Share, int Plays) Confirmed(LevelFile level, int seed, double share, int plays)
    {
        var wins = (int)Math.Round(share * plays) + Wins(level, ConfirmSeeds + seed * 31, ConfirmPlays);
        return (wins / (double)(plays + ConfirmPlays), plays + ConfirmPlays);
    }

    static bool Far(Plan plan, double share) =>
        plan.Low >= 0.9 ? share >= 0.98 : plan.HoldsWell(share, 0.12) && Math.Abs(share - plan.Target) <= 0.06;

    /// <summary>
    /// The map's time from the seconds its solution takes tapped once a second, box changes waited
    /// out: a tenth and a few seconds more, doubled, since the game halves a map's time for its
    /// strongest players and they must still have enough.
    /// </summary>
    public static int Timer(double steadySeconds) => 5 * (int)Math.Ceiling(2 * (steadySeconds * 1.1 + 4) / 5);

    /// <summary>A level below the last map, whose countdown runs a map's whole time.</summary>
    const int WholeTimer = 199;

    /// <summary>Seconds the countdown runs while the solution is tapped once a second.</summary>
    static RealPlay.Outcome Steady(LevelFile level, int seed) => RealPlay.Solution(level with { Time = 3600 }, SteadyPace, seed, WholeTimer);

    /// <summary>
    /// Authors the map. A variant above 0 stirs its random numbers: a map whose board came out the
    /// same as another map's of the same motif is made again as a variant of its own.
    /// </summary>
    public Made Make(Plan plan, Motif motif, int seed, int variant = 0)
    {
        var author = new Author(LevelScenes.FindShape, ShapeCatalogue.FromContent().Shapes, spareHoles);
        var random = new GameRandom(seed * 100_003 + plan.Map + 7919 * variant);
        // Bigger boards ask for more digging by themselves, so they start with less mess.
        double mess = (plan.Hard ? 8 : 3) * Math.Clamp(50.0 / plan.Screws, 0.3, 1);
        double? easier = null, harder = null;
        Made? best = null;
        var bestGap = double.MaxValue;
        var fewer = 0;
        var fuse = 1.0;
        var pieceShare = 1.0;
        var size = 1.0;
        var boxes = plan.BoxSizes;
        var refused = new List<string>();
        var unsolved = 0;
        var bestShare = 0.0;
        // A board that the search could not bring into its band gets a second round: one still too
        // hard from a few colours, little mess, a third of its pieces and fewer screws, where the
        // casual bot finds its way best, and a third round, still out of it, from two colours; one
        // still too easy from three colours, much mess, half as many pieces again, a quarter more
        // screws (in a third round half as many more) and big boxes. A board still too hard gets small boxes.
        for (var round = 0; round < 3; round++)
            for (var attempt = 0; round == 0 ? attempt < FirstTries(plan) || (best == null && attempt < 3 * Tries) : attempt < (round == 1 ? RescueTries : LastTries); attempt++)
            {
                if (round > 0 && attempt == 0)
                {
                    (easier, harder) = (null, null);
                    (mess, fewer, pieceShare, fuse, size, boxes) = best != null && bestShare > plan.Target
                        ? (plan.Hard ? 6 : MessEnough, plan.Hard ? -3 : plan.Colours - LeastColours, 1.5, 1.0, round == 1 ? 1.25 : 1.5, Plan.HardBoxes)
                        : (0.2, round == 1 ? 6 : 7, 0.3, 2.0, 0.85, Plan.SmallBoxes);
                }
                var level = author.Make(motif, plan with
                {
                    Screws = Math.Min(Plan.MostScrews, (int)Math.Round(plan.Screws * size)),
                    Colours = Math.Min(LevelValidation.Colours, Math.Max(Math.Min(plan.Colours, round == 2 ? 2 : 3), plan.Colours - fewer)),
                    BoxSizes = boxes,
                    Fuse = fuse,
                    PieceShare = pieceShare,
                }, mess, random);
                if (level == null)
                {
                    unsolved++;
                    harder = Math.Min(harder ?? double.MaxValue, mess);
                    // No order wins a board with so few mess: its pieces are too many.
                    if (mess < 0.5) pieceShare = Math.Max(0.25, pieceShare * 0.7);
                    else mess *= 0.7;
                    continue;
                }
                // What the real game plays is the file, its numbers rounded as written.
                level = Stored(level);
                var brisk = RealPlay.Solution(level, BriskPace, seed).Result;
                if (brisk != LevelResult.Win)
                {
                    // The rules' solution met a plate where the rules saw none: mended on the real board.
                    var (guided, order) = RealPlay.Guided(level, seed);
                    if (guided == LevelResult.Win)
                    {
                        level = level with { Solution = order };
                        brisk = RealPlay.Solution(level, BriskPace, seed).Result;
                    }
                }
                if (brisk != LevelResult.Win)
                {
                    refused.Add($"brisk {brisk}");
                    continue;
                }
                // The level that brings a booster is played after the use that the pointing hand forces, too.
                if (ForcedBooster(plan.Map) is { } booster && RealPlay.Solution(level, BriskPace, seed, forced: booster).Result is var forcedBrisk and not LevelResult.Win)
                {
                    refused.Add($"brisk after the {booster} {forcedBrisk}");
                    continue;
                }
                var (share, plays) = Share(level, plan, seed);
                if (plays >= EnoughPlays && (plan.Keeps(share) || Math.Abs(share - plan.Target) < bestGap))
                    (share, plays) = Confirmed(level, seed + attempt + 97 * round, share, plays);
                // A board that the bot hardly ever wins is the worst of all: one a little too easy is kept before it.
                var gap = Math.Abs(share - plan.Target) + (share < plan.Low / 2 ? 0.5 : 0);
                var keeps = plays >= EnoughPlays && plan.Keeps(share);
                if (keeps || gap < bestGap)
                {
                    var slow = RealPlay.Solution(level, SlowPace, seed).Result;
                    // The paces the game's own tests tap the stored solutions at, too.
                    foreach (var pace in TestPaces)
                        if (slow == LevelResult.Win) slow = RealPlay.Solution(level, pace, seed).Result;
                    if (ForcedBooster(plan.Map) is { } forced)
                        foreach (var pace in TestPaces.Prepend(SlowPace))
                            if (slow == LevelResult.Win) slow = RealPlay.Solution(level, pace, seed, forced: forced).Result;
                    var steady = LevelResult.Win;
                    if (plan.Timed && slow == LevelResult.Win)
                    {
                        (steady, var seconds) = Steady(level, seed);
                        level = level with { Time = Timer(seconds) };
                        if (steady == LevelResult.Win) steady = RealPlay.Solution(level, SteadyPace, seed, RealPlay.HalvedTimer).Result;
                        for (var slack = 1.1; steady == LevelResult.TimeUp && slack < 1.5; slack += 0.1)
                        {
                            level = level with { Time = Timer(seconds * slack) };
                            steady = RealPlay.Solution(level, SteadyPace, seed, RealPlay.HalvedTimer).Result;
                        }
                    }
                    if (slow != LevelResult.Win || steady != LevelResult.Win)
                    {
                        refused.Add($"slow {slow}, steady {steady}");
                        continue;
                    }
                    var model = Author.CasualShare(new Board(level, author.Outline), spareHoles, ModelPlays, seed + attempt);
                    var pieces = Pieces(level);
                    var note = $"{motif.About}; {level.Holes().Count()} screws in {level.Boxes.Select(b => b.Color).Distinct().Count()} colours";
                    var report = string.Create(CultureInfo.InvariantCulture,
                        $"map {plan.Map}: {motif.Name}, {level.Holes().Count()} screws, {pieces}{(level.Time > 0 ? $", {level.Time} s" : "")}, mess {mess:0.0}, model {Author.Percent(model)}, bot {Author.Percent(share)} of {plays}, band {Author.Percent(plan.Low)}-{Author.Percent(plan.High)}, try {attempt + 1}{(round > 0 ? $" of round {round + 1}" : "")}, {unsolved} unsolved, {refused.Count} refused");
                    var made = new Made(level, note, report, keeps);
                    if (keeps) return made;
                    (best, bestGap, bestShare) = (made, gap, share);
                }
                // The mess halves the way between the nearest too easy and too hard, or doubles or halves
                // until one of each is known; at the least mess the bombs burn longer, then fewer pieces are laid, then colours go.
                if (share > plan.Target) easier = Math.Max(easier ?? 0, mess);
                else harder = Math.Min(harder ?? double.MaxValue, mess);
                if (easier is { } e && harder is { } h && h > e * 1.15) mess = Math.Sqrt(e * h);
                else if (share > plan.Target && mess >= MessEnough && plan.Colours - fewer - ColourStep(plan) is >= LeastColours and <= LevelValidation.Colours) fewer += ColourStep(plan);
                else if (share > plan.Target && mess >= MostMess) break;
                else if (share > plan.Target) mess = Math.Min(mess * 2 + 0.3, MostMess);
                else if (mess > 0.25) mess /= 2;
                else if (fuse < 2.5 && plan.Pieces.Any(p => p.Kind == Piece.Bomb)) fuse *= 1.35;
                else if (pieceShare > 0.3 && plan.Pieces.Count > 0) pieceShare *= 0.7;
                else fewer++;
                // A bracket that has closed is opened again, since one board is not another.
                if (easier is { } e2 && harder is { } h2 && h2 <= e2 * 1.15) (easier, harder) = (null, null);
            }
        return best is { } kept ? kept with { Report = kept.Report + " (out of band)" }
            : throw new InvalidDataException($"map {plan.Map}: no candidate of {motif.Name} was won by its solution in the real game ({string.Join(", ", refused)})");
    }

    /// <summary>
    /// The booster that a map brings and that changes its board, from the game's own unlock levels;
    /// none for most maps. Extra time changes nothing on the board.
    /// </summary>
    static string? ForcedBooster(int map) => boosterArrivals.Value.GetValueOrDefault(map) is { } key && key != ItemKeyConstant.TIME ? key : null;

    static readonly Lazy<Dictionary<int, string>> boosterArrivals = new(() =>
    {
        var unlocks = File.ReadAllText(Content.PathOf("config", "config_level_v4.json")).ToDictionary()
            .GetDictionary("level_unlock").GetDictionary("booster");
        return ItemKeyConstant.LIST_TRACKING_LOG_ITEM.Where(k => unlocks.GetInt(k) > 0).ToDictionary(k => unlocks.GetInt(k));
    });

    /// <summary>The level as its file reads back.</summary>
    static LevelFile Stored(LevelFile level) =>
        LevelLoader.TryParse("candidate", LevelText.Write(level, "candidate"), LevelScenes.FindShape, out var stored, out var refusal)
            ? stored
            : throw new InvalidDataException($"a candidate does not read back: {refusal}");

    /// <summary>The pieces a level holds, as "2 ice 1 rope".</summary>
    public static string Pieces(LevelFile level)
    {
        var holes = level.Holes().Select(h => h.Hole).ToList();
        var counts = new (string, int)[]
        {
            ("ice", holes.Count(h => h.Ice != null)), ("toggle", holes.Count(h => h.Toggle != null)), ("bomb", holes.Count(h => h.Bomb != null)),
            ("lock", holes.Count(h => h.Lock == "lock")), ("chain", level.Chains.Count), ("rope", level.Ropes.Count),
        };
        var text = string.Join(" ", counts.Where(c => c.Item2 > 0).Select(c => $"{c.Item2} {c.Item1}"));
        return text.Length == 0 ? "no pieces" : text;
    }

    /// <summary>
    /// The motif of each map in turn: one with room for the map's screws, none twice within ten maps;
    /// among those that fit, one that its screws fill well; with none that fits, the roomiest.
    /// </summary>
    public static Dictionary<int, Motif> Schedule(IReadOnlyList<Motif> motifs, IEnumerable<Plan> plans, Func<Motif, int> spots, int seed)
    {
        if (motifs.Count == 0) throw new InvalidDataException("no motifs");
        var room = motifs.ToDictionary(m => m, spots);
        var random = new GameRandom(seed * 7 + 1);
        var chosen = new Dictionary<int, Motif>();
        var recent = new List<Motif>();
        foreach (var plan in plans)
        {
            var free = motifs.Where(m => !recent.Contains(m)).ToList();
            if (free.Count == 0) free = [.. motifs];
            var fits = free.Where(m => room[m] >= plan.Screws).ToList();
            var snug = fits.Where(m => room[m] <= plan.Screws * 1.8).ToList();
            var from = snug.Count > 0 ? snug : fits;
            var motif = from.Count > 0 ? from[random.Range(0, from.Count)] : free.OrderByDescending(m => room[m]).First();
            chosen[plan.Map] = motif;
            recent.Add(motif);
            if (recent.Count > 9) recent.RemoveAt(0);
        }
        return chosen;
    }
}
