/*
 * Checks the point strips that trails and lines submit, by drawing them into a recording context.
 * The trail test moves a node to lay points, then holds it still while they age out; the line test
 * draws the same points in both spaces and compares the matrices.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class StripTests
{
    [Fact]
    public void TrailPointsExpireAndTaperFromTheNode()
    {
        var t = new TestEngine();
        var node = t.Add("screw");
        var trail = node.Add(new TrailRenderer
        {
            Time = 0.5f,
            MinVertexDistance = 0.1f,
            Width = 0.4f,
            WidthCurve = AnimationCurve.Linear(0, 1, 1, 0),
            Colors = Gradient.Between(Color.White, Color.Clear),
        });
        for (var i = 0; i < 10; i++)
        {
            // A step of 0.2 exceeds MinVertexDistance, so every frame lays one point, ten in all
            // from x = 0.2 to 2.
            node.X += 0.2f;
            t.Frames(1);
        }
        var ctx = new RecordingContext();
        trail.Draw(ctx, 1);
        var strip = Assert.Single(ctx.StripCalls);
        Assert.Equal(10, strip.Points.Length);
        // The newest point comes first, so index 0 has the full width and the last point has
        // tapered to nothing.
        Assert.Equal(2, strip.Points[0].X, 4);
        Assert.Equal(0.4f, strip.Widths[0], 5);
        Assert.Equal(0, strip.Widths[^1], 5);
        Assert.Equal(0, strip.Colors[^1].A, 5);

        t.Frames(25); // 0.5 s after the first point was laid, the first five are gone
        // The context keeps adding to its list, so the earlier strip must go before index 0 can
        // mean the new one.
        ctx.StripCalls.Clear();
        trail.Draw(ctx, 1);
        Assert.Equal(5, ctx.StripCalls[0].Points.Length);
        // Five more frames bring the last point to 0.5 s as well, and an empty trail submits no
        // strip.
        t.Frames(5);
        ctx.StripCalls.Clear();
        trail.Draw(ctx, 1);
        Assert.Empty(ctx.StripCalls);
    }

    [Fact]
    public void LineDrawsItsPointsInTheNodesSpaceOrTheWorlds()
    {
        var t = new TestEngine();
        var node = t.Add("rope");
        node.Position = new Vector2(3, 1);
        var line = node.Add(new LineRenderer { Points = { Vector2.Zero, Vector2.UnitX }, Width = 0.2f });
        var ctx = new RecordingContext();
        line.Draw(ctx, 1);
        line.WorldSpace = true;
        line.Draw(ctx, 1);
        Assert.Equal(node.WorldMatrix, ctx.StripCalls[0].World);
        Assert.Equal(System.Numerics.Matrix3x2.Identity, ctx.StripCalls[1].World);
        Assert.Equal([0.2f, 0.2f], ctx.StripCalls[0].Widths);
    }
}
