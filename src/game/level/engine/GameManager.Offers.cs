using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Help the level offers a player who is short of room or idle: a spare hole or a magnet for an
/// advert, extra time when the countdown runs low, and the idle timers that decide when.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Seconds of real time without a move before the magnet is offered, and the rest of the idle wait.</summary>
    const float IdleSeconds = 3f;
    const float IdleTailSeconds = 2f;

    /// <summary>Seconds of real time between two hints of the front box.</summary>
    const float BoxHintSeconds = 5f;

    /// <summary>Moves the advert magnet stays on offer.</summary>
    const int MagnetOfferTurns = 3;

    /// <summary>Moves left on the spare-hole offer; -1 until it has been made in this level, 0 once it is over.</summary>
    public int turnRemainAdsHole { get; private set; } = -1;

    /// <summary>Spare holes taken for an advert in this level.</summary>
    public int countFreeAdsHole { get; private set; }

    /// <summary>Moves left on the magnet offer; -1 until it has been made in this level.</summary>
    public int turnRemainAdsMagnet { get; private set; } = -1;

    /// <summary>Magnet offers made in this level.</summary>
    public int countAdsBoosterMagnet { get; private set; }

    /// <summary>The extra-time offer has been rewarded in this level.</summary>
    public bool usedToAdMoreTime { get; private set; }

    /// <summary>Times the find icon has been placed in this level.</summary>
    public int countFindScrew { get; private set; }

    /// <summary>Times the front box has been asked for its hint; the box shows none of its own.</summary>
    public int countBoxHint { get; private set; }

    Routine? delayCheckAFK;
    Routine? delayCheckScrewIntoBox;
    Routine? hintRepeat;

    // One of each timer runs at a time, so their waits are made once: a steady frame makes no garbage.
    readonly Wait idleWait = Wait.Realtime(IdleSeconds);
    readonly Wait idleTailWait = Wait.Realtime(IdleTailSeconds);
    readonly Wait boxHintWait = Wait.Realtime(BoxHintSeconds);

    /// <summary>The idle timer starts again: three seconds without a move may bring the magnet offer.</summary>
    public void resetCheckAFK()
    {
        stopCheckAFK();
        delayCheckAFK = StartRoutine(enumeratorAFK());
    }

    public void stopCheckAFK()
    {
        StopRoutine(delayCheckAFK);
        delayCheckAFK = null;
    }

    /// <summary>The box-hint timer starts again.</summary>
    public void resetCheckScrewIntoBox()
    {
        stopCheckScrewIntoBox();
        delayCheckScrewIntoBox = StartRoutine(enumeratorScrewIntoBox());
    }

    public void stopCheckScrewIntoBox()
    {
        StopRoutine(delayCheckScrewIntoBox);
        delayCheckScrewIntoBox = null;
    }

    // Real time: an advert or a paused game does not hold the idle timers back.
    IEnumerable<Wait?> enumeratorAFK()
    {
        yield return idleWait;
        checkAvailableAdsBoosterMagnet();
        yield return idleTailWait;
        delayCheckAFK = null;
    }

    IEnumerable<Wait?> enumeratorScrewIntoBox()
    {
        while (true)
        {
            yield return boxHintWait;
            if (listBoxItem.Count > 0) countBoxHint++;
        }
    }

    static bool Fits(BoxItem box, ScrewItem screw) => box.CheckColor(screw.ColorId) && box.JustCheckCanFill(screw.Id);

    /// <summary>
    /// The magnet for an advert, once a level: when the front box is open and no untaken screw that can
    /// be played, and that no plate covers, would go into it. It stays for three moves.
    /// </summary>
    public void checkAvailableAdsBoosterMagnet()
    {
        if (countAdsBoosterMagnet > 0 || turnRemainAdsMagnet > 0) return;
        if (listBoxItem.Count == 0 || listBoxItem[0].IsComplete()) return;
        var box = listBoxItem[0];
        foreach (var screw in listScrew)
            if (!screw.IsClicked && screw.CanPlay() && screw.IndexSortByOverlap == 0 && Fits(box, screw)) return;
        if (currentLevel < GameUtils.GetRequireLevelBooster(ItemKeyConstant.MAGNET)) return;
        turnRemainAdsMagnet = MagnetOfferTurns;
        countAdsBoosterMagnet++;
        gameViewUI.ShowAdsBoosterMagnet(true);
    }

    /// <summary>
    /// The spare hole for an advert, on the early levels and once a level: after enough moves, with
    /// one spare hole left and no uncovered screw that a current box would take. Once made, it
    /// stays for its moves.
    /// </summary>
    public bool checkAvailableFreeAdsHole(int level)
    {
        if (turnRemainAdsHole > 0) return true;
        var config = GameStatic.DataGamePlay;
        if (level > config.GetInt("ads_hole_level") || countFreeAdsHole >= GameStatic.MAX_FREE_ADS_HOLE
            || countScrewInGame < config.GetInt("ads_hole_count_screw") || turnRemainAdsHole != -1)
            return false;
        if (targetHoleCheck.Count - getCountFilledFreeHole() != 1) return false;
        for (var i = 0; i < CurrentBoxCount && i < listBoxItem.Count; i++)
            foreach (var screw in listScrew)
                if (!screw.IsClicked && screw.IndexSortByOverlap == 0 && Fits(listBoxItem[i], screw)) return false;
        turnRemainAdsHole = config.GetInt("ads_hole_remain_turn");
        return true;
    }

    /// <summary>Where the next spare hole would go: the tray grows left, then right.</summary>
    public float NextHoleX()
    {
        var count = listTargetHoles.Count + 1;
        var k = count / 2;
        return (count % 2 == 1 ? -k : k) * TempHoleSpacing;
    }

    /// <summary>The offer stands where the hole it sells would appear.</summary>
    public void showFreeAdsHole() => gameViewUI.ShowAdsHoleTarget(onHandleClickAdsHole, NextHoleX());

    /// <summary>The spare-hole offer's tap: an advert, and the hole when it was watched to the end.</summary>
    public void onHandleClickAdsHole()
    {
        if (isEndGame == true || isEndGameEarly == true) return;
        TrackingHelper.LogEvent("onHandleClickAdsHole");
        Existing<AdsController>()?.ProcessShowRewardVideo(() =>
        {
            countFreeAdsHole++;
            addMoreHole(1);
        }, null, "open_free_hole");
    }

    /// <summary>An extra spare hole came, by the offer or otherwise: the offer is over for this level.</summary>
    void endFreeAdsHoleOffer()
    {
        turnRemainAdsHole = 0;
        gameViewUI.HideAdsHole();
    }

    /// <summary>A booster for an advert: what it gives comes only when the advert was watched, and nothing is spent.</summary>
    public void OnUseAdsBooster(AdsBooster adsBooster)
    {
        Existing<AdsController>()?.ProcessShowRewardVideo(() =>
        {
            if (adsBooster.KeyBoost == ItemKeyConstant.TIME) addMoreTime(GameStatic.ADS_TIME_MORE);
            // The offered magnet pulls as the booster does, and takes nothing from the player's stock.
            else if (adsBooster.KeyBoost == ItemKeyConstant.MAGNET) useMagnet();
            adsBooster.Node.SetActive(false);
        }, null, "ads_free_booster");
    }

    /// <summary>The extra-time button: a minute for an advert, once a level.</summary>
    public void OnAdsMoreTime()
    {
        Existing<AdsController>()?.ProcessShowRewardVideo(() =>
        {
            usedToAdMoreTime = true;
            addMoreTime(GameStatic.ADS_TIME_MORE);
        }, null, "ads_more_time");
    }

    /// <summary>The countdown's warning moment brings the extra-time button, unless it was bought already.</summary>
    void offersOnTimeRun(int seconds)
    {
        if (seconds == GameStatic.TIME_APPEAR_BOOSTER_AND_ALERT && !usedToAdMoreTime) gameViewUI.ShowBtnAdsMoreTime(true);
    }

    /// <summary>Time was added: the offers of more time have done their work.</summary>
    void endMoreTimeOffers()
    {
        gameViewUI.ShowBtnAdsMoreTime(false);
        gameViewUI.ShowAdsMoreTime(false);
    }

    /// <summary>The offers' share of a move's turn: their moves count down, and the magnet's runs out.</summary>
    void offersTurn()
    {
        if (turnRemainAdsHole > 0) turnRemainAdsHole--;
        if (turnRemainAdsMagnet > 0) turnRemainAdsMagnet--;
        if (turnRemainAdsMagnet <= 0) gameViewUI.ShowAdsBoosterMagnet(false);
    }

    /// <summary>After every change of the board: the spare-hole offer shows while it may, and goes otherwise.</summary>
    void offersAfterChange()
    {
        if (checkAvailableFreeAdsHole(currentLevel)) showFreeAdsHole();
        else gameViewUI.HideAdsHole();
    }

    /// <summary>After the ad-free option was bought: the banner goes.</summary>
    public void UpdateStatusNoAds()
    {
        if (GameStatic.IsRemoveAds) Existing<AdsController>()?.HideBanner();
    }

    /// <summary>A new level starts the offers afresh.</summary>
    void resetOffers()
    {
        stopCheckAFK();
        delayCheckScrewIntoBox = null;
        hintRepeat = null;
        turnRemainAdsHole = turnRemainAdsMagnet = -1;
        countFreeAdsHole = countAdsBoosterMagnet = countFindScrew = 0;
        usedToAdMoreTime = false;
        gameViewUI.HideAdsHole();
        gameViewUI.ResetData();
    }
}
