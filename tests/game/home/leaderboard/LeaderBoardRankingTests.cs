using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>How a reply of the level board becomes the rows and the player's rank.</summary>
public sealed class LeaderBoardRankingTests
{
    /// <param name="top">The backend's list by level: "a..b" is a run of levels from a down to b, "x" an entry that is no record.</param>
    /// <param name="myRank">The reply's "my_rank"; null leaves it out.</param>
    /// <param name="own">The player's levels completed.</param>
    /// <param name="head">The first rows after ranking, "me" for the player's own.</param>
    [Theory]
    // The fifth entry is the player, ranked again with their own level.
    [InlineData("100,90,80,70,60,50", "5", 95, 2, 6, "100,me,90,80,70,50")]
    // Beyond the list: the player is added after it and sorted into place.
    [InlineData("200..101", "100+", 150, 52, 99, "200,199,198")]
    // Sorted below the 99th row, the player is cut from the list and keeps the place.
    [InlineData("200..101", "100+", 50, 101, 99, "200,199,198")]
    // A place beyond the list replaces nobody and stays as it is.
    [InlineData("200..101", "250", 300, 250, 99, "200,199,198")]
    // Equal levels keep the backend's order; one added with "+" comes after all of its level.
    [InlineData("10,10,10,9", "5+", 10, 4, 5, "10,10,10,me,9")]
    [InlineData("10,9", null, 50, 0, 2, "10,9")]
    [InlineData("10,9", "first", 50, 0, 2, "10,9")]
    // An entry that is no record is skipped; the others keep their places.
    [InlineData("10,x,9", "3", 20, 1, 2, "me,10")]
    [InlineData("", "7", 20, 7, 0, "")]
    public void TheBoardIsRankedWithThePlayersOwnLevel(string top, string? myRank, int own, int rank, int count, string head) =>
        FreshGame.Run(static (string top, string? myRank, int own, int rank, int count, string head) =>
        {
            using var game = new GameHarness();
            UserInfo.Level = own + 1;
            UserInfo.SetUserName("Me", false);
            UserInfo.UserId = "me";
            var rows = new List<LeaderBoardHelper.DataTop>();
            var got = -1;
            LeaderBoardHelper.RevisedData(Reply(top, myRank), (r, k) => (rows, got) = (r, k));

            Assert.Equal((rank, count), (got, rows.Count));
            var shown = string.Join(",", rows.Take(head.Split(',', StringSplitOptions.RemoveEmptyEntries).Length)
                .Select(r => r.ID == "me" ? "me" : r.Level.ToString(CultureInfo.InvariantCulture)));
            Assert.Equal(head, shown);
            Assert.All(rows.Where(r => r.ID == "me"), r => Assert.Equal(("Me", own), (r.U_Name, r.Level)));
        }, top, myRank, own, rank, count, head);

    static string Reply(string top, string? myRank)
    {
        var entries = new List<object?>();
        foreach (var part in top.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "x")
            {
                entries.Add(5);
                continue;
            }
            var run = part.Split("..");
            var from = int.Parse(run[0], CultureInfo.InvariantCulture);
            var to = run.Length > 1 ? int.Parse(run[1], CultureInfo.InvariantCulture) : from;
            for (var lv = from; lv >= to; lv--)
                entries.Add(new Dictionary<string, object?> { ["u_name"] = "P" + entries.Count, ["lv"] = lv, ["avatar"] = 2, ["uid"] = "u" + entries.Count });
        }
        var reply = new Dictionary<string, object?> { ["code"] = 1, ["top"] = entries };
        if (myRank != null) reply["my_rank"] = myRank;
        return JsonText.Write(reply);
    }
}
