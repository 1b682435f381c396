/*
 * Builds the rename popup's node tree and fills the fields that OnShow and the click handlers rely
 * on, so an instance is usable only once Make has returned it. Both confirm buttons share one
 * spot, and ShowControls shows the one that fits the mode.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RenameController
{
    const float Width = 640;
    const float Height = 560;
    const float FieldWidth = 500;
    const float FieldHeight = 100;

    /// <summary>Makes the popup under the hub, hidden until it is first shown.</summary>
    public static RenameController Make(Node parent)
    {
        var popup = new RenameController();
        var price = Theme.Price();
        // Reuses the price label's Text_ML or adds one; ShowControls writes the cost into it in
        // Rename mode only.
        popup.txtCost = price.txtFont!.Node.Get<Text_ML>() ?? price.txtFont.Node.Add(new Text_ML());
        var root = Theme.Popup("", popup.OnClickClose,
        [
            popup.txtAlert = Theme.Body(y: 110, width: 540, height: 90),
            Field(popup),
            popup.btnSubmit = Theme.Button(Tone.Go, -150, key: "ok"),
            popup.btnSubmitCost = Theme.Button(Tone.Go, -150, price),
        ], width: Width, height: Height);
        // These parts are found by node name, so renaming one in Theme.Popup breaks the lookup
        // here.
        popup.transformMain = root.Child("Panel")!;
        popup.maskBlack = root.Child("Backdrop")!.Get<Image>()!;
        popup.txtTitle = popup.transformMain.Child("Ribbon")!.Get<Text_ML>()!;
        popup.btnClose = popup.transformMain.Child("Button_close")!.Get<ButtonScale>()!;
        // Each confirm plays its own tap, and only when it is taken.
        popup.btnClose.HandleClick = popup.OnClickClose;
        popup.btnSubmit.Scale.HandleClick = popup.OnClickSubmit;
        popup.btnSubmitCost.Scale.HandleClick = popup.OnClickSubmitCost;
        // Mounting comes last because OnEnable subscribes to inputName, which must be set by then.
        return HubPopup.Mount(root, popup, parent);
    }

    static Node Field(RenameController popup)
    {
        var node = new Node("InputName").At(0, -5).Sized(FieldWidth, FieldHeight);
        Theme.Picture("ui/input_field", 0, 0, FieldWidth, FieldHeight, sliced: true, parent: node);
        var text = new Node("Text", node).Sized(FieldWidth - 40, FieldHeight);
        // The limit caps length while typing; the minimum is checked in Wanted, on confirm.
        popup.inputName = text.Add(new TextField
        {
            FontSize = 40,
            Color = Palette.Ink,
            Alignment = Align.Center,
            CharacterLimit = MaxNameLength,
        });
        return node;
    }
}
