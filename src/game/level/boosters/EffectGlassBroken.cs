/*
 * Makes one-shot particle bursts for a broken plate. Shards and Sparkle differ only in the
 * settings they pass to Make, which puts this component on the particle system's own node. A
 * caller may tint the effect with SetColor before Play, and Play ends by destroying the node, so
 * an effect serves one burst.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A hammered plate bursts into shards of its own colour, with a flash of white splinters.</summary>
public sealed class EffectGlassBroken : Component
{
    public List<ParticleSystem> particleSystems { get; } = [];

    public static EffectGlassBroken Shards(Node parent) => Make(parent, "GlassBroken", "booster/shard", 22,
        new FloatRange(2.5f, 6), new FloatRange(0.18f, 0.42f), -1.6f);

    public static EffectGlassBroken Sparkle(Node parent) => Make(parent, "GlassBurst", "booster/spark", 14,
        new FloatRange(1.5f, 3.5f), new FloatRange(0.1f, 0.24f), 0);

    static EffectGlassBroken Make(Node parent, string name, string picture, int count, FloatRange speed, FloatRange size, float gravity)
    {
        var system = BoardEffects.Burst(parent, name, count, Color.White, speed, size, gravity, BoardLayers.GameUI, 890);
        system.Picture = Pictures.Get(picture);
        system.Duration = 0.15f;
        system.Radius = 0.35f;
        system.Lifetime = new FloatRange(0.5f, 0.9f);
        system.AngularVelocity = new FloatRange(-540, 540);
        system.Damping = 1.5f;
        var effect = system.Node.Add(new EffectGlassBroken());
        effect.particleSystems.Add(system);
        return effect;
    }

    public void SetColor(Color color)
    {
        // Shades run from the given colour to 60% of the way to white: a channel of 0.5 spans 0.5
        // to 0.8.
        foreach (var system in particleSystems) system.StartColor = ColorRange.Between(color, Color.Lerp(color, Color.White, 0.6f));
    }

    /// <summary>Bursts once where it stands, then goes.</summary>
    public void Play(float seconds = 1.2f)
    {
        foreach (var system in particleSystems) system.Play();
        // The default 1.2 s outlasts the 0.15 s duration plus the longest lifetime of 0.9 s; a
        // wait under 1.05 s could cut particles off.
        this.Wait(seconds, Node.Destroy);
    }
}
