using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;
using static Quorvandel.Game.TrackingHelper;

namespace Quorvandel.Game;

/// <summary>
/// A view that sells one catalogue record: its contents and its purchase button. A tap on the button
/// completes the purchase (no money is taken): the record is counted, its gifts granted and shown,
/// and the notices raised. The shop, the offer popups and the lose screen all sell through these.
/// </summary>
public partial class ShopItem : Component
{
    /// <summary>The pack event of each id; the ad-free ones are sent twice a purchase.</summary>
    static readonly Dictionary<int, string> packEvents = new()
    {
        [2] = "Remove_Ads_package",
        [3] = "Remove_Ads_bundle_package",
        [4] = "Package_Starter_Pack",
        [5] = "Package_Great_Bundle",
        [6] = "Package_Epic_Bundle",
        [7] = "Package_gold_1",
        [8] = "Package_gold_2",
        [9] = "Package_gold_3",
        [10] = "Package_gold_4",
        [11] = "Package_gold_5",
        [12] = "Package_gold_6",
    };

    public int ID;
    public CanvasGroup? canvasGroup;
    public ThemeButton? btnPurchase;
    public Text_ML? txtPurchase;
    public TypeBuy typeBuy;
    public string idPackage = "";
    public DataItemShop? dataItem;
    public string source = "";

    // From a purchase until its grant has been shown: a second tap then must not buy again.
    bool granting;

    /// <summary>A purchase has completed; raised before anything is granted.</summary>
    public static event Action<ShopItem, TypeBuy>? ActionBuy;

    /// <summary>The grant of a purchase has finished (its reward shown), with the record's id.</summary>
    public static event Action<int>? OnBuyComplete;

    public DataItemShop? DataItem => dataItem;

    public string IdPackage => idPackage;

    protected override void Start() => AddButtonEvent();

    protected virtual void AddButtonEvent()
    {
        if (btnPurchase != null) btnPurchase.Scale.HandleClick = onClickPurchage;
    }

    /// <summary>Fills the contents from the bound record; nothing in the base.</summary>
    protected virtual void InitGuiPackage() { }

    protected virtual void checkSaleContent() { }

    protected virtual void checkCountDown() { }

    protected virtual void hideAllButton() => btnPurchase?.Node.SetActive(false);

    protected virtual void setActiveButton(TypeBuy kind)
    {
        if (kind == TypeBuy.IAP) btnPurchase?.Node.SetActive(true);
    }

    protected virtual ThemeButton? getButtonByType(TypeBuy kind) => kind == TypeBuy.IAP ? btnPurchase : null;

    /// <summary>Binds the view to a record; a record sold out hides the whole view.</summary>
    public void InitData(DataItemShop? record, string source)
    {
        this.source = source;
        if (record == null)
        {
            Node.SetActive(false);
            return;
        }
        ID = record.ID;
        dataItem = record;
        hideAllButton();
        typeBuy = record.TypeBuy;
        if (typeBuy == TypeBuy.IAP)
        {
            setActiveButton(typeBuy);
            idPackage = record.IdPackage ?? "";
        }
        if (record.IsSoldOut) Node.SetActive(false);
        InitGuiPackage();
    }

    public void ReInit()
    {
        if (dataItem != null) InitData(dataItem, source);
    }

    /// <summary>The slot rises 80 units into place while it fades in; a view without a fade group stays as it is.</summary>
    public void StartTweenOpen(float delay)
    {
        if (canvasGroup == null) return;
        Tweens.Kill(Node);
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 0;
        Node.Position = new Vector2(0, -80);
        Node.MoveYTo(0, 0.242f).SetDelay(delay);
        canvasGroup.FadeTo(1, 0.242f).SetDelay(delay);
    }

    void onClickPurchage()
    {
        if (typeBuy != TypeBuy.IAP || granting) return;
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        LogEvent("iap_btn_click",
        [
            new EventParam("purchase_package_id", GameUtils.PackageId + "." + idPackage),
            .. ShopHelper.Conversion(source),
            new EventParam("id_level", UserInfo.LevelPlayed.ToString(CultureInfo.InvariantCulture)),
        ]);
        if (idPackage.Length > 0) onPurchaseComplete("purchased " + idPackage);
    }

    /// <summary>The purchase of the bound record has completed: count it, grant it, report it.</summary>
    public void onPurchaseComplete(string result)
    {
        Log.Debug("shop: " + result);
        // A record sold out since it was bound (a second tap of a limited one) is not sold again.
        if (dataItem is not { } record || record.IsSoldOut) return;
        ActionBuy?.Invoke(this, TypeBuy.IAP);
        handleEarnItem(TypeBuy.IAP);
        if (!packEvents.TryGetValue(record.ID, out var pack)) return;
        LogEvent(pack, new EventParam("level", UserInfo.Level));
        if (record.ID is 2 or 3) LogEvent(pack, new EventParam("level", UserInfo.Level));
    }

    protected virtual void handleEarnItem(TypeBuy kind)
    {
        var record = ShopHelper.UpdateDataAfterBuy(dataItem!);
        if (record.GiftConfig is not { Count: > 0 } gifts)
        {
            ReInit();
            OnBuyComplete?.Invoke(record.ID);
            return;
        }
        granting = true;
        UserInfo.AddGift(gifts, ShopHelper.Key("shop_{0}", record.ID), source, RewardSource(kind));
        // The reward popup has room for a few items: a big bundle shows in turns, and completes with the last.
        var hub = MainGameController.Instance!;
        for (var first = 0; first < gifts.Count; first += GiftPopup.Slots)
        {
            var last = first + GiftPopup.Slots >= gifts.Count;
            hub.ShowReceiveGift(gifts.GetRange(first, Math.Min(GiftPopup.Slots, gifts.Count - first)), last ? () =>
            {
                granting = false;
                ReInit();
                OnBuyComplete?.Invoke(record.ID);
            }
            : null, 1, source);
        }
    }

    static GameEnums.IdSource RewardSource(TypeBuy kind) => kind switch
    {
        TypeBuy.IAP => GameEnums.IdSource.Iap,
        TypeBuy.ADS => GameEnums.IdSource.Adreward,
        _ => GameEnums.IdSource.Coinpurchase,
    };
}
