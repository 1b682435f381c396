using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Quorvandel.Platform;

/// <summary>
/// The world's shapes in a grid of one-unit cells, for the queries the game asks many times a step
/// (every screw testing what covers it). A cell sorts its shapes by category, so a query for plates
/// never walks past screws, and each entry keeps its shape in world space, so a query never reads
/// the solver's objects: its cost stays flat as the board fills up. Shapes whose bodies move are
/// re-placed after each step.
/// </summary>
sealed partial class ShapeGrid
{
    const float CellSize = 1f;
    // A shape spanning more cells than this (a long wall) is checked by every query instead.
    const int MaxCellsPerShape = 256;

    public enum Kind : byte
    {
        Circle,
        Polygon,
        Edge,
    }

    [InlineArray(8)]
    public struct Corners
    {
        Vector2 first;
    }

    /// <summary>What a query reads for every shape near it, kept small so that a board's worth stays in cache.</summary>
    struct Head
    {
        public Vector2 Min, Max;
        public int Category;
        public int Stamp;
        public bool Live;
        public bool Wide;
        public short X0, Y0, X1, Y1;
    }

    /// <summary>The shape itself, read only for shapes whose box meets the query.</summary>
    public struct Entry
    {
        public Fixture Fixture;
        public Collider2D Collider;
        public Vector2 Min, Max;
        public int Category;
        public bool Live;
        public Kind Kind;
        public byte Count;
        public float Radius;
        public Corners Points;
        public Corners Normals;
    }

    sealed class Cell
    {
        // Set from a counter on every change, so a query can tell whether anything it saw has moved.
        public int Version;

        // One list per category met in the cell; a level has a few dozen categories at most.
        public readonly List<(int Category, List<int> Items)> Buckets = [];
    }

    readonly Dictionary<long, Cell> cells = [];
    int changes;
    int wideVersion;
    readonly List<int> wide = [];
    readonly Stack<int> free = new();
    Head[] heads = new Head[256];
    Entry[] entries = new Entry[256];
    int count;
    int stamp;

    public int Add(Fixture fixture, Collider2D collider)
    {
        var index = free.Count > 0 ? free.Pop() : count++;
        if (index >= entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            Array.Resize(ref heads, entries.Length);
        }
        entries[index] = new Entry { Fixture = fixture, Collider = collider };
        Read(ref entries[index]);
        Place(index);
        return index;
    }

    /// <summary>Set when a shape leaves; whoever keeps answers that name colliders should drop them.</summary>
    public bool Removed { get; set; }

    public void Remove(int index)
    {
        Removed = true;
        Unplace(index);
        entries[index] = default;
        heads[index] = default;
        free.Push(index);
    }

    /// <summary>Re-reads a shape after its body moved, or its category or simulation changed.</summary>
    public void Update(int index)
    {
        ref var e = ref entries[index];
        ref var h = ref heads[index];
        Read(ref e);
        if (!h.Wide && h.Category == e.Category && CellOf(e.Min.X) == h.X0 && CellOf(e.Min.Y) == h.Y0 && CellOf(e.Max.X) == h.X1 && CellOf(e.Max.Y) == h.Y1)
        {
            (h.Min, h.Max, h.Live) = (e.Min, e.Max, e.Live);
            var version = ++changes;
            for (var x = h.X0; x <= h.X1; x++)
                for (var y = h.Y0; y <= h.Y1; y++)
                    if (cells.TryGetValue(Key(x, y), out var cell)) cell.Version = version;
            return;
        }
        Unplace(index);
        Place(index);
    }

    /// <summary>Visits once each live shape of the mask whose box meets the given box.</summary>
    public void Query<T>(Vector2 min, Vector2 max, int mask, ref T visitor) where T : struct, IVisitor
    {
        if (++stamp == int.MaxValue)
        {
            // After some billions of queries the marks start again from clean heads.
            for (var i = 0; i < count; i++) heads[i].Stamp = 0;
            stamp = 1;
        }
        var mark = stamp;
        foreach (var index in wide) Visit(index, min, max, mask, mark, ref visitor);
        int x0 = CellOf(min.X), y0 = CellOf(min.Y), x1 = CellOf(max.X), y1 = CellOf(max.Y);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!cells.TryGetValue(Key(x, y), out var cell)) continue;
                var buckets = cell.Buckets;
                for (var b = 0; b < buckets.Count; b++)
                {
                    var (category, items) = buckets[b];
                    if ((category & mask) == 0) continue;
                    for (var i = 0; i < items.Count; i++) Visit(items[i], min, max, mask, mark, ref visitor);
                }
            }
    }

    void Visit<T>(int index, Vector2 min, Vector2 max, int mask, int mark, ref T visitor) where T : struct, IVisitor
    {
        ref var h = ref heads[index];
        if (h.Stamp == mark) return;
        h.Stamp = mark;
        if (!h.Live || (h.Category & mask) == 0 || h.Max.X < min.X || h.Min.X > max.X || h.Max.Y < min.Y || h.Min.Y > max.Y) return;
        visitor.Visit(ref entries[index]);
    }

    public interface IVisitor
    {
        void Visit(ref Entry entry);
    }

    /// <summary>Copies a shape into world space, with its box, category and whether its body is in the world.</summary>
    static void Read(ref Entry e)
    {
        var f = e.Fixture;
        f.Body.GetTransform(out var xf);
        var (c, s, p) = (xf.q.R, xf.q.i, xf.p.ToEngine());
        Vector2 ToWorld(nkast.Aether.Physics2D.Common.Vector2 v) => new(c * v.X - s * v.Y + p.X, s * v.X + c * v.Y + p.Y);
        Vector2 Turn(nkast.Aether.Physics2D.Common.Vector2 v) => new(c * v.X - s * v.Y, s * v.X + c * v.Y);
        e.Category = (int)f.CollisionCategories;
        e.Live = f.Body.Enabled;
        switch (f.Shape)
        {
            case CircleShape circle:
                e.Kind = Kind.Circle;
                e.Count = 1;
                e.Radius = circle.Radius;
                e.Points[0] = ToWorld(circle.Position);
                e.Min = e.Points[0] - new Vector2(e.Radius);
                e.Max = e.Points[0] + new Vector2(e.Radius);
                return;
            case EdgeShape edge:
                e.Kind = Kind.Edge;
                e.Count = 2;
                e.Points[0] = ToWorld(edge.Vertex1);
                e.Points[1] = ToWorld(edge.Vertex2);
                break;
            case PolygonShape polygon:
                e.Kind = Kind.Polygon;
                e.Count = (byte)Math.Min(polygon.Vertices.Count, 8);
                for (var i = 0; i < e.Count; i++)
                {
                    e.Points[i] = ToWorld(polygon.Vertices[i]);
                    e.Normals[i] = Turn(polygon.Normals[i]);
                }
                break;
        }
        e.Min = e.Max = e.Points[0];
        for (var i = 1; i < e.Count; i++)
        {
            e.Min = Vector2.Min(e.Min, e.Points[i]);
            e.Max = Vector2.Max(e.Max, e.Points[i]);
        }
    }

    // Cells run a little over ±30,000 units each way; anything further shares the edge cells.
    static short CellOf(float v) => (short)MathF.Floor(Math.Clamp(v, -32000f, 32000f) / CellSize);

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    void Place(int index)
    {
        ref var e = ref entries[index];
        ref var h = ref heads[index];
        (h.Min, h.Max, h.Category, h.Live) = (e.Min, e.Max, e.Category, e.Live);
        (h.X0, h.Y0, h.X1, h.Y1) = (CellOf(e.Min.X), CellOf(e.Min.Y), CellOf(e.Max.X), CellOf(e.Max.Y));
        h.Wide = (h.X1 - h.X0 + 1) * (h.Y1 - h.Y0 + 1) > MaxCellsPerShape;
        var version = ++changes;
        if (h.Wide)
        {
            wide.Add(index);
            wideVersion = version;
            return;
        }
        for (var x = h.X0; x <= h.X1; x++)
            for (var y = h.Y0; y <= h.Y1; y++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
                cell.Version = version;
                Bucket(cell.Buckets, h.Category).Add(index);
            }
    }

    void Unplace(int index)
    {
        ref var h = ref heads[index];
        var version = ++changes;
        if (h.Wide)
        {
            wide.Remove(index);
            wideVersion = version;
            return;
        }
        for (var x = h.X0; x <= h.X1; x++)
            for (var y = h.Y0; y <= h.Y1; y++)
                if (cells.TryGetValue(Key(x, y), out var cell))
                {
                    cell.Version = version;
                    Bucket(cell.Buckets, h.Category).Remove(index);
                }
    }

    static List<int> Bucket(List<(int Category, List<int> Items)> buckets, int category)
    {
        foreach (var (c, items) in buckets)
            if (c == category) return items;
        var list = new List<int>();
        buckets.Add((category, list));
        return list;
    }
}
