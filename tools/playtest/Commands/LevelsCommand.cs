using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Commands;

/// <summary>Plays each map's stored solution from a fresh game; a line a map; fails unless all are won.</summary>
static class LevelsCommand
{
    public static int Execute(GameOptions options, string? range, double pace)
    {
        if (!TryRange(range, LastMap(options), out var first, out var last))
        {
            Console.Error.WriteLine($"a range is FROM-TO, such as 1-10, not '{range}'");
            return Program.BadUsage;
        }
        var failed = 0;
        for (var level = first; level <= last; level++)
        {
            using var game = new GameSession(options);
            try
            {
                game.SetPref("level", level.ToString(CultureInfo.InvariantCulture));
                game.Start();
                var begin = game.Frames;
                ScriptRunner.EnterLevel(game);
                ScriptRunner.Solve(game, pace);
                game.RunUntil(() => game.LevelResult() != "None", "the level to end");
                var result = game.LevelResult();
                var seconds = (game.Frames - begin) / (double)GameSession.FramesPerSecond;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level}: {result.ToLowerInvariant()} after {seconds:0.0} s"));
                if (result != "Win") failed++;
            }
            catch (PlaytestFailure e)
            {
                Console.WriteLine($"level {level}: failed: {e.Message}");
                failed++;
                if (level == last) return Failure.Report(game, $"level {level}: {e.Message}");
            }
        }
        if (failed == 0) return Program.Held;
        Console.Error.WriteLine($"FAILED {failed} of {last - first + 1} levels were not won");
        return Program.Failed;
    }

    /// <summary>The last map of the unbroken run of level files from map 1 on.</summary>
    static int LastMap(GameOptions options)
    {
        var content = options.ContentFolder ?? FindContent();
        var map = 0;
        while (content != null && File.Exists(Path.Combine(content, "levels", $"level_{map + 1:00000}.json"))) map++;
        return Math.Max(1, map);
    }

    static string? FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "fonts"))) return Path.Combine(dir.FullName, "content");
        return null;
    }

    static bool TryRange(string? range, int lastMap, out int first, out int last)
    {
        first = 1;
        last = lastMap;
        if (range == null) return true;
        var parts = range.Split('-');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }
}
