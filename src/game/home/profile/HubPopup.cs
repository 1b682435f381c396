using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>How the hub's profile popups are put under it: drawn with its popups, hidden until first shown.</summary>
static class HubPopup
{
    public static T Mount<T>(Node root, T popup, Node parent) where T : Component
    {
        // Opened over a level's screens too, they draw with the hub's popups, above the board.
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        root.Add(popup);
        root.SetParent(parent);
        root.SetActive(false);
        return popup;
    }
}
