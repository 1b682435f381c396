/*
 * Runs one table of named cases against each hosting mode of the backend. Cases pairs each mode
 * with each name, and Holds starts a backend for that pair, looks the case up and runs it. The
 * cases mostly sign a player in, report wins and read the boards back, because a board shows what
 * was really stored. Two kinds of failure are told apart: a CloudException when the HTTP answer is
 * not 200, and a reply whose own code is not 1 when the function itself refused.
 */
using System.Text.Json.Nodes;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Backend.Tests;

/// <summary>
/// What the game may rely on, one table run against the backend in the game's process and against
/// the same backend behind a real server on loopback, always through the cloud client.
/// </summary>
public sealed class ContractTests
{
    // High enough to be first on a board that rivals share.
    const int High = 90_000;

    /// <summary>
    /// The key is both the test's name and the way Holds finds the case, so a new entry here runs
    /// in each mode without further wiring.
    /// </summary>
    static readonly Dictionary<string, Func<TestBackend, Task>> cases = new()
    {
        ["a device stays the same player across clients, another device is another"] = async b =>
        {
            var (client, uid, folder) = await b.Player();
            // A second client on the same folder stands for the game's next run: it finds the kept
            // refresh token and resumes the same uid.
            var again = await b.Client(folder).SignInAnonymouslyAsync();
            Assert.Equal(uid, again.Uid);
            // Signing out clears the session in memory but not the identity file. The call is
            // refused for want of a token, yet the next sign-in brings the same player back.
            client.SignOut();
            Assert.Equal("Unauthenticated", (await Assert.ThrowsAsync<CloudException>(() => client.CallAsync("getTopLevel" + CloudRoutes.FunctionSuffix, null))).Message);
            Assert.Equal(uid, (await client.SignInAnonymouslyAsync()).Uid);
            // A client made without the first one's folder has no kept identity, so the backend
            // makes a new player.
            var other = await b.Client().SignInAnonymouslyAsync();
            Assert.NotEqual(uid, other.Uid);
        },

        ["the first win report makes the player and places them in a group of the season"] = async b =>
        {
            var (client, uid, _) = await b.Player();
            var first = await client.Win(level: 7);
            Assert.Equal(1, first.Code());
            Assert.Equal(uid, (string)first["uid"]!);
            Assert.Equal(b.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)first["server_time"]!);
            var data = first["data"]!;
            Assert.True((bool)data["new_user"]!);
            Assert.Matches("^Player[0-9]{4}$", (string)data["u_name"]!);
            var tournament = data["tournament"]!;
            // The season that the test clock falls in starts on 6 January 2027 at 01:00 UTC.
            Assert.Equal(new DateTimeOffset(2027, 1, 6, 1, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), (long)tournament["start_time"]!);
            Assert.True((long)tournament["tier"]! >= 1);

            // A second report must find the same player: no longer new, with the same generated
            // name and the same group.
            var second = await client.Win(level: 8, xvalue: 2);
            Assert.False((bool)second["data"]!["new_user"]!);
            Assert.Equal((string)data["u_name"]!, (string)second["data"]!["u_name"]!);
            Assert.Equal((string)tournament["group"]!, (string)second["data"]!["tournament"]!["group"]!);
        },

        ["a lost level keeps the level won, and out of season there is no group"] = async b =>
        {
            // Half an hour before the 01:00 start that the season case expects, so the reply
            // carries no group.
            b.Clock.Set(new DateTimeOffset(2027, 1, 6, 0, 30, 0, TimeSpan.Zero));
            var (client, uid, _) = await b.Player();
            await client.Win(level: High);
            // The lost report names level 90001, one above the level won. The board must still
            // show 90000.
            var lost = await client.Call("updateLevel_v3", new { xvalue = 0, level = High + 1, is_max = false, win = 0 });
            Assert.Equal(1, lost.Code());
            Assert.Null(lost["data"]!["tournament"]);
            Assert.Equal(High, (long)(await TopOf(client, uid))["lv"]!);
        },

        ["the level board: top players by level, the player's place among them"] = async b =>
        {
            var (client, uid, _) = await b.Player();
            await client.Win(level: 12);
            var board = await client.Call("getTopLevel", null);
            Assert.Equal(1, board.Code());
            var top = board.Top();
            // The upper bound matters in the game's process, where rivals fill the board; over
            // HTTP this player may be the only row.
            Assert.InRange(top.Count, 1, 100);
            var levels = top.Select(r => (long)r!["lv"]!).ToList();
            Assert.Equal(levels.OrderDescending(), levels);
            Assert.All(top, r => Assert.True(r!["u_name"] != null && r["avatar"] != null && r["uid"] != null));
            var place = top.Select(r => (string)r!["uid"]!).ToList().IndexOf(uid);
            // IndexOf gives -1 for a player outside the listed rows, which the backend reports as
            // "100+". Index 0 is rank "1". Level 12 may miss the top when rivals are present, so
            // both outcomes are allowed.
            Assert.Equal(place < 0 ? "100+" : (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (string)board["my_rank"]!);
        },

        ["the group board: its members in rank order, with the season's times"] = async b =>
        {
            var (client, uid, _) = await b.Player();
            var tournament = (await client.Win(level: 3))["data"]!["tournament"]!;
            // This win brings the 10 points that the player's row must show at the end.
            await client.Win(level: 4, xvalue: 10);
            var board = await client.Call("getTopTournament", new
            {
                group = (string)tournament["group"]!,
                tier = (long)tournament["tier"]!,
                start_time = (long)tournament["start_time"]!,
            });
            Assert.Equal(1, board.Code());
            var data = board["data"]!;
            var start = (long)tournament["start_time"]!;
            Assert.Equal(start, (long)data["start_time"]!);
            // The season runs for a day less ten minutes: 86400 - 600 = 85800 seconds, so a start
            // at 01:00 ends at 00:50 the next day.
            Assert.Equal(start + 24 * 3600 - 600, (long)data["end_time"]!);
            Assert.Equal(b.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)data["now"]!);
            var scores = board.Top().Select(r => (long)r!["score"]!).ToList();
            Assert.Equal(scores.OrderDescending(), scores);
            Assert.Equal(10, (long)board.Row(uid)!["score"]!);
        },

        ["a name: the first one confirmed is the first, and it shows on the board"] = async b =>
        {
            var (client, uid, _) = await b.Player();
            // High puts the player at the top even among rivals, so that TopOf finds the row.
            await client.Win(level: High);
            // Letters with Vietnamese marks are accepted, and so are the digits, hyphen, space and
            // brackets of the second name.
            var named = await client.Call("updateName", new { name = "Bảo Ngọc", first = true, level = 3 });
            Assert.Equal(1, named.Code());
            Assert.True((bool)named["data"]!["isFirst"]!);
            // Only the first confirmed name reports isFirst as true; the board then shows the
            // later one.
            var renamed = await client.Call("updateName", new { name = "Tom-2 (ok)", first = false });
            Assert.False((bool)renamed["data"]!["isFirst"]!);
            Assert.Equal("Tom-2 (ok)", (string)(await TopOf(client, uid))["u_name"]!);
        },

        ["an avatar from 1 to 99 shows on the board"] = async b =>
        {
            var (client, uid, _) = await b.Player();
            await client.Win(level: High);
            Assert.Equal(1, (await client.Call("updateAvatar", new { avatar = 42 })).Code());
            Assert.Equal(42, (long)(await TopOf(client, uid))["avatar"]!);
        },

        ["a malformed, oversized or out-of-range request answers an error and changes nothing"] = async b =>
        {
            // Level, name and avatar are set to known values first, so that a refused request with
            // any effect would show in the checks at the end.
            var (client, uid, _) = await b.Player();
            await client.Win(level: High);
            await client.Call("updateName", new { name = "Keeper", first = true });
            // Two arguments are not JSON objects at all; the others break a report in a single
            // respect, such as a wrong type, a value out of range, a missing field or too much
            // text. Level 90001 is one above High, so accepting such a report would raise the
            // level on the board. An xvalue of 3 is refused although 2 and 10 pass in other cases.
            string[] refused =
            [
                "not json",
                "[1, 2]",
                """{"xvalue":0,"level":"90001","is_max":true,"win":1}""",
                """{"xvalue":0,"level":90001.5,"is_max":true,"win":1}""",
                """{"xvalue":0,"level":0,"is_max":true,"win":1}""",
                """{"xvalue":0,"level":100001,"is_max":true,"win":1}""",
                """{"xvalue":3,"level":90001,"is_max":true,"win":1}""",
                """{"xvalue":0,"level":90001,"is_max":1,"win":1}""",
                """{"xvalue":0,"level":90001,"is_max":true,"win":2}""",
                """{"xvalue":0,"level":90001,"is_max":true}""",
                """{"xvalue":0,"level":90001,"is_max":true,"win":1,"fb_token":7}""",
                $$"""{"xvalue":0,"level":90001,"is_max":true,"win":1,"fb_token":"{{new string('t', 2000)}}"}""",
                $$"""{"xvalue":0,"level":90001,"is_max":true,"win":1,"pad":"{{new string('p', 17 * 1024)}}"}""",
            ];
            foreach (var argument in refused)
                await AssertRefused(client, "updateLevel_v3", argument);
            // In turn: two characters, only blanks, 17 characters, angle brackets, a tab, a line
            // break and an emoji.
            foreach (var name in new[] { "ab", "  ", new string('n', 17), "<b>x</b>", "tab\there", "two\nlines", "emoji 😀" })
                await AssertRefused(client, "updateName", System.Text.Json.JsonSerializer.Serialize(new { name, first = false }));
            // 0 and 100 lie just outside the range of 1 to 99, and the last is a number sent as
            // text.
            foreach (var avatar in new[] { "0", "100", "\"5\"" })
                await AssertRefused(client, "updateAvatar", $$"""{"avatar":{{avatar}}}""");
            // A tier of 0, a group that is a number, and no group at all.
            foreach (var board in new[] { """{"group":"g","tier":0,"start_time":1}""", """{"group":7,"tier":1,"start_time":1}""", """{"tier":1,"start_time":1}""" })
                await AssertRefused(client, "getTopTournament", board);

            // The avatar was never set with success, so it still has its starting value of 1.
            var row = await TopOf(client, uid);
            Assert.Equal(High, (long)row["lv"]!);
            Assert.Equal("Keeper", (string)row["u_name"]!);
            Assert.Equal(1, (long)row["avatar"]!);
        },

        ["a call without a token, or with a forged one, is unauthenticated"] = async b =>
        {
            // This client has never signed in, so its call goes out without a token.
            var signedOut = b.Client();
            var e = await Assert.ThrowsAsync<CloudException>(() => signedOut.CallAsync("getTopLevel" + CloudRoutes.FunctionSuffix, null));
            Assert.Equal("Unauthenticated", e.Message);

            // Sent through the transport directly, because CloudClient offers no way to set a
            // token and would turn the 401 into an exception without its status.
            var forged = await b.Transport().SendAsync(new CloudRequest("POST", "/v1/call/getTopLevel/v20261229",
                "dFd8CCoxrI4ycV-JfoNd8l1iJ32m1FMteAWIGvTd548", """{"data":null}"""));
            Assert.Equal(401, forged.Status);
            Assert.Contains("Unauthenticated", forged.Body, StringComparison.Ordinal);

            // A signed-in player rules out the missing token as the cause: here it is the unknown
            // function name that faults.
            var (client, _, _) = await b.Player();
            await Assert.ThrowsAsync<CloudException>(() => client.CallAsync("noSuchFunction" + CloudRoutes.FunctionSuffix, null));
        },

        ["an expired token answers 403 until the client refreshes it"] = async b =>
        {
            var (client, uid, _) = await b.Player();
            // Access tokens live an hour, so this is one minute past the end.
            b.Clock.Advance(TimeSpan.FromMinutes(61));
            var expired = await client.Win(level: 4);
            // The 403 is a code inside the reply, not the HTTP status: with any status but 200 the
            // client would have thrown instead of returning a reply.
            Assert.Equal(403, expired.Code());
            Assert.False(string.IsNullOrEmpty((string?)expired["msg"]));
            await client.RefreshTokenAsync(new CloudUser(uid), force: true);
            Assert.Equal(1, (await client.Win(level: 4)).Code());
        },

        ["with the network off every operation fails at once, and on again it works"] = async b =>
        {
            // The case makes its own transport and keeps hold of it, since the network switch sits
            // there and not on the client.
            var transport = b.Transport();
            var client = new CloudClient(transport, b.NewFolder(), b.Clock);
            var uid = (await client.SignInAnonymouslyAsync()).Uid;
            transport.NetworkOn = false;
            Assert.False(client.IsReachable);
            // A cache age of zero makes the fetch go to the network instead of returning early on
            // values it already has.
            foreach (var operation in new Func<Task>[] { client.SignInAnonymouslyAsync, () => client.CallAsync("getTopLevel" + CloudRoutes.FunctionSuffix, null), () => client.FetchRemoteConfigAsync(TimeSpan.Zero) })
                Assert.Equal("network unreachable", (await Assert.ThrowsAsync<CloudException>(operation)).Message);
            transport.NetworkOn = true;
            // Switching the network on is enough: requests refused while it was off do not count
            // as a failed attempt to reach the backend.
            Assert.True(client.IsReachable);
            Assert.Equal(uid, (await client.SignInAnonymouslyAsync()).Uid);
        },

        ["remote configuration: fetched, activated, every value as text, a missing key empty"] = async b =>
        {
            var client = b.Client();
            Assert.Equal("", client.GetRemoteValue("allow_iar"));
            await client.FetchRemoteConfigAsync(TimeSpan.Zero);
            // Fetched values stay hidden until they are activated, so the game does not see them
            // change halfway through.
            Assert.Equal("", client.GetRemoteValue("allow_iar"));
            Assert.True(await client.ActivateRemoteConfigAsync());
            Assert.Equal("1", client.GetRemoteValue("allow_iar"));
            Assert.Equal("0", client.GetRemoteValue("force_version"));
            // Some values are JSON documents carried as text, which the reader has to parse again.
            Assert.Equal(45, (int)JsonNode.Parse(client.GetRemoteValue("config_interval_ads"))!["rw_is"]!);
            Assert.Equal(6, ((string)JsonNode.Parse(client.GetRemoteValue("config_adjust_event_game"))!["Level_5"]!).Length);
            Assert.Equal("", client.GetRemoteValue("no_such_key"));
            // The second fetch brings the same values, so activation finds nothing to change and
            // returns false.
            await client.FetchRemoteConfigAsync(TimeSpan.Zero);
            Assert.False(await client.ActivateRemoteConfigAsync());
        },
    };

    /// <summary>
    /// Passes only the mode and the name, so each pair is reported as a test of its own. A new Mode
    /// value is picked up without a change here.
    /// </summary>
    public static TheoryData<Mode, string> Cases()
    {
        var data = new TheoryData<Mode, string>();
        foreach (var mode in Enum.GetValues<Mode>())
            foreach (var name in cases.Keys) data.Add(mode, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Holds(Mode mode, string name)
    {
        // Each case gets a backend of its own, so moving the clock or filling the boards cannot
        // disturb another case.
        await using var backend = await TestBackend.Start(mode);
        await cases[name](backend);
    }

    /// <summary>
    /// A refusal is a reply with a code other than 1 and a message, not an exception. The failure
    /// text shows at most 60 characters of the argument, because some are thousands long.
    /// </summary>
    static async Task AssertRefused(CloudClient client, string function, string argument)
    {
        var reply = await client.CallText(function, argument);
        Assert.NotEqual(1, reply.Code());
        Assert.False(string.IsNullOrEmpty((string?)reply["msg"]), $"{function} {argument[..Math.Min(60, argument.Length)]}");
    }

    /// <summary>The player's own row on the level board.</summary>
    static async Task<JsonObject> TopOf(CloudClient client, string uid) =>
        (await client.Call("getTopLevel", null)).Row(uid) ?? throw new Xunit.Sdk.XunitException("the player is not on the board");
}
