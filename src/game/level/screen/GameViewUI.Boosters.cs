using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    public BoostManager boostManager { get; private set; } = null!;
    public BoosterUnlock boosterUnlock { get; private set; } = null!;
    public MagnetAnimation magnetAnimation { get; private set; } = null!;
    public HammerActive? currentHammerActive { get; private set; }
    public Node transfromFXAddTime { get; private set; } = null!;
    Text_ML txtAddTime = null!;

    /// <summary>The pictures of the boosters' popups, by "img_" and the key.</summary>
    static readonly Dictionary<string, string> boosterPictures = ItemKeyConstant.LIST_TRACKING_LOG_ITEM
        .ToDictionary(k => "img_" + k, ItemIcons.Of);

    /// <summary>The booster popups' prices and packs: a win pays 20 gold, a pack costs a handful of wins.</summary>
    public const string ConfigBuyBoost = """
        {
          "add_hole": { "cost": 150, "q": 3 },
          "hammer": { "cost": 200, "q": 3 },
          "magnet": { "cost": 240, "q": 3 },
          "double_box": { "cost": 180, "q": 3 },
          "time": { "cost": 120, "q": 3 }
        }
        """;

    void BuildBoosters()
    {
        var hand = Theme.Icon("icon/hand", 38, -58, 140);
        var handGuide = new Node("HandGuideBooster") { hand.Node, new HandGuideMotion { Hand = hand.Node } }.Sized(140, 140).Inactive();
        boostManager = BoostManager.Build(canvas, handGuide);
        boostManager.UseBoost = onUseBooster;
        boostManager.CancelUseBoost = onCancelBooster;
        handGuide.SetParent(canvas);
        boostManager.BuyBoost = BuyBoostController.Build(canvas, boosterPictures);
        boostManager.BuyBoost.ConfigBuyBoost = ConfigBuyBoost;
        boosterUnlock = BoosterUnlock.Build(canvas, boosterPictures);
        magnetAnimation = MagnetAnimation.Build(Node, LevelScenes.BoxRowY + 0.05f);
        txtAddTime = Theme.Text(null, 10, -70, 130, 56, 40, Palette.Gold, outlined: true);
        transfromFXAddTime = new Node("FXAddTime", transformTimer)
        {
            Theme.Picture("booster/fx_clock", -50, 4, 150, 150).Node,
            txtAddTime.Node,
        }.Sized(150, 150).Inactive();
    }

    bool onUseBooster(string key) => gameManager.OnUseBooster(key);

    void onCancelBooster(string key) => gameManager.OnCancelBooster(key);

    /// <summary>The bar re-reads what the player owns, after a visit to the shop or an offer; the banner goes when adverts have.</summary>
    public void updateGUIBooster()
    {
        boostManager.InitBoost();
        if (GameStatic.IsRemoveAds) AdsController.Instance?.HideBanner();
        ShowNoAdsButton();
    }

    public void ShowBoosterUnlock(BoostItem item, Action actionClose)
    {
        boosterUnlock.Node.SetActive(true);
        boosterUnlock.Apppear(item, actionClose);
    }

    public bool BoosterUnlockActive() => boosterUnlock.Node.ActiveInHierarchy;

    /// <summary>With 30 s left the time booster slides into its place at the bar's end.</summary>
    public void SlideInBoosterTime(BoostItem time)
    {
        var node = time.Node;
        var group = node.Get<CanvasGroup>()!;
        Tweens.Kill(node);
        var place = node.Position.X;
        node.Position = new Vector2(place + BoostManager.TimeSlide, node.Position.Y);
        node.MoveXTo(place, 0.3f);
        group.Alpha = 0;
        group.FadeTo(1, 0.3f).SetTarget(node);
    }

    /// <summary>A new spare hole pops in a ring of light.</summary>
    public void ShowFXNewHole(Node newHole)
    {
        var fx = new Node("FXNewHole", Node) { WorldPosition = newHole.WorldPosition, UniformScale = 0.5f };
        var ring = fx.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("booster/fx_ring"),
            DrawSize = new Vector2(1.4f),
            SortingLayer = BoardLayers.GameUI,
            Order = 400,
        });
        fx.ScaleTo(1, 0.35f);
        ring.FadeTo(0, 0.5f).SetDelay(0.3f).SetTarget(fx);
        ring.Wait(1f, fx.Destroy);
    }

    /// <summary>Seconds added to the countdown: a flash on the clock and the seconds rising from it.</summary>
    public void ShowFxAddTime(int seconds = 0)
    {
        var fx = transfromFXAddTime;
        Tweens.Kill(fx);
        var label = txtAddTime;
        label.Text = seconds > 0 ? "+" + seconds.ToString(CultureInfo.InvariantCulture) : "";
        label.Node.Position = new Vector2(10, -70);
        fx.UniformScale = 0.6f;
        fx.SetActive(true);
        fx.ScaleTo(1.1f, 0.25f, Ease.OutBack);
        label.Node.MoveYTo(-30, 0.8f);
        this.Wait(1f, () => fx.SetActive(false));
    }

    /// <summary>The hammer strikes at a point of the board; at the impact the plate shatters and the level goes on.</summary>
    public void ShowHammerActive(ShapeItem shapeItem, Vector2 pos, Action callbackHit)
    {
        currentHammerActive ??= HammerActive.Build(Node);
        var hammer = currentHammerActive.IsStriking ? HammerActive.Build(Node) : currentHammerActive;
        hammer.Node.WorldPosition = pos;
        hammer.ActiveHammer(() =>
        {
            ShowFXBrokenGlass(shapeItem, pos);
            callbackHit();
            // A second hammer made for a quick second strike goes once it has landed.
            if (hammer != currentHammerActive) Tween.Delay(0.6f, hammer.Node.Destroy, hammer.Node);
        });
    }

    public void ShowFXBrokenGlass(ShapeItem shapeItem, Vector2 pos)
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Booster_Hammer_glass");
        var shards = EffectGlassBroken.Shards(Node);
        shards.Node.WorldPosition = pos;
        shards.SetColor(shapeItem.MainColor() with { A = 1 });
        shards.Play();
        var sparkle = EffectGlassBroken.Sparkle(Node);
        sparkle.Node.WorldPosition = pos;
        sparkle.SetColor(Color.White);
        sparkle.Play();
    }

    public void ShowMagnetAnimation(float posX, Action callbackActive, Action onComplete) =>
        magnetAnimation.OnShow(posX, callbackActive, onComplete);
}
