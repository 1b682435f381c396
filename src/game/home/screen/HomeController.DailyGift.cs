using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    public IconInHome btnDailyGift = null!;

    public IconInHome BtnDailyGift => btnDailyGift;

    /// <summary>
    /// The daily gift's icon at the top of the left column. Its notice holds two marks: the red one
    /// while only advert gifts wait, the gold one while the free gift does.
    /// </summary>
    IconInHome DailyGiftIcon()
    {
        btnDailyGift = IconInHome.Build("btnDailyGift", "home/daily_gift", "daily_reward_title");
        var notice = btnDailyGift.TransformNotify;
        notice.Get<Image>()!.Picture = null;
        Theme.Picture("home/notice", 0, 0, notice.Width, notice.Height, parent: notice).Node.Name = "notify";
        Theme.Picture("home/notice_gold", 0, 0, notice.Width, notice.Height, parent: notice).Node.Name = "notify_gold";
        btnDailyGift.SetAction(GameUtils.DelegatActionWithNormalSound(onClickDailyGift));
        btnDailyGift.Node.Add(new DailyGiftTicks { Home = this });
        return btnDailyGift;
    }

    static void onClickDailyGift()
    {
        GameEventManager.Instance?.ShowDailyReward(false);
        TrackingHelper.LogButtonClick(DailyRewardHelper.FeatureKey, "home");
    }

    /// <summary>Locked below its level; open, it shows its name while the free gift waits and the time until it otherwise.</summary>
    void checkDailyRewardOpen()
    {
        var level = GameUtils.GetRequireLevelFeature(DailyRewardHelper.FeatureKey);
        if (!GameUtils.CheckLevel(level))
        {
            btnDailyGift.ShowLockLevel(level);
            btnDailyGift.TransformNotify.SetActive(false);
            return;
        }
        showDailyGiftTime();
        DailyRewardHelper.CheckNotify();
    }

    /// <summary>The model's tick, which a locked icon ignores: the value it carries is the day's timer, not the free gift's.</summary>
    void setDailyRewardTimeRemain(int remain)
    {
        if (!btnDailyGift.IsLocking()) showDailyGiftTime();
    }

    void showDailyGiftTime()
    {
        var left = DailyRewardHelper.NextFreeRewardRemain;
        if (left <= 0) btnDailyGift.ShowMain(LanguageHelper.GetTextByKey("daily_reward_title"));
        else btnDailyGift.ShowTimer(Enums.TimeRun.ToEnd, left);
    }

    /// <summary>Keeps the icon on the model's tick for as long as home stands; the model outlives it.</summary>
    sealed class DailyGiftTicks : Component
    {
        public HomeController Home { get; init; } = null!;

        protected override void Awake() => DailyRewardHelper.OnTimeRun += Home.setDailyRewardTimeRemain;

        protected override void OnDestroy() => DailyRewardHelper.OnTimeRun -= Home.setDailyRewardTimeRemain;
    }
}
