using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    readonly List<ShapeItem> loosePlates = [];
    readonly List<(Rect Swept, int Layer)> looseBounds = [];
    readonly Dictionary<ShapeItem, Rect> lastBounds = [];
    int changedLayer;

    /// <summary>Every screw of a layer below this one asks again, this step, which plates cover it: a plate in front has just changed.</summary>
    public int CoverChangedBelow { get; private set; }

    /// <summary>A plate started to hang or to fall, or left the board.</summary>
    public void PlateMoves(ShapeItem plate)
    {
        changedLayer = Math.Max(changedLayer, plate.Layer);
        if (!loosePlates.Contains(plate)) loosePlates.Add(plate);
    }

    /// <summary>
    /// Whether a screw of this layer at this point must ask again which plates cover it: a plate in
    /// front of it changed, or moved through the ground it stands on since the last step. Plates that
    /// stand still cover what they covered.
    /// </summary>
    public bool CoverMayChange(int layer, Vector2 at, float radius)
    {
        if (layer < CoverChangedBelow) return true;
        foreach (var (swept, plateLayer) in looseBounds)
            if (plateLayer > layer && at.X + radius >= swept.Left && at.X - radius <= swept.Right
                && at.Y + radius >= swept.Bottom && at.Y - radius <= swept.Top)
                return true;
        return false;
    }

    // The level screen steps before the board's screws, so they read this step's answer.
    protected override void FixedUpdate()
    {
        CoverChangedBelow = changedLayer;
        changedLayer = 0;
        looseBounds.Clear();
        for (var i = loosePlates.Count - 1; i >= 0; i--)
        {
            var plate = loosePlates[i];
            if (plate.IsDestroyed || !plate.Node.ActiveInHierarchy)
            {
                loosePlates.RemoveAt(i);
                lastBounds.Remove(plate);
                continue;
            }
            var now = plate.collider2D.Bounds;
            var swept = lastBounds.TryGetValue(plate, out var before) ? Union(before, now) : now;
            lastBounds[plate] = now;
            if (!plate.rigidbody2D.IsSleeping || swept != now) looseBounds.Add((swept, plate.Layer));
        }
    }

    static Rect Union(Rect a, Rect b)
    {
        var left = MathF.Min(a.Left, b.Left);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(left, bottom, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Top, b.Top) - bottom);
    }
}
