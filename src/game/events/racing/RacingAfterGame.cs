/*
 * Decides what the race adds after a level and makes sure the after-game queue goes on: at once
 * when nothing is due, otherwise when the banner or race screen raises its close event.
 */
namespace Quorvandel.Game;

/// <summary>The after-level queue's race step: the invitation on the win that opens racing, or the race screen when a result is due.</summary>
public static class RacingAfterGame
{
    const string FeatureKey = "racing";

    public static void checkAutoRacing()
    {
        var loading = LoadingController.Instance;
        // Equality, not a minimum: with a required level of 20, a player at 21 falls through to
        // the result check.
        if (RacingHelper.Status() == RacingHelper.RacingStatus.Open && GameUtils.GetRequireLevelFeature(FeatureKey) == UserInfo.Level)
        {
            loading?.ShowWaiting(false);
            // Subscribed before the opening call, since the banner raises OnComplete while it is
            // being shown.
            RacingBanner.OnComplete += HideWaiting;
            RacingBanner.OnClose += ActionQueueAfterGame.RunAction;
            RacingHelper.CheckLogicOpen(false);
        }
        else if (RacingHelper.IsHaveResultRacing())
        {
            MainGameController.HideInfoUser();
            loading?.ShowWaiting(false);
            RacingController.OnComplete += HideWaiting;
            RacingController.OnClose += MainGameController.ShowInfoUser;
            RacingController.OnClose += ActionQueueAfterGame.RunAction;
            RacingHelper.CheckLogicOpen(false);
        }
        else ActionQueueAfterGame.RunAction();
    }

    static void HideWaiting() => LoadingController.Instance?.HideWaiting();
}
