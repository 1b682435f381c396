using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One quest on the popup's meadow path: its stone with the number, the stretch of path down to the
/// quest before it, and its rewards; a check once claimed, a lock while still ahead.
/// </summary>
public sealed partial class CollectBoxItem : Component
{
    public Image imgLine = null!;
    public Image imgNode = null!;
    public Text_ML txtID = null!;
    public Picture?[] sprites = [];
    public Node transChecked = null!;
    public Node transLock = null!;
    public (Image Image, Text_ML Text)[] goReward = [];
    public int ID;

    /// <summary>Fills the row with a quest; <paramref name="rank"/> and <paramref name="numberOfCells"/> are not used.</summary>
    public void InitData(Dictionary<string, object?>? data, int rank, int numberOfCells)
    {
        ID = data.GetInt("id");
        txtID.Text = ID.ToString(CultureInfo.InvariantCulture);
        Place(ID);
        imgLine.Node.SetActive(ID != 1);
        var current = CollectBoxHelper.QuestID;
        var claimed = ID < current;
        imgNode.Picture = SpriteAtlasHelper.GetSpriteByName(sprites, Art + (claimed ? "node0001" : ID == current ? "node0004" : "node0002"));
        transLock.SetActive(ID > current);
        Pulse(ID == current);
        foreach (var (image, _) in goReward) image.Node.Parent!.SetActive(false);
        transChecked.SetActive(claimed);
        if (claimed) return;
        var gift = data.GetList("gift") ?? [];
        for (var i = 0; i < gift.Count && i < goReward.Length; i++)
        {
            var (image, text) = goReward[i];
            image.Node.Parent!.SetActive(true);
            CollectBoxController.ShowGift(image, text, gift[i] as Dictionary<string, object?>);
        }
    }

    /// <summary>The quest to reach breathes, to draw the eye.</summary>
    void Pulse(bool on)
    {
        var stone = imgNode.Node;
        Tweens.Kill(stone);
        stone.UniformScale = 1;
        if (on) stone.ScaleTo(1.08f, 0.6f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
