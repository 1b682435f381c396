using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// "Are you sure?" before a level is given up, left or replayed. What the buttons do is given by
/// the holder before each opening; a hook that an opening does not give stays from an earlier one.
/// </summary>
public sealed partial class PopupAreYouSure : Component
{
    public enum TypeConfirm { Replay = 0, Quit = 1, Lose = 2 }

    /// <summary>The play-again button's x beside the home button; alone it stands in the middle.</summary>
    public const float PlayAgainBesideHome = 83;

    public ButtonScale btnClose = null!;
    public ThemeButton btnLeave = null!;
    public ThemeButton btnTryAgain = null!;
    public ThemeButton btnPlayAgain = null!;
    public ThemeButton btnHome = null!;
    public Text_ML txtLevel = null!;
    public Image imageLife_1 = null!;
    public Image imageLife_2 = null!;

    public Action? OnClickCancel;
    public Action? OnClickGiveUp;
    public Action? OnClickTryAgain;
    public Action? OnClickLeave;
    public Action? OnClickHome;

    TypeConfirm _typeConfirm;

    /// <summary>
    /// The give-up title: the level in level mode; in event mode the event's name and the node.
    /// </summary>
    public void SetTitle(int level)
    {
        var eventMode = GameManager.GameMode != GameEnums.GameMode.Level;
        var number = string.Format(CultureInfo.InvariantCulture,
            LanguageHelper.GetTextByKey(eventMode ? "lvl_with_num" : "level_with_num", Enums.FormatLocalized.UpperAll), level);
        // An event's node is told by the event's name before its number.
        txtLevel.Text = eventMode && SweetJourneyHelper.EventName.Length > 0 ? SweetJourneyHelper.EventName + " " + number : number;
    }

    public void SetTitle() => txtLevel.Text = LanguageHelper.GetTextByKey("are_you_sure", Enums.FormatLocalized.UpperAll);

    public void SetLevel(int level) =>
        txtLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("level_with_num", Enums.FormatLocalized.UpperAll), level);

    /// <summary>Shows the picture and the buttons of the kind of confirmation.</summary>
    public void InitData(TypeConfirm type)
    {
        _typeConfirm = type;
        foreach (var node in new[] { imageLife_1.Node, imageLife_2.Node, btnLeave.Node, btnTryAgain.Node, btnPlayAgain.Node, btnHome.Node })
            node.SetActive(false);
        switch (type)
        {
            case TypeConfirm.Lose:
                SoundController.Instance?.PlaySoundEffectOneShot("Fail");
                imageLife_1.Node.SetActive(true);
                btnTryAgain.Node.SetActive(true);
                break;
            case TypeConfirm.Quit:
                imageLife_2.Node.SetActive(true);
                btnLeave.Node.SetActive(true);
                break;
            case TypeConfirm.Replay:
                imageLife_2.Node.SetActive(true);
                btnPlayAgain.Node.SetActive(true);
                // Only past the free levels can the player leave for home instead.
                var home = UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS;
                btnHome.Node.SetActive(home);
                btnPlayAgain.Node.X = home ? PlayAgainBesideHome : 0;
                break;
        }
        ShowWinStreak();
    }

    // In the give-up confirmation, closing confirms the give-up.
    void onClickClose()
    {
        if (_typeConfirm == TypeConfirm.Lose) OnClickGiveUp?.Invoke();
        else OnClickCancel?.Invoke();
    }

    void onClickLeave() => OnClickLeave?.Invoke();

    void onClickTryAgain() => OnClickTryAgain?.Invoke();

    void onClickGoHome() => OnClickHome?.Invoke();
}
