using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The invitation to a race, while none runs. Its start button pays the start gift, shows it, and
/// then opens the race screen to start a race.
/// </summary>
public sealed class RacingBanner : Component
{
    public static event Action? OnStart;
    public static event Action? OnSearch;
    public static event Action? OnComplete;
    public static event Action? OnClose;

    public ButtonScale btnClose = null!;
    public ThemeButton btnStart = null!;
    public Text_ML txtContent = null!;
    public Node transformMain = null!;

    public static RacingBanner Build(Node parent)
    {
        var banner = new RacingBanner();
        var root = Theme.Popup("racing_title", banner.onClose,
        [
            Theme.Picture("racing/banner_scene", 0, 150, 560, 300).Node,
            (banner.txtContent = Theme.Body(null, 0, -80, 540, 130, 34)).Node,
            (banner.btnStart = Theme.Button(Tone.Go, -230, key: "racing_start", width: 340, height: 120, onClick: banner.onStart)).Node,
        ], width: 640, height: 760);
        banner.transformMain = root.Find<EffectScalePopup>(includeInactive: true)!.Node;
        banner.btnClose = root.FindAll<ButtonScale>(includeInactive: true).First(b => b.Node.Name == "Button_close");
        root.Name = nameof(RacingBanner);
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        root.Add(banner);
        root.Inactive();
        root.SetParent(parent);
        return banner;
    }

    /// <summary>Shows the invitation: the race runs over the player's next five levels.</summary>
    public void ShowBanner()
    {
        OneShot.Raise(ref OnStart);
        transformMain.SetActive(true);
        txtContent.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("racing_banner_des"),
            (UserInfo.Level + 4).ToString(CultureInfo.InvariantCulture));
        OneShot.Raise(ref OnComplete);
    }

    void onClose()
    {
        Node.SetActive(false);
        transformMain.SetActive(false);
        OneShot.Raise(ref OnClose);
    }

    /// <summary>The start gift is paid and shown; the race screen opens when its popup closes.</summary>
    void onStart()
    {
        OneShot.Raise(ref OnSearch);
        onClose();
        var gift = RacingHelper.Config.GetList("gift_start");
        UserInfo.AddGift(gift, "gift_start", "racing", GameEnums.IdSource.Passive);
        MainGameController.Instance?.ShowReceiveGift(gift, () =>
        {
            RacingController.OnClose += MainGameController.ShowInfoUser;
            RacingHelper.CheckLogicOpen(true);
        }, 1, "");
    }
}
