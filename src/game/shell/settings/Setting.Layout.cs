using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class Setting
{
    const float Width = 640;
    const float RowWidth = 480;
    const float RowHeight = 100;
    const float LinkWidth = 232;

    // The panel changes height between openings while its title and close button stay at the top,
    // so everything on it is placed down from the top edge of the cream.
    Node Layout()
    {
        var root = Theme.Popup("settings", HideSetting,
        [
            Top(Theme.Row(-165, "icon/sound", "sound", btnSound = Theme.Toggle(false, onSound), width: RowWidth, height: RowHeight)),
            Top(Theme.Row(-275, "icon/music", "music", btnMusic = Theme.Toggle(false, onMusic), width: RowWidth, height: RowHeight)),
            Top(Theme.Row(-385, "icon/vibration", "vibration", btnVibration = Theme.Toggle(false, onVibration), width: RowWidth, height: RowHeight)),
            Top(btnRename = Theme.Button(Tone.Blue, -520, key: "rename", icon: "icon/pencil", width: RowWidth, onClick: onClickChangeName)),
            Top(btnHome = Theme.Button(Tone.Blue, -600, key: "home", icon: "icon/home", width: RowWidth, onClick: onClickHome)),
            // The links carry no icon: their captions run long in some languages.
            Top(btnPolicy = Theme.Button(Tone.Violet, -650, key: "privacy_policy", x: -(LinkWidth / 2 + 8),
                width: LinkWidth, onClick: () => OpenLink(PolicyLink))),
            Top(btnTOS = Theme.Button(Tone.Violet, -650, key: "terms_of_service", x: LinkWidth / 2 + 8,
                width: LinkWidth, onClick: () => OpenLink(TermsLink))),
        ], width: Width, height: TallHeight);
        // Opened over a level, it draws with the hub's popups, above the board and the level screen.
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        rectMain = root.Child("Panel")!;
        btnClose = rectMain.Child("Button_close")!.Get<ButtonScale>()!;
        FollowHeight(rectMain);
        return root;
    }

    static Node Top(Node node)
    {
        node.Anchor = new Vector2(0.5f, 1);
        return node;
    }

    /// <summary>Makes the frame, the cream and the content follow the panel's height, and the title and close button its top.</summary>
    static void FollowHeight(Node panel)
    {
        // The theme's insets: the violet frame is 27 units wide, and the cream sits 6 units short of its bottom.
        panel.Child("panel_frame_violet")!.Stretched();
        panel.Child("panel_cream")!.Stretched(new Thickness(27, 33, 27, 27));
        panel.Child("Content")!.Stretched(new Thickness(27));
        foreach (var name in new[] { "Ribbon", "Button_close" })
        {
            var piece = panel.Child(name)!;
            piece.Y -= panel.Height / 2;
            piece.Anchor = new Vector2(piece.Anchor.X, 1);
        }
    }
}
