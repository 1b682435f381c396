using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class SweetJourneyItem
{
    // A node stands this far from the middle, its prize as far the other way; the path between rows
    // crosses the middle clear of both prizes.
    const float NodeX = 190;
    const float PrizeX = 178;
    const float PrizeW = 330;
    const float PrizeH = 206;
    const float NodeSize = 156;
    const float SlotSize = 64;
    const float SlotStep = 84;

    // A row is drawn for this width and shrinks, whole, on a narrower screen.
    const float RowWidth = PrizeW * 2 + 80;

    Node row = null!;
    Node node = null!;
    Node prize = null!;
    Node slots = null!;

    /// <summary>
    /// A node's row: the candy path down to the node before, the sweet with its number, lock, glow and
    /// level tag, and beside it the prize card with its box, its rewards and its claim buttons.
    /// </summary>
    public static SweetJourneyItem Build()
    {
        var item = new SweetJourneyItem();
        var cell = new Node("SweetJourneyItem") { Size = new Vector2(RowWidth, SweetJourneyController.RowSize) };
        var row = item.row = new Node("Row", cell).Sized(RowWidth, SweetJourneyController.RowSize);
        item.imgLine = Theme.Picture("journey/path", 0, -SweetJourneyController.RowSize / 2, parent: row);

        item.node = new Node("Node", row).Sized(NodeSize, NodeSize);
        item.transEff = new Node("Glow", item.node).Sized(240, 240);
        var glow = Theme.Picture("journey/node_glow", 0, 0, 240, 240, parent: item.transEff);
        glow.Node.RotateTo(-360, 14, Ease.Linear).SetLoops(-1);
        item.transEff.ScaleTo(1.08f, 0.7f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        item.imgNode = Theme.Picture("journey/node_open", 0, 0, NodeSize, NodeSize, parent: item.node);
        item.txtID = Theme.Text(null, 0, 8, 100, 70, 54, Palette.White, outlined: true);
        item.txtID.Node.SetParent(item.node);
        item.transLock = Theme.Picture("home/lock_badge", 50, -44, 60, 60, parent: item.node).Node;
        item.transRequired = new Node("Required", item.node).At(0, -92).Sized(130, 46);
        Theme.Picture("home/icon_label", 0, 0, 130, 46, sliced: true, parent: item.transRequired);
        item.txtRequired = Theme.Text(null, 0, 2, 112, 40, 26, Palette.White, outlined: true);
        item.txtRequired.Node.SetParent(item.transRequired);

        item.prize = new Node("Prize", row).Sized(PrizeW, PrizeH);
        Theme.Picture("journey/prize_card", 0, 0, PrizeW, PrizeH, raycast: true, parent: item.prize);
        item.imgBox = Theme.Picture("journey/box_gold", -PrizeW / 2 + 64, 36, 104, 104, parent: item.prize);
        item.slots = new Node("Rewards", item.prize).At(52, 40).Sized(PrizeW - 120, 96);
        item.goReward = [.. Enumerable.Range(0, 3).Select(_ => Slot(item.slots))];
        item.btnClaimFree = Theme.Button(Tone.Go, -52, key: "claim", width: 150, height: 84);
        item.btnClaimFree.Node.SetParent(item.prize);
        var advert = new Node("Advert").Sized(110, 50);
        Theme.Icon("icon/video", -30, 0, 44, advert);
        item.txtBtnAds = Theme.Text(null, 24, 0, 64, 48, 40, Palette.White, outlined: true);
        item.txtBtnAds.Node.SetParent(advert);
        item.btnAds = Theme.Button(Tone.Gold, -52, advert, width: 150, height: 84);
        item.btnAds.Node.SetParent(item.prize);
        item.transChecked = new Node("Checked", item.prize).At(40, 6).Sized(200, 140);
        Theme.Icon("journey/claimed", 0, 10, 112, item.transChecked);
        Theme.Text("sweet_journey_claimed", 0, -62, 190, 40, 30, Palette.Ink, outlined: false).Node.SetParent(item.transChecked);

        return cell.Add(item);
    }

    static (Image, Text_ML) Slot(Node parent)
    {
        var icon = Theme.Icon("icon/gold", 0, 10, SlotSize, parent);
        var text = Theme.Text(null, 0, -SlotSize / 2 - 4, SlotStep + 6, 34, 28, Palette.Ink, outlined: false);
        text.Node.SetParent(icon.Node);
        text.Node.Position = new Vector2(0, -SlotSize / 2 - 6);
        return (icon, text);
    }

    /// <summary>Odd nodes stand at the left with the prize at the right, even ones the other way round.</summary>
    void Side(float side)
    {
        row.UniformScale = Math.Min(1, Node.Width / RowWidth);
        node.X = side * NodeX;
        prize.X = -side * PrizeX;
    }

    /// <summary>The claim on its own in the middle, or beside the advert's.</summary>
    void PlaceButtons()
    {
        var both = btnAds.Node.ActiveSelf;
        btnClaimFree.Node.X = both ? -78 : 0;
        btnAds.Node.X = 78;
    }

    /// <summary>The rewards shown stand side by side in the middle of their row.</summary>
    void PlaceRewards(int shown)
    {
        for (var i = 0; i < shown; i++) goReward[i].Icon.Node.X = (i - (shown - 1) / 2f) * SlotStep;
    }
}
