namespace Quorvandel.Game;

public static partial class ActionQueueStartHome
{
    static readonly Action stepDailyReward = () =>
    {
        DailyRewardController.OnClose += RunAction;
        GameEventManager.Instance?.ShowDailyReward(true);
    };

    /// <summary>The daily reward greets the first home of a UTC day, once the player has reached its level.</summary>
    static void AddDailyReward()
    {
        if (DailyRewardHelper.FirstTimeOfTheDay && GameUtils.CheckLevel(GameUtils.GetRequireLevelFeature(DailyRewardHelper.FeatureKey)))
            Add(stepDailyReward);
    }
}
