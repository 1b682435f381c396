using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The sensor under the wheel's pointer: each mark of the turning disc that leaves it is one tick.
/// Marks are the colliders named "checkPoint"; the screen listens through <see cref="HitSoundAction"/>.
/// </summary>
public sealed class FortuneWheelCheckSound : Component, ITriggerHandler
{
    public const string MarkName = "checkPoint";

    public static Action? HitSoundAction;

    public void OnTriggerEnter(Collider2D other) { }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.Node.Name.Contains(MarkName, StringComparison.Ordinal)) HitSoundAction?.Invoke();
    }
}
