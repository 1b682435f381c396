using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvandel.Platform;

/// <summary>Conversions between the engine's vectors and transforms and the solver's.</summary>
static class PhysicsMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToSolver(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToEngine(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The world position of a node's origin.</summary>
    public static Vector2 Origin(in Matrix3x2 m) => new(m.M31, m.M32);

    /// <summary>The world angle of a node's x axis, in radians; the angle its body takes.</summary>
    public static float Angle(in Matrix3x2 m) => MathF.Atan2(m.M12, m.M11);

    /// <summary>
    /// The rigid frame a body takes from its node: the node's origin and angle without its scale.
    /// Shapes and anchors are measured in this frame, so a scaled node gets scaled shapes on an
    /// unscaled body.
    /// </summary>
    public static Matrix3x2 RigidFrame(in Matrix3x2 nodeWorld) =>
        Matrix3x2.CreateRotation(Angle(nodeWorld)) * Matrix3x2.CreateTranslation(Origin(nodeWorld));

    /// <summary>Maps points of a node's local space into the frame of the body on <paramref name="bodyNode"/>.</summary>
    public static Matrix3x2 LocalToBody(Node node, Node bodyNode)
    {
        Matrix3x2.Invert(RigidFrame(bodyNode.WorldMatrix), out var inv);
        return node.WorldMatrix * inv;
    }

    /// <summary>A world point in the frame of the body on <paramref name="bodyNode"/>.</summary>
    public static Vector2 WorldToBody(Vector2 world, Node bodyNode)
    {
        Matrix3x2.Invert(RigidFrame(bodyNode.WorldMatrix), out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>The lengths of a matrix's axes; y is negative when the matrix mirrors.</summary>
    public static Vector2 AxisScale(in Matrix3x2 m)
    {
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return new Vector2(sx, m.GetDeterminant() < 0 ? -sy : sy);
    }

    public static bool SameScale(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= 1e-5f * MathF.Max(1f, MathF.Abs(a.X))
        && MathF.Abs(a.Y - b.Y) <= 1e-5f * MathF.Max(1f, MathF.Abs(a.Y));

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Twice the signed area of a closed outline; positive when it runs anticlockwise.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += Cross(points[j], points[i]);
        return sum;
    }
}
