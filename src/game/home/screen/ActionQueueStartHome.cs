namespace Quorvandel.Game;

/// <summary>
/// The popups that greet the player when home first shows, one after another: each step opens its
/// popup and leaves the next step on that popup's close. When none is left the waiting overlay goes.
/// </summary>
public static partial class ActionQueueStartHome
{
    static readonly ActionQueue queues = new(() => OnAllComplete?.Invoke());

    /// <summary>Raised when a run finds the queue empty.</summary>
    public static event Action? OnAllComplete;

    // The steps are made once and reused on every run.
    static readonly Action stepOfferPack = () => PopupIAPHelper.CheckActivePack(true, RunAction);

    /// <summary>Starts over with the steps whose conditions hold now; whatever was still pending is dropped.</summary>
    public static void HandleActionStartHome()
    {
        queues.Clear();
        CollectBoxSteps.QueueGift(Add, RunAction);
        TournamentHelper.QueueStartHome();
        AddDailyReward();
        // The offer pack always has its turn: the check itself decides whether a pack shows.
        Add(stepOfferPack);
        RunAction();
    }

    public static void Add(Action action) => queues.Add(action);

    /// <summary>Runs the next step, or ends the run when there is none.</summary>
    public static void RunAction() => queues.RunAction();
}
