/*
 * Runs the backend through TestBackend and checks what depends on how it is hosted: over HTTP,
 * where several real players share one server, or in the game's process, where simulated rivals
 * fill the boards. Most of the tests act through CloudClient and read the boards that come back as
 * JSON. The identity test puts a Recorder between client and transport, so that it can compare the
 * raw sign-in answer with the file on disk. Time moves only where a test advances the backend's
 * clock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Backend.Tests;

/// <summary>What only one of the two ways of running shows: real players meeting, simulated rivals, the device's identity.</summary>
public sealed class BackendTests
{
    /// <summary>
    /// Ann ends at level 6 with a score of 4 and Bob at level 9 with 0, so Bob leads the level
    /// board and Ann the group board. Both orders are read after the restart, which shows that
    /// levels, scores and the group outlived it.
    /// </summary>
    [Fact]
    public async Task TwoPlayersOnOneServerMeetOnBothBoardsAlsoAfterARestart()
    {
        await using var backend = await TestBackend.Start(Mode.Http);
        var (ann, annUid, annFolder) = await backend.Player();
        var (bob, bobUid, bobFolder) = await backend.Player();
        var annGroup = (await ann.Win(level: 5))["data"]!["tournament"]!;
        var bobGroup = (await bob.Win(level: 9))["data"]!["tournament"]!;
        Assert.Equal((string)annGroup["group"]!, (string)bobGroup["group"]!);
        await ann.Win(level: 6, xvalue: 4);

        await backend.Restart();
        // New clients on the old folders have no session in memory. Signing in again must find
        // each player through the refresh token kept in the folder.
        ann = backend.Client(annFolder);
        bob = backend.Client(bobFolder);
        Assert.Equal(annUid, (await ann.SignInAnonymouslyAsync()).Uid);
        Assert.Equal(bobUid, (await bob.SignInAnonymouslyAsync()).Uid);

        var levels = await ann.Call("getTopLevel", null);
        Assert.Equal([bobUid, annUid], levels.Top().Select(r => (string)r!["uid"]!));
        Assert.Equal("2", (string)levels["my_rank"]!);
        Assert.Equal("1", (string)(await bob.Call("getTopLevel", null))["my_rank"]!);

        var group = await bob.Call("getTopTournament", new
        {
            group = (string)annGroup["group"]!,
            tier = (long)annGroup["tier"]!,
            start_time = (long)annGroup["start_time"]!,
        });
        Assert.Equal([(annUid, 4L), (bobUid, 0L)], group.Top().Select(r => ((string)r!["uid"]!, (long)r["score"]!)));
    }

    /// <summary>
    /// The same steps run in both modes. Over HTTP the player is alone on both boards; in the
    /// game's process the level board shows 100 rows and the group 20.
    /// </summary>
    [Fact]
    public async Task RivalsLiveOnlyInTheGamesProcessAndMoveOnWithTheClock()
    {
        await using (var http = await TestBackend.Start(Mode.Http))
        {
            var (client, uid, _) = await http.Player();
            var tournament = (await client.Win(level: 3))["data"]!["tournament"]!;
            Assert.Equal([uid], (await client.Call("getTopLevel", null)).Top().Select(r => (string)r!["uid"]!));
            Assert.Single((await client.Call("getTopTournament", tournament)).Top());
        }

        await using var local = await TestBackend.Start(Mode.InProcess);
        var (player, playerUid, _) = await local.Player();
        var group = (await player.Win(level: 3))["data"]!["tournament"]!;
        var levelsBefore = Levels(await player.Call("getTopLevel", null));
        var scoresBefore = Scores(await player.Call("getTopTournament", group));
        Assert.Equal(100, levelsBefore.Values.Count);
        Assert.Equal(20, scoresBefore.Count);

        local.Clock.Advance(TimeSpan.FromHours(6));
        // Six hours is past the life of the access token, so without a forced refresh the next
        // calls would be refused.
        await player.RefreshTokenAsync(new CloudUser(playerUid), force: true);
        var levelsAfter = Levels(await player.Call("getTopLevel", null));
        var scoresAfter = Scores(await player.Call("getTopTournament", group));
        Assert.True(levelsAfter.Values.Sum() > levelsBefore.Values.Sum(), "the rivals' levels did not move");
        Assert.True(scoresAfter.Values.Sum() > scoresBefore.Values.Sum(), "the rivals' scores did not move");
        // The sum could rise while one score fell, so each is compared as well. The lookup throws
        // if anyone has left the group in the meantime.
        Assert.All(scoresBefore, s => Assert.True(scoresAfter[s.Key] >= s.Value));
    }

    /// <summary>Each rival has a name of its own, and none is a name with a number: past the list's end the names come round with initials.</summary>
    [Theory]
    [InlineData(null, 300)]
    [InlineData(new[] { "Ana", "Bo", "Cy" }, 3 * 30)]
    public async Task EveryRivalHasANameOfItsOwnWithoutANumber(string[]? names, int rivals)
    {
        // Null keeps the built-in names; otherwise the names go to the backend in a temporary JSON
        // file, deleted at the end even when an assertion fails.
        var file = names == null ? null : Path.GetTempFileName();
        try
        {
            if (file != null) await File.WriteAllTextAsync(file, JsonSerializer.Serialize(names), TestContext.Current.CancellationToken);
            await using var local = await TestBackend.Start(Mode.InProcess, rivals: rivals, rivalNames: file);
            var given = local.RivalNames();
            Assert.Equal(rivals, given.Count);
            Assert.Equal(rivals, given.Distinct().Count());
            Assert.DoesNotContain(given, n => n.Any(char.IsDigit));
            // Three names for 90 rivals must come round many times, and the repeats differ by an
            // initial, as in "Ana B.". The built-in list covers 300 rivals without that, so none
            // of its names holds a space.
            if (names == null) Assert.DoesNotContain(given, n => n.Contains(' ', StringComparison.Ordinal));
            else Assert.Contains("Ana B.", given);
        }
        finally
        {
            if (file != null) File.Delete(file);
        }
    }

    /// <summary>
    /// Levels by uid. ToDictionary throws on a repeated key, so a board that lists someone twice
    /// fails the test too.
    /// </summary>
    static Dictionary<string, long> Levels(JsonObject board) => board.Top().ToDictionary(r => (string)r!["uid"]!, r => (long)r!["lv"]!);

    static Dictionary<string, long> Scores(JsonObject board) => board.Top().ToDictionary(r => (string)r!["uid"]!, r => (long)r!["score"]!);

    [Fact]
    public async Task TheIdentityFileIsTheOwnersAloneAndHoldsNoAccessToken()
    {
        await using var backend = await TestBackend.Start(Mode.InProcess);
        var recorder = new Recorder(backend.Transport());
        var folder = backend.NewFolder();
        var user = await new CloudClient(recorder, folder, backend.Clock).SignInAnonymouslyAsync();

        var file = Path.Combine(folder, "cloud_identity.json");
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        var text = File.ReadAllText(file);
        // Single also proves that signing in took exactly one request. Its answer supplies the
        // real tokens to look for in the file.
        var session = JsonNode.Parse(recorder.Answers.Single())!;
        Assert.Contains(user.Uid, text, StringComparison.Ordinal);
        Assert.Contains((string)session["refresh_token"]!, text, StringComparison.Ordinal);
        Assert.DoesNotContain((string)session["access_token"]!, text, StringComparison.Ordinal);
        // Written whole: nothing half-made is left beside it.
        Assert.Equal(["cloud_identity.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Eight players send 25 reports each, 200 in all, without waiting for one another. The reports
    /// may arrive in any order, so the board must keep the highest level, 25, and the stored count
    /// shows that none was lost.
    /// </summary>
    [Fact]
    public async Task WinReportsSentTogetherAreAllStored()
    {
        await using var backend = await TestBackend.Start(Mode.Http);
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => backend.Player()));
        const int reports = 25;
        await Task.WhenAll(players.Select(p => Task.WhenAll(Enumerable.Range(1, reports).Select(level => p.client.Win(level)))));
        var board = await players[0].client.Call("getTopLevel", null);
        Assert.All(players, p => Assert.Equal(reports, (long)board.Row(p.uid)!["lv"]!));
        Assert.All(players, p => Assert.Equal(reports * 1L, backend.Reports(p.uid)));
    }

    [Fact]
    public async Task AServerThatIsNotThereIsUnreachableUntilACallGetsThrough()
    {
        await using var backend = await TestBackend.Start(Mode.Http);
        // Nothing is expected to listen on this port, so the connection fails.
        using var nowhere = new HttpCloudTransport(new Uri("http://127.0.0.1:1"));
        var client = new CloudClient(nowhere, backend.NewFolder(), backend.Clock);
        // The transport counts as reachable until a request has failed, so this holds before the
        // first attempt and turns false after it.
        Assert.True(client.IsReachable);
        var e = await Assert.ThrowsAsync<CloudException>(client.SignInAnonymouslyAsync);
        Assert.Equal("network unreachable", e.Message);
        Assert.False(client.IsReachable);
    }

    /// <summary>A transport that keeps what the backend answered.</summary>
    sealed class Recorder(ICloudTransport inner) : ICloudTransport
    {
        public List<string> Answers { get; } = [];
        public string Address => inner.Address;
        public bool IsReachable => inner.IsReachable;
        public bool NetworkOn { get => inner.NetworkOn; set => inner.NetworkOn = value; }

        /// <summary>
        /// Only answers that arrive are kept; a request that faults adds nothing to the list.
        /// </summary>
        public async Task<CloudResponse> SendAsync(CloudRequest request)
        {
            var response = await inner.SendAsync(request);
            Answers.Add(response.Body);
            return response;
        }

        /// <summary>
        /// The inner transport is left open, since the recorder did not create it.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
