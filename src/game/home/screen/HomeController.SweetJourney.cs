using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    public IconInHome btnSweetJourney = null!;

    public IconInHome BtnSweetJourney => btnSweetJourney;

    /// <summary>The journey's icon, hidden until the event runs; while shown it counts down to the event's end.</summary>
    IconInHome SweetJourneyIcon()
    {
        btnSweetJourney = IconInHome.Build("btnSweetJourney", "journey/icon", "sweet_journey_title");
        btnSweetJourney.SetAction(GameUtils.DelegatActionWithNormalSound(onClickSweetJourney));
        btnSweetJourney.Node.Add(new SweetJourneyCountdown { Icon = btnSweetJourney });
        btnSweetJourney.Node.SetActive(false);
        return btnSweetJourney;
    }

    public void ShowSweetJourneyIcon()
    {
        btnSweetJourney.Node.SetActive(true);
        ShowSweetJourneyNotice();
    }

    public void HideSweetJourneyIcon() => btnSweetJourney.Node.SetActive(false);

    /// <summary>The notice stands while a node won waits to be claimed.</summary>
    public void ShowSweetJourneyNotice() => btnSweetJourney.TransformNotify.SetActive(SweetJourneyHelper.IsHaveGift());

    static void onClickSweetJourney()
    {
        GameEventManager.Instance?.ShowSweetJourney();
        TrackingHelper.LogButtonClick("sweet_journey", "home");
    }

    /// <summary>Writes the time left on the icon at every tick of the event's countdown, while the icon shows.</summary>
    sealed class SweetJourneyCountdown : Component
    {
        public IconInHome Icon { get; init; } = null!;

        protected override void OnEnable()
        {
            SweetJourneyHelper.OnTimeRun += Show;
            Show(SweetJourneyHelper.CurrentTime());
        }

        protected override void OnDisable() => SweetJourneyHelper.OnTimeRun -= Show;

        void Show(int seconds) => Icon.ShowTimer(Enums.TimeRun.ToEnd, seconds);
    }
}
