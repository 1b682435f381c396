using System.Globalization;
using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string CloverPrefix = "clover_";

    /// <summary>Home's clover widget in each of its faces, the meadow of quests at the start, midway and at the end, and a flight of clovers.</summary>
    static (string name, Action<GameAgent> reach)[] CloverStates =>
    [
        ("clover_widget_locked", a => a.HomeSettled()),
        ("clover_widget_progress", a => a.HomeSettled()),
        ("clover_widget_gift_ready", a =>
        {
            a.HomeSettled();
            // Enough for the quest, the moment before the widget pays it.
            UserInfo.AddClover(8, null, GalleryUnit, GameEnums.IdSource.Passive);
            HomeController.Current!.CollectBox!.UpdateProgress();
            a.Run(0.1);
        }),
        ("clover_widget_completed", a => a.HomeSettled()),
        ("clover_popup_start", a => a.CloverPopup()),
        ("clover_popup_midway", a => a.CloverPopup()),
        ("clover_popup_end", a => a.CloverPopup()),
        ("clover_flight", a =>
        {
            a.HomeSettled();
            UserInfo.AddClover(6, null, GalleryUnit, GameEnums.IdSource.Passive);
            CollectBoxController.OnStartEffProgress!(6);
            a.Run(0.75);
        }),
        ("clover_win_teaser", a =>
        {
            a.RunUntil(a.TakesTaps);
            CollectBoxHelper.QuestID = 3;
            UserInfo.Clover = 24;
            a.Win(level: 70, seconds: 2.2);
        }),
    ];

    /// <summary>The week ends on the Monday after the gallery's day; a state sets the quest it is on and the clovers held.</summary>
    static (string key, string value)[] CloverPrefs(string state)
    {
        var (level, quest, clovers) = state switch
        {
            "clover_widget_locked" => (11, 1, 0),
            "clover_widget_completed" or "clover_popup_end" => (40, 99, 35),
            "clover_popup_start" => (15, 1, 3),
            "clover_popup_midway" => (28, 6, 21),
            _ => (15, 3, 12),
        };
        return
        [
            ("level", level.ToString(CultureInfo.InvariantCulture)),
            (CollectBoxHelper.KEY_PREF_TIME_END_EVENT, "1799625600"),
            (CollectBoxHelper.PREF_COLLECT_BOX_ID, quest.ToString(CultureInfo.InvariantCulture)),
            (PrefConstant.USER_RESOURCE, "{\"gold\":1250,\"clover\":" + clovers.ToString(CultureInfo.InvariantCulture) + "}"),
        ];
    }

    /// <summary>The meadow opened from home's widget, once it has faded in.</summary>
    void CloverPopup()
    {
        HomeSettled();
        Press(HomeController.Current!.CollectBox!.btnExpand.Node);
        Run(1.2);
    }
}
