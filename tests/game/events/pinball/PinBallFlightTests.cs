using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>A thousand balls launched on the real table, pulled with the mouse evenly over the plunger's whole range.</summary>
public sealed class PinBallFlightTests(ITestOutputHelper output)
{
    const int Launches = 1000;

    // The table's walls, in world units.
    const float Left = -3.1f, Right = 3.1f, Bottom = -5.0f, Top = 4.4f;

    /// <summary>Each ball lands within 30 s and never leaves the walls; every hole takes some, the x10 hole between 3% and 12%.</summary>
    [Fact]
    public void EveryBallLandsOnTheTableAndEveryHoleIsReached()
    {
        var report = new string[1];
        FreshGame.Run(static (string[] report) => Fly(report), (object)report);
        output.WriteLine(report[0]);
    }

    static void Fly(string[] report)
    {
        var started = Perf.Timestamp;
        var (game, _) = PinBallTable.Home();
        using var _g = game;
        UserInfo.AddSpaceTripBall(Launches + 1, null, null, GameEnums.IdSource.Passive);
        // No quests: the lightning piles up, and no reward popup comes between the balls.
        PinBallHelper.ConfigPinBall = null;
        var screen = PinBallTable.Open(game);
        var holes = new int[7];
        var landed = -1;
        PinBallDestination.BallRunEnd += index => landed = landed < 0 ? index : landed;
        var (longest, outside, lost) = (0.0, 0, 0);
        for (var i = 0; i < Launches; i++)
        {
            landed = -1;
            PinBallTable.Pull(game, 0.1f + 1.2f * (i + 0.5f) / Launches);
            var start = game.Game.Seconds;
            game.RunUntil(() => screen.IsPlaying, 1);
            var away = false;
            while (screen.IsPlaying && game.Game.Seconds - start < 30)
            {
                game.Game.Frame();
                var at = screen.ballRigidbody.Position;
                away |= at.X < Left || at.X > Right || at.Y < Bottom || at.Y > Top;
            }
            longest = Math.Max(longest, game.Game.Seconds - start);
            if (landed < 0) lost++;
            else holes[landed]++;
            if (away) outside++;
            PinBallTable.WaitReady(game);
        }
        Assert.Equal((0, 0), (lost, outside));
        Assert.InRange(longest, 0, 30);
        Assert.All(holes, count => Assert.True(count > 0));
        Assert.InRange(holes[3] / (double)Launches, 0.03, 0.12);
        report[0] = $"holes {string.Join(", ", holes.Select(h => $"{h * 100.0 / Launches:0.0}%"))}; longest flight {longest:0.0} s; " +
            $"took {Perf.MillisecondsSince(started) / 1000:0.0} s";
    }
}
