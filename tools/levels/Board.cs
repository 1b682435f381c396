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
    }

    public LevelFile Level { get; }
    public IReadOnlyList<Vector2[]> Polygons { get; }
    public Vector2[] At { get; }
    public int[] PlateOf { get; }
    public int[] Ids { get; }
    public int[][] CoveredBy { get; }
    public int[][] ScrewsOf { get; }
    public int Count => At.Length;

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

    /// <summary>One play of the rules: taken screws, dropped plates, the front box, the spare holes.</summary>
    public sealed class Play
    {
        readonly Board board;
        readonly bool[] taken;
        readonly int[] left;
        readonly List<int> spare = [];
        readonly int spareHoles;
        int box;
        List<int> open = [];

        public Play(Board board, int spareHoles)
        {
            this.board = board;
            this.spareHoles = spareHoles;
            taken = new bool[board.Count];
            left = [.. board.ScrewsOf.Select(s => s.Length)];
            box = -1;
            OpenBox();
        }

        public bool Won => box >= board.Level.Boxes.Count;
        public bool Lost { get; private set; }
        public int Spare => spare.Count;
        public int FrontBox => box;

        public bool Free(int s) => !taken[s] && board.CoveredBy[s].All(q => left[q] == 0);

        public IEnumerable<int> FreeScrews() => Enumerable.Range(0, board.Count).Where(Free);

        public bool Fits(int s) => !Won && open.Contains(board.Ids[s]);

        /// <summary>The next box, counting from the front, that takes this screw; far away if none.</summary>
        public int Wait(int s)
        {
            for (var b = box + 1; b < board.Level.Boxes.Count; b++)
                if (board.Level.Boxes[b].Color == board.Ids[s] % 1000) return b - box;
            return int.MaxValue;
        }

        public void Take(int s)
        {
            taken[s] = true;
            left[board.PlateOf[s]]--;
            if (Fits(s)) Fill(board.Ids[s]);
            else
            {
                spare.Add(board.Ids[s]);
                if (spare.Count >= spareHoles) Lost = true;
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
                for (var i = spare.FindIndex(open.Contains); i >= 0 && open.Count > 0; i = spare.FindIndex(open.Contains))
                {
                    open.Remove(spare[i]);
                    spare.RemoveAt(i);
                }
            }
        }

        static List<int> Holes(LevelBox b) => [.. b.Kinds().Select(k => k == GameEnums.BoxHole.Star ? b.Color + 1000 : b.Color)];
    }
}
