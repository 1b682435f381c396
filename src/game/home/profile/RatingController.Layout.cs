using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RatingController
{
    const float Width = 640;
    const float Height = 620;
    const float Slot = 104;

    /// <summary>Makes the popup under the hub, hidden until it is first shown.</summary>
    public static RatingController Make(Node parent)
    {
        var popup = new RatingController();
        var stars = new Node("Stars").At(0, 10).Sized(MaxStar * Slot, Slot);
        for (var n = 1; n <= MaxStar; n++) popup.imagesStars.Add(StarSlot(stars, n, popup));
        var root = Theme.Popup("rate_us", GameUtils.DelegatActionWithNormalSound(popup.onClose),
        [
            Theme.Body("rating_content", 0, 150, 540, 110),
            stars,
            popup.btnRate = Theme.Button(Tone.Go, -160, key: "rate", onClick: popup.onRate),
        ], width: Width, height: Height);
        popup.btnClose = root.Child("Panel")!.Child("Button_close")!.Get<ButtonScale>()!;
        return HubPopup.Mount(root, popup, parent);
    }

    /// <summary>An empty star pressed into the cream, the lit one over it; a tap anywhere on the slot picks that many.</summary>
    static Image StarSlot(Node stars, int n, RatingController popup)
    {
        var slot = new Node("Star_" + n, stars).At((n - 3) * Slot, 0).Sized(Slot, Slot);
        Theme.Picture("rating/star_empty", 0, 0, Slot - 4, Slot - 4, raycast: true, parent: slot);
        var lit = Theme.Picture("rating/star_full", 0, 0, Slot - 4, Slot - 4, parent: slot);
        slot.Add(new ButtonScale { HandleClick = () => popup.SelectStar_Editor(n) });
        return lit;
    }
}
