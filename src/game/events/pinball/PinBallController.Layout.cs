/*
 * Builds the pinball screen as a tree of nodes and hands the controller the parts that change
 * later. Build makes the root, backdrop, table and UI layer, then calls TopBar, QuestBar,
 * X10Effect and Guide in turn, and each hangs its pieces on the UI node. The texts, buttons and
 * icons kept in fields are what the payout code reads and writes. The screen comes back inactive,
 * with the x10 effect and the guide switched off inside it.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PinBallController
{
    /// <summary>
    /// Ten under the hub's order, so within one sorting layer the hub draws over this screen.
    /// </summary>
    public const int SortingOrder = MainGameController.HubSortingOrder - 10;

    /// <summary>
    /// Heights count from the middle of a layout 1600 high, and the bars turn them into distances
    /// from an edge with its half, 800: TopY gives 700 - 800 = -100, below the top, and QuestY
    /// gives 800 - 700 = 100, above the bottom. The bars so keep to their edges on a taller screen.
    /// </summary>
    const float TopY = 700;
    const float RowY = 548;
    const float QuestY = -700;

    /// <summary>
    /// The screen's template: the starry backdrop, the table in world units over it, and the UI on
    /// top: the close button and the ball and lightning counters above the table, the x1/x5 toggle
    /// and the doubling offer beside its crown, and the quest bar below its foot.
    /// </summary>
    public static PinBallController Build(Node parent)
    {
        var screen = new PinBallController();
        var root = new Node(nameof(PinBallController), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = SortingOrder },
        }.Stretched();
        var backdrop = new Node("Space", root).Stretched();
        backdrop.Add(new Image { Picture = Pictures.Get("pinball/space"), RaycastTarget = true, PreserveAspect = false });
        // Presses on the backdrop and on the plunger alike come up to the screen's root.
        screen.pointer = root.Add(new PinBallPointer());

        var table = new Node("Table", root) { UniformScale = View.UiPerWorld };
        screen.BuildTable(table);
        screen.alphaGroupRenderer = table.Add(new AlphaGroupRenderer());

        var ui = new Node("UI", root).Stretched();
        screen.cgUI = ui.Add(new CanvasGroup());
        // The payout's icons fly as children of this node, and their scatter and target points are
        // converted into its space.
        screen.canvasUI = ui;
        screen.TopBar(ui);
        screen.QuestBar(ui);
        screen.transEffX10 = X10Effect(ui);
        screen.transGuide = screen.Guide(ui);

        // Attached once the fields above are filled; the root is then switched off, so the caller
        // has to activate it.
        root.Add(screen);
        root.SetActive(false);
        return screen;
    }

    void TopBar(Node ui)
    {
        var top = new Node("Top", ui).Anchored(0.5f, 1).At(0, TopY - 800).Sized(660, 120);
        var close = Theme.CloseButton(-270, 0, OnClickClose_Editor);
        close.HandleClick = OnClickClose_Editor;
        close.Node.SetParent(top);
        var balls = Theme.Pill("icon/ball", "0", -80, 0, 190);
        balls.Node.SetParent(top);
        txtBall = balls.Value;
        var bolts = Theme.Pill("pinball/lightning", "0", 140, 0, 190);
        bolts.Node.SetParent(top);
        txtLightning = bolts.Value;

        var row = new Node("Row", ui).Anchored(0.5f, 1).At(0, RowY - 800).Sized(660, 110);
        var multi = Theme.RoundButton(Tone.Blue, "pinball/balls", -250, 0, 100);
        multi.Node.SetParent(row);
        btnMultiBall = multi.Scale;
        txtMultiBall = Theme.Text(null, 0, -40, 90, 40, 30, Palette.White, outlined: true);
        txtMultiBall.Node.SetParent(multi.Node);

        var x2 = Theme.Button(Tone.Gold, 0, key: "pinball_x2", x: 235, width: 190, height: 100, icon: "icon/video");
        x2.Node.Name = "btnAdsx2";
        x2.Node.SetParent(row);
        btnAdsx2 = x2.Scale;

        var gift = Theme.RoundButton(Tone.Go, "icon/ball", 60, 0, 100);
        gift.Node.Name = "btnGiftAds";
        gift.Node.SetParent(row);
        Theme.Icon("icon/video", 34, -30, 50, gift.Node);
        btnGiftAds = gift.Scale;
        // The pill takes the gift button's own spot, 60 right of the middle, as one stands in for
        // the other: checkButtonGiftAds shows the button while the gift is free and the countdown
        // while it is not.
        var cooldown = new Node("Cooldown", row) { Position = new Vector2(60, 0), Size = new Vector2(150, 72) };
        Theme.Picture("ui/pill", 0, 0, 150, 72, sliced: true, parent: cooldown);
        Theme.Icon("icon/time", -58, 2, 56, cooldown);
        txtTimeCDAds = Theme.Text(null, 16, 0, 104, 50, 28, Palette.Ink, outlined: false);
        txtTimeCDAds.Node.SetParent(cooldown);
    }

    void QuestBar(Node ui)
    {
        var quest = new Node("Quest", ui).Anchored(0.5f, 0).At(0, 800 + QuestY).Sized(660, 150);
        Theme.Picture("pinball/quest_panel", 0, 0, 660, 150, sliced: true, parent: quest);
        var track = new Node("Track", quest) { Position = new Vector2(-40, -10), Size = new Vector2(maxProgressWidth, 48) };
        Theme.Picture("ui/bar_track", 0, 0, maxProgressWidth, 48, sliced: true, parent: track);
        imgProgress = Theme.Picture("ui/bar_fill_blue", -maxProgressWidth / 2, 0, maxProgressWidth, 48, sliced: true, parent: track);
        // With the pivot on the left edge, a new Width moves the right edge alone: at half
        // progress the fill ends in the middle of the track.
        imgProgress.Node.Pivot = new Vector2(0, 0.5f);
        txtProgress = Theme.Text(null, 0, 1, maxProgressWidth - 60, 44, 30, Palette.White, outlined: true);
        txtProgress.Node.SetParent(track);
        // The payout lands here: flying icons copy this picture and size and head for its
        // position.
        imgTarget = Theme.Picture("pinball/lightning", -maxProgressWidth / 2 - 10, 2, 84, 84, parent: track);
        Theme.Text("pinball_quest", -40, 46, 440, 40, 28, Palette.White, outlined: true).Node.SetParent(quest);
        var prize = new Node("Prize", quest) { Position = new Vector2(254, 0), Size = new Vector2(120, 120) };
        Theme.Picture("pinball/prize_slot", 0, 0, 120, 120, parent: prize);
        imgItem = Theme.Picture("icon/gift", 0, 8, 84, 84, parent: prize);
        imgItem.PreserveAspect = true;
        txtQuantity = Theme.Text(null, 0, -40, 110, 40, 28, Palette.White, outlined: true);
        txtQuantity.Node.SetParent(prize);
        // A node without a picture: its position is the point the payout's icons set out from.
        imgStartLightning = new Node("LightningStart", ui).Sized(10, 10);
        imgStartLightning.SetParent(ui);
        imgStartLightning.Position = new Vector2(-20, -420);
    }

    static Node X10Effect(Node ui)
    {
        var effect = new Node("EffX10", ui).Sized(600, 600);
        var burst = Theme.Sunburst(0, 0, 700);
        burst.Node.SetParent(effect);
        // Endless turns of eight seconds; the linear ease keeps the speed even where one loop
        // meets the next.
        burst.Node.RotateTo(-360, 8, Ease.Linear).SetLoops(-1);
        Theme.Picture("pinball/x10", 0, 0, 460, 300, parent: effect);
        var ten = Theme.Title(null, 0, 4, 200, 96);
        ten.Node.SetParent(effect);
        ten.Text = "x10";
        effect.SetActive(false);
        return effect;
    }

    Node Guide(Node ui)
    {
        var guide = new Node("Guide", ui).Stretched();
        // Fills the screen and takes presses, so the table and buttons beneath get none until the
        // guide is hidden.
        guide.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        var card = new Node("Card", guide).Sized(620, 760);
        card.Add(new EffectScalePopup());
        Theme.Picture("ui/panel_cream", 0, 0, 620, 760, sliced: true, raycast: true, parent: card);
        Theme.Ribbon("pinball_title", 0, 360, 560).Node.SetParent(card);
        Theme.Picture("pinball/guide", 0, 90, 420, 380, parent: card);
        Theme.Body("pinball_guide", 0, -178, 540, 150).Node.SetParent(card);
        var ok = Theme.Button(Tone.Go, -300, key: "pinball_guide_ok", width: 300, height: 104);
        ok.OnClick = HideGuide_Editor;
        ok.Node.SetParent(card);
        guide.SetActive(false);
        return guide;
    }
}
