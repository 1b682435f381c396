namespace Quorvandel.Platform.Tests;

public sealed class DrawOrderTests
{
    static string[] Drawn(DrawOrder order, Engine engine)
    {
        order.Collect(engine.Scenes);
        return [.. order.Items.Select(i => $"{i.Graphic!.Node.Name}@{i.Alpha}")];
    }

    [Fact]
    public void EachFrameFollowsWhatChangedSinceTheLast()
    {
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);
        var root = engine.Scenes.Persistent.Root;
        SpriteRenderer Sprite(string name, int order, Node? parent = null) =>
            new Node(name, parent ?? root).Add(new SpriteRenderer { Order = order });
        var fading = new Node("fading", root);
        var group = fading.Add<CanvasGroup>();
        var low = Sprite("low", 1, fading);
        var high = Sprite("high", 5);
        Sprite("middle", 3);
        var order = new DrawOrder();

        Assert.Equal(["low@1", "middle@1", "high@1"], Drawn(order, engine));
        // The same walk again: the order holds, and what each item carries is this frame's.
        group.Alpha = 0.5f;
        Assert.Equal(["low@0.5", "middle@1", "high@1"], Drawn(order, engine));
        // An order that changes is sorted anew.
        high.Order = 0;
        Assert.Equal(["high@1", "low@0.5", "middle@1"], Drawn(order, engine));
        // Another graphic in the same place of the walk, with the same order, is the one drawn.
        low.Node.Destroy();
        Sprite("new", 1, fading);
        engine.Frame();
        Assert.Equal(["high@1", "new@0.5", "middle@1"], Drawn(order, engine));
        // One graphic fewer, then one more.
        low = Sprite("last", 9);
        high.Enabled = false;
        Assert.Equal(["new@0.5", "middle@1", "last@1"], Drawn(order, engine));
        high.Enabled = true;
        Assert.Equal(["high@1", "new@0.5", "middle@1", "last@1"], Drawn(order, engine));
    }
}
