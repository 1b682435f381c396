using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Desktop.Tests;

// The game's state is static: games wired in this process take turns.
/// <summary>The game as wired on the desktop, speaking through its call layer to the backend built into it.</summary>
[Collection("wired game")]
public sealed class OnlineTests
{
    [Fact]
    public void TheFiveCallsReachTheBuiltInBackendAndItsRepliesReachTheGame()
    {
        var replies = new List<string>();
        using (var game = new WiredGame())
        {
            game.RunUntil(() => ServerGame.Instance!.IsReady && MainGameController.Instance != null);
            ServerRequest.WinGame(replies.Add, isMaxlevel: false, isWin: true);
            game.RunUntil(() => replies.Count == 1);
            ServerRequest.UpdateAvatar(replies.Add, 3);
            ServerRequest.UpdateName(replies.Add, "Linh", isFirst: true);
            game.RunUntil(() => replies.Count == 3);
            ServerRequest.GetTopLevel(replies.Add);
            ServerRequest.GetTopTournament(replies.Add, "none", 1, 0);
            game.RunUntil(() => replies.Count == 5);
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
