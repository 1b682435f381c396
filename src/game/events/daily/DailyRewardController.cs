using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The daily reward popup: the free gift with its claim or its countdown, the day's four advert gifts
/// taken in order, and the milestone bar whose chests open as the advert gifts fill it. Gold flies to
/// the gold counter; while it flies, and until a chest has been shown, the popup cannot be closed.
/// </summary>
public sealed partial class DailyRewardController : Component
{
    const string Module = DailyRewardHelper.FeatureKey;
    const float BobHeight = 15;

    public ButtonScale btnClose = null!;
    public Text_ML txtGoldFree = null!;
    public ThemeButton btnClaimFree = null!;
    public Text_ML txtCountDown = null!;
    public Image imgProgress = null!;
    public Node transLoading = null!;
    public List<DailyRewardItem> dailyRewardItems = [];
    public ProgressBar imgProgressBar = null!;
    public List<DailyRewardProgressItem> DailyRewardProgressItems = [];
    public int curProgress;
    /// <summary>
    /// Gifts still flying or being shown. The popup closes only when none is, so that a free gift
    /// landing first does not let the popup close under a video gift whose chest is still to open.
    /// </summary>
    int inFlight;

    public bool canClose => inFlight == 0;

    /// <summary>The pictures of the day's advert progress, by the number taken.</summary>
    public Dictionary<string, string> sprites { get; } = new()
    {
        ["BgProgressBar_1"] = "daily/progress_1",
        ["BgProgressBar_2"] = "daily/progress_2",
        ["BgProgressBar_3"] = "daily/progress_3",
        ["BgProgressBar_4"] = "daily/progress_4",
    };

    /// <summary>Raised once when the popup closes, then cleared.</summary>
    public static event Action? OnClose;

    Node CountDownPanel => txtCountDown.Node.Parent!;

    protected override void Awake()
    {
        btnClaimFree.OnClick = onClickClaimFree;
        btnClose.HandleClick = GameUtils.DelegatActionWithNormalSound(onClickClose);
        DailyRewardHelper.OnTimeEnd += onTimeEnd;
    }

    protected override void OnDestroy() => DailyRewardHelper.OnTimeEnd -= onTimeEnd;

    protected override void OnEnable() => DailyRewardHelper.OnTimeRun += updateTimeRemainNextFree;

    protected override void OnDisable() => DailyRewardHelper.OnTimeRun -= updateTimeRemainNextFree;

    /// <summary>Shows the state as it stands.</summary>
    public void InitData(bool isFirst)
    {
        txtGoldFree.Text = Amount(FirstGift(DailyRewardHelper.DataEvent.GetList("gift_free"))).ToString(CultureInfo.InvariantCulture);
        var free = DailyRewardHelper.HaveFreeReward;
        btnClaimFree.Node.SetActive(free);
        CountDownPanel.SetActive(!free);
        if (!free) txtCountDown.Text = GameUtils.ConvertSecond(DailyRewardHelper.NextFreeRewardRemain);
        curProgress = DailyRewardHelper.ProgressAdsReward;
        foreach (var item in dailyRewardItems)
        {
            item.Init(DailyRewardHelper.GetDataAdsRewardById(item.ID), curProgress);
            item.OnClickAdsReward = OnClickAdsReward;
        }
        transLoading.SetActive(false);
        UpdateProgressGiftAds();
        UpdateProgressMileBonus(false, null);
        DailyRewardHelper.FirstTimeOfTheDay = false;
        showImgRewardBonusGift();
    }

    void updateTimeRemainNextFree(int remain)
    {
        if (DailyRewardHelper.NextFreeRewardRemain >= 0)
            txtCountDown.Text = GameUtils.ConvertSecond(DailyRewardHelper.NextFreeRewardRemain);
    }

    public void onClickClaimFree()
    {
        DailyRewardHelper.ReceiveGiftFree();
        btnClaimFree.Node.SetActive(false);
        var gifts = DailyRewardHelper.DataEvent.GetList("gift_free");
        UserInfo.AddGift(gifts, "gift_free", Module, GameEnums.IdSource.Passive);
        inFlight++;
        FlyGold(Amount(FirstGift(gifts)), btnClaimFree.Node, () =>
        {
            inFlight--;
            CountDownPanel.SetActive(true);
            txtCountDown.Text = GameUtils.ConvertSecond(DailyRewardHelper.NextFreeRewardRemain);
        });
        DailyRewardHelper.CheckNotify();
        TrackingUltis.TrackingCount("Daily_Reward_finish_ads");
    }

    /// <summary>An advert gift watched through: granted, flown, and then the bar moves on and perhaps opens a chest.</summary>
    public void OnClickAdsReward(int idReward)
    {
        DailyRewardHelper.ReceiveGiftAds();
        var item = getDailyRewardItemById(idReward);
        var gifts = DailyRewardHelper.GetDataAdsRewardById(curProgress + 1).GetList("gift");
        UserInfo.AddGift(gifts, string.Format(CultureInfo.InvariantCulture, "gift_{0}", idReward), Module, GameEnums.IdSource.Adreward);
        inFlight++;
        // The day's count moves on before the flight, which a gift of no gold ends at once.
        curProgress = DailyRewardHelper.ProgressAdsReward;
        FlyGold(Amount(FirstGift(gifts)), item?.ImgGold.Node ?? Node, () =>
        {
            UpdateProgressGiftAds();
            UpdateProgressMileBonus(true, openChestAtCount);
        });
        DailyRewardHelper.CheckNotify();
        TrackingUltis.TrackingCount(string.Format(CultureInfo.InvariantCulture, "Daily_Reward_{0}_finish", idReward));
    }

    /// <summary>The chest that the bar has reached is paid, shaken open, and shown in the reward popup.</summary>
    void openChestAtCount()
    {
        if (DailyRewardHelper.GetGiftBonusCanReceive() is not { } gifts)
        {
            inFlight--;
            return;
        }
        var count = DailyRewardHelper.ProgressCountAds;
        UserInfo.AddGift(gifts, string.Format(CultureInfo.InvariantCulture, "bonus_{0}", count), Module, GameEnums.IdSource.Passive);
        LoadingController.Instance?.ShowWaiting(false);
        var chest = GetRewardBonusItems(count);
        var bob = chest?.TransEff.Parent;
        chest?.TransEff.SetActive(true);
        SoundController.Instance?.PlaySoundEffectOneShot("ChestReward");
        bob?.MoveYTo(BobHeight, 0.5f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        DailyRewardHelper.UpdateAfterGiftMile();
        this.Wait(1, () =>
        {
            if (chest != null && bob != null)
            {
                Tweens.Kill(bob);
                bob.Position = System.Numerics.Vector2.Zero;
                chest.ImgReward.Node.SetActive(false);
                chest.TransEff.SetActive(false);
                chest.ImgReward_Opened.Node.SetActive(true);
            }
            MainGameController.Instance?.ShowReceiveGift(gifts, () =>
            {
                UpdateProgressMileBonus(false, null);
                showImgRewardBonusGift();
            }, 1, Module);
            LoadingController.Instance?.HideWaiting();
            inFlight--;
        });
    }

    public void onClickClose()
    {
        if (!canClose) return;
        Node.SetActive(false);
        OneShot.Raise(ref OnClose);
    }

    /// <summary>The day's advert progress: its picture for the gifts taken, and each slot's state.</summary>
    public void UpdateProgressGiftAds()
    {
        var key = string.Format(CultureInfo.InvariantCulture, "BgProgressBar_{0}", curProgress);
        var shown = curProgress > 0 && sprites.ContainsKey(key);
        imgProgress.Node.SetActive(shown);
        if (shown)
        {
            imgProgress.Picture = Pictures.Get(sprites[key]);
            imgProgress.SetNativeSize();
        }
        foreach (var item in dailyRewardItems) item.UpdateProgress(curProgress + 1);
    }

    /// <summary>The milestone bar, filled to the count over the bar's length; with an animation it fills in 0.3 s.</summary>
    public void UpdateProgressMileBonus(bool isAnim, Action? onComplete)
    {
        var fill = Math.Clamp(DailyRewardHelper.ProgressCountAds / (float)DailyRewardHelper.MILE_BONUS_MAX, 0, 1);
        if (isAnim)
        {
            var tween = imgProgressBar.FillTo(fill, 0.3f);
            if (onComplete != null) tween.OnComplete(onComplete);
            return;
        }
        imgProgressBar.Value = fill;
        onComplete?.Invoke();
    }

    public void showImgRewardBonusGift()
    {
        foreach (var chest in DailyRewardProgressItems)
        {
            var open = DailyRewardHelper.ProgressCountAds >= chest.ID;
            chest.ImgReward.Node.SetActive(!open);
            chest.ImgReward_Opened.Node.SetActive(open);
        }
    }

    public DailyRewardItem? getDailyRewardItemById(int id) => dailyRewardItems.FirstOrDefault(item => item.ID == id);

    public DailyRewardProgressItem? GetRewardBonusItems(int id) => DailyRewardProgressItems.FirstOrDefault(chest => chest.ID == id);

    /// <summary>When the model's day ends while the popup is open, it reloads a second later.</summary>
    void onTimeEnd()
    {
        transLoading.SetActive(true);
        this.Wait(1, () => InitData(false), stopIfInactive: true);
    }

    static Dictionary<string, object?>? FirstGift(List<object?>? gifts) => gifts?.FirstOrDefault() as Dictionary<string, object?>;

    static int Amount(Dictionary<string, object?>? gift) => gift.GetInt("q");

    /// <summary>
    /// The shown amount flies as gold, whatever the item. An amount of nothing flies no coin, and the
    /// flight ends at once: a gift of 0 must not leave the popup shut for good.
    /// </summary>
    static void FlyGold(int amount, Node from, Action onComplete)
    {
        if (amount <= 0 || MainGameController.Existing?.UserInfoUI.UserGold is not { } counter)
        {
            onComplete();
            return;
        }
        GoldEffectHelper.StartEffGold(counter, amount, from.WorldPosition, null, onComplete);
    }
}
