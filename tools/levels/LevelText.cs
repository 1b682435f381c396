/*
 * Builds a level's JSON by hand under a leading comment line, so key order, line breaks and commas
 * are all decided here, and readers must accept comments.
 */
using System.Globalization;
using System.Text;
using Quorvandel.Game;

namespace Quorvandel.Levels;

/// <summary>A level file as the hand-made ones read: a comment, then a box or a plate a line.</summary>
public static class LevelText
{
    /// <summary>
    /// The note follows // on one line, so a line break in it would spill into the JSON.
    /// </summary>
    public static string Write(LevelFile level, string note)
    {
        var b = new StringBuilder();
        b.Append("{\n  // ").Append(note).Append(".\n");
        b.Append("  \"time\": ").Append(level.Time).Append(",\n  \"boxes\": [\n");
        b.AppendJoin(",\n", level.Boxes.Select(x => $"    {{ \"color\": {x.Color}, \"holes\": {x.Holes}" + (x.Stars > 0 ? $", \"stars\": {x.Stars}" : "") + " }"));
        b.Append("\n  ],\n  \"plates\": [\n");
        // Ropes and chains name screws by position, counted plate by plate, then hole by hole, so
        // list order must be kept.
        b.AppendJoin(",\n", level.Plates.Select(p =>
            $"    {{ \"shape\": \"{p.Shape}\", \"x\": {N(p.X)}, \"y\": {N(p.Y)}, \"rotation\": {N(p.Rotation)}, \"scale\": {N(p.Scale)}, \"layer\": {p.Layer}, \"color\": \"{p.Color}\",\n      \"holes\": [ "
            + string.Join(", ", p.Holes.Select(h => $"{{ \"x\": {N(h.X)}, \"y\": {N(h.Y)}, \"screw\": {h.Screw}" + (h.Star ? ", \"star\": true" : "") + Piece(h) + " }")) + " ] }"));
        b.Append("\n  ],\n");
        // Each optional section brings its own trailing comma, since the solution always follows.
        if (level.Ropes.Count > 0) b.Append("  \"ropes\": [").AppendJoin(", ", level.Ropes.Select(r => $"[{r[0]}, {r[1]}]")).Append("],\n");
        if (level.Chains.Count > 0) b.Append("  \"chains\": [").AppendJoin(", ", level.Chains.Select(c => $"{{ \"start\": {c.Start}, \"attach\": {c.Attach} }}")).Append("],\n");
        b.Append("  \"solution\": [").AppendJoin(", ", level.Solution).Append("]\n}\n");
        return b.ToString();
    }

    /// <summary>
    /// Only the first piece set is written, in the order ice, toggle, bomb, lock.
    /// </summary>
    static string Piece(LevelHole h) =>
        h.Ice is { } ice ? $", \"ice\": {ice}"
        : h.Toggle is { } toggle ? $", \"toggle\": {toggle}"
        : h.Bomb is { } bomb ? $", \"bomb\": {bomb}"
        : h.Lock is { } kit ? $", \"lock\": \"{kit}\""
        : "";

    /// <summary>
    /// Rounding hides float noise: 0.1f widens to 0.10000000149 and prints as 0.1. The invariant
    /// culture keeps a decimal comma out of the JSON.
    /// </summary>
    static string N(float v) => Math.Round(v, 3).ToString(CultureInfo.InvariantCulture);
}
