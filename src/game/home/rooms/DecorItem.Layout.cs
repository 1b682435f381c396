using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class DecorItem
{
    // The ghost lets the room show through: enough to tell what is coming, not enough to take for the thing.
    const float GhostAlpha = 0.42f;

    /// <summary>
    /// An item's view: Main (what squishes when a screw lands) holding the picture with its centre, the
    /// ghost over it, and the glow, kept to the item's outline by a mask of the same picture.
    /// </summary>
    public static DecorItem Make(string name, int decorId, string? picture, Node? parent = null)
    {
        var node = new Node(name, parent);
        var main = new Node("Main", node);
        var item = new Node("Item", main).Add(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Vertical, RaycastTarget = false });
        _ = new Node("Center", item.Node);
        var ghost = new Node("Lock", main).Add(new Image
        {
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            FillFromEnd = true,
            Grey = 1,
            Color = Palette.White with { A = GhostAlpha },
            RaycastTarget = false,
        });
        var mask = new Node("Edge", main).Add(new Mask());
        var glow = Theme.Picture("room/fill_edge", 0, 0, 100, 44, parent: mask.Node).Node;
        glow.Get<Image>()!.PreserveAspect = false;
        glow.Add(new ParticleSystem
        {
            Picture = Pictures.Get("fx/confetti"),
            Looping = true,
            RateOverTime = 14,
            Shape = EmitterShape.Rectangle,
            BoxSize = new Vector2(90, 4),
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(20, 60),
            StartSize = new FloatRange(5, 9),
            StartColor = ColorRange.OneOf(Palette.Gold, Palette.White),
            AlphaOverLifetime = AnimationCurve.Linear(0, 1, 1, 0),
        });
        glow.SetActive(false);
        var view = node.Add(new DecorItem
        {
            transMain = main,
            sprItem = item,
            sprLockItem = ghost,
            uIParticleSlice = glow,
            maskEffect = mask,
            DecorId = decorId,
        });
        view.UpdateSprite(picture != null ? Pictures.Get(picture) : null);
        return view;
    }
}
