using System.Numerics;
using Quorvandel.Platform;
using SDL;

namespace Quorvandel.Desktop;

/// <summary>
/// Turns SDL's input events into the engine's pointer and key events, in window pixels. Only events
/// are read, never the current state, so a press and release within one frame both arrive.
/// </summary>
sealed class InputReader(InputQueue input)
{
    // The pointer is the left mouse button or one finger, whichever pressed first; as on a phone,
    // it exists only while pressed.
    bool held;
    bool heldByMouse;
    SDL_FingerID finger;

    /// <summary>Drawable pixels per window unit: 2 on a doubled HiDPI screen, 1 elsewhere.</summary>
    public Vector2 PixelScale { get; set; } = Vector2.One;

    /// <summary>The drawable's size in pixels; touches come as fractions of it.</summary>
    public Vector2 PixelSize { get; set; } = new(540, 1080);

    /// <summary>
    /// While the game is suspended, new presses, keys and text are dropped: they were meant for
    /// what covers the game. A press that began before still gets its release.
    /// </summary>
    public bool Suspended { get; set; }

    public void Read(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                var b = e.button;
                if (b.Button != SDLButton.SDL_BUTTON_LEFT || b.which == SDL3.SDL_TOUCH_MOUSEID) return;
                if (b.down) Press(mouse: true, default, Scale(b.x, b.y));
                else Release(mouse: true, default, Scale(b.x, b.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Drag(mouse: true, default, Scale(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var w = e.wheel;
                var delta = w.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -w.y : w.y;
                if (delta != 0 && !Suspended) Push(new PointerEvent(PointerAction.Wheel, Scale(w.mouse_x, w.mouse_y), delta));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Press(mouse: false, e.tfinger.fingerID, Touch(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Drag(mouse: false, e.tfinger.fingerID, Touch(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Release(mouse: false, e.tfinger.fingerID, Touch(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = e.text.GetText();
                if (Suspended || string.IsNullOrEmpty(text)) return;
                Log.Debug($"text '{text}'");
                input.Push(new KeyEvent("Text", true, text));
                break;
        }
    }

    void Press(bool mouse, SDL_FingerID id, Vector2 at)
    {
        if (held || Suspended) return;
        held = true;
        heldByMouse = mouse;
        finger = id;
        Push(new PointerEvent(PointerAction.Down, at));
    }

    void Drag(bool mouse, SDL_FingerID id, Vector2 at)
    {
        if (Holds(mouse, id) && !Suspended) Push(new PointerEvent(PointerAction.Move, at));
    }

    void Release(bool mouse, SDL_FingerID id, Vector2 at)
    {
        if (!Holds(mouse, id)) return;
        held = false;
        Push(new PointerEvent(PointerAction.Up, at));
    }

    bool Holds(bool mouse, SDL_FingerID id) => held && heldByMouse == mouse && (mouse || finger == id);

    void Push(PointerEvent e)
    {
        if (e.Action != PointerAction.Move)
            Log.Debug($"pointer {e.Action} at {e.Pixel.X:0},{e.Pixel.Y:0}{(e.WheelDelta != 0 ? $" by {e.WheelDelta}" : "")}");
        input.Push(e);
    }

    void Key(in SDL_KeyboardEvent k)
    {
        if (Suspended && k.down) return;
        if (KeyNames.Of(k.key) is not { } name) return;
        if (k.repeat && !KeyNames.Repeats(name)) return;
        Log.Debug($"key {name} {(k.down ? "down" : "up")}");
        input.Push(new KeyEvent(name, k.down));
    }

    Vector2 Scale(float x, float y) => new Vector2(x, y) * PixelScale;

    Vector2 Touch(in SDL_TouchFingerEvent f) => new Vector2(f.x, f.y) * PixelSize;
}
