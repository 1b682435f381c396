/*
 * Builds the node tree of a board row once and stores its parts in the fields that InitData fills
 * for each member the row shows. Positions hang from the left or right edge, so only the name's
 * space changes with the row's width. Pictures are loaded here into the row's own list, and
 * InitData then picks from it by name.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class TournamentTop
{
    const string Art = "tournament/";
    const float RankLeft = 62;
    const float NameLeft = 122;
    /// <summary>
    /// Distance from the right edge to the chest's centre; twice this, 124, is the strip kept for
    /// the chest.
    /// </summary>
    const float GiftRight = 62;
    const float ScoreWidth = 150;

    /// <summary>
    /// InitData builds these names from the rank in four digits, so rank 2 asks for rank_0002 and
    /// chest_0002; a name it can ask for must be listed here.
    /// </summary>
    static readonly string[] SpriteNames =
    [
        "bg", "bg_2", "rank_0001", "rank_0002", "rank_0003", "rank_n",
        "chest_0001", "chest_0002", "chest_0003", "chest_0004", "chest_0005",
    ];

    /// <summary>A row as the list's template makes it; it takes the width the list gives it.</summary>
    public static TournamentTop Build(Node? parent = null)
    {
        var row = new TournamentTop();
        var node = new Node(nameof(TournamentTop), parent).Sized(Theme.RowWidth, RowHeight);
        // The slide-in moves and fades this inner node, leaving the outer node's own position
        // alone.
        var main = row.transformMain = new Node("Main", node).Stretched();
        row.canvasGroup = main.Add(new CanvasGroup());
        row.imageBG = new Node("Background", main).Stretched(new Thickness(0, 6, 0, 4)).Add(new Image { Type = ImageType.Sliced });
        var medal = new Node("Rank", main).Anchored(0, 0.5f).At(RankLeft, 3).Sized(92, 92);
        row.imageRank = medal.Add(new Image { PreserveAspect = true });
        row.shinnyRank = medal.Add(new AllShaderShinny());
        row.txtRank = Theme.Text(null, 0, 2, 70, 50, 34, Palette.White, outlined: true);
        row.txtRank.Node.SetParent(medal);
        row.txtName = Theme.Text(null, 0, 0, 0, 0, 34, Palette.Ink, outlined: false, align: Align.Left);
        // Names come from other players: shown as typed, never read as markup.
        row.txtName.Label.RichText = false;
        row.txtName.Node.SetParent(main);
        // The right inset is 124 + 150 = 274, exactly where the score's left edge lies, so a
        // name's box ends there.
        row.txtName.Node.Stretched(new Thickness(NameLeft, 28, GiftRight * 2 + ScoreWidth, 24));
        var score = new Node("Score", main).Anchored(1, 0.5f).At(-GiftRight * 2 - ScoreWidth / 2, 3).Sized(ScoreWidth, 70);
        Theme.Picture("ui/pill", 0, 0, ScoreWidth, 60, sliced: true, parent: score);
        Theme.Icon(Art + "cup", -ScoreWidth / 2 + 8, 2, 64, score);
        row.txtScore = Theme.Text(null, 22, 1, ScoreWidth - 62, 48, 32, Palette.Ink, outlined: false);
        row.txtScore.Node.SetParent(score);
        var gift = new Node("Gift", main).Anchored(1, 0.5f).At(-GiftRight, 4).Sized(96, 96);
        gift.Add(new Image { RaycastTarget = true });
        row.imageGift = new Node("Chest", gift).Stretched().Add(new Image { PreserveAspect = true });
        // Bound to the row, not to a rank: onClickGift reads the rank at the tap, so a refilled
        // row reports its current member's place.
        gift.Add(new ButtonScale()).HandleClick = GameUtils.DelegatActionWithNormalSound(row.onClickGift);
        foreach (var name in SpriteNames) row.sprites.Add(Pictures.Get(Art + name));
        // Added after the fields are set, because OnDisable resets transformMain and canvasGroup
        // without null checks.
        node.Add(row);
        return row;
    }
}
