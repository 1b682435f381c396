using System.Globalization;
using System.Text;
using Quorvandel.Game;

namespace Quorvandel.Levels;

/// <summary>A level file as the hand-made ones read: a comment, then a box or a plate a line.</summary>
public static class LevelText
{
    public static string Write(LevelFile level, string note)
    {
        var b = new StringBuilder();
        b.Append("{\n  // ").Append(note).Append(".\n");
        b.Append("  \"time\": ").Append(level.Time).Append(",\n  \"boxes\": [\n");
        b.AppendJoin(",\n", level.Boxes.Select(x => $"    {{ \"color\": {x.Color}, \"holes\": {x.Holes}" + (x.Stars > 0 ? $", \"stars\": {x.Stars}" : "") + " }"));
        b.Append("\n  ],\n  \"plates\": [\n");
        b.AppendJoin(",\n", level.Plates.Select(p =>
            $"    {{ \"shape\": \"{p.Shape}\", \"x\": {N(p.X)}, \"y\": {N(p.Y)}, \"rotation\": {N(p.Rotation)}, \"scale\": {N(p.Scale)}, \"layer\": {p.Layer}, \"color\": \"{p.Color}\",\n      \"holes\": [ "
            + string.Join(", ", p.Holes.Select(h => $"{{ \"x\": {N(h.X)}, \"y\": {N(h.Y)}, \"screw\": {h.Screw}" + (h.Star ? ", \"star\": true" : "") + " }")) + " ] }"));
        b.Append("\n  ],\n  \"solution\": [").AppendJoin(", ", level.Solution).Append("]\n}\n");
        return b.ToString();
    }

    static string N(float v) => Math.Round(v, 3).ToString(CultureInfo.InvariantCulture);
}
