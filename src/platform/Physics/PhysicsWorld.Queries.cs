using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quorvandel.Platform;

public sealed partial class PhysicsWorld
{
    // Rays longer than the board ever is; the solver needs an end point.
    const float LongRay = 10000f;

    const int MaxCachedCircles = 8192;

    struct CachedCircle
    {
        public ShapeGrid.Snapshot Seen;
        public Collider2D[]? Hits;
        public int Count;

        // Whether Hits answer the question as of Seen.
        public bool Holds;
    }

    readonly Dictionary<(float, float, float, int), CachedCircle> circleCache = [];
    readonly List<Collider2D> scratch = [];
    readonly List<Ranked> ranked = [];
    RayCastReportFixtureDelegate firstRay = null!;
    RayCastReportFixtureDelegate allRays = null!;
    int queryMask;
    float rayLength;
    List<RaycastHit2D> rayResults = null!;
    RaycastHit2D bestHit;

    void InitQueries()
    {
        firstRay = (f, point, normal, fraction) =>
        {
            if (!Accepts(f)) return -1f;
            var c = (Collider2D)f.Tag;
            if (bestHit.Collider == null || fraction < bestHit.Fraction || (fraction == bestHit.Fraction && c.Id < bestHit.Collider.Id))
                bestHit = new RaycastHit2D(c, point.ToEngine(), normal.ToEngine(), fraction, fraction * rayLength);
            return fraction;
        };
        allRays = (f, point, normal, fraction) =>
        {
            if (Accepts(f)) rayResults.Add(new RaycastHit2D((Collider2D)f.Tag, point.ToEngine(), normal.ToEngine(), fraction, fraction * rayLength));
            return 1f;
        };
    }

    bool Accepts(Fixture f) => ((int)f.CollisionCategories & queryMask) != 0;

    static void AddOnce(List<Collider2D> results, Collider2D c)
    {
        // A concave collider answers once, however many of its pieces hold the point.
        for (var i = 0; i < results.Count; i++)
            if (ReferenceEquals(results[i], c)) return;
        results.Add(c);
    }

    readonly struct PointVisitor(Vector2 point, List<Collider2D> results) : ShapeGrid.IVisitor
    {
        public void Visit(ref ShapeGrid.Entry entry)
        {
            if (ShapeGrid.Contains(ref entry, point)) AddOnce(results, entry.Collider);
        }
    }

    readonly struct CircleVisitor(Vector2 center, float radius, List<Collider2D> results) : ShapeGrid.IVisitor
    {
        public void Visit(ref ShapeGrid.Entry entry)
        {
            if (ShapeGrid.Overlaps(ref entry, center, radius)) AddOnce(results, entry.Collider);
        }
    }

    internal Collider2D? OverlapPoint(Vector2 point, int mask)
    {
        OverlapPointAll(point, mask, scratch);
        var top = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return top;
    }

    internal void OverlapPointAll(Vector2 point, int mask, List<Collider2D> results)
    {
        Flush();
        var visitor = new PointVisitor(point, results);
        Grid.Query(point, point, mask, ref visitor);
        SortTopFirst(results);
    }

    internal Collider2D? OverlapCircle(Vector2 center, float radius, int mask)
    {
        OverlapCircleAll(center, radius, mask, scratch);
        SortTopFirst(scratch);
        var top = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return top;
    }

    internal void OverlapCircleAll(Vector2 center, float radius, int mask, List<Collider2D> results)
    {
        Flush();
        var (min, max) = (center - new Vector2(radius), center + new Vector2(radius));
        if (!Grid.TakeSnapshot(min, max, out var seen))
        {
            FindCircle(center, radius, mask, results);
            return;
        }
        // A seated screw asks the same question every step; while nothing near it changed, the
        // answer is the one it got last time. A point is remembered the second time it is asked, so
        // a moving query leaves nothing behind.
        if (circleCache.Count >= MaxCachedCircles) circleCache.Clear();
        if (Grid.Removed) ForgetCachedHits();
        ref var cached = ref CollectionsMarshal.GetValueRefOrAddDefault(circleCache, (center.X, center.Y, radius, mask), out var asked);
        if (asked && cached.Holds && Grid.Unchanged(cached.Seen))
        {
            for (var i = 0; i < cached.Count; i++) results.Add(cached.Hits![i]);
            return;
        }
        FindCircle(center, radius, mask, results);
        cached.Seen = seen;
        if (!asked) return;
        if (cached.Hits == null || cached.Hits.Length < results.Count) cached.Hits = new Collider2D[Math.Max(8, results.Count)];
        results.CopyTo(cached.Hits);
        cached.Count = results.Count;
        cached.Holds = true;
    }

    /// <summary>
    /// Drops every kept answer once a shape has left the world, so that no answer keeps a destroyed
    /// collider (and the level it belonged to) alive. The arrays stay, to be filled again.
    /// </summary>
    void ForgetCachedHits()
    {
        Grid.Removed = false;
        foreach (var key in circleCache.Keys)
        {
            ref var cached = ref CollectionsMarshal.GetValueRefOrNullRef(circleCache, key);
            if (cached.Hits != null) Array.Clear(cached.Hits);
            cached.Count = 0;
            cached.Holds = false;
        }
    }

    void FindCircle(Vector2 center, float radius, int mask, List<Collider2D> results)
    {
        var visitor = new CircleVisitor(center, radius, results);
        Grid.Query(center - new Vector2(radius), center + new Vector2(radius), mask, ref visitor);
        SortById(results);
    }

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        bestHit = default;
        if (!StartRay(origin, direction, distance, mask, out var end)) return default;
        Solver.RayCast(firstRay, origin.ToSolver(), end);
        var hit = bestHit;
        bestHit = default;
        return hit;
    }

    internal void RaycastAll(Vector2 origin, Vector2 direction, float distance, int mask, List<RaycastHit2D> results)
    {
        if (!StartRay(origin, direction, distance, mask, out var end)) return;
        rayResults = results;
        Solver.RayCast(allRays, origin.ToSolver(), end);
        results.Sort(static (a, b) => a.Fraction != b.Fraction ? a.Fraction.CompareTo(b.Fraction) : a.Collider!.Id.CompareTo(b.Collider!.Id));
        // Keep each collider's nearest hit only: a ray crosses a concave plate's pieces one by one.
        for (var i = results.Count - 1; i > 0; i--)
            for (var j = 0; j < i; j++)
                if (results[j].Collider == results[i].Collider) { results.RemoveAt(i); break; }
    }

    bool StartRay(Vector2 origin, Vector2 direction, float distance, int mask, out AVector2 end)
    {
        Flush();
        end = default;
        var length = direction.Length();
        if (length <= 0f || !(distance > 0f)) return false;
        rayLength = float.IsFinite(distance) ? distance : LongRay;
        queryMask = mask;
        end = (origin + direction / length * rayLength).ToSolver();
        return true;
    }

    /// <summary>Creation order: the same on every run, whatever the solver's tree went through.</summary>
    static void SortById(List<Collider2D> results)
    {
        for (var i = 1; i < results.Count; i++)
        {
            var c = results[i];
            var j = i - 1;
            for (; j >= 0 && results[j].Id > c.Id; j--) results[j + 1] = results[j];
            results[j + 1] = c;
        }
    }

    readonly record struct Ranked(int Layer, int Order, int Id, Collider2D Collider);

    struct TopFirst : IComparer<Ranked>
    {
        public readonly int Compare(Ranked a, Ranked b)
        {
            if (a.Layer != b.Layer) return b.Layer.CompareTo(a.Layer);
            if (a.Order != b.Order) return b.Order.CompareTo(a.Order);
            return b.Id.CompareTo(a.Id);
        }
    }

    /// <summary>
    /// Orders colliders as they are drawn, front first: by the sorting layer and order of the graphics
    /// on their node and its children, then the later-made collider in front.
    /// </summary>
    void SortTopFirst(List<Collider2D> results)
    {
        if (results.Count < 2) return;
        ranked.Clear();
        foreach (var c in results)
        {
            var (layer, order) = DrawRank(c.Node);
            ranked.Add(new Ranked(layer, order, c.Id, c));
        }
        CollectionsMarshal.AsSpan(ranked).Sort(new TopFirst());
        for (var i = 0; i < ranked.Count; i++) results[i] = ranked[i].Collider;
        ranked.Clear();
    }

    static (int Layer, int Order) DrawRank(Node node)
    {
        var best = (Layer: int.MinValue, Order: int.MinValue);
        Consider(node, ref best);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) Consider(children[i], ref best);
        return best;
    }

    static void Consider(Node node, ref (int Layer, int Order) best)
    {
        // Index loops: these run for every hit of every query, and an enumerator would be garbage.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g && (g.SortingLayer > best.Layer || (g.SortingLayer == best.Layer && g.Order > best.Order)))
                best = (g.SortingLayer, g.Order);
    }
}
