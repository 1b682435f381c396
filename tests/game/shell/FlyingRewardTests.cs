/*
 * Flies coins, big coins and cups over a running game and checks the counter's text, its fading,
 * the pools and the completion callback. The caller credits the gold first and starts the flight
 * afterwards, so the counter begins below the new total and climbs to it. Fly starts a flight
 * through a delegate, steps the frames and gathers the texts shown, which lets both coin helpers
 * share one test.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Coins and cups flying into their counters over the running game.</summary>
public sealed class FlyingRewardTests
{
    /// <summary>Every text the counter shows, in order, until the flight completes and settles.</summary>
    static (List<string> Shown, int Completed) Fly(RunningGame game, Action<UserInfoItem, Action> start)
    {
        var counter = game.Hub.UserInfoUI.userGold;
        var shown = new List<string>();
        var completed = 0;
        start(counter, () => completed++);
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            // Read before each frame and kept only when it differs from the last, so the first
            // entry is the text as the flight begins and repeats collapse into one.
            if (shown.Count == 0 || shown[^1] != counter.txtQuan.Text) shown.Add(counter.txtQuan.Text);
            game.Game.Frame();
        }
        return (shown, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TenCoinsCountTheCounterUpByEvenSharesToTheNewGold(bool big) => FreshGame.Run(static (bool big) =>
    {
        using var game = new RunningGame(15);
        // The player now owns 125, of which 25 are about to fly, so the counter has to start from
        // 125 - 25 = 100.
        UserInfo.AddGold(125, null, null, GameEnums.IdSource.Passive);
        var bar = game.Hub.UserInfoUI;
        bar.ShowGold();
        var pool = big ? PoolManager.Instance!.PoolOfBigGold : PoolManager.Instance!.PoolOfGold;
        var (shown, completed) = Fly(game, (counter, done) =>
        {
            if (big) BigGoldEffectHelper.StartEffGold(counter, 25, Vector2.Zero, null, done);
            else GoldEffectHelper.StartEffGold(counter, 25, Vector2.Zero, null, done);
        });
        // Ten coins share 25, so each adds 2.5 and every other total ends in a half. Halves go to
        // the even number: 102.5 shows as 102, but 107.5 as 108.
        Assert.Equal(["100", "102", "105", "108", "110", "112", "115", "118", "120", "122", "125"], shown);
        Assert.Equal(1, completed);
        // Every coin is back in its pool, and a counter that was showing stays shown.
        Assert.Equal(10, pool.Pool.CountInactive);
        Assert.Equal(1f, bar.userGold.canvasGroup.Alpha);
    }, big);

    [Fact]
    public void AHiddenCounterFadesInForTheCoinsAndOutAfterThem() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        UserInfo.AddGold(3, null, null, GameEnums.IdSource.Passive);
        var counter = game.Hub.UserInfoUI.userGold;
        game.Hub.UserInfoUI.HideAll();
        var completed = 0;
        GoldEffectHelper.StartEffGold(counter, 3, new Vector2(0, -2), null, () => completed++);
        // The node is switched on at once, but still fully transparent. The fade-in has to be over
        // by 0.35 s.
        Assert.True(counter.Node.ActiveSelf);
        Assert.Equal(0f, counter.canvasGroup.Alpha);
        game.Game.Run(0.35);
        Assert.Equal(1f, counter.canvasGroup.Alpha);
        game.Game.Run(0.5);
        Assert.Equal((1, "3"), (completed, counter.txtQuan.Text));
        game.Game.Run(1.2);
        // After the coins the counter is invisible through its alpha alone, with its node still
        // active, so whoever shows it next must bring the alpha back as well.
        Assert.Equal(0f, counter.canvasGroup.Alpha);
        Assert.True(counter.Node.ActiveSelf);

        // Hidden just after its coins, as a win's claim hides it, and shown by the next screen: it is seen.
        game.Hub.UserInfoUI.HideAll();
        UserInfo.AddGold(3, null, null, GameEnums.IdSource.Passive);
        // The completion callback hides the bar while the counter's own fade-out is still to come.
        // Neither that fade nor the alpha it leaves behind may affect the counter when ShowInfo
        // brings it back.
        GoldEffectHelper.StartEffGold(counter, 3, new Vector2(0, -2), null, () => game.Hub.UserInfoUI.HideAll());
        game.Game.Run(2);
        game.Hub.UserInfoUI.ShowInfo(Enums.UserInfoElement.Gold);
        game.Game.Run(1);
        Assert.Equal(1f, counter.canvasGroup.Alpha);
    });

    [Fact]
    public void NothingToFlyCompletesAtOnce() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        var counter = game.Hub.UserInfoUI.userGold;
        var completed = 0;
        GoldEffectHelper.StartEffGold(counter, 0, Vector2.Zero, null, () => completed++);
        BigGoldEffectHelper.StartEffGold(counter, 0, Vector2.Zero, null, () => completed++);
        CupEffectHelper.StartEff(counter.Node, 0, Vector2.Zero, null, () => completed++);
        // Checked before any frame has run, so all three helpers must call back from inside the
        // start call itself. The 2 s afterwards catch a second, delayed call.
        Assert.Equal(3, completed);
        game.Game.Run(2);
        Assert.Equal(3, completed);
    });

    [Fact]
    public void OneCupFliesForEachCupEarnedAndTheLastCompletes() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        var target = new Node("Target", game.Hub.Node) { Position = new Vector2(200, 300) };
        var completed = 0;
        var flying = 0;
        CupEffectHelper.StartEff(target, 12, Vector2.Zero, null, () => completed++);
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            game.Game.Frame();
            // Keeps the highest number of cups active in any one frame. A peak of 12 means that
            // all were in the air together, and that cups are not held to the ten used for coins.
            flying = Math.Max(flying, PoolManager.Instance!.PoolOfCup.Node.Children.Count(c => c.ActiveSelf));
        }
        Assert.Equal((12, 1), (flying, completed));
    });

    [Fact]
    public void TheEarnedLabelSpellsThePlusAndTheDigitsCentredOnTheStart() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame(15);
        var label = GoldEarnValueEffect.Make(game.Hub.Node);
        label.Node.WorldPosition = new Vector2(1, 2);
        label.StartEffect(1234);
        var shown = label.numberSprite.Node.Children.Where(c => c.ActiveSelf).ToList();
        // Picture names are paths, so only the last part is compared. The children must stand in
        // reading order, since the width below is measured from the first to the last.
        Assert.Equal(["gold_+", "gold_1", "gold_2", "gold_3", "gold_4"], shown.Select(c => c.Get<Image>()!.Picture!.Name.Split('/')[^1]));
        game.Game.Frame();
        var left = shown[0].LocalToWorld(shown[0].LocalRect.Min).X;
        var right = shown[^1].LocalToWorld(shown[^1].LocalRect.Max).X;
        // The middle between the plus sign's left edge and the last digit's right edge must fall
        // on the label's x of 1, whatever the widths of the glyphs.
        Assert.Equal(1, (left + right) / 2, 0.01);
        game.Game.Run(2);
        // The label removes itself when its effect ends, so the caller has nothing to clean up.
        Assert.True(label.IsDestroyed);
    });
}
