using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the tournament board's recycling list shows: one cell a member, in rank order.</summary>
public sealed class TournamentScrollEnhance : Component, IListSource
{
    RecyclingList? scroller;

    /// <summary>The recycling list on the same node; made when missing.</summary>
    public RecyclingList Scroller => scroller ??= Node.Get<RecyclingList>() ?? Node.Add(new RecyclingList());

    public Func<TournamentTop> template = () => TournamentTop.Build();
    public int sizeRow = TournamentTop.RowHeight;
    public int count;
    public List<Dictionary<string, object?>> listData = [];
    public int col = 1;
    public TournamentController? controller;

    public void InitData(TournamentController owner, Func<TournamentTop> rowTemplate, int rowHeight)
    {
        controller = owner;
        template = rowTemplate;
        sizeRow = rowHeight;
    }

    public void SetData(List<Dictionary<string, object?>> list)
    {
        listData = list;
        count = list.Count;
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

    /// <summary>Fills a recycled row for a member; as the list is first built, the rows in view slide in.</summary>
    public void GetCellView(Node cell, int dataIndex)
    {
        if (dataIndex >= listData.Count) return;
        cell.Name = "Cell " + dataIndex;
        var row = cell.Get<TournamentTop>()!;
        row.OnClickIconGift = controller == null ? null : controller.OnHandleClickGift;
        var visible = (int)(Scroller.Node.Height / (Scroller.Spacing + sizeRow)) + 1;
        row.InitData(controller?.IsIniting == true, listData[dataIndex], dataIndex + 1, visible);
    }

    int IListSource.Count => GetNumberOfCells();

    float IListSource.CellSize(int index) => GetCellViewSize(index);

    Node IListSource.CreateCell() => template().Node;

    void IListSource.BindCell(Node cell, int index) => GetCellView(cell, index);
}
