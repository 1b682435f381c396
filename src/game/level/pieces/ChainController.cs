using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A chain's body: hinged links from the free end's hole to the held end's hole, fixed at both ends.
/// Released, it lets go at the free end and a moment later at the held end, and drops out of sight,
/// where it is removed. Its links collide with nothing.
/// </summary>
public sealed class ChainController : Component
{
    /// <summary>The length of one link along the chain.</summary>
    public const float LinkLength = 0.38f;

    public HoleItem TransformStart { get; set; } = null!;
    public HoleItem TransformAttach { get; set; } = null!;

    public List<HingeJoint2D?> hingeJoints { get; } = [];
    public List<CapsuleCollider2D> capsuleCollider2Ds { get; } = [];
    public List<SpriteRenderer> spriteRenderers { get; } = [];
    public List<Rigidbody2D> links { get; } = [];
    public Rigidbody2D? rigidbody2DTail { get; private set; }
    public bool IsFalling { get; private set; }
    public int Depth { get; private set; }

    /// <summary>Lays the links along the straight line between the two holes; the middle ones hang between the fixed ends.</summary>
    public void Lay()
    {
        if (links.Count > 0) return;
        var start = TransformStart.Node.WorldPosition;
        var end = TransformAttach.Node.WorldPosition;
        var d = Vector2.Distance(start, end);
        var count = Math.Max(1, (int)((d - 0.2f) / LinkLength) + 1);
        var step = d / count;
        var angle = MathF.Atan2(end.Y - start.Y, end.X - start.X) * 180 / MathF.PI;
        Rigidbody2D? previous = null;
        for (var j = 0; j <= count; j++)
        {
            var node = new Node($"Link_{j}", Node) { Position = start + (end - start) * (j / (float)count), Rotation = angle };
            var sprite = node.Add(new SpriteRenderer
            {
                Picture = Pictures.Get(j % 2 == 0 ? PieceArt.ChainLink : PieceArt.ChainLinkSide),
                DrawSize = new Vector2(step * 1.35f, j % 2 == 0 ? 0.26f : 0.14f),
                SortingLayer = BoardLayers.Game,
            });
            var body = node.Add(new Rigidbody2D
            {
                BodyType = j == 0 || j == count ? BodyType2D.Static : BodyType2D.Dynamic,
                AngularDrag = 0.5f,
                LinearDrag = 0.2f,
            });
            var collider = node.Add(new CapsuleCollider2D
            {
                Size = new Vector2(step, 0.12f),
                Direction = CapsuleDirection.Horizontal,
                Category = 0,
                CollidesWith = 0,
                Density = 2,
            });
            HingeJoint2D? hinge = null;
            if (previous != null) hinge = node.Add(new HingeJoint2D { ConnectedBody = previous, Anchor = new Vector2(-step / 2, 0) });
            hingeJoints.Add(hinge);
            capsuleCollider2Ds.Add(collider);
            spriteRenderers.Add(sprite);
            links.Add(body);
            previous = body;
        }
        rigidbody2DTail = links[^1];
    }

    /// <summary>Drawn just under the lower-drawn of the screws at its two ends.</summary>
    public void SetDepth()
    {
        var a = TransformStart.CurrentScrewItem?.spriteB.Order ?? 0;
        var b = TransformAttach.CurrentScrewItem?.spriteB.Order ?? 0;
        SetDepth(Math.Min(a, b) - 1);
    }

    public void SetDepth(int depth)
    {
        Depth = depth;
        foreach (var sprite in spriteRenderers) sprite.Order = depth;
    }

    public void SetAlpha(float alpha)
    {
        foreach (var sprite in spriteRenderers) sprite.Alpha = alpha;
    }

    public void DoFade(float time)
    {
        foreach (var sprite in spriteRenderers) sprite.FadeTo(1, time, Ease.Linear);
    }

    /// <summary>The free end lets go, then the held end: the chain drops away.</summary>
    public void Falling()
    {
        if (IsFalling || links.Count == 0) return;
        IsFalling = true;
        links[0].BodyType = BodyType2D.Dynamic;
        foreach (var collider in capsuleCollider2Ds) collider.IsTrigger = true;
        // A small kick sideways, so the loose end swings down rather than straight.
        links[0].LinearVelocity = new Vector2(GameRandom.Shared.Range(-1.5f, 1.5f), 1.5f);
        this.Wait(0.05f, () =>
        {
            if (rigidbody2DTail != null) rigidbody2DTail.BodyType = BodyType2D.Dynamic;
        });
    }

    /// <summary>Once a fallen chain is out of sight it costs nothing more.</summary>
    protected override void Update()
    {
        if (IsFalling && OutOfSight(links)) Node.Destroy();
    }

    /// <summary>Every link has dropped below the bottom of the view.</summary>
    internal static bool OutOfSight(List<Rigidbody2D> links)
    {
        var bottom = -View.WorldHeight / 2 - 1;
        foreach (var link in links)
            if (link.Node.WorldPosition.Y > bottom) return false;
        return true;
    }
}
