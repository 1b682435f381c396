/*
 * Builds the node tree of one leaderboard row and hands its parts to the fields that InitData
 * later fills. Build makes an outer node for size and taps, and under it a Main node holding all
 * that is drawn. It gives the row no player data, so InitData must run before the row means
 * anything.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class LeaderBoardUserTop
{
    const string Art = "leaderboard/";
    const float AvatarSize = 90;
    const float RankLeft = 62;
    const float AvatarLeft = 158;
    const float NameLeft = 216;
    const float ScoreWidth = 130;

    /// <summary>
    /// InitData composes these names from the rank, so rank 2 looks up leaderboard/rank_0002 and
    /// leaderboard/tabTop2; a renamed entry here must change there too.
    /// </summary>
    static readonly string[] SpriteNames = ["rank_0001", "rank_0002", "rank_0003", "tabTop1", "tabTop2", "tabTop3", "tabTop4", "tabTopMe"];

    /// <summary>A row as the list's template makes it; it takes the width the list gives it.</summary>
    public static LeaderBoardUserTop Build(Node? parent = null)
    {
        var row = new LeaderBoardUserTop();
        var node = new Node("LeaderBoardUserTop", parent).Sized(Theme.RowWidth, RowHeight);
        node.Add(new Image());
        row.buttonScale = node.Add(new ButtonScale());
        // InitData slides Main alone, leaving the outer node where the list placed it.
        var main = row.transformMain = new Node("Main", node).Stretched();
        row.imgBG = new Node("Background", main).Stretched(new Thickness(0, 6, 0, 4)).Add(new Image { Type = ImageType.Sliced });
        row.imgRank = new Node("Medal", main).Anchored(0, 0.5f).At(RankLeft, 2).Add(new Image { PreserveAspect = true });
        row.txtRank = Left(Theme.Text(null, RankLeft, 4, 100, 60, 40, Palette.Ink, outlined: false), main);
        var avatar = new Node("Avatar", main).Anchored(0, 0.5f).At(AvatarLeft, 3).Sized(AvatarSize, AvatarSize);
        row.userAvatar = UserAvatar.Build(avatar, AvatarSize);
        row.transPosTT = avatar;
        // Position and size are zero because the stretch below sets both.
        row.txtUserName = Theme.Text(null, 0, 0, 0, 0, 36, Palette.Ink, outlined: false, align: Align.Left);
        // Names come from other players: shown as typed, never read as markup.
        row.txtUserName.Label.RichText = false;
        row.txtUserName.Node.SetParent(main);
        row.txtUserName.Node.Stretched(new Thickness(NameLeft, 26, ScoreWidth + 20, 22));
        // The centre lies 81 in from the right edge, so the score spans 146 to 16 from it, just
        // clear of the name, which stops at 150.
        var score = new Node("Score", main).Anchored(1, 0.5f).At(-ScoreWidth / 2 - 16, 3).Sized(ScoreWidth, RowHeight - 20);
        Theme.Caption("leaderboard_level", 0, 22, ScoreWidth, size: 24).Node.SetParent(score);
        row.txtScore = Theme.Text(null, 0, -14, ScoreWidth, 50, 40, Palette.Ink, outlined: false);
        row.txtScore.Node.SetParent(score);
        foreach (var name in SpriteNames) row.sprites.Add(Pictures.Get(Art + name));
        // Added last, once the fields are set, since Start uses buttonScale.
        node.Add(row);
        return row;
    }

    static Text_ML Left(Text_ML text, Node parent)
    {
        text.Node.SetParent(parent);
        // Makes the x passed to Theme.Text count from the parent's left edge, whatever the row's
        // width.
        text.Node.Anchor = new System.Numerics.Vector2(0, 0.5f);
        return text;
    }
}
