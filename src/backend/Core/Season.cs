namespace Quorvandel.Backend;

/// <summary>
/// The tournament's season, as the game reckons it: one UTC day from 01:00:00 to the next day's
/// 00:50:00. The game takes today's date at 01:00 as the start, so from 00:00 to 01:00 no season runs.
/// </summary>
static class Season
{
    public const long Length = 24 * 3600 - 10 * 60;

    /// <summary>The start of the season running at <paramref name="now"/> (Unix seconds), or null out of season.</summary>
    public static long? At(DateTimeOffset now)
    {
        var start = Start(now);
        return now.ToUnixTimeSeconds() >= start ? start : null;
    }

    /// <summary>Today's UTC date at 01:00, in Unix seconds.</summary>
    public static long Start(DateTimeOffset now) =>
        new DateTimeOffset(now.UtcDateTime.Date.AddHours(1), TimeSpan.Zero).ToUnixTimeSeconds();

    public static long End(long start) => start + Length;
}
