namespace Quorvandel.Platform;

/// <summary>
/// The one clock of a run. Every frame is a fixed 1/60 s step of real time; scaled time follows
/// <see cref="TimeScale"/>. The wall clock comes from a <see cref="TimeProvider"/> that a test or the
/// playtest driver can move, so countdowns, offers and daily resets all see the same "now".
/// </summary>
public sealed class GameClock
{
    public const float StepSeconds = 1f / 60f;

    public GameClock(TimeProvider wall) => Wall = wall;

    public TimeProvider Wall { get; }

    /// <summary>Scaled seconds of the current frame (0 while paused by a time scale of 0).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start, as counted by frames.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public DateTimeOffset UtcNow => Wall.GetUtcNow();

    internal void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = StepSeconds;
        DeltaTime = StepSeconds * Math.Max(0f, TimeScale);
        Time += DeltaTime;
        RealTime += UnscaledDeltaTime;
    }
}

/// <summary>Shortcuts to the running engine's clock, for game code that reads time often.</summary>
public static class Time
{
    static GameClock Clock => Engine.Current?.Clock ?? throw new InvalidOperationException("No engine is running.");

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static double Now => Clock.Time;
    public static double RealNow => Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static DateTimeOffset UtcNow => Clock.UtcNow;
}

/// <summary>A wall clock that only moves when told to: the virtual clock of tests and the playtest driver.</summary>
public sealed class ManualWallClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => now += by;

    public void Set(DateTimeOffset value) => now = value;
}

/// <summary>Wall-clock measurements for benchmarks and logs, kept here so the game never reads the system clock.</summary>
public static class Perf
{
    public static long Timestamp => System.Diagnostics.Stopwatch.GetTimestamp();

    public static double MillisecondsSince(long start) =>
        (System.Diagnostics.Stopwatch.GetTimestamp() - start) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    public static TimeProvider SystemClock => TimeProvider.System;
}
