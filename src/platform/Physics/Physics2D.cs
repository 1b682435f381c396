using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Queries and settings of the running engine's physics. Categories are bit masks over 31 bits:
/// a collider belongs to <see cref="Collider2D.Category"/> and touches <see cref="Collider2D.CollidesWith"/>,
/// and a query's mask picks the categories it sees.
/// </summary>
public static class Physics2D
{
    /// <summary>Every category the solver has.</summary>
    public const int AllCategories = int.MaxValue;

    public const int DefaultCategory = 1;

    /// <summary>The mask of one category, 0 to 30.</summary>
    public static int CategoryBit(int index) =>
        index is >= 0 and < 31 ? 1 << index : throw new ArgumentOutOfRangeException(nameof(index), index, "Categories run from 0 to 30.");

    static PhysicsWorld? World => PhysicsWorld.Find(Engine.Current);

    public static Vector2 Gravity
    {
        get => World?.Gravity ?? new Vector2(0f, -9.81f);
        set => PhysicsWorld.ForCurrent().Gravity = value;
    }

    /// <summary>Moves bodies to nodes moved since the last step, so queries see them there.</summary>
    public static void SyncTransforms() => World?.SyncTransforms();

    /// <summary>Stops (or, with false, lets again) two colliders touch, whatever their categories.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) =>
        PhysicsWorld.ForCurrent().IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => World?.GetIgnoreCollision(a, b) ?? false;

    /// <summary>The first collider along a ray, or a hit with no collider. A collider the ray starts inside is not hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int mask = AllCategories) =>
        World?.Raycast(origin, direction, distance, mask) ?? default;

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int mask = AllCategories)
    {
        var hits = new List<RaycastHit2D>();
        World?.RaycastAll(origin, direction, distance, mask, hits);
        return [.. hits];
    }

    /// <summary>Fills <paramref name="results"/> with every collider along a ray, nearest first; returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int mask = AllCategories)
    {
        results.Clear();
        World?.RaycastAll(origin, direction, distance, mask, results);
        return results.Count;
    }

    /// <summary>The top-most collider at a point: the one whose node draws in front, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int mask = AllCategories) => World?.OverlapPoint(point, mask);

    /// <summary>Fills <paramref name="results"/> with every collider at a point, top-most first; returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int mask = AllCategories)
    {
        results.Clear();
        World?.OverlapPointAll(point, mask, results);
        return results.Count;
    }

    /// <summary>The top-most collider that a circle overlaps, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int mask = AllCategories) =>
        World?.OverlapCircle(center, radius, mask);

    /// <summary>
    /// Fills <paramref name="results"/> with every collider a circle overlaps, in the order the colliders
    /// were made; returns the count. Meant to be asked every step: while nothing near the circle
    /// changes, asking again at the same place costs next to nothing.
    /// </summary>
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int mask = AllCategories)
    {
        results.Clear();
        World?.OverlapCircleAll(center, radius, mask, results);
        return results.Count;
    }
}
