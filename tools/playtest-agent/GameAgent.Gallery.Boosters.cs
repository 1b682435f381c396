using System.Numerics;
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>The booster bar in each of its states, its popups and what the boosters do on the board. Level 8's board.</summary>
    // A property, not a field: the gallery's list is made in another file, whose fields may be set up first.
    static (string name, Action<GameAgent> reach)[] boosterStates =>
    [
        // Level 8: the extra hole and the hammer are open but none is owned; the magnet and the double box wait.
        ("booster_bar_locked_empty", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.Run(0.5);
        }),
        ("booster_bar_stocked", a => a.Stocked()),
        ("booster_bar_guiding", a =>
        {
            a.Stocked();
            a.Bar().ShowHandGuideBooster(ItemKeyConstant.MAGNET);
            a.Run(0.6);
        }),
        ("booster_hammer_mode", a =>
        {
            a.Stocked();
            a.Press(a.Bar().GetBoostItemByKey(ItemKeyConstant.HAMMER)!.Node);
            a.Run(0.5);
        }),
        ("booster_hammer_strike", a => a.Strike(HammerActive.ImpactSeconds - 0.12)),
        ("booster_hammer_glass", a => a.Strike(HammerActive.ImpactSeconds + 0.12)),
        ("booster_magnet", a =>
        {
            a.Stocked();
            a.Press(a.Bar().GetBoostItemByKey(ItemKeyConstant.MAGNET)!.Node);
            a.Run(MagnetAnimation.ActiveAt + 0.15);
        }),
        ("booster_new_hole", a =>
        {
            a.Stocked();
            a.Press(a.Bar().GetBoostItemByKey(ItemKeyConstant.ADD_HOLE)!.Node);
            a.Run(0.2);
        }),
        ("booster_double_box", a =>
        {
            a.Stocked();
            a.Press(a.Bar().GetBoostItemByKey(ItemKeyConstant.DOUBLE_BOX)!.Node);
            a.Run(0.6);
        }),
        ("booster_time", a =>
        {
            a.Stocked();
            var view = a.View();
            view.MaxTime = 90;
            view.ShowTimer(29, true, null, null);
            a.Bar().ShowBoosterTime(true);
            view.SlideInBoosterTime(a.Bar().GetBoostItemByKey(ItemKeyConstant.TIME)!);
            a.Run(0.5);
        }),
        ("booster_add_time", a =>
        {
            a.Stocked();
            a.View().MaxTime = 90;
            a.Level!.addMoreTime(GameStatic.TIME_MORE);
            a.Run(0.3);
        }),
        ("booster_buy", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.Press(a.Bar().GetBoostItemByKey(ItemKeyConstant.HAMMER)!.Node);
            a.Run(0.6);
        }),
        ("booster_unlock", a => a.Unlock(-1)),
        ("booster_unlock_claiming", a => a.Unlock(0.45)),
        ("booster_unlock_flying", a => a.Unlock(0.85)),
    ];

    /// <summary>The booster states play level 8's board; the unlock plays level 4, where the extra hole opens.</summary>
    static (string key, string value)[] PrefsOf(string state) =>
        state.StartsWith("booster_unlock", StringComparison.Ordinal) ? [("level", "4")]
        : state.StartsWith("booster_", StringComparison.Ordinal) ? [("level", "8")]
        : homeStatePrefs.TryGetValue(state, out var home) ? home
        : state.StartsWith(JourneyPrefix, StringComparison.Ordinal) ? JourneyPrefs(state)
        : state.StartsWith(CloverPrefix, StringComparison.Ordinal) && state != "clover_win_teaser" ? CloverPrefs(state)
        : state.StartsWith("room_", StringComparison.Ordinal) || state.StartsWith("tutorial_", StringComparison.Ordinal) ? [("level", "15")]
        : state.StartsWith(ProfilePrefix, StringComparison.Ordinal) ? ProfilePrefs(state)
        : state.StartsWith(TournamentPrefix, StringComparison.Ordinal) ? TournamentPrefs(state)
        : state.StartsWith("shop", StringComparison.Ordinal) || state.StartsWith("offer_", StringComparison.Ordinal) ? ShopPrefsOf(state)
        : state.StartsWith(DailyPrefix, StringComparison.Ordinal) ? DailyPrefsOf(state)
        : state.StartsWith(RacingPrefix, StringComparison.Ordinal) ? RacingPrefs(state)
        : state.StartsWith(WheelPrefix, StringComparison.Ordinal) ? [("level", "15")]
        : state.StartsWith(PinBallPrefix, StringComparison.Ordinal) ? PinBallPrefs(state)
        : statePrefs.GetValueOrDefault(state, []);

    BoostManager Bar() => Level!.boostManager;

    /// <summary>In play, as a player past every booster's level with a few of each.</summary>
    void Stocked()
    {
        RunUntil(TakesTaps);
        UserInfo.Level = 20;
        foreach (var key in ItemKeyConstant.LIST_TRACKING_LOG_ITEM)
            UserInfo.AddItem(key, key == ItemKeyConstant.MAGNET ? 12 : 3, null, null, GameEnums.IdSource.Passive);
        Bar().InitBoost();
        Run(0.5);
    }

    /// <summary>The hammer brought down on the plate nearest the board's middle, seen <paramref name="seconds"/> into the strike.</summary>
    void Strike(double seconds)
    {
        Stocked();
        Press(Bar().GetBoostItemByKey(ItemKeyConstant.HAMMER)!.Node);
        Run(0.4);
        var spot = HammerSpot();
        Pointer("down", spot[1], spot[2]);
        Frame();
        Pointer("up", spot[1], spot[2]);
        Run(seconds);
    }

    /// <summary>The unlock popup at level 4; with <paramref name="afterClaim"/> at 0 or more, that long after its claim.</summary>
    void Unlock(double afterClaim)
    {
        RunUntil(() => Level?.gameViewUI.BoosterUnlockActive() == true);
        Run(0.6);
        if (afterClaim < 0) return;
        Press(Level!.gameViewUI.boosterUnlock.btnClaim.Node);
        Run(afterClaim);
    }

    /// <summary>A press and release at the middle of a node on screen.</summary>
    void Press(Node node)
    {
        if (!Game.Pointer.WouldReach(node, out var pixel)) throw new InvalidOperationException($"{node.Name} cannot be pressed");
        Pointer("down", pixel.X, pixel.Y);
        Frame();
        Pointer("up", pixel.X, pixel.Y);
        Frame();
    }
}
