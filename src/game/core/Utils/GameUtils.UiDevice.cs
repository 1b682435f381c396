using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Tap feedback, vibration, the pointer over the UI, the view's extents and clearing a node.</summary>
public static partial class GameUtils
{
    /// <summary>Game seconds of the last pulse of <see cref="DeviceVibrateHold"/>.</summary>
    public static float lastVibrationTime;

    public const string TapSound = "Tap_Sound";

    /// <summary>One short pulse, when vibration is allowed. The desktop has no motor: the pulse is logged.</summary>
    public static void DeviceVibrate()
    {
        if (GameStatic.AllowVirate) Log.Debug("vibrate");
    }

    /// <summary>A pulse for a held control, at most one each 0.15 s of game time.</summary>
    public static void DeviceVibrateHold()
    {
        if (!GameStatic.AllowVirate) return;
        var now = (float)Time.Now;
        if (now - lastVibrationTime < 0.15f) return;
        lastVibrationTime = now;
        Log.Debug("vibrate");
    }

    /// <summary>A click handler that answers the tap with its sound and a pulse, then runs the action.</summary>
    public static Action DelegatActionWithNormalSound(Action? action) => () =>
    {
        SoundController.Instance?.PlaySoundEffectOneShot(TapSound);
        DeviceVibrate();
        action?.Invoke();
    };

    /// <summary>Destroys every child at once, last first; nothing for no node.</summary>
    public static void ClearTransform(Node? node)
    {
        if (node == null) return;
        for (var i = node.Children.Count - 1; i >= 0; i--)
            node.Children[i].Destroy();
    }

    /// <summary>Whether a press at this world point would land on the UI rather than the board.</summary>
    public static bool IsPointerOverUIObject(Vector2 world) =>
        Engine.Current is { } engine && engine.Pointer.HitNode(world) != null;

    /// <summary>The visible world width.</summary>
    public static float GetMaxCameraWidth(View view) => view.WorldWidth;

    /// <summary>Half the visible world height: effects placed at 0.5 minus this sit just above the bottom edge.</summary>
    public static float GetMaxCameraHeight(View view) => View.WorldHeight / 2;
}
