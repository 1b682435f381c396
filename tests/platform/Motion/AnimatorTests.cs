/*
 * Tests how Animator plays clips: events fire on their frame, loops hold and restart, tracks pose
 * child nodes, and mistakes are logged. Setup builds a TestEngine with one node carrying a
 * Listener and an Animator; each test then calls Play and steps frames of 1/60 s. Play poses the
 * first moment at once, but time moves only from the next frame, so n frames after Play the clip
 * stands at n/60 s times Speed. Events call either a delegate or a method found by name on the
 * node.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Events reach these methods by their names as strings, so renaming one breaks the clips
    /// without a compile error.
    /// </summary>
    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];
        public void OnHalf() => Heard.Add($"half@{Engine.Current!.Clock.FrameCount}");
        public void Count(int n) => Heard.Add($"count {n}");
    }

    /// <summary>
    /// Draws nothing; it gives the alpha track a Graphic whose Alpha can be read back.
    /// </summary>
    sealed class Plain : Graphic
    {
        protected internal override void Draw(DrawContext ctx, float alpha) { }
    }

    static (TestEngine, Animator, Listener) Setup(params AnimationClip[] clips)
    {
        var t = new TestEngine();
        var node = t.Add("anim");
        var listener = node.Add<Listener>();
        var animator = node.Add(new Animator());
        foreach (var clip in clips) animator.Add(clip);
        return (t, animator, listener);
    }

    [Fact]
    public void LoopEventsFireOncePerPassOnTheirFrame()
    {
        var log = new List<string>();
        // The events are listed out of time order on purpose for the check below: at a loop's seam
        // the end event must come before the next pass's start.
        var clip = new AnimationClip("Pulse")
        {
            Loop = true,
            Length = 1,
            Events =
            {
                new AnimationEvent(1, () => log.Add($"end@{Engine.Current!.Clock.FrameCount}")),
                new AnimationEvent(0, () => log.Add($"start@{Engine.Current!.Clock.FrameCount}")),
                new AnimationEvent(0.5f, "OnHalf"),
                new AnimationEvent(0.5f, "Count", 7),
            },
        };
        var (t, animator, listener) = Setup(clip);
        t.Frames(1);
        animator.Play("Pulse"); // during frame 1's gap: it moves from frame 2 on
        t.Frames(130);
        // Playing begins after frame 1, so frame f stands at (f - 1) / 60 s: 0.5 s falls on frame
        // 31, 1 s on 61 and 2 s on 121.
        Assert.Equal(["start@2", "end@61", "start@61", "end@121", "start@121"], log);
        Assert.Equal(["half@31", "count 7", "half@91", "count 7"], listener.Heard);
        // Normalized time keeps counting whole passes instead of wrapping, so it ends near 2.17.
        Assert.Equal(130 / 60f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void StepsOverEventsStillFireEachOnce()
    {
        var fired = new List<float>();
        var looping = new AnimationClip("Spin")
        {
            Loop = true,
            Length = 1,
            Events = { new AnimationEvent(0.25f, () => fired.Add(0.25f)), new AnimationEvent(0.75f, () => fired.Add(0.75f)) },
        };
        var (t, animator, _) = Setup(looping);
        // Each frame moves 30/60 = 0.5 s, so four frames cover two passes and each frame steps
        // over exactly one event.
        animator.Speed = 30; // half a pass a frame
        animator.Play("Spin");
        t.Frames(4); // 2 s
        Assert.Equal([0.25f, 0.75f, 0.25f, 0.75f], fired);

        var finished = new List<string>();
        var once = new AnimationClip("Once")
        {
            Length = 0.5f,
            Events = { new AnimationEvent(0.1f, () => fired.Add(1)), new AnimationEvent(0.5f, () => fired.Add(2)) },
        };
        animator.Add(once);
        animator.StateFinished += finished.Add;
        // One frame now moves about 1.67 s, past the whole 0.5 s clip. Both events must still
        // fire, in order, and the other nine frames must add nothing.
        animator.Speed = 100;
        animator.Play("Once");
        t.Frames(10);
        Assert.Equal([1f, 2f], fired[4..]);
        Assert.Equal(["Once"], finished);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void HeldLoopRestartsOnceAfterItsHold()
    {
        Picture a = new("a", Vector2.One), b = new("b", Vector2.One), c = new("c", Vector2.One);
        var starts = 0;
        // No Length is given, so the last key at 0.2 s ends the frames. With the hold a pass lasts
        // 0.7 s, or 42 frames.
        var sheet = new AnimationClip("Sparkle")
        {
            Loop = true,
            LoopHold = 0.5f,
            Tracks = { AnimationTrack.Frames("", Key.At(0, a), Key.At(0.1f, b), Key.At(0.2f, c)) },
            Events = { new AnimationEvent(0, () => starts++) },
        };
        var (t, animator, _) = Setup(sheet);
        var image = animator.Node.Add(new Image());
        animator.Play("Sparkle");
        Assert.Same(a, image.Picture);
        t.Frames(12); // 0.2 s in: the last frame, held from here
        Assert.Same(c, image.Picture);
        // Frame 41, or 0.68 s: the last moment still within the hold.
        t.Frames(29);
        Assert.Same(c, image.Picture);
        Assert.Equal(1, starts);
        t.Frames(1); // 0.7 s = 0.2 s of frames + 0.5 s held
        Assert.Same(a, image.Picture);
        Assert.Equal(2, starts);
        // Two more passes of 42 frames, so two more starts.
        t.Frames(84);
        Assert.Equal(4, starts);
    }

    [Fact]
    public void TracksPoseChildrenByPathAndTheStateFinishes()
    {
        // Track paths are relative to the animator's node and must match the names of the nodes
        // made below. The latest key, at 0.5 s, sets the length.
        var appear = new AnimationClip("Appear")
        {
            Tracks =
            {
                AnimationTrack.Position("Panel/Title", Key.At(0, new Vector2(0, -100), Ease.OutQuad), Key.At(0.5f, Vector2.Zero)),
                AnimationTrack.Alpha("Panel", Key.At(0, 0f), Key.At(0.25f, 1f)),
                AnimationTrack.Active("Panel/Badge", Key.At(0, false), Key.At(0.4f, true)),
            },
        };
        var (t, animator, _) = Setup(appear);
        var panel = new Node("Panel", animator.Node);
        var glow = panel.Add<Plain>();
        var title = new Node("Title", panel);
        var badge = new Node("Badge", panel);
        var finished = 0;
        animator.StateFinished += _ => finished++;
        animator.Play("Appear");
        Assert.Equal(-100, title.Y);
        Assert.False(badge.ActiveSelf);
        t.Frames(15); // 0.25 s
        // Half the time gives 1 - 0.5 * 0.5 = 0.75 of the move, which leaves -25.
        Assert.Equal(-100 * 0.25f, title.Y, 2); // out-quad halfway: three quarters of the way
        Assert.Equal(1, glow.Alpha, 4);
        Assert.Equal(0.5f, animator.NormalizedTime, 2);
        t.Frames(9);
        Assert.True(badge.ActiveSelf);
        t.Frames(6);
        Assert.Equal(0, title.Y, 4);
        Assert.Equal(1, finished);
        // The finished state stays current although nothing is playing any more.
        Assert.Equal("Appear", animator.CurrentState);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void MissingStatesAndReceiversAreLogged()
    {
        var clip = new AnimationClip("Typo") { Events = { new AnimationEvent(0, "NoSuchMethod") } };
        var (t, animator, _) = Setup(clip);
        // The count is process-wide, so only the difference is checked: one error for the unknown
        // state and one for the event without a receiver. Neither throws.
        var errors = Log.ErrorCount;
        animator.Play("Nope");
        animator.Play("Typo");
        t.Frames(2);
        Assert.Equal(errors + 2, Log.ErrorCount);
        Log.ResetErrors();
    }
}
