/*
 * Brings up the profile editor, rename and rating popups and the leaderboard, each in a named
 * state with its own steps. Rename and Board do the shared work: they go home, set the player's
 * stored values, then show the screen, since the values have to be in place before it is built.
 * The states differ in those values, in whether the network is up, and in how long they run
 * afterwards. ProfilePrefs sets the level a state starts from.
 */
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string ProfilePrefix = "profile_";

    /// <summary>The profile, rename and rating popups at home, and the leaderboard in each of its states.</summary>
    static (string name, Action<GameAgent> reach)[] ProfileStates =>
    [
        ("profile_editor", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowEditAvatar();
            a.Run(0.8);
        }),
        ("profile_rename_give_name", a => a.Rename(changed: 0, turn: 0, typed: null)),
        ("profile_rename_typed", a => a.Rename(changed: 0, turn: 0, typed: "Nguyễn Thị Ánh")),
        ("profile_rename_first_change", a => a.Rename(changed: 1, turn: 0, typed: null)),
        ("profile_rename_paid", a => a.Rename(changed: 1, turn: 1, typed: null)),
        ("profile_rating", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowRating();
            a.Run(0.8);
        }),
        ("profile_rating_three", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowRating();
            a.Run(0.6);
            a.Game.Scenes.Persistent.Root.Find<RatingController>()!.SelectStar_Editor(3);
            a.Run(0.5);
        }),
        ("profile_leaderboard_locked", a => a.Board(level: 14, seconds: 0.5)),
        ("profile_leaderboard_loading", a => a.Board(level: 15, seconds: 0)),
        ("profile_leaderboard_failed", a =>
        {
            // The network goes down before Board builds the leaderboard, so its first load already
            // meets the failure.
            a.Network(false);
            a.Board(level: 15, seconds: 0.5);
        }),
        ("profile_leaderboard_list", a => a.Board(level: 15, seconds: 1.5)),
        ("profile_leaderboard_cached", a =>
        {
            // The last good reply as a run before kept it, with names in many scripts; the network is down now.
            a.Network(false);
            a.AtHome();
            GameUtils.SaveDataPref(LeaderBoardHelper.PREF_DATA, CachedBoard);
            // The kept reply is dated one hour back, and both values are stored before the
            // leaderboard is built.
            GameUtils.SaveDataPref(LeaderBoardHelper.PREF_LAST_TIME, GameUtils.GetUTCNow() - 3600);
            // Board replaces the stored level of 15 with 40.
            a.Board(level: 40, seconds: 1.5);
        }),
        ("profile_leaderboard_scrolled", a =>
        {
            a.Board(level: 15, seconds: 1.5);
            var list = a.Game.Scenes.Loaded[0].Root.Find<LeaderBoardScrollEnhance>()!.Node;
            a.Game.Pointer.Wheel(list.WorldPosition, -12);
            a.Run(0.5);
        }),
    ];

    static (string key, string value)[] ProfilePrefs(string state) => [("level", state == "profile_leaderboard_locked" ? "14" : "15")];

    /// <summary>
    /// The rows cover awkward cases: accented letters, colour markup inside a name, two players
    /// tied at level 38 and a row with no avatar. The row with uid "me" is fourth, matching
    /// my_rank.
    /// </summary>
    const string CachedBoard = """
        {"code":1,"my_rank":"4","top":[
        {"u_name":"Nguyễn Thị Ánh","lv":212,"avatar":6,"uid":"a"},{"u_name":"<color=red>x</color>","lv":180,"avatar":10,"uid":"b"},
        {"u_name":"Zoë Brontë","lv":150,"avatar":3,"uid":"c"},{"u_name":"me","lv":20,"avatar":1,"uid":"me"},
        {"u_name":"Đặng Văn Lâm","lv":38,"avatar":9,"uid":"d"},{"u_name":"Mia","lv":38,"avatar":2,"uid":"e"},
        {"u_name":"Oliver_99","lv":31,"uid":"f"},{"u_name":"Trần Bảo","lv":29,"avatar":12,"uid":"g"},
        {"u_name":"Sofía","lv":25,"avatar":7,"uid":"h"},{"u_name":"Kai","lv":22,"avatar":14,"uid":"i"}]}
        """;

    /// <summary>The rename popup at home in a mode, with a name typed into it or not.</summary>
    void Rename(int changed, int turn, string? typed)
    {
        AtHome();
        GameUtils.SaveDataPref(RenameController.PREF_CHANGED_NAME, changed);
        GameUtils.SaveDataPref(RenameController.PREF_RENAME_TURN, turn);
        // With changed at 0 the name is left alone, as for a player who has not chosen one yet.
        if (changed != 0) UserInfo.SetUserName("Lucky Screw", true);
        UserInfo.AddGold(800, null, null, GameEnums.IdSource.Passive);
        MainGameController.ShowInfoUser();
        MainGameController.Instance!.ShowRename();
        Run(0.6);
        if (typed == null) return;
        var field = Game.Scenes.Persistent.Root.Find<RenameController>()!.inputName;
        // The field takes focus first so that the typed text goes into it.
        field.Focus();
        TypeText(typed);
        Run(0.6);
    }

    /// <summary>The leaderboard as home's Top tab shows it, between the top bar and the tab bar, for a player at a level.</summary>
    void Board(int level, double seconds)
    {
        AtHome();
        UserInfo.Level = level;
        // A name already stored is kept; the default only fills an empty one.
        if (string.IsNullOrEmpty(UserInfo.UserName)) UserInfo.SetUserName("Lucky Screw", true);
        // The leaderboard gets a canvas of its own on the scene's root, so home's tab doesn't have
        // to be opened.
        var canvas = new Node("TopTab", Game.Scenes.Loaded[0].Root) { new Canvas { SortingLayer = ScreenLayers.Overlay } };
        var backdrop = Theme.Picture("board/board_bg");
        backdrop.PreserveAspect = false;
        canvas.Add(backdrop.Node.Stretched());
        // The insets of 150 and 130 leave room for the two bars.
        var panel = new Node("Panel", canvas).Stretched(new Thickness(0, 150, 0, 130));
        LeaderBoardController.Build(panel).ReShow();
        // The time picks the face seen: 0 stops right after the build, while loading, and 1.5
        // gives the list time to arrive.
        Run(seconds);
    }
}
