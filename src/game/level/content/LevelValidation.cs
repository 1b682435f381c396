/*
 * Checks a parsed level against the authoring rules and gathers the faults as text, so an author
 * sees them together instead of one per attempt. Check runs boxes, plates, ropes, chains, colour
 * balance and solution in turn, all adding to one list; an empty list means the level passes. A
 * fault does not stop the later checks, so each has to guard its own indexes against values
 * already reported. Screws are known by their number in Holes() order, which ropes, chains and the
 * solution all refer to.
 */
using System.Numerics;

namespace Quorvandel.Game;

/// <summary>
/// The authoring rules of a level, checked whole: the loader refuses a file that breaks any, and the
/// content tests hold every committed level to them. Each fault names its place in the file.
/// </summary>
public static class LevelValidation
{
    /// <summary>
    /// Colours run from 1, so tables indexed by colour have one row more than this and leave row 0
    /// unused.
    /// </summary>
    public const int Colours = 12;
    public const int MaxBoxHoles = 8;

    /// <summary>How far a hole's centre must sit inside its plate's edge, in the plate's units.</summary>
    public const float HoleMargin = 0.2f;

    /// <summary>
    /// The shapes function returns null for an unknown outline name, which becomes a fault of the
    /// plate.
    /// </summary>
    public static List<string> Check(LevelFile level, Func<string, ShapeOutline?> shapes)
    {
        var faults = new List<string>();
        if (level.Time < -1) faults.Add($"time {level.Time}: give seconds, or -1 for no timer");
        CheckBoxes(level, faults);
        CheckPlates(level, shapes, faults);
        var count = level.Holes().Count();
        // Maps a screw to the rope or chain that tied it first; ropes and the free ends of chains
        // share it, so a clash between the two kinds is found as well.
        var tied = new Dictionary<int, string>();
        for (var i = 0; i < level.Ropes.Count; i++)
        {
            var rope = level.Ropes[i];
            // Skipped once reported, since the two ends read below may not exist.
            if (rope.Length != 2) { faults.Add($"rope {i}: name two screws"); continue; }
            Tie(level, rope[0], rope[1], $"rope {i}", count, tied, faults);
        }
        // A held screw may hang on several chains; each free end and each rope end is tied once.
        var held = new Dictionary<int, string>();
        for (var i = 0; i < level.Chains.Count; i++)
        {
            var (start, attach) = (level.Chains[i].Start, level.Chains[i].Attach);
            // For such a pair Tie stops at its range or self-tie test, so it reports the fault and
            // ties nothing.
            if (start == attach || start < 0 || start >= count || attach < 0 || attach >= count)
            {
                Tie(level, start, attach, $"chain {i}", count, tied, faults);
                continue;
            }
            Tie(level, start, null, $"chain {i}", count, tied, faults);
            // This sees only ropes and chains up to this one; a later chain whose free end is this
            // screw is caught after the loop.
            if (tied.TryGetValue(attach, out var other)) faults.Add($"chain {i}: screw {attach} is tied already by {other}");
            else if (!held.ContainsKey(attach))
            {
                held[attach] = $"chain {i}";
                // Checked when the screw is first held, so several chains on one screw do not
                // repeat the fault.
                Plain(level, attach, $"chain {i}", faults);
            }
        }
        // With chain 0 from 1 to 2 and chain 1 from 2 to 3, screw 2 is held before it is tied, and
        // is reported here as "chain 1: screw 2 is held already by chain 0".
        foreach (var (screw, what) in held)
            if (tied.TryGetValue(screw, out var other) && other != what) faults.Add($"{other}: screw {screw} is held already by {what}");
        CheckBalance(level, faults);
        CheckSolution(level, count, faults);
        return faults;
    }

    static void CheckBoxes(LevelFile level, List<string> faults)
    {
        if (level.Boxes.Count == 0) faults.Add("boxes: a level needs at least one box");
        for (var i = 0; i < level.Boxes.Count; i++)
        {
            var box = level.Boxes[i];
            if (box.Color is < 1 or > Colours) faults.Add($"box {i}: colour {box.Color} is not 1 to {Colours}");
            if (box.Holes is < 1 or > MaxBoxHoles) faults.Add($"box {i}: {box.Holes} holes; a box has 1 to {MaxBoxHoles}");
            if (box.Stars < 0 || box.Stars > box.Holes) faults.Add($"box {i}: {box.Stars} star holes of {box.Holes}");
        }
    }

    static void CheckPlates(LevelFile level, Func<string, ShapeOutline?> shapes, List<string> faults)
    {
        if (level.Plates.Count == 0) faults.Add("plates: a level needs at least one plate");
        // Runs on across plates and steps with each hole, so it matches the numbering of Holes().
        var screw = 0;
        for (var p = 0; p < level.Plates.Count; p++)
        {
            var plate = level.Plates[p];
            var shape = shapes(plate.Shape);
            if (shape == null) faults.Add($"plate {p}: no shape named '{plate.Shape}' in the catalogue");
            if (plate.Layer is < 1 or > BoardLayers.Max) faults.Add($"plate {p}: layer {plate.Layer} is not 1 to {BoardLayers.Max}");
            if (Platform.Color.FromHtml(plate.Color) == null) faults.Add($"plate {p}: colour '{plate.Color}' is not #RRGGBB");
            // Written as a negation so that NaN, which fails every comparison, is refused too.
            if (!(plate.Scale > 0)) faults.Add($"plate {p}: scale {plate.Scale} must be above 0");
            for (var h = 0; h < plate.Holes.Count; h++, screw++)
            {
                var hole = plate.Holes[h];
                var place = $"plate {p}, hole {h} (screw {screw})";
                if (hole.Screw is < 1 or > Colours) faults.Add($"{place}: screw colour {hole.Screw} is not 1 to {Colours}");
                CheckSpecial(hole, place, faults);
                var spot = new Vector2(hole.X, hole.Y);
                // The spot is in the outline's own units, before the plate's scale and rotation; a
                // distance of exactly HoleMargin passes.
                if (shape != null && (!Outlines.Contains(shape.Points, spot) || Outlines.EdgeDistance(shape.Points, spot) < HoleMargin))
                    faults.Add($"{place}: ({hole.X}, {hole.Y}) is not well inside '{plate.Shape}'");
            }
        }
    }

    static void CheckSpecial(LevelHole hole, string place, List<string> faults)
    {
        // Counts pieces by presence, so a toggle of 0 counts. The scene builder takes only the
        // first of ice, toggle, bomb and lock, and a second would be lost without a word.
        var kinds = (hole.Ice != null ? 1 : 0) + (hole.Toggle != null ? 1 : 0) + (hole.Bomb != null ? 1 : 0) + (hole.Lock != null ? 1 : 0);
        if (kinds > 1) faults.Add($"{place}: a screw carries one special piece at most");
        // A null never matches "is < 1", so a hole without ice passes while an ice of 0 is
        // refused.
        if (hole.Ice is < 1) faults.Add($"{place}: ice of {hole.Ice} turns; give 1 or more");
        if (hole.Toggle is not (null or 0 or 1)) faults.Add($"{place}: toggle {hole.Toggle}; give 0 (closed) or 1 (open)");
        if (hole.Bomb is < 1) faults.Add($"{place}: a bomb of {hole.Bomb} turns; give 1 or more");
        if (hole.Lock is not (null or "lock" or "key")) faults.Add($"{place}: lock '{hole.Lock}'; give \"lock\" or \"key\"");
    }

    /// <summary>
    /// A rope or chain: two different screws of the level, each tied once and carrying nothing else.
    /// With <paramref name="b"/> null only <paramref name="a"/> is tied (a chain's free end).
    /// </summary>
    static void Tie(LevelFile level, int a, int? b, string what, int count, Dictionary<int, string> tied, List<string> faults)
    {
        // Comparisons with a null b are false, so a chain's free end is judged on a alone.
        if (a < 0 || a >= count || b < 0 || b >= count) { faults.Add($"{what}: screws {a} and {b}; the level has 0 to {count - 1}"); return; }
        if (a == b) { faults.Add($"{what}: ties screw {a} to itself"); return; }
        ReadOnlySpan<int> ends = b is { } other ? [a, other] : [a];
        foreach (var s in ends)
        {
            // The first tie keeps the screw: ropes 0-1 and 1-2 give one fault, against rope 1, and
            // screw 1 stays with rope 0.
            if (tied.TryGetValue(s, out var before)) faults.Add($"{what}: screw {s} is tied already by {before}");
            else tied[s] = what;
            Plain(level, s, what, faults);
        }
    }

    /// <summary>
    /// Tying overwrites the hole's special kind in the scene, so another piece there would be lost.
    /// The screw number must already be in range, or ElementAt throws.
    /// </summary>
    static void Plain(LevelFile level, int screw, string what, List<string> faults)
    {
        var hole = level.Holes().ElementAt(screw).Hole;
        if (hole.Ice != null || hole.Toggle != null || hole.Bomb != null || hole.Lock != null)
            faults.Add($"{what}: screw {screw} carries another special piece");
    }

    /// <summary>Every box hole gets a screw of its colour and grade, and every screw a hole.</summary>
    static void CheckBalance(LevelFile level, List<string> faults)
    {
        // Rows are colours; column 0 counts plain, column 1 star.
        var holes = new int[Colours + 1, 2];
        var screws = new int[Colours + 1, 2];
        foreach (var box in level.Boxes)
            if (box.Color is >= 1 and <= Colours)
            {
                // A box of 4 holes with 1 star asks for 3 plain screws and 1 star screw. Max keeps
                // a box with more stars than holes from counting below zero.
                holes[box.Color, 0] += Math.Max(0, box.Holes - box.Stars);
                holes[box.Color, 1] += Math.Max(0, box.Stars);
            }
        foreach (var (_, hole) in level.Holes())
            if (hole.Screw is >= 1 and <= Colours) screws[hole.Screw, hole.Star ? 1 : 0]++;
        // The counts must be equal, so spare screws are a fault just as missing ones are.
        for (var c = 1; c <= Colours; c++)
            for (var star = 0; star < 2; star++)
                if (holes[c, star] != screws[c, star])
                    faults.Add($"colour {c}: {screws[c, star]} {(star == 1 ? "star" : "plain")} screws for {holes[c, star]} such box holes");
    }

    /// <summary>
    /// Tests that the solution names each screw exactly once, not that its order wins. With 3
    /// screws, the taps 2, 2, 5 give three faults: 2 is tapped twice, 5 is out of range, and 0 and
    /// 1 are never tapped.
    /// </summary>
    static void CheckSolution(LevelFile level, int count, List<string> faults)
    {
        var seen = new bool[count];
        foreach (var s in level.Solution)
        {
            if (s < 0 || s >= count) faults.Add($"solution: screw {s}; the level has 0 to {count - 1}");
            else if (seen[s]) faults.Add($"solution: screw {s} is tapped twice");
            else seen[s] = true;
        }
        var missing = Enumerable.Range(0, count).Where(s => !seen[s]).ToList();
        if (missing.Count > 0) faults.Add($"solution: never taps screws {string.Join(", ", missing)}");
    }
}
