using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    /// <summary>When the level screen's scene has gone, home shows again.</summary>
    static void onSceneUnloaded(Scene scene)
    {
        if (scene.Name == SceneConstant.SCENE_GAME) HomeController.Current?.ShowHome();
    }

    /// <summary>The gold and lives counters of the resource bar; with <paramref name="motion"/>, sliding in.</summary>
    public static void ShowInfoUser(bool motion = false) { }

    public static void HideInfoUser() { }

    public static void ShowGold() { }

    public static void UpdateLife() { }

    /// <summary>The gold counter shows the total less what is about to fly into it.</summary>
    public static void ShowGoldBefore(int earned) { }

    public static object? GoldCounter => null;
}
