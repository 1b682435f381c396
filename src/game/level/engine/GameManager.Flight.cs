using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>How high above its hole a screw flies in before it screws itself in.</summary>
    const float AimAbove = 0.2f;

    /// <summary>
    /// The flight into a box hole, in the box's own space: up to just above the hole, a short pause,
    /// then the screw-in as it sinks into place. Once every screw of a full box has landed, the box goes.
    /// </summary>
    IEnumerable<Wait?> fillToHoleLocal(ScrewItem screw, Vector2 posHole, BoxItem.FillResult data, Action? callback, Func<bool>? funcWait)
    {
        if (funcWait != null) yield return Wait.Until(funcWait);
        screw.SetLayerName(BoardLayers.GameUI);
        foreach (var step in Fly(screw, posHole, world: false)) yield return step;
        var box = data.Box!;
        box.CountScrewCompleteIntoBox++;
        screw.IsMoving = false;
        screw.trailRenderer.Emitting = false;
        screw.SetLayerName(BoardLayers.Game);
        screw.SetDrawOrder(BoxItem.ScrewOrder);
        if (data.Kind == GameEnums.TypeHole.Box && data.Last)
        {
            if (box.CountScrewCompleteIntoBox == box.CheckHoles.Length) runNextBoxVer2(box);
            else this.Wait(0.5f, () => runNextBoxVer2(box));
        }
        callback?.Invoke();
    }

    /// <summary>The flight into a spare hole, in world space; the trail stays on until the screw goes on.</summary>
    IEnumerable<Wait?> fillToHole(ScrewItem screw, Vector2 posHole, BoxItem.FillResult data, Action? callback, Func<bool>? funcWait)
    {
        if (funcWait != null) yield return Wait.Until(funcWait);
        foreach (var step in Fly(screw, posHole, world: true)) yield return step;
        screw.IsMoving = false;
        callback?.Invoke();
    }

    /// <summary>Up to the aim while growing to full size, a pause of 0.08 s, then down into the hole screwing in.</summary>
    IEnumerable<Wait?> Fly(ScrewItem screw, Vector2 hole, bool world)
    {
        var node = screw.Node;
        var aim = hole + new Vector2(0, AimAbove);
        screw.IsMoving = true;
        node.ScaleTo(1, 0.2f).SetDelay(0.1f);
        yield return world ? node.WorldMoveTo(aim, 0.2f) : node.MoveTo(aim, 0.2f);
        yield return Wait.Seconds(0.08);
        screw.FitAndComplete();
        yield return world ? node.WorldMoveTo(hole, 0.2f) : node.MoveTo(hole, 0.2f);
    }
}
