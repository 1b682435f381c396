using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The Top tab of home: the level leaderboard with the player's own row pinned below it. Locked
/// below its level; otherwise the cached board shows at once, or the backend's after a wait, or a
/// notice to try later. Every visit of the tab starts again from <see cref="ReShow"/>.
/// </summary>
public sealed partial class LeaderBoardController : Component
{
    const string Feature = "leaderboard";
    const float RowHeight = 115;

    public Node transLock = null!;
    public Text_ML txtLock = null!;
    public Node transMainPlayer = null!;
    public Node transTopContainer = null!;
    public LeaderBoardUserTop itemUserMe = null!;
    public Node transLoading = null!;
    public Node transTryLater = null!;
    public Func<LeaderBoardUserTop> rowTemplate = () => LeaderBoardUserTop.Build();
    public LeaderBoardScrollEnhance leaderboardScrollView = null!;

    public void ReShow()
    {
        transTryLater.SetActive(false);
        transMainPlayer.SetActive(false);
        var unlock = GameUtils.GetRequireLevelFeature(Feature);
        if (UserInfo.Level >= unlock)
        {
            transLock.SetActive(false);
            ShowTabPlayer();
            return;
        }
        transLock.SetActive(true);
        txtLock.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("leaderboard_unlock"), unlock - 1);
    }

    void ShowTabPlayer()
    {
        transMainPlayer.SetActive(true);
        GameUtils.ClearTransform(transTopContainer);
        itemUserMe.InitData(true, LeaderBoardHelper.Own(), 0, false);
        transLoading.SetActive(true);
        LeaderBoardHelper.GetData(OnShow, OnFail);
    }

    void OnShow(List<LeaderBoardHelper.DataTop> dataTop, int rank)
    {
        transLoading.SetActive(false);
        transMainPlayer.SetActive(true);
        itemUserMe.InitData(true, LeaderBoardHelper.Own(), rank, false);
        if (dataTop.Count == 0) return;
        leaderboardScrollView.SetData(dataTop);
        leaderboardScrollView.InitData(rowTemplate, RowHeight);
        leaderboardScrollView.ReloadData();
    }

    void OnFail()
    {
        transLoading.SetActive(false);
        transTryLater.SetActive(true);
    }
}
