namespace Quorvandel.Platform;

/// <summary>A running animation of a value over time. Yielding one in a routine waits until it ends.</summary>
public abstract partial class Tween : Wait
{
    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; protected set; } = true;

    protected internal override bool IsOver(WaitPhase phase) => !IsActive;
}
