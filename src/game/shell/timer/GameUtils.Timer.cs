using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class GameUtils
{
    /// <summary>A timer on a child object "Timer" of the parent; the caller then calls <see cref="TimerController.InitTimer"/>.</summary>
    public static TimerController CreateTimer(Node parent) =>
        new Node("Timer", parent) { Scale = Vector2.One }.Add<TimerController>();

    public static TimerController CreateTimer(Component parent) => CreateTimer(parent.Node);
}
