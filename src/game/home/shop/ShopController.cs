using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The shop: a slot a catalogue id, filled from the catalogue when it opens (after a wait for it on
/// the first opening), with the banner, the gold counter and the slots animating in. Purchases made
/// anywhere switch its ad-free group off and refresh its gold counter.
/// </summary>
public partial class ShopController : Component
{
    public const string AdsGroupName = "ShopItemAds";

    public List<ShopItem> listShopItems = [];
    public Image imgMaskBlack = null!;
    public Node transTopBanner = null!;
    public Node transContainer = null!;
    public Node transLoading = null!;
    public UserInfoItem userInfoItem = null!;
    public bool IsInit;
    public string nameSource = "shop";

    Node? transAds;
    Routine? startRoutine;
    bool listening;

    /// <summary>Raised once when the shop closes, then cleared.</summary>
    public static event Action? OnClose;

    /// <summary>Raised once when the shop has opened and filled its slots, then cleared.</summary>
    public static event Action? OnComplete;

    /// <summary>The plain shop waits a moment before it looks for the catalogue; the popup does not.</summary>
    protected virtual float StartDelay => 0.5f;

    Node? TransAds => transAds ??= FindGroup(transContainer);

    protected override void Start()
    {
        // For the rest of the run: purchases made in the offers and on the lose screen count here too.
        ShopItem.ActionBuy += actionBuyItem;
        ShopItem.OnBuyComplete += actionBuyItemComplete;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        ShopItem.ActionBuy -= actionBuyItem;
        ShopItem.OnBuyComplete -= actionBuyItemComplete;
    }

    protected override void OnEnable()
    {
        SetBackdropAlpha(0);
        if (IsInit)
        {
            foreach (var slot in listShopItems) slot.ReInit();
            ShowHolders();
            Appear();
            AnimateSlots();
            OneShot.Raise(ref OnComplete);
        }
        else
        {
            Appear();
            StopRoutine(startRoutine);
            if (ShopHelper.InitComplete)
            {
                transLoading.SetActive(false);
                IsInit = true;
                FillSlots();
            }
            else startRoutine = StartRoutine(WaitForCatalogue());
        }
        ShowGold();
        ShopHelper.ReportView(nameSource);
    }

    public void OnOpenShop() => Node.SetActive(true);

    public void OnHideShop()
    {
        OneShot.Raise(ref OnClose);
        Node.SetActive(false);
    }

    public ShopItem? getShopItemByID(int id) => listShopItems.FirstOrDefault(s => s.ID == id);

    IEnumerable<Wait?> WaitForCatalogue()
    {
        transLoading.SetActive(true);
        foreach (var slot in listShopItems) slot.Node.SetActive(false);
        ShowHolders();
        TransAds?.SetActive(false);
        if (StartDelay > 0) yield return Wait.Seconds(StartDelay);
        yield return Wait.Until(() => ShopHelper.InitComplete);
        transLoading.SetActive(false);
        IsInit = true;
        FillSlots();
    }

    /// <summary>Each record still for sale goes into the slot of its id; a record without a slot is not shown.</summary>
    void FillSlots()
    {
        foreach (var record in ShopHelper.GetDataShop())
        {
            if (getShopItemByID(record.ID) is not { } slot) continue;
            slot.Node.SetActive(true);
            slot.InitData(record, nameSource);
        }
        ShowHolders();
        AnimateSlots();
        CheckRemoveAds();
        Node.SetActive(true);
        OneShot.Raise(ref OnComplete);
    }

    /// <summary>The ad-free group shows only while the option is not owned and both its offers are for sale.</summary>
    void CheckRemoveAds()
    {
        var show = !GameStatic.IsRemoveAds && getShopItemByID(2) is { Node.ActiveSelf: true } && getShopItemByID(3) is { Node.ActiveSelf: true };
        TransAds?.SetActive(show);
        if (!show) HomeController.Current?.BtnRemoveAds.Node.SetActive(false);
    }

    void actionBuyItem(ShopItem item, TypeBuy kind)
    {
        if (item.ID is 2 or 3) ShopHelper.SetRemoveAds();
    }

    void actionBuyItemComplete(int id)
    {
        ShowHolders();
        CheckRemoveAds();
        ShowGold();
    }

    void ShowGold() => userInfoItem.ShowValue(GameUtils.ShortCutNumber(UserInfo.Gold));

    /// <summary>The banner drops in, the gold counter fades up after it, and the backdrop darkens.</summary>
    void Appear()
    {
        Tweens.Kill(transTopBanner);
        transTopBanner.Position = new Vector2(0, 100);
        transTopBanner.MoveYTo(0, 0.266f).SetDelay(0.066f);
        var gold = userInfoItem.CanvasGroup;
        Tweens.Kill(gold);
        gold.Alpha = 0;
        gold.FadeTo(1, 0.266f).SetDelay(0.45f);
        var backdrop = imgMaskBlack.Node.Get<CanvasGroup>()!;
        Tweens.Kill(backdrop);
        backdrop.FadeTo(1, 0.241f);
    }

    /// <summary>The slots rise into place one after another, in list order.</summary>
    void AnimateSlots()
    {
        for (var i = 0; i < listShopItems.Count; i++)
            listShopItems[i].StartTweenOpen(0.066f + 0.069f * i);
    }

    void SetBackdropAlpha(float alpha) => imgMaskBlack.Node.Get<CanvasGroup>()!.Alpha = alpha;

    static Node? FindGroup(Node container)
    {
        foreach (var node in Descendants(container))
            if (node.Name == AdsGroupName) return node;
        return null;
    }

    static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var deeper in Descendants(child)) yield return deeper;
        }
    }
}
