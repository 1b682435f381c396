/*
 * Builds the time-limit popup in code and returns its component with the root hidden; Show starts
 * the fade and the timed close but does not activate the root, so that is left to the caller.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupStartupTimer
{
    /// <summary>A small framed panel: the clock, the time limit, and a close button.</summary>
    public static PopupStartupTimer Build(Node canvas)
    {
        var clock = Theme.Icon("icon/time", 0, 40, 170);
        var time = Theme.Text(null, 0, -110, 360, 110, 84, Palette.Ink, outlined: false);
        var group = new CanvasGroup();
        // Declared ahead of the root because the close handler captures this variable and reads it
        // at click time, once the component is in it.
        PopupStartupTimer? popup = null;
        var root = Theme.Popup("time_limit", () => popup?.OnClose_Editor(), [clock.Node, time.Node], width: 560, height: 520);
        root.Name = "PopupStartupTimer";
        root.Add(group);
        root.SetParent(canvas);
        root.SetActive(false);
        popup = root.Add(new PopupStartupTimer { canvasGroup = group, imageClock = clock, txtTime = time });
        return popup;
    }
}
