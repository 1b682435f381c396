/*
 * Follows the configuration documents from the store and the game's data into the static fields
 * that the rest of the game reads. InitOffLineData picks a source for each document by itself; the
 * tests prepare the store before calling it and then ask the game's helpers what won. Another test
 * boots the start scene, where the loading happens once frames run, and the last one checks the
 * shipped values themselves. FreshGame gives each body new static state, so no document carries
 * over.
 */
using System.Text.RegularExpressions;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The configuration documents: the cached copy or the offline one, handed to their owners at start-up.</summary>
public sealed class OfflineConfigTests
{
    /// <summary>
    /// Stored keys carry this prefix, so a cached document must be written under it to be found.
    /// </summary>
    const string Prefix = "Rimo_play31_";

    /// <param name="cached">The text cached from the last fetch; null when nothing is cached.</param>
    /// <param name="hardLevel">A level that the document that wins marks hard.</param>
    [Theory]
    [InlineData("""{"list_hard":[7]}""", 7, false)]
    [InlineData(null, 20, false)]
    [InlineData("{}", 20, false)]
    [InlineData("""{"list_hard":[7]""", 20, true)]
    [InlineData("[7]", 20, true)]
    public void ACachedDocumentWinsOverTheOfflineCopyUnlessItIsEmptyOrBroken(string? cached, int hardLevel, bool warned) =>
        FreshGame.Run(static (string? cached, int hardLevel, bool warned) =>
        {
            using var game = new GameHarness();
            var warnings = new List<string>();
            // Attached before loading, as the warning about a broken document is logged while it
            // is read.
            Log.AddSink((level, message) => { if (level == LogLevel.Warning) warnings.Add(message); });
            // A null case leaves the key absent, which differs from caching an empty document.
            if (cached != null) game.Store.SetString(Prefix + "config_level_v4", cached);
            // A second, valid cached document, there to show that a broken level configuration
            // does not stop the others from loading.
            game.Store.SetString(Prefix + "data_links", """{"policy":"https://quorvandel.example/cached"}""");

            GameStatic.InitOffLineData();
            Assert.True(GameUtils.IsLevelHard(hardLevel));
            // Broken text and a document that is not an object both warn; a missing or empty one
            // falls back silently.
            Assert.Equal(warned, warnings.Any(w => w.Contains("config_level_v4", StringComparison.Ordinal)));
            // Each document stands alone: the others are as they would be anyway.
            Assert.Equal(("https://quorvandel.example/cached", 20), (GameStatic.DataLinks.GetString("policy"), GameStatic.DataGamePlay.GetInt("gold_per_level")));
            Assert.Equal(150, DataLevelMap.GetMapByLevel(150));
            Assert.NotEmpty(GameStatic.ListPlayerName!);
        }, cached, hardLevel, warned);

    [Fact]
    public void WithoutTheGameDataOnlyTheCacheCounts() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        game.Store.SetString(Prefix + "config_data_gameplay", """{"gold_per_level":25}""");
        // Takes away the source of the offline copies. The cached gameplay document still loads,
        // the level configuration becomes empty rather than null, and the player names stay null.
        GameDataSO.Instance = null;
        GameStatic.InitOffLineData();
        Assert.Equal((25, 0), (GameStatic.DataGamePlay.GetInt("gold_per_level"), GameStatic.ConfigLevel!.Count));
        Assert.Null(GameStatic.ListPlayerName);
    });

    [Fact]
    public void TheStartSceneLoadsTheOfflineDocumentsAndStartsAttributionForItsBuild() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        // Attached before the game starts, so that the attribution call made during start-up is
        // recorded.
        var sent = Recorder.Attach(game.Engine);
        GameBoot.Start(game.Engine, production: false);
        // Starting alone loads nothing; the documents arrive when the scene runs its first frames.
        Assert.Null(GameStatic.ConfigLevel);
        game.Run(0.1);

        Assert.False(GameUtils.IsProduction());
        Assert.Equal(new AttributionSettings("q7v2n4k8d1x5", Production: false, AllowSuppressLog: false, VerboseLog: true, PreinstallTracking: true),
            Assert.Single(sent.Attribution));
        Assert.Equal(18, GameUtils.GetRequireLevelBooster("double_box"));
        Assert.Equal(("pages/privacy.html", "pages/terms.html"),
            (GameStatic.DataLinks.GetString("policy"), GameStatic.DataLinks.GetString("term_of_service")));
        Assert.Equal(60, GameStatic.DataGamePlay.GetInt("gold_level_hard"));
        // The version check is the assembly's major version times 10000, so major version 2 gives
        // 20000.
        Assert.Equal(typeof(GameEnviroment).Assembly.GetName().Version!.Major * 10000, GameEnviroment.Instance!.CheckVersion);
    });

    [Fact]
    public void TheGamesOwnSettingsHaveTheirForms() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var env = Enviroment.Load(production: true);
        Assert.Equal(Enums.BuildGame.Production, env.BuildGame);
        Assert.Matches(new Regex("^[a-z0-9]{12}$"), env.AdjustKey);
        Assert.Matches(new Regex("^[a-z0-9]{6}$"), Enviroment.AdjustEventToken);
        Assert.All(new[] { EnviromentHelper.GetBannerId(env), EnviromentHelper.GetISId(env), EnviromentHelper.GetRewardId(env), EnviromentHelper.GetAOAId(env) },
            id => Assert.False(string.IsNullOrWhiteSpace(id)));
        // A missing environment gives an empty id instead of an exception.
        Assert.Equal("", EnviromentHelper.GetRewardId(null));

        GameStatic.InitOffLineData();
        var ads = GameStatic.ConfigLevel.GetDictionary("ads");
        Assert.Equal((15, 15), (ads.GetInt("level_inter_ads"), ads.GetInt("level_banner_ads")));
        // Each of the first 200 levels plays the map of its own number.
        Assert.Equal(Enumerable.Range(1, 200), Enumerable.Range(1, 200).Select(DataLevelMap.GetMapByLevel));
        var gameplay = GameStatic.DataGamePlay;
        Assert.True(gameplay.GetInt("min_config_clover") <= gameplay.GetInt("max_config_clover"));
        Assert.Equal(41, gameplay.GetInt("level_have_timer"));
        Assert.All(gameplay.GetListWithDictionary("ratio_timer")!, entry => Assert.True(entry.GetInt("r") > 0));

        // A player who never watches an advert earns a continue, at its lowest price, about every ten levels.
        var gold = Enumerable.Range(1, GameStatic.MAX_LEVEL)
            .Sum(level => GameUtils.IsLevelHard(level) ? gameplay.GetInt("gold_level_hard") : gameplay.GetInt("gold_per_level"));
        // Levels divided by the continues their gold buys gives the levels per continue. At 20
        // gold a level and 60 for a hard one, one hard level in ten would average 24, so a price
        // of 240 would give 10. Changing a reward, the hard list or the price can push this out of
        // range.
        Assert.InRange(GameStatic.MAX_LEVEL / (gold / (double)GameStatic.COST_OUT_OF_SPACE[0]), 9, 11);
    });
}
