/*
 * Checks that a scrolling list keeps cells just for the rows near its viewport and reuses them for
 * other rows. Rows is the data source: it counts the cells it makes and remembers which index each
 * was last bound to. The tests scroll by dragging or by index, or change the count and reload, and
 * then AssertShows compares the live cells with the expected range of rows.
 */
namespace Quorvandel.Platform.Tests;

public sealed class RecyclingListTests
{
    sealed class Rows(int count) : IListSource
    {
        public readonly Dictionary<Node, int> Bound = [];
        public int Made;

        public int Count { get; set; } = count;

        public Node CreateCell()
        {
            Made++;
            var cell = new Node("cell");
            cell.Add<Image>();
            return cell;
        }

        public void BindCell(Node cell, int index)
        {
            cell.Name = $"Cell {index}";
            // Rebinding overwrites the entry, so a reused cell is known by its latest index alone.
            Bound[cell] = index;
        }

        public float CellSize(int index) => 100;
    }

    /// <summary>A 400x500 list: five rows in view.</summary>
    static (RecyclingList list, Rows rows) List(UiFixture ui, int count)
    {
        var viewport = UiFixture.Box(ui.Canvas("canvas"), "viewport", 0, 0, 400, 500);
        var rows = new Rows(count);
        var list = viewport.Add(new RecyclingList { Source = rows });
        list.ReloadData();
        return (list, rows);
    }

    static void AssertShows(RecyclingList list, Rows rows, int first, int last)
    {
        Assert.Equal(Enumerable.Range(first, last - first + 1), list.LiveIndices.Order());
        foreach (var i in list.LiveIndices)
        {
            var cell = list.CellAt(i)!;
            Assert.True(cell.ActiveSelf);
            Assert.Equal(i, rows.Bound[cell]);
            Assert.Equal($"Cell {i}", cell.Name);
        }
        var content = list.ScrollView.Content!;
        // Counting the active children catches a cell that was dropped from the live set but left
        // visible.
        Assert.Equal(last - first + 1, content.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void KeepsOnlyTheCellsInViewAndRebindsThemAsItScrolls()
    {
        using var ui = new UiFixture();
        var (list, rows) = List(ui, 50);
        AssertShows(list, rows, 0, 5); // five in view and the next one
        Assert.Equal(5000, list.ScrollView.Content!.Height);

        ui.Down(0, 0);
        ui.Move(0, 20);
        ui.Move(0, 270); // 250 past the threshold
        ui.Frame();
        // At offset 250 the view reaches 750, touching rows 2 to 7, and one more is kept ready.
        AssertShows(list, rows, 2, 8);
        ui.Up(0, 270);
        ui.Frame(300);
        // Where the glide ends is not fixed, so the expected rows are worked out from the offset;
        // one that is no multiple of 100 cuts a row at each end and needs one more cell.
        var offset = list.ScrollView.Offset.Y;
        var first = (int)(offset / 100);
        AssertShows(list, rows, first, Math.Min(49, first + (offset % 100 == 0 ? 5 : 6)));

        list.ScrollToIndex(12);
        AssertShows(list, rows, 12, 17);
        Assert.Equal(new Rect(-200, -1500, 400, 100), UiRect.InParent(list.CellAt(14)!)); // in the content, which hangs from its top
        list.ScrollToIndex(1000); // past the end: the last rows
        AssertShows(list, rows, 45, 49);
        // At most seven rows are live in the ranges above, so 50 rows must not take more than
        // eight cells.
        Assert.True(rows.Made <= 8, $"made {rows.Made} cells");
    }

    [Fact]
    public void ReloadFollowsAChangingCount()
    {
        using var ui = new UiFixture();
        var (list, rows) = List(ui, 0);
        Assert.Empty(list.LiveIndices);
        // Scrolling an empty list has to be harmless.
        list.ScrollToIndex(3);
        ui.Frame();

        rows.Count = 30;
        list.ReloadData();
        list.ScrollToIndex(-2); // before the start: the first rows
        AssertShows(list, rows, 0, 5);
        list.ScrollToIndex(20);
        rows.Count = 22;
        list.ReloadData(keepPosition: true); // as far as the fewer rows allow
        // 22 rows are 2200 high, so the old offset of 2000 is cut to 2200 - 500 = 1700.
        Assert.Equal(1700, list.ScrollView.Offset.Y, 0.01f);
        AssertShows(list, rows, 17, 21);
        rows.Count = 3;
        list.ReloadData(keepPosition: true);
        // Three rows are shorter than the viewport, so the kept position falls back to the start.
        AssertShows(list, rows, 0, 2);
        rows.Count = 0;
        list.ReloadData();
        ui.Frame(5);
        Assert.Empty(list.LiveIndices);
        Assert.DoesNotContain(list.ScrollView.Content!.Children, c => c.ActiveSelf);
    }
}
