namespace Quorvandel.Game.Tests;

/// <summary>
/// The booster buttons' wobble when the last spare hole is all that is left. On the offers fixture the
/// yellows that the first box wants lie under a slab held by red screw 3; 4, 5 and 6 (red, red, blue)
/// and 7 (blue) go to the spare holes, of which there are five. On ice_front they are in sight but
/// frozen, and 1, 3, 4 and 5 go to the spare holes.
/// </summary>
public sealed class BoosterHintTests
{
    static readonly (string Key, string State)[] Hints =
    [
        (ItemKeyConstant.ADD_HOLE, BoostItem.HintLeft),
        (ItemKeyConstant.MAGNET, BoostItem.HintLeft),
        (ItemKeyConstant.HAMMER, BoostItem.HintRight),
        (ItemKeyConstant.DOUBLE_BOX, BoostItem.HintRight),
    ];

    [Theory]
    [InlineData("one hole left, the yellows covered", "offers", new[] { 4, 5, 6, 7 }, ItemKeyConstant.HAMMER, true)]
    [InlineData("one hole left, the yellows covered", "offers", new[] { 4, 5, 6, 7 }, ItemKeyConstant.DOUBLE_BOX, true)]
    [InlineData("one hole left, the yellows frozen", "ice_front", new[] { 1, 3, 4, 5 }, "", true)]
    [InlineData("one hole left, the yellows free", "offers", new[] { 3, 4, 5, 6 }, "", false)]
    [InlineData("two holes left, the yellows covered", "offers", new[] { 4, 5, 6 }, "", false)]
    public void OneSpareHoleLeftAndNothingPlayableForTheBoxWobblesTheOpenBoosters(string why, string fixture, int[] taps, string locked, bool hinted) =>
        FreshGame.Run(static (string _, string fixture, int[] taps, string locked, bool hinted) =>
        {
            using var level = new LevelFixture(14, _ =>
            {
                if (locked != "")
                    GameStatic.ConfigLevel = new()
                    {
                        ["level_unlock"] = new Dictionary<string, object?> { ["booster"] = new Dictionary<string, object?> { [locked] = 50L } },
                    };
            }, fixture).Ready();
            foreach (var screw in taps)
            {
                level.Tap(screw);
                // The slab falls off the yellows before the next move.
                level.Run(fixture == "offers" && screw == 3 ? 2 : 0.4);
            }
            var bar = level.Manager.boostManager;
            Assert.Equal(taps.Length == 4 ? 1 : 2, level.Manager.targetHoleCheck.Count(s => s == null));
            Assert.Equal(Hints.Select(h => h.Key == locked), Hints.Select(h => bar.GetBoostItemByKey(h.Key)!.IsLock));
            var playing = Hints.Select(h => bar.GetBoostItemByKey(h.Key)!.animator).Select(a => a.Enabled ? a.CurrentState : null);
            Assert.Equal(Hints.Select(h => hinted && h.Key != locked ? h.State : null), playing);
        }, why, fixture, taps, locked, hinted);
}
