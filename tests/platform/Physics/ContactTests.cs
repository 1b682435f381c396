/*
 * Checks which contact events reach components, how often, and with what data. Listener records
 * trigger and collision callbacks as text and keeps the collision details; the tests build small
 * scenes on a board, run it, and read the records. They cover a trigger made of several pieces, a
 * collider switched off inside a trigger, the two views of one hit, and a material changed during
 * play.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class ContactTests
{
    sealed class Listener : Component, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> Heard = [];
        public readonly List<Collision2D> Hits = [];
        /// <summary>
        /// Stays true once any callback has arrived while the solver was locked.
        /// </summary>
        public bool HeardWhileStepping;

        public void OnTriggerEnter(Collider2D other) => Note($"enter {other.Name}");
        public void OnTriggerExit(Collider2D other) => Note($"exit {other.Name}");

        public void OnCollisionEnter(Collision2D collision)
        {
            Note($"hit {collision.Other.Name}");
            Hits.Add(collision);
        }

        /// <summary>
        /// Every handler goes through here, so the order of events and the lock check cover
        /// triggers and collisions alike.
        /// </summary>
        void Note(string what)
        {
            Heard.Add(what);
            HeardWhileStepping |= PhysicsWorld.Find(Engine.Current)!.Solver.IsLocked;
        }
    }

    [Fact]
    public void BallThroughAConcaveTriggerEntersOnceAndLeavesOnce()
    {
        var board = new PhysicsBoard();
        // The arch is several pieces; the ball crosses its top bar and both legs.
        var hole = board.Add("hole", default, new PolygonCollider2D { Points = PhysicsBoard.Arch(1.2f, 2, 0.4f), IsTrigger = true }, new Listener());
        // The ball is assembled in full before it gets a parent, so its body and the collider on
        // its child enter the board together.
        var ball = new Node("ball") { Position = new Vector2(0.1f, 2) };
        var ballListener = ball.Add(new Listener());
        ball.Add(new Rigidbody2D());
        PhysicsBoard.Add(ball, "skin", default, new CircleCollider2D { Radius = 0.5f });
        ball.SetParent(board.Root);
        board.Run(90);
        var heard = hole.Get<Listener>()!;
        // One entry and one exit, though the ball meets several pieces. The name is that of the
        // node carrying the collider, "skin", and not of the body's node.
        Assert.Equal(["enter skin", "exit skin"], heard.Heard);
        // The rigidbody's node hears for the collider below it.
        Assert.Equal(["enter hole", "exit hole"], ballListener.Heard);
        Assert.False(heard.HeardWhileStepping);
    }

    [Fact]
    public void DisablingAColliderInsideATriggerReportsItsExit()
    {
        var board = new PhysicsBoard();
        var lane = board.Add("lane", default, new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true }, new Listener());
        var ball = board.Add("ball", default, new Rigidbody2D { GravityScale = 0 }, new CircleCollider2D { Radius = 0.2f });
        // The ball starts inside the lane, so these runs deliver the entry before it is switched
        // off.
        board.Run(2);
        ball.SetActive(false);
        board.Run(1);
        Assert.Equal(["enter ball", "exit ball"], lane.Get<Listener>()!.Heard);
    }

    [Fact]
    public void BumperHearsTheBallOnceWithPointNormalAndSpeed()
    {
        var board = new PhysicsBoard();
        var bumper = board.Add("bumper", default, new BoxCollider2D { Size = new Vector2(4, 1) }, new Listener());
        var ball = board.Add("ball", new Vector2(0.5f, 2.5f), new Rigidbody2D(), new CircleCollider2D { Radius = 0.25f }, new Listener());
        board.Run(120);
        // Single also proves that the ball's later rest on the bumper is not reported as a new
        // hit.
        var hit = Assert.Single(bumper.Get<Listener>()!.Hits);
        Assert.Same(ball.Get<CircleCollider2D>(), hit.Other);
        Assert.Same(ball.Get<Rigidbody2D>(), hit.OtherRigidbody);
        Assert.Equal(0.5f, hit.Point.X, 1);
        Assert.Equal(0.5f, hit.Point.Y, 1);
        // The normal pushes each side away from the other; the speed is the fall from 1.75 units up.
        Assert.Equal(new Vector2(0, -1), hit.Normal);
        // A fall of 1.75 units gives √(2·9.81·1.75) ≈ 5.86; the range leaves room for stepped
        // motion.
        Assert.InRange(hit.RelativeSpeed, 5.4f, 6.1f);
        var back = Assert.Single(ball.Get<Listener>()!.Hits);
        Assert.Equal(new Vector2(0, 1), back.Normal);
        // Each side gets the hit from its own point of view, so both the normal and the relative
        // velocity change sign.
        Assert.Equal(-hit.RelativeVelocity, back.RelativeVelocity);
    }

    [Fact]
    public void SharedMaterialChangesBounceMidGame()
    {
        var board = new PhysicsBoard();
        var material = new PhysicsMaterial2D(bounciness: 1f);
        board.Add("bumper", default, new BoxCollider2D { Size = new Vector2(4, 1), Material = material });
        var rb = new Rigidbody2D();
        // Both colliders hold the same material object, so one later change to it reaches both.
        board.Add("ball", new Vector2(0, 2.5f), rb, new CircleCollider2D { Radius = 0.25f, Material = material });
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Run one at a time to catch the highest upward speed, which appears just after the
            // bounce and then fades. The ball starts by falling, so a positive peak can come only
            // from the rebound.
            board.Run(1);
            peak = MathF.Max(peak, rb.LinearVelocity.Y);
        }
        Assert.True(peak > 4f, "a bouncy bumper throws the ball back up");
        // Changed on the live material without touching the colliders, which must pick up the new
        // value.
        material.Bounciness = 0;
        board.Run(120);
        // At rest the centre lies at the bumper's top, 0.5, plus the radius of 0.25.
        Assert.Equal(0.75f, rb.Position.Y, 1);
        Assert.InRange(rb.LinearVelocity.Y, -0.1f, 0.1f);
    }
}
