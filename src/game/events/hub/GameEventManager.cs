using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The events hub: started when home is made, it starts the event modules, checks the offer packs and
/// starts the scheduled event that runs now, and again whenever that event ends. Each event screen and
/// the offer-pack popup is made under it on first use and reused after; home, the greeting queue and
/// the event modules open and close them only through it.
/// </summary>
public sealed partial class GameEventManager : Singleton<GameEventManager>
{
    public StartedPackController? startedPack;
    public SweetJourneyController? SweetJourney;

    protected override void Awake()
    {
        base.Awake();
        Node.Add(new Canvas { SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
    }

    /// <summary>Makes the hub once and starts what it holds; without the game's data nothing starts.</summary>
    public static void InitEvent()
    {
        if (GameManager.Existing<GameEnviroment>()?.GameDataSO == null || Instance is not { } hub) return;
        DailyRewardHelper.InitData();
        TournamentHelper.InitEvent();
        PinBallHelper.InitData();
        CollectBoxHelper.InitEvent();
        FortuneWheelHelper.InitData();
        PopupIAPHelper.CheckActivePack(false, null);
        hub.RunEvent();
    }

    /// <summary>Starts the module of the scheduled event that runs now; so far only the sweet journey has one.</summary>
    public void RunEvent()
    {
        if (EventManager.GetEventRuning() is not { } running) return;
        Log.Debug("running " + running);
        if (running.Id != (int)EventEnums.Event.SweetJourney) return;
        SweetJourneyHelper.OnTimeEnd -= OnEndEvent;
        SweetJourneyHelper.OnTimeEnd += OnEndEvent;
        SweetJourneyHelper.InitData(running);
    }

    /// <summary>The running event has ended: a second later the schedule chooses the next.</summary>
    public void OnEndEvent() => this.Wait(1, RunEvent);

    public void ShowSweetJourney()
    {
        if (SweetJourney == null)
        {
            SweetJourney = SweetJourneyController.Build(Node);
            SweetJourney.Node.UniformScale = 1;
        }
        else SweetJourney.Node.SetActive(true);
        SweetJourney.InitData();
    }

    public void HideSweetJourney() => SweetJourney?.HideEvent();

    public void ShowIAPPopup(int pack)
    {
        startedPack ??= StartedPackController.Build(Node);
        startedPack.OnShow(pack);
    }

    /// <summary>
    /// Takes the pack popup away at the end of its hour. It closes as its close button does, so
    /// whoever waits on it (the start of home) goes on.
    /// </summary>
    public void HideIAPPopup()
    {
        if (startedPack is { Node.ActiveSelf: true } popup) popup.Close();
    }

    public void ShowStartedPack() => ShowIAPPopup((int)EventEnums.IAP_Popup.Starter);

    public void ShowGreateBundle() => ShowIAPPopup((int)EventEnums.IAP_Popup.Great);

    public void ShowEpicBundle() => ShowIAPPopup((int)EventEnums.IAP_Popup.Epic);
}
