/*
 * Builds the lose popup's node tree and wires its taps to the handlers that let one answer through
 * an opening. Build gives the texts no content; InitData fills in texts, picture and price, and
 * places the revive and try-again buttons for the player's level. ShowLoseGame then activates the
 * root and fades it in.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupLoseGame
{
    const float Width = 640;
    const float Height = 760;
    const float PictureY = 168;
    const float ContentY = 2;
    const float PairY = -210;
    /// <summary>
    /// Also sets the pair's spacing: 270 / 2 + 14 puts the centres at x -149 and 149, leaving 28
    /// between the buttons.
    /// </summary>
    const float PairWidth = 270;
    const float WideButton = 340;

    /// <summary>Past the free levels the advert's continue stands beside the gold one; before, above the try-again.</summary>
    public static readonly Vector2 ReviveBesideGold = new(PairWidth / 2 + 14, PairY);
    public static readonly Vector2 ReviveAlone = new(0, -125);

    /// <summary>Makes the popup under the holder, hidden; it rises in at every opening.</summary>
    public static PopupLoseGame Build(Node parent)
    {
        var popup = new PopupLoseGame();
        var root = new Node(nameof(PopupLoseGame), parent).Stretched();
        // ShowLoseGame fades the popup through this group and takes its presence on the root for
        // granted.
        root.Add(new CanvasGroup());
        popup.imageMain = Theme.Picture("level/lose_full_hole", 0, PictureY, 330, 264);
        popup.imageMain.PreserveAspect = true;
        // Made ahead of the panel because the gold button takes it as its content; InitData writes
        // the price into it.
        popup.layoutGroupCost = Theme.Price();
        var panel = Theme.Panel(Width, Height,
        [
            popup.imageMain.Node,
            (popup.txtContent = Theme.Body(null, 0, ContentY, 540, 110)).Node,
            popup.btnKeepPlaying = Theme.Button(Tone.Go, PairY, popup.layoutGroupCost, x: -ReviveBesideGold.X, width: PairWidth,
                onClick: popup.onClickKeepPlaying),
            popup.btnRevive = Theme.Button(Tone.Blue, PairY, key: "revive", icon: "icon/video", width: PairWidth, onClick: popup.onClickRevive),
            popup.btnTryAgain = Theme.Button(Tone.Go, TryAgainAlone.Y, key: "try_again", icon: "icon/restart", width: WideButton,
                onClick: popup.onClickTryAgain),
        ], framed: true);
        panel.SetParent(root);
        popup.txtTitle = Theme.Ribbon(null, 0, Height / 2 - 12, Width + 40);
        popup.txtTitle.Node.SetParent(panel);
        // Closing counts as giving up, so it shares the handler that spends the opening's one
        // answer.
        popup.btnClose = Theme.CloseButton(Width / 2 - 36, Height / 2 - 100, popup.onClickGiveUp);
        popup.btnClose.Node.SetParent(panel);
        popup.shopItemRevivePackage = ShopItemRevivePackage.Build(panel, -Height / 2 - ShopItemRevivePackage.Height / 2 - 24);
        popup.transformWinStreak = TournamentWinStreak.Module(panel, -Height / 2 - 110, out popup.text_MLWinStreak, out popup.winStreak);
        root.Add(popup);
        root.Add(new PopupAppear { transformMain = panel });
        root.SetActive(false);
        return popup;
    }
}
