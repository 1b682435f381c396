using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the map's recycling list shows: one node a row, each cell filled as the node it stands for.</summary>
public sealed class SweetJourneyEnhanceScroller : Component, IListSource
{
    RecyclingList? scroller;

    public Func<SweetJourneyItem> template = SweetJourneyItem.Build;
    public float sizeRow = SweetJourneyController.RowSize;
    public int count;
    public List<object?> listData = [];
    public int col = 1;

    /// <summary>The recycling list on the same node; made when missing.</summary>
    public RecyclingList Scroller => scroller ??= Node.Get<RecyclingList>() ?? Node.Add(new RecyclingList());

    protected override void Start() => Scroller.Source ??= this;

    public void InitData(Func<SweetJourneyItem> cellTemplate, float rowSize)
    {
        template = cellTemplate;
        sizeRow = rowSize;
    }

    public void SetData(List<object?> data)
    {
        listData = data;
        count = data.Count;
    }

    public void ReloadData()
    {
        Scroller.Source = this;
        Scroller.ReloadData();
    }

    /// <summary>Fills the cells in view again where the list stands.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var index in Scroller.LiveIndices)
            if (Scroller.CellAt(index) is { } cell) BindCell(cell, index);
    }

    public int Count => (count + col - 1) / col;

    public float CellSize(int index) => sizeRow;

    public Node CreateCell() => template().Node;

    public void BindCell(Node cell, int index)
    {
        var d = index * col;
        if (d >= listData.Count) return;
        cell.Name = "Cell " + d;
        cell.Get<SweetJourneyItem>()!.InitData(listData[d] as Dictionary<string, object?>);
    }
}
