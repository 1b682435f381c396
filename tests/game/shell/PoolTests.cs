/*
 * Checks the object pools by taking items, returning them and looking at what rests in the pool. A
 * pool keeps at most thirty resting items, destroys the surplus and hands back the latest one
 * kept.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class PoolTests
{
    [Fact]
    public void KeepsThirtyRestingLastInFirstOutAndIgnoresASecondReturn()
    {
        using var game = new GameHarness();
        var pools = PoolManager.Instance!;
        var pool = pools.PoolOfGold;
        var coins = Enumerable.Range(0, 35).Select(_ => pools.GetGoldItem()!).ToList();
        Assert.Equal(35, coins.Distinct().Count());
        Assert.All(coins, c => Assert.True(c.Node.ActiveSelf && !c.InPool && c.Node.Parent == pool.Node));

        foreach (var coin in coins) coin.ReturnToPool();
        Assert.Equal(30, pool.Pool.CountInactive);
        Assert.Equal(5, coins.Count(c => c.Node.IsDestroyed));
        Assert.All(coins.Where(c => !c.Node.IsDestroyed), c => Assert.True(c.InPool && !c.Node.ActiveSelf));

        var again = pools.GetGoldItem()!;
        // Coins go back in list order, so 0 to 29 fill the pool and 30 to 34 are destroyed. The
        // last one kept is therefore coins[29].
        Assert.Same(coins[29], again);
        again.Node.SetParent(game.Root);
        again.ReturnToPool();
        // The take left 29 resting and the first return made it 30 again; this second return
        // changes nothing.
        again.ReturnToPool();
        Assert.Equal(30, pool.Pool.CountInactive);
        Assert.Same(pool.Node, again.Node.Parent);
    }

    [Fact]
    public void APoolMadeForAnotherKindGivesNothing()
    {
        using var game = new GameHarness();
        var pools = PoolManager.Instance!;
        // Asking for the wrong item type yields null instead of an exception.
        Assert.Null(PoolManager.Take<CupItem>(pools.PoolOfGold));
        Assert.NotNull(pools.GetCupItem());
        Assert.NotNull(pools.GetBigGoldItem());
    }
}
