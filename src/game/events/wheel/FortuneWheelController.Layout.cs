using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class FortuneWheelController
{
    const string Art = "wheel/";
    const float Width = 720;
    const float Height = 1260;
    const float AwningWidth = 780;
    const float Margin = 8;
    const float WheelY = 120;
    const float RingSize = 690;
    const float DiscSize = 580;
    const float LightRadius = 318;
    const int LightCount = 24;
    const float MarkRadius = 262;
    const float GiftRadius = 182;
    const float ButtonY = -380;
    const float CountDownY = -500;

    /// <summary>The ticks' colliders touch only each other, apart from anything else that has a body.</summary>
    static int TickCategory => Physics2D.CategoryBit(30);

    /// <summary>
    /// The popup's template under the events hub: a fairground booth under a striped awning with the
    /// title on its ribbon; on its stand the wheel, its ring of bulbs round the turning disc and the
    /// pointer at the top; at the counter the spin button and the free spin's countdown.
    /// </summary>
    public static FortuneWheelController Build(Node parent)
    {
        var c = new FortuneWheelController();
        var root = new Node(nameof(FortuneWheelController), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder },
        }.Stretched();
        var veil = new Node("Backdrop", root).Stretched().Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        var fit = new Node("Fit", root).Sized(Width, Height);
        fit.Add(new FitToParent { Wide = AwningWidth + 2 * Margin, Tall = Height + 2 * Margin });
        var booth = new Node("Booth", fit).Sized(Width, Height);
        booth.Add(new EffectScalePopup { imgDarkBG = veil });
        Theme.Picture(Art + "booth", 0, -40, Width, 1180, raycast: true, parent: booth);
        Theme.Picture(Art + "awning", 0, 540, AwningWidth, 220, parent: booth);
        Theme.Ribbon("fortune_wheel_title", 0, 556, 620).Node.SetParent(booth);
        c.btnClose = Theme.CloseButton(Width / 2 - 40, 440, c.OnClose);
        // The close answers with its tap only when it closes: never while the disc turns.
        c.btnClose.HandleClick = c.OnClose;
        c.btnClose.Node.SetParent(booth);

        c.Wheel(booth);
        c.Counter(booth);
        c.UserItems(booth);
        c.imageMask = Theme.Picture("ui/white", 0, 0, Width, Height, raycast: true, parent: booth);
        c.imageMask.Color = Palette.Backdrop;
        c.imageMask.Node.SetActive(false);

        root.Add(c);
        root.SetActive(false);
        return c;
    }

    /// <summary>The wheel on its stand: the bulb ring, the disc with its eight sectors and marks, the hub, and the pointer over its sensor.</summary>
    void Wheel(Node booth)
    {
        var wheel = new Node("Wheel", booth).At(0, WheelY).Sized(RingSize, RingSize);
        Theme.Picture(Art + "stand", 0, -330, 420, 300, parent: wheel);
        Theme.Picture(Art + "ring", 0, 0, RingSize, RingSize, parent: wheel);
        for (var i = 0; i < LightCount; i++)
        {
            // Ring order runs clockwise from the top.
            var a = -i * MathF.Tau / LightCount;
            var spot = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * LightRadius;
            var light = Theme.Picture(Art + "bulb_on", spot.X, spot.Y, 84, 84, parent: wheel);
            light.Node.Name = "Light_" + i;
            light.Alpha = 0;
            imgLightPoint.Add(light);
        }

        transCircleGift = new Node("CircleGift", wheel).Sized(DiscSize, DiscSize);
        Theme.Picture(Art + "disc", 0, 0, DiscSize, DiscSize, parent: transCircleGift);
        for (var slot = 1; slot <= FortuneWheelHelper.SectorCount; slot++)
        {
            listItemsWheel.Add(SlotView(transCircleGift, slot));
            // A peg on the edge between this sector and the next, which the pointer's sensor feels pass.
            var peg = new Node(FortuneWheelCheckSound.MarkName + "_" + slot, transCircleGift).Sized(14, 30);
            var edge = -(slot - 1) * 45f - 22.5f;
            peg.Rotation = edge;
            peg.Position = Rotated(new Vector2(0, MarkRadius), edge);
            peg.Add(new BoxCollider2D { Size = new Vector2(14, 30), Category = TickCategory, CollidesWith = TickCategory });
        }
        Theme.Picture(Art + "hub", 0, 0, 130, 130, parent: wheel);

        // The pointer hangs from a pin above the disc; its sensor sits where its tip meets the pegs.
        var sensor = new Node("Sensor", wheel).At(0, MarkRadius).Sized(120, 40);
        sensor.Add(new Rigidbody2D { BodyType = BodyType2D.Dynamic, GravityScale = 0, FixedRotation = true, CanSleep = false });
        sensor.Add(new BoxCollider2D { Size = new Vector2(120, 40), IsTrigger = true, Category = TickCategory, CollidesWith = TickCategory });
        sensor.Add(new FortuneWheelCheckSound());
        transArrow = new Node("Arrow", wheel).At(0, DiscSize / 2 + 62).Sized(96, 130).Pivoted(0.5f, 0.78f);
        Theme.Picture(Art + "pointer", 0, 0, 96, 130, parent: transArrow).Node.Stretched();
    }

    /// <summary>A sector's view, turned to its place: its gift's icon (or four) out towards the rim, the quantity nearer the hub.</summary>
    static FortuneWheelSlot SlotView(Node disc, int slot)
    {
        var angle = -(slot - 1) * 45f;
        var node = new Node("Slot_" + slot, disc) { Rotation = angle }.Sized(150, 240);
        node.Position = Rotated(new Vector2(0, GiftRadius), angle);
        var view = node.Add(new FortuneWheelSlot { Slot = slot });
        var one = new Node("One", node).At(0, 34).Sized(110, 110);
        view.imgOne = Theme.Icon("icon/gift", 0, 0, 104, one);
        var four = new Node("Four", node).At(0, 34).Sized(130, 130);
        foreach (var (x, y) in new[] { (-30f, 30f), (30f, 30f), (-30f, -30f), (30f, -30f) })
            view.imgTwo.Add(Theme.Icon("icon/gift", x, y, 62, four));
        view.txtQuantity = Theme.Text(null, 0, -62, 140, 50, 36, Palette.White, outlined: true);
        view.txtQuantity.Node.SetParent(node);
        return view;
    }

    /// <summary>At the counter: the free spin with its count, or the advert spin, in one place; below, the time to the next free spin.</summary>
    void Counter(Node booth)
    {
        Theme.Picture(Art + "counter", 0, ButtonY - 40, Width - 40, 260, parent: booth);
        BtnFree = Theme.Button(Tone.Go, ButtonY, key: "fortune_wheel_spin_free", width: 360, height: 130);
        BtnFree.Node.Name = "BtnFree";
        BtnFree.Caption!.Node.Y = 16;
        txtFree = Theme.Text(null, 0, -26, 200, 40, 30, Palette.White, outlined: true);
        txtFree.Node.SetParent(BtnFree.Caption.Node.Parent);
        BtnFree.Node.SetParent(booth);

        BtnSpin = Theme.Button(Tone.Blue, ButtonY, key: "fortune_wheel_spin", icon: "icon/video", width: 360, height: 130);
        BtnSpin.Node.Name = "BtnSpin";
        BtnSpin.Node.SetParent(booth);

        btnAdsMulti = Theme.Button(Tone.Gold, ButtonY, key: "fortune_wheel_multi", icon: "icon/video", x: 250, width: 180, height: 110);
        btnAdsMulti.Node.Name = "btnAdsMulti";
        txtMulti = btnAdsMulti.Caption!;
        btnAdsMulti.Node.SetParent(booth);
        btnAdsMulti.Node.SetActive(false);

        foreach (var button in new[] { BtnFree.Scale, BtnSpin.Scale })
        {
            button.EffIdle = true;
            button.SetTypeIdle(ButtonScale.TypeIdle.ScaleSometime);
        }

        var countDown = new Node("CountDown", booth).At(0, CountDownY).Sized(440, 76);
        Theme.Picture("ui/pill", 0, 0, 440, 76, sliced: true, parent: countDown);
        Theme.Icon("icon/time", -180, 2, 58, countDown);
        Theme.Text("fortune_wheel_next_free", -40, 0, 190, 44, 28, Palette.InkSoft, outlined: false).Node.SetParent(countDown);
        txtTimeRemainFree = Theme.Text(null, 130, 0, 150, 50, 34, Palette.Ink, outlined: false);
        txtTimeRemainFree.Node.SetParent(countDown);
    }

    /// <summary>A strip of owned-item counters over the counter; it stays transparent on this screen.</summary>
    void UserItems(Node booth)
    {
        var strip = new Node("UserItems", booth).At(0, 0).Sized(560, 80);
        cgUserItem = strip.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        for (var i = 0; i < 4; i++)
        {
            var image = Theme.Icon(i == 3 ? "icon/gold" : "icon/gift", -210 + i * 140, 0, 60, strip);
            image.Node.SetActive(false);
            imgUserItems.Add(image);
        }
    }

    static Vector2 Rotated(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
