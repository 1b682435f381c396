namespace Quorvandel.Platform;

/// <summary>A loaded scene: a named tree of nodes under one root.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        // The root starts switched off so a builder can make the whole tree before anything wakes.
        Root = new Node(name) { IsSceneRoot = true };
        Root.SetActive(false);
        Root.Scene = this;
    }

    internal void Open() => Root.SetActive(true);

    public string Name { get; }
    public Node Root { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>Every component of type T in the scene, depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Root.FindAll<T>(includeInactive);

    public T? Find<T>(bool includeInactive = false) where T : class => Root.Find<T>(includeInactive);

    public override string ToString() => Name;
}

public enum LoadMode
{
    /// <summary>Replaces every loaded scene; objects kept across loads survive.</summary>
    Single,

    /// <summary>Loads on top of the scenes already there.</summary>
    Additive,
}

/// <summary>
/// A scene load in progress. <see cref="Progress"/> climbs to 0.9 while the scene is prepared, as
/// a phone's loader does, and the scene is built when it is activated.
/// </summary>
public sealed class SceneLoad : Wait
{
    internal SceneLoad(string name, LoadMode mode)
    {
        Name = name;
        Mode = mode;
    }

    public string Name { get; }
    public LoadMode Mode { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }

    /// <summary>Set when the scene could not be built; the load is then done with no scene.</summary>
    public string? Error { get; internal set; }

    protected internal override bool IsOver(WaitPhase phase) => IsDone;
}
