using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The no-connection alert: OK and close both run the stored action once and close it.</summary>
public sealed class PopupAlertWifi : Component
{
    public ThemeButton btnOkay = null!;

    /// <summary>Run when the player presses OK or closes; cleared whenever the alert is hidden.</summary>
    public Action? onClickOkay;

    public static PopupAlertWifi Make(Node parent)
    {
        var alert = new PopupAlertWifi();
        var close = GameUtils.DelegatActionWithNormalSound(alert.close);
        var root = Theme.Popup("no_connection", close,
        [
            Theme.Picture("icon/cross", 0, 90, 150, 150).Node,
            Theme.Body("no_connection_text", y: -60),
            alert.btnOkay = Theme.Button(Tone.Go, -230, key: "ok"),
        ], height: 640);
        root.Add(alert);
        alert.btnOkay.OnClick = close;
        root.SetParent(parent);
        return alert;
    }

    public void InitData(Action? onOkey) => onClickOkay = onOkey;

    void close()
    {
        onClickOkay?.Invoke();
        Node.SetActive(false);
    }

    protected override void OnDisable() => onClickOkay = null;
}
