using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// What a screen's recycling list shows: one row a record, in order, each recycled row filled again
/// as the record it now stands for. A list names its row and how a row is filled.
/// </summary>
public abstract class RowListSource<TRow, TData>(Func<TRow> template, float sizeRow) : Component, IListSource
    where TRow : Component
{
    RecyclingList? scroller;

    /// <summary>Makes one row; the list keeps only the rows in view alive and fills them again.</summary>
    public Func<TRow> template = template;

    public float sizeRow = sizeRow;
    public List<TData> listData = [];
    public int count;
    public int col = 1;

    /// <summary>The recycling list on the same node; made when missing.</summary>
    public RecyclingList Scroller => scroller ??= Node.Get<RecyclingList>() ?? Node.Add(new RecyclingList());

    public void InitData(Func<TRow> rowTemplate, float rowHeight)
    {
        template = rowTemplate;
        sizeRow = rowHeight;
    }

    public void SetData(List<TData> data)
    {
        listData = data;
        count = data.Count;
    }

    /// <summary>Shows the rows again from the top of the list.</summary>
    public virtual void ReloadData() => Reload(keepPosition: false);

    /// <summary>Fills the rows in view again where the list stands.</summary>
    public virtual void ReloadNormalizedScrollPosition() => Reload(keepPosition: true);

    protected virtual void Reload(bool keepPosition)
    {
        Scroller.Source = this;
        Scroller.ReloadData(keepPosition);
    }

    public int GetNumberOfCells() => (count + col - 1) / col;

    public float GetCellViewSize(int dataIndex) => sizeRow;

    public void GetCellView(Node cell, int dataIndex)
    {
        var index = dataIndex * col;
        if (index >= listData.Count) return;
        cell.Name = "Cell " + index;
        Fill(cell.Get<TRow>()!, listData[index], index);
    }

    /// <summary>Fills <paramref name="row"/> as record <paramref name="index"/>, counted from 0.</summary>
    protected abstract void Fill(TRow row, TData data, int index);

    public int Count => GetNumberOfCells();

    public float CellSize(int index) => GetCellViewSize(index);

    public Node CreateCell() => template().Node;

    public void BindCell(Node cell, int index) => GetCellView(cell, index);
}
