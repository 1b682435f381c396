namespace Quorvandel.Game;

/// <summary>The popups' one-shot hooks: an opener's step is raised once, then the slot is empty again.</summary>
static class OneShot
{
    public static void Raise(ref Action? hook)
    {
        var run = hook;
        hook = null;
        run?.Invoke();
    }
}
