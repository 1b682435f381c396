/*
 * Sends events through TrackingHelper, TrackingUltis and LogAdRevenue and checks what arrives at a
 * Recorder standing in for the host's analytics and attribution. The Recorder must be attached
 * before the calls it is to see. Sent counts and the Adjust event map are static, so each test
 * runs through FreshGame.Run, and exact totals hold only from a fresh start.
 */
using Quorvandel.Platform;
using static Quorvandel.Game.TrackingHelper;

namespace Quorvandel.Game.Tests;

/// <summary>The analytics facade, as the host's services receive it.</summary>
public sealed class TrackingTests
{
    [Fact]
    public void ParametersKeepTheirKindAndOrderAndEveryEventIsCountedByName() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        // With no service from the host the event still counts.
        LogEvent("early");
        var sent = Recorder.Attach(game.Engine);
        // The null text is dropped, leaving four of five parameters. The int 0 arrives as the long
        // 0L, while the text "0" stays a text.
        LogEvent("mixed", new EventParam("zero", 0), new EventParam("text", "0"), new EventParam("real", 1.5),
            new EventParam("nothing", (string?)null), new EventParam("big", long.MaxValue));
        LogEvent("bare");
        LogEvent("mixed", new List<EventParam> { new("one", 1) });
        LogButtonClick("play", "home");

        Assert.Equal(["mixed", "bare", "mixed", "button_click"], sent.Events.Select(e => e.Name));
        Assert.Equal([("zero", 0L), ("text", "0"), ("real", 1.5), ("big", long.MaxValue)], sent.Events[0].Parameters);
        Assert.Empty(sent.Events[1].Parameters);
        Assert.Equal([("button_name", "play"), ("scene", "home")], sent.Events[3].Parameters);
        // "early" is counted here although the Recorder, attached later, never received it.
        Assert.Equal(new Dictionary<string, int> { ["early"] = 1, ["mixed"] = 2, ["bare"] = 1, ["button_click"] = 1 }, SentCounts);
        Assert.Equal((2, 0), (SentCount("mixed"), SentCount("never_sent")));

        // As attribution text, numbers use a decimal point, and double.MaxValue becomes an empty
        // text.
        Assert.Equal(["12", "x", "1.5", "", "-3"],
            new[] { new EventParam("a", 12), new EventParam("a", "x"), new EventParam("a", 1.5), new EventParam("a", double.MaxValue), new EventParam("a", -3L) }
                .Select(p => p.GetAFValue()));
    });

    [Fact]
    public void CountedEventsCountInPreferencesWithoutForcingASave() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var sent = Recorder.Attach(game.Engine);
        // The events take their level from level_played, not from the level preference.
        game.Store.SetInt("Rimo_play31_level_played", 14);
        for (var i = 0; i < 3; i++) TrackingUltis.TrackingCount("Endgame_gold_Ads");
        TrackingUltis.CountLifeTime("offer_seen");
        TrackingUltis.CountLifeTime("offer_seen");

        // The count is raised before sending, so the first event carries 1.
        Assert.Equal([[("level", 14L), ("count", 1L)], [("level", 14L), ("count", 2L)], [("level", 14L), ("count", 3L)]],
            sent.Of("Endgame_gold_Ads"));
        Assert.Equal((3, 2), (GameUtils.GetIntPref("Endgame_gold_Ads"), TrackingUltis.GetCountLifeTime("offer_seen")));
        // The one name is Endgame_gold_Ads: CountLifeTime counts without sending an event.
        Assert.Single(sent.Events.Select(e => e.Name).Distinct());
        Assert.False(game.Store.SaveRequested);
    });

    [Fact]
    public void WonLevelsAndAdvertRevenueReachAttribution() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var sent = Recorder.Attach(game.Engine);
        SendEventAdjustWinLevel(12);
        // Looked up by "Level_" and the number. Only 12 has a token; the empty one for 13 and the
        // absent 14 send nothing, nor did the call made before the map was set.
        GameStatic.DataAdjustEventGame = new() { ["Level_12"] = "lv12ab", ["Level_13"] = "" };
        SendEventAdjustWinLevel(12);
        SendEventAdjustWinLevel(13);
        SendEventAdjustWinLevel(14);
        Assert.Equal(["lv12ab"], sent.Attribution);

        sent.Attribution.Clear();
        _ = Enviroment.Load(production: true);
        var impression = new AdImpression("net_a", "unit_7", "REWARDED", 0.0125, "revive");
        LogAdRevenue.SendEventFirebase(impression);
        LogAdRevenue.SendEventAppsFlyer(impression);
        LogAdRevenue.SendEventAdjust(impression);
        // The placement "revive" is left out here and reaches attribution only.
        Assert.Equal([[("ad_platform", "Applovin"), ("ad_source", "net_a"), ("ad_unit_name", "unit_7"), ("ad_format", "REWARDED"), ("currency", "USD"), ("value", 0.0125)]],
            sent.Of("ad_impression"));
        // The Recorder keeps event tokens and revenue in one list, so this also fixes their order.
        Assert.Equal(["r3m9t2", new AdRevenue(AdRevenue.MediationSource, 0.0125, "USD", "net_a", "unit_7", "revive")], sent.Attribution);
    });
}
