using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quorvandel.Platform;

/// <summary>
/// A pin: the body turns freely about its anchor, which stays on the connected anchor. Angles are
/// this body's turn relative to the connected one since the hinge took hold, in degrees.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    bool useLimits;
    float lowerAngle;
    float upperAngle;
    bool useMotor;
    float motorSpeed;
    float maxMotorTorque = 10000f;

    RevoluteJoint? Hinge => Solved as RevoluteJoint;

    public bool UseLimits { get => useLimits; set { useLimits = value; Apply(); } }
    public float LowerAngle { get => lowerAngle; set { lowerAngle = value; Apply(); } }
    public float UpperAngle { get => upperAngle; set { upperAngle = value; Apply(); } }

    public bool UseMotor { get => useMotor; set { useMotor = value; Apply(); } }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float MotorSpeed { get => motorSpeed; set { motorSpeed = value; Apply(); } }

    public float MaxMotorTorque { get => maxMotorTorque; set { maxMotorTorque = value; Apply(); } }

    /// <summary>How far the body has turned on the hinge, in degrees.</summary>
    public float JointAngle => Hinge is { } h ? h.JointAngle * PhysicsMath.RadToDeg : 0f;

    public float JointSpeed => Hinge is { } h ? h.JointSpeed * PhysicsMath.RadToDeg : 0f;

    private protected override Joint Create(Body connected, Body own, AVector2 connectedLocal, AVector2 ownLocal, Vector2 connectedWorld, Vector2 ownWorld)
    {
        var hinge = new RevoluteJoint(connected, own, connectedLocal, ownLocal);
        Configure(hinge);
        return hinge;
    }

    void Apply()
    {
        if (Hinge is not { } h) return;
        Configure(h);
        h.BodyB.Awake = true;
    }

    void Configure(RevoluteJoint h)
    {
        h.SetLimits(lowerAngle * PhysicsMath.DegToRad, upperAngle * PhysicsMath.DegToRad);
        h.LimitEnabled = useLimits;
        h.MotorSpeed = motorSpeed * PhysicsMath.DegToRad;
        h.MaxMotorTorque = maxMotorTorque;
        h.MotorEnabled = useMotor;
    }
}

/// <summary>Keeps the two anchors exactly a distance apart, as a rigid rod would.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    float distance = 1f;
    bool autoConfigureDistance = true;

    /// <summary>The distance kept; with <see cref="AutoConfigureDistance"/> it is measured when the joint takes hold.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            if (Solved is DistanceJoint d && !autoConfigureDistance) d.Length = value;
        }
    }

    public bool AutoConfigureDistance { get => autoConfigureDistance; set { if (autoConfigureDistance != value) { autoConfigureDistance = value; Invalidate(); } } }

    private protected override Joint Create(Body connected, Body own, AVector2 connectedLocal, AVector2 ownLocal, Vector2 connectedWorld, Vector2 ownWorld)
    {
        if (autoConfigureDistance) distance = Vector2.Distance(connectedWorld, ownWorld);
        return new DistanceJoint(connected, own, connectedLocal, ownLocal) { Length = distance };
    }
}

/// <summary>A slack line: the anchors may come closer but never further apart than <see cref="MaxLength"/>.</summary>
public sealed class RopeJoint2D : Joint2D
{
    float maxLength;

    /// <summary>The longest the rope gets; 0 takes the distance between the anchors when the joint takes hold.</summary>
    public float MaxLength
    {
        get => maxLength;
        set
        {
            maxLength = value;
            if (Solved is RopeJoint r && value > 0f) r.MaxLength = value;
        }
    }

    private protected override Joint Create(Body connected, Body own, AVector2 connectedLocal, AVector2 ownLocal, Vector2 connectedWorld, Vector2 ownWorld)
    {
        var rope = new RopeJoint(connected, own, connectedLocal, ownLocal);
        if (maxLength <= 0f) maxLength = Vector2.Distance(connectedWorld, ownWorld);
        rope.MaxLength = maxLength;
        return rope;
    }
}
