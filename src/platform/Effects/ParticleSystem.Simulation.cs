/*
 * Advances the system's particles: LateUpdate calls Step, which moves and retires the living ones
 * and then emits what the cycle owes. Emit is also open to direct calls, and both routes fill pool
 * slots through Spawn. Live particles hold the first count slots in no fixed order, and Draw reads
 * those same slots. The cycle's clock, its fresh flag and the owed fraction carry emission from
 * one step to the next, and Play resets them.
 */
using System.Numerics;

namespace Quorvandel.Platform;

public sealed partial class ParticleSystem
{
    const float Gravity = -9.81f;

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Aspect;
        public float Rotation;
        public float Spin;
        public float Flutter;
        public float FlutterPhase;
        public Color Color;
    }

    Particle[] pool = [];
    QuadInstance[] quads = [];
    int count;
    GameRandom? random;
    double cycleTime;
    bool cycleFresh;
    float owed;

    /// <summary>Emits particles at once, whether or not the system is playing, as far as the pool allows.</summary>
    public void Emit(int n)
    {
        EnsurePool();
        var world = Node.WorldMatrix;
        var scale = Space == SimulationSpace.World ? Vector2.TransformNormal(Vector2.UnitX, world).Length() : 1;
        random ??= new GameRandom(GameRandom.Shared.Range(0, int.MaxValue));
        for (n = Math.Min(n, pool.Length - count); n > 0; n--)
            Spawn(ref pool[count++], random, world, scale);
    }

    void EnsurePool()
    {
        var size = Math.Max(0, MaxParticles);
        if (pool.Length == size) return;
        Array.Resize(ref pool, size);
        count = Math.Min(count, size);
    }

    void Step(float dt)
    {
        // Moving comes before emitting, so a particle born in this step is first drawn unaged at
        // its birthplace.
        if (dt > 0 && count > 0) Move(dt);
        if (IsEmitting) EmitFor(dt);
    }

    void Move(float dt)
    {
        var gravity = new Vector2(0, Gravity * GravityModifier);
        if (Space == SimulationSpace.Local && gravity != Vector2.Zero)
        {
            // Gravity pulls down the world, whatever way and size the node is turned.
            Matrix3x2.Invert(Node.WorldMatrix, out var toLocal);
            gravity = Vector2.TransformNormal(gravity, toLocal);
        }
        var keep = Damping > 0 ? MathF.Exp(-Damping * dt) : 1;
        for (var i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            // The margin absorbs the rounding of summed frame steps, so a 1.5 s life is 90 frames.
            if (p.Age >= p.Lifetime - 1e-4f)
            {
                // The last live particle fills the gap, and i stays put so that it gets its own
                // move in this step.
                p = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    /// <summary>Rate and bursts for a step of the cycle; a burst fires on the step that reaches its time.</summary>
    void EmitFor(float dt)
    {
        var from = cycleTime;
        var to = cycleTime + dt;
        // The floor makes each pass of the loop use up some time, so a Duration of 0 still ends.
        var duration = Math.Max(Duration, 1e-3);
        while (true)
        {
            var end = Math.Min(to, duration);
            foreach (var burst in Bursts)
                if ((burst.Time > from || (cycleFresh && burst.Time >= from)) && burst.Time <= end)
                    Emit(burst.Count);
            cycleFresh = false;
            owed += (float)(RateOverTime * (end - from));
            // The fraction carries over: 90 a second at 1/60 s owes 1.5, so one particle leaves
            // now and two in the next step. Those a full pool drops are not owed again.
            var whole = (int)owed;
            if (whole > 0)
            {
                Emit(whole);
                owed -= whole;
            }
            if (to < duration) break;
            if (!Looping)
            {
                IsEmitting = false;
                break;
            }
            // A step may cross cycles: with a Duration of 1, going from 0.9 by 0.3 covers 0.9 to
            // 1, then 0 to 0.2 afresh.
            from = 0;
            to -= duration;
            cycleFresh = true;
        }
        cycleTime = to;
    }

    /// <summary>
    /// Sets every field, since the slot may still hold a dead particle's values.
    /// </summary>
    void Spawn(ref Particle p, GameRandom r, in Matrix3x2 world, float scale)
    {
        Vector2 position;
        float angle;
        var up = MathF.PI / 2;
        var spread = Spread * (MathF.PI / 180f);
        switch (Shape)
        {
            case EmitterShape.Circle:
                angle = r.Range(0, MathF.Tau);
                // The square root spreads particles evenly over the area: a roll of 0.25 lands at
                // half the radius, which encloses a quarter of the disc.
                position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (Radius * MathF.Sqrt(r.Range(0f, 1f)));
                break;
            case EmitterShape.Cone:
                position = new Vector2(r.Range(-Radius, Radius), 0);
                angle = up + r.Range(-spread, spread);
                break;
            case EmitterShape.Rectangle:
                position = new Vector2(r.Range(-BoxSize.X / 2, BoxSize.X / 2), r.Range(-BoxSize.Y / 2, BoxSize.Y / 2));
                angle = up + r.Range(-spread, spread);
                break;
            default:
                position = Vector2.Zero;
                angle = r.Range(0, MathF.Tau);
                break;
        }
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Pick(r);
        if (Space == SimulationSpace.World)
        {
            position = Vector2.Transform(position, world);
            velocity = Vector2.TransformNormal(velocity, world);
        }
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0;
        // Draw divides age by lifetime, so it must stay above zero.
        p.Lifetime = Math.Max(1e-3f, Lifetime.Pick(r));
        // World particles are drawn without the node's matrix, so its scale is built into their
        // size here.
        p.Size = StartSize.Pick(r) * scale;
        p.Aspect = Aspect.Pick(r);
        p.Rotation = StartRotation.Pick(r);
        p.Spin = AngularVelocity.Pick(r);
        p.Flutter = Flutter.Pick(r) * MathF.Tau;
        p.FlutterPhase = p.Flutter != 0 ? r.Range(0, MathF.Tau) : 0;
        p.Color = StartColor.Pick(r);
    }
}
