namespace Quorvandel.Game.Tests;

/// <summary>The authored data read through the real loader.</summary>
public sealed class ContentTests
{
    [Fact]
    public void EveryTextHasEnglishAndTheNamesAreMany()
    {
        var data = GameDataSO.FromContent()!;
        var table = data.TextLanguage.ToDictionary();
        Assert.NotNull(table);
        Assert.All(table, entry =>
        {
            var texts = Assert.IsType<Dictionary<string, object?>>(entry.Value);
            Assert.False(string.IsNullOrWhiteSpace(texts.GetString("en")), entry.Key);
            Assert.All(texts, t => Assert.Contains(t.Key, LanguageHelper.LIST_LANGUAGE));
        });
        foreach (var key in new[] { "loading", "loading_preloader", "level_with_num", "max_level" })
            Assert.Contains(key, table.Keys);

        GameStatic.InitFakeName();
        var names = GameStatic.ListPlayerName!.Select(n => Assert.IsType<string>(n)).ToList();
        Assert.InRange(names.Count, 200, 400);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    [Fact]
    public void DefaultsAreTheGamesOwn()
    {
        Assert.Equal((200, 10, 60), (GameStatic.MAX_LEVEL, GameStatic.LEVEL_PLAY_CONTINUOUS, GameStatic.TIME_MORE));
        Assert.Equal([250, 450, 650, 850], GameStatic.COST_OUT_OF_SPACE);
        Assert.Equal(["add_hole", "hammer", "magnet", "double_box", "time"], ItemKeyConstant.LIST_TRACKING_LOG_ITEM);
        Assert.Equal((4, 2, 0), ((int)EventEnums.IAP_Popup.Starter, (int)GameEnums.TypeHole.None, (int)GameEnums.BoxHole.None));
        Assert.Equal("coinpurchase", GameEnums.IdSource.Coinpurchase.ToString().ToLowerInvariant());
    }
}
