using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Tests;

/// <summary>What the level screen's own buttons may do once a level is over.</summary>
public sealed class ResultTests
{
    [Fact]
    public void GoingHomeFromTheSettingsOverAResultLeavesTheResultToTap()
    {
        // The countdown runs out while the settings are open; their home button must not cover the
        // lose popup with a confirmation whose cancel would take the popup away with it.
        const string Steps = """
            pref level 42
            start
            settle
            tap HomeController.btnPlay
            screw 0
            tap GameViewUI.btnSetting
            until GameManager.Result TimeUp
            tap Setting.btnHome
            wait 1
            expect PopupAreYouSure.Node.ActiveInHierarchy False
            see PopupLoseGame.btnClose
            """;
        var content = FixtureContent.Assemble((42, "timed"));
        var runner = new ScriptRunner(new GameOptions { ContentFolder = content }, TextWriter.Null);
        try { runner.Run(Script.Parse(Steps)); }
        finally
        {
            runner.Session?.Dispose();
            FixtureContent.Delete(content);
        }
    }
}
