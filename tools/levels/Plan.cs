using Quorvandel.Platform;

namespace Quorvandel.Levels;

/// <summary>The special pieces that the level tool lays on screws, in the order the game brings them.</summary>
public enum Piece { Ice, Rope, Toggle, Lock, Chain, Bomb }

/// <summary>
/// What a map should hold for its place in the game: size, colours, boxes, its special pieces, a
/// timer or none, and its band of the bot's wins with the share it aims at.
/// </summary>
public sealed record Plan(int Map, int Screws, int Colours, int[] BoxSizes, double StarShare, double Low, double High)
{
    /// <summary>The level on which each piece first appears, teaching it.</summary>
    public static readonly IReadOnlyDictionary<Piece, int> Arrival = new Dictionary<Piece, int>
    {
        [Piece.Ice] = 16,
        [Piece.Rope] = 21,
        [Piece.Toggle] = 28,
        [Piece.Lock] = 35,
        [Piece.Chain] = 51,
        [Piece.Bomb] = 61,
    };

    /// <summary>The levels that bring a new piece: they teach it, and so are easy.</summary>
    public static readonly int[] Introductions = [9, 16, 21, 28, 35, 51, 61];

    /// <summary>The levels that show a help guide over the bottom of the board.</summary>
    public static readonly int[] Guided = [1, 2, 9, 16, 21, 28, 35, 51, 61];

    /// <summary>From this level on a map runs a timer.</summary>
    public const int FirstTimed = 41;

    /// <summary>
    /// The most screws a board carries, how much bigger a hard map is than a normal one of its place,
    /// and the fewest a hard map has: a smaller board leaves a casual player too little to dig through.
    /// </summary>
    public const int MostScrews = 120;
    const double HardGrowth = 1.35;
    const int HardLeast = 60;
    public static readonly int[] HardBoxes = [4, 5], SmallBoxes = [2, 3];

    public static bool IsHard(int map) => map >= 20 && map % 10 == 0;

    /// <summary>The pieces on the board and how many of each (for a lock, key and lock pairs; for a chain, held screws).</summary>
    public IReadOnlyList<(Piece Kind, int Count)> Pieces { get; init; } = [];

    /// <summary>The piece that this map teaches: shown plainly, on a small board.</summary>
    public Piece? Teaches { get; init; }

    public bool Timed { get; init; }

    /// <summary>The share of the planned pieces that are laid: the maker lays fewer on a map too hard to solve or to win.</summary>
    public double PieceShare { get; init; } = 1;

    /// <summary>How much longer than the least the bombs' fuses run: the maker lengthens them for a map that its bot finds too hard.</summary>
    public double Fuse { get; init; } = 1;

    /// <summary>No screw under the help guide.</summary>
    public bool Guide { get; init; }

    /// <summary>The share of the bot's wins that the map aims at, inside its band.</summary>
    public double Target { get; init; }

    public static Plan For(int map) => For(map, IsHard(map));

    static Plan For(int map, bool hard)
    {
        // Boards grow from the first ten levels' thirty-odd screws to about 120 in 9 colours.
        var t = Math.Clamp((map - 10) / 190.0, 0, 1);
        var screws = (int)Math.Round(30 + 90 * Math.Pow(t, 0.85));
        var colours = Math.Clamp(5 + (int)Math.Round(4 * t), 5, 9);
        // A hard map's boxes are the big ones: each asks for four or five screws of its colour, and
        // the wrong ones dug out on the way fill the spare holes.
        int[] sizes = hard ? HardBoxes : map < 20 ? [3] : map < 30 ? [2, 3, 3, 4] : [2, 3, 3, 4, 5];
        var teaches = Arrival.Where(a => a.Value == map).Select(a => (Piece?)a.Key).FirstOrDefault();
        var afterHard = IsHard(map - 1);
        var (low, high) = hard ? (0.10, 0.35)
            : Introductions.Contains(map) || map <= 10 ? (0.90, 1.0)
            : map <= 60 ? (0.65, 0.95)
            : (0.40, 0.80);
        // Past 60 the aim falls from the top of the band to its lower half; the map after a hard one is an easy one.
        var target = hard ? 0.22
            : low >= 0.9 ? 0.97
            : map <= 60 ? (afterHard ? 0.85 : 0.80)
            : afterHard ? 0.70 : 0.66 - 0.16 * Math.Clamp((map - 61) / 139.0, 0, 1);
        // A hard map is a bigger board than its neighbours: more to dig through with the same spare holes.
        if (hard) screws = Math.Min(MostScrews, Math.Max(HardLeast, (int)Math.Round(screws * HardGrowth)));
        if (teaches != null) (screws, colours) = (20, 4);
        return new Plan(map, screws, colours, sizes, map >= 11 ? 0.12 : 0, low, high)
        {
            Pieces = Choose(map, teaches),
            Teaches = teaches,
            Timed = map >= FirstTimed,
            Guide = Guided.Contains(map),
            Target = target,
        };
    }

    /// <summary>
    /// Node N of a sweet-journey event: sized and banded as a normal map of 20 to 80, growing along
    /// the nodes, with the pieces that have arrived by then and a timer for players past its start.
    /// </summary>
    public static Plan ForEvent(int node)
    {
        var map = 20 + (int)Math.Round((node - 1) * 60 / 19.0);
        // An even map of the same place stands in for a hard or teaching one: an event node is a normal level.
        while (IsHard(map) || Arrival.Values.Contains(map) || IsHard(map - 1)) map++;
        var plan = For(map, false);
        return plan with { Map = 1000 + node, Timed = true, Pieces = Choose(map + 1000 * node, null, map) };
    }

    /// <summary>
    /// A board's pieces: the newest piece for a while after it came, then a growing mix of the ones
    /// that have arrived, several kinds on one board later on; chosen for the map alone, whatever the seed.
    /// </summary>
    static List<(Piece, int)> Choose(int map, Piece? teaches, int? at = null)
    {
        var level = at ?? map;
        if (teaches is { } taught) return [(taught, taught == Piece.Lock ? 2 : 3)];
        var arrived = Arrival.Where(a => a.Value < level).OrderBy(a => a.Value).Select(a => a.Key).ToList();
        if (arrived.Count == 0) return [];
        var random = new GameRandom(map * 7919 + 17);
        var newest = arrived[^1];
        var draw = random.NextDouble();
        var kinds = level <= 60 ? (draw < 0.3 ? 2 : 1) : level <= 120 ? (draw < 0.6 ? 2 : 1) : (draw < 0.5 ? 3 : 2);
        kinds = Math.Min(kinds, arrived.Count);
        // A few boards stay plain, so the pieces stay something to notice.
        if (level <= 60 && random.NextDouble() < 0.2) return [];
        var chosen = new List<Piece>();
        if (level - Arrival[newest] <= 6) chosen.Add(newest);
        // Shutters and ropes stay apart: a rope's first screw that meets a box driving off waits in a
        // spare hole and takes a move of its own, so the shutters' beat would hang on the tapping pace.
        foreach (var kind in arrived.OrderBy(_ => random.NextDouble()))
            if (chosen.Count < kinds && !chosen.Contains(kind) && !Clash(kind, chosen)) chosen.Add(kind);
        var grow = Math.Clamp((level - 16) / 60, 0, 4);
        return [.. chosen.Select(k => (k, k switch
        {
            Piece.Lock => 1 + random.Range(0, 2 + grow / 2),
            Piece.Chain => 1 + random.Range(0, 2 + grow / 2),
            Piece.Rope => 1 + random.Range(1, 3 + grow / 2),
            Piece.Bomb => 1 + random.Range(0, 2 + grow / 2),
            _ => 2 + random.Range(0, 3 + grow),
        }))];
    }

    public bool Hard => High <= 0.35;

    static bool Clash(Piece kind, List<Piece> chosen) =>
        (kind == Piece.Toggle && chosen.Contains(Piece.Rope)) || (kind == Piece.Rope && chosen.Contains(Piece.Toggle));

    public double Middle => (Low + High) / 2;

    public bool Holds(double share) => share >= Low && share <= High;

    /// <summary>Inside the band by a margin, so that another run of the bot lands in it too; a band that ends at all wins keeps that end.</summary>
    public bool HoldsWell(double share, double margin) => share >= Low + margin && (share <= High - margin || High >= 1);

    /// <summary>Near enough to its aim and inside its band by a margin: kept.</summary>
    public bool Keeps(double share) => HoldsWell(share, 0.07) && (Low >= 0.9 ? share >= 0.95 : Math.Abs(share - Target) <= 0.1);
}
