using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class WinGame
{
    public Text_ML txtBoxReward = null!;
    public ProgressBar imageProgressBoxReward = null!;

    /// <summary>The clover quest's face of the teaser: the clover and the quest's title over its bar, the quest's first reward in the tile.</summary>
    void CloverQuestPanel(Node panel)
    {
        Theme.Picture("ui/button_round_blue", -212, 3, 84, 84, sliced: true, parent: panel);
        Theme.Icon("icon/clover", -128, TitleAboveBar, 44, panel);
        txtBoxReward = Theme.Text("collect_box_title", 64, TitleAboveBar, 330, 40, 30, Palette.Ink, outlined: false, align: Align.Left);
        txtBoxReward.Node.SetParent(panel);
        imageProgressBoxReward = Theme.Bar(0, Tone.Go, 40, -18, 380);
        imageProgressBoxReward.Node.SetParent(panel);
    }

    /// <summary>
    /// With nothing left to unlock the teaser shows the clover quest: the clovers held before this
    /// win against its need, and its first reward. False when there is no quest to show.
    /// </summary>
    bool showCloverQuest()
    {
        if (CollectBoxHelper.GetCurrentDataQuest() is not { } quest) return false;
        transformBoxReward.SetActive(true);
        transformFeature.SetActive(false);
        GameUtils.ClearTransform(transformGiftBox);
        var required = CollectBoxHelper.Required(quest);
        var before = UserInfo.Clover - currentClover;
        imageProgressBoxReward.Label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", before, required);
        imageProgressBoxReward.Value = before / (float)required;
        var gift = CollectBoxController.FirstGift(quest);
        var icon = Theme.Icon(ItemIcons.Of(gift.GetString("item") ?? ""), 0, 6, 62, transformGiftBox);
        var count = Theme.Text(null, 0, -30, 84, 30, 24, Palette.White, outlined: true);
        count.Node.SetParent(transformGiftBox);
        count.Text = gift != null ? ItemUtils.GetQuantityItem(gift, null) : "";
        icon.Node.SetActive(gift != null);
        return true;
    }
}
