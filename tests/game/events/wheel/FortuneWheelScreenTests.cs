using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The wheel as a player meets it from home: spins that land on their gift, stocks across launches, and a kill mid-turn.</summary>
public sealed class FortuneWheelScreenTests
{
    /// <summary>A player past the wheel's level at home, with the adverts of the test.</summary>
    static (RunningGame Game, FakeAdverts Ads) Home(string? folder = null, DateTimeOffset? now = null)
    {
        FakeAdverts? ads = null;
        var game = new RunningGame(15, g => ads = FakeAdverts.Attach(g), folder, now);
        // Home asks for its first rewarded advert a few seconds after it shows.
        game.Game.Run(6);
        return (game, ads!);
    }

    static FortuneWheelController Wheel => GameEventManager.Instance!.fortuneWheel!;

    /// <summary>Opens the wheel from home's icon.</summary>
    static FortuneWheelController Open(RunningGame game)
    {
        game.Tap(HomeController.Current!.BtnWheel.button.Node);
        game.Game.Run(0.5);
        Assert.True(Wheel.Node.ActiveInHierarchy);
        return Wheel;
    }

    /// <summary>Lets the disc come to rest and the reward popup close on its own.</summary>
    static void Settle(RunningGame game)
    {
        game.RunUntil(() => !Wheel.IsRuning, 6);
        game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is not { IsBusy: true }, 10);
        game.Game.Run(1);
    }

    /// <summary>What the player owns of an item; for infinite lives, the moment they run out, which stays put as time passes.</summary>
    static int Owned(string item) =>
        item == ItemKeyConstant.LIFE_INFINITY ? UserInfo.InfinityLifeTime + GameUtils.GetUTCNow() : UserInfo.GetItemByKey(item);

    static Dictionary<string, object?>? Entry(object? gift) => gift as Dictionary<string, object?>;

    static Dictionary<string, int> Owned(List<object?> gifts) =>
        gifts.Select(g => Entry(g).GetString("item")!).Distinct().ToDictionary(item => item, item => Owned(item));

    static Dictionary<string, int> Granted(List<object?> gifts, Dictionary<string, int> before) =>
        before.ToDictionary(p => p.Key, p => Owned(p.Key) - p.Value);

    static Dictionary<string, int> Sum(List<object?> gifts) =>
        gifts.GroupBy(g => Entry(g).GetString("item")!).ToDictionary(g => g.Key, g => g.Sum(e => e.GetInt("q")));

    /// <summary>Which sector the pointer shows: the slot straight above the disc's centre.</summary>
    static FortuneWheelSlot UnderPointer(FortuneWheelController wheel)
    {
        var centre = wheel.transCircleGift.WorldPosition;
        return wheel.listItemsWheel.MaxBy(slot => Vector2.Normalize(slot.Node.WorldPosition - centre).Y)!;
    }

    static float Rest(FortuneWheelController wheel) => ((wheel.transCircleGift.Rotation % 360) + 360) % 360;

    [Fact]
    public void EachOfTheEightSectorsIsGrantedAtOnceAndTheDiscComesToRestWithItUnderThePointer() => FreshGame.Run(static () =>
    {
        var (game, _) = Home();
        using var _ = game;
        var shipped = FortuneWheelHelper.ConfigData.GetList("items")!;
        var wheel = Open(game);
        var ticks = 0;
        for (var k = 0; k < 8; k++)
        {
            // One sector carries all the weight, and the free stock holds one spin.
            var config = new Dictionary<string, object?>(FortuneWheelHelper.ConfigData)
            {
                ["items"] = shipped.Select((entry, i) => (object?)new Dictionary<string, object?>((Dictionary<string, object?>)entry!) { ["r"] = i == k ? 1 : 0 }).ToList(),
            };
            FortuneWheelHelper.ConfigData = config;
            GameUtils.SaveDataPref(FortuneWheelHelper.KEY_REMAIN_SPIN_FREE, 1);
            wheel.OnShow();
            Assert.Equal(("1/1", true, false), (wheel.txtFree.Text, wheel.BtnFree.Node.ActiveSelf, wheel.BtnSpin.Node.ActiveSelf));
            FortuneWheelCheckSound.HitSoundAction += () => ticks++;
            var gifts = Entry(shipped[k]).GetList("gift")!;
            var before = Owned(gifts);
            var from = Rest(wheel);
            ticks = 0;
            game.Tap(wheel.BtnFree.Node);

            // Paid before the disc moves.
            Assert.True(wheel.IsRuning);
            Assert.Equal(Sum(gifts), Granted(gifts, before));
            if (k == 0)
            {
                // Nothing spins again or closes while it turns.
                game.Game.Run(1);
                game.Tap(wheel.BtnSpin.Node.ActiveSelf ? wheel.BtnSpin.Node : wheel.BtnFree.Node);
                game.Tap(wheel.btnClose.Node);
                Assert.True(wheel.Node.ActiveSelf);
                Assert.Equal(Sum(gifts), Granted(gifts, before));
            }
            Settle(game);
            Assert.Equal(45f * k, Rest(wheel), 0.01f);
            Assert.Equal(45f * k + FortuneWheelController.ExtraTurns, wheel.finalAngle);
            Assert.Equal(45f * k, wheel.startAngle);
            var slot = UnderPointer(wheel);
            Assert.Equal(k + 1, slot.Slot);
            Assert.Equal(gifts.ToJson(), slot.DataGift.ToJson());
            Assert.Equal(Sum(gifts), Granted(gifts, before));
            // Every peg that passed the pointer on the way ticked, once: one per sector turned.
            Assert.Equal((int)Math.Round((wheel.finalAngle - from) / 45), ticks);
        }
        Assert.Equal(8, GameUtils.GetIntPref(FortuneWheelHelper.KEY_TOTAL_TURN));
        game.Tap(wheel.btnClose.Node);
        Assert.False(wheel.Node.ActiveSelf);
    });

    [Fact]
    public void AFreeSpinThatComesBackWhileTheWheelIsOpenIsOfferedAtOnce() => FreshGame.Run(static () =>
    {
        var (game, _) = Home();
        using var _ = game;
        // The free spin taken almost a whole interval ago: three seconds are left on its countdown.
        var interval = FortuneWheelHelper.ConfigData.GetInt("time_regen_free");
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_REMAIN_SPIN_FREE, 0);
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_LAST_TIME_FREE, GameUtils.GetUTCNow() - interval + 3);
        var wheel = Open(game);
        Assert.Equal((false, true), (wheel.BtnFree.Node.ActiveSelf, wheel.txtTimeRemainFree.Node.Parent!.ActiveSelf));
        game.RunUntil(() => wheel.BtnFree.Node.ActiveSelf, 8);
        Assert.Equal(("1/1", false, false), (wheel.txtFree.Text, wheel.BtnSpin.Node.ActiveSelf, wheel.txtTimeRemainFree.Node.Parent!.ActiveSelf));
        Assert.True(HomeController.Current!.BtnWheel.TransformNotify.ActiveSelf);
    });

    [Fact]
    public void BothStocksComeBackAcrossLaunchesAndHomeShowsWhenASpinWaits()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-wheel-" + Path.GetRandomFileName());
        try
        {
            FreshGame.Run(static (string folder) =>
            {
                var (game, ads) = Home(folder);
                using var _ = game;
                var icon = HomeController.Current!.BtnWheel;
                Assert.True(icon.TransformNotify.ActiveSelf);
                var wheel = Open(game);
                // The free spin is offered first, then the three advert spins.
                Assert.Equal(("1/1", false), (wheel.txtFree.Text, wheel.txtTimeRemainFree.Node.Parent!.ActiveSelf));
                game.Tap(wheel.BtnFree.Node);
                Settle(game);
                Assert.True(wheel.txtTimeRemainFree.Node.Parent!.ActiveSelf);
                Assert.Equal(GameUtils.ConvertSecondToHHMMSS(FortuneWheelHelper.CurrentTimeFree()), wheel.txtTimeRemainFree.Text);
                Assert.InRange(FortuneWheelHelper.CurrentTimeFree(), 28_780, 28_800);

                // An advert left before its end changes nothing.
                ads.Next = FakeAdverts.Outcome.Skip;
                game.Tap(wheel.BtnSpin.Node);
                game.Game.Run(2);
                Assert.Equal((3, false), (wheel.turnRemain, wheel.IsRuning));
                ads.Next = FakeAdverts.Outcome.Watch;
                game.Game.Run(5);
                for (var i = 0; i < 3; i++)
                {
                    game.Tap(wheel.BtnSpin.Node);
                    game.RunUntil(() => wheel.IsRuning, 5);
                    Settle(game);
                    game.Game.Run(5);
                }
                // Nothing left: the advert button stays, greyed and deaf.
                Assert.Equal((0, 0, true, false), (wheel.turnRemain, wheel.turnRemainFree, wheel.BtnSpin.Node.ActiveSelf, wheel.BtnSpin.Scale.AllowPointer));
                var calls = ads.Calls.Count;
                game.Tap(wheel.BtnSpin.Node);
                game.Game.Run(1);
                Assert.Equal((calls, false), (ads.Calls.Count, wheel.IsRuning));
                game.Tap(wheel.btnClose.Node);
                Assert.False(icon.TransformNotify.ActiveSelf);
                game.Game.Run(11);
            }, folder);

            FreshGame.Run(static (string folder) =>
            {
                // Two hours on: one advert spin back, the free one still counting.
                var (game, _) = Home(folder, GameHarness.Start.AddHours(2).AddMinutes(2));
                using var _ = game;
                Assert.True(HomeController.Current!.BtnWheel.TransformNotify.ActiveSelf);
                var wheel = Open(game);
                Assert.Equal((1, 0, true, true), (wheel.turnRemain, wheel.turnRemainFree, wheel.BtnSpin.Scale.AllowPointer, wheel.txtTimeRemainFree.Node.Parent!.ActiveSelf));
                game.Tap(wheel.btnClose.Node);
                game.Game.Run(11);
            }, folder);

            FreshGame.Run(static (string folder) =>
            {
                // Eight hours on: the free spin is back and the advert stock full again, no higher than its cap.
                var (game, _) = Home(folder, GameHarness.Start.AddHours(8).AddMinutes(3));
                using var _ = game;
                var wheel = Open(game);
                Assert.Equal((3, 1, "1/1", false), (wheel.turnRemain, wheel.turnRemainFree, wheel.txtFree.Text, wheel.txtTimeRemainFree.Node.Parent!.ActiveSelf));
                Assert.Equal(-1, FortuneWheelHelper.CurrentTime());
            }, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AKillDuringASpinKeepsTheGiftAndTheSpentSpin()
    {
        var kept = Path.Combine(Path.GetTempPath(), "quorvandel-wheel-" + Path.GetRandomFileName());
        try
        {
            FreshGame.Run(static (string kept) =>
            {
                var (game, _) = Home();
                using var _ = game;
                // The sector of infinite lives, a gift stored as the moment it runs out rather than as a count.
                var items = FortuneWheelHelper.ConfigData.GetList("items")!;
                FortuneWheelHelper.ConfigData = new Dictionary<string, object?>(FortuneWheelHelper.ConfigData)
                {
                    ["items"] = items.Select((entry, i) => (object?)new Dictionary<string, object?>(Entry(entry)!) { ["r"] = i == 5 ? 1 : 0 }).ToList(),
                };
                var wheel = Open(game);
                game.Tap(wheel.BtnFree.Node);
                Assert.Equal(5, FortuneWheelHelper.resultData.GetInt("index"));
                var slot = wheel.getLuckyDrawSlotItem(FortuneWheelHelper.resultData.GetInt("index") + 1)!;
                var owned = Owned(slot.DataGift!);
                Assert.Equal(Sum(slot.DataGift!).Keys.Order(), owned.Keys.Order());
                game.Game.Frame();
                Assert.True(wheel.IsRuning);
                // What a kill leaves, the disc just set off: the saves taken at the frames' ends, nothing more.
                game.Game.Store.Flush();
                Directory.CreateDirectory(kept);
                File.Copy(Path.Combine(game.Game.Folder, PreferenceStore.FileName), Path.Combine(kept, PreferenceStore.FileName));
                File.WriteAllText(Path.Combine(kept, "owned.json"), owned.ToDictionary(p => p.Key, p => (object?)p.Value).ToJson());
            }, kept);

            FreshGame.Run(static (string kept) =>
            {
                var (game, _) = Home(kept);
                using var _ = game;
                var owned = File.ReadAllText(Path.Combine(kept, "owned.json")).ToDictionary()!;
                foreach (var item in owned.Keys) Assert.Equal(owned.GetInt(item), Owned(item));
                var wheel = Open(game);
                Assert.Equal((0, false, true), (wheel.turnRemainFree, wheel.BtnFree.Node.ActiveSelf, wheel.BtnSpin.Node.ActiveSelf));
            }, kept);
        }
        finally
        {
            Directory.Delete(kept, recursive: true);
        }
    }
}
