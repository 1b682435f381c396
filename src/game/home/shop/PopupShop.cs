using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The shop as a popup of the hub, opened at the sorting order its opener asks for.</summary>
public sealed class PopupShop : ShopController
{
    /// <summary>The popup itself, one above <see cref="canvasSafe"/>.</summary>
    public Canvas canvas = null!;

    /// <summary>The layer under the popup: the veil that covers the screen.</summary>
    public Canvas? canvasSafe;

    protected override float StartDelay => 0;

    public static PopupShop Build(Node parent)
    {
        var root = new Node(nameof(PopupShop), parent).Stretched();
        var safe = root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay });
        var front = new Node("Popup", root).Stretched();
        var shop = new PopupShop { canvasSafe = safe, canvas = front.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay }) };
        shop.Layout(root, front);
        root.Inactive();
        root.Add(shop);
        return shop;
    }

    public void OnOpenShop(int sortingOrder)
    {
        canvas.SortingOrder = sortingOrder + 1;
        if (canvasSafe != null) canvasSafe.SortingOrder = sortingOrder;
        OnOpenShop();
    }

    public void OnClose_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        OnHideShop();
    }

    // The close button already answers with the tap's sound.
    protected override void OnCloseButton() => OnHideShop();
}
