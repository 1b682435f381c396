using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RoomDecorComplete
{
    /// <summary>Where the six fireworks go off, as (x, y) from the middle: the first three and their partners.</summary>
    static readonly (float X, float Y)[] FireworkPlaces = [(-230, 520), (250, 250), (-200, -180), (220, 560), (-250, 230), (210, -200)];

    static readonly Color[] FireworkColours = [Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, Palette.Violet, Palette.Gold];

    /// <summary>
    /// The screen: a dark veil, the fireworks, a red ribbon with the title over a gold burst, the room's
    /// gold on a cream plate and the claim button. It covers whatever it is shown over and takes every press.
    /// </summary>
    public static RoomDecorComplete Make(Node parent)
    {
        var root = new Node(nameof(RoomDecorComplete), parent).Stretched();
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = 600 });
        var mask = new Node("Backdrop", root).Stretched().Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        var fireworks = new Node("Fireworks", root).Stretched();
        var shots = FireworkPlaces.Select((p, i) => Fireworks.Make("Firework_" + i, p.X, p.Y, FireworkColours[i], fireworks)).ToArray();
        var title = new Node("Title", root).At(0, 330).Sized(640, 150);
        Theme.Sunburst(0, -40, 900).Node.SetParent(title);
        Theme.Ribbon("room_complete", 0, 0, 640).Node.SetParent(title);
        var gift = new Node("Result", root).At(0, 40).Sized(420, 260);
        Theme.Panel(420, 260, [], framed: true).SetParent(gift);
        Theme.Icon("icon/gold_stack", -92, 10, 150, gift);
        var amount = Theme.Text(null, 78, 10, 190, 110, 84, Palette.Gold, outlined: true);
        amount.Node.SetParent(gift);
        var claim = Theme.Button(Tone.Go, -230, key: "claim", width: 340, height: 120);
        claim.Node.SetParent(root);
        var screen = root.Add(new RoomDecorComplete
        {
            transTitle = title,
            transResultGift = gift,
            btnRoomComplete = claim.Scale,
            txtResultGold = amount,
            imgMask = mask,
            goFireWork = fireworks,
            goFireWorks = shots,
        });
        root.SetActive(false);
        return screen;
    }
}
