/*
 * Runs one journey up to a wanted level and turns its outcome into an exit code. A target below 1
 * is refused before any game is made. A run that throws goes to Failure.Report; one that finishes
 * prints its totals and resource rows first, then fails if Mismatches names any resource.
 */
using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Commands;

/// <summary>A new player's journey from a fresh install to a level: a line a level, then a summary with the resource sums.</summary>
static class JourneyCommand
{
    public static int Execute(GameOptions options, int toLevel, double pace)
    {
        if (toLevel < 1)
        {
            Console.Error.WriteLine($"--to must be 1 or above, not {toLevel}");
            return Program.BadUsage;
        }
        using var journey = new Journey(options, Console.Out, pace);
        JourneyResult result;
        // Both exceptions are reported inside the method, while the using declaration still keeps
        // the journey and its session undisposed, so the screenshot can be taken.
        try { result = journey.Run(toLevel); }
        catch (ScriptError e) { return Failure.Report(journey.Session, $"journey {e.Message}"); }
        catch (PlaytestFailure e) { return Failure.Report(journey.Session, $"journey {e.Message}"); }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"journey: {result.Levels} levels, {result.Days} days, {result.Restarts} restarts, {result.Kills} kills, {result.Replayed} replayed after a stuck solution, {result.WallTime.TotalSeconds:0} s"));
        Console.WriteLine($"visited ({result.Visited.Length}): {string.Join(", ", result.Visited)}");
        // The union keeps a resource that only one side knows; the missing side prints as 0.
        // Ordinal order keeps the rows comparable between runs.
        foreach (var key in result.Held.Keys.Union(result.Sums.Keys).Order(StringComparer.Ordinal))
            Console.WriteLine(JourneyResult.Unheld.Contains(key)
                ? string.Create(CultureInfo.InvariantCulture, $"resource {key}: earned less spent {result.Sums.GetValueOrDefault(key)} (not compared)")
                : string.Create(CultureInfo.InvariantCulture, $"resource {key}: held {result.Held.GetValueOrDefault(key)}, earned less spent {result.Sums.GetValueOrDefault(key)}"));
        var wrong = result.Mismatches();
        if (wrong.Length == 0) return Program.Held;
        Console.Error.WriteLine($"FAILED the holdings differ from the analytics: {string.Join(", ", wrong)}");
        return Program.Failed;
    }
}
