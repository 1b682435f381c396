/*
 * Runs a particle system on a seeded test engine and reads back the quads it draws. Setup
 * configures and starts the system, the test advances frames, and Drawn passes a fresh recording
 * context to Draw. One test covers the particle cap and repeatability by seed, the other the life
 * of a single burst.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class ParticleTests
{
    static readonly Picture Confetti = new("fx/confetti", new Vector2(10, 20));

    static (TestEngine, ParticleSystem) Setup(int seed, Action<ParticleSystem> configure)
    {
        var t = new TestEngine(seed);
        // PlayOnEnable is off so that nothing is emitted until the settings are in place and Play
        // is called.
        var system = new ParticleSystem { Picture = Confetti, PlayOnEnable = false };
        configure(system);
        t.Add("fx").Add(system);
        system.Play();
        return (t, system);
    }

    static QuadInstance[] Drawn(ParticleSystem system)
    {
        var ctx = new RecordingContext();
        system.Draw(ctx, 1);
        // Single demands exactly one quad call, which proves the batching but also means this
        // helper fails on a system with nothing to draw.
        return Assert.Single(ctx.QuadCalls).Quads;
    }

    static void Shower(ParticleSystem p)
    {
        p.Looping = true;
        p.RateOverTime = 600;
        p.MaxParticles = 50;
        p.Lifetime = new FloatRange(1, 2);
        p.Shape = EmitterShape.Rectangle;
        p.BoxSize = new Vector2(8, 1);
        p.Spread = 30;
        p.StartSpeed = new FloatRange(2, 4);
        p.StartRotation = new FloatRange(0, 360);
        p.AngularVelocity = new FloatRange(-180, 180);
        p.Flutter = new FloatRange(0.5f, 2);
        p.StartColor = ColorRange.OneOf(Color.Hex("#FF4D6A"), Color.Hex("#FFB81F"), Color.Hex("#3D9BFF"));
        p.GravityModifier = 0.3f;
    }

    [Fact]
    public void PoolCapsTheCountAndTheSeedRepeatsTheShow()
    {
        var (t, system) = Setup(3, Shower);
        // At 60 frames a second the rate of 600 gives 10 particles a frame, so the cap of 50 is
        // met early. The shortest life is 1 s, so none has expired after these 0.5 s.
        t.Frames(30);
        Assert.Equal(50, system.ParticleCount);
        var first = Drawn(system);
        Assert.Equal(50, first.Length);

        var (again, same) = Setup(3, Shower);
        again.Frames(30);
        Assert.Equal(first, Drawn(same));

        var (other, different) = Setup(4, Shower);
        other.Frames(30);
        Assert.NotEqual(first, Drawn(different));
    }

    [Fact]
    public void BurstFallsUnderGravityInOneBatchAndDiesOut()
    {
        var (t, system) = Setup(1, p =>
        {
            p.Bursts.Add(new Burst(0, 30));
            p.Lifetime = 1.5f;
            // With no start speed the particles differ by nothing but gravity's pull, so one
            // narrow height range fits them all.
            p.StartSpeed = 0;
            p.GravityModifier = 1;
            p.Space = SimulationSpace.World;
            p.AlphaOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        });
        t.Frames(60);
        var quads = Drawn(system);
        Assert.Equal(30, quads.Length);
        Assert.All(quads, q => Assert.InRange(q.Position.Y, -5.1f, -4.8f)); // ½·9.81·1² below, stepped
        Assert.All(quads, q => Assert.InRange(q.Color.A, 0.3f, 0.36f)); // two thirds of its life gone
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);
        t.Frames(30);
        Assert.True(system.IsAlive); // emitted at the end of frame 1, they live to frame 91
        t.Frames(1);
        Assert.False(system.IsAlive);
        // Drawn would fail here, since an empty system makes no quad call at all.
        var ctx = new RecordingContext();
        system.Draw(ctx, 1);
        Assert.Empty(ctx.QuadCalls);
    }
}
