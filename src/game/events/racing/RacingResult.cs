/*
 * Lays out a strip of five cards and fills them from the stored race. RacingResult.InitData works
 * out each rider's result_show_win, sorts the riders by it and passes each record to a CarResult
 * to draw. The value is written into RacingHelper's own rider records, where IsHaveResultRacing
 * reads it, while win stays as it was. The cards change only when InitData is called again.
 */
using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The race's standings on the win screen: every rider with the rounds passed by now, the player's
/// from its wins and a simulated rider's from its round times, from the last in the race to the first.
/// </summary>
public sealed class RacingResult : Component
{
    const float CardWidth = 118;
    const float CardGap = 6;

    public CarResult[] carResults = [];

    public static RacingResult Build(Node parent)
    {
        var result = new RacingResult();
        var node = new Node(nameof(RacingResult), parent).Sized(5 * (CardWidth + CardGap) + 40, 170);
        Theme.Picture("racing/standings_strip", 0, -8, 5 * (CardWidth + CardGap) + 40, 150, sliced: true, parent: node);
        // Cards are 124 apart, so their centres run from -248 to 248 with the third at 0.
        result.carResults = [.. Enumerable.Range(0, 5).Select(i => CarResult.Build(node, (i - 2) * (CardWidth + CardGap), CardWidth))];
        node.Add(result);
        return result;
    }

    public void InitData()
    {
        var rides = RacingHelper.Rides;
        var now = ServerUtils.GetUTCNow();
        foreach (var rider in rides)
        {
            // Starting from the stored wins gives the player's count outright and keeps a
            // simulated rider from showing fewer rounds than already established.
            rider["result_show_win"] = rider.GetInt("win");
            if (rider.GetInt("me") != 0 || rider.GetList("rounds") is not { } rounds) continue;
            for (var i = rounds.Count - 1; i >= 0; i--)
            {
                // Walks back from the last round, so the first end time already reached gives the
                // highest count. With win 1, end times 100, 200 and 300 and now 250, index 2 is
                // still ahead, index 1 sets 2, and index 0 changes nothing.
                if (now < rounds[i].ToInt() || rider.GetInt("result_show_win") >= i + 1) continue;
                rider["result_show_win"] = i + 1;
            }
        }
        // The sort is stable: riders with equal rounds keep their record order, in which the
        // player comes last and so stands nearer the leader's end.
        var shown = rides.OrderBy(r => r.GetInt("result_show_win")).ToList();
        for (var i = 0; i < carResults.Length; i++)
        {
            // With fewer than five riders the cards fill from the left and the rest are hidden.
            carResults[i].Node.SetActive(i < shown.Count);
            if (i < shown.Count) carResults[i].InitData(shown[i].GetInt("me") == 1, shown[i]);
        }
    }
}

/// <summary>One rider's card in the standings: avatar, name and rounds out of five.</summary>
public sealed class CarResult : Component
{
    public Image imageBG = null!;
    public Text_ML txtName = null!;
    public Text_ML txtProgress = null!;
    public UserAvatar userAvatar = null!;

    public Dictionary<string, string> sprites { get; } = new()
    {
        ["frameMe"] = "racing/frame_me",
        ["frameUser"] = "racing/frame_user",
    };

    public static CarResult Build(Node parent, float x, float width)
    {
        var node = new Node(nameof(CarResult), parent).At(x, 0).Sized(width, 160);
        var card = node.Add(new CarResult
        {
            imageBG = Theme.Picture("racing/frame_user", 0, 0, width, 160, sliced: true, parent: node),
        });
        var avatar = new Node("Avatar", node).At(0, 34).Sized(74, 74);
        card.userAvatar = UserAvatar.Build(avatar, 74);
        card.txtName = Theme.Text(null, 0, -22, width - 10, 32, 24, Palette.Ink, outlined: false);
        card.txtProgress = Theme.Text(null, 0, -52, width - 10, 34, 26, Palette.White, outlined: true);
        node.Holding(card.txtName, card.txtProgress);
        return card;
    }

    public void InitData(bool isMe, Dictionary<string, object?> rider)
    {
        imageBG.Picture = Pictures.Get(sprites[isMe ? "frameMe" : "frameUser"]);
        // Shortened as on the road, so that every name fits its card.
        txtName.Text = GameUtils.FormatUserNameDisplay(isMe ? RacingCar.PlayerName() : rider.GetString("name") ?? "");
        // Capped for display, since the configured number of rounds can exceed five: a count of 6
        // still reads "5/ 5".
        txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/ 5", Math.Min(rider.GetInt("result_show_win"), 5));
        userAvatar.ShowAvatar(rider.GetInt("avatar"));
        userAvatar.HideFame();
    }
}
