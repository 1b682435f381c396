using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class WinGame
{
    const string Module = "wingame";
    const string Source = "gameplay";

    /// <summary>The plain claim: the gold as it is. Past the free levels its coins fly at home; before, here.</summary>
    void onClickClaim()
    {
        if (!allowClick || !canContinue) return;
        allowClick = false;
        canContinue = false;
        canClickAds = false;
        Pay(currentGold, 0);
        if (UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            this.Wait(0.1f, () => OnClickClaim?.Invoke());
            return;
        }
        CollectBoxController.OnUpdateProgress?.Invoke();
        Bar?.HideAll();
        FlyHere(currentGold, btnClaim.Node, big: false, onNextAfterReceiveGold);
    }

    void onNextAfterReceiveGold() => this.Wait(0.1f, () =>
    {
        Bar?.HideAll();
        OnClickClaim?.Invoke();
    });

    /// <summary>The advert claim from the bar: the arrow stops, and once the advert is watched the bonus pops up where the bar was.</summary>
    void onClickAds()
    {
        if (!allowClick || !canClickAds) return;
        Lock();
        winGameBonusGold.GetResultValue(this, m =>
        {
            var goldBonus = Bonus(m);
            btnAds.Node.ToGrey(0.3f, haveSetAlpha: true);
            btnClaim.Node.SetActive(false);
            this.Wait(1, () =>
            {
                btnAds.Node.SetActive(false);
                TrackingUltis.TrackingCount("Endgame_gold_Ads");
                ShowAdvert(() =>
                {
                    TrackingUltis.TrackingCount("Endgame_gold_finish");
                    Pay(currentGold, goldBonus - currentGold);
                    ShowReceivedBonus(goldBonus, () => AfterAdvertClaim(goldBonus, m, big: false));
                }, () =>
                {
                    winGameBonusGold.running = true;
                    Unlock();
                    btnAds.Node.SetActive(true);
                    btnAds.Node.ToNormal(1, haveSetAlpha: true);
                    btnClaim.Node.SetActive(true);
                });
            });
        });
    }

    /// <summary>The advert claim from its own button: the advert at once, and big coins.</summary>
    void onClickAdsX4()
    {
        if (!allowClick || !canClickAds) return;
        Lock();
        winGameBonusGold.GetResultValue(this, m =>
        {
            var goldBonus = Bonus(m);
            TrackingUltis.TrackingCount("Endgame_gold_Ads");
            ShowAdvert(() =>
            {
                TrackingUltis.TrackingCount("Endgame_gold_finish");
                Pay(currentGold, goldBonus - currentGold);
                AfterAdvertClaim(goldBonus, currentXValue, big: true);
            }, () =>
            {
                winGameBonusGold.running = true;
                Interactable(btnClaim, true);
                Interactable(btnAdsX4, true);
                btnClaim.Node.SetActive(true);
                btnAdsX4.Node.SetActive(true);
                Unlock();
            });
        });
    }

    void AfterAdvertClaim(int goldBonus, float multiplier, bool big)
    {
        if (UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            this.Wait(0.1f, () => OnClickAds?.Invoke(multiplier));
            return;
        }
        FlyHere(goldBonus, btnAds.Node, big, () => this.Wait(0.1f, () =>
        {
            Bar?.HideAll();
            OnClickAds?.Invoke(multiplier);
        }));
    }

    /// <summary>The received panel pops, showing the plain gold and then the multiplied gold.</summary>
    void ShowReceivedBonus(int goldBonus, Action then)
    {
        var panel = transformBonusGoldReceived;
        panel.SetActive(true);
        SoundController.Instance?.PlaySoundEffectOneShot("CoinAppear");
        panel.UniformScale = 0.6f;
        SetGoldAds(currentGold);
        new Sequence()
            .Append(panel.ScaleTo(1.2f, 0.1f, Ease.Linear))
            .AppendCallback(() => SetGoldAds(goldBonus))
            .Append(panel.ScaleTo(1, 0.1f, Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(then)
            .SetTarget(panel);
    }

    /// <summary>
    /// The gold and the advert's part of it, and the level's note that a claim is owed, all in one
    /// frame: a game stopped at any moment has the whole claim or none of it, and is owed it or not.
    /// </summary>
    static void Pay(int gold, int bonus)
    {
        UserInfo.AddGold(gold, Module, Source, GameEnums.IdSource.Passive);
        if (bonus > 0) UserInfo.AddGold(bonus, Module, Source, GameEnums.IdSource.Adreward);
        WinClaim.Settled();
    }

    void FlyHere(int amount, Node from, bool big, Action then)
    {
        if (Bar is not { } bar)
        {
            then();
            return;
        }
        if (big) BigGoldEffectHelper.StartEffGold(bar.UserGold, amount, from.WorldPosition, null, then);
        else GoldEffectHelper.StartEffGold(bar.UserGold, amount, from.WorldPosition, null, then);
    }

    void ShowAdvert(Action earned, Action notEarned)
    {
        if (AdsController.Instance is { } ads) ads.ProcessShowRewardVideo(earned, notEarned, AdvertOccasion);
        else notEarned();
    }

    int Bonus(float m) => (int)MathF.Round(currentGold * m, MidpointRounding.ToEven);

    void Lock() => canContinue = canClickAds = allowClick = false;

    void Unlock() => canContinue = canClickAds = allowClick = true;
}
