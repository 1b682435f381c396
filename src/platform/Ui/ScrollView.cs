using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// A window onto a larger <see cref="Content"/> that the player drags, flicks and wheels. Put it on the
/// viewport node, with a raycast-target graphic there (a clear image will do) so that drags between the
/// rows land; it clips the content with a <see cref="Mask"/>. The content is a child of the viewport
/// and hangs from its top (a vertical list) or its left edge (a horizontal one).
/// <para>
/// Positions are kept as an offset: how far the content has been scrolled from its start, in the
/// viewport's units, growing towards the end on both axes (down a vertical list, right along a
/// horizontal one). <see cref="Velocity"/> is measured the same way.
/// </para>
/// </summary>
public sealed partial class ScrollView : Component, IPotentialDragHandler, IDragHandler, IScrollHandler
{
    public Node? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>A flick keeps the content gliding after the finger lifts.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a gliding list keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content can be pulled past its ends and springs back; false stops it dead at the ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>About how long, in seconds, the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>How far one wheel notch scrolls, in the viewport's units.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Scrolling speed in viewport units a second, positive towards the end.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>True while the content is dragged, glides, springs back or runs a <see cref="ScrollTo(Vector2, float)"/>.</summary>
    public bool IsMoving => IsDragging || Velocity != Vector2.Zero || glide != null || Overshoot() != Vector2.Zero;

    /// <summary>
    /// Where the view is along the content, 0 to 1 on each axis: x from the left end (0) to the right
    /// end (1), y from the bottom end (0) to the top (1), so a vertical list starts at y = 1.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var off = Offset;
            var max = MaxOffset;
            return new Vector2(max.X > 0 ? off.X / max.X : 0, max.Y > 0 ? 1 - off.Y / max.Y : 1);
        }
        set => SetOffset(FromNormalized(value));
    }

    /// <summary>Raised after the content moved, before <see cref="OnValueChanged"/>; the recycling list follows it here.</summary>
    internal event Action? Moved;

    protected internal override void Awake()
    {
        if (Node.Get<Mask>() == null) Node.Add<Mask>();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        glide = null;
    }

    /// <summary>Stops any glide, spring or scroll-to where it is.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        glide = null;
    }

    /// <summary>Scrolls so that <paramref name="target"/>, a node inside the content, is as central in the view as the ends allow.</summary>
    public void ScrollTo(Node target, float duration = 0)
    {
        var r = RectInView(target);
        var view = Node.LocalRect;
        var off = Offset;
        if (Horizontal) off.X += r.Center.X - view.Center.X;
        if (Vertical) off.Y += view.Center.Y - r.Center.Y;
        ScrollToOffset(off, duration);
    }

    /// <summary>Scrolls to a normalized position (see <see cref="NormalizedPosition"/>).</summary>
    public void ScrollTo(Vector2 normalizedPosition, float duration = 0) => ScrollToOffset(FromNormalized(normalizedPosition), duration);

    /// <summary>Scrolls to an offset, clamped to the content; over <paramref name="duration"/> seconds with the default ease, or at once.</summary>
    internal void ScrollToOffset(Vector2 offset, float duration)
    {
        offset = Vector2.Clamp(offset, Vector2.Zero, MaxOffset);
        Velocity = Vector2.Zero;
        if (duration <= 0)
        {
            glide = null;
            SetOffset(offset);
            return;
        }
        glide = new Glide(Offset, offset, duration);
    }

    /// <summary>How far the content has been scrolled from its start (see the class notes).</summary>
    internal Vector2 Offset
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = Node.LocalRect;
            var c = UiRect.InParent(Content);
            return new Vector2(view.Left - c.Left, c.Top - view.Top);
        }
    }

    /// <summary>The largest offset on each axis: how much longer the content is than the view.</summary>
    internal Vector2 MaxOffset
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = Node.LocalRect;
            var c = UiRect.InParent(Content);
            return new Vector2(Math.Max(0, c.Width - view.Width), Math.Max(0, c.Height - view.Height));
        }
    }

    /// <summary>Moves the content to an offset on the axes that scroll.</summary>
    internal void SetOffset(Vector2 offset)
    {
        if (Content == null) return;
        var now = Offset;
        var d = offset - now;
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        if (d == Vector2.Zero) return;
        Content.Position += new Vector2(-d.X, d.Y);
        Moved?.Invoke();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    Vector2 FromNormalized(Vector2 n)
    {
        var max = MaxOffset;
        return new Vector2(Math.Clamp(n.X, 0, 1) * max.X, (1 - Math.Clamp(n.Y, 0, 1)) * max.Y);
    }

    Rect RectInView(Node target)
    {
        var r = target.LocalRect;
        var m = target.WorldMatrix;
        var a = Node.WorldToLocal(Vector2.Transform(r.Min, m));
        var b = Node.WorldToLocal(Vector2.Transform(r.Max, m));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void OnPotentialDrag(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        IsDragging = true;
        glide = null;
        dragStartPointer = e.LocalIn(Node);
        dragStartOffset = Offset;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging) return;
        var moved = e.LocalIn(Node) - dragStartPointer;
        var wanted = dragStartOffset + new Vector2(-moved.X, moved.Y);
        var max = MaxOffset;
        var clamped = Vector2.Clamp(wanted, Vector2.Zero, max);
        if (!Elastic)
        {
            SetOffset(clamped);
            return;
        }
        // Past an end the content follows the finger less and less, like a rubber band.
        var view = Node.LocalRect;
        SetOffset(new Vector2(
            clamped.X + RubberBand(wanted.X - clamped.X, view.Width),
            clamped.Y + RubberBand(wanted.Y - clamped.Y, view.Height)));
    }

    public void OnEndDrag(PointerEventData e) => IsDragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null) return;
        StopMovement();
        var off = Offset;
        var step = e.WheelDelta * WheelStep;
        if (Vertical) off.Y -= step;
        else if (Horizontal) off.X -= step;
        SetOffset(Vector2.Clamp(off, Vector2.Zero, MaxOffset));
    }

    static float RubberBand(float over, float viewSize)
    {
        if (over == 0 || viewSize <= 0) return 0;
        return (1 - 1 / (Math.Abs(over) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(over);
    }
}
