/*
 * Reads the marks file into recording frames, the taps in file order and the win, and refuses a
 * file that lacks either.
 */
using System.Globalization;

namespace Quorvandel.SoundCheck;

/// <summary>The moments of play, as frames of the recording: how much sound had been written at each.</summary>
sealed record Marks(IReadOnlyList<(int Frame, bool Fills)> Taps, int Win)
{
    public static Marks Read(string path, int frameBytes)
    {
        // Null means no win line yet, since 0 is a valid frame; a later win replaces an earlier
        // one.
        int? win = null;
        var taps = new List<(int, bool)>();
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            // Parsed as long because a byte count can exceed int. Division rounds down: 1604 bytes
            // at 8 a frame is frame 200.
            var frame = (int)(long.Parse(parts[1], CultureInfo.InvariantCulture) / frameBytes);
            switch (parts[0])
            {
                case "tap": taps.Add((frame, parts.Length > 2 && parts[2] == "fills")); break;
                case "win": win = frame; break;
                default: throw new FormatException($"{path}: unknown mark \"{line}\"");
            }
        }
        if (win == null || taps.Count == 0)
            throw new FormatException($"{path}: needs the taps and a win");
        return new Marks(taps, win.Value);
    }
}
