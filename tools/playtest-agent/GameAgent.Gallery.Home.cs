using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>Home as players at different levels find it, and its tabs.</summary>
    static (string name, Action<GameAgent> reach)[] homeStates =>
    [
        ("home_first_visit", a => a.HomeSettled()),
        ("home_all_open", a =>
        {
            // A new install's first home past the free levels greets with the starter pack; turned down,
            // it stays on its icon for its hour. Screws in hand enough for the next item light the badge.
            a.AtHome();
            a.RunUntil(() => GameEventManager.Instance?.startedPack is { Node.ActiveInHierarchy: true } popup && a.Game.Pointer.WouldReach(popup.btnClose.Node, out _));
            a.Run(0.5);
            a.Press(GameEventManager.Instance!.startedPack!.btnClose.Node);
            UserInfo.AddScrewShape(140, null, "gallery", GameEnums.IdSource.Passive);
            HomeController.Current!.ScrewShapeQuantity(UserInfo.ScrewShape);
            RoomHelper.CheckNotifyDecor();
            a.HomeSettled();
        }),
        ("home_hard_level", a => a.HomeSettled()),
        ("home_tab_top", a => a.HomeTab(Enums.TabMenu.Top)),
        ("home_tab_guild", a => a.HomeTab(Enums.TabMenu.Guild)),
        ("home_opening", a =>
        {
            a.AtHome();
            HomeController.Current!.HomeAnimation.HomeAnimStart(null);
            a.Run(0.25);
        }),
    ];

    static readonly Dictionary<string, (string key, string value)[]> homeStatePrefs = new()
    {
        ["home_first_visit"] = [("level", "11")],
        ["home_all_open"] = [("level", "15"), (PopupIAPHelper.LastPopupKey, "0"), (PopupIAPHelper.LastTimeKey, "0")],
        ["home_hard_level"] = [("level", "20")],
        // Past level 12 a player has a name: the board's own row shows it.
        ["home_tab_top"] = [("level", "15"), (PrefConstant.USER_NAME, "Nguyễn Thị Ánh")],
        ["home_tab_guild"] = [("level", "15")],
        ["home_opening"] = [("level", "15")],
    };

    /// <summary>At home once the opening has played and the greeting popups are done.</summary>
    void HomeSettled()
    {
        AtHome();
        RunUntil(() => HomeController.Current is { } home && home.btnPlay.Node.ActiveInHierarchy);
        Run(1);
    }

    /// <summary>On a tab of home, as a player who taps it sees it once the slide has ended.</summary>
    void HomeTab(Enums.TabMenu tab)
    {
        HomeSettled();
        HomeController.Current!.HomeAnimation.ChangeTab(tab, true);
        Run(1);
    }
}
