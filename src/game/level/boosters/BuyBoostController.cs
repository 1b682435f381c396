using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Sells a pack of one booster for gold, at the prices written on the screen's template. Short of
/// gold, the player is told so and the popup stays open with the same offer.
/// </summary>
public sealed partial class BuyBoostController : Component
{
    public const int DefaultCost = 200;
    public const int DefaultQuantity = 3;

    /// <summary>The prices and pack sizes of every booster, as the template writes them: {"hammer": {"cost": …, "q": …}}.</summary>
    public string ConfigBuyBoost { get; set; } = "";

    public Dictionary<string, object?> dataBoost { get; private set; } = [];
    public string keyBoost { get; private set; } = "";

    /// <summary>What to do once a pack is bought: the bar's button shows the new count. Set before each showing.</summary>
    public static Action? OnBuyComplete { get; set; }

    public Image imgMainBG { get; internal set; } = null!;
    public Text_ML txtNameBoost { get; internal set; } = null!;
    public Text_ML txtDescription { get; internal set; } = null!;
    public Text_ML txtQuantity { get; internal set; } = null!;
    public LayoutGroupItem txtCost { get; internal set; } = null!;
    public ThemeButton btnBuy { get; internal set; } = null!;
    public ThemeButton btnClaim { get; internal set; } = null!;
    public ButtonScale btnClose { get; internal set; } = null!;

    /// <summary>The pictures the popup picks by name: "img_" and the booster's key.</summary>
    public Dictionary<string, string> sprites { get; } = [];

    public void OnShow(string key, bool isFree)
    {
        btnBuy.Node.SetActive(!isFree);
        btnClaim.Node.SetActive(isFree);
        Node.SetActive(true);
        keyBoost = key;
        var config = ConfigBuyBoost.ToDictionary();
        imgMainBG.Picture = Pictures.Get(sprites.GetValueOrDefault("img_" + key, ItemIcons.Of(key)));
        txtNameBoost.Text = LanguageHelper.GetTextByKey("boost_" + key + "_name");
        txtDescription.Text = LanguageHelper.GetTextByKey("boost_" + key + "_des");
        if (config?.GetValueOrDefault(key) is Dictionary<string, object?> { Count: > 0 } entry) dataBoost = entry;
        else
        {
            Log.Error($"No price for the booster '{key}': it is sold as {DefaultQuantity} for {DefaultCost} gold.");
            dataBoost = new() { ["cost"] = DefaultCost, ["q"] = DefaultQuantity };
        }
        txtQuantity.Text = "x" + dataBoost.GetInt("q").ToString(CultureInfo.InvariantCulture);
        txtCost.SetText(dataBoost.GetInt("cost").ToString(CultureInfo.InvariantCulture));
    }

    void onClickBuy()
    {
        var cost = dataBoost.GetInt("cost");
        if (UserInfo.Gold < cost)
        {
            MainGameController.Instance?.ShowPopupShop(MainGameController.ShopOrderShort);
            return;
        }
        UserInfo.RemoveGold(cost, keyBoost, "buy_boost");
        UserInfo.AddItem(keyBoost, dataBoost.GetInt("q"), keyBoost, "buy_boost", GameEnums.IdSource.Coinpurchase);
        OnBuyComplete?.Invoke();
        onClose();
    }

    void onClickClaimFree()
    {
        OnBuyComplete?.Invoke();
        onClose();
    }

    void onClickClose() => onClose();

    void onClose() => Node.SetActive(false);
}
