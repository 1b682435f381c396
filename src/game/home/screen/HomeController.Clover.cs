using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    /// <summary>Flying clovers draw over home's buttons, under the popups.</summary>
    const int CloverFlightOrder = -99;

    public CollectBoxController? collectBox;

    public CollectBoxController? CollectBox => collectBox;

    /// <summary>The clover widget under the top bar, in the middle, between the icon columns and clear of the tester's level controls.</summary>
    void LayoutCollectBox(Node topBar)
    {
        var effects = new Node("CanvasEff", mainCanvas).Stretched();
        effects.Add(new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = CloverFlightOrder });
        var holder = new Node("CollectBox", topBar).Anchored(0.5f, 1).At(0, -310).Sized(CollectBoxController.Width, CollectBoxController.Height);
        collectBox = CollectBoxController.Build(holder, effects);
    }

    void CheckCollectBoxUnlock() => collectBox?.CheckUnLock();
}
