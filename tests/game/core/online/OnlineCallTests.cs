/*
 * Sends requests through ServerRequest to a FakeCloud and checks what reaches the backend and what
 * each caller hears back. Online prepares the game, the fake and an empty reply list; a test then
 * sets the cloud's answers, sends, and runs the clock so that replies and timeouts can arrive.
 * Replies are compared mostly by their code: 1 is the backend's success, while -100, -101 and -200
 * are made on the game's side for a timeout, a session that could not be restored and a failed
 * call.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The call layer: sign-in, the timeout race, renewing the token, listeners, and what each caller hears.</summary>
public sealed class OnlineCallTests
{
    const string Ok = """{"code":1,"uid":"player-1","data":{}}""";

    /// <summary>A game that began in the start scene, with the call layer started on a fake cloud.</summary>
    static (GameHarness Game, FakeCloud Cloud, List<string> Replies) Online()
    {
        var game = new GameHarness();
        // The fake and the start-scene flag are in place before ServerGame.Instance is first read,
        // and the frame after it lets the layer start.
        var cloud = FakeCloud.Attach(game);
        GameStatic.StartFromInitScene = true;
        _ = ServerGame.Instance;
        game.Frame();
        return (game, cloud, []);
    }

    static int Code(string reply) => reply.ToDictionary().GetInt("code");

    [Fact]
    public void TheFirstRequestSignsInAndEachCallCarriesItsParametersAsOneText() => FreshGame.Run(static () =>
    {
        var (game, cloud, replies) = Online();
        using var _ = game;
        cloud.Answer = static (_, _) => Task.FromResult(Ok);
        ServerRequest.GetTopLevel(replies.Add);
        // The first request must be finished here, so that the two name calls find a session
        // already open.
        game.Run(0.2);
        ServerRequest.UpdateName(replies.Add, "Linh", isFirst: false);
        // The same call with isFirst true also carries the player's level, as the second expected
        // text shows.
        ServerRequest.UpdateName(replies.Add, "Linh", isFirst: true);
        game.Run(0.2);

        // Later requests ride on the first one's session.
        Assert.Equal(1, cloud.SignIns);
        Assert.Equal([Ok, Ok, Ok], replies);
        Assert.Equal(("getTopLevel/v20261229", null), cloud.Calls[0]);
        Assert.Equal("updateName/v20261229", cloud.Calls[1].Name);
        // The timeout is the layer's own: it never reaches the backend.
        Assert.Equal("""{"name":"Linh","first":false}""", cloud.Calls[1].Argument);
        Assert.Equal("""{"name":"Linh","first":true,"level":1}""", cloud.Calls[2].Argument);
        Assert.Equal("player-1", UserInfo.UserId);
    });

    [Fact]
    public void ARunThatDidNotBeginInTheStartSceneSendsNothingAndNeverAnswers() => FreshGame.Run(static () =>
    {
        var (game, cloud, replies) = Online();
        using var _ = game;
        // Turned off only after the layer has started, so the flag alone is what holds the request
        // back.
        GameStatic.StartFromInitScene = false;
        ServerRequest.GetTopLevel(replies.Add);
        // Ten seconds outlast the usual 8 s wait, so even a local timeout reply would have shown
        // up.
        game.Run(10);
        Assert.Empty(cloud.Calls);
        Assert.Empty(replies);
    });

    /// <summary>Each way a call can go wrong, and the replies its caller hears, in order.</summary>
    [Theory]
    [InlineData("fails", "-200")]
    [InlineData("throws", "-200")]
    [InlineData("never", "-100")]
    [InlineData("unauthenticated", "-200 1")]
    [InlineData("unauthenticated always", "-200 -200 -200 -101")]
    [InlineData("unauthenticated, refresh fails", "-200 -101")]
    [InlineData("403", "1")]
    [InlineData("403 always", "-101")]
    [InlineData("403, refresh fails", "-101")]
    [InlineData("sign-in fails", "-101")]
    public void EveryRequestEndsInAReply(string fault, string heard) => FreshGame.Run(static (string fault, string heard) =>
    {
        var (game, cloud, replies) = Online();
        using var _ = game;
        var calls = 0;
        // The counter gives each call its index from 0, so a fault tied to 0 strikes once and the
        // resend falls through to Ok. With "unauthenticated", call 0 fails and is heard as -200,
        // the token is renewed, and call 1 gives 1: "-200 1". A 403 followed by a good resend is
        // heard only as "1", because the caller is not told of the 403. A failed sign-in needs no
        // arm here, since its row ends in -101 without a good reply.
        cloud.Answer = (_, _) => (fault, calls++) switch
        {
            ("fails", _) => FakeCloud.Fails("network unreachable"),
            ("throws", _) => throw new InvalidOperationException("no connection pool"),
            ("never", _) => new TaskCompletionSource<string>().Task,
            ("unauthenticated" or "unauthenticated, refresh fails", 0) or ("unauthenticated always", _) => FakeCloud.Fails("Unauthenticated"),
            ("403" or "403, refresh fails", 0) or ("403 always", _) => Task.FromResult("""{"code":403,"msg":"token expired"}"""),
            _ => Task.FromResult(Ok),
        };
        // Matches both the "unauthenticated" and the "403" row whose renewal fails.
        if (fault.EndsWith("refresh fails", StringComparison.Ordinal)) cloud.Refresh = static () => Task.FromException(new CloudException("refresh token revoked"));
        if (fault == "sign-in fails") cloud.SignIn = static () => Task.FromException<CloudUser>(new CloudException("backend down"));
        var listened = new List<string>();
        // Listeners register under the bare path, without the route suffix that the cloud sees.
        ServerRequest.RegisterEvent("getTopLevel", listened.Add);

        ServerRequest.GetTopLevel(replies.Add);
        // Longer than the 8 s timeout, which the "never" row needs to get its -100.
        game.Run(9);

        Assert.Equal(heard, string.Join(' ', replies.Select(Code)));
        // Listeners hear only the backend's own replies, never a local one or a 403.
        Assert.Equal(replies.Count(r => Code(r) == 1), listened.Count);
    }, fault, heard);

    [Fact]
    public void AnAnswerAfterTheTimeoutIsDroppedAndAResendWaitsTheUsualTime() => FreshGame.Run(static () =>
    {
        var (game, cloud, replies) = Online();
        using var _ = game;
        var late = new TaskCompletionSource<string>();
        cloud.Answer = (_, _) => late.Task;
        ServerRequest.GetTopLevel(replies.Add);
        game.Run(8.1);
        // The call has already been given up. The extra 0.2 s gives the late answer every chance
        // to come through, and the caller must still have heard only -100.
        late.SetResult("""{"code":1,"uid":"someone-else"}""");
        game.Run(0.2);
        Assert.Equal([-100], replies.Select(Code));
        // Sign-in named player-1, yet the id is still null: it is taken from an accepted reply,
        // and the late one was not accepted.
        Assert.Null(UserInfo.UserId);

        // The long wait of the name call is taken out of its parameters, so the resend after a 403 waits 8 s.
        replies.Clear();
        var first = true;
        // The first call gets a 403 and later ones never end, so the only reply possible is the
        // resend's own timeout.
        cloud.Answer = (_, _) =>
        {
            if (!first) return new TaskCompletionSource<string>().Task;
            first = false;
            return Task.FromResult("""{"code":403}""");
        };
        ServerRequest.UpdateName(replies.Add, "Linh", isFirst: false);
        // The resend goes out almost at once, so 7.5 s is just short of its 8 s and 8.5 s is just
        // past it. Had it kept the name call's longer wait, the list would still be empty at the
        // second check.
        game.Run(7.5);
        Assert.Empty(replies);
        game.Run(1);
        Assert.Equal([-100], replies.Select(Code));
    });

    [Fact]
    public void ListenersOfAPathHearEachReplyInTheirOrderBeforeTheCaller() => FreshGame.Run(static () =>
    {
        var (game, cloud, _) = Online();
        using var __ = game;
        cloud.Answer = static (_, _) => Task.FromResult(Ok);
        var heard = new List<string>();
        ServerRequest.RegisterEvent("getTopLevel", _ => heard.Add("first"));
        ServerRequest.RegisterEvent("getTopLevel", _ => heard.Add("second"));
        ServerRequest.GetTopLevel(_ => heard.Add("caller"));
        game.Run(0.2);
        Assert.Equal(["first", "second", "caller"], heard);

        // One removal by path drops both listeners; only the caller is left.
        ServerRequest.RemoveEvent("getTopLevel");
        heard.Clear();
        ServerRequest.GetTopLevel(_ => heard.Add("caller"));
        game.Run(0.2);
        Assert.Equal(["caller"], heard);
    });

    /// <param name="code">The reply's code.</param>
    /// <param name="named">Whether the reply's name becomes the player's.</param>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AWinReportThatNamesANewPlayerGivesThemTheBackendsName(int code, bool named) => FreshGame.Run(static (int code, bool named) =>
    {
        var (game, cloud, replies) = Online();
        using var _ = game;
        // Three dollar signs make the triple braces the place for the code, so the doubled braces
        // that close the JSON stay plain text.
        cloud.Answer = (_, _) => Task.FromResult($$$"""{"code":{{{code}}},"data":{"new_user":true,"u_name":"Player4821"}}""");
        ServerRequest.WinGame(replies.Add, isMaxlevel: false, isWin: true);
        game.Run(0.2);

        Assert.Single(replies);
        // No tournament streak runs, so the win is worth nothing there.
        Assert.Equal("""{"xvalue":0,"level":1,"is_max":false,"win":1}""", cloud.Calls[0].Argument);
        Assert.Equal(0, TournamentHelper.LastEarnCup);
        // Code 2 brings the same data, but its name is ignored. A null name and an empty one both
        // count as no name here.
        Assert.Equal(named ? "Player4821" : "", UserInfo.UserName ?? "");
        Assert.Equal(named ? 1 : 0, GameUtils.GetIntPref("rename_for_update"));
    }, code, named);
}
