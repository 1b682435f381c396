/*
 * Checks who receives a press, a click or a key: the topmost UI node, the board behind the UI, or
 * the focused keyboard target. Pointer input comes either from the fixture's helpers, in UI units
 * from the view's centre, or as raw pixel events pushed to Engine.Input, which the next frame
 * handles. Most checks compare an ordered list of what the handlers heard, so an extra, missing or
 * misplaced event fails them. Keyboard state is reached through a static class, so focus and held
 * keys do not belong to one fixture's object.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class PointerTests
{
    [Fact]
    public void TopMostTakesThePress()
    {
        using var ui = new UiFixture();
        // The popup canvas is made first but sorts above; within a canvas the later sibling is on top.
        var popup = ui.Canvas("popup", sortingOrder: 10);
        var screen = ui.Canvas("screen");
        ui.Listener(popup, "dialog", 0, 0, 200, 200);
        ui.Listener(screen, "under", 0, 0, 600, 600);
        ui.Listener(screen, "over", 250, 0, 100, 100);

        // Each of the three points lies on "under" as well, so the first two taps show that it is
        // passed over, and the last that it hears a press once nothing covers it.
        ui.Tap(0, 0);
        ui.Tap(250, 0);
        ui.Tap(-250, 0);

        Assert.Equal(
            ["dialog:down", "dialog:up", "dialog:click", "over:down", "over:up", "over:click", "under:down", "under:up", "under:click"],
            ui.Heard);
    }

    [Fact]
    public void NonInteractiveGroupAndMaskLetThePressThrough()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        ui.Listener(canvas, "under", 0, 0, 800, 800);
        var fading = ui.Listener(canvas, "fading", -200, 0, 100, 100);
        var group = fading.Add<CanvasGroup>();
        var window = UiFixture.Box(canvas, "window", 200, 0, 100, 100);
        window.Add<Mask>();
        // The row spans x 50 to 350 but its mask only 150 to 250, so the tap at 320 is inside the
        // row's rectangle and still has to fall through to "under".
        ui.Listener(window, "row", 0, 0, 300, 50); // sticks out of its mask on both sides

        ui.Tap(-200, 0);
        ui.Tap(200, 0);
        ui.Tap(320, 0);
        // The same point is tapped before and after this change, so the group alone accounts for
        // the different receiver.
        group.Interactable = false;
        ui.Tap(-200, 0);

        Assert.Equal(
            ["fading:down", "fading:up", "fading:click", "row:down", "row:up", "row:click",
             "under:down", "under:up", "under:click", "under:down", "under:up", "under:click"],
            ui.Heard);
    }

    [Fact]
    public void PressOutsideTheUiGoesToTheBoardInWorldUnits()
    {
        using var ui = new UiFixture();
        UiFixture.Box(ui.Canvas("hud"), "bar", 0, 700, 800, 200);
        var board = new List<string>();
        var pointer = ui.Engine.Pointer;
        pointer.BoardPressed += p => board.Add($"press {p.X} {p.Y}");
        pointer.BoardMoved += p => board.Add($"move {p.X} {p.Y}");
        pointer.BoardReleased += p => board.Add($"release {p.X} {p.Y}");

        // 540x1080 pixels, y down, onto 16 world units tall, origin at the centre, y up.
        ui.Engine.Input.Push(new PointerEvent(PointerAction.Down, new Vector2(405, 810)));
        ui.Engine.Input.Push(new PointerEvent(PointerAction.Move, new Vector2(0, 1080)));
        ui.Engine.Input.Push(new PointerEvent(PointerAction.Up, new Vector2(270, 540)));
        // 20 pixels down is (540 - 20) / 67.5 * 100 = 770 UI units up, within the bar's 600 to
        // 800. Neither this press nor its release may show up in the board's list.
        ui.Engine.Input.Push(new PointerEvent(PointerAction.Down, new Vector2(270, 20))); // on the bar
        ui.Engine.Input.Push(new PointerEvent(PointerAction.Up, new Vector2(270, 20)));
        ui.Frame();

        // One world unit is 1080 / 16 = 67.5 pixels, so the press is at (405 - 270) / 67.5 = 2 and
        // (540 - 810) / 67.5 = -4.
        Assert.Equal(["press 2 -4", "move -4 -8", "release 0 0"], board);
    }

    [Fact]
    public void ButtonClicksOnceAWholeTapAndOnlyWhileItMay()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        var node = UiFixture.Box(canvas, "play", 0, 0, 200, 100);
        var button = node.Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(0, 0);
        ui.Up(0, 0);
        ui.Frame();
        Assert.Equal(1, clicks);

        ui.Down(0, 0);
        ui.Frame();
        Assert.True(button.IsPressed);
        ui.Up(300, 300); // released elsewhere: no click
        ui.Frame();
        Assert.False(button.IsPressed);

        button.Interactable = false;
        ui.Tap(0, 0);
        // Interactable is restored first, so that the inactive node is the sole reason for the
        // next tap to do nothing.
        button.Interactable = true;
        node.SetActive(false);
        ui.Tap(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressedButtonHearsThePointerLeaveAndComeBack()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        var button = UiFixture.Box(canvas, "claim", 0, 0, 200, 100).Add<Button>();
        UiFixture.Box(button.Node, "icon", 60, 0, 40, 40); // inside the button: still over it
        var heard = ui.Heard;
        button.PointerEnter += _ => heard.Add("enter");
        button.PointerExit += _ => heard.Add("exit");
        button.PointerDown += _ => heard.Add("down");
        button.PointerUp += _ => heard.Add("up");
        button.Clicked += _ => heard.Add("click");

        ui.Down(0, 0);
        ui.Move(60, 0);
        ui.Move(0, 300);
        ui.Move(-50, 0);
        ui.Up(-50, 0);
        ui.Frame();

        // The move onto the icon adds no entry. Leaving does not cancel the press: the pointer is
        // back over the button at the release, so the click still comes.
        Assert.Equal(["enter", "down", "exit", "enter", "up", "click"], heard);
    }

    [Fact]
    public void WouldReachTellsWhetherAPressLandsOnTheNode()
    {
        using var ui = new UiFixture();
        var screen = ui.Canvas("screen");
        var play = UiFixture.Box(screen, "play", 0, -300, 200, 100);
        var label = new Node("label", play) { Size = new Vector2(100, 40) }; // no graphic of its own
        var screw = new Node("screw", ui.Root) { Position = new Vector2(1, 2) };
        var pointer = ui.Engine.Pointer;

        Assert.True(pointer.WouldReach(play, out var pixel));
        // The pixel is the node's centre with y counted downwards: 300 UI units below the middle
        // are 3 world units, or 202.5 pixels, giving 742.5.
        Assert.Equal(new Vector2(270, 540 + 3 * 67.5f), pixel);
        // The screw hangs under the root outside the canvases, at a world position, and counts as
        // reachable as long as no UI covers that point.
        Assert.True(pointer.WouldReach(screw, out _));
        // A press at the label's centre lands on the play box behind it, not on the label.
        Assert.False(pointer.WouldReach(label, out _));

        var popup = ui.Canvas("popup", sortingOrder: 5);
        // At 800x1600 the backdrop covers the whole view, so it blocks both the button below it
        // and the screw in the world.
        UiFixture.Box(popup, "backdrop", 0, 0, 800, 1600);
        Assert.False(pointer.WouldReach(play, out _));
        Assert.False(pointer.WouldReach(screw, out _));
    }

    [Fact]
    public void KeysAreTrackedByFrameAndGoToTheFocusedTarget()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        var first = UiFixture.Box(canvas, "first", 0, 0, 200, 100).Add<Field>();
        var second = UiFixture.Box(canvas, "second", 0, 200, 200, 100).Add<Field>();
        var input = ui.Engine.Input;

        input.Push(new KeyEvent("1", true));
        ui.Frame();
        // Focus is set after the frame that handled "1", which is why the field's list has no
        // entry for that key.
        Keyboard.Focus(first);
        input.Push(new KeyEvent("W", true));
        input.Push(new KeyEvent("W", false));
        ui.Frame();
        // Held and pressed are separate: "1" is still down but was pressed a frame earlier, while
        // W went down and up within this frame and so counts as both pressed and released. Key
        // names match whatever their case.
        Assert.True(Keyboard.IsDown("1"));
        Assert.True(Keyboard.WasPressed("w"));
        Assert.True(Keyboard.WasReleased("W"));
        Assert.False(Keyboard.IsDown("W"));
        Assert.False(Keyboard.WasPressed("1"));

        // Moving the focus tells the old target at once or by the next frame that it lost it:
        // "lost" ends the first field's list.
        Keyboard.Focus(second);
        input.Push(new KeyEvent("A", true));
        ui.Frame();
        Assert.False(Keyboard.WasPressed("W"));
        ui.Tap(0, 200); // on the focused field: it keeps the keyboard
        ui.Tap(0, -500); // anywhere else ends the editing
        input.Push(new KeyEvent("B", true));
        ui.Frame();

        // B is in neither list, because the tap on empty space had already cleared the focus.
        Assert.Equal(["W down", "W up", "lost"], first.Heard);
        Assert.Equal(["A down", "lost"], second.Heard);
        Assert.Null(Keyboard.Focused);
    }

    /// <summary>
    /// Records keys and the loss of focus in one list, so that their order can be checked too.
    /// </summary>
    sealed class Field : Component, IKeyboardTarget
    {
        public readonly List<string> Heard = [];
        public void OnKey(KeyEvent e) => Heard.Add($"{e.Key} {(e.Down ? "down" : "up")}");
        public void OnFocusLost() => Heard.Add("lost");
    }
}
