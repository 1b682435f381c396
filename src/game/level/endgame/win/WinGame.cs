using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The popup of a won level. In a main level it shows what the level collected, the gold earned, the
/// star chest and the next feature to come; the player claims the gold as it is, or stops the
/// multiplier's arrow and watches an advert for that many times it. An event level shows the
/// event's face instead. The screen pays the gold; what follows a claim is the level's, through the
/// hooks it fills before every showing.
/// </summary>
public sealed partial class WinGame : Component
{
    const string StateVer2 = "EndGameAppearVer2";
    const string StateType1 = "EndGameAppearType1";
    const string AdvertOccasion = "bonus_gift_end_game";
    const float BackgroundVer2 = 820;
    const float BackgroundType1 = 750;
    const float BackgroundEvent = 600;

    bool canContinue;
    bool canClickAds;
    bool allowClick;
    int currentGold;
    int currentClover;
    int currentXValue = 4;

    public Action? OnClickClaim;
    public Action<float>? OnClickAds;
    public Action? OnClickClose;
    public Action? OnClickGoHome;
    public Action? OnClickEventNextLevel;

    public bool CanContinue => canContinue;
    public bool CanClickAds => canClickAds;
    public int CurrentGold => currentGold;
    public int CurrentXValue => currentXValue;

    /// <summary>Fills the main level's face from the level's end record.</summary>
    public void InitData(EndGameData endGameData)
    {
        currentXValue = GameStatic.DataGamePlay.GetInt("x_value_ads");
        transformMain.SetActive(false);
        currentGold = GameStatic.DataGamePlay.GetInt(endGameData.IsLevelHard ? "gold_level_hard" : "gold_per_level") + endGameData.GoldFromBox;
        currentClover = endGameData.CloverInGame;
        txtGold.Text = Number(currentGold);
        txtGoldXvalue.Text = Number(currentGold * currentXValue);
        transformWinStreak.SetActive(false);
        transformRacing.SetActive(false);
        allowClick = true;
        canContinue = false;
        canClickAds = false;
        Interactable(btnClaim, false);
        Interactable(btnAdsX4, false);
        showNextFeature();
        btnClose.Node.SetActive(false);
        itemInGameScrew.Show(endGameData.ScrewInGame);
        itemInGameClover.Show(endGameData.CloverInGame);
        itemInGameBall.Show(endGameData.BallInGame);
        itemInGameBall.Node.SetActive(endGameData.BallInGame > 0);
        itemInGameClover.Node.SetActive(endGameData.CloverInGame > 0);
        ArrangeCollected();
        winGameAppearAnimation.Node.SetActive(false);
        SetGoldAds(currentGold);
        // Shown before it is restored: only what shows is greyed or restored.
        btnAds.Node.SetActive(true);
        btnAds.Node.ToNormal(1, haveSetAlpha: true);
        btnClaim.Node.SetActive(true);
        btnClaimNewbie.Node.SetActive(false);
        transformBonusGoldReceived.SetActive(false);
        transformButtonEvent.SetActive(false);
        transformEventInfos.SetActive(false);
        ShowMainRows(true);
        var bonus = UserInfo.Level > GameStatic.LEVEL_PLAY_CAN_X_GIFT;
        btnAdsX4.Node.SetActive(bonus);
        btnClaim.Node.Position = new Vector2(bonus ? -ClaimBesideAdvert : 0, btnClaim.Node.Y);
        showStarChest();
        imageBG.Node.Height = bonus ? BackgroundVer2 : BackgroundType1;
        transformBonusGold.SetActive(bonus);
        transformMain.Y = 0;
        var state = bonus ? StateVer2 : StateType1;
        Host.Wait(0.5f, () => Appear(state));
    }

    /// <summary>Fills the event level's face: the event's progress and final prize, and the way on.</summary>
    public void InitDataEvent()
    {
        transformButtonEvent.SetActive(true);
        transformEventInfos.SetActive(true);
        foreach (var node in new[] { transformStarChest, transformWinStreak, transformRacing, transformNextFeature, transformBonusGold, btnClaim.Node, btnAdsX4.Node })
            node.SetActive(false);
        allowClick = true;
        canContinue = false;
        canClickAds = false;
        btnClose.Node.SetActive(false);
        winGameAppearAnimation.Node.SetActive(false);
        btnClaimNewbie.Node.SetActive(false);
        transformBonusGoldReceived.SetActive(false);
        transformMain.Y = 0;
        imageBG.Node.Height = BackgroundEvent;
        FillEventFace();
        Host.Wait(0.5f, () => Appear(StateType1));
    }

    void Appear(string state)
    {
        winGameAppearAnimation.Node.SetActive(true);
        mainAnimator.Speed = 2;
        mainAnimator.Play(state);
    }

    /// <summary>The next feature the player will meet, by the help guides' levels; or what is coming.</summary>
    public void showNextFeature()
    {
        var table = DataLevelMap.ConfigHelpGuide.ToDictionary();
        transformNextFeature.SetActive(true);
        transformFeature.SetActive(true);
        transformBoxReward.SetActive(false);
        if (table == null) return;
        var level = UserInfo.Level;
        foreach (var (at, entry) in table.Select(e => (Level: e.Key.toInt(), Content: (e.Value as Dictionary<string, object?>).GetString("content")))
                     .OrderBy(e => e.Level).Select(e => (e.Level, e.Content)))
        {
            if (entry == "clover" || at <= level) continue;
            txtNewFeature.Text = LanguageHelper.GetTextByKey("new_feature");
            imageProgress.Node.SetActive(true);
            txtNewFeature.Node.Y = TitleAboveBar;
            txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, at);
            imageProgress.Value = level / (float)at;
            imageNextFeature.Picture = Pictures.Get(FeaturePicture(entry));
            return;
        }
        // Nothing left to unlock: the clover quest's gift stands here, or what is still to come.
        if (showCloverQuest()) return;
        transformBoxReward.SetActive(false);
        transformFeature.SetActive(true);
        txtProgress.Text = "";
        imageProgress.Value = 0;
        // With nothing to count towards, the bar gives way to the title alone.
        imageProgress.Node.SetActive(false);
        txtNewFeature.Node.Y = 3;
        imageNextFeature.Picture = Pictures.Get(FeaturePicture("comingsoon"));
        txtNewFeature.Text = LanguageHelper.GetTextByKey("coming_soon");
    }

    /// <summary>The star chest's stars gathered against the stars it asks for, this win's star included.</summary>
    public void showStarChest()
    {
        txtProgressStarChest.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", StarChestHelper.Current, StarChestHelper.Next);
        imageProgressStarChest.Value = StarChestHelper.Next > 0 ? StarChestHelper.Current / (float)StarChestHelper.Next : 1;
    }

    public void SetGoldAds(int q) => layoutGroupGoldAds.SetText(Number(q));

    // The animation object's moments.
    void onHandleAnimEnable()
    {
        winGameBonusGold.Init();
        winGameBonusGold.running = false;
    }

    void onRunArrow()
    {
        winGameBonusGold.running = true;
        this.Wait(0.05f, () => canClickAds = true);
    }

    void onAllAnimComplete()
    {
        canContinue = true;
        canClickAds = true;
        Interactable(btnClaim, true);
        Interactable(btnAdsX4, true);
    }

    /// <summary>Does what the end of the entry does: every button accepts.</summary>
    public void allowAction() => onAllAnimComplete();

    void onRunRotate(float m)
    {
        currentXValue = (int)m;
        txtGoldXvalue.Text = Number((int)m * currentGold);
    }

    // Close, home and next leave the screen, once, after its entry.
    void onClose() => Leave(OnClickClose);

    void onGoHome() => Leave(OnClickGoHome);

    void onEventNextLevel() => Leave(OnClickEventNextLevel);

    void Leave(Action? hook)
    {
        if (!canContinue) return;
        canContinue = false;
        hook?.Invoke();
    }

    /// <summary>The extra modules that come in with the entry: the tournament's win streak.</summary>
    void onAppearExtendModule()
    {
        if (GameManager.GameMode == GameEnums.GameMode.Event) return;
        var s = TournamentHelper.GetWinStreak();
        var group = transformWinStreak.Get<CanvasGroup>()!;
        group.Alpha = 0;
        transformWinStreak.Position = new Vector2(0, StreakY - StreakRise);
        transformWinStreak.SetActive(s >= 0);
        transformWinStreak.MoveYTo(StreakY, 0.2f);
        group.FadeTo(1, 0.2f);
        winStreak.ShowMultiByWinStreak(TournamentHelper.GetValueByWinStreak(s));
        showRaceStandings();
    }

    /// <summary>The hub, whose waits outlive the level screen.</summary>
    static Component Host => MainGameController.LongWaits;

    static UserInfoUI? Bar => MainGameController.Existing?.UserInfoUI;

    static void Interactable(ThemeButton button, bool value) => button.Scale.AllowPointer = value;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The teaser's picture of each guided piece, and of what is still to come.</summary>
    static string FeaturePicture(string? content) => content switch
    {
        "tap" => "icon/hand",
        "temp_hole" => "board/temp_hole",
        "star" => "board/screw_star_1",
        _ => "icon/gift",
    };
}
