using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    readonly List<Collider2D> pressHits = [];
    int allScrews;

    protected override void OnEnable()
    {
        for (var layer = 1; layer <= BoardLayers.Max; layer++) allScrews |= BoardLayers.ScrewBit(layer);
        Engine.Current!.Pointer.BoardPressed += onBoardPressed;
    }

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine) engine.Pointer.BoardPressed -= onBoardPressed;
    }

    /// <summary>A press that no screen took goes to the uncovered screw under it, else to a covered one.</summary>
    void onBoardPressed(Vector2 world)
    {
        // With the hammer in hand a press means the front-most plate under it.
        if (isHammerOnHand)
        {
            lastShapePress = world;
            if (PickShape(world) is { } shape) shape.OnClick?.Invoke(shape);
            return;
        }
        if (PickScrew(world) is { } screw) screw.OnPress();
    }

    /// <summary>The screw a press at this point means: the nearest uncovered one, else the nearest covered one.</summary>
    public ScrewItem? PickScrew(Vector2 world)
    {
        Physics2D.OverlapPointAll(world, pressHits, allScrews);
        ScrewItem? free = null, covered = null;
        float freeDistance = float.MaxValue, coveredDistance = float.MaxValue;
        foreach (var hit in pressHits)
        {
            if (hit.Node.Get<ScrewItem>() is not { IsClicked: false } screw) continue;
            var d = Vector2.DistanceSquared(world, screw.Node.WorldPosition);
            if (!screw.IsCoveredNow())
            {
                if (d < freeDistance) (free, freeDistance) = (screw, d);
            }
            else if (d < coveredDistance) (covered, coveredDistance) = (screw, d);
        }
        return free ?? covered;
    }
}
