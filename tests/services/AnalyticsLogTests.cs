/*
 * Checks what AnalyticsLog writes by reading its files back from a temporary folder. Each test
 * gets its own folder and a clock that moves only by hand from a fixed start, so timestamps can be
 * compared exactly. The log is disposed, or its engine shut down, before the lines are read,
 * because that is when they must all be on disk. Dispose then deletes the folder.
 */
using System.Globalization;
using System.Text.Json;
using Quorvandel.Platform;

namespace Quorvandel.Services.Tests;

/// <summary>The analytics file in the data folder: what is written, in what form, and how it stays small.</summary>
public sealed class AnalyticsLogTests : IDisposable
{
    static readonly DateTimeOffset Start = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    readonly string folder = Directory.CreateTempSubdirectory("quorvandel-analytics-").FullName;
    readonly ManualWallClock clock = new(Start);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string[] Lines(string file = AnalyticsLog.FileName) => File.ReadAllLines(Path.Combine(folder, file));

    /// <summary>
    /// Sorted, because a directory listing promises no order and the tests compare whole lists.
    /// </summary>
    string[] Files() => [.. Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).Order()];

    [Fact]
    public void EachEventIsOneCultureFreeLineStampedByTheGamesClock()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes 1.5 as 1,5, which would spoil the JSON, so the dots expected below show
        // that the thread's culture is ignored.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using (var log = new AnalyticsLog(folder, clock))
            {
                log.LogEvent("res_earn", [new("id_res", "gold \"x\" ü"), new("count", 3L), new("value", 1.5)]);
                clock.Advance(TimeSpan.FromMilliseconds(1250));
                log.LogEvent("bare", []);
                log.Start(new AttributionSettings("secret123456", Production: false, AllowSuppressLog: false, VerboseLog: true, PreinstallTracking: true));
                log.TrackEvent("lv12ab");
                log.TrackAdRevenue(new AdRevenue(AdRevenue.MediationSource, 0.0125, "USD", "net_a", null, "revive"));
            }

            var lines = Lines();
            Assert.Equal("""{"t":"2027-01-06T12:00:00.000Z","kind":"analytics","name":"res_earn","params":{"id_res":"gold \"x\" ü","count":3,"value":1.5}}""", lines[0]);
            Assert.Equal("""{"t":"2027-01-06T12:00:01.250Z","kind":"analytics","name":"bare","params":{}}""", lines[1]);
            Assert.Equal("""{"t":"2027-01-06T12:00:01.250Z","kind":"attribution","name":"start","params":{"environment":"sandbox","verbose_log":true,"allow_suppress_log":false,"preinstall_tracking":true}}""", lines[2]);
            Assert.Equal("""{"token":"lv12ab"}""", JsonDocument.Parse(lines[3]).RootElement.GetProperty("params").GetRawText());
            // The null given to AdRevenue leaves no key behind: network is followed directly by
            // placement.
            Assert.Equal("""{"source":"mediation","amount":0.0125,"currency":"USD","network":"net_a","placement":"revive"}""",
                JsonDocument.Parse(lines[4]).RootElement.GetProperty("params").GetRawText());
            Assert.Equal(5, lines.Length);
            // The token passed to Start must not reach the file in any form of the start line.
            Assert.DoesNotContain("secret123456", File.ReadAllText(Path.Combine(folder, AnalyticsLog.FileName)), StringComparison.Ordinal);
            Assert.Equal([AnalyticsLog.FileName], Files());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AFullFileRollsOverKeepingOneOldFileAndALaterRunAppends()
    {
        // A line with a two-digit n is 83 characters and a line end, so about 11 fit in a file of
        // 1000 bytes, and the 50 events must roll the file over several times.
        const long cap = 1000;
        using (var log = new AnalyticsLog(folder, clock, cap))
            for (var i = 0; i < 40; i++) log.LogEvent("tick", [new("n", (long)i)]);
        using (var log = new AnalyticsLog(folder, clock, cap))
            for (var i = 40; i < 50; i++) log.LogEvent("tick", [new("n", (long)i)]);

        Assert.Equal([AnalyticsLog.OldFileName, AnalyticsLog.FileName], Files());
        Assert.All(Files(), f => Assert.InRange(new FileInfo(Path.Combine(folder, f)).Length, 1, cap));
        // The two files hold the newest events, in order, with none missing between them.
        var numbers = Lines(AnalyticsLog.OldFileName).Concat(Lines())
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetProperty("n").GetInt32()).ToList();
        // With 20 numbers left, for example, they must be exactly 30 to 49. A gap at the rollover
        // or at the second log's start would break the run.
        Assert.Equal(Enumerable.Range(50 - numbers.Count, numbers.Count), numbers);
        Assert.InRange(numbers.Count, 10, 40);
    }

    [Fact]
    public void AttachedToAnEngineItServesTheGameAndFinishesWhenTheRunEnds()
    {
        var engine = new Engine(clock, 1);
        var log = AnalyticsLog.Attach(engine, folder);
        Assert.Same(log, OutsideServices.For(engine).Analytics);
        Assert.Same(log, OutsideServices.For(engine).Attribution);
        for (var i = 0; i < 200; i++) log.LogEvent("level_start", [new("level", (long)i)]);
        // The test never disposes the log itself, so the shutdown alone has to bring all 200 lines
        // to disk.
        engine.Shutdown();
        Assert.Equal(200, Lines().Length);
    }
}
