/*
 * Runs ActionQueueAfterGame in a live game and counts OnAllComplete to tell whether a popup is
 * still holding the queue. A win at level 12 brings the rename popup, submitting it brings the
 * avatar popup, and closing that one lets the count move. The rating cases store the shown flag
 * before the queue runs, then expect either an open popup and no completion, or completion with no
 * tap needed.
 */
namespace Quorvandel.Game.Tests;

/// <summary>The after-level queue's profile steps: naming then the avatar at the naming level, the rate-us popup at its own.</summary>
public sealed class ProfileQueueTests
{
    [Fact]
    public void ReachingTheNamingLevelOpensTheRenameThenTheProfileThenGoesOn() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame(12);
        var ends = 0;
        ActionQueueAfterGame.OnAllComplete += () => ends++;
        ActionQueueAfterGame.HandleActionAfterGame(0, 0, isWin: true, isGoldAds: false);
        // This lookup leaves inactive nodes out, unlike p.Rename, so a result means the popup has
        // actually opened.
        p.Game.RunUntil(() => p.Hub.Node.Find<RenameController>() != null, 5);
        p.Game.Game.Run(0.5);
        Assert.False(LoadingController.Instance!.IsWaiting);
        p.Type("Nguyễn Thị Ánh");
        p.Game.Tap(p.Rename.btnSubmit.Node);
        p.Game.RunUntil(() => p.Hub.Node.Find<EditAvatar>() != null, 5);
        Assert.Equal(0, ends);
        p.Game.Game.Run(0.5);
        p.Game.Tap(p.Profile.btnClose.Node);
        p.Game.Game.Run(0.2);
        Assert.Equal(1, ends);
        Assert.False(LoadingController.Instance!.IsWaiting);

        // Named once, the step is not offered again.
        ActionQueueAfterGame.HandleActionAfterGame(0, 0, isWin: true, isGoldAds: false);
        p.Game.Game.Run(0.5);
        // The count goes from 1 to 2 with no tap, which shows that the second pass was held by
        // nothing.
        Assert.Equal((2, false), (ends, p.Rename.Node.ActiveSelf));
    });

    /// <param name="shown">The stored flag that the rate-us popup has been shown.</param>
    [Theory]
    [InlineData(22, true, 0, true)]
    [InlineData(22, false, 0, false)]
    [InlineData(22, true, 1, false)]
    [InlineData(23, true, 0, false)]
    public void TheRatingIsOfferedOnceAfterAWinAtItsLevel(int level, bool win, int shown, bool offered) =>
        FreshGame.Run(static (int level, bool win, int shown, bool offered) =>
        {
            using var p = new ProfileGame(level);
            GameUtils.SaveDataPref(RatingController.PREF_SHOW_RATING, shown);
            var ends = 0;
            ActionQueueAfterGame.OnAllComplete += () => ends++;
            ActionQueueAfterGame.HandleActionAfterGame(0, 0, win, isGoldAds: false);
            p.Game.Game.Run(0.5);
            var rating = p.Hub.Node.Find<RatingController>();
            Assert.Equal(offered, rating is { Node.ActiveSelf: true });
            // An offered popup keeps the queue waiting, so the count stays 0 until the close tap
            // below; otherwise the queue has already run through.
            Assert.Equal(offered ? 0 : 1, ends);
            if (!offered) return;
            p.Game.Tap(rating!.btnClose.Node);
            Assert.Equal(1, ends);
        }, level, win, shown, offered);
}
