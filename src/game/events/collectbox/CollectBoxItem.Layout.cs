using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class CollectBoxItem
{
    public const int RowHeight = 253;
    const string Art = "clover/";
    const float Stone = 124;
    const float Swing = 140;
    const float SlotSize = 92;
    const float RowWidth = 560;

    /// <summary>Where quest <paramref name="id"/>'s stone stands across the row: the path winds from side to side.</summary>
    public static float NodeX(int id) => Swing * MathF.Sin(id * 1.3f);

    Node decor = null!;
    Node rewards = null!;

    /// <summary>A row's template; the list sizes it across and fills it with a quest.</summary>
    public static CollectBoxItem Build()
    {
        var row = new CollectBoxItem();
        var node = new Node(nameof(CollectBoxItem)) { Size = new Vector2(RowWidth, RowHeight) };
        row.decor = new Node("Decor", node).Sized(RowWidth, RowHeight);
        Theme.Picture(Art + "tuft", 0, 0, 90, 60, parent: row.decor);
        Theme.Picture(Art + "flower", 0, 0, 56, 56, parent: row.decor);
        row.imgLine = Theme.Picture(Art + "path", 0, 0, 54, 100, parent: node);
        row.imgLine.PreserveAspect = false;
        var stone = new Node("Node", node).Sized(Stone, Stone);
        row.imgNode = Theme.Picture(Art + "node0002", 0, 0, Stone, Stone, parent: stone);
        row.txtID = Theme.Text(null, 0, 6, 80, 60, 46, Palette.White, outlined: true);
        row.txtID.Node.SetParent(row.imgNode.Node);
        row.transChecked = Theme.Picture(Art + "check", 40, -38, 58, 58, parent: stone).Node;
        row.transLock = Theme.Picture("home/lock_badge", 42, -38, 54, 54, parent: stone).Node;
        row.sprites = [Pictures.Get(Art + "node0001"), Pictures.Get(Art + "node0002"), Pictures.Get(Art + "node0004")];
        row.rewards = new Node("Rewards", node).Sized(SlotSize * 2 + 12, SlotSize + 10);
        row.goReward = [Slot(row.rewards, -SlotSize / 2 - 6), Slot(row.rewards, SlotSize / 2 + 6)];
        return node.Add(row);
    }

    /// <summary>A reward on a little cream card, the count at its foot.</summary>
    static (Image, Text_ML) Slot(Node parent, float x)
    {
        var slot = new Node("Reward", parent).At(x, 0).Sized(SlotSize, SlotSize);
        Theme.Picture("ui/row_cream", 0, 0, SlotSize, SlotSize, sliced: true, parent: slot);
        var image = Theme.Icon("icon/gift", 0, 10, 60, slot);
        var text = Theme.Text(null, 0, -28, SlotSize - 8, 30, 26, Palette.Ink, outlined: false);
        text.Node.SetParent(slot);
        return (image, text);
    }

    /// <summary>
    /// Stands the stone where the path takes it, the stretch of path down to the stone of the quest
    /// before, and the rewards and the meadow's tufts on the open side.
    /// </summary>
    void Place(int id)
    {
        var x = NodeX(id);
        imgNode.Node.Parent!.Position = new Vector2(x, 0);
        var below = new Vector2(NodeX(id - 1), -RowHeight);
        var from = new Vector2(x, 0);
        var along = below - from;
        var length = along.Length();
        var line = imgLine.Node;
        line.Position = (from + below) / 2;
        line.Size = new Vector2(54, Math.Max(0, length - Stone * 0.8f));
        line.Rotation = MathF.Atan2(along.X, -along.Y) * 180 / MathF.PI;
        var open = x > 0 ? -1 : 1;
        rewards.Position = new Vector2(Math.Clamp(x + open * 190, -RowWidth / 2 + rewards.Width / 2, RowWidth / 2 - rewards.Width / 2), 6);
        var (tuft, flower) = (decor.Children[0], decor.Children[1]);
        tuft.Position = new Vector2(open * (RowWidth / 2 - 40), -RowHeight / 2 + 40);
        flower.Position = new Vector2(-open * (RowWidth / 2 - 36), RowHeight / 2 - 60);
        flower.SetActive(Math.Abs(x) < Swing * 0.6f);
    }
}
