using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Random draws on the run's seeded randomness, so one seed gives one game.</summary>
public static partial class GameUtils
{
    /// <summary>A whole number from min to max, both included; reversed bounds mean the same range.</summary>
    public static int RandomRange(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        var random = GameRandom.Shared;
        if (max < int.MaxValue) return random.Range(min, max + 1);
        return (int)(min + (long)Math.Floor(random.NextDouble() * ((long)max - min + 1)));
    }

    /// <summary>A real from min to max, both included.</summary>
    public static float RandomRange(float min, float max) => GameRandom.Shared.Range(min, max);

    /// <summary>An index drawn with a chance in proportion to its weight; -1 when no weight is above 0.</summary>
    public static int RandomElementOfListWithRatio(IReadOnlyList<int> weights)
    {
        long sum = 0;
        foreach (var w in weights) sum += w;
        if (sum < 1) return -1;
        var r = sum > int.MaxValue ? (long)Math.Floor(GameRandom.Shared.NextDouble() * sum) + 1 : RandomRange(1, (int)sum);
        long total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            if (total >= r) return i;
        }
        return -1;
    }
}
