using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quorvandel.Platform;

/// <summary>
/// Ties the rigidbody on this node to another rigidbody, or to a fixed point of the world when
/// <see cref="ConnectedBody"/> is null. The joint takes hold at the next step once both bodies exist,
/// and lets go when it is disabled or destroyed, or when either body goes.
/// </summary>
public abstract class Joint2D : Component
{
    Rigidbody2D? connectedBody;
    Vector2 anchor;
    Vector2 connectedAnchor;
    bool autoConfigure = true;
    bool enableCollision;
    Rigidbody2D? heldBody;
    Rigidbody2D? heldConnected;
    bool toldMissingBody;

    internal PhysicsWorld? World { get; private set; }
    private protected Joint? Solved { get; private set; }

    /// <summary>The other body, or null to hold this one to <see cref="ConnectedAnchor"/> in the world.</summary>
    public Rigidbody2D? ConnectedBody { get => connectedBody; set { if (connectedBody != value) { connectedBody = value; Invalidate(); } } }

    /// <summary>Where the joint holds this body, in this node's local space.</summary>
    public Vector2 Anchor { get => anchor; set { if (anchor != value) { anchor = value; Invalidate(); } } }

    /// <summary>Where the joint holds the other side: in the connected node's local space, or a world point.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { if (connectedAnchor != value) { connectedAnchor = value; if (!autoConfigure) Invalidate(); } }
    }

    /// <summary>When on, the connected anchor is put where this anchor is when the joint takes hold.</summary>
    public bool AutoConfigureConnectedAnchor { get => autoConfigure; set { if (autoConfigure != value) { autoConfigure = value; Invalidate(); } } }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision { get => enableCollision; set { if (enableCollision != value) { enableCollision = value; Invalidate(); } } }

    /// <summary>True while the joint holds.</summary>
    public bool IsHolding => Solved != null;

    /// <summary>The rigidbody this joint belongs to: the one on its node.</summary>
    public Rigidbody2D? Body => Node.Get<Rigidbody2D>();

    /// <summary>Makes the solver's joint, with both anchors given in each body's own frame.</summary>
    private protected abstract Joint Create(Body connected, Body own, AVector2 connectedLocal, AVector2 ownLocal, Vector2 connectedWorld, Vector2 ownWorld);

    protected internal override void OnEnable()
    {
        World ??= PhysicsWorld.ForCurrent();
        World.MarkPending(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        World?.Unpend(this);
    }

    /// <summary>Lets go and takes hold again at the next step, with the current settings.</summary>
    internal void Invalidate()
    {
        Release();
        if (World != null && IsActiveAndEnabled) World.MarkPending(this);
    }

    /// <summary>Builds the joint once both bodies are in the world; false keeps it waiting.</summary>
    internal bool TryBuild()
    {
        if (Solved != null || !IsActiveAndEnabled) return true;
        var own = Body;
        if (own == null && !toldMissingBody)
        {
            toldMissingBody = true;
            Log.Error($"{GetType().Name} on '{Node.Name}' needs a Rigidbody2D on its node.");
        }
        if (own?.Body is not { } ownBody) return false;
        var other = connectedBody;
        if (other != null && other.Body == null) return false;
        var ownWorld = Node.LocalToWorld(anchor);
        Vector2 otherWorld;
        if (autoConfigure)
        {
            otherWorld = ownWorld;
            connectedAnchor = other != null ? other.Node.WorldToLocal(ownWorld) : ownWorld;
        }
        else otherWorld = other != null ? other.Node.LocalToWorld(connectedAnchor) : connectedAnchor;
        var otherBody = other?.Body ?? World!.Ground;
        var otherLocal = other != null ? PhysicsMath.WorldToBody(otherWorld, other.Node) : otherWorld;
        var joint = Create(otherBody, ownBody, otherLocal.ToSolver(), PhysicsMath.WorldToBody(ownWorld, Node).ToSolver(), otherWorld, ownWorld);
        joint.CollideConnected = enableCollision;
        joint.Tag = this;
        World!.Solver.Add(joint);
        Solved = joint;
        heldBody = own;
        heldConnected = other;
        own.Joints.Add(this);
        other?.Joints.Add(this);
        ownBody.Awake = true;
        return true;
    }

    /// <summary>Takes the joint out of the solver and wakes both bodies, which then move freely.</summary>
    internal void Release()
    {
        if (Solved == null) return;
        if (World!.Solver.JointList.Contains(Solved)) World.Solver.Remove(Solved);
        Solved.Tag = null;
        Solved = null;
        foreach (var rb in (ReadOnlySpan<Rigidbody2D?>)[heldBody, heldConnected])
        {
            if (rb == null) continue;
            rb.Joints.Remove(this);
            if (rb.Body is { } b) b.Awake = true;
        }
        heldBody = heldConnected = null;
    }
}
