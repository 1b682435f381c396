/*
 * Checks that the home tutorial cleans up after itself whichever way the player leaves it. A run
 * enters at the first step, where a tap on the decoration button leads on to the second, or
 * directly at the second with the panel already open. It then ends by a tap, a hold or the back
 * button, and the handlers, sorting orders, mask and hand must all be back as they were. Handler
 * counts are the main evidence: two on each button while the step is on, one once it has ended.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The home tutorial, from either of its steps, to each of its endings.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// The item needs 30 screws, so neither 10 nor 0 can unlock it and no reward gets in the way of
    /// the ending. With 0 screws a tap has nothing to spend and closes the panel instead.
    /// </summary>
    [Theory]
    [InlineData(true, "tap", 10)]
    [InlineData(true, "hold", 10)]
    [InlineData(true, "tap", 0)]
    // As the game enters it after level 10: at the second step, where the back button is not masked.
    [InlineData(false, "back", 10)]
    [InlineData(false, "hold", 10)]
    public void EveryEndingEndsOnceAndReleasesBothBindings(bool fromFirstStep, string ending, int screws) => FreshGame.Run(static (bool fromFirstStep,
        string ending, int screws) =>
    {
        using var home = new RoomsAtHome(screws, RoomsAtHome.RoomsJson([[30]]));
        var screen = home.Screen;
        var decor = HomeController.Current!.btnScrew;
        var ended = 0;
        var tutorial = MainGameController.Instance!.TutorialController;
        if (fromFirstStep)
        {
            // Only this entry hands over an end callback, which is why the expected count is 1
            // from the first step and 0 from the second.
            TutorialController.ShowStepButtonDecor(() => ended++);
            Assert.True(tutorial.transformMask.ActiveSelf && tutorial.stepButtonDecor.TransformHand.Node.ActiveSelf);
            // A canvas that is missing or does not override sorting counts as 0 here, so the
            // button must really have been lifted to the front.
            Assert.Equal(TutorialController.FrontOrder, decor.Node.Get<Canvas>() is { OverrideSorting: true } c ? c.SortingOrder : 0);
            home.Tap(decor.Node);
        }
        else
        {
            screen.ShowUpgrade();
            TutorialController.StepHoldButtonUpgrade();
            Assert.False(tutorial.transformMask.ActiveSelf);
        }
        var hold = screen.btnHoldUpgrade;
        var back = screen.btnBackUpgrade.Scale;
        var hand = tutorial.stepButtonUpgrade.TransformHand;
        Assert.True(screen.transUpgradePanel.ActiveSelf && hand.Node.ActiveSelf && !tutorial.stepButtonDecor.TransformHand.Node.ActiveSelf);
        Assert.Equal(TutorialHand.Hold, hand.Playing);
        // One handler is the screen's own and the other the tutorial's. The later count of 1 shows
        // that the tutorial removed its own and left the screen's in place.
        Assert.Equal((2, 2, 2), (hold.OnNormalClick!.GetInvocationList().Length, hold.OnMouseDown!.GetInvocationList().Length,
            back.HandleClick!.GetInvocationList().Length));
        Assert.Equal((true, TutorialController.FrontOrder), (screen.canvasHoldUpgrade.OverrideSorting, screen.canvasHoldUpgrade.SortingOrder));
        home.Game.Run(0.4);
        switch (ending)
        {
            case "tap": home.Tap(home.SpendButton); break;
            case "back": home.Tap(screen.btnBackUpgrade.Node); break;
            default:
                home.HoldUntilHeld();
                // Further held frames each spend more, which brings the total above the 4 screws
                // that two frames would take.
                home.Game.Run(0.2);
                home.Release(home.SpendButton);
                break;
        }
        home.Game.Frame();
        Assert.Equal(fromFirstStep ? 1 : 0, ended);
        Assert.Equal((1, 1, 1), (hold.OnNormalClick!.GetInvocationList().Length, hold.OnMouseDown!.GetInvocationList().Length,
            back.HandleClick!.GetInvocationList().Length));
        Assert.False(tutorial.transformMask.ActiveSelf || hand.Node.ActiveSelf || screen.canvasHoldUpgrade.OverrideSorting);
        Assert.False(decor.Node.Get<Canvas>() is { OverrideSorting: true });
        // The press that ended it did its own work too: screws spent (held: on every frame after the first), or the panel closed.
        var spent = 10 - UserInfo.ScrewShape;
        switch (ending, screws)
        {
            case ("tap", 10): Assert.Equal(2, spent); break;
            case ("hold", _): Assert.True(spent > 4, $"spent {spent}"); break;
            default: Assert.False(screen.transUpgradePanel.ActiveSelf); break;
        }
        // Nothing of the tutorial is left on the buttons: another back tap ends nothing again.
        home.Game.Run(1);
        if (!screen.transUpgradePanel.ActiveSelf) screen.ShowUpgrade();
        home.Game.Run(0.5);
        // The back button is hidden once the last screw is spent, as a long hold may have done, so
        // it is tapped only when it is there.
        if (screen.btnBackUpgrade.Node.ActiveSelf) home.Tap(screen.btnBackUpgrade.Node);
        Assert.Equal(fromFirstStep ? 1 : 0, ended);
        Assert.False(hand.Node.ActiveSelf);
    }, fromFirstStep, ending, screws);
}
