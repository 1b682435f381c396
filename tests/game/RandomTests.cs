/*
 * Checks the random helpers by drawing many times and looking at the set or share of results,
 * since a single draw proves little. Draws collects the distinct results; comparing them with an
 * expected set shows both that nothing else turns up and that each expected value does. Each test
 * first builds a GameHarness, so the draws run with an engine in place.
 */
namespace Quorvandel.Game.Tests;

public sealed class RandomTests
{
    static HashSet<int> Draws(Func<int> draw, int times = 400) => [.. Enumerable.Range(0, times).Select(_ => draw())];

    [Theory]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(3, 5, new[] { 3, 4, 5 })]
    [InlineData(5, 3, new[] { 3, 4, 5 })]
    [InlineData(-1, 1, new[] { -1, 0, 1 })]
    public void WholeRangeIncludesBothEndsEitherWayRound(int min, int max, int[] expected)
    {
        using var game = new GameHarness();
        Assert.Equal(expected.ToHashSet(), Draws(() => GameUtils.RandomRange(min, max)));
    }

    [Fact]
    public void ExtremeAndRealRangesStayInside()
    {
        using var game = new GameHarness();
        // The upper end is included, so computing max + 1 in an int would overflow here. The full
        // range on the next line has 2^32 values, a width that no int can hold.
        Assert.All(Draws(() => GameUtils.RandomRange(int.MaxValue - 1, int.MaxValue)), v => Assert.InRange(v, int.MaxValue - 1, int.MaxValue));
        Assert.All(Draws(() => GameUtils.RandomRange(int.MinValue, int.MaxValue)), v => Assert.InRange(v, int.MinValue, int.MaxValue));
        for (var i = 0; i < 400; i++)
            Assert.InRange(GameUtils.RandomRange(-0.6f, 0.6f), -0.6f, 0.6f);
    }

    /// <summary>
    /// The result is an index into the weights, not a weight: {0, 0, 5} gives 2. With no positive
    /// weight to choose from it is -1, which callers must check before indexing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, new[] { 2 })]
    [InlineData(new[] { 0, 0 }, new[] { -1 })]
    [InlineData(new int[0], new[] { -1 })]
    [InlineData(new[] { 1, 0, 1 }, new[] { 0, 2 })]
    public void WeightedChoiceNeverPicksAZeroWeight(int[] weights, int[] expected)
    {
        using var game = new GameHarness();
        Assert.Equal(expected.ToHashSet(), Draws(() => GameUtils.RandomElementOfListWithRatio(weights)));
    }

    [Fact]
    public void WeightedChoiceFollowsTheWeights()
    {
        using var game = new GameHarness();
        var hits = Enumerable.Range(0, 4000).Count(_ => GameUtils.RandomElementOfListWithRatio([1, 3]) == 1);
        // Index 1 has 3 of 4 parts, so about 3000 of 4000 hits are expected. The standard
        // deviation is about 27, which puts the limits some seven deviations away.
        Assert.InRange(hits, 2800, 3200);
    }

    [Fact]
    public void ShuffleMovesEveryElement()
    {
        using var game = new GameHarness();
        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        // Stricter than a uniform shuffle, which would leave at least one of 20 elements in place
        // in about 63% of runs.
        Assert.All(list.Select((v, i) => (v, i)), p => Assert.NotEqual(p.i, p.v));
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
    }
}
