using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Home's clover widget: the current quest's first reward, the clovers held against its need, the
/// week's countdown, and a lock or a finished face. Clovers won in a level fly into it, and it pays
/// the quests they complete. A tap opens the whole chain.
/// </summary>
public sealed partial class CollectBoxController : Component
{
    const string FeatureKey = "collect_clover";
    const float MaxScale = 1.45f;
    const float MinScale = 0.8f;

    /// <summary>Plays a flight of this many clovers, already added, into the widget.</summary>
    public static Action<int>? OnStartEffProgress;

    /// <summary>Shows the clovers held now on the bar.</summary>
    public static Action? OnUpdateProgress;

    /// <summary>One-shot: the flight, or the claims, have ended.</summary>
    public static Action? OnComplete;

    public Dictionary<string, object?>? curData;
    List<Outline> outlineText = [];
    bool subscribed;

    public CanvasGroup CgMain => cgMain;

    protected override void Awake()
    {
        OnStartEffProgress = StartEffProgress;
        OnUpdateProgress = UpdateProgress;
        outlineText = [.. txtProgress.Node.FindAll<Outline>()];
    }

    protected override void Start()
    {
        ResolutionChangeListener.OnResolutionChange += ScaleModule;
        CollectBoxHelper.OnTimeEnd += onWeekEnd;
        subscribed = true;
        btnExpand.HandleClick = onClickExpand;
        ScaleModule();
    }

    protected override void OnEnable()
    {
        CollectBoxHelper.OnTimeRun += updateTimeRemainEndEvent;
        txtTimeRemain.Text = CollectBoxHelper.HasCountdown ? GameUtils.ConvertSecond(CollectBoxHelper.CurrentTime()) : "";
    }

    protected override void OnDisable() => CollectBoxHelper.OnTimeRun -= updateTimeRemainEndEvent;

    protected override void OnDestroy()
    {
        if (OnStartEffProgress == StartEffProgress) OnStartEffProgress = null;
        if (OnUpdateProgress == UpdateProgress) OnUpdateProgress = null;
        if (!subscribed) return;
        ResolutionChangeListener.OnResolutionChange -= ScaleModule;
        CollectBoxHelper.OnTimeEnd -= onWeekEnd;
    }

    protected override void Update()
    {
        // The tester's key: a handful of clovers, flown in as a level's would be.
        if (Keyboard.Focused != null || !Keyboard.WasReleased("Y")) return;
        UserInfo.AddClover(11, "test", "test", GameEnums.IdSource.Passive);
        StartEffProgress(11);
    }

    void updateTimeRemainEndEvent(int seconds) => txtTimeRemain.Text = GameUtils.ConvertSecond(seconds);

    /// <summary>The widget keeps its share of the screen's width on screens of any shape.</summary>
    void ScaleModule()
    {
        var view = Engine.Current?.View;
        if (view == null) return;
        var reference = Canvas.ReferenceSize;
        var factor = reference.Y * view.Viewport.Width / (reference.X * view.Viewport.Height);
        cgMain.Node.UniformScale = Math.Clamp(factor * MaxScale, MinScale, MaxScale);
    }

    /// <summary>Opens the chain of quests; the widget's press answers with its own spring.</summary>
    static void onClickExpand() => GameEventManager.Instance?.ShowCollectBox();

    public void InitData()
    {
        curData = CollectBoxHelper.GetCurrentDataQuest();
        OnShow(false);
    }

    /// <summary>Locked up to the quests' level, then open with the countdown, or finished once every quest is claimed.</summary>
    public void CheckUnLock()
    {
        var gate = GameUtils.GetRequireLevelFeature(FeatureKey);
        var locked = UserInfo.Level < gate + 1;
        transLock.SetActive(locked);
        transActive.SetActive(!locked);
        transComplete.SetActive(false);
        txtTimeRemain.Node.Parent!.SetActive(true);
        if (CollectBoxHelper.IsCompleteAllQuest())
        {
            transComplete.SetActive(true);
            transActive.SetActive(true);
            transLock.SetActive(false);
            txtTimeRemain.Node.Parent!.SetActive(false);
        }
        if (locked)
            txtLockLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("level_with_num"), gate + 1);
    }

    public void OnShow(bool checkReward)
    {
        if (CollectBoxHelper.IsCompleteAllQuest())
        {
            ShowReward(CollectBoxHelper.GetDataQuestById(CollectBoxHelper.MAX_LEVEL));
            imgProgress.Value = 1;
            txtProgress.Text = "";
            transComplete.SetActive(true);
            txtTimeRemain.Node.Parent!.SetActive(false);
            transLock.SetActive(false);
            return;
        }
        transComplete.SetActive(false);
        if (curData == null) return;
        cgMain.Interactable = true;
        ShowReward(curData);
        UpdateProgress();
    }

    void ShowReward(Dictionary<string, object?>? quest) => ShowGift(imgItem, txtQuantity, FirstGift(quest));

    /// <summary>The first reward of a quest, or none when it gives nothing.</summary>
    public static Dictionary<string, object?>? FirstGift(Dictionary<string, object?>? quest) =>
        quest.GetList("gift")?.FirstOrDefault() as Dictionary<string, object?>;

    /// <summary>A reward's picture and how many; the picture hides and the count empties for none.</summary>
    public static void ShowGift(Image image, Text_ML quantity, Dictionary<string, object?>? entry)
    {
        image.Node.SetActive(entry != null);
        if (entry != null) image.Picture = Pictures.Get(ItemIcons.Of(entry.GetString("item") ?? ""));
        quantity.Text = entry != null ? ItemUtils.GetQuantityItem(entry, null) : "";
    }

    public void UpdateProgress() => UpdateProgressAnimation(UserInfo.Clover);

    /// <summary>The bar as it stands with <paramref name="quantity"/> clovers.</summary>
    public void UpdateProgressAnimation(int quantity)
    {
        if (curData == null) return;
        var required = CollectBoxHelper.Required(curData);
        txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quantity, required);
        imgProgress.Value = Math.Min(1, quantity / (float)required);
    }

    /// <summary>The week has turned over: a moment later the widget shows the new week's first quest.</summary>
    void onWeekEnd()
    {
        LoadingController.Instance?.ShowWaiting(false);
        MainGameController.LongWaits.Wait(1, () =>
        {
            if (IsDestroyed) return;
            InitData();
            CheckUnLock();
            LoadingController.Instance?.HideWaiting();
        });
    }

    public void TweenShow() => Fade(1, true);

    public void TweenHide() => Fade(0, false);

    void Fade(float alpha, bool takesInput)
    {
        cgMain.Interactable = takesInput;
        Tweens.Kill(cgMain);
        foreach (var outline in outlineText) outline.Enabled = true;
        cgMain.UltimateFdaeCanvasGroup(alpha, 0.3f);
    }
}
