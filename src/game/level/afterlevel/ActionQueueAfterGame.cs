using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// What follows a level at home, one step after another: first what the level earned flies into its
/// counter, then the steps that the result calls for; when none is left the end is announced, and
/// home's play button works again. Every step ends by running the next.
/// </summary>
public static partial class ActionQueueAfterGame
{
    static readonly ActionQueue queues = new(() => OnAllComplete?.Invoke());

    /// <summary>Raised when a run finds the queue empty.</summary>
    public static event Action? OnAllComplete;

    /// <summary>Where coins start from at home, in the world.</summary>
    public static readonly Vector2 PosStartGold = new(0, -2);

    public static bool currentWin { get; private set; }

    /// <summary>Flights still under way in the run being built.</summary>
    static int countItemFly;

    /// <summary>Builds and starts the queue after a main level; the gold and clovers are zero unless it was won.</summary>
    public static void HandleActionAfterGame(int goldEarn, int boxCollect, bool isWin, bool isGoldAds)
    {
        currentWin = isWin;
        queues.Clear();
        countItemFly = 0;
        if (goldEarn > 0) ScheduleFlight(landed =>
        {
            var counter = MainGameController.GoldCounter;
            if (counter == null) landed();
            else if (isGoldAds) BigGoldEffectHelper.StartEffGold(counter, goldEarn, PosStartGold, null, landed);
            else GoldEffectHelper.StartEffGold(counter, goldEarn, PosStartGold, null, landed);
        });
        if (boxCollect > 0) ScheduleFlight(landed => CollectBoxSteps.Fly(boxCollect, landed));
        else CollectBoxSteps.QueueGift(Add, RunAction);
        QueueCupFlight(isWin);
        HomeAfterLevelSteps.QueueDecorTutorial(isWin);
        HomeAfterLevelSteps.QueueUnlockNotice(isWin);
        RemoveAdsController.QueueAfterLevel(isWin);
        if (isWin) ProfileQueueSteps.AddRenameAndAvatar();
        Add(checkAutoTournament);
        if (isWin) ProfileQueueSteps.AddRating();
        if (isWin) Add(RacingAfterGame.checkAutoRacing);
        var hub = MainGameController.Instance!;
        hub.WaitToTrue(() =>
        {
            LoadingController.Instance?.HideWaiting();
            RunAction();
        }, () => countItemFly == 0);
    }

    /// <summary>
    /// Builds and starts the queue after an event level, won or not: the journey's map opens again,
    /// and the queue ends once it is filled, with the map left open.
    /// </summary>
    public static void HandleActionAfterGameEvent()
    {
        queues.Clear();
        if (GameManager.GameEventId == SweetJourneyHelper.EventId)
            Add(() =>
            {
                SweetJourneyController.OnComplete += RunAction;
                GameEventManager.Instance?.ShowSweetJourney();
            });
        RunAction();
    }

    public static void Add(Action step) => queues.Add(step);

    /// <summary>Runs the next step, or ends the run when there is none.</summary>
    public static void RunAction() => queues.RunAction();

    /// <summary>Each flight starts a second after the one before, behind the waiting overlay; the queue waits for all to land.</summary>
    static void ScheduleFlight(Action<Action> fly)
    {
        LoadingController.Instance?.ShowWaiting(false);
        var delay = countItemFly;
        countItemFly++;
        MainGameController.Instance!.Wait(delay, () => fly(() => countItemFly--));
    }
}
