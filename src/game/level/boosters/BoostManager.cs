using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The booster bar at the bottom of the level screen. It shows what the player owns, hands a use to
/// the level engine and takes one away only once the engine says the booster took effect; it opens
/// the buy popup for a booster that has run out, points a hand at a booster just unlocked, and turns
/// into the hammer's banner while the hammer is held.
/// </summary>
public sealed partial class BoostManager : Component
{
    public BoostItem[] boostItems { get; internal set; } = [];
    public BuyBoostController BuyBoost { get; internal set; } = null!;
    public BoostHammerAnim animBoostHammer { get; internal set; } = null!;
    public Node transformHandGuideBooster { get; internal set; } = null!;

    /// <summary>The bar's own group, faded in as play begins.</summary>
    public CanvasGroup canvasGroup { get; internal set; } = null!;

    /// <summary>A booster is used: the level engine answers whether it took the use (a refused hammer is never held).</summary>
    public Func<string, bool>? UseBoost { get; set; }

    public Action<string>? CancelUseBoost { get; set; }

    /// <summary>The buttons' scale: smaller while five share the row.</summary>
    public float RowScale { get; private set; } = 1;

    /// <summary>The key the hand points at; while it is set only that booster can be used.</summary>
    public string? currentGuideBooster { get; private set; }

    protected override void Start()
    {
        InitBoost();
        animBoostHammer.CancelHammer = CancelUseHammer;
    }

    /// <summary>Wires every button afresh and shows what the player owns of each.</summary>
    public void InitBoost()
    {
        foreach (var item in boostItems)
        {
            if (item.Key != ItemKeyConstant.TIME)
            {
                item.Node.SetActive(true);
                item.UnNotifyBooster();
            }
            item.OnClick = onUseItem;
            item.OnBuyItem = onBuyItem;
            item.InitData(UserInfo.GetItemByKey(item.Key));
        }
    }

    /// <summary>The level engine says the booster took effect: one is spent.</summary>
    public void OnUseItemComplete(string key)
    {
        UserInfo.UseItem(key);
        if (GetBoostItemByKey(key) is { } item) item.InitData(item.Quantity - 1);
        if (key == ItemKeyConstant.HAMMER) animBoostHammer.DeactiveHammer();
    }

    public BoostItem? GetBoostItemByKey(string key) => boostItems.FirstOrDefault(b => b.Key == key);

    public void ShowBoosterTime(bool show)
    {
        if (GetBoostItemByKey(ItemKeyConstant.TIME) is not { } time || time.Node.ActiveSelf == show) return;
        time.Node.SetActive(show);
        ArrangeRow();
    }

    /// <summary>Points the hand at a booster, which is then the only one that can be used; none, empty or extra time takes it away.</summary>
    public void ShowHandGuideBooster(string? key)
    {
        currentGuideBooster = null;
        transformHandGuideBooster.SetActive(false);
        if (string.IsNullOrEmpty(key) || key == ItemKeyConstant.TIME) return;
        currentGuideBooster = key;
        if (GetBoostItemByKey(key) is not { } item) return;
        transformHandGuideBooster.WorldPosition = item.Node.WorldPosition;
        transformHandGuideBooster.SetActive(true);
    }

    public bool IsHandGuiding() => transformHandGuideBooster.ActiveInHierarchy;

    /// <summary>Closes the hammer mode without telling the level (its reset does it).</summary>
    public void CallCancelHammer() => animBoostHammer.DeactiveHammer();

    void onUseItem(BoostItem item)
    {
        if (!string.IsNullOrEmpty(currentGuideBooster) && currentGuideBooster != item.Key) return;
        var taken = UseBoost?.Invoke(item.Key) ?? false;
        if (item.Key != ItemKeyConstant.HAMMER || !taken) return;
        ShowHandGuideCenterHammer();
        animBoostHammer.ActiveHammer(this);
    }

    /// <summary>While the hammer is held the hand points at the board's middle: tap a plate.</summary>
    void ShowHandGuideCenterHammer() => transformHandGuideBooster.WorldPosition = Vector2.Zero;

    void onBuyItem(BoostItem item)
    {
        BuyBoostController.OnBuyComplete = () => item.InitData(UserInfo.GetItemByKey(item.Key));
        BuyBoost.OnShow(item.Key, false);
    }

    void CancelUseHammer() => CancelUseBoost?.Invoke(ItemKeyConstant.HAMMER);
}
