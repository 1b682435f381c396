using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    /// <summary>Every control answers with the tap's sound and a pulse before it acts; a locked icon takes no tap at all.</summary>
    void BindControls()
    {
        btnSetting.OnClick = onClickSetting;
        btnPlay.OnClick = onClickPlay;
        btnShop.OnClick = onClickBtnShop;
        btnScrew.OnClick = onClickBtnShape;
        btnAvatar.HandleClick = OnClickUserAvatar_Editor;
        btnStarterPack.SetAction(GameUtils.DelegatActionWithNormalSound(onClickStarterPack));
        btnGreatBundle.SetAction(GameUtils.DelegatActionWithNormalSound(onClickGreatBundle));
        btnEpicBundle.SetAction(GameUtils.DelegatActionWithNormalSound(onClickEpicBundle));
        btnRemoveAds.SetAction(GameUtils.DelegatActionWithNormalSound(onClickRemoveAds));
        btnIncreaseLevel.OnClick = OnIncreaseLevel_Editor;
        btnDecreaseLevel.OnClick = OnDecreaseLevel_Editor;
    }

    static void onClickSetting()
    {
        MainGameController.Instance?.ShowSetting(false, null);
        TrackingHelper.LogButtonClick("setting", "home");
    }

    /// <summary>Play works only once whatever followed the last level has run.</summary>
    static void onClickPlay()
    {
        if (!GameStatic.AllowClickNextPlay) return;
        MainGameController.Instance?.OnPlayGame();
        TrackingHelper.LogButtonClick("play", "home");
    }

    // The shop opens above the hub's popups.
    static void onClickBtnShop() => MainGameController.Instance?.ShowPopupShop(12000);

    void onClickBtnShape() => roomController.ShowUpgrade();

    static void onClickStarterPack()
    {
        GameEventManager.Instance?.ShowStartedPack();
        TrackingHelper.LogButtonClick("starter_pack", "home");
    }

    static void onClickGreatBundle()
    {
        GameEventManager.Instance?.ShowGreateBundle();
        TrackingHelper.LogButtonClick("great_bundle", "home");
    }

    static void onClickEpicBundle()
    {
        GameEventManager.Instance?.ShowEpicBundle();
        TrackingHelper.LogButtonClick("epic_bundle", "home");
    }

    static void onClickRemoveAds()
    {
        MainGameController.Instance?.ShowRemoveAds();
        TrackingHelper.LogButtonClick("remove_ads", "home");
    }

    public void OnClickUserAvatar_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        MainGameController.Instance?.ShowEditAvatar();
        TrackingHelper.LogButtonClick("profile", "home");
    }

    /// <summary>
    /// Opens or locks home's feature icons for the player's level, then runs <paramref name="complete"/>.
    /// The icons that carry a lock arrive with their features.
    /// </summary>
    public void CheckLevelOpenModule(Action? complete)
    {
        checkRacingGate();
        CheckLevelOpenTournament();
        checkDailyRewardOpen();
        CheckCollectBoxUnlock();
        checkWheelOpen();
        checkSpaceTripGate();
        complete?.Invoke();
    }

    /// <summary>Brings home's buttons back as a feature's screen closes.</summary>
    void wrapperShowHomeButtonWithTween() => homeAnimation.ShowButtonWithTween(null, null);

    /// <summary>The level on the play button, in the hard level's colours when it is one.</summary>
    public void showLevel()
    {
        var text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("level_with_num"), UserInfo.Level);
        txtLevel.Text = txtLevelHard.Text = text;
        var hard = GameUtils.IsLevelHard(UserInfo.Level);
        txtLevel.Node.Parent!.SetActive(!hard);
        txtLevelHard.Node.SetActive(hard);
        imgLevelHard.SetActive(hard);
        btnPlay.Tone = sprites[hard ? "Button_1_Red" : "Button_1"];
    }

    // The tester's level controls change the level in memory only; nothing is stored.
    public void OnIncreaseLevel_Editor() => SetLevelForTest(UserInfo.Level + 1);

    public void OnDecreaseLevel_Editor() => SetLevelForTest(Math.Max(1, UserInfo.Level - 1));

    void onSetLevel(string level) => SetLevelForTest(level.ToInt());

    void SetLevelForTest(int level)
    {
        UserInfo.Level = level;
        inputFieldCheatLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        CheckLevelOpenModule(null);
        showLevel();
    }

    /// <summary>The tester's keys, while "3" is held: P replays home's opening, S opens the shop, W the no-connection notice.</summary>
    void checkHotKeys()
    {
        // Keys typed into a field, a name say, are the player's words, not commands.
        if (!Keyboard.IsDown("3") || Keyboard.Focused != null) return;
        if (Keyboard.WasPressed("P")) homeAnimation.HomeAnimStart(null);
        if (Keyboard.WasPressed("S")) MainGameController.Instance?.ShowPopupShop(100);
        if (Keyboard.WasPressed("W")) MainGameController.Instance?.ShowAlertWifi(() => Log.Debug("no connection: okay"));
    }
}
