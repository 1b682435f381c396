namespace Quorvandel.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's log. Failures are logged and play goes on; tests and the playtest driver count
/// <see cref="ErrorCount"/> and fail a run that logged any error.
/// </summary>
public static class Log
{
    static readonly Lock gate = new();
    static readonly List<Action<LogLevel, string>> sinks = [];
    static int errorCount;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static int ErrorCount => Volatile.Read(ref errorCount);

    /// <summary>The most recent error, for the driver's last line.</summary>
    public static string? LastError { get; private set; }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        Interlocked.Increment(ref errorCount);
        LastError = message;
        Write(LogLevel.Error, message);
    }

    public static void Exception(Exception e, string where) => Error($"{where}: {e}");

    public static void ResetErrors()
    {
        Interlocked.Exchange(ref errorCount, 0);
        LastError = null;
    }

    static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        Action<LogLevel, string>[] copy;
        lock (gate) copy = [.. sinks];
        foreach (var sink in copy)
            sink(level, message);
    }
}
