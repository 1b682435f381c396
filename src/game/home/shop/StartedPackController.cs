using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The offer-pack popup: the current pack's record on its own coloured card. A pack that is no longer
/// offered (bought today, sold out, or not in the catalogue) closes the popup, and home moves on to
/// the next pack.
/// </summary>
public sealed partial class StartedPackController : Component
{
    public ShopItemBig shopItem = null!;
    public ThemeButton? btnIAP;
    public ButtonScale btnClose = null!;
    public Dictionary<string, string> sprites { get; } = new()
    {
        ["gold"] = "shop/gold/goldIcon0006",
        ["bg_4"] = "shop/bg_4",
        ["bg_5"] = "shop/bg_5",
        ["bg_6"] = "shop/bg_6",
    };
    public Image imgGold = null!;
    public Image imgBG = null!;
    public int PACK_ID = (int)EventEnums.IAP_Popup.Starter;
    public string nameSource = "starter_pack";

    Routine? waitCatalogue;

    /// <summary>Raised once when the popup has opened, then cleared.</summary>
    public static event Action? OnComplete;

    /// <summary>Raised once when the popup closes, then cleared.</summary>
    public static event Action? OnClose;

    public void OnShow(int pack)
    {
        nameSource = (EventEnums.IAP_Popup)pack switch
        {
            EventEnums.IAP_Popup.Starter => "starter_pack",
            EventEnums.IAP_Popup.Great => "great_bundle",
            EventEnums.IAP_Popup.Epic => "epic_bundle",
            _ => nameSource,
        };
        PACK_ID = pack;
        Node.SetActive(true);
        shopItem.Node.SetActive(true);
        OneShot.Raise(ref OnComplete);
        btnIAP?.Node.SetActive(false);
        showPack();
        if (!Node.ActiveInHierarchy) return;
        StopRoutine(waitCatalogue);
        waitCatalogue = StartRoutine(WhenCatalogueReady());
    }

    /// <summary>Deactivates the popup and runs its close hook once.</summary>
    public void Close()
    {
        Node.SetActive(false);
        OneShot.Raise(ref OnClose);
    }

    public void OnClose_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        Close();
    }

    protected override void OnEnable()
    {
        ShopItem.OnBuyComplete += onBuyComplete;
        ShopHelper.ReportView(nameSource);
    }

    protected override void OnDisable()
    {
        ShopItem.OnBuyComplete -= onBuyComplete;
        StopRoutine(waitCatalogue);
    }

    void showPack()
    {
        if (ShopHelper.GetDataByID(PACK_ID, checkDay: true) is not { } record)
        {
            Close();
            HomeController.Current?.BtnStarterPack.Node.SetActive(false);
            PopupIAPHelper.CheckActivePack(false, null);
            return;
        }
        shopItem.Node.SetActive(true);
        shopItem.InitData(record, nameSource);
        if (record.GiftConfig?.OfType<Dictionary<string, object?>>().Any(g => g.GetString("item") == ItemKeyConstant.GOLD) == true)
            imgGold.Picture = Pictures.Get(sprites["gold"]);
        imgGold.SetNativeSize();
        if (sprites.TryGetValue("bg_" + PACK_ID, out var background)) imgBG.Picture = Pictures.Get(background);
    }

    IEnumerable<Wait?> WhenCatalogueReady()
    {
        yield return Wait.Until(() => ShopHelper.InitComplete);
        showPack();
    }

    // A purchase here closes the popup through the pack's own day check.
    void onBuyComplete(int id) => showPack();
}
