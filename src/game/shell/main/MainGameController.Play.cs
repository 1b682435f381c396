using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    /// <summary>Starts the player's next level: "GameScene" loads on top of home.</summary>
    public void OnPlayGame()
    {
        if (!GameUtils.CheckLifeToPlay(OnPlayGame)) return;
        GameManager.GameMode = GameEnums.GameMode.Level;
        var loading = LoadingController.Instance!;
        loading.ShowWaiting(false);
        if (UserInfo.Level > GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            // A frame's grace, so the overlay is up before the load starts.
            GameExtension.Wait(this, 0f, () => SceneController.Instance!.LoadScene(SceneConstant.SCENE_GAME, LoadMode.Additive, onLevelScreenLoaded));
        }
        else
        {
            loading.ShowGameSlash();
            SceneController.Instance!.LoadScene(SceneConstant.SCENE_GAME, LoadMode.Additive, onLevelScreenLoaded);
        }
    }

    /// <summary>Starts node <paramref name="node"/> of the event <paramref name="eventId"/>: "GameScene" loads on top of home in event mode.</summary>
    public void OnPlayGameEvent(string eventId, int node)
    {
        if (!GameUtils.CheckLifeToPlay(() => OnPlayGameEvent(eventId, node))) return;
        GameManager.GameMode = GameEnums.GameMode.Event;
        GameManager.GameEventId = eventId;
        GameManager.GameEventNodeId = node;
        LoadingController.Instance!.ShowGameLoader(false);
        GameExtension.Wait(this, 0f, () => SceneController.Instance!.LoadScene(SceneConstant.SCENE_GAME, LoadMode.Additive, onLevelScreenLoaded));
    }

    /// <summary>The level screen is up: the bar's counters and home step aside for it.</summary>
    public static void onLevelScreenLoaded()
    {
        HideInfoUser();
        HomeController.Current?.HideHome();
    }
}
