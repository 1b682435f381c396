/*
 * Pins down when components get their lifecycle calls, when routines resume and when a scene's
 * nodes wake. Each test builds its own Engine, hangs nodes under the persistent root or a
 * registered scene, and steps time by calling Frame. Nothing moves between those calls, so results
 * can be tied to exact frame counts. Probe serves both as a recorder of calls and as an owner for
 * routines.
 */
namespace Quorvandel.Platform.Tests;

public sealed class LifecycleTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// The waits below rely on each Frame advancing the clock by 1/60 s: 30 frames make 0.5 s and
    /// 120 make 2 s.
    /// </summary>
    static Engine NewEngine() => new(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);

    [Fact]
    public void ComponentHearsItsLifeInOrder()
    {
        var engine = NewEngine();
        var root = engine.Scenes.Persistent.Root;
        var node = new Node("probe");
        var probe = node.Add<Probe>();
        Assert.Empty(probe.Calls); // detached: not live yet
        node.SetParent(root);
        engine.Frame();
        node.SetActive(false);
        node.SetActive(true);
        engine.Frame();
        node.Destroy();
        // Awake and start come once, so the second activation brings only enable and update.
        // Destroying an active node disables it first.
        Assert.Equal(["awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], probe.Calls);
    }

    [Fact]
    public void ActiveOnlyWhileEveryAncestorIs()
    {
        var engine = NewEngine();
        var parent = new Node("parent", engine.Scenes.Persistent.Root);
        var child = new Node("child", parent);
        var probe = child.Add<Probe>();
        parent.SetActive(false);
        Assert.False(probe.IsActiveAndEnabled);
        // With the child's own flag off, switching the parent back on is not enough. Both flags
        // must be on, whichever changes last.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.False(probe.IsActiveAndEnabled);
        child.SetActive(true);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void WaitDiesWithItsOwnersActivity()
    {
        var engine = NewEngine();
        var node = new Node("owner", engine.Scenes.Persistent.Root);
        var probe = node.Add<Probe>();
        var ran = 0;
        IEnumerable<Wait?> Steps()
        {
            yield return Wait.Seconds(0.5);
            ran++;
        }
        probe.StartRoutine(Steps());
        // Ten frames use up a third of the wait before the node goes inactive.
        for (var i = 0; i < 10; i++) engine.Frame();
        node.SetActive(false);
        for (var i = 0; i < 60; i++) engine.Frame();
        Assert.Equal(0, ran);
        node.SetActive(true);
        // A fresh routine has to wait its full 30 frames. Had the old one merely paused, its
        // remaining 20 frames would run out within the next 29 and ran would no longer be 0.
        probe.StartRoutine(Steps());
        for (var i = 0; i < 29; i++) engine.Frame();
        Assert.Equal(0, ran);
        engine.Frame();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void ScaledWaitStandsStillAtTimeScaleZero()
    {
        var engine = NewEngine();
        var probe = new Node("owner", engine.Scenes.Persistent.Root).Add<Probe>();
        var done = false;
        IEnumerable<Wait?> Steps()
        {
            yield return Wait.Seconds(2);
            done = true;
        }
        engine.Clock.TimeScale = 0;
        probe.StartRoutine(Steps());
        // Ten seconds' worth of frames, five times the wait, yet none of it counts at scale zero.
        // The full 120 frames are still needed afterwards.
        for (var i = 0; i < 600; i++) engine.Frame();
        Assert.False(done);
        engine.Clock.TimeScale = 1;
        for (var i = 0; i < 120; i++) engine.Frame();
        Assert.True(done);
    }

    [Fact]
    public void NextFrameMeansTheNextFrame()
    {
        var engine = NewEngine();
        var probe = new Node("owner", engine.Scenes.Persistent.Root).Add<Probe>();
        var frames = new List<long>();
        IEnumerable<Wait?> Steps()
        {
            frames.Add(engine.Clock.FrameCount);
            yield return null;
            frames.Add(engine.Clock.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(engine.Clock.FrameCount);
        }
        engine.Frame();
        // The first step runs inside StartRoutine, while the frame count is still 1. Yielding null
        // and yielding Wait.NextFrame then each resume one frame later, at 2 and 3.
        probe.StartRoutine(Steps());
        for (var i = 0; i < 5; i++) engine.Frame();
        Assert.Equal([1L, 2L, 3L], frames);
    }

    [Fact]
    public void SceneBuiltWholeBeforeAnythingWakes()
    {
        var engine = NewEngine();
        // Starts at a value no child count can have, so the test also fails if Awake is never
        // called.
        var seen = -1;
        engine.Scenes.Register("Test", scene =>
        {
            var a = new Node("a", scene.Root);
            // Added before "b" exists, yet it must see two children: Awake has to wait until the
            // whole builder has returned.
            a.Add(new Callback(() => seen = scene.Root.Children.Count));
            _ = new Node("b", scene.Root);
        });
        var load = engine.Scenes.Load("Test");
        while (!load.IsDone) engine.Frame();
        Assert.Equal(2, seen);
        Assert.True(engine.Scenes.IsLoaded("Test"));
    }

    sealed class Callback(Action onAwake) : Component
    {
        protected internal override void Awake() => onAwake();
    }
}
