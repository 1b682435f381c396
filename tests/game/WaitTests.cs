/*
 * Tests the waits a component can schedule: after a time, on the next frame, at the end of the
 * frame, and once a condition holds. Each test builds its own GameHarness, adds an Owner to a node
 * and steps frames by hand, so frame numbers and elapsed time are exact. The tests then read what
 * the callbacks logged or set, and check that an inactive or null owner schedules nothing.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class WaitTests
{
    sealed class Owner : Component
    {
        public Action? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void EachWaitRunsItsActionAtItsMoment()
    {
        using var game = new GameHarness();
        var owner = new Node("owner", game.Root).Add<Owner>();
        game.Frame();
        var log = new List<string>();
        var open = false;
        owner.OnUpdate = () =>
        {
            // The callback replaces itself first, so the four waits are scheduled once, during
            // frame 2, and later updates only log.
            owner.OnUpdate = () => log.Add($"update {Time.FrameCount}");
            owner.Wait(0.5f, () => log.Add($"wait {Time.FrameCount}"));
            owner.WaitEndFrame(() => log.Add($"next {Time.FrameCount}"));
            owner.WaitEndOfFrame(() => log.Add($"end {Time.FrameCount}"));
            owner.WaitToTrue(() => log.Add($"true {Time.FrameCount}"), () => open);
        };
        game.Frame(); // frame 2
        game.Frame();
        open = true;
        game.Run(0.5);
        // The condition turns true between frames 3 and 4, so its action runs in frame 4, after
        // that frame's update. Take(5) cuts off the updates that follow.
        Assert.Equal(["end 2", "update 3", "next 3", "update 4", "true 4"], log.Take(5));
        // Half a second from frame 2 ends 30 frames later, at 60 frames a second.
        Assert.Contains("wait 32", log);
    }

    [Fact]
    public void ScaledWaitStandsStillAtTimeScaleZero()
    {
        using var game = new GameHarness();
        var owner = new Node("owner", game.Root).Add<Owner>();
        var fired = false;
        game.Engine.Clock.TimeScale = 0;
        owner.Wait(2, () => fired = true);
        game.Run(10);
        Assert.False(fired);
        game.Engine.Clock.TimeScale = 1;
        game.Run(2);
        Assert.True(fired);
    }

    [Fact]
    public void StopIfInactiveSchedulesNothingOnAnInactiveOwner()
    {
        using var game = new GameHarness();
        var node = new Node("owner", game.Root);
        var owner = node.Add<Owner>();
        node.SetActive(false);
        var errors = Log.ErrorCount;
        Assert.Null(owner.Wait(0, () => { }, stopIfInactive: true));
        // The call compiles on a null owner as an extension method; like the inactive owner, it
        // must return null and log no error.
        Assert.Null(((Component?)null).Wait(0, () => { }, stopIfInactive: true));
        Assert.Equal(errors, Log.ErrorCount);

        node.SetActive(true);
        var fired = false;
        owner.Wait(1, () => fired = true, stopIfInactive: true);
        game.Run(0.5);
        node.SetActive(false); // the wait dies with its owner's activity
        node.SetActive(true);
        // Only half a second of the wait was left, so two more seconds would fire it had it
        // survived the reactivation.
        game.Run(2);
        Assert.False(fired);
    }
}
