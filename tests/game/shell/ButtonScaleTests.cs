/*
 * Drives ButtonScale through presses, releases and drags on a bare UI screen, and checks its
 * clicks, its scale and its idle squeeze. Button puts a named button on the screen and logs its
 * clicks by name, so one shared list shows both which clicks passed and their order. Two clocks
 * matter: frames move the animations, while the click guard follows the wall clock, which tests
 * can shift by itself through Wall.Advance.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class ButtonScaleTests
{
    /// <summary>
    /// Counts the screens made so far, so that each lands a day after the one before. xUnit runs
    /// the tests of one class one after another, so a plain increment is enough.
    /// </summary>
    static int cases;

    /// <summary>
    /// The click guard is one for the whole process, and every test's clock starts at the same
    /// moment: a case that counts clicks first moves to a day of its own.
    /// </summary>
    static UiScreen Screen()
    {
        var screen = new UiScreen();
        screen.Game.Wall.Advance(TimeSpan.FromDays(++cases));
        return screen;
    }

    static (Node Node, ButtonScale Button) Button(UiScreen screen, string name, float x, List<string> clicks)
    {
        var node = screen.Add(name, x);
        var button = node.Add(new ButtonScale());
        button.HandleClick = () => clicks.Add(name);
        return (node, button);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(40, 2)]
    public void OneGuardForEveryButtonDropsAClickWithin10MillisecondsOfTheLast(int gapMs, int accepted)
    {
        using var screen = Screen();
        var clicks = new List<string>();
        var a = Button(screen, "a", -200, clicks);
        var b = Button(screen, "b", 200, clicks);
        screen.Game.Run(1);
        // Frames driven by hand, so the wall clock moves by the gap alone.
        screen.QueueTap(a.Node);
        // With no gap both taps are queued for the same frame, so the guard has to act between two
        // clicks handled together.
        if (gapMs == 0) screen.QueueTap(b.Node);
        screen.Engine.Frame();
        if (gapMs > 0)
        {
            screen.Game.Wall.Advance(TimeSpan.FromMilliseconds(gapMs));
            screen.QueueTap(b.Node);
            screen.Engine.Frame();
        }
        Assert.Equal(accepted == 1 ? ["a"] : ["a", "b"], clicks);
    }

    [Fact]
    public void AClockSetBackDoesNotLockTheButtons()
    {
        using var screen = Screen();
        var clicks = new List<string>();
        var a = Button(screen, "a", 0, clicks);
        screen.Tap(a.Node);
        // The time since the last click is now about minus one hour. A guard that only asked for
        // less than 10 ms would refuse clicks until the clock caught up.
        screen.Game.Wall.Advance(TimeSpan.FromHours(-1));
        screen.Tap(a.Node);
        Assert.Equal(["a", "a"], clicks);
    }

    [Fact]
    public void PressShrinksReleaseSpringsBackAndALockedButtonOnlyHearsThePress()
    {
        using var screen = Screen();
        var clicks = new List<string>();
        var (node, button) = Button(screen, "a", 0, clicks);
        var downs = 0;
        button.HandleDown = _ => downs++;
        screen.Press(node);
        screen.Game.Run(0.2);
        Assert.Equal(0.9f, node.UniformScale, 3);
        screen.Release(node);
        screen.Game.Run(0.2);
        Assert.Equal(1f, node.UniformScale, 3);
        Assert.Equal(["a"], clicks);

        button.AllowPointer = false;
        // A second clears the click guard, so the missing click below can only come from the lock.
        screen.Game.Wall.Advance(TimeSpan.FromSeconds(1));
        screen.Press(node);
        screen.Game.Run(0.2);
        Assert.Equal(1f, node.UniformScale, 3);
        screen.Release(node);
        screen.Game.Run(0.2);
        Assert.Equal(["a"], clicks);
        // Both presses were heard, the locked one included, although it neither shrank the button
        // nor clicked.
        Assert.Equal(2, downs);
    }

    [Fact]
    public void DraggingOffSpringsBackAndDraggingBackShrinksAgain()
    {
        using var screen = Screen();
        var clicks = new List<string>();
        var (node, _) = Button(screen, "a", 0, clicks);
        screen.Press(node);
        screen.Game.Run(0.2);
        screen.MoveTo(0, 400);
        screen.Game.Run(0.2);
        Assert.Equal(1f, node.UniformScale, 3);
        screen.MoveTo(0, 0);
        screen.Game.Run(0.2);
        Assert.Equal(0.9f, node.UniformScale, 3);
    }

    [Fact]
    public void SometimeIdleSqueezesEvery4Point575Seconds()
    {
        using var screen = Screen();
        var node = screen.Add("idle");
        node.Add(new ButtonScale { EffIdle = true, typeIdle = ButtonScale.TypeIdle.ScaleSometime, timeSpace = 4 });
        var squeezes = new List<double>();
        var squeezing = false;
        for (var i = 0; i < 60 * 14; i++)
        {
            screen.Game.Frame();
            var now = node.UniformScale < 0.9999f;
            // Only the change from full size to smaller counts as a start, so a squeeze lasting
            // many frames is recorded once.
            if (now && !squeezing) squeezes.Add(screen.Game.Seconds);
            squeezing = now;
        }
        // In 14 s three starts fit at this spacing only if the first comes after a pause; a
        // squeeze at time zero would make it four.
        Assert.Equal(3, squeezes.Count);
        // The period is the timeSpace of 4 plus 0.575 s. A start is only seen at a frame's end,
        // hence the tolerance of one and a half frames.
        Assert.Equal(4.575, squeezes[1] - squeezes[0], 1.5 / 60);
        Assert.Equal(4.575, squeezes[2] - squeezes[1], 1.5 / 60);
    }
}
