using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Tests;

/// <summary>The spare hole offered for an advert, played by script on the offers level as a player meets it.</summary>
public sealed class OffersTests
{
    [Fact]
    public void TheSpareHoleOfferAddsAHoleOnlyForAWatchedAdvertAndTheLevelIsWonAfter()
    {
        // The yellows that the first truck wants lie under a slab held by screw 3: four moves leave one spare hole.
        // Ten moves first, as the game's settings ask: two trucks filled from the bar at the bottom.
        // Then the yellows that the third truck wants lie under a slab held by screw 3, and four
        // moves leave one spare hole. Past the free levels the player comes in from home.
        const string Steps = """
            pref level 12
            start
            settle
            tap HomeController.btnPlay
            screw 9
            screw 10
            screw 11
            wait 0.4
            screw 8
            screw 12
            screw 13
            wait 0.4
            screw 4
            wait 0.4
            screw 5
            wait 0.4
            screw 6
            wait 0.4
            expect GameManager.turnRemainAdsHole -1
            screw 3
            until GameManager.turnRemainAdsHole 3
            see GameViewUI.adsHoleTarget
            advert skip
            tap GameViewUI.adsHoleTarget
            wait 1
            print GameManager.listTargetHoles.Count
            advert watch
            # The next advert is ready a few seconds after the last one closed.
            wait 5
            tap GameViewUI.adsHoleTarget
            until GameManager.countFreeAdsHole 1
            print GameManager.listTargetHoles.Count
            print GameManager.turnRemainAdsHole
            print GameViewUI.adsHoleTarget.Node.ActiveSelf
            solve
            until GameManager.Result Win
            """;
        var content = FixtureContent.Assemble((12, "offers_long"));
        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions { ContentFolder = content }, output);
        try { runner.Run(Script.Parse(Steps)); }
        finally
        {
            runner.Session?.Dispose();
            FixtureContent.Delete(content);
        }
        var printed = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["5", "6", "0", "False"], printed);
    }
}
