using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The strip at the top of the screen with the player's gold and lives, one for the whole run on the
/// hub. Screens choose which counters show; the player's store refreshes it when gold or lives change;
/// the flying coins count up in its gold counter. While lives refill it counts down to the next one.
/// </summary>
public sealed partial class UserInfoUI : Component
{
    const string InfinityMark = "Infinity";
    const string FullLifeKey = "full_life";
    const float MotionTime = 0.2f;
    const float MotionDistance = 100;

    public CanvasGroup cvgMain = null!;
    public UserInfoItem userGold = null!;
    public UserInfoItem userLife = null!;
    public Node transformBuyGold = null!;
    Node? transInfinityLife;
    TimerController? timerLife;

    /// <summary>The bar that runs now, when the hub has made one; the store refreshes it through this.</summary>
    public static UserInfoUI? Current => current is { IsDestroyed: false, Node.Scene: not null } ? current : null;

    static UserInfoUI? current;

    public UserInfoItem UserGold => userGold;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        LocalizedManager.OnUpdateLanguage -= onUpdateTextLifeTime;
        if (current == this) current = null;
    }

    /// <summary>Hides both counters, then shows the ones listed, in order.</summary>
    public void ShowInfo(params Enums.UserInfoElement[] elements)
    {
        HideAll();
        foreach (var element in elements)
        {
            if (element == Enums.UserInfoElement.Gold) ShowGold();
            else if (element == Enums.UserInfoElement.Life) ShowLife();
        }
    }

    public void HideAll()
    {
        userGold.Node.SetActive(false);
        userLife.Node.SetActive(false);
    }

    public void ShowGold()
    {
        ShowPlusGold();
        Reveal(userGold);
        UpdateGold();
    }

    public void ShowLife()
    {
        Reveal(userLife);
        userLife.txtQuan.Node.SetActive(true);
        UpdateLife();
    }

    /// <summary>
    /// A counter shown is seen: a flight that faded it out when it had brought it in may have left it
    /// clear, and its fade may still be running for a counter hidden since.
    /// </summary>
    static void Reveal(UserInfoItem item)
    {
        Tweens.Kill(item.canvasGroup);
        item.canvasGroup.Alpha = 1;
        item.Node.SetActive(true);
    }

    public void UpdateGold() => userGold.ShowValue(GameUtils.ShortCutNumber(UserInfo.Gold));

    /// <summary>The + to the shop shows at home only; in a level there is no shopping from the bar.</summary>
    public void ShowPlusGold() => transformBuyGold.SetActive(GameStatic.GameState == Enums.GameState.Home);

    /// <summary>The lives, and the time to the next one, to the end of infinite lives, or "full".</summary>
    public void UpdateLife()
    {
        userLife.ShowValue(Number(UserInfo.Life));
        DestroyTimer();
        transInfinityLife ??= userLife.imageIcon.Node.Child(InfinityMark);
        var badge = userLife.txtNotify?.Node.Parent;
        badge?.SetActive(false);
        if (UserInfo.IsInfinityLife)
        {
            var t = UserInfo.InfinityLifeTime;
            userLife.ShowValue("");
            var lives = UserInfo.Life;
            if (userLife.txtNotify != null) userLife.txtNotify.Text = Number(lives);
            badge?.SetActive(lives > 0);
            transInfinityLife?.SetActive(true);
            setTextTimeLife(t);
            onShowTimeRemain(t);
            return;
        }
        transInfinityLife?.SetActive(false);
        var data = UserInfo.GetDataLife();
        var count = data.GetInt("user_life");
        userLife.ShowValue(Number(count));
        if (count < GameConstant.MAX_LIFE)
        {
            var t = data.GetInt("time");
            setTextTimeLife(t);
            onShowTimeRemain(t);
            return;
        }
        // Held once: a language change while full writes "full" again in the new language.
        LocalizedManager.OnUpdateLanguage -= onUpdateTextLifeTime;
        LocalizedManager.OnUpdateLanguage += onUpdateTextLifeTime;
        onUpdateTextLifeTime();
    }

    void setTextTimeLife(int t)
    {
        LocalizedManager.OnUpdateLanguage -= onUpdateTextLifeTime;
        if (userLife.txtTime != null) userLife.txtTime.Text = GameUtils.ConvertSecond(Math.Max(0, t));
    }

    void onUpdateTextLifeTime()
    {
        if (userLife.txtTime != null) userLife.txtTime.Text = LanguageHelper.GetTextByKey(FullLifeKey);
    }

    void onShowTimeRemain(int t)
    {
        if (t <= 0) return;
        DestroyTimer();
        timerLife = GameUtils.CreateTimer(this);
        // One second after the count ends the next life is there, so the bar reads the store again.
        timerLife.InitTimer(t, setTextTimeLife, () => this.Wait(1, () =>
        {
            if (Node.ActiveInHierarchy) UpdateLife();
        }), true);
    }

    void DestroyTimer()
    {
        if (timerLife is { IsDestroyed: false }) timerLife.DestroyTimer();
        timerLife = null;
    }

    /// <summary>Slides the bar down 100 units into its place while it fades in.</summary>
    public void ShowMotion()
    {
        Tweens.Kill(cvgMain.Node);
        Tweens.Kill(cvgMain);
        cvgMain.Alpha = 0;
        cvgMain.Node.Position = new Vector2(0, MotionDistance);
        cvgMain.FadeTo(1, MotionTime, Ease.Linear);
        cvgMain.Node.MoveYTo(0, MotionTime, Ease.Linear);
    }

    /// <summary>The bar vanishes at once and drifts back, unseen, to its place.</summary>
    public void HideMotion()
    {
        Tweens.Kill(cvgMain.Node);
        Tweens.Kill(cvgMain);
        cvgMain.Alpha = 0;
        cvgMain.Node.Position = new Vector2(0, -MotionDistance);
        cvgMain.Node.MoveYTo(0, MotionTime, Ease.Linear);
        cvgMain.FadeTo(0, MotionTime, Ease.Linear);
    }

    /// <summary>The + beside the gold opens the shop over everything.</summary>
    public void OnOpenShop_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        TrackingHelper.LogButtonClick("userinfo_gold", "home");
        MainGameController.Instance?.ShowPopupShop(MainGameController.ShopOrderShort);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
