using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    GameManager? Level => Game.Scenes.Get(SceneConstant.SCENE_GAME)?.Find<GameManager>();

    /// <summary>The level is built, nothing is moving through its intro, it has not ended and no booster's hand holds the screws: a tap would be taken.</summary>
    public bool TakesTaps() => PlayGoesOn() && !Level!.boostManager.IsHandGuiding();

    /// <summary>The level is built, nothing is moving through its intro and it has not ended: a booster would be taken.</summary>
    bool PlayGoesOn() => Level is { gameData: not null, allowAction: true, isShowingMotion: false } level
        && level.isEndGame != true && level.isEndGameEarly != true && level.forceEndGameBySpecial != true;

    /// <summary>[ready, pixel x, pixel y] of a press on screw N of the level's list; ready once the level takes taps.</summary>
    public float[] ScrewSpot(int index)
    {
        if (!TakesTaps() || Level is not { } level) return [0, 0, 0];
        if (index < 0 || index >= level.listScrew.Count)
            throw new InvalidOperationException($"the level has {level.listScrew.Count} screws, not a screw {index}");
        var pixel = Game.View.WorldToPixelPoint(level.listScrew[index].GetTransformCenter.WorldPosition);
        return [1, pixel.X, pixel.Y];
    }

    /// <summary>Whether screw N has left its plate already.</summary>
    public bool ScrewTaken(int index) => Level is { } level && index < level.listScrew.Count && level.listScrew[index].IsClicked;

    /// <summary>The level's stored solution, screw numbers in tap order.</summary>
    public int[] Solution() => Level?.gameData is { } data ? [.. data.Solution] : throw new InvalidOperationException("no level is built");

    /// <summary>How the level ended so far ("None" while it runs), or "NoLevel".</summary>
    public string LevelResult() => Level?.Result.ToString() ?? "NoLevel";

    /// <summary>Starts an event's node from home as the game's events do: through the main controller.</summary>
    public void PlayEvent(string eventId, int node)
    {
        var main = MainGameController.Instance ?? throw new InvalidOperationException("the main controller is not up");
        main.OnPlayGameEvent(eventId, node);
    }

    /// <summary>The booster that opens at the level being played ("" for none, and in event mode).</summary>
    public string UnlockBooster() => Level is { } level && GameManager.GameMode == GameEnums.GameMode.Level
        ? ItemKeyConstant.LIST_TRACKING_LOG_ITEM.FirstOrDefault(k => GameUtils.GetRequireLevelBooster(k) == level.CurrentLevel) ?? ""
        : "";

    /// <summary>[seconds the countdown began with, seconds left]; [0, 0] when the level runs none.</summary>
    public int[] Countdown() => Level?.gameViewUI is { MaxTime: > 0 } view ? [view.MaxTime, view.GetCurrentTime()] : [0, 0];

    // Frames between two looks at a countdown that must stand still: well inside its first second.
    const int TimerLookFrames = 20;

    bool timersOff;

    /// <summary>Before or after start: the level's countdown stands still, as if the level ran none.</summary>
    public void TimersOff(bool off) => timersOff = off;

    void HoldTimer()
    {
        if (timersOff && frames % TimerLookFrames == 0) Level?.gameViewUI.PauseTime();
    }
}
