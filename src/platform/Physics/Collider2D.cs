using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverCategory = nkast.Aether.Physics2D.Dynamics.Category;

namespace Quorvandel.Platform;

/// <summary>
/// A shape on a node. It joins the nearest enabled <see cref="Rigidbody2D"/> on its node or above it;
/// with none it stands still on a static body of its own, which follows its node when the node is
/// moved. Its shape is measured in its node's space, scale included, and is rebuilt when one of its
/// settings changes, when it is enabled again, or when the body's node changes scale. Moving it under
/// another rigidbody takes effect the next time it is enabled.
/// </summary>
public abstract class Collider2D : Component
{
    readonly List<Fixture> fixtures = [];
    readonly List<int> gridSlots = [];
    readonly List<Shape> shapeScratch = [];
    bool isTrigger;
    float friction = 0.4f;
    float restitution;
    float density = 1f;
    int category = Physics2D.DefaultCategory;
    int collidesWith = Physics2D.AllCategories;
    PhysicsMaterial2D? material;
    BodyLink? ownLink;
    Rigidbody2D? attached;

    internal PhysicsWorld? World { get; private set; }
    internal int Id { get; private set; }
    internal bool IsDirty { get; set; }

    /// <summary>The attached rigidbody as last built, for the solver's callbacks, which must not build.</summary>
    internal Rigidbody2D? Attached => attached;

    /// <summary>The rigidbody this collider is part of, or null for a collider that stands on its own.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            World?.Flush();
            return attached;
        }
    }

    /// <summary>The node's tag, which contacts and queries compare ("Shape").</summary>
    public string Tag => Node.Tag;

    /// <summary>A trigger reports what enters and leaves it and stops nothing.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger != value) { isTrigger = value; Invalidate(); } } }

    public float Density { get => density; set { if (density != value) { density = value; Invalidate(); } } }

    /// <summary>Used unless a <see cref="Material"/> is set.</summary>
    public float Friction { get => material?.Friction ?? friction; set { friction = value; ApplySurface(); } }

    /// <summary>Bounciness: 0 stops dead, 1 bounces back at full speed. Used unless a <see cref="Material"/> is set.</summary>
    public float Restitution { get => material?.Bounciness ?? restitution; set { restitution = value; ApplySurface(); } }

    /// <summary>A surface shared by many colliders; changing it changes them all at once, contacts included.</summary>
    public PhysicsMaterial2D? Material
    {
        get => material;
        set
        {
            if (material == value) return;
            material?.Users.Remove(this);
            material = value;
            material?.Users.Add(this);
            ApplySurface();
        }
    }

    /// <summary>The category bits this collider belongs to (see <see cref="Physics2D.CategoryBit"/>).</summary>
    public int Category { get => category; set { category = value; ApplyFilter(); } }

    /// <summary>The categories this collider touches; both sides of a pair must accept the other.</summary>
    public int CollidesWith { get => collidesWith; set { collidesWith = value; ApplyFilter(); } }

    /// <summary>The world-space box around the shape, as of the last step.</summary>
    public Rect Bounds
    {
        get
        {
            World?.Flush();
            if (fixtures.Count == 0) return new Rect(Node.WorldPosition.X, Node.WorldPosition.Y, 0, 0);
            var xf = fixtures[0].Body.GetTransform();
            AABB total = default;
            for (var i = 0; i < fixtures.Count; i++)
            {
                var shape = fixtures[i].Shape;
                for (var child = 0; child < shape.ChildCount; child++)
                {
                    shape.ComputeAABB(out var box, ref xf, child);
                    if (i == 0 && child == 0) total = box;
                    else total.Combine(ref box);
                }
            }
            return new Rect(total.LowerBound.X, total.LowerBound.Y, total.Width, total.Height);
        }
    }

    /// <summary>Whether a world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World?.Flush();
        var p = point.ToSolver();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds this collider's shapes, in the frame of its body, from its node's local space.</summary>
    private protected abstract void BuildShapes(in Matrix3x2 localToBody, List<Shape> shapes);

    /// <summary>Rebuilds the shape at the next step or query.</summary>
    protected void Invalidate()
    {
        if (World != null && IsActiveAndEnabled) World.MarkDirty(this);
    }

    protected internal override void OnEnable() => Bind(PhysicsWorld.ForCurrent()).MarkDirty(this);

    /// <summary>Joins a world for good and takes the id that orders this collider among equals.</summary>
    internal PhysicsWorld Bind(PhysicsWorld world)
    {
        World ??= world;
        if (Id == 0) Id = World.NextColliderId();
        return World;
    }

    protected internal override void OnDisable() => Detach();

    protected internal override void OnDestroy()
    {
        Material = null;
        World?.Forget(this);
    }

    internal void Rebuild()
    {
        IsDirty = false;
        Detach();
        if (IsDestroyed || !Enabled || !Node.ActiveInHierarchy || World == null) return;
        var host = FindHost();
        shapeScratch.Clear();
        BuildShapes(PhysicsMath.LocalToBody(Node, host?.Node ?? Node), shapeScratch);
        if (host == null && shapeScratch.Count == 0) return;
        var link = host?.Link ?? StandAlone();
        foreach (var shape in shapeScratch)
        {
            shape.Density = density;
            var f = link.Body.CreateFixture(shape);
            f.Tag = this;
            f.IsSensor = isTrigger;
            f.Friction = Friction;
            f.Restitution = Restitution;
            f.CollisionCategories = Bits(category);
            f.CollidesWith = Bits(collidesWith);
            fixtures.Add(f);
            gridSlots.Add(World.Grid.Add(f, this));
        }
        shapeScratch.Clear();
        if (host != null)
        {
            attached = host;
            host.Colliders.Add(this);
            host.AfterShapesChanged();
        }
    }

    /// <summary>A static body of this collider's own, where its node stands.</summary>
    BodyLink StandAlone()
    {
        var m = Node.WorldMatrix;
        var body = World!.Solver.CreateBody(PhysicsMath.Origin(m).ToSolver(), PhysicsMath.Angle(m), BodyType.Static);
        body.Tag = this;
        ownLink = new BodyLink(Node, body, null, this);
        World.AddLink(ownLink);
        return ownLink;
    }

    /// <summary>Takes the shape out of the world; touching pairs end and report their exits.</summary>
    internal void Detach()
    {
        if (fixtures.Count > 0)
        {
            var body = fixtures[0].Body;
            foreach (var f in fixtures)
            {
                body.Remove(f);
                // The solver may keep a removed fixture in its free lists; it must not keep this collider.
                f.Tag = null;
            }
            fixtures.Clear();
            foreach (var slot in gridSlots)
                World!.Grid.Remove(slot);
            gridSlots.Clear();
        }
        if (ownLink != null)
        {
            World!.RemoveLink(ownLink);
            World.Solver.Remove(ownLink.Body);
            ownLink.Body.Tag = null;
            ownLink = null;
        }
        if (attached != null)
        {
            attached.Colliders.Remove(this);
            attached.AfterShapesChanged();
            attached = null;
        }
    }

    /// <summary>Tells the query grid that this collider moved, or changed category, or left or rejoined the simulation.</summary>
    internal void Moved()
    {
        foreach (var slot in gridSlots)
            World!.Grid.Update(slot);
    }

    Rigidbody2D? FindHost()
    {
        for (var n = Node; n != null; n = n.Parent)
            if (n.Get<Rigidbody2D>() is { IsActiveAndEnabled: true, Link: not null } rb) return rb;
        return null;
    }

    internal void ApplySurface()
    {
        var f = Friction;
        var r = Restitution;
        foreach (var fixture in fixtures)
        {
            fixture.Friction = f;
            fixture.Restitution = r;
        }
        // Contacts mix the two surfaces when they begin; a bumper that loses its bounce mid-touch loses it now.
        if (fixtures.Count == 0) return;
        for (var edge = fixtures[0].Body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag == this || contact.FixtureB.Tag == this)
            {
                contact.ResetFriction();
                contact.ResetRestitution();
            }
        }
    }

    void ApplyFilter()
    {
        foreach (var f in fixtures)
        {
            f.CollisionCategories = Bits(category);
            f.CollidesWith = Bits(collidesWith);
        }
        Moved();
    }

    static SolverCategory Bits(int mask) => (SolverCategory)(mask & Physics2D.AllCategories);

    /// <summary>Makes the solver ask again whether this collider's pairs may touch.</summary>
    internal void Refilter()
    {
        foreach (var f in fixtures)
        {
            var mask = f.CollidesWith;
            // The solver looks again only when the mask changes, so change it there and back.
            f.CollidesWith = mask == SolverCategory.None ? SolverCategory.All : SolverCategory.None;
            f.CollidesWith = mask;
        }
    }
}
