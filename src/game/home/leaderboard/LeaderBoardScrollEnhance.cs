using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// What the leaderboard's recycling list shows: one cell a row, each filled as the row it stands for;
/// rows made while the list moves skip their slide-in.
/// </summary>
public sealed class LeaderBoardScrollEnhance : Component, IListSource
{
    RecyclingList? scroller;

    // Set while the rows are laid out afresh; any other row is made because the list moved.
    bool reloading;

    /// <summary>The recycling list on the same node; made when missing.</summary>
    public RecyclingList Scroller => scroller ??= Node.Get<RecyclingList>() ?? Node.Add(new RecyclingList());

    /// <summary>Makes one row; the list keeps only the rows in view alive and fills them again.</summary>
    public Func<LeaderBoardUserTop> template = () => LeaderBoardUserTop.Build();

    public float sizeRow = LeaderBoardUserTop.RowHeight;
    public List<LeaderBoardHelper.DataTop> listData = [];
    public int count;
    public int col = 1;

    protected override void Start() => Scroller.Source ??= this;

    public void SetData(List<LeaderBoardHelper.DataTop> data)
    {
        listData = data;
        count = data.Count;
    }

    public void InitData(Func<LeaderBoardUserTop> rowTemplate, float rowHeight)
    {
        template = rowTemplate;
        sizeRow = rowHeight;
    }

    /// <summary>Shows the rows again from the top of the list.</summary>
    public void ReloadData() => Reload(keepPosition: false);

    /// <summary>Fills the rows in view again where the list stands.</summary>
    public void ReloadNormalizedScrollPosition() => Reload(keepPosition: true);

    void Reload(bool keepPosition)
    {
        Scroller.Source = this;
        reloading = true;
        try { Scroller.ReloadData(keepPosition); }
        finally { reloading = false; }
    }

    public int Count => (count + col - 1) / col;

    public float CellSize(int index) => sizeRow;

    public Node CreateCell() => template().Node;

    public void BindCell(Node cell, int index)
    {
        var d = index * col;
        if (d >= listData.Count) return;
        cell.Name = "Cell " + d;
        // A wheel's notch moves the list without a speed; the rows it brings in count as made while moving.
        var moving = !reloading || Scroller.ScrollView.Velocity != System.Numerics.Vector2.Zero;
        cell.Get<LeaderBoardUserTop>()!.InitData(false, listData[d], index + 1, moving);
    }
}
