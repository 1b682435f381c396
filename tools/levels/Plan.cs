namespace Quorvandel.Levels;

/// <summary>What a map should hold for its place in the game: size, colours, boxes and its band of the bot's wins.</summary>
public sealed record Plan(int Map, int Screws, int Colours, int[] BoxSizes, double StarShare, double Low, double High)
{
    /// <summary>The levels that bring a new piece: they teach it, and so are easy.</summary>
    public static readonly int[] Introductions = [9, 16, 21, 28, 35, 51, 61];

    public static bool IsHard(int map) => map >= 20 && map % 10 == 0;

    public static Plan For(int map)
    {
        // Boards grow from the first ten levels' thirty-odd screws to about 120 in 9 colours.
        var t = Math.Clamp((map - 10) / 190.0, 0, 1);
        var screws = (int)Math.Round(30 + 90 * Math.Pow(t, 0.85));
        var colours = Math.Clamp(5 + (int)Math.Round(4 * t), 5, 9);
        int[] sizes = map < 20 ? [3] : map < 30 ? [2, 3, 3, 4] : [2, 3, 3, 4, 5];
        var (low, high) = IsHard(map) ? (0.10, 0.35)
            : Introductions.Contains(map) || map <= 10 ? (0.90, 1.0)
            : map <= 60 ? (0.65, 0.95)
            : (0.40, 0.80);
        return new Plan(map, screws, colours, sizes, map >= 11 ? 0.12 : 0, low, high);
    }

    public double Middle => (Low + High) / 2;

    public bool Holds(double share) => share >= Low && share <= High;

    /// <summary>Inside the band by a margin, so that another run of the bot lands in it too; a band that ends at all wins keeps that end.</summary>
    public bool HoldsWell(double share, double margin) => share >= Low + margin && (share <= High - margin || High >= 1);
}
