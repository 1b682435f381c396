/*
 * Drives two UI buttons on a test screen through simulated taps, presses and frames: a sliding
 * on/off switch and a button that tells a click from a hold. The switch tests build their widget
 * with one helper and watch the knob's position, the picture's alpha and the two notifications.
 * The hold test runs a whole press in a helper that returns the callbacks as a compact list, which
 * a table of durations and time scales is compared with.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class InputWidgetTests
{
    /// <summary>
    /// The knob rests at offSet plus or minus distanceMotion, so 10 and 50 give 60 when on and -40
    /// when off. A slide takes timeMotion, half a second.
    /// </summary>
    static (ButtonOnOff Toggle, Node Knob, Image On) Switch(UiScreen screen)
    {
        var node = screen.Add("switch");
        var knob = new Node("knob", node);
        var on = new Node("on", node).Add(new Image());
        var toggle = node.Add(new ButtonOnOff { transCircle = knob, transOn = [on], offSet = 10, distanceMotion = 50, timeMotion = 0.5f });
        return (toggle, knob, on);
    }

    [Fact]
    public void ASecondClickDuringTheSlideIsIgnored()
    {
        using var screen = new UiScreen();
        var (toggle, knob, on) = Switch(screen);
        var heard = new List<bool>();
        var slides = 0;
        toggle.OnClick.AddListener(() => heard.Add(toggle.IsOn));
        toggle.OnChangeComplete += () => slides++;
        screen.Game.Frame();
        screen.Tap(toggle.Node);
        // Only 0.1 s of the 0.5 s slide has passed, so the next tap lands while the knob is still
        // moving.
        screen.Game.Run(0.1);
        screen.Tap(toggle.Node);
        screen.Game.Run(1);
        // The listener reads IsOn inside the click and hears true, so the state flips before
        // OnClick is raised, not when the slide ends.
        Assert.Equal([true], heard);
        Assert.Equal(1, slides);
        Assert.Equal(60, knob.X, 3);
        Assert.Equal(1, on.Alpha, 3);

        screen.Tap(toggle.Node);
        screen.Game.Run(1);
        Assert.Equal([true, false], heard);
        Assert.Equal(-40, knob.X, 3);
        Assert.False(on.Node.ActiveSelf);
    }

    [Fact]
    public void SettingIsOnMovesTheKnobAtOnceAndTellsNoOne()
    {
        using var screen = new UiScreen();
        var (toggle, knob, on) = Switch(screen);
        var told = 0;
        toggle.OnClick.AddListener(() => told++);
        toggle.OnChangeComplete += () => told++;
        screen.Game.Frame();
        // The setter skips the slide: the position is checked with no frame run in between. The
        // later one-second run would bring out a late notification.
        toggle.IsOn = true;
        Assert.Equal(60, knob.X, 3);
        Assert.True(on.Node.ActiveSelf);
        toggle.IsOn = false;
        Assert.Equal(-40, knob.X, 3);
        Assert.False(on.Node.ActiveSelf);
        screen.Game.Run(1);
        Assert.Equal(0, told);
    }

    /// <summary>Holds a press for some seconds and tells what the button said, run-length encoded.</summary>
    static List<string> Hold(double seconds, float timeScale = 1)
    {
        using var screen = new UiScreen();
        var node = screen.Add("hold");
        var hold = node.Add(new HoldButtonEvent());
        var said = new List<string>();
        void Replace(string what)
        {
            // A repeat of the last word raises its count in place, so "held 30" becomes "held 31".
            // Another word starts a new entry, which keeps the order of the callbacks visible.
            if (said.Count > 0 && said[^1].StartsWith(what + " ")) { said[^1] = $"{what} {int.Parse(said[^1][(what.Length + 1)..]) + 1}"; return; }
            said.Add($"{what} 1");
        }
        hold.AddEventListener(_ => Replace("click"), _ => Replace("long"), _ => Replace("held"), "data", _ => Replace("up"));
        screen.Engine.Clock.TimeScale = timeScale;
        screen.Press(node);
        screen.Game.Run(seconds);
        screen.Release(node);
        // One more frame follows the release before the list is read, so a callback raised on that
        // frame is still counted.
        screen.Game.Frame();
        return said;
    }

    /// <summary>
    /// A long press reports no click, only "long" once and then "held". The row with time scale 0
    /// is held for 3 s and still clicks, because the hold is measured in scaled time, which stands
    /// still there.
    /// </summary>
    public static TheoryData<double, float, string[]> Holds => new()
    {
        { 0.3, 1, ["click 1", "up 1"] },
        // From 0.5 s of holding, the held callback comes every frame: 31 of them up to 1 s.
        { 1.0, 1, ["long 1", "held 31", "up 1"] },
        { 3.0, 0, ["click 1", "up 1"] },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void AShortPressClicksAndALongOneHolds(double seconds, float timeScale, string[] expected) =>
        Assert.Equal(expected, Hold(seconds, timeScale));
}
