using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quorvandel.Platform;

/// <summary>A circle; its radius grows with the larger of its node's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;
    Vector2 offset;

    public float Radius { get => radius; set { if (radius != value) { radius = value; Invalidate(); } } }

    /// <summary>The centre in the node's local space.</summary>
    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; Invalidate(); } } }

    private protected override void BuildShapes(in Matrix3x2 localToBody, List<Shape> shapes)
    {
        var scale = PhysicsMath.AxisScale(localToBody);
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (r <= 0f) return;
        shapes.Add(new CircleShape(r, Density) { Position = Vector2.Transform(offset, localToBody).ToSolver() });
    }
}

/// <summary>A rectangle, centred on its offset and turned by its own angle within the node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;
    Vector2 offset;
    float angle;

    public Vector2 Size { get => size; set { if (size != value) { size = value; Invalidate(); } } }
    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; Invalidate(); } } }

    /// <summary>Degrees, anticlockwise, within the node's space.</summary>
    public float Angle { get => angle; set { if (angle != value) { angle = value; Invalidate(); } } }

    private protected override void BuildShapes(in Matrix3x2 localToBody, List<Shape> shapes)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var m = Matrix3x2.CreateRotation(angle * PhysicsMath.DegToRad) * Matrix3x2.CreateTranslation(offset) * localToBody;
        var h = size / 2;
        ShapeBuilder.AddPolygon(shapes, [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)], m, Density);
    }
}

/// <summary>
/// An outline in the node's local space, concave or not. It is split into convex pieces once, when
/// its points change; contacts and queries treat the pieces as one collider.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = [];
    Vector2 offset;
    List<Vector2[]>? pieces;

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            pieces = null;
            Invalidate();
        }
    }

    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; Invalidate(); } } }

    /// <summary>The convex pieces the outline was split into, in local space.</summary>
    public IReadOnlyList<Vector2[]> Pieces => pieces ??= PolygonDecomposition.Decompose(points);

    private protected override void BuildShapes(in Matrix3x2 localToBody, List<Shape> shapes)
    {
        var m = Matrix3x2.CreateTranslation(offset) * localToBody;
        foreach (var piece in Pieces)
            ShapeBuilder.AddPolygon(shapes, piece, m, Density);
    }
}

/// <summary>An open line through its points, made of separate segments; it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] points = [];
    Vector2 offset;

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            Invalidate();
        }
    }

    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; Invalidate(); } } }

    private protected override void BuildShapes(in Matrix3x2 localToBody, List<Shape> shapes)
    {
        var m = Matrix3x2.CreateTranslation(offset) * localToBody;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = Vector2.Transform(points[i], m);
            var b = Vector2.Transform(points[i + 1], m);
            if (Vector2.DistanceSquared(a, b) < ShapeBuilder.MinLength * ShapeBuilder.MinLength) continue;
            shapes.Add(new EdgeShape(a.ToSolver(), b.ToSolver()));
        }
    }
}

static class ShapeBuilder
{
    // Below these the solver cannot tell the corners apart; such slivers hold no area worth keeping.
    public const float MinLength = 1e-3f;
    const float MinArea = 1e-6f;

    public static void AddPolygon(List<Shape> shapes, ReadOnlySpan<Vector2> corners, in Matrix3x2 m, float density)
    {
        Span<Vector2> placed = stackalloc Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++) placed[i] = Vector2.Transform(corners[i], m);
        if (MathF.Abs(PhysicsMath.SignedArea2(placed)) * 0.5f < MinArea) return;
        var vertices = new Vertices(corners.Length);
        foreach (var p in placed) vertices.Add(new AVector2(p.X, p.Y));
        shapes.Add(new PolygonShape(vertices, density));
    }
}

public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}

/// <summary>A rounded bar, as a chain's links are: a box between two half circles, filling <see cref="Size"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 size = new(0.5f, 1f);
    Vector2 offset;
    CapsuleDirection direction;

    public Vector2 Size { get => size; set { if (size != value) { size = value; Invalidate(); } } }
    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; Invalidate(); } } }
    public CapsuleDirection Direction { get => direction; set { if (direction != value) { direction = value; Invalidate(); } } }

    private protected override void BuildShapes(in Matrix3x2 localToBody, List<Shape> shapes)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        // Work along the capsule's length: the ends are circles as wide as the bar.
        var along = direction == CapsuleDirection.Vertical ? Vector2.UnitY : Vector2.UnitX;
        var (length, width) = direction == CapsuleDirection.Vertical ? (size.Y, size.X) : (size.X, size.Y);
        var radius = width / 2;
        var reach = MathF.Max(0f, length / 2 - radius);
        var scale = PhysicsMath.AxisScale(localToBody);
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        foreach (var end in (ReadOnlySpan<float>)[-reach, reach])
        {
            shapes.Add(new CircleShape(r, Density) { Position = Vector2.Transform(offset + along * end, localToBody).ToSolver() });
            if (reach == 0f) break;
        }
        if (reach == 0f) return;
        var side = new Vector2(along.Y, along.X) * radius;
        var m = Matrix3x2.CreateTranslation(offset) * localToBody;
        ShapeBuilder.AddPolygon(shapes, [-along * reach - side, -along * reach + side, along * reach + side, along * reach - side], m, Density);
    }
}
