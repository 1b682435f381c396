using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The board's bursts of bright bits: a box's sparks, the dust of its wheels, a collected plate.</summary>
public static class BoardEffects
{
    /// <summary>A one-off burst of small white pieces tinted by <paramref name="colors"/>, played when asked.</summary>
    public static ParticleSystem Burst(Node parent, string name, int count, ColorRange colors, FloatRange speed, FloatRange size,
        float gravity, int layer, int order) =>
        new Node(name, parent).Add(new ParticleSystem
        {
            Picture = Pictures.Get("ui/white"),
            PlayOnEnable = false,
            Duration = 0.2f,
            Bursts = [new Burst(0, count)],
            Shape = EmitterShape.Circle,
            Radius = 0.3f,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = speed,
            StartSize = size,
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-360, 360),
            StartColor = colors,
            GravityModifier = gravity,
            Space = SimulationSpace.World,
            SortingLayer = layer,
            Order = order,
        });
}
