namespace Quorvandel.Game;

/// <summary>Home's own steps of what follows a level: the decoration lesson after the first level at home, and the icons opened by a win.</summary>
public static class HomeAfterLevelSteps
{
    /// <summary>
    /// The win that brings the player home for the first time opens the decoration panel with the
    /// hand on its spend button; the queue goes on at once and leaves the lesson to the player.
    /// </summary>
    public static void QueueDecorTutorial(bool isWin)
    {
        if (!isWin || UserInfo.Level != GameStatic.LEVEL_PLAY_CONTINUOUS + 1) return;
        ActionQueueAfterGame.Add(() => MainGameController.Instance!.WaitToTrue(() =>
        {
            HomeController.Current!.ForceShowUpgrade();
            TutorialController.StepHoldButtonUpgrade();
            ActionQueueAfterGame.RunAction();
        }, () => HomeController.Current != null));
    }

    /// <summary>After a win, home's icons open or stay locked for the new level before the next step.</summary>
    public static void QueueUnlockNotice(bool isWin)
    {
        if (!isWin) return;
        ActionQueueAfterGame.Add(() =>
        {
            LoadingController.Instance?.ShowWaiting(false);
            void next()
            {
                LoadingController.Instance?.HideWaiting();
                ActionQueueAfterGame.RunAction();
            }
            // Without a home there are no icons to refresh, and the queue must not stop here.
            if (HomeController.Current is { } home) home.CheckLevelOpenModule(next);
            else next();
        });
    }
}
