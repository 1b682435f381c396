using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels;

/// <summary>
/// Lays a motif out as a level for a plan: picks the hole spots that get screws, the colours, the
/// box queue, and colours the screws so that a known order of taps wins, with the order's boxes
/// shuffled by a measure of mess that sets how much digging the board asks for.
/// </summary>
public sealed class Author(Func<string, ShapeOutline?> shapes, IReadOnlyList<ShapeOutline> catalogue, int spareHoles)
{
    public const float BoardLeft = -3.8f, BoardRight = 3.8f, BoardBottom = -5.7f, BoardTop = 3.3f;

    /// <summary>The height of the board's middle.</summary>
    const float Middle = (BoardBottom + BoardTop) / 2;

    /// <summary>Below this the booster bar lies over a screw, and a tap there never reaches it.</summary>
    public const float LowestScrew = -5.25f;

    /// <summary>
    /// The smallest plate that carries screws: its heads are then some 22 px across at the narrowest
    /// window, big enough to read and to tap.
    /// </summary>
    public const float SmallestScrewPlate = 0.4f;

    public ShapeOutline Outline(string shape) =>
        shapes(shape) ?? catalogue.FirstOrDefault(s => s.Kind == shape) ?? throw new InvalidDataException($"no outline '{shape}'");

    /// <summary>The motif's plates as level plates with every allowed spot, or why the motif cannot be laid.</summary>
    public List<LevelPlate> Lay(Motif motif) => Lay(motif, false, default);

    /// <summary>
    /// The motif laid as a board: mirrored or not, and moved by a shift; checked against the board's
    /// edges, the booster bar and overlaps within a layer.
    /// </summary>
    public List<LevelPlate> Lay(Motif motif, bool mirrored, System.Numerics.Vector2 shift, float shrink = 1)
    {
        var plates = new List<LevelPlate>();
        foreach (var laid in motif.Laid())
        {
            // Every plate is held by screws: one without would fall as the level starts.
            if (laid.Spots is { Length: 0 })
                throw new InvalidDataException($"{motif.Name}: plate {plates.Count} ({laid.Shape}) has no spot and would fall");
            if (laid.Scale < SmallestScrewPlate)
                throw new InvalidDataException($"{motif.Name}: plate {plates.Count} ({laid.Shape}) is too small for screws");
            var m = mirrored ? laid with { At = [-laid.At[0], laid.At[1]], Turn = -laid.Turn } : laid;
            m = m with { At = [m.At[0] + shift.X, m.At[1] + shift.Y] };
            // Drawn a little smaller about the board's middle, the picture keeps to the board and apart within its layers.
            m = m with { At = [m.At[0] * shrink, Middle + (m.At[1] - Middle) * shrink], Scale = m.Scale * shrink };
            var shape = Outline(m.Shape);
            var spots = m.Spots ?? [.. Enumerable.Range(0, shape.Holes.Count)];
            if (spots.Any(i => i < 0 || i >= shape.Holes.Count))
                throw new InvalidDataException($"{motif.Name}: {shape.Name} has {shape.Holes.Count} spots");
            plates.Add(new LevelPlate
            {
                Shape = shape.Name,
                X = m.At[0],
                Y = m.At[1],
                Rotation = m.Turn,
                Scale = m.Scale,
                Layer = m.Layer,
                Color = m.Tint,
                Holes = [.. spots.Select(i => new LevelHole { X = shape.Holes[i].X, Y = shape.Holes[i].Y, Screw = 1 })],
            });
        }
        var polys = plates.Select(p => Outline(p.Shape).Points.Select(v => Board.ToWorld(p, v)).ToArray()).ToList();
        for (var i = 0; i < plates.Count; i++)
        {
            if (polys[i].Any(v => v.X < BoardLeft || v.X > BoardRight || v.Y < BoardBottom || v.Y > BoardTop))
                throw new InvalidDataException($"{motif.Name}: plate {i} ({plates[i].Shape}) leaves the board");
            if (plates[i].Holes.Any(h => Board.ToWorld(plates[i], new(h.X, h.Y)).Y < LowestScrew))
                throw new InvalidDataException($"{motif.Name}: plate {i} ({plates[i].Shape}) has a spot under the booster bar");
            for (var j = i + 1; j < plates.Count; j++)
                if (plates[i].Layer == plates[j].Layer && Board.Overlap(polys[i], polys[j]))
                    throw new InvalidDataException($"{motif.Name}: plates {i} and {j} overlap on layer {plates[i].Layer}");
        }
        return plates;
    }

    /// <summary>The lowest screw on a level that shows a help guide over the bottom of the board.</summary>
    public const float GuideScrew = -4.95f;

    /// <summary>The lowest screw that a teaching level puts its new piece on: clear of the help guide.</summary>
    public const float TeachingScrew = -3.9f;

    /// <summary>How many steps more ice lasts, and bombs burn, for the solution than for a player.</summary>
    public const int SolveMargin = 2;

    /// <summary>A candidate level: the motif's spots thinned to the plan's size, its pieces laid, coloured for the mess given.</summary>
    public LevelFile? Make(Motif motif, Plan plan, double mess, GameRandom random)
    {
        var laid = Vary(motif, plan.Guide ? GuideScrew : LowestScrew, random);
        if (plan.Guide)
            laid = [.. laid.Select(p => p with { Holes = [.. p.Holes.Where(h => Board.ToWorld(p, new(h.X, h.Y)).Y >= GuideScrew)] }).Where(p => p.Holes.Count > 0)];
        var plates = Thin(laid, plan.Screws, random);
        var count = plates.Sum(p => p.Holes.Count);
        var boxes = Boxes(plan, count, random);
        var level = new LevelFile { Plates = plates, Boxes = boxes, Solution = [.. Enumerable.Range(0, count)] };
        var board = new Board(level, Outline);
        var order = RemovalOrder(board, random);
        var pieces = new PieceLayer(board, order, plan, random);
        pieces.Lay();
        order = pieces.Order;
        // Shuffled by mess: each tap's place moves by up to `mess` taps before the boxes take their screws in turn.
        var keyed = order.Select((s, i) => (Screw: s, Key: i + random.NextDouble() * mess)).OrderBy(p => p.Key).Select(p => p.Screw).ToList();
        var ids = new int[count];
        var k = 0;
        foreach (var box in boxes)
            foreach (var kind in box.Kinds())
                ids[keyed[k++]] = box.Color + (kind == GameEnums.BoxHole.Star ? 1000 : 0);
        var n = 0;
        var coloured = plates.Select(p => p with { Holes = [.. p.Holes.Select(_ => pieces.Holes[n] with { Screw = ids[n] % 1000, Star = ids[n++] >= 1000 })] }).ToList();
        var candidate = level with { Plates = coloured, Ropes = pieces.Ropes, Chains = pieces.Chains };
        var rank = new int[count];
        for (var i = 0; i < keyed.Count; i++) rank[keyed[i]] = i;
        var solution = Solve(new Board(candidate, Outline), random, rank);
        if (solution == null) return null;
        var made = candidate with { Solution = solution };
        var broken = LevelValidation.Check(made, Outline);
        if (broken.Count > 0) throw new InvalidDataException($"{motif.Name}: {string.Join("; ", broken)}");
        return made;
    }

    /// <summary>
    /// The motif as this map shows it: mirrored or not, and moved within the room the board leaves it,
    /// so that a motif met again is a board of its own.
    /// </summary>
    List<LevelPlate> Vary(Motif motif, float lowest, GameRandom random)
    {
        var plates = Lay(motif);
        var points = plates.SelectMany(p => Outline(p.Shape).Points.Select(v => Board.ToWorld(p, v))).ToList();
        var screws = plates.SelectMany(p => p.Holes.Select(h => Board.ToWorld(p, new(h.X, h.Y)))).ToList();
        float Pick(float low, float high) => low >= high ? high : Math.Clamp(MathF.Round(random.Range(low, high), 2), low, high);
        // Up to 0.6 either way, or as far up as a help guide asks.
        var reach = Math.Max(0.6f, lowest - screws.Min(v => v.Y));
        var (left, right) = (Math.Max(-0.6f, BoardLeft - points.Min(v => v.X)), Math.Min(0.6f, BoardRight - points.Max(v => v.X)));
        var (down, up) = (Math.Max(-reach, Math.Max(BoardBottom - points.Min(v => v.Y), lowest - screws.Min(v => v.Y))), Math.Min(reach, BoardTop - points.Max(v => v.Y)));
        var dx = Pick(left, right);
        var dy = Pick(down, up);
        var mirrored = random.NextDouble() < 0.5;
        // A motif that fills the board, or has no room to move one way, is drawn a little smaller as well.
        var shrink = MathF.Abs(dx) + MathF.Abs(dy) < 0.15f || right - left < 0.1f || up - down < 0.1f ? MathF.Round(random.Range(0.92f, 0.98f), 3) : 1;
        // A motif of lopsided outlines may not mirror cleanly; then it is only moved. One that cannot
        // be moved either is drawn smaller by a share of its own, so that two maps of it still differ.
        foreach (var (mirror, shift) in new[] { (mirrored, new System.Numerics.Vector2(dx, dy)), (false, new(dx, dy)), (false, default) })
        {
            if (mirror == false && shift == default && shrink >= 1) shrink = MathF.Round(random.Range(0.9f, 0.98f), 3);
            try { return Lay(motif, mirror, shift, shrink); }
            catch (InvalidDataException) { }
        }
        return plates;
    }

    /// <summary>
    /// The spots whose heads stay apart, every plate's first kept, then others dropped at random
    /// until the board has its size.
    /// </summary>
    public List<LevelPlate> Thin(List<LevelPlate> plates, int target, GameRandom random)
    {
        var kept = Apart(plates).Select(p => new List<LevelHole>(p.Holes)).ToList();
        var spare = kept.Sum(h => h.Count) - target;
        while (spare > 0)
        {
            var candidates = kept.Where(h => h.Count > 1).ToList();
            if (candidates.Count == 0) break;
            var holes = candidates[random.Range(0, candidates.Count)];
            holes.RemoveAt(random.Range(1, holes.Count));
            spare--;
        }
        return [.. plates.Select((p, i) => p with { Holes = kept[i] })];
    }

    /// <summary>
    /// Two screws never sit so close that their heads meet, unless the front one's plate hides the
    /// back one: then only the front one can be tapped until its plate has gone.
    /// </summary>
    List<LevelPlate> Apart(List<LevelPlate> plates)
    {
        var result = plates.ToList();
        var polys = result.Select(p => Outline(p.Shape).Points.Select(v => Board.ToWorld(p, v)).ToArray()).ToList();
        var at = new List<(System.Numerics.Vector2 At, int Plate)>();
        for (var i = 0; i < result.Count; i++)
        {
            var holes = new List<LevelHole>();
            foreach (var h in result[i].Holes)
            {
                var w = Board.ToWorld(result[i], new(h.X, h.Y));
                var plate = i;
                bool Hidden((System.Numerics.Vector2 At, int Plate) o) =>
                    result[o.Plate].Layer > result[plate].Layer ? Board.Touches(polys[o.Plate], w, Board.CoverReach(result[plate].Scale))
                    : result[o.Plate].Layer < result[plate].Layer && Board.Touches(polys[plate], o.At, Board.CoverReach(result[o.Plate].Scale));
                bool Meets((System.Numerics.Vector2 At, int Plate) o) =>
                    System.Numerics.Vector2.Distance(o.At, w) < (Board.Head(result[o.Plate].Scale) + Board.Head(result[plate].Scale)) / 2 + 0.1f;
                if (at.Any(o => Meets(o) && !Hidden(o)) && holes.Count > 0) continue;
                at.Add((w, i));
                holes.Add(h);
            }
            result[i] = result[i] with { Holes = holes };
        }
        return result;
    }

    static List<LevelBox> Boxes(Plan plan, int count, GameRandom random)
    {
        var palette = Enumerable.Range(1, LevelValidation.Colours).OrderBy(_ => random.NextDouble()).Take(plan.Colours).ToList();
        var boxes = new List<LevelBox>();
        var left = count;
        var last = 0;
        while (left > 0)
        {
            var size = Math.Min(left, plan.BoxSizes[random.Range(0, plan.BoxSizes.Length)]);
            if (left - size == 1) size = left;
            size = Math.Min(size, LevelValidation.MaxBoxHoles);
            // Every colour comes once before any comes again, never twice in a row.
            var unused = palette.Where(c => boxes.All(b => b.Color != c)).ToList();
            var choice = unused.Count > 0 ? unused : palette.Where(c => c != last).ToList();
            var colour = choice[random.Range(0, choice.Count)];
            var stars = size >= 3 && random.NextDouble() < plan.StarShare ? 1 : 0;
            boxes.Add(new LevelBox { Color = colour, Holes = size, Stars = stars });
            last = colour;
            left -= size;
        }
        return boxes;
    }

    /// <summary>A random order in which the screws can come out, front layers opening the way to the back.</summary>
    static List<int> RemovalOrder(Board board, GameRandom random)
    {
        var play = new Board.Play(board, int.MaxValue);
        var order = new List<int>();
        for (var free = play.FreeScrews().ToList(); free.Count > 0; free = play.FreeScrews().ToList())
        {
            var s = free[random.Range(0, free.Count)];
            play.Take(s);
            order.Add(s);
        }
        if (order.Count != board.Count) throw new InvalidDataException("some screws are never free");
        return order;
    }

    /// <summary>
    /// A winning order found on the rules, with ice lasting and bombs burning a margin longer than a
    /// player sees: a bomb about to go off first, else a screw the front box takes (an open shutter
    /// before it closes, then a bomb, then any), otherwise the free screw whose box comes soonest,
    /// never filling the spare holes; ties go by the order the boxes were filled in, shaken more on each try.
    /// </summary>
    public List<int>? Solve(Board board, GameRandom random, int[]? rank = null)
    {
        // The order the boxes were filled in comes first among equals, a little shaken on later tries.
        double Rank(int s, int attempt) => (rank?[s] ?? 0) + (attempt == 0 ? 0 : random.NextDouble() * attempt);
        for (var attempt = 0; attempt < 60; attempt++)
        {
            var play = new Board.Play(board, spareHoles, SolveMargin);
            var order = new List<int>();
            while (!play.Won && !play.Lost)
            {
                var free = play.FreeScrews().ToList();
                if (free.Count == 0) break;
                var fit = free.Where(play.Fits).ToList();
                var urgent = free.Where(s => board.Holes[s].Bomb != null && play.Count(s) <= 2).OrderBy(play.Count).ToList();
                int Kind(int s) => board.Holes[s].Toggle != null ? 0 : board.Holes[s].Bomb != null ? 1 : 2;
                var pick = urgent.Count > 0 ? urgent[0]
                    : fit.Count > 0 ? fit.OrderBy(Kind).ThenBy(s => Rank(s, attempt)).First()
                    : free.OrderBy(play.Wait).ThenBy(s => Rank(s, attempt)).First();
                play.Take(pick);
                order.Add(pick);
                if (board.Partner[pick] >= 0) order.Add(board.Partner[pick]);
            }
            if (play.Won) return order;
        }
        return null;
    }

    /// <summary>The boxes behind the front one that a casual player looks at when the front box wants no free screw.</summary>
    public const int BoxesInSight = 2;

    /// <summary>
    /// The casual player on the rules: a free screw the front box takes if there is one, else one that
    /// keeps a screw the front box wants from being taken, else one of a colour that one of the next
    /// two boxes wants, else any free screw.
    /// </summary>
    public static bool CasualWins(Board board, int spareHoles, GameRandom random)
    {
        var play = new Board.Play(board, spareHoles);
        var boxes = board.Level.Boxes;
        while (!play.Won && !play.Lost)
        {
            var free = play.FreeScrews().ToList();
            if (free.Count == 0) return false;
            var fit = free.Where(play.Fits).ToList();
            var digs = fit.Count > 0 ? [] : Diggers(board, play, free);
            var next = boxes.Skip(play.FrontBox + 1).Take(BoxesInSight).Select(b => b.Color).ToList();
            var plausible = digs.Count > 0 ? digs : free.Where(s => next.Contains(board.Ids[s] % 1000)).ToList();
            var from = fit.Count > 0 ? fit : plausible.Count > 0 ? plausible : free;
            play.Take(from[random.Range(0, from.Count)]);
        }
        return play.Won;
    }

    /// <summary>
    /// The free screws that keep a screw the front box wants from being taken: holding a plate above
    /// it or one swinging over it, a chain's free end on it, a key to its lock.
    /// </summary>
    static List<int> Diggers(Board board, Board.Play play, List<int> free)
    {
        var keys = Enumerable.Range(0, board.Count).Where(k => board.Holes[k].Lock == "key").ToList();
        var wanted = Enumerable.Range(0, board.Count).Where(s => !play.Taken(s) && play.Fits(s) && !play.Free(s)).ToList();
        IEnumerable<int> Holding(int s) => board.CoveredBy[s].SelectMany(q => board.ScrewsOf[q]).Concat(board.HungOver[s])
            .Concat(board.HeldBy[s]).Concat(board.Holes[s].Lock == "lock" ? keys : []).Where(h => !play.Taken(h));
        return Dig(wanted, Holding, free.Contains);
    }

    /// <summary>How many screws deep a casual player traces what keeps a wanted screw from being taken.</summary>
    const int DigDepth = 3;

    /// <summary>
    /// What a player digs for wanted screws: the free screws among those that keep them, or, with
    /// none free, among those that keep those, a few steps deep; the nearest that has any.
    /// </summary>
    public static List<T> Dig<T>(List<T> wanted, Func<T, IEnumerable<T>> holding, Func<T, bool> free) where T : notnull
    {
        var seen = new HashSet<T>(wanted);
        var ring = wanted;
        for (var depth = 0; depth < DigDepth && ring.Count > 0; depth++)
        {
            ring = [.. ring.SelectMany(holding).Where(seen.Add)];
            var digs = ring.Where(free).ToList();
            if (digs.Count > 0) return digs;
        }
        return [];
    }

    public static double CasualShare(Board board, int spareHoles, int plays, int seed)
    {
        var random = new GameRandom(seed);
        var wins = 0;
        for (var i = 0; i < plays; i++)
            if (CasualWins(board, spareHoles, random)) wins++;
        return wins / (double)plays;
    }

    public static string Percent(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
