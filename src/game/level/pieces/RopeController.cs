using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A rope between two screws: hinged links laid along the line between them, fixed at both ends.
/// When one of its screws leaves, the rope's end at that screw (its anchor) follows the screw; a
/// moment later the anchor lets go, the far end comes loose and the rope drops out of sight, where it
/// is removed. Its links collide with nothing.
/// </summary>
public sealed class RopeController : Component
{
    /// <summary>The length of one link along the rope.</summary>
    public const float LinkLength = 0.26f;

    public ScrewItem? ScrewItem_1 { get; private set; }
    public ScrewItem? ScrewItem_2 { get; private set; }

    /// <summary>The screw that is leaving, while the rope follows it.</summary>
    public ScrewItem? ScrewMoving { get; private set; }

    /// <summary>The link that follows the leaving screw; none once the rope has let go.</summary>
    public Rigidbody2D? TransformAnchor { get; private set; }

    public List<Rigidbody2D> chainLinks { get; } = [];
    readonly List<HingeJoint2D?> hinges = [];
    public List<SpriteRenderer> spriteRenderers { get; } = [];
    public bool IsReversed { get; private set; }
    public bool IsDropped { get; private set; }
    public int Depth { get; private set; }

    /// <summary>The length of each link as laid.</summary>
    float length;

    /// <summary>Ties the two screws and lays the rope between them, under both, unseen until the intro.</summary>
    public void InitRope(ScrewItem screwItem_1, ScrewItem screwItem_2)
    {
        var (left, right) = screwItem_2.Node.WorldPosition.X < screwItem_1.Node.WorldPosition.X
            ? (screwItem_2, screwItem_1) : (screwItem_1, screwItem_2);
        ScrewItem_1 = left;
        ScrewItem_2 = right;
        foreach (var screw in (ReadOnlySpan<ScrewItem>)[left, right])
        {
            screw.RopeController = this;
            screw.OnMoving = onHandleMoving;
        }
        Lay(left.Node.WorldPosition, right.Node.WorldPosition);
        Depth = Math.Min(left.spriteB.Order, right.spriteB.Order) - 1;
        foreach (var sprite in spriteRenderers) sprite.Order = Depth;
        SetAlpha(0);
    }

    void Lay(Vector2 from, Vector2 to)
    {
        var d = Vector2.Distance(from, to);
        var count = Math.Max(2, (int)MathF.Round(d / LinkLength));
        var step = d / count;
        length = step;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        Rigidbody2D? previous = null;
        for (var j = 0; j <= count; j++)
        {
            var node = new Node(j == 0 ? "Root" : $"Link_{j}", Node) { Position = from + (to - from) * (j / (float)count), Rotation = angle };
            spriteRenderers.Add(node.Add(new SpriteRenderer
            {
                Picture = Pictures.Get(PieceArt.RopeLink),
                DrawSize = new Vector2(step * 1.25f, 0.16f),
                SortingLayer = BoardLayers.Game,
            }));
            var body = node.Add(new Rigidbody2D
            {
                BodyType = j == 0 || j == count ? BodyType2D.Static : BodyType2D.Dynamic,
                AngularDrag = 0.5f,
                LinearDrag = 0.3f,
            });
            node.Add(new CapsuleCollider2D
            {
                Size = new Vector2(step, 0.08f),
                Direction = CapsuleDirection.Horizontal,
                Category = 0,
                CollidesWith = 0,
                IsTrigger = true,
                Density = 1,
            });
            hinges.Add(previous == null ? null : node.Add(new HingeJoint2D { ConnectedBody = previous, Anchor = new Vector2(-step / 2, 0) }));
            chainLinks.Add(body);
            previous = body;
        }
        TransformAnchor = chainLinks[0];
    }

    /// <summary>The other end becomes the anchor: the rope follows its right screw.</summary>
    public void ReverseChainLinks()
    {
        IsReversed = !IsReversed;
        TransformAnchor = IsReversed ? chainLinks[^1] : chainLinks[0];
    }

    Rigidbody2D FarEnd => IsReversed ? chainLinks[0] : chainLinks[^1];

    /// <summary>
    /// One of the rope's screws has been lifted: the rope follows it, and lets go a moment later;
    /// while a full-hole end is pending the letting go waits for the player's continue.
    /// </summary>
    public void onHandleMoving(ScrewItem screwItem, bool? isEndGameEarly)
    {
        if (IsDropped || ScrewMoving != null) return;
        if (screwItem == ScrewItem_2) ReverseChainLinks();
        ScrewMoving = screwItem;
        if (isEndGameEarly == true)
        {
            GameManager.ActionKeepPlayingWithRope += () =>
            {
                if (IsDestroyed) return;
                Loosen();
                this.Wait(GameStatic.TIME_SCREW_LINKED_ROPE, Release);
            };
            return;
        }
        Loosen();
        this.Wait(GameStatic.TIME_SCREW_LINKED_ROPE, Release);
    }

    /// <summary>The anchor is led by the leaving screw; the links between it and the far end hang free.</summary>
    void Loosen()
    {
        if (TransformAnchor != null) TransformAnchor.BodyType = BodyType2D.Kinematic;
    }

    /// <summary>The anchor comes off the rope and stops following; the far end lets go, and everything drops.</summary>
    void Release()
    {
        if (IsDropped) return;
        IsDropped = true;
        var anchor = TransformAnchor;
        if (anchor != null)
        {
            var index = chainLinks.IndexOf(anchor);
            // The hinge between the anchor and its neighbour: on the anchor, or on the link after it.
            var joint = IsReversed ? hinges[index] : index + 1 < hinges.Count ? hinges[index + 1] : null;
            joint?.Destroy();
            anchor.BodyType = BodyType2D.Dynamic;
            anchor.LinearVelocity = default;
        }
        TransformAnchor = null;
        ScrewMoving = null;
        FarEnd.BodyType = BodyType2D.Dynamic;
    }

    /// <summary>
    /// While the rope follows a leaving screw, its anchor goes where that screw is, as far as the rope
    /// reaches from its far end: the rope pulls taut after the screw rather than tearing apart.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (ScrewMoving == null || TransformAnchor == null || ScrewMoving.IsDestroyed) return;
        var far = FarEnd.Node.WorldPosition;
        var to = ScrewMoving.Node.WorldPosition - far;
        var reach = (chainLinks.Count - 1) * length;
        if (to.Length() > reach) to = Vector2.Normalize(to) * reach;
        if (TransformAnchor.BodyType == BodyType2D.Kinematic) TransformAnchor.MovePosition(far + to);
        else TransformAnchor.Node.WorldPosition = far + to;
    }

    /// <summary>Once a dropped rope is out of sight it costs nothing more.</summary>
    protected override void Update()
    {
        if (IsDropped && ChainController.OutOfSight(chainLinks)) Node.Destroy();
    }

    public void SetAlpha(float alpha)
    {
        foreach (var sprite in spriteRenderers) sprite.Alpha = alpha;
    }

    public void DoFade(float time)
    {
        foreach (var sprite in spriteRenderers) sprite.FadeTo(1, time, Ease.Linear);
    }
}
