using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quorvandel.Platform;

public enum BodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Never moves by physics; costs nothing while its node stays put.</summary>
    Static,
}

/// <summary>
/// A physical body on a node. The colliders on its node and below it (down to another rigidbody) make
/// its shape. It takes its node's place when it is enabled and whenever its node is moved by anything
/// else; after each step it writes its place back to the node.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    internal readonly List<Collider2D> Colliders = [];
    internal readonly List<Joint2D> Joints = [];
    BodyType2D kind = BodyType2D.Dynamic;
    float gravityScale = 1f;
    float? mass;
    float linearDrag;
    float angularDrag = 0.05f;
    bool fixedRotation;
    bool simulated = true;
    bool canSleep = true;
    Vector2 velocity;
    float angularVelocity;

    internal PhysicsWorld? World { get; private set; }
    internal BodyLink? Link { get; private set; }
    internal Body? Body => Link?.Body;

    public BodyType2D BodyType
    {
        get => kind;
        set
        {
            if (kind == value) return;
            kind = value;
            if (Body is { } b)
            {
                b.BodyType = ToSolver(value);
                ApplyMass();
                b.Awake = true;
                Link!.Touch();
            }
        }
    }

    /// <summary>How strongly world gravity pulls this body: 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is { } b) b.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>The body's mass: the sum of its colliders' area times density, unless set here.</summary>
    public float Mass
    {
        get
        {
            World?.Flush();
            return Body?.Mass ?? mass ?? 0f;
        }
        set
        {
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Returns the mass to the one its colliders give.</summary>
    public void UseColliderMass()
    {
        mass = null;
        Body?.ResetMassData();
    }

    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = value; if (Body is { } b) b.LinearDamping = value; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = value; if (Body is { } b) b.AngularDamping = value; }
    }

    public bool FixedRotation
    {
        get => fixedRotation;
        set { fixedRotation = value; if (Body is { } b) b.FixedRotation = value; }
    }

    /// <summary>Off takes the body out of the world, contacts and queries included, keeping its state.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Body is not { } b) return;
            b.Enabled = value;
            foreach (var c in Colliders) c.Moved();
        }
    }

    /// <summary>Whether a body at rest may sleep; a sleeping body costs almost nothing.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set { canSleep = value; if (Body is { } b) b.SleepingAllowed = value; }
    }

    public bool IsSleeping => Body is { } b && !b.Awake;

    public void Sleep()
    {
        if (Body is { } b) b.Awake = false;
    }

    public void WakeUp()
    {
        if (Body is { } b) b.Awake = true;
    }

    /// <summary>World units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => Body?.LinearVelocity.ToEngine() ?? velocity;
        set { velocity = value; if (Body is { } b) b.LinearVelocity = value.ToSolver(); }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * PhysicsMath.RadToDeg : angularVelocity;
        set { angularVelocity = value; if (Body is { } b) b.AngularVelocity = value * PhysicsMath.DegToRad; }
    }

    /// <summary>The body's place in the world, as of the last step.</summary>
    public Vector2 Position => Body?.Position.ToEngine() ?? Node.WorldPosition;

    /// <summary>The body's angle in degrees, as the node's world rotation reads it.</summary>
    public float Rotation => Body is { } b ? b.Rotation * PhysicsMath.RadToDeg : Node.WorldRotation;

    /// <summary>The world point that the body turns about.</summary>
    public Vector2 WorldCenterOfMass => Body?.WorldCenter.ToEngine() ?? Node.WorldPosition;

    /// <summary>The colliders that make this body's shape.</summary>
    public IReadOnlyList<Collider2D> AttachedColliders => Colliders;

    static SolverBodyType ToSolver(BodyType2D kind) => kind switch
    {
        BodyType2D.Kinematic => SolverBodyType.Kinematic,
        BodyType2D.Static => SolverBodyType.Static,
        _ => SolverBodyType.Dynamic,
    };

    protected internal override void OnEnable()
    {
        World ??= PhysicsWorld.ForCurrent();
        var m = Node.WorldMatrix;
        var body = World.Solver.CreateBody(PhysicsMath.Origin(m).ToSolver(), PhysicsMath.Angle(m), ToSolver(kind));
        body.Tag = this;
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = fixedRotation;
        body.SleepingAllowed = canSleep;
        body.LinearVelocity = velocity.ToSolver();
        body.AngularVelocity = angularVelocity * PhysicsMath.DegToRad;
        body.Enabled = simulated;
        Link = new BodyLink(Node, body, this, null);
        World.AddLink(Link);
        // Colliders below (until a nested rigidbody) move onto this body at the next flush.
        foreach (var c in Node.FindAll<Collider2D>())
            World.MarkDirty(c);
    }

    protected internal override void OnDisable() => TearDown();

    void TearDown()
    {
        if (Link == null || World == null) return;
        var body = Link.Body;
        // Coming back, the body starts afresh at its node's place.
        velocity = default;
        angularVelocity = 0f;
        foreach (var j in Joints.ToArray())
            j.Invalidate();
        Joints.Clear();
        foreach (var c in Colliders.ToArray())
        {
            // Still-live colliders find another body (or their own static one) at the next flush.
            c.Detach();
            World.MarkDirty(c);
        }
        World.RemoveLink(Link);
        World.Solver.Remove(body);
        body.Tag = null;
        Link = null;
    }

    internal void AfterShapesChanged()
    {
        if (Body is not { } b) return;
        ApplyMass();
        if (b.BodyType != SolverBodyType.Static) b.Awake = true;
    }

    void ApplyMass()
    {
        if (Body is not { } b || b.BodyType != SolverBodyType.Dynamic) return;
        b.ResetMassData();
        if (mass is not { } m || m <= 0f) return;
        // Scale the inertia with the mass, so a heavier plate swings as a heavier plate.
        var ratio = m / b.Mass;
        var inertia = b.Inertia;
        b.Mass = m;
        b.Inertia = inertia * ratio;
    }

    internal void ApplyGravityScale(AVector2 gravity)
    {
        if (gravityScale == 1f || gravityScale == 0f) return;
        var b = Link!.Body;
        // A force wakes a body, so sleeping and pinned bodies are left alone.
        if (!b.Awake || !b.Enabled || b.BodyType != SolverBodyType.Dynamic) return;
        var m = b.Mass * gravityScale;
        b.ApplyForce(new AVector2(gravity.X * m, gravity.Y * m));
    }
}
