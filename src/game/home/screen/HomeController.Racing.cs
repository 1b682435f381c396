namespace Quorvandel.Game;

public sealed partial class HomeController
{
    const string RacingFeature = "racing";

    public IconInHome btnSpeedRally = null!;

    public IconInHome BtnSpeedRally => btnSpeedRally;

    /// <summary>The racing icon: a chequered flag; a tap opens the race or the invitation to one.</summary>
    IconInHome BuildRacingIcon()
    {
        btnSpeedRally = IconInHome.Build("btnSpeedRally", "racing/icon", "racing_title");
        btnSpeedRally.SetAction(GameUtils.DelegatActionWithNormalSound(onClickSpeedRally));
        // Only the level gates show it.
        btnSpeedRally.Node.SetActive(false);
        return btnSpeedRally;
    }

    /// <summary>Locked below the race's level; shown only while races are on and the network is reachable.</summary>
    void checkRacingGate()
    {
        var level = GameUtils.GetRequireLevelFeature(RacingFeature);
        if (!GameUtils.CheckLevel(level))
        {
            btnSpeedRally.ShowLockLevel(level);
            btnSpeedRally.TransformNotify.SetActive(false);
        }
        else btnSpeedRally.ShowMain(LanguageHelper.GetTextByKey("racing_title"));
        btnSpeedRally.Node.SetActive(RacingHelper.IsAvailableIcon());
    }

    /// <summary>
    /// Home's buttons step aside for the race and come back once, from whichever racing screen the
    /// player leaves through: the banner's close, or the race screen's close after a start.
    /// </summary>
    void onClickSpeedRally()
    {
        RacingController.OnClose += MainGameController.ShowInfoUser;
        RacingController.OnClose += wrapperShowHomeButtonWithTween;
        RacingController.OnClose += removeBannerReshow;
        RacingBanner.OnSearch += moveReshowToRace;
        RacingBanner.OnClose += wrapperShowHomeButtonWithTween;
        RacingBanner.OnClose += removeRaceReshow;
        homeAnimation.HideButtonWithTween(() => RacingHelper.CheckLogicOpen(false), null);
        TrackingHelper.LogButtonClick(RacingFeature, "home");
    }

    void removeBannerReshow() => RacingBanner.OnClose -= wrapperShowHomeButtonWithTween;

    void removeRaceReshow() => RacingController.OnClose -= wrapperShowHomeButtonWithTween;

    void moveReshowToRace()
    {
        RacingBanner.OnClose -= wrapperShowHomeButtonWithTween;
        RacingController.OnClose += wrapperShowHomeButtonWithTween;
    }
}
