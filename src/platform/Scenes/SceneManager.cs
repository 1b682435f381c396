namespace Quorvandel.Platform;

/// <summary>
/// Loads and unloads scenes. A scene is built by code: a builder registered under its name, or
/// found by a resolver for families of names (level files). Loads and unloads take a few frames,
/// so loading screens have something to show, and report through <see cref="SceneLoaded"/> and
/// <see cref="SceneUnloaded"/>.
/// </summary>
public sealed class SceneManager
{
    // Frames a load spends "preparing" before the scene is built: enough for a progress bar to move.
    const int PrepareFrames = 2;

    readonly Dictionary<string, Action<Scene>> builders = [];
    readonly List<Func<string, Action<Scene>?>> resolvers = [];
    readonly List<Scene> loaded = [];
    readonly List<(SceneLoad load, int frames)> loading = [];
    readonly List<(Scene scene, Action? done)> unloading = [];

    internal SceneManager()
    {
        Persistent = new Scene("DontDestroyOnLoad") { IsLoaded = true };
        Persistent.Open();
    }

    /// <summary>The scene that holds objects kept across loads; it is never unloaded.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes in load order (the persistent scene is not among them).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Adds a resolver that may build scenes by pattern; it returns null for names it does not know.</summary>
    public void AddResolver(Func<string, Action<Scene>?> resolver) => resolvers.Add(resolver);

    public Scene? Get(string name) => loaded.Find(s => s.Name == name);

    public bool IsLoaded(string name) => Get(name) != null;

    /// <summary>Keeps a root-level node alive across single loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent != null && !root.Parent.IsSceneRoot) root = root.Parent;
        root.SetParent(Persistent.Root);
    }

    public SceneLoad Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(name, mode);
        loading.Add((load, 0));
        return load;
    }

    /// <summary>Builds a scene at once, for start-up and tests.</summary>
    public Scene LoadNow(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(name, mode);
        Activate(load);
        return load.Scene ?? throw new InvalidOperationException(load.Error);
    }

    public void Unload(string name, Action? done = null)
    {
        var scene = Get(name);
        if (scene == null) { done?.Invoke(); return; }
        loaded.Remove(scene);
        unloading.Add((scene, done));
    }

    internal void Step()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var (load, frames) = loading[i];
            frames++;
            load.Progress = Math.Min(0.9f, 0.9f * frames / PrepareFrames);
            if (frames > PrepareFrames)
            {
                loading.RemoveAt(i--);
                Activate(load);
            }
            else loading[i] = (load, frames);
        }
        if (unloading.Count == 0) return;
        var batch = unloading.ToArray();
        unloading.Clear();
        foreach (var (scene, done) in batch)
        {
            scene.Root.Destroy();
            scene.IsLoaded = false;
            Notify(SceneUnloaded, scene);
            try { done?.Invoke(); }
            catch (Exception e) { Log.Exception(e, $"after unloading {scene.Name}"); }
        }
    }

    void Activate(SceneLoad load)
    {
        var build = builders.GetValueOrDefault(load.Name);
        foreach (var resolve in resolvers)
            build ??= resolve(load.Name);
        if (build == null)
        {
            load.Error = $"No scene named '{load.Name}'.";
            Log.Error(load.Error);
            load.IsDone = true;
            return;
        }
        if (load.Mode == LoadMode.Single)
        {
            foreach (var old in loaded.ToArray())
            {
                loaded.Remove(old);
                old.Root.Destroy();
                old.IsLoaded = false;
                Notify(SceneUnloaded, old);
            }
        }
        var scene = new Scene(load.Name);
        loaded.Add(scene);
        scene.IsLoaded = true;
        try
        {
            build(scene);
            scene.Open();
        }
        catch (Exception e)
        {
            load.Error = $"Scene '{load.Name}' could not be built: {e.Message}";
            Log.Exception(e, $"building scene {load.Name}");
            loaded.Remove(scene);
            scene.Root.Destroy();
            scene.IsLoaded = false;
            load.IsDone = true;
            return;
        }
        load.Scene = scene;
        load.Progress = 1f;
        load.IsDone = true;
        Notify(SceneLoaded, scene);
    }

    static void Notify(Action<Scene>? handler, Scene scene)
    {
        if (handler == null) return;
        foreach (var h in handler.GetInvocationList())
        {
            try { ((Action<Scene>)h)(scene); }
            catch (Exception e) { Log.Exception(e, $"scene notice for {scene.Name}"); }
        }
    }
}
