/*
 * Puts one LeaderBoardUserTop on a bare canvas, fills it through InitData and reads back what it
 * draws. One theory checks how place and ownership choose the medal, number and background; the
 * other checks where the row starts and that it comes to rest at zero. Both run a frame between
 * Build and InitData.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>One row of the board: its place, medal and colour, and its slide-in.</summary>
public sealed class LeaderBoardRowTests
{
    /// <summary>
    /// Places 1 and 3 give a medal and no number, 4 and 99 the number, 100 the text 99+, and 0
    /// neither. The player's own row keeps its medal at place 2 but takes a background of its own.
    /// </summary>
    [Theory]
    [InlineData(1, false, "", "leaderboard/rank_0001", "leaderboard/tabTop1")]
    [InlineData(3, false, "", "leaderboard/rank_0003", "leaderboard/tabTop3")]
    [InlineData(4, false, "4", null, "leaderboard/tabTop4")]
    [InlineData(99, false, "99", null, "leaderboard/tabTop4")]
    [InlineData(100, false, "99+", null, "leaderboard/tabTop4")]
    [InlineData(0, true, "", null, "leaderboard/tabTopMe")]
    [InlineData(2, true, "", "leaderboard/rank_0002", "leaderboard/tabTopMe")]
    public void ARowShowsItsPlaceByMedalOrNumber(int rank, bool isMe, string text, string? medal, string background) =>
        FreshGame.Run(static (int rank, bool isMe, string text, string? medal, string background) =>
        {
            using var screen = new UiScreen();
            var row = LeaderBoardUserTop.Build(screen.Canvas);
            screen.Game.Frame();
            row.InitData(isMe, new LeaderBoardHelper.DataTop { U_Name = "<b>Zoë</b>", Level = 42, Avatar = 7, ID = "z" }, rank, false);
            Assert.Equal((text, medal, background), (row.txtRank.Text, row.imgRank.Node.ActiveSelf ? row.imgRank.Picture!.Name : null, row.imgBG.Picture!.Name));
            // The tags in the name have to appear as typed, so rich text must be off on that
            // label.
            Assert.Equal(("<b>Zoë</b>", false, "42", "avatar/avatar_0007"),
                (row.txtUserName.Text, row.txtUserName.Label.RichText, row.txtScore.Text, row.userAvatar.imageAvatar.Picture!.Name));
        }, rank, isMe, text, medal, background);

    /// <summary>The first rows slide in as the list opens: as many as a screen of that shape shows, the first fastest.</summary>
    [Theory]
    [InlineData(800, 1000, 9, true)]
    [InlineData(800, 1000, 10, false)]
    [InlineData(540, 1080, 11, true)]
    [InlineData(540, 1080, 12, false)]
    public void TheFirstRowsSlideIn(int width, int height, int rank, bool slides) =>
        FreshGame.Run(static (int width, int height, int rank, bool slides) =>
        {
            using var screen = new UiScreen();
            screen.Engine.View.Resize(width, height);
            var row = LeaderBoardUserTop.Build(screen.Canvas);
            var data = new LeaderBoardHelper.DataTop { U_Name = "A", Level = 1 };
            screen.Game.Frame();
            row.InitData(false, data, rank, false);
            // The start lies further out as the place grows: place 9 begins at 500 and place 11 at
            // 600, while a row past the limit begins at 0.
            Assert.Equal(slides ? 50f * rank + 50 : 0, row.transformMain.X);
            // Made while the list moves, or the player's own: no slide.
            row.InitData(false, data, rank, true);
            // The same row is filled again, so zero also shows that InitData clears the offset an
            // earlier call left.
            Assert.Equal(0, row.transformMain.X);
            row.InitData(true, data, 1, false);
            Assert.Equal(0, row.transformMain.X);

            row.InitData(false, data, 1, false);
            Assert.Equal(100, row.transformMain.X);
            screen.Game.Run(0.24);
            Assert.Equal(0, row.transformMain.X, 0.01f);
        }, width, height, rank, slides);
}
