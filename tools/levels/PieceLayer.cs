using System.Numerics;
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels;

/// <summary>
/// Lays a plan's special pieces on a board along an order in which its screws can come out, so that
/// the order still works: a key before its lock, a chain's free end before the screw it holds, a
/// rope's two screws free together and taken one after the other, a bomb taken soon after it comes
/// into sight with turns to spare, ice on a screw that stays in sight long enough to thaw. A piece
/// that a teaching level brings sits on a screw in plain view from the start.
/// </summary>
public sealed class PieceLayer
{
    /// <summary>How long a rope or chain may run between its two screws.</summary>
    const float ShortestTie = 0.9f, LongestTie = 3.2f;

    readonly Board board;
    readonly Plan plan;
    readonly GameRandom random;
    readonly bool[] used;
    int[] position = [];
    int[] freeAt = [];

    public PieceLayer(Board board, List<int> order, Plan plan, GameRandom random)
    {
        this.board = board;
        this.plan = plan;
        this.random = random;
        Order = [.. order];
        Holes = [.. board.Holes];
        used = new bool[board.Count];
        Measure();
    }

    /// <summary>The order, with rope partners and bombs moved up where they were laid.</summary>
    public List<int> Order { get; }

    /// <summary>Each screw's hole with its piece.</summary>
    public LevelHole[] Holes { get; }

    public List<int[]> Ropes { get; } = [];
    public List<LevelChain> Chains { get; } = [];

    public void Lay()
    {
        foreach (var (kind, count) in plan.Pieces)
            for (var i = 0; i < Math.Max(1, (int)Math.Round(count * plan.PieceShare)); i++)
            {
                switch (kind)
                {
                    case Piece.Ice: Ice(); break;
                    case Piece.Toggle: Toggle(); break;
                    case Piece.Bomb: Bomb(); break;
                    case Piece.Lock: Lock(); break;
                    case Piece.Chain: Chain(); break;
                    case Piece.Rope: Rope(); break;
                }
            }
    }

    /// <summary>Where each screw comes in the order, and the step from which nothing covers it.</summary>
    void Measure()
    {
        position = new int[board.Count];
        for (var i = 0; i < Order.Count; i++) position[Order[i]] = i;
        freeAt = [.. Enumerable.Repeat(int.MaxValue, board.Count)];
        var play = new Board.Play(board, int.MaxValue);
        for (var i = 0; i < Order.Count; i++)
        {
            for (var s = 0; s < board.Count; s++)
                if (freeAt[s] == int.MaxValue && !play.Taken(s) && play.Uncovered(s)) freeAt[s] = i;
            play.Take(Order[i]);
        }
    }

    bool Teaching => plan.Teaches != null;

    /// <summary>A screw that carries nothing yet; on a teaching level, in plain view from the start.</summary>
    bool Open(int s) => !used[s] && (!Teaching || (freeAt[s] == 0 && board.At[s].Y >= Author.TeachingScrew));

    int? Pick(IEnumerable<int> candidates)
    {
        var list = candidates.ToList();
        return list.Count == 0 ? null : list[random.Range(0, list.Count)];
    }

    IEnumerable<int> Screws => Enumerable.Range(0, board.Count);

    void Set(int s, Func<LevelHole, LevelHole> change)
    {
        Holes[s] = change(Holes[s]);
        used[s] = true;
    }

    /// <summary>Moves a screw up the order to a step where it is already free; every other screw stays free where it was.</summary>
    void MoveTo(int s, int step)
    {
        Order.Remove(s);
        Order.Insert(Math.Clamp(step, 0, Order.Count), s);
        Measure();
    }

    void Ice()
    {
        var most = Teaching ? 3 : Math.Min(6, 2 + plan.Map % 1000 / 50);
        var turns = Teaching ? random.Range(2, 4) : random.Range(1, most + 1);
        if (Pick(Screws.Where(s => Open(s) && position[s] - freeAt[s] >= turns + Author.SolveMargin + 1)) is { } screw)
            Set(screw, h => h with { Ice = turns });
    }

    void Toggle()
    {
        if (Pick(Screws.Where(Open)) is { } screw) Set(screw, h => h with { Toggle = random.Range(0, 2) });
    }

    /// <summary>Soon in sight, taken a few moves later, with turns to spare.</summary>
    void Bomb()
    {
        var early = Screws.Where(Open).OrderBy(s => freeAt[s]).ToList();
        if (Pick(early.Take(Math.Max(1, early.Count / 3))) is not { } screw) return;
        var step = Math.Min(position[screw], freeAt[screw] + random.Range(1, 6));
        MoveTo(screw, step);
        var turns = (int)Math.Round((step - freeAt[screw] + (Teaching ? 12 : 8) + random.Range(0, 4)) * plan.Fuse);
        Set(screw, h => h with { Bomb = turns });
    }

    void Lock()
    {
        if (Pick(Screws.Where(s => Open(s) && Screws.Any(l => Open(l) && position[l] > position[s] + 2))) is not { } key) return;
        Set(key, h => h with { Lock = "key" });
        if (Pick(Screws.Where(l => Open(l) && position[l] > position[key] + 2)) is { } locked) Set(locked, h => h with { Lock = "lock" });
    }

    float Apart(int a, int b) => Vector2.Distance(board.At[a], board.At[b]);

    bool Tie(int a, int b) => Apart(a, b) is >= ShortestTie and <= LongestTie;

    /// <summary>A held screw and one free end, or two on later boards.</summary>
    void Chain()
    {
        var ends = plan.Map % 1000 > 90 && random.NextDouble() < 0.35 ? 2 : 1;
        if (Pick(Screws.Where(t => Open(t) && Screws.Any(s => Open(s) && position[s] < position[t] && Tie(s, t)))) is not { } held) return;
        used[held] = true;
        for (var i = 0; i < ends; i++)
        {
            if (Pick(Screws.Where(s => Open(s) && position[s] < position[held] && Tie(s, held))) is not { } start) break;
            used[start] = true;
            Chains.Add(new LevelChain { Start = start, Attach = held });
        }
    }

    /// <summary>Two screws free at once, taken one after the other.</summary>
    void Rope()
    {
        bool Pair(int a, int b) => a != b && Open(b) && position[b] > position[a] && freeAt[b] <= position[a] && Tie(a, b);
        if (Pick(Screws.Where(a => Open(a) && Screws.Any(b => Pair(a, b)))) is not { } first) return;
        if (Pick(Screws.Where(b => Pair(first, b))) is not { } second) return;
        used[first] = used[second] = true;
        Ropes.Add([first, second]);
        MoveTo(second, position[first] + 1);
    }
}
