using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Shakes and punches: a node's position, rotation or scale pushed through a row of offsets
/// around where it stood, ending back there. The offsets are drawn when the tween is made, from
/// the engine's seeded randomness, so the same run shakes the same way.
/// </summary>
sealed class OffsetTween : Tween
{
    readonly Node node;
    readonly NodeChannel channel;
    readonly Vector2[] offsets;
    Vector2 origin;

    OffsetTween(Node node, NodeChannel channel, Vector2[] offsets, float duration) : base(duration)
    {
        this.node = node;
        this.channel = channel;
        this.offsets = offsets;
        Ease = Ease.Linear;
        AssignTarget(node);
    }

    /// <summary>
    /// <paramref name="vibrato"/> shakes a second, each turned about half a circle from the last,
    /// give or take up to <paramref name="randomness"/> degrees; with fade-out they shrink to nothing.
    /// </summary>
    internal static Tween Shake(Node node, NodeChannel channel, float duration, Vector2 strength, int vibrato,
        float randomness, bool fadeOut)
    {
        var random = GameRandom.Shared;
        var shakes = Shakes(duration, vibrato);
        var offsets = new Vector2[shakes + 2];
        var angle = random.Range(0f, 360f);
        for (var i = 1; i <= shakes; i++)
        {
            var fade = fadeOut ? 1 - (i - 1) / (float)shakes : 1;
            var radians = angle * (MathF.PI / 180f);
            offsets[i] = new Vector2(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y) * fade;
            angle += 180 + random.Range(-randomness, randomness);
        }
        return new OffsetTween(node, channel, offsets, duration);
    }

    /// <summary>Out to the punch, back past the start by <paramref name="elasticity"/> of it, and so on, shrinking.</summary>
    internal static Tween Punch(Node node, NodeChannel channel, float duration, Vector2 punch, int vibrato, float elasticity)
    {
        var swings = Shakes(duration, vibrato);
        var offsets = new Vector2[swings + 2];
        for (var i = 1; i <= swings; i++)
            offsets[i] = punch * (1 - (i - 1) / (float)swings) * (i % 2 == 1 ? 1 : -elasticity);
        return new OffsetTween(node, channel, offsets, duration);
    }

    static int Shakes(float duration, int vibrato) => Math.Max(2, (int)(vibrato * duration));

    private protected override void Startup() => origin = NodeTween.Read(node, channel);

    private protected override void Apply(float eased, int loop)
    {
        var x = Math.Clamp(eased, 0, 1) * (offsets.Length - 1);
        var i = Math.Min((int)x, offsets.Length - 2);
        NodeTween.Write(node, channel, origin + Vector2.Lerp(offsets[i], offsets[i + 1], x - i));
    }
}

/// <summary>A node hopping to a point in <c>jumps</c> arcs of <c>power</c> height.</summary>
sealed class JumpTween : Tween
{
    readonly Node node;
    readonly Vector2 to;
    readonly float power;
    readonly int jumps;
    Vector2 from;

    public JumpTween(Node node, Vector2 to, float power, int jumps, float duration, Ease ease) : base(duration)
    {
        this.node = node;
        this.to = to;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
        Ease = ease;
        AssignTarget(node);
    }

    private protected override void Startup() => from = node.Position;

    private protected override void Apply(float eased, int loop)
    {
        var t = Math.Clamp(eased, 0, 1);
        var hop = t * jumps;
        hop -= MathF.Floor(hop);
        // A parabola a hop, zero at each landing and at the end.
        var height = t >= 1 ? 0 : power * 4 * hop * (1 - hop);
        node.Position = Vector2.Lerp(from, to, t) + new Vector2(0, height);
    }
}
