/*
 * Checks the start-up and the script language's own promises in two ways. The first test steps a
 * GameSession by hand, because it must look at the loading bar between frames; the others hand
 * text to Script.Parse, and most then run it through a ScriptRunner. In those runs the script's
 * expect steps do the checking: one that fails throws a ScriptError, which fails the test unless
 * it is asserted. The runner's session is disposed in a finally block, so a failing script still
 * closes its game.
 */
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>The start-up, played through the real game on the virtual clock.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// Turns the bar's fill, a fraction read as text, into a whole percentage: 0.304 gives 30.
    /// Rounding means that 100 is reported from about 0.995 up.
    /// </summary>
    static int Progress(GameSession game) =>
        (int)Math.Round(double.Parse(game.Read("LoadingController.imageProgress.FillAmount"), System.Globalization.CultureInfo.InvariantCulture) * 100);

    [Fact]
    public void ProgressRisesToEightyHoldsForConsentFollowsTheHomeLoadThenANewPlayerIsInLevelOne()
    {
        using var game = new GameSession(new GameOptions());
        game.Start();
        game.Frame();
        Assert.Equal("True", game.Read("GameStatic.StartFromInitScene"));
        Assert.InRange(Progress(game), 0, 2);
        Assert.Equal("True", game.Read("LoadingController.IsMainSplashShown"));

        // Halfway through the two-second rise the bar must have moved well on, yet still be short
        // of the 80 where it waits for consent.
        game.Run(1);
        Assert.InRange(Progress(game), 30, 79);

        // Two seconds of rise, then the consent step (already done) lets the home scene load.
        game.RunUntil(() => game.Read("GameStatic.POPUP_CONSENT_COMPLETE") == "True", "consent");
        game.RunUntil(() => Progress(game) == 100, "the bar to reach 100");
        // The home scene replaces the start scene a frame later; the managers made at start-up live on.
        game.Frame();
        game.Frame();
        // Reading an object of the start scene now throws, which shows that the scene is gone,
        // while the loading bar can still be read and so outlived it.
        Assert.Throws<PlaytestFailure>(() => game.Read("StartupScreen.Name"));
        Assert.Equal(100, Progress(game));

        // A new player goes straight into level 1; the splash stays until the level is built.
        game.RunUntil(game.TakesTaps, "level 1 to take taps");
        Assert.Equal("1", game.Read("GameManager.CurrentLevel"));
        Assert.Equal("False", game.Read("LoadingController.IsMainSplashShown"));
        Assert.Equal("3", game.Read("Engine.Current.Scenes.Loaded.Count"));
    }

    /// <summary>
    /// Both starts use one data folder, so the level stored before the first must still be there
    /// after the quit and the second.
    /// </summary>
    [Fact]
    public void EachStartIsATrueRestartOnTheSameData()
    {
        var folder = Directory.CreateTempSubdirectory("quorvandel-test-").FullName;
        var script = Script.Parse("""
            pref level 7
            start
            wait 0.5
            expect pref.level 7
            expect GameStatic.StartFromInitScene True
            quit
            start
            expect pref.level 7
            """);
        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions { DataFolder = folder }, output);
        try { runner.Run(script); }
        finally { runner.Session?.Dispose(); }
    }

    /// <summary>
    /// The skip is given once, in the first session, and expected again after the restart without
    /// being repeated.
    /// </summary>
    [Fact]
    public void AdvertsAreWatchedUnlessTheScriptSaysOtherwiseAndItsWordHoldsOverRestarts()
    {
        const string Outcome = "OutsideServices.Current.Advertising.ScriptedOutcome";
        var script = Script.Parse($"""
            start
            expect {Outcome} Watch
            advert skip
            expect {Outcome} Skip
            quit
            start
            expect {Outcome} Skip
            """);
        var runner = new ScriptRunner(new GameOptions(), TextWriter.Null);
        try { runner.Run(script); }
        finally { runner.Session?.Dispose(); }
    }

    [Theory]
    [InlineData("start\nfly away", "line 2", "unknown step 'fly'")]
    [InlineData("wait", "line 1", "'wait' takes 1 argument(s), not 0")]
    [InlineData("# a comment\n\nstart extra", "line 3", "'start' takes 0 argument(s), not 1")]
    [InlineData("start\nadvert maybe", "line 2", "'advert' takes watch, skip, fail, none, not 'maybe'")]
    [InlineData("check maybe", "line 1", "'check' takes on or off, not 'maybe'")]
    [InlineData("start\nswipe 1 2 3 4", "line 2", "'swipe' takes 5 argument(s), not 4")]
    public void BadScriptsAreRefusedWithTheirLine(string text, string where, string what)
    {
        var e = Assert.Throws<ScriptError>(() => Script.Parse(text));
        Assert.StartsWith(where + ":", e.Message);
        Assert.Contains(what, e.Message);
    }

    [Fact]
    public void AFailedExpectationSaysWhatAndWhere()
    {
        var runner = new ScriptRunner(new GameOptions(), TextWriter.Null);
        try
        {
            // The expected 199 is wrong on purpose: the message must give the script's line and
            // the value really found, 200.
            var e = Assert.Throws<ScriptError>(() => runner.Run(Script.Parse("start\nexpect GameStatic.MAX_LEVEL 199")));
            Assert.Contains("line 2", e.Message);
            Assert.Contains("found 200", e.Message);
        }
        finally { runner.Session?.Dispose(); }
    }

    /// <summary>
    /// The network goes off before the first start, so the launch itself is offline: no session is
    /// counted and no new_user is stored, yet the level can be won. After the second start, with
    /// the network on, session_start must be exactly 1.
    /// </summary>
    [Fact]
    public void AGameLaunchedWithoutNetworkPlaysAsUsualAndCountsItsSessionOnceTheNetworkIsBack()
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try
        {
            runner.Run(Script.Parse("""
                network off
                start
                expect OutsideServices.Current.Cloud.IsReachable False
                wait 3
                expect pref.new_user null
                expect events.session_start 0
                solve
                until GameManager.isWin True
                network on
                start
                wait 3
                expect OutsideServices.Current.Cloud.IsReachable True
                expect events.game_start 1
                expect events.session_start 1
                """));
            Assert.Throws<ScriptError>(() => runner.Run(Script.Parse("network sideways")));
        }
        finally { runner.Session?.Dispose(); }
    }
}
