using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The chain of the week's clover quests as a path across a meadow, the last quest at the top, with
/// the current quest's reward and progress below it and the week's countdown above.
/// </summary>
public sealed partial class CollectBoxLayout : Component
{
    /// <summary>One-shot hooks: the popup has closed; the popup has been filled.</summary>
    public static Action? OnClose;
    public static Action? OnComplete;

    bool subscribed;

    protected override void Start()
    {
        CollectBoxHelper.OnTimeEnd += onWeekEnd;
        subscribed = true;
    }

    protected override void OnEnable()
    {
        CollectBoxHelper.OnTimeRun += updateTimeRemainNextFree;
        txtCountDown.Text = CollectBoxHelper.HasCountdown ? GameUtils.ConvertSecond(CollectBoxHelper.CurrentTime()) : "";
    }

    protected override void OnDisable() => CollectBoxHelper.OnTimeRun -= updateTimeRemainNextFree;

    protected override void OnDestroy()
    {
        if (subscribed) CollectBoxHelper.OnTimeEnd -= onWeekEnd;
    }

    void updateTimeRemainNextFree(int seconds) => txtCountDown.Text = GameUtils.ConvertSecond(seconds);

    /// <summary>Lays the path out afresh, scrolled so that the current quest stands below two quests still to come, and fades it in.</summary>
    public void InitData()
    {
        LoadingController.Instance?.HideWaiting();
        enhanceScroller.InitData(CollectBoxItem.Build, CollectBoxItem.RowHeight);
        enhanceScroller.SetData(CollectBoxHelper.ConfigCollectBox.GetList("data") ?? []);
        cgMain.Alpha = 0;
        var snap = CollectBoxHelper.MAX_LEVEL - CollectBoxHelper.QuestID - 2;
        this.WaitEndFrame(() => enhanceScroller.Scroller.ScrollToIndex(snap));
        enhanceScroller.ReloadData();
        this.Wait(0.1f, () => cgMain.FadeTo(1, 0.3f));
        UpdateProgress();
        OneShot.Raise(ref OnComplete);
    }

    /// <summary>The current quest's first reward and the clovers held against its need; the last quest's reward, full, once all are done.</summary>
    public void UpdateProgress()
    {
        var done = CollectBoxHelper.IsCompleteAllQuest();
        var quest = done ? CollectBoxHelper.GetDataQuestById(CollectBoxHelper.MAX_LEVEL) : CollectBoxHelper.GetCurrentDataQuest();
        CollectBoxController.ShowGift(imgItem, txtQuantity, CollectBoxController.FirstGift(quest));
        if (done || quest == null)
        {
            txtProgress.Text = "";
            imgProgressCollectBox.Value = done ? 1 : 0;
            return;
        }
        var required = CollectBoxHelper.Required(quest);
        txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", UserInfo.Clover, required);
        imgProgressCollectBox.Value = Math.Min(1, UserInfo.Clover / (float)required);
    }

    void onClickClose() => onClose();

    public void onClose()
    {
        OneShot.Raise(ref OnClose);
        Node.SetActive(false);
    }

    public void HideEvent() => onClose();

    /// <summary>The week has turned over while the popup was open: a moment later it shows the new week.</summary>
    void onWeekEnd()
    {
        if (!Node.ActiveInHierarchy) return;
        LoadingController.Instance?.ShowWaiting(false);
        MainGameController.LongWaits.Wait(1, () =>
        {
            if (IsDestroyed) return;
            if (Node.ActiveInHierarchy) InitData();
            else LoadingController.Instance?.HideWaiting();
        });
    }
}
