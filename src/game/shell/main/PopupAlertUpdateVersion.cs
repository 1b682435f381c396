/*
 * Make builds the alert under a parent, InitData arms it with an action but does not activate its
 * node, and closing hides it without running that action.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The forced-update alert. OK runs its action and keeps it open; the close button is hidden by every caller.</summary>
public sealed class PopupAlertUpdateVersion : Component
{
    public ThemeButton btnOkay = null!;
    public ButtonScale btnClose = null!;
    public Action? onClickOkay;

    public static PopupAlertUpdateVersion Make(Node parent)
    {
        var alert = new PopupAlertUpdateVersion();
        var root = Theme.Popup("update_available", GameUtils.DelegatActionWithNormalSound(alert.onClose),
        [
            Theme.Picture("icon/update", 0, 90, 150, 150).Node,
            Theme.Body("update_available_text", y: -60),
            alert.btnOkay = Theme.Button(Tone.Go, -230, key: "update"),
        ], height: 640);
        root.Add(alert);
        // Found by node name among the popup's buttons; First throws if none is called that.
        alert.btnClose = root.FindAll<ButtonScale>(includeInactive: true).First(b => b.Node.Name == "Button_close");
        // Reads the field at each press, so a later InitData takes effect without rewiring.
        alert.btnOkay.OnClick = GameUtils.DelegatActionWithNormalSound(() => alert.onClickOkay?.Invoke());
        root.SetParent(parent);
        return alert;
    }

    /// <summary>
    /// Turns the close button back on, so ShowButtonClose(false) must come after this call.
    /// </summary>
    public void InitData(Action? onOkey)
    {
        onClickOkay = onOkey;
        ShowButtonClose(true);
    }

    public void ShowButtonClose(bool show) => btnClose.Node.SetActive(show);

    void onClose()
    {
        onClickOkay = null;
        Node.SetActive(false);
    }
}
