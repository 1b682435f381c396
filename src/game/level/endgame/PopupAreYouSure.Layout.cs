/*
 * Builds the confirmation popup's node tree and wires its taps to the handlers that call the
 * holder's hooks. Build makes the pictures and buttons once, several in the same spot, and
 * InitData then shows those that suit the kind of confirmation. The root is left active here; the
 * holder hides it through HideAll.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupAreYouSure
{
    const float Width = 640;
    const float Height = 640;
    const float ButtonsY = -190;
    const float WideButton = 340;
    const float LifeY = 50;

    /// <summary>Makes the popup under the holder; it springs in at every showing and pops out when closed.</summary>
    public static PopupAreYouSure Build(Node parent)
    {
        // Made before the controls so that their taps can bind to its methods.
        var popup = new PopupAreYouSure
        {
            imageLife_1 = Theme.Picture("icon/life_broken", 0, LifeY),
            imageLife_2 = Theme.Picture("icon/life_heart", 0, LifeY),
        };
        var root = new Node(nameof(PopupAreYouSure), parent).Stretched();
        var panel = Theme.Panel(Width, Height,
        [
            popup.imageLife_1.Node,
            popup.imageLife_2.Node,
            popup.btnTryAgain = Theme.Button(Tone.Go, ButtonsY, key: "try_again", icon: "icon/restart", width: WideButton,
                onClick: popup.onClickTryAgain),
            popup.btnLeave = Theme.Button(Tone.Red, ButtonsY, key: "leave", icon: "icon/leave", width: WideButton, onClick: popup.onClickLeave),
            popup.btnPlayAgain = Theme.Button(Tone.Go, ButtonsY, key: "play_again", icon: "icon/restart", width: WideButton,
                onClick: popup.onClickTryAgain),
            popup.btnHome = Theme.RoundButton(Tone.Blue, "icon/home", -170, ButtonsY + 4, Theme.ButtonHeight, popup.onClickGoHome),
        ], framed: true);
        panel.SetParent(root);
        popup.txtLevel = Theme.Ribbon(null, 0, Height / 2 - 12, Width + 40);
        popup.txtLevel.Node.SetParent(panel);
        popup.btnClose = Theme.CloseButton(Width / 2 - 36, Height / 2 - 100, popup.onClickClose);
        popup.btnClose.Node.SetParent(panel);
        popup.transformWinStreak = TournamentWinStreak.Module(panel, -Height / 2 - 110, out popup.text_MLWinStreak, out popup.winStreak);
        root.Add(popup);
        // EndGame's Hide looks for this component on the root; without it the popup would vanish
        // at once and the callback would run immediately.
        root.Add(new PopupAppear { transformMain = panel });
        return popup;
    }
}
