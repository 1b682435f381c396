namespace Quorvandel.Platform;

/// <summary>The run's one source of randomness, seeded, so the same seed and input give the same game.</summary>
public sealed class GameRandom(int seed)
{
    Random random = new(seed);

    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [min, maxExclusive). Reversed bounds are swapped rather than refused.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive < min) (min, maxExclusive) = (maxExclusive, min);
        return min == maxExclusive ? min : random.Next(min, maxExclusive);
    }

    /// <summary>A real in [min, max], both ends included; reversed bounds are swapped.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + (float)(random.NextDouble() * (max - min));
    }

    public double NextDouble() => random.NextDouble();

    public static GameRandom Shared => Engine.Current?.Random ?? throw new InvalidOperationException("No engine is running.");
}
