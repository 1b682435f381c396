namespace Quorvandel.Game;

public sealed partial class BoxItem
{
    /// <summary>True while the outline light runs, and after it if the box was filled in time.</summary>
    public bool IsGold { get; set; }

    /// <summary>Makes the box gold and runs its light for the given seconds, or the full time for -1.</summary>
    public void StartOutlineTimer(float time)
    {
        ActiveLightPath(true);
        if (time < 0) time = boxItemLightPath.TotalTime;
        IsGold = true;
        boxItemLightPath.StartRun(time, () => IsGold = false);
    }

    /// <summary>Seconds left on the light, 0 when none runs.</summary>
    public float GetValueOutlineTimer() => boxItemLightPath.TimeRemain;

    /// <summary>Stops the light where it stands; whether the box is gold stays as it is.</summary>
    public void StopOutlineTimer() => boxItemLightPath.StopRun();

    public void ActiveLightPath(bool active) => boxItemLightPath.SetActive(active);

    protected override void OnDisable() => boxItemLightPath?.StopRun();
}
