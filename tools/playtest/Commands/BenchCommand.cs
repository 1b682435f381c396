using System.Globalization;
using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Commands;

/// <summary>Prints the performance figures, one "name value unit" a line. Measured, never asserted.</summary>
static class BenchCommand
{
    public static int Execute(GameOptions options)
    {
        using var session = new GameSession(options);
        try
        {
            foreach (var (name, value, unit) in session.Bench())
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
            return Program.Held;
        }
        catch (PlaytestFailure e)
        {
            return Failure.Report(session, $"bench: {e.Message}");
        }
    }
}
