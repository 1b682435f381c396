using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// What the reward popups share. A caller grants the reward first and then shows it here: the items
/// bob in their slots until they are collected, then pulse and fly one after another into the
/// player's counters, which count from the old amount to the new. An advert can multiply the reward;
/// that bonus is the only thing the popup grants itself.
/// </summary>
public abstract partial class GiftPopup : Component
{
    const string LightAround = "Effect_light_around";
    const string Twinkle = "Effect_TwinkleUI";
    const float RowHidden = -190;
    const float MaskAlpha = 0.8f;

    public Image[] imageResults = [];
    public Image imageMask = null!;
    public ThemeButton btnMulti = null!;
    public Text_ML txtMulti = null!;
    public Node transTabClose = null!;
    public CanvasGroup cgUserItem = null!;
    public Image[] imgUserItems = [];

    protected Action? onComplete;
    protected List<object?> listDataItem = [];
    protected int adsMulti = 1;
    protected string module = "";
    protected bool isReceiving;
    Routine? showTapArea;

    /// <summary>Raised when a showing has finished and the popup has hidden: the hub shows the next reward then.</summary>
    public event Action? Finished;

    /// <summary>True from a showing until the popup has finished it.</summary>
    public bool IsBusy => Node.ActiveSelf;

    /// <summary>Fires the class's own one-shot close hook and clears it.</summary>
    protected abstract void RaiseOnClose();

    /// <summary>
    /// Shows a granted reward. With a multiplier of 1 it is collected at once; above 1 the player
    /// may watch an advert for that many times the reward, or collect it as it is.
    /// </summary>
    public void ShowEarn(List<object?>? dataItem, Action? complete, int adsMulti, string? module)
    {
        var list = dataItem ?? [];
        Node.SetActive(true);
        // Nothing to show is shown at once: the caller's callbacks run and the popup is free again.
        if (list.Count == 0)
        {
            onComplete = complete;
            Finish();
            return;
        }
        SoundController.Instance?.PlaySoundEffectOneShot("BonusAds");
        imageMask.SetAlpha(0);
        initUserItem(list);
        this.module = module ?? "";
        listDataItem = list;
        foreach (var slot in imageResults) Slot(slot).SetActive(false);
        imageMask.FadeTo(MaskAlpha, 0.25f);
        isReceiving = false;
        cgUserItem.Alpha = 0;
        cgUserItem.Node.Position = new Vector2(0, RowHidden);
        onComplete = complete;
        this.adsMulti = adsMulti;
        transTabClose.SetActive(false);
        if (adsMulti > 1)
        {
            txtMulti.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}X",
                LanguageHelper.GetTextByKey("claim").FirstCharToUpper(), adsMulti);
            btnMulti.Node.SetActive(true);
            StopRoutine(showTapArea);
            showTapArea = this.Wait(0.5f, () =>
            {
                if (!isReceiving) transTabClose.SetActive(true);
            });
        }
        else btnMulti.Node.SetActive(false);
        OnShowing(adsMulti <= 1);
    }

    /// <summary>Fills the slots; <paramref name="collectNow"/> when nothing waits for the player.</summary>
    protected virtual void OnShowing(bool collectNow)
    {
        showListGift(listDataItem);
        if (collectNow) OnClickReceiveGiftOne_Editor();
    }

    /// <summary>Whether a tap may collect now.</summary>
    protected virtual bool CanCollect => !isReceiving;

    /// <summary>Whether the advert may be offered now.</summary>
    protected virtual bool CanOfferAdvert => !isReceiving;

    /// <summary>The tap-to-collect area: collect as shown, without an advert.</summary>
    public void OnClickReceiveGiftOne_Editor()
    {
        if (!CanCollect) return;
        receiveGiftHandle(listDataItem);
        btnMulti.Node.SetActive(false);
        transTabClose.SetActive(false);
    }

    /// <summary>The multiplier button: an advert, and the reward times the multiplier once it is watched.</summary>
    public void OnClickReceiveGiftMulti_Editor()
    {
        if (!CanOfferAdvert) return;
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        if (AdsController.Instance is { } ads) ads.ProcessShowRewardVideo(onAdsEarn, onAdsCancel, module);
        else onAdsCancel();
    }

    /// <summary>The counters start at what the player held before the reward.</summary>
    protected void initUserItem(List<object?> list)
    {
        foreach (var image in imgUserItems)
        {
            CounterSlot(image).SetActive(false);
            image.Node.Name = "item";
        }
        for (var i = 0; i < list.Count && i < imgUserItems.Length; i++)
        {
            var (key, q) = Entry(list[i]);
            var image = imgUserItems[i];
            CounterText(image).Text = key switch
            {
                ItemKeyConstant.GOLD => GameUtils.ShortCutNumber(UserInfo.Gold - q),
                ItemKeyConstant.LIFE_INFINITY => "",
                _ => GameUtils.ShortCutNumber(UserInfo.GetItemByKey(key) - q),
            };
            image.Picture = Pictures.Get(ItemIcons.Of(key));
            CounterSlot(image).SetActive(true);
            image.Node.Name = key;
        }
        var shown = Math.Min(list.Count, imgUserItems.Length);
        ArrangeRow([.. imgUserItems.Select(CounterSlot)], shown, CounterSpacing);
        FitWidth(cgUserItem.Node, (shown - 1) * CounterSpacing + CounterWidth);
    }

    /// <summary>Fills the result slots, as many as there are slots, and sets each item bobbing; <paramref name="isAnim"/> spreads them out.</summary>
    protected void showListGift(List<object?> list, bool isAnim = false)
    {
        var shown = Math.Min(list.Count, imageResults.Length);
        for (var i = 0; i < shown; i++)
        {
            var (key, q) = Entry(list[i]);
            var image = imageResults[i];
            var holder = Holder(image);
            var slot = Slot(image);
            slot.SetActive(true);
            slot.Child(Twinkle)?.SetActive(true);
            holder.Child(LightAround)?.SetActive(true);
            Tweens.Kill(holder);
            holder.Position = Vector2.Zero;
            holder.UniformScale = 1;
            image.Picture = Pictures.Get(ItemIcons.Of(key));
            holder.SetActive(true);
            QuantityText(image).Text = key switch
            {
                ItemKeyConstant.GOLD => q.ToString(CultureInfo.InvariantCulture),
                ItemKeyConstant.LIFE_INFINITY => GameUtils.ConvertSecondToCharHM(q),
                _ => string.Format(CultureInfo.InvariantCulture, "x{0}", q),
            };
            holder.MoveYTo(15, 0.8f, Ease.InSine).SetLoops(-1, LoopType.Yoyo);
        }
        ArrangeItems([.. imageResults.Select(Slot)], shown, isAnim);
    }

    /// <summary>Places the shown item slots: side by side in the middle.</summary>
    protected virtual void ArrangeItems(Node[] slots, int shown, bool isAnim)
    {
        ArrangeRow(slots, shown, SlotSpacing);
        if (slots.Length > 0) FitWidth(slots[0].Parent!, (shown - 1) * SlotSpacing + ItemSize + QuantityOverhang);
    }

    /// <summary>A row wider than the screen leaves a margin at each side: it is drawn smaller, never cut off.</summary>
    void FitWidth(Node row, float width)
    {
        var room = Node.Width - 2 * SideMargin;
        row.UniformScale = width > room && room > 0 ? room / width : 1;
    }

    /// <summary>
    /// Collects: the counters slide in, then each shown item pulses and flies to its counter, 0.075 s
    /// after the one before. The popup closes 1 s after the last has landed.
    /// </summary>
    protected void receiveGiftHandle(List<object?> list)
    {
        isReceiving = true;
        var n = Math.Min(list.Count, imageResults.Length);
        this.Wait(0.1f, () =>
        {
            cgUserItem.Node.MoveYTo(0, 0.3f);
            cgUserItem.FadeTo(1, 0.3f);
        });
        var landed = 0;
        for (var i = 0; i < n; i++)
        {
            var index = i;
            var (key, _) = Entry(list[i]);
            var image = imageResults[i];
            var holder = Holder(image);
            holder.SetActive(true);
            Tweens.Kill(holder);
            this.Wait(0.15f * index, () =>
            {
                holder.UniformScale = 1;
                new Sequence()
                    .Append(holder.ScaleTo(0.9f, 0.15f))
                    .Append(holder.ScaleTo(1.3f, 0.15f))
                    .Append(holder.ScaleTo(1.1f, 0.15f))
                    .SetTarget(holder);
                this.Wait(0.45f + 0.075f * n - 0.075f * index + 0.25f, () => Fly(image, key, () =>
                {
                    if (++landed == n) LastLanding();
                }));
            });
        }
    }

    void Fly(Image image, string key, Action counted)
    {
        var holder = Holder(image);
        var slot = Slot(image);
        holder.ScaleTo(0.7f, 0.3f);
        slot.Child(Twinkle)?.SetActive(false);
        var counter = getUIUserItemByKey(key);
        var from = holder.WorldPosition;
        var to = counter?.Node.WorldPosition ?? from;
        var middle = (from + to) / 2 + new Vector2(-1.5f, -1.0f);
        holder.WorldMovePath([middle, to], 0.35f, PathType.Linear, Ease.InCubic).OnComplete(() =>
        {
            holder.Child(LightAround)?.SetActive(false);
            counted();
            holder.UniformScale = 0;
            if (counter == null) return;
            ShowFxEarnItemFromAds(counter.Node.WorldPosition, counter.Node.Parent!);
            CounterText(counter).Text = key == ItemKeyConstant.LIFE_INFINITY ? "" : GameUtils.ShortCutNumber(UserInfo.GetItemByKey(key));
        });
    }

    void LastLanding()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("ItemOnButton");
        OnLastLanding();
        this.Wait(0.6f, () =>
        {
            imageMask.FadeTo(0, 0.35f);
            cgUserItem.Node.MoveYTo(RowHidden, 0.35f);
            cgUserItem.FadeTo(0, 0.35f);
        });
        this.Wait(1.0f, Finish);
    }

    protected virtual void OnLastLanding() { }

    /// <summary>The caller's callback, then the one-shot hook; then the popup hides and is free for the next reward.</summary>
    void Finish()
    {
        var complete = onComplete;
        complete?.Invoke();
        RaiseOnClose();
        isReceiving = false;
        closePopup();
        Finished?.Invoke();
    }

    /// <summary>A sparkle at a counter as an item lands in it, and a little bump of the counter.</summary>
    public void ShowFxEarnItemFromAds(Vector2 pos, Node transParent)
    {
        var sparkle = Sparkle(transParent);
        sparkle.Node.UniformScale = 1;
        sparkle.Node.WorldPosition = pos;
        if (Tweens.IsTweening(transParent)) return;
        transParent.ScaleTo(1.1f, 0.1f).Then().ScaleTo(1, 0.15f);
    }

    /// <summary>The counter image that shows this item, named after its key; null when none does.</summary>
    protected Image? getUIUserItemByKey(string key) => imgUserItems.FirstOrDefault(i => i.Node.Name == key && CounterSlot(i).ActiveSelf);

    /// <summary>Watched to the end: the bonus, (m − 1) times each entry, is granted, and the whole reward is shown again and collected.</summary>
    protected void onAdsEarn()
    {
        var m = adsMulti;
        btnMulti.Node.SetActive(false);
        transTabClose.SetActive(false);
        var source = string.Format(CultureInfo.InvariantCulture, "x{0}_reward", m);
        var total = new List<object?>();
        foreach (var entry in listDataItem)
        {
            var (key, q) = Entry(entry);
            var bonus = q * (m - 1);
            if (bonus > 0 && !string.IsNullOrEmpty(key)) UserInfo.AddItem(key, bonus, source, module, GameEnums.IdSource.Adreward);
            total.Add(new Dictionary<string, object?> { ["item"] = key, ["q"] = q * m });
        }
        listDataItem = total;
        initUserItem(total);
        showListGift(total);
        isReceiving = true;
        this.Wait(0.5f, () => receiveGiftHandle(total));
    }

    /// <summary>Not watched: the popup stays as it is, for another try or a plain collect.</summary>
    protected void onAdsCancel() { }

    protected void closePopup() => Node.SetActive(false);

    static (string Key, int Q) Entry(object? entry)
    {
        var item = entry as Dictionary<string, object?>;
        return (item.GetString("item") ?? "", item.GetInt("q"));
    }

    // The template's fixed shape: an item's icon sits in its holder, which bobs and flies, in its slot,
    // which shows or hides; a counter's icon sits in its pill, which carries the amount and bumps, in
    // its slot.
    static Node Holder(Image image) => image.Node.Parent!;

    protected static Node Slot(Image image) => image.Node.Parent!.Parent!;

    static Text_ML QuantityText(Image image) => Holder(image).Find<Text_ML>(includeInactive: true)!;

    static Node CounterSlot(Image image) => image.Node.Parent!.Parent!;

    static Text_ML CounterText(Image image) => image.Node.Parent!.Get<CounterPill>()!.Value;
}
