using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Drives the start scene: the splash and its progress bar, the wait for the advertising service's
/// consent step, and the load of the home scene, which the bar follows to 100.
/// </summary>
public sealed class StartupScreen : Component
{
    const float ProgressBeforeHome = 80;
    const float RiseSeconds = 2;

    protected override void Start() => StartRoutine(run());

    IEnumerable<Wait?> run()
    {
        GameStatic.StartFromInitScene = true;
        var loading = LoadingController.Instance!;
        loading.InitText();
        loading.ShowMainSlash();
        loading.UpdateProgress(0);
        Tween.Value(0, ProgressBeforeHome, RiseSeconds, v => loading.UpdateProgress((int)v), loading);
        yield return Wait.Seconds(RiseSeconds);
        yield return Wait.Until(() => GameStatic.POPUP_CONSENT_COMPLETE);

        loading.UpdateProgress((int)ProgressBeforeHome);
        var load = Engine.Current!.Scenes.Load(SceneConstant.SCENE_HOME, LoadMode.Single);
        var lastPercent = 0;
        while (!load.IsDone)
        {
            var v = (int)(load.Progress * 20);
            if (v > lastPercent)
            {
                loading.UpdateProgress((int)ProgressBeforeHome + v);
                lastPercent = v;
            }
            if (load.Progress == 0.9f) loading.UpdateProgress(100);
            yield return null;
        }
        loading.UpdateProgress(100);
        yield return null;
        loading.UpdateProgress(100);
    }
}
