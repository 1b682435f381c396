using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class TutorialController
{
    /// <summary>
    /// The tutorial's layer over every screen: the mask that keeps presses off the rest of home during
    /// the first step, and the two hands, drawn above the button each step brings to the front.
    /// </summary>
    public static TutorialController Make(Node parent)
    {
        var root = new Node(nameof(TutorialController), parent).Stretched();
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = FrontOrder - 10 });
        var mask = new Node("Mask", root).Stretched();
        mask.Add(new CanvasGroup { Alpha = 0 });
        mask.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        mask.SetActive(false);
        var hands = new Node("Hands", root).Stretched();
        hands.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = FrontOrder + 10 });
        return root.Add(new TutorialController
        {
            transformMask = mask,
            stepButtonDecor = new TutorialStepData { TransformHand = TutorialHand.Make("HandDecor", hands) },
            stepButtonUpgrade = new TutorialStepData { TransformHand = TutorialHand.Make("HandUpgrade", hands) },
        });
    }
}
