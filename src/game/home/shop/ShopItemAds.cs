using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A bundle's view: its name, and each gift in a cell of its own; gifts beyond the last cell are not shown.</summary>
public class ShopItemAds : ShopItem
{
    public Text_ML? txtNameBundle;
    public List<ShopCell> goItems = [];

    protected override void InitGuiPackage()
    {
        if (txtNameBundle != null)
            txtNameBundle.Text = LanguageHelper.GetTextByKey(string.Format(CultureInfo.InvariantCulture, "shop_bundle_name_{0}", ID));
        if (dataItem?.GiftConfig is not { Count: > 0 } gifts) return;
        var next = 0;
        foreach (var gift in gifts.OfType<Dictionary<string, object?>>().Where(g => g.Count > 0))
        {
            if (next == goItems.Count) break;
            goItems[next++].Show(gift);
        }
        for (var i = next; i < goItems.Count; i++) goItems[i].Node.SetActive(false);
    }

    /// <summary>
    /// The cells in rows of <paramref name="columns"/>, centred on (<paramref name="x"/>, <paramref name="y"/>),
    /// for <paramref name="count"/> gifts; <paramref name="scale"/> sizes them for a bigger card.
    /// </summary>
    public void Cells(Node card, int count, int columns, float x, float y, float gap = 10, float scale = 1)
    {
        var (width, height) = (CellWidth * scale, CellHeight * scale);
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var cx = x + (column - (columns - 1) / 2f) * (width + gap);
            var cy = y - (row - (rows - 1) / 2f) * (height + gap);
            goItems.Add(ShopCell.Build(card, cx, cy, width, height));
        }
    }
}

/// <summary>The shop's big bundle card, filled as the ad-free bundle's is.</summary>
public sealed class ShopItemBig : ShopItemAds;
