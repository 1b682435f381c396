/*
 * Checks which pairs of colliders may touch, by category masks and by pairs ignored one at a time.
 * The theory drops a plate of layer 2 onto one obstacle and tells from its final height whether it
 * was stopped. PlateBit and ScrewBit give each layer two separate bits, and the Plate and Screw
 * helpers build obstacles whose masks follow the same rule. The second test switches an ignored
 * pair on and off while the bodies are already in contact.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class FilteringTests
{
    // The level's rule with eight layers: plate layer n is bit n, a seated screw of layer n is bit 8 + n.
    static int PlateBit(int layer) => Physics2D.CategoryBit(layer);
    static int ScrewBit(int layer) => Physics2D.CategoryBit(8 + layer);

    public enum Obstacle { SameLayerPlate, OtherLayerPlate, SameLayerScrew, OtherLayerScrew, OwnScrew }

    [Theory]
    [InlineData(Obstacle.SameLayerPlate, true)]
    [InlineData(Obstacle.SameLayerScrew, true)]
    [InlineData(Obstacle.OtherLayerPlate, false)]
    [InlineData(Obstacle.OtherLayerScrew, false)]
    [InlineData(Obstacle.OwnScrew, false)]
    public void LoosePlateMeetsOnlyItsOwnLayerAndNeverItsOwnScrews(Obstacle obstacle, bool stops)
    {
        var board = new PhysicsBoard();
        var plate = new PolygonCollider2D { Points = PhysicsBoard.Arch(2, 1, 0.4f), Category = PlateBit(2), CollidesWith = PlateBit(2) | ScrewBit(2) };
        var falling = board.Add("plate", new Vector2(0, 3), new Rigidbody2D { GravityScale = 2 }, plate);
        // SameLayerScrew and OwnScrew build the same screw, so only the ignored pair below can
        // make their outcomes differ.
        Collider2D below = obstacle switch
        {
            Obstacle.SameLayerPlate => Plate(2),
            Obstacle.OtherLayerPlate => Plate(5),
            Obstacle.SameLayerScrew or Obstacle.OwnScrew => Screw(2),
            _ => Screw(6),
        };
        board.Add("below", default, below);
        if (obstacle == Obstacle.OwnScrew) Physics2D.IgnoreCollision(plate, below);
        board.Run(60);
        // Stopped, the plate rests at about 0.75 on a plate, or 0.65 on a screw, which is wider
        // than the notch and catches on its corners. Unhindered, 60 frames at double gravity drop
        // it about 9.8, from 3 to near -6.8.
        if (stops) Assert.InRange(falling.WorldPosition.Y, 0.5f, 1.5f);
        else Assert.True(falling.WorldPosition.Y < -5f, $"fell through to {falling.WorldPosition.Y}");
    }

    static PolygonCollider2D Plate(int layer) =>
        new() { Points = PhysicsBoard.Box(3, 0.5f), Category = PlateBit(layer), CollidesWith = PlateBit(layer) | ScrewBit(layer) };

    /// <summary>
    /// A screw's mask names only plates, so screws don't collide with one another.
    /// </summary>
    static CircleCollider2D Screw(int layer) => new() { Radius = 0.25f, Category = ScrewBit(layer), CollidesWith = PlateBit(layer) };

    [Fact]
    public void IgnoringAPairThatTouchesLetsItGoAndUnignoringJoinsItAgain()
    {
        var board = new PhysicsBoard();
        var floor = new BoxCollider2D { Size = new Vector2(6, 1) };
        board.Add("floor", default, floor);
        var ball = new CircleCollider2D { Radius = 0.3f };
        var node = board.Add("ball", new Vector2(0, 1), new Rigidbody2D(), ball);
        board.Run(60);
        Assert.Equal(0.8f, node.WorldPosition.Y, 1);

        Physics2D.IgnoreCollision(ball, floor);
        // Asked with the arguments swapped: the ignored pair has no order.
        Assert.True(Physics2D.GetIgnoreCollision(floor, ball));
        board.Run(20);
        Assert.True(node.WorldPosition.Y < 0.3f, "the ignored pair let go");

        Physics2D.IgnoreCollision(ball, floor, false);
        // The ball has sunk into the floor by now, so it is lifted clear before contact is
        // expected again.
        node.Position = new Vector2(0, 1.5f);
        board.Run(60);
        Assert.Equal(0.8f, node.WorldPosition.Y, 1);
    }
}
