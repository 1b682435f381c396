/*
 * Checks the gold and lives bar inside a running game, mostly by writing the stored lives and
 * clock first and then asking the bar to show itself. The bar works out its text from the store
 * and the current time, so the store must be written before ShowInfo. Other tests let game time
 * pass to follow the countdown, change the language, or watch which counters and motions appear.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The gold and lives bar of the running game, at home and over a level.</summary>
public sealed class ResourceBarTests
{
    /// <summary>
    /// Despite its text, this key holds the number of lives. The key below holds the UTC second at
    /// which the current refill began.
    /// </summary>
    const string LifeCount = "user_life_last_time";
    const string LifeClock = "life_last_time";

    /// <param name="lives">The stored lives; <paramref name="toNext"/> seconds remain to the next one.</param>
    /// <param name="infinite">Seconds of infinite lives left; 0 for none.</param>
    [Theory]
    [InlineData(3, 1000, 0, "3", "00:16:40", false, false)]
    [InlineData(5, 0, 0, "5", "Full", false, false)]
    [InlineData(2, 600, 3600, "", "01:00:00", true, true)]
    [InlineData(0, 600, 90000, "", "1d1h", true, false)]
    [InlineData(4, 0, 0, "4", "00:00:00", false, false)] // the next life is due: a zero time and no countdown
    public void TheLivesCounterShowsTheLivesAndTheTimeThatMatters(int lives, int toNext, int infinite, string quantity, string time,
        bool mark, bool badge) =>
        FreshGame.Run(static (int lives, int toNext, int infinite, string quantity, string time, bool mark, bool badge) =>
        {
            using var game = new RunningGame(15);
            var now = GameUtils.GetUTCNow();
            GameUtils.SaveDataPref(LifeCount, lives);
            // The refill start is placed in the past so that toNext seconds remain. With a 1800 s
            // refill and toNext 1000, it began 800 s ago and the bar shows 00:16:40.
            GameUtils.SaveDataPref(LifeClock, now - (GameConstant.LIFE_TIME_REGEN - toNext));
            // Infinite lives take over the time text: 3600 s shows as 01:00:00, and 90000 s, being
            // 25 hours, as 1d1h. The quantity goes blank, and stored lives above zero move to the
            // badge.
            if (infinite > 0) GameUtils.SaveDataPref("infinity_life_end", now + infinite);
            var bar = game.Hub.UserInfoUI;
            bar.ShowInfo(Enums.UserInfoElement.Life);
            var life = bar.userLife;
            Assert.Equal((quantity, time, mark, badge),
                (life.txtQuan.Text, life.txtTime!.Text, life.imageIcon.Node.Child("Infinity")!.ActiveSelf, life.txtNotify!.Node.Parent!.ActiveSelf));
            if (badge) Assert.Equal(lives.ToString(System.Globalization.CultureInfo.InvariantCulture), life.txtNotify.Text);
            // A Timer child exists only while something is left to count: time to the next life,
            // and either infinite lives running or fewer than five lives stored.
            Assert.Equal(toNext > 0 && (infinite > 0 || lives < 5), bar.Node.Child("Timer") != null);
        }, lives, toNext, infinite, quantity, time, mark, badge);

    [Fact]
    public void TheRefillCountsDownAndTheNextLifeStartsTheNextCountdown() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        GameUtils.SaveDataPref(LifeCount, 3);
        // Three seconds remain to the next life.
        GameUtils.SaveDataPref(LifeClock, GameUtils.GetUTCNow() - (GameConstant.LIFE_TIME_REGEN - 3));
        var bar = game.Hub.UserInfoUI;
        bar.ShowInfo(Enums.UserInfoElement.Life);
        var life = bar.userLife;
        // The extra 0.05 s carries the run just past a one-second tick, so the text has changed by
        // the time it is read.
        game.Game.Run(1.05);
        Assert.Equal(("3", "00:00:02"), (life.txtQuan.Text, life.txtTime!.Text));
        game.Game.Run(2);
        Assert.Equal("00:00:00", life.txtTime.Text);
        // A second later the life is due, and the bar reads the store again.
        game.Game.Run(1.05);
        // The life fell due at 3 s, and about 4 s have passed, so one second of the next 30
        // minutes is already gone.
        Assert.Equal(("4", "00:29:59"), (life.txtQuan.Text, life.txtTime.Text));
        // The next countdown must replace the finished one; a second Timer would mean two counting
        // at once.
        Assert.Single(bar.Node.Children, c => c.Name == "Timer");
    });

    [Fact]
    public void FullLivesFollowALanguageChangeAndAFasterCountdownDoesNot() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        // The two translations differ, so a text left over from the old language would show.
        LanguageHelper.dataLanguage!["full_life"] = new Dictionary<string, object?> { ["en"] = "Full", ["vi"] = "Đầy" };
        var bar = game.Hub.UserInfoUI;
        bar.ShowInfo(Enums.UserInfoElement.Life);
        LanguageHelper.UpdateLanguage("vi");
        Assert.Equal("Đầy", bar.userLife.txtTime!.Text);

        UserInfo.RemoveLife(1);
        // With one life gone the text becomes a countdown. The language change that follows must
        // not write the word for full lives over it.
        bar.UpdateLife();
        LanguageHelper.UpdateLanguage("en");
        Assert.Equal("00:30:00", bar.userLife.txtTime.Text);
    });

    [Fact]
    public void CountersShowAsListedAndThePlusOnlyAtHome() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        var bar = game.Hub.UserInfoUI;
        // An empty list hides both counters, so ShowInfo sets the whole selection and does not add
        // to the earlier one.
        bar.ShowInfo();
        Assert.False(bar.userGold.Node.ActiveSelf || bar.userLife.Node.ActiveSelf);
        bar.ShowInfo(Enums.UserInfoElement.Life, Enums.UserInfoElement.Gold);
        Assert.True(bar.userGold.Node.ActiveSelf && bar.userLife.Node.ActiveSelf);
        Assert.True(bar.transformBuyGold.ActiveSelf);
        GameStatic.GameState = Enums.GameState.GamePlay;
        // The game state is read when the gold is shown, so the plus goes away on this call.
        bar.ShowGold();
        Assert.False(bar.transformBuyGold.ActiveSelf);

        // A grant through the store reaches the counter at once.
        UserInfo.AddItem(ItemKeyConstant.GOLD, 12345, null, "test", GameEnums.IdSource.Passive);
        // Thousands are shortened and the rest is not shown: 12345 reads as 12k.
        Assert.Equal("12k", bar.userGold.txtQuan.Text);
        MainGameController.HideInfoUser();
        Assert.False(bar.userGold.Node.ActiveSelf);
    });

    [Fact]
    public void TheBarSlidesDownIntoPlaceAndVanishesAtOnce() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        var bar = game.Hub.UserInfoUI;
        var main = bar.cvgMain;
        bar.ShowMotion();
        Assert.Equal((0f, 100f), (main.Alpha, main.Node.Y));
        game.Game.Run(0.1);
        // The slide starts 100 units off and is about halfway after 0.1 s; by 0.25 s it has
        // settled.
        Assert.InRange(main.Node.Y, 40, 60);
        game.Game.Run(0.15);
        Assert.Equal((1f, 0f), (main.Alpha, main.Node.Y));
        bar.HideMotion();
        Assert.Equal(0f, main.Alpha);
        game.Game.Run(0.25);
        // Hiding only clears the alpha. The bar stays at 0 and does not slide back out.
        Assert.Equal((0f, 0f), (main.Alpha, main.Node.Y));
    });
}
