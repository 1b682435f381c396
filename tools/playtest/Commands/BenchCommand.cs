using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Commands;

/// <summary>Prints the performance figures, one "name value unit" a line. Measured, never asserted.</summary>
static class BenchCommand
{
    public static int Execute(GameOptions options)
    {
        using var bench = new GameBench(options);
        try
        {
            foreach (var (name, value, unit) in bench.Rows())
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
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
