namespace Quorvandel.Game;

/// <summary>The one-shot hooks of the sales screens: an opener adds its action before showing, the screen runs it once.</summary>
static class Hooks
{
    /// <summary>Runs what the hook holds and clears it first, so an action that opens the screen again fills it anew.</summary>
    public static void Fire(ref Action? hook)
    {
        var held = hook;
        hook = null;
        held?.Invoke();
    }
}
