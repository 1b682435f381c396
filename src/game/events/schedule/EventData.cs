using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// One event of the schedule: which event, its title's text key, and its window from the start for
/// its length. The dates are UTC wall-clock times.
/// </summary>
public sealed class EventData
{
    /// <summary>How dates are written in the stored copy of the running event; it reads back to the second.</summary>
    public const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    // What the schedule's documents may write; a zone mark of "Z" is allowed, none is read as UTC too.
    static readonly string[] DateForms = [DateFormat, "yyyy-MM-dd'T'HH:mm:ss'Z'", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd"];

    public int Id;
    public bool IsLoop;
    public string Key_Name = "";
    public DateTime StartDate;
    public DateTime EndDate;
    public int timeEvent;

    /// <summary>Fills the record from an event object of the schedule or of the stored copy; the end is always start plus length.</summary>
    /// <exception cref="FormatException">The start date does not read as a date.</exception>
    public EventData ParseData(Dictionary<string, object?>? data, bool isLoop)
    {
        IsLoop = isLoop;
        Id = data.GetInt("id");
        Key_Name = data.GetString("event_name") ?? "";
        StartDate = ParseDate(data.GetString("start_date"));
        timeEvent = data.GetInt("time_event");
        EndDate = StartDate.AddSeconds(timeEvent);
        return this;
    }

    /// <summary>The record as it is stored while it runs.</summary>
    public Dictionary<string, object?> GetJson() => new()
    {
        ["id"] = Id,
        ["is_loop"] = IsLoop ? 1 : 0,
        ["event_name"] = Key_Name,
        ["start_date"] = FormatDate(StartDate),
        ["end_date"] = FormatDate(EndDate),
        ["time_event"] = timeEvent,
    };

    /// <summary>Running at <paramref name="now"/>: from its start, up to but not at its end.</summary>
    public bool IsRunning(DateTime now) => StartDate <= now && now < EndDate;

    /// <summary>Moves the window to start at <paramref name="start"/>, keeping its length.</summary>
    public void MoveTo(DateTime start)
    {
        StartDate = start;
        EndDate = start.AddSeconds(timeEvent);
    }

    public static DateTime ParseDate(string? text) =>
        DateTime.TryParseExact(text?.Trim(), DateForms, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? DateTime.SpecifyKind(date, DateTimeKind.Utc)
            : throw new FormatException($"'{text}' is not a date of the event schedule");

    public static string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "event {0} '{1}'{2} from {3} to {4}",
        Id, Key_Name, IsLoop ? " (loop)" : "", FormatDate(StartDate), FormatDate(EndDate));
}
