using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class DailyRewardItem
{
    const float Width = 140;
    const float Height = 236;
    const float StateY = -74;

    /// <summary>
    /// A slot's template: a tag with its wrapped box and its gold, and under them, in one place, the
    /// advert button, the lock or the mark of a gift taken.
    /// </summary>
    public static DailyRewardItem Build(Node parent, int id, float x, float y)
    {
        var node = new Node("DailyRewardItem_" + id, parent).At(x, y).Sized(Width, Height);
        Theme.Picture("daily/slot", 0, 0, Width, Height, sliced: true, parent: node);
        Theme.Picture("daily/gift_" + id, 0, 52, 104, 104, parent: node);
        var gold = Theme.Icon("icon/gold", -34, -6, 46, node);
        var amount = Theme.Text(null, 26, -6, 70, 40, 30, Palette.Ink, outlined: false, align: Align.Left);
        amount.Node.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        amount.Node.SetParent(node);
        var ads = Theme.Button(Tone.Go, StateY, x: 0, width: 124, height: 84, icon: "icon/video");
        ads.Node.SetParent(node);
        var locked = Theme.Picture("home/lock_badge", 0, StateY, 66, 66, parent: node).Node;
        var received = Theme.Picture("daily/received", 0, StateY, 72, 72, parent: node).Node;
        return node.Add(new DailyRewardItem
        {
            ID = id,
            imgGold = gold,
            txtReward = amount,
            btnAds = ads,
            transLock = locked,
            transReceived = received,
        });
    }
}
