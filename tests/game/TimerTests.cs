/*
 * Pins when a countdown timer calls its tick and end callbacks, as logs of time and value. Probe
 * owns a harness, a parent node and a timer made under it; a test starts the timer, runs frames,
 * and hides, pauses or restarts it in between. The timer follows real time, steps once a second,
 * and on being shown again subtracts the whole seconds it was hidden.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class TimerTests
{
    /// <summary>A timer on its own object, with what it reported and when, in whole seconds of real time.</summary>
    sealed class Probe : IDisposable
    {
        /// <summary>
        /// Built by the field initialiser, before the constructor body needs Game.Root.
        /// </summary>
        public readonly GameHarness Game = new();
        public readonly List<string> Log = [];
        public readonly Node Parent;
        public readonly TimerController Timer;

        public Probe(bool activeParent = true)
        {
            Parent = new Node("panel", Game.Root);
            // Set before the timer is made, so a test can have the timer created under an object
            // that is already inactive.
            Parent.SetActive(activeParent);
            Timer = GameUtils.CreateTimer(Parent);
        }

        string At => $"{Math.Round(Game.Seconds, 2)}s";

        public void Init(int seconds) => Timer.InitTimer(seconds, t => Log.Add($"{At} tick {t}"), () => Log.Add($"{At} end"), true);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void CountsDownOnceASecondAndEndsAtZero()
    {
        using var p = new Probe();
        p.Init(3);
        p.Game.Run(4);
        Assert.Equal(["0s tick 3", "1s tick 2", "2s tick 1", "3s tick 0", "3s end"], p.Log);
        Assert.Equal("Timer", p.Timer.Name);
    }

    /// <summary>
    /// The first tick reports the start value at once, and the end can come no earlier than a
    /// second later. The count stops at 0, so 0 is reported twice.
    /// </summary>
    [Fact]
    public void ZeroStartTicksZeroThenEndsASecondLater()
    {
        using var p = new Probe();
        p.Init(0);
        p.Game.Run(3);
        Assert.Equal(["0s tick 0", "1s tick 0", "1s end"], p.Log);
    }

    [Fact]
    public void RealTimeCountsWhileGameTimeStandsStill()
    {
        using var p = new Probe();
        p.Game.Engine.Clock.TimeScale = 0;
        p.Init(2);
        p.Game.Run(2);
        Assert.Equal(["0s tick 2", "1s tick 1", "2s tick 0", "2s end"], p.Log);
    }

    /// <summary>
    /// The restart drops the old rhythm: started again at 1.5s, the next tick comes at 2.5s, not at
    /// 2s.
    /// </summary>
    [Fact]
    public void InitOnACountingTimerRestartsIt()
    {
        using var p = new Probe();
        p.Init(10);
        p.Game.Run(1.5);
        p.Init(2);
        p.Game.Run(3);
        Assert.Equal(["0s tick 10", "1s tick 9", "1.5s tick 2", "2.5s tick 1", "3.5s tick 0", "3.5s end"], p.Log);
    }

    /// <summary>
    /// Hidden from 0.5s to 4.2s, which is 3.7s, so 3 whole seconds are taken off: 10 - 3 = 7,
    /// reported at once. The fractions before and during hiding are dropped, and the next tick
    /// comes a full second later.
    /// </summary>
    [Fact]
    public void ReactivationMakesUpTheWholeSecondsMissed()
    {
        using var p = new Probe();
        p.Init(10);
        p.Game.Run(0.5);
        p.Parent.SetActive(false);
        p.Game.Run(3.7);
        p.Parent.SetActive(true);
        p.Game.Run(1);
        Assert.Equal(["0s tick 10", "4.2s tick 7", "5.2s tick 6"], p.Log);
    }

    /// <summary>
    /// The end callback can run more than once: showing an ended timer again reports 0 and ends it
    /// anew a second later, so the callback must bear repeating.
    /// </summary>
    [Fact]
    public void EndedTimerReactivatedEndsAgain()
    {
        using var p = new Probe();
        p.Init(1);
        p.Game.Run(2);
        p.Parent.SetActive(false);
        p.Game.Run(1);
        p.Parent.SetActive(true);
        p.Game.Run(1);
        Assert.Equal(["0s tick 1", "1s tick 0", "1s end", "3s tick 0", "4s tick 0", "4s end"], p.Log);
    }

    [Fact]
    public void TimerMadeOnAnInactiveObjectCountsFromItsStart()
    {
        using var p = new Probe(activeParent: false);
        p.Init(10);
        p.Game.Run(2);
        p.Parent.SetActive(true);
        p.Game.Run(1);
        Assert.Equal(["0s tick 10", "2s tick 8", "3s tick 7"], p.Log);
    }

    /// <summary>
    /// No second is missed in either toggle, as both hide and show of the second one come after the
    /// clock moved. Each showing repeats the value 5 and starts the second afresh, so 4 comes at
    /// 1.5s.
    /// </summary>
    [Fact]
    public void ReactivationWithNoTimeBetweenKeepsCounting()
    {
        using var p = new Probe();
        p.Init(5);
        p.Game.Run(0.5);
        p.Parent.SetActive(false);
        p.Parent.SetActive(true);
        p.Game.Wall.Advance(TimeSpan.FromHours(-1)); // the device clock set back while hidden
        p.Parent.SetActive(false);
        p.Parent.SetActive(true);
        p.Game.Run(1);
        Assert.Equal(["0s tick 5", "0.5s tick 5", "0.5s tick 5", "1.5s tick 4"], p.Log);
    }

    /// <summary>
    /// The 30 paused seconds cost nothing, but resuming steps at once from 9 to 8 without waiting
    /// out the second. A second tick at 31.5s would betray a double start.
    /// </summary>
    [Fact]
    public void PauseLosesNothingAndResumeStepsOnceAtOnce()
    {
        using var p = new Probe();
        p.Init(10);
        p.Game.Run(1.5);
        p.Timer.PauseTimer();
        p.Game.Run(30);
        p.Timer.ResumeTimer();
        p.Timer.ResumeTimer(); // resuming a running timer changes nothing
        p.Game.Run(1);
        Assert.Equal(["0s tick 10", "1s tick 9", "31.5s tick 8", "32.5s tick 7"], p.Log);
    }

    /// <summary>
    /// Showing the object starts the timer again without ResumeTimer. Only the time hidden counts,
    /// from 5s to 7s, not the pause before it: 10 - 2 = 8.
    /// </summary>
    [Fact]
    public void ReactivatingAPausedTimerRestartsIt()
    {
        using var p = new Probe();
        p.Init(10);
        p.Timer.PauseTimer();
        p.Game.Run(5);
        p.Parent.SetActive(false);
        p.Game.Run(2);
        p.Parent.SetActive(true);
        p.Game.Run(1);
        Assert.Equal(["0s tick 10", "7s tick 8", "8s tick 7"], p.Log);
        p.Timer.DestroyTimer();
        Assert.Empty(p.Parent.Children);
    }

    /// <summary>
    /// Prepared this way it reports nothing until resumed, and then begins with the start value 3
    /// instead of stepping down first, as a paused timer does.
    /// </summary>
    [Fact]
    public void ResumeStartsATimerPreparedWithoutStarting()
    {
        using var p = new Probe();
        p.Timer.InitTimer(3, t => p.Log.Add($"tick {t}"), null, isActive: false);
        p.Game.Run(2);
        p.Timer.ResumeTimer();
        p.Game.Run(1);
        Assert.Equal(["tick 3", "tick 2"], p.Log);
    }
}
