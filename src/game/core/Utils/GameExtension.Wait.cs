using Quorvandel.Platform;
using Step = Quorvandel.Platform.Wait;

namespace Quorvandel.Game;

/// <summary>
/// Timed waits that belong to a component: each dies, its action never run, when the component's
/// object is deactivated or destroyed first.
/// </summary>
public static partial class GameExtension
{
    /// <summary>Runs the action after the delay in scaled game time (still while the time scale is 0), never before the next frame.</summary>
    public static Routine Wait(this Component component, float delay, Action? action) =>
        component.StartRoutine(excute(delay, action));

    /// <summary>As <see cref="Wait(Component, float, Action?)"/>; with stopIfInactive, a missing or inactive component schedules nothing.</summary>
    public static Routine? Wait(this Component? component, float delay, Action? action, bool stopIfInactive)
    {
        if (stopIfInactive && (component == null || component.IsDestroyed || !component.IsActiveAndEnabled)) return null;
        return component!.Wait(delay, action);
    }

    /// <summary>Runs the action in the next frame.</summary>
    public static Routine WaitEndFrame(this Component component, Action? action) =>
        component.StartRoutine(excuteEndFrame(action));

    /// <summary>Runs the action at the end of the current frame, after drawing.</summary>
    public static Routine WaitEndOfFrame(this Component component, Action? action) =>
        component.StartRoutine(excuteEndOfFrame(action));

    /// <summary>Runs the action as soon as the condition, asked once a frame, holds.</summary>
    public static Routine WaitToTrue(this Component component, Action? action, Func<bool> condition) =>
        component.StartRoutine(excuteWhenTrue(action, condition));

    static IEnumerable<Step?> excute(float delay, Action? action)
    {
        yield return Step.Seconds(delay);
        action?.Invoke();
    }

    static IEnumerable<Step?> excuteEndFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    static IEnumerable<Step?> excuteEndOfFrame(Action? action)
    {
        yield return Step.EndOfFrame;
        action?.Invoke();
    }

    static IEnumerable<Step?> excuteWhenTrue(Action? action, Func<bool> condition)
    {
        yield return Step.Until(condition);
        action?.Invoke();
    }
}
