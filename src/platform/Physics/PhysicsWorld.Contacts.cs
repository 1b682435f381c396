/*
 * Turns the solver's per-fixture contact callbacks into enter and exit calls on the game's
 * components. While the solver steps, the begin and end callbacks count the contacts each pair of
 * colliders has and queue an event at the first and, for triggers, at the last. After the step
 * DispatchContacts replays that queue to handlers on each collider's node and its body's node. A
 * separate set of ignored pairs, under the same id-based keys, feeds the solver's contact filter.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Quorvandel.Platform;

public sealed partial class PhysicsWorld
{
    enum ContactKind : byte
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
    }

    // The normal runs from A to B; the velocity is B's relative to A at the point.
    readonly record struct ContactEvent(
        ContactKind Kind, Collider2D A, Collider2D B, Node? BodyNodeA, Node? BodyNodeB,
        Vector2 Point, Vector2 Normal, Vector2 Velocity);

    // One pair of colliders can touch through several pieces (a concave plate, an edge chain); it
    // enters when the first piece touches and leaves when the last lets go.
    struct PairState
    {
        public int Touching;
        /// <summary>
        /// Fixed by the first contact and read at the last, so the exit matches the enter that was
        /// sent. Solid pairs leave without an event.
        /// </summary>
        public bool Trigger;
    }

    readonly Dictionary<long, PairState> pairs = [];
    readonly HashSet<long> ignored = [];
    readonly List<ContactEvent> events = [];
    bool dispatching;

    void InitContacts()
    {
        var contacts = Solver.ContactManager;
        contacts.BeginContact = OnBeginContact;
        contacts.EndContact = OnEndContact;
        contacts.ContactFilter = AllowPair;
    }

    /// <summary>
    /// Puts the smaller id in the upper 32 bits, so argument order doesn't matter: (7, 3) and (3,
    /// 7) both give 3 * 2^32 + 7 = 12884901895. The uint cast keeps the lower id from
    /// sign-extending over the upper half.
    /// </summary>
    static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    internal void IgnoreCollision(Collider2D a, Collider2D b, bool ignore)
    {
        if (a == b) return;
        // Both are bound before the key is made, since an id of 0 counts as unbound here.
        a.Bind(this);
        b.Bind(this);
        var key = Key(a.Id, b.Id);
        // Add and Remove return false when the pair is already in the wanted state, which spares a
        // needless refilter.
        if (!(ignore ? ignored.Add(key) : ignored.Remove(key))) return;
        a.Refilter();
        b.Refilter();
    }

    internal bool GetIgnoreCollision(Collider2D a, Collider2D b) =>
        a.Id != 0 && b.Id != 0 && ignored.Contains(Key(a.Id, b.Id));

    internal void Forget(Collider2D c)
    {
        if (ignored.Count == 0 || c.Id == 0) return;
        var id = c.Id;
        // The shift reads the smaller id and the cast the larger, so pairs are found with this
        // collider on either side.
        ignored.RemoveWhere(k => (int)(k >> 32) == id || (int)k == id);
    }

    bool AllowPair(Fixture a, Fixture b) =>
        ignored.Count == 0 || !ignored.Contains(Key(((Collider2D)a.Tag).Id, ((Collider2D)b.Tag).Id));

    // Called by the solver while it steps: only record, never touch the world or the game here.
    bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        var a = (Collider2D)fa.Tag;
        var b = (Collider2D)fb.Tag;
        // A new pair starts with a count of zero. The ref points into the dictionary, so nothing
        // may be added to or removed from it while the ref is in use.
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(a.Id, b.Id), out _);
        if (pair.Touching++ > 0) return true;
        pair.Trigger = fa.IsSensor || fb.IsSensor;
        if (pair.Trigger)
        {
            // Body nodes are captured now, because the attachment may have changed by the time
            // handlers run.
            events.Add(new ContactEvent(ContactKind.TriggerEnter, a, b, a.Attached?.Node, b.Attached?.Node, default, default, default));
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        // Two contact points are reduced to their midpoint: (0, 0) and (2, 0) give (1, 0).
        var p = contact.Manifold.PointCount >= 2 ? (points[0] + points[1]) * 0.5f : points[0];
        var velocity = fb.Body.GetLinearVelocityFromWorldPoint(ref p) - fa.Body.GetLinearVelocityFromWorldPoint(ref p);
        events.Add(new ContactEvent(ContactKind.CollisionEnter, a, b, a.Attached?.Node, b.Attached?.Node,
            p.ToEngine(), normal.ToEngine(), velocity.ToEngine()));
        return true;
    }

    void OnEndContact(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        var key = Key(a.Id, b.Id);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        // The decrement writes through the ref: 2 becomes 1 and returns, 1 becomes 0 and goes on
        // to the exit. A pair with no entry is skipped.
        if (Unsafe.IsNullRef(ref pair) || --pair.Touching > 0) return;
        // Copied out before Remove, after which the ref must not be read.
        var trigger = pair.Trigger;
        pairs.Remove(key);
        if (trigger)
            events.Add(new ContactEvent(ContactKind.TriggerExit, a, b, a.Attached?.Node, b.Attached?.Node, default, default, default));
    }

    /// <summary>Tells the handlers what touched, after the step; handlers may change the world freely.</summary>
    void DispatchContacts()
    {
        // A nested call returns at once; the outer loop rereads Count and so reaches events added
        // meanwhile.
        if (dispatching || events.Count == 0) return;
        dispatching = true;
        try
        {
            // Handlers that disable colliders add exits, which go out in this same pass.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                switch (e.Kind)
                {
                    case ContactKind.TriggerEnter:
                    case ContactKind.TriggerExit:
                        var enter = e.Kind == ContactKind.TriggerEnter;
                        SendTrigger(e.A, e.BodyNodeA, e.B, enter);
                        SendTrigger(e.B, e.BodyNodeB, e.A, enter);
                        break;
                    case ContactKind.CollisionEnter:
                        // Each side gets the normal pointing towards itself and the other's
                        // velocity relative to its own. If A moves right at 5 into a still B, the
                        // event holds normal (1, 0) and velocity (-5, 0): A is told (-1, 0) and
                        // (-5, 0), B (1, 0) and (5, 0).
                        SendCollision(e.A, e.BodyNodeA, new Collision2D(e.A, e.B, e.Point, -e.Normal, e.Velocity));
                        SendCollision(e.B, e.BodyNodeB, new Collision2D(e.B, e.A, e.Point, e.Normal, -e.Velocity));
                        break;
                }
            }
        }
        finally
        {
            events.Clear();
            dispatching = false;
        }
    }

    static void SendTrigger(Collider2D self, Node? bodyNode, Collider2D other, bool enter)
    {
        SendTriggerTo(self.Node, other, enter);
        // Skipped when the collider sits on the body's own node, which would otherwise be told
        // twice.
        if (bodyNode != null && bodyNode != self.Node) SendTriggerTo(bodyNode, other, enter);
    }

    static void SendTriggerTo(Node node, Collider2D other, bool enter)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked just before each call, so a component that an earlier handler disabled is
            // not told.
            if (components[i] is not ITriggerHandler handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                if (enter) handler.OnTriggerEnter(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception ex) { Log.Exception(ex, $"{components[i].GetType().Name} on '{node.Name}'"); }
        }
    }

    static void SendCollision(Collider2D self, Node? bodyNode, in Collision2D collision)
    {
        SendCollisionTo(self.Node, collision);
        if (bodyNode != null && bodyNode != self.Node) SendCollisionTo(bodyNode, collision);
    }

    static void SendCollisionTo(Node node, in Collision2D collision)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionHandler handler || !components[i].IsActiveAndEnabled) continue;
            // Caught per component, so one failing handler doesn't keep the rest from hearing the
            // contact.
            try { handler.OnCollisionEnter(collision); }
            catch (Exception ex) { Log.Exception(ex, $"{components[i].GetType().Name} on '{node.Name}'"); }
        }
    }
}
