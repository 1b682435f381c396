using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the quest popup's recycling list shows: one quest a row, from the last quest at the top to the first.</summary>
public sealed class CollectBoxEnhanceScroller : Component, IListSource
{
    RecyclingList? scroller;

    public RecyclingList Scroller => scroller ??= Node.Get<RecyclingList>() ?? Node.Add(new RecyclingList());

    public Func<CollectBoxItem> template = CollectBoxItem.Build;
    public int sizeRow = CollectBoxItem.RowHeight;
    public int count;
    public List<object?> listData = [];
    public int col = 1;

    public void InitData(Func<CollectBoxItem> rowTemplate, int rowHeight)
    {
        template = rowTemplate;
        sizeRow = rowHeight;
    }

    public void SetData(List<object?> data)
    {
        listData = data;
        count = data.Count;
    }

    /// <summary>Shows the rows again from the top of the list.</summary>
    public void ReloadData()
    {
        Scroller.Source = this;
        Scroller.ReloadData();
    }

    /// <summary>Fills the rows in view again where the list stands.</summary>
    public void ReloadNormalizedScrollPosition()
    {
        Scroller.Source = this;
        Scroller.ReloadData(keepPosition: true);
    }

    public int GetNumberOfCells() => (count + col - 1) / col;

    public float GetCellViewSize(int dataIndex) => sizeRow;

    public void GetCellView(Node cell, int dataIndex)
    {
        var index = dataIndex * col;
        if (index >= listData.Count) return;
        cell.Name = "Cell " + index;
        cell.Get<CollectBoxItem>()!.InitData(listData[index] as Dictionary<string, object?>, index, count);
    }

    int IListSource.Count => GetNumberOfCells();

    float IListSource.CellSize(int index) => GetCellViewSize(index);

    Node IListSource.CreateCell() => template().Node;

    void IListSource.BindCell(Node cell, int index) => GetCellView(cell, index);
}
