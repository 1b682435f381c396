namespace Quorvandel.Game;

/// <summary>
/// What the leaderboard's recycling list shows: one cell a row, each filled as the row it stands for;
/// rows made while the list moves skip their slide-in.
/// </summary>
public sealed class LeaderBoardScrollEnhance() : RowListSource<LeaderBoardUserTop, LeaderBoardHelper.DataTop>(() => LeaderBoardUserTop.Build(), LeaderBoardUserTop.RowHeight)
{
    // Set while the rows are laid out afresh; any other row is made because the list moved.
    bool reloading;

    protected override void Start() => Scroller.Source ??= this;

    protected override void Reload(bool keepPosition)
    {
        reloading = true;
        try { base.Reload(keepPosition); }
        finally { reloading = false; }
    }

    protected override void Fill(LeaderBoardUserTop row, LeaderBoardHelper.DataTop data, int index)
    {
        // A wheel's notch moves the list without a speed; the rows it brings in count as made while moving.
        var moving = !reloading || Scroller.ScrollView.Velocity != System.Numerics.Vector2.Zero;
        row.InitData(false, data, index + 1, moving);
    }
}
