using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;

namespace Quorvandel.Platform;

/// <summary>
/// The 2D physics of one engine: made when the first body or collider appears, stepped in the
/// frame's physics phase. Each frame adds its scaled time and the world steps in fixed 1/60 s steps,
/// so a time scale of 0 freezes it and the same inputs always give the same motion.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The length of one step, in scaled seconds.</summary>
    public const float StepSeconds = GameClock.StepSeconds;

    // A slow frame never makes the world run many steps to catch up; it drops the backlog instead.
    const int MaxStepsPerFrame = 4;

    static readonly ConditionalWeakTable<Engine, PhysicsWorld> worlds = new();

    readonly Engine engine;
    readonly List<BodyLink?> links = [];
    readonly List<Collider2D> dirtyColliders = [];
    readonly List<Joint2D> pendingJoints = [];
    readonly List<Rigidbody2D> movers = [];
    int linkHoles;
    int nextColliderId;
    // Waiting joints are tried again only once a body has come or a joint has been asked for.
    bool jointsToTry;
    double unstepped;

    PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Solver = new World(new Vector2(0f, -9.81f).ToSolver());
        // Joints held to a point of the world hang from this body, which never moves.
        Ground = Solver.CreateBody(default, 0f, BodyType.Static);
        InitContacts();
        InitQueries();
        engine.PhysicsPhase += OnPhysicsPhase;
    }

    /// <summary>The world of an engine, made on first use.</summary>
    public static PhysicsWorld For(Engine engine) => worlds.GetValue(engine, static e => new PhysicsWorld(e));

    /// <summary>The running engine's world, or null while nothing physical was ever made there.</summary>
    public static PhysicsWorld? Find(Engine? engine) =>
        engine != null && worlds.TryGetValue(engine, out var world) ? world : null;

    internal static PhysicsWorld ForCurrent() =>
        For(Engine.Current ?? throw new InvalidOperationException("Physics needs a running engine."));

    internal World Solver { get; }
    internal ShapeGrid Grid { get; } = new();
    internal Body Ground { get; }

    /// <summary>World units per second squared; the view is 16 units tall.</summary>
    public Vector2 Gravity
    {
        get => Solver.Gravity.ToEngine();
        set => Solver.Gravity = value.ToSolver();
    }

    /// <summary>Steps taken since the world was made.</summary>
    public long StepCount { get; private set; }

    /// <summary>Bodies in the solver: every enabled rigidbody and every collider without one.</summary>
    public int BodyCount => Solver.BodyList.Count - 1;

    /// <summary>
    /// Moves every body whose node was moved outside physics to its node, and builds the colliders and
    /// joints made or changed since the last step. Steps do this first; queries see bodies where the
    /// last step or this call left them.
    /// </summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            switch (link?.FollowNode())
            {
                case BodyLink.Follow.Moved:
                    Moved(link);
                    break;
                case BodyLink.Follow.Rescaled:
                    MarkShapesDirty(link);
                    break;
            }
        }
        Flush();
    }

    void OnPhysicsPhase()
    {
        SyncTransforms();
        unstepped += engine.Clock.DeltaTime;
        var steps = 0;
        while (unstepped >= StepSeconds * 0.999 && steps < MaxStepsPerFrame)
        {
            StepOnce(steps == 0);
            unstepped -= StepSeconds;
            steps++;
        }
        if (steps == MaxStepsPerFrame) unstepped = Math.Min(unstepped, StepSeconds);
        if (steps > 0) WriteNodes();
        DispatchContacts();
    }

    void StepOnce(bool first)
    {
        if (first)
            foreach (var mover in movers)
                mover.BeginMove(StepSeconds);
        var gravity = Solver.Gravity;
        for (var i = 0; i < links.Count; i++)
            links[i]?.Rigidbody?.ApplyGravityScale(gravity);
        Solver.Step(StepSeconds);
        if (first)
        {
            foreach (var mover in movers)
                mover.EndMove();
            movers.Clear();
        }
        StepCount++;
    }

    void WriteNodes()
    {
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (link != null && link.WriteNode()) Moved(link);
        }
    }

    /// <summary>Builds what changed since the last step: colliders first, so joints find their bodies' mass.</summary>
    internal void Flush()
    {
        if (dirtyColliders.Count > 0)
        {
            // A rebuild can wake a rigidbody that marks more colliders, so walk by index.
            for (var i = 0; i < dirtyColliders.Count; i++)
                dirtyColliders[i].Rebuild();
            dirtyColliders.Clear();
        }
        if (jointsToTry)
        {
            jointsToTry = false;
            pendingJoints.RemoveAll(static j => j.TryBuild());
        }
    }

    internal int NextColliderId() => ++nextColliderId;

    internal void MarkDirty(Collider2D collider)
    {
        if (collider.IsDirty) return;
        collider.IsDirty = true;
        dirtyColliders.Add(collider);
    }

    internal void MarkPending(Joint2D joint)
    {
        if (!pendingJoints.Contains(joint)) pendingJoints.Add(joint);
        jointsToTry = true;
    }

    internal void Unpend(Joint2D joint) => pendingJoints.Remove(joint);

    internal void AddMover(Rigidbody2D body)
    {
        if (!movers.Contains(body)) movers.Add(body);
    }

    internal void AddLink(BodyLink link)
    {
        link.Index = links.Count;
        links.Add(link);
        if (link.Rigidbody != null) jointsToTry |= pendingJoints.Count > 0;
    }

    internal void RemoveLink(BodyLink link)
    {
        if (link.Index < 0) return;
        links[link.Index] = null;
        link.Index = -1;
        // Keep the list in creation order: parents are written before the bodies that hang below them.
        if (++linkHoles > 16 && linkHoles * 2 > links.Count)
        {
            links.RemoveAll(static l => l == null);
            for (var i = 0; i < links.Count; i++) links[i]!.Index = i;
            linkHoles = 0;
        }
    }

    void Moved(BodyLink link)
    {
        if (link.Rigidbody != null)
            foreach (var c in link.Rigidbody.Colliders)
                c.Moved();
        else link.Collider?.Moved();
    }

    void MarkShapesDirty(BodyLink link)
    {
        if (link.Rigidbody != null)
            foreach (var c in link.Rigidbody.Colliders)
                MarkDirty(c);
        else if (link.Collider != null)
            MarkDirty(link.Collider);
    }
}
