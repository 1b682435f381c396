using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>Which scheduled event runs, and how the loop events roll on past their windows.</summary>
public sealed class EventScheduleTests
{
    /// <summary>Day 0 of the tables below.</summary>
    static readonly DateTime Day0 = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Events are written "id:first day-last day", main events and loop events in schedule order, and
    /// the stored running event (a loop event) the same way. Given the time now in days, the running
    /// event and both lists as the choice leaves them.
    /// </summary>
    [Theory]
    [InlineData("", "1:0-7,2:7-14,3:14-21", "", 16, "3:14-21", "", "3:14-21,1:7-14,2:14-21")] // the passed ones roll on, each after the one before
    [InlineData("", "1:0-7", "", 0, "1:0-7", "", "1:0-7")] // its start is running
    [InlineData("5:0-3", "", "", 3, "", "5:0-3", "")] // its end is not
    [InlineData("", "1:0-7", "", 365.5, "1:364-371", "", "1:364-371")] // a weekly loop, a year on
    [InlineData("5:0-10,6:0-8", "1:0-7", "", 3, "5:0-10", "5:0-10,6:0-8", "1:0-7")] // the first main event of the document wins
    [InlineData("6:0-3", "1:0-7", "", 1, "6:0-3", "6:0-3", "1:0-7")] // a main event wins over a loop event
    [InlineData("6:2-8", "1:0-7", "", 3, "1:0-7", "6:7-13", "1:0-7")] // one starting within the loop event's window waits for its end
    [InlineData("", "1:0-7,2:30-37", "", 16, "", "", "2:30-37,1:7-14")] // rolled, and still nothing runs
    [InlineData("5:0-3", "1:0-7", "", 8, "1:3-10", "5:0-3", "1:3-10")] // a main event at the loop's old start pushes it past itself
    [InlineData("5:2-4", "1:0-7", "", 8, "5:7-9", "5:7-9", "1:7-14")] // one later in its old window moves to the window's end
    [InlineData("5:10-12", "1:0-7", "", 8, "1:7-14", "5:14-16", "1:7-14")] // one inside the new head's window moves to its end
    [InlineData("5:7-9", "1:0-7", "", 8, "5:7-9", "5:7-9", "1:7-14")] // one at the new head's start stays
    [InlineData("", "1:0-7", "9:1-20", 8, "9:1-20", "", "1:0-7")] // a stored event runs to its end, listed or not
    [InlineData("", "1:0-7", "9:1-5", 8, "1:7-14", "", "1:7-14")] // once it has ended the schedule chooses again
    public void TheRunningEventAndTheRollOver(string mains, string loops, string stored, double now, string running, string mainsAfter, string loopsAfter) =>
        FreshGame.Run(static (string mains, string loops, string stored, double now, string running, string mainsAfter, string loopsAfter) =>
        {
            using var game = new GameHarness(now: new DateTimeOffset(Day0.AddDays(now)));
            if (stored.Length > 0) GameUtils.SaveDataPref(EventManager.KEY_PREF_EVENT_RUNING, Event(stored, loop: true).ToJson());
            EventManager.ParseEventList(new Dictionary<string, object?>
            {
                ["main_events"] = Events(mains, loop: false),
                ["loop_events"] = Events(loops, loop: true),
            });

            var chosen = EventManager.GetEventRuning();
            Assert.Equal(running, chosen == null ? "" : Days(chosen));
            Assert.Equal(mainsAfter, string.Join(",", EventManager.mainEvents.Select(Days)));
            Assert.Equal(loopsAfter, string.Join(",", EventManager.loopEvents.Select(Days)));
            var kept = GameUtils.GetStringPref(EventManager.KEY_PREF_EVENT_RUNING).ToDictionary()!;
            Assert.Equal(running, kept.Count == 0 ? "" : Days(new EventData().ParseData(kept, kept.GetInt("is_loop") == 1)));
        }, mains, loops, stored, now, running, mainsAfter, loopsAfter);

    [Fact]
    public void ASchedulesDocumentThatCannotBeReadLeavesTheOfflineCopyToStand() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        // Without a list, or with a start that is no date, a document does not load.
        Assert.Throws<InvalidDataException>(() => EventManager.ParseEventList(new() { ["main_events"] = new List<object?>() }));
        Assert.Throws<FormatException>(() => EventManager.ParseEventList(new()
        {
            ["main_events"] = new List<object?>(),
            ["loop_events"] = new List<object?> { new Dictionary<string, object?> { ["id"] = 1, ["start_date"] = "next monday", ["time_event"] = 60 } },
        }));
        Assert.False(EventManager.IsInit);
        GameUtils.SaveDataPref(FirebaseConstant.CONFIG_EVENT, """{"loop_events":[]}""");
        GameStatic.InitOffLineData();
        Assert.True(EventManager.IsInit);
        // The game's own schedule: one weekly loop from a Monday, so one week's journey always runs.
        Assert.Equal("event 1 'sweet_journey_title' (loop) from 2027-01-04T00:00:00 to 2027-01-11T00:00:00", EventManager.GetEventRuning()!.ToString());
    });

    static List<object?> Events(string text, bool loop) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e => (object?)Event(e, loop))];

    static Dictionary<string, object?> Event(string text, bool loop)
    {
        var (id, span) = (text.Split(':')[0], text.Split(':')[1].Split('-'));
        var start = Day0.AddDays(int.Parse(span[0], CultureInfo.InvariantCulture));
        var data = new Dictionary<string, object?>
        {
            ["id"] = int.Parse(id, CultureInfo.InvariantCulture),
            ["event_name"] = "sweet_journey_title",
            ["start_date"] = EventData.FormatDate(start),
            ["time_event"] = (int.Parse(span[1], CultureInfo.InvariantCulture) - int.Parse(span[0], CultureInfo.InvariantCulture)) * 86400,
        };
        if (loop) data["is_loop"] = 1;
        return data;
    }

    static string Days(EventData e) => string.Format(CultureInfo.InvariantCulture, "{0}:{1}-{2}", e.Id, (e.StartDate - Day0).TotalDays, (e.EndDate - Day0).TotalDays);
}
