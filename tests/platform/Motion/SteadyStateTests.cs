/*
 * Guards the rule that running motion allocates no managed memory once it has warmed up. It loads
 * one engine with looping tweens of several kinds, particles, a trail and an animator, runs them
 * past their first allocations, then measures the thread's allocated bytes across 300 frames.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class SteadyStateTests
{
    [Fact]
    public void RunningMotionAllocatesNothingFromFrameToFrame()
    {
        var t = new TestEngine();
        for (var i = 0; i < 50; i++)
        {
            // Declared inside the loop so that each rotation tween's lambdas capture their own
            // node. The five cases get ten nodes each.
            var n = t.Add();
            _ = (i % 5) switch
            {
                0 => n.MoveTo(new Vector2(3, 4), 2).SetLoops(-1, LoopType.Yoyo),
                1 => n.ScaleTo(1.1f, 0.2f).Then().ScaleTo(1, 0.3f).Then().Call(() => { }).SetLoops(-1),
                2 => n.MovePath([new Vector2(1, 2), new Vector2(3, 0)], 1.5f, PathType.CatmullRom).SetLoops(-1),
                3 => n.ShakePosition(1, 0.3f).SetLoops(-1),
                _ => Tween.To(() => n.Rotation, r => n.Rotation = r, 360, 1).SetLoops(-1, LoopType.Incremental),
            };
        }
        var fx = t.Add("fx");
        fx.Add(new ParticleSystem { Looping = true, RateOverTime = 300, MaxParticles = 100, GravityModifier = 1, Flutter = 1 });
        fx.Add(new TrailRenderer { Time = 0.3f });
        fx.MoveXTo(5, 1).SetLoops(-1, LoopType.Yoyo);
        var clip = new AnimationClip("Beat")
        {
            Loop = true,
            Tracks = { AnimationTrack.Scale("", Key.At(0, 1f), Key.At(0.5f, 2f)) },
            Events = { new AnimationEvent(0.25f, () => { }) },
        };
        fx.Add(new Animator(clip) { DefaultState = "Beat" });
        t.Frames(120); // past every first-use allocation
        // The counter covers this thread alone and only ever rises, so collections cannot hide an
        // allocation. Nothing but the frames may run between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
