/*
 * Plays one ball of pinball by script and checks the printed numbers against one another, so the
 * test holds for different numbers of hits and different holes. The script's prints are read back
 * by position, so adding, removing or moving one means changing the unpacking too.
 */
using System.Globalization;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>The pinball table played through the real game with the pointer, as a mouse plays it.</summary>
public sealed class PinBallTests
{
    [Fact]
    public void ADragOnThePlungerLaunchesABallThatPaysHitsTimesBallsTimesDoublingTimesHole()
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try
        {
            runner.Run(Script.Parse("""
                pref level 15
                pref pinball_guide 1
                pref user_resource {"spacetrip_ball":5}
                start
                settle
                tap HomeController.btnSpaceTrip
                wait 0.5
                until PinBallController.CanPlay True
                until PinBallController.CheckLockTrigger.IsReadyToLaunch True
                # Pressed on the rocket, pulled 90 units down, let go.
                drag PinBallController.TransPull 0 -90
                until PinBallController.IsPlaying True
                print PinBallController.multiBall
                print PinBallController.valueMulti
                print UserInfo.SpaceTripBall
                until PinBallController.IsPlaying False
                print PinBallController.lightning
                print PinBallController.txtLightning.Text
                print pref.pin_ball_lightning
                """));
        }
        finally { runner.Session?.Dispose(); }
        // int.Parse with only a culture takes plain whole numbers, so the label's text must carry
        // no separators or other words.
        var printed = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var (balls, doubling, left, hits, payout, stored) = (printed[0], printed[1], printed[2], printed[3], printed[4], printed[5]);
        // Five balls stocked less the one launched leaves 4.
        Assert.Equal((1, 1, 4), (balls, doubling, left));
        // At least one hit also keeps the divisor below from being zero.
        Assert.InRange(hits, 1, 10);
        // What the ball paid, over what the table counted, is the value of one of the holes.
        Assert.Equal(0, payout % (hits * balls * doubling));
        // With 4 hits, a payout of 12 gives 3 and passes, while 20 gives 5 and fails. The
        // remainder check comes first because 13 / 4 would also round down to 3.
        Assert.Contains(payout / (hits * balls * doubling), new[] { 1, 2, 3, 10 });
        Assert.Equal(payout, stored);
    }
}
