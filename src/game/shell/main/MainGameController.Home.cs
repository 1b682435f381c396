using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    /// <summary>When the level screen's scene has gone, home shows again.</summary>
    static void onSceneUnloaded(Scene scene)
    {
        if (scene.Name != SceneConstant.SCENE_GAME || HomeController.Current is not { } home) return;
        HomeController.NoteShown();
        home.ShowHome();
    }

    /// <summary>The gold and lives counters sliding in, as over a lose panel.</summary>
    public static void ShowInfoUserWithMotion()
    {
        if (Existing is not { } hub) return;
        hub.UserInfoUI.ShowInfo(Enums.UserInfoElement.Gold, Enums.UserInfoElement.Life);
        hub.UserInfoUI.ShowMotion();
    }

    public static void ShowGold() => Existing?.UserInfoUI.ShowGold();

    public static void UpdateLife() => Existing?.UserInfoUI.UpdateLife();

    /// <summary>The gold counter shows the total less what is about to fly into it.</summary>
    public static void ShowGoldBefore(int earned) =>
        Existing?.UserInfoUI.UserGold.ShowValue(GameUtils.ShortCutNumber(UserInfo.Gold - earned));

    public static UserInfoItem? GoldCounter => Existing?.UserInfoUI.UserGold;
}
