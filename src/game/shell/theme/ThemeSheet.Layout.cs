/*
 * Lays out the sample sheet as one tree of theme pieces at fixed positions. Pieces such as buttons
 * and bars turn into their nodes by implicit conversion, and Holding parents them in the order
 * listed. Building the tree also fills btnPressed, btnLocked and popup, which ShowStates and
 * ReplayPopup use, so Layout has to run before either.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class ThemeSheet
{
    /// <summary>
    /// Columns 250 apart leave 20 between buttons of this width.
    /// </summary>
    const float ButtonW = 230;
    /// <summary>
    /// Rows 115 apart leave 11 between buttons of this height.
    /// </summary>
    const float ButtonH = 104;

    Node Layout() => new Node("ThemeSheet") { Size = Canvas.ReferenceSize }.Holding(
        Theme.Picture("board/board_bg", 0, 0, 800, 1600).Node,
        TopBar(),
        Stage(),
        Theme.Toast("not_enough_gold", y: 50, width: 480),
        Theme.Button(Tone.Go, -50, key: "play", x: -250, width: ButtonW, height: ButtonH),
        Theme.Button(Tone.Blue, -50, key: "claim", width: ButtonW, height: ButtonH),
        Theme.Button(Tone.Gold, -50, key: "shop", x: 250, width: ButtonW, height: ButtonH, icon: "icon/gold_stack"),
        Theme.Button(Tone.Red, -165, key: "quit", x: -250, width: ButtonW, height: ButtonH),
        Theme.Button(Tone.Violet, -165, key: "spin", width: ButtonW, height: ButtonH, icon: "icon/wheel"),
        Theme.Button(Tone.Grey, -165, key: "lvl_with_num", x: 250, width: ButtonW, height: ButtonH, icon: "icon/lock", options: "40"),
        btnPressed = Theme.Button(Tone.Go, -280, key: "play", x: -270, width: 210, height: ButtonH),
        btnLocked = Theme.Button(Tone.Blue, -280, key: "claim", x: -45, width: 210, height: ButtonH),
        Theme.RoundButton(Tone.Blue, "icon/gear", 110, -280),
        Theme.RoundButton(Tone.Go, "icon/restart", 215, -280),
        Booster(320, -280),
        Theme.Bar(0, Tone.Gold, -165, -378, 320, "0/10", "icon/star"),
        Theme.Bar(0.4f, Tone.Go, -165, -450, 320, "4/10", "icon/clover"),
        Theme.Bar(1, Tone.Blue, -165, -522, 320, "10/10", "icon/time"),
        Theme.Panel(330, 210, [
            Theme.Title("settings", y: 52, width: 290, size: 48),
            Theme.Body("out_of_space_text", y: -8, width: 290, height: 64),
            Theme.Caption("tap_to_continue", y: -66, width: 290),
        ], x: 205, y: -450),
        Theme.Row(-610, "icon/music", "music", Theme.Toggle(true)),
        Theme.Row(-730, "icon/sound", "sound", Theme.Toggle(false)));

    /// <summary>
    /// The gold pill's handler does nothing, but Pill adds the plus button only when one is given.
    /// </summary>
    Node TopBar() => new Node("TopBar").At(0, 735).Holding(
        Theme.Icon("icon/avatar_cat", -335, 0, 100).Node,
        Theme.Pill("icon/gold", "1250", -165, 0, 200, onPlus: () => { }),
        Theme.Pill("icon/heart", "00:16:40", 118, 0, 210, iconText: "4"),
        Gear());

    static Node Gear()
    {
        var gear = Theme.RoundButton(Tone.Blue, "icon/gear", 330, 0);
        // Under the button, the offset counts from its middle: a 52 badge at 36 reaches 62, which
        // is 14 past the edge of the 96 button.
        Theme.Badge(notice: true, x: 36, y: 36).Node.SetParent(gear);
        return gear;
    }

    static Node Booster(float x, float y)
    {
        var booster = Theme.RoundButton(Tone.Gold, "icon/hammer", x, y);
        Theme.Badge(3, 36, -34).Node.SetParent(booster);
        return booster;
    }

    /// <summary>A reward popup over a dimmed screen, cut to a band of the sheet.</summary>
    Node Stage()
    {
        // Kept in a field because ReplayPopup, passed here as the close action, reaches the panel
        // through it. The panel is looked up by the name "Panel", there and below, so renaming the
        // node in Theme.Panel would break both.
        popup = Theme.Popup("well_done", ReplayPopup, [
            Theme.Icon("icon/gold_stack", -80, 110, 170).Node,
            Theme.Title(x: 95, y: 105, width: 160, size: 88).Showing("24"),
            Theme.Bar(0.7f, Tone.Gold, 20, 0, 360, "7/10", "icon/star"),
            Theme.Button(Tone.Blue, -115, key: "claim", x: -128, width: 236, height: ButtonH),
            Theme.Button(Tone.Go, -115, Theme.Price("96", advert: true), x: 128, width: 236, height: ButtonH),
        ], width: 600, height: 460, burst: true);
        // The popup fills the band, so the rest of the sheet stays in full light.
        popup.Child("Panel")!.Y = -22;
        var stage = new Node("Stage") { Position = new Vector2(0, 392), Size = new Vector2(800, 600) };
        // Cuts off what reaches past the band: the sunburst is 1080 across (600 * 1.8), the band
        // 800 by 600.
        stage.Add<Mask>();
        stage.Holding(popup);
        return stage;
    }
}
