using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>What a <see cref="RecyclingList"/> shows: how many rows, how to make a row and fill it.</summary>
public interface IListSource
{
    int Count { get; }

    /// <summary>Makes a new, empty cell; the list parents it, sizes it and reuses it for other rows.</summary>
    Node CreateCell();

    /// <summary>Fills a cell with row <paramref name="index"/>; the cell is already placed and active.</summary>
    void BindCell(Node cell, int index);

    /// <summary>The row's length along the list: its height in a vertical list.</summary>
    float CellSize(int index);
}

/// <summary>
/// A long list on a <see cref="ScrollView"/> that only keeps the cells in view, and one more, alive:
/// a cell that scrolls out is hidden and filled again for the row that scrolls in. Rows run from the top
/// (or, in a horizontal list, from the left) with <see cref="Spacing"/> between them; each cell spans the
/// view across. After the data changes, <see cref="ReloadData"/>.
/// </summary>
public sealed class RecyclingList : Component
{
    readonly Dictionary<int, Node> live = [];
    readonly Stack<Node> spare = [];
    readonly List<int> leaving = [];
    float[] starts = [];
    float[] sizes = [];
    ScrollView? scroll;
    Vector2 laidOutView;

    public IListSource? Source { get; set; }

    /// <summary>The gap between rows, in the viewport's units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space around the rows inside the content.</summary>
    public Thickness Padding { get; set; }

    /// <summary>The scroll view on the same node; made when missing, with a content node of its own.</summary>
    public ScrollView ScrollView
    {
        get
        {
            if (scroll != null) return scroll;
            scroll = Node.Get<ScrollView>() ?? Node.Add<ScrollView>();
            scroll.Content ??= new Node("Content", Node);
            scroll.Moved += UpdateCells;
            return scroll;
        }
    }

    /// <summary>The number of rows at the last reload.</summary>
    public int Count => sizes.Length;

    /// <summary>The live cell showing row <paramref name="index"/>, or null when that row is out of view.</summary>
    public Node? CellAt(int index) => live.GetValueOrDefault(index);

    /// <summary>The rows that have a live cell, in no particular order.</summary>
    public IEnumerable<int> LiveIndices => live.Keys;

    bool IsVertical => !ScrollView.Horizontal || ScrollView.Vertical;

    protected internal override void Awake() => _ = ScrollView;

    /// <summary>
    /// Reads the rows again from <see cref="Source"/> and refills the cells in view. The list goes back
    /// to its start, or, with <paramref name="keepPosition"/>, stays where it is as far as the new rows allow.
    /// </summary>
    public void ReloadData(bool keepPosition = false)
    {
        var view = ScrollView;
        var keep = view.Offset;
        var n = Math.Max(0, Source?.Count ?? 0);
        sizes = new float[n];
        starts = new float[n];
        var vertical = IsVertical;
        var cursor = vertical ? Padding.Top : Padding.Left;
        for (var i = 0; i < n; i++)
        {
            starts[i] = cursor;
            sizes[i] = Math.Max(0, Source!.CellSize(i));
            cursor += sizes[i] + Spacing;
        }
        if (n > 0) cursor -= Spacing;
        cursor += vertical ? Padding.Bottom : Padding.Right;
        ShapeContent(cursor);
        foreach (var index in live.Keys.ToArray()) Recycle(index);
        view.StopMovement();
        view.Content!.Position = Vector2.Zero;
        if (keepPosition) view.SetOffset(Vector2.Clamp(keep, Vector2.Zero, view.MaxOffset));
        UpdateCells();
    }

    /// <summary>Scrolls so that row <paramref name="index"/> starts at the top of the view, as far as the ends allow.</summary>
    public void ScrollToIndex(int index, float duration = 0)
    {
        var view = ScrollView;
        if (sizes.Length == 0) return;
        // An index past either end (a snap computed from a finished event) goes to that end.
        var start = starts[Math.Clamp(index, 0, sizes.Length - 1)];
        var off = view.Offset;
        if (IsVertical) off.Y = start;
        else off.X = start;
        view.ScrollToOffset(off, duration);
    }

    protected internal override void LateUpdate()
    {
        // The window was resized: the cells span the view across, so lay them out again.
        if (Node.Size != laidOutView) ReloadData(keepPosition: true);
    }

    void ShapeContent(float length)
    {
        var content = ScrollView.Content!;
        var view = Node.Size;
        laidOutView = view;
        if (IsVertical)
        {
            content.Anchor = content.Pivot = new Vector2(0.5f, 1);
            content.Size = new Vector2(view.X, length);
        }
        else
        {
            content.Anchor = content.Pivot = new Vector2(0, 0.5f);
            content.Size = new Vector2(length, view.Y);
        }
    }

    void UpdateCells()
    {
        var view = ScrollView;
        var n = sizes.Length;
        var vertical = IsVertical;
        var axis = vertical ? 1 : 0;
        var from = view.Offset[axis];
        var to = from + Node.Size[axis];
        int first = 0, last = -1;
        if (n > 0)
        {
            first = FirstEndingAfter(from);
            last = first;
            while (last + 1 < n && starts[last + 1] < to) last++;
            // One more than the view holds, so the next row is ready as it scrolls in.
            last = Math.Min(n - 1, last + 1);
        }
        leaving.Clear();
        foreach (var index in live.Keys)
            if (index < first || index > last) leaving.Add(index);
        foreach (var index in leaving) Recycle(index);
        for (var i = first; i <= last; i++)
            if (!live.ContainsKey(i)) Show(i, vertical);
    }

    /// <summary>The first row whose end lies past <paramref name="offset"/>, or the last row.</summary>
    int FirstEndingAfter(float offset)
    {
        int lo = 0, hi = sizes.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (starts[mid] + sizes[mid] > offset) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    void Show(int index, bool vertical)
    {
        var content = ScrollView.Content!;
        var cell = TakeSpare() ?? NewCell(content);
        if (cell == null) return;
        live[index] = cell;
        var r = content.LocalRect;
        var rect = vertical
            ? new Rect(r.X + Padding.Left, r.Top - starts[index] - sizes[index], r.Width - Padding.Left - Padding.Right, sizes[index])
            : new Rect(r.X + starts[index], r.Y + Padding.Bottom, sizes[index], r.Height - Padding.Bottom - Padding.Top);
        UiRect.Place(cell, rect);
        cell.SetActive(true);
        Engine.Guard(this, () => Source!.BindCell(cell, index));
    }

    Node? TakeSpare()
    {
        // A screen may have destroyed cells it found under the content.
        while (spare.TryPop(out var cell))
            if (!cell.IsDestroyed) return cell;
        return null;
    }

    Node? NewCell(Node content)
    {
        try
        {
            var cell = Source!.CreateCell();
            cell.SetParent(content);
            return cell;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"making a cell of '{Node.Name}'");
            return null;
        }
    }

    void Recycle(int index)
    {
        if (!live.Remove(index, out var cell)) return;
        if (cell.IsDestroyed) return;
        cell.SetActive(false);
        spare.Push(cell);
    }
}
