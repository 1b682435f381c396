/*
 * Measures two figures of the backend and yields them as name, value and unit, for the agent's
 * bench to print as rows. One bench calls the backend in process and times single board reads; the
 * other starts a real HTTP host and times a burst of parallel reports. Both use the same options,
 * a clock that the bench never moves, and a code of 1 as the mark of an accepted call. A refused
 * call or a wrong count throws, so a figure comes out only when the work behind it was done.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Quorvandel.Backend;
using Quorvandel.Platform;
using Quorvandel.Services;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Quorvandel.Playtest.Agent;

/// <summary>
/// The backend's figures, each in a temporary folder of its own: the level board read with a full
/// community stored, and win reports over HTTP from many clients at once, every one of them counted
/// back out of the database.
/// </summary>
static class BackendBench
{
    const int StoredPlayers = 100_000;
    const int BoardReads = 400;
    const int Clients = 32;
    const int ReportsPerClient = 100;

    static readonly DateTimeOffset noon = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A lazy iterator: each bench runs only when the caller asks for its row, so an exception
    /// surfaces in the caller's loop, after earlier rows were handed over.
    /// </summary>
    public static IEnumerable<(string name, double value, string unit)> Run()
    {
        yield return ("top_level_ms_p99", TopLevelP99(), "ms");
        yield return ("win_reports_per_s", WinReportsPerSecond(), "reports/s");
    }

    /// <summary>getTopLevel through the cloud client and the in-process backend, with 100,000 players stored.</summary>
    static double TopLevelP99()
    {
        var folder = Directory.CreateTempSubdirectory("quorvandel-bench-top-").FullName;
        try
        {
            var clock = new ManualWallClock(noon);
            // The simulated players are ordinary rows of the board: the quickest way to store a crowd.
            using var backend = new LocalBackend(Options(folder, clock) with
            {
                Rivals = StoredPlayers,
                RivalNamesFile = Content.PathOf("text", "player_names.json"),
            });
            var client = new CloudClient(backend, folder, clock);
            client.SignInAnonymouslyAsync().GetAwaiter().GetResult();
            Report(client, 40);
            var times = new double[BoardReads];
            // Starts at -40, so the first 40 reads warm up the path: they are checked like the
            // rest but leave no time in the array.
            for (var i = -BoardReads / 10; i < BoardReads; i++)
            {
                var start = Perf.Timestamp;
                // Parsing the reply falls inside the measured time; the check of its content does
                // not.
                var reply = JsonNode.Parse(client.CallAsync("getTopLevel" + CloudRoutes.FunctionSuffix, null).GetAwaiter().GetResult())!;
                if (i >= 0) times[i] = Perf.MillisecondsSince(start);
                if ((int)reply["code"]! != 1 || reply["top"]!.AsArray().Count != 100)
                    throw new InvalidOperationException($"the level board did not answer a full list: {reply.ToJsonString()[..80]}");
            }
            Array.Sort(times);
            // Nearest rank: 400 × 0.99 = 396, so index 395 of the sorted times, with four reads at
            // or above it.
            return times[(int)Math.Ceiling(BoardReads * 0.99) - 1];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Win reports a second over loopback HTTP from 32 clients reporting at once; fails if one was lost.</summary>
    static double WinReportsPerSecond()
    {
        var folder = Directory.CreateTempSubdirectory("quorvandel-bench-win-").FullName;
        var clock = new ManualWallClock(noon);
        // Port 0 lets the system pick a free port, so the real address can be read only after the
        // server has started.
        var server = BackendHost.Build(Options(folder, clock), "http://127.0.0.1:0", LogLevel.Warning);
        var transports = new List<HttpCloudTransport>();
        try
        {
            server.StartAsync().GetAwaiter().GetResult();
            var url = new Uri(server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
            var clients = new List<CloudClient>();
            for (var i = 0; i < Clients; i++)
            {
                var transport = new HttpCloudTransport(url);
                transports.Add(transport);
                // Each client keeps its own device folder, under the folder that is deleted at the
                // end, and signs in before the clock starts.
                var client = new CloudClient(transport, Path.Combine(folder, $"device{i}"), clock);
                client.SignInAnonymouslyAsync().GetAwaiter().GetResult();
                clients.Add(client);
            }
            var start = Perf.Timestamp;
            // A client awaits each report before sending the next, so its levels arrive in order
            // and at most 32 requests are in flight.
            Task.WaitAll(clients.Select(c => Task.Run(async () =>
            {
                for (var level = 1; level <= ReportsPerClient; level++) await ReportAsync(c, level).ConfigureAwait(false);
            })));
            // Taken before the stop and the count, so neither lowers the rate: 3,200 reports in 4
            // s would give 800.
            var seconds = Perf.MillisecondsSince(start) / 1000;
            server.StopAsync().GetAwaiter().GetResult();
            CountStored(folder);
            return Clients * ReportsPerClient / seconds;
        }
        finally
        {
            // Clients go first, then the server, then the folder both wrote to. This also runs
            // when start-up or a report fails.
            foreach (var t in transports) t.Dispose();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every report is in the database: each player's count of reports and highest level are whole.</summary>
    static void CountStored(string folder)
    {
        // Read-only mode makes a missing database an error instead of creating an empty one;
        // without pooling, disposal really closes the file before the folder is deleted.
        using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT COUNT(*), SUM(reports), MIN(lv) FROM player";
        using var row = command.ExecuteReader();
        row.Read();
        var (players, reports, lowest) = (row.GetInt64(0), row.GetInt64(1), row.GetInt64(2));
        // Expects 32 players, 3,200 reports and a lowest level of 100, the last level each client
        // sends.
        if (players != Clients || reports != Clients * ReportsPerClient || lowest != ReportsPerClient)
            throw new InvalidOperationException($"win reports were lost: {players} players, {reports} of {Clients * ReportsPerClient} reports stored, lowest level {lowest}");
    }

    static BackendOptions Options(string folder, TimeProvider clock) =>
        new() { DataFolder = folder, ConfigFolder = Content.PathOf("config"), Clock = clock, Seed = 1 };

    static void Report(CloudClient client, int level) => ReportAsync(client, level).GetAwaiter().GetResult();

    static async Task ReportAsync(CloudClient client, int level)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // level.
        var reply = JsonNode.Parse(await client.CallAsync("updateLevel_v3" + CloudRoutes.FunctionSuffix,
            $$"""{"xvalue":1,"level":{{level}},"is_max":true,"win":1}""").ConfigureAwait(false))!;
        if ((int)reply["code"]! != 1) throw new InvalidOperationException($"a win report was refused: {reply.ToJsonString()}");
    }
}
