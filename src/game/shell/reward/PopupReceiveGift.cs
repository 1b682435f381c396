using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The one popup in which every feature shows what the player has just been given.</summary>
public sealed class PopupReceiveGift : GiftPopup
{
    /// <summary>One-shot: runs after the caller's callback when the popup closes, then is cleared.</summary>
    public static Action? OnClose;

    /// <summary>Builds the popup under the hub, as the hub does on first use.</summary>
    public static PopupReceiveGift Make(Node parent) => Build<PopupReceiveGift>(parent, nameof(PopupReceiveGift), _ => null);

    protected override void RaiseOnClose()
    {
        var hook = OnClose;
        OnClose = null;
        hook?.Invoke();
    }
}
