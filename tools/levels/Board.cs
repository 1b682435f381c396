using System.Numerics;
using Quorvandel.Game;

namespace Quorvandel.Levels;

using Game = Quorvandel.Game;

/// <summary>
/// The rules alone, on a laid-out board: which screws are free (no plate of a higher layer over
/// them), plates that drop once their last screw is out, the box queue and the spare holes. Fast
/// enough to try thousands of orders; the real game has the last word, since a swinging or fallen
/// plate can cover screws that this model sees as free.
/// </summary>
public sealed class Board
{
    /// <summary>
    /// How near a plate's edge may come to a screw's centre before it covers the screw: the game's own
    /// reach, with a little to spare, on a screw that is as large as its plate's scale makes it.
    /// </summary>
    public static float CoverReach(float plateScale) => ScrewItem.CoverRadius * MathF.Abs(plateScale) + 0.04f;

    /// <summary>A screw's head across, on a plate of this scale.</summary>
    public static float Head(float plateScale) => 0.8f * MathF.Abs(plateScale);

    public Board(LevelFile level, Func<string, ShapeOutline?> shapes)
    {
        Level = level;
        var polys = new List<Vector2[]>();
        var at = new List<Vector2>();
        var plateOf = new List<int>();
        for (var p = 0; p < level.Plates.Count; p++)
        {
            var plate = level.Plates[p];
            var shape = shapes(plate.Shape) ?? throw new InvalidDataException($"no outline {plate.Shape}");
            polys.Add([.. shape.Points.Select(v => ToWorld(plate, v))]);
            foreach (var hole in plate.Holes)
            {
                at.Add(ToWorld(plate, new Vector2(hole.X, hole.Y)));
                plateOf.Add(p);
            }
        }
        Polygons = polys;
        At = [.. at];
        PlateOf = [.. plateOf];
        Ids = [.. level.Holes().Select(h => h.Hole.ScrewId)];
        CoveredBy = new int[At.Length][];
        for (var s = 0; s < At.Length; s++)
        {
            var layer = level.Plates[PlateOf[s]].Layer;
            CoveredBy[s] = [.. Enumerable.Range(0, polys.Count).Where(q => level.Plates[q].Layer > layer && Touches(polys[q], At[s], CoverReach(level.Plates[PlateOf[s]].Scale)))];
        }
        ScrewsOf = [.. Enumerable.Range(0, polys.Count).Select(p => Enumerable.Range(0, At.Length).Where(s => PlateOf[s] == p).ToArray())];
        // A plate left on one screw swings down about it, and covers what lies under it then.
        var hung = Enumerable.Range(0, At.Length).Select(_ => new List<int>()).ToArray();
        for (var r = 0; r < At.Length; r++)
        {
            var q = PlateOf[r];
            if (Hanging(polys[q], At[r]) is not { } hanging) continue;
            for (var t = 0; t < At.Length; t++)
                if (level.Plates[PlateOf[t]].Layer < level.Plates[q].Layer && Touches(hanging, At[t], CoverReach(level.Plates[PlateOf[t]].Scale))) hung[t].Add(r);
        }
        HungOver = [.. hung.Select(h => h.ToArray())];
        Holes = [.. level.Holes().Select(h => h.Hole)];
        Partner = [.. Enumerable.Repeat(-1, At.Length)];
        foreach (var rope in level.Ropes.Where(r => r.Length == 2))
            (Partner[rope[0]], Partner[rope[1]]) = (rope[1], rope[0]);
        HeldBy = [.. Enumerable.Range(0, At.Length).Select(s => level.Chains.Where(c => c.Attach == s).Select(c => c.Start).ToArray())];
        Holds = [.. Enumerable.Range(0, At.Length).Select(s => level.Chains.Where(c => c.Start == s).Select(c => c.Attach).ToArray())];
        Pieces = [.. Enumerable.Range(0, At.Length).Where(s => Holes[s].Ice != null || Holes[s].Toggle != null || Holes[s].Bomb != null)];
    }

    public LevelFile Level { get; }
    public IReadOnlyList<Vector2[]> Polygons { get; }
    public Vector2[] At { get; }
    public int[] PlateOf { get; }
    public int[] Ids { get; }
    public int[][] CoveredBy { get; }
    public int[][] ScrewsOf { get; }
    public int Count => At.Length;

    /// <summary>Each screw's hole as the file gives it, with its special piece.</summary>
    public LevelHole[] Holes { get; }

    /// <summary>The screw a rope ties each screw to, or -1.</summary>
    public int[] Partner { get; }

    /// <summary>The free ends of the chains that hold each screw.</summary>
    public int[][] HeldBy { get; }

    /// <summary>The screws that each chain's free end holds.</summary>
    public int[][] Holds { get; }

    /// <summary>The screws whose piece takes a step with every move: ice, shutters and bombs.</summary>
    public int[] Pieces { get; }

    /// <summary>The screws on whose own this screw's plate, left hanging there, swings over it.</summary>
    public int[][] HungOver { get; }

    /// <summary>The outline swung about a pivot until its middle hangs straight below it; none if it barely moves.</summary>
    public static Vector2[]? Hanging(Vector2[] outline, Vector2 pivot)
    {
        var middle = Centroid(outline);
        var arm = middle - pivot;
        if (arm.Length() < 0.15f) return null;
        var turn = -MathF.PI / 2 - MathF.Atan2(arm.Y, arm.X);
        var (sin, cos) = MathF.SinCos(turn);
        return [.. outline.Select(v => v - pivot).Select(v => pivot + new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos))];
    }

    static Vector2 Centroid(Vector2[] outline)
    {
        double area = 0, x = 0, y = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            var cross = (double)a.X * b.Y - (double)b.X * a.Y;
            area += cross;
            x += (a.X + b.X) * cross;
            y += (a.Y + b.Y) * cross;
        }
        return Math.Abs(area) < 1e-9 ? outline.Aggregate(Vector2.Zero, (sum, v) => sum + v) / outline.Length : new Vector2((float)(x / (3 * area)), (float)(y / (3 * area)));
    }

    public static Vector2 ToWorld(LevelPlate plate, Vector2 local)
    {
        var r = plate.Rotation * MathF.PI / 180;
        var v = local * plate.Scale;
        return new Vector2(plate.X + v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), plate.Y + v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    public static bool Touches(IReadOnlyList<Vector2> poly, Vector2 p, float reach) =>
        Game.Outlines.Contains(poly, p) || Game.Outlines.EdgeDistance(poly, p) < reach;

    /// <summary>Whether two outlines overlap: an edge crosses an edge, or one lies inside the other.</summary>
    public static bool Overlap(Vector2[] a, Vector2[] b)
    {
        if (Game.Outlines.Contains(a, b[0]) || Game.Outlines.Contains(b, a[0])) return true;
        for (var i = 0; i < a.Length; i++)
            for (var j = 0; j < b.Length; j++)
                if (Cross(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length])) return true;
        return false;
    }

    static bool Cross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        var d1 = Side(q1, q2, p1);
        var d2 = Side(q1, q2, p2);
        var d3 = Side(p1, p2, q1);
        var d4 = Side(p1, p2, q2);
        return d1 * d2 < 0 && d3 * d4 < 0;
    }

    /// <summary>
    /// One play of the rules: taken screws, dropped plates, the front box, the spare holes, and the
    /// pieces as the game plays them. Each move (a tap, and a rope's partner that went on after a
    /// spare hole) is one step for them: shutters open or close; ice and bombs uncovered before the
    /// move count down; a bomb at 0 loses the level. An iced screw is free once its count is spent,
    /// a shuttered one only while open, a locked one once a key has opened its lock (the key goes to
    /// the lock that the fewest plates cover, the first of equals), a held one once every chain's
    /// free end on it is gone; a rope's screw only with its partner, which follows it out.
    /// A margin makes ice last and bombs burn that many steps more, for a solution that must hold in
    /// the real game too, where plates fall and swing in their own time.
    /// </summary>
    public sealed class Play
    {
        readonly Board board;
        readonly bool[] taken;
        readonly int[] left;
        readonly List<int> spare = [];
        readonly int spareHoles;
        readonly int[] count;
        readonly bool[] unlocked;
        readonly int[] holders;
        int box;
        List<int> open = [];

        public Play(Board board, int spareHoles, int margin = 0)
        {
            this.board = board;
            this.spareHoles = spareHoles;
            taken = new bool[board.Count];
            left = [.. board.ScrewsOf.Select(s => s.Length)];
            count = new int[board.Count];
            unlocked = new bool[board.Count];
            holders = [.. board.HeldBy.Select(h => h.Length)];
            for (var s = 0; s < board.Count; s++)
            {
                var hole = board.Holes[s];
                count[s] = hole.Ice is { } ice ? ice + margin : hole.Toggle ?? (hole.Bomb is { } bomb ? Math.Max(1, bomb - margin) : 0);
            }
            box = -1;
            OpenBox();
        }

        public bool Won => box >= board.Level.Boxes.Count;
        public bool Lost { get; private set; }

        /// <summary>A bomb went off.</summary>
        public bool Blown { get; private set; }
        public int Spare => spare.Count;
        public int FrontBox => box;
        public int Moves { get; private set; }

        public bool Taken(int s) => taken[s];

        /// <summary>No plate still on the board lies over the screw.</summary>
        public bool Uncovered(int s) =>
            board.CoveredBy[s].All(q => left[q] == 0) && board.HungOver[s].All(r => taken[r] || left[board.PlateOf[r]] != 1);

        /// <summary>The plates still on the board that lie over the screw.</summary>
        public int Covers(int s) => board.CoveredBy[s].Count(q => left[q] > 0);

        /// <summary>What the screw's piece still counts: ice or bomb turns, a shutter's 1 open or 0 closed.</summary>
        public int Count(int s) => count[s];

        bool Lets(int s)
        {
            var hole = board.Holes[s];
            if (hole.Ice != null) return count[s] <= 0;
            if (hole.Toggle != null) return count[s] == 1;
            if (hole.Lock == "lock") return unlocked[s];
            return holders[s] == 0;
        }

        public bool Free(int s)
        {
            if (taken[s] || !Uncovered(s) || !Lets(s)) return false;
            var p = board.Partner[s];
            return p < 0 || (!taken[p] && Uncovered(p) && Lets(p));
        }

        public IEnumerable<int> FreeScrews() => Enumerable.Range(0, board.Count).Where(Free);

        public bool Fits(int s) => !Won && open.Contains(board.Ids[s]);

        /// <summary>The next box, counting from the front, that takes this screw; far away if none.</summary>
        public int Wait(int s)
        {
            for (var b = box + 1; b < board.Level.Boxes.Count; b++)
                if (board.Level.Boxes[b].Color == board.Ids[s] % 1000) return b - box;
            return int.MaxValue;
        }

        /// <summary>A tap on a free screw: it goes, and a rope's partner with it.</summary>
        public void Take(int s)
        {
            var seen = board.Pieces.Where(p => !taken[p] && Uncovered(p)).ToList();
            var front = box;
            Remove(s);
            var toSpare = !Place(s, false);
            var partner = board.Partner[s];
            // The first screw of a rope that went to a box leaves its move to the partner.
            if (partner < 0 || toSpare) Step(seen);
            if (partner >= 0 && !taken[partner])
            {
                Remove(partner);
                // A box that has just filled is driving off, so the partner waits in a spare hole.
                Place(partner, box != front);
                Step(seen);
            }
        }

        void Remove(int s)
        {
            taken[s] = true;
            left[board.PlateOf[s]]--;
            if (board.Holes[s].Lock == "key")
            {
                var target = -1;
                for (var l = 0; l < board.Count; l++)
                    if (!taken[l] && board.Holes[l].Lock == "lock" && !unlocked[l] && (target < 0 || Covers(l) < Covers(target))) target = l;
                if (target >= 0) unlocked[target] = true;
            }
            foreach (var held in board.Holds[s]) holders[held]--;
        }

        /// <summary>The screw into the front box if it takes it, else into a spare hole; false for a spare hole.</summary>
        bool Place(int s, bool viaSpare)
        {
            var id = board.Ids[s];
            if (!viaSpare && Fits(s))
            {
                Fill(id);
                return true;
            }
            spare.Add(id);
            if (spare.Count >= spareHoles) Lost = true;
            if (viaSpare)
            {
                PullSpare();
                if (open.Count == 0) OpenBox();
            }
            return false;
        }

        /// <summary>The pieces' step for a move, seen as the board stood before it.</summary>
        void Step(List<int> seen)
        {
            Moves++;
            foreach (var p in board.Pieces)
            {
                if (taken[p]) continue;
                var hole = board.Holes[p];
                if (hole.Toggle != null) count[p] = 1 - count[p];
                else if (seen.Contains(p))
                {
                    count[p]--;
                    if (hole.Bomb != null && count[p] <= 0) Lost = Blown = true;
                }
            }
        }

        void Fill(int id)
        {
            open.Remove(id);
            if (open.Count == 0) OpenBox();
        }

        /// <summary>The next box comes up, and the screws in the spare holes that it takes fly in.</summary>
        void OpenBox()
        {
            while (open.Count == 0)
            {
                if (++box >= board.Level.Boxes.Count) return;
                open = Holes(board.Level.Boxes[box]);
                PullSpare();
            }
        }

        void PullSpare()
        {
            for (var i = spare.FindIndex(open.Contains); i >= 0 && open.Count > 0; i = spare.FindIndex(open.Contains))
            {
                open.Remove(spare[i]);
                spare.RemoveAt(i);
            }
        }

        static List<int> Holes(LevelBox b) => [.. b.Kinds().Select(k => k == GameEnums.BoxHole.Star ? b.Color + 1000 : b.Color)];
    }
}
