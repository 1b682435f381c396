using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Tween shortcuts on nodes: <c>yield return title.ScaleTo(1.1f, 0.13f).Then().ScaleTo(1, 0.17f);</c>
/// Each starts at once from the node's current value, targets the node, and takes an optional ease.
/// Moves work on <see cref="Node.Position"/>, the node's place in its parent; the World ones on its
/// place in the world. Rotations are in degrees and turn through every number between.
/// </summary>
public static class NodeMotion
{
    public static Tween MoveTo(this Node node, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        new NodeTween(node, NodeChannel.Position, to, duration, ease);

    public static Tween MoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.X, x, duration, ease);

    public static Tween MoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.Y, y, duration, ease);

    /// <summary>The same as <see cref="MoveTo"/>, for code that names the space it moves in.</summary>
    public static Tween LocalMoveTo(this Node node, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        node.MoveTo(to, duration, ease);

    public static Tween WorldMoveTo(this Node node, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        new NodeTween(node, NodeChannel.World, to, duration, ease);

    public static Tween WorldMoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.WorldX, x, duration, ease);

    public static Tween WorldMoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.WorldY, y, duration, ease);

    /// <summary>A tween of one number: an axis of a place or a scale, or a rotation.</summary>
    static Tween Along(Node node, NodeChannel channel, float to, float duration, Ease ease) =>
        new NodeTween(node, channel, new Vector2(to, 0), duration, ease);

    public static Tween ScaleTo(this Node node, float scale, float duration, Ease ease = Ease.OutQuad) =>
        new NodeTween(node, NodeChannel.Scale, new Vector2(scale, scale), duration, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration, Ease ease = Ease.OutQuad) =>
        new NodeTween(node, NodeChannel.Scale, scale, duration, ease);

    public static Tween ScaleXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.ScaleX, x, duration, ease);

    public static Tween ScaleYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.ScaleY, y, duration, ease);

    public static Tween RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.OutQuad) =>
        Along(node, NodeChannel.Rotation, degrees, duration, ease);

    /// <summary>From where the node stands through the points, at an even speed; the points are copied.</summary>
    public static Tween MovePath(this Node node, ReadOnlySpan<Vector2> points, float duration,
        PathType type = PathType.Linear, Ease ease = Ease.OutQuad, int resolution = 10) =>
        new PathTween(node, world: false, points, duration, type, resolution, ease);

    public static Tween WorldMovePath(this Node node, ReadOnlySpan<Vector2> points, float duration,
        PathType type = PathType.Linear, Ease ease = Ease.OutQuad, int resolution = 10) =>
        new PathTween(node, world: true, points, duration, type, resolution, ease);

    public static Tween ShakePosition(this Node node, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        node.ShakePosition(duration, new Vector2(strength, strength), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Node node, float duration, Vector2 strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        OffsetTween.Shake(node, NodeChannel.Position, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Rocks the node by up to <paramref name="strength"/> degrees either way.</summary>
    public static Tween ShakeRotation(this Node node, float duration, float strength = 90, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        OffsetTween.Shake(node, NodeChannel.Rotation, duration, new Vector2(strength, 0), vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Node node, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        OffsetTween.Shake(node, NodeChannel.Scale, duration, new Vector2(strength, strength), vibrato, randomness, fadeOut);

    public static Tween PunchScale(this Node node, float punch, float duration, int vibrato = 10, float elasticity = 1) =>
        node.PunchScale(new Vector2(punch, punch), duration, vibrato, elasticity);

    public static Tween PunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        OffsetTween.Punch(node, NodeChannel.Scale, duration, punch, vibrato, elasticity);

    public static Tween PunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        OffsetTween.Punch(node, NodeChannel.Position, duration, punch, vibrato, elasticity);

    /// <summary>Hops to <paramref name="to"/> (in the parent, as Position) in arcs <paramref name="power"/> high.</summary>
    public static Tween Jump(this Node node, Vector2 to, float power, int jumps, float duration, Ease ease = Ease.Linear) =>
        new JumpTween(node, to, power, jumps, duration, ease);
}
