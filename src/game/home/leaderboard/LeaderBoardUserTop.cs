using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One row of the leaderboard: the place (a medal for the first three), the avatar, the name and the
/// levels completed. Rows slide in from the right as the list first shows, the higher ones first.
/// </summary>
public sealed partial class LeaderBoardUserTop : Component
{
    public const float RowHeight = 115;

    public Text_ML txtUserName = null!;
    public UserAvatar userAvatar = null!;
    public Text_ML txtRank = null!;
    public Text_ML txtScore = null!;
    public Image imgRank = null!;
    public Image imgBG = null!;
    public List<Picture?> sprites = [];
    public ButtonScale buttonScale = null!;
    public Node transPosTT = null!;
    public Node transformMain = null!;
    public string idUser = "";

    /// <summary>Raised with the player's id and where a tooltip about them would point.</summary>
    public static Action<string, Vector2>? OnClickUser;

    protected override void Start() => buttonScale.HandleClick = () => OnClickUser?.Invoke(idUser, transPosTT.WorldPosition);

    public void InitData(bool isMe, LeaderBoardHelper.DataTop dataTop, int rank, bool isScrolling)
    {
        Tweens.Kill(transformMain);
        transformMain.Position = Vector2.Zero;
        if (rank < SlideLimit() && !isMe && !isScrolling)
        {
            var from = 50f * rank + 50;
            transformMain.X = from;
            transformMain.MoveXTo(0, from / 450, Ease.InOutBack);
        }
        userAvatar.ShowAvatar(dataTop.Avatar);
        txtUserName.Text = dataTop.U_Name;
        txtScore.Text = dataTop.Level.ToString(CultureInfo.InvariantCulture);
        idUser = dataTop.ID;
        var medal = rank is >= 1 and <= 3;
        imgRank.Node.SetActive(medal);
        if (medal)
        {
            txtRank.Text = "";
            imgRank.Picture = SpriteAtlasHelper.GetSpriteByName(sprites, Art + "rank_" + rank.ToString("D4", CultureInfo.InvariantCulture));
            imgRank.SetNativeSize();
        }
        else txtRank.Text = rank <= 0 ? "" : rank < 100 ? rank.ToString(CultureInfo.InvariantCulture) : "99+";
        var background = isMe ? "tabTopMe" : medal ? "tabTop" + rank.ToString(CultureInfo.InvariantCulture) : "tabTop4";
        imgBG.Picture = SpriteAtlasHelper.GetSpriteByName(sprites, Art + background);
    }

    /// <summary>How many of the first rows slide in: the rows that a screen of this shape shows at once.</summary>
    static int SlideLimit()
    {
        var view = Engine.Current!.View;
        var aspect = view.PixelWidth / (float)view.PixelHeight;
        return aspect > 0.73f ? 10 : aspect > 0.5f ? 11 : 12;
    }
}
