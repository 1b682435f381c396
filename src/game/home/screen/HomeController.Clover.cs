using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    /// <summary>Flying clovers draw over home's buttons, under the popups.</summary>
    const int CloverFlightOrder = -99;

    public CollectBoxController? collectBox;

    public CollectBoxController? CollectBox => collectBox;

    /// <summary>
    /// The clover widget in the avatar's row, drawn a little larger than its template: nudged right of the
    /// middle, so its clover keeps clear of the avatar on the narrowest phone, and clear of the room's
    /// window and of both icon columns.
    /// </summary>
    void LayoutCollectBox(Node topBar)
    {
        var effects = new Node("CanvasEff", mainCanvas).Stretched();
        effects.Add(new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = CloverFlightOrder });
        var holder = new Node("CollectBox", topBar).Anchored(0.5f, 1).At(16, -168).Sized(CollectBoxController.Width, CollectBoxController.Height);
        holder.UniformScale = 1.1f;
        collectBox = CollectBoxController.Build(holder, effects);
    }

    void CheckCollectBoxUnlock() => collectBox?.CheckUnLock();
}
