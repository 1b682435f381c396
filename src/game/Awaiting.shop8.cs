/*
 * Adds four offer icons to the home controller and defines the icon component, whose setters keep
 * nothing they are given.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    /// <summary>
    /// Null, like the three icons below, so callers check before use.
    /// </summary>
    public IconInHome? BtnRemoveAds => default;
    public IconInHome? BtnStarterPack => default;
    public IconInHome? BtnGreatBundle => default;
    public IconInHome? BtnEpicBundle => default;
}

public partial class IconInHome : Component
{
    public Node TransformNotify => default!;

    public void SetAction(Action action) { }

    public void ShowLockLevel(int level) { }

    public void ShowMain(string text) { }

    public void ShowTimer(Enums.TimeRun type, long seconds) { }

    /// <summary>
    /// The default of bool is false, so an icon reports unlocked even after ShowLockLevel.
    /// </summary>
    public bool IsLocking() => default;
}
