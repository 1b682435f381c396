/*
 * Holds home-screen members for buttons, animation and start-up actions; the methods have empty
 * bodies and return at once.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    public ThemeButton btnScrew = null!;

    /// <summary>
    /// Evaluates to null at run time, the default of a class; the ! only quiets the nullable check.
    /// </summary>
    public HomeAnimation HomeAnimation => default!;

    public Node TransNotifyDecor => default!;

    public void ScrewShapeQuantity(int value) { }
}

public sealed class HomeAnimation : Component
{
    public void MenuAllowClick(bool allowed) { }

    /// <summary>
    /// Returns without calling cbComplete, so steps chained on it do not run.
    /// </summary>
    public void HideButtonWithTween(Action? cbComplete, List<Enums.HomeAnimation>? typeAnim) { }

    public void ShowButtonWithTween(Action? cbComplete, List<Enums.HomeAnimation>? typeAnim) { }
}

public static class ActionQueueStartHome
{
    public static void HandleActionStartHome() { }
}
