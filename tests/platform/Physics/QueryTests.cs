using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class QueryTests
{
    static PolygonCollider2D Plate(int category = Physics2D.DefaultCategory) =>
        new() { Points = PhysicsBoard.Arch(2, 2, 0.8f), Category = category };

    [Fact]
    public void OverlapPointFindsTheTopPlateAndSkipsTheNotch()
    {
        var board = new PhysicsBoard();
        var front = Plate(Physics2D.CategoryBit(1));
        var back = Plate(Physics2D.CategoryBit(0));
        // The front plate is made first, so only its draw order can put it on top.
        board.Add("front", new Vector2(0.5f, 0), front, new SpriteRenderer { Order = 2000 });
        board.Add("back", default, back, new SpriteRenderer { Order = 1000 });
        var hits = new List<Collider2D>();

        Assert.Same(front, Physics2D.OverlapPoint(new Vector2(0.6f, 0.5f)));
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(0.6f, 0.5f), hits));
        Assert.Equal([front, back], hits);
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(0.6f, 0.5f), Physics2D.CategoryBit(0)));
        // Below the arch's top bar, in its notch, there is no plate at all.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -0.5f), Physics2D.CategoryBit(0)));
        Assert.Equal(0, Physics2D.OverlapPointAll(new Vector2(5, 5), hits));
    }

    [Fact]
    public void OverlapPointWithoutGraphicsPutsTheLaterColliderOnTop()
    {
        var board = new PhysicsBoard();
        var first = new CircleCollider2D { Radius = 1 };
        var second = new CircleCollider2D { Radius = 1 };
        board.Add("first", default, first);
        board.Add("second", new Vector2(0.5f, 0), second);
        Assert.Same(second, Physics2D.OverlapPoint(new Vector2(0.25f, 0)));
    }

    [Theory]
    [InlineData(1.1f, 0f, 0.15f, true)] // beside the right leg
    [InlineData(1.1f, 0f, 0.05f, false)]
    [InlineData(0f, -0.5f, 0.3f, false)] // in the notch, short of both legs
    [InlineData(0f, -0.5f, 0.45f, true)]
    public void OverlapCircleMeasuresToTheOutline(float x, float y, float radius, bool hits)
    {
        var board = new PhysicsBoard();
        var plate = Plate();
        board.Add("plate", default, plate);
        // A hit decides with the real shape, not its box: two of the four miss inside the bounds.
        var found = Physics2D.OverlapCircle(new Vector2(x, y), radius);
        Assert.Equal(hits, found == plate);
    }

    [Fact]
    public void RaycastFindsTheNearestSurfaceAndRaycastAllEachColliderOnce()
    {
        var board = new PhysicsBoard();
        var upper = Plate();
        var lower = new BoxCollider2D { Size = new Vector2(4, 0.5f) };
        board.Add("upper", new Vector2(0, 3), upper);
        board.Add("lower", default, lower);

        var hit = Physics2D.Raycast(new Vector2(0.8f, 10), new Vector2(0, -2), 20);
        Assert.Same(upper, hit.Collider);
        Assert.Equal(4f, hit.Point.Y, 3);
        Assert.Equal(new Vector2(0, 1), hit.Normal);
        Assert.Equal(6f, hit.Distance, 3);
        Assert.Equal(0.3f, hit.Fraction, 3);

        // From inside the notch the ray passes between the upper plate's legs.
        Assert.Same(lower, Physics2D.Raycast(new Vector2(0, 2.5f), new Vector2(0, -1)).Collider);
        Assert.False(Physics2D.Raycast(new Vector2(0.8f, 10), new Vector2(0, -1), 5).Hit);

        var all = Physics2D.RaycastAll(new Vector2(0.8f, 10), new Vector2(0, -1));
        Assert.Equal([upper, lower], all.Select(h => h.Collider));
    }
}
