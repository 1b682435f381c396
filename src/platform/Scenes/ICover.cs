using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// What covers a suspended game, as a full-screen advert does. While one is set the host runs no
/// frame: it steps the cover in real time, gives it the pointer and draws the frozen scene under it.
/// A cover draws itself with graphics of its own above everything else in the persistent scene.
/// </summary>
public interface ICover
{
    /// <summary>A press, drag or release, at a point in world units.</summary>
    void Pointer(PointerAction action, Vector2 world);

    /// <summary>Real time has passed while the game stood still.</summary>
    void Step(float realSeconds);
}
