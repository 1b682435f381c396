namespace Quorvandel.Game;

/// <summary>
/// The popups' one-shot hooks: an opener adds its step before showing, and the popup raises it once.
/// The slot is emptied before the step runs, so a step that opens the popup again fills it anew.
/// </summary>
static class OneShot
{
    public static void Raise(ref Action? hook)
    {
        var run = hook;
        hook = null;
        run?.Invoke();
    }
}
