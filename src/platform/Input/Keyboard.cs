namespace Quorvandel.Platform;

/// <summary>
/// Which target hears the keyboard. The pointer system hands each key event to <see cref="Focused"/>;
/// focusing another target tells the old one that it lost focus.
/// </summary>
public static class Keyboard
{
    public static IKeyboardTarget? Focused { get; private set; }

    public static void Focus(IKeyboardTarget? target)
    {
        if (ReferenceEquals(Focused, target)) return;
        var old = Focused;
        Focused = target;
        old?.OnFocusLost();
    }
}
