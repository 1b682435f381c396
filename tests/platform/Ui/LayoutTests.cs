/*
 * Checks how rows, columns and grids place and size their child nodes, against rectangles worked
 * out by hand from sizes, padding, spacing and alignment. Row builds the small node tree that the
 * row tests share, and each test makes its own UiFixture, whose disposal fails the test if an
 * error was logged. Layout is run in two ways: by a direct LayoutNow call, or by ui.Frame, where
 * the engine's own frame has to pick up what changed.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class LayoutTests
{
    /// <summary>A 400x200 row with padding 5 left, 7 bottom, 11 right, 13 top and spacing 10, holding a 100x50 and a 60x80 child.</summary>
    static (RowLayout row, Node a, Node b) Row(UiFixture ui)
    {
        var node = new Node("row", ui.Canvas("canvas")) { Size = new Vector2(400, 200) };
        var a = new Node("a", node) { Size = new Vector2(100, 50) };
        var b = new Node("b", node) { Size = new Vector2(60, 80) };
        // The four paddings differ so that a swapped side shows in the results: the inner space
        // runs from -195 to 189 across and from -93 to 87 up.
        var row = node.Add(new RowLayout { Padding = new Thickness(5, 7, 11, 13), Spacing = 10 });
        return (row, a, b);
    }

    // Rectangles are (left, bottom, width, height) in the row's space, which runs from -200..200 and -100..100;
    // the free space inside the padding is 384x180, and 214 of its width is left over by the children.
    [Theory]
    [InlineData("top left", false, false, Align.TopLeft, false, false, -195, 37, 100, 50, -85, 7, 60, 80)]
    [InlineData("centred", false, false, Align.Center, false, false, -88, -28, 100, 50, 22, -43, 60, 80)]
    [InlineData("reversed to the bottom right", false, true, Align.BottomRight, false, false, 89, -93, 100, 50, 19, -93, 60, 80)]
    [InlineData("column", true, false, Align.TopLeft, false, false, -195, 37, 100, 50, -195, -53, 60, 80)]
    [InlineData("column to the right", true, false, Align.Right, false, false, 89, 17, 100, 50, 129, -73, 60, 80)]
    [InlineData("controlled and expanded", false, false, Align.TopLeft, true, true, -195, -93, 207, 180, 22, -93, 167, 180)]
    [InlineData("expanded slots", false, false, Align.Center, false, true, -141.5f, -28, 100, 50, 75.5f, -43, 60, 80)]
    public void RowPlacesChildren(string name, bool vertical, bool reverse, Align align, bool control, bool expand,
        float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh)
    {
        using var ui = new UiFixture();
        var (row, a, b) = Row(ui);
        row.Vertical = vertical;
        row.Reverse = reverse;
        row.ChildAlignment = align;
        row.ControlMain = row.ControlCross = control;
        row.ExpandMain = row.ExpandCross = expand;
        // When centred, half of the 214 left over puts a at -195 + 107 = -88. Expansion gives each
        // child's slot 107 more instead: controlled children fill it, 207 and 167 wide, while
        // uncontrolled ones keep their size and are aligned inside it, a at -195 + 53.5 = -141.5.
        row.LayoutNow();
        Assert.True(new Rect(ax, ay, aw, ah) == UiRect.InParent(a), $"{name}: a at {UiRect.InParent(a)}");
        Assert.True(new Rect(bx, by, bw, bh) == UiRect.InParent(b), $"{name}: b at {UiRect.InParent(b)}");
    }

    [Fact]
    public void ControlledChildrenShrinkToFitATooShortRow()
    {
        using var ui = new UiFixture();
        var (row, a, b) = Row(ui);
        new Node("c", row.Node) { Size = new Vector2(340, 10) };
        row.ControlMain = true;
        row.LayoutNow();
        // 500 wide in 384 less two gaps: each keeps its share of 364.
        Assert.Equal(72.8f, a.Width, 0.01f);
        // 60 * 364 / 500 = 43.68. The three shares use up the row, so the last child must end at
        // the inner right edge, 200 - 11 = 189.
        Assert.Equal(43.68f, b.Width, 0.01f);
        Assert.Equal(189, UiRect.InParent(row.Node.Children[2]).Right, 0.01f);
    }

    [Fact]
    public void FittedRowFollowsItsChildrenInTheLateUpdate()
    {
        using var ui = new UiFixture();
        var (row, a, b) = Row(ui);
        row.Fit = FitToContent.Both;
        var outer = new Node("outer", row.Node.Parent) { Size = new Vector2(600, 300) };
        // The row joins outer before the sibling is made, so it comes first and its width decides
        // where the sibling starts.
        row.Node.SetParent(outer);
        var sibling = new Node("sibling", outer) { Size = new Vector2(50, 50) };
        outer.Add(new RowLayout { Spacing = 4, ChildAlignment = Align.Left });
        ui.Frame();
        // Width is 100 + 10 + 60 plus 16 of padding; height is the taller child, 80, plus 20.
        Assert.Equal(new Vector2(186, 100), row.Node.Size);
        Assert.Equal(-300 + 186 + 4, UiRect.InParent(sibling).Left, 0.01f);

        b.SetActive(false); // an inactive child takes no room
        ui.Frame();
        // The gap goes along with b: 100 + 16 = 116.
        Assert.Equal(new Vector2(116, 70), row.Node.Size);
        Assert.Equal(-300 + 116 + 4, UiRect.InParent(sibling).Left, 0.01f); // the outer row saw it in the same frame

        new Node("c", row.Node) { Size = new Vector2(30, 90) };
        a.Height = 20;
        ui.Frame();
        // With b still inactive, a and c give 100 + 10 + 30 + 16 = 156, and c is now the taller:
        // 90 + 20 = 110.
        Assert.Equal(new Vector2(156, 110), row.Node.Size);

        a.Position = new Vector2(999, 999); // an animation of a child survives until something changes
        ui.Frame();
        Assert.Equal(new Vector2(999, 999), a.Position);
    }

    [Fact]
    public void GridFillsRowsFromTheTopLeft()
    {
        using var ui = new UiFixture();
        var node = new Node("grid", ui.Canvas("canvas")) { Size = new Vector2(300, 400) };
        var cells = Enumerable.Range(0, 5).Select(i => new Node($"avatar {i}", node)).ToArray();
        var grid = node.Add(new GridLayout
        {
            CellSize = new Vector2(100, 80),
            Spacing = new Vector2(10, 20),
            Columns = 2,
            Fit = FitToContent.Height,
        });
        grid.LayoutNow();
        // Five cells in two columns make three rows: 3 * 80 + 2 * 20 = 280. The node then reaches
        // from -140 to 140, which puts the bottom of the first cell at 140 - 80 = 60.
        Assert.Equal(280, node.Height);
        Assert.Equal(new Rect(-150, 60, 100, 80), UiRect.InParent(cells[0]));
        Assert.Equal(new Rect(-40, 60, 100, 80), UiRect.InParent(cells[1]));
        Assert.Equal(new Rect(-150, -140, 100, 80), UiRect.InParent(cells[4]));

        grid.ChildAlignment = Align.Top;
        grid.LayoutNow();
        Assert.Equal(-105, UiRect.InParent(cells[0]).Left, 0.01f); // the 210-wide grid centred in 300
    }
}
