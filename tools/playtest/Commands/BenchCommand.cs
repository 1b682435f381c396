/*
 * Checks the level range and the part name, then runs the bench and prints its rows. Bad arguments
 * return the usage code before a bench is created. A playtest or script failure while the rows are
 * produced becomes a reported failure, and other exceptions pass through.
 */
using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Commands;

/// <summary>Prints the performance figures, one "name value unit" a line. Measured, never asserted.</summary>
static class BenchCommand
{
    /// <summary>Every figure; or, in a child of the bench, the rows of one <paramref name="part"/>.</summary>
    public static int Execute(GameOptions options, string? part, string heapLevels)
    {
        var range = heapLevels.Split('-');
        // Both ends are inclusive in the check: "20-20" passes, while "20", "0-5" and "30-20" are
        // refused. A minus sign splits too, so "-5-10" has three pieces and fails.
        if (range.Length != 2 || !int.TryParse(range[0], CultureInfo.InvariantCulture, out var from)
            || !int.TryParse(range[1], CultureInfo.InvariantCulture, out var to) || from < 1 || to < from)
        {
            Console.Error.WriteLine($"--heap-levels must be FROM-TO, such as 20-200, not '{heapLevels}'");
            return Program.BadUsage;
        }
        if (part != null && !GameBench.AllParts.Contains(part))
        {
            Console.Error.WriteLine($"--part must be one of {string.Join(", ", GameBench.AllParts)}, not '{part}'");
            return Program.BadUsage;
        }
        using var bench = new GameBench(options, from, to);
        try
        {
            foreach (var (name, value, unit) in part == null ? bench.Rows() : bench.Part(part))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
                // Flushed row by row so that a reader on a pipe gets each figure at once, and
                // keeps those already printed if a later one fails.
                Console.Out.Flush();
            }
            return Program.Held;
        }
        catch (Exception e) when (e is PlaytestFailure or ScriptError)
        {
            return Failure.Report(bench.Current, $"bench: {e.Message}");
        }
    }
}
