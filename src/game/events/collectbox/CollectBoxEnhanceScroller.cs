namespace Quorvandel.Game;

/// <summary>What the quest popup's recycling list shows: one quest a row, from the last quest at the top to the first.</summary>
public sealed class CollectBoxEnhanceScroller() : RowListSource<CollectBoxItem, object?>(CollectBoxItem.Build, CollectBoxItem.RowHeight)
{
    protected override void Fill(CollectBoxItem row, object? data, int index) =>
        row.InitData(data as Dictionary<string, object?>, index, count);
}
