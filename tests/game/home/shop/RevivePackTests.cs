namespace Quorvandel.Game.Tests;

/// <summary>The revive pack under the lose popup: gold and a continue at no price.</summary>
public sealed class RevivePackTests
{
    [Fact]
    public void OutOfSpaceThePackPaysItsGoldAndPlaysOnButGoldFromTheShopDoesNot() => FreshGame.Run(static () =>
    {
        var (game, _) = LoseTests.Playing(11, map: 10);
        using var _ = game;
        LoseTests.LoseByFullHole(game);
        var popup = game.Level!.gameViewUI.endGame.popupLoseGame;
        var pack = popup.shopItemRevivePackage;
        Assert.True(pack.Node.ActiveInHierarchy);
        Assert.Equal("800", pack.txtGold!.Text);

        // Short of gold, the keep-playing opens the shop; gold bought there is only gold.
        game.Tap(popup.btnKeepPlaying.Node);
        game.Game.Run(0.5);
        var shop = game.Hub.Node.Find<PopupShop>()!;
        ShopTests.Buy(game, shop.getShopItemByID(7)!);
        Assert.Equal((400, LevelResult.FullHole), (UserInfo.Gold, game.Level.Result));
        ShopTests.CloseShop(game);
        Assert.True(popup.Node.ActiveSelf);

        ShopTests.Buy(game, pack);
        game.RunUntil(() => LoseTests.TakesTaps(game) && !game.Level.gameViewUI.endGame.Node.ActiveSelf, 5);
        Assert.Equal(1200, UserInfo.Gold);
    });
}
