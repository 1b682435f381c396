using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A shine that sweeps across the picture on the same node now and then: a pause of a random
/// length, a sweep, a pause again. It drives the node's own <see cref="Shine"/>, made when the
/// object is made unless one is given. A sweep only shows while the shine is switched on.
/// </summary>
public sealed class AllShaderShinny : Component
{
    Shine? material;
    Tween? tweener;
    Routine? enumeratorDelay;

    /// <summary>Seconds of one sweep.</summary>
    public float timeSpeed = 2;

    public float minTime = 2.5f;
    public float maxTime = 3.5f;

    public Shine? Material => material;

    protected override void Awake()
    {
        if (material != null) return;
        material = Node.Get<Shine>() ?? Node.Add(new Shine());
        material.AutoSweep = false;
    }

    protected override void OnEnable()
    {
        StopRoutine(enumeratorDelay);
        StartPause();
    }

    protected override void OnDisable()
    {
        DropSweep();
        StopRoutine(enumeratorDelay);
        enumeratorDelay = null;
    }

    void StartPause()
    {
        if (!IsActiveAndEnabled) return;
        enumeratorDelay = this.Wait(GameUtils.RandomRange(minTime, maxTime), Sweep);
    }

    void Sweep()
    {
        enumeratorDelay = null;
        if (material is not { } shine) return;
        shine.Location = 0;
        tweener = Tween.To(() => shine.Location, v => shine.Location = v, 1, timeSpeed, shine).OnComplete(() =>
        {
            shine.Location = 1;
            tweener = null;
            StartPause();
        });
    }

    void DropSweep()
    {
        tweener?.Kill();
        tweener = null;
    }

    /// <summary>Drops the sweep and takes the shine off the picture.</summary>
    public void Stop()
    {
        DropSweep();
        if (material == null) return;
        material.Location = 0;
        material.ShineOn = false;
        material.Enabled = false;
    }

    /// <summary>Drops the sweep and leaves the shine on the picture, switched off.</summary>
    public void Pause()
    {
        DropSweep();
        if (material == null) return;
        material.Enabled = true;
        material.Location = 0;
        material.ShineOn = false;
    }

    /// <summary>Switches the shine on and sweeps at once.</summary>
    public void ReStart()
    {
        DropSweep();
        if (material == null) return;
        material.Enabled = true;
        material.ShineOn = true;
        material.Location = 0;
        StopRoutine(enumeratorDelay);
        Sweep();
    }

    public void EnableKeywordShiny()
    {
        if (material == null) return;
        material.ShineOn = true;
        material.Location = 0;
    }

    /// <summary>Keeps another shine as the one to drive, without putting it on the picture.</summary>
    public void SetDefaultMaterial(Shine shine) => material = shine;
}
