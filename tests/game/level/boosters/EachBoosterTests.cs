using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Every booster of the game, each through the same doors: opened at its level as the shipped settings say, and bought for its price.</summary>
public sealed class EachBoosterTests
{
    /// <summary>The shipped settings: each booster's unlock level is the one the content says.</summary>
    static void ShippedUnlocks() =>
        GameStatic.ConfigLevel = File.ReadAllText(Content.PathOf("config", "config_level_v4.json")).ToDictionary();

    /// <summary>At the level it opens, each booster is shown before play and three of it are given, once.</summary>
    [Theory]
    [InlineData(ItemKeyConstant.ADD_HOLE, 4)]
    [InlineData(ItemKeyConstant.HAMMER, 7)]
    [InlineData(ItemKeyConstant.MAGNET, 13)]
    [InlineData(ItemKeyConstant.DOUBLE_BOX, 18)]
    [InlineData(ItemKeyConstant.TIME, 41)]
    public void EachBoosterIsGivenAtTheLevelItOpens(string key, int level) => FreshGame.Run(static (string key, int level) =>
    {
        using var fixture = new LevelFixture(level, _ =>
        {
            ShippedUnlocks();
            // Past the stored maps a level plays map 2, whose two boxes let every booster act.
            DataLevelMap.DataConfigMap = new() { [level.ToString(CultureInfo.InvariantCulture)] = 2L };
        });
        var view = fixture.Manager.gameViewUI;
        fixture.RunUntil(view.BoosterUnlockActive, 10);
        Assert.Equal(key, view.boosterUnlock.boostItem!.Key);
        Assert.Equal(LanguageHelper.GetTextByKey($"boost_{key}_name"), view.boosterUnlock.txtNameBoost.Text);
        BoosterTests.Press(fixture, view.boosterUnlock.btnClaim.Node);
        fixture.RunUntil(() => !view.BoosterUnlockActive(), 3);
        Assert.Equal(3, UserInfo.GetItemByKey(key));
        Assert.Equal(3, BoosterTests.Button(fixture, key).Quantity);
        fixture.RunUntil(() => fixture.Manager.allowAction, 3);
        // The hand points at what was given; extra time never needs it.
        Assert.Equal(key != ItemKeyConstant.TIME, BoosterTests.Bar(fixture).IsHandGuiding());
    }, key, level);

    /// <summary>Each booster of the bar, run out, is bought at the price its popup shows, for the count it shows.</summary>
    [Theory]
    [InlineData(ItemKeyConstant.ADD_HOLE)]
    [InlineData(ItemKeyConstant.HAMMER)]
    [InlineData(ItemKeyConstant.MAGNET)]
    [InlineData(ItemKeyConstant.DOUBLE_BOX)]
    public void EachBoosterRunOutIsBoughtAtItsShownPrice(string key) => FreshGame.Run(static (string key) =>
    {
        var (game, _) = LoseTests.Playing(21, map: 2, gold: 1000);
        using var _ = game;
        var bar = game.Level!.boostManager;
        var button = bar.GetBoostItemByKey(key)!;
        game.Tap(button.Node);
        game.Game.Run(0.3);
        var buy = bar.BuyBoost;
        Assert.True(buy.Node.ActiveSelf);
        var cost = int.Parse(buy.txtCost.txtFont!.Text, CultureInfo.InvariantCulture);
        var count = int.Parse(buy.txtQuantity.Text.TrimStart('x'), CultureInfo.InvariantCulture);
        Assert.InRange(cost, 1, 1000);
        game.Tap(buy.btnBuy.Node);
        game.Game.Run(0.5);
        Assert.Equal((1000 - cost, count, count), (UserInfo.Gold, UserInfo.GetItemByKey(key), button.Quantity));
        Assert.False(buy.Node.ActiveSelf);
    }, key);

    /// <summary>Extra time, shown only in a countdown's last half minute, is bought there too, and refused once the level is over.</summary>
    [Fact]
    public void ExtraTimeIsBoughtInTheLastHalfMinuteAndRefusedOnceTheLevelIsOver() => FreshGame.Run(static () =>
    {
        // From level 41 on a level keeps its timer: level 41 plays map 3, of 90 seconds.
        DataLevelMap.DataConfigMap = new() { ["41"] = 3L };
        using var level = new LevelFixture(41, _ => UserInfo.Gold = 500).Ready();
        var view = level.Manager.gameViewUI;
        var time = BoosterTests.Button(level, ItemKeyConstant.TIME);
        level.RunUntil(() => view.GetCurrentTime() == 30, 70);
        level.Run(0.5);
        Assert.True(time.btnPlus.Node.ActiveInHierarchy);
        BoosterTests.Use(level, ItemKeyConstant.TIME);
        level.Run(0.3);
        var buy = BoosterTests.Bar(level).BuyBoost;
        Assert.True(buy.Node.ActiveSelf);
        var cost = int.Parse(buy.txtCost.txtFont!.Text, CultureInfo.InvariantCulture);
        BoosterTests.Press(level, buy.btnBuy.Node);
        level.Run(0.5);
        Assert.Equal(500 - cost, UserInfo.Gold);
        var stock = UserInfo.GetItemByKey(ItemKeyConstant.TIME);
        Assert.True(stock > 0);

        // The countdown runs out: the level is over and the booster takes nothing.
        level.RunUntil(() => level.Manager.Result == LevelResult.TimeUp, 40);
        Assert.False(level.Manager.OnUseBooster(ItemKeyConstant.TIME));
        Assert.Equal(stock, UserInfo.GetItemByKey(ItemKeyConstant.TIME));
    });
}
