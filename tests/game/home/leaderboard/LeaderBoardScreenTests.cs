/*
 * Mounts a LeaderBoardController in a running game and drives it with ReShow, as visits to the tab
 * would. The nested Board holds back the reply to the level-board call until the test hands one to
 * Answer, so the state before the reply can be checked too. The usual order is ReShow, a short run
 * so that the call goes out, Answer, then checks on the rows. Wall time is moved by hand to age
 * the cached reply.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The Top tab's board in the running game, on a fake backend: locked, loading, failed, shown, cached, scrolled.</summary>
public sealed class LeaderBoardScreenTests
{
    /// <summary>
    /// This has to equal the name the controller calls. Under another name the call would get the
    /// bare success reply at once, and Calls would stay at zero.
    /// </summary>
    const string TopLevel = "getTopLevel/v20261229";

    /// <summary>A game at home at a level, a board mounted as home mounts it, and a backend whose answers the test gives.</summary>
    sealed class Board : IDisposable
    {
        public readonly RunningGame Game;
        public readonly FakeCloud Cloud;
        public readonly LeaderBoardController Screen;
        public TaskCompletionSource<string> Next = new();

        public Board(int level)
        {
            FakeCloud? cloud = null;
            Game = new RunningGame(level, g => cloud = FakeCloud.Attach(g));
            Cloud = cloud!;
            // Next is read when the call is made, not here, so a later fetch waits on the source
            // that is current by then.
            Cloud.Answer = (name, _) => name == TopLevel ? Next.Task : Task.FromResult("""{"code":1}""");
            var canvas = new Node("TopTab", Game.Game.Root) { new Canvas { SortingLayer = ScreenLayers.Overlay } };
            var panel = new Node("Panel", canvas).Stretched(new Thickness(0, 150, 0, 130));
            Screen = LeaderBoardController.Build(panel);
            UserInfo.SetUserName("Me", false);
        }

        public int Calls => Cloud.Calls.Count(c => c.Name == TopLevel);

        /// <summary>Answers the pending call and lets the reply arrive.</summary>
        public void Answer(string reply)
        {
            // The source is swapped before it is completed, because SetResult may run the waiting
            // code at once and a fetch started there must get a new one. A call must already be
            // pending: otherwise the reply goes to a source nobody waits on and is lost.
            var pending = Next;
            Next = new TaskCompletionSource<string>();
            pending.SetResult(reply);
            Game.Game.Run(0.2);
        }

        /// <summary>
        /// Sorting by length first puts a name ending in 9 before one ending in 10, which plain
        /// text order would reverse. Hidden rows are included, so tests that count what is shown
        /// filter on ActiveSelf.
        /// </summary>
        public List<LeaderBoardUserTop> Rows => [.. Screen.transTopContainer.FindAll<LeaderBoardUserTop>().OrderBy(r => r.Node.Name.Length).ThenBy(r => r.Node.Name)];

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Levels fall by one per entry, so 120 entries run from 500 down to 381. A myRank of "5" marks
    /// the fifth entry as the player, while "100+" places them outside the list.
    /// </summary>
    static string Top(int count, string myRank = "100+", int firstLevel = 500) =>
        JsonText.Write(new Dictionary<string, object?>
        {
            ["code"] = 1,
            ["my_rank"] = myRank,
            ["top"] = Enumerable.Range(0, count).Select(i => (object?)new Dictionary<string, object?>
            {
                ["u_name"] = "Rival " + i,
                ["lv"] = firstLevel - i,
                ["avatar"] = i % 14 + 1,
                ["uid"] = "r" + i,
            }).ToList(),
        });

    [Fact]
    public void BelowItsLevelTheBoardIsLockedAndAtItsLevelItOpens() => FreshGame.Run(static () =>
    {
        // Level is the one being played, so 14 means 13 completed and the board stays locked; 15
        // is the first value that opens it.
        using var board = new Board(14);
        board.Screen.ReShow();
        Assert.True(board.Screen.transLock.ActiveSelf);
        Assert.Equal("Complete level 14 to open the leaderboard", board.Screen.txtLock.Text);
        Assert.False(board.Screen.transMainPlayer.ActiveSelf);
        // Gives a fetch time to go out, so that zero calls means the locked board did not ask.
        board.Game.Game.Run(0.5);
        Assert.Equal(0, board.Calls);

        UserInfo.Level = 15;
        board.Screen.ReShow();
        Assert.False(board.Screen.transLock.ActiveSelf);
        Assert.True(board.Screen.transMainPlayer.ActiveSelf);
    });

    [Fact]
    public void AFailedFetchAsksToTryLaterAndTheNextVisitLoadsTheBoard() => FreshGame.Run(static () =>
    {
        using var board = new Board(15);
        board.Screen.ReShow();
        board.Game.Game.Run(0.2);
        Assert.True(board.Screen.transLoading.ActiveSelf);
        board.Answer("""{"code":-100,"msg":"timeout"}""");
        Assert.Equal((false, true), (board.Screen.transLoading.ActiveSelf, board.Screen.transTryLater.ActiveSelf));
        // A failed reply must not reach the cache, or the next visit would show it instead of
        // loading.
        Assert.Equal("", GameUtils.GetStringPref(LeaderBoardHelper.PREF_DATA));

        board.Screen.ReShow();
        Assert.False(board.Screen.transTryLater.ActiveSelf);
        board.Game.Game.Run(0.2);
        // The player has completed 14 levels, below even the last entry's 381, and so ranks beyond
        // the 99 rows and shows as 99+.
        board.Answer(Top(120));
        Assert.False(board.Screen.transLoading.ActiveSelf);
        var rows = board.Rows;
        Assert.NotEmpty(rows);
        Assert.Equal(("Rival 0", "500"), (rows[0].txtUserName.Text, rows[0].txtScore.Text));
        Assert.True(rows[0].imgRank.Node.ActiveSelf);
        // The player at level 14 is far below the hundred shown.
        Assert.Equal("99+", board.Screen.itemUserMe.txtRank.Text);
        Assert.Equal("Me", board.Screen.itemUserMe.txtUserName.Text);
    });

    [Fact]
    public void AGoodReplyIsKeptShownAtOnceAndRenewedBehindTheBoardWhenTenMinutesOld() => FreshGame.Run(static () =>
    {
        using var board = new Board(15);
        board.Screen.ReShow();
        board.Game.Game.Run(0.2);
        // With rank 5 the player takes the place of Rival 4, so the board has five rows, not six.
        // The cache still names Rival 4 because it is checked for the reply, not the ranked rows.
        board.Answer(Top(5, myRank: "5"));
        // Written out at once: a kill now keeps it.
        Assert.Contains("Rival 4", board.Game.Game.Reload().GetString(GameUtils.KeyPrefix + LeaderBoardHelper.PREF_DATA, ""));

        board.Game.Game.Wall.Advance(TimeSpan.FromSeconds(300));
        board.Screen.ReShow();
        Assert.False(board.Screen.transLoading.ActiveSelf);
        board.Game.Game.Run(0.2);
        Assert.Equal((1, 5), (board.Calls, board.Rows.Count));

        // Old enough: the cache shows and a fresh board is fetched for the next visit, not shown now.
        board.Game.Game.Wall.Advance(TimeSpan.FromSeconds(300));
        board.Screen.ReShow();
        board.Game.Game.Run(0.2);
        Assert.Equal(2, board.Calls);
        board.Answer(Top(8, myRank: "8"));
        // Still five: the reply with eight entries waits for the next ReShow, so the list does not
        // change under the player.
        Assert.Equal(5, board.Rows.Count(r => r.Node.ActiveSelf));
        board.Screen.ReShow();
        board.Game.Game.Run(0.3);
        Assert.Equal(8, board.Rows.Count(r => r.Node.ActiveSelf));

        // A refresh that fails leaves the board as it was.
        board.Game.Game.Wall.Advance(TimeSpan.FromSeconds(700));
        board.Screen.ReShow();
        board.Game.Game.Run(0.2);
        board.Answer("""{"code":-200,"msg":"call failed"}""");
        board.Screen.ReShow();
        board.Game.Game.Run(0.3);
        Assert.Equal(8, board.Rows.Count(r => r.Node.ActiveSelf));
    });

    [Fact]
    public void TheListScrollsByDragAndByWheelRecyclingItsRows() => FreshGame.Run(static () =>
    {
        using var board = new Board(15);
        board.Screen.ReShow();
        board.Game.Game.Run(0.2);
        board.Answer(Top(120));
        board.Game.Game.Run(2);
        var list = board.Screen.leaderboardScrollView.Scroller;
        var made = board.Rows.Count;
        // Of the 120 entries sent, 99 stay in the list, yet only enough row objects to fill the
        // view are made.
        Assert.Equal(99, list.Count);
        Assert.InRange(made, 8, 15);

        var centre = list.Node.LocalToWorld(list.Node.LocalRect.Center);
        var pointer = board.Game.Game.Engine.Pointer;
        pointer.Wheel(centre, -5);
        board.Game.Game.Run(0.3);
        var wheeled = list.ScrollView.NormalizedPosition.Y;
        Assert.InRange(wheeled, 0.01f, 0.99f);

        pointer.Press(centre);
        board.Game.Game.Frame();
        // Ten moves of 0.3, one per frame, add up to the release point at 3, so the list sees a
        // steady drag and no jump at the end.
        for (var i = 1; i <= 10; i++)
        {
            pointer.Move(centre + new Vector2(0, 0.3f * i));
            board.Game.Game.Frame();
        }
        pointer.Release(centre + new Vector2(0, 3));
        board.Game.Game.Run(1.5);
        // The position falls towards 0 as the list nears its end, so a smaller value means the
        // drag went further down.
        Assert.True(list.ScrollView.NormalizedPosition.Y < wheeled - 0.01f);
        // The rows in view are filled again as they scroll in; hardly any more are made.
        Assert.InRange(board.Rows.Count, made, made + 2);
        // Medal rows have an empty number and count as 0, so one still in view fails the check
        // below. Parsing holds because places in the list stop at 99, short of the 99+ text.
        var shown = board.Rows.Where(r => r.Node.ActiveSelf).Min(r => int.Parse(r.txtRank.Text.Length == 0 ? "0" : r.txtRank.Text));
        Assert.True(shown > 5, $"the first row in view is {shown}");
    });
}
