namespace Quorvandel.Platform;

/// <summary>
/// A surface that many colliders share. Changing it changes every collider that uses it at once,
/// including contacts already touching, so a table can turn its bumpers' bounce down mid-game.
/// </summary>
public sealed class PhysicsMaterial2D(float friction = 0.4f, float bounciness = 0f)
{
    float friction = friction;
    float bounciness = bounciness;

    internal List<Collider2D> Users { get; } = [];

    public float Friction
    {
        get => friction;
        set { friction = value; Refresh(); }
    }

    /// <summary>0 stops dead, 1 bounces back at full speed, more adds speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; Refresh(); }
    }

    void Refresh()
    {
        foreach (var c in Users)
            c.ApplySurface();
    }
}
