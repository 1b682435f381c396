using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One member's row on the tournament board: the place (a shining medal for the first three), the
/// name, the cups won and the chest the place pays, which opens a tooltip of its rewards. The
/// player's own row stands out wherever it is. As the list first shows, the rows in view slide in.
/// </summary>
public sealed partial class TournamentTop : Component
{
    public const int RowHeight = 120;

    public Action<int, Node>? OnClickIconGift;
    public Image imageBG = null!;
    public Image imageRank = null!;
    public Image imageGift = null!;
    public Text_ML txtRank = null!;
    public Text_ML txtScore = null!;
    public Text_ML txtName = null!;
    public List<Picture?> sprites = [];
    public Node transformMain = null!;
    public AllShaderShinny shinnyRank = null!;
    public CanvasGroup canvasGroup = null!;
    public string currentUserId = "";
    public int rank;

    public void InitData(bool firstInit, Dictionary<string, object?> data, int rank, int numberOfCells)
    {
        ResetMotion();
        if (firstInit && rank <= numberOfCells)
        {
            var from = rank * 10 + 50f;
            canvasGroup.Alpha = 0;
            transformMain.X = from;
            transformMain.MoveXTo(0, from / 450, Ease.OutBack);
            canvasGroup.FadeTo(1, 0.3f);
        }
        currentUserId = data.GetString("uid") ?? "";
        imageBG.Picture = Sprite(currentUserId == UserInfo.UserId ? "bg_2" : "bg");
        this.rank = rank;
        shinnyRank.Stop();
        var medal = rank is >= 1 and <= 3;
        var digits = rank.ToString("D4", CultureInfo.InvariantCulture);
        if (medal)
        {
            shinnyRank.ReStart();
            imageGift.Picture = Sprite("chest_" + digits);
            imageRank.Picture = Sprite("rank_" + digits);
            txtRank.Text = "";
        }
        else
        {
            txtRank.Text = rank.ToString(CultureInfo.InvariantCulture);
            imageGift.Picture = Sprite(rank <= 10 ? "chest_0004" : "chest_0005");
            imageRank.Picture = Sprite("rank_n");
        }
        txtScore.Text = data.GetInt("score").ToString(CultureInfo.InvariantCulture);
        txtName.Text = data.GetString("u_name") ?? "";
    }

    protected override void OnDisable() => ResetMotion();

    void ResetMotion()
    {
        Tweens.Kill(transformMain);
        Tweens.Kill(canvasGroup);
        transformMain.Position = Vector2.Zero;
        canvasGroup.Alpha = 1;
    }

    void onClickGift() => OnClickIconGift?.Invoke(rank, imageGift.Node);

    Picture? Sprite(string name) => SpriteAtlasHelper.GetSpriteByName(sprites, Art + name);
}
