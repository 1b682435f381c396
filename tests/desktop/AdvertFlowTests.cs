using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Desktop.Tests;

/// <summary>The game's advertising service over the desktop's own cards, as the window runs them.</summary>
[Collection("wired game")]
public sealed class AdvertFlowTests : IDisposable
{
    readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("quorvandel-adverts-");

    public void Dispose() => temp.Delete(recursive: true);

    /// <summary>How a rewarded card ends, and which of the feature's two continuations runs.</summary>
    [Theory]
    [InlineData(AdvertOutcome.Watch, "earned")]
    [InlineData(AdvertOutcome.Skip, "none")]
    [InlineData(AdvertOutcome.Fail, "none")]
    [InlineData(AdvertOutcome.None, "none")]
    public void ARewardedAdvertEndsInOneCallbackAndTheLevelTimerLosesNoTimeToIt(AdvertOutcome outcome, string heard)
    {
        var wall = new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));
        var engine = new Engine(wall, 1);
        var options = new DesktopOptions(Path.Combine(temp.FullName, outcome.ToString()));
        GameWiring.OpenStore(engine, options);
        GameWiring.Boot(engine, options);
        var adverts = (DesktopAdverts)OutsideServices.For(engine).Advertising!;
        // As a host steps the game: frames, or the card over it while one shows.
        void Run(double seconds)
        {
            for (var i = (int)(seconds * 60); i > 0; i--)
            {
                wall.Advance(TimeSpan.FromSeconds(1 / 60.0));
                if (engine.Cover != null) engine.CoverFrame();
                else engine.Frame();
            }
        }

        try
        {
            Run(6);
            adverts.ScriptedOutcome = outcome;
            AdsController.Instance!.InitializeRewardedAds();
            Run(0.5);
            var timer = GameUtils.CreateTimer(MainGameController.Instance!);
            timer.InitTimer(60, null, null);
            Run(2);
            var before = (timer.CurrentTime, wall.GetUtcNow());
            var calls = new List<string>();
            AdsController.Instance.ProcessShowRewardVideo(() => calls.Add("earned"), () => calls.Add("none"), "ads_more_time");
            Run(8);

            Assert.Equal([heard], calls);
            Assert.Null(engine.Cover);
            Assert.False(LoadingController.Instance!.IsWaiting);
            // Eight seconds of the wall clock went by; the timer counted only the frames that ran.
            var shown = outcome is AdvertOutcome.Watch ? 5 : outcome is AdvertOutcome.Skip ? 1 : 0;
            Assert.Equal(8, (wall.GetUtcNow() - before.Item2).TotalSeconds, 1);
            Assert.InRange(before.CurrentTime - timer.CurrentTime, 8 - shown - 1, 8 - shown + 1);
        }
        finally
        {
            engine.RequestQuit();
            engine.Shutdown();
        }
    }
}
