/*
 * Checks how bodies, joints and scene nodes move together: falling, parent transforms, sleeping,
 * hinges, ropes, rods and kinematic motion. Each test lays out a fresh PhysicsBoard, runs frames
 * and compares the result with a place worked out by hand. Sixty frames make one second of
 * simulated time, and most expected distances rest on that. Where a joint must hold throughout,
 * the test runs one frame at a time, because a slip that later corrects itself would not show at
 * the end.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class MotionTests
{
    // One second of fixed steps; the integrator lands a touch past the exact ½·g·t².
    [Theory]
    [InlineData(1f, 1f, 4.905f)]
    [InlineData(2f, 1f, 9.81f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 0f, 0f)]
    public void BodyFallsByItsGravityScaleAndFreezesAtTimeScaleZero(float gravityScale, float timeScale, float expected)
    {
        var board = new PhysicsBoard();
        var rb = new Rigidbody2D { GravityScale = gravityScale };
        var node = board.Add("ball", new Vector2(0, 5), rb, new CircleCollider2D { Radius = 0.25f });
        board.Engine.Clock.TimeScale = timeScale;
        board.Run(60);
        var drop = 5f - node.WorldPosition.Y;
        // Adding speed before place over 60 steps would give 4.987 instead of 4.905, 1.7% over and
        // inside the 3% allowed. When nothing should move, both factors vanish and only the 1e-6
        // is left.
        Assert.InRange(drop, expected * 0.995f, expected * 1.03f + 1e-6f);
        Assert.Equal(rb.Position, node.WorldPosition);
        // A stopped clock must take no steps at all, whereas zero gravity still steps a body that
        // stays put.
        if (timeScale == 0) Assert.Equal(0, board.World.StepCount);
    }

    [Fact]
    public void BodyUnderAMovedTurnedAndScaledParentFollowsItAndWritesBack()
    {
        var board = new PhysicsBoard();
        var parent = board.Add("layer", new Vector2(2, 3));
        parent.Rotation = 90;
        parent.Scale = new Vector2(2, 2);
        var pin = PhysicsBoard.Add(parent, "pin", new Vector2(1, 0), new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        var rb = new Rigidbody2D { GravityScale = 0 };
        var floater = PhysicsBoard.Add(parent, "floater", new Vector2(-1, 0), rb, new CircleCollider2D { Radius = 0.1f });
        // The parent's scale also doubles the box, so it reaches 0.5 from its centre: y = 5.45 is
        // inside, which the unscaled half size of 0.25 would miss, and x = 2.6 is outside.
        board.Run(1);
        // Local (1, 0) under a parent turned a quarter and doubled lands at (2, 5).
        Assert.Same(pin.Get<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(2, 5.45f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.6f, 5f)));

        parent.Position = new Vector2(-3, 0);
        // The velocity is in world axes, in spite of the parent's quarter turn. The floater's
        // local (-1, 0) now lies at (-3, -2), and half a second at speed 1 takes it to x = -2.5.
        rb.LinearVelocity = new Vector2(1, 0);
        board.Run(30);
        Assert.Same(pin.Get<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(-3, 2.45f)));
        Assert.Equal(-3f + 0.5f, floater.WorldPosition.X, 3);
        Assert.Equal(-2f, floater.WorldPosition.Y, 3);
        Assert.Equal(rb.Position.X, floater.WorldPosition.X, 4);
    }

    [Fact]
    public void MovingAColliderWakesTheBallAsleepOnIt()
    {
        var board = new PhysicsBoard();
        var plunger = board.Add("plunger", default, new BoxCollider2D { Size = new Vector2(1, 0.2f) });
        var ball = new Rigidbody2D();
        board.Add("ball", new Vector2(0, 0.35f), ball, new CircleCollider2D { Radius = 0.25f });
        board.Run(90);
        // The ball must really be asleep first, or its later fall would prove nothing about
        // waking.
        Assert.True(ball.IsSleeping);
        plunger.Y = -1;
        board.Run(30);
        // The plunger's top is 0.1 above its centre and the ball's radius is 0.25, so the ball
        // comes to rest 0.35 above the plunger wherever that stands.
        Assert.Equal(-1 + 0.35f, ball.Position.Y, 1);
    }

    [Fact]
    public void HingedPlateSwingsOnItsAnchorAndFallsWhenTheHingeGoes()
    {
        var board = new PhysicsBoard();
        var rb = new Rigidbody2D { AngularDrag = 0.08f, GravityScale = 2 };
        var plate = board.Add("plate", new Vector2(1, 2), rb, new PolygonCollider2D { Points = PhysicsBoard.Arch(2, 1, 0.6f) });
        var pivot = plate.LocalToWorld(new Vector2(0.8f, 0.3f));
        // No connected body is set, so the connected anchor is a fixed point in the world. It is
        // taken from the plate's pose before anything moves, and the pin is measured against it.
        var hinge = plate.Add(new HingeJoint2D { Anchor = new Vector2(0.8f, 0.3f), AutoConfigureConnectedAnchor = false, ConnectedAnchor = pivot });
        rb.AddForce(new Vector2(1, 0));
        // The weight lies left of the pin, so the plate swings anticlockwise, past straight down.
        var widest = 0f;
        for (var i = 0; i < 90; i++)
        {
            board.Run(1);
            widest = MathF.Max(widest, plate.Rotation);
            Assert.True(Vector2.Distance(pivot, plate.LocalToWorld(hinge.Anchor)) < 0.02f, $"frame {i}: the pin slipped");
        }
        Assert.True(hinge.IsHolding);
        // With evenly spread weight the plate hangs straight down at about 72 degrees, and a swing
        // without drag would reach twice that, 144. Passing 90 shows that it swung through the
        // bottom.
        Assert.InRange(widest, 90f, 160f);

        hinge.Destroy();
        var y = plate.WorldPosition.Y;
        board.Run(30);
        // Free fall at double gravity covers about 2.45 in half a second, so 1.5 leaves room for
        // the speed the plate still had from its swing.
        Assert.True(plate.WorldPosition.Y < y - 1.5f, "a plate with no hinge falls");
    }

    // Plates may be mirrored, or hang under a mirrored or turned layer; the node and the body must agree throughout.
    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(-1f, 1f, 1f, 0f)]
    [InlineData(1.5f, -0.5f, 1f, 0f)]
    [InlineData(1f, 1f, -1f, 30f)]
    public void MirroredAndScaledPlatesSwingWhereTheyAreDrawn(float sx, float sy, float parentSx, float parentTurn)
    {
        var board = new PhysicsBoard();
        var layer = board.Add("layer", new Vector2(1, 1));
        layer.Scale = new Vector2(parentSx, 1);
        layer.Rotation = parentTurn;
        var el = new Vector2[] { new(-1, -1), new(1, -1), new(1, -0.2f), new(-0.2f, -0.2f), new(-0.2f, 1), new(-1, 1) };
        var rb = new Rigidbody2D { GravityScale = 2 };
        var plate = PhysicsBoard.Add(layer, "plate", new Vector2(0.5f, 0), rb, new PolygonCollider2D { Points = el });
        plate.Scale = new Vector2(sx, sy);
        var pin = new Vector2(-0.6f, 0.6f);
        // Taken after the scale is set, since mirroring moves the pin in the world; the hinge must
        // hold this point.
        var pivot = plate.LocalToWorld(pin);
        plate.Add(new HingeJoint2D { Anchor = pin });
        var collider = plate.Get<PolygonCollider2D>()!;
        // A turned layer may give the body a starting angle other than zero, so the swing is
        // measured from here.
        var start = rb.Rotation;
        for (var i = 0; i < 45; i++)
        {
            board.Run(1);
            Assert.True(Vector2.Distance(pivot, plate.LocalToWorld(pin)) < 0.02f, $"frame {i}: the drawn pin left the hinge");
        }
        Assert.True(MathF.Abs(rb.Rotation - start) > 5f, "it swung");
        // The body's outline is where the node draws it: in the L's foot, not in its notch.
        Assert.True(collider.OverlapPoint(plate.LocalToWorld(new Vector2(0.6f, -0.6f))));
        // This is what catches a body that ignores mirroring: with sx = -1 the notch point (0.6,
        // 0.6) falls where an unmirrored L has its upright, and would count as a hit.
        Assert.False(collider.OverlapPoint(plate.LocalToWorld(new Vector2(0.6f, 0.6f))));
    }

    [Fact]
    public void HingeLimitsHoldTheSwingAndItsMotorTurnsIt()
    {
        var board = new PhysicsBoard();
        var plate = board.Add("flap", default, new Rigidbody2D(), new BoxCollider2D { Size = new Vector2(2, 0.2f) });
        // The hinge sits at the flap's left end, so gravity turns it clockwise, towards the
        // negative limit. A degree of give is allowed on either side.
        var hinge = plate.Add(new HingeJoint2D { Anchor = new Vector2(-1, 0), UseLimits = true, LowerAngle = -10, UpperAngle = 10 });
        for (var i = 0; i < 60; i++)
        {
            board.Run(1);
            Assert.InRange(hinge.JointAngle, -11f, 11f);
        }
        Assert.True(hinge.JointAngle < -9f);

        // Against gravity, at a steady 90 degrees a second for half a second.
        hinge.UseLimits = false;
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90;
        // Ten frames let the motor reach its speed before measuring starts. After that, 30 frames
        // at 90 / 60 = 1.5 degrees each make 45.
        board.Run(10);
        var start = hinge.JointAngle;
        board.Run(30);
        Assert.Equal(45f, hinge.JointAngle - start, 0.5f);
        Assert.Equal(90f, hinge.JointSpeed, 0.5f);
    }

    [Fact]
    public void ChainOfHingedLinksHangsThroughWhatItMustNotTouch()
    {
        var board = new PhysicsBoard();
        board.Add("plate", new Vector2(0, -1), new BoxCollider2D { Size = new Vector2(4, 1) });
        Rigidbody2D? previous = null;
        var links = new List<Node>();
        for (var i = 0; i < 6; i++)
        {
            var rb = new Rigidbody2D();
            // A mask of 0 matches no category, so the links pass through the plate and through
            // each other, and only the hinges hold them.
            var link = board.Add($"link{i}", new Vector2(i * 0.5f, 0), rb, new CapsuleCollider2D { Size = new Vector2(0.5f, 0.1f), Direction = CapsuleDirection.Horizontal, CollidesWith = 0 });
            // Each link hangs from the one before it; the first from the world.
            link.Add(new HingeJoint2D { Anchor = new Vector2(-0.25f, 0), ConnectedBody = previous });
            links.Add(link);
            previous = rb;
        }
        board.Run(240);
        // Hanging straight from the world pin at (-0.25, 0), the last link's centre would lie at
        // -0.25 - 5 * 0.5 = -2.75. The looser bound allows for swinging.
        Assert.True(links[^1].WorldPosition.Y < -2.3f, "the chain hangs down through the plate");
        for (var i = 1; i < links.Count; i++)
            Assert.InRange(Vector2.Distance(links[i - 1].WorldPosition, links[i].WorldPosition), 0.45f, 0.55f);
    }

    [Fact]
    public void RopeAndRodKeepTheirLengths()
    {
        var board = new PhysicsBoard();
        var ball = board.Add("ball", new Vector2(0.5f, 0), new Rigidbody2D(), new CircleCollider2D { Radius = 0.1f });
        // A rope only limits the greatest distance: the ball starts 0.5 from the origin and falls
        // freely until the rope is taut at 2.
        ball.Add(new RopeJoint2D { AutoConfigureConnectedAnchor = false, ConnectedAnchor = default, MaxLength = 2 });
        var bob = board.Add("bob", new Vector2(5, 0), new Rigidbody2D(), new CircleCollider2D { Radius = 0.1f });
        // No length is given, so the rod is expected to keep the distance it starts with, from (5,
        // 0) to (4, 0).
        bob.Add(new DistanceJoint2D { AutoConfigureConnectedAnchor = false, ConnectedAnchor = new Vector2(4, 0) });
        board.Run(120);
        Assert.InRange(ball.WorldPosition.Length(), 1.9f, 2.02f);
        Assert.InRange(Vector2.Distance(bob.WorldPosition, new Vector2(4, 0)), 0.98f, 1.02f);
    }

    [Fact]
    public void KinematicBodyMovesWhereItIsToldAndPushes()
    {
        var board = new PhysicsBoard();
        var paddle = new Rigidbody2D { BodyType = BodyType2D.Kinematic };
        var node = board.Add("paddle", default, paddle, new BoxCollider2D { Size = new Vector2(1, 1) });
        var box = board.Add("box", new Vector2(1.2f, 0), new Rigidbody2D { GravityScale = 0 }, new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        for (var i = 1; i <= 30; i++)
        {
            // A new target goes in before every frame, 0.05 further on, which ends at 1.5 with the
            // paddle's front face near x = 2.
            paddle.MovePosition(new Vector2(i * 0.05f, 0));
            paddle.MoveRotation(i);
            board.Run(1);
        }
        Assert.Equal(1.5f, node.WorldPosition.X, 3);
        Assert.Equal(30f, node.Rotation, 2);
        Assert.True(box.WorldPosition.X > 2f, "the paddle pushed the box along");
        // With no new target the paddle must stay where it is, not coast on with the speed of its
        // last move.
        board.Run(10);
        Assert.Equal(1.5f, node.WorldPosition.X, 3);
    }
}
