using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    UserInfoUI? userInfoUI;

    /// <summary>The gold and lives bar, one for the run, made with the hub's first need of it.</summary>
    public UserInfoUI UserInfoUI => userInfoUI is { IsDestroyed: false } ? userInfoUI : userInfoUI = UserInfoUI.Build(Node);

    /// <summary>The hub when start-up has made it; asking <see cref="Singleton{T}.Instance"/> would make one on the spot.</summary>
    public static MainGameController? Existing =>
        Engine.Current?.Scenes.Persistent.Find<MainGameController>() is { IsDestroyed: false } hub ? hub : null;

    /// <summary>
    /// What owns the waits that must outlive a screen: the hub, or, where a screen runs without one
    /// (a level on its own), the effect pools, which live as long.
    /// </summary>
    public static Component LongWaits => (Component?)Existing ?? PoolManager.Instance!;

    /// <summary>Shows the gold and lives counters; nothing without a hub.</summary>
    public static void ShowInfoUser() => ShowInfoUser(Enums.UserInfoElement.Gold, Enums.UserInfoElement.Life);

    public static void ShowInfoUser(params Enums.UserInfoElement[] elements) => Existing?.UserInfoUI.ShowInfo(elements);

    public static void HideInfoUser() => Existing?.UserInfoUI.HideAll();
}
