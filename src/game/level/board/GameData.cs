using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The level's record in its scene: the box queue, the plates, the time limit and one way to win.</summary>
public sealed class GameData : Component
{
    public BoxItem[] BoxItems { get; set; } = [];
    public ShapeItem[] ShapeItems { get; set; } = [];

    /// <summary>Seconds; -1 or 0 for no timer. Scaled by the player's level (<see cref="GetLimitTime"/>).</summary>
    public int LimitTime { get; set; } = -1;

    /// <summary>The stored solution: screw numbers in tapping order.</summary>
    public IReadOnlyList<int> Solution { get; set; } = [];

    /// <summary>The timer for the player's level: none up to level 40, shorter in steps beyond the last map.</summary>
    public int GetLimitTime(int curentLevel)
    {
        if (curentLevel <= 40) return -1;
        if (LimitTime <= 0) return LimitTime;
        var k = MathF.Floor((curentLevel - GameStatic.MAX_LEVEL) / 50f);
        var f = Math.Clamp(1 - 0.125f * (k + 1), 0.5f, 1f);
        return 5 * (int)MathF.Round(f * LimitTime / 5, MidpointRounding.ToEven);
    }
}
