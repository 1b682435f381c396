using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the map's recycling list shows: one node a row, each cell filled as the node it stands for.</summary>
public sealed class SweetJourneyEnhanceScroller() : RowListSource<SweetJourneyItem, object?>(SweetJourneyItem.Build, SweetJourneyController.RowSize)
{
    protected override void Start() => Scroller.Source ??= this;

    /// <summary>Fills the cells in view again where the list stands.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var index in Scroller.LiveIndices)
            if (Scroller.CellAt(index) is { } cell) BindCell(cell, index);
    }

    protected override void Fill(SweetJourneyItem row, object? data, int index) => row.InitData(data as Dictionary<string, object?>);
}
