/*
 * Checks the life of a Singleton: the first read of Instance creates it in the persistent scene,
 * later reads and scene loads keep it, and a new engine gets another.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class SingletonTests
{
    sealed class Manager : Singleton<Manager>
    {
        public int Awakened;
        protected override void Awake()
        {
            Awakened++;
            base.Awake();
        }
    }

    [Fact]
    public void OneManagerMadeOnDemandKeptAcrossLoadsAndNewForANewEngine()
    {
        using var game = new GameHarness();
        game.Engine.Scenes.Register("A", _ => { });
        game.Engine.Scenes.Register("B", _ => { });
        game.Engine.Scenes.LoadNow("A");
        var first = Manager.Instance!;
        Assert.Same(first, Manager.Instance);
        Assert.Same(game.Engine.Scenes.Persistent, first.Scene);

        game.Engine.Scenes.LoadNow("B");
        Assert.Same(first, Manager.Instance);
        Assert.Equal(1, first.Awakened);

        // The first harness is still alive here, so the newest engine decides which instance is
        // returned.
        using var next = new GameHarness();
        Assert.NotSame(first, Manager.Instance);
    }
}
