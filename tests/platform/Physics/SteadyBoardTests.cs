/*
 * Checks what a board does when it is asked the same thing frame after frame: answers stay
 * current, destroyed plates can be collected and steady frames allocate nothing. The cover tests
 * repeat one circle query at the origin while the plate nearby is moved, refiltered, switched off
 * or destroyed. The last two tests use the bench's own board and runner, so that its set-up and
 * figures are checked as well.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class SteadyBoardTests
{
    [Fact]
    public void RepeatedCoverTestFollowsEveryChangeNearIt()
    {
        var board = new PhysicsBoard();
        var plate = new BoxCollider2D { Size = new Vector2(1, 1) };
        var rb = new Rigidbody2D { BodyType = BodyType2D.Kinematic };
        var node = board.Add("plate", new Vector2(-3, 0), rb, plate);
        var hits = new List<Collider2D>();
        // Runs a frame before asking, so that a change to the node or body has reached the physics
        // world by the time of the query.
        int Covers()
        {
            board.Run(1);
            return Physics2D.OverlapCircleAll(default, 0.22f, hits);
        }

        // Asked again and again at one point, as a seated screw asks, the answer keeps up with the world.
        Assert.Equal(0, Covers());
        Assert.Equal(0, Covers());
        rb.LinearVelocity = new Vector2(6, 0);
        var seen = new List<int>();
        // At speed 6 the plate travels from -3 to about 3. The circle touches it while its centre
        // is within 0.5 + 0.22 = 0.72 of the origin, so hits come only midway.
        for (var i = 0; i < 60; i++) seen.Add(Covers());
        Assert.Contains(1, seen);
        Assert.Equal(0, seen[^1]);

        rb.LinearVelocity = default;
        node.Position = default;
        Assert.Equal(1, Covers());
        Assert.Equal(1, Covers());
        plate.Category = Physics2D.CategoryBit(3);
        // Asked without running a frame: a new category must count in the very next query.
        Assert.Equal(0, Physics2D.OverlapCircleAll(default, 0.22f, hits, Physics2D.CategoryBit(0)));
        Assert.Equal(1, Physics2D.OverlapCircleAll(default, 0.22f, hits, Physics2D.CategoryBit(3)));
        rb.Simulated = false;
        Assert.Equal(0, Covers());
        rb.Simulated = true;
        Assert.Equal(1, Covers());
        plate.Enabled = false;
        Assert.Equal(0, Covers());
    }

    [Fact]
    public void KeptAnswersLetDestroyedPlatesGo()
    {
        var board = new PhysicsBoard();
        var hits = new List<Collider2D>();
        var plate = Plate(board);
        for (var i = 0; i < 3; i++)
        {
            board.Run(1);
            Assert.Equal(1, Physics2D.OverlapCircleAll(default, 0.22f, hits));
        }
        // The list still holds the plate's collider from the last query, and that reference could
        // keep the plate alive past the collection below.
        hits.Clear();
        Destroy(plate);
        board.Run(1);
        Assert.Equal(0, Physics2D.OverlapCircleAll(default, 0.22f, hits));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(plate.IsAlive, "a level's plate outlives the level");
    }

    // Made and destroyed out of line, so that no local of the test keeps the plate alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Plate(PhysicsBoard board) =>
        new(board.Add("plate", default, new BoxCollider2D { Size = new Vector2(1, 1) }));

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void Destroy(WeakReference plate) => ((Node)plate.Target!).Destroy();

    [Fact]
    public void PinnedBoardStepsWithoutGarbage()
    {
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);
        var board = BenchBoard.Build(engine, 120, 8);
        // Warm-up frames, so that buffers growing to their working size are not counted.
        for (var i = 0; i < 30; i++) engine.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) engine.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that plates and screws did meet, as an idle board would pass the allocation check
        // too easily.
        Assert.Contains(board.AllScrews, s => s.Covers > 0);
    }

    [Fact]
    public void BenchReportsItsBoard()
    {
        var result = PhysicsBench.Run(screws: 30, layers: 4, frames: 60, tapFrames: 5, warmUpMilliseconds: 0);
        Assert.Equal((30, 10, 4, 60), (result.Screws, result.Plates, result.Layers, result.Frames));
        // The lower bound shows that time was really measured; the upper one, that the median
        // doesn't exceed the slowest frame.
        Assert.InRange(result.MedianFrameMs, 0.0001, result.SlowestFrameMs);
    }
}
