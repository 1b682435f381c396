/*
 * Drives DesktopAdverts through AdvertFixture, which supplies the wall clock, the engine and the
 * list of events heard. The card tests load a format, take a step so that the load is reported,
 * show it, and then let a scripted outcome run the card or play it by taps. While a card is the
 * engine's Cover, steps move the wall clock without running game frames, so its duration is
 * counted in steps of 1/60 s. The banner is watched through its own object instead.
 */
using Quorvandel.Platform;

namespace Quorvandel.Services.Tests;

/// <summary>The game's own advert cards: what the game hears of each, when, and how they hold the game still.</summary>
public sealed class DesktopAdvertsTests
{
    const string Inter = "INTER";
    const string Reward = "REWARDED";

    /// <summary>
    /// A row holds the format, the scripted outcome, the events that must follow Started in this
    /// order, and the seconds the card stays up. Zero seconds marks a row where no card appears.
    /// For a rewarded advert, Skip differs from Watch by the missing RewardReceived.
    /// </summary>
    public static TheoryData<AdFormat, AdvertOutcome, string[], double> Outcomes => new()
    {
        { AdFormat.Interstitial, AdvertOutcome.Watch, [$"Loaded {Inter}", $"Displayed {Inter}", $"RevenuePaid {Inter}", $"Hidden {Inter}"], 2 },
        { AdFormat.Interstitial, AdvertOutcome.Skip, [$"Loaded {Inter}", $"Displayed {Inter}", $"RevenuePaid {Inter}", $"Hidden {Inter}"], 1 },
        { AdFormat.Interstitial, AdvertOutcome.Fail, [$"Loaded {Inter}", $"DisplayFailed {Inter} the advert could not be shown"], 0 },
        { AdFormat.Interstitial, AdvertOutcome.None, [$"LoadFailed {Inter} no fill", $"DisplayFailed {Inter} not ready"], 0 },
        { AdFormat.Rewarded, AdvertOutcome.Watch, [$"Loaded {Reward}", $"Displayed {Reward}", $"RevenuePaid {Reward}", $"RewardReceived {Reward}", $"Hidden {Reward}"], 5 },
        { AdFormat.Rewarded, AdvertOutcome.Skip, [$"Loaded {Reward}", $"Displayed {Reward}", $"RevenuePaid {Reward}", $"Hidden {Reward}"], 1 },
        { AdFormat.Rewarded, AdvertOutcome.Fail, [$"Loaded {Reward}", $"DisplayFailed {Reward} the advert could not be shown"], 0 },
        { AdFormat.Rewarded, AdvertOutcome.None, [$"LoadFailed {Reward} no fill", $"DisplayFailed {Reward} not ready"], 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachOutcomeTellsItsEventsOnceInOrderAndHoldsTheGameStillForTheCardsTime(
        AdFormat format, AdvertOutcome outcome, string[] expected, double seconds)
    {
        var f = new AdvertFixture(outcome);
        f.Adverts.Initialize();
        f.Load(format);
        // Nothing is heard inside the calls themselves: Started and the result of the load arrive
        // in a later step.
        Assert.Empty(f.Events);
        Assert.False(f.IsReady(format));
        f.Step();
        Assert.Equal(outcome != AdvertOutcome.None, f.IsReady(format));

        f.Show(format);
        // Rows of zero seconds expect neither a card nor paused sound, so the same checks serve
        // Fail and None.
        Assert.Equal(seconds > 0, f.Engine.Cover is AdvertScreen);
        Assert.Equal(seconds > 0, f.Engine.Audio.Paused);
        var (frames, gameTime, wall) = (f.Engine.Clock.FrameCount, f.Engine.Clock.Time, f.Wall.GetUtcNow());
        var covered = f.RunWhileCovered();

        // The card's time passes on the wall clock alone: the game ran not one frame under it.
        Assert.Equal(seconds * 60, covered);
        Assert.Equal((frames, gameTime), (f.Engine.Clock.FrameCount, f.Engine.Clock.Time));
        // A step is 166666 whole ticks, so 300 steps come to 4.99998 s; the tolerance takes up the
        // difference.
        Assert.Equal(seconds, (f.Wall.GetUtcNow() - wall).TotalSeconds, 0.001);
        Assert.Null(f.Engine.Cover);
        Assert.False(f.Engine.Audio.Paused);
        // Inactive nodes are searched too, so a card that was merely switched off would still be
        // found.
        Assert.Null(f.Engine.Scenes.Persistent.Root.Find<AdvertScreen>(includeInactive: true));

        f.Run(1);
        Assert.Equal(["Started", .. expected], f.Events);
        Assert.All(f.Infos, info => Assert.Equal(AdvertFixture.Unit, info.AdUnitIdentifier));
        // Showing uses the advert up, and the second just run has not loaded another.
        Assert.False(f.IsReady(format));
    }

    [Fact]
    public void AnInterstitialCanOnlyBeClosedOnceItsCountdownEndsAndItsCallToActionOnlyClicks()
    {
        // With no outcome scripted, the taps below decide how the card ends.
        var f = new AdvertFixture();
        f.Load(AdFormat.Interstitial);
        f.Step();
        f.Show(AdFormat.Interstitial);
        var screen = Assert.IsType<AdvertScreen>(f.Engine.Cover);
        var closeSpot = screen.btnClose.Node;

        f.Run(0.5);
        f.Tap(closeSpot);
        f.Tap(screen.btnAction.Node);
        // 30 steps, two taps of 2 steps each and these 78 make 112 steps, about 1.87 s, so the
        // close button must still be hidden. The tap on its place ends at 1.9 s, and the later 0.2
        // s brings the card to 126 steps, or 2.1 s.
        f.Run(1.3);
        Assert.False(closeSpot.ActiveInHierarchy);
        f.Tap(closeSpot);
        Assert.Same(screen, f.Engine.Cover);

        // Past 2 s the button is up, and a tap on it ends the card.
        f.Run(0.2);
        Assert.True(closeSpot.ActiveInHierarchy);
        Assert.Same(screen, f.Engine.Cover);
        f.Tap(closeSpot);
        Assert.Null(f.Engine.Cover);
        f.Step();
        // The early taps on the close button's place leave no event. Started is absent because
        // Initialize was not called.
        Assert.Equal([$"Loaded {Inter}", $"Displayed {Inter}", $"RevenuePaid {Inter}", $"Clicked {Inter}", $"Hidden {Inter}"], f.Events);
        // The first entry comes from Loaded, before Show has named a placement, so it is skipped.
        Assert.All(f.Infos.Skip(1), info => Assert.Equal(AdvertFixture.Placement, info.Placement));
    }

    [Theory]
    [InlineData(3.0, false)]
    [InlineData(7.0, true)]
    public void ARewardedCardCanBeClosedAtAnyTimeAndPaysOnlyWhenItRanItsFiveSeconds(double closeAt, bool rewarded)
    {
        var f = new AdvertFixture();
        f.Load(AdFormat.Rewarded);
        f.Step();
        f.Show(AdFormat.Rewarded);
        var screen = Assert.IsType<AdvertScreen>(f.Engine.Cover);

        f.Run(closeAt);
        // An earned card waits for the player to close it.
        Assert.Same(screen, f.Engine.Cover);
        Assert.Equal(rewarded, screen.Earned);
        f.Tap(screen.btnClose.Node);
        Assert.Null(f.Engine.Cover);
        f.Step();
        // The reward must be heard before Hidden, and closing at 3 s, short of the five, gives
        // Hidden alone.
        string[] ending = rewarded ? [$"RewardReceived {Reward}", $"Hidden {Reward}"] : [$"Hidden {Reward}"];
        Assert.Equal([$"Loaded {Reward}", $"Displayed {Reward}", $"RevenuePaid {Reward}", .. ending], f.Events);
    }

    [Fact]
    public void ABannerShowsOnRequestPaysForEveryCardItShowsAndATapOnItIsAClick()
    {
        var f = new AdvertFixture();
        f.Adverts.CreateBanner(AdvertFixture.Unit, BannerPosition.BottomCenter, new Color(0, 0, 0, 0), "default_placement");
        f.Adverts.ShowBanner(AdvertFixture.Unit);
        var banner = f.Adverts.Banner(AdvertFixture.Unit)!;
        Assert.False(banner.IsShowing);
        f.Run(1);
        Assert.True(banner.IsShowing);
        Assert.Equal(["Loaded BANNER", "RevenuePaid BANNER"], f.Events);

        // The strip spans the bottom of the view, 110 units of its 1600 tall.
        var strip = banner.btnBanner.Node;
        Assert.Equal(-View.WorldHeight / 2, strip.LocalToWorld(strip.LocalRect.Min).Y, 1e-3f);
        // Height is in interface units, so it is divided by UiPerWorld before it is compared with
        // a world height.
        Assert.Equal(-View.WorldHeight / 2 + AdvertBanner.Height / View.UiPerWorld, strip.LocalToWorld(strip.LocalRect.Max).Y, 1e-3f);

        f.Tap(strip);
        var first = banner.Card;
        // One turn brings the next card and the second RevenuePaid. After HideBanner, the time of
        // two more turns must add no further payment.
        f.Run(AdvertBanner.TurnSeconds);
        Assert.NotEqual(first, banner.Card);
        f.Adverts.HideBanner(AdvertFixture.Unit);
        f.Run(AdvertBanner.TurnSeconds * 2);
        Assert.False(strip.ActiveInHierarchy);
        Assert.Equal(["Loaded BANNER", "RevenuePaid BANNER", "Clicked BANNER", "RevenuePaid BANNER"], f.Events);
        Assert.All(f.Infos.Skip(1), info => Assert.Equal("default_placement", info.Placement));

        var empty = new AdvertFixture(AdvertOutcome.None);
        empty.Adverts.CreateBanner(AdvertFixture.Unit, BannerPosition.BottomCenter, new Color(0, 0, 0, 0), "default_placement");
        empty.Adverts.ShowBanner(AdvertFixture.Unit);
        empty.Run(1);
        Assert.False(empty.Adverts.Banner(AdvertFixture.Unit)!.IsShowing);
        Assert.Equal(["LoadFailed BANNER no fill"], empty.Events);
    }

    [Fact]
    public void EveryCardDrawsInEachFormatWithItsOwnPicturesAndTexts()
    {
        // The count is shared by the whole process, so the test compares it with its value at the
        // start and not with zero.
        var errors = Log.ErrorCount;
        var cards = AdvertCards.Load();
        Assert.InRange(cards.Count, 6, 12);
        Assert.Equal(cards.Count, cards.Select(c => c.Id).Distinct().Count());
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
        {
            // One fixture serves all the cards of a format, because the test relies on successive
            // loads showing them in the order of the list.
            var f = new AdvertFixture(AdvertOutcome.Watch);
            foreach (var card in cards)
            {
                f.Load(format);
                f.Step();
                f.Show(format);
                // Half a second is well short of the 2 s or 5 s a watched card lasts, so it is
                // still up when its labels are read and it is rendered.
                f.Run(0.5);
                Assert.Contains(card.Headline, Labels(f.Engine));
                Assert.NotEmpty(Renderer.RenderPng(f.Engine));
                f.RunWhileCovered();
            }
        }
        Assert.Equal(errors, Log.ErrorCount);
    }

    static IEnumerable<string> Labels(Engine engine) => engine.Scenes.Persistent.Root.FindAll<Label>().Select(l => l.Text);
}
