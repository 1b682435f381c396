using System.Globalization;
using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Scripts;

public sealed partial class Journey
{
    /// <summary>Levels after which the player puts the game away for the night and comes back the next morning.</summary>
    static bool EndOfDay(int level) => level is 12 or 26 or 60 or 110 or 160 or 200;

    /// <summary>Levels in which the game is killed after the first tap, and before which it is quit at home.</summary>
    static bool KillInLevel(int level) => level is 8 or 23 or 77 or 150 or 203;

    static bool QuitAtHome(int level) => level is 17 or 31 or 45 or 67 or 96 or 130 or 185;

    /// <summary>Before the level: a new day now and then, a restart, and the screens that the player visits on the way.</summary>
    void Between(int level)
    {
        if (EndOfDay(level - 1)) NextDay();
        if (QuitAtHome(level)) Restart();
        if (level == 11) DecorationLesson();
        Greet();
        if (level < 11 || !AtHome()) return;
        Visit("home");
        switch (level)
        {
            case 13: Wheel(); break;
            case 14: Shop(); break;
            case 15: Leaderboard(); break;
            case 16: PinBall(); break;
            case 18: OfferPack(); break;
            case 19: Settings(); break;
            case 22: Clovers(); break;
            case 23: Race(); break;
            case 24: SweetJourney(); break;
            case 27: Profile(); break;
        }
        if (level >= 12 && level % 5 == 0) Decorate();
        Do("settle");
    }

    bool AtHome() => Game.LevelResult() == "NoLevel" && Reachable("HomeController.btnPlay");

    /// <summary>Quits at home and starts again, the clock moved on to nine the next morning.</summary>
    void NextDay()
    {
        var now = Game.WallNow();
        var morning = new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddHours(9), TimeSpan.Zero);
        Do("settle\nquit");
        Do(string.Create(CultureInfo.InvariantCulture, $"clock {(morning - now).TotalSeconds:0}"));
        Do("start");
        day++;
        restarts++;
    }

    void Restart()
    {
        Do("settle\nquit\nclock 600\nstart");
        restarts++;
    }

    /// <summary>
    /// What home greets with, each as a player takes it: the day's free gift and a video's gift are
    /// claimed, the first offer pack and the first ad-free offer are bought, later ones turned down.
    /// </summary>
    void Greet(bool settle = true)
    {
        for (var i = 0; i < 120; i++)
        {
            Do("wait 0.25");
            if (Reachable("DailyRewardController.btnClose")) DailyGifts();
            else if (Reachable("StartedPackController.btnClose")) Buy("StartedPackController", "shopItem", "offer pack");
            else if (Reachable("RemoveAdsController.btnClose")) Buy("RemoveAdsController", "shopItemPackProMax", "ad-free offer");
            else if (Visible("PopupReceiveGift")) CloseRewards();
            else if (Reachable("TournamentController.btnContinue")) TournamentChest();
            else if (Reachable("TournamentController.btnCloseMain")) Visiting("tournament", "wait 0.5\ntap TournamentController.btnCloseMain\nwait 0.5");
            else if (Reachable("RenameController.btnSubmit")) Name();
            else if (Reachable("EditAvatar.btnClose")) Avatar();
            else if (Reachable("RatingController.btnClose")) Visiting("rating request", "tap RatingController.btnClose\nwait 0.5");
            else if (Reachable("RacingBanner.btnStart")) Visiting("race", "tap RacingBanner.btnStart\nwait 1");
            else if (Visible("RacingController.racingGuideHelp")) Do("wait 1\ntap RacingController.racingGuideHelp\nwait 0.5");
            else if (Reachable("RacingController.btnContinue")) RaceResult();
            else if (Reachable("RacingController.btnClose")) Do("wait 1\ntap RacingController.btnClose\nwait 0.5");
            else if (!settle || ScriptRunner.Playing(Game)) break;
        }
        if (settle) Do("settle");
    }

    /// <summary>The first time an offer shows it is bought with its Get button; after that it is closed.</summary>
    void Buy(string offer, string item, string feature)
    {
        if (visited.Add(feature))
        {
            Press($"{offer}.{item}.btnPurchase");
            Do("wait 1");
            CloseRewards();
        }
        if (Reachable($"{offer}.btnClose")) Do($"tap {offer}.btnClose\nwait 0.5");
    }

    void DailyGifts()
    {
        if (Reachable("DailyRewardController.btnClaimFree")) Do("tap DailyRewardController.btnClaimFree\nuntil DailyRewardController.canClose True");
        if (Reachable("DailyRewardController.dailyRewardItems.0.btnAds"))
        {
            Do("tap DailyRewardController.dailyRewardItems.0.btnAds\nwait 2");
            CloseRewards();
            Do("until DailyRewardController.canClose True");
        }
        Do("tap DailyRewardController.btnClose\nwait 0.5");
        Visit("daily gifts");
    }

    /// <summary>The ended season's place on the podium and its chest, paid the next day.</summary>
    void TournamentChest()
    {
        Do("wait 0.5\ntap TournamentController.btnContinue\nwait 0.5\nuntil PopupReceiveGift.IsBusy False");
        Visit("tournament chest");
    }

    /// <summary>
    /// In the level, before it is solved: a kill now and then, the boosters tried and bought, and a
    /// few countdowns let run out, each lose popup answered another way.
    /// </summary>
    void InLevel(int level)
    {
        if (KillInLevel(level))
        {
            Do("screw 0\nwait 1\nkill\nclock 120\nstart");
            kills++;
            Greet();
            if (!Game.TakesTaps() && Game.GuidedBooster() == "") Do("tap HomeController.btnPlay\nsettle");
        }
        if (level is >= 13 and <= 20 && !visited.Contains("spare-hole offer")) SpareHoleOffer();
        if (level == 21) RevivePack();
        if (level is 30 or 95) Boosters();
        switch (level)
        {
            case 44: Lose("PopupLoseGame.btnKeepPlaying"); break;
            case 52: Lose("PopupLoseGame.btnRevive"); break;
            case 66: Lose("PopupLoseGame.btnClose"); break;
        }
    }

    /// <summary>
    /// Each booster on the bar that is open is used once (or bought for gold when none is left), and the
    /// spare hole is used up and then bought the first time; the board is then no longer the one the
    /// stored solution solves, so the level is played again from its replay button.
    /// </summary>
    void Boosters()
    {
        var count = int.Parse(Game.Read("BoostManager.boostItems.Count"), CultureInfo.InvariantCulture);
        for (var i = 0; i < count; i++)
        {
            var item = $"BoostManager.boostItems.{i}";
            var key = Game.Read($"{item}.Key");
            if (key == "hammer" || Game.Read($"{item}.IsLock") == "True" || !Reachable(item) || Game.LevelResult() != "None") continue;
            // A spare hole never ends the level, so the whole stock can go.
            while (key == "add_hole" && !visited.Contains("booster bought") && Game.Read($"{item}.Quantity") != "0")
            {
                Do($"tap {item}\nwait 1.5");
                Visit("booster used");
            }
            if (Game.Read($"{item}.Quantity") == "0")
            {
                Do($"tap {item}\nsee BuyBoostController.btnBuy\nwait 0.5\ntap BuyBoostController.btnBuy\nwait 1");
                CloseRewards();
                if (Reachable("BuyBoostController.btnClose")) Do("tap BuyBoostController.btnClose\nwait 0.5");
                Visit("booster bought");
            }
            else
            {
                Do($"tap {item}\nwait 1.5");
                Visit("booster used");
            }
        }
        Replay();
    }

    /// <summary>The level is started again from its replay button, unless it has ended.</summary>
    void Replay()
    {
        if (Game.LevelResult() != "None") return;
        Do("tap GameViewUI.btnReplay\ntap PopupAreYouSure.btnPlayAgain\nsettle");
        Visit("replay");
    }

    /// <summary>
    /// A player who taps what a box takes, else whatever comes to hand, until the level offers a spare
    /// hole for an advert, which is taken; one about to fill the last hole with no offer stops short.
    /// Either way the level is then played again from its replay button.
    /// </summary>
    void SpareHoleOffer()
    {
        for (var waited = 0.0; waited < GameSession.WaitLimitSeconds && Game.LevelResult() == "None";)
        {
            if (Game.OfferHoleSpot() is { ready: true } offer)
            {
                Do(string.Create(CultureInfo.InvariantCulture, $"press {offer.x} {offer.y}"));
                // The advert, watched to its end, pays the hole.
                Game.RunUntil(() => Game.FreeHoles() >= 2, $"the spare-hole offer of level {Level} to give a hole for its advert");
                Visit("spare-hole offer");
                break;
            }
            var next = Game.TakesTaps() ? Game.OpenScrews(toABox: true) : [];
            if (next.Length == 0 && Game.TakesTaps())
            {
                // The offer comes with the move that leaves one hole; a box that drives in may bring it a moment later.
                if (Game.FreeHoles() <= 1 && waited > 2) break;
                if (Game.FreeHoles() > 1) next = Game.OpenScrews(toABox: false);
            }
            waited = TapFirst(next, waited);
        }
        Replay();
    }

    /// <summary>Taps the first of the screws at the journey's pace, or lets a quarter of a second pass when there is none; answers the time waited since a tap.</summary>
    double TapFirst(int[] screws, double waited)
    {
        if (screws.Length == 0)
        {
            Game.Run(0.25);
            return waited + 0.25;
        }
        Do(string.Create(CultureInfo.InvariantCulture, $"screw {screws[0]}\nwait {pace}"));
        return 0;
    }

    /// <summary>
    /// A player who taps only what the boxes do not take fills every spare hole and loses the level;
    /// the revive pack under the lose popup is bought, so the level goes on with more holes, and it is
    /// then played again from its replay button.
    /// </summary>
    void RevivePack()
    {
        const string Pack = "PopupLoseGame.shopItemRevivePackage.btnPurchase";
        for (var waited = 0.0; !Reachable(Pack);)
        {
            if (waited > GameSession.WaitLimitSeconds || Game.LevelResult() == "Win") throw new PlaytestFailure($"level {Level} was not lost for want of room");
            var misfits = Game.OpenScrews(toABox: false);
            waited = TapFirst(misfits.Length > 0 ? misfits : Game.OpenScrews(toABox: true), waited);
        }
        Visit("lose popup");
        var holes = Game.Read("GameManager.targetHoleCheck.Count");
        Do("wait 1");
        Press(Pack);
        Do("wait 1");
        CloseRewards();
        Do("until GameManager.Result None\nsettle");
        if (Game.Read("GameManager.targetHoleCheck.Count") == holes) throw new PlaytestFailure($"the revive pack of level {Level} gave no spare holes");
        Visit("revive pack");
        Replay();
    }

    /// <summary>The countdown is let run out (taking the minute more for an advert on the way), and the lose popup answered.</summary>
    void Lose(string answer)
    {
        var (limit, left) = Game.Countdown();
        if (limit == 0) return;
        for (var waited = 0.0; !Reachable("PopupLoseGame.btnClose") && !Reachable("PopupLoseGame.btnTryAgain"); waited += 0.25)
        {
            if (waited > left + 180) throw new PlaytestFailure($"the countdown of level {Level} did not end the level");
            if (Reachable("GameViewUI.btnAdsMoreTime"))
            {
                Do("tap GameViewUI.btnAdsMoreTime\nwait 1");
                Visit("in-level offer");
            }
            Game.Run(0.25);
        }
        Visit("lose popup");
        Do($"wait 1\ntap {answer}\nwait 1");
        if (answer.EndsWith("btnClose", StringComparison.Ordinal))
        {
            // Given up: the level is played again from home.
            // The confirmation offers to try again; its close gives up for good.
            Do("wait 0.5");
            if (Reachable("PopupAreYouSure.btnClose")) Do("tap PopupAreYouSure.btnClose\nwait 1");
            Greet();
            Do("tap HomeController.btnPlay\nsettle");
        }
        Do("settle");
    }

    /// <summary>Home for the first time: the panel opens with the hand on its spend button, which is held.</summary>
    void DecorationLesson()
    {
        Do("""
            see TutorialController.stepButtonUpgrade.TransformHand
            hold RoomController.btnHoldUpgrade 2.5
            see PopupReceiveGift.transTabClose
            wait 1
            tap PopupReceiveGift.transTabClose
            until PopupReceiveGift.IsBusy False
            """);
        Visit("decoration");
        // The lesson's end greets with the day's gifts, then the starter pack, over the panel.
        Greet(settle: false);
        Do("tap RoomController.btnBackUpgrade");
    }

    /// <summary>The decoration panel from home's button: the screws in hand held into the room.</summary>
    void Decorate()
    {
        if (int.Parse(Game.Read("UserInfo.ScrewShape"), CultureInfo.InvariantCulture) < 20) return;
        Do("tap HomeController.btnScrew\nsee RoomController.btnHoldUpgrade\nhold RoomController.btnHoldUpgrade 3\nwait 2.5");
        Visit("decoration");
        // An item made whole pays, and a room made whole is celebrated and pays more: all taken until the panel's way back shows.
        for (var i = 0; i < 240 && !ScriptRunner.Playing(Game); i++)
        {
            foreach (var thing in (string[])["RoomDecorComplete.btnRoomComplete", "RoomController.btnComplete", "PopupReceiveGift.transTabClose", "RoomController.btnBackUpgrade"])
                if (Game.Locate(thing) is { reachable: true, atRest: true }) Press(thing);
            Do("wait 0.25");
        }
        Do("settle");
    }

    /// <summary>Reward popups that stand in the way are collected, and a finished room's celebration and prize taken.</summary>
    void CloseRewards()
    {
        for (var (i, idle) = (0, 0); i < 60 && idle < 3; i++)
        {
            if (Reachable("RoomDecorComplete.btnRoomComplete")) Press("RoomDecorComplete.btnRoomComplete");
            else if (Reachable("RoomController.btnComplete")) Press("RoomController.btnComplete");
            else if (Reachable("PopupReceiveGift.transTabClose")) Do("wait 1\ntap PopupReceiveGift.transTabClose");
            idle = Visible("PopupReceiveGift") || Visible("RoomDecorComplete") || Visible("RoomController.transDecorComplete") ? 0 : idle + 1;
            Do("wait 0.5");
        }
    }

    void Wheel()
    {
        Do("""
            tap HomeController.btnWheel
            see FortuneWheelController.BtnFree
            tap FortuneWheelController.BtnFree
            until FortuneWheelController.isStarted False
            until PopupReceiveGift.IsBusy False
            wait 1
            tap FortuneWheelController.btnClose
            """);
        Visit("fortune wheel");
    }

    void Shop()
    {
        Do("tap HomeController.btnShop\nsee ShopController.Button_close\nwait 1");
        // The first pack on show that a press reaches (one bought already is hidden).
        var count = int.Parse(Game.Read("ShopController.listShopItems.Count"), CultureInfo.InvariantCulture);
        var item = Enumerable.Range(0, count).First(i => Reachable($"ShopController.listShopItems.{i}.btnPurchase"));
        Press($"ShopController.listShopItems.{item}.btnPurchase");
        Do("wait 2");
        CloseRewards();
        Do("tap ShopController.Button_close");
        Visit("shop");
    }

    void Leaderboard()
    {
        Do("""
            tap TabMenuController.tabItems.0
            until LeaderBoardController.transLoading.ActiveSelf False
            expect LeaderBoardController.transTryLater.ActiveSelf False
            drag LeaderBoardScrollEnhance 0 400
            wait 1
            tap TabMenuController.tabItems.2
            wait 1
            tap TabMenuController.tabItems.1
            wait 1
            """);
        Visit("leaderboard");
        Visit("guild tab");
    }

    /// <summary>The space trip: the guide's first time, a ball for a video, one ball launched with the plunger.</summary>
    void PinBall()
    {
        Do("tap HomeController.btnSpaceTrip\nwait 1");
        if (Visible("PinBallController.transGuide")) Do("tap PinBallController.transGuide.Button_pinball_guide_ok\nwait 0.5");
        if (Game.Read("UserInfo.SpaceTripBall") == "0" && Reachable("PinBallController.btnGiftAds")) Do("tap PinBallController.btnGiftAds\nwait 2");
        CloseRewards();
        if (Game.Read("UserInfo.SpaceTripBall") != "0")
        {
            Do("""
                until PinBallController.CanPlay True
                until PinBallController.CheckLockTrigger.IsReadyToLaunch True
                drag PinBallController.TransPull 0 -90
                until PinBallController.IsPlaying True
                until PinBallController.IsPlaying False
                wait 1
                """);
            CloseRewards();
        }
        Visit("space trip");
        Do("tap PinBallController.Button_close\nwait 1");
    }

    /// <summary>The first naming, in another script, and the avatar that follows it.</summary>
    void Name()
    {
        Do("tap RenameController.inputName\ntype Trần Thị Ánh\ntap RenameController.btnSubmit\nwait 0.5");
        Visit("profile");
    }

    void Avatar()
    {
        Do("tap EditAvatar.listAvatarSelectors.2\nwait 0.3\ntap EditAvatar.btnClose\nwait 0.5");
        Visit("profile");
    }

    /// <summary>A race's result: a win's prize is collected, a loss closes.</summary>
    void RaceResult()
    {
        Do("tap RacingController.btnContinue\nwait 1");
        CloseRewards();
        Visit("race result");
    }

    /// <summary>The offer pack of the hour from its icon on home's side, looked at and closed.</summary>
    void OfferPack()
    {
        if (((string[])["HomeController.btnStarterPack", "HomeController.btnGreatBundle", "HomeController.btnEpicBundle"]).FirstOrDefault(Reachable) is not { } icon) return;
        Do($"tap {icon}\nsee StartedPackController.btnClose\nwait 1\ntap StartedPackController.btnClose\nwait 0.5");
        Visit("offer pack");
    }

    void Settings()
    {
        Do("tap HomeController.btnSetting\nsee Setting.btnClose\ntap Setting.btnSound\nwait 0.3\ntap Setting.btnSound\nwait 0.3\ntap Setting.btnClose\nwait 1");
        Visit("settings");
    }

    void Clovers()
    {
        Do("tap CollectBoxController.btnExpand\nsee CollectBoxLayout.btnClose\nwait 1\ntap CollectBoxLayout.btnClose\nwait 1");
        Visit("clover quests");
    }

    /// <summary>The race's screen from its icon, looked at and closed.</summary>
    void Race()
    {
        if (!Reachable("HomeController.btnSpeedRally")) return;
        Do("tap HomeController.btnSpeedRally\nwait 1.5");
        Greet(settle: false);
        if (Reachable("RacingController.btnClose")) Do("tap RacingController.btnClose\nwait 0.5");
        Visit("race");
    }

    /// <summary>The sweet journey's map from its lollipop, and its next event level played and won.</summary>
    void SweetJourney()
    {
        Do("tap HomeController.btnSweetJourney\nsee SweetJourneyController.btnPlay\nwait 1");
        Visit("sweet journey");
        Do("tap SweetJourneyController.btnPlay\nsettle\nsolve\nsee WinGame.btnHome\nuntil WinGame.CanContinue True\ntap WinGame.btnHome\nwait 1");
        Visit("event level");
        Greet(settle: false);
        if (Reachable("SweetJourneyController.btnClose")) Do("tap SweetJourneyController.btnClose\nwait 0.5");
    }

    void Profile()
    {
        Do("tap HomeController.btnAvatar\nsee EditAvatar.btnClose\ntap EditAvatar.listAvatarSelectors.4\nwait 0.5\ntap EditAvatar.btnClose\nwait 1");
        Visit("profile");
    }
}
