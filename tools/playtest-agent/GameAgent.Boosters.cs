using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>The booster that the pointing hand insists on, or "" when the hand is not shown.</summary>
    public string GuidedBooster() => Level is { } level && level.boostManager.IsHandGuiding() ? level.boostManager.currentGuideBooster ?? "" : "";

    /// <summary>[ready, pixel x, pixel y] of a press on a booster's button; ready when a press would reach it.</summary>
    public float[] BoosterSpot(string key)
    {
        if (Level?.boostManager.GetBoostItemByKey(key) is not { Node.ActiveInHierarchy: true } item || !PlayGoesOn()) return [0, 0, 0];
        return Game.Pointer.WouldReach(item.Node, out var pixel) ? [1, pixel.X, pixel.Y] : [0, 0, 0];
    }

    /// <summary>
    /// [ready, pixel x, pixel y] of a press with the hammer in hand: where the hand points if a plate lies
    /// there, else the middle of the first plate that is front-most at its middle and free of the screen's controls.
    /// </summary>
    public float[] HammerSpot()
    {
        if (Level is not { isHammerOnHand: true, gameData: { } data } level) return [0, 0, 0];
        var points = new List<System.Numerics.Vector2> { System.Numerics.Vector2.Zero };
        points.AddRange(data.ShapeItems.Where(s => s.Node.ActiveInHierarchy && !s.isComplete).Select(s => s.Node.WorldPosition));
        foreach (var at in points)
            if (level.PickShape(at) != null && !GameUtils.IsPointerOverUIObject(at))
            {
                var pixel = Game.View.WorldToPixelPoint(at);
                return [1, pixel.X, pixel.Y];
            }
        return [0, 0, 0];
    }

    /// <summary>The booster unlock popup stands open and its claim has not been pressed.</summary>
    public bool UnlockWaits() => Level?.gameViewUI is { } view && view.BoosterUnlockActive() && !view.boosterUnlock.IsClaiming;
}
