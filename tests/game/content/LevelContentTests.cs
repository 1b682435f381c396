/*
 * Loads the stored level files through the game's own loader and checks the rules that span a
 * whole level. The main test gathers faults as text from LevelValidation, from the counts of
 * screws, box holes, locks and keys, from Arrivals and from the plates' geometry, and fails once
 * at the end with the full list. World turns plate coordinates into board coordinates, and both
 * the boundary check and Overlap work on its result. A file that does not parse stops the run at
 * once, since Read asserts.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Every stored level file, held to what the game and its players rely on.</summary>
public sealed class LevelContentTests
{
    /// <summary>The narrowest window the game is played in (540 x 1080) shows 8 world units across.</summary>
    const float HalfWidth = 3.9f;
    /// <summary>
    /// Lowest and highest world y a plate corner may have; with HalfWidth they form the rectangle
    /// that outlines must stay in, edges included.
    /// </summary>
    const float Bottom = -5.75f, Top = 3.35f;

    /// <summary>
    /// The shape catalogue lies in the same folder and is not a level, so it is left out. Ordinal
    /// order keeps the fault list the same on each machine and makes a duplicate board name the
    /// earlier file.
    /// </summary>
    static IEnumerable<string> Files() =>
        Directory.EnumerateFiles(Content.PathOf("levels"), "*.json")
            .Where(f => Path.GetFileName(f) != ShapeCatalogue.FileName)
            .Order(StringComparer.Ordinal);

    static LevelFile Read(string path)
    {
        Assert.True(LevelLoader.TryParse(Path.GetFileName(path), File.ReadAllText(path), LevelScenes.FindShape, out var level, out var refusal),
            $"{Path.GetFileName(path)}: {refusal}");
        return level;
    }

    [Fact]
    public void EveryLevelFileLoadsAndKeepsTheRules()
    {
        var faults = new List<string>();
        var boards = new Dictionary<string, string>();
        var files = Files().ToList();
        // An empty folder would pass the loop below without checking anything.
        Assert.True(files.Count >= 10, "the levels are missing");
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            var level = Read(path);
            faults.AddRange(LevelValidation.Check(level, LevelScenes.FindShape).Select(f => $"{name}: {f}"));

            // Screws and box holes agree colour by colour and kind by kind.
            var screws = level.Holes().GroupBy(h => h.Hole.ScrewId).ToDictionary(g => g.Key, g => g.Count());
            // A star hole counts under its colour plus 1000, the form a star screw's id has: a
            // star hole of colour 3 needs a screw with id 1003, not 3.
            var holes = level.Boxes.SelectMany(b => b.Kinds().Select(k => b.Color + (k == GameEnums.BoxHole.Star ? 1000 : 0)))
                .GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());
            // The union covers ids found on one side only; the missing side counts as 0, so 3
            // screws with no box hole are reported as 3 for 0.
            foreach (var id in screws.Keys.Union(holes.Keys).Where(id => screws.GetValueOrDefault(id) != holes.GetValueOrDefault(id)))
                faults.Add($"{name}: {screws.GetValueOrDefault(id)} screws of {id} for {holes.GetValueOrDefault(id)} box holes");

            // A key opens one lock: a lock left over could never be opened.
            var locks = level.Holes().Count(h => h.Hole.Lock == "lock");
            var keys = level.Holes().Count(h => h.Hole.Lock == "key");
            // Spare keys pass; only a shortage is a fault.
            if (locks > keys) faults.Add($"{name}: {locks} locks and {keys} keys");
            faults.AddRange(Arrivals(name, level));

            var outlines = level.Plates.Select(p => World(p)).ToList();
            for (var i = 0; i < outlines.Count; i++)
            {
                if (outlines[i].Any(v => MathF.Abs(v.X) > HalfWidth || v.Y < Bottom || v.Y > Top))
                    faults.Add($"{name}: plate {i} reaches outside the board");
                // Starting at i + 1 takes each pair once and never compares a plate with itself.
                // Plates on different layers may cover each other.
                for (var j = i + 1; j < outlines.Count; j++)
                    if (level.Plates[i].Layer == level.Plates[j].Layer && Overlap(outlines[i], outlines[j]))
                        faults.Add($"{name}: plates {i} and {j} overlap on layer {level.Plates[i].Layer}");
            }

            // Two boards are the same when their plates agree in order, shape, layer, position to
            // two decimals and rotation to a whole degree. Holes are not part of the text, so
            // moving only screws does not make a new board.
            var board = string.Join(";", level.Plates.Select(p => $"{p.Shape},{p.X:0.00},{p.Y:0.00},{p.Rotation:0},{p.Layer}"));
            if (boards.TryGetValue(board, out var twin)) faults.Add($"{name}: the same board as {twin}");
            else boards[board] = name;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The level that brings each piece, and the levels that show a help guide over the bottom of the board.</summary>
    static readonly (string Piece, int Level)[] Arrival = [("ice", 16), ("rope", 21), ("toggle", 28), ("lock", 35), ("chain", 51), ("bomb", 61)];

    /// <summary>
    /// Contains each level of Arrival besides 1, 2 and 9, so moving a piece's arrival means
    /// checking this list too.
    /// </summary>
    static readonly int[] Guided = [1, 2, 9, 16, 21, 28, 35, 51, 61];

    /// <summary>A map holds no piece before the level that brings it, and no screw under a help guide.</summary>
    static IEnumerable<string> Arrivals(string name, LevelFile level)
    {
        if (!name.StartsWith("level_", StringComparison.Ordinal)) yield break;
        // The five characters after "level_" are the number: level_00016.json gives 16. Fewer
        // digits there would make the parse throw.
        var map = int.Parse(name[6..11], System.Globalization.CultureInfo.InvariantCulture);
        var holes = level.Holes().Select(h => h.Hole).ToList();
        // Needs an entry for each piece named in Arrival, or the lookup below throws. "lock" is
        // also true for a level that holds only keys, as both use the Lock field.
        var shown = new Dictionary<string, bool>
        {
            ["ice"] = holes.Any(h => h.Ice != null),
            ["rope"] = level.Ropes.Count > 0,
            ["toggle"] = holes.Any(h => h.Toggle != null),
            ["lock"] = holes.Any(h => h.Lock != null),
            ["chain"] = level.Chains.Count > 0,
            ["bomb"] = holes.Any(h => h.Bomb != null),
        };
        foreach (var (piece, arrives) in Arrival)
            if (shown[piece] && map < arrives) yield return $"{name}: a {piece} before level {arrives}";
        if (Guided.Contains(map))
            foreach (var (plate, hole) in level.Holes())
                if (World(plate, new Vector2(hole.X, hole.Y)).Y < -4.95f) yield return $"{name}: a screw under the help guide";
    }

    /// <summary>
    /// Scales, then rotates counter-clockwise by Rotation in degrees, then moves to the plate's
    /// position. With scale 1, a plate at (2, 3) turned by 90 takes local (1, 0) to (2, 4).
    /// </summary>
    static Vector2 World(LevelPlate plate, Vector2 local)
    {
        var (sin, cos) = MathF.SinCos(plate.Rotation * MathF.PI / 180);
        var v = local * plate.Scale;
        return new Vector2(plate.X + v.X * cos - v.Y * sin, plate.Y + v.X * sin + v.Y * cos);
    }

    static Vector2[] World(LevelPlate plate) => [.. LevelScenes.FindShape(plate.Shape)!.Points.Select(v => World(plate, v))];

    /// <summary>An edge crosses an edge, or one outline lies inside the other.</summary>
    static bool Overlap(Vector2[] a, Vector2[] b)
    {
        // One corner of each outline is enough here: if no edges cross, an outline is wholly
        // inside or wholly outside the other.
        if (Outlines.Contains(a, b[0]) || Outlines.Contains(b, a[0])) return true;
        static float Side(Vector2 p, Vector2 q, Vector2 c) => (q.X - p.X) * (c.Y - p.Y) - (q.Y - p.Y) * (c.X - p.X);
        for (var i = 0; i < a.Length; i++)
            for (var j = 0; j < b.Length; j++)
            {
                Vector2 p1 = a[i], p2 = a[(i + 1) % a.Length], q1 = b[j], q2 = b[(j + 1) % b.Length];
                // Edges cross when each separates the other's ends. For (0,0)-(2,0) and
                // (1,-1)-(1,1) both products are -4. A corner or edge that merely touches gives 0,
                // so plates may lie flush.
                if (Side(q1, q2, p1) * Side(q1, q2, p2) < 0 && Side(p1, p2, q1) * Side(p1, p2, q2) < 0) return true;
            }
        return false;
    }
}
