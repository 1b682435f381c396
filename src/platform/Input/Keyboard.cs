namespace Quorvandel.Platform;

/// <summary>
/// The keyboard: which target takes typed keys, and which keys are held or went down or up this
/// frame. Key names are those of <see cref="KeyEvent"/> ("Space", "Escape", "W", "1"), in any case.
/// </summary>
public static class Keyboard
{
    static readonly HashSet<string> down = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> pressed = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> released = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The target that hears every key event: a text field being edited, or none.</summary>
    public static IKeyboardTarget? Focused { get; private set; }

    /// <summary>Gives the keyboard to a target (null: to nobody); the one that had it is told it lost it.</summary>
    public static void Focus(IKeyboardTarget? target)
    {
        if (ReferenceEquals(Focused, target)) return;
        var old = Focused;
        Focused = target;
        if (old == null) return;
        try { old.OnFocusLost(); }
        catch (Exception e) { Log.Exception(e, $"{old.GetType().Name} losing the keyboard"); }
    }

    /// <summary>True while the key is held.</summary>
    public static bool IsDown(string key) => down.Contains(key);

    /// <summary>True in the frame the key went down, even if it came up again within that frame.</summary>
    public static bool WasPressed(string key) => pressed.Contains(key);

    /// <summary>True in the frame the key came up.</summary>
    public static bool WasReleased(string key) => released.Contains(key);

    /// <summary>A new run starts with no key held and nobody focused.</summary>
    internal static void Reset()
    {
        down.Clear();
        pressed.Clear();
        released.Clear();
        Focused = null;
    }

    /// <summary>Takes this frame's key events, in arrival order, and hands each to the focused target.</summary>
    internal static void Step(InputQueue input)
    {
        pressed.Clear();
        released.Clear();
        while (input.TryTakeKey(out var e))
        {
            Track(e);
            Deliver(e);
        }
    }

    static void Track(KeyEvent e)
    {
        if (string.IsNullOrEmpty(e.Key)) return; // typed text only
        if (e.Down)
        {
            // A held key repeats its down event; only the first one is a press.
            if (down.Add(e.Key)) pressed.Add(e.Key);
        }
        else if (down.Remove(e.Key)) released.Add(e.Key);
    }

    static void Deliver(KeyEvent e)
    {
        var target = Focused;
        if (target == null) return;
        // A text field that went away with its popup no longer types.
        if (target is Component { IsActiveAndEnabled: false })
        {
            Focus(null);
            return;
        }
        try { target.OnKey(e); }
        catch (Exception ex) { Log.Exception(ex, $"{target.GetType().Name} handling key {e.Key}"); }
    }
}
