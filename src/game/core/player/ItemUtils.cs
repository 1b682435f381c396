using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Texts of item entries {"item", "q"} for the reward rows.</summary>
public static class ItemUtils
{
    const float QuantityX = 45;

    /// <summary>
    /// The entry's quantity as shown: gold as the bare number, centred; infinite lives as hours,
    /// minutes and seconds (the label is left alone); anything else as "x3", left-aligned beside its icon.
    /// The label keeps its height.
    /// </summary>
    public static string GetQuantityItem(Dictionary<string, object?>? entry, Label? text)
    {
        var quantity = entry.GetInt("q");
        switch (entry.GetString("item"))
        {
            case ItemKeyConstant.GOLD:
                var gold = quantity.ToString(CultureInfo.InvariantCulture);
                Place(text, gold, Align.Center, 0);
                return gold;
            case ItemKeyConstant.LIFE_INFINITY:
                return GameUtils.ConvertSecondToCharHM(quantity);
            default:
                var count = string.Format(CultureInfo.InvariantCulture, "x{0}", quantity);
                Place(text, count, Align.Left, QuantityX);
                return count;
        }
    }

    static void Place(Label? label, string value, Align align, float x)
    {
        if (label == null) return;
        label.Text = value;
        label.Alignment = align;
        label.Node.X = x;
    }
}
