namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    Setting? setting;

    /// <summary>Opens the settings, made on first use; <paramref name="onClickHome"/> is what its home button does this time.</summary>
    public void ShowSetting(bool inGamePlay, Action? onClickHome)
    {
        setting ??= Setting.Make(Node);
        setting.OnClickHome = onClickHome;
        setting.OnShow(inGamePlay);
    }

    public void HideSetting() => setting?.HideSetting();
}
