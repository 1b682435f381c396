using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// What lines and trails share: a band along points, its width and colour set over its length
/// (0 at the first point, 1 at the last) and tinted by the graphic's colour, drawn in one strip.
/// </summary>
public abstract class StripGraphic : Graphic
{
    float[] widths = [];
    Color[] colors = [];

    /// <summary>Full width across the band, in the units of the points.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>A factor on <see cref="Width"/> along the length.</summary>
    public AnimationCurve? WidthCurve { get; set; }

    public Gradient? Colors { get; set; }

    /// <summary>A picture stretched along the band; none draws plain colour.</summary>
    public Picture? Texture { get; set; }

    private protected void DrawStrip(DrawContext ctx, float alpha, in Matrix3x2 world, ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        if (n < 2) return;
        var tint = Color with { A = Color.A * alpha };
        if (tint.A <= 0) return;
        if (widths.Length < n)
        {
            var size = Math.Max(n, widths.Length * 2);
            widths = new float[size];
            colors = new Color[size];
        }
        var total = 0f;
        for (var i = 1; i < n; i++) total += Vector2.Distance(points[i - 1], points[i]);
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0) along += Vector2.Distance(points[i - 1], points[i]);
            var t = total > 0 ? along / total : 0;
            widths[i] = Width * (WidthCurve?.Evaluate(t) ?? 1);
            colors[i] = Colors != null ? Colors.Evaluate(t) * tint : tint;
        }
        ctx.Strip(world, points, widths.AsSpan(0, n), colors.AsSpan(0, n), Texture);
    }

    public override bool HitTest(Vector2 local) => false;
}

/// <summary>A band through set points: in the node's space, or in the world's.</summary>
public sealed class LineRenderer : StripGraphic
{
    public List<Vector2> Points { get; init; } = [];

    /// <summary>The points are world positions and ignore the node's transform.</summary>
    public bool WorldSpace { get; set; }

    protected internal override void Draw(DrawContext ctx, float alpha) =>
        DrawStrip(ctx, alpha, WorldSpace ? Matrix3x2.Identity : Node.WorldMatrix,
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Points));
}
