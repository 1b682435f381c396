namespace Quorvandel.Game.Tests;

/// <summary>The star chest's count, as the win bookkeeping feeds it and a later run reads it back.</summary>
public sealed class StarChestTests
{
    const string Key = "star_chest";

    /// <param name="stored">The progress a run before left, or null for a new player.</param>
    /// <param name="document">The chests of the configuration, or null for none at all.</param>
    [Theory]
    [InlineData(null, """{"data":[{"required":10,"gift":[{"item":"gold","q":5}]}]}""",
        """{"current":1,"next":10,"index":0,"gift":[{"item":"gold","q":5}]}""")]
    [InlineData("""{"current":10,"next":10,"index":1,"gift":[]}""", """{"data":[{"required":3,"gift":[]}]}""",
        """{"current":11,"next":10,"index":1,"gift":[]}""")] // no upper bound, and the stored chest stands
    [InlineData(null, null, """{"current":1,"next":0,"index":0,"gift":null}""")] // no chests: the star still counts
    [InlineData("not a record", """{"data":[{"required":7,"gift":[]}]}""", """{"current":1,"next":7,"index":0,"gift":[]}""")]
    public void AStarAddsToTheChestAndIsSavedAtOnce(string? stored, string? document, string saved) =>
        FreshGame.Run(static (string? stored, string? document, string saved) =>
        {
            using var game = new GameHarness();
            if (stored != null) GameUtils.SaveDataPref(Key, stored);
            StarChestHelper.Config = document.ToDictionary();
            StarChestHelper.AddStar(1);
            Assert.True(game.Store.SaveRequested);
            Assert.Equal(saved, game.Reload().GetString(GameUtils.getPlayerPref(Key)));
        }, stored, document, saved);

    [Fact]
    public void PastTheLastChestTheCountGoesOnFromTheThird() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        StarChestHelper.Config = """{"data":[{"required":1,"gift":[]},{"required":2,"gift":[]},{"required":3,"gift":[]}]}""".ToDictionary();
        StarChestHelper.AddStar(1);
        var seen = new List<(int Index, int Next)>();
        for (var i = 0; i < 4; i++)
        {
            StarChestHelper.NextReward();
            seen.Add((StarChestHelper.CurrentIndex, StarChestHelper.Next));
        }
        Assert.Equal([(1, 2), (2, 3), (2, 3), (2, 3)], seen);
        Assert.Equal(0, StarChestHelper.Current);
    });
}
