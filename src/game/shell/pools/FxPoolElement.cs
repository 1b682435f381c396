using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// An effect object that is recycled rather than made and destroyed each time. Its user takes it
/// from a pool, shows and moves it, and gives it back with <see cref="ReturnToPool"/> when done.
/// Its creation hook is <c>Awake</c>, which derived effects override.
/// </summary>
public class FxPoolElement : Component
{
    /// <summary>The pool that made the element.</summary>
    public PoolBasic? Pool;

    /// <summary>True while the element rests in its pool.</summary>
    public bool InPool;

    /// <summary>Called as the element goes back into its pool.</summary>
    public virtual void OnRelease() { }

    /// <summary>Gives the element back; an element already given back is inactive and is left alone.</summary>
    public void ReturnToPool()
    {
        if (!Node.ActiveSelf || Pool == null) return;
        Pool.Pool.Release(this);
    }
}

/// <summary>A flying coin.</summary>
public sealed class GoldItem : FxPoolElement;

/// <summary>A big flying coin.</summary>
public sealed class BigGoldItem : FxPoolElement;

/// <summary>A flying tournament cup.</summary>
public sealed class CupItem : FxPoolElement;
