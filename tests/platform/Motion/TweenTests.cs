/*
 * Exercises tweens, chains and sequences frame by frame on a manual clock, where 60 frames make
 * one second. Each test builds its own TestEngine, starts motion on nodes, advances a counted
 * number of frames and compares values, callback order and active state. Together they cover
 * timing, loops, restarting, killing, destroyed targets, time scale, routines that wait on tweens,
 * paths and seeded shakes. Frame counts are chosen to land on or just beside an event, so a change
 * in when a tween first advances shows up here.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// The smallest concrete Graphic: it gives the tests an Alpha to fade and draws nothing.
    /// </summary>
    sealed class Plain : Graphic
    {
        protected internal override void Draw(DrawContext ctx, float alpha) { }
    }

    [Fact]
    public void SequenceWithInsertAtZeroEndsWithItsLongestPartAndCallsInOrder()
    {
        var t = new TestEngine();
        var text = t.Add("toast");
        var label = text.Add<Plain>();
        var calls = new List<string>();
        var seq = new Sequence()
            .Append(text.MoveYTo(70, 1.3f))
            .Insert(0, label.FadeTo(0, 0.8f).SetDelay(0.5f).OnComplete(() => calls.Add("faded")))
            .InsertCallback(0, () => calls.Add("begun"))
            .InsertCallback(0.9f, () => calls.Add("midway"))
            .AppendCallback(() => calls.Add("appended"))
            .OnComplete(() => calls.Add("done"));
        // A delay counts towards the length: the fade takes 0.5 + 0.8 = 1.3 s, the same as the
        // move, so both end together.
        Assert.Equal(1.3f, seq.Duration, 5);

        t.Frames(30); // 0.5 s: the fade has only just waited out its delay
        Assert.Equal(1, label.Alpha, 4);
        Assert.Equal(["begun"], calls);
        // Frame 77 is the last one before the end, so the sequence must still be active and the
        // fade not yet complete.
        t.Frames(47);
        Assert.True(seq.IsActive);
        Assert.Equal(["begun", "midway"], calls);
        t.Frames(1); // 78 frames = 1.3 s
        Assert.False(seq.IsActive);
        Assert.Equal(70, text.Y, 4);
        Assert.Equal(0, label.Alpha, 4);
        // Three callbacks fall in the final frame, and their order is fixed: the part's own
        // completion, then the appended callback, then the completion of the whole sequence.
        Assert.Equal(["begun", "midway", "faded", "appended", "done"], calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 2f)]
    public void TwoLoopsEndWhereTheirKindSays(LoopType type, float end)
    {
        var t = new TestEngine();
        var node = t.Add();
        var tween = node.MoveXTo(1, 1, Ease.Linear).SetLoops(2, type);
        t.Frames(90);
        // At 1.5 s the second pass is half done: Restart is at 0.5 going out, Yoyo at 0.5 coming
        // back, and Incremental has 0.5 on top of the first pass's 1.
        Assert.Equal(type == LoopType.Yoyo ? 0.5f : type == LoopType.Restart ? 0.5f : 1.5f, node.X, 4);
        t.Frames(30);
        Assert.False(tween.IsActive);
        Assert.Equal(end, node.X, 4);
    }

    [Fact]
    public void ElapsedPercentageCountsLoopsOnlyWhenAsked()
    {
        var t = new TestEngine();
        var value = 0f;
        var tween = Tween.Value(0, 1, 1, v => value = v).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).SetDelay(0.5f);
        t.Frames(30);
        Assert.Equal(0, tween.ElapsedPercentage(), 5); // the delay does not count
        t.Frames(90); // 1.5 s played: halfway back in the second pass
        Assert.Equal(0.5f, value, 4);
        // Including loops, 1.5 s of 3 s is 0.5; the single pass is also at 0.5, so only the later
        // check at 2.25 s tells the two apart.
        Assert.Equal(0.5f, tween.ElapsedPercentage(), 4);
        Assert.Equal(0.5f, tween.ElapsedPercentage(includeLoops: false), 4);
        // After 165 frames less the delay, 2.25 s have been played: 0.75 of all three passes, but
        // 0.25 of the third.
        t.Frames(45);
        Assert.Equal(0.25f, value, 4);
        Assert.Equal(0.75f, tween.ElapsedPercentage(), 4);
        Assert.Equal(0.25f, tween.ElapsedPercentage(includeLoops: false), 4);
        Assert.Equal(210, t.FramesUntil(() => !tween.IsActive) + 165); // 0.5 s delay + 3 passes
        // An odd number of yoyo passes ends on a way out, so the value finishes at 1 and not at 0.
        Assert.Equal(1, value, 4);
    }

    [Fact]
    public void RestartedSequenceRewindsItsPartsAndCallsAgain()
    {
        var t = new TestEngine();
        var a = t.Add("a");
        var b = t.Add("b");
        var calls = 0;
        var seq = new Sequence()
            .AppendCallback(() => calls++)
            .Append(a.MoveXTo(1, 0.5f, Ease.Linear))
            .Append(b.MoveXTo(1, 0.5f, Ease.Linear))
            .SetLoops(2);
        t.Frames(75); // a quarter into the second pass: b is back at its start
        // The callback at time zero fires once per pass, so the second pass has already counted.
        Assert.Equal(2, calls);
        Assert.Equal(0.5f, a.X, 4);
        Assert.Equal(0, b.X, 4);
        t.FramesUntil(() => !seq.IsActive);
        Assert.Equal(2, calls);
        Assert.Equal(1, b.X, 4);
    }

    [Fact]
    public void NestedSequenceYoyosBackThroughJoinsAndPrepends()
    {
        var t = new TestEngine();
        Node a = t.Add("a"), b = t.Add("b"), c = t.Add("c"), d = t.Add("d");
        var calls = 0;
        var inner = new Sequence().Append(a.MoveXTo(1, 0.5f, Ease.Linear)).AppendCallback(() => calls++);
        // d 0–0.25 s, then b 0.25–0.75 and c 0.25–1.25 together, then inner 1.25–1.75.
        var outer = new Sequence()
            .Append(b.MoveXTo(1, 0.5f, Ease.Linear))
            .Join(c.MoveXTo(1, 1, Ease.Linear))
            .Append(inner)
            .Prepend(d.MoveXTo(1, 0.25f, Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // Prepend moves everything after it by 0.25 s, and the joined pair lasts as long as its
        // longer part: 0.25 + 1 + 0.5 = 1.75.
        Assert.Equal(1.75f, outer.Duration, 5);
        t.Frames(60);
        // At 1 s, c has run 0.75 s of its 1 s while inner has not begun. Rounding lets the arrays
        // be compared exactly.
        Assert.Equal([1, 1, 0.75f, 0], new[] { d.X, b.X, c.X, a.X }.Select(x => MathF.Round(x, 3)));
        t.Frames(45); // 1.75 s: the end of the way out
        Assert.Equal(1, a.X, 4);
        t.Frames(45); // 0.75 s back: at 1.0 s on the timeline again
        Assert.Equal([1, 1, 0.75f, 0], new[] { d.X, b.X, c.X, a.X }.Select(x => MathF.Round(x, 3)));
        t.FramesUntil(() => !outer.IsActive);
        Assert.Equal([0, 0, 0, 0], new[] { d.X, b.X, c.X, a.X });
        // The inner callback sits at the turning point, so the way back passes it without a second
        // call.
        Assert.Equal(1, calls); // callbacks fire going forward only
    }

    [Fact]
    public void RestartReplaysFromTheStartAfterTheEnd()
    {
        var t = new TestEngine();
        var node = t.Add();
        var begun = 0;
        var seq = new Sequence().AppendCallback(() => begun++).Append(node.MoveXTo(2, 0.5f, Ease.Linear));
        t.FramesUntil(() => !seq.IsActive);
        seq.Restart();
        Assert.True(seq.IsPlaying);
        // Read before any frame runs: Restart itself puts the node back at its start value.
        Assert.Equal(0, node.X);
        t.Frames(15);
        Assert.Equal(1, node.X, 4);
        Assert.Equal(2, begun);
        var endless = node.ScaleTo(3, 1).SetLoops(-1).SetDelay(1);
        // Complete works on an endless tween still in its delay, and takes the node straight to
        // the end value of 3.
        endless.Complete();
        Assert.Equal(3, node.UniformScale, 4);
    }

    [Fact]
    public void KillByIdAndByTarget()
    {
        var t = new TestEngine();
        var node = t.Add();
        var other = t.Add("other");
        var completed = new List<string>();
        var first = other.MoveXTo(5, 1).SetId("notice").OnComplete(() => completed.Add("first"));
        var second = other.MoveYTo(5, 1).SetId("notice").OnComplete(() => completed.Add("second"));
        var move = node.MoveTo(new Vector2(3, 4), 1).OnComplete(() => completed.Add("move"));
        t.Frames(10);
        Assert.Equal([first, second], Tweens.PlayingById("notice"));
        Assert.True(Tweens.IsTweening("notice"));
        // Killing by id returns how many tweens it ended. It does not complete them, which is why
        // the list below holds only "move".
        Assert.Equal(2, Tweens.KillById("notice"));
        Assert.False(first.IsActive || second.IsActive);
        Assert.False(Tweens.IsTweening("notice"));
        Assert.Empty(Tweens.PlayingById("notice"));

        Assert.True(Tweens.IsTweening(node));
        // With complete set, the tween jumps to its end value and fires OnComplete before it goes.
        Assert.Equal(1, Tweens.Kill(node, complete: true));
        Assert.Equal(new Vector2(3, 4), node.Position);
        Assert.Equal(["move"], completed);
        Assert.False(Tweens.IsTweening(node));
        Assert.False(move.IsActive);
    }

    [Fact]
    public void DestroyedTargetEndsItsTweensWithoutCompleting()
    {
        var t = new TestEngine();
        var node = t.Add();
        var bystander = t.Add("bystander");
        var calls = new List<string>();
        var chain = node.ScaleTo(2, 1).Then().MoveTo(Vector2.One, 1)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        var inner = new Sequence().Append(bystander.MoveXTo(1, 1)).Join(node.RotateTo(90, 1));
        var resumed = false;
        IEnumerable<Wait?> Wait()
        {
            yield return chain;
            resumed = true;
        }
        // The routine runs on the bystander, so it outlives the node and can show that a killed
        // chain still releases whoever waits on it.
        bystander.Add<Runner>().StartRoutine(Wait());
        t.Frames(20);
        node.Destroy();
        Assert.False(chain.IsActive);
        Assert.False(inner.IsActive); // it held a tween on the node
        Assert.Equal(["kill"], calls);
        t.Frames(1);
        Assert.True(resumed);
        // The bystander's own move is gone too, because a sequence ends as a whole when one part
        // loses its target.
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void TargetDestroyedByItsOwnSequenceStopsItQuietly()
    {
        var t = new TestEngine();
        var text = t.Add("toast");
        var label = text.Add<Plain>();
        var done = false;
        var seq = new Sequence()
            .Append(text.MoveYTo(70, 1.3f))
            .Insert(0, label.FadeTo(0, 0.8f).SetDelay(0.5f).OnComplete(text.Destroy))
            .OnComplete(() => done = true);
        // The error count is compared with a reading taken beforehand, so errors logged earlier do
        // not matter.
        var errors = Log.ErrorCount;
        t.Frames(80);
        Assert.True(text.IsDestroyed);
        Assert.False(seq.IsActive);
        Assert.False(done);
        Assert.Equal(errors, Log.ErrorCount);
    }

    [Fact]
    public void ZeroTimeScaleHoldsScaledTweensButNotUnscaledOnes()
    {
        var t = new TestEngine();
        var scaled = t.Add("scaled");
        var real = t.Add("real");
        scaled.MoveXTo(1, 1, Ease.Linear);
        real.MoveXTo(1, 1, Ease.Linear).SetUnscaled();
        // Set before the first frame, so the scaled tween has not moved at all when it is checked
        // for exactly 0.
        t.Engine.Clock.TimeScale = 0;
        t.Frames(30);
        Assert.Equal(0, scaled.X);
        Assert.Equal(0.5f, real.X, 4);
        t.Engine.Clock.TimeScale = 1;
        t.Frames(30);
        Assert.Equal(0.5f, scaled.X, 4);
        Assert.Equal(1, real.X, 4);
    }

    [Fact]
    public void RoutineResumesInTheFrameTheChainEnds()
    {
        var t = new TestEngine();
        var title = t.Add("title");
        long resumedAt = 0;
        var midway = 0f;
        IEnumerable<Wait?> Celebrate()
        {
            yield return title.ScaleTo(1.1f, 0.5f).Then().ScaleTo(1, 0.25f);
            // Records the frame in which the routine wakes, to prove that no extra frame passes
            // between the chain's end and the next line.
            resumedAt = t.Engine.Clock.FrameCount;
            yield return title.MoveXTo(1, 0.01f); // shorter than a frame: one frame
            midway = title.X;
        }
        title.Add<Runner>().StartRoutine(Celebrate());
        t.Frames(30);
        Assert.Equal(1.1f, title.UniformScale, 4);
        // Frame 44 is one short of the chain's 0.75 s, so the routine must still be waiting.
        t.Frames(14);
        Assert.Equal(0, resumedAt);
        t.Frames(1);
        Assert.Equal(45, resumedAt); // 0.75 s = 45 frames after it was made
        Assert.Equal(1, title.UniformScale, 4);
        t.Frames(1);
        Assert.Equal(1, midway);
    }

    [Fact]
    public void PathRunsAtAnEvenSpeedThroughItsPoints()
    {
        var t = new TestEngine();
        var node = t.Add();
        node.MovePath([new Vector2(1, 0), new Vector2(1, 3)], 1, ease: Ease.Linear);
        t.Frames(30); // halfway along 4 units: 1 along x, then 1 up
        // Speed is even over length, not over points: equal time per segment would leave the node
        // at (1, 0) here.
        Assert.Equal(1, node.X, 3);
        Assert.Equal(1, node.Y, 3);
        var curved = t.Add("curved");
        var passed = false;
        curved.MovePath([new Vector2(2, 2), new Vector2(4, 0)], 1, PathType.CatmullRom, Ease.Linear)
            .OnUpdate(() => passed |= Vector2.Distance(curved.Position, new Vector2(2, 2)) < 0.05f);
        t.Frames(60);
        Assert.True(passed);
        Assert.Equal(new Vector2(4, 0), curved.Position);
    }

    [Fact]
    public void ShakeReturnsHomeAndRepeatsWithTheSeed()
    {
        // Each run makes a new engine with the same seed, so both draw the same random sequence
        // from its beginning.
        float[] Run()
        {
            var t = new TestEngine(seed: 7);
            var node = t.Add();
            node.Position = new Vector2(2, 2);
            node.ShakePosition(0.5f, 0.3f, vibrato: 10);
            var xs = new float[30];
            for (var i = 0; i < 30; i++)
            {
                t.Frames(1);
                xs[i] = node.X;
            }
            Assert.Equal(new Vector2(2, 2), node.Position);
            return xs;
        }
        var first = Run();
        // Without a visible shake, two motionless runs would also match and the comparison below
        // would prove nothing.
        Assert.Contains(first, x => Math.Abs(x - 2) > 0.05f);
        Assert.Equal(first, Run());
    }
}
