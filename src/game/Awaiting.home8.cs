/*
 * Gives shop and pack-offer entry points on four types empty bodies, so a call returns at once and
 * changes no state.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    public void ShowPopupShop(int sortingOrder) { }

    public void ShowRemoveAds() { }
}

public static partial class ShopHelper
{
    public static void InitData() { }
}

public static partial class PopupIAPHelper
{
    /// <summary>
    /// Returns without invoking actionClose, so a caller cannot rely on it to carry on.
    /// </summary>
    public static void CheckActivePack(bool showPopup, Action? actionClose) { }
}

public sealed partial class GameEventManager : Singleton<GameEventManager>
{
    public static void InitEvent() { }

    public void ShowStartedPack() { }

    public void ShowGreateBundle() { }

    public void ShowEpicBundle() { }
}
