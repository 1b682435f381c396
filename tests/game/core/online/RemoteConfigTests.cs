/*
 * Boots the game with remote values chosen by the test and checks which of them reach the running
 * game, the store or neither. Boot attaches a recorder and a FakeCloud, lets the test fill the
 * cloud, and only then starts the game, because the fetch happens during the start. The tests
 * cover a fetch that succeeds with good and bad documents, one that fails, and a lowest version
 * that blocks the player.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The fetched configuration: what takes effect now, what waits for the next launch, and what is refused.</summary>
public sealed class RemoteConfigTests
{
    /// <summary>
    /// Goes before a remote key to give its key in the store. With a wrong prefix the checks that
    /// nothing was cached would pass without proving anything.
    /// </summary>
    const string Prefix = "Rimo_play31_";

    static (GameHarness Game, FakeCloud Cloud, Recorder Sent) Boot(Action<FakeCloud> remote)
    {
        var game = new GameHarness();
        var sent = Recorder.Attach(game.Engine);
        var cloud = FakeCloud.Attach(game);
        // The cloud must hold its values, or its failure, before the start; the half second after
        // it lets the fetch finish and its results be applied.
        remote(cloud);
        GameBoot.Start(game.Engine, production: false);
        game.Run(0.5);
        return (game, cloud, sent);
    }

    [Fact]
    public void AFetchAppliesSomeDocumentsNowCachesOthersAndRefusesWhatDoesNotRead() => FreshGame.Run(static () =>
    {
        var (game, _, sent) = Boot(static cloud =>
        {
            cloud.Remote["data_links"] = """{"policy":"https://quorvandel.example/new-policy"}""";
            cloud.Remote["config_level_v4"] = """{"ads":{"level_inter_ads":3}}""";
            // The closing brace is missing, so this cannot be parsed and the offline 20 must win
            // over 99.
            cloud.Remote["config_data_gameplay"] = """{"gold_per_level": 99""";
            cloud.Remote["config_tournament"] = """{"active":1}""";
            // This one parses, but it is an object where a list is wanted, so it is refused as
            // well.
            cloud.Remote["config_shop_v3"] = """{"not":"a list"}""";
            cloud.Remote["allow_iar"] = "0";
            cloud.Remote["force_version"] = "soon";
            cloud.Remote["level_update_win_game"] = "12";
        });
        using var _ = game;

        Assert.Equal("https://quorvandel.example/new-policy", GameStatic.DataLinks.GetString("policy"));
        Assert.Equal(3, AdsController.getInterLevel());
        Assert.Equal("""{"policy":"https://quorvandel.example/new-policy"}""", game.Store.GetString(Prefix + "data_links"));
        // A document that does not read stands down: the offline one stays in use and nothing is cached.
        Assert.Equal(20, GameStatic.DataGamePlay.GetInt("gold_per_level"));
        Assert.False(game.Store.Has(Prefix + "config_data_gameplay"));
        Assert.False(game.Store.Has(Prefix + "config_shop_v3"));
        // The tournament's document waits for the next launch.
        Assert.Equal("""{"active":1}""", game.Store.GetString(Prefix + "config_tournament"));
        // The one in use is still the launch's: the offline copy, with its rewards.
        Assert.NotNull(TournamentHelper.Config.GetDictionary("config_gift"));
        // No interval document at all: the advert intervals follow it to 0.
        Assert.Equal((0, 0, 0), (AdsController.SessionTimeIS, AdsController.IntervalRW_IS, AdsController.IntervalIS_IS));
        // The flag "0" reads as false, the text "soon" is no number and gives 0, and "12" gives
        // 12.
        Assert.Equal((false, 0, 12), (GameStatic.AllowIAR, GameStatic.ForceVerion, GameStatic.LEVEL_UPDATE_WIN_GAME));
        Assert.Single(sent.Of("game_start"));
        // The value is compared as a boxed object, so it must be a long: a boxed int 1 would not
        // be equal.
        Assert.Contains(("accumulated_count", (object)1L), Assert.Single(sent.Of("session_start")));
        Assert.Equal(1, GameUtils.GetIntPref("new_user"));
    });

    [Fact]
    public void AFailedFetchChangesNothingAndLogsNoSession() => FreshGame.Run(static () =>
    {
        var (game, cloud, sent) = Boot(static cloud => cloud.Fetch = static () => Task.FromException(new CloudException("network unreachable")));
        using var _ = game;
        // Shows that the fetch was really tried, and not tried again within the half second.
        Assert.Equal(1, cloud.Fetches);
        Assert.Empty(sent.Of("game_start"));
        Assert.Empty(sent.Of("session_start"));
        Assert.Equal(0, GameUtils.GetIntPref("new_user"));
        // The intervals in force without a fetch. They differ from the 0 that a successful fetch
        // without an interval document leaves behind.
        Assert.Equal((45, 45, 45), (AdsController.SessionTimeIS, AdsController.IntervalRW_IS, AdsController.IntervalIS_IS));
        Assert.Equal("pages/privacy.html", GameStatic.DataLinks.GetString("policy"));
    });

    [Fact]
    public void AVersionBelowTheLowestAllowedIsBlockedForTheRun() => FreshGame.Run(static () =>
    {
        var (game, _, _) = Boot(static cloud => cloud.Remote["force_version"] = "99999999");
        using var _ = game;
        var pages = OpenedPages.Attach(game.Engine);
        var alert = GameEnviroment.Instance!.updateVersion!;

        Assert.True(alert.Node.ActiveInHierarchy);
        // With no close button, the player has no way round the alert.
        Assert.False(alert.btnClose.Node.ActiveSelf);
        // Game time stands still, yet the alert's button must go on answering the presses below.
        Assert.Equal(0, Time.TimeScale);
        for (var press = 0; press < 2; press++)
        {
            // Presses through the engine's pointer at the button's centre in world space, so
            // whatever covers the button would be noticed.
            var at = alert.btnOkay.Node.LocalToWorld(alert.btnOkay.Node.LocalRect.Center);
            game.Engine.Pointer.Press(at);
            game.Engine.Pointer.Release(at);
            game.Run(0.2);
        }
        // One distinct address and a count of two together mean that each press opened the same
        // page.
        Assert.Equal(["https://quorvandel.example/download"], pages.Pages.Distinct());
        Assert.Equal(2, pages.Pages.Count);
        Assert.True(alert.Node.ActiveInHierarchy);
    });
}
