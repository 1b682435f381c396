/*
 * Builds the chest popup and holds the table of places its items spring to. Make hands Build a
 * callback that creates the chest picture and its animation, then gives both the animation and the
 * table to the popup, whose OnShowing starts the chest on each opening. ArrangeItems picks row
 * shown - 1, so three items land at x -200, 0 and 200, and a fifth item would have no row.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupReceiveGiftChest
{
    const float ChestY = -60;
    const float ChestSize = 380;

    /// <summary>Where the items land, above the open chest, for one to four items.</summary>
    static readonly Vector3Row[] spread =
    [
        new([new(0, 240)]),
        new([new(-110, 240), new(110, 240)]),
        new([new(-200, 215), new(0, 270), new(200, 215)]),
        new([new(-285, 205), new(-95, 265), new(95, 265), new(285, 205)]),
    ];

    /// <summary>Builds the popup under the hub, as the hub does on first use.</summary>
    public static PopupReceiveGiftChest Make(Node parent)
    {
        // Set inside the callback, so Build must have run it before the field below takes the
        // value.
        SpriteSheetHelper? chest = null;
        var popup = Build<PopupReceiveGiftChest>(parent, nameof(PopupReceiveGiftChest), root =>
        {
            var node = new Node("Chest").At(0, ChestY).Sized(ChestSize, ChestSize);
            var image = new Node("Anim", node).Sized(ChestSize, ChestSize).Add(new Image { RaycastTarget = false });
            chest = node.Add(new SpriteSheetHelper
            {
                pathRes = "fx/chest_open",
                image = image,
                typeAnim = SpriteSheetHelper.TypeAnim.Once,
                speed = 3,
                IsAutoRun = false,
            });
            return node;
        }, itemsY: ChestY);
        popup.sshChestAnim = chest!;
        popup.PosItems = spread;
        return popup;
    }
}
