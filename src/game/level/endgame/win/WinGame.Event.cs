using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class WinGame
{
    const float FinalRewardIcon = 84;

    /// <summary>
    /// The journey's progress after this win (the win has counted already), its final prize, and the
    /// next button: on to the next node, greyed while the player's level is short of it, or on home
    /// once the last node is won.
    /// </summary>
    void FillEventFace()
    {
        ShowMainRows(false);
        var required = SweetJourneyHelper.RequiredNextNode();
        var requirement = txtEventRequireLevel.Node.Parent!;
        var short_ = UserInfo.Level < required;
        Interactable(btnEventNext, !short_);
        requirement.SetActive(short_);
        if (short_) txtEventRequireLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("lvl_with_num"), required);
        // The face comes in with the entry, so its button is greyed hidden or shown.
        foreach (var graphic in btnEventNext.Node.FindAll<Graphic>(includeInactive: true))
        {
            if (short_) graphic.GrayColor();
            else graphic.NormalColor();
        }

        var (level, max) = (SweetJourneyHelper.EventLevel, SweetJourneyHelper.MAX_LEVEL);
        txtEventName.Text = SweetJourneyHelper.EventName;
        GameUtils.ClearTransform(transformGiftBoxEvent);
        txtProgressEvent.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, max);
        imageProgressEvent.Value = max > 0 ? level / (float)max : 0;
        if (btnEventNext.Caption?.Key is { } caption)
        {
            caption.ChangeStyle(Enums.FormatLocalized.UpperAll);
            caption.ChangeKey(level < max ? "next_level" : "continue");
        }
        btnHome.Node.SetActive(level < max);
        if (SweetJourneyHelper.GetFinalReward() is { } prize) FinalReward(prize);
    }

    /// <summary>The main face's gold and collected rows, which give way to the event's progress.</summary>
    void ShowMainRows(bool show)
    {
        txtGold.Node.Parent!.SetActive(show);
        itemInGameScrew.Node.Parent!.SetActive(show);
    }

    /// <summary>The final node's first prize, its picture with the amount across its foot.</summary>
    void FinalReward(Dictionary<string, object?> prize)
    {
        var icon = Theme.Icon(ItemIcons.Of(prize.GetString("item") ?? ""), 0, 6, FinalRewardIcon, transformGiftBoxEvent);
        icon.Node.Name = "FinalReward";
        var amount = Theme.Text(null, 0, -34, 110, 36, 28, Palette.White, outlined: true);
        amount.Node.SetParent(icon.Node);
        amount.Node.Position = new System.Numerics.Vector2(0, -FinalRewardIcon / 2 + 4);
        amount.Text = ItemUtils.GetQuantityItem(prize, null);
    }
}
