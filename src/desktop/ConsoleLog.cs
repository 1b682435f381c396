using Quorvandel.Platform;

namespace Quorvandel.Desktop;

/// <summary>Writes the game's log to the terminal: warnings and errors to stderr, the rest to stdout.</summary>
static class ConsoleLog
{
    static readonly Lock gate = new();

    public static void Attach(LogLevel minimum)
    {
        Log.MinimumLevel = minimum;
        Log.AddSink(Write);
    }

    static void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        // The audio thread logs too; keep lines whole.
        lock (gate) writer.WriteLine($"{Label(level)}: {message}");
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
