namespace Quorvandel.Game;

public sealed partial class GameEventManager
{
    public DailyRewardController? DailyReward;

    /// <summary>Opens the daily reward popup, made on first use and reused after.</summary>
    public void ShowDailyReward(bool isFirst)
    {
        if (DailyReward == null)
        {
            DailyReward = DailyRewardController.Build(Node);
            DailyReward.Node.Scale = System.Numerics.Vector2.One;
        }
        DailyReward.Node.SetActive(true);
        DailyReward.InitData(isFirst);
    }
}
