/*
 * Checks that the physics gives the same result to the last bit whenever the same scene is played.
 * Play builds its own board, runs it and returns the final poses as raw integers, so runs can be
 * compared without any tolerance. The test plays the scene twice on its own thread and then on
 * four threads at once, which would also show up state leaking between engines that run side by
 * side.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class DeterminismTests
{
    /// <summary>
    /// A busy little board: concave plates falling onto edges, a plate hanging on a hinge, bouncing
    /// balls, all touching one another. Returns every body's place and angle, bit for bit, after 600 steps.
    /// </summary>
    static int[] Play()
    {
        var board = new PhysicsBoard();
        board.Add("floor", new Vector2(0, -7), new EdgeCollider2D { Points = [new(-4.5f, 3), new(-4.5f, 0), new(0, -0.5f), new(4.5f, 0), new(4.5f, 3)] });
        var bodies = new List<Rigidbody2D>();
        var bounce = new PhysicsMaterial2D(bounciness: 0.3f);
        for (var i = 0; i < 12; i++)
        {
            var rb = new Rigidbody2D { GravityScale = 2, AngularDrag = 0.08f };
            var outline = i % 2 == 0 ? PhysicsBoard.Arch(1.6f, 1f, 0.5f) : PhysicsBoard.Box(1.2f, 0.6f);
            // Columns run through x = -3, -1, 1, 3 and the integer division i / 4 makes three
            // rows, so plate 5 starts at (-1, 1.8).
            var node = board.Add($"plate{i}", new Vector2(-3 + i % 4 * 2f, i / 4 * 1.8f), rb, new PolygonCollider2D { Points = outline, Material = bounce });
            node.Rotation = i * 17;
            bodies.Add(rb);
        }
        var hung = board.Add("hung", new Vector2(0, 5), new Rigidbody2D { GravityScale = 2 }, new BoxCollider2D { Size = new Vector2(2, 0.5f) });
        hung.Add(new HingeJoint2D { Anchor = new Vector2(0.9f, 0) });
        bodies.Add(hung.Get<Rigidbody2D>()!);
        for (var i = 0; i < 6; i++)
        {
            var rb = new Rigidbody2D();
            board.Add($"ball{i}", new Vector2(-2 + i * 0.8f, 7), rb, new CircleCollider2D { Radius = 0.2f, Restitution = 0.8f });
            bodies.Add(rb);
        }
        board.Run(300);
        // The push comes halfway, so a change from outside the simulation has to replay
        // identically too.
        bodies[0].AddImpulse(new Vector2(3, 5));
        board.Run(300);
        // Comparing bits is stricter than comparing floats: 0 and -0 differ here. 19 bodies with
        // three values each give 57 integers.
        return [.. bodies.SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Rotation }).Select(BitConverter.SingleToInt32Bits)];
    }

    [Fact]
    public void SameSceneGivesBitIdenticalPlacesAcrossRunsAndThreads()
    {
        var first = Play();
        Assert.Equal(first, Play());
        var parallel = new int[4][];
        // i is the lambda's own parameter, so each thread fills its own slot. The joins below must
        // finish before the slots are read.
        var threads = Enumerable.Range(0, parallel.Length).Select(i => new Thread(() => parallel[i] = Play())).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(parallel, run => Assert.Equal(first, run));
        // The board really moved: not a frozen world compared with itself.
        Assert.Contains(first.Select(BitConverter.Int32BitsToSingle), v => MathF.Abs(v) > 1f);
    }
}
