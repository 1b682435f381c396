using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Base of the game's managers: one of each, reached through <see cref="Instance"/>, made on demand,
/// and kept across scene loads unless the manager turns that off.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? instance;
    static bool isDestroying;

    /// <summary>Keep this manager's object across scene loads.</summary>
    public bool isDontDestroyOnLoad = true;

    /// <summary>
    /// The manager: the cached one, else the first found in the loaded scenes, else a new one, unless
    /// a manager of this kind has already been destroyed (the run is ending): then null.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (IsLive(instance)) return instance;
            instance = Find();
            if (instance == null && !isDestroying)
                instance = Create();
            return instance;
        }
    }

    public static void DestroyInstance() => instance = null;

    protected override void Awake()
    {
        if (isDontDestroyOnLoad && Node.Parent != null)
            Engine.Current?.Scenes.DontDestroyOnLoad(Node);
    }

    protected override void OnDestroy() => isDestroying = true;

    /// <summary>Alive, and in a scene of the running engine (a manager of an earlier engine does not count).</summary>
    static bool IsLive(T? manager)
    {
        if (manager == null || manager.IsDestroyed || Engine.Current is not { } engine) return false;
        var scene = manager.Scene;
        return scene == engine.Scenes.Persistent || (scene != null && engine.Scenes.Loaded.Contains(scene));
    }

    static T? Find()
    {
        if (Engine.Current is not { } engine) return null;
        if (engine.Scenes.Persistent.Find<T>() is { } kept) return kept;
        foreach (var scene in engine.Scenes.Loaded)
            if (scene.Find<T>() is { } found) return found;
        return null;
    }

    static T Create()
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        var scenes = engine.Scenes;
        var parent = scenes.Loaded.Count > 0 ? scenes.Loaded[^1].Root : scenes.Persistent.Root;
        return new Node(typeof(T).Name, parent).Add<T>();
    }
}
