/*
 * Opens the settings popup through the hub of a running game and checks what it shows, what its
 * switches store and where its buttons lead. Each test starts a RunningGame, calls ShowSetting
 * with whether play is under way and a home callback, finds the Setting node and taps its buttons.
 * Half a second is run after opening before buttons are tapped. The test bodies are static
 * lambdas, which cannot capture, so a theory's values are handed to FreshGame.Run as arguments.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The settings popup of the running game, opened through the hub as home and the level screen open it.</summary>
public sealed class SettingTests
{
    /// <param name="storedLevel">The player's saved level at start: past the free levels the game opens at home, else in level 1.</param>
    /// <param name="level">The player's level when the popup opens.</param>
    [Theory]
    [InlineData(15, 15, false, true, true, false, Setting.TallHeight)]
    [InlineData(11, 11, false, false, true, false, Setting.TallHeight)] // renaming arrives at level 12
    [InlineData(0, 10, true, false, false, false, Setting.ShortHeight)]
    [InlineData(0, 11, true, false, false, true, Setting.TallHeight)]
    public void WhatShowsFollowsWhereItOpensAndThePlayersLevel(int storedLevel, int level, bool inGamePlay, bool rename, bool links,
        bool home, float height) =>
        FreshGame.Run(static (int storedLevel, int level, bool inGamePlay, bool rename, bool links, bool home, float height) =>
        {
            using var game = new RunningGame(storedLevel);
            // Set after start-up, because the stored level decides where the game opens while this
            // one decides what the popup shows. That allows a player of level 10 or 11 over the
            // first level.
            UserInfo.Level = level;
            game.Hub.ShowSetting(inGamePlay, null);
            var setting = game.Hub.Node.Find<Setting>()!;
            // The cases fix the edges: in play the home button is absent at level 10 and present
            // at 11, and the links show only outside play. The panel is short only in the case
            // that has neither.
            Assert.Equal((rename, links, links, home, height),
                (setting.btnRename.Node.ActiveSelf, setting.btnPolicy.Node.ActiveSelf, setting.btnTOS.Node.ActiveSelf, setting.btnHome.Node.ActiveSelf,
                    setting.rectMain.Height));

            // The cream keeps to the panel, and whatever shows lies on it, clear of the title and the close button.
            game.Game.Run(0.5);
            var cream = setting.rectMain.Child("panel_cream")!;
            // The cream's bottom edge may sit at most half a world unit above the panel's, and
            // never below it.
            Assert.InRange(WorldSpan(cream).Bottom - WorldSpan(setting.rectMain).Bottom, 0, 0.5f);
            var shown = new[] { setting.btnSound.Node, setting.btnMusic.Node, setting.btnVibration.Node, setting.btnRename.Node, setting.btnHome.Node,
                setting.btnPolicy.Node, setting.btnTOS.Node }.Where(n => n.ActiveInHierarchy).ToList();
            foreach (var node in shown)
            {
                var (bottom, top) = WorldSpan(node);
                // World Y grows upwards, so a node must start above the cream's bottom and end
                // below the lower edge of the close button.
                Assert.True(bottom > WorldSpan(cream).Bottom && top < WorldSpan(setting.btnClose.Node).Bottom, $"{node.Name} is off the cream");
            }
        }, storedLevel, level, inGamePlay, rename, links, home, height);

    /// <summary>
    /// Only the Y values are used, so local X is left at 0. That is exact as long as the node is
    /// not rotated.
    /// </summary>
    static (float Bottom, float Top) WorldSpan(Node node) =>
        (node.LocalToWorld(new(0, node.LocalRect.Y)).Y, node.LocalToWorld(new(0, node.LocalRect.Y + node.LocalRect.Height)).Y);

    [Fact]
    public void TheSwitchesChangeTheSoundAndTheVibrationAndShowThemAgainNextTime() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame();
        // Pulses are counted from the "vibrate" log message, which a higher minimum level could
        // filter out before it reaches the sink.
        Log.MinimumLevel = LogLevel.Debug;
        var pulses = 0;
        Log.AddSink((level, message) => { if (message == "vibrate") pulses++; });
        var sound = SoundController.Instance!;
        game.Hub.ShowSetting(true, null);
        var setting = game.Hub.Node.Find<Setting>()!;
        game.Game.Run(0.5);
        // A new player: effects on, music off, vibration on.
        Assert.Equal((true, false, true), (setting.btnSound.IsOn, setting.btnMusic.IsOn, setting.btnVibration.IsOn));
        // Over a level, the popup takes the presses that miss it.
        Assert.False(game.TapFirstScrew());

        game.Tap(setting.btnMusic.Node);
        Assert.Equal((1, SoundController.MAX_VOL), (sound.StatusSoundMusic, sound.MusicSource.Volume));
        game.Tap(setting.btnSound.Node);
        Assert.Equal(0, sound.StatusSFX);
        Assert.All(sound.listSoundEffect, s => Assert.Equal(0f, s.Volume));
        // The earlier taps were made with vibration on and may have pulsed, so the count starts
        // afresh for this one.
        pulses = 0;
        game.Tap(setting.btnVibration.Node);
        // The tap's pulse comes before the switch: turning vibration off gives one last pulse.
        Assert.Equal((false, 1), (GameStatic.AllowVirate, pulses));
        // The vibration setting is read with a default of 1, so a result of 0 proves that it was
        // really written.
        Assert.Equal((1, 0, 0), (GameUtils.GetIntPref("STATUS_SOUND_MUSIC"), GameUtils.GetIntPref("STATUS_SOUND_FX"),
            GameUtils.GetIntPref(PrefConstant.ALLOW_VIBRATION, 1)));

        game.Game.Run(0.5);
        game.Tap(setting.btnClose.Node);
        Assert.False(setting.Node.ActiveSelf);
        // Reopened as home opens it, so the switches must show the stored state and not depend on
        // who opens the popup.
        game.Hub.ShowSetting(false, null);
        Assert.Equal((false, true, false), (setting.btnSound.IsOn, setting.btnMusic.IsOn, setting.btnVibration.IsOn));
        game.Game.Run(0.5);
        pulses = 0;
        game.Tap(setting.btnVibration.Node);
        // Turning vibration on gives no pulse, for the same reason that turning it off gave one:
        // the tap is felt under the old setting.
        Assert.Equal((true, 0), (GameStatic.AllowVirate, pulses));
    });

    [Fact]
    public void ThePopupIsMadeOnceAndItsHomeButtonRunsTheLastOpenersCallbackOnce() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame();
        // In play the home button needs level 11, and without it there would be nothing to tap.
        UserInfo.Level = 11;
        var calls = new List<string>();
        game.Hub.ShowSetting(true, () => calls.Add("first"));
        // The first opener's popup closes without its home button being used, so its callback must
        // not survive into the next opening.
        game.Hub.HideSetting();
        game.Hub.ShowSetting(true, () =>
        {
            calls.Add("second");
            game.Hub.HideSetting();
        });
        // Hidden nodes are included, so a second popup left inactive by the first opening would be
        // counted too.
        var setting = Assert.Single(game.Hub.Node.FindAll<Setting>(includeInactive: true));
        game.Game.Run(0.5);
        game.Tap(setting.btnHome.Node);
        game.Game.Run(0.5);
        Assert.Equal(["second"], calls);
        Assert.False(setting.Node.ActiveSelf);
    });

    /// <param name="policy">The links document's policy address; null leaves the document as shipped.</param>
    [Theory]
    [InlineData(null, "content/pages/privacy.html")]
    [InlineData("http://quorvandel.example/p?lang=vi", "http://quorvandel.example/p?lang=vi")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("quorvandel.example/policy", null)]
    [InlineData("", null)]
    [InlineData("fonts/OFL.txt", "content/fonts/OFL.txt")]
    [InlineData("../README.md", null)]
    [InlineData("fonts/../../README.md", null)]
    [InlineData("/etc/hostname", null)]
    public void TheLinkButtonsOpenOnlyWebAddressesAndTheGamesOwnPages(string? policy, string? opened) => FreshGame.Run(static (string? policy, string? opened) =>
    {
        using var game = new RunningGame(15);
        var pages = OpenedPages.Attach(game.Game.Engine);
        var warnings = new List<string>();
        Log.AddSink((level, message) => { if (level == LogLevel.Warning) warnings.Add(message); });
        if (policy != null) GameStatic.DataLinks!["policy"] = policy;
        game.Hub.ShowSetting(false, null);
        var setting = game.Hub.Node.Find<Setting>()!;
        game.Game.Run(0.5);
        game.Tap(setting.btnPolicy.Node);
        game.Game.Run(0.1);
        game.Tap(setting.btnTOS.Node);

        // An expected value without a colon is one of the game's own pages. Dropping the 8
        // characters of "content/" turns "content/pages/privacy.html" into "pages/privacy.html",
        // which becomes a file address. A web address is compared as it stands.
        var expected = opened is { } page && !page.Contains(':', StringComparison.Ordinal) ? new Uri(Content.PathOf(page[8..])).AbsoluteUri : opened;
        // Both link buttons were tapped, so a refused policy leaves the terms page alone in the
        // list, which also shows that one refusal does not block the other link.
        Assert.Equal([.. expected is null ? [] : new[] { expected }, new Uri(Content.PathOf("pages", "terms.html")).AbsoluteUri], pages.Pages);
        Assert.Equal(opened is null ? 1 : 0, warnings.Count(w => w.StartsWith("links: refused", StringComparison.Ordinal)));
        Assert.True(setting.Node.ActiveSelf);
    }, policy, opened);
}
