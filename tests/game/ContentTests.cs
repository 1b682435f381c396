/*
 * Checks the loaded text table against the language list in LanguageHelper, the fake player names
 * for number and repeats, and a set of constants and enum numbers for their exact values. Both
 * tests read the data and the statics directly, with no GameHarness of their own. Placeholders
 * turns a text into a comparable list of its format slots, so that each translation can be held
 * against the English one.
 */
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
            var english = texts.GetString("en");
            Assert.False(string.IsNullOrWhiteSpace(english), entry.Key);
            // Every language has its text, with the English text's placeholders: a format the game fills
            // in must not throw or drop a number in any language.
            Assert.Equal(LanguageHelper.LIST_LANGUAGE.Order(), texts.Keys.Order());
            Assert.All(texts, t =>
            {
                var text = Assert.IsType<string>(t.Value);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{entry.Key} in {t.Key}");
                Assert.True(Placeholders(english) == Placeholders(text), $"{entry.Key} in {t.Key}: '{text}' has other placeholders than '{english}'");
            });
        });
        foreach (var key in new[] { "loading", "loading_preloader", "level_with_num", "max_level" })
            Assert.Contains(key, table.Keys);

        // InitFakeName has to run first: the list read on the next line is asserted non-null on
        // the strength of it.
        GameStatic.InitFakeName();
        var names = GameStatic.ListPlayerName!.Select(n => Assert.IsType<string>(n)).ToList();
        Assert.InRange(names.Count, 200, 400);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    /// <summary>
    /// Sorted, so a translation may put its slots in another order, but repeats are kept: "{1} of
    /// {0}" gives "{0},{1}", while "{0} {0}" gives "{0},{0}" and differs from a single "{0}". A
    /// slot with a format, such as "{0:N0}", is not matched.
    /// </summary>
    static string Placeholders(string? text) =>
        string.Join(",", System.Text.RegularExpressions.Regex.Matches(text ?? "", @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal));

    [Fact]
    public void DefaultsAreTheGamesOwn()
    {
        Assert.Equal((200, 10, 60), (GameStatic.MAX_LEVEL, GameStatic.LEVEL_PLAY_CONTINUOUS, GameStatic.TIME_MORE));
        Assert.Equal([250, 450, 650, 850], GameStatic.COST_OUT_OF_SPACE);
        Assert.Equal(["add_hole", "hammer", "magnet", "double_box", "time"], ItemKeyConstant.LIST_TRACKING_LOG_ITEM);
        // The casts pin the numbers, not just the names: None is 2 in TypeHole but 0 in BoxHole,
        // so a default TypeHole is not None.
        Assert.Equal((4, 2, 0), ((int)EventEnums.IAP_Popup.Starter, (int)GameEnums.TypeHole.None, (int)GameEnums.BoxHole.None));
        Assert.Equal("coinpurchase", GameEnums.IdSource.Coinpurchase.ToString().ToLowerInvariant());
    }
}
