using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Puts its active children in a grid of equal cells, row by row from the top left, with a fixed
/// number of columns; the whole grid sits in the free space by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    int columns = 1;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }

    /// <summary>Gaps between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }

    public int Columns { get => columns; set => Set(ref columns, Math.Max(1, value)); }

    protected override void Arrange(List<Node> children)
    {
        var n = children.Count;
        var cols = Math.Max(1, Math.Min(columns, n));
        var rows = (n + cols - 1) / cols;
        var grid = n == 0 ? Vector2.Zero : new Vector2(
            cols * cellSize.X + (cols - 1) * spacing.X,
            rows * cellSize.Y + (rows - 1) * spacing.Y);
        FitSize(grid);
        var inner = Inner;
        var along = ChildAlignment.Fraction();
        var left = inner.X + (inner.Width - grid.X) * along.X;
        var top = inner.Top - (inner.Height - grid.Y) * (1 - along.Y);
        for (var i = 0; i < n; i++)
        {
            var col = i % cols;
            var row = i / cols;
            var cellLeft = left + col * (cellSize.X + spacing.X);
            var cellTop = top - row * (cellSize.Y + spacing.Y);
            UiRect.Place(children[i], new Rect(cellLeft, cellTop - cellSize.Y, cellSize.X, cellSize.Y));
        }
    }
}
