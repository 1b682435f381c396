/*
 * Tests text lookup by key and language, and the two components that show the result: LocalizedKey
 * for labels and LocalizedImage for pictures. Use swaps in a small table and a language,
 * UpdateLanguage then makes live components refresh, and Restore puts the game's table back. Table
 * and language are static, so the swap would outlive a test without Restore; a harness has to
 * exist before Use, because the manager is created on the running engine.
 */
using Quorvandel.Platform;
using static Quorvandel.Game.Enums;

namespace Quorvandel.Game.Tests;

public sealed class LocalizationTests : IDisposable
{
    const string Table = """
        {
          "greet": {"en": "hello world", "vi": "xin chào"},
          "ru_empty": {"en": "level", "ru": ""},
          "no_en": {"vi": "chỉ tiếng việt"},
          "empty": {"en": ""},
          "broken": "not an entry",
          "level_with_num": {"en": "Level {0}", "vi": "Màn {0}"}
        }
        """;

    /// <summary>The manager as start-up makes it, then a table and a language of the test's own.</summary>
    internal static void Use(string language, string table = Table)
    {
        // Read only for its side effect of creating the manager. Creation loads the stored
        // language and table, so doing it after the next two lines would overwrite what the test
        // sets.
        _ = LocalizedManager.Instance;
        LanguageHelper.SetData(table.ToDictionary());
        LanguageHelper.UpdateLanguage(language);
    }

    /// <summary>
    /// The game's own table and English again: a test's small table left behind would make the texts
    /// of the next test in this process missing, which is an error.
    /// </summary>
    internal static void Restore()
    {
        LanguageHelper.SetData(GameDataSO.Instance?.TextLanguage.ToDictionary());
        LanguageHelper.LanguageSetting = "en";
    }

    /// <summary>
    /// The test framework makes an instance per test case and disposes it afterwards, when the
    /// harness in the test method is already gone.
    /// </summary>
    public void Dispose() => Restore();

    /// <summary>
    /// With "fr", "greet" has no French text, so the English "hello world" is taken and then styled
    /// to "Hello world". A key that ends up standing for its own text is returned unstyled:
    /// "unknown_key" stays lower case even with UpperAll. An entry that is a bare string, like
    /// "broken", counts as missing.
    /// </summary>
    [Theory]
    [InlineData("vi", "greet", FormatLocalized.UpperFirst, "Xin chào")]
    [InlineData("fr", "greet", FormatLocalized.UpperFirst, "Hello world")]
    [InlineData("en", "greet", FormatLocalized.UpperWord, "Hello World")]
    [InlineData("en", "greet", FormatLocalized.UpperAll, "HELLO WORLD")]
    [InlineData("vi", "greet", FormatLocalized.None, "xin chào")]
    [InlineData("ru", "ru_empty", FormatLocalized.None, "level")]
    [InlineData("en", "unknown_key", FormatLocalized.UpperAll, "unknown_key")]
    [InlineData("fr", "no_en", FormatLocalized.UpperFirst, "no_en")]
    [InlineData("en", "empty", FormatLocalized.UpperFirst, "empty")]
    [InlineData("en", "broken", FormatLocalized.None, "broken")]
    public void LookupFallsBackToEnglishThenToTheKey(string language, string key, FormatLocalized style, string expected)
    {
        // Falling back to the key is a text missing from the table: an error, logged once.
        var missing = expected == key;
        // Without this flag the harness would fail the test on disposal for the very error that is
        // being checked.
        using var game = new GameHarness { ErrorsExpected = missing };
        Use(language);
        // Taken after Use, so only the lookups count. The second lookup must return the same text
        // without logging again.
        var errors = Log.ErrorCount;
        Assert.Equal(expected, LanguageHelper.GetTextByKey(key, style));
        Assert.Equal(expected, LanguageHelper.GetTextByKey(key, style));
        Assert.Equal(missing ? errors + 1 : errors, Log.ErrorCount);
    }

    [Fact]
    public void LocalizedKeyShowsItsTextAndFollowsALanguageChange()
    {
        using var game = new GameHarness();
        Use("en");
        // Builds the node completely before it joins the running scene. The label's "template" is
        // there to show whether the component replaced the text or left it alone.
        Node Element(string key, params string[] options)
        {
            var node = new Node(key);
            node.Add(new Label { Text = "template" });
            node.Add(new LocalizedKey { key = key, options = options, _fontSize = 30 });
            node.SetParent(game.Root);
            return node;
        }
        var level = Element("level_with_num", "5").Get<Label>()!;
        var blank = Element("").Get<Label>()!;
        var gone = Element("greet");
        var refreshed = 0;
        void Count() => refreshed++;
        // Subscribed after Use, so the count of 1 below belongs to the single UpdateLanguage call.
        // The event is static, hence the removal in the finally block: the handler would otherwise
        // stay on for later tests.
        LocalizedManager.OnUpdateLanguage += Count;
        try
        {
            Assert.Equal(("Level 5", 30), (level.Text, level.FontSize));
            Assert.Equal("template", blank.Text);
            // Destroyed before the switch, so the refresh runs with an element that has gone, and
            // the manager's list must no longer hold its component.
            gone.Destroy();
            LanguageHelper.UpdateLanguage("vi");
            Assert.Equal("Màn 5", level.Text);
            Assert.Equal("template", blank.Text);
            Assert.Equal(1, refreshed);
            Assert.DoesNotContain(gone.Get<LocalizedKey>(), LocalizedManager.Instance!.localizedKeys.OfType<LocalizedKey>());

            // The new key shows at once, in the language now set, with no further UpdateLanguage.
            level.Node.Get<LocalizedKey>()!.ChangeKey("greet");
            Assert.Equal("xin chào", level.Text);
        }
        finally
        {
            LocalizedManager.OnUpdateLanguage -= Count;
        }
    }

    [Fact]
    public void NewPlayerReadsEnglishFromTheGameData()
    {
        // The harness starts on a fresh folder with no stored language, and Use is not called, so
        // both the language and the text come from the game's own defaults.
        using var game = new GameHarness();
        Assert.NotNull(LocalizedManager.Instance); // made on demand: loads the stored language and the table
        Assert.Equal("en", LanguageHelper.LanguageSetting);
        Assert.Equal("Level 12", string.Format(LanguageHelper.GetTextByKey("level_with_num"), 12));
    }

    [Fact]
    public void LocalizedImageShowsThePictureOfTheLanguage()
    {
        using var game = new GameHarness();
        Use("vi");
        var pictures = new List<Picture> { new("ui/en_title", new(100, 40)), new("ui/vi_title", new(120, 50)) };
        var node = new Node("title");
        var image = node.Add<Image>();
        node.Add(new LocalizedImage { sprites = pictures });
        node.SetParent(game.Root);
        // The picture with the language's code in its name is chosen, and the node takes over its
        // width, 120 here instead of the 100 of the English one.
        Assert.Equal(("ui/vi_title", 120f), (image.Picture?.Name, node.Width));

        // Set by hand so that "left alone" can be told from "chosen again": the picture is in
        // neither language's entry. Unlike texts, pictures do not fall back to English.
        var kept = new Picture("ui/template", new(10, 10));
        image.Picture = kept;
        LanguageHelper.UpdateLanguage("ja"); // no picture of its own: the template's stays
        Assert.Same(kept, image.Picture);
        LanguageHelper.UpdateLanguage("en");
        Assert.Equal("ui/en_title", image.Picture?.Name);
    }

    [Fact]
    public void LanguageNamesAreAsShown()
    {
        Assert.Equal(13, LanguageHelper.LIST_LANGUAGE.Count);
        Assert.Equal(LanguageHelper.LIST_LANGUAGE.Order(), LanguageHelper.LANGUAGE_NAME.Keys.Order());
        // Compared by character code, so look-alike letters of two alphabets cannot pass for each
        // other: the first code is in the ASCII range, the others lie above 0x400.
        Assert.Equal([0x50, 0x443, 0x441, 0x441, 0x43A, 0x438, 0x439], LanguageHelper.LANGUAGE_NAME["ru"].Select(c => (int)c));
    }
}
