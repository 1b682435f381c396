using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Loads and unloads scenes and calls back when done. The load callback stays armed until the next
/// load replaces it: every scene that finishes loading runs it, as the level flow relies on.
/// </summary>
public sealed class SceneController : Singleton<SceneController>
{
    Action? cbLoadSceneComplete;
    bool unloading;

    public bool IsUnloading => unloading;

    protected override void Awake()
    {
        base.Awake();
        var scenes = Engine.Current!.Scenes;
        scenes.SceneLoaded += onSceneLoaded;
        scenes.SceneUnloaded += onSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Engine.Current is not { } engine) return;
        engine.Scenes.SceneLoaded -= onSceneLoaded;
        engine.Scenes.SceneUnloaded -= onSceneUnloaded;
    }

    public void LoadScene(string name, LoadMode mode, Action? callback)
    {
        cbLoadSceneComplete = callback;
        StartRoutine(loadScene(name, mode));
    }

    IEnumerable<Wait?> loadScene(string name, LoadMode mode)
    {
        var load = Engine.Current!.Scenes.Load(name, mode);
        while (!load.IsDone) yield return null;
        // Activation happened with the load; the routine ends one frame later, as the loader does.
        yield return null;
    }

    /// <summary>Unloads one scene; ignored, its callback dropped, while another unload runs.</summary>
    public void UnloadScene(string name, Action? onComplete)
    {
        if (unloading) return;
        unloading = true;
        StartRoutine(unloadScene(name, onComplete));
    }

    IEnumerable<Wait?> unloadScene(string name, Action? onComplete)
    {
        LoadingController.Instance?.ShowWaiting(false);
        var done = false;
        Engine.Current!.Scenes.Unload(name, () => done = true);
        while (!done) yield return null;
        unloading = false;
        yield return Wait.Seconds(0.3);
        onComplete?.Invoke();
    }

    /// <summary>Unloads every loaded level-content scene, newest first; the first scene (home) is never looked at.</summary>
    public void UnloadSceneLevel()
    {
        var loaded = Engine.Current!.Scenes.Loaded;
        for (var i = loaded.Count - 1; i >= 1; i--)
        {
            var name = loaded[i].Name;
            if (name.Contains("Level_", StringComparison.Ordinal) || name.Contains("Event_", StringComparison.Ordinal))
                Engine.Current.Scenes.Unload(name);
        }
    }

    public Scene? GetSceneAt(int index)
    {
        var loaded = Engine.Current!.Scenes.Loaded;
        return index >= 0 && index < loaded.Count ? loaded[index] : null;
    }

    void onSceneLoaded(Scene scene) => cbLoadSceneComplete?.Invoke();

    void onSceneUnloaded(Scene scene) => Log.Debug($"scene unloaded: {scene.Name}");
}
