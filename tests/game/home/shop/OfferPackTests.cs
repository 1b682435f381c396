using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>The offer packs' hourly turns, their popup, and how both hold across restarts, midnight and a window's end.</summary>
public sealed class OfferPackTests
{
    static int At(string iso) => iso.Length == 0 ? 0 : (int)DateTimeOffset.Parse(iso, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>The current pack from the stored one and its window's start, the packs bought today, and the time now.</summary>
    [Theory]
    [InlineData("", 0, new int[0], "2027-01-06T12:00Z", 4, true)] // a new install starts at the starter pack
    [InlineData("2027-01-06T11:30Z", 5, new int[0], "2027-01-06T12:00Z", 5, false)] // its hour runs
    [InlineData("2027-01-06T11:30Z", 4, new[] { 4 }, "2027-01-06T12:00Z", 5, true)] // bought in its hour: the next, with an hour of its own
    [InlineData("2027-01-06T10:00Z", 4, new[] { 5 }, "2027-01-06T12:00Z", 6, true)] // one bought today is passed over
    [InlineData("2027-01-06T10:00Z", 6, new int[0], "2027-01-06T12:00Z", -1, true)] // after the epic bundle, none today
    [InlineData("2027-01-06T10:00Z", -1, new int[0], "2027-01-06T12:00Z", -1, false)]
    [InlineData("2027-01-05T23:30Z", -1, new int[0], "2027-01-06T12:00Z", 4, true)] // a new date starts again
    [InlineData("2027-01-06T23:30Z", 6, new int[0], "2027-01-07T00:10Z", 6, false)] // midnight does not cut an hour short
    [InlineData("2027-01-05T23:30Z", 6, new int[0], "2027-01-06T00:31Z", 4, true)] // an hour over midnight leads to the starter pack
    [InlineData("", 0, new[] { 4, 5, 6 }, "2027-01-06T12:00Z", -1, true)]
    public void ThePacksTakeTurnsAnHourEachAndOnceADay(string start, int stored, int[] bought, string now, int current, bool restamped) =>
        FreshGame.Run(static (string start, int stored, int[] bought, string now, int current, bool restamped) =>
        {
            using var game = new GameHarness(now: DateTimeOffset.Parse(now, CultureInfo.InvariantCulture));
            ShopHelper.ParseDataItemPack(GameDataSO.FromContent()!.ConfigShop.ToList());
            GameUtils.SaveDataPref(PopupIAPHelper.LastTimeKey, At(start));
            GameUtils.SaveDataPref(PopupIAPHelper.LastPopupKey, stored);
            foreach (var id in bought) GameUtils.SaveDataPref(ShopHelper.Key(ShopHelper.LastBuyKey, id), At(now) - 60);
            Assert.Equal(current, PopupIAPHelper.GetIAPPopupCurrent());
            Assert.Equal((current, restamped ? At(now) : At(start)),
                (GameUtils.GetIntPref(PopupIAPHelper.LastPopupKey), GameUtils.GetIntPref(PopupIAPHelper.LastTimeKey)));
        }, start, stored, bought, now, current, restamped);

    [Fact]
    public void ABoughtPackHandsOverToTheNextAndAnHourThatEndsClosesThePopupAndLetsItsOpenerGoOn() => ShopTests.Restarted(
            static (string folder) =>
            {
                var (game, _) = ShopTests.Home(folder, offersSeen: false);
                using var _ = game;
                // At the free levels there is no pack: whoever waits goes on at once.
                var closed = 0;
                UserInfo.Level = GameStatic.LEVEL_PLAY_CONTINUOUS;
                PopupIAPHelper.CheckActivePack(true, () => closed++);
                Assert.Equal(1, closed);
                UserInfo.Level = 15;

                GameEventManager.InitEvent();
                Assert.Equal(4, PopupIAPHelper.GetIAPPopupCurrent());
                game.Game.Wall.Advance(TimeSpan.FromMinutes(10));
                PopupIAPHelper.CheckActivePack(true, () => closed++);
                game.Game.Run(0.6);
                var popup = GameEventManager.Instance!.startedPack!;
                Assert.True(popup.Node.ActiveSelf);
                Assert.Equal(("Starter Pack", "starter_pack"), (popup.shopItem.txtNameBundle!.Text, popup.nameSource));
                ShopTests.Buy(game, popup.shopItem);
                Assert.False(popup.Node.ActiveSelf);
                Assert.Equal(2, closed);
                Assert.Equal(5, GameUtils.GetIntPref(PopupIAPHelper.LastPopupKey));
                Assert.InRange(PopupIAPHelper.instance!.timerController!.CurrentTime, 3590, 3600);

                // A pack bought today is not shown: its popup closes at once.
                StartedPackController.OnClose += () => closed++;
                GameEventManager.Instance.ShowStartedPack();
                Assert.False(popup.Node.ActiveSelf);
                Assert.Equal(3, closed);
            },
            static (string folder) =>
            {
                // Back a little before the great bundle's hour ends.
                var (game, _) = ShopTests.Home(folder, GameHarness.Start.AddMinutes(10).AddSeconds(3600 - 20), offersSeen: false);
                using var _ = game;
                GameEventManager.InitEvent();
                Assert.Equal(5, PopupIAPHelper.GetIAPPopupCurrent());
                var closed = 0;
                PopupIAPHelper.CheckActivePack(true, () => closed++);
                var popup = GameEventManager.Instance!.startedPack!;
                Assert.True(popup.Node.ActiveSelf);
                game.RunUntil(() => !popup.Node.ActiveSelf, 30);
                Assert.Equal(1, closed);
                Assert.Equal(6, GameUtils.GetIntPref(PopupIAPHelper.LastPopupKey));
                Assert.InRange(GameUtils.GetUTCNow() - GameUtils.GetIntPref(PopupIAPHelper.LastTimeKey), 0, 2);
            });
}
