namespace Quorvandel.Game;

/// <summary>
/// Steps run one after another, each ending by running the next (directly or from the close of the
/// popup it opened); when none is left the end is announced and the waiting overlay goes.
/// </summary>
public sealed class ActionQueue(Action ended)
{
    readonly Queue<Action> steps = new();

    public void Clear() => steps.Clear();

    public void Add(Action step) => steps.Enqueue(step);

    /// <summary>Runs the next step, or ends the run when there is none.</summary>
    public void RunAction()
    {
        if (steps.TryDequeue(out var step))
        {
            step();
            return;
        }
        ended();
        LoadingController.Instance?.HideWaiting();
    }
}
