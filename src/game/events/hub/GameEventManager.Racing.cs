using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameEventManager
{
    public RacingController? racingController;
    public RacingBanner? racingBanner;

    /// <summary>The race screen, made on first use; the gold and lives bar hides while it shows.</summary>
    public void ShowRacing()
    {
        racingController = Reused(racingController, RacingController.Build);
        RacingController.OnStart += MainGameController.HideInfoUser;
        racingController.InitData();
    }

    /// <summary>The invitation to a race, made on first use; the bar hides while it shows and comes back when it closes.</summary>
    public void ShowRacingBanner()
    {
        racingBanner = Reused(racingBanner, RacingBanner.Build);
        RacingBanner.OnStart += MainGameController.HideInfoUser;
        RacingBanner.OnClose += MainGameController.ShowInfoUser;
        racingBanner.ShowBanner();
    }

    /// <summary>A screen of the hub: made under it at unit scale the first time, shown again after.</summary>
    T Reused<T>(T? screen, Func<Node, T> build) where T : Component
    {
        if (screen == null)
        {
            screen = build(Node);
            screen.Node.UniformScale = 1;
        }
        screen.Node.SetActive(true);
        return screen;
    }
}
