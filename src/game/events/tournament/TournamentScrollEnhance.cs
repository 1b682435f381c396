namespace Quorvandel.Game;

/// <summary>What the tournament board's recycling list shows: one cell a member, in rank order.</summary>
public sealed class TournamentScrollEnhance() : RowListSource<TournamentTop, Dictionary<string, object?>>(() => TournamentTop.Build(), TournamentTop.RowHeight)
{
    public TournamentController? controller;

    public void InitData(TournamentController owner, Func<TournamentTop> rowTemplate, int rowHeight)
    {
        controller = owner;
        InitData(rowTemplate, rowHeight);
    }

    /// <summary>Fills a recycled row for a member; as the list is first built, the rows in view slide in.</summary>
    protected override void Fill(TournamentTop row, Dictionary<string, object?> data, int index)
    {
        row.OnClickIconGift = controller == null ? null : controller.OnHandleClickGift;
        var visible = (int)(Scroller.Node.Height / (Scroller.Spacing + sizeRow)) + 1;
        row.InitData(controller?.IsIniting == true, data, index + 1, visible);
    }
}
