using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// A band left behind a moving node, in world space: a point is recorded whenever the node has
/// moved <see cref="MinVertexDistance"/> from the last, and each lives <see cref="Time"/> seconds of
/// game time. Width and colour run along the trail from the node (0) to its oldest point (1).
/// </summary>
public sealed class TrailRenderer : StripGraphic
{
    (Vector2 Position, double Born)[] ring = new (Vector2, double)[32];
    Vector2[] drawn = [];
    int oldest;
    int count;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Off, the trail stops growing and the points already laid fade out on their own.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear() => count = 0;

    protected internal override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        var now = Engine.Current!.Clock.Time;
        while (count > 0 && now - ring[oldest].Born >= Time)
        {
            oldest = (oldest + 1) % ring.Length;
            count--;
        }
        if (!Emitting) return;
        var here = Node.WorldPosition;
        if (count > 0 && Vector2.Distance(Newest, here) < MinVertexDistance) return;
        if (count == ring.Length) Grow();
        ring[(oldest + count) % ring.Length] = (here, now);
        count++;
    }

    Vector2 Newest => ring[(oldest + count - 1) % ring.Length].Position;

    void Grow()
    {
        var bigger = new (Vector2, double)[ring.Length * 2];
        for (var i = 0; i < count; i++) bigger[i] = ring[(oldest + i) % ring.Length];
        ring = bigger;
        oldest = 0;
    }

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        if (count == 0) return;
        if (drawn.Length < count + 1) drawn = new Vector2[ring.Length + 1];
        // From the node's current place back to the oldest point.
        var n = 0;
        var here = Node.WorldPosition;
        if (Emitting && here != Newest) drawn[n++] = here;
        for (var i = count - 1; i >= 0; i--) drawn[n++] = ring[(oldest + i) % ring.Length].Position;
        DrawStrip(ctx, alpha, Matrix3x2.Identity, drawn.AsSpan(0, n));
    }
}
