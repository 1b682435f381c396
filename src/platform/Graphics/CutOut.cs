namespace Quorvandel.Platform;

/// <summary>
/// A hole through other graphics: while it is enabled and active, each of its <see cref="Targets"/> is
/// drawn everywhere except inside the oval that fills this node's rectangle. A see-through plate uses
/// one for each empty hole, so what lies behind the plate shows through the hole.
/// </summary>
public sealed class CutOut : Component
{
    Graphic[] targets = [];
    bool registered;

    /// <summary>The graphics this oval is cut from; they may sit anywhere in the tree.</summary>
    public IReadOnlyList<Graphic> Targets
    {
        get => targets;
        set
        {
            Unregister();
            targets = [.. value];
            if (IsActiveAndEnabled) Register();
        }
    }

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var g in targets) (g.CutOuts ??= []).Add(this);
    }

    void Unregister()
    {
        if (!registered) return;
        registered = false;
        foreach (var g in targets) g.CutOuts?.Remove(this);
    }
}
