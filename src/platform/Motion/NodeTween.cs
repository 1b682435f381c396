/*
 * Moves one channel of a node from a start value to an end value. Tween calls Startup once, when
 * the first pass begins, to read the start through Read, then Apply on each render to blend
 * towards the end and store it through Write. OffsetTween and PathTween use the same Read and
 * Write, so the two switches must agree on how each channel packs its value.
 */
using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>What of a node a tween moves. One-axis channels carry their value in x.</summary>
enum NodeChannel
{
    Position,
    X,
    Y,
    World,
    WorldX,
    WorldY,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
}

/// <summary>A node's position, scale or rotation moved from where it is to an end, without delegates.</summary>
sealed class NodeTween : Tween
{
    readonly Node node;
    readonly NodeChannel channel;
    readonly Vector2 to;
    Vector2 from;

    public NodeTween(Node node, NodeChannel channel, Vector2 to, float duration, Ease ease) : base(duration)
    {
        this.node = node;
        this.channel = channel;
        this.to = to;
        Ease = ease;
        AssignTarget(node);
    }

    /// <summary>
    /// Read after any delay or earlier sequence step, so a chained tween starts from where the last
    /// one left the node.
    /// </summary>
    private protected override void Startup() => from = Read(node, channel);

    /// <summary>
    /// Lerp does not clamp, so overshooting eases and incremental loops pass the end: from 0 to 10,
    /// eased 0.5 in loop 2 gives 25.
    /// </summary>
    private protected override void Apply(float eased, int loop) =>
        Write(node, channel, Vector2.Lerp(from, to, Progress(eased, loop)));

    internal static Vector2 Read(Node node, NodeChannel channel) => channel switch
    {
        NodeChannel.Position => node.Position,
        NodeChannel.X => new Vector2(node.X, 0),
        NodeChannel.Y => new Vector2(node.Y, 0),
        NodeChannel.World => node.WorldPosition,
        NodeChannel.WorldX => new Vector2(node.WorldPosition.X, 0),
        NodeChannel.WorldY => new Vector2(node.WorldPosition.Y, 0),
        NodeChannel.Scale => node.Scale,
        NodeChannel.ScaleX => new Vector2(node.Scale.X, 0),
        NodeChannel.ScaleY => new Vector2(node.Scale.Y, 0),
        _ => new Vector2(node.Rotation, 0),
    };

    internal static void Write(Node node, NodeChannel channel, Vector2 v)
    {
        switch (channel)
        {
            case NodeChannel.Position: node.Position = v; break;
            case NodeChannel.X: node.X = v.X; break;
            case NodeChannel.Y: node.Y = v.X; break;
            case NodeChannel.World: node.WorldPosition = v; break;
            // Only this axis changes; the other is read back now, so a tween on it can run
            // alongside.
            case NodeChannel.WorldX: node.WorldPosition = node.WorldPosition with { X = v.X }; break;
            case NodeChannel.WorldY: node.WorldPosition = node.WorldPosition with { Y = v.X }; break;
            case NodeChannel.Scale: node.Scale = v; break;
            case NodeChannel.ScaleX: node.Scale = node.Scale with { X = v.X }; break;
            case NodeChannel.ScaleY: node.Scale = node.Scale with { Y = v.X }; break;
            // Rotation is the fallback here and in Read, so a new channel needs a case in both.
            default: node.Rotation = v.X; break;
        }
    }
}
