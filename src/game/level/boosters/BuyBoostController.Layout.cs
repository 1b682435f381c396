/*
 * Builds the buy popup's node tree once and hands its parts to the controller, which stays hidden
 * until OnShow fills and activates it. The controller is created before the nodes because the
 * buttons are wired to its private handlers as they are made. Name, description, amount and price
 * are written at each showing.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class BuyBoostController
{
    const float Width = 600;
    const float Height = 680;

    /// <summary>A framed popup: the booster's name on the ribbon, its picture in a glow, what it does, the pack and its price.</summary>
    public static BuyBoostController Build(Node parent, IReadOnlyDictionary<string, string> pictures)
    {
        var popup = new BuyBoostController();
        foreach (var (name, picture) in pictures) popup.sprites[name] = picture;
        var root = new Node(nameof(BuyBoostController), parent).Stretched();
        new Node("Backdrop", root).Stretched().Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        popup.imgMainBG = Theme.Icon(ItemIcons.Of(ItemKeyConstant.HAMMER), 0, 128, 190);
        // Made ahead of the panel because the buy button takes it as its content; OnShow later
        // writes the cost into it.
        popup.txtCost = Theme.Price();
        var panel = Theme.Panel(Width, Height,
        [
            Theme.Picture("booster/glow", 0, 128, 330, 330).Node,
            popup.imgMainBG.Node,
            (popup.txtQuantity = Theme.Text(null, 120, 54, 140, 70, 52, Palette.White, outlined: true)).Node,
            (popup.txtDescription = Theme.Body(null, 0, -72, 500, 110, 34)).Node,
            popup.btnBuy = Theme.Button(Tone.Go, -222, popup.txtCost, width: 320, onClick: popup.onClickBuy),
            popup.btnClaim = Theme.Button(Tone.Go, -222, key: "claim", width: 320, onClick: popup.onClickClaimFree),
        ], framed: true);
        panel.SetParent(root);
        // With a height of 680 the ribbon sits at 340 - 12 = 328, and its 640 overhangs the
        // panel's 600.
        popup.txtNameBoost = Theme.Ribbon(null, 0, Height / 2 - 12, Width + 40);
        popup.txtNameBoost.Node.SetParent(panel);
        popup.btnClose = Theme.CloseButton(Width / 2 - 36, Height / 2 - 100, popup.onClickClose);
        popup.btnClose.Node.SetParent(panel);
        // Buy and claim share the spot at -222, so only one may show; OnShow picks it from isFree.
        popup.btnClaim.Node.SetActive(false);
        root.Add(popup);
        root.Add(new PopupAppear { transformMain = panel });
        root.SetActive(false);
        return popup;
    }
}
