using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The after-level queue's steps of the profile: naming, then the avatar, when the player reaches
/// the level that opens names; and the rate-us popup at its own level, once.
/// </summary>
public static class ProfileQueueSteps
{
    const string NameFeature = "change_name";
    const string RatingFeature = "rating";

    /// <summary>Queues the rename popup and, once it closes, the profile popup; after a won level only.</summary>
    public static void AddRenameAndAvatar()
    {
        if (GameUtils.GetRequireLevelFeature(NameFeature) != UserInfo.Level) return;
        if (GameUtils.GetIntPref(RenameController.PREF_CHANGED_NAME) != 0) return;
        ActionQueueAfterGame.Add(() => Open(
            shown => RenameController.OnComplete += shown, shown => RenameController.OnComplete -= shown,
            closed => RenameController.OnClose += closed, closed => RenameController.OnClose -= closed,
            () => MainGameController.Instance!.ShowRename(), OpenAvatar));
    }

    /// <summary>Queues the rate-us popup at its level, when it has never been shown; after a won level only.</summary>
    public static void AddRating()
    {
        if (GameUtils.GetIntPref(RatingController.PREF_SHOW_RATING) != 0 || GameUtils.GetRequireLevelFeature(RatingFeature) != UserInfo.Level) return;
        ActionQueueAfterGame.Add(() => Open(
            shown => RatingController.OnComplete += shown, shown => RatingController.OnComplete -= shown,
            closed => RatingController.OnClose += closed, closed => RatingController.OnClose -= closed,
            () => MainGameController.Instance!.ShowRating(), ActionQueueAfterGame.RunAction));
    }

    static void OpenAvatar() => Open(
        shown => EditAvatar.OnComplete += shown, shown => EditAvatar.OnComplete -= shown,
        closed => EditAvatar.OnClose += closed, closed => EditAvatar.OnClose -= closed,
        () => MainGameController.Instance!.ShowEditAvatar(), ActionQueueAfterGame.RunAction);

    /// <summary>
    /// Opens a popup behind the waiting overlay, which goes when the popup has filled itself; its
    /// close runs <paramref name="next"/>. A popup that fails to open takes its hooks back and lets
    /// the queue go on, so the play button is not held for good.
    /// </summary>
    static void Open(Action<Action> addShown, Action<Action> removeShown, Action<Action> addClosed, Action<Action> removeClosed,
        Action show, Action next)
    {
        LoadingController.Instance?.ShowWaiting(false);
        addShown(HideWaiting);
        addClosed(next);
        try
        {
            show();
        }
        catch (Exception e)
        {
            Log.Exception(e, "opening a popup of the after-level queue");
            removeShown(HideWaiting);
            removeClosed(next);
            HideWaiting();
            next();
        }
    }

    static void HideWaiting() => LoadingController.Instance?.HideWaiting();
}
