/*
 * Opens the rate-us popup through the hub, taps star slots by position and reads the result from
 * the lit star nodes, the recorded analytics events and the OnClose count. One test leaves by the
 * rate button and the other by the close button, since the two report different events.
 */
namespace Quorvandel.Game.Tests;

/// <summary>The rate-us popup: its stars, and what rating or closing reports.</summary>
public sealed class RatingTests
{
    static int Lit(RatingController r) => r.imagesStars.Count(s => s.Node.ActiveSelf);

    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(5, true, 1)]
    [InlineData(4, true, 0)]
    public void RatingReportsTheStarsAndOnlyFiveAskForAReview(int stars, bool allowReview, int reviews) =>
        FreshGame.Run(static (int stars, bool allowReview, int reviews) =>
        {
            using var p = new ProfileGame();
            GameStatic.AllowIAR = allowReview;
            var closed = 0;
            RatingController.OnClose += () => closed++;
            p.Hub.ShowRating();
            var rating = p.Hub.Node.Find<RatingController>()!;
            p.Game.Game.Run(0.5);
            // The popup opens with five stars lit, so that case needs no tap; four stars means
            // tapping the slot at index 3.
            if (stars < 5) p.Game.Tap(rating.imagesStars[stars - 1].Node.Parent!);
            Assert.Equal(stars, Lit(rating));
            p.Game.Tap(rating.btnRate.Node);
            Assert.Equal([("star", (object)(long)stars)], Assert.Single(p.Events.Of("rating_success")));
            // Rating also closes the popup and raises OnClose once, yet it must not be logged as
            // close_pop_up.
            Assert.Equal((reviews, 0, 1, false), (p.Events.Of("call_inappreview").Count, p.Events.Of("close_pop_up").Count, closed, rating.Node.ActiveSelf));
        }, stars, allowReview, reviews);

    [Fact]
    public void EveryOpeningLightsFiveStarsAndAClosingRatesNothing() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame();
        p.Hub.ShowRating();
        Assert.Equal(1, GameUtils.GetIntPref(RatingController.PREF_SHOW_RATING));
        var rating = p.Hub.Node.Find<RatingController>()!;
        p.Game.Game.Run(0.5);
        // A tap anywhere on the third slot: three stars pop, two go out.
        p.Game.Tap(rating.imagesStars[2].Node.Parent!);
        Assert.Equal(3, Lit(rating));
        p.Game.Game.Run(0.05);
        // Checked 0.05 s after the tap, while the pop still has the star enlarged.
        Assert.True(rating.imagesStars[0].Node.UniformScale > 1.01f);
        p.Game.Tap(rating.btnClose.Node);
        Assert.Equal((1, 0), (p.Events.Of("close_pop_up").Count, p.Events.Of("rating_success").Count));
        // Closing puts the stars out, so the five lit below must come from the new opening.
        Assert.Equal(0, Lit(rating));

        p.Hub.ShowRating();
        Assert.Equal(5, Lit(rating));
        Assert.Equal(2, p.Events.Of("view_pop_up").Count);
    });
}
