using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The settings popup, from home and from a level: switches for sound effects, music and vibration,
/// and, by where it opens and the player's level, renaming, the policy and terms pages or the way
/// home from the level. The panel is shorter when it holds only the switches.
/// </summary>
public sealed partial class Setting : Component
{
    public const float TallHeight = 830;
    public const float ShortHeight = 560;
    const string RenameFeature = "change_name";
    const string PolicyLink = "policy";
    const string TermsLink = "term_of_service";

    public ButtonScale btnClose = null!;
    public ThemeButton btnHome = null!;
    public ThemeButton btnRename = null!;
    public ThemeButton btnPolicy = null!;
    public ThemeButton btnTOS = null!;
    public ButtonOnOff btnSound = null!;
    public ButtonOnOff btnMusic = null!;
    public ButtonOnOff btnVibration = null!;

    /// <summary>The panel, whose height is set at every opening.</summary>
    public Node rectMain = null!;

    /// <summary>What the home button does; the opener sets it before each opening.</summary>
    public Action? OnClickHome;

    /// <summary>Builds the popup under <paramref name="parent"/>, as the hub does once.</summary>
    public static Setting Make(Node parent)
    {
        var setting = new Setting();
        var root = setting.Layout();
        root.Add(setting);
        root.SetParent(parent);
        return setting;
    }

    /// <summary>Opens the popup for home (false) or for a level (true).</summary>
    public void OnShow(bool inGamePlay)
    {
        Node.SetActive(true);
        var sound = SoundController.Instance;
        btnSound.IsOn = sound?.StatusSFX == 1;
        btnMusic.IsOn = sound?.StatusSoundMusic == 1;
        btnVibration.IsOn = GameStatic.AllowVirate;
        btnRename.Node.SetActive(!inGamePlay && UserInfo.Level >= GameUtils.GetRequireLevelFeature(RenameFeature));
        btnPolicy.Node.SetActive(!inGamePlay);
        btnTOS.Node.SetActive(!inGamePlay);
        // The free levels are played straight through: there is no leaving them for home.
        var home = inGamePlay && UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS;
        btnHome.Node.SetActive(home);
        rectMain.Height = !inGamePlay || home ? TallHeight : ShortHeight;
    }

    public void HideSetting() => Node.SetActive(false);

    /// <summary>The settings make way for the rename popup.</summary>
    public void onClickChangeName()
    {
        HideSetting();
        MainGameController.Instance?.ShowRename();
    }

    public void onClickHome() => OnClickHome?.Invoke();

    static void onSound(bool on) => SoundController.Instance?.ChangeSFXState();

    static void onMusic(bool on) => SoundController.Instance?.ChangeSoundState();

    // The tap's pulse comes first: switching vibration off gives one last pulse, switching it on none.
    static void onVibration(bool on)
    {
        GameStatic.AllowVirate = on;
        GameUtils.SaveDataPref(PrefConstant.ALLOW_VIBRATION, on ? 1 : 0);
    }

    static void OpenLink(string key) => WebLinks.Open(GameStatic.DataLinks.GetString(key));
}
