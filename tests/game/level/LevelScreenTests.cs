/*
 * Builds the real level screen through LevelFixture and reads its labels, pictures and nodes at
 * chosen moments of the virtual clock. Most tests call Ready first, which runs frames until taps
 * are accepted, then call a view method or tap and run on. The tests of the skip control and the
 * hard-level warning look at the screen before that point, because play opening changes what they
 * check. Static level data must be set before the fixture is made, since its constructor builds
 * the screen.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The level screen over the board: its bar, countdown, guides and start-of-level popups.</summary>
public sealed class LevelScreenTests
{
    /// <param name="tap">The screw tapped first: the guided one, or another; either way the guides go.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheFirstLevelOpensWithItsHelpAndPointsAtTheScrewToTap(int tap) => FreshGame.Run(static (int tap) =>
    {
        using var level = new LevelFixture(1).Ready();
        var view = level.Manager.gameViewUI;
        level.Run(0.5);
        Assert.Equal("1", view.txtLevel.Text);
        Assert.True(view.transHelpGuide.ActiveSelf);
        Assert.Equal(LanguageHelper.GetTextByKey("help_guide_tap"), view.textContentHelp.Text);
        var guided = level.Screws[1];
        Assert.NotNull(guided.Node.Get<GuideFocusScrew>());
        Assert.True(guided.CanPlay());
        Assert.True(view.transformHandGuide.ActiveSelf);
        // The hand has to sit on the guided screw itself, not merely be visible.
        Assert.True(Vector2.Distance(guided.Node.WorldPosition, view.transformHandGuide.WorldPosition) < 0.01f);

        level.Tap(tap);
        Assert.Null(guided.Node.Get<GuideFocusScrew>());
        Assert.False(view.transformHandGuide.ActiveSelf);
        level.Run(1);
        // The screw is back to its own size, and the help stays until the level ends.
        Assert.Equal(1, guided.transformContainer.Scale.X, 0.01f);
        Assert.True(view.transHelpGuide.ActiveSelf);
    }, tap);

    [Fact]
    public void ALevelWithoutAGuideShowsNone()
    {
        using var level = new LevelFixture(3).Ready();
        // Level 1 shows its guides by this same half second, so a guide that only appears after
        // play opens would be caught here.
        level.Run(0.5);
        Assert.False(level.Manager.gameViewUI.transHelpGuide.ActiveSelf);
        Assert.False(level.Manager.gameViewUI.transformHandGuide.ActiveSelf);
        Assert.DoesNotContain(level.Screws, s => s.Node.Get<GuideFocusScrew>() != null);
    }

    [Fact]
    public void TheBadgeTakesTheColoursOfANormalOrAHardLevelAndIgnoresAnyOtherStyle()
    {
        using var level = new LevelFixture(2).Ready();
        var view = level.Manager.gameViewUI;
        view.SetLevel("7", "Hard");
        Assert.Equal((Color.Hex("#FF9999"), Pictures.Get("level/badge_hard")), (view.txtLevel.Label.Color, view.imageBgLevel.Picture));
        Assert.Equal(Color.Hex("#660000"), view.txtLvl.Node.Get<Outline>()!.EffectColor);
        // The lower-case name still changes the number to 8, while the colour stays as the "Hard"
        // call left it.
        view.SetLevel("8", "hard");
        Assert.Equal(("8", Color.Hex("#FF9999")), (view.txtLevel.Text, view.txtLevel.Label.Color));
        // Going back to Normal after Hard shows that the hard colours do not stick.
        view.SetLevel("9", "Normal");
        Assert.Equal((Color.Hex("#00FFFF"), Pictures.Get("level/badge_normal")), (view.txtLevel.Label.Color, view.imageBgLevel.Picture));
    }

    [Fact]
    public void TheBadgeKeepsTheNumberBesideAWordShrunkToItsBox() => FreshGame.Run(static () =>
    {
        // The Russian word for level is too long for its box at full size and is drawn smaller.
        using var level = new LevelFixture(2).Ready();
        var view = level.Manager.gameViewUI;
        LanguageHelper.UpdateLanguage("ru");
        view.SetLevel("8", "Normal");
        // Layout holds the size really drawn, whereas the label's own FontSize is the size asked
        // for; a smaller layout font means the word was shrunk.
        var word = view.txtLvl.Label.Layout;
        var number = view.txtLevel.Label.Layout;
        Assert.True(word.FontSize < view.txtLvl.Label.FontSize);
        Assert.Equal(10, view.txtLevel.Node.X - (view.txtLvl.Node.X + word.Size.X), 0.5f);
        // Word, gap of 10 and number are centred on 0 as one group. With a word 60 wide and a
        // number 20 wide the group is 90, so the word starts at -45 and the number at -45 + 60 +
        // 10 = 25.
        Assert.Equal(-(word.Size.X + 10 + number.Size.X) / 2, view.txtLvl.Node.X, 0.5f);
    });

    [Fact]
    public void TheCountdownShowsItsTimeCountsWhenRunAndIsSafeWithoutATimer()
    {
        using var level = new LevelFixture(2).Ready();
        var view = level.Manager.gameViewUI;
        // No countdown has been shown yet, so pausing and resuming must do no harm and the time
        // reads 0.
        view.PauseTime();
        view.ResumeTime();
        Assert.Equal(0, view.GetCurrentTime());

        // With no full time known, the bar keeps its fill while the text counts.
        view.MaxTime = 0;
        var ticks = new List<int>();
        view.ShowTimer(90, true, ticks.Add, null);
        // The first tick reports 90 at the start and one more follows each second; the extra 0.05
        // s carries the run just past the third, giving 87, or 01:27.
        level.Run(3.05);
        Assert.Equal(("01:27", 1f), (view.txtTimer.Text, view.imgProgressTime.FillAmount));
        Assert.Equal([90, 89, 88, 87], ticks);

        // A second ShowTimer takes over from the first, and with a full time of 90 the bar starts
        // at 60 / 90, two thirds full.
        view.MaxTime = 90;
        view.ShowTimer(60, true, null, null);
        Assert.Equal(60 / 90f, view.imgProgressTime.FillAmount, 0.001f);
        view.PauseTime();
        level.Run(2);
        Assert.Equal(60, view.GetCurrentTime());
        view.DestroyTimer();
        Assert.Equal(0, view.GetCurrentTime());
        Assert.False(view.transformTimer.ActiveSelf);
    }

    [Fact]
    public void TheTopBarHangsLowerUnderANotch()
    {
        using var level = new LevelFixture(2).Ready();
        var view = level.Manager.gameViewUI;
        var bar = view.Node.Child("LevelScreen/TopBar")!;
        var screen = level.Game.Engine.View;
        Assert.Equal(-130, bar.Position.Y);
        // Changing the safe area is followed by a direct call to onChangeResolution, which places
        // the bar again: 40 less height moves its Y from -130 to -100.
        screen.SafeArea = screen.SafeArea with { Height = screen.Viewport.Height - 40 };
        view.onChangeResolution();
        Assert.Equal(-100, bar.Position.Y);
    }

    [Fact]
    public void AHintedScrewCarriesOnePulseAtATimeForTwoSeconds()
    {
        using var level = new LevelFixture(2).Ready();
        var view = level.Manager.gameViewUI;
        var screw = level.Screws[0];
        view.ShowFxFocusScrew(screw);
        level.Run(1);
        // The second call comes while the first pulse is still running and must not leave two
        // FocusScrew nodes.
        view.ShowFxFocusScrew(screw);
        level.Game.Frame();
        Assert.Single(view.Node.Children, c => c.Name == "FocusScrew");
        // This is past two seconds whether they are counted from the first call or the second.
        level.Run(2.1);
        Assert.DoesNotContain(view.Node.Children, c => c.Name == "FocusScrew");
    }

    [Fact]
    public void TheSkipControlShowsOnlyBelowTheEarlyLevelsEnd() => FreshGame.Run(static () =>
    {
        // Level 12 is below 13 but not below 10, so it meets both rules for the skip: shown at
        // wake, hidden by set-up.
        DataLevelMap.DataConfigMap = new() { ["12"] = 2L };
        // The fixture runs this before it builds the level screen, so the non-production
        // environment is there when the screen wakes.
        using var level = new LevelFixture(12, static game =>
            _ = new Node("env", game.Root) { new GameEnviroment { Enviroment = Enviroment.Load(production: false) } });
        var view = level.Manager.gameViewUI;
        // A test build: after the screen wakes, the skip shows below level 13; each level's set-up hides it from level 10 on.
        Assert.True(view.btnWin.Node.ActiveSelf);
        Assert.True(view.btnWin13.Node.ActiveSelf);
        level.Ready();
        Assert.False(view.btnWin13.Node.ActiveSelf);
    });

    [Fact]
    public void AHardLevelWarnsOfItsGoldBeforePlayBegins() => FreshGame.Run(static () =>
    {
        DataLevelMap.DataConfigMap = new() { ["11"] = 2L };
        GameStatic.ConfigLevel = new() { ["list_hard"] = new List<object?> { 11L } };
        // The two amounts differ so that "+60" can only come from the hard level's gold.
        GameStatic.DataGamePlay = new() { ["gold_per_level"] = 20L, ["gold_level_hard"] = 60L };
        // Ready is left out because it would run on until play opens, past the warning.
        using var level = new LevelFixture(11);
        var view = level.Manager.gameViewUI;
        level.RunUntil(() => view.popupStartupWarningLevel.Node.ActiveSelf, 5);
        Assert.False(level.Manager.allowAction);
        Assert.Equal("+60", view.popupStartupWarningLevel.txtGold.Text);
        Assert.Equal(Pictures.Get("level/badge_hard"), view.imageBgLevel.Picture);
        var shown = level.Game.Seconds;
        level.RunUntil(() => level.Manager.allowAction, 3);
        // The warning holds play back for about two seconds of virtual time; the range leaves room
        // for whole frames.
        Assert.InRange(level.Game.Seconds - shown, 1.95, 2.1);
        Assert.False(view.popupStartupWarningLevel.Node.ActiveSelf);
    });

    [Fact]
    public void TheTimerNoticeClosesOnceWhetherTappedOrTimedOut()
    {
        using var level = new LevelFixture(2).Ready();
        var popup = level.Manager.gameViewUI.popupStartupTimer;
        var closes = 0;
        level.Manager.gameViewUI.ShowStartupTimer(75, () => closes++);
        Assert.Equal("01:15", popup.txtTime.Text);
        // A close in the same moment as the opening is ignored; 0.4 s later it is accepted.
        popup.OnClose_Editor();
        Assert.True(popup.Node.ActiveSelf);
        level.Run(0.4);
        popup.OnClose_Editor();
        // Runs beyond the notice's own time-out, so a timer left alive by the tap would raise
        // closes to 2.
        level.Run(4);
        Assert.Equal((1, false), (closes, popup.Node.ActiveSelf));

        level.Manager.gameViewUI.ShowStartupTimer(75, () => closes++);
        // Left untouched, the second notice closes by itself and adds one more call.
        level.Run(3.1);
        Assert.Equal((2, false), (closes, popup.Node.ActiveSelf));
    }
}
