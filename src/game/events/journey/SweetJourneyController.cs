using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The journey's map: the nodes on a candy path from the first at the bottom to the final prize at
/// the top, the time left, and the play button for the next node, or the level that node asks for.
/// </summary>
public sealed partial class SweetJourneyController : Component
{
    /// <summary>The height of one node's row on the map.</summary>
    public const float RowSize = 253;

    public static event Action? OnClose;
    public static event Action? OnComplete;

    public CanvasGroup cgMain = null!;
    public ButtonScale btnClose = null!;
    public ThemeButton btnPlay = null!;
    public Text_ML txtTitleName = null!;
    public Text_ML txtRequired = null!;
    public Text_ML txtCountDown = null!;
    public Func<SweetJourneyItem> cellTemplate = SweetJourneyItem.Build;
    public SweetJourneyEnhanceScroller enhanceScroller = null!;

    protected override void OnEnable()
    {
        SweetJourneyHelper.OnTimeRun += onTimeRun;
        SetPlayArea();
        onTimeRun(SweetJourneyHelper.CurrentTime());
    }

    protected override void OnDisable() => SweetJourneyHelper.OnTimeRun -= onTimeRun;

    /// <summary>Fills the map and fades it in, with the next node near the top of the view.</summary>
    public void InitData()
    {
        LoadingController.Instance?.HideWaiting();
        enhanceScroller.InitData(cellTemplate, RowSize);
        enhanceScroller.SetData(SweetJourneyHelper.DataEvent ?? []);
        cgMain.Alpha = 0;
        // One row above the next node's: the list runs from the final node down to the first.
        var snap = SweetJourneyHelper.MAX_LEVEL - SweetJourneyHelper.EventLevel - 2;
        this.WaitEndFrame(() => enhanceScroller.Scroller.ScrollToIndex(snap));
        enhanceScroller.ReloadData();
        this.Wait(0.1f, () => cgMain.FadeTo(1, 0.3f));
        txtTitleName.Text = SweetJourneyHelper.EventName;
        SetPlayArea();
        OneShot.Raise(ref OnComplete);
    }

    /// <summary>Play while the next node is open to the player's level; the level it asks for while not; nothing once all are won.</summary>
    void SetPlayArea()
    {
        var required = SweetJourneyHelper.RequiredNextNode();
        var left = SweetJourneyHelper.EventLevel < SweetJourneyHelper.MAX_LEVEL;
        var short_ = left && UserInfo.Level < required;
        btnPlay.Node.SetActive(left && !short_);
        txtRequired.Node.Parent!.SetActive(short_);
        if (short_) txtRequired.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("level_with_num"), required);
    }

    void onTimeRun(int seconds) => txtCountDown.Text = GameUtils.ConvertSecond(SweetJourneyHelper.CurrentTime());

    void onClickPlay()
    {
        HideEvent();
        MainGameController.Instance?.OnPlayGameEvent(SweetJourneyHelper.EventId, SweetJourneyHelper.EventLevel + 1);
    }

    void onClickClose() => HideEvent();

    public void HideEvent()
    {
        OneShot.Raise(ref OnClose);
        Node.SetActive(false);
        // Back home, the icon calls the player back while a node won waits to be claimed.
        HomeController.Current?.ShowSweetJourneyNotice();
    }
}
