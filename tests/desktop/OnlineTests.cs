using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Desktop.Tests;

/// <summary>The game as wired on the desktop, speaking through its call layer to the backend built into it.</summary>
// The game's state is static: games wired in this process take turns.
[Collection("wired game")]
public sealed class OnlineTests : IDisposable
{
    readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("quorvandel-online-");

    public void Dispose() => temp.Delete(recursive: true);

    [Fact]
    public void TheFiveCallsReachTheBuiltInBackendAndItsRepliesReachTheGame()
    {
        var wall = new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));
        var engine = new Engine(wall, 1);
        var options = new DesktopOptions(temp.FullName);
        GameWiring.OpenStore(engine, options);
        GameWiring.Boot(engine, options);
        var replies = new List<string>();
        void Run(Func<bool> until)
        {
            for (var i = 0; i < 3000 && !until(); i++)
            {
                wall.Advance(TimeSpan.FromSeconds(1 / 60.0));
                engine.Frame();
                Thread.Sleep(1);
            }
            Assert.True(until());
        }

        try
        {
            Run(() => ServerGame.Instance!.IsReady && MainGameController.Instance != null);
            ServerRequest.WinGame(replies.Add, isMaxlevel: false, isWin: true);
            Run(() => replies.Count == 1);
            ServerRequest.UpdateAvatar(replies.Add, 3);
            ServerRequest.UpdateName(replies.Add, "Linh", isFirst: true);
            Run(() => replies.Count == 3);
            ServerRequest.GetTopLevel(replies.Add);
            ServerRequest.GetTopTournament(replies.Add, "none", 1, 0);
            Run(() => replies.Count == 5);
        }
        finally
        {
            engine.RequestQuit();
            engine.Shutdown();
        }

        Assert.All(replies, reply => Assert.Equal(1, reply.ToDictionary().GetInt("code")));
        Assert.False(string.IsNullOrEmpty(UserInfo.UserId));
        // The first report names a new player; the rename after it is the player's first own name.
        Assert.StartsWith("Player", replies[0].ToDictionary().GetData().GetString("u_name"));
        Assert.True(replies[2].ToDictionary().GetData().GetBool("isFirst"));
        // The built-in rivals fill the board: a new player is far below its top hundred.
        var top = replies[3].ToDictionary();
        Assert.Equal(100, top.GetListWithDictionary("top")!.Count);
        Assert.DoesNotContain(top.GetListWithDictionary("top")!, row => row.GetString("uid") == UserInfo.UserId);
        Assert.Equal("100+", top.GetString("my_rank"));
    }
}
