/*
 * Checks that bodies, colliders and joints follow the life of their nodes. Plate builds the common
 * subject: a weightless body with a box, a ring collider on a child node and a hinge. The tests
 * destroy, deactivate or disable parts of it, then compare the world's body and joint counts, the
 * mass and point queries. Most changes are followed by a run of the board before they are checked.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class BodyLifetimeTests
{
    static Node Plate(PhysicsBoard board, Vector2 at)
    {
        var plate = board.Add("plate", at, new Rigidbody2D { GravityScale = 0 }, new BoxCollider2D { Size = new Vector2(1, 1) });
        // A hole's ring below the plate is part of the plate's body.
        PhysicsBoard.Add(plate, "ring", new Vector2(0, 1), new CircleCollider2D { Radius = 0.3f });
        plate.Add(new HingeJoint2D());
        return plate;
    }

    [Fact]
    public void DestroyingANodeRemovesItsBodyCollidersAndJoints()
    {
        var board = new PhysicsBoard();
        var plate = Plate(board, default);
        board.Run(1);
        Assert.Equal(1, board.World.BodyCount);
        Assert.Single(board.World.Solver.JointList);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 1)));

        plate.Destroy();
        board.Run(1);
        Assert.Equal(0, board.World.BodyCount);
        Assert.Empty(board.World.Solver.JointList);
        Assert.Null(Physics2D.OverlapPoint(default));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 1)));
    }

    [Fact]
    public void DeactivatingStopsTheBodyAndReactivatingRestoresItWhereTheNodeNowIs()
    {
        var board = new PhysicsBoard();
        var plate = Plate(board, default);
        var rb = plate.Get<Rigidbody2D>()!;
        board.Run(1);

        plate.SetActive(false);
        board.Run(30);
        Assert.Equal(0, board.World.BodyCount);
        Assert.Null(Physics2D.OverlapPoint(default));

        // Moved while inactive, so the body has to be rebuilt from the node's present position and
        // not from where it last was.
        plate.Position = new Vector2(3, 0);
        plate.SetActive(true);
        // Gravity is turned on so that the hinge has a load to hold; a plate pinned to its old
        // place would not stay at x = 3.
        rb.GravityScale = 1;
        board.Run(1);
        Assert.Same(plate.Get<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(3, 0)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(3, 1)));
        Assert.True(plate.Get<HingeJoint2D>()!.IsHolding);
        board.Run(30);
        // Hinged where the node stood when it came back, not where it was made.
        Assert.Equal(3f, plate.WorldPosition.X, 2);
    }

    [Fact]
    public void ADisabledColliderLeavesItsBodyAndComesBackToIt()
    {
        var board = new PhysicsBoard();
        var plate = Plate(board, default);
        var ring = plate.Child("ring")!.Get<CircleCollider2D>()!;
        var rb = plate.Get<Rigidbody2D>()!;
        board.Run(1);
        var mass = rb.Mass;

        ring.Enabled = false;
        // Queried without running the board, so disabling must take effect at once.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 1)));
        // The ring contributes to the body's mass, so the mass drops while it is off and returns
        // to the same figure afterwards.
        Assert.True(rb.Mass < mass);

        ring.Enabled = true;
        Assert.Equal(mass, rb.Mass, 4);
        Assert.Same(rb, ring.AttachedRigidbody);
    }

    [Fact]
    public void WithoutItsRigidbodyAColliderStandsStillOnItsOwn()
    {
        var board = new PhysicsBoard();
        var plate = Plate(board, new Vector2(0, 2));
        var rb = plate.Get<Rigidbody2D>()!;
        rb.GravityScale = 1;
        // The hinge would hold the plate in place; without it the body falls for the ten runs that
        // follow.
        plate.Get<HingeJoint2D>()!.Destroy();
        board.Run(10);
        rb.Enabled = false;
        var y = plate.WorldPosition.Y;
        board.Run(30);
        // Compared exactly, since a collider with no body must not move at all, even though this
        // one was falling a moment before.
        Assert.Equal(y, plate.WorldPosition.Y);
        Assert.Null(plate.Get<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Same(plate.Get<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(0, y)));
    }
}
