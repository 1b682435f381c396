using System.Numerics;

namespace Quorvandel.Platform;

public sealed partial class ScrollView
{
    // Below this speed, in units a second, a glide has ended.
    const float RestSpeed = 1f;

    Vector2 dragStartPointer;
    Vector2 dragStartOffset;
    Vector2 lastOffset;
    Glide? glide;

    /// <summary>A scroll-to in progress.</summary>
    sealed class Glide(Vector2 from, Vector2 to, float duration)
    {
        public readonly Vector2 From = from;
        public readonly Vector2 To = to;
        public readonly float Duration = duration;
        public float Elapsed;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        // Lists keep moving under a paused game, as the popups over it do.
        var dt = Engine.Current?.Clock.UnscaledDeltaTime ?? GameClock.StepSeconds;
        if (glide != null) StepGlide(glide, dt);
        else if (IsDragging) MeasureDrag(dt);
        else Coast(dt);
        lastOffset = Offset;
    }

    void StepGlide(Glide g, float dt)
    {
        g.Elapsed += dt;
        var t = Math.Min(1, g.Elapsed / g.Duration);
        var eased = t * (2 - t); // out-quad, the default ease
        SetOffset(Vector2.Lerp(g.From, g.To, eased));
        if (t >= 1) glide = null;
    }

    void MeasureDrag(float dt)
    {
        if (!Inertia) return;
        // Smoothed, so a finger that stops before it lifts leaves little speed behind.
        var measured = (Offset - lastOffset) / dt;
        Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1, dt * 10));
    }

    void Coast(float dt)
    {
        var off = Offset;
        var over = Overshoot();
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                velocity[axis] = 0;
                continue;
            }
            if (over[axis] != 0 && Elastic)
            {
                var v = velocity[axis];
                var target = off[axis] - over[axis];
                off[axis] = SmoothDamp(off[axis], target, ref v, Elasticity, dt);
                if (Math.Abs(off[axis] - target) < 0.01f && Math.Abs(v) < RestSpeed)
                {
                    off[axis] = target;
                    v = 0;
                }
                velocity[axis] = v;
            }
            else if (Inertia && velocity[axis] != 0)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (Math.Abs(velocity[axis]) < RestSpeed) velocity[axis] = 0;
                off[axis] += velocity[axis] * dt;
            }
            else velocity[axis] = 0;
        }
        if (!Elastic)
        {
            var clamped = Vector2.Clamp(off, Vector2.Zero, MaxOffset);
            if (clamped.X != off.X) velocity.X = 0;
            if (clamped.Y != off.Y) velocity.Y = 0;
            off = clamped;
        }
        Velocity = velocity;
        SetOffset(off);
    }

    /// <summary>How far past its ends the content stands: negative before the start, positive beyond the end.</summary>
    Vector2 Overshoot()
    {
        var off = Offset;
        var max = MaxOffset;
        return new Vector2(
            Horizontal ? off.X - Math.Clamp(off.X, 0, max.X) : 0,
            Vertical ? off.Y - Math.Clamp(off.Y, 0, max.Y) : 0);
    }

    /// <summary>A critically damped spring towards <paramref name="target"/> that arrives in about <paramref name="time"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float time, float dt)
    {
        var omega = 2f / Math.Max(0.0001f, time);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
