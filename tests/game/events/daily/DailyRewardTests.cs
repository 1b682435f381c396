using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The daily gifts as a player meets them: the free gift, the day's four videos, and the chests of the bar across days.</summary>
public sealed class DailyRewardTests
{
    static readonly DateTimeOffset Day1 = GameHarness.Start;

    /// <summary>A player past the daily gifts' level at home on a day, with the adverts of the test.</summary>
    static (RunningGame Game, FakeAdverts Ads) Home(string? folder, DateTimeOffset now, int level = 15)
    {
        FakeAdverts? ads = null;
        var game = new RunningGame(level, g => ads = FakeAdverts.Attach(g), folder, now, dailySeen: false);
        return (game, ads!);
    }

    static DailyRewardController Popup => GameEventManager.Instance!.DailyReward!;

    /// <summary>Waits for the popup that home greets with, once the adverts are ready.</summary>
    static DailyRewardController Greeted(RunningGame game)
    {
        game.RunUntil(() => GameEventManager.Instance?.DailyReward is { Node.ActiveInHierarchy: true }, 10);
        // Home asks for its first rewarded advert a few seconds after it shows.
        game.Game.Run(6);
        return Popup;
    }

    /// <summary>Watches the next slot's video through and waits until the popup can close again, a chest shown and its reward gone.</summary>
    static void Watch(RunningGame game, int id)
    {
        var slot = Popup.getDailyRewardItemById(id)!;
        game.Tap(slot.btnAds.Node);
        game.RunUntil(() => Popup.canClose && game.Hub.Node.Find<PopupReceiveGift>() is not { IsBusy: true }, 15);
        // The next advert is ready a few seconds after the last one closed.
        game.Game.Run(5);
    }

    static string States(DailyRewardController popup) => string.Concat(popup.dailyRewardItems.Select(item =>
        item.btnAds.Node.ActiveSelf ? "A" : item.transReceived.ActiveSelf ? "R" : item.transLock.ActiveSelf ? "L" : "?"));

    static string Chests(DailyRewardController popup) => string.Concat(popup.DailyRewardProgressItems.Select(chest =>
        chest.ImgReward_Opened.Node.ActiveSelf && !chest.ImgReward.Node.ActiveSelf ? "o" : "c"));

    static int Booster(string key) => UserInfo.GetItemByKey(key);

    /// <summary>
    /// Three days on one data folder, each a new launch: the first home of each day greets with the
    /// popup, a day takes four videos, and the bar's chests open at 3, 6, 9 and 12, after which the bar
    /// starts again.
    /// </summary>
    [Fact]
    public void OverThreeDaysTheFreeGiftFourVideosADayAndTheChestsUpTo12PayOnce()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-daily-" + Path.GetRandomFileName());
        try
        {
            FreshGame.Run(static (string folder) =>
            {
                var (game, ads) = Home(folder, Day1);
                using var _ = game;
                var popup = Greeted(game);
                Assert.False(DailyRewardHelper.FirstTimeOfTheDay);
                Assert.Equal(("25", true, false, "ALLL", 0f), (popup.txtGoldFree.Text, popup.btnClaimFree.Node.ActiveSelf,
                    popup.txtCountDown.Node.Parent!.ActiveSelf, States(popup), popup.imgProgressBar.Value));

                // The free gift: paid at once, and the popup stays until its gold has flown.
                var gold = UserInfo.Gold;
                game.Tap(popup.btnClaimFree.Node);
                Assert.Equal((gold + 25, false, false), (UserInfo.Gold, popup.btnClaimFree.Node.ActiveSelf, popup.canClose));
                game.Tap(popup.btnClose.Node);
                Assert.True(popup.Node.ActiveSelf);
                game.RunUntil(() => popup.canClose, 5);
                Assert.True(popup.txtCountDown.Node.Parent!.ActiveSelf);
                Assert.InRange(DailyRewardHelper.NextFreeRewardRemain, 14_390, 14_400);
                Assert.Equal(GameUtils.ConvertSecond(DailyRewardHelper.NextFreeRewardRemain), popup.txtCountDown.Text);
                var icon = HomeController.Current!.BtnDailyGift;
                Assert.Equal(GameUtils.ConvertSecond(DailyRewardHelper.NextFreeRewardRemain), icon.txtMain.Text);
                Assert.Equal((true, true, false), (icon.TransformNotify.ActiveSelf, icon.TransformNotify.Child("notify")!.ActiveSelf,
                    icon.TransformNotify.Child("notify_gold")!.ActiveSelf));

                // A video left before its end gives nothing and offers its slot again.
                gold = UserInfo.Gold;
                ads.Next = FakeAdverts.Outcome.Skip;
                game.Tap(popup.getDailyRewardItemById(1)!.btnAds.Node);
                game.Game.Run(2);
                Assert.Equal((gold, 0, "ALLL"), (UserInfo.Gold, DailyRewardHelper.ProgressAdsReward, States(popup)));
                ads.Next = FakeAdverts.Outcome.Watch;
                game.Game.Run(5);

                var (hammer, magnet, hole) = (Booster("hammer"), Booster("magnet"), Booster("add_hole"));
                Watch(game, 1);
                Assert.Equal(("RALL", "daily/progress_1"), (States(popup), popup.imgProgress.Picture!.Name));
                Watch(game, 2);
                Watch(game, 3);
                Assert.Equal("occc", Chests(popup));
                Watch(game, 4);
                // 20 + 30 + 40 + 60 for the videos, 50 for the chest at 3.
                Assert.Equal(gold + 200, UserInfo.Gold);
                Assert.Equal((hammer + 1, magnet + 1, hole + 1), (Booster("hammer"), Booster("magnet"), Booster("add_hole")));
                Assert.Equal(("RRRR", 4, 4, 4 / 12f), (States(popup), DailyRewardHelper.ProgressAdsReward, DailyRewardHelper.ProgressCountAds,
                    popup.imgProgressBar.Value));
                Assert.False(DailyRewardHelper.IsHaveGift());
                Assert.False(icon.TransformNotify.ActiveSelf);

                game.Tap(popup.btnClose.Node);
                Assert.False(popup.Node.ActiveSelf);
                // Home's greeting went on past it: nothing waits on the popup any more.
                Assert.False(LoadingController.Instance!.IsWaiting);
                // The periodic save.
                game.Game.Run(11);
            }, folder);

            FreshGame.Run(static (string folder) =>
            {
                var (game, _) = Home(folder, Day1.AddDays(1));
                using var _ = game;
                var popup = Greeted(game);
                // A new day: the videos start again, the bar keeps its count, and the free gift is back.
                Assert.Equal(("ALLL", 4, true), (States(popup), DailyRewardHelper.ProgressCountAds, popup.btnClaimFree.Node.ActiveSelf));
                var gold = UserInfo.Gold;
                for (var id = 1; id <= 4; id++) Watch(game, id);
                Assert.Equal(gold + 150 + 80, UserInfo.Gold);
                Assert.Equal(("oocc", 8), (Chests(popup), DailyRewardHelper.ProgressCountAds));
                game.Tap(popup.btnClose.Node);
                game.Game.Run(11);
            }, folder);

            FreshGame.Run(static (string folder) =>
            {
                var (game, _) = Home(folder, Day1.AddDays(2).AddHours(3));
                using var _ = game;
                var popup = Greeted(game);
                var gold = UserInfo.Gold;
                var lives = UserInfo.InfinityLifeTime;
                for (var id = 1; id <= 3; id++) Watch(game, id);
                Assert.Equal(("oooc", 11), (Chests(popup), DailyRewardHelper.ProgressCountAds));
                Watch(game, 4);
                // The chests at 9 and 12 paid, and after the last the bar starts again, empty.
                Assert.Equal(gold + 150 + 120 + 200, UserInfo.Gold);
                Assert.True(UserInfo.InfinityLifeTime > lives);
                Assert.Equal(("cccc", 0, 0f), (Chests(popup), DailyRewardHelper.ProgressCountAds, popup.imgProgressBar.Value));
                Assert.Equal(0, GameUtils.GetIntPref(DailyRewardHelper.KEY_PREF_PROGRESS_COUNT));
                game.Tap(popup.btnClose.Node);
            }, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int At(string iso) => (int)DateTimeOffset.Parse(iso, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>
    /// The state loaded from what is stored: the free gift's return time, the day of the last video and
    /// the videos of that day. Loading ticks the day's timer once at once, so a wait to come shows a
    /// second less.
    /// </summary>
    [Theory]
    [InlineData("", "", 0, true, -1, true, 0)] // the first start ever
    [InlineData("2027-01-06T12:01:40Z", "2027-01-06T09:00Z", 3, false, 99, false, 3)]
    [InlineData("2027-01-06T11:59:55Z", "2027-01-06T00:00Z", 4, true, -1, false, 4)]
    [InlineData("2027-01-06T12:00:00Z", "2027-01-06T11:00Z", 2, true, -1, false, 2)] // due now: the first tick gives it
    [InlineData("", "2027-01-05T23:59:59Z", 4, true, -1, true, 0)] // a new UTC date starts the videos again
    public void LoadingTheStoredDayGivesTheFreeGiftTheVideosAndTheFirstHomeOfTheDay(string next, string last, int taken,
        bool free, int remain, bool first, int progress) => FreshGame.Run(static (string next, string last, int taken, bool free, int remain, bool first,
            int progress) =>
        {
            using var game = new GameHarness();
            if (next.Length > 0) GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_NEXT_FREE_REWARD, At(next));
            if (last.Length > 0) GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME, At(last));
            GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS, taken);
            DailyRewardHelper.InitData();
            Assert.Equal((free, remain, first, progress), (DailyRewardHelper.HaveFreeReward, DailyRewardHelper.NextFreeRewardRemain,
                DailyRewardHelper.FirstTimeOfTheDay, DailyRewardHelper.ProgressAdsReward));
            Assert.Equal(progress, GameUtils.GetIntPref(DailyRewardHelper.KEY_PREF_PROGRESS));
            Assert.Equal(first ? GameUtils.GetUTCNow() : At(last), GameUtils.GetIntPref(DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME));
            Assert.Equal(DailyRewardHelper.MaxAdsReward - progress + (free ? 1 : 0), DailyRewardHelper.NumGift());
        }, next, last, taken, free, remain, first, progress);

    /// <summary>
    /// The free gift claimed while a video gift that opens the chest at 3 is still flying: the free
    /// gift lands first, yet the popup stays until the chest has opened and shown its reward.
    /// </summary>
    [Fact]
    public void TheFreeGiftLandingFirstDoesNotLetThePopupCloseUnderAChestStillToOpen() => FreshGame.Run(static () =>
    {
        var (game, _) = Home(null, Day1);
        using var _ = game;
        var popup = Greeted(game);
        Watch(game, 1);
        Watch(game, 2);
        game.Tap(popup.getDailyRewardItemById(3)!.btnAds.Node);
        game.RunUntil(() => DailyRewardHelper.ProgressAdsReward == 3, 5);
        game.Tap(popup.btnClaimFree.Node);
        game.RunUntil(() => popup.txtCountDown.Node.Parent!.ActiveSelf, 5);
        Assert.False(popup.canClose);
        game.Tap(popup.btnClose.Node);
        Assert.True(popup.Node.ActiveSelf);
        game.RunUntil(() => popup.canClose, 10);
        Assert.Equal("occc", Chests(popup));
        game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is not { IsBusy: true }, 10);
        game.Tap(popup.btnClose.Node);
        Assert.False(popup.Node.ActiveSelf);
    });

    /// <summary>
    /// From home's icon, with gifts of no gold: the popup still closes after each claim. The free
    /// gift's short wait counts down on the icon and the gift comes back a tick after it ends. Past
    /// midnight the day's videos stand until the model's day runs out, and then the open popup reloads.
    /// </summary>
    [Fact]
    public void AGiftOfNoGoldLeavesThePopupFreeToCloseAndTheFreeGiftComesBackOnTheIcon() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15, g => FakeAdverts.Attach(g));
        game.Game.Run(6);
        DailyRewardHelper.DataEvent = new Dictionary<string, object?>
        {
            ["time_free"] = 3,
            ["gift_free"] = new List<object?> { new Dictionary<string, object?> { ["item"] = "gold", ["q"] = 0 } },
            ["ads_reward"] = new List<object?>
            {
                new Dictionary<string, object?>
                {
                    ["id"] = 1,
                    ["gift"] = new List<object?>
                    {
                        new Dictionary<string, object?> { ["item"] = "gold", ["q"] = 0 },
                        new Dictionary<string, object?> { ["item"] = "hammer", ["q"] = 1 },
                    },
                },
            },
        };
        var home = HomeController.Current!;
        var icon = home.BtnDailyGift;
        Assert.Equal("Daily", icon.txtMain.Text);
        Assert.True(icon.TransformNotify.Child("notify_gold")!.ActiveSelf);

        // Below its level the icon is locked, shows no notice and opens nothing.
        UserInfo.Level = 8;
        home.CheckLevelOpenModule(null);
        Assert.Equal((true, false), (icon.IsLocking(), icon.TransformNotify.ActiveSelf));
        game.Tap(icon.Node);
        game.Game.Run(0.5);
        Assert.Null(GameEventManager.Instance!.DailyReward);
        UserInfo.Level = 15;
        home.CheckLevelOpenModule(null);

        game.Tap(icon.Node);
        game.Game.Run(0.6);
        var popup = Popup;
        var closed = 0;
        DailyRewardController.OnClose += () => closed++;
        var hammer = UserInfo.GetItemByKey("hammer");
        game.Tap(popup.btnClaimFree.Node);
        Assert.True(popup.canClose);
        Assert.Equal("00:00:03", popup.txtCountDown.Text);
        game.Tap(popup.getDailyRewardItemById(1)!.btnAds.Node);
        game.RunUntil(() => DailyRewardHelper.ProgressAdsReward == 1, 2);
        game.Game.Run(0.4);
        Assert.True(popup.canClose);
        Assert.Equal(("RALL", hammer + 1), (States(popup), UserInfo.GetItemByKey("hammer")));
        game.Tap(popup.btnClose.Node);
        Assert.Equal((false, 1), (popup.Node.ActiveSelf, closed));

        // The wait runs down on the icon, a second a tick; a tick after it reaches 0 the gift is back.
        var shown = new List<string>();
        for (var i = 0; i < 5 * 60 && !DailyRewardHelper.HaveFreeReward; i++)
        {
            game.Game.Frame();
            if (shown.LastOrDefault() != icon.txtMain.Text) shown.Add(icon.txtMain.Text);
        }
        game.Game.Frame();
        Assert.Equal(["00:00:02", "00:00:01", "Daily"], shown.Where(t => t != "00:00:03"));
        Assert.True(DailyRewardHelper.HaveFreeReward);

        // Past midnight the day's video stands; when the model's day runs out it starts again, and the
        // open popup, reloaded after it, shows the new day (and counts as the day's greeting).
        game.Tap(icon.Node);
        game.Game.Run(0.6);
        game.Game.Wall.Set(new DateTimeOffset(2027, 1, 7, 0, 0, 10, TimeSpan.Zero));
        game.Game.Run(2);
        Assert.Equal((1, "RALL"), (DailyRewardHelper.ProgressAdsReward, States(popup)));
        DailyRewardHelper.instance!.InitTimer(1, static () => { });
        game.Game.Run(1.1);
        Assert.True(popup.transLoading.ActiveSelf);
        game.Game.Run(1);
        Assert.Equal((0, false, false, "ALLL"), (DailyRewardHelper.ProgressAdsReward, DailyRewardHelper.FirstTimeOfTheDay,
            popup.transLoading.ActiveSelf, States(popup)));
    });
}
