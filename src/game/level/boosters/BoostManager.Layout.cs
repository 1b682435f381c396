using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class BoostManager
{
    /// <summary>The bar's bottom edge sits on the banner's strip; it rises into place from a little lower.</summary>
    public const float BarY = 110;
    public const float BarFrom = 85;
    public const float BarHeight = 150;

    public const float SlotWidth = 150;
    public const float SlotHeight = 140;
    const float SlotGap = 180;

    /// <summary>With the time booster shown, five buttons share the row, a little smaller and closer.</summary>
    const float FiveGap = 160;
    const float FiveScale = 0.92f;

    /// <summary>The time booster slides into its place from this far to the right.</summary>
    public const float TimeSlide = 200;

    static readonly string[] RowKeys = [ItemKeyConstant.ADD_HOLE, ItemKeyConstant.HAMMER, ItemKeyConstant.MAGNET, ItemKeyConstant.DOUBLE_BOX];

    /// <summary>Four buttons in a row over the banner's strip, the hidden time button above its end, and the hand that points at one.</summary>
    public static BoostManager Build(Node canvas, Node handGuide)
    {
        var group = new CanvasGroup { Alpha = 0 };
        var bar = new Node("BoostManager", canvas) { group }.Anchored(0.5f, 0).Pivoted(0.5f, 0).At(0, BarY).Sized(800, BarHeight);
        var items = new List<BoostItem>();
        foreach (var key in RowKeys.Append(ItemKeyConstant.TIME))
        {
            var item = Slot(key);
            item.Node.SetParent(bar);
            items.Add(item);
        }
        items[^1].Node.SetActive(false);

        var hammer = items[1];
        var manager = bar.Add(new BoostManager
        {
            boostItems = [.. items],
            canvasGroup = group,
            transformHandGuideBooster = handGuide,
        });
        manager.animBoostHammer = HammerBanner(hammer, [items[0], items[2], items[3]]);
        manager.ArrangeRow();
        return manager;
    }

    /// <summary>
    /// Spaces the buttons shown along the bar: four as they are, five a little smaller and closer
    /// when the time booster is in. A held hammer keeps its banner; it comes back to its new place.
    /// </summary>
    void ArrangeRow()
    {
        var row = boostItems.Where(b => b.Key != ItemKeyConstant.TIME || b.Node.ActiveSelf).ToList();
        var five = row.Count > RowKeys.Length;
        RowScale = five ? FiveScale : 1;
        var gap = five ? FiveGap : SlotGap;
        var holding = animBoostHammer.IsActive;
        for (var i = 0; i < row.Count; i++)
        {
            var item = row[i];
            var x = (i - (row.Count - 1) / 2f) * gap;
            if (item.Key == ItemKeyConstant.HAMMER) animBoostHammer.slotX = x;
            item.button.SetOldScale(RowScale);
            if (item.Key == ItemKeyConstant.HAMMER && holding) continue;
            item.Node.Position = new Vector2(x, 0);
            if (!holding || item.Key == ItemKeyConstant.TIME) item.Node.UniformScale = RowScale;
        }
    }

    /// <summary>
    /// One button: the gold square with the booster's picture, its count on a red badge or a green
    /// "+" when none is left; locked, a grey square with a lock and the level it opens at.
    /// </summary>
    static BoostItem Slot(string key)
    {
        var node = new Node("Boost_" + key) { Size = new Vector2(SlotWidth, SlotHeight) };
        node.Add(new CanvasGroup());
        var bg = Theme.Picture("booster/slot", 0, 0, SlotWidth, SlotHeight, sliced: true, raycast: true, parent: node);
        bg.Node.Name = "bg";
        var img = Theme.Icon(ItemIcons.Of(key), 0, 8, 100, node);
        img.Node.Name = "img";
        var badge = Theme.Badge(0, 58, 50);
        badge.Node.SetParent(node);
        var plus = new Node("Plus", node) { Position = new Vector2(58, 50), Size = new Vector2(58, 58) };
        plus.Add(new Image { Picture = Pictures.Get("booster/plus"), PreserveAspect = true, RaycastTarget = true });
        var plusButton = plus.Add(new ButtonScale());
        var lockLabel = Theme.Text(null, 0, -40, 130, 40, 28, Palette.White, outlined: true);
        var locked = new Node("Lock", node)
        {
            Theme.Picture("booster/slot_locked", 0, 0, SlotWidth, SlotHeight, sliced: true, raycast: true).Node,
            Theme.Icon("icon/lock", 0, 16, 70).Node,
            lockLabel.Node,
        }.Sized(SlotWidth, SlotHeight);
        var button = node.Add(new ButtonScale());
        var item = node.Add(new BoostItem
        {
            Key = key,
            txtQuan = badge.Label,
            btnPlus = plusButton,
            transLock = locked,
            txtLockLevel = lockLabel,
            mainImage = img,
            bg = bg,
            button = button,
            animator = node.Add(HintAnimator()),
        });
        item.animator.Enabled = false;
        button.HandleClick = GameUtils.DelegatActionWithNormalSound(item.onTap);
        return item;
    }

    /// <summary>The idle hint: the picture wobbles now and then, leaning to the board's middle.</summary>
    static Animator HintAnimator()
    {
        static AnimationClip Wobble(string name, float lean) => new(name)
        {
            Loop = true,
            LoopHold = 1.2f,
            Tracks =
            [
                AnimationTrack.Rotation("img", Key.At(0, 0f), Key.At(0.12f, lean, Ease.OutQuad), Key.At(0.3f, -lean * 0.7f, Ease.InOutQuad),
                    Key.At(0.46f, lean * 0.4f, Ease.InOutQuad), Key.At(0.6f, 0f, Ease.OutQuad)),
                AnimationTrack.Scale("img", Key.At(0, 1f), Key.At(0.12f, 1.15f, Ease.OutQuad), Key.At(0.6f, 1f, Ease.OutQuad)),
            ],
        };
        return new Animator(Wobble(BoostItem.HintLeft, 14), Wobble(BoostItem.HintRight, -14));
    }

    /// <summary>The hammer's banner: the hint and the close button wait, hidden, on the hammer's own button.</summary>
    static BoostHammerAnim HammerBanner(BoostItem hammer, BoostItem[] others)
    {
        var node = hammer.Node;
        var hint = Theme.Text("boost_hammer_hint", 30, 4, 270, 80, 30, Palette.White, outlined: true, wrap: true);
        var text = hint.Node.Add(new CanvasGroup());
        hint.Node.SetParent(node);
        hint.Node.SetActive(false);
        var close = Theme.CloseButton(196, 2, () => { });
        close.Node.SetParent(node);
        return node.Add(new BoostHammerAnim
        {
            transOthers = [.. others.Select(o => o.Node.Get<CanvasGroup>()!)],
            transBoostHammer = node,
            transHammer = hammer.mainImage.Node,
            transBG = hammer.bg.Node,
            transText = text,
            transQuantity = hammer.txtQuan.Node.Parent!,
            btnClose = close,
            btnBoostHammer = hammer.button,
            BoostHammer = hammer,
        });
    }
}
