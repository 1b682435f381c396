namespace Quorvandel.Game.Tests;

/// <summary>Reading the catalogue: which entries it keeps, what refuses a document, and which copy stands at start-up.</summary>
public sealed class CatalogueTests
{
    [Fact]
    public void TheCatalogueKeepsItsActiveEntriesAndRefusesADocumentWithAnEntryOfNoKnownKind() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        ShopHelper.ParseDataItemPack("""[{"id": 7, "active": 1, "type": "IAP"}, {"id": 8, "active": 1, "type": "gems"}]""".ToList());
        Assert.False(ShopHelper.InitComplete);
        Assert.Empty(ShopHelper.listDataShop);

        GameUtils.SaveDataPref("count_buy_7", 1);
        ShopHelper.ParseDataItemPack("""
            [{"id": 7, "active": 1, "type": "iap", "limit": 1, "id_package": "gold_1", "gift": [{"item": "gold", "q": 400}]},
             {"id": 8, "active": 0, "type": "IAP"}, {"id": 9, "type": "IAP"}, "text", {},
             {"id": 7, "active": 1, "type": "Buy", "limit": 0}]
            """.ToList());
        Assert.True(ShopHelper.InitComplete);
        Assert.Equal([(7, TypeBuy.IAP, 1), (7, TypeBuy.BUY, 0)], ShopHelper.listDataShop.Select(r => (r.ID, r.TypeBuy, r.CountBuy)));
        // The first record of the id is sold out: the later one stands for the id.
        Assert.Equal(TypeBuy.BUY, ShopHelper.GetDataByID(7, checkDay: false)!.TypeBuy);
        Assert.Single(ShopHelper.GetDataShop());

        // An empty document changes nothing.
        ShopHelper.ParseDataItemPack([]);
        ShopHelper.ParseDataItemPack(null);
        Assert.Equal(2, ShopHelper.listDataShop.Count);
    });

    /// <param name="cached">The catalogue cached from the last fetch.</param>
    /// <param name="firstId">The first id of the catalogue that stands.</param>
    [Theory]
    [InlineData("[]", 2)]
    [InlineData("""[{"id": 99, "active": 1, "type": "IAP"}]""", 99)]
    [InlineData("""[{"id": 99, "active": 1, "type": "gems"}]""", 2)]
    [InlineData("""{"id": 99}""", 2)]
    public void TheCachedCatalogueStandsUnlessItIsEmptyOrRefused(string cached, int firstId) =>
        FreshGame.Run(static (string cached, int firstId) =>
        {
            using var game = new GameHarness();
            GameUtils.SaveDataPref(FirebaseConstant.CONFIG_SHOP, cached);
            GameStatic.InitOffLineData();
            Assert.True(ShopHelper.InitComplete);
            Assert.Equal(firstId, ShopHelper.listDataShop[0].ID);
        }, cached, firstId);
}
