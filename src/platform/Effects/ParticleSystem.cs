using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Confetti, sparkles, bursts of stars and coins: many copies of one picture, each with its own
/// motion and life, drawn in a single batch. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>, so a running system allocates nothing. Randomness comes from the
/// engine's seeded source: the same run throws the same confetti. Sizes and speeds are in the
/// node's units (UI units under a canvas); gravity pulls at −9.81 world units a second squared.
/// </summary>
public sealed partial class ParticleSystem : Graphic
{
    public Picture? Picture { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Starts a new cycle, bursts and all, when one ends.</summary>
    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The pool's size: emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; }

    public List<Burst> Bursts { get; init; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Point;
    public float Radius { get; set; }

    /// <summary>Half-angle, in degrees, of the directions a cone or rectangle emits in.</summary>
    public float Spread { get; set; }

    public Vector2 BoxSize { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1;

    public FloatRange StartSpeed { get; set; } = 5;

    /// <summary>Width of a particle.</summary>
    public FloatRange StartSize { get; set; } = 1;

    /// <summary>Height over width: confetti strips are longer than they are wide.</summary>
    public FloatRange Aspect { get; set; } = 1;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularVelocity { get; set; }

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Turns a second of a flat piece flipping over as it falls: its height swings through zero.</summary>
    public FloatRange Flutter { get; set; }

    /// <summary>Share of world gravity: 1 falls as a dropped stone, 0 floats.</summary>
    public float GravityModifier { get; set; }

    /// <summary>How quickly particles lose speed: the share kept after t seconds is e^(−Damping·t).</summary>
    public float Damping { get; set; }

    /// <summary>Size factor over a particle's life (0 born, 1 gone).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    public Gradient? ColorOverLifetime { get; set; }

    public AnimationCurve? AlphaOverLifetime { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Runs on real time, through a time scale of 0.</summary>
    public bool Unscaled { get; set; }

    public int ParticleCount => count;

    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    /// <summary>Starts a cycle from its beginning, unless one is running.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = true;
        cycleTime = 0;
        cycleFresh = true;
        owed = 0;
    }

    /// <summary>Stops emitting; the particles already out live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        var clock = Engine.Current!.Clock;
        Step(Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        if (Picture == null || count == 0) return;
        var tint = Color with { A = Color.A * alpha };
        if (tint.A <= 0) return;
        if (quads.Length < count) quads = new QuadInstance[pool.Length];
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref pool[i];
            var age = p.Age / p.Lifetime;
            var width = p.Size * (SizeOverLifetime?.Evaluate(age) ?? 1);
            var height = width * p.Aspect;
            if (p.Flutter != 0) height *= MathF.Abs(MathF.Cos(p.FlutterPhase + p.Age * p.Flutter));
            var color = p.Color * tint;
            if (ColorOverLifetime != null) color *= ColorOverLifetime.Evaluate(age);
            if (AlphaOverLifetime != null) color = color with { A = color.A * AlphaOverLifetime.Evaluate(age) };
            quads[i] = new QuadInstance(p.Position, new Vector2(width, height), p.Rotation, color);
        }
        var world = Space == SimulationSpace.World ? Matrix3x2.Identity : Node.WorldMatrix;
        ctx.Quads(Picture, world, quads.AsSpan(0, count));
    }

    public override bool HitTest(Vector2 local) => false;
}
