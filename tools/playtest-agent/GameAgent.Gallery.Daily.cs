using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string DailyPrefix = "daily_";

    /// <summary>The daily gifts' popup and home icon, as a player past the free levels finds them.</summary>
    static (string name, Action<GameAgent> reach)[] DailyStates =>
    [
        ("daily_free_ready", a =>
        {
            // The first home of the day greets with the popup.
            a.AtHome();
            a.RunUntil(() => GameEventManager.Instance?.DailyReward is { Node.ActiveInHierarchy: true });
            a.Run(1);
        }),
        ("daily_free_countdown", a => a.Daily(freeIn: 3 * 3600 + 1234, taken: 0, count: 0)),
        ("daily_ads_partly_taken", a => a.Daily(freeIn: 5400, taken: 2, count: 2)),
        ("daily_ads_all_taken", a => a.Daily(freeIn: 600, taken: 4, count: 4)),
        ("daily_bar_full", a => a.Daily(freeIn: 0, taken: 4, count: 12)),
        ("daily_chest_ready", a =>
        {
            // The third video of the day: its gold has flown and the first chest shakes open.
            a.Daily(freeIn: 7200, taken: 2, count: 2);
            var popup = GameEventManager.Instance!.DailyReward!;
            popup.OnClickAdsReward(3);
            a.RunUntil(() => popup.GetRewardBonusItems(3)!.TransEff.ActiveSelf);
            a.Run(0.7);
        }),
        ("daily_home_notice", a => a.DailyHome(freeIn: 0, taken: 1)),
        ("daily_home_countdown", a => a.DailyHome(freeIn: 2 * 3600 + 754, taken: 1)),
    ];

    /// <summary>The first home of the day for the state that shows the greeting; every other day's greeting is over.</summary>
    static (string key, string value)[] DailyPrefsOf(string state) =>
        state == "daily_free_ready" ? [("level", "15"), (DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME, "0")] : [("level", "15")];

    /// <summary>Writes the day's state as the model stores it and loads it again, as the next home would.</summary>
    static void StoreDaily(int freeIn, int taken, int count)
    {
        var now = GameUtils.GetUTCNow();
        GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_NEXT_FREE_REWARD, freeIn > 0 ? now + freeIn : 0);
        GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS, taken);
        GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS_COUNT, count);
        GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME, now);
        DailyRewardHelper.InitData();
    }

    /// <summary>The popup opened from home's icon on a day stored as given.</summary>
    void Daily(int freeIn, int taken, int count)
    {
        HomeSettled();
        StoreDaily(freeIn, taken, count);
        GameEventManager.Instance!.ShowDailyReward(false);
        Run(1);
    }

    /// <summary>Home with the daily gift's icon on a day stored as given.</summary>
    void DailyHome(int freeIn, int taken)
    {
        HomeSettled();
        StoreDaily(freeIn, taken, taken);
        HomeController.Current!.CheckLevelOpenModule(null);
        Run(1.5);
    }
}
