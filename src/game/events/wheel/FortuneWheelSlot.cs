using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>One sector of the wheel: the gift of its configuration entry, one icon or up to four, and the first gift's quantity.</summary>
public sealed class FortuneWheelSlot : Component
{
    public const int MaxIcons = 4;

    /// <summary>1 to 8; the slot shows configuration entry <c>Slot − 1</c> and sits 45 × (Slot − 1) degrees round the disc.</summary>
    public int Slot;

    public List<object?>? DataGift;
    public Image imgOne = null!;
    public List<Image> imgTwo = [];
    public Text_ML txtQuantity = null!;

    Node FourPanel => imgTwo[0].Node.Parent!;

    public void Init(List<object?>? listGift, int multi, bool isEff)
    {
        DataGift = listGift;
        imgOne.Node.Parent!.SetActive(false);
        FourPanel.SetActive(false);
        foreach (var icon in imgTwo) icon.Node.SetActive(false);
        txtQuantity.Text = "";
        var gifts = listGift ?? [];
        if (gifts.Count == 1)
        {
            imgOne.Node.Parent!.SetActive(true);
            var gift = gifts[0] as Dictionary<string, object?>;
            txtQuantity.Text = ItemUtils.GetQuantityItem(gift, null);
            imgOne.Picture = Pictures.Get(ItemIcons.Of(gift.GetString("item") ?? ""));
        }
        else if (gifts.Count > 1)
        {
            FourPanel.SetActive(true);
            for (var j = 0; j < Math.Min(MaxIcons, gifts.Count); j++)
            {
                imgTwo[j].Node.SetActive(true);
                imgTwo[j].Picture = Pictures.Get(ItemIcons.Of((gifts[j] as Dictionary<string, object?>).GetString("item") ?? ""));
            }
            txtQuantity.Text = ItemUtils.GetQuantityItem(gifts[0] as Dictionary<string, object?>, null);
        }
        if (isEff) txtQuantity.Node.SquishItem(1);
    }

    /// <summary>The icons shown now: the single one, or those of the four that are in use.</summary>
    public List<Node> GetTransGift() => imgOne.Node.Parent!.ActiveSelf
        ? [imgOne.Node]
        : [.. imgTwo.Where(static icon => icon.Node.ActiveSelf).Select(static icon => icon.Node)];
}
