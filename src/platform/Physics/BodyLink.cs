using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Quorvandel.Platform;

/// <summary>
/// Ties one solver body to its node. The body follows the node whenever something other than
/// physics moves the node (or any of its ancestors), and the node follows the body after each step.
/// A collider with no rigidbody above it gets a static body of its own through one of these.
/// </summary>
sealed class BodyLink
{
    Matrix3x2 seen;
    Vector2 scale;
    float baseRotation;
    float baseAngle;
    float turnSign = 1f;
    bool wasAwake;

    public BodyLink(Node node, Body body, Rigidbody2D? rigidbody, Collider2D? collider)
    {
        Node = node;
        Body = body;
        Rigidbody = rigidbody;
        Collider = collider;
        Capture(node.WorldMatrix);
        wasAwake = true;
    }

    public Node Node { get; }
    public Body Body { get; }

    /// <summary>The rigidbody that owns the body, or null for a collider's own static body.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public Collider2D? Collider { get; }

    /// <summary>Place in the world's list, for removal without a search.</summary>
    public int Index { get; set; } = -1;

    /// <summary>
    /// Moves the body to its node when the node was moved by anything but physics: a tween, game
    /// code, a parent that moved or turned. Tells whether it moved and whether the node's scale
    /// changed too, so that its shapes must be rebuilt.
    /// </summary>
    public Follow FollowNode()
    {
        var m = Node.WorldMatrix;
        if (m == seen) return Follow.Stayed;
        var oldScale = scale;
        Capture(m);
        Body.SetTransform(PhysicsMath.Origin(m).ToSolver(), baseAngle);
        // A plunger pulled down under a resting ball must not leave the ball asleep in the air.
        for (var edge = Body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
        return PhysicsMath.SameScale(oldScale, scale) ? Follow.Moved : Follow.Rescaled;
    }

    public enum Follow
    {
        Stayed,
        Moved,
        Rescaled,
    }

    /// <summary>Writes the body's place back to its node; false for bodies that have not moved.</summary>
    public bool WriteNode()
    {
        if (Body.BodyType == BodyType.Static || !Body.Enabled) return false;
        var awake = Body.Awake;
        // The step in which a body falls asleep still moved it, so write once more after that.
        if (!awake && !wasAwake) return false;
        wasAwake = awake;
        Node.WorldPosition = Body.Position.ToEngine();
        Node.Rotation = baseRotation + turnSign * (Body.Rotation - baseAngle) * PhysicsMath.RadToDeg;
        seen = Node.WorldMatrix;
        return true;
    }

    /// <summary>Forces the next write, after a change that moved the body while it slept.</summary>
    public void Touch() => wasAwake = true;

    void Capture(in Matrix3x2 m)
    {
        seen = m;
        scale = PhysicsMath.AxisScale(m);
        baseAngle = PhysicsMath.Angle(m);
        baseRotation = Node.Rotation;
        // Under a mirrored parent a turn of the node's own rotation turns it the other way in the world.
        var parent = Node.Parent;
        turnSign = parent != null && parent.WorldMatrix.GetDeterminant() < 0 ? -1f : 1f;
    }
}
