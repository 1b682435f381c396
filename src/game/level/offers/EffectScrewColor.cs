using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A screw colour of the game-play settings: the burst of a tapped screw takes it.</summary>
public readonly record struct ColorScrew(int Id, Color Color);

/// <summary>The game-play settings that the board's effects read.</summary>
public static class GamePlay
{
    /// <summary>The burst colour of each screw colour id: the screw's own colour, a shade lighter so it sparkles.</summary>
    public static List<ColorScrew> ColorScrews { get; } =
        [.. ToolColorStatic.DicAllColor.Select(c => new ColorScrew(c.Key, Color.Lerp(Color.Hex(c.Value), Color.White, 0.15f)))];
}

/// <summary>
/// The burst where a tapped screw leaves its hole: bits of its colour fly out and a ring opens. It
/// comes from the effect pool and goes back a second later.
/// </summary>
public sealed class EffectScrewColor : FxPoolElement
{
    /// <summary>Seconds the burst is kept before it goes back to its pool.</summary>
    public const float Seconds = 1f;

    /// <summary>The burst is made five times its board size and placed at a fifth.</summary>
    public const float PlacedScale = 0.2f;

    public List<ParticleSystem> particleSystems { get; } = [];

    /// <summary>The colour of every part's start, as the last run set it.</summary>
    public Color LastColor { get; private set; }

    protected override void Awake()
    {
        if (particleSystems.Count == 0) particleSystems.AddRange(Node.FindAll<ParticleSystem>());
    }

    /// <summary>The burst in the screw's colour, white when its colour has no entry, at its head.</summary>
    public void RunEffect(ScrewItem screwItem)
    {
        var color = Color.White;
        foreach (var entry in GamePlay.ColorScrews)
            if (entry.Id == screwItem.ColorId)
            {
                color = entry.Color;
                break;
            }
        SetColor(color);
        Node.WorldPosition = screwItem.GetTransformCenter.WorldPosition;
        Node.Scale = new Vector2(PlacedScale);
        foreach (var system in particleSystems)
        {
            system.Clear();
            system.Play();
        }
        this.Wait(Seconds, ReturnToPool);
    }

    public void SetColor(Color color)
    {
        LastColor = color;
        foreach (var system in particleSystems) system.StartColor = color;
    }

    /// <summary>The pool's template: bits that fly out and tumble, a flash, and a ring that opens, drawn over the board.</summary>
    public static EffectScrewColor Make()
    {
        var node = new Node("EffectScrewColor");
        new Node("Bits", node).Add(new ParticleSystem
        {
            Picture = Pictures.Get("fx/screw_bit"),
            PlayOnEnable = false,
            Duration = 0.1f,
            Bursts = [new Burst(0, 10)],
            Shape = EmitterShape.Circle,
            Radius = 0.6f,
            Lifetime = new FloatRange(0.35f, 0.6f),
            StartSpeed = new FloatRange(18, 28),
            StartSize = new FloatRange(1.4f, 2.2f),
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-540, 540),
            Damping = 5,
            SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.3f),
            AlphaOverLifetime = AnimationCurve.Linear(0.5f, 1, 1, 0),
            SortingLayer = BoardLayers.GameUI,
            Order = 400,
        });
        new Node("Ring", node).Add(new ParticleSystem
        {
            Picture = Pictures.Get("fx/screw_ring"),
            PlayOnEnable = false,
            Duration = 0.1f,
            Bursts = [new Burst(0, 1)],
            Lifetime = 0.32f,
            StartSpeed = 0,
            StartSize = 6.5f,
            SizeOverLifetime = AnimationCurve.Linear(0, 0.4f, 1, 1.3f),
            AlphaOverLifetime = AnimationCurve.Linear(0, 1, 1, 0),
            SortingLayer = BoardLayers.GameUI,
            Order = 399,
        });
        return node.Add(new EffectScrewColor());
    }
}
