/*
 * Turns a dropped ball into lightning, and lightning into quest prizes. ballMoveComplete adds the
 * payout to the stored total at once, StartEffProgress lets the bar catch up by flying icons, and
 * the last landing calls completeProgress, which claims a quest through onReceiveReward or goes on
 * to StartGame. IsPlaying marks a ball whose payout is still due, while valueMulti and multiBall
 * scale that payout. The advert and toggle handlers change those two or hand out gifts.
 */
using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PinBallController
{
    const int MaxFlyingIcons = 15;

    /// <summary>A ball has dropped into a hole: its hits times the balls, the doubling and the hole's value are paid in lightning.</summary>
    public void ballMoveComplete(int index)
    {
        // Cleared by the first report of a drop, so a second one for the same ball pays nothing.
        if (!IsPlaying) return;
        IsPlaying = false;
        LoadingController.Instance?.ShowWaiting(false);
        // With 12 hits, 5 balls, the doubling and a x3 hole this is 12 * 5 * 2 * 3 = 360.
        var q = lightning * multiBall * valueMulti * holeValue[index];
        txtLightning.Text = q.ToString(CultureInfo.InvariantCulture);
        PinBallHelper.AddLightning(q);
        // The hole's own value decides, so a doubled x5 hole does not set this off. The payout
        // does not wait for the effect's four seconds.
        if (holeValue[index] == 10)
        {
            SoundController.Instance?.PlaySoundEffectOneShot("Cheer_02_X10");
            transEffX10.SetActive(true);
            this.Wait(4, () => transEffX10.SetActive(false));
        }
        // The doubling lasts for one payout, so it is reset only after q has used it.
        valueMulti = 1;
        StartEffProgress(q);
    }

    /// <summary>The payout flies as up to fifteen lightning icons into the quest bar, which counts up as each arrives.</summary>
    public void StartEffProgress(int quantity)
    {
        var n = Math.Min(quantity, MaxFlyingIcons);
        // The payout must already be in the stored total, as this steps back to the value before
        // it. Paying 40 on top of 30 starts at 30 and sends 15 icons worth 40 / 15 = 2 each, which
        // brings the bar to 60; completeProgress then draws the true 70.
        var shown = (float)(PinBallHelper.Lightning - quantity);
        var step = n > 0 ? quantity / n : 0;
        LoadingController.Instance?.ShowWaiting(false);
        if (n <= 0)
        {
            // No icon will land to end this payout, so it ends here; otherwise the waiting cover
            // would stay and no game would start.
            completeProgress();
            return;
        }
        var arrived = 0;
        for (var i = 0; i < n; i++)
        {
            // The delay counts twice, before the start and in the pause near the counter, so
            // landings come 0.1 seconds apart: the first after 0.6 seconds, a fifteenth after 2.
            var delay = i * 0.05f;
            this.Wait(delay, () =>
            {
                var icon = new Node("Lightning", canvasUI) { Size = imgTarget.Node.Size };
                icon.Add(new Image { Picture = imgTarget.Picture, PreserveAspect = true });
                icon.WorldPosition = imgStartLightning.WorldPosition;
                icon.UniformScale = 0.727f;
                var centre = canvasUI.WorldToLocal(txtLightning.Node.WorldPosition);
                var radius = GameUtils.RandomRange(0.95f, 1f) * 100;
                var angle = GameUtils.RandomRange(160, 380) * MathF.PI / 180;
                var target = canvasUI.WorldToLocal(imgTarget.Node.WorldPosition);
                var fly = new Sequence();
                // On the last leg X slows down while Y speeds up, which bends the way to the bar
                // into a curve.
                fly.Append(icon.MoveTo(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, 0.3f))
                    .Join(icon.ScaleXTo(0.95f, 0.3f))
                    .AppendInterval(delay)
                    .Append(icon.MoveXTo(target.X, 0.3f, Ease.OutQuad))
                    .Join(icon.MoveYTo(target.Y, 0.3f, Ease.InQuad))
                    .AppendCallback(() =>
                    {
                        imgTarget.Node.SquishItem(0.5f);
                        icon.Destroy();
                        shown += step;
                        UpdateProgressAnimation((int)MathF.Round(shown, MidpointRounding.ToEven));
                        // The icons' callbacks share this count, so the last landing alone ends
                        // the payout.
                        if (++arrived == n) completeProgress();
                    });
                fly.SetTarget(icon);
            });
        }
    }

    void completeProgress()
    {
        UpdateProgress();
        if (PinBallHelper.IsHaveGift()) onReceiveReward();
        else
        {
            LoadingController.Instance?.HideWaiting();
            StartGame();
        }
    }

    public void InitDataCollect()
    {
        curProgressData = PinBallHelper.GetCurrentDataQuest();
        OnShowCollect();
    }

    /// <summary>The current quest's first gift beside the bar, and the bar itself.</summary>
    public void OnShowCollect()
    {
        curProgressData = PinBallHelper.GetCurrentDataQuest();
        txtQuantity.Text = "";
        if (curProgressData.GetList("gift") is { Count: > 0 } gifts && gifts[0] is Dictionary<string, object?> first)
        {
            imgItem.Picture = Pictures.Get(ItemIcons.Of(first.GetString("item") ?? ""));
            txtQuantity.Text = ItemUtils.GetQuantityItem(first, null);
        }
        UpdateProgress();
    }

    public void UpdateProgress() => UpdateProgressAnimation(PinBallHelper.Lightning);

    public void UpdateProgressAnimation(int quantity)
    {
        var required = PinBallHelper.Required(curProgressData);
        // The text keeps the real numbers while the fill stops at full: 70 lightning for a quest
        // of 50 reads "70/50".
        txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quantity, required);
        imgProgress.Node.Width = Math.Clamp(quantity / (float)required, 0, 1) * maxProgressWidth;
    }

    /// <summary>
    /// Pays the current quest and moves the chain on; while the lightning left covers the next one too,
    /// the next claim follows the popup. A quest is paid for with at least one lightning, so a quest
    /// that asks for nothing cannot be claimed over and over.
    /// </summary>
    public void onReceiveReward()
    {
        // The quest, its gifts and the source's id are read before UpdateQuestID moves the chain
        // on. With 130 lightning and quests of 50 and 60, the first claim leaves 80, the second
        // 20, and then the game starts.
        var quest = PinBallHelper.GetCurrentDataQuest();
        var gifts = quest.GetList("gift");
        PinBallHelper.RemoveLightning(PinBallHelper.Required(quest));
        UserInfo.AddGift(gifts, string.Format(CultureInfo.InvariantCulture, "spacetrip_gift_{0}", PinBallHelper.QuestID), Module, GameEnums.IdSource.Passive);
        LoadingController.Instance?.HideWaiting();
        curProgressData = PinBallHelper.UpdateQuestID();
        GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_PROGRESS, PinBallHelper.QuestID);
        MainGameController.Instance?.ShowReceiveGift(gifts, () =>
        {
            OnShowCollect();
            if (PinBallHelper.IsHaveGift()) this.WaitEndFrame(onReceiveReward);
            else StartGame();
        }, 1, Module);
    }

    void onClickAdsMultiScore()
    {
        // One doubling at a time. IsPlaying is not asked, as valueMulti is read only when the ball
        // drops.
        if (valueMulti != 1) return;
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        AdsController.Instance?.ProcessShowRewardVideo(handleAdsMulti, null, Module);
    }

    public void handleAdsMulti()
    {
        btnAdsx2.EffIdle = false;
        btnAdsx2.Node.SetActive(false);
        valueMulti = 2;
        initUI();
    }

    void onClickMultiBall()
    {
        if (valueMulti != 1 || IsPlaying) return;
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        setMultiBall(multiBall == 1 ? 5 : 1);
    }

    public void setMultiBall(int value)
    {
        multiBall = value;
        txtMultiBall.Text = value == 1 ? "x1" : "x5";
        greyMultiBall();
        foreach (var bounce in bounceObjects) bounce.SetValue(1, multiBall);
    }

    void greyMultiBall()
    {
        // With 3 balls left, x5 turns grey; onClickMultiBall does not look at the count, so it
        // still switches back to x1.
        if (UserInfo.SpaceTripBall < multiBall) btnMultiBall.Node.ToGrey(1);
        else btnMultiBall.Node.ToNormal(1);
    }

    void onClickReceiveGiftAds()
    {
        // The reward ends in StartGame, which must not run over a ball in play.
        if (IsPlaying) return;
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        AdsController.Instance?.ProcessShowRewardVideo(handleAdsReward, null, Module);
    }

    public void handleAdsReward()
    {
        var gifts = PinBallHelper.ListGiftAds;
        UserInfo.AddGift(gifts, "gift_ads", Module, GameEnums.IdSource.Adreward);
        GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_NEXT_FREE_REWARD, GameUtils.GetUTCNow() + PinBallHelper.TIME_CD_GIFT_ADS);
        MainGameController.Instance?.ShowReceiveGift(gifts, () =>
        {
            PinBallHelper.InitTimeFree();
            checkButtonGiftAds();
            txtBall.Text = UserInfo.SpaceTripBall.ToString(CultureInfo.InvariantCulture);
            StartGame();
        }, 1, Module);
    }

    public void checkButtonGiftAds()
    {
        var free = PinBallHelper.HaveGiftAds;
        btnGiftAds.Node.SetActive(free);
        CooldownPanel.SetActive(!free);
        if (!free) showTimeCDAds(PinBallHelper.TimerController?.CurrentTime ?? 0);
    }

    public void showTimeCDAds(int time) => txtTimeCDAds.Text = GameUtils.ConvertSecond(time);

    public void initUI()
    {
        txtBall.Text = UserInfo.SpaceTripBall.ToString(CultureInfo.InvariantCulture);
        showValueLightning();
        // Labels carry the doubling, so a x3 hole reads "x6" while it is held.
        for (var i = 0; i < txtValue.Count && i < holeValue.Length; i++)
            txtValue[i].Text = string.Format(CultureInfo.InvariantCulture, "x{0}", holeValue[i] * valueMulti);
    }
}
