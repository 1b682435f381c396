using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>How to bring the game into each state that the gallery shows, played from a fresh start.</summary>
    static readonly (string name, Action<GameAgent> reach)[] states =
    [
        ("splash_start", a => a.Run(0.1)),
        ("splash_rising", a => a.Run(1.2)),
        ("splash_loaded", a => a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT))),
        ("splash_waiting", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.ShowWaiting(true);
            a.Run(0.3);
        }),
        ("game_splash", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.HideMainSlash(false);
            LoadingController.Instance.ShowGameSlash();
            a.Run(0.6);
        }),
        ("caption_loader", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.HideMainSlash(false);
            LoadingController.Instance.ShowGameSlash();
            LoadingController.Instance.ShowGameLoader(true);
            a.Run(1.2);
        }),
        ("theme_sheet", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.HideMainSlash(false);
            var canvas = new Node("ThemeSheet", a.Game.Scenes.Loaded[0].Root) { new Canvas() };
            ThemeSheet.Build(canvas);
            a.Run(1);
        }),
        ("splash_closing", a =>
        {
            a.RunUntil(() => !a.Game.Scenes.IsLoaded(SceneConstant.SCENE_INIT));
            LoadingController.Instance!.MainLoader.RunClose(null);
            a.Run(0.2);
        }),
    ];

    public string[] GalleryStates() => [.. states.Select(s => s.name)];

    public void Gallery(string state, string file)
    {
        var reach = states.FirstOrDefault(s => s.name == state).reach ?? throw new ArgumentException($"no gallery state {state}");
        Start();
        Frame();
        reach(this);
        if (errorCount > 0) throw new InvalidOperationException($"the game logged an error: {lastError}");
        Screenshot(file);
    }

    void Run(double seconds)
    {
        for (var i = 0; i < seconds * 60; i++) Frame();
    }

    void RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 60 * 60 && !condition(); i++) Frame();
        if (!condition()) throw new InvalidOperationException("the state was not reached within 60 s of game time");
    }
}
