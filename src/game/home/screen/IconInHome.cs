using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A feature's icon on home: locked with the level that opens it, or open with its name or a
/// countdown, and a notice badge that the feature switches. Clicks reach the feature only while open.
/// </summary>
public sealed partial class IconInHome : Component
{
    public Action? onClickAction;
    public ButtonScale button = null!;
    public Node transformLock = null!;
    public Text_ML txtLockLevel = null!;
    public Text_ML txtMain = null!;
    public Node transformNotify = null!;
    public string textOpenIn = "";
    public int requireLevel;
    public bool isLock;

    public Node TransformNotify => transformNotify;

    protected override void Awake()
    {
        button.HandleClick = onClick;
        textOpenIn = LanguageHelper.GetTextByKey("home_icon_open_in");
    }

    protected override void OnDestroy() => LocalizedManager.OnUpdateLanguage -= refreshLockText;

    public void SetAction(Action action) => onClickAction = action;

    public bool IsLocking() => isLock;

    /// <summary>Locks the icon and shows it, with the level that opens it; the text follows a change of language.</summary>
    public void ShowLockLevel(int level)
    {
        isLock = true;
        requireLevel = level;
        transformLock.SetActive(true);
        Node.SetActive(true);
        txtMain.Node.SetActive(false);
        refreshLockText();
        LocalizedManager.OnUpdateLanguage -= refreshLockText;
        LocalizedManager.OnUpdateLanguage += refreshLockText;
    }

    /// <summary>Opens the icon with a text of its own.</summary>
    public void ShowMain(string text)
    {
        LocalizedManager.OnUpdateLanguage -= refreshLockText;
        transformLock.SetActive(false);
        txtMain.Node.SetActive(true);
        // From now on the feature writes the text: the template's name no longer follows the language.
        txtMain.Key?.Destroy();
        txtMain.Label.RichText = true;
        txtMain.Text = text;
        isLock = false;
    }

    /// <summary>Opens the icon with a countdown: the time left, or when the feature opens.</summary>
    public void ShowTimer(Enums.TimeRun timeRun, long time)
    {
        if (string.IsNullOrEmpty(textOpenIn)) textOpenIn = LanguageHelper.GetTextByKey("home_icon_open_in");
        var duration = GameUtils.ConvertSecond((int)Math.Clamp(time, int.MinValue, int.MaxValue));
        ShowMain(timeRun == Enums.TimeRun.ToEnd ? duration : string.Format(CultureInfo.InvariantCulture, textOpenIn, duration));
    }

    void onClick()
    {
        if (isLock) return;
        onClickAction?.Invoke();
    }

    void refreshLockText()
    {
        txtLockLevel.Label.RichText = true;
        txtLockLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("lvl_with_num"), requireLevel);
    }

    public static implicit operator Node(IconInHome icon) => icon.Node;
}
