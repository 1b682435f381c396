using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    /// <summary>Seconds a puff of a flying pick-up's trail lasts.</summary>
    const float TrailPuffSeconds = 1f;

    /// <summary>The spare-hole offer on the tray.</summary>
    public AdsHoleTarget adsHoleTarget { get; private set; } = null!;

    /// <summary>The boosters on offer for an advert, by their key.</summary>
    public AdsBooster[] adsBoosters { get; private set; } = [];

    /// <summary>The extra-time offer under the countdown.</summary>
    public ThemeButton btnAdsMoreTime { get; private set; } = null!;

    /// <summary>The find-a-screw icon, for the engine's hint.</summary>
    public FindIcon findIcon { get; private set; } = null!;

    public FindIcon FindIcon => findIcon;

    /// <summary>The spare-hole offer stands at <paramref name="posX"/> on the tray, fully shown, its press bound.</summary>
    public void ShowAdsHoleTarget(Action onClick, float posX)
    {
        adsHoleTarget.OnClick = onClick;
        adsHoleTarget.DoFade(1, 0);
        adsHoleTarget.Node.Position = new Vector2(posX, adsHoleTarget.Node.Position.Y);
        adsHoleTarget.Node.SetActive(true);
    }

    public void HideAdsHole() => adsHoleTarget.Node.SetActive(false);

    /// <summary>The extra time for an advert, as a booster beside the board.</summary>
    public void ShowAdsMoreTime(bool isShow) => ShowAdsBooster(ItemKeyConstant.TIME, isShow);

    /// <summary>The magnet for an advert, beside the tray.</summary>
    public void ShowAdsBoosterMagnet(bool isShow) => ShowAdsBooster(ItemKeyConstant.MAGNET, isShow);

    void ShowAdsBooster(string key, bool isShow)
    {
        if (GetAdsBooster(key) is not { } booster) return;
        booster.OnClick = gameManager.OnUseAdsBooster;
        var was = booster.Node.ActiveSelf;
        booster.Node.SetActive(isShow);
        if (isShow && !was) booster.Appear();
        ShowNoAdsButton();
    }

    public AdsBooster? GetAdsBooster(string key) => adsBoosters.FirstOrDefault(b => b.KeyBoost == key);

    /// <summary>The extra-time button under the countdown.</summary>
    public void ShowBtnAdsMoreTime(bool isShow)
    {
        var was = btnAdsMoreTime.Node.ActiveSelf;
        btnAdsMoreTime.Node.SetActive(isShow);
        if (!isShow || was) return;
        Tweens.Kill(btnAdsMoreTime.Node);
        btnAdsMoreTime.Node.UniformScale = 0;
        btnAdsMoreTime.Node.ScaleTo(1, 0.25f, Ease.OutBack).SetTarget(btnAdsMoreTime.Node);
    }

    void onAdsMoreTime() => gameManager.OnAdsMoreTime();

    /// <summary>The find icon at <paramref name="pos"/> for a screw, or hidden for none.</summary>
    public void ShowFindIcon(ScrewItem? screwItemFocus, Vector2 pos)
    {
        if (screwItemFocus == null) findIcon.HideFind();
        else findIcon.Show(screwItemFocus, pos);
    }

    /// <summary>A ring on the find icon's screw, kept by the icon until the box changes colour.</summary>
    public void ShowFxFocusScrew()
    {
        if (findIcon.ScrewItemFocus is not { IsDestroyed: false } screw) return;
        findIcon.AddEffect(MakeFocusEffect(screw));
    }

    public void ClearEffectFocusScrew() => findIcon.ClearEffect();

    /// <summary>A new level: the find icon forgets its screw and pops in afresh.</summary>
    public void ResetData() => findIcon.ResetData();

    /// <summary>A puff of a flying pick-up's trail, turned at random, that fades as it shrinks.</summary>
    public void ShowEffectScrewSpecialItemMoving(Vector2 pos)
    {
        var puff = new Node("PickupTrail", Node)
        {
            Position = Node.WorldToLocal(pos),
            Rotation = GameUtils.RandomRange(-180, 180),
        };
        var sprite = puff.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("pickup/trail"),
            DrawSize = new Vector2(0.6f),
            SortingLayer = BoardLayers.GameUI,
            Order = 590,
        });
        sprite.FadeTo(0, TrailPuffSeconds, Ease.Linear);
        puff.ScaleTo(0.3f, TrailPuffSeconds, Ease.Linear);
        sprite.Wait(TrailPuffSeconds, puff.Destroy);
    }

    /// <summary>The burst of a tapped screw, in its colour, from the effect pool.</summary>
    public void ShowFxScrewColor(ScrewItem screwItem)
    {
        var pool = PoolManager.Instance?.PoolOfEffectScrew;
        if (pool == null) return;
        pool.itemTemplate ??= EffectScrewColor.Make;
        PoolManager.Take<EffectScrewColor>(pool)?.RunEffect(screwItem);
    }

    /// <summary>A new level: no offer shows.</summary>
    void HideOffers()
    {
        ShowAdsMoreTime(false);
        foreach (var booster in adsBoosters) booster.Node.SetActive(false);
        btnAdsMoreTime.Node.SetActive(false);
        findIcon.Node.SetActive(false);
        adsHoleTarget.Node.SetActive(false);
        ShowNoAdsButton();
    }

    /// <summary>As the level ends the offers go, the spare-hole slot fading with the tray.</summary>
    void EndOffers()
    {
        foreach (var booster in adsBoosters) booster.Node.SetActive(false);
        btnAdsMoreTime.Node.SetActive(false);
        btnTopUpNoAds.Node.SetActive(false);
        adsHoleTarget.DoFade(0, 0.3f);
    }
}
