using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    const float AdsBoosterSize = 116;
    const float AdsBoosterInset = 72;
    const float MoreTimeWidth = 170;
    const float MoreTimeHeight = 84;
    const float FindIconSize = 96;

    /// <summary>
    /// The offers' pieces: the slot on the tray, the advert boosters at the tray's ends, the extra-time
    /// button under the countdown and the find icon, all hidden until offered.
    /// </summary>
    void BuildOffers()
    {
        var tray = gameManager.targetHoles[0].Parent!;
        var slot = new Node("AdsHoleTarget", tray).Inactive();
        new Node("Slot", slot).Add(new SpriteRenderer
        {
            Picture = Pictures.Get("offers/ads_hole"),
            DrawSize = new Vector2(0.84f),
            SortingLayer = BoardLayers.Game,
            Order = BoardLayers.TopOrder + 12,
        });
        adsHoleTarget = slot.Add(new AdsHoleTarget());

        // The tray's row, in the canvas's units: the offers stand at its ends, clear of the holes.
        var trayY = GameManager.TrayY * View.UiPerWorld;
        adsBoosters =
        [
            AdsBoosterButton(ItemKeyConstant.MAGNET, "icon/magnet", new Vector2(1, 0.5f), -AdsBoosterInset, trayY),
            AdsBoosterButton(ItemKeyConstant.TIME, "icon/time", new Vector2(0, 0.5f), AdsBoosterInset, trayY),
        ];
        BuildNoAdsButton(trayY);

        btnAdsMoreTime = Theme.Button(Tone.Go, content: Theme.Price("+60", icon: "icon/time", advert: true, size: 30).Node,
            width: MoreTimeWidth, height: MoreTimeHeight, onClick: onAdsMoreTime);
        btnAdsMoreTime.Node.Name = "btnAdsMoreTime";
        btnAdsMoreTime.Node.SetParent(canvas);
        btnAdsMoreTime.Node.Anchored(1, 1).At(-MoreTimeWidth / 2 - 14, -236).SetActive(false);

        var find = Theme.RoundButton(Tone.Gold, "offers/find", size: FindIconSize);
        find.Node.Name = "FindIcon";
        find.Node.SetParent(canvas);
        find.Node.Add(Theme.Picture("offers/play_badge", 30, -30, 44, 44).Node);
        find.Node.SetActive(false);
        findIcon = find.Node.Add(new FindIcon { Button = find });
        findIcon.AddEvent(() => gameManager.FindScrew());
    }

    /// <summary>A round booster button with the advert's play mark and a "free" tag under it.</summary>
    AdsBooster AdsBoosterButton(string key, string icon, Vector2 anchor, float x, float y)
    {
        var button = Theme.RoundButton(Tone.Go, icon, size: AdsBoosterSize);
        button.Node.Name = "AdsBooster_" + key;
        button.Node.SetParent(canvas);
        button.Node.Anchored(anchor.X, anchor.Y).At(x, y);
        button.Node.Add(Theme.Picture("offers/play_badge", AdsBoosterSize * 0.34f, -AdsBoosterSize * 0.3f, 50, 50).Node);
        var tag = Theme.Text("free", 0, -AdsBoosterSize * 0.62f, 130, 40, 26, Palette.White, outlined: true);
        tag.Node.SetParent(button.Node);
        button.Node.SetActive(false);
        return button.Node.Add(new AdsBooster { KeyBoost = key, Button = button });
    }
}
