namespace Quorvandel.Platform;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. A component hears, in order: <see cref="Awake"/> when
/// it is created, <see cref="OnEnable"/>, <see cref="Start"/> before its first frame, then every frame
/// <see cref="Update"/> and <see cref="LateUpdate"/> (and <see cref="FixedUpdate"/> at 60 Hz), and at the end
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>. It is active only while its node and all ancestors are.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool awoken;
    bool isActive;
    internal bool Started;
    internal List<Routine>? Routines;

    public Node Node { get; private set; } = null!;
    public string Name => Node.Name;
    public Scene? Scene => Node?.Scene;

    /// <summary>The component's own switch; it runs only while this and its node are on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>True while the component is enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => isActive;

    public bool IsDestroyed { get; private set; }

    internal void Attach(Node node) => Node = node;

    internal void RefreshEnabled()
    {
        if (IsDestroyed) return;
        var shouldBe = enabled && Node.ActiveInHierarchy;
        if (!awoken && Node.ActiveInHierarchy)
        {
            // Awake runs once, the first time the node is live, even if the component starts disabled.
            awoken = true;
            Engine.Guard(this, Awake);
            if (IsDestroyed) return;
            shouldBe = enabled && Node.ActiveInHierarchy;
        }
        if (shouldBe == isActive) return;
        isActive = shouldBe;
        if (shouldBe)
        {
            Engine.Current?.Register(this);
            Engine.Guard(this, OnEnable);
        }
        else
        {
            StopAllRoutines();
            Engine.Current?.Unregister(this);
            Engine.Guard(this, OnDisable);
        }
    }

    internal void DestroyComponent()
    {
        if (IsDestroyed) return;
        if (isActive)
        {
            isActive = false;
            StopAllRoutines();
            Engine.Current?.Unregister(this);
            Engine.Guard(this, OnDisable);
        }
        if (awoken)
            Engine.Guard(this, OnDestroy);
        IsDestroyed = true;
        Node.RemoveComponent(this);
        Destroyed?.Invoke(this);
    }

    /// <summary>Removes only this component from its node.</summary>
    public void Destroy() => DestroyComponent();

    /// <summary>Raised once when the component is destroyed; tweens on it listen for this.</summary>
    public event Action<Component>? Destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Runs a routine owned by this component: it advances once a frame and dies, unfinished,
    /// when the component is disabled or its node deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait?> steps)
    {
        var routine = new Routine(this, steps);
        if (!isActive)
        {
            Log.Error($"Routine started on inactive '{Node?.Name}'; it will not run.");
            routine.Stop();
            return routine;
        }
        (Routines ??= []).Add(routine);
        Engine.Current?.Routines.Add(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (Routines == null) return;
        foreach (var r in Routines.ToArray())
            r.Stop();
        Routines.Clear();
    }

    public T? Get<T>() where T : class => Node.Get<T>();
}
