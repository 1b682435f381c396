/*
 * Feeds hand-built SDL events to an InputReader and checks which pointer and key events come out
 * of its InputQueue. The reader and queue are shared by the helpers and the test body, and xUnit
 * makes a new instance for each test, so no press carries over. A test reads its events in order,
 * then drains the queue once through Taken and compares the text.
 */
using System.Numerics;
using Quorvandel.Platform;
using SDL;

namespace Quorvandel.Desktop.Tests;

public sealed class InputReaderTests
{
    readonly InputQueue queue = new();
    readonly InputReader reader;

    /// <summary>
    /// Mouse positions are in window units and are multiplied by PixelScale, so 100,200 becomes
    /// 200,400. Finger positions are fractions of the window and are multiplied by PixelSize, so
    /// 0.25,0.5 becomes 250,1000.
    /// </summary>
    public InputReaderTests() => reader = new InputReader(queue) { PixelScale = new Vector2(2), PixelSize = new Vector2(1000, 2000) };

    /// <summary>
    /// SDL_Event is a union, so the type set inside the button struct is also the type of the whole
    /// event.
    /// </summary>
    static SDL_Event Mouse(bool down, float x, float y, byte button = 1) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = button,
            down = down,
            x = x,
            y = y,
        },
    };

    static SDL_Event Motion(float x, float y) => new()
    {
        motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = x, y = y },
    };

    static SDL_Event Finger(SDL_EventType type, ulong id, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)id, x = x, y = y },
    };

    /// <summary>
    /// Empties the queue as it reads, so a second call gives only what arrived since.
    /// </summary>
    List<string> Taken()
    {
        var seen = new List<string>();
        while (queue.TryTakePointer(out var e)) seen.Add($"{e.Action} {e.Pixel.X},{e.Pixel.Y}");
        return seen;
    }

    [Fact]
    public void MouseAndFingerShareOnePointerInDrawablePixels()
    {
        reader.Read(Motion(10, 10));                                               // hover: no pointer on a phone
        reader.Read(Mouse(true, 100, 200));
        reader.Read(Mouse(true, 101, 201, button: 3));                             // right button: not the pointer
        reader.Read(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));   // the mouse holds it
        reader.Read(Motion(110, 220));
        reader.Read(Mouse(false, 110, 220));
        // The mouse let go just before, so this finger can take the pointer.
        reader.Read(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 0.25f, 0.5f));
        reader.Read(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0.75f, 0.5f));  // a second finger is ignored
        reader.Read(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 9, 0.8f, 0.5f));
        reader.Read(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 8, 0.3f, 0.5f));
        // A cancelled touch must still end the press, here as an Up at 0.3 * 1000 = 300.
        reader.Read(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 8, 0.3f, 0.5f));

        Assert.Equal(["Down 200,400", "Move 220,440", "Up 220,440", "Down 250,1000", "Move 300,1000", "Up 300,1000"], Taken());
    }

    [Fact]
    public void WhileSuspendedNewPressesAreDroppedButAHeldOneIsReleased()
    {
        reader.Read(Mouse(true, 100, 200));
        reader.Suspended = true;
        reader.Read(Motion(120, 200));
        // The press began before the suspension, so its release still gets through, at 120 * 2 =
        // 240; without it the game would see a pointer held down for good.
        reader.Read(Mouse(false, 120, 200));
        reader.Read(Mouse(true, 50, 50));
        // Its press was dropped, so this release must not produce a stray Up.
        reader.Read(Mouse(false, 50, 50));
        reader.Read(new SDL_Event { key = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_SPACE, down = true } });
        reader.Suspended = false;
        reader.Read(Mouse(true, 60, 60));

        Assert.Equal(["Down 200,400", "Up 240,400", "Down 120,120"], Taken());
        Assert.False(queue.TryTakeKey(out _));
    }
}
