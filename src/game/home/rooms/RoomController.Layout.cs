using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RoomController
{
    const float SheetWidth = 640;
    const float SheetHeight = 640;
    // The sheet stands clear of home's tab bar, which stays at the foot of the screen while it is open.
    const float SheetY = TabMenuController.BarHeight + 40 + SheetHeight / 2;
    const float SpendX = 80;
    const float RowY = -235;
    const float PreviewWidth = 440;
    const float PreviewHeight = 270;

    Node sheet = null!;
    Text_ML txtRoomName = null!;

    /// <summary>
    /// The room fills the space it is given, under everything else of it. The panel rises from the
    /// bottom over the room: the room's name on a ribbon, the current item on a cream well, the screws
    /// in hand, and the back and spend buttons. Flying screws and the celebrations draw above it.
    /// </summary>
    void Layout(Node root)
    {
        var room = new Node("Room", root).Stretched();
        cgRoomAlpha = room.Add(new CanvasGroup());
        rendererGroupRoomAlpha = room.Add(new AlphaGroupRenderer());
        transRoomContainer = new Node("Container", room).Stretched();

        transUpgradePanel = new Node("UpgradePanel", root).Stretched();
        transUpgradePanel.Add(new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = 200 });
        // The panel takes the presses that miss it, so the home underneath is not pressed through it.
        new Node("Catcher", transUpgradePanel).Stretched().Add(new Image { RaycastTarget = true });
        sheet = Sheet().Anchored(0.5f, 0).At(0, SheetY);
        sheet.SetParent(transUpgradePanel);
        transUpgradeFull = new Node("UpgradeFull", transUpgradePanel).Stretched().Inactive();

        canvasEff = new Node("Effects", root).Stretched();
        canvasEff.Add(new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = 400 });
        EffItemDecorComplete = ItemBurst();
        EffItemDecorComplete.SetParent(canvasEff);
        SecondCompletion(canvasEff);
        sprites = [.. Enumerable.Range(1, 12).Select(i => Pictures.Get("board/screw_" + i.ToString(CultureInfo.InvariantCulture)))];

        roomDecorComplete = RoomDecorComplete.Make(root);
    }

    Node Sheet()
    {
        var well = new Node("Well").At(0, 100).Sized(PreviewWidth + 40, PreviewHeight + 30);
        Theme.Picture("ui/row_cream", 0, 0, well.Width, well.Height, sliced: true, parent: well);
        var glow = new Node("Glow", well).Sized(well.Width - 16, well.Height - 16);
        glow.Add(new Mask { Shape = Pictures.Get("ui/row_cream"), Sliced = true });
        Theme.Sunburst(0, 0, 560).Node.SetParent(glow);
        decorItem = DecorItem.Make("Preview", 0, null, well);

        var pill = Theme.Pill("icon/screw_token", "0", 0, -95, 220);
        txtScrewQuantityUpgrade = pill.Value;
        var prompt = Theme.Caption("decor_no_screws", 0, -150, 560);
        transUpgradeContinue = prompt.Node;

        var spendCanvas = new Node("CanvasHold").At(0, RowY).Sized(SheetWidth, Theme.ButtonHeight);
        canvasHoldUpgrade = spendCanvas.Add(new Canvas());
        var spend = Theme.Button(Tone.Go, 0, key: "decor_hold", icon: "icon/screw_token", x: SpendX, width: 300);
        spend.Node.SetParent(spendCanvas);
        btnHoldUpgrade = spend.Node.Add(new HoldButtonEvent());
        // The back button's handler plays the tap itself, and only when the panel may close.
        btnBackUpgrade = Theme.RoundButton(Tone.Blue, "icon/home", SpendX - 150 - 72, RowY);
        btnBackUpgrade.Node.Name = "BtnBack";
        btnBackUpgrade.Scale.HandleClick = OnClickBackUpgrade_Editor;

        var panel = Theme.Panel(SheetWidth, SheetHeight, [well, pill, prompt, spendCanvas, btnBackUpgrade], framed: true);
        panel.Name = "Sheet";
        var ribbon = Theme.Ribbon(null, 0, SheetHeight / 2 - 12, SheetWidth + 40);
        ribbon.Node.SetParent(panel);
        txtRoomName = ribbon;
        return panel;
    }

    /// <summary>The panel springs up from below each time it opens.</summary>
    void PanelEntrance()
    {
        Tweens.Kill(sheet);
        sheet.Y = -SheetHeight / 2;
        sheet.MoveYTo(SheetY, 0.32f, Ease.OutBack);
    }

    /// <summary>The preview fits its well whatever the item's shape.</summary>
    void FitPreview()
    {
        var size = decorItem.Node.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        decorItem.Node.UniformScale = MathF.Min(1.3f, MathF.Min(PreviewWidth / size.X, PreviewHeight / size.Y));
    }

    /// <summary>The burst over an item as it is unlocked: rays, a ring of light and a shower of confetti.</summary>
    static Node ItemBurst()
    {
        var node = new Node("EffItemDecorComplete").Sized(10, 10);
        node.Add(new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = BurstOrder });
        Theme.Sunburst(0, 0, 640).Node.SetParent(node);
        var ring = Theme.Picture("fx/screw_ring", 0, 0, 200, 200, parent: node);
        ring.Node.Add(new RingPulse());
        node.Add(Theme.Confetti(70, 0.85f));
        return node.Inactive();
    }

    /// <summary>A ring that opens out and fades each time it shows.</summary>
    sealed class RingPulse : Component
    {
        protected override void OnEnable()
        {
            var image = Node.Get<Image>()!;
            Tweens.Kill(Node);
            Tweens.Kill(image);
            Node.UniformScale = 0.4f;
            image.Alpha = 1;
            Node.ScaleTo(2.6f, 0.7f, Ease.OutCubic);
            image.FadeTo(0, 0.7f, Ease.InQuad);
        }
    }
}
