using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RoomController : Component
{
    public static RoomController Build(Node parent) => default!;

    public void ShowUpgrade() { }

    public void SetAlpha(float value) { }
}

public static partial class RoomHelper
{
    public static void CheckNotifyDecor() { }
}

public sealed partial class TutorialController : Component
{
    public static void StepHoldButtonUpgrade() { }
}

public sealed partial class UserAvatar : Component
{
    public static UserAvatar Build(Node parent, float size) => default!;

    public void ShowAvatar(int avatarId) { }
}

public sealed partial class EditAvatar : Component
{
    public static event Action? OnUpdateAvatar { add { } remove { } }
}

public sealed partial class LeaderBoardController : Component
{
    public static LeaderBoardController Build(Node parent) => default!;

    public void ReShow() { }
}

public sealed partial class MainGameController
{
    public void ShowEditAvatar() { }

    public void ShowPopupShop(int sortingOrder) { }

    public void ShowRemoveAds() { }
}

public static partial class ShopHelper
{
    public static void InitData() { }
}

public static partial class PopupIAPHelper
{
    public static void CheckActivePack(bool showPopup, Action? actionClose) { }
}

public sealed partial class GameEventManager : Singleton<GameEventManager>
{
    public static void InitEvent() { }

    public void ShowStartedPack() { }

    public void ShowGreateBundle() { }

    public void ShowEpicBundle() { }
}
