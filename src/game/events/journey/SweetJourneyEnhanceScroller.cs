using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>What the map's recycling list shows: one node a row, each cell filled as the node it stands for.</summary>
public sealed class SweetJourneyEnhanceScroller() : RowListSource<SweetJourneyItem, object?>(SweetJourneyItem.Build, SweetJourneyController.RowSize)
{
    protected override void Start() => Scroller.Source ??= this;

    protected override void Fill(SweetJourneyItem row, object? data, int index) => row.InitData(data as Dictionary<string, object?>);
}
