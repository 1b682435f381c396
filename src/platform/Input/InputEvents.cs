using System.Collections.Concurrent;
using System.Numerics;

namespace Quorvandel.Platform;

public enum PointerAction
{
    Down,
    Move,
    Up,
    Wheel,
}

/// <summary>
/// A raw pointer event from the window or the playtest driver, in window pixels (y down).
/// <see cref="WheelDelta"/> counts wheel notches, positive when the wheel turns away from the player
/// (a list then scrolls back towards its start).
/// </summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Pixel, float WheelDelta = 0);

/// <summary>A key press, by name ("Space", "Escape", "Backspace", "Return", "A", "1"), or typed text.</summary>
public readonly record struct KeyEvent(string Key, bool Down, string? Text = null);

/// <summary>
/// Where the host puts input; the engine's input phase takes it from here in arrival order, so a
/// press and release within one frame are both seen.
/// </summary>
public sealed class InputQueue
{
    readonly ConcurrentQueue<PointerEvent> pointer = new();
    readonly ConcurrentQueue<KeyEvent> keys = new();

    public void Push(PointerEvent e) => pointer.Enqueue(e);

    public void Push(KeyEvent e) => keys.Enqueue(e);

    public bool TryTakePointer(out PointerEvent e) => pointer.TryDequeue(out e);

    public bool TryTakeKey(out KeyEvent e) => keys.TryDequeue(out e);
}
