/*
 * Plays the game into named states and takes a screenshot of the one asked for. The states table
 * pairs a name with a delegate; Gallery looks the name up there and in pieceStates, stores the
 * player's prefs, prepares content, starts the game, runs the delegate and saves the picture. The
 * delegates act on the running game through its singletons and the helpers below, and let time
 * pass with Run and RunUntil, which step frames at 60 to the second. Prefs and content go in
 * before Start, because a delegate only gets the game once it is running.
 */
using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>How to bring the game into each state that the gallery shows, played from a fresh start.</summary>
    static readonly (string name, Action<GameAgent> reach)[] states =
    [
        ("splash_start", a => a.Run(0.1)),
        ("splash_rising", a => a.Run(1.2)),
        ("splash_loaded", a => a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT))),
        ("splash_waiting", a =>
        {
            // The loading controller is used only after the init scene has been unloaded, when
            // start-up no longer drives the splash from that scene.
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.ShowWaiting(true);
            a.Run(0.3);
        }),
        ("game_splash", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.HideMainSlash(false);
            LoadingController.Instance.ShowGameSlash();
            a.Run(0.6);
        }),
        ("caption_loader", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.HideMainSlash(false);
            LoadingController.Instance.ShowGameSlash();
            LoadingController.Instance.ShowGameLoader(true);
            a.Run(1.2);
        }),
        ("theme_sheet", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.HideMainSlash(false);
            // The canvas hangs from the root of the first loaded scene, on the overlay layer, so
            // that the sheet is drawn there without a scene of its own.
            var canvas = new Node("ThemeSheet", a.Game.Scenes.Loaded[0].Root) { new Canvas { SortingLayer = ScreenLayers.Overlay } };
            ThemeSheet.Build(canvas);
            a.Run(1);
        }),
        ("splash_closing", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.MainLoader.RunClose(null);
            // Only 12 frames, to catch the loader while it is still closing.
            a.Run(0.2);
        }),
        ("level_guide", a =>
        {
            // TakesTaps is passed as the condition itself and asked again before each frame: it
            // holds once the level is built, its intro is over and no booster's hand is guiding.
            a.RunUntil(a.TakesTaps);
            a.Run(1);
        }),
        ("level_timer", a =>
        {
            a.RunUntil(a.TakesTaps);
            var view = a.View();
            // MaxTime is set along with the timer because Countdown reports it as the starting
            // time and treats a value of 0 as no countdown.
            view.MaxTime = 90;
            view.ShowTimer(90, true, null, null);
            view.ShowGold();
            view.SetGold(3);
            // 12.5 s is 750 frames, so a 90 s countdown that runs all the while has about 77.5 s
            // left in the picture.
            a.Run(12.5);
        }),
        ("level_hard_warning", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.View().SetLevel("20", GameViewUI.StyleHard);
            a.View().ShowStartupWarningLevel(60, () => { });
            a.Run(0.8);
        }),
        ("level_time_notice", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.View().ShowStartupTimer(90, () => { });
            a.Run(0.8);
        }),
        ("settings_home", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowSetting(false, null);
            a.Run(0.6);
        }),
        ("settings_level", a =>
        {
            a.RunUntil(a.TakesTaps);
            MainGameController.Instance!.ShowSetting(true, null);
            a.Run(0.6);
        }),
        ("settings_level_home", a =>
        {
            a.InLevelPastTheFreeOnes();
            // Unlike settings_level, this one hands over a callback and raises the player's level
            // first; the two states differ in nothing else.
            MainGameController.Instance!.ShowSetting(true, MainGameController.Instance.HideSetting);
            a.Run(0.6);
        }),
        ("confirm_lose", a => a.Confirm(end => end.ShowPopupConfirm(UserInfo.Level, null, null))),
        ("confirm_quit", a => a.Confirm(end => end.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Quit, null, null, null))),
        ("confirm_replay", a => a.Confirm(end => end.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Replay, null, null, null))),
        ("confirm_replay_free", a =>
        {
            // Does not go through Confirm, which would raise the player past the free levels; here
            // the new player's own level has to stay.
            a.RunUntil(a.TakesTaps);
            a.ShowOverLevel(end => end.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Replay, null, null, null));
        }),
        ("lose_full_hole", a => a.Lose(GameEnums.TypeEndGame.FullHole, GameEnums.StuckType.None)),
        ("lose_bomb", a => a.Lose(GameEnums.TypeEndGame.Bomb, GameEnums.StuckType.None)),
        ("lose_time_up", a => a.Lose(GameEnums.TypeEndGame.TimeUp, GameEnums.StuckType.None)),
        ("lose_stuck_ice", a => a.Lose(GameEnums.TypeEndGame.AllScrewStuck, GameEnums.StuckType.Ice)),
        ("lose_stuck_toggle", a => a.Lose(GameEnums.TypeEndGame.AllScrewStuck, GameEnums.StuckType.Toggle)),
        ("lose_other", a => a.Lose(GameEnums.TypeEndGame.AllScrewStuck, GameEnums.StuckType.Lock)),
        ("lose_free_level", a =>
        {
            a.RunUntil(a.TakesTaps);
            // Lose is not used because it would set its own level. This one is set before
            // ShowEndGame, so that the popup is opened for a player at that level.
            UserInfo.Level = GameStatic.LEVEL_REVIVE + 2;
            a.View().ShowEndGame(false, new EndGameData { TypeEndGame = GameEnums.TypeEndGame.FullHole, CountLose = 2 });
            a.Run(0.8);
        }),
        ("buy_life", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowBuyLife(null, null);
            a.Run(0.6);
        }),
        ("home", a =>
        {
            a.AtHome();
            a.Run(1);
        }),
        ("advert_banner", a =>
        {
            a.RunUntil(a.TakesTaps);
            // The banner is created before it is shown, and both calls must name the same unit.
            a.Adverts().CreateBanner(GalleryUnit, BannerPosition.BottomCenter, new Color(0, 0, 0, 0), "default_placement");
            a.Adverts().ShowBanner(GalleryUnit);
            a.Run(1);
        }),
        ("advert_interstitial_countdown", a => a.ShowAdvert(AdFormat.Interstitial, cardsBefore: 0, seconds: 1)),
        ("advert_interstitial_close", a => a.ShowAdvert(AdFormat.Interstitial, cardsBefore: 0, seconds: 2.5)),
        ("advert_rewarded_running", a => a.ShowAdvert(AdFormat.Rewarded, cardsBefore: 2, seconds: 2.5)),
        ("advert_rewarded_earned", a => a.ShowAdvert(AdFormat.Rewarded, cardsBefore: 2, seconds: 5.6)),
        ("resource_bar_home", a =>
        {
            a.AtHome();
            UserInfo.AddGold(1250, null, null, GameEnums.IdSource.Passive);
            UserInfo.RemoveLife(1);
            // Shown after the gold and the life have changed, so the bar opens on the new amounts.
            MainGameController.ShowInfoUser();
            a.Run(1);
        }),
        ("resource_bar_infinite", a =>
        {
            a.AtHome();
            UserInfo.RemoveLife(3);
            UserInfo.AddItem(ItemKeyConstant.LIFE_INFINITY, 5400, null, "gallery", GameEnums.IdSource.Passive);
            MainGameController.ShowInfoUser();
            MainGameController.Instance!.UserInfoUI.ShowMotion();
            a.Run(0.4);
        }),
        ("gold_flight", a =>
        {
            a.AtHome();
            UserInfo.AddGold(60, null, null, GameEnums.IdSource.Passive);
            MainGameController.ShowInfoUser();
            GoldEffectHelper.StartEffGold(MainGameController.Instance!.UserInfoUI.UserGold, 60, new System.Numerics.Vector2(0, -2), null, null);
            // 0.62 s comes to 37.2 frames, which Run rounds up to 38: a moment within the flight.
            // A change to the flight's timing calls for a new value here.
            a.Run(0.62);
        }),
        ("gold_flight_big", a =>
        {
            a.AtHome();
            UserInfo.AddGold(180, null, null, GameEnums.IdSource.Passive);
            MainGameController.HideInfoUser();
            BigGoldEffectHelper.StartEffGold(MainGameController.Instance!.UserInfoUI.UserGold, 180, new System.Numerics.Vector2(0, -2), null, null);
            a.Run(0.9);
        }),
        ("reward_popup", a => a.Reward(chest: false, multiplier: 2, seconds: 0.8)),
        ("reward_popup_collecting", a => a.Reward(chest: false, multiplier: 1, seconds: 1.15)),
        ("reward_chest_opening", a => a.Reward(chest: true, multiplier: 2, seconds: 0.45)),
        ("reward_chest", a => a.Reward(chest: true, multiplier: 2, seconds: 2.6)),
        ("win", a => a.Win(level: 16, seconds: 2.2)),
        ("win_entering", a => a.Win(level: 16, seconds: 0.95)),
        ("win_first_levels", a => a.Win(level: 4, seconds: 2.2)),
        ("win_streak", a =>
        {
            // A player in a running tournament, on a streak of three wins.
            TournamentHelper.Config = new() { ["active"] = 1 };
            TournamentHelper.CurrentGroup = "gallery";
            (TournamentHelper.CurrentStartTime, TournamentHelper.CurrentSeasonStartTime) = (100, 100);
            // The key ends in the season's start time, set to 100 just above. JoinedWithStreak
            // builds it by the same rule, so the two numbers have to change together.
            GameUtils.SaveDataPref("win_streak_100", 3);
            a.Win(level: 30, seconds: 2.2);
        }),
        ("win_bonus", a =>
        {
            a.RunUntil(a.TakesTaps);
            // Rewarded adverts are set up before the win popup opens, since its advert button is
            // clicked below. The wait inside Win then costs no frames if the level still takes
            // taps.
            AdsController.Instance!.InitializeRewardedAds();
            a.Win(level: 16, seconds: 2.2);
            var popup = a.View().endGame.WinGame;
            popup.btnAds.HandleClick!();
            // Waits for the bonus node itself and not for a fixed time, because the advert has to
            // run its course first.
            a.RunUntil(() => popup.transformBonusGoldReceived.ActiveSelf);
            a.Run(0.4);
        }),
        ("alert_update", a =>
        {
            a.RunUntil(a.TakesTaps);
            GameEnviroment.Instance!.ShowAlertUpdateVersion(null, false);
            a.Run(0.6);
        }),
        ("alert_no_connection", a =>
        {
            a.AtHome();
            MainGameController.Instance!.ShowAlertWifi(null);
            a.Run(0.6);
        }),
        .. OfferStates,
        .. boosterStates,
        .. homeStates,
        .. RoomStates,
        .. ProfileStates,
        .. ShopStates,
        .. DailyStates,
        .. JourneyStates,
        .. TournamentStates,
        .. RacingStates,
        .. CloverStates,
        .. WheelStates,
        .. PinBallStates,
    ];

    /// <summary>
    /// One unit id for banner, interstitial and rewarded adverts; loading and showing must use the
    /// same one.
    /// </summary>
    const string GalleryUnit = "gallery";

    /// <summary>The player that a state needs, stored before its start; a state not listed starts as a new player.</summary>
    static readonly Dictionary<string, (string key, string value)[]> statePrefs = new()
    {
        ["settings_home"] = [("level", "15")],
        ["buy_life"] = [("level", "15")],
        ["home"] = [("level", "15")],
        ["resource_bar_home"] = [("level", "15")],
        ["resource_bar_infinite"] = [("level", "15")],
        ["gold_flight"] = [("level", "15")],
        ["gold_flight_big"] = [("level", "15")],
        ["reward_popup"] = [("level", "15")],
        ["reward_popup_collecting"] = [("level", "15")],
        ["reward_chest_opening"] = [("level", "15")],
        ["reward_chest"] = [("level", "15")],
        ["level_offer_hole"] = [("level", "2")],
        ["level_offer_magnet"] = [("level", "2")],
        ["level_offer_time"] = [("level", "2")],
        ["level_find_icon"] = [("level", "2")],
        ["level_pickups_flight"] = [("level", "2")],
        ["level_tap_burst"] = [("level", "2")],
    };

    /// <summary>
    /// Names come in table order with the pieces last, from the same sequence that Gallery
    /// searches, so each name returned here is accepted there.
    /// </summary>
    public string[] GalleryStates() => [.. states.Concat(pieceStates).Select(s => s.name)];

    /// <summary>
    /// Plays one state from a fresh start and writes its picture to the file. It throws on an
    /// unknown name, on a state not reached in time and on an error logged by the game.
    /// </summary>
    public void Gallery(string state, string file)
    {
        // For an unknown name FirstOrDefault gives a default tuple, whose null delegate becomes
        // the exception before any pref is written. If two states shared a name, the first would
        // be taken.
        var reach = states.Concat(pieceStates).FirstOrDefault(s => s.name == state).reach ?? throw new ArgumentException($"no gallery state {state}");
        // The day's offer packs and daily gifts have been shown already, so that home greets with none; a state's own prefs may say otherwise.
        SetPref(PopupIAPHelper.LastPopupKey, "-1");
        // Prefs are set as text, so the agent's start time is written as Unix seconds in the
        // invariant culture, whatever the machine's locale.
        SetPref(PopupIAPHelper.LastTimeKey, start.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        SetPref(DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME, start.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        // Comes after the defaults above, so that a state's own value for the same key wins.
        foreach (var (key, value) in PrefsOf(state)) SetPref(key, value);
        // Has to precede Start, so that the game starts on the state's content; the finally below
        // undoes it even when the state fails.
        PrepareContent(state);
        try
        {
            Start();
            Frame();
            reach(this);
            // Checked before the screenshot, so a state that made the game log an error yields no
            // picture.
            if (errorCount > 0) throw new InvalidOperationException($"the game logged an error: {lastError}");
            Screenshot(file);
        }
        finally { ForgetContent(); }
    }

    /// <summary>
    /// Past the splash, on the home scene, as a player beyond the free levels arrives. The hub is looked
    /// for, not asked for: asking makes one on the spot, before start-up has read the player.
    /// </summary>
    void AtHome() => RunUntil(() => Game.Scenes.Persistent.Root.Find<MainGameController>() != null && !LoadingController.Instance!.IsMainSplashShown);

    /// <summary>
    /// In a level that takes taps, as a player past the free levels. Only the first levels are made so
    /// far, so the new player's level is played with the player's level raised.
    /// </summary>
    void InLevelPastTheFreeOnes()
    {
        RunUntil(TakesTaps);
        UserInfo.Level = GameStatic.LEVEL_PLAY_CONTINUOUS + 5;
    }

    /// <summary>A granted reward of gold, a booster and infinite lives in one of the two reward popups, at home.</summary>
    void Reward(bool chest, int multiplier, double seconds)
    {
        AtHome();
        MainGameController.ShowInfoUser();
        List<object?> items =
        [
            new Dictionary<string, object?> { ["item"] = ItemKeyConstant.GOLD, ["q"] = 150 },
            new Dictionary<string, object?> { ["item"] = ItemKeyConstant.MAGNET, ["q"] = 2 },
            new Dictionary<string, object?> { ["item"] = ItemKeyConstant.LIFE_INFINITY, ["q"] = 3600 },
        ];
        // The popup only presents the items; the player is given them here, from the same list, so
        // that what is shown matches what is owned.
        UserInfo.AddGift(items, null, "gallery", GameEnums.IdSource.Passive);
        var hub = MainGameController.Instance!;
        if (chest) hub.ShowReceiveGiftChest(items, null, multiplier, "gallery");
        else hub.ShowReceiveGift(items, null, multiplier, "gallery");
        Run(seconds);
    }

    /// <summary>
    /// The win popup over a level, as a player at <paramref name="level"/> (the level after the one won)
    /// sees it <paramref name="seconds"/> after it opens, with the star of this win counted.
    /// </summary>
    void Win(int level, double seconds)
    {
        RunUntil(TakesTaps);
        // Set only once the level takes taps, so it changes what the popup reads and not which
        // level was started.
        UserInfo.Level = level;
        // Added before the popup opens, so that the popup finds this win's star already counted.
        StarChestHelper.AddStar(7);
        var end = View().endGame;
        end.Node.SetActive(true);
        // HideAll has to come before the popup is opened: called afterwards it would hide that one
        // too.
        end.HideAll();
        end.ShowWinGame(new EndGameData { ScrewInGame = 36, CloverInGame = 12, GoldFromBox = 4 }, null, null, null);
        Run(seconds);
    }

    /// <summary>A confirmation over a level past the free ones.</summary>
    void Confirm(Action<EndGame> open)
    {
        InLevelPastTheFreeOnes();
        ShowOverLevel(open);
    }

    /// <summary>The lose popup of a reason, over a level past the free ones, as its second loss of that kind.</summary>
    void Lose(GameEnums.TypeEndGame type, GameEnums.StuckType stuck)
    {
        InLevelPastTheFreeOnes();
        // The level is passed as not won, and CountLose of 2 makes it a repeated loss.
        View().ShowEndGame(false, new EndGameData { TypeEndGame = type, StuckType = stuck, CountLose = 2 });
        Run(0.8);
    }

    /// <summary>The level screen's view.</summary>
    GameViewUI View() => Game.Scenes.Get(SceneConstant.SCENE_GAME)!.Root.Find<GameViewUI>()!;

    /// <summary>Opens a popup of the level screen's result holder over the level.</summary>
    void ShowOverLevel(Action<EndGame> open)
    {
        // The holder is activated first, since a popup under an inactive node would not show, then
        // cleared of other popups before the wanted one opens.
        var end = View().endGame;
        end.Node.SetActive(true);
        end.HideAll();
        open(end);
        Run(0.6);
    }

    /// <summary>
    /// A full-screen advert over a level, as a player who taps it sees it after <paramref name="seconds"/>.
    /// The cards take turns, so skipping some first shows another feature.
    /// </summary>
    void ShowAdvert(AdFormat format, int cardsBefore, double seconds)
    {
        RunUntil(TakesTaps);
        var adverts = Adverts();
        // Runs cardsBefore + 1 times. With cardsBefore 2, passes 0 and 1 are skipped adverts and
        // pass 2 is the one that stays on screen; with 0 there is just that one.
        for (var i = 0; i <= cardsBefore; i++)
        {
            // Null on the last pass clears the scripted skip, so that advert runs by itself.
            adverts.ScriptedOutcome = i < cardsBefore ? AdvertOutcome.Skip : null;
            if (format == AdFormat.Rewarded) adverts.LoadRewarded(GalleryUnit);
            else adverts.LoadInterstitial(GalleryUnit);
            // Six frames between loading and showing, to let the load finish.
            Run(0.1);
            if (format == AdFormat.Rewarded) adverts.ShowRewarded(GalleryUnit, "gallery");
            else adverts.ShowInterstitial(GalleryUnit, "gallery");
            // A skipped advert must have taken its cover away before the next is loaded. The last
            // is not waited for, as it is the one to be pictured.
            if (i < cardsBefore) RunUntil(() => Game.Cover == null);
        }
        Run(seconds);
    }

    /// <summary>
    /// Steps whole frames, rounding up: 0.25 s is 15 frames and 0.62 s is 38. Zero or less steps
    /// none.
    /// </summary>
    void Run(double seconds)
    {
        for (var i = 0; i < seconds * 60; i++) Frame();
    }

    /// <summary>
    /// Steps frames until the condition holds, for at most 3600. It is tested before each frame, so
    /// one that already holds costs no time, and it must be free of side effects because it is
    /// asked again after the loop.
    /// </summary>
    void RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 60 * 60 && !condition(); i++) Frame();
        // The second test tells a condition met on the very last frame from one that was never
        // met.
        if (!condition()) throw new InvalidOperationException("the state was not reached within 60 s of game time");
    }
}
