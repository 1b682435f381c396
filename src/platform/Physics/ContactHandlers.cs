using System.Numerics;

namespace Quorvandel.Platform;

// A component that implements one of these hears the contacts of the colliders on its node, and of
// every collider of the rigidbody on its node. They are told on the main thread after the step,
// in the order the contacts arose.

public interface ITriggerHandler
{
    /// <summary>Another collider began to overlap a trigger (this one or the other's).</summary>
    void OnTriggerEnter(Collider2D other);

    /// <summary>The overlap ended, or one of the two was disabled or destroyed.</summary>
    void OnTriggerExit(Collider2D other);
}

public interface ICollisionHandler
{
    void OnCollisionEnter(Collision2D collision);
}

/// <summary>The moment two solid colliders first touched.</summary>
public readonly record struct Collision2D(
    Collider2D Self,
    Collider2D Other,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity)
{
    /// <summary>The other collider's rigidbody, or null when it stands on its own.</summary>
    public Rigidbody2D? OtherRigidbody => Other.AttachedRigidbody;

    /// <summary>How fast the two met, in world units per second.</summary>
    public float RelativeSpeed => RelativeVelocity.Length();
}

/// <summary>A ray's hit. <see cref="Collider"/> is null when the ray hit nothing.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Fraction, float Distance)
{
    public bool Hit => Collider != null;
}
