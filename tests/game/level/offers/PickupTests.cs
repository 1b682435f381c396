/*
 * Pick-ups are planted by hand here: a test sets the flag on a screw, refreshes its marks, taps it
 * and catches the flying node before it lands. The clover is followed to its counter with its
 * trail, the time token to its effect on the countdown. The last test plays no level and asks only
 * for the point through which a token's path bends.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>
/// No level gives a screw a pick-up; a test does, and taps the screw: the clover and the time token
/// fly from its marks to their counters as it lifts.
/// </summary>
public sealed class PickupTests
{
    static Node? Flying(OfferLevel level, string name) => level.Level.Node.Children.FirstOrDefault(n => n.Name == name);

    [Fact]
    public void ACloverFliesFromTheLiftedScrewToTheCloverCounter() => FreshGame.Run(static () =>
    {
        using var level = new OfferLevel(5, "offers");
        Assert.All(level.Level.listScrew, s => Assert.False(s.HaveClover || s.HaveTime));
        var screw = level.Level.listScrew[4];
        screw.HaveClover = true;
        screw.RefreshPickups();
        Assert.True(screw.GetTransformClover().ActiveSelf);
        var counter = level.View.TransformCloverTarget;
        Assert.False(counter.ActiveInHierarchy);

        // A wait shorter than the usual 0.5 seconds, so that the clover is still in the air when
        // it is looked for.
        level.Tap(4, after: 0.15);
        var clover = Flying(level, "Clover");
        Assert.NotNull(clover);
        Assert.False(screw.GetTransformClover().ActiveSelf);
        Assert.True(counter.ActiveInHierarchy);
        var from = clover.WorldPosition;
        var seconds = 0.05 * Vector2.Distance(from, counter.WorldPosition);
        var puffs = 0;
        for (var frame = 0; frame < 120 && !clover.IsDestroyed; frame++)
        {
            level.Game.Game.Frame();
            // Keeps the most puffs present in one frame, not the sum over the flight.
            puffs = Math.Max(puffs, level.View.Node.Children.Count(n => n.Name == "PickupTrail"));
        }
        Assert.True(clover.IsDestroyed);
        // One puff is expected every five frames at 60 a second, less one for rounding: 8 units
        // give 0.4 seconds, 4.8 puffs, cut to 4, so at least 3.
        Assert.True(puffs >= (int)(seconds * 60 / 5) - 1, $"{puffs} puffs of trail in a flight of {seconds:0.00} s");
        Assert.Equal("0", level.View.txtClover.Text);
        Assert.Equal("CloverCollect", level.View.animatorClover.CurrentState);
    });

    [Theory]
    [InlineData(42, "timed", 0, true)]
    [InlineData(5, "offers", 4, false)]
    public void ATimeTokenAddsThirtySecondsToARunningCountdownOnly(int levelNumber, string fixture, int tapped, bool timed) =>
        FreshGame.Run(static (int levelNumber, string fixture, int tapped, bool timed) =>
        {
            using var level = new OfferLevel(levelNumber, fixture);
            var screw = level.Level.listScrew[tapped];
            screw.HaveTime = true;
            screw.RefreshPickups();
            var before = level.View.GetCurrentTime();
            level.Tap(tapped, after: 0.15);
            var token = Flying(level, "Time");
            Assert.NotNull(token);
            level.RunUntil(() => token.IsDestroyed, 2);
            if (timed)
            {
                // The fixture's 40 seconds and the token's 30.
                Assert.Equal(70, level.View.MaxTime);
                // The countdown runs on during the tap and the flight, hence up to two seconds
                // less than the full thirty.
                Assert.InRange(level.View.GetCurrentTime(), before + 28, before + 30);
            }
            // A level without a countdown is not given one.
            else Assert.Null(level.View.timerController);
        }, levelNumber, fixture, tapped, timed);

    /// <summary>A time token from the board's middle swings wide to a fixed side; from a side it bends towards the other.</summary>
    [Theory]
    [InlineData(0.5f, -2.5f, -2.5f)]
    [InlineData(-1f, 2.5f, 2.5f)]
    [InlineData(1f, -2.5f, -2.5f)]
    [InlineData(2f, 1.0f, 1.6f)]
    [InlineData(-2f, 1.4f, 2.0f)]
    public void ATimeTokensWayBends(float startX, float low, float high)
    {
        using var game = new GameHarness();
        // Asked repeatedly, since from a side any X within the range will do.
        for (var i = 0; i < 20; i++)
        {
            var bend = GameManager.findMiddlePointTime(new Vector2(startX, 0), new Vector2(3, 8));
            Assert.InRange(bend.X, low, high);
            // Halfway between the heights 0 and 8.
            Assert.Equal(4f, bend.Y);
        }
    }
}
