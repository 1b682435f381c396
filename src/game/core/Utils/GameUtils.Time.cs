using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The clock: Unix seconds in UTC, read from the engine's wall clock, which a test or the driver can move.</summary>
public static partial class GameUtils
{
    public static TimeZoneInfo? timeZoneInfo;

    static GameClock Clock => Engine.Current?.Clock ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Now, as whole Unix seconds, cut to 32 bits.</summary>
    public static int GetUTCNow()
    {
        timeZoneInfo ??= TimeZoneInfo.Utc;
        return unchecked((int)Clock.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>A date as whole Unix seconds; a date not marked as UTC is taken as the device's local time.</summary>
    public static int GetUnixTimeUTC(DateTime date)
    {
        var utc = date.Kind == DateTimeKind.Utc ? date : date - Clock.Wall.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return unchecked((int)(long)Math.Truncate((utc - DateTime.UnixEpoch).TotalSeconds));
    }

    /// <summary>The UTC date of a Unix time, to the millisecond.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero)), DateTimeKind.Utc);

    public static DateTime UnixTimeStampToDateTimeOriginal(double seconds) => UnixTimeStampToDateTime(seconds);
}
