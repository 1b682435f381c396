using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Which offer pack home shows now. Past the free levels the starter pack, the great bundle and the
/// epic bundle take turns, an hour each and each at most once a UTC day; the current one shows on its
/// home icon with the time left, and at the end of its hour the next takes over.
/// </summary>
public sealed class PopupIAPHelper : Component
{
    public const string LastPopupKey = "last_popup_iap";
    public const string LastTimeKey = "last_time_popup_iap";

    static readonly int[] order = [(int)EventEnums.IAP_Popup.Starter, (int)EventEnums.IAP_Popup.Great, (int)EventEnums.IAP_Popup.Epic];

    public static PopupIAPHelper? instance;

    /// <summary>The home icon of the current pack.</summary>
    public static IconInHome? iconHome;

    /// <summary>Each second of the current window, with the seconds left.</summary>
    public static event Action<int>? OnTimeRun;

    public TimerController? timerController;

    /// <summary>
    /// Works out the current pack, shows its home icon and countdown, and opens its popup when asked;
    /// <paramref name="actionClose"/> runs when the popup closes, or at once when there is no popup.
    /// </summary>
    public static void CheckActivePack(bool showPopup, Action? actionClose)
    {
        var home = HomeController.Current;
        foreach (var icon in new[] { home?.BtnStarterPack, home?.BtnGreatBundle, home?.BtnEpicBundle }) icon?.Node.SetActive(false);
        if (instance is not { IsDestroyed: false }) Make();
        OnTimeRun -= setTimeRemain;
        iconHome = null;
        if (UserInfo.Level <= GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            actionClose?.Invoke();
            return;
        }
        var pack = GetIAPPopupCurrent();
        if (!order.Contains(pack))
        {
            actionClose?.Invoke();
            return;
        }
        if (showPopup)
        {
            StartedPackController.OnClose += actionClose;
            GameEventManager.Instance?.ShowIAPPopup(pack);
        }
        else actionClose?.Invoke();
        var icons = (EventEnums.IAP_Popup)pack switch
        {
            EventEnums.IAP_Popup.Epic => home?.BtnEpicBundle,
            EventEnums.IAP_Popup.Great => home?.BtnGreatBundle,
            _ => home?.BtnStarterPack,
        };
        iconHome = icons;
        var left = GameUtils.GetIntPref(LastTimeKey) + GameStatic.TIME_POPUP_IAP - GameUtils.GetUTCNow();
        if (left < 0) return;
        instance?.Countdown(left);
        iconHome?.Node.SetActive(true);
        iconHome?.ShowTimer(Enums.TimeRun.ToEnd, left);
        OnTimeRun += setTimeRemain;
    }

    /// <summary>The current pack (4, 5 or 6), or 0 or -1 for none; a window that has passed gives way to the next pack.</summary>
    public static int GetIAPPopupCurrent()
    {
        var start = GameUtils.GetIntPref(LastTimeKey);
        var current = GameUtils.GetIntPref(LastPopupKey);
        var now = GameUtils.GetUTCNow();
        if (start + GameStatic.TIME_POPUP_IAP >= now)
            return current <= 0 || Offered(current) ? current : Next(current, now);
        if (!ShopHelper.SameUtcDate(start, now)) return Next(0, now);
        return current < 0 ? -1 : Next(current, now);
    }

    public static void setTimeRemain(int seconds) => iconHome?.ShowTimer(Enums.TimeRun.ToEnd, seconds);

    /// <summary>A pack is offered while the catalogue has it, it is not sold out and it was not bought today.</summary>
    static bool Offered(int pack) => ShopHelper.GetDataByID(pack, checkDay: true) != null;

    /// <summary>The first offered pack after <paramref name="after"/> in the order, with a fresh hour from now; -1 past the last.</summary>
    static int Next(int after, int now)
    {
        var result = -1;
        for (var i = Array.IndexOf(order, after) + 1; i < order.Length; i++)
        {
            if (!Offered(order[i])) continue;
            result = order[i];
            break;
        }
        GameUtils.SaveDataPref(LastTimeKey, now);
        GameUtils.SaveDataPref(LastPopupKey, result, forceSave: true);
        return result;
    }

    static void Make()
    {
        var hub = GameEventManager.Instance;
        instance = hub == null ? null : new Node(nameof(PopupIAPHelper), hub.Node).Add<PopupIAPHelper>();
    }

    /// <summary>Counts the window down; a second after its end the popup closes and the next pack is worked out.</summary>
    void Countdown(int seconds)
    {
        timerController?.DestroyTimer();
        var timer = timerController = GameUtils.CreateTimer(this);
        timer.InitTimer(seconds, left => OnTimeRun?.Invoke(left), () =>
        {
            timer.DestroyTimer();
            if (timerController == timer) timerController = null;
            this.Wait(1, () =>
            {
                GameEventManager.Instance?.HideIAPPopup();
                CheckActivePack(false, null);
            });
        });
    }
}
