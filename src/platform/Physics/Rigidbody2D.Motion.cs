using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quorvandel.Platform;

public sealed partial class Rigidbody2D
{
    Vector2? movePosition;
    float? moveRotation;
    AVector2 heldVelocity;
    float heldSpin;

    /// <summary>A force applied through the next step (scaled by its length); wakes the body.</summary>
    public void AddForce(Vector2 force) => Body?.ApplyForce(force.ToSolver());

    /// <summary>A force applied at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point) => Body?.ApplyForce(force.ToSolver(), point.ToSolver());

    public void AddTorque(float torque) => Body?.ApplyTorque(torque);

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass at once.</summary>
    public void AddImpulse(Vector2 impulse) => Body?.ApplyLinearImpulse(impulse.ToSolver());

    /// <summary>
    /// Moves the body to a world point during the next step. A kinematic body sweeps there, pushing
    /// what lies in its way; any other body is placed there.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        movePosition = position;
        World?.AddMover(this);
    }

    /// <summary>Turns the body to a world angle in degrees during the next step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(float degrees)
    {
        moveRotation = degrees;
        World?.AddMover(this);
    }

    internal void BeginMove(float step)
    {
        if (Body is not { } b) return;
        var target = movePosition?.ToSolver() ?? b.Position;
        var angle = moveRotation * PhysicsMath.DegToRad ?? b.Rotation;
        if (b.BodyType == SolverBodyType.Kinematic)
        {
            heldVelocity = b.LinearVelocity;
            heldSpin = b.AngularVelocity;
            b.LinearVelocity = (target - b.Position) * (1f / step);
            b.AngularVelocity = (angle - b.Rotation) / step;
            b.Awake = true;
        }
        else
        {
            b.SetTransform(target, angle);
            movePosition = null;
            moveRotation = null;
        }
        Link!.Touch();
    }

    internal void EndMove()
    {
        if (movePosition == null && moveRotation == null) return;
        movePosition = null;
        moveRotation = null;
        if (Body is { } b && b.BodyType == SolverBodyType.Kinematic)
        {
            b.LinearVelocity = heldVelocity;
            b.AngularVelocity = heldSpin;
        }
    }
}
