/*
 * Builds the short particle bursts of the special pieces and the steady sparks of a fuse. Every
 * effect goes through Make, which hangs a configured but unstarted particle system on a new node
 * under the caller's parent. The one-shot bursts then go through Once, which starts them and
 * destroys their node after a delay, so callers need not clean up. Fuse skips Once and keeps
 * emitting until its node is destroyed from elsewhere.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The bursts of the special pieces: ice shards, the bomb's blast and fuse, chain bits, the lock's sparkle.</summary>
public static class PieceEffects
{
    /// <summary>
    /// Nothing emits until Play is called, which lets callers still change the returned system, as
    /// Explosion and Fuse do. A count of 0 leaves the burst list empty, so such a system emits only
    /// if the caller sets a rate.
    /// </summary>
    static ParticleSystem Make(Node parent, string name, string picture, int count, ColorRange colors, FloatRange speed,
        FloatRange size, FloatRange life, float gravity, int layer, int order)
    {
        var fx = new Node(name, parent).Add(new ParticleSystem
        {
            Picture = Pictures.Get(picture),
            PlayOnEnable = false,
            Duration = 0.2f,
            Bursts = count > 0 ? [new Burst(0, count)] : [],
            Shape = EmitterShape.Circle,
            Radius = 0.2f,
            Lifetime = life,
            StartSpeed = speed,
            StartSize = size,
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-540, 540),
            StartColor = colors,
            GravityModifier = gravity,
            Damping = 1.5f,
            AlphaOverLifetime = AnimationCurve.Linear(0, 1, 1, 0),
            Space = SimulationSpace.World,
            SortingLayer = layer,
            Order = order,
        });
        return fx;
    }

    /// <summary>Plays once and then goes.</summary>
    static ParticleSystem Once(ParticleSystem fx, float seconds)
    {
        fx.Play();
        // The delay must outlast the longest particle life, or the last particles vanish mid-fade:
        // ice shards live up to 0.6 s and their node goes at 0.8 s.
        fx.Wait(seconds, () => fx.Node.Destroy());
        return fx;
    }

    /// <summary>The ice bursting into shards.</summary>
    public static ParticleSystem IceBreak(Node parent, int layer, int order) =>
        Once(Make(parent, "IceBreak", "pieces/ice_shard", 14, ColorRange.Between(Color.Hex("#E8FBFF"), Color.Hex("#8FDFFF")),
            new FloatRange(1.5f, 3.5f), new FloatRange(0.08f, 0.2f), new FloatRange(0.35f, 0.6f), 0.6f, layer, order), 0.8f);

    /// <summary>The bomb going off: a flash of fire and a ring of sparks.</summary>
    public static ParticleSystem Explosion(Node parent, int layer, int order)
    {
        var fire = Make(parent, "Explosion", "pieces/boom", 5, ColorRange.Between(Color.Hex("#FFE27A"), Color.Hex("#FF6A3D")),
            new FloatRange(0.2f, 0.8f), new FloatRange(1.2f, 2f), new FloatRange(0.35f, 0.55f), 0, layer, order);
        // Each flame grows as it fades: one that starts at size 2 goes from 1 to 2.6.
        fire.SizeOverLifetime = AnimationCurve.Linear(0, 0.5f, 1, 1.3f);
        // The sparks hang under the fire's node, so they are destroyed with it at 1.2 s, after
        // their longest life of 0.7 s.
        var sparks = Make(fire.Node, "Sparks", "ui/white", 30, ColorRange.Between(Color.Hex("#FFF3B0"), Color.Hex("#FF8A3D")),
            new FloatRange(3, 7), new FloatRange(0.05f, 0.12f), new FloatRange(0.3f, 0.7f), 0.4f, layer, order + 1);
        sparks.Play();
        return Once(fire, 1.2f);
    }

    /// <summary>The fuse's small sparks, for as long as the bomb lives.</summary>
    public static ParticleSystem Fuse(Node parent, int layer, int order)
    {
        var fx = Make(parent, "Fuse", "ui/white", 0, ColorRange.Between(Color.Hex("#FFE27A"), Color.Hex("#FF8A3D")),
            new FloatRange(0.3f, 0.9f), new FloatRange(0.03f, 0.07f), new FloatRange(0.2f, 0.4f), -0.1f, layer, order);
        fx.Radius = 0.02f;
        fx.RateOverTime = 14;
        fx.Looping = true;
        fx.Duration = 1;
        // In local space the sparks move along with the bomb instead of trailing behind it.
        fx.Space = SimulationSpace.Local;
        fx.Play();
        return fx;
    }

    /// <summary>Links snapping: grey bits flying off.</summary>
    public static ParticleSystem ChainBreak(Node parent, int layer, int order) =>
        Once(Make(parent, "ChainBreak", "pieces/chain_bit", 10, ColorRange.Between(Color.Hex("#C9CEE0"), Color.Hex("#7E86A8")),
            new FloatRange(1.5f, 3), new FloatRange(0.1f, 0.18f), new FloatRange(0.4f, 0.7f), 1.2f, layer, order), 0.9f);

    /// <summary>The lock springing open: a gold sparkle.</summary>
    public static ParticleSystem LockOpened(Node parent, int layer, int order) =>
        Once(Make(parent, "LockOpened", "pieces/sparkle", 12, ColorRange.Between(Color.Hex("#FFF3B0"), Color.Hex("#FFB81F")),
            new FloatRange(1, 2.5f), new FloatRange(0.1f, 0.22f), new FloatRange(0.4f, 0.7f), 0, layer, order), 0.9f);
}
