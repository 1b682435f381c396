using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The lose popup: why the level was lost, and the ways on that the player's level allows. Past the
/// free levels a continue for gold, whose price climbs with each loss of the same kind in the level,
/// a continue for an advert and a give-up; on the free levels a try-again, with an advert's continue
/// from the level where reviving opens.
/// </summary>
public sealed partial class PopupLoseGame : Component
{
    /// <summary>Where the try-again stands: under the revive when both show, else alone a little higher.</summary>
    public static readonly Vector2 TryAgainUnderRevive = new(0, -242);
    public static readonly Vector2 TryAgainAlone = new(0, -162);

    /// <summary>The pictures of the reasons, by the names the reasons give.</summary>
    public Dictionary<string, string> sprites { get; } = new()
    {
        ["full_hole"] = "level/lose_full_hole",
        ["bomb"] = "level/lose_bomb",
        ["timeup"] = "level/lose_timeup",
        ["stuck_toggle"] = "level/lose_stuck_toggle",
        ["ice"] = "level/lose_ice",
    };

    public ThemeButton btnKeepPlaying = null!;
    public ButtonScale btnClose = null!;
    public ThemeButton btnRevive = null!;
    public ThemeButton btnTryAgain = null!;
    public LayoutGroupItem layoutGroupCost = null!;
    public Text_ML txtTitle = null!;
    public Text_ML txtContent = null!;
    public Image imageMain = null!;

    public Action<int>? OnClickKeepPlaying;
    public Action? OnClickRevive;
    public Action? OnClickGiveUp;
    public Action? OnClickTryAgain;
    public Action? OnUpdateAfterShopping;

    public int CurrentCost { get; private set; }

    // One answer an opening: a second tap while the popup closes must not pay or leave twice.
    bool answered;

    /// <summary>Fills the popup for the loss in the record.</summary>
    public void InitData(EndGameData endGameData)
    {
        answered = false;
        foreach (var node in new Node[] { btnKeepPlaying, btnRevive, btnTryAgain, btnClose }) node.SetActive(false);
        if (UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            btnKeepPlaying.Node.SetActive(true);
            btnRevive.Node.SetActive(true);
            btnClose.Node.SetActive(true);
            btnRevive.Node.Position = ReviveBesideGold;
        }
        else
        {
            var revive = UserInfo.Level >= GameStatic.LEVEL_REVIVE;
            btnRevive.Node.SetActive(revive);
            btnRevive.Node.Position = ReviveAlone;
            btnTryAgain.Node.SetActive(true);
            btnTryAgain.Node.Position = revive ? TryAgainUnderRevive : TryAgainAlone;
        }
        var costs = getListCost(endGameData.TypeEndGame, endGameData.StuckType);
        var index = endGameData.CountLose - 1;
        CurrentCost = index >= 0 && index < costs.Count ? costs[index] : costs[^1];
        var picture = sprites.GetValueOrDefault(getImageNameLose(endGameData.TypeEndGame, endGameData.StuckType));
        imageMain.Picture = picture == null ? null : Pictures.Get(picture);
        layoutGroupCost.SetText(CurrentCost.ToString(CultureInfo.InvariantCulture));
        btnKeepPlaying.Node.ToNormal();
        btnKeepPlaying.Scale.AllowPointer = true;
        txtTitle.Text = LanguageHelper.GetTextByKey(getTitleLose(endGameData.TypeEndGame, endGameData.StuckType), Enums.FormatLocalized.UpperAll);
        txtContent.Text = LanguageHelper.GetTextByKey(getContentLose(endGameData.TypeEndGame, endGameData.StuckType));
        ShowRevivePackage(endGameData);
        ShowWinStreak();
    }

    /// <summary>The continue's prices for the end, by how often the level has ended that way.</summary>
    public static List<int> getListCost(GameEnums.TypeEndGame type, GameEnums.StuckType stuck) => type switch
    {
        GameEnums.TypeEndGame.TimeUp => GameStatic.COST_TIMEUP_END_GAME,
        GameEnums.TypeEndGame.Bomb => GameStatic.COST_BOMB_END_GAME,
        GameEnums.TypeEndGame.FullHole => GameStatic.COST_OUT_OF_SPACE,
        _ => stuck switch
        {
            GameEnums.StuckType.Ice => GameStatic.COST_ICE_END_GAME,
            GameEnums.StuckType.Toggle => GameStatic.COST_TOGGLE_END_GAME,
            _ => [400],
        },
    };

    public static string getTitleLose(GameEnums.TypeEndGame type, GameEnums.StuckType stuck) => Reason(type, stuck).Title;

    public static string getContentLose(GameEnums.TypeEndGame type, GameEnums.StuckType stuck) => Reason(type, stuck).Content;

    public static string getImageNameLose(GameEnums.TypeEndGame type, GameEnums.StuckType stuck) => Reason(type, stuck).Picture;

    // The end type decides first; only the other ends look at what held the screws.
    static (string Title, string Content, string Picture) Reason(GameEnums.TypeEndGame type, GameEnums.StuckType stuck) => type switch
    {
        GameEnums.TypeEndGame.FullHole => ("out_of_space", "out_of_space_content", "full_hole"),
        GameEnums.TypeEndGame.Bomb => ("bomb_exploded_title", "bomb_exploded_content", "bomb"),
        GameEnums.TypeEndGame.TimeUp => ("time_up", "time_up_content", "timeup"),
        _ => stuck switch
        {
            GameEnums.StuckType.Toggle => ("no_more_move", "stuck_toggle_content", "stuck_toggle"),
            GameEnums.StuckType.Ice => ("no_more_move", "stuck_ice_content", "ice"),
            _ => ("Lose", "Lose", "full_hole"),
        },
    };

    /// <summary>Short of gold the shop opens over the level and the popup waits with the same price.</summary>
    void onClickKeepPlaying()
    {
        if (answered) return;
        if (UserInfo.Gold < CurrentCost)
        {
            ShopController.OnClose += OnUpdateAfterShopping;
            MainGameController.Instance?.ShowPopupShop(MainGameController.ShopOrderShort);
            return;
        }
        answered = true;
        OnClickKeepPlaying?.Invoke(CurrentCost);
    }

    /// <summary>An advert that is not watched to its end leaves the popup as it was, to be tried again.</summary>
    void onClickRevive()
    {
        if (answered) return;
        answered = true;
        if (OnClickRevive == null) return;
        OnClickRevive();
    }

    /// <summary>The revive's advert ended without its reward: the popup takes taps again.</summary>
    public void OnReviveNotEarned() => answered = false;

    void onClickGiveUp()
    {
        if (answered) return;
        answered = true;
        OnClickGiveUp?.Invoke();
    }

    void onClickTryAgain()
    {
        if (answered) return;
        answered = true;
        OnClickTryAgain?.Invoke();
    }
}
