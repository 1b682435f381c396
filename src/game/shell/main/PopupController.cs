namespace Quorvandel.Game;

/// <summary>Forwards the no-connection alert to the hub.</summary>
public sealed class PopupController : Singleton<PopupController>
{
    public void ShowAlertWifi(Action? onOkey) => MainGameController.Instance?.ShowAlertWifi(onOkey);
}
